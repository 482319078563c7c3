using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The entry page's Options: the sound and music switches and the way back.</summary>
public sealed class ButtonOptions : ButtonOptionsCore<VexlumeCopy>
{
}
