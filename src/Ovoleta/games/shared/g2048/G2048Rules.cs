using System.Numerics;

namespace Ovoleta.Games.Puzzle.G2048;

/// <summary>
/// The rules of the 2048 board, written once for both 2048 games: the board's quarter turn and the
/// rotation table, the upward slide of one column with its merge stop, the end test, the new tile's draw
/// and the swipe classifier. A board is int[4, 4] indexed [x, y], 0 for an empty cell.
/// </summary>
public static class G2048Rules
{
    public const int SIZE = 4;

    /// <summary>Move codes of the board game: none 0, left 1, right 2, up 3, down 4.</summary>
    public const int None = 0, Left = 1, Right = 2, Up = 3, Down = 4;

    /// <summary>The score thresholds of the first six levels; from the sixth on each is 3000 times (level - 1).</summary>
    public static readonly int[] ScoreLevels = { 50, 400, 800, 1200, 2000, 3000 };

    /// <summary>The score needed to pass level <paramref name="level"/> (counting from 0).</summary>
    public static int Threshold(int level) =>
        level < ScoreLevels.Length ? ScoreLevels[level] : ScoreLevels[^1] * (level - 1);

    /// <summary>Turns the board a quarter turn clockwise in place: the content of (x, y) moves to (3 - y, x).</summary>
    public static void RotateBoard(int[,] grid)
    {
        for (int ring = 0; ring < SIZE / 2; ring++)
        {
            int last = SIZE - 1 - ring;
            for (int i = ring; i < last; i++)
            {
                int offset = i - ring;
                // The 4-cycle (x, y) -> (3 - y, x) through the ring's four sides.
                int top = grid[i, ring];
                grid[i, ring] = grid[ring, last - offset];
                grid[ring, last - offset] = grid[last - offset, last];
                grid[last - offset, last] = grid[last, i];
                grid[last, i] = top;
            }
        }
    }

    /// <summary>
    /// The rotation table: slice r gives, for each cell of the board turned r quarter turns, the real
    /// cell whose content lies there.
    /// </summary>
    public static Vector2[,,] BuildRotationTable()
    {
        var table = new Vector2[4, SIZE, SIZE];
        for (int r = 0; r < 4; r++)
            for (int x = 0; x < SIZE; x++)
                for (int y = 0; y < SIZE; y++)
                    table[r, x, y] = new Vector2(x, y);
        for (int r = 1; r < 4; r++)
            for (int k = 0; k < r; k++) RotateSlice(table, r);
        return table;
    }

    /// <summary>Turns one slice of a rotation table with the board's quarter turn.</summary>
    public static void RotateSlice(Vector2[,,] table, int slice)
    {
        var copy = new Vector2[SIZE, SIZE];
        for (int x = 0; x < SIZE; x++)
            for (int y = 0; y < SIZE; y++) copy[x, y] = table[slice, x, y];
        for (int x = 0; x < SIZE; x++)
            for (int y = 0; y < SIZE; y++) table[slice, SIZE - 1 - y, x] = copy[x, y];
    }

    /// <summary>
    /// Where the tile at <paramref name="row"/> of column <paramref name="col"/> goes in an upward slide:
    /// the first filled cell above it down to <paramref name="stop"/> when it holds the same value (a
    /// merge), the cell below that one when it differs, <paramref name="stop"/> when all are empty.
    /// </summary>
    public static int FindTarget(int[,] grid, int col, int row, int stop)
    {
        if (row == 0) return 0;
        for (int t = row - 1; t >= stop; t--)
        {
            if (grid[col, t] == 0) continue;
            return grid[col, t] == grid[col, row] ? t : t + 1;
        }
        return stop;
    }

