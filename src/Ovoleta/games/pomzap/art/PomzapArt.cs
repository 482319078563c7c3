/*
 * Draws the board's pictures in code and hands them out as sprites cut from one shared sheet.
 * Callers ask for a Pic, or for a colour number that is added to the first Pic of a group of six;
 * the sheet is given Paint, which turns a Pic back into drawing calls around the centre of its
 * cell. The look methods draw from back to front, so their order of calls is what puts outlines,
 * bodies and faces in place. Bomb and cross looks reuse Fruit at a smaller scale. Colours come
 * from PomzapPalette, whose fruit order must match the enum's.
 */
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// Every picture of the board on one atlas: the six fruit chips with faces and their simple, cross and
/// colour bomb looks, stone and sugar cube, the cell tiles, jelly by layer, blocks by level, weed, branch,
/// wall, the sugar exit, the crush effects and the score bubble. A picture fills one cell of the board.
/// </summary>
public static class PomzapArt
{
    /// <summary>
    /// The shapes below are written as pixel offsets from the cell's centre, so 64 is the edge.
    /// They do not follow this number: another cell size needs those offsets reworked too.
    /// </summary>
    public const int Cell = 128;
    private const int Columns = 8;
    /// <summary>Pixels to a world unit: a whole picture is one board cell (0.7 units).</summary>
    public const float PixelsPerUnit = Cell / 0.7f;

    /// <summary>
    /// The order carries meaning. The first 24 values are four groups of six, each in the order of
    /// PomzapPalette.Fruit, and both Paint and the colour lookups do arithmetic on them. A new
    /// picture belongs after ColorOrange and needs a case in Paint.
    /// </summary>
    public enum Pic
    {
        Red, Green, Blue, Yellow, Purple, Orange,
        BombRed, BombGreen, BombBlue, BombYellow, BombPurple, BombOrange,
        CrossRed, CrossGreen, CrossBlue, CrossYellow, CrossPurple, CrossOrange,
        ColorRed, ColorGreen, ColorBlue, ColorYellow, ColorPurple, ColorOrange,
        Stone, Sugar, Tile, TileDark, Jelly1, Jelly2, Block1, Block2,
        Block3, Weed, Branch, Wall, SugarExit, Burst, Crumb, Bubble, Shine, Portal, PortalOut, Disc, Band, Rays,
    }

    /// <summary>
    /// Binds Paint to the sheet; both the atlas and the sprites are read from this one object.
    /// </summary>
    private static readonly PictureSheet<Pic> _sheet = new("pomzap_board", Cell, Columns, Paint);

    public static Texture Atlas => _sheet.Texture;

    /// <summary>
    /// 128 pixels at 128 / 0.7, about 183 pixels to the unit, make a sprite 0.7 units wide. That
    /// equals PomzapTuning.SlotOffset, but the two are written separately and have to change
    /// together.
    /// </summary>
    public static Sprite Get(Pic pic) => _sheet.Sprite(pic, PixelsPerUnit);

    /// <summary>
    /// The colour must be 0 to 5 here and in the three lookups below. It is not checked: 6 would
    /// land on BombRed, the first picture of the next group.
    /// </summary>
    public static Sprite Chip(int colour) => Get((Pic)colour);
    /// <summary>
    /// Colour 2 gives BombRed + 2, which is BombBlue.
    /// </summary>
    public static Sprite Bomb(int colour) => Get(Pic.BombRed + colour);
    public static Sprite Cross(int colour) => Get(Pic.CrossRed + colour);
    public static Sprite ColorBomb(int colour) => Get(Pic.ColorRed + colour);

