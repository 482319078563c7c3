using System.Runtime.CompilerServices;

namespace Engine.Ads;

/// <summary>
/// The ads SDK stand-in of one host: its settings, the loads it was asked for (with their requests),
/// the full-screen ad on screen and the banners. Loads answer after <see cref="AdsSettings.LoadSeconds"/>
/// of real time; every event reaches the app on the main thread, in the frame step of the stand-in's
/// own persistent object, made when the app first uses an ad. A shown ad covers the window through
/// <see cref="EngineHost.Covered"/>, so the app pauses and later resumes as it would on a phone, and it
/// reads no input until the ad is closed.
/// </summary>
public sealed class MobileAds
{
    public const string ObjectName = "Mobile Ads SDK";

    private static readonly ConditionalWeakTable<EngineHost, MobileAds> PerHost = new();

    private readonly List<AdLoadRecord> _loads = new();
    private readonly List<(IAdLoadTarget target, double due, AdFill fill)> _pending = new();
    private readonly Queue<Action> _events = new();
    private readonly List<BannerView> _banners = new();
    private RewardedVideoAd? _rewarded;
    private AdOverlay? _overlay;
    private double _shownAt;
    private bool _rewardGiven;
    private bool _inputWas = true;
    private FullScreenAd? _closedLater;
    private long _closedAtFrame;

    private MobileAds(EngineHost host)
    {
        Host = host;
        Settings = AdsSettings.FromConfig(host.App.Config, host.Log);
    }

    public static MobileAds For(EngineHost host) => PerHost.GetValue(host, h => new MobileAds(h));

    internal EngineHost Host { get; }

    public AdsSettings Settings { get; }

    /// <summary>Every load so far, in order, with the request it carried.</summary>
    public IReadOnlyList<AdLoadRecord> Loads => _loads;

    /// <summary>The full-screen ad on screen, or null.</summary>
    public FullScreenAd? Showing { get; private set; }

    public RewardedVideoAd RewardedVideo => _rewarded ??= new RewardedVideoAd(this);

    /// <summary>The banner views not destroyed.</summary>
    public IReadOnlyList<BannerView> Banners => _banners;

    /// <summary>Seconds until the ad on screen may be closed (an interstitial) or grants its reward (a rewarded video).</summary>
    public float SecondsLeft => Showing == null ? 0 : (float)Math.Max(0, Settings.ShowSeconds - (Host.Time.realtimeSinceStartupAsDouble - _shownAt));

    /// <summary>An interstitial can be closed once its time has run; a rewarded video at any time (without reward before its end).</summary>
    public bool CanClose => Showing is RewardedVideoAd || (Showing != null && SecondsLeft <= 0);

    /// <summary>The close button of the ad on screen, in pixels from the top-left.</summary>
    public Rect CloseButtonRect => AdOverlay.CloseButton(Host.Screen.width, Host.Screen.height);

    /// <summary>Closes the ad on screen as its close button does; false when none shows or it can't be closed yet.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        var ad = Showing!;
        Showing = null;
        if (Settings.ClosedEvent == ClosedEventOrder.BeforeResume)
        {
            ad.RaiseClosed();
            Uncover();
        }
        else
        {
            Uncover();
            _closedLater = ad;
            _closedAtFrame = Host.Time.frameCount + Math.Max(1, Settings.ClosedAfterResumeFrames);
            EnsureOverlay();
        }
        return true;
    }

    internal void Load(IAdLoadTarget target, string kind, AdRequest request)
    {
        _loads.Add(new AdLoadRecord(kind, target.AdUnitId, request, Host.Time.realtimeSinceStartupAsDouble));
        _pending.RemoveAll(p => p.target == target);
        _pending.Add((target, Host.Time.realtimeSinceStartupAsDouble + Settings.LoadSeconds, Settings.FillFor(target.AdUnitId)));
        EnsureOverlay();
    }

    internal void Forget(IAdLoadTarget target)
    {
        _pending.RemoveAll(p => p.target == target);
        if (target is BannerView b) _banners.Remove(b);
    }

    internal void Add(BannerView banner)
    {
        _banners.Add(banner);
        EnsureOverlay();
    }

    internal bool BeginShow(FullScreenAd ad)
    {
        if (Showing != null)
        {
            Host.Log.Warning($"Ads stand-in: a {Showing.Kind} ad is on screen; the {ad.Kind} ad is not shown");
            return false;
        }
        Showing = ad;
        _shownAt = Host.Time.realtimeSinceStartupAsDouble;
        _rewardGiven = false;
        _inputWas = Host.Input.Enabled;
        Host.Input.Enabled = false;
        Host.Covered = true;
        EnsureOverlay();
        // Straight away, so that the app hears of the opening before the pause that follows at the next frame.
        ad.RaiseOpening();
        return true;
    }

    internal void Tapped(FullScreenAd ad) => _events.Enqueue(ad.RaiseLeftApplication);

    /// <summary>The stand-in's frame step: answers due loads, grants a watched reward, raises queued events.</summary>
    internal void Tick()
    {
        double now = Host.Time.realtimeSinceStartupAsDouble;
        for (int i = 0; i < _pending.Count; i++)
        {
            var (target, due, fill) = _pending[i];
            if (now < due || fill == AdFill.NoAnswer) continue;
            _pending.RemoveAt(i--);
            if (target.IsDestroyed) continue;
            bool filled = fill == AdFill.Load;
            _events.Enqueue(() => target.Answer(filled, Settings.FailureMessage));
        }
        if (Showing is RewardedVideoAd && !_rewardGiven && SecondsLeft <= 0)
        {
            _rewardGiven = true;
            _events.Enqueue(Showing.RaiseRewarded);
        }
        if (_closedLater != null && Host.Time.frameCount >= _closedAtFrame)
        {
            _events.Enqueue(_closedLater.RaiseClosed);
            _closedLater = null;
        }
        // Handlers may queue more (a failed load that loads again); those wait for the next step.
        int count = _events.Count;
        for (int i = 0; i < count; i++) _events.Dequeue()();
    }

    private void Uncover()
    {
        Host.Covered = false;
        // Input comes back after this frame, so the tap that closed the ad reaches nothing under it.
        bool restore = _inputWas;
        Host.Post(() => Host.Input.Enabled = restore);
    }

    private void EnsureOverlay()
    {
        if (_overlay != null && !_overlay.IsDestroyed) return;
        var go = Host.CreateObject(ObjectName, null, Host.Scenes.Persistent);
        _overlay = go.AddComponent<AdOverlay>();
    }
}
