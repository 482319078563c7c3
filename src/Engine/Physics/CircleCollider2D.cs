/*
 * Turns a radius and an offset into one circle shape for the 2D world, raising Version on each
 * accepted radius so the world knows to rebuild.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>A disc of <see cref="radius"/> around <see cref="Collider2D.offset"/>; the larger of the object's x and y scales widens it.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set
        {
            if (!float.IsFinite(value)) { Refuse(nameof(radius), value); return; }
            _radius = value;
            Version++;
        }
    }

    internal override List<Shape>? Build(Vector2 scale, Func<Vector2, AVector2> place, float metresPerUnit, out string? problem)
    {
        // Radius 0.5 at scale (2, -3) gives 1.5 units, then metres. The radius does not go through
        // place as the offset does, so it is converted here.
        float r = Math.Abs(_radius) * Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y)) * metresPerUnit;
        if (!ValidExtent(r)) { problem = $"radius {_radius} at scale {scale} is too small"; return null; }
        problem = null;
        return new List<Shape> { new CircleShape(r, 1f) { Position = place(offset) } };
    }
}