    /// <summary>
    /// Draws one picture around c, the middle of its cell. Y grows downwards, so negative offsets
    /// lie above the centre.
    /// </summary>
    private static void Paint(Texture t, Pic pic, Vector2 c)
    {
        int i = (int)pic;
        // The tests climb in steps of six and each returns, so every subtraction leaves a colour
        // from 0 to 5. BombYellow is 9: it passes the first test, and 9 - 6 = 3 is yellow.
        if (i < 6) { Fruit(t, c, i, 1); return; }
        if (i < 12) { SimpleBombLook(t, c, i - 6); return; }
        if (i < 18) { CrossLook(t, c, i - 12); return; }
        if (i < 24) { ColorLook(t, c, i - 18); return; }
        // There is no default case, so a Pic without one would be left undrawn and raise no error.
        switch (pic)
        {
            case Pic.Stone: StoneLook(t, c); break;
            case Pic.Sugar: SugarLook(t, c); break;
            // A tile 124 pixels wide leaves 2 clear on each side of its cell, so neighbouring
            // tiles show a 4-pixel gap that reads as the grid.
            case Pic.Tile: Painter.FillRoundedRect(t, c.X - 62, c.Y - 62, 124, 124, 18, PomzapPalette.Tile); break;
            case Pic.TileDark: Painter.FillRoundedRect(t, c.X - 62, c.Y - 62, 124, 124, 18, PomzapPalette.TileDark); break;
            case Pic.Jelly1: JellyLook(t, c, 1); break;
            case Pic.Jelly2: JellyLook(t, c, 2); break;
            case Pic.Block1: BlockLook(t, c, 1); break;
            case Pic.Block2: BlockLook(t, c, 2); break;
            case Pic.Block3: BlockLook(t, c, 3); break;
            case Pic.Weed: WeedLook(t, c); break;
            case Pic.Branch: BranchLook(t, c); break;
            case Pic.Wall:
                // The bar runs the cell's full 128 pixels in height, so walls stacked in a column
                // meet. The next bar is 3 pixels smaller all round, which leaves this one as an
                // outline, and the light strip goes last.
                Painter.FillRoundedRect(t, c.X - 11, c.Y - 64, 22, 128, 10, PomzapPalette.Shade(PomzapPalette.Wall, 0.7f));
                Painter.FillRoundedRect(t, c.X - 8, c.Y - 61, 16, 122, 8, PomzapPalette.Wall);
                Painter.FillRoundedRect(t, c.X - 5, c.Y - 56, 5, 112, 2, PomzapPalette.Light(PomzapPalette.Wall, 0.5f));
                break;
            case Pic.SugarExit:
                // A green arrow along the cell's foot: the way out for sugar.
                Painter.FillRoundedRect(t, c.X - 56, c.Y + 30, 112, 30, 12, Color.Rgb(255, 255, 255, 200));
                // The large middle arrow has its base at 34 and its tip at 58, so it points down;
                // the two smaller ones beside it do the same from 36 to 52.
                Painter.Polygon(t, new[] { c + new Vector2(-22, 34), c + new Vector2(22, 34), c + new Vector2(0, 58) }, Color.Rgb(60, 190, 100));
                Painter.Polygon(t, new[] { c + new Vector2(-46, 36), c + new Vector2(-30, 36), c + new Vector2(-38, 52) }, Color.Rgb(60, 190, 100));
                Painter.Polygon(t, new[] { c + new Vector2(30, 36), c + new Vector2(46, 36), c + new Vector2(38, 52) }, Color.Rgb(60, 190, 100));
                break;
            case Pic.Burst:
                Painter.Star(t, c.X, c.Y, 60, 24, Color.white);
                Painter.FillCircle(t, c.X, c.Y, 18, Color.white);
                break;
            case Pic.Crumb: Painter.Polygon(t, new[] { c + new Vector2(-30, 20), c + new Vector2(-6, -30), c + new Vector2(28, -12), c + new Vector2(18, 26) }, Color.white); break;
            case Pic.Bubble:
                Painter.FillCircle(t, c.X, c.Y, 56, Color.Rgb(255, 255, 255, 200));
                Painter.FillCircle(t, c.X - 20, c.Y - 22, 12, Color.white);
                break;
            case Pic.Portal:
            // Both ends of a portal share one drawing and differ only in the ring colour picked
            // here.
            case Pic.PortalOut:
                // A swirl of rings: violet where chips go in, teal where they come out.
                var ring = pic == Pic.Portal ? Color.Rgb(150, 80, 230) : Color.Rgb(40, 190, 200);
                // The faint disc goes down before the rings, which would otherwise be tinted by
                // it.
                Painter.FillCircle(t, c.X, c.Y, 60, ring.WithAlpha(0.35f));
                Painter.Ring(t, c.X, c.Y, 58, 8, ring);
                Painter.Ring(t, c.X, c.Y, 42, 5, ring.WithAlpha(0.7f));
                break;
            case Pic.Disc:
                Painter.FillCircle(t, c.X, c.Y, 62, Color.Rgb(255, 200, 60, 200));
                Painter.FillCircle(t, c.X, c.Y, 44, Color.Rgb(255, 240, 160, 230));
                Painter.Star(t, c.X, c.Y, 40, 18, Color.white);
                break;
            case Pic.Band:
                Painter.FillRoundedRect(t, c.X - 62, c.Y - 22, 124, 44, 20, Color.Rgb(120, 220, 255, 210));
                Painter.FillRoundedRect(t, c.X - 22, c.Y - 62, 44, 124, 20, Color.Rgb(120, 220, 255, 210));
                Painter.Star(t, c.X, c.Y, 36, 16, Color.white);
                break;
            case Pic.Rays:
                // Eight strokes a quarter of pi apart close the full circle. They all start at the
                // centre, where the white disc painted afterwards hides their crossing.
                for (int r = 0; r < 8; r++)
                {
                    float a = r * MathF.PI / 4;
                    Painter.Line(t, c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 60, 14, Color.Rgb(255, 120, 220, 220));
                }
                Painter.FillCircle(t, c.X, c.Y, 26, Color.white);
                break;
            case Pic.Shine:
                // Only two highlights, up and to the left of the centre; the rest of the cell
                // stays empty.
                Painter.FillCircle(t, c.X - 16, c.Y - 18, 11, Color.Rgb(255, 255, 255, 200));
                Painter.FillCircle(t, c.X - 27, c.Y - 4, 5, Color.Rgb(255, 255, 255, 150));
                break;
        }
    }

