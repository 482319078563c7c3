/*
 * Draws the pictures for the map and the pages into one sheet and gives them out as sprites. Get
 * looks a Pic up in the sheet, and Paint draws each one around the centre c of its cell, with y
 * growing downwards. Small helpers hold the shapes that several pictures share, such as the disc
 * behind open and locked levels. As on the board's sheet, later calls cover earlier ones, so
 * shadows and rims come first.
 */
using System.Numerics;
using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// The pictures of the map and the pages on one atlas: the level buttons open and locked, the glow of
/// the next level, stars full and empty and the star rows of the buttons, the bar's notch, the pause
/// and sound icons, and the map's path stones and scenery.
/// </summary>
public static class PomzapUiArt
{
    /// <summary>
    /// Offsets in the drawings are pixels from the centre, so 80 is the cell's edge.
    /// </summary>
    public const int Cell = 160;
    private const int Columns = 6;

    /// <summary>
    /// Stars1, Stars2 and Stars3 must stay next to each other in this order, because Paint takes
    /// the number of full stars from their distance.
    /// </summary>
    public enum Pic
    {
        LevelOpen, LevelLocked, Glow, StarFull, StarEmpty, Stars1, Stars2, Stars3, Notch, Pause, SoundOn, SoundOff,
        PathStone, Tree, Bush, Flower, Cloud,
    }

    private static readonly PictureSheet<Pic> _sheet = new("pomzap_ui", Cell, Columns, Paint);

    public static Texture Atlas => _sheet.Texture;

    /// <summary>
    /// At 100 pixels to the unit a 160-pixel picture is 1.6 units wide.
    /// </summary>
    public static Sprite Get(Pic pic) => _sheet.Sprite(pic, 100);

    private static readonly Color Gold = Color.Rgb(255, 205, 40), GoldRim = Color.Rgb(215, 140, 20);
    private static readonly Color Berry = Color.Rgb(255, 95, 140), BerryRim = Color.Rgb(200, 50, 100);

    private static void Paint(Texture t, Pic pic, Vector2 c)
    {
        switch (pic)
        {
            case Pic.LevelOpen: Disc(t, c, Berry, BerryRim); break;
            case Pic.LevelLocked:
                Disc(t, c, Color.Rgb(185, 180, 200), Color.Rgb(130, 125, 150));
                // Painted after the disc so that it lies on top, with its dark parts in the disc's
                // rim colour.
                MenuShapes.Padlock(t, c + new Vector2(0, 2), 0.85f, Color.white, Color.Rgb(130, 125, 150));
                break;
            case Pic.Glow:
                // Ten rings shrink from radius 78 to 55.5 while their alpha climbs from 40 to 184,
                // so the glow fades outwards. They are 4 wide but only 2.5 apart, which leaves no
                // gaps between them.
                for (int i = 0; i < 10; i++) Painter.Ring(t, c.X, c.Y, 78 - i * 2.5f, 4, Color.Rgb(255, 250, 170, 40 + i * 16));
                break;
            case Pic.StarFull: Star(t, c, 70, Gold, GoldRim); break;
            case Pic.StarEmpty: Star(t, c, 70, Color.Rgb(220, 215, 230), Color.Rgb(160, 150, 180)); break;
            case Pic.Stars1:
            case Pic.Stars2:
            case Pic.Stars3:
                // The difference of two enum values is a whole number: Stars2 - Stars1 + 1 = 2
                // full stars.
                int full = pic - Pic.Stars1 + 1;
                for (int i = 0; i < 3; i++)
                {
                    // The stars stand at -50, 0 and 50; the middle one is 14 pixels higher than
                    // its neighbours, which gives the row an arch.
                    var p = c + new Vector2((i - 1) * 50, i == 1 ? -8 : 6);
                    // Full stars fill from the left, so with two of them only i = 2 is drawn
                    // empty.
                    if (i < full) Star(t, p, 27, Gold, GoldRim);
                    else Star(t, p, 27, Color.Rgb(235, 230, 240, 200), Color.Rgb(160, 150, 180, 200));
                }
                break;
            case Pic.Notch:
                Painter.FillRoundedRect(t, c.X - 10, c.Y - 70, 20, 140, 8, Color.Rgb(120, 80, 150));
                Painter.FillRoundedRect(t, c.X - 5, c.Y - 64, 6, 128, 3, Color.Rgb(200, 170, 230));
                break;
            case Pic.Pause:
                Painter.FillRoundedRect(t, c.X - 40, c.Y - 48, 28, 96, 10, Color.white);
                Painter.FillRoundedRect(t, c.X + 12, c.Y - 48, 28, 96, 10, Color.white);
                break;
            case Pic.SoundOn:
                Speaker(t, c);
                // Both waves share a centre just right of the speaker, so they stay concentric.
                Arc(t, c + new Vector2(10, 0), 30);
                Arc(t, c + new Vector2(10, 0), 56);
                break;
            case Pic.SoundOff:
                Speaker(t, c);
                Painter.Line(t, c + new Vector2(20, -28), c + new Vector2(70, 28), 12, Color.white);
                Painter.Line(t, c + new Vector2(20, 28), c + new Vector2(70, -28), 12, Color.white);
                break;
            case Pic.PathStone:
                // The darker disc lies 6 pixels lower and shows below the stone as its thickness.
                Painter.FillCircle(t, c.X, c.Y + 6, 64, Color.Rgb(210, 170, 120, 200));
                Painter.FillCircle(t, c.X, c.Y, 60, Color.Rgb(255, 240, 205));
                Painter.FillCircle(t, c.X - 18, c.Y - 20, 16, Color.Rgb(255, 255, 255, 200));
                break;
            case Pic.Tree:
                Painter.FillRoundedRect(t, c.X - 10, c.Y + 10, 20, 62, 8, PomzapPalette.Stem);
                // The crown is painted over the top of the trunk, and the red fruits over the
                // crown.
                Painter.FillCircle(t, c.X, c.Y - 10, 50, PomzapPalette.Shade(PomzapPalette.Leaf, 0.8f));
                Painter.FillCircle(t, c.X - 4, c.Y - 14, 44, PomzapPalette.Leaf);
                Painter.FillCircle(t, c.X - 18, c.Y - 30, 14, PomzapPalette.Light(PomzapPalette.Leaf, 0.4f));
                Painter.FillCircle(t, c.X + 18, c.Y - 2, 8, PomzapPalette.Fruit[0]);
                Painter.FillCircle(t, c.X - 20, c.Y + 6, 8, PomzapPalette.Fruit[0]);
                break;
            case Pic.Bush:
                Painter.FillCircle(t, c.X - 30, c.Y + 24, 32, PomzapPalette.Shade(PomzapPalette.Leaf, 0.85f));
                Painter.FillCircle(t, c.X + 30, c.Y + 24, 32, PomzapPalette.Shade(PomzapPalette.Leaf, 0.85f));
                Painter.FillCircle(t, c.X, c.Y + 8, 40, PomzapPalette.Leaf);
                Painter.FillCircle(t, c.X - 12, c.Y - 10, 12, PomzapPalette.Light(PomzapPalette.Leaf, 0.4f));
                break;
            case Pic.Flower:
                // The stem comes first so that the petals and the heart cover its upper end.
                Painter.Line(t, c + new Vector2(0, 10), c + new Vector2(0, 60), 6, PomzapPalette.Leaf);
                for (int i = 0; i < 5; i++)
                {
                    float a = i * MathF.Tau / 5;
                    // Neighbouring petals are about 26 pixels apart and 32 wide, so they overlap
                    // into a closed ring.
                    Painter.FillCircle(t, c.X + MathF.Cos(a) * 22, c.Y - 8 + MathF.Sin(a) * 22, 16, PomzapPalette.Fruit[4]);
                }
                Painter.FillCircle(t, c.X, c.Y - 8, 14, Gold);
                break;
            case Pic.Cloud:
                Painter.FillCircle(t, c.X - 36, c.Y + 10, 30, Color.Rgb(255, 255, 255, 230));
                Painter.FillCircle(t, c.X + 34, c.Y + 12, 28, Color.Rgb(255, 255, 255, 230));
                Painter.FillCircle(t, c.X, c.Y - 6, 40, Color.Rgb(255, 255, 255, 240));
                break;
        }
    }

