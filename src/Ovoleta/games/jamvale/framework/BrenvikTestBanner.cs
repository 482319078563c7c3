using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>The Jamvale copy's developer test banner.</summary>
public sealed class BrenvikTestBanner : BrenvikTestBannerCore<JamvaleCopy>
{
}
