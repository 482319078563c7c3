using Engine;

namespace Brenvik15Puzzle;

/// <summary>Chooses one of the nine board sizes for the next puzzle.</summary>
public sealed class ButtonTableSize : Component
{
    public enum TableSize
    {
        TABLE_3x3 = 0, TABLE_4x4 = 1, TABLE_5x5 = 2, TABLE_3x4 = 3, TABLE_4x3 = 4,
        TABLE_3x5 = 5, TABLE_5x3 = 6, TABLE_4x5 = 7, TABLE_5x4 = 8,
    }

    public TableSize tableSize;

    /// <summary>The rows and columns of a size, or null for a value that is none of the nine.</summary>
    public static (int rows, int cols)? Size(TableSize size) => size switch
    {
        TableSize.TABLE_3x3 => (3, 3),
        TableSize.TABLE_4x4 => (4, 4),
        TableSize.TABLE_5x5 => (5, 5),
        TableSize.TABLE_3x4 => (3, 4),
        TableSize.TABLE_4x3 => (4, 3),
        TableSize.TABLE_3x5 => (3, 5),
        TableSize.TABLE_5x3 => (5, 3),
        TableSize.TABLE_4x5 => (4, 5),
        TableSize.TABLE_5x4 => (5, 4),
        _ => null,
    };

    public void ButtonAction()
    {
        if (Game.Instance?.table is not { } table || Size(tableSize) is not { } size) return;
        table.rows = size.rows;
        table.cols = size.cols;
    }
}
