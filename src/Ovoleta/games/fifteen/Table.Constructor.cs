using System.Globalization;
using System.Numerics;
using Engine;
using Ovoleta.Essentials;

namespace Brenvik15Puzzle;

/// <summary>
/// The developer's level constructor over the board (only with the developer switch): a window that
/// saves and deletes the level of the current size and number and loads other sizes and numbers.
/// </summary>
public sealed partial class Table
{
    public const string ConstructorTitle = "LEVEL CONSTRUCTOR";
    private const float Row = 34;

    private readonly DevWindow _constructorWindow = new();
    // The size of the board on show: the level a save writes is this board's.
    private int _shownRows, _shownCols;

    /// <summary>
    /// Writes the board on show as level <see cref="levelNumber"/> of its size. A board the fields no
    /// longer describe, or a level that could not be read back, is refused with a line that says why,
    /// and nothing is written.
    /// </summary>
    public void SaveLevel()
    {
        if (SaveRefusal() is { } why)
        {
            _flag = false;
            Log.Warning("Level not saved: " + why);
            return;
        }
        _flag = GameStateData.instance?.ManageData(levelNumber, false) ?? false;
        GameStateData.instance?.SaveData();
        Log.Info(_flag ? "Success: Level Saved !" : "Level empty !");
    }

    /// <summary>Why the board on show cannot be saved as level <see cref="levelNumber"/> of the size in the fields; null when it can.</summary>
    public string? SaveRefusal()
    {
        string shown = ManagerData.TableName(_shownRows, _shownCols), fields = ManagerData.TableName(rows, cols);
        if (levelNumber < 1) return $"level numbers start at 1, not {levelNumber.ToString(CultureInfo.InvariantCulture)}";
        if (shown != fields) return $"the board on show is {shown} but the fields say {fields}; LOAD LEVEL the {fields} board first";
        if (stones.Count == 0) return null;
        var points = stones.Select((s, k) => new SolutionPoint(k + 1, s.iSolution, s.jSolution)).ToList();
        return ManagerData.Fault(new ManagerData.LevelData(fields, levelNumber, points));
    }

    public void DeleteLevel()
    {
        _flag = GameStateData.instance?.ManageData(levelNumber, true) ?? false;
        GameStateData.instance?.SaveData();
        Log.Info(_flag ? "Success: Level Deleted !" : "Level not found !");
    }

    protected override void OnGUI()
    {
        if (isLevelConstructorEnabled) DrawConstructorTool();
    }

    private float LoadButtonWidth => MathF.Max(300, Screen.width * 0.3f);
    private float LoadButtonHeight => MathF.Max(Row - 4, Screen.height * 0.05f);

    public void DrawConstructorTool()
    {
        float h = 2 * Row + (_wasShuffle ? 2 * Row + 3 * (LoadButtonHeight + 2) : 0);
        var body = _constructorWindow.Begin(Gui, Input, ref _windowRect, ConstructorTitle, new Vector2(LoadButtonWidth, h));
        DoControlsWindow(1, body);
    }

    public void DoControlsWindow(int windowID, Rect body)
    {
        float x = body.x, y = body.y, w = body.width;
        DevWindow.Label(Gui, new Rect(x, y, 150, Row - 4), "Level Number: ");
        levelNumber = DevWindow.NumberField(Gui, new Rect(x + 150, y, w - 150, Row - 4), 1, levelNumber, ref levelNumberString);
        y += Row;
        if (DevWindow.Button(Gui, new Rect(x, y, 100, Row - 4), "SAVE LEVEL")) SaveLevel();
        if (DevWindow.Button(Gui, new Rect(x + 110, y, 110, Row - 4), "DELETE LEVEL")) DeleteLevel();
        y += Row;
        if (!_wasShuffle) return;
        DevWindow.Label(Gui, new Rect(x, y, 150, Row - 4), "Rows Number: ");
        rows = DevWindow.NumberField(Gui, new Rect(x + 150, y, w - 150, Row - 4), 2, rows, ref rowsNumberString, 3, 5);
        y += Row;
        DevWindow.Label(Gui, new Rect(x, y, 150, Row - 4), "Cols Number: ");
        cols = DevWindow.NumberField(Gui, new Rect(x + 150, y, w - 150, Row - 4), 3, cols, ref colsNumberString, 3, 5);
        y += Row;
        float bw = LoadButtonWidth, bh = LoadButtonHeight;
        if (DevWindow.Button(Gui, new Rect(x, y, bw, bh), "LOAD LEVEL")) LoadLevel();
        y += bh + 2;
        if (DevWindow.Button(Gui, new Rect(x, y, bw, bh), "PREV LEVEL")) { levelNumber -= 1; LoadLevel(); }
        y += bh + 2;
        if (DevWindow.Button(Gui, new Rect(x, y, bw, bh), "NEXT LEVEL")) { levelNumber += 1; LoadLevel(); }
    }
}
