using System.Numerics;

namespace Engine;

public enum CameraClearFlags { SolidColor, Depth, Nothing }

/// <summary>
/// An orthographic camera looking down the z axis; screen points are pixels from the bottom-left.
/// </summary>
public sealed class Camera : Component
{
    public bool orthographic = true;
    public float orthographicSize = 5f;
    public float fieldOfView = 60f;
    public Color backgroundColor = Color.Rgb(49, 77, 121);
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    public float depth;
    /// <summary>Viewport in 0..1 of the screen, from the bottom-left.</summary>
    public Rect rect = new(0, 0, 1, 1);

    /// <summary>The enabled camera tagged "MainCamera" that was made first.</summary>
    public static Camera? Main(EngineHost host)
    {
        foreach (var c in host.FindObjectsOfType<Camera>())
            if (c.gameObject.CompareTag("MainCamera")) return c;
        return null;
    }

    public float pixelWidth => rect.width * Screen.width;
    public float pixelHeight => rect.height * Screen.height;
    public float aspect => pixelHeight <= 0 ? 1 : pixelWidth / pixelHeight;

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => pixelHeight <= 0 ? 0 : orthographicSize * 2f / pixelHeight;

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var p = transform.position;
        float upp = UnitsPerPixel;
        float cx = rect.x * Screen.width + pixelWidth / 2f, cy = rect.y * Screen.height + pixelHeight / 2f;
        return new Vector3(p.X + (screen.X - cx) * upp, p.Y + (screen.Y - cy) * upp, p.Z + screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = transform.position;
        float upp = UnitsPerPixel;
        if (upp == 0) return Vector3.Zero;
        float cx = rect.x * Screen.width + pixelWidth / 2f, cy = rect.y * Screen.height + pixelHeight / 2f;
        return new Vector3(cx + (world.X - p.X) / upp, cy + (world.Y - p.Y) / upp, world.Z - p.Z);
    }

    internal CameraPass MakePass()
    {
        var p = transform.position;
        return new CameraPass
        {
            Position = new Vector2(p.X, p.Y),
            OrthographicSize = orthographicSize,
            Orthographic = orthographic,
            Background = backgroundColor,
            ClearColor = clearFlags == CameraClearFlags.SolidColor,
            Viewport = rect,
            Depth = depth,
            Rotation = transform.eulerAngles.Z,
        };
    }
}
