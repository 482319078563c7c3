using Engine;

namespace Ovoleta.Ads;

/// <summary>
/// The maker's own full-screen interstitial, on a child object of "BrenvikVideoAds". So far it holds
/// only what the ad player reads and calls; it fetches and shows no picture yet, so its
/// <see cref="isReady"/> stays empty and the walk passes its entry by.
/// </summary>
public sealed class brenvikInterstitial : Component
{
    /// <summary>Set by the ad player at start-up; the interstitial starts fetching pictures once it is on.</summary>
    public bool interstitialActive;

    /// <summary>The name of the picture ready to be shown; empty while none is.</summary>
    public string isReady = "";

    /// <summary>The name of the picture on screen, for the click and the played-ad log.</summary>
    public string myRedirectFilename = "";

    /// <summary>The ad player's first call: shows the ready picture.</summary>
    public void showBvInterstitial() { }
}
