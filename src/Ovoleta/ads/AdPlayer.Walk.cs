using System.Collections;
using System.Globalization;
using BrenvikWeb;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Ads;

// The walk over the priority list, the return from a shown ad and the played-ad log.
public sealed partial class AdPlayer
{
    private enum Readiness { No, Ready, Missing }

    /// <summary>
    /// The walk: from <see cref="actualAd"/> on, shows the first entry that is ready. Called once a
    /// request has its list, and again on the return from an ad, where the running entry counts as
    /// ready once more and its second call ends the run.
    /// </summary>
    public void internalShowAd()
    {
        showTheAd = false;
        bool online = BVNetwork.BVOnline(Host);
        if (!online || BrenvikNoConnectionStarted)
        {
            if (BrenvikNoConnectionActive)
            {
                loadingStatus();
                BrenvikNoConnection();
            }
        }
        else
        {
            Audio.pause = true;
            while (actualAd >= 0 && actualAd < adOrder.Count)
            {
                if (Time.realtimeSinceStartup - playStartTime > WalkTimeLimit && !adStarted)
                {
                    Debug("VAD no ad started within " + WalkTimeLimit.ToString(CultureInfo.InvariantCulture) + " s of the request");
                    break;
                }
                string entry = adOrder[actualAd] ?? "";
                var readiness = Ready(entry);
                if (readiness == Readiness.Missing)
                {
                    Debug("VAD*adOrder[actualAd]: " + entry + " NULL REFERENCE EXCEPTION catched! the slot has no ad object");
                    SlotFor(entry)!.CreateAndLoad();
                    actualAd++;
                    continue;
                }
                if (readiness == Readiness.Ready)
                {
                    // A resume that came before this ad started is not the return from it.
                    if (!adStarted) backFromPause = false;
                    loadingStatus();
                    ShowEntry(entry);
                    break;
                }
                actualAd++;
            }
        }

        if (!adStarted)
        {
            loadingActivated = false;
            activateBanners();
            activateQuitMenu();
            showingAd = false;
            Audio.pause = false;
            Answer();
        }
        if (adSeen || (!online && !BrenvikNoConnectionStarted)) CloseRun();
    }

    private void CloseRun()
    {
        showingAd = false;
        adSeen = false;
        showTheAd = false;
        adStarted = false;
        backFromPause = false;
        loadingActivated = false;
        actualAd = 0;
        delayFrames = 0;
        activateQuitMenu();
    }

    private Readiness Ready(string entry)
    {
        // On the return the entry whose ad is running must count whatever kind of request the run has
        // turned into meanwhile (a rewarded request during an interstitial), or its second call never
        // comes and the run never ends.
        bool skipRewarded = !incentive && !adStarted;
        bool skipInterstitials = incentive && !adStarted;
        switch (entry)
        {
            case AdPriorityList.AdmobIncentive:
                if (skipRewarded) return Readiness.No;
                Log.Info("VAD**** 1");
                return NetworkReady(entry, AdmobIncentiveActive);
            case AdPriorityList.AdmobInterstitial:
                return skipInterstitials ? Readiness.No : NetworkReady(entry, AdmobActive);
            case AdPriorityList.AdxInterstitial:
                return skipInterstitials ? Readiness.No : NetworkReady(entry, AdxActive);
            case AdPriorityList.AdxInterstitial1:
                return skipInterstitials ? Readiness.No : NetworkReady(entry, AdxActive1 && adxPublisherId1.Length > 0);
            case AdPriorityList.AdxInterstitial2:
                return skipInterstitials ? Readiness.No : NetworkReady(entry, AdxActive2 && adxPublisherId2.Length > 0);
            case AdPriorityList.AdxInterstitial3:
                return skipInterstitials ? Readiness.No : NetworkReady(entry, AdxActive3 && adxPublisherId3.Length > 0);
            case AdPriorityList.WindowsInterstitial:
                return !skipInterstitials && WindowsInterstitalActive && InterstitialWindowsReady ? Readiness.Ready : Readiness.No;
            case AdPriorityList.BrenvikInterstitial:
                return !skipInterstitials && BrenvikInterstitialActive && OwnInterstitial is { } own && own.isReady.Length > 0 ? Readiness.Ready : Readiness.No;
            default:
                return Readiness.No;
        }
    }

