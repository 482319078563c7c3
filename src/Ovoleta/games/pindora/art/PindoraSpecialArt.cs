using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// The special objects' pictures in one atlas: the more-objects gift box with its big plus, the rising
/// ring of its effect, a gem in each box colour, the grey neutral box, a square stone block and a wide
/// stone slab, and the glint that twinkles on a gem. A cell is drawn two world units wide, as a box's
/// quad is, so that the specials share the boxes' scale of 0.5.
/// </summary>
public static class PindoraSpecialArt
{
    public const int Cell = 256;
    private const int Columns = 4;

    public enum Pic { Gift, Aura, Glint, Neutral, StoneBlock, StoneSlab, Gem0, Gem1, Gem2, Gem3, Gem4, Gem5 }

    /// <summary>Pixels per world unit: a cell is two units, like a box's quad.</summary>
    public const float PixelsPerUnit = Cell / 2f;

    public static readonly Color StoneGrey = Color.Rgb(150, 145, 140);
    public static readonly Color NeutralGrey = Color.Rgb(176, 182, 192);

    private static readonly PictureSheet<Pic> _sheet = new("pindora_specials", Cell, Columns, Paint);

    public static Texture Atlas => _sheet.Texture;

    public static Pic Gem(int kind) => Pic.Gem0 + kind;

    // The slab fills only the middle half of its cell's height.
    public static Sprite Get(Pic pic) => _sheet.Sprite(pic, PixelsPerUnit, pic == Pic.StoneSlab ? r => new Rect(r.x, r.y + Cell / 4f, Cell, Cell / 2f) : null);

    private static void Paint(Texture t, Pic pic, Vector2 c)
    {
        switch (pic)
        {
            case Pic.Gift: Gift(t, c); break;
            case Pic.Aura: Aura(t, c); break;
            case Pic.Glint: FourPoint(t, c, 120, 22, Color.white); break;
            case Pic.Neutral: Neutral(t, c); break;
            case Pic.StoneBlock: Stone(t, c, 116, 116); break;
            case Pic.StoneSlab: Stone(t, c, 124, 60); break;
            default: GemPicture(t, c, PindoraPalette.BoxColours[pic - Pic.Gem0]); break;
        }
    }

    /// <summary>A red gift box with a gold ribbon and bow, and a big white plus on a gold badge: "more!".</summary>
    private static void Gift(Texture t, Vector2 c)
    {
        var red = Color.Rgb(235, 55, 70);
        var ribbon = PindoraPalette.Gold;
        var ink = Color.Rgb(120, 20, 50);
        // The bow, behind the lid.
        Painter.FillCircle(t, c.X - 34, c.Y - 88, 30, PindoraPalette.GoldRim);
        Painter.FillCircle(t, c.X + 34, c.Y - 88, 30, PindoraPalette.GoldRim);
        Painter.FillCircle(t, c.X - 34, c.Y - 88, 20, ribbon);
        Painter.FillCircle(t, c.X + 34, c.Y - 88, 20, ribbon);
        // Body and lid, each with a dark rim.
        Painter.FillRoundedRect(t, c.X - 100, c.Y - 36, 200, 150, 26, ink);
        Painter.FillRoundedRect(t, c.X - 92, c.Y - 30, 184, 138, 20, red);
        Painter.FillRoundedRect(t, c.X - 114, c.Y - 70, 228, 50, 18, ink);
        Painter.FillRoundedRect(t, c.X - 108, c.Y - 65, 216, 40, 14, red.Shade(0.15f));
        Painter.FillRect(t, c.X - 18, c.Y - 65, 36, 173, ribbon);
        Painter.FillCircle(t, c.X, c.Y - 70, 18, PindoraPalette.GoldRim);
        // Shine along the lid.
        Painter.FillRoundedRect(t, c.X - 96, c.Y - 60, 60, 10, 5, Color.white.WithAlpha(0.55f));
        // The plus badge.
        Painter.FillCircle(t, c.X, c.Y + 40, 52, Color.white);
        Painter.FillCircle(t, c.X, c.Y + 40, 44, Color.Rgb(80, 200, 90));
        Painter.FillRoundedRect(t, c.X - 30, c.Y + 31, 60, 18, 8, Color.white);
        Painter.FillRoundedRect(t, c.X - 9, c.Y + 10, 18, 60, 8, Color.white);
        FourPoint(t, c + new Vector2(92, -104), 22, 6, Color.white);
        FourPoint(t, c + new Vector2(-102, -100), 16, 4, Color.white);
    }

