/*
 * Turns a box's size and offset into one four-cornered polygon for the 2D world, raising Version
 * on each accepted size so the world knows to rebuild.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>A rectangle of <see cref="size"/> around <see cref="Collider2D.offset"/>, stretched by the object's scale.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 size
    {
        get => _size;
        set
        {
            // NaN or infinity leaves the old size in place; zero and negative values are stored,
            // and Build takes their absolutes and rejects a box that is too thin.
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) { Refuse(nameof(size), value); return; }
            _size = value;
            Version++;
        }
    }

    internal override List<Shape>? Build(Vector2 scale, Func<Vector2, AVector2> place, float metresPerUnit, out string? problem)
    {
        // The scaled half extents serve only this check: size 2 by 1 at scale (3, -1) gives 3 by
        // 0.5.
        var half = new Vector2(Math.Abs(_size.X * scale.X), Math.Abs(_size.Y * scale.Y)) * 0.5f;
        if (!ValidExtent(half.X) || !ValidExtent(half.Y)) { problem = $"size {_size} at scale {scale} is too small"; return null; }
        problem = null;
        var o = offset;
        // Left unscaled because place applies the scale to each corner; scaling here too would
        // count it twice.
        var hx = Math.Abs(_size.X) * 0.5f;
        var hy = Math.Abs(_size.Y) * 0.5f;
        var corners = new Vertices(4)
        {
            place(o + new Vector2(-hx, -hy)), place(o + new Vector2(hx, -hy)),
            place(o + new Vector2(hx, hy)), place(o + new Vector2(-hx, hy)),
        };
        // A mirroring scale turns the corners clockwise; the world wants them counter-clockwise.
        if (!corners.IsCounterClockWise()) corners.Reverse();
        return new List<Shape> { new PolygonShape(corners, 1f) };
    }
}
