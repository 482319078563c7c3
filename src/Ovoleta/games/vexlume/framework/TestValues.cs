using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The falling-block game's developer window that makes the level-completed panel, won or lost.</summary>
public sealed class TestValues : TestValuesCore<VexlumeCopy>
{
    /// <summary>This copy's window id (the other copies' window is 0).</summary>
    public const int WindowId = 5;
}
