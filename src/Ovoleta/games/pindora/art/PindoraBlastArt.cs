using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// The pictures of the blasting specials: the round bomb with its lit fuse, the eater monster, the bright
/// starburst of an explosion, the zap of a caught box, the fireball and the eater's glow in one atlas,
/// and the dynamite's own pictures (resting, then 3, 2, 1), which its countdown swaps as whole textures.
/// </summary>
public static class PindoraBlastArt
{
    public const int Cell = 256;
    private const int Columns = 4;

    public enum Pic { Bomb, Eater, Explosion, Zap, Fireball, Pulse }

    private static readonly PictureSheet<Pic> _sheet = new("pindora_blasts", Cell, Columns, Paint);
    private static readonly Lazy<Texture[]> _dynamite = new(() => new[] { Dynamite(null), Dynamite("3"), Dynamite("2"), Dynamite("1") });

    public static readonly Color Fuse = Color.Rgb(255, 200, 60);
    public static readonly Color EaterBody = Color.Rgb(120, 210, 90);

    public static Texture Atlas => _sheet.Texture;

    private static readonly Lazy<Texture> _bolt = new(PaintBolt);

    /// <summary>
    /// The thunderbolt's ribbon: a zigzag with a soft glow, white so that the line's colours tint it,
    /// running along the texture's width (the line's length) and across its height (the line's width).
    /// </summary>
    public static Texture Bolt => _bolt.Value;

    /// <summary>The dynamite at rest, before its countdown.</summary>
    public static Texture DynamiteRest => _dynamite.Value[0];

    /// <summary>The countdown pictures, shown one a second: 3, 2, 1.</summary>
    public static IReadOnlyList<Texture> DynamiteCountdown => _dynamite.Value.Skip(1).ToArray();

    /// <summary>A shared transparent material showing one cell; objects that fade take their own copy.</summary>
    public static Material Material(Pic pic) => _sheet.Material(pic);

    public static Sprite Sprite(Pic pic) => _sheet.Sprite(pic, Cell);

    private static void Paint(Texture t, Pic pic, Vector2 c)
    {
        switch (pic)
        {
            case Pic.Bomb: Bomb(t, c); break;
            case Pic.Eater: Eater(t, c); break;
            case Pic.Explosion: Starburst(t, c); break;
            case Pic.Zap: Zap(t, c); break;
            case Pic.Fireball: Fireball(t, c); break;
            default: Glow(t, c); break;
        }
    }

    private static void Bomb(Texture t, Vector2 c)
    {
        var body = c + new Vector2(-8, 18);
        var ink = Color.Rgb(40, 36, 60);
        Painter.FillCircle(t, body.X, body.Y, 92, ink);
        Painter.FillCircle(t, body.X, body.Y, 84, Color.Rgb(62, 58, 88));
        // The shine that makes it a round ball.
        Painter.FillCircle(t, body.X - 30, body.Y - 32, 26, Color.white.WithAlpha(0.35f));
        Painter.FillCircle(t, body.X - 38, body.Y - 40, 10, Color.white.WithAlpha(0.8f));
        // The cap and the curled fuse.
        Painter.FillRoundedRect(t, body.X + 34, body.Y - 98, 40, 32, 8, ink);
        Painter.FillRoundedRect(t, body.X + 38, body.Y - 94, 32, 24, 6, Color.Rgb(150, 150, 170));
        Painter.Line(t, body + new Vector2(56, -96), body + new Vector2(72, -116), 8, Color.Rgb(190, 150, 90));
        Painter.Line(t, body + new Vector2(72, -116), body + new Vector2(92, -118), 8, Color.Rgb(190, 150, 90));
        // The spark at its tip.
        var tip = body + new Vector2(96, -118);
        Painter.Star(t, tip.X, tip.Y, 30, 12, Color.Rgb(255, 120, 40));
        Painter.Star(t, tip.X, tip.Y, 20, 9, Fuse);
        Painter.FillCircle(t, tip.X, tip.Y, 6, Color.white);
    }

