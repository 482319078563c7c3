namespace Ovoleta.Games.Puzzle.G2048;

/// <summary>
/// The computer player of both 2048 games: a depth-limited expectimax over board values. The player's
/// moves are maximised, the new tile is averaged over every empty cell (a 2 weighing 0.9, a 4 weighing
/// 0.1), and the boards at the horizon score by the better of two corner gradients. Each level of the
/// search keeps its board copy and memo table between steps; the live board is never changed. A search
/// begun by <see cref="Begin"/> goes on over as many <see cref="Advance"/> calls as its budget asks.
/// Direction codes: 0 up, 1 right, 2 down, 3 left.
/// </summary>
public sealed class G2048Solver
{
    public static readonly int[] MOVES = { 2, 4 };
    public static readonly double[] PROBABILITIES = { 0.9, 0.1 };

    /// <summary>Weights indexed [table, row, column]: 3 - row - column, and column - row.</summary>
    public static readonly int[,,] weight_matrices =
    {
        { { 3, 2, 1, 0 }, { 2, 1, 0, -1 }, { 1, 0, -1, -2 }, { 0, -1, -2, -3 } },
        { { 0, 1, 2, 3 }, { -1, 0, 1, 2 }, { -2, -1, 0, 1 }, { -3, -2, -1, 0 } },
    };

    private const int N = G2048Rules.SIZE;
    private readonly int[] _line = new int[N];

    private enum Kind : byte { Root, Chance, Player }

    /// <summary>One node of the search under way: its board, the next child to try and what its children gave so far.</summary>
    private sealed class Node
    {
        public readonly int[,] Board = new int[N, N];
        /// <summary>The memo table of a chance node, shared by the player nodes below it.</summary>
        public readonly Dictionary<long, double> Table = new();
        public Kind Kind;
        public int Depth;
        /// <summary>Chance: 2 · cell + tile (0..31); root and player: the direction (0..3).</summary>
        public int Next;
        public int Tile, Direction, Result;
        public double Sum, Total, Best;
        public long Key;
        public Dictionary<long, double>? Memo;
    }

    // The search is an explicit stack rather than recursion, so that it can stop after any child and go
    // on in a later frame: a deep step costs far more than a frame can spare. Children are taken in the
    // recursive order and every sum is made in the same order, so the values are the same to the bit.
    private readonly List<Node> _nodes = new();
    private int _top = -1;
    private double _value;

    /// <summary>Boards evaluated since the last <see cref="ResetCount"/>.</summary>
    public int Evaluations { get; private set; }

    /// <summary>Search work (children tried, each at most one board moved or evaluated) since the last <see cref="ResetCount"/>.</summary>
    public long Work { get; private set; }

    /// <summary>The work of the last <see cref="Advance"/>, never more than its budget.</summary>
    public int LastAdvanceWork { get; private set; }

    public void ResetCount() { Evaluations = 0; Work = 0; }

    /// <summary>True while a search begun by <see cref="Begin"/> has not finished.</summary>
    public bool Searching => _top >= 0;

    /// <summary>The depth of the search under way or last finished.</summary>
    public int SearchDepth { get; private set; }

    /// <summary>The answer of the last finished search begun by <see cref="Begin"/>: a direction code or -1.</summary>
    public int Direction { get; private set; } = -1;

    /// <summary>True when <paramref name="grid"/> is the board the search under way or last finished started from.</summary>
    public bool Searched(int[,] grid) => _nodes.Count > 0 && _nodes[0].Kind == Kind.Root && compareGrids(_nodes[0].Board, grid);

    /// <summary>The move code of the board game (3 up, 2 right, 4 down, 1 left) for a direction, or <paramref name="current"/> for -1.</summary>
    public static int ToMovement(int direction, int current) => direction switch
    {
        0 => G2048Rules.Up,
        1 => G2048Rules.Right,
        2 => G2048Rules.Down,
        3 => G2048Rules.Left,
        _ => current,
    };

    /// <summary>Starts the search for the best direction from a copy of <paramref name="grid"/>, dropping any search under way; <see cref="Advance"/> carries it on.</summary>
    public void Begin(int[,] grid, int depth)
    {
        _top = -1;
        // The root's chance nodes search at 2 · depth − 1, one below it.
        var root = Push(Kind.Root, 2 * depth);
        Array.Copy(grid, root.Board, N * N);
        root.Result = -1;
        SearchDepth = depth;
        Direction = -1;
    }

