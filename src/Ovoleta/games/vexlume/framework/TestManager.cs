using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The falling-block game's developer window that unlocks groups and levels.</summary>
public sealed class TestManager : TestManagerCore<VexlumeCopy>
{
}
