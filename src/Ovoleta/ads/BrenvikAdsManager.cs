using Engine;

namespace Ovoleta.Ads;

/// <summary>The banner manager on the persistent object "BrenvikAdsManager".</summary>
public sealed class BrenvikAdsManager : Component
{
    public const string ObjectName = "BrenvikAdsManager";

    /// <summary>While true (the loading overlay is on) no banner is checked, loaded or rotated.</summary>
    public static bool dontShowBannerLoading;

    /// <summary>While true no banner is started or changed; a banner on screen stays.</summary>
    public bool dontShowBannerNow;

    /// <summary>Before full-screen content: every banner removed and the rotation held. No banner shows yet, so nothing to remove.</summary>
    public void deactivateAds() { }

    /// <summary>After full-screen content: the rotation starts again.</summary>
    public void activateAds() { }
}
