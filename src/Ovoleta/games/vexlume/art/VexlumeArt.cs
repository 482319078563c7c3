/*
 * Paints the game's small pictures into the cells of one shared sheet and hands them out as
 * sprites. Sheet is given Paint, which picks the drawing for a Pic: blocks, badge and hands are
 * drawn here, digits by Digits and the button pictures by VexlumeButtonArt. Sprite fetches a cell
 * by its Pic, while Block and Digit first turn a number into one. That arithmetic, like the range
 * cases in Paint, rests on the order of the Pic values.
 */
using System.Numerics;
using Engine;
using static InApp_Vexlume.VexlumePalette;

namespace InApp_Vexlume;

/// <summary>
/// Every small picture of the game on one sheet: the fourteen blocks, the play buttons, the popup badge
/// and the digits. A full board draws from this one texture, so it stays one batch.
/// </summary>
public static class VexlumeArt
{
    /// <summary>
    /// The order carries meaning. The first fourteen values are the cell types 1 to 14 less one,
    /// and the first seven also index VexlumePalette.Plain, so a new picture must not be inserted
    /// among them.
    /// </summary>
    public enum Pic
    {
        Blue, Green, Lblue, Magenta, Orange, Red, Yellow, Tnt, Brick, TntTimer, Electric, RandomColor, Ice, Obstacle,
        Left, Right, Down, Rotate, Colour, Pause, Restart, Home, NextLevel, Skip, Popup, Cell, Ring,
        /// <summary>
        /// These ten stay consecutive and ascending, since both Digit and Paint reckon from Digit0.
        /// </summary>
        Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
        HandUp, HandDown,
    }

    /// <summary>
    /// Also the size s that the drawings scale by. Parts given as fractions of s would follow a
    /// change here, but fixed insets and line widths such as 3 or 7 pixels would not.
    /// </summary>
    public const int CellPixels = 96;

    public static readonly PictureSheet<Pic> Sheet = new("vexlume_sheet", CellPixels, 8, Paint);

    /// <summary>
    /// Callers elsewhere size a picture through its object's scale, as the play buttons do, not
    /// through this call.
    /// </summary>
    public static Sprite Sprite(Pic pic) => Sheet.Sprite(pic, CellPixels);

    /// <summary>The picture of a cell type (1..14).</summary>
    public static Sprite Block(int type) => Sprite((Pic)(Math.Clamp(type, 1, 14) - 1));

    /// <summary>
    /// Expects d from 0 to 9 and does not check it; 10 would land on HandUp.
    /// </summary>
    public static Sprite Digit(int d) => Sprite(Pic.Digit0 + d);

    /// <summary>
    /// Draws one picture around the cell's centre c. The helpers that take x0 and y0 work from the
    /// cell's top left corner instead, with y growing downwards.
    /// </summary>
    private static void Paint(Texture t, Pic pic, Vector2 c)
    {
        float s = CellPixels, x0 = c.X - s / 2, y0 = c.Y - s / 2;
        switch (pic)
        {
            // Covers Blue to Yellow, values 0 to 6. The palette's Plain needs its class name here,
            // because this class has a method called Plain.
            case <= Pic.Yellow: Plain(t, x0, y0, s, VexlumePalette.Plain[(int)pic]); break;
            case Pic.Tnt: Tnt(t, x0, y0, s, timer: false); break;
            case Pic.TntTimer: Tnt(t, x0, y0, s, timer: true); break;
            case Pic.Brick: BrickBlock(t, x0, y0, s); break;
            case Pic.Electric: ElectricBlock(t, x0, y0, s); break;
            case Pic.RandomColor: RandomBlock(t, x0, y0, s); break;
            case Pic.Ice: IceBlock(t, x0, y0, s); break;
            case Pic.Obstacle: Obstacle(t, x0, y0, s); break;
            case Pic.Cell: Painter.FillRoundedRect(t, x0 + 3, y0 + 3, s - 6, s - 6, 14, Color.Rgb(255, 255, 255, 28)); break;
            case Pic.Ring: Painter.FillRoundedRect(t, x0 + 2, y0 + 2, s - 4, s - 4, 22, Color.Rgb(255, 255, 255, 60)); Painter.FillRoundedRect(t, x0 + 8, y0 + 8, s - 16, s - 16, 16, Color.Rgb(30, 25, 70, 170)); break;
            case Pic.Popup: Badge(t, c, s); break;
            case Pic.HandUp: HandPicture(t, c, s, pressed: false); break;
            case Pic.HandDown: HandPicture(t, c, s, pressed: true); break;
            // The hands also compare greater than Digit0, so their cases have to come first;
            // HandUp would otherwise ask Digits for digit 10.
            case >= Pic.Digit0: Digits.Paint(t, c, s, pic - Pic.Digit0); break;
            default: VexlumeButtonArt.Paint(t, pic, c, s); break;
        }
    }

