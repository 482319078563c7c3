/*
 * Paints each picture with plain shape calls into a square cell of one shared sheet, and hands out
 * sprites cut from it. Callers ask Sprite for a Pic; the sheet is given Paint, which switches on
 * the picture and leaves the larger ones to World, Hand and Sample. Painting works in pixels
 * around the cell's centre with y growing downwards, and later shapes cover earlier ones, so the
 * order of calls within a picture matters. SamplePoints is also read by the how-to-play scene,
 * which moves its hand over the same dots.
 */
using System.Numerics;
using Engine;
using static Brenvik15Puzzle.FifteenPainting;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>
/// Every picture of the game in one sheet: the dots, the dragging marker and the highlight, the stars won
/// and not won, the lock, the three worlds' pictures, the button and dialog plates, the how-to-play hand
/// and its sample shape, and the sky behind the screens.
/// </summary>
public static class ConnectDotsArt
{
    public enum Pic { Dot, Marker, Highlight, StarOn, StarOff, Lock, World1, World2, World3, Plate, Dialog, Hand, Sample, Sky, Round, Title }

    /// <summary>
    /// Only the plates, the landscapes and the sky are measured from this size; radii and offsets
    /// such as the dot's 74 are fixed pixels fitted to 256, so another size needs those redrawn
    /// too.
    /// </summary>
    public const int Cell = 256;
    /// <summary>Pixels of a picture to one world unit: a cell is 1.6 units across.</summary>
    public const float PixelsPerUnit = Cell / 1.6f;

    public static readonly Color Grape = Color.Rgb(120, 70, 190), Ink = Color.Rgb(70, 40, 110), Cream = Color.Rgb(255, 250, 240);
    public static readonly Color Bubblegum = Color.Rgb(255, 110, 170), Lemon = Color.Rgb(255, 214, 70), Mint = Color.Rgb(90, 210, 160);
    public static readonly Color Sky = Color.Rgb(150, 215, 255), Tangerine = Color.Rgb(255, 150, 60), Cyan = new(0, 234 / 255f, 1, 1);

    public static readonly PictureSheet<Pic> Sheet = new("connectdots_sheet", Cell, 4, Paint);

    /// <summary>
    /// One pixel is trimmed from each side, leaving 254 of 256, or 254 / 160 = 1.5875 world units.
    /// CdHowToPlayScene divides by 254/256 to place its hand, so the trim and that factor must
    /// change together.
    /// </summary>
    public static Sprite Sprite(Pic pic) => Sheet.Sprite(pic, PixelsPerUnit, r => new Rect(r.x + 1, r.y + 1, r.width - 2, r.height - 2));

    /// <summary>The world's picture on its button.</summary>
    public static Pic WorldPicture(int world) => world switch { 1 => Pic.World1, 2 => Pic.World2, _ => Pic.World3 };

