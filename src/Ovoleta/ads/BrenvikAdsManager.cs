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
}
