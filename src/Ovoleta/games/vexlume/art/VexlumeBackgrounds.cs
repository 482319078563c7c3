using Engine;

namespace InApp_Vexlume;

/// <summary>The bright backgrounds a level draws from: a soft gradient with floating bubbles and sparkles.</summary>
public static class VexlumeBackgrounds
{
    public const int Width = 200, Height = 300;

    private static readonly Lazy<Texture[]> _all = new(() =>
        Enumerable.Range(0, VexlumePalette.Backgrounds.Length).Select(Paint).ToArray());

    /// <summary>
    /// The pictures, each a tile that repeats sideways without a seam: a bubble or a star that crosses one
    /// side comes back in at the other, so the window beside the fitted view goes on with the same picture.
    /// </summary>
    public static IReadOnlyList<Texture> All => _all.Value;

    private static Texture Paint(int k)
    {
        var (top, bottom, bubbles) = VexlumePalette.Backgrounds[k];
        var t = new Texture(Width, Height, "vexlume_background_" + k.ToString(System.Globalization.CultureInfo.InvariantCulture)) { wrapMode = TextureWrapMode.Repeat };
        Painter.VerticalGradient(t, top, bottom);
        // The same scatter for every picture, but turned by its number: no random source at paint time.
        for (int i = 0; i < 26; i++)
        {
            float x0 = (i * 73 + k * 31) % Width, y = (i * 47 + k * 59) % Height, r = 4 + (i * 7 + k) % 14;
            foreach (float x in new[] { x0 - Width, x0, x0 + Width })
            {
                if (x + r < 0 || x - r >= Width) continue;
                if (i % 4 == 0) Painter.Star(t, x, y, r * 0.8f, r * 0.35f, bubbles.WithAlpha(bubbles.a * 1.4f));
                else
                {
                    Painter.FillCircle(t, x, y, r, bubbles);
                    Painter.FillCircle(t, x - r * 0.35f, y - r * 0.35f, r * 0.25f, Color.white.WithAlpha(0.5f));
                }
            }
        }
        t.Apply();
        return t;
    }
}
