using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>A Jamvale group tile.</summary>
public sealed class Group : GroupCore<JamvaleCopy>
{
}
