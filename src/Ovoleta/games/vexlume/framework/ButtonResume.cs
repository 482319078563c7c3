using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The entry page's Resume: back into the game left by its home button.</summary>
public sealed class ButtonResume : ButtonResumeCore<VexlumeCopy>
{
}
