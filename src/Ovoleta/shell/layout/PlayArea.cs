using System.Numerics;
using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// Declares the part of the world in which a scene's game is played, so that a layout check can keep
/// banners and other screens off it. The area is centred on the object, <see cref="size"/> wide and
/// high in world units, <see cref="depth"/> deep (a ground seen from above is wide and deep, not high),
/// seen through <see cref="view"/> (the main camera when none is set).
/// </summary>
public sealed class PlayArea : Component
{
    public Vector2 size = Vector2.One;
    public float depth;
    public Camera? view;

    /// <summary>The area on screen, or null without a camera.</summary>
    public Rect? ScreenArea()
    {
        var cam = view ?? Camera.Main(Host);
        if (cam == null) return null;
        var c = transform.position;
        return ScreenTargets.Project(cam, new Vector3(c.X - size.X / 2, c.Y - size.Y / 2, c.Z - depth / 2), new Vector3(c.X + size.X / 2, c.Y + size.Y / 2, c.Z + depth / 2));
    }
}
