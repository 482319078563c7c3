using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>The options set's back button, acting at once in this copy.</summary>
public sealed class ButtonBack : ButtonBackCore<VexlumeCopy>
{
}
