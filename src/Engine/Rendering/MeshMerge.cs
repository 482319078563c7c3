using System.Numerics;

namespace Engine;

/// <summary>
/// Gathers placed, scaled and painted copies of unit meshes into one mesh in vertex colours, so that a
/// model made of many primitives draws in one go.
/// </summary>
public sealed class MeshMerge(string name)
{
    /// <summary>
    /// Leaves out the triangles that lie wholly inside another part which is a closed convex solid (a
    /// sphere, box or capped cylinder): a model built of overlapping balls hides much of each ball inside
    /// its neighbours, and every triangle costs the software rasteriser its setup however little of it
    /// shows. Only for models drawn opaque: through a see-through material the inner parts would show.
    /// </summary>
    public bool DropsHidden { get; init; }

    /// <summary>
    /// For a model that never moves, seen by a camera that never moves from this point (in the model's
    /// space): the triangles that face away from it are left out. The rasteriser would cull them, but only
    /// after working out their corners; a row of trees along the back of a still view is half back faces.
    /// Only for models drawn with back faces culled.
    /// </summary>
    public Vector3? SeenFrom { get; init; }

    /// <summary>
    /// For a model that only ever turns about <c>Up</c> (in its own space) and is seen from no further
    /// than <c>Degrees</c> from it, from wherever on the model the eye is looked for (a toy on a table
    /// seen from a camera that stays high above it): the triangles facing away from every such direction
    /// are left out, such as the bottoms of parts standing on the floor. The rasteriser would cull them,
    /// but only after working out their corners. Only for models drawn with back faces culled.
    /// </summary>
    public (Vector3 Up, float Degrees)? SeenWithin { get; init; }

    private readonly List<Part> _parts = new();
    private readonly Dictionary<Mesh, Plane[]?> _solids = new(ReferenceEqualityComparer.Instance);

    /// <summary>One added copy: where its triangles are in the list and how it was placed.</summary>
    private readonly record struct Part(Mesh Mesh, int FirstIndex, int IndexCount, Vector3 At, Vector3 Size, Quaternion Turn);

    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _triangles = new();

    /// <summary>A copy of <paramref name="mesh"/> scaled by <paramref name="size"/> and moved to <paramref name="at"/>, in one colour.</summary>
    public void Add(Mesh mesh, Color colour, Vector3 at, Vector3 size) => Add(mesh, colour, at, size, Quaternion.Identity);

    /// <summary>Cylinders stand along their y axis: <see cref="Upright"/> turns one to stand along -z (a model's up where it lies in the x-y plane), <see cref="Lengthwise"/> along x.</summary>
    public static readonly Quaternion Upright = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
    public static readonly Quaternion Lengthwise = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

    /// <summary>A copy scaled by <paramref name="size"/> in its own axes, then turned by <paramref name="turn"/> and moved to <paramref name="at"/>.</summary>
    public void Add(Mesh mesh, Color colour, Vector3 at, Vector3 size, Quaternion turn)
    {
        int first = _vertices.Count;
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        var uv = mesh.uv;
        for (int i = 0; i < vertices.Length; i++)
        {
            _vertices.Add(Vector3.Transform(vertices[i] * size, turn) + at);
            // Normals of a scaled shape follow the inverse scale.
            _normals.Add(i < normals.Length ? Vector3.Normalize(Vector3.Transform(normals[i] / size, turn)) : Vector3.UnitZ);
            _uv.Add(i < uv.Length ? uv[i] : Vector2.Zero);
            _colors.Add(colour);
        }
        int firstIndex = _triangles.Count;
        for (int s = 0; s < mesh.subMeshCount; s++)
            foreach (int t in mesh.GetTriangles(s)) _triangles.Add(first + t);
        _parts.Add(new Part(mesh, firstIndex, _triangles.Count - firstIndex, at, size, turn));
    }

