using System.Collections;
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Shell;

namespace Ovoleta.Promo;

/// <summary>
/// The star prompt: five stars, a thanks, OK and a rate button. In the pre-ad scene, when the app is
/// quitting through the post-ad, it opens at once (until it has been answered once) and either answer
/// quits the app a second later; elsewhere a start button opens it once the rating is due.
/// </summary>
public sealed class RateItNow : Component
{
    public const string ObjectName = "Rate It Now";
    public const float QuitSeconds = 1;

    public double waitMinutes = 15.0;
    public GameObject? myPanel, okButton, rateButton, startButton, myEventSystem;
    public UiText? textTop, textStar, text1, text2, text3, text4, text5, ok, rateIt;
    public bool test, debugOn, testResetSettings;
    public bool postAdMode;
    public SystemLanguage mylanguage = SystemLanguage.Unknown;
    public bool dieApp;

    /// <summary>The bridge whose post-ad picture lies under the prompt; its taps wait while the prompt shows.</summary>
    private CallJavaBridge? _bridge;
    private string[]? _sceneTexts;

    protected override void Awake() => mylanguage = DeviceLanguage.System(Host);

    protected override void Start() => StartUp();

    private void StartUp()
    {
        if (testResetSettings)
        {
            Settings.DeleteKey(RateItAutomatic.PostAdKey);
            Settings.DeleteKey(RateItAutomatic.StartTimeKey);
            Settings.DeleteKey(RateItAutomatic.StarsKey);
        }
        ApplyTexts();
        if (test) return;
        if (Settings.GetInt(RateItAutomatic.StarsKey) > 0)
        {
            Debug("Rating: Stars already set");
            startButton?.SetActive(false);
        }
        if (BackDecision.IsPreAdScene(Scenes.GetActiveScene().name))
        {
            Debug("Rating: You are in the prepostad scene - should I ask for rating?");
            if (Settings.GetInt(RateItAutomatic.PostAdKey) == 0)
            {
                var mode = GlobalVariables.Of(Host)?.global_postpread ?? "";
                Debug("Rating: It's a " + mode);
                if (mode == "postad")
                {
                    Debug("Rating: You are in the prepostad scene - and this is the POSTAD.");
                    startButton?.SetActive(false);
                    postAdMode = true;
                    myEventSystem?.SetActive(true);
                    activateRating();
                    return;
                }
            }
            gameObject.SetActive(false);
        }
        var due = Settings.GetString(RateItAutomatic.StartTimeKey);
        if (due.Length == 0)
        {
            Debug("Rating: No time set, setting it.");
            Settings.SetString(RateItAutomatic.StartTimeKey, Clock.Now.AddMinutes(waitMinutes).Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        if (Clock.Now >= DueTime()) return;
        Debug("Rating: Time now still deeper than the saved value");
        startButton?.SetActive(false);
    }

    private DateTime DueTime()
    {
        var text = Settings.GetString(RateItAutomatic.StartTimeKey);
        return long.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long ticks)
            && ticks >= 0 && ticks <= DateTime.MaxValue.Ticks ? new DateTime(ticks, DateTimeKind.Local) : DateTime.MinValue;
    }

    /// <summary>Shows the prompt; the start button's press and the post-ad.</summary>
    public void activateRating()
    {
        myPanel?.SetActive(true);
        if (postAdMode)
        {
            _bridge = Find(CallJavaBridge.ObjectName)?.GetComponent<CallJavaBridge>();
            if (_bridge != null) _bridge.holdTaps = true;
        }
    }

    /// <summary>Closes the prompt; "rate" opens the store page. In the post-ad either answer quits a second later.</summary>
    public void deactivateRating(string logType)
    {
        myPanel?.SetActive(false);
        okButton?.SetActive(false);
        rateButton?.SetActive(false);
        Settings.SetInt(RateItAutomatic.PostAdKey, 1);
        if (postAdMode)
        {
            if (logType == "rate")
            {
                Debug("Application quitting 1 - postAdMode: " + postAdMode);
                Clicked();
            }
            else
            {
                Debug("Application quitting 2 - postAdMode: " + postAdMode);
                StartCoroutine(QuitWait());
            }
            return;
        }
        if (Settings.GetInt(RateItAutomatic.StarsKey) > 0) startButton?.SetActive(false);
        if (logType == "rate") Clicked();
    }

    /// <summary>Opens this app's store page; in the post-ad the quit follows.</summary>
    public void Clicked()
    {
        Debug("Rating: Clicked:" + RateItAutomatic.StoreLinkPrefix + MakerServers.PackageId);
        App.OpenURL(RateItAutomatic.StoreLinkPrefix + MakerServers.PackageId);
        if (!postAdMode) return;
        Debug("quitting");
        StartCoroutine(QuitWait());
    }

    /// <summary>Quits the app a second later, once however often it is asked, and not after the post-ad quit it already.</summary>
    public IEnumerator QuitWait()
    {
        if (dieApp) yield break;
        dieApp = true;
        Debug("quitting in 1 second");
        yield return new WaitForSeconds(QuitSeconds);
        if (!App.QuitRequested) App.Quit();
    }

    private UiText?[] TextElements() => new[] { textTop, textStar, text1, text2, text3, text4, text5, ok, rateIt };

    private void ApplyTexts()
    {
        var elements = TextElements();
        _sceneTexts ??= elements.Select(t => t?.text ?? "").ToArray();
        if (RatingTexts.Stars.TryGetValue(mylanguage, out var w))
        {
            var texts = new[] { w.Top, w.Instruction, w.Thanks1, w.Thanks2, w.Thanks3, w.Thanks4, w.Thanks5, w.Ok, w.RateIt };
            // Drawn by a renderer that shapes nothing, Arabic is laid out here.
            if (mylanguage == SystemLanguage.Arabic) texts = texts.Select(RightToLeftText.Prepare).ToArray();
            for (int i = 0; i < elements.Length; i++)
                if (elements[i] is { } t) t.text = texts[i];
        }
        else
            for (int i = 0; i < elements.Length; i++)
                if (elements[i] is { } t) t.text = _sceneTexts[i];
    }

    private static readonly SystemLanguage[] LanguageCycle =
    {
        SystemLanguage.English, SystemLanguage.German, SystemLanguage.Italian, SystemLanguage.Spanish, SystemLanguage.French,
        SystemLanguage.Russian, SystemLanguage.Vietnamese, SystemLanguage.Turkish, SystemLanguage.Thai, SystemLanguage.Swedish,
        SystemLanguage.Romanian, SystemLanguage.Portuguese, SystemLanguage.Polish, SystemLanguage.Japanese,
        SystemLanguage.Indonesian, SystemLanguage.Hungarian, SystemLanguage.Finnish, SystemLanguage.Arabic,
        SystemLanguage.ChineseTraditional, SystemLanguage.Unknown, SystemLanguage.English,
    };

    /// <summary>Steps the language one place along the test cycle (a developer button).</summary>
    public void setLanguage()
    {
        int at = Array.IndexOf(LanguageCycle, mylanguage);
        if (at >= 0) mylanguage = LanguageCycle[at + 1];
        Log.Info("Rating: language " + mylanguage);
        bool wasPostAd = postAdMode;
        ApplyTexts();
        // The start-up steps again, but an open post-ad prompt stays as it is.
        if (!wasPostAd) StartUp();
    }

    private void Debug(string line)
    {
        if (debugOn) Log.Info(line);
    }
}
