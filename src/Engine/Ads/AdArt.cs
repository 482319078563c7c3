/*
 * Draws the pictures that the full-screen ad shows: its backdrop, its close button and its product
 * image. Each sits behind a Lazy, so it is painted and applied on the first read of its property
 * and the same texture is handed back after that.
 */
using System.Numerics;

namespace Engine.Ads;

/// <summary>The stand-in's own pictures, made once per run; plain enough that nobody takes them for a real advertiser.</summary>
internal static class AdArt
{
    private static readonly Lazy<Texture> BackdropPicture = new(() =>
    {
        var t = new Texture(8, 256, "ad-backdrop");
        Painter.VerticalGradient(t, Color.Rgb(58, 42, 110), Color.Rgb(24, 90, 150));
        t.Apply();
        return t;
    });

    private static readonly Lazy<Texture> ClosePicture = new(() =>
    {
        var t = new Texture(96, 96, "ad-close");
        Painter.FillCircle(t, 48, 48, 44, Color.Rgb(20, 20, 28, 230));
        Painter.Ring(t, 48, 48, 42, 4, Color.white);
        // The strokes end 17 pixels either side of the centre at 48, about 24 out along the
        // diagonal, which keeps the cross inside the ring of radius 42.
        Painter.Line(t, new Vector2(31, 31), new Vector2(65, 65), 9, Color.white);
        Painter.Line(t, new Vector2(65, 31), new Vector2(31, 65), 9, Color.white);
        t.Apply();
        return t;
    });

    private static readonly Lazy<Texture> ProductPicture = new(() =>
    {
        var t = new Texture(256, 256, "ad-product");
        Painter.FillRoundedRect(t, 8, 8, 240, 240, 40, Color.Rgb(255, 246, 225));
        Painter.FillCircle(t, 128, 128, 84, Color.Rgb(255, 190, 60));
        Painter.Star(t, 128, 132, 62, 26, Color.Rgb(255, 255, 255));
        t.Apply();
        return t;
    });

    public static Texture Backdrop => BackdropPicture.Value;
    public static Texture Close => ClosePicture.Value;
    public static Texture Product => ProductPicture.Value;
}
