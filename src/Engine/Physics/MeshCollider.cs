using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// A collider made from points in the object's local space: those of <see cref="sharedMesh"/> when it is
/// set, else <see cref="vertices"/> and <see cref="triangles"/>. <see cref="convex"/> makes it the convex
/// hull of the points, which suits small pieces (up to a few hundred points). Otherwise the triangles
/// (three indices a triangle) make an exact triangle surface, for static scenery
/// such as a circuit; on a rigidbody the hull is used instead, as a body needs a solid shape. A triangle
/// faces the side from which its corners run clockwise, as in a <c>Mesh</c>; rays meet it from that side
/// only, while bodies collide with both.
/// </summary>
/// <remarks>
/// The shape is rebuilt when the mesh changes (its version moves) or new arrays are assigned; edits
/// inside the arrays are not seen.
/// </remarks>
public class MeshCollider : Collider
{
    public Mesh? sharedMesh;
    public Vector3[]? vertices;
    public int[]? triangles;
    public bool convex;

    // A flat piece (a single triangle of an exploding mesh) has no volume; it is given this much
    // thickness, relative to its size, so that it can have a mass and stand on things.
    private const float FlatThickness = 0.01f;

    internal override ShapeKey Describe(Vector3 scale, Vector3 offset, Quaternion turn, bool onBody) => sharedMesh != null
        ? new(scale, offset, turn, sharedMesh, null, convex || onBody, sharedMesh.Version)
        : new(scale, offset, turn, vertices, triangles, convex || onBody);

    internal override RigidBodyShape[]? Build(in ShapeKey key, out string? problem)
    {
        problem = null;
        var (local, indices) = key.Points is Mesh mesh ? (mesh.vertices, mesh.triangles) : (key.Points as Vector3[], key.Indices as int[]);
        if (local == null || local.Length == 0)
        {
            problem = "mesh without vertices";
            return null;
        }
        var points = new JVector[local.Length];
        for (int i = 0; i < local.Length; i++)
        {
            var p = Vector3.Transform(local[i] * key.Size, key.Turn) + key.Offset;
            if (!PhysicsMath.Finite(p))
            {
                problem = "mesh with a vertex that is not a number";
                return null;
            }
            points[i] = p;
        }
        // A mirroring scale turns every triangle over; they are turned back so that they face out as before.
        bool mirrored = key.Size.X * key.Size.Y * key.Size.Z < 0;
        return key.Solid ? Hull(points, out problem) : Surface(points, mirrored ? Flipped(indices) : indices, out problem);
    }

    private static RigidBodyShape[]? Hull(JVector[] points, out string? problem)
    {
        problem = null;
        try { return new RigidBodyShape[] { new PointCloudShape(points) }; }
        catch (InvalidOperationException) { }
        var thick = Thicken(points);
        if (thick != null)
        {
            try { return new RigidBodyShape[] { new PointCloudShape(thick) }; }
            catch (InvalidOperationException) { }
        }
        problem = "mesh whose points enclose no volume";
        return null;
    }

    /// <summary>The points and a copy of them moved off their plane, or null when they lie on a line.</summary>
    private static JVector[]? Thicken(JVector[] points)
    {
        JVector a = points[0], normal = JVector.Zero;
        float size = 0;
        for (int i = 1; i < points.Length; i++) size = MathF.Max(size, (points[i] - a).Length());
        for (int i = 1; i < points.Length && normal == JVector.Zero; i++)
            for (int j = i + 1; j < points.Length; j++)
            {
                var n = JVector.Cross(points[i] - a, points[j] - a);
                if (n.LengthSquared() > 1e-12f * size * size * size * size) { normal = n; break; }
            }
        if (normal == JVector.Zero || size <= 0) return null;
        var shift = JVector.Normalize(normal) * (size * FlatThickness);
        var thick = new JVector[points.Length * 2];
        for (int i = 0; i < points.Length; i++)
        {
            thick[i] = points[i] - shift * 0.5f;
            thick[points.Length + i] = points[i] + shift * 0.5f;
        }
        return thick;
    }

    private static int[]? Flipped(int[]? indices)
    {
        if (indices == null) return null;
        var flipped = (int[])indices.Clone();
        for (int i = 0; i + 2 < flipped.Length; i += 3) (flipped[i + 1], flipped[i + 2]) = (flipped[i + 2], flipped[i + 1]);
        return flipped;
    }

    private static RigidBodyShape[]? Surface(JVector[] points, int[]? indices, out string? problem)
    {
        problem = null;
        if (indices == null || indices.Length < 3 || indices.Length % 3 != 0 || indices.Any(i => (uint)i >= (uint)points.Length))
        {
            problem = "mesh whose triangles are missing or point past its vertices";
            return null;
        }
        var mesh = new TriangleMesh(points, indices, true);
        var shapes = TriangleShape.CreateAllShapes(mesh).Cast<RigidBodyShape>().ToArray();
        if (shapes.Length == 0) problem = "mesh whose triangles are all degenerate";
        return shapes.Length == 0 ? null : shapes;
    }
}
