/*
 * Turns pointer input and window buttons into changes of the board and of the level store. Update
 * maps a press, drag or release to a cell and hands it to Touch, which grows the shared indexes
 * line, redraws it and, on release, makes a block with its car. OnGUI calls the store operations,
 * which change the records in memory first and then write the whole document. Pointer steps are
 * dropped while Grid.instance is null, and saving and deleting levels while GameStateData.instance
 * is null. Results go to actionString and startTime, which QueueStatus reads when LateUpdate calls
 * it.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using LibTools;
using LibXML;
using Ovoleta.Essentials;

namespace BrenvikInApp_Jamvale;

/// <summary>
/// The level editor half of the loader, live only with <see cref="isEnabled"/>: a drag across two or three
/// free cells draws a new car, and the "CONSTRUCTOR LEVEL" window offers the store's operations, the
/// generator, the target-car switch, the camera choice and the car model index. Each operation shows a
/// short status line above the board.
/// </summary>
public sealed partial class Constructor
{
    public enum TOUCH_MODE { Init = 0, OnDown = 1, OnDrag = 2, OnUp = 3 }

    public const string LineName = "LINE_CONSTRUCTOR_DRAW";

    public TOUCH_MODE touchMode;
    /// <summary>
    /// Cells of the line in drag order, at most three and without repeats; emptied by a press and
    /// again after a release.
    /// </summary>
    public List<int> indexes = new();
    public VectorLine? vectorLine;
    public bool isMain;
    public bool isCameraViewUp, isCameraViewRight = true, isCameraViewDown, isCameraViewLeft;
    /// <summary>
    /// The switch values seen at the last pass of the window; CameraSwitch compares against them to
    /// notice a click.
    /// </summary>
    public bool lastIsCameraViewUp, lastIsCameraViewRight = true, lastIsCameraViewDown, lastIsCameraViewLeft;
    public string levelNumberString = "", carViewIndexString = "";
    public int _int;
    public bool _flag;
    public Engine.Rect windowRect = new(0, 0, 333, 40);

    private readonly DevWindow _editorWindow = new();

    protected override void Update()
    {
        if (!isEnabled) return;
        Vector2 screen;
        TOUCH_MODE phase;
        if (Input.touchCount > 0)
        {
            // The first touch alone draws, and a phase other than began, moved or ended leaves the
            // line as it is.
            var t = Input.GetTouch(0);
            screen = t.position;
            if (t.phase == TouchPhase.Began) phase = TOUCH_MODE.OnDown;
            else if (t.phase == TouchPhase.Moved) phase = TOUCH_MODE.OnDrag;
            else if (t.phase == TouchPhase.Ended) phase = TOUCH_MODE.OnUp;
            else return;
        }
        else
        {
            screen = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
            // Press and release are tested before the held state, because a button just pressed
            // also counts as held and would start no new line.
            if (Input.GetMouseButtonDown(0)) phase = TOUCH_MODE.OnDown;
            else if (Input.GetMouseButtonUp(0)) phase = TOUCH_MODE.OnUp;
            else if (Input.GetMouseButton(0)) phase = TOUCH_MODE.OnDrag;
            else return;
        }
        if (Grid.instance is not { } grid) return;
        Touch(phase, CellAt(grid, grid.BoardPoint(screen)));
    }

    /// <summary>One step of a drawing gesture on a cell: a press starts the line, a release makes the car.</summary>
    public void Touch(TOUCH_MODE phase, int cell)
    {
        touchMode = phase;
        // The old cells must go before the pressed cell is offered, and the release cell is
        // offered before MakeBlock so that it can still be part of the car.
        if (phase == TOUCH_MODE.OnDown) indexes.Clear();
        OfferCell(cell);
        DrawLine();
        if (phase == TOUCH_MODE.OnUp) MakeBlock();
    }

    /// <summary>The board cell under a board point, the nearest border cell for a point outside the board.</summary>
    public static int CellAt(Grid grid, Vector3 point)
    {
        var ul = grid.UpperLeft;
        // Columns count rightwards and rows downwards from the upper left corner. With six columns
        // and cells of size 1, a point 2.5 right of and 1.2 below that corner gives column 2, row
        // 1 and cell 1 * 6 + 2 = 8.
        int col = Math.Clamp((int)((point.X - ul.X) / grid.cellWidth), 0, grid.cols - 1);
        int row = Math.Clamp((int)((ul.Y - point.Y) / grid.cellHeight), 0, grid.rows - 1);
        return row * grid.cols + col;
    }

    /// <summary>Adds a cell to the line when it is free and continues the line from its last cell in a straight row or column.</summary>
    public bool OfferCell(int cell)
    {
        // A pointer resting on one cell offers it again and again, so a repeated cell is refused,
        // as is a fourth one.
        if (Grid.instance is not { } grid || Block.isMovingBlock || indexes.Contains(cell) || indexes.Count >= 3) return false;
        foreach (var b in grid.blocks)
            if (b != null && !b.IsDestroyed && b.ij.Contains(cell)) return false;
        int cols = grid.cols;
        if (indexes.Count > 0)
        {
            int last = indexes[^1];
            // Rows and columns are compared apart, since neighbouring numbers need not touch: with
            // six columns, cells 5 and 6 lie in rows 0 and 1 and in columns 5 and 0, so both tests
            // fail.
            bool sameRow = cell / cols == last / cols && Math.Abs(cell % cols - last % cols) == 1;
            bool sameCol = cell % cols == last % cols && Math.Abs(cell / cols - last / cols) == 1;
            if (indexes.Count == 1 && !sameRow && !sameCol) return false;
            if (indexes.Count == 2)
            {
                // The first two cells fix the direction. After 7 and 8 on six columns, 9 is taken,
                // while 14, just below 8, is refused.
                bool horizontal = indexes[0] / cols == indexes[1] / cols;
                if (horizontal ? !sameRow : !sameCol) return false;
            }
        }
        indexes.Add(cell);
        return true;
    }

    private void DrawLine()
    {
        // The line is rebuilt at each step, so the previous one is destroyed first; with fewer
        // than two cells none is drawn.
        vectorLine?.Destroy(Host);
        vectorLine = null;
        if (indexes.Count < 2 || Grid.instance is not { } grid) return;
        var points = indexes.Where(i => i < grid.cells.Count).Select(i => grid.OnCarsBoard(grid.cells[i])).ToList();
        vectorLine = new VectorLine(LineName, points, grid.lineMaterial, 5.5f, segments: false);
        // The board the player sees is the cars camera's: the line lies on it, under the pointer, in every turn of the view.
        vectorLine.Draw(Host, grid.BoardCamera);
        if (Host.Find(VectorCam.ObjectName)?.GetComponent<Camera>() is { } vectorCam) vectorCam.depth = 17;
    }

    private void MakeBlock()
    {
        // A single cell makes no block, but the line and its cells are still cleared below.
        if (indexes.Count >= 2 && Grid.instance is { } grid)
        {
            bool horizontal = indexes[0] / grid.cols == indexes[1] / grid.cols;
            int count = indexes.Count;
            // The smallest cell is the left or top end, which the block is placed from, whichever
            // way the drag went: 9, 8, 7 gives start 7 and count 3.
            int start = indexes.Min();
            CreateNewObject(isMain, horizontal, count, start);
            SetStatus("Success: block created !");
        }
        indexes.Clear();
        vectorLine?.Destroy(Host);
        vectorLine = null;
    }

    /// <summary>Makes a block as the loader does, with its car.</summary>
    public Block CreateNewObject(bool isMainBlock, bool horizontal, int count, int startCell)
    {
        // This call already places the block and lists it in grid.blocks; the car comes last
        // because SetCarViewSeason chooses it by the block's isMain, countCells and direction.
        var block = _InstantiateNewObject(isMainBlock, horizontal, count, startCell);
        block.Init();
        SetCarViewSeason(block);
        return block;
    }

    private void SetStatus(string text)
    {
        actionString = text;
        startTime = Time.time;
    }

    public void SaveLevel()
    {
        if (GameStateData.instance is not { } store) return;
        // False when the board lacks a target block or any other block; the records then stay
        // unchanged, though the document is still written. After a failed write no status is set
        // and the change stays in memory.
        _flag = store.ManageData(levelNumber, false);
        if (!store.SaveData()) return;
        SetStatus(_flag ? "Success: Level Saved !" : "Level empty !");
    }

    public void DeleteLevel()
    {
        if (GameStateData.instance is not { } store) return;
        _flag = store.ManageData(levelNumber, true);
        if (store.SaveData()) SetStatus(_flag ? "Success: Level Deleted !" : "Level not found !");
        // The board is emptied whether or not a record was found or written; false keeps this call
        // from replacing the status just set.
        DeleteAllBlocks(false);
    }

    public void SaveTarget()
    {
        if (GameStateData.instance is not { } store) return;
        // Adds the current board, as block ids per cell, to the level's record, so it gives false
        // for a level that has not been saved yet.
        _flag = store.SaveTargetBoardsSolver(levelNumber);
        if (!store.SaveData()) return;
        SetStatus(_flag ? "Success: Target Saved !" : "Level empty !");
    }

    public void ClearTargets()
    {
        if (GameStateData.instance is not { } store) return;
        int at = store.myData.ls.FindIndex(r => r.lN == levelNumber);
        if (at < 0) return;
        var r = store.myData.ls[at];
        r.tBS = new List<int[]>();
        // The changed record is put back so that the list holds the new value even if the record
        // is a copy. Serialize rebuilds the board text from tBS, so the empty list also clears the
        // saved text.
        store.myData.ls[at] = r;
        store.SaveData();
    }

    /// <summary>Steps the level number by <paramref name="by"/> (never below 1) and loads it.</summary>
    public void StepLevel(int by)
    {
        // From level 1 a step of -1 loads level 1 again. A number without a record is kept and
        // gives an empty board, on which a new level can be drawn.
        levelNumber = Math.Max(1, levelNumber + by);
        LoadLevel();
    }

    public void DeleteAllBlocks(bool status)
    {
        if (Grid.instance is not { } grid) return;
        // Checked before the list is cleared, while its count still tells whether there was
        // anything to delete.
        if (status && grid.blocks.Count > 0) SetStatus("Success: blockS deleted !");
        foreach (var b in grid.blocks)
            if (b != null && !b.IsDestroyed) Host.Destroy(b.gameObject);
        grid.blocks.Clear();
        // Cars are held in their own list, so destroying the blocks' objects is followed by
        // clearing the cars here.
        ClearCarsView();
    }

    public void DeleteLastTouchedBlock()
    {
        if (Block.lastTouchedBlock is not { IsDestroyed: false } b) return;
        Grid.instance?.blocks.Remove(b);
        Host.Destroy(b.gameObject);
        // Forgetting the block makes a second click do nothing until another block is touched.
        Block.lastTouchedBlock = null;
        SetStatus("Success: block deleted !");
    }

    /// <summary>A camera switch turned on becomes the only one on, and the cameras turn to it.</summary>
    private void CameraSwitch(ref bool value, ref bool last, bool drawn)
    {
        if (drawn == last) return;
        last = drawn;
        value = drawn;
        // Switching the active camera off leaves all four off and the cameras unturned; the next
        // OrientCameras call then falls back to index 1.
        if (!drawn) return;
        isCameraViewUp = isCameraViewRight = isCameraViewDown = isCameraViewLeft = false;
        // The reference points at one of the four fields just cleared, so it has to be set again.
        // The other switches' last values catch up when they are next drawn.
        value = true;
        OrientCameras();
    }

    protected override void OnGUI()
    {
        if (!isEnabled) return;
        var store = GameStateData.instance;
        // Looked up once per pass with the number from before the field below is drawn, so an
        // edited number affects the target controls from the next pass.
        var record = store?.Find(levelNumber);
        const float Row = 39;
        // Two columns, so that the whole window fits a landscape window's height.
        var body = _editorWindow.Begin(Gui, Input, ref windowRect, "CONSTRUCTOR LEVEL", new(525, 11 * Row));
        float x = body.x, y = body.y;
        // Reads x and y at the moment of the call, so raising y by Row moves the next control down
        // and leaves 4 units between them.
        Engine.Rect R(float w) => new(x, y, w, 35);
        if (DevWindow.Button(Gui, R(255), "DELETE ALL BLOCKS")) DeleteAllBlocks(true);
        y += Row;
        if (DevWindow.Button(Gui, R(255), "DELETE LAST TOUCHED BLOCK")) DeleteLastTouchedBlock();
        y += Row;
        isMain = DevWindow.Toggle(Gui, R(255), isMain, "Is Main");
        y += Row;
        CameraSwitch(ref isCameraViewUp, ref lastIsCameraViewUp, DevWindow.Toggle(Gui, R(255), isCameraViewUp, "Camera UP"));
        y += Row;
        CameraSwitch(ref isCameraViewRight, ref lastIsCameraViewRight, DevWindow.Toggle(Gui, R(255), isCameraViewRight, "Camera RIGHT"));
        y += Row;
        CameraSwitch(ref isCameraViewDown, ref lastIsCameraViewDown, DevWindow.Toggle(Gui, R(255), isCameraViewDown, "Camera DOWN"));
        y += Row;
        CameraSwitch(ref isCameraViewLeft, ref lastIsCameraViewLeft, DevWindow.Toggle(Gui, R(255), isCameraViewLeft, "Camera LEFT"));
        y += Row;
        DevWindow.Label(Gui, R(140), "Level Number: ");
        // Typing a number loads nothing, but saving, deleting and stepping act on it at once.
        levelNumber = _int = DevWindow.NumberField(Gui, new Engine.Rect(x + 150, y, 105, 35), 1, levelNumber, ref levelNumberString, min: 1);
        y += Row;
        DevWindow.Label(Gui, R(140), "Car View Index: ");
        carViewIndex = _int = DevWindow.NumberField(Gui, new Engine.Rect(x + 150, y, 105, 35), 2, carViewIndex, ref carViewIndexString, min: 0);
        y += Row;
        (x, y) = (body.x + 270, body.y);
        if (DevWindow.Button(Gui, R(255), "GENERATE BLOCKS")) LevelGenerator.GenerateBlocks(true);
        y += Row;
        if (DevWindow.Button(Gui, R(255), "SHUFFLE BLOCKS")) LevelGenerator.ShuffleBlocks();
        y += Row;
        if (DevWindow.Button(Gui, R(125), "SAVE LEVEL")) SaveLevel();
        y += Row;
        if (DevWindow.Button(Gui, R(125), "DELETE LEVEL")) DeleteLevel();
        y += Row;
        if (DevWindow.Button(Gui, R(125), "LOAD LEVEL")) LoadLevel();
        y += Row;
        if (DevWindow.Button(Gui, R(125), "PREV LEVEL")) StepLevel(-1);
        if (DevWindow.Button(Gui, new Engine.Rect(x + 130, y, 125, 35), "NEXT LEVEL")) StepLevel(1);
        y += Row;
        if (DevWindow.Button(Gui, R(250), "SAVE TARGET for SOLVER")) SaveTarget();
        y += Row;
        if (record is { } rec)
        {
            if (DevWindow.Button(Gui, R(250), "CLEAR TARGETs for SOLVER")) ClearTargets();
            y += Row;
            DevWindow.Label(Gui, R(255), "Count Solver Targets: " + (rec.tBS?.Count ?? 0).ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The status line half a cell above the board, for its time; then none.</summary>
    private void QueueStatus(TextGui gui)
    {
        if (!isEnabled || Grid.instance is not { } grid) return;
        // With the default 1.7 seconds, a status set at 10.0 shows until 11.7; then startTime
        // becomes -1, which means no status. The text is queued anew on each call.
        if (startTime >= 0 && Time.time - startTime <= timeDuration)
            gui.Add(actionString, new Vector2(0, grid.UpperLeft.Y + 0.5f * grid.cellHeight), (int)(0.73f * gui.fontSize), Color.blue, TextAnchor.MiddleCenter);
        else startTime = -1;
    }
}
