using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>The Jamvale entry page's set-up and its Back key to the hub.</summary>
public sealed class EntryPageTool : EntryPageToolCore<JamvaleCopy>
{
}