    private static void Eater(Texture t, Vector2 c)
    {
        var rim = EaterBody.Shade(-0.45f);
        // Two little horns, then the round body.
        foreach (float side in new[] { -1f, 1f })
        {
            Painter.Polygon(t, new[] { c + new Vector2(side * 50, -80), c + new Vector2(side * 88, -122), c + new Vector2(side * 88, -64) }, rim);
            Painter.Polygon(t, new[] { c + new Vector2(side * 56, -80), c + new Vector2(side * 84, -112), c + new Vector2(side * 84, -70) }, Color.Rgb(255, 210, 90));
        }
        Painter.FillCircle(t, c.X, c.Y + 8, 116, rim);
        Painter.FillCircle(t, c.X, c.Y + 8, 108, EaterBody);
        Painter.FillCircle(t, c.X - 34, c.Y - 44, 34, Color.white.WithAlpha(0.3f));
        // Big friendly eyes.
        foreach (float side in new[] { -1f, 1f })
        {
            var eye = c + new Vector2(side * 40, -30);
            Painter.FillCircle(t, eye.X, eye.Y, 30, rim);
            Painter.FillCircle(t, eye.X, eye.Y, 26, Color.white);
            Painter.FillCircle(t, eye.X + 4, eye.Y + 4, 14, PindoraPalette.Ink);
            Painter.FillCircle(t, eye.X + 8, eye.Y - 2, 5, Color.white);
        }
        // The wide open mouth with its tongue and two teeth.
        var mouth = new List<Vector2>();
        for (int i = 0; i <= 16; i++)
        {
            float a = MathF.PI * i / 16f;
            mouth.Add(c + new Vector2(MathF.Cos(a) * 70, 24 + MathF.Sin(a) * 64));
        }
        Painter.Polygon(t, mouth, Color.Rgb(150, 30, 60));
        Painter.FillCircle(t, c.X + 8, c.Y + 70, 30, Color.Rgb(255, 110, 140));
        Painter.Polygon(t, new[] { c + new Vector2(-44, 24), c + new Vector2(-22, 24), c + new Vector2(-33, 46) }, Color.white);
        Painter.Polygon(t, new[] { c + new Vector2(22, 24), c + new Vector2(44, 24), c + new Vector2(33, 46) }, Color.white);
        Painter.FillCircle(t, c.X - 84, c.Y + 20, 14, Color.Rgb(255, 130, 150, 150));
        Painter.FillCircle(t, c.X + 84, c.Y + 20, 14, Color.Rgb(255, 130, 150, 150));
    }

    private static void Starburst(Texture t, Vector2 c)
    {
        Burst(t, c, 124, 56, 14, Color.Rgb(255, 90, 40));
        Burst(t, c, 100, 46, 14, Color.Rgb(255, 170, 40));
        Burst(t, c, 70, 34, 10, Color.Rgb(255, 235, 90));
        Painter.FillCircle(t, c.X, c.Y, 30, Color.Rgb(255, 255, 230));
    }

