/*
 * Draws a small level editor over the board, anew on each OnGUI call: DrawConstructorTool sizes
 * the window, handles its drag and then draws the number fields and buttons. The window rectangle,
 * the focused field and the drag point are kept in fields between calls, since the controls
 * themselves hold no state. Typed numbers go straight into levelNumber, rows and cols, and the
 * buttons then save, delete or load.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Brenvik15Puzzle;

/// <summary>
/// The developer's level constructor over the board (only with the developer switch): a window that
/// saves and deletes the level of the current size and number and loads other sizes and numbers.
/// </summary>
public sealed partial class Table
{
    public const string ConstructorTitle = "LEVEL CONSTRUCTOR";
    private const float Row = 34, Pad = 8;

    private static readonly GuiStyle WindowStyle = new() { background = Color.Rgb(30, 34, 60, 230), alignment = TextAnchor.UpperCenter, fontSize = 18 };
    private static readonly GuiStyle FieldStyle = new() { background = Color.Rgb(250, 250, 255), textColor = Color.Rgb(30, 34, 60), alignment = TextAnchor.MiddleLeft, fontSize = 18 };
    private static readonly GuiStyle FocusStyle = FieldStyle with { background = Color.Rgb(255, 236, 160) };
    private static readonly GuiStyle LabelStyle = new() { alignment = TextAnchor.MiddleLeft, fontSize = 18 };

    // The field that takes typing: 0 none, 1 level, 2 rows, 3 columns. The window follows a drag of its title.
    private int _focus;
    private Vector2? _dragFrom;

    /// <summary>
    /// The false passed to ManageData asks for a save, the true in DeleteLevel for a deletion.
    /// SaveData runs whatever the result, which here only picks the log message; with no
    /// GameStateData instance the result is false.
    /// </summary>
    public void SaveLevel()
    {
        _flag = GameStateData.instance?.ManageData(levelNumber, false) ?? false;
        GameStateData.instance?.SaveData();
        Log.Info(_flag ? "Success: Level Saved !" : "Level empty !");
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

    public void DrawConstructorTool()
    {
        float w = MathF.Max(_windowRect.width, 340);
        // Eight rows with the shuffle controls give 34 * 8 + 16 = 288; four without them give 152.
        float h = Row * (_wasShuffle ? 8 : 4) + Pad * 2;
        _windowRect = _windowRect with { width = w, height = h };
        Gui.Box(_windowRect, ConstructorTitle, WindowStyle);
        // The drag comes before the controls so that they are laid out from the moved rectangle.
        DragWindow();
        DoControlsWindow(1);
    }

    private void DragWindow()
    {
        var title = new Rect(_windowRect.x, _windowRect.y, _windowRect.width, Row);
        var mouse = Input.GuiMousePosition;
        if (Input.GetMouseButtonDown(0) && title.Contains(mouse)) _dragFrom = mouse;
        if (_dragFrom is { } from && Input.GetMouseButton(0))
        {
            // Adds only the movement since the last step; if _dragFrom were not moved along below,
            // each call would add the whole distance again.
            _windowRect = _windowRect with { x = _windowRect.x + mouse.X - from.X, y = _windowRect.y + mouse.Y - from.Y };
            _dragFrom = mouse;
        }
        if (!Input.GetMouseButton(0)) _dragFrom = null;
    }

    public void DoControlsWindow(int windowID)
    {
        float x = _windowRect.x + Pad, y = _windowRect.y + Row, w = _windowRect.width - Pad * 2;
        // The text is rebuilt from the number on each call, so an edit lasts only if it parses:
        // deleting the 7 of "7" leaves 7.
        levelNumberString = levelNumber.ToString(CultureInfo.InvariantCulture);
        levelNumber = NumberField(new Rect(x, y, w, Row - 4), "Level Number: ", 1, levelNumber, ref levelNumberString);
        y += Row;
        if (Gui.Button(new Rect(x, y, 100, 35), "SAVE LEVEL")) SaveLevel();
        if (Gui.Button(new Rect(x + 110, y, 110, 35), "DELETE LEVEL")) DeleteLevel();
        // The buttons are 35 high, one more than Row, so the extra 6 leaves a gap of 5.
        y += Row + 6;
        if (!_wasShuffle) return;
        rowsNumberString = rows.ToString(CultureInfo.InvariantCulture);
        // Typing 4 after a 3 makes 34, which clamps to 5.
        rows = Math.Clamp(NumberField(new Rect(x, y, w, Row - 4), "Rows Number: ", 2, rows, ref rowsNumberString), 3, 5);
        y += Row;
        colsNumberString = cols.ToString(CultureInfo.InvariantCulture);
        cols = Math.Clamp(NumberField(new Rect(x, y, w, Row - 4), "Cols Number: ", 3, cols, ref colsNumberString), 3, 5);
        y += Row;
        // The height is at least 30, or a twentieth of the screen: 54 on a height of 1080.
        float bw = MathF.Max(w, Screen.width * 0.3f), bh = MathF.Max(Row - 4, Screen.height * 0.05f);
        if (Gui.Button(new Rect(x, y, bw, bh), "LOAD LEVEL")) LoadLevel();
        y += bh + 2;
        if (Gui.Button(new Rect(x, y, bw, bh), "PREV LEVEL")) { levelNumber -= 1; LoadLevel(); }
        y += bh + 2;
        if (Gui.Button(new Rect(x, y, bw, bh), "NEXT LEVEL")) { levelNumber += 1; LoadLevel(); }
    }

    /// <summary>A label and a field that takes digits while focused; it keeps the old number for a text that is no whole number.</summary>
    private int NumberField(Rect r, string label, int id, int value, ref string text)
    {
        Gui.Label(r with { width = 150 }, label, LabelStyle);
        var field = new Rect(r.x + 150, r.y, r.width - 150, r.height);
        // A click elsewhere clears the focus only if this field holds it; otherwise a field drawn
        // later would cancel the focus an earlier one just took.
        if (Input.GetMouseButtonDown(0)) { if (field.Contains(Input.GuiMousePosition)) _focus = id; else if (_focus == id) _focus = 0; }
        if (_focus == id)
        {
            foreach (var c in Input.inputString) text += c;
            if (Input.GetKeyDown(Key.Backspace) && text.Length > 0) text = text[..^1];
        }
        Gui.Label(field, text, _focus == id ? FocusStyle : FieldStyle);
        // An empty text or a number too large for an int returns value; a leading minus is
        // accepted.
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : value;
    }
}
