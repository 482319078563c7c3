/*
 * Makes a Jitter sphere in two steps: Describe folds scale into a key, then Build works from that
 * key alone.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>A ball of <see cref="radius"/> around <see cref="center"/>, scaled by the largest axis of the transform.</summary>
public class SphereCollider : Collider
{
    public float radius = 0.5f;
    public Vector3 center;

    internal override ShapeKey Describe(Vector3 scale, Vector3 offset, Quaternion turn, bool onBody)
    {
        // Signs are dropped so a mirrored axis still counts: radius 0.5 at scale (-3, 1, 2) gives
        // 1.5.
        var a = Vector3.Abs(scale);
        return new(new Vector3(radius * MathF.Max(a.X, MathF.Max(a.Y, a.Z)), 0, 0), offset + Vector3.Transform(center * scale, turn), turn);
    }

    internal override RigidBodyShape[]? Build(in ShapeKey key, out string? problem)
    {
        problem = null;
        // Tests the scaled radius, not the field; on failure null goes back with the reason.
        if (!ValidExtent(key.Size.X))
        {
            problem = $"sphere of radius {key.Size.X}";
            return null;
        }
        return Place(new SphereShape(key.Size.X), key);
    }
}
