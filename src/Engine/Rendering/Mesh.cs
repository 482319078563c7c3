using System.Numerics;

namespace Engine;

/// <summary>
/// Triangles for the 3D renderers: per-vertex lists (positions, normals, tangents, texture coordinates,
/// colours) and one index list per sub-mesh, three indices a triangle. A triangle faces the side from
/// which its corners run clockwise. Setting a list moves <see cref="Version"/>, and the backend uploads
/// the mesh again; a list edited in place needs <see cref="MarkModified"/>.
/// </summary>
public sealed class Mesh
{
    private static long _nextId;
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private Vector4[] _tangents = Array.Empty<Vector4>();
    private Vector2[] _uv = Array.Empty<Vector2>();
    private Vector2[] _uv2 = Array.Empty<Vector2>();
    private Color[] _colors = Array.Empty<Color>();
    private readonly List<int[]> _subMeshes = new() { Array.Empty<int>() };

    public Mesh(string name = "")
    {
        Id = Interlocked.Increment(ref _nextId);
        this.name = name;
    }

    public long Id { get; }
    public string name { get; set; }

    /// <summary>Moves on every change, so that the backend knows to upload the mesh again.</summary>
    public long Version { get; private set; } = 1;

    /// <summary>The box around the vertices, in the mesh's own space; see <see cref="RecalculateBounds"/>.</summary>
    public Bounds bounds { get; set; }

    public int vertexCount => _vertices.Length;

    /// <summary>
    /// A stand-in with fewer triangles, drawn in this mesh's place wherever its bounds are seen fewer than
    /// <see cref="coarserBelowPixels"/> pixels across: a software rasteriser sets up every triangle on the
    /// main thread however few pixels it covers, and a ball a few pixels wide looks the same from a third
    /// of them. The stand-in may have a coarser one of its own.
    /// </summary>
    public Mesh? coarser { get; set; }

    /// <summary>How many pixels across (the bounds' sphere, see <see cref="CameraPass.PixelsAcross"/>) the mesh must be seen to be drawn itself rather than <see cref="coarser"/>.</summary>
    public float coarserBelowPixels { get; set; }

    /// <summary>The mesh to draw for bounds seen <paramref name="pixelsAcross"/> pixels across: this one or a coarser stand-in.</summary>
    public Mesh ForPixelsAcross(float pixelsAcross)
    {
        var m = this;
        // A chain that leads back to itself must not hang the frame.
        for (int step = 0; step < 8 && m.coarser != null && pixelsAcross < m.coarserBelowPixels; step++) m = m.coarser;
        return m;
    }

    /// <summary>
    /// Whether a camera that culls back faces is sent only the triangles that may face its eye, picked on
    /// the main thread for where the eye stands from the mesh (see <see cref="MeshFacing"/>): the software
    /// rasteriser works out every triangle's corners before it culls the back ones, and a closed model
    /// seen from one side is nearly half back faces. For models drawn opaque whose triangles are not
    /// edited every frame and whose view of the eye turns slowly (a toy on a board under a still camera).
    /// </summary>
    public bool facingOnly { get; set; }

    public Vector3[] vertices { get => _vertices; set { _vertices = value ?? Array.Empty<Vector3>(); Version++; } }
    public Vector3[] normals { get => _normals; set { _normals = value ?? Array.Empty<Vector3>(); Version++; } }
    public Vector4[] tangents { get => _tangents; set { _tangents = value ?? Array.Empty<Vector4>(); Version++; } }
    public Vector2[] uv { get => _uv; set { _uv = value ?? Array.Empty<Vector2>(); Version++; } }
    /// <summary>A second set of texture coordinates, carried with the mesh for code that copies meshes; the backend does not draw with it.</summary>
    public Vector2[] uv2 { get => _uv2; set { _uv2 = value ?? Array.Empty<Vector2>(); Version++; } }
    /// <summary>Per-vertex colours, multiplied with the material's; none draws as white.</summary>
    public Color[] colors { get => _colors; set { _colors = value ?? Array.Empty<Color>(); Version++; } }

    /// <summary>Every sub-mesh's triangles one after the other; setting it leaves a single sub-mesh.</summary>
    public int[] triangles
    {
        get => _subMeshes.Count == 1 ? _subMeshes[0] : _subMeshes.SelectMany(s => s).ToArray();
        set
        {
            _subMeshes.Clear();
            _subMeshes.Add(Array.Empty<int>());
            SetTriangles(value, 0);
        }
    }

    /// <summary>How many index lists the mesh has; growing adds empty ones, shrinking drops the last.</summary>
    public int subMeshCount
    {
        get => _subMeshes.Count;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), "a mesh has at least one sub-mesh");
            while (_subMeshes.Count < value) _subMeshes.Add(Array.Empty<int>());
            if (_subMeshes.Count > value) _subMeshes.RemoveRange(value, _subMeshes.Count - value);
            Version++;
        }
    }

    public int[] GetTriangles(int submesh) => _subMeshes[submesh];

    /// <summary>Sets one sub-mesh's triangles; every index must name a vertex that exists now.</summary>
    public void SetTriangles(int[] indices, int submesh)
    {
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Length % 3 != 0) throw new ArgumentException($"{indices.Length} indices are no whole number of triangles", nameof(indices));
        foreach (int i in indices)
            if (i < 0 || i >= _vertices.Length) throw new ArgumentOutOfRangeException(nameof(indices), $"index {i} is outside the {_vertices.Length} vertices");
        if (submesh >= _subMeshes.Count) subMeshCount = submesh + 1;
        _subMeshes[submesh] = indices;
        Version++;
    }

    /// <summary>Call after editing a list in place, so that the backend uploads it again.</summary>
    public void MarkModified() => Version++;

    /// <summary>Drops every vertex and triangle, keeping one empty sub-mesh.</summary>
    public void Clear()
    {
        _vertices = Array.Empty<Vector3>();
        _normals = Array.Empty<Vector3>();
        _tangents = Array.Empty<Vector4>();
        _uv = Array.Empty<Vector2>();
        _uv2 = Array.Empty<Vector2>();
        _colors = Array.Empty<Color>();
        _subMeshes.Clear();
        _subMeshes.Add(Array.Empty<int>());
        bounds = default;
        Version++;
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            bounds = default;
            return;
        }
        Vector3 lo = _vertices[0], hi = _vertices[0];
        foreach (var v in _vertices)
        {
            lo = Vector3.Min(lo, v);
            hi = Vector3.Max(hi, v);
        }
        var b = new Bounds();
        b.SetMinMax(lo, hi);
        bounds = b;
    }

    /// <summary>
    /// Normals from the triangles: each vertex gets the area-weighted sum of the faces it is a corner of,
    /// so shared vertices shade smoothly and split ones (a cube's corners) stay flat.
    /// </summary>
    public void RecalculateNormals()
    {
        var sum = new Vector3[_vertices.Length];
        foreach (var tris in _subMeshes)
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                int a = tris[t], b = tris[t + 1], c = tris[t + 2];
                // Clockwise corners seen from the front give a cross product pointing out of the front.
                var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                sum[a] += n;
                sum[b] += n;
                sum[c] += n;
            }
        for (int i = 0; i < sum.Length; i++)
            sum[i] = sum[i].LengthSquared() > 0 ? Vector3.Normalize(sum[i]) : Vector3.Zero;
        normals = sum;
    }
}
