using System.Numerics;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Essentials;

/// <summary>
/// The entry page's set-up: names the copy's keys, builds the portrait or the landscape layout, goes
/// straight on to the level manager when the player is on the way back to it, and hands the Back (and
/// Enter) key to the scene's leaving controller, which takes the child back to the hub.
/// </summary>
public abstract class EntryPageToolCore<TCopy> : Component where TCopy : IEssentialsCopy
{
    public string miniGameName = "YourMiniGameName";
    public bool isPortraitMode = true;
    public ObjectTemplate? portraitTemplate;
    public ObjectTemplate? landscapeTemplate;
    public int fpsLimit = 300;
    public bool drawWindow = true;
    /// <summary>Seconds of one frame-rate measurement.</summary>
    public float updateInterval = 0.5f;
    public bool forceLoadScene;
    public string sceneName = "Level_Manager";
    public string activatePageInScene = PageObjects.LevelManager;
    public Rect windowRect = new(0, 0, 333, 40);

    public GameObject? portraitObject;
    public GameObject? landscapeObject;
    public float accum;
    public int frames;
    public float timeleft;
    public float fps;
    public string format = "";

    // A layout that does not come out under its expected name reloads the page once; a second miss in a
    // row is a fault of the scene's data, and reloading again would only repeat it for ever.
    private static int _misnamedReloads;
    private readonly DevWindow _window = new();

    protected override void Start()
    {
        if (miniGameName.Length > 0) PrefsCore<TCopy>.SetFileName(miniGameName);
        App.targetFrameRate = fpsLimit;
        timeleft = updateInterval;
        windowRect = windowRect with { x = Screen.width - 1.275f * windowRect.width };
        if (isPortraitMode) InitPortrait();
        else InitLandscape();
    }

    public void InitPortrait() => BuildLayout(portrait: true);

    public void InitLandscape() => BuildLayout(portrait: false);

    private void BuildLayout(bool portrait)
    {
        var page = PageTool.Rebuild(Host, ref portraitObject, ref landscapeObject, portrait ? portraitTemplate : landscapeTemplate);
        if (page == null)
        {
            Log.Warning($"Entry page tool: no {(portrait ? "portrait" : "landscape")} layout to build");
            return;
        }
        page.SetActive(true);
        if (portrait) portraitObject = page;
        else landscapeObject = page;

        if (Settings.GetInt(FrameworkKeys.HomeButtonPressedInGame) == 1)
        {
            StartLevelManager();
            return;
        }
        string expected = PageObjects.EntryPage + (portrait ? PageObjects.Portrait : PageObjects.Landscape);
        if (page.activeSelf && Find(expected) != null)
        {
            _misnamedReloads = 0;
            return;
        }
        Settings.SetInt(FrameworkKeys.HomeButtonPressedInGame, 0);
        if (Scenes.IsLoading) return;
        if (_misnamedReloads >= 1)
        {
            Log.Error($"Entry page tool: the layout '{page.name}' is not named \"{expected}\"; the page is not reloaded again");
            return;
        }
        _misnamedReloads++;
        Scenes.LoadSceneAsync(Scenes.GetActiveScene().buildIndex);
    }

    /// <summary>Shows the level manager: its page objects in this scene, or its own scene when there are none.</summary>
    public void StartLevelManager()
    {
        if (forceLoadScene && sceneName.Length > 0 && Scenes.IndexOf(sceneName) >= 0) Scenes.LoadScene(sceneName);
        if (PageObjects.Activate(Host, activatePageInScene) == 0)
        {
            PageObjects.LoadScene(Host, sceneName, "Entry page tool");
            return;
        }
        (isPortraitMode ? portraitObject : landscapeObject)?.SetActive(false);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.Enter)) FindObjectOfType<BrenvikController>()?.exit();
        FpsMeter.Step(Time.deltaTime, Time.timeScale, updateInterval, ref timeleft, ref accum, ref frames, ref fps, ref format);
    }

    protected override void OnGUI()
    {
        if (!drawWindow) return;
        var body = _window.Begin(Gui, Input, ref windowRect, "Entry Page Tool", new Vector2(321, 55));
        if (DevWindow.Button(Gui, new Rect(body.x, body.y, 200, 55), isPortraitMode ? "Landscape" : "Portrait"))
        {
            isPortraitMode = !isPortraitMode;
            if (isPortraitMode) InitPortrait();
            else InitLandscape();
        }
        DevWindow.Label(Gui, new Rect(body.xMax - 100, body.y, 100, 55), "FPS: " + format);
    }

    internal static void ResetStatics() => _misnamedReloads = 0;
}
