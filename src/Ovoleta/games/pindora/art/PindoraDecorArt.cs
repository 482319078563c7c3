using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// The level's decorations beside the glass, in one atlas: a fluffy one-eyed monster that watches the
/// game from the hill, its little orange friend, a firefly jar and the soft glow of its light; and the
/// firefly dot its sparks are drawn with.
/// </summary>
public static class PindoraDecorArt
{
    public const int Cell = 256;

    public enum Pic { Monster, Little, Jar, Halo }

    private static readonly PictureSheet<Pic> _sheet = new("pindora_decor", Cell, Enum.GetValues<Pic>().Length, Paint);
    private static readonly Lazy<Texture> _firefly = new(Firefly);

    public static Texture Atlas => _sheet.Texture;
    public static Texture FireflyDot => _firefly.Value;

    /// <summary>A picture one world unit wide at scale 1.</summary>
    public static Sprite Get(Pic pic) => _sheet.Sprite(pic, Cell);

    /// <summary>A shared material that shows the picture on a quad.</summary>
    public static Material Material(Pic pic) => _sheet.Material(pic);

    private static void Paint(Texture t, Pic pic, Vector2 c)
    {
        switch (pic)
        {
            case Pic.Monster: Monster(t, c); break;
            case Pic.Little: Little(t, c); break;
            case Pic.Jar: Jar(t, c); break;
            case Pic.Halo:
                for (int r = 120; r > 0; r -= 8) Painter.FillCircle(t, c.X, c.Y, r, Color.Rgb(255, 240, 150, (byte)(12 + (120 - r) / 3)));
                break;
        }
    }

    private static void Monster(Texture t, Vector2 c)
    {
        var fur = Color.Rgb(170, 110, 240);
        var rim = Color.Rgb(100, 55, 160);
        // Horns, feet, then the round body with its tufts.
        foreach (float side in new[] { -1f, 1f })
        {
            Painter.Polygon(t, new[] { c + new Vector2(side * 40, -70), c + new Vector2(side * 70, -118), c + new Vector2(side * 78, -58) }, Color.Rgb(255, 225, 150));
            Painter.FillRoundedRect(t, c.X + side * 52 - 26, c.Y + 78, 52, 34, 16, rim);
        }
        Painter.FillCircle(t, c.X, c.Y + 10, 96, rim);
        Painter.FillCircle(t, c.X, c.Y + 10, 88, fur);
        for (int i = 0; i < 5; i++) Painter.FillCircle(t, c.X - 48 + i * 24, c.Y - 76, 16, fur);
        Painter.FillCircle(t, c.X - 30, c.Y - 30, 20, Color.white.WithAlpha(0.3f));
        // One big friendly eye and a wide smile with a tooth.
        Painter.FillCircle(t, c.X, c.Y - 8, 38, Color.white);
        Painter.FillCircle(t, c.X + 6, c.Y - 4, 20, PindoraPalette.Ink);
        Painter.FillCircle(t, c.X + 12, c.Y - 12, 7, Color.white);
        var smile = new List<Vector2>();
        for (int i = 0; i <= 10; i++)
        {
            float a = MathF.PI * (0.15f + 0.7f * i / 10f);
            smile.Add(c + new Vector2(MathF.Cos(a) * 44, 40 + MathF.Sin(a) * 18));
        }
        for (int i = 1; i < smile.Count; i++) Painter.Line(t, smile[i - 1], smile[i], 9, PindoraPalette.Ink);
        Painter.FillRoundedRect(t, c.X - 8, c.Y + 56, 16, 16, 4, Color.white);
        Painter.FillCircle(t, c.X - 58, c.Y + 34, 11, Color.Rgb(255, 130, 170, 150));
        Painter.FillCircle(t, c.X + 58, c.Y + 34, 11, Color.Rgb(255, 130, 170, 150));
    }

    private static void Little(Texture t, Vector2 c)
    {
        var body = Color.Rgb(255, 160, 60);
        Painter.FillRoundedRect(t, c.X - 70, c.Y - 50, 140, 130, 60, Color.Rgb(200, 100, 30));
        Painter.FillRoundedRect(t, c.X - 62, c.Y - 42, 124, 114, 54, body);
        foreach (float side in new[] { -1f, 1f })
        {
            Painter.FillCircle(t, c.X + side * 26, c.Y - 2, 18, Color.white);
            Painter.FillCircle(t, c.X + side * 26 + 3, c.Y + 1, 9, PindoraPalette.Ink);
            Painter.Line(t, c + new Vector2(side * 20, -46), c + new Vector2(side * 34, -80), 8, Color.Rgb(200, 100, 30));
            Painter.FillCircle(t, c.X + side * 34, c.Y - 84, 10, Color.Rgb(255, 220, 90));
        }
        Painter.Line(t, c + new Vector2(-14, 34), c + new Vector2(14, 34), 8, PindoraPalette.Ink);
    }

    private static void Jar(Texture t, Vector2 c)
    {
        // A glass jar full of warm light, its lid and a loop of string to hang by.
        Painter.Ring(t, c.X, c.Y - 104, 16, 6, Color.Rgb(150, 110, 70));
        Painter.FillRoundedRect(t, c.X - 50, c.Y - 92, 100, 26, 8, Color.Rgb(170, 120, 70));
        Painter.FillRoundedRect(t, c.X - 66, c.Y - 70, 132, 170, 40, Color.Rgb(120, 170, 210, 200));
        Painter.FillRoundedRect(t, c.X - 58, c.Y - 62, 116, 154, 34, Color.Rgb(255, 235, 150, 230));
        foreach (var (x, y, r) in new[] { (-20f, -20f, 10f), (22f, 10f, 12f), (-8f, 46f, 9f), (28f, -38f, 7f), (-30f, 24f, 6f) })
        {
            Painter.FillCircle(t, c.X + x, c.Y + y, r + 6, Color.Rgb(255, 255, 200, 140));
            Painter.FillCircle(t, c.X + x, c.Y + y, r, Color.Rgb(255, 250, 190));
        }
        Painter.FillRoundedRect(t, c.X - 44, c.Y - 54, 14, 120, 7, Color.white.WithAlpha(0.45f));
    }

    private static Texture Firefly()
    {
        var t = new Texture(32, 32, "pindora_firefly");
        Painter.Fill(t, Color.clear);
        for (int r = 15; r > 0; r -= 3) Painter.FillCircle(t, 16, 16, r, Color.Rgb(255, 250, 170, (byte)(60 + (15 - r) * 12)));
        t.Apply();
        return t;
    }
}