    private static void Burst(Texture t, Vector2 c, float outer, float inner, int points, Color colour)
    {
        var pts = new List<Vector2>();
        for (int i = 0; i < points * 2; i++)
        {
            float a = i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            pts.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        Painter.Polygon(t, pts, colour);
    }

    private static void Zap(Texture t, Vector2 c)
    {
        // A jagged bolt on a soft red halo.
        Painter.FillCircle(t, c.X, c.Y, 100, Color.Rgb(255, 60, 60, 60));
        Painter.FillCircle(t, c.X, c.Y, 64, Color.Rgb(255, 80, 80, 70));
        var bolt = new[] { new Vector2(-20, -110), new Vector2(34, -108), new Vector2(4, -18), new Vector2(52, -22), new Vector2(-30, 112), new Vector2(-4, 10), new Vector2(-50, 14) };
        Painter.Polygon(t, bolt.Select(p => c + p * 1.08f).ToArray(), Color.Rgb(200, 30, 40));
        Painter.Polygon(t, bolt.Select(p => c + p * 0.9f).ToArray(), Color.Rgb(255, 240, 120));
    }

    private static void Fireball(Texture t, Vector2 c)
    {
        // A flame tail up and to the left, the ball at the bottom right.
        Painter.Polygon(t, new[] { c + new Vector2(-100, -100), c + new Vector2(40, -30), c + new Vector2(-20, 50) }, Color.Rgb(255, 80, 30, 200));
        Painter.FillCircle(t, c.X + 20, c.Y + 20, 70, Color.Rgb(255, 80, 30));
        Painter.FillCircle(t, c.X + 24, c.Y + 24, 52, Color.Rgb(255, 160, 40));
        Painter.FillCircle(t, c.X + 30, c.Y + 30, 30, Color.Rgb(255, 240, 120));
    }

    private static void Glow(Texture t, Vector2 c)
    {
        for (int i = 10; i >= 1; i--) Painter.FillCircle(t, c.X, c.Y, 12 * i, Color.Rgb(255, 255, 170, 22));
    }

    private static Texture PaintBolt()
    {
        const int w = 256, h = 64;
        var t = new Texture(w, h, "pindora_bolt");
        Painter.Fill(t, Color.clear);
        Painter.FillRoundedRect(t, 0, 8, w, h - 16, 24, Color.white.WithAlpha(0.3f));
        var points = new[] { 0f, 0.2f, 0.38f, 0.55f, 0.72f, 0.88f, 1f }
            .Select((u, i) => new Vector2(u * w, h / 2f + (i % 2 == 0 ? -1 : 1) * (i == 0 || i == 6 ? 0 : 14)))
            .ToArray();
        for (int i = 1; i < points.Length; i++) Painter.Line(t, points[i - 1], points[i], 14, Color.white.WithAlpha(0.55f));
        for (int i = 1; i < points.Length; i++) Painter.Line(t, points[i - 1], points[i], 7, Color.white);
        t.Apply();
        return t;
    }

    /// <summary>Three red sticks tied with a band, a lit fuse, and the countdown figure on the band.</summary>
    private static Texture Dynamite(string? figure)
    {
        var t = new Texture(Cell, Cell, "pindora_dynamite" + (figure ?? ""));
        Painter.Fill(t, Color.clear);
        var rim = Color.Rgb(130, 20, 30);
        // Three fat sticks that fill the picture, so the stick reads at a glance beside a box.
        foreach (float x in new[] { 30f, 98f, 166f })
        {
            Painter.FillRoundedRect(t, x, 56, 62, 192, 24, rim);
            Painter.FillRoundedRect(t, x + 5, 61, 52, 182, 20, Color.Rgb(235, 55, 60));
            Painter.FillRoundedRect(t, x + 13, 70, 12, 160, 6, Color.white.WithAlpha(0.35f));
        }
        Painter.Line(t, new Vector2(128, 58), new Vector2(146, 22), 9, Color.Rgb(120, 90, 60));
        Painter.Star(t, 152, 16, 24, 10, Color.Rgb(255, 120, 40));
        Painter.Star(t, 152, 16, 15, 7, Fuse);
        Painter.FillRoundedRect(t, 22, 88, 212, 30, 9, Color.Rgb(90, 60, 40));
        Painter.FillRoundedRect(t, 22, 198, 212, 30, 9, Color.Rgb(90, 60, 40));
        // The countdown badge in the middle, big enough to read on a stick one box wide: a dark figure on gold.
        Painter.FillCircle(t, 128, 158, 74, rim);
        Painter.FillCircle(t, 128, 158, 66, Color.Rgb(255, 235, 140));
        if (figure != null) PindoraGlyphs.Draw(t, figure, new Vector2(128, 160), 92, Color.Rgb(255, 235, 140), rim);
        else Painter.Star(t, 128, 162, 44, 20, Color.Rgb(255, 140, 40));
        t.Apply();
        return t;
    }
}
