using System.Collections;
using System.Globalization;
using BrenvikWeb;
using Engine;
using Ovoleta.Ads;
using Ovoleta.Shell;

namespace Ovoleta.Promo;

/// <summary>
/// The rating prompt on "Rate It Automatic". It shows by itself once the rating is due (a due time
/// after the first start, and two minutes of this run), and when the user quits through the quit menu,
/// which asks it first through <see cref="quitRating"/>. Yes leads to the store page, No to a feedback
/// box whose text goes to the maker's server. A close keeps it silent for the rest of the run; stars
/// end it for good. While it shows, the promotion icons and the banners are hidden.
/// </summary>
public partial class RateItAutomatic : Component
{
    public const string ObjectName = "Rate It Automatic";
    public const string EventName = "ratingAutomatic_v2";
    public const string RatingPath = "/android/ad/feedback/rating.pl?";
    /// <summary>Configuration key of the promotion server's host; the Android host when unset.</summary>
    public const string PromoServerKey = "promo-server";
    public const string StoreLinkPrefix = "market://details?id=";

    // Stored keys of the rating prompts.
    public const string StarsKey = "bvstars", TriesKey = "bvratingtries", AlreadyDoneKey = "bvstarsalreadydone";
    public const string PosRaterKey = "posrater", StartTimeKey = "bvStartTime", PostAdKey = "bvRatingPostad";
    public const string NoMoreSessionKey = "bvratingNoMoreSession";

    /// <summary>Closes after which every further close puts the due time ahead.</summary>
    public const int FreeCloses = 3;
    /// <summary>Real-time seconds between two looks at the talking character.</summary>
    public const float IdleCheckSeconds = 10;
    /// <summary>Real-time seconds from a feedback send or cancel to the quit.</summary>
    public const float FeedbackQuitDelay = 2.0f;

    public static readonly string[] IconNames = { "Shop Spot Android", "App Spot Android", socialNetworksIcon.ObjectName };

    // Timing.
    public double waitMinutes = 10.0;
    public double waitAfterStartSeconds = 120.0;
    public float instantStartSeconds = 3.0f;
    public double waitDaysAfterSessionRatings = 0.9f;
    public bool instantStartActive;
    public bool instantStartStarted;

    // Idle check.
    public Animator? talkingAnimatorIdleCheck;
    public string idleName = "Idle";

    // Panels.
    public GameObject? myPanel, myEventSystem, startPicturePanel, endPicturePanel, endTextPanelQuit, askAgainPanel, alreadyDone;

    // Feedback.
    public InputField? feedbackInput;

    // Character picture.
    public UiImage? rateCharacterImageUI;
    public List<Texture> rateCharacterImage = new();
    public int imageShown;

    // Switches.
    public bool test, debugOn, testResetSettings;

    // Language.
    public SystemLanguage mylanguage = SystemLanguage.Unknown;
    public string languageISO = "ita";

    // Remembered while shown.
    public GameObject? appspot, shopspot, socialNetwork, BrenvikAdsManager;
    public bool dontShowBannerNowSave;

    // State.
    public bool showedRateFrames;
    public bool quitModus;

    /// <summary>True while the prompt is open (from a show to the close).</summary>
    public bool Showing { get; private set; }

    private bool _routinesStarted;

    protected override void Awake()
    {
        mylanguage = DeviceLanguage.System(Host);
        if (feedbackInput != null) feedbackInput.lineType = InputField.LineType.MultiLineNewline;
        if (DeviceLanguage.TryLocaleCode(Host, out var code, out var failure))
        {
            languageISO = code;
            Debug("Rating: My Language " + code);
        }
        else Debug("Rating: No Language" + failure);
    }

    protected override void Start() => StartUp();

    // Back answers the open panel as its way out does (the feedback box's cancel, else the close), and
    // the quit menu lets that press go.
    protected override void Update()
    {
        if (!Showing || !Input.GetKeyDown(Key.Escape)) return;
        if (Find(quitMenu.ObjectName)?.GetComponent<quitMenu>() is { } menu)
        {
            if (menu.quitActive) return;
            menu.doNotCheckKey = true;
        }
        deactivateRating(endTextPanelQuit is { activeSelf: true } ? "ratecancel" : "exit");
    }

