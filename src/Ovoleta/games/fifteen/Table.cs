using System.Numerics;
using Engine;

namespace Brenvik15Puzzle;

/// <summary>
/// The board: each time it becomes active it asks for a video ad, then lays out the chosen size, puts
/// every stone on its home cell (the plain order or a stored level), fades them in and scrambles them
/// by a walk of the empty cell; it then times the play and tests for the solution, shows the solved
/// look and hands over to the success screen.
/// </summary>
public sealed partial class Table : Component
{
    public const string SlapSound = "hand_slap_belly";
    public const string WinSound = "Game_WIN";
    /// <summary>Consecutive puzzles of one size play stored levels 1 to this, then 1 again.</summary>
    public const int LevelsPerSize = 3;

    public static Table? instance;

    public string xmlLevelsFile = "";
    public float width = 48;
    public float height = 48;
    public int rows = 3;
    public int cols = 3;
    public Transform? positionsRoot;
    public Transform? stonesRoot;
    public List<Stone> stones = new();
    public List<TablePos> tablePositions = new();
    public int shuffleCount = 255;
    public bool isPuzzleSolved;
    public bool isLevelConstructorEnabled;
    public bool isShuffleEnabled = true;
    public bool checkSolution = true;
    public string levelNumberString = "";
    public string rowsNumberString = "";
    public string colsNumberString = "";
    public int levelNumber;
    public Rect _windowRect;
    public TablePos? _tablePos1;
    public TablePos? _tablePos2;
    public bool _flag;
    public bool _wasShuffle;
    public int _int;
    public float _size;
    public GameObject? _goPos;
    public GameObject? _goStone;

    public bool WasShuffle => _wasShuffle;

    protected override void Awake()
    {
        instance = this;
        _windowRect = new Rect(0, 0, Screen.width * 0.3f, Screen.height * 0.1f);
        GameStateData.instance?.LoadData();
        isPuzzleSolved = false;
    }

    protected override void OnEnable() => LoadLevel();

    /// <summary>Starts a puzzle, after the video ad when the ad object is there.</summary>
    public void LoadLevel()
    {
        var ads = Find(Ovoleta.Ads.AdPlayer.ObjectName);
        if (ads == null) BrenvikVideoAdFinished(false);
        else ads.SendMessage("BrenvikShowVideoAd", gameObject, requireReceiver: false);
    }

    public void BrenvikVideoAdFinished(bool result)
    {
        var game = Game.Instance;
        if (game != null)
        {
            game.state = Game.State.GamePlay;
            game.timeGamePlay = 0;
        }
        levelNumber = ClampLevel(levelNumber, StoredLevelCount);
        _InitTable();
    }

    private static int StoredLevelCount => GameStateData.instance?.myData.levels.Count ?? 0;

    /// <summary>The lower bound below it, else the upper bound above it, else the number (an empty store gives 1 or 0).</summary>
    public static int ClampLevel(int number, int storedLevels) => number < 1 ? 1 : number > storedLevels ? storedLevels : number;

    /// <summary>The number after <paramref name="number"/> in the cycle of stored levels of one size.</summary>
    public static int NextLevel(int number) => number + 1 > LevelsPerSize ? 1 : number + 1;

    /// <summary>Lays out cells and stones in the plain order, hanging from the top-left corner of the area; the bottom-right cell stays empty.</summary>
    public void GenerateTable(int rowsNum, int colsNum)
    {
        _size = MathF.Min(width / colsNum, height / rowsNum);
        foreach (var root in new[] { positionsRoot, stonesRoot })
        {
            if (root == null) continue;
            for (int k = 0; k < root.childCount; k++)
            {
                var child = root.GetChild(k);
                child.localScale = new Vector3(_size, _size, 1);
                child.localPosition = new Vector3(CellX(k % colsNum), CellY(k / colsNum), child.localPosition.Z);
                child.gameObject.SetActive(false);
            }
        }
        tablePositions.Clear();
        stones.Clear();
        for (int r = 1; r <= rowsNum; r++)
        {
            for (int c = 1; c <= colsNum; c++)
            {
                int k = (r - 1) * colsNum + (c - 1);
                if (positionsRoot == null || k >= positionsRoot.childCount) continue;
                _goPos = positionsRoot.GetChild(k).gameObject;
                _goPos.SetActive(true);
                var cell = _goPos.GetComponent<TablePos>()!;
                cell.i = r;
                cell.j = c;
                cell.stone = null;
                tablePositions.Add(cell);
                if (k >= rowsNum * colsNum - 1 || stonesRoot == null || k >= stonesRoot.childCount) continue;
                _goStone = stonesRoot.GetChild(k).gameObject;
                _goStone.SetActive(true);
                var stone = _goStone.GetComponent<Stone>()!;
                stone.iCurr = r;
                stone.jCurr = c;
                stone.tablePos = cell;
                cell.stone = stone;
                stones.Add(stone);
            }
        }
    }

