using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// What the level-manager scene's and the game scene's set-ups share: the way back from a game ends
/// here, the portrait or landscape layout is made from its template, and a developer window shows the
/// frame rate and switches the layout.
/// </summary>
public abstract class LayoutToolCore : Component
{
    public bool drawWindow = true;
    public bool isPortraitMode = true;
    public int fpsLimit = 300;
    public float updateInterval = 0.5f;
    public ObjectTemplate? portraitTemplate;
    public ObjectTemplate? landscapeTemplate;
    public GameObject? portraitObject;
    public GameObject? landscapeObject;

    /// <summary>
    /// Layouts a scene was built with: the start takes them as the placed ones instead of making the shown
    /// one again, so that a switch in the window still leaves exactly one layout.
    /// </summary>
    public GameObject? portraitInScene, landscapeInScene;
    public float accum;
    public int frames;
    public float timeleft;
    public string format = "";
    public float fps;
    public Rect windowRect = new(0, 0, 333, 40);

    private readonly DevWindow _window = new();

    /// <summary>The developer window's title.</summary>
    protected abstract string WindowTitle { get; }

    protected override void Awake()
    {
        Settings.SetInt(FrameworkKeys.HomeButtonPressedInGame, 0);
    }

    protected override void Start()
    {
        App.targetFrameRate = fpsLimit;
        portraitObject = landscapeObject = null;
        timeleft = updateInterval;
        windowRect = windowRect with { x = Screen.width - 1.275f * windowRect.width };
        if (portraitInScene != null || landscapeInScene != null)
        {
            (portraitObject, landscapeObject) = (portraitInScene, landscapeInScene);
            return;
        }
        if (isPortraitMode) InitPortrait();
        else InitLandscape();
    }

    public void InitPortrait() => portraitObject = PageTool.Rebuild(Host, ref portraitObject, ref landscapeObject, portraitTemplate);

    public void InitLandscape() => landscapeObject = PageTool.Rebuild(Host, ref portraitObject, ref landscapeObject, landscapeTemplate);

    protected override void Update()
        => FpsMeter.Step(Time.deltaTime, Time.timeScale, updateInterval, ref timeleft, ref accum, ref frames, ref fps, ref format);

    protected override void OnGUI()
    {
        if (!drawWindow) return;
        var body = _window.Begin(Gui, Input, ref windowRect, WindowTitle, new Vector2(321, 55));
        if (DevWindow.Button(Gui, new Rect(body.x, body.y, 200, 55), isPortraitMode ? "Landscape" : "Portrait"))
        {
            isPortraitMode = !isPortraitMode;
            if (isPortraitMode) InitPortrait();
            else InitLandscape();
        }
        DevWindow.Label(Gui, new Rect(body.xMax - 100, body.y, 100, 55), "FPS: " + format);
    }
}
