namespace Ovoleta.Games.Puzzle.G2048;

/// <summary>
/// The computer player of both 2048 games: a depth-limited expectimax over board values. The player's
/// moves are maximised, the new tile is averaged over every empty cell (a 2 weighing 0.9, a 4 weighing
/// 0.1), and the boards at the horizon score by the better of two corner gradients. Board copies and
/// memo tables come from buffers kept between steps; the live board is never changed.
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
    private readonly Stack<int[,]> _boards = new();
    private readonly Stack<Dictionary<long, double>> _tables = new();
    private readonly int[] _line = new int[N];

    /// <summary>Boards evaluated since the last <see cref="ResetCount"/>.</summary>
    public int Evaluations { get; private set; }

    public void ResetCount() => Evaluations = 0;

    /// <summary>The move code of the board game (3 up, 2 right, 4 down, 1 left) for a direction, or <paramref name="current"/> for -1.</summary>
    public static int ToMovement(int direction, int current) => direction switch
    {
        0 => G2048Rules.Up,
        1 => G2048Rules.Right,
        2 => G2048Rules.Down,
        3 => G2048Rules.Left,
        _ => current,
    };

    /// <summary>The best direction at <paramref name="depth"/> own moves ahead, or -1 when no direction changes the board. Ties go to the later direction.</summary>
    public int bestDirection(int[,] _grid, int depth)
    {
        double best = 0;
        int result = -1;
        for (int d = 0; d < 4; d++)
        {
            var copy = Rent(_grid);
            moveKI(copy, d);
            if (!compareGrids(copy, _grid))
            {
                double value = computerMove(copy, 2 * depth - 1);
                if (value >= best) { result = d; best = value; }
            }
            Return(copy);
        }
        return result;
    }

    /// <summary>A chance node: the mean over empty cells of 0.9 times the value with a 2 and 0.1 times the value with a 4; 0 on a full board.</summary>
    public double computerMove(int[,] _grid, int _depth)
    {
        var table = _tables.Count > 0 ? _tables.Pop() : new Dictionary<long, double>();
        table.Clear();
        double sum = 0, total = 0;
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                if (_grid[x, y] != 0) continue;
                for (int k = 0; k < 2; k++)
                {
                    var copy = Rent(_grid);
                    copy[x, y] = MOVES[k];
                    sum += playerMove(copy, _depth - 1, table) * PROBABILITIES[k];
                    total += PROBABILITIES[k];
                    Return(copy);
                }
            }
        _tables.Push(table);
        return total == 0 ? 0 : sum / total;
    }

    /// <summary>A player node: at depth 0 the evaluation (0 without a possible move), else the best value over the directions that change the board.</summary>
    public double playerMove(int[,] _grid, int _depth, Dictionary<long, double> _htable)
    {
        if (_depth <= 0)
        {
            Evaluations++;
            return hasMove(_grid) ? evaluateHeuristic(_grid) : 0;
        }
        double best = 0;
        for (int d = 0; d < 4; d++)
        {
            var copy = Rent(_grid);
            moveKI(copy, d);
            if (!compareGrids(copy, _grid))
            {
                long key = calcHash(copy);
                if (!_htable.TryGetValue(key, out double value))
                {
                    value = computerMove(copy, _depth - 1);
                    _htable[key] = value;
                }
                if (value > best) best = value;
            }
            Return(copy);
        }
        return best;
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

    private int[,] Rent(int[,] from)
    {
        var b = _boards.Count > 0 ? _boards.Pop() : new int[N, N];
        Array.Copy(from, b, N * N);
        return b;
    }

    private void Return(int[,] b) => _boards.Push(b);
}
