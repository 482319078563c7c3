/*
 * Turns keys, button presses and gesture messages into changes of gridIndex on the grid's
 * currentCellItems; CellItem then carries the blocks to their new cells. Update polls input in a
 * fixed order and usually returns at the first match, so that order decides which input wins in a
 * frame. Pointer presses start coroutines guarded by a static busy flag per button, while arrow
 * keys, gestures and the hold repeat call the moves directly. Home, pause, next level and restart
 * act on the Grid itself, on either side of a short wait. Init has to run at each fresh start to
 * clear the flags and the stored Resume offer.
 */
using System.Collections;
using Engine;
using Ovoleta.Essentials;

namespace InApp_Vexlume;

/// <summary>
/// The in-game controls: the nine buttons hit-tested against the pointer, the arrow keys and Space, the
/// keys that lead home, the swipes and taps that the gesture reader sends, and hold-to-repeat on the way
/// down. Every way ends in the same few moves of the falling trio.
/// </summary>
public sealed class ControlButtons : Component
{
    /// <summary>1 makes the entry page offer Resume; set by the home button and the level end above the tutorials.</summary>
    public const string ButtonHomeKey = "InApp_Vexlume.ControlButtons.ButtonHome";
    public const string EntryPageScene = "Vexlume_Entry_Page";
    /// <summary>Seconds of frame time between repeated down moves while the down button is held.</summary>
    public const float RepeatSeconds = 0.1f;

    public static ControlButtons? instance;

    public Transform? buttonLeft, buttonRight, buttonDown, buttonRotate, buttonChangeColor, buttonHome, buttonPause, buttonNextLevel, buttonRestartLevel;

    /// <summary>
    /// True from a press on Down, by key or button, until the Down key or the pointer is released;
    /// _timeDown counts the frame time since the last step.
    /// </summary>
    public bool _wasButtonDown;
    public float _timeDown;
    public int _index;

    /// <summary>
    /// Static, so they outlive the component: a coroutine cut off during its wait would leave its
    /// button busy until ResetBusy runs.
    /// </summary>
    public static bool _isButtonLeft, _isButtonRight, _isButtonDown, _isButtonRotate, _isButtonChangeColor,
        _isButtonHome, _isButtonPause, _isButtonNextLevel, _isButtonRestartLevel;

    /// <summary>The keys that lead home, as a phone's Back and Menu keys and a desktop's would.</summary>
    public static readonly Key[] HomeKeys = { Key.Escape, Key.Home, Key.Backspace, Key.Enter };

    /// <summary>
    /// The newest component takes over here, unlike singletons that go through FirstInstance.
    /// OnDestroy therefore compares before clearing, or an older one going away would wipe out its
    /// successor.
    /// </summary>
    protected override void Awake() => instance = this;

    protected override void Start() => Init();

    public void Init()
    {
        _wasButtonDown = false;
        ResetBusy();
        Init(Settings);
    }

    /// <summary>The spawn's side of the controls when no controls component is there: the Resume offer withdrawn.</summary>
    public static void Init(SettingsStore store)
    {
        // Flags are touched only when the live controls use this same store; the Resume offer
        // below is withdrawn in either case.
        if (instance is { IsDestroyed: false } c && c.Host.Settings == store)
        {
            c._wasButtonDown = false;
            ResetBusy();
        }
        store.SetInt(ButtonHomeKey, 0);
    }

    private static void ResetBusy() => _isButtonLeft = _isButtonRight = _isButtonDown = _isButtonRotate = _isButtonChangeColor =
        _isButtonHome = _isButtonPause = _isButtonNextLevel = _isButtonRestartLevel = false;

    internal static void ResetStatics()
    {
        instance = null;
        ResetBusy();
    }

    /// <summary>
    /// Filters out a grid that is destroyed but still referenced, so callers need just a null
    /// check.
    /// </summary>
    private static Grid? Live => Grid.instance is { IsDestroyed: false } g ? g : null;

