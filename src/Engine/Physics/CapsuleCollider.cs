using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>
/// A capsule of <see cref="height"/> from end to end (caps included) along <see cref="direction"/>
/// (0 = x, 1 = y, 2 = z of the object), of <see cref="radius"/>, around <see cref="center"/>.
/// </summary>
public class CapsuleCollider : Collider
{
    public float radius = 0.5f;
    public float height = 2f;
    public int direction = 1;
    public Vector3 center;

    // The world's capsules stand along y; these turn y onto the asked-for axis.
    private static readonly Quaternion YToX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
    private static readonly Quaternion YToZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    internal override ShapeKey Describe(Vector3 scale, Vector3 offset, Quaternion turn, bool onBody)
    {
        var a = Vector3.Abs(scale);
        (float along, float across, Quaternion axis) = direction switch
        {
            0 => (a.X, MathF.Max(a.Y, a.Z), YToX),
            2 => (a.Z, MathF.Max(a.X, a.Y), YToZ),
            _ => (a.Y, MathF.Max(a.X, a.Z), Quaternion.Identity),
        };
        return new(new Vector3(radius * across, height * along, 0), offset + Vector3.Transform(center * scale, turn), turn * axis);
    }

    internal override RigidBodyShape[]? Build(in ShapeKey key, out string? problem) => BuildCapsule(key, out problem);

    /// <summary>An upright capsule of the key's radius (x) and full height (y), placed where the key says.</summary>
    internal static RigidBodyShape[]? BuildCapsule(in ShapeKey key, out string? problem)
    {
        problem = null;
        float r = key.Size.X, h = key.Size.Y;
        if (!ValidExtent(r) || !float.IsFinite(h))
        {
            problem = $"capsule of radius {r} and height {h}";
            return null;
        }
        float length = h - 2 * r;
        // A capsule no taller than its two caps is a ball.
        RigidBodyShape shape = length < MinExtent ? new SphereShape(r) : new CapsuleShape(r, length);
        return Place(shape, key);
    }
}
