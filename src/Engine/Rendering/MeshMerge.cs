using System.Numerics;

namespace Engine;

/// <summary>
/// Gathers placed, scaled and painted copies of unit meshes into one mesh in vertex colours, so that a
/// model made of many primitives draws in one go.
/// </summary>
public sealed class MeshMerge(string name)
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _triangles = new();
    private readonly List<Part> _parts = new();
    private readonly Dictionary<Mesh, bool> _closedConvex = new();

    /// <summary>One added copy: its vertices and triangle indices in the merged lists, and whether it is a closed convex solid.</summary>
    private readonly record struct Part(int FirstVertex, int VertexCount, int FirstIndex, int IndexCount, bool Solid);

    /// <summary>A copy of <paramref name="mesh"/> scaled by <paramref name="size"/> and moved to <paramref name="at"/>, in one colour.</summary>
    public void Add(Mesh mesh, Color colour, Vector3 at, Vector3 size) => Add(mesh, colour, at, size, Quaternion.Identity);

    /// <summary>Cylinders stand along their y axis: <see cref="Upright"/> turns one to stand along -z (a model's up where it lies in the x-y plane), <see cref="Lengthwise"/> along x.</summary>
    public static readonly Quaternion Upright = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
    public static readonly Quaternion Lengthwise = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

    /// <summary>A copy scaled by <paramref name="size"/> in its own axes, then turned by <paramref name="turn"/> and moved to <paramref name="at"/>.</summary>
    public void Add(Mesh mesh, Color colour, Vector3 at, Vector3 size, Quaternion turn)
    {
        int first = _vertices.Count, firstIndex = _triangles.Count;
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
        for (int s = 0; s < mesh.subMeshCount; s++)
            foreach (int t in mesh.GetTriangles(s)) _triangles.Add(first + t);
        if (!_closedConvex.TryGetValue(mesh, out bool solid)) _closedConvex[mesh] = solid = ClosedConvex(mesh);
        _parts.Add(new Part(first, vertices.Length, firstIndex, _triangles.Count - firstIndex, solid));
    }

    public Mesh Build()
    {
        var mesh = new Mesh(name)
        {
            vertices = _vertices.ToArray(),
            normals = _normals.ToArray(),
            uv = _uv.ToArray(),
            colors = _colors.ToArray(),
            triangles = _triangles.ToArray(),
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// The merged mesh of a model drawn opaque and only ever seen from outside, less every triangle that
    /// lies wholly inside another part that is a closed convex solid (a cube, sphere or capped cylinder):
    /// an eye sunk in a head, a wheel's inner half in the body. No view from outside reaches such a
    /// triangle, yet a software rasteriser pays for each one it is handed, seen or not. The box stays the
    /// whole model's, so that culling and depth sorting see the same model.
    /// </summary>
    public Mesh BuildSolid()
    {
        var mesh = Build();
        var box = mesh.bounds;
        var hidden = new bool[_triangles.Count / 3];
        var inside = new bool[_vertices.Count];
        foreach (var part in _parts)
        {
            if (!part.Solid) continue;
            var planes = Planes(part);
            var lo = _vertices[part.FirstVertex];
            var hi = lo;
            for (int v = part.FirstVertex; v < part.FirstVertex + part.VertexCount; v++)
            {
                lo = Vector3.Min(lo, _vertices[v]);
                hi = Vector3.Max(hi, _vertices[v]);
            }
            // Only what is clearly inside counts: a face lying on the part's surface stays.
            float margin = 1e-4f * Vector3.Distance(lo, hi);
            for (int v = 0; v < _vertices.Count; v++)
                inside[v] = (v < part.FirstVertex || v >= part.FirstVertex + part.VertexCount) && Within(_vertices[v], lo, hi) && Inside(planes, _vertices[v], margin);
            for (int t = 0; t < hidden.Length; t++)
                if (inside[_triangles[3 * t]] && inside[_triangles[3 * t + 1]] && inside[_triangles[3 * t + 2]]) hidden[t] = true;
        }

        // Only the vertices a kept triangle uses are carried over, in their order.
        var remap = new int[_vertices.Count];
        Array.Fill(remap, -1);
        var triangles = new List<int>(_triangles.Count);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var colors = new List<Color>();
        for (int t = 0; t < hidden.Length; t++)
        {
            if (hidden[t]) continue;
            for (int k = 0; k < 3; k++)
            {
                int v = _triangles[3 * t + k];
                if (remap[v] < 0)
                {
                    remap[v] = vertices.Count;
                    vertices.Add(_vertices[v]);
                    normals.Add(_normals[v]);
                    uv.Add(_uv[v]);
                    colors.Add(_colors[v]);
                }
                triangles.Add(remap[v]);
            }
        }
        mesh.vertices = vertices.ToArray();
        mesh.normals = normals.ToArray();
        mesh.uv = uv.ToArray();
        mesh.colors = colors.ToArray();
        mesh.triangles = triangles.ToArray();
        mesh.bounds = box;
        return mesh;
    }

    private static bool Within(Vector3 p, Vector3 lo, Vector3 hi) =>
        p.X > lo.X && p.Y > lo.Y && p.Z > lo.Z && p.X < hi.X && p.Y < hi.Y && p.Z < hi.Z;

    private static bool Inside(List<Plane> planes, Vector3 p, float margin)
    {
        foreach (var plane in planes)
            if (Vector3.Dot(plane.Normal, p) + plane.D > -margin) return false;
        return true;
    }

    /// <summary>The planes of a solid part's faces as placed, each facing out of the part.</summary>
    private List<Plane> Planes(Part part)
    {
        var centre = Vector3.Zero;
        for (int v = part.FirstVertex; v < part.FirstVertex + part.VertexCount; v++) centre += _vertices[v];
        centre /= part.VertexCount;
        var planes = new List<Plane>(part.IndexCount / 3);
        for (int i = part.FirstIndex; i < part.FirstIndex + part.IndexCount; i += 3)
        {
            var a = _vertices[_triangles[i]];
            var n = Vector3.Cross(_vertices[_triangles[i + 1]] - a, _vertices[_triangles[i + 2]] - a);
            if (n.LengthSquared() < 1e-20f) continue;
            n = Vector3.Normalize(n);
            // A mirrored copy turns its triangles round: the centre of a convex solid says which way is out.
            if (Vector3.Dot(n, centre - a) > 0) n = -n;
            planes.Add(new Plane(n, -Vector3.Dot(n, a)));
        }
        return planes;
    }

    /// <summary>
    /// Whether a mesh encloses a convex room: every edge (corners welded by position, as at a sphere's
    /// seam) is shared by exactly two triangles, and no corner lies outside any triangle's plane.
    /// </summary>
    private static bool ClosedConvex(Mesh mesh)
    {
        var vertices = mesh.vertices;
        if (vertices.Length < 4) return false;
        var lo = vertices[0];
        var hi = lo;
        foreach (var v in vertices)
        {
            lo = Vector3.Min(lo, v);
            hi = Vector3.Max(hi, v);
        }
        float size = Vector3.Distance(lo, hi), tolerance = 1e-4f * size;
        if (size <= 0) return false;
        var welded = new Dictionary<(long, long, long), int>();
        var id = new int[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            var q = vertices[i] / (1e-5f * size);
            var key = ((long)MathF.Round(q.X), (long)MathF.Round(q.Y), (long)MathF.Round(q.Z));
            if (!welded.TryGetValue(key, out id[i])) welded[key] = id[i] = welded.Count;
        }
        var edges = new Dictionary<(int, int), int>();
        int faces = 0;
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                var a = vertices[tris[i]];
                var n = Vector3.Cross(vertices[tris[i + 1]] - a, vertices[tris[i + 2]] - a);
                if (n.LengthSquared() < 1e-20f) return false;
                n = Vector3.Normalize(n);
                foreach (var v in vertices)
                    if (Vector3.Dot(n, v - a) > tolerance) return false;
                for (int k = 0; k < 3; k++)
                {
                    int p = id[tris[i + k]], q = id[tris[i + (k + 1) % 3]];
                    var edge = p < q ? (p, q) : (q, p);
                    edges[edge] = edges.GetValueOrDefault(edge) + 1;
                }
                faces++;
            }
        }
        return faces >= 4 && edges.Values.All(count => count == 2);
    }
}
