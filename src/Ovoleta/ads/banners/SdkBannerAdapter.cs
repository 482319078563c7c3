using Engine;
using Engine.Ads;
using Ovoleta.Shell;

namespace Ovoleta.Ads;

/// <summary>
/// A banner of the ads SDK for the banner manager: one banner view at the top or bottom edge, rebuilt
/// when the screen turns or a scene has loaded, with the age settings in every request. The AdMob and
/// AdX adapters are this with their own units, test requests, labels and log lines.
/// </summary>
public abstract class SdkBannerAdapter : Component, IBannerAdapter
{
    public AdPosition placement = AdPosition.Bottom;
    public AdSize bannerFormat = AdSize.SmartBanner;
    public bool _bannerCreated;
    public BannerView? bannerView;
    public bool error;
    public bool adOK;
    public bool adLoaded;
    public string myOrientation = "";
    public string previousOrientation = "";
    public bool levelWasLoaded;

    /// <summary>The start of the adapter's log lines about building, showing and removing.</summary>
    protected abstract string Prefix { get; }
    /// <summary>The start of its lines about the orientation check and the position.</summary>
    protected virtual string CheckPrefix => Prefix;
    /// <summary>The start of its lines about the SDK's events.</summary>
    protected virtual string EventPrefix => Prefix;
    protected abstract bool Debugging { get; }
    protected abstract bool Testing { get; }
    /// <summary>The adapter's name in the manager's <see cref="BrenvikAdsManager.ShouldIBeActive"/>.</summary>
    public abstract string Keyword { get; }
    /// <summary>The small text drawn while the banner is up, so that a tester sees which network filled.</summary>
    public abstract string LabelText { get; }
    protected abstract string ChooseUnit();
    protected abstract void AddTestSettings(AdRequestBuilder builder);
    protected virtual bool ReloadOnRefresh => false;
    protected virtual void DebugShowing(bool reusing) { }
    protected virtual void DebugRemoving(bool hidden) { }
    protected virtual void DebugBuilding() { }
    protected virtual void DebugBuilt() => DebugLine(Prefix + "Banner Created");
    protected virtual void DebugFailed(string message) => DebugLine(Prefix + "HandleAdFailedToLoad: " + message);

    /// <summary>Android and iOS have banner views; other platforms report an error.</summary>
    protected bool Mobile => App.platform is "Android" or "IPhonePlayer";
    protected bool IOS => App.platform == "IPhonePlayer";

    public string Orientation => Screen.width > Screen.height ? "Landscape" : "Portrait";

    protected override void OnEnable() => Scenes.SceneLoaded += SceneWasLoaded;
    protected override void OnDisable() => Scenes.SceneLoaded -= SceneWasLoaded;

    private void SceneWasLoaded(Scene scene) => levelWasLoaded = true;

    public void ShowAd()
    {
        myOrientation = Orientation;
        error = false;
        if (!_bannerCreated || !Mobile)
        {
            DebugShowing(reusing: false);
            adOK = false;
            createBanner();
        }
        else
        {
            DebugShowing(reusing: true);
            adOK = true;
            if (previousOrientation != myOrientation)
            {
                bannerView?.Hide();
                createBanner();
            }
            else bannerView?.LoadAd(createAdRequest());
            bannerView?.Show();
        }
        previousOrientation = myOrientation;
    }

    public void RemoveAd()
    {
        error = false;
        bool hide = _bannerCreated && Mobile;
        if (hide) bannerView?.Hide();
        DebugRemoving(hide);
        adOK = false;
        previousOrientation = Orientation;
        myOrientation = "";
    }

    public string CheckAd()
    {
        if (error) return BannerStatus.Error;
        CheckOrientation();
        return adOK ? BannerStatus.Ok : BannerStatus.NotOk;
    }

    public void SetPosition(string position)
    {
        if (position == "nobanner")
        {
            bannerView?.Hide();
            return;
        }
        AdPosition wanted;
        if (position == "top") wanted = AdPosition.Top;
        else if (position == "bottom") wanted = AdPosition.Bottom;
        else return;
        if (wanted == placement) return;
        placement = wanted;
        DebugLine(CheckPrefix + "set rotation");
        error = false;
        if (_bannerCreated && Mobile)
        {
            adOK = true;
            DebugLine(CheckPrefix + "set rotation 1111");
            bannerView?.Hide();
            createBanner();
        }
    }

    public void RefreshAd()
    {
        error = false;
        if (!_bannerCreated || !Mobile)
        {
            adOK = false;
            createBanner();
            return;
        }
        adOK = true;
        if (ReloadOnRefresh) bannerView?.LoadAd(createAdRequest());
        bannerView?.Show();
    }

