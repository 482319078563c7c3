using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// The booster bar's pictures in one atlas: per booster an open picture (a bright disc in the booster's
/// colour with a glowing ring round it) and an inactive one (the same icon grey and flat, with a little
/// lock), the hint hand that points to the left, and the soft golden glow that marks the boxes of the
/// Identical booster. The inactive sprites carry "inactive" in their names: the bar tells a closed
/// button by its picture's name.
/// </summary>
public static class PindoraBoosterArt
{
    public const int Cell = 128;
    private const int Columns = 4, Rows = 3;
    private const int HandCell = 10, GlowCell = 11;

    /// <summary>The boosters' disc colours, in the bar's order.</summary>
    private static readonly Color[] Discs =
    {
        Color.Rgb(40, 155, 255),
        Color.Rgb(170, 85, 245),
        Color.Rgb(255, 135, 25),
        Color.Rgb(45, 190, 95),
        Color.Rgb(240, 55, 120),
    };

    private static readonly Lazy<Texture> _atlas = new(Paint);
    private static readonly Lazy<Sprite[]> _sprites = new(() =>
        Enumerable.Range(0, Columns * Rows).Select(i => new Sprite(Atlas, CellRect(i), new Vector2(0.5f, 0.5f), Cell) { name = SpriteName(i) }).ToArray());

    public static Texture Atlas => _atlas.Value;

    /// <summary>The open picture of the booster at <paramref name="index"/> in <see cref="BoosterWindows.Names"/>.</summary>
    public static Sprite On(int index) => _sprites.Value[index];

    /// <summary>The inactive picture of the booster at <paramref name="index"/>; its name contains "inactive".</summary>
    public static Sprite Off(int index) => _sprites.Value[BoosterWindows.Names.Length + index];

    /// <summary>The hint hand; its fingertip is at the middle of the picture's left edge.</summary>
    public static Sprite Hand => _sprites.Value[HandCell];

    /// <summary>A round glow, brightest in the middle and gone at the cell's edge.</summary>
    public static Sprite Glow => _sprites.Value[GlowCell];

    private static string SpriteName(int i)
    {
        int n = BoosterWindows.Names.Length;
        if (i < n) return "booster_" + BoosterWindows.Names[i] + "_on";
        if (i < 2 * n) return "booster_" + BoosterWindows.Names[i - n] + "_inactive";
        return i == HandCell ? "booster_hint_hand" : i == GlowCell ? "booster_magic_glow" : "booster_unused";
    }

    private static Rect CellRect(int i) => new(i % Columns * Cell, i / Columns * Cell, Cell, Cell);

    private static Vector2 Centre(int i)
    {
        var r = CellRect(i);
        return new Vector2(r.x + Cell / 2f, r.y + Cell / 2f);
    }

    private static Texture Paint()
    {
        var t = new Texture(Columns * Cell, Rows * Cell, "pindora_boosters");
        Painter.Fill(t, Color.clear);
        int n = BoosterWindows.Names.Length;
        for (int i = 0; i < n; i++)
        {
            OpenDisc(t, Centre(i), Discs[i]);
            Icon(t, i, Centre(i));
            var off = Centre(n + i);
            ClosedDisc(t, off);
            Icon(t, i, off);
            Flatten(t, CellRect(n + i));
            Lock(t, off + new Vector2(30, 30));
        }
        HintHand(t, Centre(HandCell));
        SoftGlow(t, Centre(GlowCell), Color.Rgb(255, 215, 60));
        t.Apply();
        return t;
    }

    private static void OpenDisc(Texture t, Vector2 c, Color colour)
    {
        // The glow: rings of light that add up towards the disc.
        var light = colour.Shade(0.55f);
        for (float r = 63; r > 50; r -= 1.5f) Painter.FillCircle(t, c.X, c.Y, r, light.WithAlpha(0.09f));
        Painter.Ring(t, c.X, c.Y, 52, 5, Color.Rgb(255, 250, 200));
        Painter.FillCircle(t, c.X, c.Y + 2, 48, colour.Shade(-0.35f));
        Painter.FillCircle(t, c.X, c.Y, 46, colour);
        Painter.FillRoundedRect(t, c.X - 28, c.Y - 40, 56, 22, 11, Color.white.WithAlpha(0.35f));
    }

    private static void ClosedDisc(Texture t, Vector2 c)
    {
        Painter.FillCircle(t, c.X, c.Y + 2, 48, Color.Rgb(120, 120, 128));
        Painter.FillCircle(t, c.X, c.Y, 46, Color.Rgb(165, 165, 172));
    }