    // The trio's five moves.

    private static void ButtonLeft()
    {
        if (Live is not { } g) return;
        // Blocks are tested and moved one at a time, so the sort fixes which goes first;
        // ButtonRight passes the opposite direction. The column test stops a wrap into the row
        // above: with 8 columns, index 16 is column 0 and stays, while 17 may go to 16.
        Grid.SortBubble(g.currentCellItems, true);
        foreach (var b in g.currentCellItems)
            if (b != null && b.gridIndex % g.cols > 0 && g.IsFreeCellIndexAll(b.gridIndex - 1)) b.gridIndex--;
    }

    private static void ButtonRight()
    {
        if (Live is not { } g) return;
        Grid.SortBubble(g.currentCellItems, false);
        foreach (var b in g.currentCellItems)
            if (b != null && b.gridIndex + 1 < g.cells.Count && b.gridIndex % g.cols < g.cols - 1 && g.IsFreeCellIndexAll(b.gridIndex + 1)) b.gridIndex++;
    }

    private static void ButtonDown() => Live?.MoveDownCurrentCellItems();

    private static void ButtonRotate()
    {
        if (Live is not { } g || g.currentCellItems.Any(b => b == null)) return;
        // The middle block of the sorted trio is the pivot and keeps its cell; only the two ends
        // get new targets, which start out as their present cells.
        Grid.SortBubble(g.currentCellItems, true);
        var (first, middle, last) = (g.currentCellItems[0]!, g.currentCellItems[1]!, g.currentCellItems[2]!);
        int f = first.gridIndex, m = middle.gridIndex, l = last.gridIndex, tf = f, tl = l;
        // A row becomes a column around the pivot: with 8 columns, cells 11, 12, 13 send the first
        // block to 4 and the last to 20.
        if (Math.Abs(f - m) == 1 && Math.Abs(m - l) == 1) (tf, tl) = (m - g.cols, m + g.cols);
        else if (Math.Abs(f - m) == g.cols && Math.Abs(m - l) == g.cols)
        {
            // A column becomes a row, 4, 12, 20 giving 13 and 11, but only if both neighbours
            // share the pivot's row. Pivot 15 fails, as 16 / 8 is 2 and not 1. The last test is
            // needed for pivot 0, because -1 / 8 truncates to 0 and would pass as the same row.
            if ((m + 1) / g.cols == m / g.cols && (m - 1) / g.cols == m / g.cols && m - 1 >= 0) (tf, tl) = (m + 1, m - 1);
        }
        // Both ends turn or neither does. If no case above applied, the targets equal the current
        // cells and the assignment changes nothing.
        if (g.IsFreeCellIndexGrid(tf) && g.IsFreeCellIndexGrid(tl)) (first.gridIndex, last.gridIndex) = (tf, tl);
    }

    private void ButtonChangeColor()
    {
        if (Live is not { } g || g.currentCellItems.Any(b => b == null)) return;
        Grid.SortBubble(g.currentCellItems, true);
        var (first, middle, last) = (g.currentCellItems[0]!, g.currentCellItems[1]!, g.currentCellItems[2]!);
        // The blocks trade cells and keep their colours: from 4, 12, 20 the first goes to 12, the
        // middle to 20 and the last to 4. The trio covers the same three cells afterwards, so no
        // free-cell test is needed.
        _index = first.gridIndex;
        first.gridIndex = middle.gridIndex;
        middle.gridIndex = last.gridIndex;
        last.gridIndex = _index;
    }

    // What the gesture reader sends.

    /// <summary>Whole moves in a swipe of <paramref name="distance"/> world units, halves to the even count.</summary>
    public static int Moves(float distance, float cell) => cell <= 0 ? 0 : (int)Math.Round(distance / cell, MidpointRounding.ToEven);

