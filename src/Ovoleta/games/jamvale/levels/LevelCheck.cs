using System.Globalization;

namespace LibXML;

/// <summary>
/// Whether a level record can be built on a board: every block inside the board and in its own row or
/// column, of a length the game has cars for, no two blocks on one cell, and target boards of the
/// board's size naming only the record's block ids.
/// </summary>
public static class LevelCheck
{
    /// <summary>Lengths the game has cars for.</summary>
    public static bool IsCarLength(int cells) => cells is 2 or 3;

    /// <summary>What is wrong with the record, or null for a sound one.</summary>
    public static string? Problem(MD.LD record, int rows, int cols)
    {
        if (record.mB == null) return "it has no target car";
        var blocks = new List<BT> { record.mB };
        if (record.bs != null) blocks.AddRange(record.bs);
        var taken = new int[rows * cols];
        for (int id = 0; id < blocks.Count; id++)
        {
            var b = blocks[id];
            if (b == null) return $"block {id} is empty";
            if (!IsCarLength(b.c)) return $"block {id} is {b.c} cells long";
            if (b.sI < 0 || b.sI >= rows * cols) return $"block {id} starts at cell {b.sI}, off the board";
            int row = b.sI / cols, col = b.sI % cols;
            if (b.iH ? col + b.c > cols : row + b.c > rows) return $"block {id} leaves its {(b.iH ? "row" : "column")}";
            for (int i = 0; i < b.c; i++)
            {
                int cell = b.iH ? b.sI + i : b.sI + i * cols;
                if (taken[cell] != 0) return $"blocks {taken[cell] - 1} and {id} share cell {cell}";
                taken[cell] = id + 1;
            }
        }
        foreach (var board in record.tBS ?? new List<int[]>())
        {
            if (board.Length != rows * cols) return $"a target board has {board.Length} cells, not {rows * cols}";
            foreach (int v in board)
                if (v < -1 || v >= blocks.Count) return "a target board names block " + v.ToString(CultureInfo.InvariantCulture);
        }
        return null;
    }
}
