namespace Engine.Ads;

/// <summary>
/// The one rewarded video of a host (<see cref="Instance"/>); the ad unit comes with each load. Its
/// rewarded event follows a video watched to its end; closing it earlier grants nothing.
/// </summary>
public sealed class RewardedVideoAd : FullScreenAd
{
    internal RewardedVideoAd(MobileAds sdk) : base(sdk, "rewarded video") { }

    public static RewardedVideoAd Instance(EngineHost host) => MobileAds.For(host).RewardedVideo;

    public event EventHandler<AdReward>? Rewarded;

    public void LoadAd(AdRequest request, string adUnitId)
    {
        AdUnitId = adUnitId;
        StartLoad(request);
    }

    internal override void RaiseRewarded() => Rewarded?.Invoke(this, new AdReward("coins", 1));
}
