using System.Globalization;
using System.Numerics;
using Engine;
using InApp_Vexlume;
using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>
/// The falling-block game's developer window "DEBUG Info": the measured frame rate, Restart and Quit, and
/// the grid's level constructor with its switches, the board text, the level number with Prev and Next,
/// and the copy batch. It shows only behind the developer switch.
/// </summary>
public sealed class FPS : Component
{
    public GameObject? restartEventListener;
    public string actionName = "Init";
    public bool isRequiredReceiver = true;
    public bool drawWindow = true;
    public int fpsLimit = 300;
    public float updateInterval = 0.5f;
    public Rect windowRect = new(0, 0, 333, 40);
    public float accum;
    public int frames;
    public float timeleft;
    public string format = "";
    public float fps;
    public int _tmpInt;
    public string _str = "Start";

    private readonly DevWindow _window = new();
    private string _numberText = "-1";

    public static readonly string[] ToggleLabels =
    {
        "Clear Grid", "Save Grid", "Delete Cell Item Mode", "Set Obstacles Mode",
        "Delete Obstacles Mode", "Load Level", "Random Cells", "Generate Cells",
    };

    protected override void Start()
    {
        App.targetFrameRate = fpsLimit;
        timeleft = updateInterval;
        windowRect = windowRect with { x = Screen.width - 1.275f * windowRect.width, y = 0 };
        // The window grows to its content: moved left where needed, so that all of it is on the screen.
        float wide = ContentSize.X + 2 * DevWindow.Padding;
        if (windowRect.x + wide > Screen.width) windowRect = windowRect with { x = MathF.Max(0, Screen.width - wide) };
    }

    protected override void Update()
        => FpsMeter.Step(Time.deltaTime, Time.timeScale, updateInterval, ref timeleft, ref accum, ref frames, ref fps, ref format);

    /// <summary>The level number a field's text gives: a decimal integer, or -1 for anything else.</summary>
    public static int ParseLevelNumber(string text)
        => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : -1;

    public void Restart()
    {
        if (restartEventListener != null && actionName.Length > 0)
            restartEventListener.SendMessage(actionName, null, isRequiredReceiver);
        else
            Scenes.LoadScene(Scenes.GetActiveScene().buildIndex);
    }

    /// <summary>Into the constructor from any other state, and back to running from it.</summary>
    public void SwitchConstructor()
    {
        if (Grid.instance is not { } grid) return;
        if (grid.state == Grid.STATE.LevelConstructor)
        {
            grid.state = Grid.STATE.Running;
            _str = "Start";
        }
        else
        {
            grid.state = Grid.STATE.LevelConstructor;
            _str = "Stop";
        }
    }

    public void Step(int by)
    {
        if (Grid.instance is not { } grid) return;
        grid.loadLevelNumber += by;
        _numberText = grid.loadLevelNumber.ToString(CultureInfo.InvariantCulture);
        grid.LoadLevelConstructor();
    }

    private static ref bool Switch(Grid g, int i)
    {
        switch (i)
        {
            case 0: return ref g.clearGrid;
            case 1: return ref g.saveGrid;
            case 2: return ref g.deleteCellItemMode;
            case 3: return ref g.setObstaclesMode;
            case 4: return ref g.deleteObstaclesMode;
            case 5: return ref g.loadLevel;
            case 6: return ref g.randomCells;
            default: return ref g.generateCells;
        }
    }

    /// <summary>The window's content: 500 pixels wide, laid out to fit a 640-pixel-high window.</summary>
    public static readonly Vector2 ContentSize = new(500, 55 + Gap + ToggleCount * ToggleHeight + Gap + 50 + Gap + 100);

    private const float Gap = 4, ToggleHeight = 24;
    private const int ToggleCount = 8;

    protected override void OnGUI()
    {
        if (!drawWindow || !DeveloperSwitch.On(Host)) return;
        var body = _window.Begin(Gui, Input, ref windowRect, "DEBUG Info", ContentSize);
        float x = body.x, y = body.y;
        if (DevWindow.Button(Gui, new Rect(x, y, 100, 55), "Restart")) Restart();
        if (DevWindow.Button(Gui, new Rect(x + 104, y, 100, 55), "Quit")) App.Quit();
        DevWindow.Label(Gui, new Rect(body.xMax - 100, y, 100, 55), "FPS: " + format);
        y += 55 + Gap;
        // The constructor button and the copy batch on the left, the grid's switches beside them.
        if (DevWindow.Button(Gui, new Rect(x, y, 200, 100), _str + " Constructor")) SwitchConstructor();
        var grid = Grid.instance;
        if (DevWindow.Button(Gui, new Rect(x, y + 104, 200, ToggleCount * ToggleHeight - 104), "Copy Obstacles From To")) grid?.CopyObstaclesFromTo();
        for (int i = 0; i < ToggleLabels.Length; i++)
        {
            var r = new Rect(x + 212, y + i * ToggleHeight, 288, ToggleHeight);
            if (grid == null) { DevWindow.Toggle(Gui, r, false, ToggleLabels[i]); continue; }
            ref bool value = ref Switch(grid, i);
            value = DevWindow.Toggle(Gui, r, value, ToggleLabels[i]);
        }
        y += ToggleCount * ToggleHeight + Gap;
        string text = DevWindow.TextField(Gui, new Rect(x, y, 500, 50), 0, grid?.loadLevelString ?? "");
        if (grid != null) grid.loadLevelString = text;
        y += 50 + Gap;
        if (grid != null) _numberText = grid.loadLevelNumber.ToString(CultureInfo.InvariantCulture);
        _numberText = DevWindow.TextField(Gui, new Rect(x, y + 37, 50, 25), 1, _numberText);
        _tmpInt = ParseLevelNumber(_numberText);
        if (grid != null)
        {
            grid.loadLevelNumber = _tmpInt;
            // The field shows the number it wrote: text that is not a number becomes "-1" at once.
            _numberText = _tmpInt.ToString(CultureInfo.InvariantCulture);
        }
        if (DevWindow.Button(Gui, new Rect(x + 54, y, 100, 100), "Prev")) Step(-1);
        if (DevWindow.Button(Gui, new Rect(x + 158, y, 100, 100), "Next")) Step(+1);
    }
}
