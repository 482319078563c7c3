/*
 * Paints the small Pindora pictures in code, each into its own cell of one shared sheet, and hands
 * them out as a texture, a material or a sprite. The sheet is built with Paint as its painter, and
 * Paint chooses the shapes by picture, leaving the longer drawings and the shared button base to
 * helper methods. Shapes are stacked from back to front, so the order of the calls is part of each
 * picture. Dress is the one method that changes an object from outside: it fills a confetti burst
 * with pieces and colours.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// The small pictures of the Pindora scenes in one atlas, so that they draw from one texture: sparkles,
/// the warning line's spark, confetti, gold stars, the new-record badge, the popup's round buttons
/// (a green arrow on, an orange circle again, a blue grid for the levels), the heads-up icons, a trophy,
/// the pointing hand and the sunburst of a won level. Each is a square cell, one world unit at scale 1.
/// </summary>
public static class PindoraSceneArt
{
    /// <summary>
    /// The offsets and radii below are plain pixels measured for a cell of 256, so changing this
    /// alone would not resize the drawings. They must stay within 128 of the centre; the round
    /// button's shadow already reaches 6 + 118 = 124.
    /// </summary>
    public const int Cell = 256;
    private const int Columns = 4;

    /// <summary>
    /// A new picture also needs a case in Paint, whose switch has no default: without one nothing
    /// is drawn and no error is raised.
    /// </summary>
    public enum Pic
    {
        Sparkle, Spark, ConfettiDot, ConfettiSquare, Star, StarEmpty, NewRecord, ButtonNext,
        ButtonReload, ButtonMenu, Clock, Heart, Trophy, Hand, Sunburst, ConfettiStar,
    }

    private static readonly PictureSheet<Pic> _sheet = new("pindora_scene", Cell, Columns, Paint);

    public static Texture Atlas => _sheet.Texture;

    /// <summary>A shared material that shows the picture on a quad.</summary>
    public static Material Material(Pic pic) => _sheet.Material(pic);

    /// <summary>
    /// Cell goes in as the pixels per unit, so 256 / 256 makes a sprite one unit wide, where
    /// PindoraSpecialArt passes 128 and gets two.
    /// </summary>
    public static Sprite Get(Pic pic) => _sheet.Sprite(pic, Cell);

    /// <summary>Gives a confetti burst the level's pieces (dots, squares, stars) in the box colours.</summary>
    public static void Dress(ConfettiBurst burst)
    {
        // Both lists are replaced, not added to, and are new ones, so a burst that edits its
        // colours leaves the shared palette alone. The pieces are painted plain white, which
        // leaves the colouring to that list.
        burst.pieces = new[] { Pic.ConfettiDot, Pic.ConfettiSquare, Pic.ConfettiStar }.Select(Get).ToList();
        burst.colours = PindoraPalette.BoxColours.ToList();
    }

    /// <summary>
    /// Here c is the middle of the picture's cell, and y grows downwards: negative offsets lie
    /// towards the top, as with the shine on a button.
    /// </summary>
    private static void Paint(Texture t, Pic pic, Vector2 c)
    {
        switch (pic)
        {
            case Pic.Sparkle: FourPoint(t, c, 110, 24, Color.white); break;
            case Pic.Spark: Spark(t, c); break;
            case Pic.ConfettiDot: Painter.FillCircle(t, c.X, c.Y, 96, Color.white); break;
            case Pic.ConfettiSquare: Painter.FillRoundedRect(t, c.X - 90, c.Y - 60, 180, 120, 18, Color.white); break;
            case Pic.ConfettiStar: Painter.Star(t, c.X, c.Y + 8, 118, 52, Color.white); break;
            case Pic.Star:
                Painter.Star(t, c.X, c.Y + 6, 116, 56, PindoraPalette.GoldRim);
                Painter.Star(t, c.X, c.Y + 6, 96, 44, PindoraPalette.Gold);
                Painter.Star(t, c.X - 10, c.Y - 6, 44, 20, Color.white.WithAlpha(0.45f));
                break;
            case Pic.StarEmpty:
                // Same centre and radii as the two large layers of Star, so swapping an empty star
                // for a full one doesn't shift its outline.
                Painter.Star(t, c.X, c.Y + 6, 116, 56, Color.Rgb(120, 110, 160, 170));
                Painter.Star(t, c.X, c.Y + 6, 96, 44, Color.white.WithAlpha(0.45f));
                break;
            case Pic.NewRecord:
                // Twelve spokes, 30 degrees apart, reach 100 pixels out. The white disc of radius
                // 92 then hides all but their ends, which leaves a notched edge.
                for (int i = 0; i < 12; i++)
                {
                    float a = i * MathF.PI / 6;
                    Painter.Line(t, c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 100, 26, Color.Rgb(255, 90, 120));
                }
                Painter.FillCircle(t, c.X, c.Y, 92, Color.white);
                Painter.FillCircle(t, c.X, c.Y, 80, Color.Rgb(255, 90, 120));
                Painter.Star(t, c.X, c.Y + 4, 62, 28, Color.white);
                break;
            case Pic.ButtonNext:
                RoundButton(t, c, PindoraPalette.ButtonNext);
                Painter.Polygon(t, new[] { c + new Vector2(-34, -54), c + new Vector2(52, 0), c + new Vector2(-34, 54) }, Color.white);
                break;
            case Pic.ButtonReload:
                RoundButton(t, c, PindoraPalette.ButtonReload);
                Reload(t, c);
                break;
            case Pic.ButtonMenu:
                RoundButton(t, c, PindoraPalette.ButtonMenu);
                // The remainder gives the column and the quotient the row. Squares of 44 at a
                // pitch of 56 leave gaps of 12 and span -50 to 50, so the grid is centred.
                for (int i = 0; i < 4; i++)
                    Painter.FillRoundedRect(t, c.X - 50 + i % 2 * 56, c.Y - 50 + i / 2 * 56, 44, 44, 12, Color.white);
                break;
            case Pic.Clock:
                Painter.FillCircle(t, c.X, c.Y, 110, PindoraPalette.Ink);
                Painter.FillCircle(t, c.X, c.Y, 92, Color.white);
                Painter.Line(t, c, c + new Vector2(0, -62), 18, PindoraPalette.Ink);
                Painter.Line(t, c, c + new Vector2(44, 12), 18, PindoraPalette.Ink);
                break;
            case Pic.Heart: Heart(t, c, 1f, Color.Rgb(255, 70, 110)); Heart(t, c + new Vector2(-26, -30), 0.3f, Color.white.WithAlpha(0.6f)); break;
            case Pic.Trophy: Trophy(t, c); break;
            case Pic.Hand: Hand(t, c); break;
            case Pic.Sunburst:
                // Rays start every 22.5 degrees and are 11.25 wide, so ray and gap are equal and
                // sixteen of them close the circle.
                for (int i = 0; i < 16; i++)
                {
                    float a0 = i * MathF.PI / 8, a1 = a0 + MathF.PI / 16;
                    Painter.Polygon(t, new[] { c, c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 118, c + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 118 },
                        Color.Rgb(255, 250, 210, 150));
                }
                Painter.FillCircle(t, c.X, c.Y, 50, Color.Rgb(255, 250, 220, 170));
                break;
        }
    }

    /// <summary>
    /// Eight corners, 45 degrees apart from the top, alternate between the two radii. With 110 and
    /// 24 they begin (0, -110), (17, -17), (110, 0). The sides curve inwards only while inner is
    /// below about 0.7 of outer.
    /// </summary>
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

    private static void Spark(Texture t, Vector2 c)
    {
        Painter.FillCircle(t, c.X, c.Y, 70, PindoraPalette.Spark.WithAlpha(0.35f));
        var zig = new[] { new Vector2(-18, -96), new Vector2(22, -26), new Vector2(-16, -8), new Vector2(24, 96) };
        // The whole dark zigzag goes down before the bright one. In a single loop, each dark
        // segment would cut across the end of the bright one before it.
        for (int i = 1; i < zig.Length; i++) Painter.Line(t, c + zig[i - 1], c + zig[i], 30, PindoraPalette.Warning);
        for (int i = 1; i < zig.Length; i++) Painter.Line(t, c + zig[i - 1], c + zig[i], 14, PindoraPalette.Spark);
        FourPoint(t, c, 60, 14, Color.white);
    }

    /// <summary>
    /// Must run before the button's symbol is drawn, as its discs would cover it. The shadow shows
    /// only at the lower edge: it reaches 124 below the centre against the white disc's 116, but
    /// 112 above.
    /// </summary>
    private static void RoundButton(Texture t, Vector2 c, Color fill)
    {
        Painter.FillCircle(t, c.X, c.Y + 6, 118, Color.Rgb(0, 0, 0, 55));
        Painter.FillCircle(t, c.X, c.Y, 116, Color.white);
        Painter.FillCircle(t, c.X, c.Y, 104, fill);
        Painter.FillRoundedRect(t, c.X - 58, c.Y - 88, 116, 34, 17, Color.white.WithAlpha(0.35f));
    }

    private static void Reload(Texture t, Vector2 c)
    {
        var arc = new List<Vector2>();
        for (int i = 0; i <= 20; i++)
        {
            // Runs from -63 to 216 degrees, clockwise on screen, leaving a gap of 81 degrees
            // across the top. Counting i up to and including 20 gives 21 points for 20 segments,
            // and the arrowhead sits on the first point, at the upper right.
            float a = MathF.PI * (-0.35f + 1.55f * i / 20f);
            arc.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 52);
        }
        for (int i = 1; i < arc.Count; i++) Painter.Line(t, arc[i - 1], arc[i], 22, Color.white);
        var tip = arc[0];
        Painter.Polygon(t, new[] { tip + new Vector2(-34, -8), tip + new Vector2(28, -22), tip + new Vector2(6, 36) }, Color.white);
    }

    /// <summary>
    /// The factor k scales offsets and radii alike, so the heart keeps its form at any size. The
    /// triangle's upper corners fall just inside the circles (51.4 from their centres against a
    /// radius of 52), so they don't jut out.
    /// </summary>
    private static void Heart(Texture t, Vector2 c, float k, Color colour)
    {
        Painter.FillCircle(t, c.X - 44 * k, c.Y - 26 * k, 52 * k, colour);
        Painter.FillCircle(t, c.X + 44 * k, c.Y - 26 * k, 52 * k, colour);
        Painter.Polygon(t, new[] { c + new Vector2(-94, -14) * k, c + new Vector2(94, -14) * k, c + new Vector2(0, 100) * k }, colour);
    }

    private static void Trophy(Texture t, Vector2 c)
    {
        var gold = PindoraPalette.Gold;
        // The handles come first, so that the cup hides their inner halves. Cup, stem and base
        // overlap by 4 pixels each, which leaves no seam between them.
        Painter.Ring(t, c.X - 64, c.Y - 40, 34, 16, PindoraPalette.GoldRim);
        Painter.Ring(t, c.X + 64, c.Y - 40, 34, 16, PindoraPalette.GoldRim);
        Painter.FillRoundedRect(t, c.X - 70, c.Y - 100, 140, 120, 50, PindoraPalette.GoldRim);
        Painter.FillRoundedRect(t, c.X - 60, c.Y - 96, 120, 108, 44, gold);
        Painter.FillRect(t, c.X - 14, c.Y + 16, 28, 50, PindoraPalette.GoldRim);
        Painter.FillRoundedRect(t, c.X - 60, c.Y + 62, 120, 40, 12, PindoraPalette.GoldRim);
        Painter.FillRoundedRect(t, c.X - 40, c.Y - 84, 22, 70, 11, Color.white.WithAlpha(0.5f));
        Painter.Star(t, c.X + 6, c.Y - 40, 30, 13, Color.white);
    }

    private static void Hand(Texture t, Vector2 c)
    {
        var skin = Color.Rgb(255, 214, 180);
        var rim = Color.Rgb(200, 130, 100);
        // The full silhouette is drawn 8 pixels larger in the rim colour, then again in skin.
        // Finishing one pass before the next hides the rim where parts overlap, so only the outer
        // outline remains.
        foreach (var (colour, grow) in new[] { (rim, 8f), (skin, 0f) })
        {
            Painter.FillRoundedRect(t, c.X - 22 - grow, c.Y - 112 - grow, 44 + 2 * grow, 130 + 2 * grow, 22 + grow, colour);
            Painter.FillRoundedRect(t, c.X - 70 - grow, c.Y - 10 - grow, 140 + 2 * grow, 110 + 2 * grow, 42 + grow, colour);
            // The folded fingers are 36 high at a pitch of 34, so neighbours overlap by 2. They
            // end at 24 + 62 = 86, which is 16 past the palm's edge.
            for (int i = 0; i < 3; i++)
                Painter.FillRoundedRect(t, c.X + 24 + i * 0 - grow, c.Y - 34 + i * 34 - grow, 62 + 2 * grow, 36 + 2 * grow, 18 + grow, colour);
        }
        // The fingernail has to follow the loop, or the skin pass would paint over it.
        Painter.FillRoundedRect(t, c.X - 12, c.Y - 104, 24, 26, 10, Color.white.WithAlpha(0.7f));
    }
}