    /// <summary>A fruit of colour <paramref name="kind"/> at scale <paramref name="k"/>, with its face.</summary>
    private static void Fruit(Texture t, Vector2 c, int kind, float k)
    {
        // The kind must be 0 to 5. A larger one fails on this lookup, so the default branch of the
        // switch below is reached by 5 alone.
        var col = PomzapPalette.Fruit[kind];
        // Each body is painted over a slightly larger shape in this darker shade, and what stays
        // visible of it is the outline.
        var rim = PomzapPalette.Shade(col, 0.7f);
        var hi = PomzapPalette.Light(col, 0.45f);
        // Places a full-size offset at scale k: at 0.72 the point (-14, 6) becomes (-10.08, 4.32).
        // It scales positions only, so radii and line widths need their own factor of k.
        Vector2 P(float x, float y) => c + new Vector2(x, y) * k;
        switch (kind)
        {
            case 0: // apple: a round body with a dip on top, stem and leaf
                // Two circles 28 pixels apart make the apple, and the notch where they meet is the
                // dip. The bodies are 4 smaller in radius and sit 2 higher, so the rim shows 2
                // pixels above and 6 below, like a shadow.
                Painter.FillCircle(t, P(-14, 6).X, P(-14, 6).Y, 42 * k, rim);
                Painter.FillCircle(t, P(14, 6).X, P(14, 6).Y, 42 * k, rim);
                Painter.FillCircle(t, P(-14, 4).X, P(-14, 4).Y, 38 * k, col);
                Painter.FillCircle(t, P(14, 4).X, P(14, 4).Y, 38 * k, col);
                Painter.Line(t, P(0, -30), P(4, -52), 7 * k, PomzapPalette.Stem);
                Leaf(t, P(18, -46), k);
                break;
            case 1: // pear: a small round top on a wide round bottom
                // Both rims come before both bodies. The top's rim reaches down into the lower
                // body, and painted later it would draw a dark line across the pear.
                Painter.FillCircle(t, P(0, 18).X, P(0, 18).Y, 42 * k, rim);
                Painter.FillCircle(t, P(0, -18).X, P(0, -18).Y, 28 * k, rim);
                Painter.FillCircle(t, P(0, 16).X, P(0, 16).Y, 38 * k, col);
                Painter.FillCircle(t, P(0, -18).X, P(0, -18).Y, 24 * k, col);
                Painter.Line(t, P(0, -40), P(-4, -56), 6 * k, PomzapPalette.Stem);
                Leaf(t, P(14, -50), k);
                break;
            case 2: // blueberry: a round berry with a star crown
                Painter.FillCircle(t, c.X, c.Y + 4 * k, 52 * k, rim);
                Painter.FillCircle(t, c.X, c.Y + 2 * k, 48 * k, col);
                Painter.Star(t, P(0, -34).X, P(0, -34).Y, 16 * k, 7 * k, PomzapPalette.Shade(col, 0.5f));
                break;
            case 3: // lemon: a wide oval with pointed ends
                // The knobs added at the ends turn the oval into a lemon; they reach 61 pixels
                // from the centre, still inside the cell's 64.
                Oval(t, c + new Vector2(0, 4) * k, 56 * k, 42 * k, rim);
                Oval(t, c + new Vector2(0, 3) * k, 52 * k, 38 * k, col);
                Painter.FillCircle(t, P(-52, 3).X, P(-52, 3).Y, 9 * k, col);
                Painter.FillCircle(t, P(52, 3).X, P(52, 3).Y, 9 * k, col);
                break;
            case 4: // grapes: a bunch of berries
                // All rims are painted in a first pass and all berries in a second. In a single
                // pass each berry's rim would cut into the berries already painted beside it.
                foreach (var (x, y, r) in new[] { (-24f, -18f, 22f), (0f, -22f, 22f), (24f, -18f, 22f), (-14f, 8f, 22f), (14f, 8f, 22f), (0f, 32f, 22f) })
                    Painter.FillCircle(t, P(x, y).X, P(x, y).Y, (r + 3) * k, rim);
                foreach (var (x, y, r) in new[] { (-24f, -18f, 22f), (0f, -22f, 22f), (24f, -18f, 22f), (-14f, 8f, 22f), (14f, 8f, 22f), (0f, 32f, 22f) })
                    Painter.FillCircle(t, P(x, y).X, P(x, y).Y, r * k, col);
                Leaf(t, P(12, -48), k);
                break;
            default: // orange: a round fruit with a dimpled skin and a leaf
                Painter.FillCircle(t, c.X, c.Y + 4 * k, 52 * k, rim);
                Painter.FillCircle(t, c.X, c.Y + 2 * k, 48 * k, col);
                for (int d = 0; d < 6; d++)
                {
                    // Six dimples 60 degrees apart on a circle of radius 30, turned by 0.4 radians
                    // so that none sits exactly level with the centre.
                    float a = d * MathF.PI / 3 + 0.4f;
                    Painter.FillCircle(t, c.X + MathF.Cos(a) * 30 * k, c.Y + 2 * k + MathF.Sin(a) * 30 * k, 3 * k, PomzapPalette.Shade(col, 0.85f));
                }
                Leaf(t, P(10, -48), k);
                break;
        }
        // Gloss and face.
        Painter.FillCircle(t, P(-22, -16).X, P(-22, -16).Y, 10 * k, hi.WithAlpha(0.9f));
        Painter.FillCircle(t, P(-30, -2).X, P(-30, -2).Y, 5 * k, hi.WithAlpha(0.8f));
        // The face goes on last so that no body covers it. Its scale multiplies with the fruit's:
        // a bomb's fruit at 0.72 has a face at 0.576.
        Face(t, c + new Vector2(0, 10) * k, 0.8f * k);
    }

