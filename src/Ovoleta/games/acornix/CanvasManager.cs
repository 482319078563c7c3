using System.Collections;
using System.Globalization;
using Engine;

namespace Acornix;

/// <summary>
/// The game's spine on its canvas: the start menu, the start of a run, the score, and at the end of a run
/// the continue offer (paid with a stored life after an ad) or the final menu with the last and the best
/// score, a restart and a button that earns two lives, both after an ad.
/// </summary>
public sealed class CanvasManager : AcornixHelper
{
    public const string BestKey = "BESTSCORE";
    /// <summary>Opacity a fade changes by in one frame.</summary>
    public const float FadeStep = 0.03f;
    /// <summary>Points a run needs before a continue is offered.</summary>
    public const int PointsForContinue = 3;
    public const string AdsObject = "BrenvikVideoAds";

    public int point;
    public UiText score = null!;
    public GameObject LeftButton = null!, RightButton = null!;
    public UiText lastScoreGameOver = null!, bestScoreGameOver = null!;
    public UiText textStart = null!;
    public Button buttonRestart = null!;
    public Button buttonFreeLife = null!;
    public Button buttonContinueYES = null!, buttonContinueNO = null!;
    public GameObject scoreGameOverParent = null!;
    public CanvasGroup menuCanvasGroup = null!;
    public CanvasGroup continueCanvasGroup = null!;
    public UiText continueText = null!;
    public string aferADplayed = "";

    private Routine? _menuFade, _continueFade;

    protected override void Awake()
    {
        point = 0;
        score.text = "0";
        menuCanvasGroup ??= Child("Menu")?.GetComponent<CanvasGroup>()!;
        score ??= Child("Score")?.GetComponent<UiText>()!;
        buttonRestart ??= Child("Menu/ButtonRestart")?.GetComponent<Button>()!;
        scoreGameOverParent ??= Child("Menu/scoreGameOverParent")!;
        lastScoreGameOver ??= Child("ScoreGameOverParent/LastScore")?.GetComponent<UiText>()!;
        bestScoreGameOver ??= Child("ScoreGameOverParent/BestScore")?.GetComponent<UiText>()!;
        textStart ??= Child("Menu/TextStart")?.GetComponent<UiText>()!;
    }

    private GameObject? Child(string path) => transform.Find(path)?.gameObject;

    protected override void Start() => StartCoroutine(StartMenu());

    private IEnumerator StartMenu()
    {
        aferADplayed = "";
        textStart.gameObject.SetActive(true);
        HideRunAndMenuParts();
        continueCanvasGroup.gameObject.SetActive(false);
        menuCanvasGroup.alpha = 0;
        textStart.text = Device.deviceType == "Handheld" ? "Tap to begin" : "Tap any key to begin";
        yield return new WaitForSeconds(2);
        DoFadeIn();
        yield return new WaitUntil(() => menuCanvasGroup.alpha >= 1);
        buttonRestart.onClick.Add(OnRestart);
        buttonFreeLife.onClick.Add(OnFreeLife);
    }

    /// <summary>The score, the final menu's parts and the turn controls off.</summary>
    private void HideRunAndMenuParts()
    {
        score.gameObject.SetActive(false);
        HideMenuParts();
        LeftButton.SetActive(false);
        RightButton.SetActive(false);
    }

    private void HideMenuParts()
    {
        lastScoreGameOver.gameObject.SetActive(false);
        bestScoreGameOver.gameObject.SetActive(false);
        buttonRestart.gameObject.SetActive(false);
        buttonFreeLife.gameObject.SetActive(false);
        scoreGameOverParent.SetActive(false);
    }

    /// <summary>Whether a tap now starts a run: the runner stands and the menu is fully up, not fading.</summary>
    public bool CanBegin => !player.isStarted && menuCanvasGroup.alpha == 1;

    protected override void Update()
    {
        if (CanBegin && (Input.anyKeyDown || Input.GetMouseButton(0))) BeginRun();
    }

    /// <summary>The run starts: the runner runs, the score and the turn hints show and the menu fades out.</summary>
    public void BeginRun()
    {
        player.Run();
        score.gameObject.SetActive(true);
        player.isStarted = true;
        LeftButton.SetActive(true);
        RightButton.SetActive(true);
        DoFadeOut();
    }