    /// <summary>A glossy rounded block: a darker rim, the colour, a shine across the top.</summary>
    public static void Glossy(Texture t, float x0, float y0, float s, Color colour, float round = 18)
    {
        // Each layer covers part of the last. With s = 96 the rim spans 3 to 93 and the colour 6
        // to 87 from top to bottom, which leaves 3 pixels of rim above and 6 below, like a shaded
        // underside. The shine's radius is round - 8, so round should stay above 8.
        Painter.FillRoundedRect(t, x0 + 3, y0 + 3, s - 6, s - 6, round, Shade(colour, 0.62f));
        Painter.FillRoundedRect(t, x0 + 7, y0 + 6, s - 14, s - 15, round - 4, colour);
        Painter.FillRoundedRect(t, x0 + 12, y0 + 10, s - 24, s * 0.36f, round - 8, Tint(colour, 0.45f).WithAlpha(0.75f));
        Painter.FillCircle(t, x0 + s * 0.26f, y0 + s * 0.22f, s * 0.06f, Color.white.WithAlpha(0.9f));
    }

    private static void Plain(Texture t, float x0, float y0, float s, Color colour)
    {
        Glossy(t, x0, y0, s, colour);
        // A small happy face.
        Painter.FillCircle(t, x0 + s * 0.36f, y0 + s * 0.55f, s * 0.065f, Ink);
        Painter.FillCircle(t, x0 + s * 0.64f, y0 + s * 0.55f, s * 0.065f, Ink);
        // The glints sit slightly up and left of each eye's centre, so they must be painted after
        // the eyes.
        Painter.FillCircle(t, x0 + s * 0.345f, y0 + s * 0.53f, s * 0.022f, Color.white);
        Painter.FillCircle(t, x0 + s * 0.625f, y0 + s * 0.53f, s * 0.022f, Color.white);
        // Two strokes meet at the lowest point, 0.76 of the height, and form the smile.
        Painter.Line(t, new Vector2(x0 + s * 0.40f, y0 + s * 0.71f), new Vector2(x0 + s * 0.5f, y0 + s * 0.76f), s * 0.05f, Ink);
        Painter.Line(t, new Vector2(x0 + s * 0.5f, y0 + s * 0.76f), new Vector2(x0 + s * 0.60f, y0 + s * 0.71f), s * 0.05f, Ink);
    }

    private static void Tnt(Texture t, float x0, float y0, float s, bool timer)
    {
        Glossy(t, x0, y0, s, timer ? Color.Rgb(70, 60, 90) : Color.Rgb(120, 70, 40), 14);
        // Three sticks tied with a band, a fuse with its spark.
        for (int i = 0; i < 3; i++)
            Painter.FillRoundedRect(t, x0 + s * (0.2f + i * 0.21f), y0 + s * 0.3f, s * 0.18f, s * 0.55f, 7, Dynamite);
        // The sticks run from 0.2 to 0.8 of the width; the band starts at 0.18 and ends at 0.82,
        // so it overhangs both sides.
        Painter.FillRect(t, x0 + s * 0.18f, y0 + s * 0.62f, s * 0.64f, s * 0.08f, Color.Rgb(60, 30, 20));
        Painter.Line(t, new Vector2(x0 + s * 0.5f, y0 + s * 0.3f), new Vector2(x0 + s * 0.62f, y0 + s * 0.14f), 4, Color.Rgb(60, 40, 30));
        Painter.Star(t, x0 + s * 0.66f, y0 + s * 0.13f, s * 0.11f, s * 0.05f, Color.Rgb(255, 230, 60));
        // The timer's dial: room for its digits.
        if (timer)
        {
            // Painted last, over the middle of the sticks and the band, in shrinking radii so that
            // each disc leaves the one before it visible as an edge.
            Painter.FillCircle(t, x0 + s * 0.5f, y0 + s * 0.5f, s * 0.25f, Color.Rgb(40, 30, 50));
            // Dark, so the white seconds read on it.
            Painter.Ring(t, x0 + s * 0.5f, y0 + s * 0.5f, s * 0.22f, 4, Color.Rgb(255, 230, 60));
            Painter.FillCircle(t, x0 + s * 0.5f, y0 + s * 0.5f, s * 0.19f, Color.Rgb(150, 25, 35));
        }
    }