    public Mesh Build()
    {
        var mesh = new Mesh(name)
        {
            vertices = _vertices.ToArray(),
            normals = _normals.ToArray(),
            uv = _uv.ToArray(),
            colors = _colors.ToArray(),
            triangles = DropsHidden || SeenFrom != null || SeenWithin != null ? Visible() : _triangles.ToArray(),
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>The triangles of the parts, less those inside another solid part (see <see cref="DropsHidden"/>).</summary>
    private int[] Visible()
    {
        var keep = new List<int>(_triangles.Count);
        var boxes = _parts.Select(PartBounds).ToArray();
        var solids = _parts.Select(p => DropsHidden && Solid(p.Mesh) is { } planes && p.Size.X != 0 && p.Size.Y != 0 && p.Size.Z != 0 ? planes : null).ToArray();
        for (int a = 0; a < _parts.Count; a++)
        {
            var part = _parts[a];
            for (int k = part.FirstIndex; k < part.FirstIndex + part.IndexCount; k += 3)
            {
                Vector3 p0 = _vertices[_triangles[k]], p1 = _vertices[_triangles[k + 1]], p2 = _vertices[_triangles[k + 2]];
                if (SeenFrom is { } eye && FacesAway(k, eye)) continue;
                if (SeenWithin is { } cone && FacesAwayFrom(k, cone.Up, cone.Degrees)) continue;
                bool hidden = false;
                for (int b = 0; b < _parts.Count && !hidden; b++)
                    hidden = b != a && solids[b] is { } planes && Holds(boxes[b], p0) && Holds(boxes[b], p1) && Holds(boxes[b], p2)
                        && Inside(_parts[b], planes, p0) && Inside(_parts[b], planes, p1) && Inside(_parts[b], planes, p2);
                if (hidden) continue;
                keep.Add(_triangles[k]);
                keep.Add(_triangles[k + 1]);
                keep.Add(_triangles[k + 2]);
            }
        }
        return keep.ToArray();
    }

    /// <summary>
    /// Whether the triangle at index <paramref name="k"/> turns its back on <paramref name="eye"/>: its
    /// face's normal, taken on the side its corners' normals point to, leads away from the eye, by more
    /// than a sliver for one seen almost edge on, which covers no pixels either way.
    /// </summary>
    private bool FacesAway(int k, Vector3 eye)
    {
        if (FaceNormal(k) is not { } n) return false;
        int a = _triangles[k], b = _triangles[k + 1], c = _triangles[k + 2];
        var toEye = eye - (_vertices[a] + _vertices[b] + _vertices[c]) / 3;
        return Vector3.Dot(n, toEye) < -0.01f * toEye.Length();
    }

    /// <summary>
    /// Whether the triangle at index <paramref name="k"/> turns its back on every direction within
    /// <paramref name="degrees"/> of <paramref name="up"/>: its face leans more than a right angle, and a
    /// degree for slivers, past the widest of them.
    /// </summary>
    private bool FacesAwayFrom(int k, Vector3 up, float degrees)
    {
        if (FaceNormal(k) is not { } n) return false;
        float limit = MathF.Min(degrees + 1, 90) * MathUtil.Deg2Rad;
        return Vector3.Dot(n, Vector3.Normalize(up)) < -MathF.Sin(limit);
    }

    /// <summary>The unit normal of the triangle at index <paramref name="k"/>, taken on the side its corners' normals point to; null for a sliver of no area.</summary>
    private Vector3? FaceNormal(int k)
    {
        int a = _triangles[k], b = _triangles[k + 1], c = _triangles[k + 2];
        var cross = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        if (cross.LengthSquared() < 1e-12f) return null;
        var n = Vector3.Normalize(cross);
        return Vector3.Dot(n, _normals[a] + _normals[b] + _normals[c]) < 0 ? -n : n;
    }

    /// <summary>
    /// How far inside a solid's faces, in the unit mesh's own units, a corner must lie to count as hidden:
    /// a triangle just under the surface could otherwise tie with it in the depth test and show through.
    /// </summary>
    private const float InsideMargin = 0.005f;

    private static bool Inside(in Part part, Plane[] planes, Vector3 world)
    {
        var local = Vector3.Transform(world - part.At, Quaternion.Conjugate(part.Turn)) / part.Size;
        foreach (var plane in planes)
            if (Vector3.Dot(plane.Normal, local) > plane.D - InsideMargin) return false;
        return true;
    }

    private static bool Holds(in Bounds box, Vector3 p) =>
        p.X >= box.min.X && p.X <= box.max.X && p.Y >= box.min.Y && p.Y <= box.max.Y && p.Z >= box.min.Z && p.Z <= box.max.Z;

    private Bounds PartBounds(Part part)
    {
        var box = new Bounds(_vertices.Count > 0 ? _vertices[part.FirstIndex < _triangles.Count ? _triangles[part.FirstIndex] : 0] : Vector3.Zero, Vector3.Zero);
        for (int k = part.FirstIndex; k < part.FirstIndex + part.IndexCount; k++) box.Encapsulate(_vertices[_triangles[k]]);
        return box;
    }

    /// <summary>
    /// The face planes (normal out, n·x ≤ d inside) of a unit mesh that is a closed convex solid, or null:
    /// every corner lies behind every face, and every edge of the surface, corners joined by position,
    /// borders two triangles, so that nothing outside reaches in through an opening.
    /// </summary>
    private Plane[]? Solid(Mesh mesh)
    {
        if (_solids.TryGetValue(mesh, out var known)) return known;
        Plane[]? result = null;
        var v = mesh.vertices;
        var tris = mesh.triangles;
        if (v.Length >= 4 && tris.Length >= 12)
        {
            var centre = v.Aggregate(Vector3.Zero, (sum, p) => sum + p) / v.Length;
            var planes = new List<Plane>();
            var edges = new Dictionary<(Vector3, Vector3), int>();
            bool ok = true;
            for (int k = 0; k < tris.Length && ok; k += 3)
            {
                Vector3 a = v[tris[k]], b = v[tris[k + 1]], c = v[tris[k + 2]];
                var cross = Vector3.Cross(b - a, c - a);
                if (cross.LengthSquared() < 1e-12f) continue;
                var n = Vector3.Normalize(cross);
                // Turned to face away from the middle, whichever way the corners run.
                if (Vector3.Dot(n, centre - a) > 0) n = -n;
                float d = Vector3.Dot(n, a);
                foreach (var p in v) if (Vector3.Dot(n, p) > d + 1e-4f) { ok = false; break; }
                planes.Add(new Plane(n, d));
                foreach (var (e0, e1) in new[] { (a, b), (b, c), (c, a) })
                {
                    var key = Order(Weld(e0), Weld(e1));
                    edges[key] = edges.GetValueOrDefault(key) + 1;
                }
            }
            if (ok && planes.Count >= 4 && edges.Values.All(n => n == 2)) result = planes.ToArray();
        }
        _solids[mesh] = result;
        return result;
    }

    private static Vector3 Weld(Vector3 p) => new(MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4));

    private static (Vector3, Vector3) Order(Vector3 a, Vector3 b) =>
        (a.X, a.Y, a.Z).CompareTo((b.X, b.Y, b.Z)) <= 0 ? (a, b) : (b, a);
}
