using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The falling-block game's settings wrapper: it is never given a name, so its keys are stored as written.</summary>
public sealed class GamePrefs : PrefsCore<VexlumeCopy>
{
    private GamePrefs() { }
}
