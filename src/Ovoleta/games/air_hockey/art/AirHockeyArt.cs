/*
 * Paints the game's small pictures into one shared texture and hands them out as sprites. A
 * PictureSheet holds the texture and is given Paint, which picks the painter for one picture from
 * its place in the Pic enum. Puck, Paddle and Digits go the other way, adding an offset to the
 * first member of a run, so the enum order, the palette's skin order and the segment table have to
 * stay in step. Shapes are layered from back to front, with Y growing downward.
 */
using System.Numerics;
using Engine;

namespace BrenvikAirHockey_InApp;

/// <summary>
/// The air-hockey pictures on one atlas: eight puck and eight paddle skins (colour and pattern variants),
/// their glows, the hit spark, the digits 0 to 9 and the switch's cross. Each is a square cell drawn one
/// world unit wide at scale 1.
/// </summary>
public static class AirHockeyArt
{
    public const int Cell = 128;
    private const int Columns = 8;

    /// <summary>
    /// The runs are counted through, so each has to stay unbroken and in this order: pucks,
    /// paddles, digits, then the rest. Paint tests the upper end of each run in turn, and a member
    /// inserted inside one shifts the pictures after it.
    /// </summary>
    public enum Pic
    {
        Puck1, Puck2, Puck3, Puck4, Puck5, Puck6, Puck7, Puck8,
        Paddle1, Paddle2, Paddle3, Paddle4, Paddle5, Paddle6, Paddle7, Paddle8,
        Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7,
        Digit8, Digit9, Glow, Spark, Cross, Pause,
    }

    private static readonly PictureSheet<Pic> _sheet = new("air_hockey", Cell, Columns, Paint);

    public static Texture Atlas => _sheet.Texture;
    public static Sprite Get(Pic pic) => _sheet.Sprite(pic, Cell);
    /// <summary>
    /// Types count from 1 to 8: type 3 gives Puck1 + 2, which is Puck3. The sum checks no range, so
    /// a 9 would land on Paddle1 without an error.
    /// </summary>
    public static Sprite Puck(Game.PuckType type) => Get(Pic.Puck1 + ((int)type - 1));
    public static Sprite Paddle(Game.PaddleType type) => Get(Pic.Paddle1 + ((int)type - 1));
    /// <summary>
    /// The list index equals the digit shown; each call builds a new list.
    /// </summary>
    public static List<Sprite> Digits() => Enumerable.Range(0, 10).Select(d => Get(Pic.Digit0 + d)).ToList();

    // Seven segments: top, upper left, upper right, middle, lower left, lower right, bottom.
    private static readonly int[] Segments = { 0b1110111, 0b0100100, 0b1011101, 0b1101101, 0b0101110, 0b1101011, 0b1111011, 0b0100101, 0b1111111, 0b1101111 };

    private static void Paint(Texture t, Pic pic, Vector2 c)
    {
        if (pic <= Pic.Puck8) PaintPuck(t, c, pic - Pic.Puck1);
        else if (pic <= Pic.Paddle8) PaintPaddle(t, c, pic - Pic.Paddle1);
        else if (pic <= Pic.Digit9) PaintDigit(t, c, pic - Pic.Digit0);
        else switch (pic)
        {
            case Pic.Glow:
                // Radii run from 62 down to 42 while alpha climbs from 0.06 to 0.26, which makes
                // the halo fade outward.
                for (int r = 62; r > 40; r -= 2) Painter.FillCircle(t, c.X, c.Y, r, Color.white.WithAlpha(0.06f + (62 - r) * 0.01f));
                Painter.Ring(t, c.X, c.Y, 52, 6, Color.white.WithAlpha(0.9f));
                break;
            case Pic.Spark:
                Painter.Star(t, c.X, c.Y, 60, 16, Color.white);
                Painter.FillCircle(t, c.X, c.Y, 14, Color.white);
                break;
            case Pic.Cross:
                Painter.Line(t, c - new Vector2(44, 44), c + new Vector2(44, 44), 16, AirHockeyPalette.Cross);
                Painter.Line(t, c + new Vector2(-44, 44), c + new Vector2(44, -44), 16, AirHockeyPalette.Cross);
                break;
            case Pic.Pause:
                Painter.FillCircle(t, c.X, c.Y, 60, AirHockeyPalette.ButtonEdge);
                Painter.FillCircle(t, c.X, c.Y - 4, 54, AirHockeyPalette.Button);
                Painter.FillRoundedRect(t, c.X - 24, c.Y - 28, 16, 52, 6, Color.white);
                Painter.FillRoundedRect(t, c.X + 8, c.Y - 28, 16, 52, 6, Color.white);
                break;
        }
    }

