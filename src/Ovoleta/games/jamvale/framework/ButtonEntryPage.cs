using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>The Jamvale level manager's button back to the entry page.</summary>
public sealed class ButtonEntryPage : ButtonEntryPageCore<JamvaleCopy>
{
}
