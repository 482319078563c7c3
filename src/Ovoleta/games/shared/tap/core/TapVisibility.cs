using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>The view test of the decorations: whether a renderer's bounds lie at least partly inside the camera's view.</summary>
public static class TapVisibility
{
    public static bool IsVisibleFrom(Renderer renderer, Camera camera) => camera.IsInView(renderer.bounds);
}
