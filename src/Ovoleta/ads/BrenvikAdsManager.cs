using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Ads;

/// <summary>
/// The banner manager on the persistent object "BrenvikAdsManager": keeps one banner on screen, taken
/// from a fixed list of providers in turn. It tells the current provider's adapter to show, polls its
/// status once a frame, moves on when the banner fails or does not come, starts again from the top a
/// while after one came up, and shows the offline house banner while the network is gone. The rotation
/// itself is in the other part of the class.
/// </summary>
public sealed partial class BrenvikAdsManager : Component
{
    public const string ObjectName = "BrenvikAdsManager";
    public const string AdmobChild = "AdMobBanner Android IOS";
    public const string AdxChild = "AdxBanner";
    public const string BrenvikChild = "BrenvikBanner";
    public const string HouseAdChild = "BrenvikHouseMultiAd";
    public const string WindowsChild = "WindowsBanner";
    /// <summary>AdX, AdMob, the server house banner, inmobi, smaato, none, Microsoft.</summary>
    public const string FixedPriorityList = "a1=7&a2=1&a3=2&a4=3&a5=4&a6=5&a7=6";

    /// <summary>While true (the loading overlay is on) no banner is checked, loaded or rotated.</summary>
    public static bool dontShowBannerLoading;

    /// <summary>While true no banner is started or changed; a banner on screen is removed once.</summary>
    public bool dontShowBannerNow;

    public float secondsToWaitCheck = 60;
    /// <summary>Build indices of the scenes in which no banner may show.</summary>
    public List<int> dontShowBannerOnLevel = new();
    /// <summary>The provider codes this build knows; its length bounds the codes the walk accepts.</summary>
    public List<int> priorityAdsProviderCodeArray = new();
    public bool activateAdmob = true;
    public bool activateBrenvik = true;
    public bool activateHouseAd = true;
    public bool activateAdx = true;
    /// <summary>Latch: true while banners are held back, so that they are removed once when a hold-back begins.</summary>
    public bool levelNoAds = true;
    public bool debug;
    public bool printDebugLog;
    public bool printDebugStreamer;
    public bool testNoNetwork;
    public bool showTestGUIButtons;

    public bool readyToShowAds;
    /// <summary>The active provider: its code minus one.</summary>
    public int activeBanner;
    /// <summary>The offline house banner is up.</summary>
    public bool showHouseAdBanner;
    /// <summary>Game time at which the walk starts again from the first provider.</summary>
    public float waitTimeToChangeAd;
    /// <summary>End of the grace for a banner that has not come yet; 0 while none runs.</summary>
    public float giveTheAdSomeTime;
    public bool premiumApp;
    public GlobalVariables? myGlobalVariables;
    public int waitFramesBeforeActivating = 10;
    public string myAdsPriorityList = "";
    public List<int> localAdsPriorityList = new();
    public int actualPriorityBannerPosition;

    public BrenvikAdMobAndroidIOSAdapter? admobAdapter;
    public BrenvikAdxAdapter? adxAdapter;
    public BrenvikBanner? brenvikBanner;
    public BrenvikHouseAd? houseAdBanner;
    public BrenvikWindowsPhoneAdapter? windowsAdapter;

    private bool _subscribed;