    private static void BrickBlock(Texture t, float x0, float y0, float s)
    {
        Painter.FillRoundedRect(t, x0 + 3, y0 + 3, s - 6, s - 6, 10, Mortar);
        float rowH = (s - 12) / 3;
        for (int r = 0; r < 3; r++)
        {
            // Odd rows move right by a quarter of the inner width, so the joints do not line up
            // from row to row.
            float y = y0 + 6 + r * rowH, shift = r % 2 == 0 ? 0 : (s - 12) / 4;
            // Starts one brick left of the block so that a shifted row still fills its left end.
            // With s = 96, row 1 has bricks at -15 to 23, 27 to 65 and 69 to 107, which the
            // clipping below cuts to 6 to 23, 27 to 65 and 69 to 90.
            for (int k = -1; k < 2; k++)
            {
                float bx = x0 + 6 + shift + k * (s - 12) / 2, bw = (s - 12) / 2 - 4;
                float l = MathF.Max(bx, x0 + 6), rgt = MathF.Min(bx + bw, x0 + s - 6);
                // Drops a brick that clipping leaves too narrow or entirely outside: in row 0 the
                // first one would run from 6 to 2. It also keeps the highlight's width, 6 less
                // than the brick's, from going negative.
                if (rgt - l < 6) continue;
                Painter.FillRoundedRect(t, l, y + 2, rgt - l, rowH - 4, 5, Brick);
                Painter.FillRoundedRect(t, l + 3, y + 4, rgt - l - 6, (rowH - 4) * 0.3f, 3, Tint(Brick, 0.35f));
            }
        }
    }

    private static void ElectricBlock(Texture t, float x0, float y0, float s)
    {
        Glossy(t, x0, y0, s, Electric);
        // Corners as fractions of the cell, listed in order around the outline; swapping two would
        // make the edges cross.
        var bolt = new[]
        {
            new Vector2(0.56f, 0.12f), new Vector2(0.28f, 0.55f), new Vector2(0.48f, 0.55f),
            new Vector2(0.40f, 0.9f), new Vector2(0.74f, 0.42f), new Vector2(0.54f, 0.42f), new Vector2(0.66f, 0.12f),
        }.Select(p => new Vector2(x0 + p.X * s, y0 + p.Y * s)).ToList();
        Painter.Polygon(t, bolt, Bolt);
    }

    private static void RandomBlock(Texture t, float x0, float y0, float s)
    {
        Glossy(t, x0, y0, s, Color.Rgb(250, 250, 255));
        // A wheel of every colour.
        float cx = x0 + s * 0.5f, cy = y0 + s * 0.55f;
        for (int i = 0; i < 7; i++)
        {
            // Seven equal steps around the circle. Taking off a quarter turn puts colour 0
            // straight above the centre, as y grows downwards.
            float a = i * MathF.Tau / 7 - MathF.PI / 2;
            Painter.FillCircle(t, cx + MathF.Cos(a) * s * 0.22f, cy + MathF.Sin(a) * s * 0.22f, s * 0.09f, VexlumePalette.Plain[i]);
        }
        Painter.Star(t, cx, cy, s * 0.11f, s * 0.05f, Color.Rgb(255, 200, 40));
    }

