using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>The Jamvale level manager's title.</summary>
public sealed class BannerLevelManager : BannerLevelManagerCore<JamvaleCopy>
{
}