    /// <summary>Drops the search under way.</summary>
    public void Cancel() => _top = -1;

    /// <summary>Carries the search on for at most <paramref name="budget"/> units of <see cref="Work"/>; true once it has finished (then <see cref="Direction"/> holds its answer).</summary>
    public bool Advance(int budget)
    {
        int spent = 0;
        bool returned = false;
        double value = 0;
        while (_top >= 0 && spent < budget)
        {
            var n = _nodes[_top];
            if (returned)
            {
                returned = false;
                Take(n, value, fromChild: true);
            }
            spent++;
            if (Step(n)) continue;
            value = n.Kind switch
            {
                Kind.Chance => n.Total == 0 ? 0 : n.Sum / n.Total,
                Kind.Player => n.Best,
                _ => n.Result,
            };
            _top--;
            returned = _top >= 0;
            if (!returned)
            {
                _value = value;
                if (n.Kind == Kind.Root) Direction = n.Result;
            }
        }
        // A child that finished on the last unit of the budget is handed up now, so that the stack stays whole between frames.
        if (returned) Take(_nodes[_top], value, fromChild: true);
        Work += spent;
        LastAdvanceWork = spent;
        return _top < 0;
    }

    /// <summary>The best direction at <paramref name="depth"/> own moves ahead, or -1 when no direction changes the board. Ties go to the later direction. Drops any search under way.</summary>
    public int bestDirection(int[,] _grid, int depth)
    {
        Begin(_grid, depth);
        Advance(int.MaxValue);
        return Direction;
    }

    /// <summary>A chance node: the mean over empty cells of 0.9 times the value with a 2 and 0.1 times the value with a 4; 0 on a full board. Drops any search under way.</summary>
    public double computerMove(int[,] _grid, int _depth)
    {
        _top = -1;
        var n = Push(Kind.Chance, _depth);
        Array.Copy(_grid, n.Board, N * N);
        Advance(int.MaxValue);
        return _value;
    }

    /// <summary>A player node: at depth 0 the evaluation (0 without a possible move), else the best value over the directions that change the board. Drops any search under way.</summary>
    public double playerMove(int[,] _grid, int _depth, Dictionary<long, double> _htable)
    {
        if (_depth <= 0) return Leaf(_grid);
        _top = -1;
        var n = Push(Kind.Player, _depth);
        n.Memo = _htable;
        Array.Copy(_grid, n.Board, N * N);
        Advance(int.MaxValue);
        return _value;
    }

    private double Leaf(int[,] grid)
    {
        Evaluations++;
        return hasMove(grid) ? evaluateHeuristic(grid) : 0;
    }

    private Node Push(Kind kind, int depth)
    {
        _top++;
        if (_top == _nodes.Count) _nodes.Add(new Node());
        var n = _nodes[_top];
        n.Kind = kind;
        n.Depth = depth;
        n.Next = 0;
        n.Sum = n.Total = n.Best = 0;
        n.Memo = null;
        if (kind == Kind.Chance) n.Table.Clear();
        return n;
    }

    /// <summary>Folds a child's value into its node; a value computed below a player node goes into its chance node's memo table.</summary>
    private static void Take(Node n, double value, bool fromChild)
    {
        switch (n.Kind)
        {
            case Kind.Chance:
                n.Sum += value * PROBABILITIES[n.Tile];
                n.Total += PROBABILITIES[n.Tile];
                break;
            case Kind.Player:
                if (fromChild) n.Memo![n.Key] = value;
                if (value > n.Best) n.Best = value;
                break;
            default:
                if (value >= n.Best) { n.Result = n.Direction; n.Best = value; }
                break;
        }
    }