    /// <summary>
    /// A leaf 32 by 16 pixels at k = 1, centred on the given point, with a darker vein along its
    /// length.
    /// </summary>
    private static void Leaf(Texture t, Vector2 at, float k)
    {
        Oval(t, at, 16 * k, 8 * k, PomzapPalette.Leaf);
        Painter.Line(t, at + new Vector2(-12, 0) * k, at + new Vector2(12, 0) * k, 2 * k, PomzapPalette.Shade(PomzapPalette.Leaf, 0.7f));
    }

    /// <summary>
    /// Approximates an oval with a polygon of 28 corners; rx and ry are half its width and half its
    /// height.
    /// </summary>
    private static void Oval(Texture t, Vector2 c, float rx, float ry, Color col)
    {
        var pts = new Vector2[28];
        for (int i = 0; i < pts.Length; i++)
        {
            // Dividing by the number of points stops the last corner one step short of the first,
            // so no corner is doubled.
            float a = i * MathF.Tau / pts.Length;
            pts[i] = c + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        Painter.Polygon(t, pts, col);
    }

    private static void Face(Texture t, Vector2 c, float k)
    {
        // The side mirrors the eyes about the middle, but the small shifts of pupil and glint are
        // added without it, so both eyes look the same way instead of crossing.
        foreach (float side in new[] { -1f, 1f })
        {
            Painter.FillCircle(t, c.X + side * 16 * k, c.Y - 6 * k, 9 * k, Color.white);
            Painter.FillCircle(t, c.X + side * 16 * k + 1.5f * k, c.Y - 4.5f * k, 5 * k, PomzapPalette.Ink);
            Painter.FillCircle(t, c.X + side * 16 * k + 3 * k, c.Y - 7 * k, 1.8f * k, Color.white);
        }
        // Empty on the first pass, which only stores its point: nine points give eight strokes.
        Vector2? last = null;
        for (int i = 0; i <= 8; i++)
        {
            // The angle runs from 0.15 to 0.85 of pi. With y growing downwards the sine bends the
            // line down, which makes a smile: at i = 4 the point is straight below the centre at
            // 16k, while the ends lie higher, near 11.6k.
            float a = MathF.PI * (0.15f + 0.7f * i / 8f);
            var p = c + new Vector2(MathF.Cos(a) * 12 * k, 8 * k + MathF.Sin(a) * 8 * k);
            if (last is { } l) Painter.Line(t, l, p, 4 * k, PomzapPalette.Ink);
            last = p;
        }
        // The cheeks are half transparent, so they tint the fruit's own colour.
        Painter.FillCircle(t, c.X - 25 * k, c.Y + 8 * k, 5 * k, Color.Rgb(255, 110, 140, 130));
        Painter.FillCircle(t, c.X + 25 * k, c.Y + 8 * k, 5 * k, Color.Rgb(255, 110, 140, 130));
    }

    private static void SimpleBombLook(Texture t, Vector2 c, int kind)
    {
        // A glowing ring with sparks around a smaller fruit.
        // A golden burst behind a smaller fruit, ringed in its own colour.
        Painter.Star(t, c.X, c.Y, 66, 44, Color.Rgb(255, 200, 40));
        Painter.Star(t, c.X, c.Y, 56, 38, Color.Rgb(255, 240, 140));
        Painter.Ring(t, c.X, c.Y, 46, 6, PomzapPalette.Shade(PomzapPalette.Fruit[kind], 0.75f));
        // At 0.72 the apple's half width of 56 shrinks to about 40, which keeps it within the ring
        // of radius 46.
        Fruit(t, c, kind, 0.72f);
    }

    private static void CrossLook(Texture t, Vector2 c, int kind)
    {
        // A white cross of arrows through the fruit: it clears its row and its column.
        var dark = PomzapPalette.Shade(PomzapPalette.Fruit[kind], 0.6f);
        // The bars go under the fruit and the arrowheads over it, so the cross shows at the cell's
        // edges without hiding the face.
        Painter.FillRoundedRect(t, c.X - 62, c.Y - 12, 124, 24, 12, dark);
        Painter.FillRoundedRect(t, c.X - 12, c.Y - 62, 24, 124, 12, dark);
        Fruit(t, c, kind, 0.7f);
        foreach (var d in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
        {
            // The direction turned by a quarter: for d = (1, 0) it is (0, 1). It spreads the
            // arrowhead's base to both sides.
            var n = new Vector2(-d.Y, d.X);
            var tip = c + d * 63;
            // Along d the dark head runs from 39 to 64, exactly the cell's edge; the white one
            // runs from 43 to 59 and is narrower, so a dark border stays around it.
            Painter.Polygon(t, new[] { tip + d * 1, tip - d * 24 + n * 19, tip - d * 24 - n * 19 }, dark);
            Painter.Polygon(t, new[] { tip - d * 4, tip - d * 20 + n * 13, tip - d * 20 - n * 13 }, Color.white);
        }
    }

    private static void ColorLook(Texture t, Vector2 c, int kind)
    {
        // A dark glossy ball speckled with every fruit colour, ringed in its own.
        Painter.FillCircle(t, c.X, c.Y, 56, PomzapPalette.Fruit[kind]);
        // Eight pixels smaller in radius than the disc beneath it, which leaves a ring in the
        // bomb's own colour.
        Painter.FillCircle(t, c.X, c.Y, 48, Color.Rgb(60, 40, 80));
        for (int i = 0; i < 18; i++)
        {
            // Steps of 2.4 radians, about 137.5 degrees, keep the dots from lining up in spokes.
            // The distance mixes i into 10 to 39: i = 1 gives 10 + 37 % 30 = 17. With the dot's
            // radius of 6 the farthest reaches 45, inside the ball's 48.
            float a = i * 2.4f, r = 10 + (i * 37 % 30);
            // Eighteen dots over six colours show each colour three times.
            Painter.FillCircle(t, c.X + MathF.Cos(a) * r, c.Y + MathF.Sin(a) * r, 6, PomzapPalette.Fruit[i % 6]);
        }
        Painter.FillCircle(t, c.X - 18, c.Y - 20, 10, Color.Rgb(255, 255, 255, 190));
    }

    private static void StoneLook(Texture t, Vector2 c)
    {
        var pts = new[] { c + new Vector2(-48, 10), c + new Vector2(-36, -36), c + new Vector2(4, -50), c + new Vector2(44, -30), c + new Vector2(52, 14), c + new Vector2(26, 48), c + new Vector2(-28, 48) };
        Painter.Polygon(t, pts, PomzapPalette.Shade(PomzapPalette.Stone, 0.7f));
        // Pulls every corner 12 percent towards the centre, so the lighter face keeps the
        // outline's shape: (-48, 10) moves to (-42.24, 8.8).
        Painter.Polygon(t, pts.Select(p => c + (p - c) * 0.88f).ToArray(), PomzapPalette.Stone);
        Painter.FillCircle(t, c.X - 16, c.Y - 18, 9, PomzapPalette.Light(PomzapPalette.Stone, 0.5f));
        Painter.Line(t, c + new Vector2(8, 10), c + new Vector2(26, 26), 4, PomzapPalette.Shade(PomzapPalette.Stone, 0.7f));
    }

    private static void SugarLook(Texture t, Vector2 c)
    {
        Painter.FillRoundedRect(t, c.X - 44, c.Y - 44, 88, 88, 16, Color.Rgb(200, 200, 220));
        // Four pixels in from the sides but 2 from the top and 6 from the bottom, so the grey base
        // shows as a thicker lower edge.
        Painter.FillRoundedRect(t, c.X - 40, c.Y - 42, 80, 80, 14, PomzapPalette.Sugar);
        // The remainder picks the column and the whole division the row: i = 5 is column 2, row 1,
        // a dot at (24, 0) from the centre.
        for (int i = 0; i < 9; i++) Painter.FillCircle(t, c.X - 24 + i % 3 * 24, c.Y - 24 + i / 3 * 24, 3, Color.Rgb(220, 225, 245));
        Painter.FillRoundedRect(t, c.X - 30, c.Y - 34, 30, 10, 5, Color.Rgb(255, 255, 255, 255));
    }

    private static void JellyLook(Texture t, Vector2 c, int layers)
    {
        // A single layer keeps the palette's alpha of 150 out of 255, about 0.59. The double one
        // is darker and denser at 0.8, and the ring below marks it as well.
        var col = layers == 1 ? PomzapPalette.Jelly : PomzapPalette.Shade(PomzapPalette.Jelly, 0.75f).WithAlpha(0.8f);
        Painter.FillRoundedRect(t, c.X - 60, c.Y - 60, 120, 120, 24, col);
        Painter.FillRoundedRect(t, c.X - 50, c.Y - 52, 40, 12, 6, Color.Rgb(255, 255, 255, 130));
        if (layers == 2) Painter.Ring(t, c.X, c.Y, 50, 5, Color.Rgb(255, 255, 255, 90));
    }

    private static void BlockLook(Texture t, Vector2 c, int level)
    {
        // The wood darkens with each level: full colour, then 0.85, then 0.7.
        var wood = level == 1 ? PomzapPalette.Wood : level == 2 ? PomzapPalette.Shade(PomzapPalette.Wood, 0.85f) : PomzapPalette.Shade(PomzapPalette.Wood, 0.7f);
        Painter.FillRoundedRect(t, c.X - 60, c.Y - 60, 120, 120, 16, PomzapPalette.WoodDark);
        Painter.FillRoundedRect(t, c.X - 54, c.Y - 54, 108, 108, 12, wood);
        for (int i = 0; i < 3; i++) Painter.Line(t, c + new Vector2(-50, -30 + i * 30), c + new Vector2(50, -30 + i * 30), 3, PomzapPalette.Shade(wood, 0.8f));
        // Bands of metal: one per hit the block still takes.
        for (int i = 0; i < level; i++)
        {
            // Spreads the bands evenly from -30 to 30: two stand at -30 and 30, three at -30, 0
            // and 30. A single band is set to 0 apart, since level - 1 would divide zero by zero
            // and give no number.
            float x = level == 1 ? 0 : -30 + i * 60f / (level - 1);
            Painter.FillRoundedRect(t, c.X + x - 6, c.Y - 58, 12, 116, 5, Color.Rgb(200, 205, 220));
            Painter.FillCircle(t, c.X + x, c.Y - 40, 4, Color.Rgb(120, 120, 140));
            Painter.FillCircle(t, c.X + x, c.Y + 40, 4, Color.Rgb(120, 120, 140));
        }
    }

    private static void WeedLook(Texture t, Vector2 c)
    {
        Painter.FillCircle(t, c.X, c.Y, 58, PomzapPalette.Shade(PomzapPalette.Weed, 0.7f));
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7;
            var tip = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 60;
            // At right angles to the petal's direction and 16 long, so each petal is a triangle 32
            // wide at the centre, narrowing to its tip. The disc painted after the loop covers the
            // seven bases.
            var n = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * 16;
            Painter.Polygon(t, new[] { c + n, tip, c - n }, PomzapPalette.Weed);
        }
        Painter.FillCircle(t, c.X, c.Y, 26, PomzapPalette.Light(PomzapPalette.Weed, 0.2f));
        Painter.FillCircle(t, c.X - 8, c.Y - 6, 5, Color.white);
        Painter.FillCircle(t, c.X + 8, c.Y - 6, 5, Color.white);
        // The pupils sit one pixel below the middle of the eyes.
        Painter.FillCircle(t, c.X - 8, c.Y - 5, 2.5f, PomzapPalette.Ink);
        Painter.FillCircle(t, c.X + 8, c.Y - 5, 2.5f, PomzapPalette.Ink);
    }

    private static void BranchLook(Texture t, Vector2 c)
    {
        // Two crossed twigs with leaves, over the chip they hold.
        Painter.Line(t, c + new Vector2(-58, -40), c + new Vector2(58, 40), 12, PomzapPalette.WoodDark);
        Painter.Line(t, c + new Vector2(-58, 40), c + new Vector2(58, -40), 12, PomzapPalette.WoodDark);
        // The lighter cores follow after both dark strokes. If each twig were finished in turn,
        // the second one's dark edge would cut through the first one's core where they cross.
        Painter.Line(t, c + new Vector2(-56, -40), c + new Vector2(56, 38), 6, PomzapPalette.Wood);
        Painter.Line(t, c + new Vector2(-56, 40), c + new Vector2(56, -38), 6, PomzapPalette.Wood);
        foreach (var p in new[] { new Vector2(-40, -20), new Vector2(38, 22), new Vector2(30, -36), new Vector2(-34, 34) })
            Leaf(t, c + p, 1.1f);
    }
}
