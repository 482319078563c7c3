using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>One frame's pointer as the framework's buttons read it: a press, a release, or neither.</summary>
public readonly record struct PointerSample(bool Press, bool Release, Vector3 Screen)
{
    public bool Any => Press || Release;
}

/// <summary>
/// The framework's buttons are plain objects whose world position and world scale are their hit area; no
/// colliders, no UI layout. Only the first touch counts (the mouse when no touch is down), and its
/// screen point becomes a world point through the main camera at depth 0.
/// </summary>
public static class TouchArea
{
    /// <summary>The first touch's began and ended phases, or the left mouse button's edges.</summary>
    public static PointerSample Sample(InputState input)
    {
        if (input.touchCount > 0)
        {
            var t = input.GetTouch(0);
            var screen = new Vector3(t.position.X, t.position.Y, 0);
            return new PointerSample(t.phase == TouchPhase.Began, t.phase == TouchPhase.Ended, screen);
        }
        return new PointerSample(input.GetMouseButtonDown(0), input.GetMouseButtonUp(0), input.mousePosition);
    }

    /// <summary>The screen point in the world of <paramref name="cam"/>, or of the main camera; null without a camera.</summary>
    public static Vector3? WorldPoint(EngineHost host, Vector3 screen, Camera? cam = null)
    {
        cam ??= Camera.Main(host);
        return cam?.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0));
    }

    /// <summary>
    /// As <see cref="WorldPoint"/>, for a tap on a button: null where the screen point lies beside the
    /// camera's view. A window of another shape than the view shows the backdrop there, and a button of
    /// the world beyond the view's edge (the next page's first card) is drawn by nothing.
    /// </summary>
    public static Vector3? ShownPoint(EngineHost host, Vector3 screen, Camera? cam = null)
    {
        cam ??= Camera.Main(host);
        if (cam == null || (cam.targetTexture == null && !cam.pixelRect.Contains(new Vector2(screen.X, screen.Y)))) return null;
        return WorldPoint(host, screen, cam);
    }

    /// <summary>
    /// Whether the world point (its z ignored) lies in the area centred on the object, as wide and high as
    /// its world scale: left and bottom edges inside, right and top edges outside. A negative scale on an
    /// axis leaves no area.
    /// </summary>
    public static bool Contains(Transform button, Vector3 world)
    {
        var p = button.position;
        var s = button.lossyScale;
        float left = p.X - s.X / 2, bottom = p.Y - s.Y / 2;
        return left <= world.X && world.X < left + s.X && bottom <= world.Y && world.Y < bottom + s.Y;
    }
}
