using System.Numerics;
using Engine;

namespace BrenvikInApp_Jamvale;

/// <summary>
/// A named line through world points, drawn as separate segments (each pair of points) or as one
/// continuous line, with a width, a material and the camera whose layer it is drawn in. It exists as
/// objects only between <see cref="Draw"/> and <see cref="Destroy"/>.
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

    /// <summary>The width of a line in world units for a width in pixels seen by <paramref name="camera"/>.</summary>
    public static float WorldWidth(float pixels, Camera? camera) => camera == null || camera.UnitsPerPixel <= 0 ? pixels * 0.01f : pixels * camera.UnitsPerPixel;

    /// <summary>Makes (again) the line's objects in the layer of <paramref name="camera"/>.</summary>
    public void Draw(EngineHost host, Camera? camera)
    {
        Destroy(host);
        var root = host.CreateObject(Name);
        int layer = camera == null ? 0 : FirstLayer(camera.cullingMask);
        root.layer = layer;
        float width = WorldWidth(Width, camera);
        if (Segments)
            for (int i = 0; i + 1 < Points.Length; i += 2) Piece(host, root, layer, width, Points[i], Points[i + 1]);
        else
            Piece(host, root, layer, width, Points);
        Root = root;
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

    private static int FirstLayer(int mask)
    {
        for (int i = 0; i < LayerMask.LayerCount; i++)
            if ((mask & (1 << i)) != 0) return i;
        return 0;
    }
}
