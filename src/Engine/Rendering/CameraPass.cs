using System.Numerics;

namespace Engine;

/// <summary>A directional light as a pass sees it: the way it shines and its colour times its intensity.</summary>
public readonly record struct PassLight(Vector3 Direction, Color Color);

/// <summary>
/// One camera's view of the world for a frame. 2D drawing reads <see cref="Position"/> and
/// <see cref="Rotation"/>; meshes are drawn through <see cref="View"/> and <see cref="Projection"/>.
/// </summary>
public sealed class CameraPass
{
    /// <summary>At most this many directional lights shade a pass.</summary>
    public const int MaxLights = 2;

    public Vector2 Position;
    public float OrthographicSize = 5f;
    public bool Orthographic = true;
    public Color Background;
    public bool ClearColor = true;
    /// <summary>Whether depth is cleared when colour is not (a camera drawn over another's picture).</summary>
    public bool ClearDepth = true;
    /// <summary>Viewport in 0..1 of the screen, from the bottom-left.</summary>
    public Rect Viewport = new(0, 0, 1, 1);

    /// <summary>
    /// The viewport's pixels in a screen of <paramref name="width"/> by <paramref name="height"/>, from the
    /// top-left, rounded as the window's scissor and clear take them; null when it holds no pixel.
    /// </summary>
    public RectInt? ViewportPixels(int width, int height)
    {
        var vp = Viewport;
        int x0 = Math.Clamp((int)MathF.Round(vp.x * width), 0, width), x1 = Math.Clamp((int)MathF.Round((vp.x + vp.width) * width), 0, width);
        int b0 = Math.Clamp((int)MathF.Round(vp.y * height), 0, height), b1 = Math.Clamp((int)MathF.Round((vp.y + vp.height) * height), 0, height);
        return x1 > x0 && b1 > b0 ? new RectInt(x0, height - b1, x1 - x0, b1 - b0) : null;
    }
    public float Depth;
    public float Rotation;
    public Vector3 WorldPosition;
    public Quaternion WorldRotation = Quaternion.Identity;
    /// <summary>Vertical field of view in degrees, for a perspective pass.</summary>
    public float FieldOfView = 60f;
    public float NearClip = 0.3f;
    public float FarClip = 1000f;
    public Color Ambient;
    /// <summary>The picture this pass draws into, or null for the screen.</summary>
    public RenderTexture? Target;
    /// <summary>The fog its meshes are drawn in.</summary>
    public PassFog Fog;
    /// <summary>Set by <see cref="Overdraw"/>: later cameras or the screen layer paint over all of this one's picture.</summary>
    public bool Hidden;
    /// <summary>Set by <see cref="Overdraw"/>: the first command left to draw; those before it lie under it.</summary>
    public int DrawFrom;
    /// <summary>Set by <see cref="Overdraw"/>: the command at <see cref="DrawFrom"/> paints the whole viewport, so its colour needs no clearing.</summary>
    public bool Covered;
    public readonly List<PassLight> Lights;
    public readonly List<DrawCommand> Commands;

    public CameraPass() : this(new List<DrawCommand>())
    {
    }

    /// <summary>A pass that fills <paramref name="commands"/>, emptied first: the host hands each frame's pass the list of the one before.</summary>
    internal CameraPass(List<DrawCommand> commands)
    {
        commands.Clear();
        Commands = commands;
        Lights = new List<PassLight>(MaxLights);
    }

    /// <summary>World to camera space: x right, y up, z along the view, as the world's own axes are.</summary>
    public Matrix4x4 View => ViewOf(WorldPosition, WorldRotation);

    /// <summary>Camera space to clip space (x, y and z in -1..1 after the divide) for a viewport of <paramref name="aspect"/>.</summary>
    public Matrix4x4 Projection(float aspect) => Orthographic
        ? OrthographicProjection(OrthographicSize, aspect, NearClip, FarClip)
        : PerspectiveProjection(FieldOfView, aspect, NearClip, FarClip);

    /// <summary>
    /// How many pixels across the sphere around <paramref name="inView"/> (bounds in camera space) is
    /// seen in a viewport <paramref name="viewportHeight"/> pixels high; one reaching to the camera's
    /// plane counts as endless.
    /// </summary>
    public float PixelsAcross(Bounds inView, int viewportHeight)
    {
        float r = inView.extents.Length();
        if (Orthographic) return r * viewportHeight / OrthographicSize;
        float z = inView.center.Z;
        if (z <= r) return float.PositiveInfinity;
        return r * viewportHeight / (z * MathF.Tan(FieldOfView * MathUtil.Deg2Rad / 2));
    }

    /// <summary>
    /// Whether a mesh's box, carried into camera space by <paramref name="toView"/>, may reach into the view
    /// of a viewport of <paramref name="aspect"/>: a track or a field of objects mostly behind or beside the
    /// camera then costs no draws for what can't be seen. The box's own corners are held against each side
    /// of the view (and the near and far planes), not a ball or a square box round it: a kart just behind and
    /// below a chase camera, or an egg of the hub's next page turned beside the window, has a ball that
    /// reaches into the view where the box does not.
    /// </summary>
    public bool MayShow(Bounds bounds, Matrix4x4 toView, float aspect) =>
        MayShow(bounds, toView, Orthographic, OrthographicSize, FieldOfView, NearClip, FarClip, aspect);

    /// <summary>The same test for a view given by its parts (a <see cref="Camera"/>'s own, before any pass is made of it).</summary>
    public static bool MayShow(Bounds bounds, Matrix4x4 toView, bool orthographic, float orthographicSize, float fieldOfView,
        float nearClip, float farClip, float aspect)
    {
        float tanH = orthographic ? 0 : MathF.Tan(fieldOfView * MathUtil.Deg2Rad / 2), tanW = tanH * aspect;
        float halfH = orthographic ? orthographicSize : 0, halfW = halfH * aspect;
        // For each side of the view, whether some corner lies on the inner side of it.
        bool near = false, far = false, left = false, right = false, below = false, above = false;
        for (int k = 0; k < 8; k++)
        {
            var p = Vector3.Transform(bounds.Corner(k), toView);
            float w = halfW + tanW * p.Z, h = halfH + tanH * p.Z;
            near |= p.Z >= nearClip;
            far |= p.Z <= farClip;
            right |= p.X <= w;
            left |= p.X >= -w;
            above |= p.Y <= h;
            below |= p.Y >= -h;
        }
        return near && far && left && right && below && above;
    }

    public static Matrix4x4 ViewOf(Vector3 position, Quaternion rotation)
    {
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), out var view);
        return view;
    }

    /// <summary>Points ahead of the camera (positive z) map to depth -1 at the near plane and 1 at the far one.</summary>
    public static Matrix4x4 PerspectiveProjection(float fieldOfView, float aspect, float near, float far)
    {
        float f = 1 / MathF.Tan(fieldOfView * MathUtil.Deg2Rad / 2);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2 * far * near / (far - near), 0);
    }

    public static Matrix4x4 OrthographicProjection(float size, float aspect, float near, float far) => new(
        1 / (size * aspect), 0, 0, 0,
        0, 1 / size, 0, 0,
        0, 0, 2 / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);
}
