/*
 * Paints the banner in code: the first read of Picture runs the painter, and later reads return
 * the same texture, so a change made by one user shows for all.
 */
using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>The developer test banner's house-ad picture: 320 by 50, a strip of the game's boxes and a play sign.</summary>
public static class PindoraTestBannerArt
{
    private static readonly Lazy<Texture> _picture = new(() =>
    {
        var t = new Texture(320, 50, "pindora_test_banner");
        Painter.VerticalGradient(t, Color.Rgb(120, 200, 255), Color.Rgb(70, 140, 240));
        for (int i = 0; i < 6; i++)
        {
            var fill = PindoraEntryArt.BoxColours[i].fill;
            // The dark square is 32 pixels and the face 28, leaving a rim of 2 at the left and
            // right.
            Painter.FillRoundedRect(t, 10 + i * 36, 9, 32, 32, 8, Color.Lerp(fill, Color.black, 0.3f));
            Painter.FillRoundedRect(t, 12 + i * 36, 10, 28, 28, 7, fill);
        }
        Painter.FillCircle(t, 285, 25, 19, Color.white);
        Painter.Polygon(t, new[] { new System.Numerics.Vector2(279, 14), new System.Numerics.Vector2(295, 25), new System.Numerics.Vector2(279, 36) }, Color.Rgb(70, 200, 90));
        t.Apply();
        return t;
    });

    public static Texture Picture => _picture.Value;
}