    /// <summary>Tries the next child of <paramref name="n"/>: pushes it, or folds it in at once (a leaf, a memo hit, a move that changes nothing). False when the node has no child left.</summary>
    private bool Step(Node n)
    {
        if (n.Kind == Kind.Chance)
        {
            while (n.Next < 2 * N * N && n.Board[(n.Next >> 1) & 3, n.Next >> 3] != 0) n.Next += 2;
            if (n.Next >= 2 * N * N) return false;
            int cell = n.Next >> 1;
            n.Tile = n.Next & 1;
            n.Next++;
            var child = Child();
            Array.Copy(n.Board, child, N * N);
            child[cell & 3, cell >> 2] = MOVES[n.Tile];
            if (n.Depth - 1 <= 0) { Take(n, Leaf(child), fromChild: false); return true; }
            var p = Push(Kind.Player, n.Depth - 1);
            p.Memo = n.Table;
            return true;
        }

        if (n.Next >= 4) return false;
        int d = n.Next++;
        var moved = Child();
        Array.Copy(n.Board, moved, N * N);
        moveKI(moved, d);
        if (compareGrids(moved, n.Board)) return true;
        if (n.Kind == Kind.Root) n.Direction = d;
        else
        {
            n.Key = calcHash(moved);
            if (n.Memo!.TryGetValue(n.Key, out double known)) { Take(n, known, fromChild: false); return true; }
        }
        Push(Kind.Chance, n.Depth - 1);
        return true;
    }

    /// <summary>The board of the level below the top, where the next child is made.</summary>
    private int[,] Child()
    {
        if (_top + 1 == _nodes.Count) _nodes.Add(new Node());
        return _nodes[_top + 1].Board;
    }
    public static bool hasMove(int[,] _grid)
    {
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                if (_grid[x, y] == 0) return true;
                if (x < N - 1 && _grid[x, y] == _grid[x + 1, y]) return true;
                if (y < N - 1 && _grid[x, y] == _grid[x, y + 1]) return true;
            }
        return false;
    }

    public static int evaluateHeuristic(int[,] _grid)
    {
        int s0 = 0, s1 = 0;
        for (int r = 0; r < N; r++)
            for (int c = 0; c < N; c++)
            {
                s0 += weight_matrices[0, r, c] * _grid[c, r];
                s1 += weight_matrices[1, r, c] * _grid[c, r];
            }
        return Math.Max(Math.Abs(s0), Math.Abs(s1));
    }

    /// <summary>
    /// The memo key: a 64-bit FNV-style hash of the 16 cells row by row. Values are at most 2^17, so
    /// each cell is folded in as its own 8-byte word and distinct boards of play do not share a key.
    /// </summary>
    public static long calcHash(int[,] _grid)
    {
        unchecked
        {
            ulong h = 2166136261;
            for (int y = 0; y < N; y++)
                for (int x = 0; x < N; x++)
                    h = (h ^ (ulong)_grid[x, y]) * 16777619UL * 1099511628211UL;
            return (long)h;
        }
    }

    public static bool compareGrids(int[,] grid1, int[,] grid2)
    {
        for (int x = 0; x < N; x++)
            for (int y = 0; y < N; y++)
                if (grid1[x, y] != grid2[x, y]) return false;
        return true;
    }

    public void moveKI(int[,] _grid, int direction)
    {
        switch (direction)
        {
            case 0: shift_up(_grid); break;
            case 1: shift_right(_grid); break;
            case 2: shift_down(_grid); break;
            case 3: shift_left(_grid); break;
        }
    }

    public void shift_up(int[,] _grid) { for (int i = 0; i < N; i++) Shift(_grid, i, 0, 0, 1); }
    public void shift_right(int[,] _grid) { for (int i = 0; i < N; i++) Shift(_grid, N - 1, i, -1, 0); }
    public void shift_down(int[,] _grid) { for (int i = 0; i < N; i++) Shift(_grid, i, N - 1, 0, -1); }
    public void shift_left(int[,] _grid) { for (int i = 0; i < N; i++) Shift(_grid, 0, i, 1, 0); }

    /// <summary>Reads the line from (x, y) stepping (dx, dy), merges it toward its start and writes it back.</summary>
    private void Shift(int[,] g, int x, int y, int dx, int dy)
    {
        for (int k = 0; k < N; k++) _line[k] = g[x + k * dx, y + k * dy];
        moveCells(_line);
        for (int k = 0; k < N; k++) g[x + k * dx, y + k * dy] = _line[k];
    }

    /// <summary>Merges four cells toward index 0; a merged tile takes no second merge.</summary>
    public static void moveCells(int[] cells)
    {
        int t = 0;
        for (int k = 1; k < 4; k++)
        {
            int v = cells[k];
            if (v == 0) continue;
            if (cells[t] == 0) { cells[t] = v; cells[k] = 0; }
            else
            {
                cells[k] = 0;
                if (cells[t] == v) { cells[t] *= 2; t++; }
                else { t++; cells[t] = v; }
            }
        }
    }
}