    /// <summary>The start-up steps: texts, then whether the prompt may come in this visit.</summary>
    private void StartUp()
    {
        if (testResetSettings) resetSettings();
        ApplyTexts();
        if (test) return;
        if (DueTimeText().Length == 0) SetDueTime(Clock.Now.AddMinutes(waitMinutes), "Rating: No time set, setting it.");
        if (Silenced())
        {
            Debug("Rating: Stars already set or cancel/exit already clicked");
            if (!Showing) myPanel?.SetActive(false);
            return;
        }
        // A language step runs these steps again; the routines run once.
        if (!_routinesStarted)
        {
            _routinesStarted = true;
            if (talkingAnimatorIdleCheck != null) StartCoroutine(checkAnimationIdle());
            if (instantStartActive && DueTime() < Clock.Now) StartCoroutine(instantStart());
        }
        if (Clock.Now >= DueTime() && Time.timeAsDouble >= waitAfterStartSeconds) return;
        Debug("Rating: Time now still deeper than the saved value");
        if (!Showing) myPanel?.SetActive(false);
    }

    private bool Silenced() => Settings.GetInt(StarsKey) > 0 || Settings.GetInt(NoMoreSessionKey) == 1;

    // ---- the due time, as the text of a local tick count

    private string DueTimeText() => Settings.GetString(StartTimeKey);

