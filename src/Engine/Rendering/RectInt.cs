namespace Engine;

/// <summary>An axis-aligned rectangle of whole pixels, from the top-left.</summary>
public readonly record struct RectInt(int x, int y, int width, int height)
{
    public int xMax => x + width;
    public int yMax => y + height;
}
