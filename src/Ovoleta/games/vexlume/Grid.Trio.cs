using System.Numerics;
using Engine;
using static InApp_Vexlume.CellItem;

namespace InApp_Vexlume;

// The life of a trio: the spawn with its three generators, blocks from templates and layout texts, the
// fall a row a tick with landing block by block, gravity on the landed blocks, and the cell tests.
public sealed partial class Grid
{
    public List<int> tmpIntList = new();
    public int tmpCellType;

    /// <summary>The cells a new trio enters at: columns 4 to 6 of the top row.</summary>
    public static readonly int[] EntryCells = { 4, 5, 6 };

    public void SetCurrentAndNextCellItems()
    {
        ControlButtons.Init(Settings);
        if (CheckGrid()) return;
        foreach (int entry in EntryCells)
            if (!IsFreeCellIndexGrid(entry))
            {
                SetGameOver();
                return;
            }
        for (int j = 0; j < CELL_ITEMS_PER_OBJ; j++)
        {
            if (currentCellItems[j] is { } falling) Host.DestroyImmediate(falling.gameObject);
            currentCellItems[j] = null;
        }
        if (nextCellItems.All(n => n != null))
            for (int j = 0; j < CELL_ITEMS_PER_OBJ; j++)
            {
                var block = nextCellItems[j]!;
                currentCellItems[j] = block;
                block.SetInitLocalScale();
                block.gridIndex = EntryCells[j];
                nextCellItems[j] = null;
            }
        // The scripted trios of the tutorials take over while a tutorial plays itself.
        if (isTutorialGoing) TutorialSpawn();
        else GenerateCurrentAndNextCellItems();
    }

    public void GenerateCurrentAndNextCellItems()
    {
        if (level == 1) _GenerateLevelOne();
        else if (level >= 2 && level <= 7) _GenerateLevelFromTwoTillSeven();
        else _Generate();
    }

    /// <summary>Fills an empty falling slot and makes the slot's preview block; the kinds come from <paramref name="kind"/>.</summary>
    private void MakeSlot(int j, Func<bool, int, int> kind)
    {
        if (currentCellItems[j] == null) currentCellItems[j] = InstantiateCellItem(kind(false, j));
        currentCellItems[j]!.gridIndex = EntryCells[j];
        var preview = InstantiateCellItem(kind(true, j));
        preview.gridIndex = -1;
        PlaceInPreview(preview, j);
        nextCellItems[j] = preview;
    }

    /// <summary>Puts a preview block on its anchor, at the anchor's scale.</summary>
    private void PlaceInPreview(CellItem block, int slot)
    {
        var anchor = nextCellItemPoints[slot];
        if (anchor == null) return;
        var p = anchor.position;
        block.transform.position = new Vector3(p.X, p.Y, block.transform.position.Z);
        var s = anchor.localScale;
        block.transform.localScale = new Vector3(s.X, s.Y, block.transform.localScale.Z);
    }

    public void _GenerateLevelOne()
    {
        for (int j = 0; j < CELL_ITEMS_PER_OBJ; j++) MakeSlot(j, (_, _) => 1 + Random.Range(0, 4));
    }

    public void _GenerateLevelFromTwoTillSeven()
    {
        tmpCellType = TutorialSpecial(level);
        for (int j = 0; j < CELL_ITEMS_PER_OBJ; j++)
            MakeSlot(j, (_, _) => level < 3 || Random.Range(0, 100) <= 50 ? tmpCellType : 1 + Random.Range(0, 5));
    }

    /// <summary>The special a tutorial level is about (2 bricks, 3 TNT, 4 timer TNT, 5 electric, 6 ice, 7 random colour).</summary>
    public static int TutorialSpecial(int level) => level switch
    {
        2 => (int)CELL_TYPE.Brick, 3 => (int)CELL_TYPE.Tnt, 4 => (int)CELL_TYPE.TntTimer,
        5 => (int)CELL_TYPE.Electric, 6 => (int)CELL_TYPE.Ice, 7 => (int)CELL_TYPE.RandomColor, _ => 0,
    };

