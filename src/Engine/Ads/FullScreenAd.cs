namespace Engine.Ads;

/// <summary>
/// What interstitials and the rewarded video share: a load that answers later with the loaded or the
/// failed-to-load event, a loaded test that is true only for a loaded ad not yet shown, and a show that
/// covers the window (the app pauses, as on a phone) until the ad is closed. Every event is raised on
/// the main thread, from the stand-in's own object in the frame step.
/// </summary>
public abstract class FullScreenAd : IAdLoadTarget
{
    private bool _loaded;

    private protected FullScreenAd(MobileAds sdk, string kind)
    {
        Sdk = sdk;
        Kind = kind;
    }

    internal MobileAds Sdk { get; }

    /// <summary>"interstitial" or "rewarded video", as the ad names itself on screen and in the load records.</summary>
    public string Kind { get; }
    public string AdUnitId { get; private protected set; } = "";
    public bool IsDestroyed { get; private protected set; }

    public event EventHandler? Loaded;
    public event EventHandler<AdFailedEventArgs>? FailedToLoad;
    public event EventHandler? Opening;
    public event EventHandler? Closed;
    public event EventHandler? LeftApplication;

    /// <summary>True for a loaded ad that has not been shown yet.</summary>
    public bool IsLoaded() => _loaded && !IsDestroyed;

    /// <summary>Covers the window with the ad when it is loaded; a show of an ad that is not loaded does nothing.</summary>
    public void Show()
    {
        if (!IsLoaded())
        {
            Sdk.Host.Log.Warning($"Ads stand-in: the {Kind} ad is not loaded and can't be shown");
            return;
        }
        // An ad is shown once; it counts as used from the moment it opens.
        _loaded = false;
        if (!Sdk.BeginShow(this)) _loaded = true;
    }

    private protected void StartLoad(AdRequest request)
    {
        _loaded = false;
        Sdk.Load(this, Kind, request);
    }

    void IAdLoadTarget.Answer(bool filled, string message)
    {
        _loaded = filled;
        if (filled) Loaded?.Invoke(this, EventArgs.Empty);
        else FailedToLoad?.Invoke(this, new AdFailedEventArgs(message));
    }

    internal void RaiseOpening() => Opening?.Invoke(this, EventArgs.Empty);
    internal void RaiseClosed() => Closed?.Invoke(this, EventArgs.Empty);
    internal void RaiseLeftApplication() => LeftApplication?.Invoke(this, EventArgs.Empty);
    internal virtual void RaiseRewarded() { }
}
