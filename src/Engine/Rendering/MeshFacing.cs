using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The triangles of a <see cref="Mesh.facingOnly"/> mesh that may face an eye: for the cone of directions
/// from the mesh's bounds to where the eye stands (in the mesh's own space, where an affine placement keeps
/// every triangle on the same side of the eye), a stand-in holding every triangle that faces at least one of
/// them, widened by a few degrees so that a model sliding or turning slowly keeps its stand-in over many
/// frames. The stand-ins share the mesh's vertex lists and are kept, a few for each mesh, while it lives.
/// </summary>
public static class MeshFacing
{
    /// <summary>How much wider than the eye's cone a stand-in is made, in degrees.</summary>
    public const float SlackDegrees = 4;

    /// <summary>Stand-ins kept for one mesh; the least recently drawn gives way.</summary>
    public const int Kept = 12;

    private sealed class Cuts
    {
        public long Version;
        public readonly List<(Vector3 Axis, float Degrees, Mesh Mesh, long Used)> Made = new();
        public Vector3[] Normals = Array.Empty<Vector3>();
        public long Clock;
    }

    private static readonly ConditionalWeakTable<Mesh, Cuts> ByMesh = new();

    /// <summary>
    /// The mesh to send for <paramref name="mesh"/> placed by <paramref name="world"/> and seen by
    /// <paramref name="pass"/>: a stand-in without the triangles turned away from the eye, or the mesh itself
    /// (not <see cref="Mesh.facingOnly"/>, mirrored, or the eye within its bounds).
    /// </summary>
    /// <param name="cutsLeft">How many new stand-ins may still be made, for views none of the kept ones covers; with none left the mesh itself is sent.</param>
    public static Mesh For(Mesh mesh, in Matrix4x4 world, CameraPass pass, ref int cutsLeft)
    {
        if (!mesh.facingOnly || !Matrix4x4.Invert(world, out var inverse) || world.GetDeterminant() <= 0) return mesh;
        var centre = mesh.bounds.center;
        Vector3 toEye;
        float spread;
        if (pass.Orthographic)
        {
            // An eye endlessly far back along the view: one direction for the whole mesh.
            toEye = Vector3.TransformNormal(Vector3.Transform(-Vector3.UnitZ, pass.WorldRotation), inverse);
            spread = 0;
        }
        else
        {
            toEye = Vector3.Transform(pass.WorldPosition, inverse) - centre;
            float r = mesh.bounds.extents.Length(), d = toEye.Length();
            if (d <= r * 1.01f) return mesh;
            spread = MathF.Asin(r / d) * MathUtil.Rad2Deg;
        }
        if (toEye.LengthSquared() < 1e-20f) return mesh;
        return Facing(mesh, Vector3.Normalize(toEye), spread, ref cutsLeft);
    }

    /// <summary>The stand-in for eyes seen from the mesh within <paramref name="spreadDegrees"/> of <paramref name="toEye"/> (a unit direction).</summary>
    public static Mesh Facing(Mesh mesh, Vector3 toEye, float spreadDegrees, ref int cutsLeft)
    {
        var cuts = ByMesh.GetOrCreateValue(mesh);
        lock (cuts)
        {
            if (cuts.Version != mesh.Version)
            {
                cuts.Made.Clear();
                cuts.Normals = FaceNormals(mesh);
                cuts.Version = mesh.Version;
            }
            long now = ++cuts.Clock;
            for (int k = 0; k < cuts.Made.Count; k++)
            {
                var made = cuts.Made[k];
                if (Angle(made.Axis, toEye) + spreadDegrees <= made.Degrees)
                {
                    cuts.Made[k] = made with { Used = now };
                    return made.Mesh;
                }
            }
            if (cutsLeft <= 0) return mesh;
            cutsLeft--;
            float degrees = spreadDegrees + SlackDegrees;
            var cut = Cut(mesh, cuts.Normals, toEye, degrees);
            if (cuts.Made.Count >= Kept)
            {
                int oldest = 0;
                for (int k = 1; k < cuts.Made.Count; k++) if (cuts.Made[k].Used < cuts.Made[oldest].Used) oldest = k;
                cuts.Made.RemoveAt(oldest);
            }
            cuts.Made.Add((toEye, degrees, cut, now));
            return cut;
        }
    }

    private static float Angle(Vector3 a, Vector3 b) => MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1, 1)) * MathUtil.Rad2Deg;

    /// <summary>Each triangle's unit face normal in index order over the sub-meshes (zero for a sliver of no area, which is always kept).</summary>
    private static Vector3[] FaceNormals(Mesh mesh)
    {
        var v = mesh.vertices;
        int count = 0;
        for (int s = 0; s < mesh.subMeshCount; s++) count += mesh.GetTriangles(s).Length / 3;
        var normals = new Vector3[count];
        int f = 0;
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            for (int t = 0; t + 2 < tris.Length; t += 3, f++)
            {
                // Clockwise corners seen from the front give a cross product pointing out of the front.
                var n = Vector3.Cross(v[tris[t + 1]] - v[tris[t]], v[tris[t + 2]] - v[tris[t]]);
                normals[f] = n.LengthSquared() > 1e-24f ? Vector3.Normalize(n) : Vector3.Zero;
            }
        }
        return normals;
    }

    /// <summary>
    /// A mesh on the same vertices keeping every triangle that faces some direction within
    /// <paramref name="degrees"/> of <paramref name="axis"/>: those whose face leans more than a right angle
    /// and a degree for slivers past the widest of them are left out.
    /// </summary>
    private static Mesh Cut(Mesh mesh, Vector3[] normals, Vector3 axis, float degrees)
    {
        float limit = -MathF.Sin(MathF.Min(degrees + 1, 90) * MathUtil.Deg2Rad);
        var cut = new Mesh(mesh.name)
        {
            vertices = mesh.vertices,
            normals = mesh.normals,
            tangents = mesh.tangents,
            uv = mesh.uv,
            colors = mesh.colors,
            subMeshCount = mesh.subMeshCount,
        };
        var keep = new List<int>();
        int f = 0;
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            keep.Clear();
            for (int t = 0; t + 2 < tris.Length; t += 3, f++)
            {
                if (Vector3.Dot(normals[f], axis) < limit) continue;
                keep.Add(tris[t]);
                keep.Add(tris[t + 1]);
                keep.Add(tris[t + 2]);
            }
            cut.SetTriangles(keep.ToArray(), s);
        }
        cut.bounds = mesh.bounds;
        return cut;
    }
}
