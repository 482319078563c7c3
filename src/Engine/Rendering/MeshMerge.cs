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
        for (int s = 0; s < mesh.subMeshCount; s++)
            foreach (int t in mesh.GetTriangles(s)) _triangles.Add(first + t);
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
}
