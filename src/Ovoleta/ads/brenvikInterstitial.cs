using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Ads;

/// <summary>
/// The maker's own full-screen interstitial, on a child object of "BrenvikVideoAds": a picture of one
/// of the maker's apps, chosen by the ad server, that spins in, closes from its top-right corner and
/// leads to the app's store page when tapped anywhere else. It keeps one picture ready in the
/// background (fetched, cached in the media cache's "it" folder, or built in) and shows it when the
/// ad walk asks; when it leaves the screen it calls the ad player back.
/// </summary>
public sealed partial class brenvikInterstitial : Component
{
    public const string FetchPathAndroid = "/android/ad/interstitial/interstitial_unity.pl";
    public const string RedirectPathAndroid = "/android/ad/interstitial/interstitial_redirect_unity.pl";
    public const string FetchPathIos = "/games/ad/interstitial/interstitial.pl";
    public const string RedirectPathIos = "/games/ad/interstitial/interstitial_redirect.pl";
    public const string FetchPathWindowsPhone = "/games/wp/ad/interstitial/interstitial.pl";
    public const string RedirectPathWindowsPhone = "/games/wp/ad/interstitial/interstitial_redirect.pl";
    public const string BuiltInPrefix = "_BrenvikBasic/it/";
    /// <summary>Marks the end of the intro in <see cref="savedTime"/>.</summary>
    public const float IntroDone = 1e12f;
    /// <summary>Seconds of real time after which a fetch that brought no picture is tried again.</summary>
    public const float RetrySeconds = 60f;

    /// <summary>Set by the ad player at start-up; the interstitial starts fetching pictures once it is on.</summary>
    public bool interstitialActive;
    public bool started;
    /// <summary>Load both pictures at every fetch; set after a screen turn or once both pictures exist.</summary>
    public bool autoRotateScreenOrientation;
    /// <summary>The name of the picture ready to be shown; empty while none is.</summary>
    public string isReady = "";
    /// <summary>True while the interstitial is on screen.</summary>
    public bool readyToShow;
    /// <summary>The name of the picture on screen, for the click and the played-ad log.</summary>
    public string myRedirectFilename = "";
    public Texture? ImagePortrait;
    public Texture? ImageLandscape;
    /// <summary>Which pictures the last fetch handled: "Landscape", "Portrait" or "Autorotate".</summary>
    public string orientation = "";
    public float sizeInterstitial = 1000;
    public float rotAngle;
    public float savedTime;
    public float myProportion;
    public List<Canvas?> grObjects = new();
    public string myInterstitialUrl = "";
    public string myRedirectURL = "";
    public string myInterstitialUrlAndroid = "";
    public string myRedirectURLAndroid = "";
    public string myInterstitialUrlIos = "";
    public string myRedirectURLIos = "";
    public string myInterstitialUrlWindowsPhone = "";
    public string myRedirectURLWindowsPhone = "";
    public bool premiumApp;
    /// <summary>Drawing depth of the page; lower is in front.</summary>
    public int setToFront = -999995;
    public GuiStyle myGuiStyle = GuiStyle.Transparent;
    public bool debugMessages;

    private bool _addressesChosen;
    private bool _fetching;

    /// <summary>A fetch of the picture list or of a picture is under way.</summary>
    internal bool Fetching => _fetching;
    private bool _fetchAgain;
    private float _retryAt = -1;

    protected override void Update()
    {
        if (interstitialActive && !started) FirstActivation();
        if (isReady.Length > 0 && !autoRotateScreenOrientation && TurnedAway())
        {
            // The ready picture no longer fits the screen: fetch again, from now on both pictures.
            readyToShow = false;
            started = false;
            autoRotateScreenOrientation = true;
            myRedirectFilename = "";
        }
        if (_retryAt >= 0 && Time.realtimeSinceStartup >= _retryAt && !_fetching && !readyToShow && interstitialActive)
        {
            _retryAt = -1;
            StartFetch();
        }
    }

    private void FirstActivation()
    {
        started = true;
        if (Host.CountObjectsOfType<brenvikInterstitial>(includeInactive: true) > 1)
        {
            Destroy(gameObject);
            return;
        }
        ChooseAddresses();
        var global = GlobalVariables.Of(Host);
        if (global != null && global.premiumApp)
        {
            premiumApp = true;
            interstitialActive = false;
            return;
        }
        StartFetch();
    }

