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

    /// <summary>The part the two share; empty (nought wide or high) where they share nothing.</summary>
    public Rect Intersect(Rect other)
    {
        float x0 = MathF.Max(x, other.x), y0 = MathF.Max(y, other.y);
        float x1 = MathF.Min(xMax, other.xMax), y1 = MathF.Min(yMax, other.yMax);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>The axis-aligned rectangle that holds this one carried by <paramref name="m"/> (turned, scaled, moved).</summary>
    public Rect Transformed(Matrix3x2 m)
    {
        if (m.IsIdentity) return this;
        var a = Vector2.Transform(new Vector2(xMin, yMin), m);
        var b = Vector2.Transform(new Vector2(xMax, yMin), m);
        var c = Vector2.Transform(new Vector2(xMin, yMax), m);
        var d = Vector2.Transform(new Vector2(xMax, yMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
