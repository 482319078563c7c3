using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>An open line through <see cref="points"/> (object frame, from <see cref="Collider2D.offset"/>): a wall with no inside.</summary>
public sealed class EdgeCollider2D : PointsCollider2D
{
    public EdgeCollider2D() : base([new(-0.5f, 0), new(0.5f, 0)]) { }

    public int edgeCount => Math.Max(0, Points.Length - 1);

    internal override List<Shape>? Build(Vector2 scale, Func<Vector2, AVector2> place, float metresPerUnit, out string? problem)
    {
        problem = null;
        var shapes = new List<Shape>();
        for (int i = 0; i + 1 < Points.Length; i++)
        {
            var a = place(offset + Points[i]);
            var b = place(offset + Points[i + 1]);
            // Points on top of each other make no segment; the rest of the line still stands.
            if ((a - b).LengthSquared() < MinExtent * MinExtent) continue;
            shapes.Add(new EdgeShape(a, b));
        }
        if (shapes.Count == 0) { problem = $"{Points.Length} points make no line"; return null; }
        return shapes;
    }
}
