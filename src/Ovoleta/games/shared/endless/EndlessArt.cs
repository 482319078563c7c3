/*
 * Paints the sprites that the endless modes share onto one lazily addressed sheet, one cell for
 * each Pic. The HUD and the scene effects ask Sprite for a picture by its enum value, and the
 * sheet uses Paint as the callback that draws a cell around its centre c. A new picture therefore
 * needs both an enum entry and a case in Paint.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>
/// The pictures both endless modes show, on one sheet: the coin, the flag of the farthest run, the shield
/// after a continue, and the round plate and icons of the held buttons.
/// </summary>
public static class EndlessArt
{
    public enum Pic { Coin, Marker, Shield, Plate, Fly, Down, Fire }

    public const int Cell = 128;
    /// <summary>
    /// Equal to Cell, so a whole picture is 128 / 128 = 1 world unit across before its object is
    /// scaled.
    /// </summary>
    public const float PixelsPerUnit = 128;
    public static readonly PictureSheet<Pic> Sheet = new("endless_sheet", Cell, 4, Paint);

    public static Sprite Sprite(Pic pic) => Sheet.Sprite(pic, PixelsPerUnit);

    /// <summary>
    /// Offsets are in pixels from the cell's centre and y grows downwards: Fly has its tip at c.Y -
    /// 40, Down at c.Y + 40. Shapes have to stay within 64 of the centre, half of Cell.
    /// </summary>
    private static void Paint(Texture t, Pic pic, Vector2 c)
    {
        var white = Color.white;
        switch (pic)
        {
            case Pic.Coin:
                Painter.FillCircle(t, c.X, c.Y + 3, 44, new Color(0.85f, 0.55f, 0.1f, 1));
                Painter.FillCircle(t, c.X, c.Y, 44, EndlessPalette.Gold);
                Painter.FillCircle(t, c.X, c.Y, 32, new Color(1f, 0.9f, 0.45f, 1));
                Painter.Star(t, c.X, c.Y, 20, 9, new Color(0.95f, 0.65f, 0.1f, 1));
                Painter.FillCircle(t, c.X - 18, c.Y - 20, 8, white.WithAlpha(0.8f));
                break;
            case Pic.Marker:
                Painter.FillRect(t, c.X - 4, c.Y - 56, 8, 116, new Color(0.45f, 0.45f, 0.5f, 1));
                Painter.Polygon(t, [new Vector2(c.X + 4, c.Y - 56), new Vector2(c.X + 54, c.Y - 38), new Vector2(c.X + 4, c.Y - 18)], EndlessPalette.Red);
                Painter.Star(t, c.X + 20, c.Y - 37, 10, 4, white);
                break;
            case Pic.Shield:
                Painter.FillCircle(t, c.X, c.Y, 62, new Color(0.5f, 0.9f, 1f, 0.35f));
                Painter.Ring(t, c.X, c.Y, 60, 5, new Color(0.7f, 0.95f, 1f, 0.9f));
                Painter.FillCircle(t, c.X - 26, c.Y - 30, 10, white.WithAlpha(0.7f));
                break;
            case Pic.Plate:
                // The shadow reaches 4 + 60 = 64 below the centre, exactly the half cell, so it
                // can't grow or drop further.
                Painter.FillCircle(t, c.X, c.Y + 4, 60, new Color(0, 0, 0, 0.25f));
                // White, because HeldButton colours the plate through its image's colour.
                Painter.FillCircle(t, c.X, c.Y, 58, white);
                Painter.FillRoundedRect(t, c.X - 36, c.Y - 48, 72, 24, 12, white.WithAlpha(0.5f));
                break;
            case Pic.Fly:
                Painter.Polygon(t, [new Vector2(c.X, c.Y - 40), new Vector2(c.X + 38, c.Y + 10), new Vector2(c.X - 38, c.Y + 10)], white);
                Painter.FillRect(t, c.X - 14, c.Y + 8, 28, 30, white);
                break;
            case Pic.Down:
                Painter.Polygon(t, [new Vector2(c.X, c.Y + 40), new Vector2(c.X + 38, c.Y - 10), new Vector2(c.X - 38, c.Y - 10)], white);
                Painter.FillRect(t, c.X - 14, c.Y - 38, 28, 30, white);
                break;
            case Pic.Fire:
                Painter.Star(t, c.X, c.Y, 44, 18, white);
                Painter.FillCircle(t, c.X, c.Y, 12, EndlessPalette.Laser);
                break;
        }
    }
}
