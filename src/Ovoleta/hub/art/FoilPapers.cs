/*
 * Paints the egg wrapping papers in code and keeps each one after its first use. Get and All reach
 * a paper through its Lazy entry, which runs Make once; Make picks a pattern by index, adds
 * glitter to the later papers, then lays the foil shine over the result. Scattered pieces and
 * crinkle come from number sequences seeded by the paper's index, so a paper looks the same in
 * every run. The textures are shared: whoever changes the pixels of one changes it for every user
 * of that paper.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// The eggs' wrapping papers: 25 bright foil patterns of 256 by 256 pixels (stripes, dots, stars,
/// hearts, checks, waves, zigzags, flowers, confetti and more), each with a metallic sheen and a fine
/// crinkle, so that the foil catches the eye before it is scratched. The egg scene's covers read
/// paper ("Ovoleta.EggIndex" mod 24); the skin page deals all 25. Every paper is fully opaque, which
/// the scratch measure counts on.
/// </summary>
public static class FoilPapers
{
    /// <summary>
    /// Sets both the length of Papers and the wrap in Get, so index 25 gives paper 0 and -1 gives
    /// paper 24.
    /// </summary>
    public const int Count = 25;
    public const int Size = 256;

    /// <summary>
    /// Nothing is painted here: each entry holds its own i and calls Make when its Value is first
    /// read.
    /// </summary>
    private static readonly Lazy<Texture>[] Papers = Enumerable.Range(0, Count).Select(i => new Lazy<Texture>(() => Make(i))).ToArray();

    /// <summary>Paper <paramref name="index"/>, wrapped into 0..24.</summary>
    public static Texture Get(int index) => Papers[((index % Count) + Count) % Count].Value;

    /// <summary>
    /// Reading this paints every paper not yet made, 65,536 pixels each, and builds a new list each
    /// time; the textures in it are the shared ones.
    /// </summary>
    public static IReadOnlyList<Texture> All => Papers.Select(p => p.Value).ToList();

    /// <summary>
    /// Needs at least eight entries in Brights. Offsets 0, 3 and 5 in Make differ modulo 8, so a, b
    /// and c are three different entries; paper 10 takes 2, 5 and 7.
    /// </summary>
    private static Color C(int i) => HubPalette.Brights[((i % 8) + 8) % 8];

    private static Texture Make(int i)
    {
        var t = new Texture(Size, Size, "foil_" + i);
        Color a = C(i), b = C(i + 3), c = C(i + 5);
        // Papers 13 to 24 reuse patterns 0 to 11, mostly with other colours: paper 0 starts from
        // bright 0 and paper 13 from bright 5. Patterns 2 and 9 ignore a, b and c, so there only
        // the glitter and the crinkle tell the two papers apart. The default case is paper 12
        // alone.
        switch (i % 13)
        {
            case 0: Stripes(t, a, b, 24, diagonal: true); break;
            case 1: Painter.Fill(t, a); Dots(t, b, 14, 40, offsetRows: true); break;
            case 2: Painter.Fill(t, HubPalette.Grape); Stars(t, HubPalette.Lemon, 30, 48); break;
            case 3: Painter.Fill(t, b); Hearts(t, HubPalette.Cherry, HubPalette.Cream, 44); break;
            case 4: Checks(t, a, b, 32); break;
            case 5: Waves(t, a, b, c); break;
            case 6: Zigzag(t, a, b, c); break;
            case 7: Painter.Fill(t, a); Flowers(t, b, HubPalette.Lemon, 52); break;
            case 8: Painter.Fill(t, HubPalette.Cream); Confetti(t, i); break;
            case 9: Rainbow(t); break;
            case 10: Rings(t, a, b); break;
            case 11: Painter.Fill(t, a); Diamonds(t, b, c, 42); break;
            default: Stripes(t, a, HubPalette.Cream, 18, diagonal: false); Dots(t, b, 9, 64, offsetRows: false); break;
        }
        if (i >= 13) Sprinkle(t, i);
        // Must come after all painting, because it shades what is there and makes every pixel
        // opaque.
        Sheen(t, i);
        t.Apply();
        return t;
    }

    private static void PerPixel(Texture t, Func<int, int, Color> at)
    {
        for (int y = 0; y < t.height; y++)
            for (int x = 0; x < t.width; x++) t.SetPixel(x, y, at(x, y));
    }

    private static void Stripes(Texture t, Color a, Color b, int width, bool diagonal) =>
        PerPixel(t, (x, y) => ((diagonal ? x + y : x) / width) % 2 == 0 ? a : b);

    private static void Checks(Texture t, Color a, Color b, int size) =>
        PerPixel(t, (x, y) => ((x / size) + (y / size)) % 2 == 0 ? a : b);

    private static void Waves(Texture t, Color a, Color b, Color c) => PerPixel(t, (x, y) =>
    {
        // Two full waves cross the picture, 10 pixels up and down. At the top w can fall to -10,
        // which gives band -1; the wrap below turns that into 2, colour c, the one that comes
        // before a in the cycle.
        float w = y + 10 * MathF.Sin(x / (float)Size * MathF.PI * 4);
        int band = (int)MathF.Floor(w / 22f);
        return ((band % 3 + 3) % 3) switch { 0 => a, 1 => b, _ => c };
    });

    private static void Zigzag(Texture t, Color a, Color b, Color c) => PerPixel(t, (x, y) =>
    {
        // Runs from 16 down to 0 and back over 32 pixels, so eight teeth fit across the 256.
        float tooth = MathF.Abs((x % 32) - 16);
        int band = (int)MathF.Floor((y + tooth) / 20f);
        return ((band % 3 + 3) % 3) switch { 0 => a, 1 => b, _ => c };
    });

    private static void Rainbow(Texture t) => PerPixel(t, (x, y) => HubPalette.Brights[(y / 32) % 8]);

    private static void Rings(Texture t, Color a, Color b) => PerPixel(t, (x, y) =>
    {
        float d = Vector2.Distance(new(x % 64, y % 64), new(32, 32));
        return ((int)(d / 8)) % 2 == 0 ? a : b;
    });

    private static void Dots(Texture t, Color dot, float radius, int step, bool offsetRows)
    {
        // The loop runs past the edge so that shapes cut by the border are drawn too. With step 40
        // the last row is centred at 260, and a dot of radius 14 still shows from 246 on. This
        // relies on Painter accepting centres outside the texture.
        for (int row = 0, y = step / 2; y < Size + step; y += step, row++)
            for (int x = (offsetRows && row % 2 == 1) ? 0 : step / 2; x < Size + step; x += step)
                Painter.FillCircle(t, x, y, radius, dot);
    }

    private static void Stars(Texture t, Color star, float outer, int step)
    {
        // Here outer is the full width and is halved for the call: 30 gives 15 and about 6.7.
        for (int row = 0, y = step / 2; y < Size + step; y += step, row++)
            for (int x = row % 2 == 0 ? step / 2 : 0; x < Size + step; x += step)
                Painter.Star(t, x, y, outer / 2, outer / 4.5f, star);
    }

    private static void Hearts(Texture t, Color heart, Color small, int step)
    {
        for (int row = 0, y = step / 2; y < Size + step; y += step, row++)
            for (int x = row % 2 == 0 ? step / 2 : 0; x < Size + step; x += step)
            {
                float r = step * 0.18f;
                // Two overlapping circles form the lobes and the triangle below closes the heart,
                // its point at the larger y, which is lower in the picture.
                Painter.FillCircle(t, x - r * 0.9f, y - r * 0.4f, r, heart);
                Painter.FillCircle(t, x + r * 0.9f, y - r * 0.4f, r, heart);
                Painter.Polygon(t, new[] { new Vector2(x - r * 1.85f, y - r * 0.1f), new Vector2(x + r * 1.85f, y - r * 0.1f), new Vector2(x, y + r * 1.9f) }, heart);
                Painter.FillCircle(t, x + step / 2f, y + step / 2f, 3, small);
            }
    }

    private static void Flowers(Texture t, Color petal, Color middle, int step)
    {
        for (int row = 0, y = step / 2; y < Size + step; y += step, row++)
            for (int x = row % 2 == 0 ? step / 2 : 0; x < Size + step; x += step)
            {
                for (int k = 0; k < 5; k++)
                {
                    float ang = k * MathF.PI * 2 / 5;
                    Painter.FillCircle(t, x + MathF.Cos(ang) * 9, y + MathF.Sin(ang) * 9, 8, petal);
                }
                // Drawn after the petals, which reach to within 1 pixel of the centre, so it
                // covers the gap and their inner ends.
                Painter.FillCircle(t, x, y, 6, middle);
            }
    }

    private static void Diamonds(Texture t, Color fill, Color edge, int step)
    {
        for (int row = 0, y = step / 2; y < Size + step; y += step, row++)
            for (int x = row % 2 == 0 ? step / 2 : 0; x < Size + step; x += step)
            {
                float h = step * 0.42f, w = step * 0.28f;
                // The larger diamond goes first; the 0.6 copy on top leaves the rest of it visible
                // as a rim.
                Painter.Polygon(t, new[] { new Vector2(x, y - h), new Vector2(x + w, y), new Vector2(x, y + h), new Vector2(x - w, y) }, edge);
                Painter.Polygon(t, new[] { new Vector2(x, y - h * 0.6f), new Vector2(x + w * 0.6f, y), new Vector2(x, y + h * 0.6f), new Vector2(x - w * 0.6f, y) }, fill);
            }
    }

    private static void Confetti(Texture t, int seed)
    {
        // The order of the draws fixes the picture: one more or one fewer call moves every later
        // piece.
        var rng = new ArtNoise((uint)seed * 7919);
        for (int k = 0; k < 90; k++)
        {
            var c = HubPalette.Brights[rng.Next(8)];
            float x = rng.Next(Size), y = rng.Next(Size);
            if (k % 3 == 0) Painter.FillCircle(t, x, y, 5 + rng.Next(4), c);
            else Painter.Line(t, new Vector2(x, y), new Vector2(x + rng.Next(-14, 15), y + rng.Next(-14, 15)), 6, c);
        }
    }

    /// <summary>Small glitter stars over the later papers, so that they differ from the first thirteen.</summary>
    private static void Sprinkle(Texture t, int seed)
    {
        var rng = new ArtNoise((uint)seed * 104729);
        for (int k = 0; k < 26; k++)
            Painter.Star(t, rng.Next(Size), rng.Next(Size), 7, 3, k % 2 == 0 ? Color.white.WithAlpha(0.9f) : HubPalette.Lemon);
    }

    /// <summary>A soft diagonal shine and a fine crinkle, the look of foil.</summary>
    private static void Sheen(Texture t, int seed)
    {
        var p = t.Pixels;
        uint h = (uint)(seed * 2654435761);
        for (int y = 0; y < t.height; y++)
            for (int x = 0; x < t.width; x++)
            {
                // Swings between 0 and 1, so with the crinkle of up to 0.04 either way k stays
                // within about 0.84 to 1.14.
                float band = MathF.Sin((x * 0.7f + y) / Size * MathF.PI * 2) * 0.5f + 0.5f;
                h = h * 1664525 + 1013904223;
                float crinkle = ((h >> 24) / 255f - 0.5f) * 0.08f;
                float k = 0.88f + band * 0.22f + crinkle;
                int i = (y * t.width + x) * 4;
                // At full band and no crinkle a channel of 200 becomes 200 * 1.10 + 14 = 234,
                // while 255 would pass 294 and is clamped before the cast, which could otherwise
                // wrap.
                for (int ch = 0; ch < 3; ch++) p[i + ch] = (byte)Math.Clamp(p[i + ch] * k + band * 14, 0, 255);
                p[i + 3] = 255;
            }
    }
}
