using System.Globalization;
using Engine;
using BrenvikWeb;

namespace Ovoleta.Shell;

/// <summary>
/// The start-up bridge on "PreAd" in the first scene: makes the global object, builds the app query,
/// shows the pre-ad picture (or, when the app comes back here to quit, the post-ad picture) and leads
/// on to the age gate, the consent screen and the hub, or out of the app.
/// </summary>
public sealed partial class CallJavaBridge : Component
{
    public const string ObjectName = "PreAd";
    public const string PreAdPath = "/android/ad/pread/pread.pl";
    public const string PostAdPath = "/android/ad/postad/postad.pl";
    public const string RedirectPath = "/android/ad/pread/redirect.pl";

    public string prePostAd = "pread";
    public string myPreADUrl = PreAdPath;
    public string myRedirectURL = RedirectPath;
    public string myPostADUrl = PostAdPath;
    public string myPostRedirectURL = RedirectPath;
    public string? myPictureName;
    public ObjectTemplate GlobalVariables = Shell.GlobalVariables.Template;
    public Texture? preAdImage;
    public Texture? loadingImage;
    public Texture? exitButton;
    public Texture? backgroundTexture;
    public GameObject? ageVerificationCanvas;
    public GameObject? GDPRCanvas;
    public string myAppName = "";
    public string myAppVersion = "";
    public string myBundleIdentifierAndroid = "";
    public string myBundleVersion = "";
    public int myBundleVersionCode;
    public string? requestedAdType;
    public float calculatePosition;
    public float myProportion = 1;
    public float rotAngle;
    public float savedTime;
    public int nextLevel = 1;
    public WebForm form = new();
    public bool premiumApp;
    public bool familyApp;
    public bool ageVerification = true;
    public bool TagForChildDirectedTreatment;
    public bool noAgeGateShow;
    public string myQuery = "";
    public bool useOptimizer = true;
    public bool StopShowingPread;
    public bool preadAlreadyShown;
    public int waitFrames;
    public string redirect_cache_id = "";
    public string versionPatch = "";
    public string BGPVersion = "";
    public int screenWidth;
    public int screenHeight;
    public bool stopGUI;
    /// <summary>The picture's tap areas wait: a prompt drawn over the picture takes the taps.</summary>
    public bool holdTaps;
    public bool debugOn;

    private GlobalVariables? _global;
    private bool _ageAskedThisRun;

    /// <summary>The global object's record, once the bridge has woken.</summary>
    public GlobalVariables? Global => _global;