    protected override void Awake()
    {
        name = ObjectName;
        if (Host.CountObjectsOfType<BrenvikAdsManager>(includeInactive: true) >= 2)
        {
            // The persistent manager keeps serving; the copy that comes with a reloaded first scene goes.
            Host.DestroyImmediate(gameObject);
            return;
        }
        admobAdapter = Child<BrenvikAdMobAndroidIOSAdapter>(AdmobChild);
        adxAdapter = Child<BrenvikAdxAdapter>(AdxChild);
        brenvikBanner = Child<BrenvikBanner>(BrenvikChild);
        houseAdBanner = Child<BrenvikHouseAd>(HouseAdChild);
        windowsAdapter = Child<BrenvikWindowsPhoneAdapter>(WindowsChild);
        Scenes.SceneLoaded += SceneWasLoaded;
        _subscribed = true;
    }

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        if (GlobalVariables.Of(Host) != null) StartCoroutine(StartLater());
    }

    protected override void OnDestroy()
    {
        if (_subscribed) Scenes.SceneLoaded -= SceneWasLoaded;
        _subscribed = false;
    }

    private T? Child<T>(string childName) where T : Component => transform.Find(childName)?.gameObject.GetComponent<T>();

    private void SceneWasLoaded(Scene scene) => checkBanner();

    private System.Collections.IEnumerator StartLater()
    {
        // The first scene's own start-up runs first, and the global object may still be filling in.
        for (int i = 0; i < waitFramesBeforeActivating && Scenes.GetActiveScene().buildIndex == 0; i++) yield return null;
        while (GlobalVariables.Of(Host) == null) yield return null;
        while (GlobalVariables.Of(Host) is { } g && g.global_app_name.Length == 0) yield return null;
        myGlobalVariables = GlobalVariables.Of(Host);
        if (myGlobalVariables != null) premiumApp = myGlobalVariables.premiumApp;
    }

    /// <summary>Starts the walk unless it runs already, the scene allows no banner, banners are held back or the build is premium.</summary>
    public void checkBanner()
    {
        if (!readyToShowAds && SceneAllows() && !dontShowBannerNow && !premiumApp) StartCoroutine(GetMyAdsPriorityList());
    }

    /// <summary>Before full-screen content: every banner removed and the rotation held until <see cref="activateAds"/>.</summary>
    public void deactivateAds()
    {
        removeAllAds("all");
        readyToShowAds = false;
        RefreshPremium();
        // A premium build shows no banner at all; the first full-screen content switches the manager off for good.
        if (premiumApp) gameObject.SetActive(false);
    }

    /// <summary>After full-screen content: the walk starts again from the first provider.</summary>
    public void activateAds()
    {
        if (!gameObject.activeInHierarchy) return;
        showHouseAdBanner = false;
        giveTheAdSomeTime = 0;
        actualPriorityBannerPosition = 0;
        waitTimeToChangeAd = Time.time + secondsToWaitCheck;
        debugger("Activate Ads again - Start to show new banner");
        StartCoroutine(GetMyAdsPriorityList());
    }

    /// <summary>Hides every banner but the one named ("admob", "adx", "brenvik"; "all" spares none). The Windows banner is not touched.</summary>
    public void removeAllAds(string noRemove)
    {
        if (noRemove != "admob" && activateAdmob) admobAdapter?.RemoveAd();
        if (noRemove != "adx" && activateAdx) adxAdapter?.RemoveAd();
        houseAdBanner?.RemoveAd();
        if (noRemove != "brenvik" && activateBrenvik && brenvikBanner != null)
        {
            // Its ok flag stays: the manager reads it again when the house banner's turn comes.
            brenvikBanner.error = false;
            brenvikBanner.showBanner = false;
            brenvikBanner.loadingStatus = false;
        }
    }

    /// <summary>Called by an adapter whose banner has loaded: a banner that arrives after its turn is hidden at once.</summary>
    public void ShouldIBeActive(string adSystem)
    {
        if (adSystem == "admob" && activeBanner != 0) admobAdapter?.RemoveAd();
        if (adSystem == "adx" && activeBanner != 6) adxAdapter?.RemoveAd();
    }

    public void debugger(string text)
    {
        if (!debug) return;
        if (printDebugLog) Log.Info("BVAM - " + text);
        if (printDebugStreamer) DebugStreamer.messages.Add("BVAM - " + text);
    }

    private bool SceneAllows() => !dontShowBannerOnLevel.Contains(Scenes.GetActiveScene().buildIndex);

    private void RefreshPremium()
    {
        if (myGlobalVariables != null && !myGlobalVariables.IsDestroyed) premiumApp = myGlobalVariables.premiumApp;
    }
}