    private static void IceBlock(Texture t, float x0, float y0, float s)
    {
        Glossy(t, x0, y0, s, Ice.WithAlpha(0.92f), 12);
        float cx = x0 + s * 0.5f, cy = y0 + s * 0.52f;
        // A snowflake.
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI / 3;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * s * 0.27f;
            Painter.Line(t, new Vector2(cx, cy) - d, new Vector2(cx, cy) + d, 5, Color.white);
        }
        Painter.FillCircle(t, cx, cy, s * 0.06f, Color.Rgb(120, 200, 240));
    }

    private static void Obstacle(Texture t, float x0, float y0, float s)
    {
        // Every tone is derived from Stone, so changing that one colour recolours the whole block.
        Painter.FillRoundedRect(t, x0 + 2, y0 + 2, s - 4, s - 4, 8, Shade(Stone, 0.6f));
        Painter.FillRoundedRect(t, x0 + 6, y0 + 6, s - 12, s - 12, 6, Stone);
        Painter.Line(t, new Vector2(x0 + 14, y0 + 14), new Vector2(x0 + s - 14, y0 + s - 14), 7, Shade(Stone, 0.75f));
        Painter.Line(t, new Vector2(x0 + s - 14, y0 + 14), new Vector2(x0 + 14, y0 + s - 14), 7, Shade(Stone, 0.75f));
        foreach (var (fx, fy) in new[] { (0.2f, 0.2f), (0.8f, 0.2f), (0.2f, 0.8f), (0.8f, 0.8f) })
        {
            // The light disc goes first and the dark one, half as wide, on top of it, which makes
            // a rivet head.
            Painter.FillCircle(t, x0 + s * fx, y0 + s * fy, s * 0.07f, Tint(Stone, 0.5f));
            Painter.FillCircle(t, x0 + s * fx, y0 + s * fy, s * 0.035f, Shade(Stone, 0.5f));
        }
    }

    /// <summary>A pointing hand whose fingertip is at the top left of its cell; pressed, a ring shows the touch.</summary>
    private static void HandPicture(Texture t, Vector2 c, float s, bool pressed)
    {
        var skin = Color.Rgb(255, 214, 170);
        var rim = Color.Rgb(170, 100, 60);
        float x0 = c.X - s / 2, y0 = c.Y - s / 2;
        // Drawn before the hand, so the finger covers the part of the ring it overlaps.
        if (pressed) Painter.Ring(t, x0 + s * 0.2f, y0 + s * 0.16f, s * 0.13f, 4, Color.white.WithAlpha(0.9f));
        // All parts are painted once in the rim colour, grown by 3 pixels, and then again in skin.
        // The second pass hides the rims where parts overlap, leaving one outline around the whole
        // hand.
        foreach (var (colour, grow) in new[] { (rim, 3f), (skin, 0f) })
        {
            // The finger, then the palm below it to the right.
            Painter.FillRoundedRect(t, x0 + s * 0.14f - grow, y0 + s * (pressed ? 0.14f : 0.08f) - grow, s * 0.14f + 2 * grow, s * 0.5f + 2 * grow, s * 0.07f + grow, colour);
            Painter.FillRoundedRect(t, x0 + s * 0.14f - grow, y0 + s * 0.42f - grow, s * 0.48f + 2 * grow, s * 0.46f + 2 * grow, s * 0.14f + grow, colour);
            // Three folded fingers along the palm's top edge, each starting where the last one
            // ends: 0.3, 0.41 and 0.52 of the width.
            for (int k = 0; k < 3; k++)
                Painter.FillRoundedRect(t, x0 + s * (0.3f + k * 0.11f) - grow, y0 + s * 0.36f - grow, s * 0.11f + 2 * grow, s * 0.2f + 2 * grow, s * 0.05f + grow, colour);
        }
        Painter.FillRoundedRect(t, x0 + s * 0.17f, y0 + s * (pressed ? 0.16f : 0.1f), s * 0.06f, s * 0.08f, 3, Color.white.WithAlpha(0.7f));
    }

    private static void Badge(Texture t, Vector2 c, float s)
    {
        // The darker star is larger by 0.06 of s at its points, so it shows as a rim around the
        // bright one.
        Painter.Star(t, c.X, c.Y + 4, s * 0.48f, s * 0.22f, Color.Rgb(200, 120, 20));
        Painter.Star(t, c.X, c.Y + 4, s * 0.42f, s * 0.19f, Color.Rgb(255, 215, 45));
        Painter.FillCircle(t, c.X - s * 0.1f, c.Y - s * 0.05f, s * 0.05f, Color.white.WithAlpha(0.8f));
    }
}
