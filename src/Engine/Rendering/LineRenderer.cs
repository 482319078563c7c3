using System.Numerics;

namespace Engine;

/// <summary>
/// A straight ribbon through its points in world space (or in the object's space without
/// <see cref="useWorldSpace"/>): it faces the camera, runs from <see cref="startWidth"/> at the first point
/// to <see cref="endWidth"/> at the last and blends <see cref="startColor"/> into <see cref="endColor"/>.
/// The material's texture and colour apply; without one it draws in flat colour.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _points = new Vector3[2];
    // Two meshes used in turn, so that the one the last frame draws from is not rewritten at once.
    private readonly Mesh?[] _meshes = new Mesh?[2];
    private int _turn;
    private static Material? _flat;

    public float startWidth = 0.1f, endWidth = 0.1f;
    public Color startColor = Color.white, endColor = Color.white;
    public bool useWorldSpace = true;
    public Material? material;

    public int positionCount
    {
        get => _points.Length;
        set => Array.Resize(ref _points, Math.Max(0, value));
    }

    public void SetPosition(int index, Vector3 position)
    {
        if (index >= 0 && index < _points.Length) _points[index] = position;
    }

    public Vector3 GetPosition(int index) => index >= 0 && index < _points.Length ? _points[index] : Vector3.Zero;

    public void SetPositions(Vector3[] positions) => _points = (Vector3[])positions.Clone();

    /// <summary>The box around the line's points in the world, widened by its widest end.</summary>
    public override Bounds bounds
    {
        get
        {
            if (_points.Length == 0) return base.bounds;
            var world = transform.localToWorldMatrix;
            Vector3 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (var p in _points)
            {
                var w = useWorldSpace ? p : Vector3.Transform(p, world);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
            var pad = new Vector3(MathF.Max(startWidth, endWidth) / 2);
            return new Bounds((min + max) / 2, max - min + 2 * pad);
        }
    }

    protected internal override void Collect(CameraPass pass)
    {
        int n = _points.Length;
        if (n < 2) return;
        _turn ^= 1;
        var mesh = _meshes[_turn];
        if (mesh == null || mesh.vertexCount != n * 2)
        {
            var tris = new int[(n - 1) * 6];
            for (int i = 0; i < n - 1; i++)
            {
                int v = i * 2, t = i * 6;
                (tris[t], tris[t + 1], tris[t + 2], tris[t + 3], tris[t + 4], tris[t + 5]) = (v, v + 1, v + 3, v, v + 3, v + 2);
            }
            var uv = new Vector2[n * 2];
            for (int i = 0; i < n; i++) (uv[i * 2], uv[i * 2 + 1]) = (new Vector2(i / (float)(n - 1), 0), new Vector2(i / (float)(n - 1), 1));
            mesh = new Mesh("line") { vertices = new Vector3[n * 2], colors = new Color[n * 2], uv = uv };
            mesh.triangles = tris;
            _meshes[_turn] = mesh;
        }
        var vertices = mesh.vertices;
        var colors = mesh.colors;
        var view = Vector3.Transform(Vector3.UnitZ, pass.WorldRotation);
        var world = transform.localToWorldMatrix;
        Vector3 At(int i) => useWorldSpace ? _points[i] : Vector3.Transform(_points[i], world);
        for (int i = 0; i < n; i++)
        {
            var along = At(Math.Min(i + 1, n - 1)) - At(Math.Max(i - 1, 0));
            var side = Vector3.Cross(view, along);
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.Transform(Vector3.UnitY, pass.WorldRotation);
            float k = i / (float)(n - 1);
            float half = (startWidth + (endWidth - startWidth) * k) / 2;
            vertices[i * 2] = At(i) - side * half;
            vertices[i * 2 + 1] = At(i) + side * half;
            colors[i * 2] = colors[i * 2 + 1] = Color.Lerp(startColor, endColor, k);
        }
        mesh.vertices = vertices;
        mesh.colors = colors;
        mesh.MarkModified();
        mesh.RecalculateBounds();
        var m = material ?? (_flat ??= new Material(Material.FindShader("Sprites/Default")!) { name = "line" });
        pass.Commands.Add(new DrawCommand
        {
            Kind = DrawKind.Mesh,
            Mesh = mesh,
            Material = m,
            Texture = m.shader.textured ? m.mainTexture : null,
            Color = m.color * color,
            World = Matrix4x4.Identity,
            AlphaBlend = true,
            Order = OrderKey,
        });
    }
}