    private static void PaintPuck(Texture t, Vector2 c, int skin)
    {
        var (body, rim) = AirHockeyPalette.Skins[skin];
        // The shadow sits 4 lower than the rim and the body 3 higher, so the rim shows 13 wide at
        // the bottom and 7 at the top. The patterns are centred on the raised body, hence their
        // own -3.
        Painter.FillCircle(t, c.X, c.Y + 4, 60, Color.black.WithAlpha(0.25f));
        Painter.FillCircle(t, c.X, c.Y, 60, rim);
        Painter.FillCircle(t, c.X, c.Y - 3, 50, body);
        // Patterns tell the skins apart beyond their colour: a ring, a star, stripes or dots.
        switch (skin % 4)
        {
            case 0: Painter.Ring(t, c.X, c.Y - 3, 30, 7, rim.WithAlpha(0.6f)); break;
            case 1: Painter.Star(t, c.X, c.Y - 3, 30, 13, Color.white.WithAlpha(0.7f)); break;
            case 2:
                // Stripe tops fall at -26, -8 and 10 from c.Y, each 9 high, so the set spans -26
                // to 19 and centres almost on the body at -3.
                for (int i = -1; i <= 1; i++) Painter.FillRoundedRect(t, c.X - 34, c.Y - 8 + i * 18, 68, 9, 4, rim.WithAlpha(0.5f));
                break;
            default:
                for (int i = 0; i < 6; i++)
                {
                    float a = i * MathF.Tau / 6;
                    Painter.FillCircle(t, c.X + 28 * MathF.Cos(a), c.Y - 3 + 28 * MathF.Sin(a), 7, Color.white.WithAlpha(0.7f));
                }
                break;
        }
        Painter.FillCircle(t, c.X - 18, c.Y - 24, 12, Color.white.WithAlpha(0.5f));
    }

    private static void PaintPaddle(Texture t, Vector2 c, int skin)
    {
        var (body, rim) = AirHockeyPalette.Skins[skin];
        Painter.FillCircle(t, c.X, c.Y + 5, 61, Color.black.WithAlpha(0.25f));
        Painter.FillCircle(t, c.X, c.Y, 60, rim);
        Painter.FillCircle(t, c.X, c.Y - 3, 54, body);
        Painter.Ring(t, c.X, c.Y - 3, 40, 5, rim.WithAlpha(0.5f));
        // The knob, with a smiling face.
        Painter.FillCircle(t, c.X, c.Y - 3, 30, rim);
        Painter.FillCircle(t, c.X, c.Y - 6, 26, body);
        Painter.FillCircle(t, c.X - 9, c.Y - 11, 4, Color.white);
        Painter.FillCircle(t, c.X + 9, c.Y - 11, 4, Color.white);
        Painter.Line(t, new Vector2(c.X - 9, c.Y + 3), new Vector2(c.X, c.Y + 7), 3, Color.white);
        Painter.Line(t, new Vector2(c.X, c.Y + 7), new Vector2(c.X + 9, c.Y + 3), 3, Color.white);
        // The skin number is zero-based, so the star goes to Paddle2, 4, 6 and 8, just above the
        // knob.
        if (skin % 2 == 1) Painter.Star(t, c.X, c.Y - 42, 10, 4, Color.white.WithAlpha(0.8f));
        Painter.FillCircle(t, c.X - 26, c.Y - 30, 10, Color.white.WithAlpha(0.45f));
    }

    private static void PaintDigit(Texture t, Vector2 c, int digit)
    {
        // Bit 0 is the top segment and bit 6 the bottom, the same order as segs below. For 4 the
        // bits are 0b0101110, so segments 1, 2, 3 and 5 are drawn: both uppers, the middle and the
        // lower right.
        int bits = Segments[digit];
        float w = 26, h = 40, th = 15;
        var tl = new Vector2(c.X - w, c.Y - h); var tr = new Vector2(c.X + w, c.Y - h);
        var ml = new Vector2(c.X - w, c.Y); var mr = new Vector2(c.X + w, c.Y);
        var bl = new Vector2(c.X - w, c.Y + h); var br = new Vector2(c.X + w, c.Y + h);
        var segs = new[] { (tl, tr), (tl, ml), (tr, mr), (ml, mr), (ml, bl), (mr, br), (bl, br) };
        // The first pass lays every lit segment down 23 wide in dark blue, the second 15 wide in
        // white, leaving a border of 4. In a single pass a later segment's border would cut across
        // the white of a neighbour it meets.
        for (int pass = 0; pass < 2; pass++)
            for (int s = 0; s < 7; s++)
                if ((bits & (1 << s)) != 0)
                    Painter.Line(t, segs[s].Item1, segs[s].Item2, pass == 0 ? th + 8 : th, pass == 0 ? Color.Rgb(40, 40, 80) : Color.white);
    }
}
