using System.Globalization;
using Corvane;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Games.Racing.SpaceRacer;

public enum GameState { InMenus = 0, Playing = 1, Paused = 2, Dead = 3 }

/// <summary>
/// The racer's controller: the state, the race's start, crash, continue and game over, the credits of
/// the race and the stored total, the stored record, the screen fader, the Back key and the video ads
/// of continue and restart. Reached through <see cref="instance"/> by the other parts of the game.
/// </summary>
public sealed class GameSpaceRacerManager : OverridableBehaviour
{
    public const string Continue1 = "continue", GameOver1 = "gameover";

    public BrenvikController? bvcontroller;
    public static string prefsdistance = "";
    public static string prefscredits = "";
    public string prefsdistanceNAME = "SpaceRacer_Record";
    public string prefscreditsNAME = "SpaceRacer_Credits";
    public int continueamount = 1;
    public UiText? continueButtonText;
    public GameState state;
    public string DoAfterAD = "";
    public PlayerControl? player;
    public LevelXManager? levelXManager;
    public MenuSystem? menuSystem;
    public MenuScreen? mainMenu, pauseMenu, restartMenu, storeMenu;
    public InfoPopup? infoPopup;
    public CanvasGroup? screenFade;
    public float creditMultiplier = 1;
    public int creditsThisRace;
    public float targetDistance;
    public bool brokenRecord;
    /// <summary>The ship crashed with a continue left and the result screen offers it: the run stays
    /// <see cref="GameState.Playing"/> with the world standing still, but it is not running.</summary>
    public bool offeringContinue;
    public static GameSpaceRacerManager? instance;
    public string[] gameclips = Array.Empty<string>();

    private bool _started;
    private int _shownContinues = int.MinValue;

    // ---- static operations ---------------------------------------------------------------------

    public static int amountContinue => instance!.continueamount;
    public static PlayerControl Player => instance!.player!;
    public static LevelXManager LevelXManager => instance!.levelXManager!;
    public static MenuSystem MenuSystem => instance!.menuSystem!;
    public static GameState CurrentState => instance!.state;

    public static float RecordDistance
    {
        get => instance!.Settings.GetFloat(prefsdistance, 0);
        set => instance!.Settings.SetFloat(prefsdistance, value);
    }

    public static int TotalCredits
    {
        get => instance!.Settings.GetInt(prefscredits, 0);
        set
        {
            instance!.Settings.SetInt(prefscredits, value);
            instance.Settings.Save();
        }
    }

    public static int CreditsThisRace => instance!.creditsThisRace;

    public static void SetCreditMultiplier(float multiplier) => instance!.creditMultiplier = multiplier;

    public static void AwardCredits(int credit, int ID) => instance!.creditsThisRace += (int)MathF.Ceiling(credit * instance.creditMultiplier);

    public static void ApplyLife(int amount)
    {
        instance!.continueamount += amount;
        if (instance.player != null) instance.player.continueamount += amount;
    }

    public static void OnGameOver() => instance!.GameOver();

    public static void OnContinue() => instance!.Continue();

    public static void ShowInfo(string msg, int id) => instance!.infoPopup?.ShowMessage(msg, 2, 0.3f, id);

    public static void ShowCountdown(string msg, float duration, float fadeTime, int id)
        => instance!.infoPopup?.ShowCountdown(msg, duration, fadeTime, id);

    // ---- start-up --------------------------------------------------------------------------------

    protected override void Awake()
    {
        base.Awake();
        instance = this;
    }