    /// <summary>Turns a cell grey and lowers its contrast, so that a closed button reads as asleep.</summary>
    private static void Flatten(Texture t, Rect cell)
    {
        var p = t.Pixels;
        for (int y = (int)cell.y; y < (int)cell.yMax; y++)
            for (int x = (int)cell.x; x < (int)cell.xMax; x++)
            {
                int i = (y * t.width + x) * 4;
                if (p[i + 3] == 0) continue;
                float l = 0.3f * p[i] + 0.59f * p[i + 1] + 0.11f * p[i + 2];
                byte v = (byte)Math.Clamp(150 + (l - 150) * 0.45f, 0, 255);
                p[i] = p[i + 1] = v;
                p[i + 2] = (byte)Math.Min(255, v + 6);
            }
    }

    private static void Lock(Texture t, Vector2 c)
    {
        Painter.FillCircle(t, c.X, c.Y, 20, Color.Rgb(95, 95, 105));
        Painter.Ring(t, c.X, c.Y - 5, 7, 4, Color.Rgb(225, 225, 230));
        Painter.FillRoundedRect(t, c.X - 10, c.Y - 3, 20, 15, 4, Color.Rgb(225, 225, 230));
        Painter.FillCircle(t, c.X, c.Y + 4, 2.5f, Color.Rgb(95, 95, 105));
    }

    private static void Icon(Texture t, int booster, Vector2 c)
    {
        switch (BoosterWindows.Names[booster])
        {
            case "Minimize": Shrink(t, c); break;
            case "Identical": MagicPair(t, c); break;
            case "Reorganize": Shuffle(t, c); break;
            case "DeleteSame": Broom(t, c); break;
            default: Gem(t, c); break;
        }
    }

