using System.Numerics;
using Pelloq_MobilePaint;

namespace Ovoleta.Tests.Games.Casual.Painting;

/// <summary>
/// Where things are on the painting's canvas, which lies across the screen from its bottom-left corner:
/// the outline's drawing (made on a square of <see cref="PaintingArt.Size"/>) stands as high as the canvas
/// and in its middle.
/// </summary>
internal static class PaintingPage
{
    /// <summary>The canvas pixel (rows from the bottom) of a point of the drawing's square (rows from the bottom).</summary>
    public static (int x, int y) Pixel(MobilePaint paint, float x, float y)
    {
        float k = paint.texHeight / (float)PaintingArt.Size, left = (paint.texWidth - PaintingArt.Size * k) / 2;
        return ((int)(left + x * k), (int)(y * k));
    }

    /// <summary>The screen point (y down) over a point of the drawing's square.</summary>
    public static Vector2 Screen(MobilePaint paint, int screenWidth, int screenHeight, float x, float y)
    {
        var (px, py) = Pixel(paint, x, y);
        float across = screenWidth + paint.canvasSizeAdjust.X, up = screenHeight + paint.canvasSizeAdjust.Y;
        return new Vector2((px + 0.5f) * across / paint.texWidth, screenHeight - (py + 0.5f) * up / paint.texHeight);
    }

    /// <summary>The canvas pixel under a screen point (y down).</summary>
    public static (int x, int y) UnderScreen(MobilePaint paint, int screenWidth, int screenHeight, float sx, float sy)
    {
        float across = screenWidth + paint.canvasSizeAdjust.X, up = screenHeight + paint.canvasSizeAdjust.Y;
        return ((int)(sx * paint.texWidth / across), (int)((screenHeight - sy) * paint.texHeight / up));
    }
}