    /// <summary>A glossy disc: a darker rim, the body, a light across its top.</summary>
    private static void Disc(Texture t, Vector2 c, Color body, Color rim)
    {
        // Shifted down by 5, the lowest disc reaches 79 pixels below the centre, one short of the
        // cell's edge. A larger radius or shift would leave the cell.
        Painter.FillCircle(t, c.X, c.Y + 5, 74, PomzapPalette.Shade(rim, 0.8f));
        Painter.FillCircle(t, c.X, c.Y, 72, rim);
        Painter.FillCircle(t, c.X, c.Y - 2, 64, body);
        // The corner radius of 17 is half the height of 34, so the light has fully round ends.
        Painter.FillRoundedRect(t, c.X - 40, c.Y - 56, 80, 34, 17, PomzapPalette.Light(body, 0.45f));
    }

    private static void Star(Texture t, Vector2 c, float r, Color body, Color rim)
    {
        // Everything scales with r, so the same star serves at 70 and at 27. The body is 0.86 of
        // the rim's size, and the rim's small shift down makes it heavier below.
        Painter.Star(t, c.X, c.Y + r * 0.04f, r, r * 0.48f, rim);
        Painter.Star(t, c.X, c.Y, r * 0.86f, r * 0.42f, body);
        Painter.FillCircle(t, c.X - r * 0.18f, c.Y - r * 0.2f, r * 0.14f, Color.Rgb(255, 255, 255, 190));
    }

    /// <summary>The right half of a ring: a sound wave.</summary>
    private static void Arc(Texture t, Vector2 c, float r)
    {
        for (int i = 0; i < 12; i++)
        {
            // Twelve strokes cover -1.1 to 1.1 radians, about 63 degrees to either side of
            // straight right. Each begins at the angle where the one before it ended, so the curve
            // has no breaks.
            float a0 = -1.1f + i * 2.2f / 12, a1 = a0 + 2.2f / 12;
            Painter.Line(t, c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r, c + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * r, 10, Color.white);
        }
    }

    private static void Speaker(Texture t, Vector2 c)
    {
        Painter.FillRoundedRect(t, c.X - 62, c.Y - 20, 30, 40, 6, Color.white);
        // The cone starts at -40 while the box ends at -32; the overlap of 8 pixels hides the seam
        // between them.
        Painter.Polygon(t, new[] { c + new Vector2(-40, -20), c + new Vector2(4, -52), c + new Vector2(4, 52), c + new Vector2(-40, 20) }, Color.white);
    }
}