    /// <summary>The share (percent) under which a draw is a plain colour.</summary>
    public static float PlainThreshold(int level) => level * -72.75f / 200 + 86;

    /// <summary>The draw above which a special draw takes from every kind rather than the plain colours.</summary>
    public static float WideSetThreshold(int level) => (level / 400f + 0.11f) * -70 + 80;

    public void _Generate()
    {
        float p = PlainThreshold(level);
        int a = Random.Range(0, 100), b = Random.Range(0, 13);
        bool notTheSame = a + 1 < PERCENTS_NOT_THE_SAME;
        for (int j = 0; j < CELL_ITEMS_PER_OBJ; j++)
            MakeSlot(j, (preview, slot) =>
            {
                var row = preview ? nextCellItems : currentCellItems;
                // While a slot is being made the slot before it in the same row is already filled.
                if (slot > 0 && row[slot - 1] is { cellType: CELL_TYPE.Brick }) return (int)CELL_TYPE.Brick;
                int f = Random.Range(0, 100);
                if (preview && !notTheSame) return b + 1;
                if (f + 1 <= p) return 1 + Random.Range(0, 7);
                return slot == 0 ? GetRandomCellType() : GetRandomIntExcept((int)CELL_TYPE.Brick);
            });
    }

    public int GetRandomCellType()
    {
        int a = Random.Range(0, 100);
        return a > WideSetThreshold(level) ? 1 + Random.Range(0, COUNT_CELL_TYPES) : 1 + Random.Range(0, 7);
    }

    public int GetRandomIntExcept(int except) => GetRandomIntExcepts(new[] { except }, firstOnly: true);

    public int GetRandomIntExcepts(IReadOnlyCollection<int> except) => GetRandomIntExcepts(except, firstOnly: false);

    private int GetRandomIntExcepts(IReadOnlyCollection<int> except, bool firstOnly)
    {
        tmpIntList.Clear();
        int a = Random.Range(0, 100);
        int top = a > WideSetThreshold(level) ? COUNT_CELL_TYPES : 7;
        for (int t = 1; t <= top; t++) tmpIntList.Add(t);
        if (firstOnly) tmpIntList.Remove(except.First());
        else tmpIntList.RemoveAll(except.Contains);
        return tmpIntList.Count == 0 ? 1 : tmpIntList[Random.Range(0, tmpIntList.Count)];
    }

    public static int GetCellType(int type) => type;

    public ObjectTemplate? GetCellItemByCellType(int type)
        => type >= 1 && type <= cellItemTemplates.Length ? cellItemTemplates[type - 1] : cellItemTemplates[0];

    public CellItem InstantiateCellItem(int type)
    {
        var template = GetCellItemByCellType(type) ?? throw new InvalidOperationException("the grid has no block templates");
        var go = Host.Instantiate(template, transform.parent);
        go.name = go.name.Replace("(Clone)", "", StringComparison.Ordinal);
        var from = nextCellItemPoints[1]?.position ?? transform.position;
        go.transform.position = from;
        go.transform.localScale = new Vector3(cellWidth, cellHeight, 0.1f);
        return go.GetComponent<CellItem>()!;
    }

    /// <summary>The landed blocks of a layout text; an entry with too few fields is left out with a log line.</summary>
    public void InitGridCellItems(string layout)
    {
        foreach (var entry in BlockText.Parse(layout, Log))
        {
            var block = InstantiateCellItem(entry.Type);
            block.gridIndex = entry.Index;
            block.timer = entry.Timer;
            block.timerInit = entry.TimerInit;
            cellItems.Add(block);
        }
    }

    public void MoveDownCurrentCellItems()
    {
        _setCurrentAndNextCellItems = false;
        SortBubble(currentCellItems, false);
        for (int j = 0; j < CELL_ITEMS_PER_OBJ; j++)
        {
            var block = currentCellItems[j];
            if (block == null) continue;
            int below = block.gridIndex + cols;
            if (below < cells.Count && IsFreeCellIndexAll(below)) block.gridIndex = below;
            else
            {
                cellItems.Add(block);
                currentCellItems[j] = null;
            }
        }
        if (currentCellItems.All(c => c == null)) _setCurrentAndNextCellItems = true;
    }

