using Engine;
using Ovoleta.Games.Tap;

namespace Frolla
{
    /// <summary>The view test of the Frolla decorations.</summary>
    public static class RendererExtensions
    {
        public static bool IsVisibleFrom(this Renderer renderer, Camera camera) => TapVisibility.IsVisibleFrom(renderer, camera);
    }
}
