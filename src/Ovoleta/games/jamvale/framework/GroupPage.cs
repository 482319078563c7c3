using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>A Jamvale page of group tiles.</summary>
public sealed class GroupPage : GroupPageCore<JamvaleCopy>
{
}
