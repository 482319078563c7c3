using System.Collections.Concurrent;
using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// Paints a vertical two-colour gradient behind everything a camera shows: a second camera, drawn first
/// over the whole screen, looks at a quad of the gradient, and the camera stops clearing its colour.
/// Letterbox bars then show the gradient too.
/// </summary>
public abstract class GradientBackgroundCore<TCopy> : Component where TCopy : IEssentialsCopy
{
    /// <summary>
    /// Where the gradient quad and its camera stand. Every camera draws every renderer here, so the
    /// gradient is kept where no other camera of a page ever looks; it plays the part of its own layer.
    /// </summary>
    public static readonly Vector3 GradientOrigin = new(0, 5000, 0);

    /// <summary>Half the height of the quad at distance 1 in a 60° view: tan 30°.</summary>
    public const float HalfHeight = 0.577f;

    private static readonly ConcurrentDictionary<(Color top, Color bottom), Texture> Pictures = new();

    public Color topColor = Color.blue;
    public Color bottomColor = Color.white;
    /// <summary>The render layer of the gradient, 0..31.</summary>
    public int gradientLayer = 7;
    public Camera? myCamera;

    protected override void Start()
    {
        gradientLayer = Math.Clamp(gradientLayer, 0, 31);
        if (myCamera == null)
        {
            Log.Error("Must attach GradientBackground script to the camera");
            return;
        }
        myCamera.clearFlags = CameraClearFlags.Depth;

        var camObject = Host.CreateObject("Gradient Cam");
        camObject.transform.position = GradientOrigin;
        var gradientCam = camObject.AddComponent<Camera>();
        gradientCam.depth = myCamera.depth - 1;
        gradientCam.orthographicSize = HalfHeight;

        var plane = Host.CreateObject("Gradient Plane");
        plane.layer = gradientLayer;
        plane.transform.position = GradientOrigin + new Vector3(0, 0, 1);
        var picture = Picture(topColor, bottomColor);
        var sprite = new Sprite(picture, new Rect(0, 0, picture.width, picture.height), new Vector2(0.5f, 0.5f), picture.height);
        // 200 wide covers any screen; the height fills the gradient camera's view from edge to edge.
        plane.transform.localScale = new Vector3(200f / sprite.WorldSize.X, 2 * HalfHeight / sprite.WorldSize.Y, 1);
        var r = plane.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = short.MinValue;
    }

    /// <summary>A tall strip of the gradient, shared by every page that asks for the same two colours.</summary>
    public static Texture Picture(Color top, Color bottom) => Pictures.GetOrAdd((top, bottom), key =>
    {
        var t = new Texture(4, 256, "gradient");
        Painter.VerticalGradient(t, key.top, key.bottom);
        t.Apply();
        return t;
    });
}
