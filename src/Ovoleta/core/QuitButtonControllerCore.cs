using System.Collections;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// The game's Back key outside its entry page, on one persistent object: half a second after Back is
/// released it steps back one page (game to level manager, level page to group pages, level manager to
/// entry page, to the quit menu), and on the pre-ad page it ends the app. It removes itself on the
/// entry page, whose own Back leaves for the hub.
/// </summary>
public abstract class QuitButtonControllerCore<TCopy> : Component where TCopy : IEssentialsCopy
{
    /// <summary>Seconds from the release of Back to the decision.</summary>
    public const float DecisionDelay = 0.5f;
    /// <summary>The scene whose name says the entry page and the level manager share it.</summary>
    public const string SharedSceneName = "Entry_Page and Level_Manager";

    /// <summary>The copy's key that notes a quit menu opened by Back; nothing in the app reads it.</summary>
    public const string FromEntryKey = "FromEnrty";

    public bool isScenesGame;
    /// <summary>Where Back goes from the level manager; the hub once the game has been left.</summary>
    public string sceneName = "InApp_Entry_Page";
    /// <summary>Where Back goes from a game scene; the hub once the game has been left.</summary>
    public string sceneNameLevelManager = "InApp_Level_Manager";
    public string activatePageInScene = PageObjects.EntryPage;
    public bool printDebug;
    public int sceneGameWithEntryManagerInSameScene;
    public bool dieApp;
    public bool escapeClicked;

    private bool _second;
    // The scene in which this controller asked for a load: one Back leaves a scene once, however many
    // decisions are still waiting when it does.
    private Scene? _leftScene;

    protected override void Awake()
    {
        _second = Host.FindObjectsOfType<QuitButtonControllerCore<TCopy>>(includeInactive: true).Any(q => q != this);
        if (_second) Destroy(gameObject);
    }

    protected override void Start()
    {
        if (_second) return;
        DontDestroyOnLoad(gameObject);
        sceneGameWithEntryManagerInSameScene = isScenesGame && Scenes.GetActiveScene().name == SharedSceneName ? 1 : 0;
        if (TCopy.Profile.WritesFromEntry) PrefsCore<TCopy>.SetInt(Settings, FromEntryKey, 0);
    }

    protected override void Update()
    {
        if (_second) return;
        string scene = Scenes.GetActiveScene().name;
        if (scene.Contains(TCopy.Profile.QuitControllerLeavesAt, StringComparison.Ordinal))
        {
            Destroy(gameObject);
            return;
        }
        escapeClicked = Input.GetKeyUp(Key.Escape);
        if (!escapeClicked) return;
        if (BackDecision.IsPreAdScene(scene))
        {
            if (dieApp) return;
            dieApp = true;
            StartCoroutine(QuitNextFrame());
            return;
        }
        StartCoroutine(DecideLater());
    }

    private IEnumerator QuitNextFrame()
    {
        yield return null;
        App.Quit();
    }

    private IEnumerator DecideLater()
    {
        yield return new WaitForSeconds(DecisionDelay);
        var situation = Situation();
        Apply(TCopy.Profile.OwnBackDecision ? FixedNamesBackDecision.Decide(situation, TCopy.Profile.GameScene) : BackDecision.Decide(situation));
    }

    /// <summary>Where the player is now.</summary>
    public BackSituation Situation()
    {
        var lm = LevelManagerCore<TCopy>.instance;
        bool hasManager = lm != null && !lm.IsDestroyed;
        return new BackSituation
        {
            IsScenesGame = isScenesGame,
            SameScene = sceneGameWithEntryManagerInSameScene,
            ActiveScene = Scenes.GetActiveScene().name,
            Found = BackDecision.NamesRead(activatePageInScene).Where(n => PageObjects.Found(Host, n)).ToHashSet(),
            LevelPageObject = Host.FindAll(BackDecision.LevelPage).FirstOrDefault()?.activeSelf,
            HasManager = hasManager,
            ManagerOnLevelPage = hasManager && lm!.levelPage != null && lm.levelPage.activeSelf,
            Loading = Scenes.IsLoading,
            SceneName = sceneName,
            ActivatePageInScene = activatePageInScene,
        };
    }

