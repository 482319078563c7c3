using System.Numerics;

namespace Engine;

public enum CameraClearFlags { SolidColor, Depth, Nothing }

/// <summary>
/// A camera looking along its object's forward (+z) with y up. Orthographic, it shows
/// <see cref="orthographicSize"/> world units above and below its centre; in perspective,
/// <see cref="fieldOfView"/> degrees from the bottom of its view to the top. Screen points are pixels
/// from the bottom-left; their z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public bool orthographic = true;
    public float orthographicSize = 5f;
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public Color backgroundColor = Color.Rgb(49, 77, 121);
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    public float depth;
    /// <summary>Viewport in 0..1 of the screen, from the bottom-left.</summary>
    public Rect rect = new(0, 0, 1, 1);
    /// <summary>The object layers this camera draws, as bits (see <see cref="LayerMask"/>); all of them by default.</summary>
    public int cullingMask = -1;
    /// <summary>Where this camera draws instead of the screen; its viewport is then a part of this picture.</summary>
    public RenderTexture? targetTexture;

    /// <summary>The enabled camera tagged "MainCamera" that was made first.</summary>
    public static Camera? Main(EngineHost host)
    {
        foreach (var c in host.FindObjectsOfType<Camera>())
            if (c.gameObject.CompareTag("MainCamera")) return c;
        return null;
    }

    /// <summary>The viewport in pixels of what the camera draws on, from the bottom-left.</summary>
    public Rect pixelRect => new(rect.x * TargetWidth, rect.y * TargetHeight, pixelWidth, pixelHeight);

    public float pixelWidth => rect.width * TargetWidth;
    public float pixelHeight => rect.height * TargetHeight;

    private float TargetWidth => targetTexture?.width ?? Screen.width;
    private float TargetHeight => targetTexture?.height ?? Screen.height;

    /// <summary>Whether this camera draws objects on <paramref name="layer"/>.</summary>
    public bool Sees(int layer) => LayerMask.Contains(cullingMask, layer);
    public float aspect => pixelHeight <= 0 ? 1 : pixelWidth / pixelHeight;

    /// <summary>World units per screen pixel (orthographic).</summary>
    public float UnitsPerPixel => pixelHeight <= 0 ? 0 : orthographicSize * 2f / pixelHeight;

    /// <summary>World units per screen pixel at a world point: the same everywhere orthographic, growing with the distance ahead in perspective.</summary>
    public float UnitsPerPixelAt(Vector3 world)
    {
        if (orthographic || pixelHeight <= 0) return UnitsPerPixel;
        float ahead = Vector3.Transform(world, worldToCameraMatrix).Z;
        return MathF.Max(ahead, 0) * 2f * MathF.Tan(fieldOfView * MathUtil.Deg2Rad / 2) / pixelHeight;
    }

    /// <summary>World to camera space: x right, y up, z ahead.</summary>
    public Matrix4x4 worldToCameraMatrix => CameraPass.ViewOf(transform.position, transform.rotation);

    public Matrix4x4 cameraToWorldMatrix => Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);

    /// <summary>Camera space to clip space, for this camera's viewport.</summary>
    public Matrix4x4 projectionMatrix => orthographic
        ? CameraPass.OrthographicProjection(orthographicSize, aspect, nearClipPlane, farClipPlane)
        : CameraPass.PerspectiveProjection(fieldOfView, aspect, nearClipPlane, farClipPlane);

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        if (pixelHeight <= 0) return transform.position;
        var (x, y) = ToViewport(screen);
        return Vector3.Transform(CameraPoint(x, y, screen.Z), cameraToWorldMatrix);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        if (pixelHeight <= 0) return Vector3.Zero;
        var v = Vector3.Transform(world, worldToCameraMatrix);
        float halfH = orthographic ? orthographicSize : v.Z * MathF.Tan(fieldOfView * MathUtil.Deg2Rad / 2);
        if (halfH == 0) return new Vector3(0, 0, v.Z);
        float x = v.X / (halfH * aspect), y = v.Y / halfH;
        return new Vector3(rect.x * TargetWidth + (x + 1) / 2 * pixelWidth, rect.y * TargetHeight + (y + 1) / 2 * pixelHeight, v.Z);
    }

    /// <summary>
    /// The ray from the near plane through a screen point: in perspective it starts at the eye's line
    /// through the point, orthographic it runs straight ahead.
    /// </summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var start = ScreenToWorldPoint(new Vector3(screen.X, screen.Y, nearClipPlane));
        return orthographic ? new Ray(start, transform.forward) : new Ray(start, start - transform.position);
    }

    /// <summary>
    /// Whether any part of the box can be in this camera's view: false only when all eight corners lie
    /// beyond one side of the view (left, right, below, above, nearer than the near plane or beyond the
    /// far plane). Like every such test it may say true for a box just outside a corner of the view.
    /// </summary>
    public bool IsInView(Bounds bounds) =>
        pixelHeight > 0 && CameraPass.MayShow(bounds, worldToCameraMatrix, orthographic, orthographicSize, fieldOfView, nearClipPlane, farClipPlane, aspect);

    /// <summary>A screen point as -1..1 across the camera's viewport.</summary>
    private (float x, float y) ToViewport(Vector3 screen) =>
        ((screen.X - rect.x * TargetWidth) / pixelWidth * 2 - 1, (screen.Y - rect.y * TargetHeight) / pixelHeight * 2 - 1);

    private Vector3 CameraPoint(float x, float y, float z)
    {
        float halfH = orthographic ? orthographicSize : z * MathF.Tan(fieldOfView * MathUtil.Deg2Rad / 2);
        return new Vector3(x * halfH * aspect, y * halfH, z);
    }

    /// <summary>This frame's pass, drawn into <paramref name="commands"/> and shaded by <paramref name="lights"/> (the frame's active lights in creation order).</summary>
    internal CameraPass MakePass(List<DrawCommand> commands, IReadOnlyList<Light> lights)
    {
        var p = transform.position;
        var pass = new CameraPass(commands)
        {
            Position = new Vector2(p.X, p.Y),
            OrthographicSize = orthographicSize,
            Orthographic = orthographic,
            Background = backgroundColor,
            ClearColor = clearFlags == CameraClearFlags.SolidColor,
            ClearDepth = clearFlags != CameraClearFlags.Nothing,
            Viewport = rect,
            Depth = depth,
            Rotation = transform.eulerAngles.Z,
            WorldPosition = p,
            WorldRotation = transform.rotation,
            FieldOfView = fieldOfView,
            NearClip = nearClipPlane,
            FarClip = farClipPlane,
            Target = targetTexture,
            Fog = Host.RenderSettings.ToPass(),
        };
        AddLights(pass, lights);
        return pass;
    }

    private static void AddLights(CameraPass pass, IReadOnlyList<Light> lights)
    {
        Color ambient = Color.clear;
        bool anyAmbient = false;
        foreach (var light in lights)
        {
            var c = light.color;
            var lit = new Color(c.r * light.intensity, c.g * light.intensity, c.b * light.intensity);
            if (light.type == LightType.Ambient)
            {
                anyAmbient = true;
                ambient = new Color(ambient.r + lit.r, ambient.g + lit.g, ambient.b + lit.b);
            }
            else if (light.type == LightType.Directional && pass.Lights.Count < CameraPass.MaxLights) pass.Lights.Add(new PassLight(light.transform.forward, lit));
        }
        pass.Ambient = anyAmbient ? ambient : Light.DefaultAmbient;
    }
}