    /// <summary>A soft golden ring with little stars on it.</summary>
    private static void Aura(Texture t, Vector2 c)
    {
        for (int i = 0; i < 6; i++) Painter.Ring(t, c.X, c.Y, 104 - i * 4, 6, PindoraPalette.Spark.WithAlpha(0.12f + i * 0.1f));
        Painter.Ring(t, c.X, c.Y, 84, 10, Color.white.WithAlpha(0.75f));
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            FourPoint(t, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 100, 20, 5, Color.white);
        }
    }

    /// <summary>A calm grey box, bevelled and a little speckled, with no face: nothing to tap.</summary>
    private static void Neutral(Texture t, Vector2 c)
    {
        var edge = NeutralGrey.Shade(-0.35f);
        Painter.FillRoundedRect(t, c.X - 120, c.Y - 120, 240, 240, 44, edge);
        Painter.FillRoundedRect(t, c.X - 110, c.Y - 110, 220, 220, 36, NeutralGrey);
        Painter.FillRoundedRect(t, c.X - 84, c.Y - 84, 168, 168, 24, NeutralGrey.Shade(0.12f));
        Painter.FillRoundedRect(t, c.X - 92, c.Y - 98, 110, 16, 8, Color.white.WithAlpha(0.45f));
        foreach (var (dx, dy) in new[] { (-40, 30), (30, -20), (50, 50), (-20, -50), (10, 20) })
            Painter.FillCircle(t, c.X + dx, c.Y + dy, 7, NeutralGrey.Shade(-0.18f));
    }

    /// <summary>A rough stone of half width <paramref name="hw"/> and half height <paramref name="hh"/> with cracks and moss.</summary>
    private static void Stone(Texture t, Vector2 c, float hw, float hh)
    {
        var rim = StoneGrey.Shade(-0.45f);
        Painter.FillRoundedRect(t, c.X - hw, c.Y - hh, 2 * hw, 2 * hh, 30, rim);
        Painter.FillRoundedRect(t, c.X - hw + 9, c.Y - hh + 9, 2 * hw - 18, 2 * hh - 18, 24, StoneGrey);
        Painter.FillRoundedRect(t, c.X - hw + 18, c.Y - hh + 14, 2 * hw - 60, 16, 8, StoneGrey.Shade(0.35f));
        var crack = StoneGrey.Shade(-0.4f);
        Painter.Line(t, c + new Vector2(-hw * 0.5f, -hh * 0.2f), c + new Vector2(-hw * 0.1f, hh * 0.15f), 7, crack);
        Painter.Line(t, c + new Vector2(-hw * 0.1f, hh * 0.15f), c + new Vector2(-hw * 0.2f, hh * 0.6f), 7, crack);
        Painter.Line(t, c + new Vector2(hw * 0.3f, -hh * 0.5f), c + new Vector2(hw * 0.55f, hh * 0.1f), 6, crack);
        Painter.FillRoundedRect(t, c.X - hw + 9, c.Y + hh - 30, hw * 0.8f, 21, 10, Color.Rgb(110, 170, 80));
        Painter.FillCircle(t, c.X + hw * 0.35f, c.Y + hh * 0.45f, 10, StoneGrey.Shade(-0.2f));
    }

    /// <summary>A cut gem seen from the front: a crown of light facets over a darker point, and glints.</summary>
    private static void GemPicture(Texture t, Vector2 c, Color colour)
    {
        var dark = colour.Shade(-0.45f);
        var light = colour.Shade(0.45f);
        Vector2 P(float x, float y) => c + new Vector2(x, y);
        // A soft halo, so that the stone reads as more than a box.
        for (int i = 0; i < 5; i++) Painter.FillCircle(t, c.X, c.Y, 126 - i * 6, colour.Shade(0.6f).WithAlpha(0.2f));
        var outline = new[] { P(-70, -96), P(70, -96), P(118, -38), P(0, 112), P(-118, -38) };
        Painter.Polygon(t, outline.Select(p => c + (p - c) * 1.08f).ToArray(), dark);
        Painter.Polygon(t, outline, colour);
        // Crown facets.
        Painter.Polygon(t, new[] { P(-70, -96), P(70, -96), P(40, -38), P(-40, -38) }, light);
        Painter.Polygon(t, new[] { P(-70, -96), P(-40, -38), P(-118, -38) }, colour.Shade(0.25f));
        Painter.Polygon(t, new[] { P(70, -96), P(118, -38), P(40, -38) }, colour.Shade(0.1f));
        // Pavilion facets down to the point.
        Painter.Polygon(t, new[] { P(-118, -38), P(-40, -38), P(0, 112) }, colour.Shade(0.15f));
        Painter.Polygon(t, new[] { P(40, -38), P(118, -38), P(0, 112) }, colour.Shade(-0.25f));
        Painter.Line(t, P(-36, -84), P(4, -84), 10, Color.white.WithAlpha(0.8f));
        FourPoint(t, P(-56, -60), 30, 7, Color.white);
        FourPoint(t, P(60, 18), 18, 5, Color.white.WithAlpha(0.85f));
    }

    private static void FourPoint(Texture t, Vector2 c, float outer, float inner, Color colour)
    {
        var pts = new List<Vector2>();
        for (int i = 0; i < 8; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 4;
            float r = i % 2 == 0 ? outer : inner;
            pts.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        Painter.Polygon(t, pts, colour);
    }
}
