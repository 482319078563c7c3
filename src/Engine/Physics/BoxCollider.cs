using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>
/// A box in the object's local space; its world extent is <see cref="size"/> scaled by the transform,
/// around <see cref="center"/>. Rays, pointer taps and bodies hit it; a trigger reports overlaps and
/// stops nothing.
/// </summary>
public class BoxCollider : Collider
{
    public Vector3 size = Vector3.One;
    public Vector3 center;

    internal override ShapeKey Describe(Vector3 scale, Vector3 offset, Quaternion turn, bool onBody) =>
        new(size * Vector3.Abs(scale), offset + Vector3.Transform(center * scale, turn), turn);

    internal override RigidBodyShape[]? Build(in ShapeKey key, out string? problem)
    {
        var s = key.Size;
        problem = null;
        if (!ValidExtent(s.X) || !ValidExtent(s.Y) || !ValidExtent(s.Z))
        {
            problem = $"box of size {s.X}, {s.Y}, {s.Z}";
            return null;
        }
        return Place(new BoxShape(s.X, s.Y, s.Z), key);
    }
}