    protected override void Start()
    {
        prefsdistance = prefsdistanceNAME;
        prefscredits = prefscreditsNAME;
        instance = this;
        player = Host.FindObjectOfType<PlayerControl>(includeInactive: true);
        levelXManager = Host.FindObjectOfType<LevelXManager>(includeInactive: true);
        menuSystem = Host.FindObjectOfType<MenuSystem>(includeInactive: true);
        mainMenu = menuSystem?.GetScreen("MainMenu");
        pauseMenu = menuSystem?.GetScreen("PauseMenu");
        restartMenu = menuSystem?.GetScreen("RestartMenu");
        storeMenu = menuSystem?.GetScreen("StoreMenu");
        screenFade = Host.Find("ScreenFade")?.GetComponent<CanvasGroup>()
            ?? Host.FindAll("ScreenFade").FirstOrDefault()?.GetComponent<CanvasGroup>();
        infoPopup = Host.FindObjectOfType<InfoPopup>(includeInactive: true);
        if (screenFade != null) screenFade.alpha = 1;
        creditMultiplier = 1;
        CheckShopItems();
        _started = true;
        OnEnterStateMenus();
    }

    /// <summary>Logs every shop item whose id an earlier one already has (they would share one stored count).</summary>
    public void CheckShopItems()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in Host.FindObjectsOfType<ShopItem>(includeInactive: true))
            if (!seen.Add(item.itemID))
                Log.Error("Two Shop Items Have the ID " + item.itemID + ". Please make sure all items have a unique ID string");
    }

    // ---- states ----------------------------------------------------------------------------------

    public void OnEnterStateMenus()
    {
        menuSystem?.ShowScreen(mainMenu, 0.5f, null);
        player?.gameObject.SetActive(false);
        levelXManager?.Reset();
        state = GameState.InMenus;
        creditMultiplier = 1;
        SoundManager.PlayMusic("IntroLoop");
        FadeOut(1);
    }

    public void OnStartGamePressed()
    {
        SoundManager.PlaySfx("ButtonPress");
        menuSystem?.ExitAll(0.5f, null);
        FadeIn(0.8f, OnEnterStateGame);
    }

    public void OnEnterStateGame()
    {
        menuSystem?.HUD?.Show();
        player?.gameObject.SetActive(true);
        player?.Reset();
        if (DoAfterAD != Continue1)
        {
            creditMultiplier = 1;
            BankCredits();
            foreach (var item in Host.FindObjectsOfType<ShopItem>(includeInactive: true)) item.OnGameStarted();
            targetDistance = RecordDistance;
            brokenRecord = RecordDistance == 0;
            levelXManager?.StartGame();
            if (player != null) player.continueamount = 1;
            continueamount = 1;
        }
        else
        {
            continueamount--;
            if (player != null) player.continueamount--;
        }
        state = GameState.Playing;
        offeringContinue = false;
        if (gameclips.Length > 0) SoundManager.PlayMusic(gameclips[Random.Range(0, gameclips.Length)]);
        FadeOut(0.4f);
    }

    public override void UpdateMe()
    {
        if (!_started) return;
        if (continueButtonText != null && _shownContinues != continueamount)
        {
            _shownContinues = continueamount;
            continueButtonText.text = continueamount.ToString(CultureInfo.InvariantCulture) + "x Continue";
        }
        if (state == GameState.Playing && levelXManager != null && levelXManager.TotalDistance > targetDistance)
        {
            if (!brokenRecord)
            {
                ShowInfo("NEW RECORD!", 0);
                menuSystem?.HUD?.OnNewRecord();
                brokenRecord = true;
            }
            RecordDistance = levelXManager.TotalDistance;
        }
        if (Input.GetKeyDown(Key.Escape))
        {
            // During a run Back pauses; everywhere else it leaves for the hub, as the home button does.
            if (state == GameState.Playing && !offeringContinue) PauseGame();
            else Leave();
        }
    }

    private void GameOver()
    {
        if (levelXManager != null && levelXManager.TotalDistance > RecordDistance) RecordDistance = levelXManager.TotalDistance;
        // The record grows every frame of a run past it and reaches the disk within a second; its final
        // value is written at once.
        Settings.Save();
        PowerupManager.CancelAllPowerups();
        state = GameState.Dead;
        menuSystem?.ShowContinueButton(false);
        menuSystem?.HUD?.Hide();
        SoundManager.PauseMusic(0.2f);
        Invoke(nameof(OnEnterStateDeath), 1);
    }

    private void Continue()
    {
        // Back on the result screen leaves for the hub, as after the last crash: a pause menu under the
        // result screen would have nothing to resume.
        offeringContinue = true;
        menuSystem?.HUD?.Hide();
        menuSystem?.ShowContinueButton(true);
        SoundManager.PauseMusic(0.2f);
        Invoke(nameof(OnEnterStateDeath), 1);
    }

    public void OnEnterStateDeath() => menuSystem?.ShowScreen(restartMenu, 0.5f, null);

    // ---- buttons ---------------------------------------------------------------------------------

    public void OnContinuePressed()
    {
        DoAfterAD = Continue1;
        RequestAd("BrenvikShowVideoAdInstant");
    }

    public void OnReStartGamePressed()
    {
        BankCredits();
        DoAfterAD = GameOver1;
        RequestAd("BrenvikShowVideoAd");
    }

    public void OnShowMainMenu()
    {
        BankCredits();
        DoAfterAD = GameOver1;
        SoundManager.PlaySfx("ButtonPress");
        menuSystem?.ExitAll(0.5f, null);
        FadeIn(0.8f, OnEnterStateMenus);
    }

    public void OnShowStorePressed()
    {
        BankCredits();
        SoundManager.PlaySfx("ButtonPress");
        menuSystem?.ShowScreen(storeMenu, 0.5f, null);
    }

    /// <summary>Pauses a running race; anywhere else it leaves the game for the hub.</summary>
    public void PauseGame()
    {
        if (state != GameState.Playing || offeringContinue)
        {
            Leave();
            return;
        }
        Time.timeScale = 0;
        state = GameState.Paused;
        SoundManager.PlaySfx("Pause");
        SoundManager.PauseMusic(0.5f);
        pauseMenu?.Show(0.3f, TransitionDirection.Forward, null);
    }

    /// <summary>
    /// Moves the run's credits into the stored total, once: every way out of a run (restart, the store,
    /// the main menu, the hub, a fresh start) comes through here, and a second call finds nothing left.
    /// </summary>
    public void BankCredits()
    {
        if (creditsThisRace == 0) return;
        TotalCredits += creditsThisRace;
        creditsThisRace = 0;
    }

    /// <summary>For the hub, with the run's credits banked.</summary>
    private void Leave()
    {
        BankCredits();
        bvcontroller?.exit();
    }

    public void ResumeGame()
    {
        Time.timeScale = 1;
        state = GameState.Playing;
        SoundManager.PlaySfx("Pause");
        SoundManager.UnpauseMusic();
        pauseMenu?.Hide(0.3f, TransitionDirection.Back, null);
    }

    public void ClearInventory()
    {
        foreach (var item in Host.FindObjectsOfType<ShopItem>(includeInactive: true)) item.RemoveFromInventory();
    }

    // ---- ads -------------------------------------------------------------------------------------

    private void RequestAd(string message)
    {
        var ads = Host.Find(BrenvikController.AdObjectName);
        if (ads != null) ads.SendMessage(message, gameObject, requireReceiver: false);
        else BrenvikVideoAdFinished(false);
    }

    /// <summary>The ad's answer, whatever it says: the race that was asked for starts.</summary>
    public void BrenvikVideoAdFinished(bool result)
    {
        if (DoAfterAD == GameOver1 || DoAfterAD == Continue1) OnStartGamePressed();
    }

    // ---- fader -----------------------------------------------------------------------------------

    private void FadeIn(float time, Callback? then)
    {
        if (screenFade == null) { then?.Invoke(); return; }
        var fader = screenFade;
        fader.gameObject.SetActive(true);
        fader.alpha = 0;
        Corvaneer.AddTween(() => fader.alpha, a => fader.alpha = a, 1f, time).OnCompleted(then);
    }

    private void FadeOut(float time)
    {
        if (screenFade == null || !screenFade.gameObject.activeSelf) return;
        var fader = screenFade;
        Corvaneer.AddTween(() => fader.alpha, a => fader.alpha = a, 0f, time).OnCompleted(() => fader.gameObject.SetActive(false));
    }
}
