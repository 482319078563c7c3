namespace LibMath;

/// <summary>The rectangle overlap test of the board's blocks and of the win test.</summary>
public static class Rect
{
    /// <summary>
    /// Whether two rectangles, each given by its lower-left corner and its size, overlap. Rectangles that
    /// only touch count as overlapping.
    /// </summary>
    public static bool RectCollideRect(float x1, float y1, float w1, float h1, float x2, float y2, float w2, float h2)
        => !(y2 + h2 < y1 || x2 + w2 < x1 || x1 + w1 < x2 || y1 + h1 < y2);
}
