using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>The Jamvale entry page's settings pass-through.</summary>
public sealed class EntryPage : EntryPageCore<JamvaleCopy>
{
}
