using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Shell.Explosion;

/// <summary>Small meshes and a one-object scene to explode them in.</summary>
internal static class ExplosionFixture
{
    public const string ObjectName = "Thing";

    /// <summary>
    /// A host whose scene holds one object "Thing" with the mesh, a lit material and an exploder set up
    /// by <paramref name="setUp"/>; one frame has run, so the mesh is prepared.
    /// </summary>
    public static TestHost Scene(Mesh? mesh, Action<BVBasicMeshExploder>? setUp = null, Action<GameObject>? place = null, bool filter = true)
    {
        var t = new TestHost(new SceneDefinition[]
        {
            new DelegateScene("Explosions", s =>
            {
                var go = s.Create(ObjectName);
                if (filter) go.AddComponent<MeshFilter>().sharedMesh = mesh;
                go.AddComponent<MeshRenderer>().sharedMaterials = Enumerable.Range(0, mesh?.subMeshCount ?? 1)
                    .Select(i => (Material?)new Material(Material.FindShader("Standard")!) { name = "M" + i }).ToArray();
                var exploder = go.AddComponent<BVBasicMeshExploder>();
                setUp?.Invoke(exploder);
                place?.Invoke(go);
            }),
        });
        t.Step();
        return t;
    }

    public static BVBasicMeshExploder Exploder(TestHost t) => t.Host.Find(ObjectName)!.GetComponent<BVBasicMeshExploder>()!;

    /// <summary>Small flat triangles facing -z, one centred on each point, with normals and colours; every one its own sub-mesh when asked.</summary>
    public static Mesh Triangles(IReadOnlyList<Vector3> centres, bool subMeshEach = false)
    {
        var vertices = new List<Vector3>();
        foreach (var c in centres)
            // Clockwise seen from -z: the cross product of the first two edges points to -z.
            vertices.AddRange(new[] { c + new Vector3(-0.1f, -0.1f, 0), c + new Vector3(0, 0.2f, 0), c + new Vector3(0.1f, -0.1f, 0) });
        var mesh = new Mesh("Triangles") { vertices = vertices.ToArray() };
        mesh.normals = Enumerable.Repeat(-Vector3.UnitZ, vertices.Count).ToArray();
        mesh.colors = Enumerable.Range(0, vertices.Count).Select(i => new Color(i / (float)vertices.Count, 0.5f, 0.25f)).ToArray();
        if (subMeshEach)
            for (int i = 0; i < centres.Count; i++) mesh.SetTriangles(new[] { i * 3, i * 3 + 1, i * 3 + 2 }, i);
        else mesh.triangles = Enumerable.Range(0, vertices.Count).ToArray();
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A row of <paramref name="count"/> triangles along x.</summary>
    public static Mesh Row(int count) => Triangles(Enumerable.Range(0, count).Select(i => new Vector3(i * 0.5f, 0, 0)).ToList());

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