    protected override void Awake()
    {
        if (App.platform != "Android" && !App.isEditor)
        {
            enabled = false;
            return;
        }
        if (Host.CountObjectsOfType<CallJavaBridge>(includeInactive: true) > 1)
        {
            Host.DestroyImmediate(gameObject);
            return;
        }
        if (!useOptimizer)
        {
            Find(OptimizeScreen.ObjectName)?.SetActive(false);
            Find("Background Screen Optimizer")?.SetActive(false);
        }
        form = new WebForm();
        if (myBundleIdentifierAndroid.Length == 0)
        {
            Log.Warning("NO myBundleIdentifierAndroid in CallJavaBridge FOUND!!!! - Setting id to standard id.");
            myBundleIdentifierAndroid = App.ConfigValue(MakerServers.DefaultBuildIdKey, MakerServers.DefaultBuildId);
        }
        Settings.SetInt("bvratingNoMoreSession", 0);
        if (myBundleIdentifierAndroid.Contains(".underground", StringComparison.Ordinal) || premiumApp)
        {
            familyApp = false;
            ageVerification = false;
        }
        var gate = Host.FindAll("Brenvik Age Verification").FirstOrDefault();
        if (gate != null)
        {
            if (ageVerification) { gate.SetActive(true); ageVerificationCanvas = gate; }
            else gate.SetActive(false);
        }
        ReplaceEmptySettings();

        var existing = Find(Shell.GlobalVariables.ObjectName);
        if (existing != null)
        {
            prePostAd = "postad";
            _global = existing.GetComponent<GlobalVariables>();
        }
        else
        {
            var made = Instantiate(GlobalVariables);
            made.name = Shell.GlobalVariables.ObjectName;
            DontDestroyOnLoad(made);
            _global = made.GetComponent<GlobalVariables>();
            prePostAd = "pread";
        }
        if (_global == null)
        {
            Log.Error("CallJavaBridge: the global object carries no GlobalVariables");
            _global = Find(Shell.GlobalVariables.ObjectName)!.AddComponent<GlobalVariables>();
        }
        _global.global_postpread = prePostAd;
        if (prePostAd == "postad")
        {
            myPreADUrl = myPostADUrl;
            myRedirectURL = myPostRedirectURL;
        }

        if (premiumApp) _global.premiumApp = true;
        if (familyApp) _global.familyApp = true;
        _global.ageVerification = ageVerification;
        _global.TagForChildDirectedTreatment = TagForChildDirectedTreatment;
        string appName = AppQuery.CleanName(myAppName);
        string buildId = AppQuery.CleanId(myBundleIdentifierAndroid);
        _global.global_app_name = appName;
        _global.global_app_build_id = buildId;
        myQuery = AppQuery.BuildDevicePart(myAppVersion, appName, buildId, myBundleVersionCode, Device);

        var about = Find("About")?.GetComponent<About>();
        if (about == null) Log.Error("CallJavaBridge: the first scene has no \"About\"; showing the minimum frame version");
        versionPatch = (about?.patchVersion() ?? About.MinimumPatchVersion).ToString(CultureInfo.InvariantCulture);

        var indicator = Find(loadingActivityIndicator.ObjectName)?.GetComponent<loadingActivityIndicator>();
        if (indicator != null) indicator.enabled = false;
    }

    private void ReplaceEmptySettings()
    {
        if (myAppVersion.Length == 0)
        {
            Log.Warning("NO myAppVersion in CallJavaBridge FOUND!!!! - Setting id to standard id.");
            myAppVersion = "1.0";
        }
        if (myBundleVersion.Length == 0)
        {
            Log.Warning("NO myBundleVersion in CallJavaBridge FOUND!!!! - Setting id to standard id.");
            myBundleVersion = "1.0";
        }
        if (myBundleVersionCode == 0) Log.Warning("NO myBundleVersionCode in CallJavaBridge FOUND!!!! - Setting id to standard id.");
        if (myAppName.Length == 0)
        {
            Log.Warning("NO myAppName in CallJavaBridge FOUND!!!! - Setting id to standard id.");
            myAppName = "Test";
        }
    }

    protected override void Start()
    {
        Debug("Pread ----- Start");
        int year = Clock.Now.Year;
        if (TagForChildDirectedTreatment)
        {
            Settings.SetInt("BVAVerification", year - 4);
            Settings.SetInt("BVGDPRset", 1);
            Settings.SetInt("BVmyAgeSelection", 4);
            _global!.ageVerifYear = year - 4;
        }
        if (ageVerification && Settings.GetInt("BVAVerification") > 0 && Settings.GetInt("BVGDPRset") == 0 && !TagForChildDirectedTreatment)
        {
            Settings.DeleteKey("BVmyAgeSelection");
            Settings.DeleteKey("BVGDPRset");
            Settings.DeleteKey("BVAVerification");
        }
        if (noAgeGateShow && Settings.GetInt("BVAVerification") <= 0 && !TagForChildDirectedTreatment)
        {
            Settings.SetInt("BVAVerification", 1900);
            _global!.ageVerifYear = 1900;
            Settings.DeleteKey("BVmyAgeSelection");
            Settings.DeleteKey("BVGDPRset");
        }
        var bgp = Resources.LoadText("BGPversion");
        if (bgp != null)
        {
            BGPVersion = bgp.Replace("\r", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal).Replace("\t", "", StringComparison.Ordinal);
            Debug("Pread -----BGP VERSION: " + BGPVersion);
        }
        else BGPVersion = "<=14";

        var about = Find("About")?.GetComponent<About>();
        if (about != null) myQuery += "&" + about.alltogether;
        _global!.global_app_query = myQuery;
        Settings.SetInt("HomeButtonPressedInGame", 0);
        Debug("Pread ----- Start at the End");
        StartCoroutine(GetAndroidPreAd());
    }

