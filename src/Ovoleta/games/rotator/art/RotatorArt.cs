/*
 * Paints small pictures into the cells of one shared sheet, which is given Paint as its callback.
 * Paint receives the picture wanted and a centre point, and places its shapes at pixel offsets
 * from that point, with y growing downwards. Shapes painted later go over earlier ones, so the
 * order of calls within a case is part of the drawing. The line's sprite is cut on first use from
 * the middle of its own cell.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Rotator;

/// <summary>Every picture of the game on one sheet: the dot, the circle's centre, the line and the round buttons' icons.</summary>
public static class RotatorArt
{
    /// <summary>
    /// Each member needs its own case in Paint: the switch has no default, so a member without one
    /// would have nothing drawn for it.
    /// </summary>
    public enum Pic { Dot, Centre, Line, Plate, Play, Next, Previous, Gear, SoundOn, SoundOff, Heart, Bars, Star, Share, More, Home, Lock }

    public const int Cell = 128;
    /// <summary>Pixels of the sheet to a world unit for the dot and the centre.</summary>
    public const float DotPixelsPerUnit = 100, CentrePixelsPerUnit = 30;

    public static readonly PictureSheet<Pic> Sheet = new("rotator_sheet", Cell, 6, Paint);

    /// <summary>The line's sprite: one pixel, a hundredth of a unit, pivoted at its near end.</summary>
    private static readonly Lazy<Sprite> _line = new(() =>
    {
        // Takes the single pixel 64 in from the cell's corner on both axes; it lies inside the 16
        // x 16 white block Paint puts there, so its neighbours are white too.
        var r = Sheet.CellRect(Pic.Line);
        return new Sprite(Sheet.Texture, new Rect(r.x + Cell / 2f, r.y + Cell / 2f, 1, 1), new Vector2(0, 0.5f), 100) { name = "rotator_line" };
    });

    public static Sprite Line => _line.Value;

    private static void Paint(Texture t, Pic pic, Vector2 c)
    {
        var white = Color.white;
        var ink = RotatorPalette.Ink;
        switch (pic)
        {
            case Pic.Dot:
                // Radius 58 gives a disc 116 pixels wide, which is 1.16 world units at
                // DotPixelsPerUnit.
                Painter.FillCircle(t, c.X, c.Y, 58, white);
                Painter.FillCircle(t, c.X - 16, c.Y - 18, 16, white.WithAlpha(0.9f));
                break;
            case Pic.Centre:
                // 124 pixels wide, about 4.13 world units at CentrePixelsPerUnit, with 2 pixels to
                // spare on each side of the cell.
                Painter.FillCircle(t, c.X, c.Y, 62, white);
                break;
            case Pic.Line:
                Painter.FillRect(t, c.X - 8, c.Y - 8, 16, 16, white);
                break;
            case Pic.Plate:
                Painter.FillCircle(t, c.X, c.Y, 62, white);
                Painter.FillRoundedRect(t, c.X - 36, c.Y - 50, 72, 26, 13, white.WithAlpha(0.55f));
                break;
            case Pic.Play:
                Painter.Polygon(t, new[] { new Vector2(c.X - 22, c.Y - 32), new Vector2(c.X + 34, c.Y), new Vector2(c.X - 22, c.Y + 32) }, ink);
                break;
            case Pic.Next:
                Painter.Polygon(t, new[] { new Vector2(c.X - 18, c.Y - 30), new Vector2(c.X + 26, c.Y), new Vector2(c.X - 18, c.Y + 30) }, ink);
                break;
            case Pic.Previous:
                // Next mirrored: the x offsets change sign, -18 to 18 and 26 to -26.
                Painter.Polygon(t, new[] { new Vector2(c.X + 18, c.Y - 30), new Vector2(c.X - 26, c.Y), new Vector2(c.X + 18, c.Y + 30) }, ink);
                break;
            case Pic.Gear:
                for (int k = 0; k < 8; k++)
                {
                    // Eight teeth, 45 degrees apart; each starts at the centre and runs 40 pixels
                    // out, so 12 pixels of its length pass the hub's radius of 28.
                    float a = k * MathF.PI / 4;
                    Painter.Line(t, c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 40, 16, ink);
                }
                Painter.FillCircle(t, c.X, c.Y, 28, ink);
                // The hole has to come last, since the teeth and the hub both cover the centre.
                Painter.FillCircle(t, c.X, c.Y, 11, Color.clear);
                break;
            case Pic.SoundOn:
            case Pic.SoundOff:
                Painter.FillRect(t, c.X - 34, c.Y - 12, 18, 24, ink);
                Painter.Polygon(t, new[] { new Vector2(c.X - 18, c.Y - 12), new Vector2(c.X + 6, c.Y - 32), new Vector2(c.X + 6, c.Y + 32), new Vector2(c.X - 18, c.Y + 12) }, ink);
                if (pic == Pic.SoundOn)
                {
                    Painter.Ring(t, c.X + 6, c.Y, 22, 6, ink);
                    // Clears x from -22 to +6, the ring's left half, leaving the sound wave on the
                    // right. This also cuts into the speaker, whose box ends at -16 and whose cone
                    // starts at -18, so both are painted again below.
                    Painter.FillRect(t, c.X - 22, c.Y - 40, 28, 80, Color.clear);
                    Painter.FillRect(t, c.X - 34, c.Y - 12, 18, 24, ink);
                    Painter.Polygon(t, new[] { new Vector2(c.X - 18, c.Y - 12), new Vector2(c.X + 6, c.Y - 32), new Vector2(c.X + 6, c.Y + 32), new Vector2(c.X - 18, c.Y + 12) }, ink);
                }
                else
                {
                    Painter.Line(t, new Vector2(c.X + 14, c.Y - 14), new Vector2(c.X + 38, c.Y + 14), 7, RotatorPalette.Fail);
                    Painter.Line(t, new Vector2(c.X + 14, c.Y + 14), new Vector2(c.X + 38, c.Y - 14), 7, RotatorPalette.Fail);
                }
                break;
            case Pic.Heart:
                Painter.FillCircle(t, c.X - 15, c.Y - 8, 18, RotatorPalette.Fail);
                Painter.FillCircle(t, c.X + 15, c.Y - 8, 18, RotatorPalette.Fail);
                Painter.Polygon(t, new[] { new Vector2(c.X - 32, c.Y), new Vector2(c.X + 32, c.Y), new Vector2(c.X, c.Y + 34) }, RotatorPalette.Fail);
                break;
            case Pic.Bars:
                // All three bars end 30 pixels below the centre (0 + 30, -28 + 58, -12 + 42), so a
                // change of height needs the matching change of top.
                Painter.FillRoundedRect(t, c.X - 32, c.Y, 18, 30, 4, ink);
                Painter.FillRoundedRect(t, c.X - 9, c.Y - 28, 18, 58, 4, ink);
                Painter.FillRoundedRect(t, c.X + 14, c.Y - 12, 18, 42, 4, ink);
                break;
            case Pic.Star:
                Painter.Star(t, c.X, c.Y, 38, 16, Color.Rgb(255, 190, 40));
                break;
            case Pic.Share:
                Painter.Line(t, new Vector2(c.X - 22, c.Y), new Vector2(c.X + 22, c.Y - 22), 7, ink);
                Painter.Line(t, new Vector2(c.X - 22, c.Y), new Vector2(c.X + 22, c.Y + 22), 7, ink);
                foreach (var p in new[] { new Vector2(c.X - 22, c.Y), new Vector2(c.X + 22, c.Y - 22), new Vector2(c.X + 22, c.Y + 22) })
                    Painter.FillCircle(t, p.X, p.Y, 12, ink);
                break;
            case Pic.More:
                for (int k = -1; k <= 1; k++) Painter.FillCircle(t, c.X + k * 24, c.Y, 10, ink);
                break;
            case Pic.Home:
                Painter.Polygon(t, new[] { new Vector2(c.X - 34, c.Y - 2), new Vector2(c.X, c.Y - 34), new Vector2(c.X + 34, c.Y - 2) }, ink);
                // The walls start 2 pixels above the roof's base, so the two shapes overlap
                // without a gap.
                Painter.FillRect(t, c.X - 24, c.Y - 4, 48, 34, ink);
                break;
            case Pic.Lock:
                Painter.Ring(t, c.X, c.Y - 12, 20, 8, ink);
                // The body begins 6 pixels above the centre and covers the ring's lower part,
                // leaving only the upper arc as the shackle.
                Painter.FillRoundedRect(t, c.X - 28, c.Y - 6, 56, 40, 8, ink);
                break;
        }
    }
}
