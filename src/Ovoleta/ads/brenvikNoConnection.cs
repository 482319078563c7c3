using Engine;

namespace Ovoleta.Ads;

/// <summary>
/// The no-connection page shown in place of an ad when the device is offline, on a child object of
/// "BrenvikVideoAds". So far it holds only what the ad player calls: it shows no page yet, and the ad
/// object keeps it switched off (<see cref="AdPlayer.BrenvikNoConnectionActive"/>).
/// </summary>
public sealed class brenvikNoConnection : Component
{
    /// <summary>The ad player's first call: shows the page, which later calls the player back.</summary>
    public void showNoConnectionInterstitial() { }
}