    /// <summary>The local x of column index <paramref name="column"/> (0-based) of the current cell edge.</summary>
    public float CellX(int column) => _size / 2 - width / 2 + _size * column;

    /// <summary>The local y of row index <paramref name="row"/> (0-based) of the current cell edge.</summary>
    public float CellY(int row) => height / 2 - _size / 2 - _size * row;

    /// <summary>Puts every stone on its home cell, gives it its face and starts the fade-in; then, in play, steps to the next stored level.</summary>
    public void _InitTable()
    {
        GenerateTable(rows, cols);
        (_shownRows, _shownCols) = (rows, cols);
        isPuzzleSolved = false;
        _wasShuffle = false;
        CancelInvoke(nameof(PopupSuccess));
        foreach (var cell in tablePositions) cell.stone = null;
        _flag = true;
        _int = 1;
        var level = StoredLevel(ManagerData.TableName(rows, cols), levelNumber);
        var game = Game.Instance;
        foreach (var s in stones)
        {
            if (level is { } found)
            {
                _flag = false;
                var point = found.solutions.FirstOrDefault(p => p.index == _int);
                if (point != null)
                {
                    s.iSolution = s.iCurr = point.iIndex;
                    s.jSolution = s.jCurr = point.jIndex;
                }
            }
            if (_flag)
            {
                s.iSolution = s.iCurr;
                s.jSolution = s.jCurr;
            }
            var home = tablePositions.FirstOrDefault(c => c.i == s.iSolution && c.j == s.jSolution);
            s.tablePos = home;
            if (home != null) home.stone = s;
            s.InitPosition(_int == stones.Count);
            Face(s, game);
            _int += 1;
        }
        // The constructor keeps its number on the level on show, so that a save after a load writes the
        // level loaded; only play moves on to the next level.
        if (!isLevelConstructorEnabled) levelNumber = NextLevel(levelNumber);
    }

    private static ManagerData.LevelData? StoredLevel(string key, int number)
    {
        var store = GameStateData.instance;
        if (store == null) return null;
        foreach (var l in store.myData.levels)
            if (l.tableName == key && l.levelNumber == number) return l;
        return null;
    }

    private void Face(Stone s, Game? game)
    {
        if (s._mat == null) return;
        bool numbers = game?.mode == Game.Mode.Numbers;
        if (numbers)
        {
            s._mat.mainTexture = s.texture_1;
            s._mat.mainTextureScale = Vector2.One;
            s._mat.mainTextureOffset = Vector2.Zero;
        }
        else
        {
            s._mat.mainTexture = game?.CurrentPicture;
            (s._mat.mainTextureScale, s._mat.mainTextureOffset) = PictureRegion(s.iSolution, s.jSolution, rows, cols);
        }
        foreach (var child in s.transform.Children) child.gameObject.SetActive(numbers);
    }

    /// <summary>The tiling and offset that show the piece of the picture belonging to home cell (<paramref name="i"/>, <paramref name="j"/>).</summary>
    public static (Vector2 scale, Vector2 offset) PictureRegion(int i, int j, int rows, int cols) =>
        (new Vector2(1f / cols, 1f / rows), new Vector2((j - 1) / (float)cols, 1 - i / (float)rows));

