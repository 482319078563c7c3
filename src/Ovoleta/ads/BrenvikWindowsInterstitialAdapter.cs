using Engine;

namespace Ovoleta.Ads;

/// <summary>
/// Where the Windows store's ads plug-in meets the ad player: the plug-in subscribes to the player's three
/// Windows events and reports back by name. No such plug-in runs on the desktop, so nothing subscribes,
/// the Windows interstitial never reports ready and the walk passes its entry by.
/// </summary>
public sealed class BrenvikWindowsInterstitialAdapter : Component
{
}
