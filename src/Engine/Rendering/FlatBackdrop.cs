using System.Numerics;

namespace Engine;

/// <summary>
/// A pass's backdrop that a clear can paint instead: a flat, opaque, unlit mesh of one colour, drawn from both
/// sides, that fills the whole view and lies behind every other mesh of the pass that it does not hide
/// outright (a lawn under a board). Drawn as a mesh, its two triangles cross every tile of the window and
/// every pixel of it is shaded and depth-tested; a clear in its colour leaves the same picture (what lies in
/// front is drawn over it as before, what lies wholly behind it was hidden anyway) for almost nothing.
/// </summary>
public static class FlatBackdrop
{
    /// <summary>How far, in the backdrop's own units, a mesh's box must stay off its plane to count as in front or behind.</summary>
    private const float Margin = 1e-4f;

    /// <summary>
    /// Among the commands <paramref name="order"/> names, the backdrop of <paramref name="pass"/> seen in a
    /// viewport of <paramref name="aspect"/>, or -1; <paramref name="behind"/> gets the other commands lying
    /// wholly behind it. None is found when a mesh reaches through its plane.
    /// </summary>
    public static int Find(CameraPass pass, float aspect, List<DrawCommand> commands, List<int> order, List<int> behind)
    {
        behind.Clear();
        if (pass.Fog.Enabled || !Matrix4x4.Invert(pass.View * pass.Projection(aspect), out var unproject)) return -1;
        foreach (int i in order)
        {
            var c = commands[i];
            if (!Candidate(c) || !Matrix4x4.Invert(c.World, out var toLocal)) continue;
            int axis = FlatAxis(c.Mesh!.bounds);
            if (!Fills(c.Mesh.bounds, axis, unproject * toLocal, out float eyeSide)) continue;
            float plane = Get(c.Mesh.bounds.center, axis);
            bool sound = true;
            foreach (int j in order)
            {
                if (j == i) continue;
                var side = Side(commands[j], toLocal, axis, plane, eyeSide);
                if (side == 0) { sound = false; break; }
                if (side < 0) behind.Add(j);
            }
            if (sound) return i;
            behind.Clear();
        }
        return -1;
    }

    /// <summary>Opaque, unlit, one colour all over (no picture, no vertex colours), not culled, and a filled rectangle.</summary>
    private static bool Candidate(in DrawCommand c)
    {
        if (c.Kind != DrawKind.Mesh || c.Mesh is not { } mesh || c.Material is not { } m || c.Texture != null) return false;
        if (m.shader.lit || m.shader.blend != ShaderBlend.Opaque || !(m.doubleSided || m.shader.cullOff) || c.Color.a < 1) return false;
        if (mesh.colors.Length != 0 || mesh.subMeshCount != 1 || FlatAxis(mesh.bounds) < 0) return false;
        // Its triangles together cover its box's face: a rectangle with no hole.
        var v = mesh.vertices;
        var t = mesh.triangles;
        float area = 0;
        for (int k = 0; k + 2 < t.Length; k += 3) area += Vector3.Cross(v[t[k + 1]] - v[t[k]], v[t[k + 2]] - v[t[k]]).Length() / 2;
        var s = mesh.bounds.size;
        int axis = FlatAxis(mesh.bounds);
        float face = axis == 0 ? s.Y * s.Z : axis == 1 ? s.X * s.Z : s.X * s.Y;
        return face > 0 && MathF.Abs(area - face) <= face * 1e-4f;
    }

    /// <summary>The axis along which the box has no depth, or -1.</summary>
    private static int FlatAxis(Bounds b)
    {
        var e = b.extents;
        float most = MathF.Max(e.X, MathF.Max(e.Y, e.Z));
        if (most <= 0) return -1;
        int flat = -1, count = 0;
        for (int a = 0; a < 3; a++)
            if (Get(e, a) <= most * 1e-6f) { flat = a; count++; }
        return count == 1 ? flat : -1;
    }

    /// <summary>
    /// Whether every ray of the view meets the rectangle between the near and far planes: the four corner
    /// rays do, inside it, and so does every ray between them. <paramref name="eyeSide"/> is the sign of the
    /// side of the plane the view comes from.
    /// </summary>
    private static bool Fills(Bounds b, int axis, Matrix4x4 clipToLocal, out float eyeSide)
    {
        eyeSide = 0;
        float plane = Get(b.center, axis);
        for (int k = 0; k < 4; k++)
        {
            float x = (k & 1) == 0 ? -1 : 1, y = (k & 2) == 0 ? -1 : 1;
            var near = Unproject(new Vector3(x, y, -1), clipToLocal);
            var far = Unproject(new Vector3(x, y, 1), clipToLocal);
            float n = Get(near, axis) - plane, f = Get(far, axis) - plane;
            if (n == 0 || MathF.Sign(n) == MathF.Sign(f)) return false;
            if (eyeSide != 0 && MathF.Sign(n) != eyeSide) return false;
            eyeSide = MathF.Sign(n);
            var hit = Vector3.Lerp(near, far, n / (n - f));
            for (int a = 0; a < 3; a++)
                if (a != axis && (Get(hit, a) <= Get(b.min, a) || Get(hit, a) >= Get(b.max, a))) return false;
        }
        return true;
    }

    private static Vector3 Unproject(Vector3 clip, Matrix4x4 clipToLocal)
    {
        var p = Vector4.Transform(new Vector4(clip, 1), clipToLocal);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }

    /// <summary>Which side of the plane the command's box lies on: 1 the eye's, -1 beyond, 0 across it.</summary>
    private static int Side(in DrawCommand c, Matrix4x4 toLocal, int axis, float plane, float eyeSide)
    {
        if (c.Mesh is not { } mesh) return 1;
        var b = mesh.bounds;
        var toBackdrop = c.World * toLocal;
        int front = 0, back = 0;
        for (int k = 0; k < 8; k++)
        {
            float d = (Get(Vector3.Transform(b.Corner(k), toBackdrop), axis) - plane) * eyeSide;
            if (d > Margin) front++;
            else if (d < -Margin) back++;
        }
        if (front == 8) return 1;
        if (back == 8) return -1;
        // A box is wider than what it holds: a dancer leaning over the lawn dips her box's corners through it
        // while she stays above it. Her corners decide, where there are not too many to weigh every frame.
        if (mesh.vertexCount > MostVerticesWeighed) return 0;
        front = back = 0;
        foreach (var v in mesh.vertices)
        {
            float d = (Get(Vector3.Transform(v, toBackdrop), axis) - plane) * eyeSide;
            if (d > Margin) front++;
            else if (d < -Margin) back++;
            else return 0;
        }
        return back == 0 ? 1 : front == 0 ? -1 : 0;
    }

    /// <summary>The most vertices of a mesh whose box reaches through the plane that are weighed one by one.</summary>
    private const int MostVerticesWeighed = 2048;

    private static float Get(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