    /// <summary>
    /// Shows every quit menu of that name, with its dialog open when <paramref name="open"/>; a copy that
    /// keeps "FromEnrty" notes each one.
    /// </summary>
    private void OpenQuitMenu(string name, bool open = false)
    {
        foreach (var menu in Host.FindAll(name))
        {
            if (TCopy.Profile.WritesFromEntry) PrefsCore<TCopy>.SetInt(Settings, FromEntryKey, 1);
            menu.SetActive(true);
            if (open && menu.GetComponent<Shell.quitMenu>() is { } dialog) dialog.quitActive = true;
        }
    }

    /// <summary>Carries a decision out.</summary>
    public void Apply(BackStep step)
    {
        if (printDebug) Log.Info($"QuitButtonController: Back in '{Scenes.GetActiveScene().name}' does {step}");
        var lm = LevelManagerCore<TCopy>.instance;
        switch (step)
        {
            case BackStep.QuitMenus:
                OpenQuitMenu("Quit Menu");
                OpenQuitMenu("Quit Menu Test");
                break;
            case BackStep.QuitMenuObject:
                OpenQuitMenu("Quit Menu");
                break;
            case BackStep.LevelPageToGroupPages:
                PageObjects.Activate(Host, activatePageInScene);
                PageObjects.SetAll(Host, BackDecision.ManagerPortrait, true);
                PageObjects.SetAll(Host, BackDecision.ManagerLandscape, true);
                FirstGroupPage(lm);
                PageObjects.SetAll(Host, BackDecision.EntryPortrait, false);
                PageObjects.SetAll(Host, BackDecision.EntryLandscape, false);
                break;
            case BackStep.EntryObjectsThenEntryScene:
                PageObjects.Activate(Host, activatePageInScene);
                Leave(sceneName);
                break;
            case BackStep.EntryScene:
                Leave(sceneName);
                break;
            case BackStep.LevelManagerScene:
                Leave(sceneNameLevelManager);
                break;
            case BackStep.GroupPages:
                FirstGroupPage(lm);
                break;
            case BackStep.QuitMenusOpen:
                OpenQuitMenu("Quit Menu", open: true);
                OpenQuitMenu("Quit Menu Test", open: true);
                break;
            case BackStep.HomeThenSecondScene:
                Settings.SetInt(FrameworkKeys.HomeButtonPressedInGame, 1);
                if (Scenes.sceneCountInBuildSettings > 1) Scenes.LoadSceneAsync(1);
                break;
            case BackStep.FirstScene:
                Scenes.LoadScene(0);
                break;
            case BackStep.FixedEntryScene:
                Leave(FixedNamesBackDecision.EntryPageName);
                break;
            case BackStep.FixedLevelManagerScene:
                Leave(FixedNamesBackDecision.LevelManagerName);
                break;
            case BackStep.HomeThenLevelManagerScene:
                Settings.SetInt(FrameworkKeys.HomeButtonPressedInGame, 1);
                Leave(sceneNameLevelManager);
                break;
        }
    }

    private static void FirstGroupPage(LevelManagerCore<TCopy>? lm)
    {
        if (lm == null || lm.IsDestroyed) return;
        lm.currentPage = 1;
        lm.countPages = lm.groupPages.Count;
        lm.EnableGroupShowing(true);
    }

    private void Leave(string target)
    {
        var here = Scenes.GetActiveScene();
        if (_leftScene == here)
        {
            if (printDebug) Log.Info($"QuitButtonController: '{here.name}' is already being left");
            return;
        }
        if (PageObjects.LoadScene(Host, target, "QuitButtonController")) _leftScene = here;
    }
}
