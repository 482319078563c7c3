namespace Engine.Ads;

/// <summary>
/// A banner strip of the ads stand-in along the top or bottom edge. Once loaded it shows unless it was
/// hidden; a tap on it raises opening, left-the-app and closed in turn (there is no page to open).
/// </summary>
public sealed class BannerView : IAdLoadTarget
{
    private readonly MobileAds _sdk;
    private bool _hidden;

    public BannerView(EngineHost host, string adUnitId, AdSize size, AdPosition position)
    {
        _sdk = MobileAds.For(host);
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
        _sdk.Add(this);
    }

    public string AdUnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }
    public bool IsDestroyed { get; private set; }
    public bool IsLoaded { get; private set; }

    /// <summary>On screen: loaded, not hidden and not destroyed.</summary>
    public bool IsVisible => IsLoaded && !_hidden && !IsDestroyed;

    public event EventHandler? Loaded;
    public event EventHandler<AdFailedEventArgs>? FailedToLoad;
    public event EventHandler? Opening;
    public event EventHandler? Closed;
    public event EventHandler? LeftApplication;

    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed) return;
        _sdk.Load(this, "banner", request);
    }

    public void Show() => _hidden = false;
    public void Hide() => _hidden = true;

    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
        _sdk.Forget(this);
    }

    /// <summary>Where the strip sits on the screen now, in pixels from the top-left.</summary>
    public Rect ScreenRect()
    {
        var screen = _sdk.Host.Screen;
        var (w, h) = Size.On(screen.width, screen.height);
        float x = (screen.width - w) / 2f;
        float y = Position == AdPosition.Top ? 0 : screen.height - h;
        return new Rect(x, y, w, h);
    }

    public float GetWidthInPixels() => ScreenRect().width;
    public float GetHeightInPixels() => ScreenRect().height;

    void IAdLoadTarget.Answer(bool filled, string message)
    {
        if (filled)
        {
            IsLoaded = true;
            Loaded?.Invoke(this, EventArgs.Empty);
        }
        else FailedToLoad?.Invoke(this, new AdFailedEventArgs(message));
    }

    internal void Tapped()
    {
        Opening?.Invoke(this, EventArgs.Empty);
        LeftApplication?.Invoke(this, EventArgs.Empty);
        Closed?.Invoke(this, EventArgs.Empty);
    }
}
