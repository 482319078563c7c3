using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The level selection's button back to the falling-block game's entry page.</summary>
public sealed class ButtonEntryPage : ButtonEntryPageCore<VexlumeCopy>
{
}