    /// <summary>A switched-on network entry is ready when its ad is loaded, or when it is the one running (the return).</summary>
    private Readiness NetworkReady(string entry, bool switchedOn)
    {
        if (!switchedOn) return Readiness.No;
        var slot = SlotFor(entry)!;
        if (!slot.HasAd) return Readiness.Missing;
        return slot.IsLoaded || adStarted ? Readiness.Ready : Readiness.No;
    }

    private void ShowEntry(string entry)
    {
        switch (entry)
        {
            case AdPriorityList.WindowsInterstitial: WindowsInterstitial(); break;
            case AdPriorityList.BrenvikInterstitial: BrenvikInterstitial(); break;
            default: SlotFor(entry)!.Show(); break;
        }
    }

    /// <summary>
    /// The app comes back: from a network ad the return walk runs at once when the SDK has already
    /// said the ad closed, else after the frame count-down of <see cref="Update"/>.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        _away = paused;
        // Back from the store page that the own interstitial opened: the interstitial itself closes and
        // calls back. Walking here first would pass its entry (no picture is ready while it shows) and
        // take another network's ad for the return.
        if (paused || BrenvikNoConnectionStarted || OwnInterstitial is { readyToShow: true }) return;
        if (adStarted) Audio.pause = true;
        backFromPause = true;
        if (delayFrames >= 1) return;
        if (adStarted)
        {
            delayFrames = 0;
            backFromPause = false;
            internalShowAd();
        }
    }

    protected override void Update()
    {
        if (!adstopped && !showTheAd)
        {
            if (adStarted && backFromPause && delayFrames >= 1)
            {
                delayFrames--;
                if (delayFrames < 2)
                {
                    backFromPause = false;
                    delayFrames = 0;
                    internalShowAd();
                }
            }
            if (!showTheAd && adStarted && backFromPause && delayFrames == 0)
            {
                backFromPause = false;
                delayFrames = 0;
                internalShowAd();
            }
        }
        CheckOrientation();
    }

    /// <summary>
    /// The SDK's closed event of a network ad. Before the app's resume it clears the count-down, so the
    /// resume walks at once. When it comes after the resume (or with no pause at all), the count-down it
    /// clears would otherwise have been the only way back, and the run would hang with every later
    /// request swallowed; so it leaves the return to the next every-frame check.
    /// </summary>
    internal void AdClosed()
    {
        delayFrames = 0;
        backFromPause = !_away;
    }

    /// <summary>The maker's own interstitial: the first call shows it, the second (when it is closed) ends the run.</summary>
    public void BrenvikInterstitial()
    {
        if (!BrenvikInterstitialActive || adSeen || !BVNetwork.BVOnline(Host)) return;
        var own = OwnInterstitial;
        if (!adStarted)
        {
            deactivateQuitButtonController();
            interstitialNoBackground = true;
            own?.showBvInterstitial();
            adStarted = true;
            return;
        }
        interstitialNoBackground = false;
        adStarted = false;
        actualAd++;
        adSeen = true;
        StartCoroutine(waitActivateQuitMenu());
        internalShowAd();
        StartCoroutine(adPlayedLog(AdPriorityList.BrenvikInterstitial, own?.myRedirectFilename ?? ""));
        Audio.pause = false;
    }

    /// <summary>The no-connection page: the first call shows it, the second (when it is over) ends the run.</summary>
    public void BrenvikNoConnection()
    {
        if (!BrenvikNoConnectionActive || adSeen) return;
        if (!adStarted)
        {
            deactivateQuitButtonController();
            interstitialNoBackground = true;
            NoConnectionPage?.showNoConnectionInterstitial();
            BrenvikNoConnectionStarted = true;
            adStarted = true;
            return;
        }
        interstitialNoBackground = false;
        BrenvikNoConnectionStarted = false;
        adStarted = false;
        actualAd++;
        adSeen = true;
        internalShowAd();
        StartCoroutine(adPlayedLog("brenviknoconnection", "no connection interstitial shown"));
        Audio.pause = false;
        StartCoroutine(waitActivateQuitMenu());
    }

    /// <summary>The Windows interstitial, through the plug-in that subscribes to the three events (none on this build).</summary>
    public void WindowsInterstitial()
    {
        if (!WindowsInterstitalActive || adSeen) return;
        if (!adStarted)
        {
            adStarted = true;
            delayFrames = 3;
            backFromPause = false;
            if (ShowWindowsInterstitialEvent != null)
            {
                ShowWindowsInterstitialEvent(this);
                blockCanvas();
            }
            return;
        }
        adStarted = false;
        actualAd++;
        resumeCanvas();
        InterstitialWindowsReady = false;
        RequestWindowsInterstitialEvent?.Invoke(this);
        adSeen = true;
        StartCoroutine(adPlayedLog("windows", ""));
    }

    /// <summary>The plug-in's word that its interstitial is over.</summary>
    public void InterstitialStatusResult(string status)
    {
        App.runInBackground = false;
        CloseWindowsInterstitialEvent?.Invoke(this);
        backFromPause = false;
        delayFrames = 0;
    }

    public void InterstitialErrorReceived(string error)
    {
        backFromPause = false;
        delayFrames = 0;
    }

    public void WindowsCreateAndLoadInterstitial() { }

    public void TremorInit() { }
    public void TremorPlayVideo() { }
    public void VunglePlayVideo() { }

    /// <summary>Tells the ad server which network was shown; its reply is the wait before the next ordinary ad.</summary>
    public IEnumerator adPlayedLog(string adnetwork, string ad_id)
    {
        if (!BVNetwork.BVOnline(Host)) yield break;
        timeToWaitTillNewList = Time.realtimeSinceStartup + 7;
        var form = new WebForm();
        form.AddField("ad_network", adnetwork);
        form.AddField("ad_id", ad_id);
        AppQuery.AddToForm(postQuery, form, skipName: "own_apps");
        var web = BVWeb.Instance(Host);
        web.retrieveText(Scheme() + adPlayedLogURL, form, 5, 15, true);
        while (!web.status) yield return null;
        if (string.IsNullOrEmpty(web.error) && web.textResult.Length > 0)
        {
            if (!int.TryParse(web.textResult, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
            {
                Log.Warning("VAD the played-ad log's reply is no number of seconds; the next ad may come at once");
                n = 0;
            }
            timeToWaitTillNewList = n >= 1 ? Time.realtimeSinceStartup + n : 0;
        }
        else Debug("VAD played-ad log failed (" + web.error + "); the next ordinary ad waits 7 s");
        web.destroyInstance();
        Analytics.LogEvent("interstitial", "ad_network", adnetwork);
    }

    // A desktop window has no sensor: its shape is its orientation, and a wide window counts as turned left.
    private ScreenOrientation CurrentOrientation() => Screen.width > Screen.height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    private string OrientationText() => Screen.width > Screen.height ? "Landscape" : "Portrait";

    // Each slot's orientation text, for its log lines: what the screen is now.
    internal void myOrientAdmobInc() => myOrientationAdmobInc = OrientationText();
    internal void myOrientAdmob() => myOrientationAdmob = OrientationText();
    internal void myOrientAdx() => myOrientationAdx = OrientationText();
    internal void myOrientAdx1() => myOrientationAdx1 = OrientationText();
    internal void myOrientAdx2() => myOrientationAdx2 = OrientationText();
    internal void myOrientAdx3() => myOrientationAdx3 = OrientationText();

    private void CheckOrientation()
    {
        var now = CurrentOrientation();
        // In the first scene a turn is not taken over; the next scene's first frame notices it.
        if (now == actualOrientation || Scenes.GetActiveScene().buildIndex == 0) return;
        bool wasPortrait = actualOrientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
        OnRotate(wasPortrait ? "Landscape" : "Portrait");
        actualOrientation = now;
    }

    /// <summary>Reloads every switched-on slot after a screen turn; the argument only feeds log lines.</summary>
    public void OnRotate(string orientation)
    {
        OnRotateAdmob(orientation);
        OnRotateAdmobInc(orientation);
        OnRotateAdx(orientation);
        OnRotateAdx1(orientation);
        OnRotateAdx2(orientation);
        OnRotateAdx3(orientation);
    }
}