    private static void Paint(Texture t, Pic pic, Vector2 c)
    {
        // The point c is the cell's centre, so x - h and y - h are its left and top edges.
        float x = c.X, y = c.Y, h = Cell / 2f;
        switch (pic)
        {
            case Pic.Dot:
                // The white disc is 10 pixels wider in radius than the ball over it, which leaves
                // a rim that sets the dot off from any background.
                Painter.FillCircle(t, x, y, 74, Color.white);
                Ball(t, x, y, 64, Bubblegum);
                Face(t, x, y + 4, 44);
                break;
            case Pic.Marker:
                Painter.FillCircle(t, x, y, 60, Color.white.WithAlpha(0.9f));
                Ball(t, x, y, 50, Lemon);
                Painter.Star(t, x, y, 34, 15, Color.white);
                break;
            case Pic.Highlight:
                // Eight discs shrink from radius 120 to 64 while their alpha rises from 0.08 to
                // 0.29; where they overlap they add up, so the glow grows stronger towards the
                // middle without a gradient.
                for (int i = 0; i < 8; i++) Painter.FillCircle(t, x, y, 120 - i * 8, Lemon.WithAlpha(0.08f + i * 0.03f));
                Painter.Ring(t, x, y, 96, 12, Color.white.WithAlpha(0.85f));
                break;
            case Pic.StarOn:
            case Pic.StarOff:
                var fill = pic == Pic.StarOn ? Lemon : Color.Rgb(205, 200, 225);
                // The larger star goes first and shows only as a rim around the second. Both
                // states share these outlines, so a won star covers the empty one beneath it
                // exactly in the win dialog.
                Painter.Star(t, x, y + 8, 118, 54, pic == Pic.StarOn ? Tangerine : Color.Rgb(160, 150, 190));
                Painter.Star(t, x, y + 4, 102, 46, fill);
                Painter.Star(t, x - 14, y - 10, 40, 18, Color.white.WithAlpha(0.45f));
                if (pic == Pic.StarOn) Face(t, x, y + 14, 42);
                break;
            case Pic.Lock:
                // The shackle is a full ring; the body painted next hides its lower part, so the
                // two calls cannot be swapped.
                Painter.Ring(t, x, y - 34, 54, 20, Color.Rgb(150, 140, 175));
                Tile(t, x - 76, y - 20, 152, 120, 26, Color.Rgb(255, 200, 70), Color.Rgb(210, 140, 40));
                Painter.FillCircle(t, x, y + 30, 16, Ink);
                Painter.FillRect(t, x - 6, y + 34, 12, 36, Ink);
                break;
            case Pic.World1:
            case Pic.World2:
            case Pic.World3:
                World(t, pic, x, y, h);
                break;
            case Pic.Plate:
                // Near white, so that a button's tint gives it its colour.
                Tile(t, x - h + 6, y - h + 40, Cell - 12, Cell - 80, 60, Color.Rgb(250, 250, 250), Color.Rgb(190, 190, 200));
                break;
            case Pic.Round:
                Ball(t, x, y, 120, Grape);
                break;
            case Pic.Dialog:
                Tile(t, x - h + 6, y - h + 6, Cell - 12, Cell - 12, 48, Cream, Color.Rgb(200, 170, 230));
                break;
            case Pic.Hand:
                Hand(t, x, y);
                break;
            case Pic.Sample:
                Sample(t, x, y);
                break;
            case Pic.Sky:
                // Fills the cell to its edges, unlike the plates, which keep a margin.
                Gradient(t, (int)(x - h), (int)(y - h), Cell, Cell, Color.Rgb(130, 205, 255), Color.Rgb(255, 222, 240));
                for (int i = 0; i < 14; i++)
                {
                    // The remainders scatter the specks in a fixed pattern and keep their centres
                    // inside the cell: i = 4 gives 18 + 268 % 220 = 66 from the left and 20 + 164
                    // % 216 = 184 from the top.
                    float sx = x - h + 18 + (i * 67) % (Cell - 36), sy = y - h + 20 + (i * 41) % (Cell - 40);
                    Painter.FillCircle(t, sx, sy, 3 + i % 3, Color.white.WithAlpha(0.6f));
                }
                break;
            case Pic.Title:
                Tile(t, x - h + 6, y - h + 60, Cell - 12, Cell - 120, 50, Grape, Ink);
                break;
        }
    }

