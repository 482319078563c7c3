namespace Engine.Ads;

/// <summary>One interstitial for one ad unit. Load it, show it once, then destroy it and make a new one.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    public InterstitialAd(EngineHost host, string adUnitId) : base(MobileAds.For(host), "interstitial") => AdUnitId = adUnitId;

    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed) return;
        StartLoad(request);
    }

    /// <summary>Drops the ad: a load still running never answers. An ad on screen stays until it is closed.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        Sdk.Forget(this);
    }
}