    public bool MoveDownGridCellItems()
    {
        bool any = false;
        for (int c = 0; c < cols; c++)
            for (int r = rows - 2; r >= 0; r--)
            {
                var block = GetCellItemExceptObstacleByIndex(r * cols + c);
                if (block == null || !IsFreeCellIndexAll(block.gridIndex + cols)) continue;
                block.gridIndex += cols;
                any = true;
            }
        return any;
    }

    public bool IsFreeCellIndexGrid(int i)
    {
        if (i < 0 || i >= cells.Count) return false;
        foreach (var b in cellItems)
            if (b.gridIndex == i) return false;
        return true;
    }

    public bool IsFreeCellIndexAll(int i)
    {
        if (!IsFreeCellIndexGrid(i)) return false;
        foreach (var b in currentCellItems)
            if (b != null && b.gridIndex == i) return false;
        return true;
    }

    // Whether each cell's column is filled down to the floor or a stone, worked out once in the grid's
    // late step (before the blocks' own) for the frame in which the blocks ask for their settling.
    private bool[] _columnFilled = Array.Empty<bool>();
    private CellItem?[] _firstAt = Array.Empty<CellItem?>();
    private long _columnsFrame = -1;

    /// <summary>Works the filled columns out for this frame's late step, from the bottom row up.</summary>
    private void FillColumns()
    {
        int n = cells.Count;
        if (_columnFilled.Length != n) (_columnFilled, _firstAt) = (new bool[n], new CellItem?[n]);
        Array.Clear(_firstAt);
        foreach (var b in cellItems)
            if (b.gridIndex >= 0 && b.gridIndex < n && _firstAt[b.gridIndex] == null) _firstAt[b.gridIndex] = b;
        for (int i = n - 1; i >= 0; i--)
        {
            var b = _firstAt[i];
            _columnFilled[i] = b != null && (b.cellType == CELL_TYPE.Obstacle || i + cols >= n || _columnFilled[i + cols]);
        }
        _columnsFrame = Time.frameCount;
    }

    /// <summary>A block's settling test in the late step: the table of this frame, or the walk when there is none.</summary>
    public bool IsColumnFilledFrom(int i)
    {
        if (_columnsFrame != Time.frameCount) return IsOnTargetColumnUnderCellAtIndex(i);
        return i < 0 || i >= _columnFilled.Length || _columnFilled[i];
    }

    public bool IsOnTargetColumnUnderCellAtIndex(int i)
    {
        for (; i >= 0 && i < cells.Count; i += cols)
        {
            var block = GetCellItemByIndex(i);
            if (block == null) return false;
            if (block.cellType == CELL_TYPE.Obstacle) return true;
        }
        return true;
    }

    /// <summary>Bubble sort of the slots by cell; a pair is compared only when both slots hold a block, so empty slots stay put.</summary>
    public static void SortBubble(CellItem?[] list, bool ascending)
    {
        for (int pass = 0; pass < list.Length - 1; pass++)
            for (int k = 0; k < list.Length - 1; k++)
            {
                var (x, y) = (list[k], list[k + 1]);
                if (x == null || y == null) continue;
                if (ascending ? x.gridIndex > y.gridIndex : x.gridIndex < y.gridIndex) (list[k], list[k + 1]) = (y, x);
            }
    }

    public CellItem? GetCellItemByIndex(int i)
    {
        if (i < 0 || i >= cells.Count) return null;
        foreach (var b in cellItems)
            if (b.gridIndex == i) return b;
        return null;
    }

    public CellItem? GetCellItemExceptObstacleByIndex(int i)
    {
        if (i < 0 || i >= cells.Count) return null;
        foreach (var b in cellItems)
            if (b.gridIndex == i && b.cellType != CELL_TYPE.Obstacle) return b;
        return null;
    }

    public int GetOrderByIndex(int i)
    {
        if (i < 0 || i >= cells.Count) return -1;
        for (int k = 0; k < cellItems.Count; k++)
            if (cellItems[k].gridIndex == i) return k;
        return -1;
    }
}
