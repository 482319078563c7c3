using System.Numerics;

namespace Engine;

/// <summary>
/// Meshes for shapes made in code, at the usual default sizes: a unit cube, a sphere of diameter 1, a
/// 1x1 quad facing -z (towards a camera that looks along +z), a 10x10 ground plane facing up and a
/// cylinder of diameter 1 and height 2. Texture coordinates run 0..1 with v up.
/// </summary>
public static class MeshPrimitives
{
    public static Mesh Cube(float size = 1)
    {
        var b = new Builder();
        float h = size / 2;
        // Each face with the axis that reads as "right" when the face is seen from outside.
        (Vector3 n, Vector3 u)[] faces =
        {
            (-Vector3.UnitZ, Vector3.UnitX), (Vector3.UnitZ, -Vector3.UnitX),
            (Vector3.UnitX, Vector3.UnitZ), (-Vector3.UnitX, -Vector3.UnitZ),
            (Vector3.UnitY, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX),
        };
        foreach (var (n, u) in faces) b.Quad(n * h, u * h, Vector3.Cross(u, n) * h, n);
        return b.Build("Cube");
    }

    public static Mesh Quad(float width = 1, float height = 1)
    {
        var b = new Builder();
        b.Quad(Vector3.Zero, Vector3.UnitX * width / 2, Vector3.UnitY * height / 2, -Vector3.UnitZ);
        return b.Build("Quad");
    }

    public static Mesh Plane(float size = 10)
    {
        var b = new Builder();
        b.Quad(Vector3.Zero, Vector3.UnitX * size / 2, Vector3.UnitZ * size / 2, Vector3.UnitY);
        return b.Build("Plane");
    }

    public static Mesh Sphere(float diameter = 1, int segments = 24, int rings = 16)
    {
        var b = new Builder();
        float r = diameter / 2;
        for (int i = 0; i <= rings; i++)
        {
            float phi = -MathF.PI / 2 + MathF.PI * i / rings;
            for (int j = 0; j <= segments; j++)
            {
                float theta = 2 * MathF.PI * j / segments;
                var n = new Vector3(MathF.Cos(phi) * MathF.Cos(theta), MathF.Sin(phi), MathF.Cos(phi) * MathF.Sin(theta));
                b.Vertex(n * r, n, new Vector2(j / (float)segments, i / (float)rings));
            }
        }
        int row = segments + 1;
        for (int i = 0; i < rings; i++)
            for (int j = 0; j < segments; j++)
            {
                int a = i * row + j, c = (i + 1) * row + j;
                b.Triangle(a, a + 1, c + 1, Vector3.Zero);
                b.Triangle(a, c + 1, c, Vector3.Zero);
            }
        return b.Build("Sphere");
    }

    public static Mesh Cylinder(float diameter = 1, float height = 2, int segments = 24)
    {
        var b = new Builder();
        float r = diameter / 2, h = height / 2;
        int start = b.Count;
        for (int j = 0; j <= segments; j++)
        {
            float theta = 2 * MathF.PI * j / segments;
            var n = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
            b.Vertex(n * r - Vector3.UnitY * h, n, new Vector2(j / (float)segments, 0));
            b.Vertex(n * r + Vector3.UnitY * h, n, new Vector2(j / (float)segments, 1));
        }
        for (int j = 0; j < segments; j++)
        {
            int a = start + 2 * j;
            b.Triangle(a, a + 1, a + 3, Vector3.Zero);
            b.Triangle(a, a + 3, a + 2, Vector3.Zero);
        }
        foreach (float side in new[] { -1f, 1f })
        {
            var n = Vector3.UnitY * side;
            int centre = b.Count;
            b.Vertex(n * h, n, new Vector2(0.5f, 0.5f));
            for (int j = 0; j <= segments; j++)
            {
                float theta = 2 * MathF.PI * j / segments;
                var p = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
                b.Vertex(p * r + n * h, n, new Vector2(0.5f + p.X / 2, 0.5f + p.Z / 2));
            }
            for (int j = 0; j < segments; j++) b.Triangle(centre, centre + 1 + j, centre + 2 + j, n * h);
        }
        return b.Build("Cylinder");
    }

    /// <summary>
    /// A ring standing in the x-y plane around the z axis: <paramref name="radius"/> from the centre to
    /// the middle of the tube, <paramref name="tube"/> the tube's radius.
    /// </summary>
    public static Mesh Torus(float radius = 1, float tube = 0.25f, int segments = 32, int sides = 12)
    {
        var b = new Builder();
        for (int i = 0; i <= segments; i++)
        {
            float a = 2 * MathF.PI * i / segments;
            var around = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            for (int j = 0; j <= sides; j++)
            {
                float t = 2 * MathF.PI * j / sides;
                var n = around * MathF.Cos(t) + Vector3.UnitZ * MathF.Sin(t);
                b.Vertex(around * radius + n * tube, n, new Vector2(i / (float)segments, j / (float)sides));
            }
        }
        for (int i = 0; i < segments; i++)
            for (int j = 0; j < sides; j++)
            {
                int a = i * (sides + 1) + j, c = a + sides + 1;
                b.Triangle(a, a + 1, c + 1, Vector3.Zero);
                b.Triangle(a, c + 1, c, Vector3.Zero);
            }
        return b.Build("Torus");
    }

    /// <summary>Collects vertices and triangles and turns each triangle to face away from the shape's inside.</summary>
    private sealed class Builder
    {
        private readonly List<Vector3> _positions = new();
        private readonly List<Vector3> _normals = new();
        private readonly List<Vector2> _uv = new();
        private readonly List<int> _indices = new();

        public int Count => _positions.Count;

        public void Vertex(Vector3 position, Vector3 normal, Vector2 uv)
        {
            _positions.Add(position);
            _normals.Add(normal);
            _uv.Add(uv);
        }

        /// <summary>
        /// A triangle facing along its corners' normals, or away from <paramref name="inside"/> for flat
        /// caps; one with no area (at a sphere's poles) is left out.
        /// </summary>
        public void Triangle(int a, int b, int c, Vector3 inside)
        {
            var pa = _positions[a];
            var cross = Vector3.Cross(_positions[b] - pa, _positions[c] - pa);
            if (cross.LengthSquared() < 1e-12f) return;
            var outward = _normals[a] + _normals[b] + _normals[c];
            if (outward.LengthSquared() < 1e-12f) outward = (pa + _positions[b] + _positions[c]) / 3 - inside;
            if (Vector3.Dot(cross, outward) < 0) (b, c) = (c, b);
            _indices.Add(a);
            _indices.Add(b);
            _indices.Add(c);
        }

        /// <summary>A face of four corners around <paramref name="centre"/>, u to the right and v up as seen from outside.</summary>
        public void Quad(Vector3 centre, Vector3 u, Vector3 v, Vector3 normal)
        {
            int first = Count;
            Vertex(centre - u - v, normal, new Vector2(0, 0));
            Vertex(centre - u + v, normal, new Vector2(0, 1));
            Vertex(centre + u + v, normal, new Vector2(1, 1));
            Vertex(centre + u - v, normal, new Vector2(1, 0));
            Triangle(first, first + 1, first + 2, Vector3.Zero);
            Triangle(first, first + 2, first + 3, Vector3.Zero);
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh(name) { vertices = _positions.ToArray(), normals = _normals.ToArray(), uv = _uv.ToArray() };
            mesh.triangles = _indices.ToArray();
            mesh.RecalculateBounds();
            return mesh;
        }
    }
}