    /// <summary>Scrambles at once (when scrambling is on) and opens play.</summary>
    public void ShuffleTable()
    {
        if (isShuffleEnabled) _ShuffleTable();
        _wasShuffle = true;
    }

    /// <summary>A random walk of the empty cell: every step slides a neighbour into it, so the board stays solvable.</summary>
    public void _ShuffleTable()
    {
        for (int step = 0; step < shuffleCount; step++)
        {
            _tablePos1 = EmptyCell();
            if (_tablePos1 == null) return;
            int i = _tablePos1.i, j = _tablePos1.j;
            if (Random.Range(0, shuffleCount) % 2 == 1)
            {
                if (_tablePos1.i == 1) i += 1;
                else if (_tablePos1.i == rows) i -= 1;
                else i += Random.Range(0, shuffleCount) % 2 == 1 ? -1 : 1;
            }
            else
            {
                if (_tablePos1.j == 1) j += 1;
                else if (_tablePos1.j == cols) j -= 1;
                else j += Random.Range(0, shuffleCount) % 2 == 1 ? -1 : 1;
            }
            _tablePos2 = CellAt(i, j);
            if (_tablePos2?.stone is not { } moved) continue;
            Place(moved, _tablePos1);
            _tablePos2.stone = null;
        }
    }

    /// <summary>The first cell without a stone.</summary>
    public TablePos? EmptyCell()
    {
        foreach (var c in tablePositions) if (c.stone == null) return c;
        return null;
    }

    public TablePos? CellAt(int i, int j)
    {
        foreach (var c in tablePositions) if (c.i == i && c.j == j) return c;
        return null;
    }

    private static void Place(Stone s, TablePos cell)
    {
        cell.stone = s;
        s.tablePos = cell;
        s.iCurr = cell.i;
        s.jCurr = cell.j;
    }

    /// <summary>The stone takes the empty cell <paramref name="empty"/> with a click; it then glides there.</summary>
    public void MoveStone(Stone s, TablePos empty)
    {
        if (s.tablePos != null) s.tablePos.stone = null;
        Place(s, empty);
        AudioController.Instance?.PlaySound(SlapSound);
    }

    protected override void Update()
    {
        var game = Game.Instance;
        if (!isPuzzleSolved && _wasShuffle && game != null) game.timeGamePlay += Time.deltaTime;
        if (checkSolution && !isPuzzleSolved && _wasShuffle) IsPuzzleSolved();
    }

    public void IsPuzzleSolved()
    {
        if (isLevelConstructorEnabled) return;
        foreach (var s in stones)
            if (s.iCurr != s.iSolution || s.jCurr != s.jSolution) return;
        isPuzzleSolved = true;
        OnPuzzleCompleted();
    }

    public void OnPuzzleCompleted()
    {
        AudioController.Instance?.PlaySound(WinSound);
        Invoke(nameof(PopupSuccess), Game.Instance?.durationShowPuzzleSolved ?? 2.23f);
    }

    public void PopupSuccess()
    {
        isPuzzleSolved = false;
        if (Game.Instance is { } game) game.state = Game.State.PopupSuccess;
    }

    public void GestureLeft()
    {
        var e = EmptyCell();
        if (e != null && e.j < cols && e.j >= 1) Slide(e, e.i, e.j + 1);
    }

    public void GestureRight()
    {
        var e = EmptyCell();
        if (e != null && e.j >= 2 && e.j <= cols) Slide(e, e.i, e.j - 1);
    }

    public void GestureDown()
    {
        var e = EmptyCell();
        if (e != null && e.i >= 2 && e.i <= rows) Slide(e, e.i - 1, e.j);
    }

    public void GestureUp()
    {
        var e = EmptyCell();
        if (e != null && e.i < rows && e.i >= 1) Slide(e, e.i + 1, e.j);
    }

    private void Slide(TablePos empty, int i, int j)
    {
        var s = stones.FirstOrDefault(x => x.iCurr == i && x.jCurr == j);
        if (s != null) MoveStone(s, empty);
    }

    /// <summary>The run's start: no board yet.</summary>
    public static void ResetStatics() => instance = null;
}