    /// <summary>
    /// A swipe of 2.5 cells gives 2 steps and one of 3.5 gives 4. With no live grid the cell size
    /// is 0 and Moves returns 0, so nothing happens.
    /// </summary>
    public void GestureLeft(float distance) { for (int i = Moves(distance, Live?.cellWidth ?? 0); i > 0; i--) ButtonLeft(); }
    public void GestureRight(float distance) { for (int i = Moves(distance, Live?.cellWidth ?? 0); i > 0; i--) ButtonRight(); }
    public void GestureDown(float distance) { for (int i = Moves(distance, Live?.cellHeight ?? 0); i > 0; i--) ButtonDown(); }
    public void GestureUp() => ButtonRotate();
    public void GestureClick() => ButtonChangeColor();

    private static bool CanPauseLevel(Grid g) => g.state != Grid.STATE.GameOver && !Grid.isTutorialGoing;

    protected override void Update()
    {
        var g = Live;
        // Equality means the renderer is in the wrong state, so it is written only on a change.
        // This stands before the early return because the button must also be hidden while a
        // tutorial plays.
        if (buttonRestartLevel?.gameObject.GetComponent<Renderer>() is { } restart && restart.enabled == Grid.isTutorialGoing)
            restart.enabled = !Grid.isTutorialGoing;
        if (g == null || Grid.isTutorialGoing) return;
        var input = Input;
        if (HomeKeyReleased(input))
        {
            StartCoroutine(WaitBeforeButtonHome(0.5f));
            return;
        }
        if (input.GetKeyUp(Key.Down)) { _wasButtonDown = false; return; }
        var pointer = TouchArea.Sample(input);
        // Any pointer release ends the hold, wherever it happens, and uses up the frame. Sliding
        // off the Down button without releasing keeps the repeat going.
        if (pointer.Release) { _wasButtonDown = false; return; }
        _timeDown += Time.deltaTime;
        // The timer restarts from 0 and drops the excess: with 0.04 s frames a step comes every
        // third frame, at 0.12 s. The repeat bypasses Move, so it has neither busy check nor press
        // feedback.
        if (_timeDown >= RepeatSeconds && _wasButtonDown)
        {
            _timeDown = 0;
            ButtonDown();
        }
        if (input.GetKeyDown(Key.Right)) { ButtonRight(); return; }
        if (input.GetKeyDown(Key.Left)) { ButtonLeft(); return; }
        if (input.GetKeyDown(Key.Down)) { (_wasButtonDown, _timeDown) = (true, 0); ButtonDown(); return; }
        if (input.GetKeyDown(Key.Up)) { ButtonRotate(); return; }
        if (input.GetKeyDown(Key.Space)) { ButtonChangeColor(); return; }
        if (!pointer.Press || TouchArea.WorldPoint(Host, pointer.Screen) is not { } world) return;
        bool Hit(Transform? b) => b != null && TouchArea.Contains(b, world);
        // The flag is passed as a getter and a setter because an iterator method cannot take ref
        // parameters. Where buttons overlap, the first hit in this chain wins.
        if (Hit(buttonLeft)) StartCoroutine(Move(() => _isButtonLeft, v => _isButtonLeft = v, ButtonLeft, buttonLeft));
        else if (Hit(buttonRight)) StartCoroutine(Move(() => _isButtonRight, v => _isButtonRight = v, ButtonRight, buttonRight));
        else if (Hit(buttonDown))
        {
            (_wasButtonDown, _timeDown) = (true, 0);
            StartCoroutine(Move(() => _isButtonDown, v => _isButtonDown = v, ButtonDown, buttonDown));
        }
        else if (Hit(buttonRotate)) StartCoroutine(Move(() => _isButtonRotate, v => _isButtonRotate = v, ButtonRotate, buttonRotate));
        else if (Hit(buttonChangeColor)) StartCoroutine(Move(() => _isButtonChangeColor, v => _isButtonChangeColor = v, ButtonChangeColor, buttonChangeColor));
        else if (Hit(buttonHome) && g.state != Grid.STATE.GameOver) StartCoroutine(WaitBeforeButtonHome(0.5f));
        else if (Hit(buttonPause) && CanPauseLevel(g)) StartCoroutine(WaitBeforeButtonPause(0.5f));
        else if (Hit(buttonNextLevel) && g.state != Grid.STATE.GameOver && g.score >= g.targetScore) StartCoroutine(WaitBeforeButtonNextLevel(0.5f));
        else if (Hit(buttonRestartLevel) && g.state != Grid.STATE.GameOver) StartCoroutine(WaitBeforeButtonRestartLevel(0.5f));
    }