    /// <summary>Four arrows from the corners into a small box in the middle.</summary>
    private static void Shrink(Texture t, Vector2 c)
    {
        Painter.FillRoundedRect(t, c.X - 9, c.Y - 9, 18, 18, 5, Color.white);
        foreach (var d in new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(-1, 1), new Vector2(1, 1) })
        {
            var from = c + d * 31;
            var tip = c + d * 14;
            Painter.Line(t, from, tip + d * 4, 7, Color.white);
            // The head: a triangle pointing at the middle.
            var side = new Vector2(-d.Y, d.X);
            Painter.Polygon(t, new[] { tip, tip + d * 13 + side * 9, tip + d * 13 - side * 9 }, Color.white);
        }
    }

    /// <summary>Two matching boxes under a magic wand with a star at its tip.</summary>
    private static void MagicPair(Texture t, Vector2 c)
    {
        foreach (float dx in new[] { -15f, 15f })
        {
            Painter.FillRoundedRect(t, c.X + dx - 13, c.Y + 2, 26, 26, 7, Color.Rgb(200, 120, 20));
            Painter.FillRoundedRect(t, c.X + dx - 11, c.Y + 3, 22, 21, 6, PindoraPalette.Gold);
            Painter.FillRoundedRect(t, c.X + dx - 8, c.Y + 6, 14, 6, 3, Color.white.WithAlpha(0.7f));
        }
        Painter.Line(t, c + new Vector2(-20, -4), c + new Vector2(8, -24), 7, PindoraPalette.Ink);
        Painter.Line(t, c + new Vector2(2, -20), c + new Vector2(8, -24), 7, Color.white);
        Painter.Star(t, c.X + 14, c.Y - 28, 15, 6, Color.Rgb(255, 245, 120));
        Painter.FillCircle(t, c.X - 26, c.Y - 22, 3, Color.white);
        Painter.FillCircle(t, c.X + 30, c.Y - 8, 2.5f, Color.white);
    }

    /// <summary>Two arrows that cross on their way to the right.</summary>
    private static void Shuffle(Texture t, Vector2 c)
    {
        foreach (float s in new[] { -1f, 1f })
        {
            var path = new[] { c + new Vector2(-30, -14 * s), c + new Vector2(-12, -14 * s), c + new Vector2(8, 14 * s), c + new Vector2(20, 14 * s) };
            for (int i = 1; i < path.Length; i++) Painter.Line(t, path[i - 1], path[i], 8, Color.white);
            var tip = c + new Vector2(33, 14 * s);
            Painter.Polygon(t, new[] { tip, tip + new Vector2(-15, -11), tip + new Vector2(-15, 11) }, Color.white);
        }
    }

    /// <summary>A broom sweeping over a grey stone, with a puff of dust.</summary>
    private static void Broom(Texture t, Vector2 c)
    {
        Painter.FillRoundedRect(t, c.X - 2, c.Y + 8, 34, 24, 10, Color.Rgb(85, 85, 100));
        Painter.FillRoundedRect(t, c.X, c.Y + 9, 30, 19, 9, Color.Rgb(140, 140, 155));
        Painter.Line(t, c + new Vector2(8, 14), c + new Vector2(16, 22), 3, Color.Rgb(85, 85, 100));
        Painter.Line(t, c + new Vector2(28, -34), c + new Vector2(-6, 6), 7, Color.Rgb(150, 85, 40));
        Painter.Polygon(t, new[] { c + new Vector2(-2, 0), c + new Vector2(-12, 10), c + new Vector2(-30, 30), c + new Vector2(-12, 32), c + new Vector2(0, 12) }, Color.Rgb(255, 215, 80));
        Painter.Line(t, c + new Vector2(-4, 6), c + new Vector2(-12, 2), 6, Color.Rgb(200, 60, 60));
        foreach (var (dx, dy, r) in new[] { (-30f, 8f, 4f), (-34f, 18f, 3f), (-24f, -2f, 2.5f) }) Painter.FillCircle(t, c.X + dx, c.Y + dy, r, Color.white.WithAlpha(0.85f));
    }

    /// <summary>A faceted gem with a glint.</summary>
    private static void Gem(Texture t, Vector2 c)
    {
        Painter.FillCircle(t, c.X, c.Y, 34, Color.white.WithAlpha(0.25f));
        Vector2 P(float x, float y) => c + new Vector2(x, y);
        Painter.Polygon(t, new[] { P(-27, -8), P(-14, -24), P(14, -24), P(27, -8), P(0, 28) }, Color.Rgb(30, 120, 190));
        Painter.Polygon(t, new[] { P(-23, -8), P(-12, -21), P(12, -21), P(23, -8), P(0, 23) }, Color.Rgb(90, 225, 255));
        Painter.Polygon(t, new[] { P(-12, -21), P(12, -21), P(7, -8), P(-7, -8) }, Color.Rgb(200, 250, 255));
        Painter.Polygon(t, new[] { P(-7, -8), P(7, -8), P(0, 23) }, Color.Rgb(150, 240, 255));
        Painter.Line(t, P(-23, -8), P(23, -8), 2, Color.white.WithAlpha(0.8f));
        FourPoint(t, P(18, -22), 13, 3, Color.white);
    }

    private static void FourPoint(Texture t, Vector2 c, float outer, float inner)
        => FourPoint(t, c, outer, inner, Color.white);

    private static void FourPoint(Texture t, Vector2 c, float outer, float inner, Color colour)
    {
        var pts = new List<Vector2>();
        for (int i = 0; i < 8; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 4;
            pts.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? outer : inner));
        }
        Painter.Polygon(t, pts, colour);
    }

    /// <summary>A hand whose forefinger points to the left, its tip at the cell's left edge, with a blue cuff.</summary>
    private static void HintHand(Texture t, Vector2 c)
    {
        var skin = Color.Rgb(255, 214, 180);
        var rim = Color.Rgb(190, 120, 90);
        Painter.FillRoundedRect(t, c.X + 36, c.Y - 26, 26, 62, 8, Color.Rgb(40, 110, 220));
        Painter.FillRoundedRect(t, c.X + 40, c.Y - 22, 8, 54, 4, Color.white.WithAlpha(0.4f));
        foreach (var (colour, g) in new[] { (rim, 4f), (skin, 0f) })
        {
            Painter.FillRoundedRect(t, c.X - 60 - g, c.Y - 11 - g, 72 + 2 * g, 22 + 2 * g, 11 + g, colour);
            Painter.FillRoundedRect(t, c.X - 12 - g, c.Y - 22 - g, 52 + 2 * g, 58 + 2 * g, 18 + g, colour);
            Painter.FillRoundedRect(t, c.X - 4 - g, c.Y - 30 - g, 30 + 2 * g, 18 + 2 * g, 9 + g, colour);
            for (int i = 0; i < 3; i++)
                Painter.FillRoundedRect(t, c.X - 22 - g, c.Y + 10 + i * 10 - g, 36 + 2 * g, 14 + 2 * g, 7 + g, colour);
        }
        Painter.FillRoundedRect(t, c.X - 54, c.Y - 7, 16, 7, 3, Color.white.WithAlpha(0.7f));
    }

    /// <summary>A glow that fades smoothly from the middle to nothing at the cell's edge.</summary>
    private static void SoftGlow(Texture t, Vector2 c, Color colour)
    {
        var (r, g, b, _) = colour.ToBytes();
        var p = t.Pixels;
        const float radius = Cell / 2f - 1;
        for (int y = (int)(c.Y - radius); y < (int)(c.Y + radius); y++)
            for (int x = (int)(c.X - radius); x < (int)(c.X + radius); x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), c) / radius;
                if (d >= 1) continue;
                // Full near the middle, where the box hides it, and a wide bright rim that fades out late.
                float a = MathF.Pow(1 - d * d, 1.3f);
                int i = (y * t.width + x) * 4;
                (p[i], p[i + 1], p[i + 2], p[i + 3]) = (r, g, b, (byte)(a * 255));
            }
        FourPoint(t, c + new Vector2(-30, -26), 10, 2.5f);
        FourPoint(t, c + new Vector2(32, 22), 8, 2f);
    }
}
