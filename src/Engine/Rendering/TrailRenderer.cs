using System.Numerics;

namespace Engine;

/// <summary>
/// A ribbon left behind by its moving object: while <see cref="emitting"/>, each frame adds the object's
/// position once it has moved <see cref="minVertexDistance"/> from the last point, and points older than
/// <see cref="time"/> seconds fall away. Drawn as one camera-facing mesh that narrows from
/// <see cref="startWidth"/> at the object to <see cref="endWidth"/> at the tail and fades towards it.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private readonly List<(Vector3 at, float born)> _points = new();
    // Two meshes used in turn, so that the one the last frame draws from is not rewritten at once.
    private readonly Mesh?[] _meshes = new Mesh?[2];
    private readonly Vector3[][] _vertices = { Array.Empty<Vector3>(), Array.Empty<Vector3>() };
    private readonly Color[][] _colors = { Array.Empty<Color>(), Array.Empty<Color>() };
    private int _turn;
    private Material? _material;

    public bool emitting = true;
    public float time = 0.35f;
    public float startWidth = 0.4f, endWidth = 0.05f;
    public Color startColor = Color.white;
    public Color endColor = Color.white.WithAlpha(0);
    public float minVertexDistance = 0.05f;
    public int maxPoints = 48;

    public int positionCount => _points.Count;

    /// <summary>Drops every point, so that the next stroke does not join the last one.</summary>
    public void Clear() => _points.Clear();

    protected internal override void LateUpdate()
    {
        float now = Time.time;
        // Points are kept in the order they were laid, so the expired ones are at the front.
        while (_points.Count > 0 && now - _points[0].born > time) _points.RemoveAt(0);
        if (!emitting) return;
        var at = transform.position;
        if (_points.Count == 0 || Vector3.Distance(_points[^1].at, at) >= minVertexDistance)
        {
            if (_points.Count >= maxPoints) _points.RemoveAt(0);
            _points.Add((at, now));
        }
    }

    protected internal override void Collect(CameraPass pass)
    {
        if (_points.Count < 2) return;
        Prepare();
        _turn ^= 1;
        var mesh = _meshes[_turn]!;
        var vertices = _vertices[_turn];
        var colors = _colors[_turn];
        var view = Vector3.Transform(Vector3.UnitZ, pass.WorldRotation);
        int n = _points.Count;
        for (int i = 0; i < maxPoints; i++)
        {
            int v = i * 2;
            if (i >= n)
            {
                vertices[v] = vertices[v + 1] = _points[n - 1].at;
                continue;
            }
            var p = _points[i].at;
            var along = _points[Math.Min(i + 1, n - 1)].at - _points[Math.Max(i - 1, 0)].at;
            var side = Vector3.Cross(view, along);
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.Transform(Vector3.UnitY, pass.WorldRotation);
            // The newest point is the head of the ribbon.
            float k = n == 1 ? 0 : (n - 1 - i) / (float)(n - 1);
            float half = (startWidth + (endWidth - startWidth) * k) / 2;
            vertices[v] = p - side * half;
            vertices[v + 1] = p + side * half;
            colors[v] = colors[v + 1] = Color.Lerp(startColor, endColor, k);
        }
        mesh.MarkModified();
        mesh.RecalculateBounds();
        pass.Commands.Add(new DrawCommand
        {
            Kind = DrawKind.Mesh,
            Mesh = mesh,
            Material = _material,
            Color = color,
            World = Matrix4x4.Identity,
            AlphaBlend = true,
            Order = OrderKey,
        });
    }

    private void Prepare()
    {
        if (_meshes[0] != null && _vertices[0].Length == maxPoints * 2) return;
        maxPoints = Math.Max(2, maxPoints);
        var tris = new int[(maxPoints - 1) * 6];
        for (int i = 0; i < maxPoints - 1; i++)
        {
            int v = i * 2, t = i * 6;
            (tris[t], tris[t + 1], tris[t + 2], tris[t + 3], tris[t + 4], tris[t + 5]) = (v, v + 1, v + 3, v, v + 3, v + 2);
        }
        for (int k = 0; k < 2; k++)
        {
            _vertices[k] = new Vector3[maxPoints * 2];
            _colors[k] = new Color[maxPoints * 2];
            _meshes[k] = new Mesh("trail") { vertices = _vertices[k], colors = _colors[k], uv = new Vector2[maxPoints * 2] };
            _meshes[k]!.triangles = tris;
        }
        _material = new Material(Material.FindShader("Sprites/Default")!) { name = name + " trail" };
    }
}