    /// <summary>
    /// Slides one column upward, merging equal tiles once; adds each merged value to
    /// <paramref name="score"/> and tells <paramref name="moved"/> (row, target) for every tile that moves.
    /// Returns whether the column changed.
    /// </summary>
    public static bool SlideColumn(int[,] grid, int col, ref int score, Action<int, int>? moved = null)
    {
        int stop = 0;
        bool any = false;
        for (int row = 0; row < SIZE; row++)
        {
            if (grid[col, row] == 0) continue;
            int target = FindTarget(grid, col, row, stop);
            if (target == row) continue;
            if (grid[col, target] != 0)
            {
                score += grid[col, target] + grid[col, row];
                stop = target + 1;
            }
            grid[col, target] += grid[col, row];
            moved?.Invoke(row, target);
            grid[col, row] = 0;
            any = true;
        }
        return any;
    }

    /// <summary>Whether two vertically neighbouring cells hold the same value.</summary>
    public static bool FindPairs(int[,] grid)
    {
        for (int x = 0; x < SIZE; x++)
            for (int y = 0; y < SIZE - 1; y++)
                if (grid[x, y] == grid[x, y + 1]) return true;
        return false;
    }

    public static int CurrentTiles(int[,] grid)
    {
        int n = 0;
        foreach (int v in grid) if (v != 0) n++;
        return n;
    }

    /// <summary>The board is full and no two neighbours, across or down, are equal.</summary>
    public static bool GameEnded(int[,] grid)
    {
        if (CurrentTiles(grid) < SIZE * SIZE) return false;
        if (FindPairs(grid)) return false;
        RotateBoard(grid);
        bool pairs = FindPairs(grid);
        for (int k = 0; k < 3; k++) RotateBoard(grid);
        return !pairs;
    }

    /// <summary>
    /// The new tile's value and cell from two uniform draws: <paramref name="valueRoll"/> in [0, 0.99]
    /// (below 0.9 the low value) and <paramref name="cellRoll"/> in [0, 1), which picks one of the empty
    /// cells listed row by row. Null on a full board.
    /// </summary>
    public static (int x, int y, int value)? DrawTile(int[,] grid, float valueRoll, float cellRoll, int low = 2, int high = 4)
    {
        int empty = SIZE * SIZE - CurrentTiles(grid);
        if (empty == 0) return null;
        int value = valueRoll < 0.9f ? low : high;
        int pick = Math.Min(empty - 1, (int)(cellRoll * empty));
        for (int y = 0; y < SIZE; y++)
            for (int x = 0; x < SIZE; x++)
            {
                if (grid[x, y] != 0) continue;
                if (pick-- == 0) return (x, y, value);
            }
        return null;
    }

    /// <summary>
    /// The move of a normalised swipe (screen y up): within 30 degrees of an axis (the other part under
    /// 0.5 in size) it moves that way, otherwise nothing.
    /// </summary>
    public static int ClassifySwipe(Vector2 swipe)
    {
        if (swipe.Y > 0 && swipe.X > -0.5f && swipe.X < 0.5f) return Up;
        if (swipe.Y < 0 && swipe.X > -0.5f && swipe.X < 0.5f) return Down;
        if (swipe.X < 0 && swipe.Y > -0.5f && swipe.Y < 0.5f) return Left;
        if (swipe.X > 0 && swipe.Y > -0.5f && swipe.Y < 0.5f) return Right;
        return None;
    }

    /// <summary>The normalised swipe from one press position to another; zero for a press without movement.</summary>
    public static Vector2 Swipe(Vector2 first, Vector2 second)
    {
        var d = second - first;
        return d.LengthSquared() > 0 ? Vector2.Normalize(d) : Vector2.Zero;
    }

    /// <summary>A score as shown: seven digits with leading zeros.</summary>
    public static string Padded(int score) => score.ToString("D7", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The look of a value: p - 1 for 2^p up to 65536, else 0.</summary>
    public static int Power(int value)
    {
        int power = 1;
        for (int p = 1; p <= 16; p++) if (value == 1 << p) power = p;
        return power;
    }
}
