using Engine;
using Engine.Ads;
using Ovoleta.Shell;

namespace Ovoleta.Ads;

/// <summary>
/// The ad player on the persistent object "BrenvikVideoAds": every screen asks it for an interstitial or
/// a rewarded video by a named message with its own object, and is answered "BrenvikVideoAdFinished"
/// with one truth value when the run is over. Between the two it fetches the server's priority list of
/// ad networks, walks it to the first ready ad, hands the frame over while the ad runs and logs the
/// network shown. One request runs at a time; times are seconds of real time since start-up.
/// </summary>
public sealed partial class AdPlayer : Component
{
    public const string ObjectName = "BrenvikVideoAds";
    public const string AnswerMessage = "BrenvikVideoAdFinished";
    /// <summary>A walk that has not started an ad this long after its request gives up.</summary>
    public const float WalkTimeLimit = 20f;

    public bool interstitialNoBackground;
    public List<string> adOrder = new();
    public List<string> adOrderIOS = new();
    public List<string> adOrderWSA = new() { "windowsinterstitial", "brenvikinterstitial" };
    public int videoTimedMinWait = 200;
    public int videoTimedMaxWait = 500;
    public bool BrenvikInterstitialActive = true;
    public bool VungleActive;
    public bool AdmobActive = true;
    public bool AdmobIncentiveActive;
    public bool AdmobIncentiveActiveIOS;
    public bool AdxActive = true;
    public bool AdxActive1 = true;
    public bool AdxActive2 = true;
    public bool AdxActive3 = true;
    public bool WindowsInterstitalActive = true;
    public bool incentive;
    public bool isRewarded;
    public bool getPrioList = true;
    public bool familyApp;
    public bool BrenvikNoConnectionActive;
    public string adMobPublisherId = "";
    public string adMobPublisherIdAmazon = "";
    public string adMobPublisherIdSamsung = "";
    public string adMobPublisherIdHuawei = "";
    public string adMobIncentivePublisherId = "";
    public string adxPublisherId = "";
    public string adxPublisherId1 = "";
    public string adxPublisherId2 = "";
    public string adxPublisherId3 = "";
    public string VungleIdWindows = "";
    public string adMobPublisherIdIOSiPhone = "";
    public string adMobPublisherIdIOSiPad = "";
    public string adMobPublisherIdWindowsPhone = "";
    public string adMobIncentivePublisherIdIOS = "";
    public string adxPublisherIdIOS = "";
    public string adxPublisherIdIOS1 = "";
    public string adxPublisherIdIOS2 = "";
    public string adxPublisherIdIOS3 = "";
    public string WindowsStoreApplicationId = "";
    public string WindowsStoreVideoUnitId = "";
    public string WindowsPhoneApplicationId = "";
    public string WindowsPhoneVideoUnitId = "";
    public int StopProcessorLimit = 2;
    public int StopMemoryLimit = 1024;
    public bool BrenvikInterstitialExcludeWithBadDevice;
    public bool AdxExcludeWithBadDevice;
    public bool AdmobIncentiveExcludeWithBadDevices;
    public string AdmobCodeForBadDeviceAndroid = "";
    public bool adstopped;
    public bool debugMessages;
    public bool testMode;
    public bool testAdx;
    public Texture? blackTexture;
    public int waitFramesBeforeActivating = 10;
    public bool adSeen;
    public int actualAd;
    public bool showTheAd;
    public bool showingAd;
    public bool adStarted;
    public int delayFrames;
    public bool backFromPause;
    public bool premiumApp;
    public string postQuery = "";
    public bool setQuitMenu;
    public GameObject? quitMenuObject;
    public bool setQuitButtonController;
    public GameObject? quitControllerObject;
    public string AdPriorityURL = "";
    public string AdPriorityURLIOS = "";
    public string AdPriorityURLWSA = "";
    public string adPlayedLogURL = "";
    public string adPlayedLogURLWSA = "";
    public string adPlayedLogURLIOS = "";
    public GameObject? MessageBackObject;
    public float waitStartTimeSave;
    public float timeToWaitTillNewList;
    public float playStartTime;
    public bool loadingActivated;
    public event Action<AdPlayer>? ShowWindowsInterstitialEvent;
    public event Action<AdPlayer>? CloseWindowsInterstitialEvent;
    public event Action<AdPlayer>? RequestWindowsInterstitialEvent;
    public bool InterstitialWindowsReady;
    public bool playNow;
    public bool BrenvikNoConnectionStarted;
    public int age;
    public bool ageVerification;
    public bool over13 = true;
    public bool over16 = true;
    public GlobalVariables? myGlobalVariables;
    public float waitTimeUntilStarInitGoogle;
    public ScreenOrientation actualOrientation;
    public GameObject? myQuitMenu;
    public bool waitActivateQuitSet;
    public string myOrientationAdmobInc = "";
    public string myOrientationAdmob = "";
    public string myOrientationAdx = "";
    public string myOrientationAdx1 = "";
    public string myOrientationAdx2 = "";
    public string myOrientationAdx3 = "";
    public int correctErrorsTimesAdmobIncentive;
    public int correctErrorsTimesAdmob;
    public int correctErrorsTimesAdx;
    public int correctErrorsTimesAdx1;
    public int correctErrorsTimesAdx2;
    public int correctErrorsTimesAdx3;
    public List<Canvas?> grObjects = new();

    /// <summary>Whether the app is away (paused) right now, as its pause callbacks last said.</summary>
    private bool _away;

