/*
 * Turns the outline into convex polygon shapes by placing its points, rejecting degenerate
 * outlines, and cutting what cannot stay whole; a null result comes with its reason in problem.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// A closed outline through <see cref="points"/> (object frame, around <see cref="Collider2D.offset"/>), in
/// either turning direction; a hollow outline is cut into convex pieces that act as one collider.
/// </summary>
public sealed class PolygonCollider2D : PointsCollider2D
{
    public PolygonCollider2D() : base([new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)]) { }

    internal override List<Shape>? Build(Vector2 scale, Func<Vector2, AVector2> place, float metresPerUnit, out string? problem)
    {
        problem = null;
        if (Points.Length < 3) { problem = $"{Points.Length} points make no outline"; return null; }
        var outline = new Vertices(Points.Length);
        foreach (var p in Points) outline.Add(place(offset + p));
        // Opposite turns cancel in the area sum, so a bow-tie such as (0,0), (1,1), (1,0), (0,1)
        // sums to 0 and is refused.
        if (Math.Abs(outline.GetArea()) < MinExtent * MinExtent) { problem = "the outline has no area"; return null; }
        // Checked after placing, so a mirroring done by place is put right too; the Bayazit cut
        // needs counter-clockwise order.
        if (!outline.IsCounterClockWise()) outline.Reverse();
        // A convex outline with more than MaxPolygonVertices corners is cut as well.
        List<Vertices> pieces = outline.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && outline.IsConvex()
            ? [outline]
            : Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit);
        var shapes = new List<Shape>(pieces.Count);
        foreach (var piece in pieces)
        {
            // Slivers are dropped without a report; the outline fails only if no piece is left.
            if (piece.Count < 3 || Math.Abs(piece.GetArea()) < MinExtent * MinExtent) continue;
            shapes.Add(new PolygonShape(piece, 1f));
        }
        if (shapes.Count == 0) { problem = "the outline cannot be cut into pieces"; return null; }
        return shapes;
    }
}
