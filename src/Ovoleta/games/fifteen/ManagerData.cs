namespace Brenvik15Puzzle;

/// <summary>The root of the level file: every stored level of every board size.</summary>
public class ManagerData
{
    public List<LevelData> levels = new();

    /// <summary>One level: the board size ("3x4" is 3 rows of 4), its number within the size, and every stone's home cell.</summary>
    public struct LevelData
    {
        public string tableName;
        public int levelNumber;
        public List<SolutionPoint> solutions;

        public LevelData(string tableName, int levelNumber, List<SolutionPoint> solutions)
        {
            this.tableName = tableName;
            this.levelNumber = levelNumber;
            this.solutions = solutions;
        }
    }

    /// <summary>The board-size name of <paramref name="rows"/> by <paramref name="cols"/>, as levels are keyed.</summary>
    public static string TableName(int rows, int cols) =>
        rows.ToString(System.Globalization.CultureInfo.InvariantCulture) + "x" + cols.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Why a level cannot be played, or null when it can: its name must be a board size of 3 to 5 by 3 to
    /// 5, and it must give every stone of that board exactly one home, on cells of the board, no two alike.
    /// A level that misses a stone or puts two on one cell would leave the board with two stones on a cell.
    /// </summary>
    public static string? Fault(LevelData level)
    {
        var parts = (level.tableName ?? "").Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int rows)
            || !int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int cols)
            || rows is < 3 or > 5 || cols is < 3 or > 5)
            return $"the board size '{level.tableName}' is not one of 3x3 to 5x5";
        int stones = rows * cols - 1;
        var points = level.solutions ?? new List<SolutionPoint>();
        var seen = new HashSet<int>();
        var cells = new HashSet<(int, int)>();
        foreach (var p in points)
        {
            if (p == null) return "it has an empty point";
            if (p.index < 1 || p.index > stones) return $"stone {p.index} is not a stone of a {level.tableName} board";
            if (!seen.Add(p.index)) return $"stone {p.index} is named twice";
            if (p.iIndex < 1 || p.iIndex > rows || p.jIndex < 1 || p.jIndex > cols) return $"stone {p.index} has the cell ({p.iIndex}, {p.jIndex}) outside the board";
            if (!cells.Add((p.iIndex, p.jIndex))) return $"two stones share the cell ({p.iIndex}, {p.jIndex})";
        }
        return seen.Count == stones ? null : $"it names {seen.Count} of the {stones} stones";
    }
}
