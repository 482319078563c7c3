/*
 * Update feeds each frame's time to Count, which averages the rates and turns them into text once
 * per interval, while OnGUI draws the window from that text and from the live state of the loader
 * and the grid. Start has to run first, since it loads the countdown and places the window. The
 * switches keep no copy of the loader's or the grid's settings, so a change made elsewhere shows
 * here too.
 */
using System.Globalization;
using BrenvikInApp_Jamvale;
using BrenvikInAppGameEssentials_Jamvale;
using Engine;
using Ovoleta.Essentials;

namespace LibCamera;

/// <summary>
/// The developer's window "DEBUG Info": quit, the level editor's switch, the debug grid, the two audio
/// switches of the board and the frame rate, measured over <see cref="updateInterval"/> seconds.
/// </summary>
public sealed class FPS : Component
{
    public bool drawWindow = true;
    public bool enableButtons = true;
    public bool drawGrid;
    public bool isWinter, isSummer, isAutumn, isSpring;
    public Engine.Rect windowRect = new(0, 0, 333, 40);
    /// <summary>
    /// Read once, in Start; a later change does not reach the app's target rate.
    /// </summary>
    public int fpsLimit = 300;
    public float updateInterval = 0.5f;
    public float accum;
    public int frames;
    public float timeleft;
    /// <summary>
    /// The last published rate as text, empty until the first interval ends.
    /// </summary>
    public string format = "";
    public float fps;

    private readonly DevWindow _window = new();

    protected override void Start()
    {
        App.targetFrameRate = fpsLimit;
        timeleft = updateInterval;
        // The factor leaves a gap at the right: a width of 333 puts the left edge about 425 from
        // the screen's right side.
        windowRect = new Engine.Rect(Screen.width - 1.275f * windowRect.width, windowRect.y, windowRect.width, windowRect.height);
        // A stored name other than these four, compared case-sensitively, leaves all the season
        // flags false.
        string season = LevelManager.GetString(Settings, "CurrentSeason", "SUMMER");
        isSummer = season == "SUMMER";
        isAutumn = season == "AUTUMN";
        isWinter = season == "WINTER";
        isSpring = season == "SPRING";
    }

    protected override void Update() => Count(Time.deltaTime, Time.timeScale);

    /// <summary>One frame of the measure: the mean of the frames' rates, published at each interval's end.</summary>
    public void Count(float frameTime, float timeScale)
    {
        timeleft -= frameTime;
        // Averages rates, not time: frames of 0.01 s and 0.04 s at scale 1 give (100 + 25) / 2 =
        // 62.5, not 2 / 0.05 = 40. A frame of zero length adds no rate but still counts in the
        // divisor.
        if (frameTime > 0) accum += timeScale / frameTime;
        frames++;
        if (timeleft > 0) return;
        fps = frames == 0 ? 0 : accum / frames;
        format = fps.ToString("0", CultureInfo.InvariantCulture);
        accum = 0;
        frames = 0;
        timeleft = updateInterval;
    }

    protected override void OnGUI()
    {
        if (!drawWindow) return;
        // Six rows of 30 match the steps of y below; the rate label shares the first row with
        // Quit.
        float rows = enableButtons ? 6 : 1;
        var body = _window.Begin(Gui, Input, ref windowRect, "DEBUG Info", new(320, rows * 30));
        float y = body.y;
        if (enableButtons)
        {
            if (DevWindow.Button(Gui, new Engine.Rect(body.x, y, 100, 26), "Quit")) App.Quit();
            y += 30;
            if (Constructor.instance is { } loader)
            {
                bool editor = DevWindow.Toggle(Gui, new Engine.Rect(body.x, y, 220, 26), loader.isEnabled, "Show/Hide Constructor");
                if (editor != loader.isEnabled)
                {
                    // Set before the reload, so that the level loads under the new setting.
                    loader.isEnabled = editor;
                    loader.LoadLevel(LevelManager.GetGlobalLevelNumber(Settings, LevelManager.GetCurrentGroup(Settings), LevelManager.GetCurrentLevelInCurrentGroup(Settings)));
                }
            }
            y += 30;
            drawGrid = DevWindow.Toggle(Gui, new Engine.Rect(body.x, y, 220, 26), drawGrid, "Draw GRID");
            if (Grid.instance is { } grid)
            {
                // Runs on every GUI pass with the window shown, not just when the switch changes.
                if (drawGrid) grid.DrawGrid(); else grid.DestroyVectorLine();
                y += 30;
                bool bg = DevWindow.Toggle(Gui, new Engine.Rect(body.x, y, 220, 26), grid.enableBgAudio, (grid.enableBgAudio ? "Disable" : "Enable") + " Bg Audio");
                if (bg != grid.enableBgAudio) { grid.enableBgAudio = bg; grid.EnableBgAudio(bg); }
                y += 30;
                bool babies = DevWindow.Toggle(Gui, new Engine.Rect(body.x, y, 220, 26), grid.enableBabyBgAudio, (grid.enableBabyBgAudio ? "Disable" : "Enable") + " Babies Audio");
                if (babies != grid.enableBabyBgAudio) { grid.enableBabyBgAudio = babies; grid.EnableBabyBgAudio(babies); }
                y += 30;
                // Opens the surprise box as a win would, to try its gestures.
                if (DevWindow.Button(Gui, new Engine.Rect(body.x, y, 100, 26), "Open Box") && MagicBoxSurprises.Instance is { } box)
                {
                    box.Open();
                    if (grid.carsCameraObject != null && MagicBoxSurprises.magicBoxCamera != null)
                    {
                        // The camera jumps straight to the box's view, and the grid's state is not
                        // set here.
                        grid.carsCameraObject.transform.position = MagicBoxSurprises.magicBoxCamera.transform.position;
                        grid.carsCameraObject.transform.rotation = MagicBoxSurprises.magicBoxCamera.transform.rotation;
                    }
                }
            }
        }
        DevWindow.Label(Gui, new Engine.Rect(body.x + 230, body.y, 90, 26), "FPS: " + format);
    }
}
