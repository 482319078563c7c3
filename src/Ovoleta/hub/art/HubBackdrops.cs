/*
 * Paints three backgrounds, each on the first read of its property and then kept and shared. Page
 * and SkinPage come from the same Sky routine with different colours, noise seeds and scattered
 * shapes, while EggScene is computed pixel by pixel as rays. Later shapes cover earlier ones, so
 * the gradient or rays come first and Apply last. Fixed noise seeds keep the pictures the same in
 * every run.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// The hub's backgrounds: a warm sky with soft clouds and sprinkles behind the egg page, a lilac sky
/// with hearts behind the skin page, and a sunburst of sweet colours behind the egg scene.
/// </summary>
public static class HubBackdrops
{
    private static readonly Lazy<Texture> _page = new(() => Sky("hub_sky", Color.Rgb(120, 200, 255), Color.Rgb(255, 226, 150), hearts: false));
    private static readonly Lazy<Texture> _skins = new(() => Sky("skin_sky", Color.Rgb(190, 160, 255), Color.Rgb(255, 200, 230), hearts: true));
    private static readonly Lazy<Texture> _burst = new(Sunburst);

    public static Texture Page => _page.Value;
    public static Texture SkinPage => _skins.Value;
    public static Texture EggScene => _burst.Value;

    private static Texture Sky(string name, Color top, Color bottom, bool hearts)
    {
        var t = new Texture(512, 384, name);
        Painter.VerticalGradient(t, top, bottom);
        // Clouds and sprinkles draw from this one sequence, so a change to the cloud loop also
        // moves every sprinkle.
        var noise = new ArtNoise(hearts ? 7u : 3u);
        for (int k = 0; k < 5; k++)
        {
            float x = noise.Next(512), y = 40 + noise.Next(140);
            // Four puffs at x offsets -33, -11, 11 and 33; the odd ones sit 10 higher and are 8
            // larger in radius, which gives the uneven top.
            for (int b = 0; b < 4; b++) Painter.FillCircle(t, x + b * 22 - 33, y + (b % 2) * -10, 24 + (b % 2) * 8, Color.white.WithAlpha(0.55f));
        }
        for (int k = 0; k < 60; k++)
        {
            // Drawn even for the white stars, which ignore it, so each piece uses three numbers.
            var c = HubPalette.Brights[noise.Next(8)].WithAlpha(0.55f);
            float x = noise.Next(512), y = noise.Next(384);
            if (hearts)
            {
                Painter.FillCircle(t, x - 4, y, 5, c);
                Painter.FillCircle(t, x + 4, y, 5, c);
                Painter.Polygon(t, new[] { new Vector2(x - 9, y + 1), new Vector2(x + 9, y + 1), new Vector2(x, y + 11) }, c);
            }
            else if (k % 2 == 0) Painter.Line(t, new Vector2(x, y), new Vector2(x + 8, y + 5), 4, c);
            else Painter.Star(t, x, y, 6, 2.5f, Color.white.WithAlpha(0.7f));
        }
        // A soft ground band where the eggs stand.
        Painter.FillRoundedRect(t, -40, 330, 592, 120, 60, Color.Rgb(255, 255, 255, 70));
        t.Apply();
        return t;
    }

    private static Texture Sunburst()
    {
        var t = new Texture(512, 512, "egg_sunburst");
        Color a = Color.Rgb(255, 214, 120), b = Color.Rgb(255, 180, 200);
        for (int y = 0; y < 512; y++)
            for (int x = 0; x < 512; x++)
            {
                float dx = x - 256, dy = y - 256;
                // Maps the angle to 0..1, cut into 24 rays of 15 degrees. Straight left gives
                // exactly 1 and so ray 24, which is even like ray 0 beside it; an odd ray count
                // would break that match.
                float ang = MathF.Atan2(dy, dx) / (MathF.PI * 2) + 0.5f;
                bool ray = ((int)(ang * 24)) % 2 == 0;
                // Reaches 1 at 300 pixels from the centre, so only the corners get the full 0.55
                // of purple.
                float fade = MathF.Min(1, MathF.Sqrt(dx * dx + dy * dy) / 300);
                var c = Color.Lerp(ray ? a : b, Color.Rgb(170, 120, 230), fade * 0.55f);
                t.SetPixel(x, y, c);
            }
        var noise = new ArtNoise(11);
        for (int k = 0; k < 40; k++) Painter.Star(t, noise.Next(512), noise.Next(512), 5 + noise.Next(5), 2, Color.white.WithAlpha(0.6f));
        t.Apply();
        return t;
    }
}
