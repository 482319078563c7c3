using Engine;

namespace Brenvik15Puzzle;

/// <summary>One cell of the board: its row (1 = top) and column (1 = left), and the stone on it, if any.</summary>
public sealed class TablePos : Component
{
    public int i;
    public int j;
    public Stone? stone;
}