    protected override void Awake()
    {
        name = ObjectName;
        if (Host.CountObjectsOfType<AdPlayer>(includeInactive: true) >= 2)
        {
            // The one made first keeps serving; a later scene's copy goes at once.
            Host.DestroyImmediate(gameObject);
            return;
        }
        DontDestroyOnLoad(gameObject);
        if (adOrderWSA.Count == 0)
        {
            adOrderWSA = EmptyList();
            adOrderWSA[0] = "windowsinterstitial";
            adOrderWSA[1] = "brenvikinterstitial";
        }
        string host = MakerServers.Android(Host);
        AdPriorityURL = host + AdServerPaths.PriorityList;
        AdPriorityURLIOS = host + AdServerPaths.PriorityListIOS;
        AdPriorityURLWSA = host + AdServerPaths.PriorityListWSA;
        string bare = WithoutScheme(host);
        adPlayedLogURL = bare + AdServerPaths.PlayedLog;
        adPlayedLogURLWSA = bare + AdServerPaths.PlayedLogWSA;
        adPlayedLogURLIOS = bare + AdServerPaths.PlayedLogIOS;
        FillAdUnitDefaults();
        CreateSlots();
    }

    protected override void Start()
    {
        actualOrientation = CurrentOrientation();
        myOrientAdmobInc();
        myOrientAdmob();
        myOrientAdx();
        myOrientAdx1();
        myOrientAdx2();
        myOrientAdx3();
        StartCoroutine(StartLater());
    }

    // ---- requests --------------------------------------------------------------------------------

    /// <summary>An ordinary interstitial: the server's waiting time between ads holds.</summary>
    public void BrenvikShowVideoAd(GameObject caller)
    {
        playNow = false;
        incentive = false;
        isRewarded = false;
        BrenvikShowVideoAdForReal(caller);
    }

    /// <summary>An interstitial that ignores the server's waiting time.</summary>
    public void BrenvikShowVideoAdInstant(GameObject caller)
    {
        playNow = true;
        incentive = false;
        isRewarded = false;
        BrenvikShowVideoAdForReal(caller);
    }

    /// <summary>A rewarded video; the answer says whether the reward was granted.</summary>
    public void BrenvikShowVideoAdIncentive(GameObject caller)
    {
        incentive = true;
        isRewarded = false;
        playNow = true;
        BrenvikShowVideoAdForReal(caller);
    }

    /// <summary>An interstitial only when a random 200 to 499 s have passed since the last accepted request; else nothing, not even an answer.</summary>
    public void BrenvikShowVideoAdTimed(GameObject caller)
    {
        int spacing = Random.Range(videoTimedMinWait, videoTimedMaxWait);
        if (Time.realtimeSinceStartup < waitStartTimeSave + spacing) return;
        incentive = false;
        isRewarded = false;
        waitStartTimeSave = Time.realtimeSinceStartup;
        playNow = false;
        BrenvikShowVideoAdForReal(caller);
    }

    public void OnLoadingLevel() => waitStartTimeSave = Time.realtimeSinceStartup;

    public void KillAllAds(GameObject caller) { }

    /// <summary>The path every request takes.</summary>
    public void BrenvikShowVideoAdForReal(GameObject caller)
    {
        if (adstopped) RestartAllInterstitial();
        var previous = MessageBackObject;
        MessageBackObject = caller;
        if (showingAd)
        {
            // The running request goes on for the newcomer. The caller it replaces is told "no ad" now:
            // left without any answer it would wait for ever (a game that goes on only after its ad).
            if (previous != null && previous != caller) Tell(previous, false);
            Debug("VAD request while another runs: the answer goes to " + caller.name);
            return;
        }
        adSeen = false;
        actualAd = 0;
        delayFrames = 0;
        adStarted = false;
        showingAd = true;
        showTheAd = true;
        backFromPause = false;
        waitStartTimeSave = Time.realtimeSinceStartup;
        playStartTime = Time.realtimeSinceStartup;
        bool premium = IsPremium();
        if (!AgeStepDone)
            Log.Info("VAD an ad was asked for before the user's age is known; answered with no ad");
        else if ((BVNetwork.BVOnline(Host) || BrenvikNoConnectionActive) && !premium)
        {
            StartCoroutine(GetMyAdsPriorityList());
            return;
        }
        showingAd = false;
        Audio.pause = false;
        Answer();
    }

    /// <summary>
    /// The premium build setting. The global object is asked directly when the start-up routine has
    /// not found it yet, so that a premium build shows no ad even then.
    /// </summary>
    private bool IsPremium()
    {
        var global = myGlobalVariables != null && !myGlobalVariables.IsDestroyed ? myGlobalVariables : GlobalVariables.Of(Host);
        if (global != null) premiumApp = global.premiumApp;
        return premiumApp;
    }

    /// <summary>Sends the answer of the run to the latest requester, while it still exists.</summary>
    private void Answer()
    {
        bool value = incentive ? isRewarded : adSeen;
        Debug("VAD answer " + value + (MessageBackObject == null ? " (no requester)" : " to " + MessageBackObject.name));
        if (MessageBackObject != null) Tell(MessageBackObject, value);
    }

    private static void Tell(GameObject target, bool value)
    {
        if (target.IsDestroyed) return;
        target.SendMessage(AnswerMessage, value, requireReceiver: false);
    }

    private void Debug(string line)
    {
        if (!debugMessages) return;
        DebugStreamer.messages.Add(line);
        Log.Info(line);
    }

    private static List<string> EmptyList() => AdPriorityList.Empty();

    private static string WithoutScheme(string host)
    {
        int at = host.IndexOf("://", StringComparison.Ordinal);
        return at < 0 ? host : host[(at + 3)..];
    }

    /// <summary>The scheme of the configured ad server, put in front of the played-ad log's address at use.</summary>
    private string Scheme()
    {
        string host = MakerServers.Android(Host);
        int at = host.IndexOf("://", StringComparison.Ordinal);
        return at < 0 ? "https://" : host[..(at + 3)];
    }
}