    public void createBanner()
    {
        _bannerCreated = true;
        adLoaded = false;
        DebugLine(Prefix + "create date - " + bannerFormat + " - " + placement);
        if (Mobile) createBannerIntern();
        else error = true;
    }

    private void createBannerIntern()
    {
        string unit = ChooseUnit();
        DebugBuilding();
        // The old view would otherwise stay registered with the SDK, hidden, for the rest of the run.
        bannerView?.Destroy();
        var view = new BannerView(Host, unit, bannerFormat, placement);
        view.Loaded += (_, _) => { if (view == bannerView) Loaded(); };
        view.FailedToLoad += (_, e) => { if (view == bannerView) Failed(e.Message); };
        view.Opening += (_, _) => { if (view == bannerView) Opening(); };
        view.Closed += (_, _) => DebugLine(EventPrefix + "HandleAdClosed event received");
        view.LeftApplication += (_, _) => DebugLine(EventPrefix + "HandleAdLeftApplication event received");
        bannerView = view;
        view.LoadAd(createAdRequest());
        DebugBuilt();
        levelWasLoaded = false;
    }

    /// <summary>The request of every load: the test settings, or the age settings of the global object as they are now.</summary>
    public AdRequest createAdRequest()
    {
        var builder = new AdRequestBuilder();
        if (Testing)
        {
            AddTestSettings(builder);
            return builder.Build();
        }
        var g = GlobalVariables.Of(Host);
        var lines = BannerAgeSettings.Apply(builder, g?.ageVerifYear ?? 1900, g?.familyApp ?? false, g?.ageVerification ?? false,
            g?.TagForChildDirectedTreatment ?? false, Clock.Now.Year);
        foreach (var line in lines) DebugLine(Prefix.TrimEnd() + line);
        return builder.Build();
    }

    private void Loaded()
    {
        DebugLine(EventPrefix + "HandleAdLoaded event received.");
        error = false;
        adOK = true;
        adLoaded = true;
        transform.parent?.gameObject.GetComponent<BrenvikAdsManager>()?.ShouldIBeActive(Keyword);
    }

    private void Failed(string message)
    {
        DebugFailed(message);
        error = true;
        adLoaded = false;
        bannerView?.Hide();
        bannerView?.Destroy();
        bannerView = null;
        _bannerCreated = false;
    }

    private void Opening()
    {
        DebugLine(EventPrefix + "HandleAdOpened event received");
        error = false;
        adOK = true;
    }

    /// <summary>Rebuilds the view after a turn of the screen or a scene load; a square screen rebuilds nothing.</summary>
    private void CheckOrientation()
    {
        bool wide = Screen.width > Screen.height, tall = Screen.height > Screen.width;
        if (wide && myOrientation != "Landscape")
        {
            DebugLine(CheckPrefix + "CHECKAD change Orientation (make Landscape) orientation now: " + myOrientation + " banner created = " + _bannerCreated);
            myOrientation = "Landscape";
            Rebuild();
        }
        else if (tall && myOrientation != "Portrait")
        {
            DebugLine(CheckPrefix + "CHECKAD change Orientation (make Portrait) orientation now: " + myOrientation + " banner created = " + _bannerCreated);
            myOrientation = "Portrait";
            Rebuild();
        }
        else if ((wide || tall) && levelWasLoaded) Rebuild();
    }

    private void Rebuild()
    {
        if (_bannerCreated && Mobile)
        {
            bannerView?.Hide();
            createBanner();
        }
        levelWasLoaded = false;
    }

    protected override void OnApplicationQuit() => DropView();

    // Not only at quitting: a manager removed with its scene (a consent withdrawal) must not leave its strip behind.
    protected override void OnDestroy() => DropView();

    private void DropView()
    {
        if (bannerView == null) return;
        bannerView.Hide();
        bannerView.Destroy();
        bannerView = null;
        adLoaded = false;
        _bannerCreated = false;
    }

    protected override void OnGUI()
    {
        if (!adOK || !adLoaded) return;
        Gui.depth = -99999999;
        int size = Math.Min(Screen.width * 25 / 1000, Screen.height * 25 / 1000);
        Gui.color = Color.white.WithAlpha(0.5f);
        float y = placement == AdPosition.Bottom ? Screen.height - size - 1 : 0;
        Gui.Label(new Rect(0, y, 200, 20), LabelText, new GuiStyle { fontSize = Math.Max(1, size), textColor = new Color(0.9f, 0.9f, 0.9f, 1) });
    }

    protected void DebugLine(string line)
    {
        if (Debugging) Log.Info(line);
    }
}