    private void ChooseAddresses()
    {
        string host = MakerServers.Android(Host);
        myInterstitialUrlAndroid = host + FetchPathAndroid;
        myRedirectURLAndroid = host + RedirectPathAndroid;
        myInterstitialUrlIos = host + FetchPathIos;
        myRedirectURLIos = host + RedirectPathIos;
        myInterstitialUrlWindowsPhone = host + FetchPathWindowsPhone;
        myRedirectURLWindowsPhone = host + RedirectPathWindowsPhone;
        string platform = App.platform;
        if (platform == "IPhonePlayer")
        {
            myInterstitialUrl = myInterstitialUrlIos;
            myRedirectURL = myRedirectURLIos;
        }
        else if (StorePlatforms.IsWindowsStore(platform))
        {
            myInterstitialUrl = myInterstitialUrlWindowsPhone;
            myRedirectURL = myRedirectURLWindowsPhone;
        }
        else
        {
            myInterstitialUrl = myInterstitialUrlAndroid;
            myRedirectURL = myRedirectURLAndroid;
        }
        _addressesChosen = true;
    }

    /// <summary>
    /// Starts a fetch, or asks the one running to be followed by another: two at once would write the
    /// same pictures and the one ending last would decide which is ready.
    /// </summary>
    private void StartFetch()
    {
        _retryAt = -1;
        if (_fetching)
        {
            _fetchAgain = true;
            return;
        }
        StartCoroutine(FetchInTurn());
    }

    private System.Collections.IEnumerator FetchInTurn()
    {
        _fetching = true;
        do
        {
            _fetchAgain = false;
            yield return getIntersticials();
        }
        while (_fetchAgain);
        _fetching = false;
        // Without a picture the own interstitial would stay away for the rest of the run.
        if (isReady.Length == 0 && !readyToShow)
        {
            _retryAt = Time.realtimeSinceStartup + RetrySeconds;
            Debug("BVInt ----------- no picture ready; trying again in " + RetrySeconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s");
        }
    }

    /// <summary>The ad player's first call: puts the ready picture on screen.</summary>
    public void showBvInterstitial()
    {
        if (isReady.Length == 0) return;
        readyToShow = true;
        myRedirectFilename = isReady;
        rotAngle = 0;
        savedTime = 0;
        sizeInterstitial = 1000;
        isReady = "";
        blockCanvas();
    }

    /// <summary>Back from the store page that a click opened: the showing ends.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && readyToShow && _addressesChosen) Close();
    }

    private void Close()
    {
        readyToShow = false;
        resumeCanvas();
        StartFetch();
        transform.parent?.gameObject.GetComponent<AdPlayer>()?.BrenvikInterstitial();
    }

    /// <summary>Switches off every enabled canvas, so that the game under the picture takes no taps.</summary>
    public void blockCanvas()
    {
        grObjects.Clear();
        foreach (var c in Host.FindObjectsOfType<Canvas>())
        {
            if (!c.enabled) continue;
            c.enabled = false;
            grObjects.Add(c);
        }
    }

    public void resumeCanvas()
    {
        foreach (var c in grObjects)
            if (c != null && !c.IsDestroyed) c.enabled = true;
        grObjects.Clear();
    }

    /// <summary>The screen counts as landscape: told so, or free to turn and wider than high.</summary>
    private bool ScreenLandscape() => Screen.orientation switch
    {
        ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight => true,
        ScreenOrientation.AutoRotation or ScreenOrientation.Unknown => Screen.width > Screen.height,
        _ => false,
    };

    private bool ScreenPortrait() => Screen.orientation switch
    {
        ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown => true,
        ScreenOrientation.AutoRotation or ScreenOrientation.Unknown => Screen.height > Screen.width,
        _ => false,
    };

    /// <summary>The last fetch handled one orientation and the screen now has the other shape.</summary>
    private bool TurnedAway() =>
        (orientation == "Landscape" && Screen.height > Screen.width) || (orientation == "Portrait" && Screen.width > Screen.height);

    private void Debug(string line)
    {
        if (!debugMessages) return;
        DebugStreamer.messages.Add(line);
        Log.Info(line);
    }
}
