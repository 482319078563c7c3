using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>One mesh on the GPU: a vertex array with its buffers and where each sub-mesh's indices start.</summary>
internal sealed class GpuMesh
{
    public uint Vao, Positions, Uvs, Normals, Colors, Indices;
    public int VertexCount, IndexCount;
    public int[] SubStart = Array.Empty<int>(), SubCount = Array.Empty<int>();
    public long Version;
    public bool Dynamic;
}

/// <summary>
/// The GPU copies of the engine's meshes, by mesh id. A mesh is uploaded on first use and again when
/// its version moves (in place when its sizes stay, as a mesh that changes every frame does). A copy
/// is freed when <see cref="BackendCopies{T}"/> says so (its mesh gone, or left behind by the scenes);
/// drawn again after that, it is simply uploaded again.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    /// <summary>Indices are 16-bit, as raylib draws them.</summary>
    public const int MaxVertices = 65535;

    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;

    private readonly BackendCopies<GpuMesh> _entries = new();
    private readonly HashSet<long> _reported = new();
    private readonly Log _log;
    private ushort[] _indices = new ushort[256];
    private byte[] _colors = new byte[256];
    private Vector3[] _zeros3 = Array.Empty<Vector3>();
    private Vector2[] _zeros2 = Array.Empty<Vector2>();

    public MeshCache(Log log) => _log = log;

    public int Count => _entries.Count;

    /// <summary>The bytes the GPU copies hold, for the benchmark.</summary>
    public long Bytes => _entries.All.Sum(e => (long)e.VertexCount * 36 + e.IndexCount * 2);

    /// <summary>The scene load counter of the frame being drawn (<see cref="DrawData.SceneLoads"/>).</summary>
    public int Scene { get; set; }

    /// <summary>The GPU copy of <paramref name="mesh"/> as it is now, or null when the mesh can't be drawn.</summary>
    public GpuMesh? Get(Mesh mesh, double now)
    {
        if (_entries.TryUse(mesh.Id, now, Scene, out var e))
        {
            if (e.Version == mesh.Version) return e;
        }
        else e = null;
        if (!Prepare(mesh, out int indexCount)) return null;
        if (e != null && e.VertexCount == mesh.vertexCount && e.IndexCount == indexCount)
        {
            Update(e, mesh);
            return e;
        }
        if (e != null) Unload(e);
        e = Upload(mesh, indexCount, dynamic: e != null);
        _entries.Add(mesh.Id, mesh, e, now, Scene);
        return e;
    }

    /// <summary>Frees the copies whose mesh is gone or that the scenes left behind.</summary>
    public void Sweep(double now) => _entries.Sweep(now, Scene, Unload);

    /// <summary>Checks the mesh and fills the index scratch: every sub-mesh in turn, turned to raylib's counter-clockwise fronts.</summary>
    private bool Prepare(Mesh mesh, out int indexCount)
    {
        int n = mesh.vertexCount;
        indexCount = 0;
        for (int s = 0; s < mesh.subMeshCount; s++) indexCount += mesh.GetTriangles(s).Length;
        if (n > MaxVertices) return Report(mesh, $"has {n} vertices; at most {MaxVertices} are drawn");
        if (n == 0 || indexCount == 0) return false;
        if (_indices.Length < indexCount) _indices = new ushort[Math.Max(indexCount, _indices.Length * 2)];
        int k = 0;
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                int a = tris[t], b = tris[t + 1], c = tris[t + 2];
                // Vertices shrunk after the triangles were set would read past the buffers.
                if ((uint)a >= n || (uint)b >= n || (uint)c >= n) return Report(mesh, $"has an index past its {n} vertices");
                _indices[k++] = (ushort)a;
                _indices[k++] = (ushort)c;
                _indices[k++] = (ushort)b;
            }
        }
        if (_colors.Length < n * 4) _colors = new byte[Math.Max(n * 4, _colors.Length * 2)];
        var colors = mesh.colors;
        for (int i = 0; i < n; i++)
        {
            var (r, g, b, a) = colors.Length == n ? colors[i].ToBytes() : ((byte)255, (byte)255, (byte)255, (byte)255);
            _colors[i * 4] = r; _colors[i * 4 + 1] = g; _colors[i * 4 + 2] = b; _colors[i * 4 + 3] = a;
        }
        if (_zeros3.Length < n) { _zeros3 = new Vector3[n]; _zeros2 = new Vector2[n]; }
        return true;
    }

    private bool Report(Mesh mesh, string what)
    {
        if (_reported.Add(mesh.Id)) _log.Error($"Mesh '{mesh.name}' {what}; it is not drawn");
        return false;
    }

    private GpuMesh Upload(Mesh mesh, int indexCount, bool dynamic)
    {
        int n = mesh.vertexCount;
        var e = new GpuMesh { VertexCount = n, IndexCount = indexCount, Dynamic = dynamic };
        e.Vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(e.Vao);
        fixed (Vector3* p = mesh.vertices) e.Positions = Attribute(0, 3, GlFloat, false, p, n * 12, dynamic);
        fixed (Vector2* p = Uvs(mesh)) e.Uvs = Attribute(1, 2, GlFloat, false, p, n * 8, dynamic);
        fixed (Vector3* p = Normals(mesh)) e.Normals = Attribute(2, 3, GlFloat, false, p, n * 12, dynamic);
        fixed (byte* p = _colors) e.Colors = Attribute(3, 4, GlUnsignedByte, true, p, n * 4, dynamic);
        fixed (ushort* p = _indices) e.Indices = Rlgl.LoadVertexBufferElement(p, indexCount * 2, dynamic);
        Rlgl.DisableVertexArray();
        SetRanges(e, mesh);
        return e;
    }

    private void Update(GpuMesh e, Mesh mesh)
    {
        int n = e.VertexCount;
        // Bound first: the index buffer is rebound while it is updated, and that binding belongs to the bound array.
        Rlgl.EnableVertexArray(e.Vao);
        fixed (Vector3* p = mesh.vertices) Rlgl.UpdateVertexBuffer(e.Positions, p, n * 12, 0);
        fixed (Vector2* p = Uvs(mesh)) Rlgl.UpdateVertexBuffer(e.Uvs, p, n * 8, 0);
        fixed (Vector3* p = Normals(mesh)) Rlgl.UpdateVertexBuffer(e.Normals, p, n * 12, 0);
        fixed (byte* p = _colors) Rlgl.UpdateVertexBuffer(e.Colors, p, n * 4, 0);
        fixed (ushort* p = _indices) Rlgl.UpdateVertexBufferElements(e.Indices, p, e.IndexCount * 2, 0);
        Rlgl.DisableVertexArray();
        SetRanges(e, mesh);
    }

    private static void SetRanges(GpuMesh e, Mesh mesh)
    {
        e.Version = mesh.Version;
        if (e.SubStart.Length != mesh.subMeshCount)
        {
            e.SubStart = new int[mesh.subMeshCount];
            e.SubCount = new int[mesh.subMeshCount];
        }
        int start = 0;
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            e.SubStart[s] = start;
            e.SubCount[s] = mesh.GetTriangles(s).Length / 3 * 3;
            start += e.SubCount[s];
        }
    }

    private Vector2[] Uvs(Mesh mesh) => mesh.uv.Length == mesh.vertexCount ? mesh.uv : _zeros2;

    /// <summary>A mesh without normals gets zero ones, which the lit shader reads as "ambient light only".</summary>
    private Vector3[] Normals(Mesh mesh) => mesh.normals.Length == mesh.vertexCount ? mesh.normals : _zeros3;

    private static uint Attribute(uint index, int size, int type, bool normalized, void* data, int bytes, bool dynamic)
    {
        uint id = Rlgl.LoadVertexBuffer(data, bytes, dynamic);
        Rlgl.SetVertexAttribute(index, size, type, normalized, 0, 0);
        Rlgl.EnableVertexAttribute(index);
        return id;
    }

    private static void Unload(GpuMesh e)
    {
        Rlgl.UnloadVertexArray(e.Vao);
        foreach (var id in new[] { e.Positions, e.Uvs, e.Normals, e.Colors, e.Indices }) Rlgl.UnloadVertexBuffer(id);
    }

    public void Dispose()
    {
        _entries.Clear(Unload);
    }
}