    /// <summary>A world's picture: a dotted shape over its own landscape.</summary>
    private static void World(Texture t, Pic pic, float x, float y, float h)
    {
        // Any picture other than World1 and World2 takes the last colours, so a fourth world needs
        // its own case here and in the dot count below.
        var (top, ground, dot) = pic switch
        {
            Pic.World1 => (Color.Rgb(140, 220, 255), Color.Rgb(110, 210, 110), Bubblegum),
            Pic.World2 => (Color.Rgb(255, 200, 140), Color.Rgb(240, 170, 80), Grape),
            _ => (Color.Rgb(110, 90, 200), Color.Rgb(80, 60, 160), Lemon),
        };
        // The sky is inset 8 pixels further than this white shape, which leaves it visible as a
        // frame.
        Painter.FillRoundedRect(t, x - h + 8, y - h + 8, Cell - 16, Cell - 16, 44, Color.white);
        Painter.FillRoundedRect(t, x - h + 16, y - h + 16, Cell - 32, Cell - 32, 38, top);
        // With h = 128 the ground runs from y + 30 for 82 pixels to y + 112, exactly where the
        // sky's rectangle ends, so the rounded lower corners coincide.
        Painter.FillRoundedRect(t, x - h + 16, y + 30, Cell - 32, h - 46, 38, ground);
        int n = pic == Pic.World1 ? 3 : pic == Pic.World2 ? 5 : 6;
        var points = Enumerable.Range(0, n).Select(i =>
        {
            // Starting at minus a quarter turn puts the first dot at the top, because y grows
            // downwards; the rest follow at equal angles on a circle of radius 62.
            float a = -MathF.PI / 2 + 2 * MathF.PI * i / n;
            return new Vector2(x + 62 * MathF.Cos(a), y - 8 + 62 * MathF.Sin(a));
        }).ToArray();
        // Five dots are joined to the next but one (0-2, 1-3, 2-4, 3-0, 4-1), which draws a
        // five-pointed star; three and six dots join neighbours into a triangle and a hexagon.
        int step = n == 5 ? 2 : 1;
        for (int i = 0; i < n; i++) Painter.Line(t, points[i], points[(i + step) % n], 8, Color.white);
        // The balls come after the lines to cover their ends.
        foreach (var p in points) Ball(t, p.X, p.Y, 16, dot);
        if (pic == Pic.World3) for (int i = 0; i < 6; i++) Painter.Star(t, x - 90 + i * 36, y - 96 + (i % 2) * 12, 8, 4, Color.white);
    }

    /// <summary>A pointing hand, the finger up and to the left: the finger's tip sits at the picture's middle.</summary>
    private static void Hand(Texture t, float x, float y)
    {
        var skin = Color.Rgb(255, 214, 180);
        var rim = Color.Rgb(200, 130, 100);
        // Each part of the hand is painted twice, first in the rim colour and then smaller in the
        // skin colour; the finger's widths 42 and 32 leave an outline of 5 pixels.
        Painter.Line(t, new(x, y), new(x + 28, y + 70), 42, rim);
        Painter.Line(t, new(x, y), new(x + 28, y + 70), 32, skin);
        Painter.FillRoundedRect(t, x + 4, y + 56, 96, 70, 30, rim);
        Painter.FillRoundedRect(t, x + 10, y + 62, 84, 58, 26, skin);
        for (int i = 0; i < 3; i++) Painter.FillCircle(t, x + 44 + i * 20, y + 62, 13, skin);
        Painter.FillCircle(t, x + 2, y + 4, 15, Color.Rgb(255, 235, 220));
    }

    /// <summary>The how-to-play screen's sample: a house of five dots, its roof already traced.</summary>
    private static void Sample(Texture t, float x, float y)
    {
        // The points have y up and the picture y down, hence the minus: the roof's tip (0, 1.4)
        // lands 98 pixels above the centre, and its ball of radius 16 still fits the half cell of
        // 128.
        var p = SamplePoints.Select(v => new Vector2(x + v.X * 70, y - v.Y * 70)).ToArray();
        int[][] lines = { new[] { 0, 1 }, new[] { 1, 2 }, new[] { 2, 3 }, new[] { 3, 0 }, new[] { 2, 4 }, new[] { 4, 3 } };
        // A line counts as traced when both its dots have index 2 or more, which picks 2-3, 2-4
        // and 4-3. Reordering SamplePoints would therefore change the coloured lines as well as
        // the hand's path.
        foreach (var l in lines) Painter.Line(t, p[l[0]], p[l[1]], 10, l[0] >= 2 && l[1] >= 2 ? Cyan : Color.white);
        foreach (var v in p) Ball(t, v.X, v.Y, 16, Bubblegum);
    }

    /// <summary>The sample house's dots in units of the sample picture (1 = 70 pixels), y up.</summary>
    public static readonly Vector2[] SamplePoints = { new(-1, -1.2f), new(1, -1.2f), new(1, 0.4f), new(-1, 0.4f), new(0, 1.4f) };
}