    public void Add1Point()
    {
        point++;
        score.text = point.ToString(CultureInfo.InvariantCulture);
        if (AcornixSounds.Point is { } clip) gameObject.GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    /// <summary>The end of a run: a continue when the run earned one and a life is stored, else the final menu.</summary>
    public void ShowMenuGameOver()
    {
        int lives = gameManager.GetPlayerLife();
        if (point < PointsForContinue || lives < 1)
        {
            _ShowMenuGameOver();
            return;
        }
        continueText.text = lives.ToString(CultureInfo.InvariantCulture);
        textStart.gameObject.SetActive(false);
        HideRunAndMenuParts();
        continueCanvasGroup.gameObject.SetActive(true);
        DoFadeInContinue();
        ClearContinueListeners();
        buttonContinueYES.onClick.Add(OnCLickedContinueYES);
        buttonContinueNO.onClick.Add(OnCLickedContinueNO);
    }

    /// <summary>The final menu with the run's score and the best one, stored.</summary>
    public void _ShowMenuGameOver()
    {
        int best = Math.Max(Settings.GetInt(BestKey, 0), point);
        Settings.SetInt(BestKey, best);
        Settings.Save();
        lastScoreGameOver.text = point.ToString(CultureInfo.InvariantCulture);
        bestScoreGameOver.text = best.ToString(CultureInfo.InvariantCulture);
        continueCanvasGroup.gameObject.SetActive(false);
        textStart.gameObject.SetActive(false);
        score.gameObject.SetActive(false);
        lastScoreGameOver.gameObject.SetActive(true);
        bestScoreGameOver.gameObject.SetActive(true);
        buttonRestart.gameObject.SetActive(true);
        buttonFreeLife.gameObject.SetActive(true);
        scoreGameOverParent.SetActive(true);
        LeftButton.SetActive(false);
        RightButton.SetActive(false);
        DoFadeIn();
    }

    private void ClearContinueListeners()
    {
        buttonContinueYES.onClick.Clear();
        buttonContinueNO.onClick.Clear();
    }

    public void OnCLickedContinueYES()
    {
        player.Idle();
        ClearContinueListeners();
        RequestAd("continue", "BrenvikShowVideoAdInstant");
    }

    public void OnCLickedContinueNO()
    {
        ClearContinueListeners();
        DoFadeOutContinue();
        ShowStartText();
        _ShowMenuGameOver();
    }

    private void ShowStartText()
    {
        textStart.gameObject.SetActive(true);
        HideRunAndMenuParts();
    }

    private void OnRestart()
    {
        // A second press does nothing: one ad, one reload.
        buttonRestart.onClick.Clear();
        RequestAd("restart", "BrenvikShowVideoAd");
    }

    private void OnFreeLife() => RequestAd("getlife", "BrenvikShowVideoAdInstant");

    /// <summary>Notes what the answer is for, then asks the ad object; without one the answer comes at once.</summary>
    private void RequestAd(string after, string request)
    {
        aferADplayed = after;
        if (Host.Find(AdsObject) is { } ads) ads.SendMessage(request, gameObject, requireReceiver: false);
        else BrenvikVideoAdFinished(false);
    }

    /// <summary>The ad object's answer; its value is not looked at.</summary>
    public void BrenvikVideoAdFinished(bool result)
    {
        switch (aferADplayed)
        {
            case "continue":
                DoFadeOutContinue();
                ShowStartText();
                DoFadeIn();
                gameManager.SetPlayerLife(gameManager.GetPlayerLife() - 1);
                player.RestartPlayerFromContinue();
                aferADplayed = "";
                break;
            case "restart":
                Scenes.LoadScene(Scenes.GetActiveScene().buildIndex);
                break;
            case "getlife":
                gameManager.SetPlayerLife(gameManager.GetPlayerLife() + 2);
                ShowMenuGameOver();
                aferADplayed = "";
                break;
        }
    }

    // ---- fades, counted in frames ----------------------------------------------------------------------

    public void DoFadeIn() => StartFade(menuCanvasGroup, true, ref _menuFade);
    public void DoFadeOut() => StartFade(menuCanvasGroup, false, ref _menuFade);
    public void DoFadeInContinue() => StartFade(continueCanvasGroup, true, ref _continueFade);
    public void DoFadeOutContinue() => StartFade(continueCanvasGroup, false, ref _continueFade);

    private void StartFade(CanvasGroup group, bool fadeIn, ref Routine? running)
    {
        // A new fade of a layer replaces the one still running on it, so the two never fight over its opacity.
        StopCoroutine(running);
        running = StartCoroutine(Fading(group, fadeIn));
    }

    private IEnumerator Fading(CanvasGroup group, bool fadeIn)
    {
        float a = fadeIn ? 0 : 1;
        group.alpha = a;
        while (true)
        {
            yield return null;
            a += fadeIn ? FadeStep : -FadeStep;
            if (fadeIn ? a >= 1 : a <= 0)
            {
                group.alpha = fadeIn ? 1 : 0;
                // A faded-out continue layer goes off, so that its buttons take no touches unseen.
                if (!fadeIn && group == continueCanvasGroup) group.gameObject.SetActive(false);
                yield break;
            }
            group.alpha = a;
        }
    }
}