    /// <summary>The stored due time; a text that is no tick count counts as due at once, with a log line.</summary>
    public DateTime DueTime()
    {
        var text = DueTimeText();
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks) && ticks >= 0 && ticks <= DateTime.MaxValue.Ticks)
            return new DateTime(ticks, DateTimeKind.Local);
        if (text.Length > 0) Log.Warning($"Rating: the stored due time '{Log.Cut(text)}' is no tick count; taken as due");
        return DateTime.MinValue;
    }

    private void SetDueTime(DateTime at, string? line = null)
    {
        if (line != null) Debug(line);
        Settings.SetString(StartTimeKey, at.Ticks.ToString(CultureInfo.InvariantCulture));
    }

    private void TestModeTiming()
    {
        if (!test) return;
        waitAfterStartSeconds = 0;
        Settings.SetString(StartTimeKey, "0");
    }

    // ---- routines

    /// <summary>Looks at the talking character every ten real-time seconds and asks when it stands idle.</summary>
    public IEnumerator checkAnimationIdle()
    {
        while (true)
        {
            Debug("Rating: Checking for idle animation");
            yield return new WaitForSecondsRealtime(IdleCheckSeconds);
            if (talkingAnimatorIdleCheck != null && talkingAnimatorIdleCheck.CurrentStateName == idleName)
            {
                Debug("Rating: IDLE Animation found!");
                activateRating();
                if (showedRateFrames) yield break;
            }
        }
    }

    /// <summary>Shows the prompt a few real-time seconds after the scene started, two minutes or not.</summary>
    public IEnumerator instantStart()
    {
        instantStartStarted = true;
        yield return new WaitForSecondsRealtime(instantStartSeconds);
        activateRating();
    }

    // ---- showing

    /// <summary>The automatic show: shows the prompt when it is due.</summary>
    public void activateRating()
    {
        TestModeTiming();
        if (Silenced())
        {
            Debug("Rating: Stars already set or cancel/exit already clicked");
            if (!Showing) myPanel?.SetActive(false);
            showedRateFrames = true;
            return;
        }
        if (DueTimeText().Length == 0) SetDueTime(Clock.Now.AddMinutes(waitMinutes), "Rating: No time set, setting it.");
        bool due = (DueTime() < Clock.Now && Time.timeAsDouble > waitAfterStartSeconds) || instantStartStarted;
        if (!due) return;
        if (Showing) return;
        Show();
        LogEvent("standard_rate_start");
        Log.Info("logtype: standard_rate_start");
    }

    /// <summary>
    /// Called by the quit menu when the user presses quit. True means the prompt is showing and will
    /// lead on to the quit; false means the quit goes on at once.
    /// </summary>
    public virtual bool quitRating()
    {
        TestModeTiming();
        if (Silenced())
        {
            Debug("Rating: Stars already set or cancel/exit already clicked");
            if (!Showing) myPanel?.SetActive(false);
            showedRateFrames = true;
            return false;
        }
        // An automatic prompt already open becomes the quit's prompt without showing a second time.
        if (!Showing) Show();
        quitModus = true;
        LogEvent("quit_rate_start");
        Log.Info("logtype: quit_rate_start");
        return true;
    }

    private void Show()
    {
        Debug("Rating: I show now the rating");
        Showing = true;
        showedRateFrames = true;
        myPanel?.SetActive(true);
        startPicturePanel?.SetActive(false);
        endPicturePanel?.SetActive(false);
        endTextPanelQuit?.SetActive(false);
        askAgainPanel?.SetActive(false);
        if (Settings.GetInt(PosRaterKey) == 1)
        {
            if (rateCharacterImage.Count > 0 && rateCharacterImageUI != null)
                rateCharacterImageUI.texture = rateCharacterImage[Random.Range(0, rateCharacterImage.Count)];
            askAgainPanel?.SetActive(true);
            alreadyDone?.SetActive(Settings.GetInt(AlreadyDoneKey) > 0);
        }
        else startPicturePanel?.SetActive(true);

        shopspot = Find(IconNames[0]);
        appspot = Find(IconNames[1]);
        socialNetwork = Find(IconNames[2]);
        shopspot?.SetActive(false);
        appspot?.SetActive(false);
        socialNetwork?.SetActive(false);

        if (EventSystem.Current(Host) == null) myEventSystem?.SetActive(true);

        BrenvikAdsManager = Find(Ads.BrenvikAdsManager.ObjectName);
        var manager = BrenvikAdsManager?.GetComponent<BrenvikAdsManager>();
        if (manager != null) dontShowBannerNowSave = manager.dontShowBannerNow;
        deactivateBanners();
        PlayChime();
    }

    /// <summary>The Yes answer on the question panel.</summary>
    public void realRating()
    {
        Debug("Rating: Final Rating now");
        startPicturePanel?.SetActive(false);
        endPicturePanel?.SetActive(true);
        Settings.SetInt(PosRaterKey, 1);
        LogEvent("yes");
    }

    /// <summary>Every other answer: "no" turns to the feedback box, every other one closes the prompt.</summary>
    public void deactivateRating(string logType)
    {
        Debug("Rating: logType: " + logType);
        if (logType == "no")
        {
            startPicturePanel?.SetActive(false);
            endTextPanelQuit?.SetActive(true);
            return;
        }
        myPanel?.SetActive(false);
        Showing = false;
        activateBanners();
        int tries = Settings.GetInt(TriesKey) + 1;
        Settings.SetInt(TriesKey, tries);
        Settings.SetInt(NoMoreSessionKey, 1);
        if (tries > FreeCloses) SetDueTime(Clock.Now.AddDays(waitDaysAfterSessionRatings));

        LogEvent(EventValue(logType));

        shopspot?.SetActive(true);
        appspot?.SetActive(true);
        socialNetwork?.SetActive(true);
        var manager = BrenvikAdsManager?.GetComponent<BrenvikAdsManager>();
        if (manager != null) manager.dontShowBannerNow = dontShowBannerNowSave;

        if (logType == "rate_2") logType = "rate";
        switch (logType)
        {
            case "alreadydone":
                if (Settings.GetInt(StarsKey) == 0) Settings.SetInt(StarsKey, 10);
                ExitQuit();
                break;
            case "rate":
                Settings.SetInt(AlreadyDoneKey, 1);
                Clicked();
                break;
            case "ratequit":
            case "ratecancel":
                if (logType == "ratequit") StartCoroutine(rateLog());
                Debug("Rating: start quit");
                if (quitModus) ContinueQuit(FeedbackQuitDelay);
                break;
            case "exit":
                ExitQuit();
                break;
        }
    }

    private void ExitQuit()
    {
        if (!quitModus) return;
        Debug("Rating: exit and quit");
        ContinueQuit(0);
    }

    /// <summary>The analytics value of a close: an exit tells which panel it left.</summary>
    private string EventValue(string logType) => logType switch
    {
        "exit" when startPicturePanel is { activeSelf: true } => "exit_start_screen",
        "exit" when endPicturePanel is { activeSelf: true } => "exit_yes_screen",
        "exit" when askAgainPanel is { activeSelf: true } => "exit_ask_again_screen",
        "rate_2" => "rate_ask_again_screen",
        _ => logType,
    };

    private void ContinueQuit(float seconds)
    {
        var menu = Find(quitMenu.ObjectName)?.GetComponent<quitMenu>();
        if (menu != null) StartCoroutine(menu.rateWaitLoadScene(seconds));
    }

    /// <summary>Opens this app's own store page.</summary>
    public void Clicked()
    {
        Debug("Rating: Clicked:" + StoreLinkPrefix + MakerServers.PackageId);
        App.OpenURL(StoreLinkPrefix + MakerServers.PackageId);
    }

    public void deactivateBanners() => BrenvikAdsManager?.GetComponent<BrenvikAdsManager>()?.deactivateAds();

    public void activateBanners() => BrenvikAdsManager?.GetComponent<BrenvikAdsManager>()?.activateAds();

    /// <summary>Forgets the post-ad answer, the due time and the stars (a test button).</summary>
    public void resetSettings()
    {
        Settings.DeleteKey(PostAdKey);
        Settings.DeleteKey(StartTimeKey);
        Settings.DeleteKey(StarsKey);
    }

    // ---- the rating log

    /// <summary>The promotion server's address of a path.</summary>
    public static string PromoUrl(EngineHost host, string path)
    {
        var server = host.App.ConfigValue(PromoServerKey).TrimEnd('/');
        return (server.Length > 0 ? server : MakerServers.Android(host)) + path;
    }

    /// <summary>The rating log's form: the app query, then the feedback and the counters.</summary>
    public WebForm RatingForm()
    {
        var form = new WebForm();
        var global = GlobalVariables.Of(Host);
        if (global != null) AppQuery.AddToForm(global.global_app_query, form);
        int stars = Settings.GetInt(StarsKey);
        form.AddField("feedback", feedbackInput?.text ?? "");
        form.AddField("stars", (Settings.HasKey(StarsKey) && stars <= 9 ? stars : 0).ToString(CultureInfo.InvariantCulture));
        form.AddField("pl", "y");
        form.AddField("os", "android");
        form.AddField("appquitmenu", "appquitmenu");
        form.AddField("ratetries", Settings.GetInt(TriesKey).ToString(CultureInfo.InvariantCulture));
        form.AddField("imageShown", imageShown.ToString(CultureInfo.InvariantCulture));
        return form;
    }

    /// <summary>Posts the feedback once; a failure is only logged.</summary>
    public IEnumerator rateLog()
    {
        Debug("Rating: making log");
        var form = RatingForm();
        Debug("Rating: making log - send");
        var request = BVWeb.Instance(Host);
        yield return new WaitForSeconds(0.1f);
        string url = PromoUrl(Host, RatingPath);
        request.retrieveText(url, form, 4, 10);
        while (!request.status) yield return null;
        if (!string.IsNullOrEmpty(request.error)) Debug("Rating: making log error: " + request.error);
        else Debug("Rating: making log: " + url + " " + request.status + " " + request.textResult);
        request.destroyInstance();
    }

    private void LogEvent(string value) => Analytics.LogEvent(EventName, "button", value);

    private void Debug(string line)
    {
        if (debugOn) Log.Info(line);
    }

    /// <summary>The soft chime as the prompt shows.</summary>
    public AudioClip? chime;

    private void PlayChime()
    {
        if (chime == null) return;
        var source = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        source.PlayOneShot(chime);
    }
}