    protected override void Update()
    {
        if (!stopGUI && Input.GetKeyUp(Key.Escape)) CloseAction();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Coming back from the background leads into the app, not out of it.
        if (!paused) prePostAd = "pread";
    }

    /// <summary>What the close buttons, the lower part of the picture, Back and the end of a click do.</summary>
    public void CloseAction()
    {
        if (prePostAd == "postad")
        {
            Debug("CallJavaBridge: quit now");
            App.Quit();
        }
        else if (familyApp || !ageVerification) myloadLevel();
        else ageVerif();
    }

    /// <summary>The hand-over to the age gate and the consent screen.</summary>
    public void ageVerif()
    {
        int year = Settings.GetInt("BVAVerification");
        GameObject? show;
        if (year != 0)
        {
            ageVerificationCanvas?.SetActive(false);
            if (Settings.GetInt("BVGDPRset") != 0)
            {
                _global!.ageVerifYear = year;
                myloadLevel();
                return;
            }
            show = GDPRCanvas;
        }
        else show = ageVerificationCanvas;

        if (show == null)
        {
            // Without the screens the page would wait for ever on nothing; go on instead.
            Log.Error("CallJavaBridge: the age gate or consent screen is missing; going on without it");
            myloadLevel();
            return;
        }
        show.SetActive(true);
        preAdImage = null;
        stopGUI = true;
    }

    /// <summary>Whether the phone's play services answer "available" for the current activity; nothing calls it.</summary>
    public bool IsPlayServicesAvailable()
    {
        try
        {
            return PhoneServices.For(Host).IsGooglePlayServicesAvailable() == 0;
        }
        catch (PhoneCallException e)
        {
            Log.Warning("CallJavaBridge: the play services could not be asked (" + e.Message + "); counting them as missing");
            return false;
        }
    }

    /// <summary>Loads the next scene, through the optimiser where it is used.</summary>
    public void myloadLevel()
    {
        TakeStoredBirthYear();
        var indicator = Host.FindAll(loadingActivityIndicator.ObjectName).FirstOrDefault()?.GetComponent<loadingActivityIndicator>();
        if (indicator != null) indicator.enabled = true;
        if (useOptimizer)
        {
            if (_global!.optimizeAppSlow) StopShowingPread = true;
            Debug("Pread --- myloadLevel going through optimizer");
            var optimizer = Find(OptimizeScreen.ObjectName)?.GetComponent<OptimizeScreen>();
            if (optimizer == null) Log.Error("CallJavaBridge: \"Optimize Screen Resolution\" is missing");
            else optimizer.LoadLevelAndOptimize(nextLevel);
            return;
        }
        _global!.optimizeAppSlow = false;
        Debug("Pread --- myloadLevel going NOT through optimizer");
        if (!Scenes.IsLoading) Scenes.LoadSceneAsync(nextLevel);
    }

    /// <summary>
    /// Every way into the app passes here, also those that never reach <see cref="ageVerif"/> (a failed
    /// picture request with nothing cached, a family build). The ad player waits for the birth year
    /// before it tags any ad request for the user's age, and the consent shield is shown by it, so a
    /// year stored on an earlier start must be on the global object before the app goes on.
    /// </summary>
    private void TakeStoredBirthYear()
    {
        if (_global == null || _global.ageVerifYear > 0) return;
        int stored = Settings.GetInt("BVAVerification");
        if (stored > 0) _global.ageVerifYear = stored;
    }

    private void Debug(string line)
    {
        if (debugOn) Log.Info(line);
    }
}
