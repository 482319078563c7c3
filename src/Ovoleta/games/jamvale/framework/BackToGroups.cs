using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>The Jamvale level page's way back to the group pages.</summary>
public sealed class BackToGroups : BackToGroupsCore<JamvaleCopy>
{
}