    private static bool HomeKeyReleased(InputState input)
    {
        foreach (var key in HomeKeys)
            if (input.GetKeyUp(key)) return true;
        return false;
    }

    private static void Pressed(Transform? button) => button?.gameObject.SendMessage("ButtonActionStart");

    /// <summary>A move button: ignored while busy, the move and the press feedback, then busy a moment.</summary>
    private IEnumerator Move(Func<bool> busy, Action<bool> setBusy, Action move, Transform? button, float secondsToWait = 0.05f)
    {
        // The move itself happens before the wait, so the delay only limits how soon the same
        // button can act again.
        if (busy()) yield break;
        setBusy(true);
        move();
        Pressed(button);
        yield return new WaitForSeconds(secondsToWait);
        setBusy(false);
    }

    private IEnumerator WaitBeforeButtonHome(float secondsToWait)
    {
        if (_isButtonHome) yield break;
        _isButtonHome = true;
        Pressed(buttonHome);
        var g = Live;
        // Only a game in play is kept for Resume: an ended level already left its fresh start.
        if (g != null && g.state is Grid.STATE.Running or Grid.STATE.Paused or Grid.STATE.Init)
        {
            // Levels up to 7 are saved as well, but do not switch on the Resume offer. Both writes
            // come before the wait, so they record the game as it was at the press.
            if (g.level > 7) Settings.SetInt(ButtonHomeKey, 1);
            g.SaveGrid();
        }
        yield return new WaitForSeconds(secondsToWait);
        _isButtonHome = false;
        if (Scenes.IndexOf(EntryPageScene) >= 0) Scenes.LoadScene(EntryPageScene);
        // Until the game's entry page is built, home is the hub.
        else FindObjectOfType<Ovoleta.Shell.BrenvikController>()?.exit();
    }

    private IEnumerator WaitBeforeButtonPause(float secondsToWait)
    {
        if (_isButtonPause) yield break;
        _isButtonPause = true;
        // Any state but Paused becomes Paused, and the next press gives Running, even if the first
        // state was Init. Update has already ruled out GameOver and tutorials.
        if (Live is { } g) g.state = g.state == Grid.STATE.Paused ? Grid.STATE.Running : Grid.STATE.Paused;
        Pressed(buttonPause);
        yield return new WaitForSeconds(secondsToWait);
        _isButtonPause = false;
    }

    private IEnumerator WaitBeforeButtonNextLevel(float secondsToWait)
    {
        if (_isButtonNextLevel) yield break;
        _isButtonNextLevel = true;
        // The level ends at once and the wait only holds the busy flag; the caller has checked
        // that the score reached the target.
        Live?.SetGameOver();
        Pressed(buttonNextLevel);
        yield return new WaitForSeconds(secondsToWait);
        _isButtonNextLevel = false;
    }

    private IEnumerator WaitBeforeButtonRestartLevel(float secondsToWait)
    {
        if (_isButtonRestartLevel) yield break;
        _isButtonRestartLevel = true;
        Pressed(buttonRestartLevel);
        yield return new WaitForSeconds(secondsToWait);
        _isButtonRestartLevel = false;
        // The restart comes after the wait, and Live is read again here, so a grid destroyed in
        // the meantime is skipped.
        Live?.Init();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
