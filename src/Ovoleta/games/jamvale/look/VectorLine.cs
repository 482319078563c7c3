using System.Numerics;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>
/// A named line through world points, drawn as separate segments (each pair of points) or as one
/// continuous line, with a width in screen pixels and a material, for the camera whose world it is drawn
/// in. It exists as objects only between <see cref="Draw"/> and <see cref="Destroy"/>.
/// </summary>
public sealed class VectorLine
{
    public VectorLine(string name, IReadOnlyList<Vector3> points, Material? material, float width, bool segments)
    {
        Name = name;
        Points = points.ToArray();
        Material = material;
        Width = width;
        Segments = segments;
    }

    public string Name { get; }
    public Vector3[] Points { get; }
    public Material? Material { get; }
    public float Width { get; }
    public bool Segments { get; }
    public Color Color { get; set; } = Color.white;
    public GameObject? Root { get; private set; }

    /// <summary>The width in world units, at <paramref name="at"/>, of a line <paramref name="pixels"/> wide as <paramref name="camera"/> shows it.</summary>
    public static float WorldWidth(float pixels, Camera? camera, Vector3 at)
    {
        float perPixel = camera?.UnitsPerPixelAt(at) ?? 0;
        return perPixel <= 0 ? pixels * 0.01f : pixels * perPixel;
    }

    /// <summary>
    /// Makes (again) the line's objects, seen as <paramref name="camera"/> sees its world but drawn over
    /// every camera's picture by the scene's <see cref="VectorCam"/>.
    /// </summary>
    public void Draw(EngineHost host, Camera? camera)
    {
        Destroy(host);
        var root = host.CreateObject(Name);
        int layer = camera == null ? 0 : VectorCam.Layer;
        root.layer = layer;
        var middle = Points.Length == 0 ? Vector3.Zero : Points.Aggregate(Vector3.Zero, (a, p) => a + p) / Points.Length;
        float width = WorldWidth(Width, camera, middle);
        if (Segments)
            for (int i = 0; i + 1 < Points.Length; i += 2) Piece(host, root, layer, width, Points[i], Points[i + 1]);
        else
            Piece(host, root, layer, width, Points);
        Root = root;
        if (camera != null) VectorCam.For(host, camera).Add(root);
    }

    public void Destroy(EngineHost host)
    {
        if (Root != null && !Root.IsDestroyed) host.DestroyImmediate(Root);
        Root = null;
    }

    private void Piece(EngineHost host, GameObject root, int layer, float width, params Vector3[] points)
    {
        var go = host.CreateObject(Name + " piece", root.transform);
        go.layer = layer;
        var line = go.AddComponent<LineRenderer>();
        line.material = Material;
        line.startWidth = line.endWidth = width;
        line.startColor = line.endColor = Color;
        line.SetPositions(points);
    }
}
