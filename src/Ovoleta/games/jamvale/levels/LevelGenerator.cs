using System.Numerics;
using Engine;
using LibXML;

namespace BrenvikInApp_Jamvale;

/// <summary>
/// Makes new levels for the editor: builds a random stored level and scrambles it by random single-cell
/// moves, each legal, so the scrambled board can always be led back to the stored level's start. The
/// target car never moves onto the last cell of the exit row. Emptiness is read from an occupancy grid of
/// the board kept during a pass, and the moves draw from the engine's seeded random source.
/// </summary>
public sealed class LevelGenerator : Component
{
    public const int MinPasses = 2, MaxPasses = 6;
    public const int MinMoves = 90000, MaxMoves = 109999;

    public static LevelGenerator? instance;
    public static int tmpInt;

    // Block id per cell (-1 empty) while a pass runs; rebuilt from the blocks for a move made alone.
    private static int[] _cells = Array.Empty<int>();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private static RandomSource? Rand => instance?.Random ?? Grid.instance?.Random;

    /// <summary>A random stored level, then two to six scrambling passes.</summary>
    public static void GenerateBlocks(bool flag)
    {
        if (!CreateRandomBlocks(flag) || Rand is not { } rand) return;
        int passes = rand.Range(MinPasses, MaxPasses + 1);
        for (int i = 0; i < passes; i++) ShuffleBlocks();
    }

    /// <summary>
    /// Clears the board and builds a random stored level R under the editor's own level number. The board
    /// of R's start layout reaches no record: the record of the editor's level, in memory, takes a copy of
    /// R's target boards (a scramble of R can reach R's start and from there each of them), and it reaches
    /// the store only when the designer saves the new layout. False when nothing was built.
    /// </summary>
    public static bool CreateRandomBlocks(bool flag)
    {
        var grid = Grid.instance;
        if (grid?.blocks == null) return false;
        foreach (var b in grid.blocks)
            if (b != null && !b.IsDestroyed) grid.Host.DestroyImmediate(b.gameObject);
        grid.blocks.Clear();
        Block.lastID = 0;
        var store = GameStateData.instance;
        var loader = Constructor.instance;
        if (store == null || loader == null || Rand is not { } rand) return false;
        var numbers = store.myData.ls.Select(r => r.lN).Distinct().ToList();
        if (numbers.Count == 0) return false;
        int own = loader.levelNumber;
        int picked = numbers[rand.Range(0, numbers.Count)];
        loader.levelNumber = picked;
        bool built = loader.LoadLevel();
        loader.levelNumber = own;
        if (!built) return false;
        if (picked != own)
        {
            int at = store.myData.ls.FindIndex(r => r.lN == own);
            var from = store.Find(picked);
            if (at >= 0 && from is { } source)
            {
                var record = store.myData.ls[at];
                record.tBS = (source.tBS ?? new List<int[]>()).Select(b => (int[])b.Clone()).ToList();
                store.myData.ls[at] = record;
            }
        }
        return true;
    }

    /// <summary>One scrambling pass: 90000 to 109999 random moves of random blocks; then no undo into it and a fresh hint search.</summary>
    public static void ShuffleBlocks()
    {
        var grid = Grid.instance;
        if (grid == null || grid.blocks.Count == 0 || Rand is not { } rand) return;
        var blocks = grid.blocks.Where(b => b != null && !b.IsDestroyed).ToList();
        if (blocks.Count == 0) return;
        Occupy(grid);
        var start = blocks.Select(b => b.ij[0]).ToArray();
        int n = rand.Range(MinMoves, MaxMoves + 1);
        for (int i = 0; i < n; i++) Step(grid, blocks[rand.Range(0, blocks.Count)], rand);
        for (int k = 0; k < blocks.Count; k++) Place(grid, blocks[k], start[k]);
        grid.moves.Clear();
        if (SolverButton.instance != null) SolverButton.instance.needToSolve = true;
    }

    /// <summary>Tries one random single-cell move of <paramref name="b"/>.</summary>
    public static void MoveBlock(Block b)
    {
        var grid = Grid.instance;
        if (grid == null || b.ij.Count == 0 || Rand is not { } rand) return;
        Occupy(grid);
        int from = b.ij[0];
        Step(grid, b, rand);
        Place(grid, b, from);
    }

    /// <summary>Whether cell <paramref name="i"/> is on the board and no block covers it.</summary>
    public static bool IsIndexEmpty(int i)
    {
        var grid = Grid.instance;
        if (grid == null || i < 0 || i >= grid.rows * grid.cols) return false;
        foreach (var b in grid.blocks)
            if (b != null && !b.IsDestroyed && b.ij.Contains(i)) return false;
        return true;
    }

    private static void Occupy(Grid grid)
    {
        int size = grid.rows * grid.cols;
        if (_cells.Length != size) _cells = new int[size];
        Array.Fill(_cells, -1);
        foreach (var b in grid.blocks)
            if (b != null && !b.IsDestroyed)
                foreach (int c in b.ij)
                    if (c >= 0 && c < size) _cells[c] = b.id;
    }

    private static bool Free(int i) => i >= 0 && i < _cells.Length && _cells[i] == -1;

    /// <summary>One random move on the cell indexes and the occupancy grid; the block's picture follows in <see cref="Place"/>.</summary>
    private static void Step(Grid grid, Block b, RandomSource rand)
    {
        int r = rand.Range(1, 1234);
        bool forward = r % 2 == 1;
        int cols = grid.cols, first = b.ij[0], last = b.ij[^1];
        int step = b.direction == Block.DIRECTION.Horizontal ? 1 : cols;
        if (b.direction == Block.DIRECTION.Horizontal)
        {
            if (forward)
            {
                tmpInt = last + 1;
                int exitRow = Exit.instance?.rowIndex ?? 2;
                if (b.isMain && tmpInt == cols * (exitRow + 1) - 1) return;
                if (tmpInt % cols == 0 || !Free(tmpInt)) return;
            }
            else
            {
                tmpInt = first - 1;
                if (tmpInt < 0 || tmpInt % cols == cols - 1 || !Free(tmpInt)) return;
            }
        }
        else
        {
            tmpInt = forward ? last + cols : first - cols;
            if (!Free(tmpInt)) return;
        }
        int delta = forward ? step : -step;
        _cells[forward ? first : last] = -1;
        _cells[tmpInt] = b.id;
        for (int k = 0; k < b.ij.Count; k++) b.ij[k] += delta;
    }

    /// <summary>Moves the block's object by as many cells as its first cell moved since <paramref name="from"/>.</summary>
    private static void Place(Grid grid, Block b, int from)
    {
        int cols = grid.cols, to = b.ij[0];
        int dc = to % cols - from % cols, dr = to / cols - from / cols;
        if (dc == 0 && dr == 0) return;
        b.transform.position += new Vector3(dc * grid.cellWidth, -dr * grid.cellHeight, 0);
    }
}
