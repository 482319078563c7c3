using System.Numerics;

namespace Engine;

/// <summary>An axis-aligned rectangle; in the GUI in pixels from the top-left.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2, y + height / 2);
    public Vector2 position => new(x, y);
    public Vector2 size => new(width, height);

    /// <summary>Half-open containment: the left and top edges are in, the right and bottom edges out.</summary>
    public bool Contains(Vector2 p) => p.X >= xMin && p.X < xMax && p.Y >= yMin && p.Y < yMax;

    /// <summary>Whether the two share any area; rectangles that only touch along an edge do not.</summary>
    public bool Overlaps(Rect other) => x < other.xMax && other.x < xMax && y < other.yMax && other.y < yMax;
}
