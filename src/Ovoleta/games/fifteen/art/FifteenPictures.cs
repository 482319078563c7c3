/*
 * Paints the puzzle's three square pictures in code. The first read of All runs the three painters
 * in list order, and later reads return the same list and textures, so a change made by one caller
 * reaches the others. Each painter gets a blank texture from New, draws from back to front, calls
 * Apply and returns it. Later shapes cover earlier ones, so the order of the drawing calls is part
 * of the picture. Coordinates are pixels with y growing downwards.
 */
using System.Numerics;
using Engine;
using static Brenvik15Puzzle.FifteenPainting;

namespace Brenvik15Puzzle;

/// <summary>
/// The pictures of picture mode, each one texture that every stone of a board shows a piece of: a sunny
/// meadow under a rainbow, a reef of smiling fish, and a party of chocolate eggs under balloons.
/// </summary>
public static class FifteenPictures
{
    /// <summary>
    /// The painters place their shapes with literal numbers meant for 512 pixels, so changing this
    /// alone would crop the scenes or leave part of the texture bare.
    /// </summary>
    public const int Size = 512;

    /// <summary>
    /// The position in this list is the order the puzzles use, so inserting a picture shifts the
    /// ones after it.
    /// </summary>
    private static readonly Lazy<List<Texture>> _all = new(() => new List<Texture> { Meadow(), Reef(), EggParty() });

    /// <summary>The pictures in the order the puzzles show them.</summary>
    public static List<Texture> All => _all.Value;

    private static Texture New(string name) => new(Size, Size, name);

    private static Texture Meadow()
    {
        var t = New("fifteen_meadow");
        Painter.VerticalGradient(t, Color.Rgb(110, 200, 255), Color.Rgb(200, 240, 255));
        Rainbow(t, 256, 420, 300, 22);
        Painter.FillCircle(t, 400, 110, 70, Color.Rgb(255, 236, 120).WithAlpha(0.5f));
        Ball(t, 400, 110, 58, FifteenPalette.Sun);
        Face(t, 400, 112, 58, Color.Rgb(255, 120, 80));
        foreach (var (x, y, r) in new[] { (90f, 90f, 34f), (130f, 80f, 44f), (175f, 95f, 30f) }) Painter.FillCircle(t, x, y, r, Color.white.WithAlpha(0.95f));
        // The hills are huge circles centred below the texture, so just their caps show: 640 - 330
        // puts this one's top at y 310. They come after the rainbow and cover what lies behind
        // them.
        Painter.FillCircle(t, 120, 640, 330, Color.Rgb(120, 214, 90));
        Painter.FillCircle(t, 430, 680, 330, Color.Rgb(90, 190, 80));
        // Same centre as the first hill but 30 pixels smaller, which leaves a darker band along
        // its crest.
        Painter.FillCircle(t, 120, 640, 300, Color.Rgb(140, 226, 100));
        var petals = new[] { Color.Rgb(255, 110, 160), Color.Rgb(255, 220, 70), Color.Rgb(170, 120, 255), Color.Rgb(255, 150, 60) };
        for (int i = 0; i < 9; i++)
        {
            // Nine flowers run from x 40 to 480, stepping through heights 420, 448 and 476. The
            // petal colours repeat after four, so flower 4 has the colour of flower 0.
            float x = 40 + i * 55, y = 420 + (i % 3) * 28;
            Painter.Line(t, new Vector2(x, y), new Vector2(x, y + 50), 6, Color.Rgb(60, 150, 60));
            for (int p = 0; p < 5; p++)
            {
                // Five petals sit 72 degrees apart, 14 pixels from the middle; the centre disc is
                // drawn afterwards to cover their inner ends.
                float a = p * MathF.PI * 2 / 5;
                Painter.FillCircle(t, x + 14 * MathF.Cos(a), y + 14 * MathF.Sin(a), 11, petals[i % petals.Length]);
            }
            Painter.FillCircle(t, x, y, 9, Color.Rgb(255, 240, 150));
        }
        // A ladybird on the hill.
        Ball(t, 250, 360, 40, Color.Rgb(235, 60, 60));
        Painter.FillCircle(t, 250, 322, 20, Color.Rgb(40, 30, 40));
        foreach (var (x, y) in new[] { (232f, 352f), (268f, 352f), (240f, 378f), (262f, 378f) }) Painter.FillCircle(t, x, y, 6, Color.Rgb(40, 30, 40));
        t.Apply();
        return t;
    }

    private static Texture Reef()
    {
        var t = New("fifteen_reef");
        Painter.VerticalGradient(t, Color.Rgb(70, 200, 240), Color.Rgb(30, 90, 190));
        // Faint slanted light shafts, 40 pixels wide at the top and 30 at the bottom. The last
        // ends at x 520 to 550, beyond the right edge.
        for (int i = 0; i < 5; i++) Painter.Polygon(t, new[] { new Vector2(60 + i * 100, 0), new Vector2(100 + i * 100, 0), new Vector2(150 + i * 100, 512), new Vector2(120 + i * 100, 512) }, Color.white.WithAlpha(0.07f));
        Painter.FillCircle(t, 256, 760, 340, Color.Rgb(250, 220, 150));
        for (int i = 0; i < 6; i++)
        {
            float x = 30 + i * 92;
            // Each weed zigzags 8 pixels either side of x while climbing from y 480 to 360, its
            // green rising from 180 to 220.
            for (int k = 0; k < 5; k++) Painter.FillCircle(t, x + (k % 2 == 0 ? -8 : 8), 480 - k * 30, 16, Color.Rgb(60, 180 + k * 10, 110));
        }
        Fish(t, 150, 150, 70, Color.Rgb(255, 140, 60), flip: false);
        Fish(t, 370, 260, 58, Color.Rgb(255, 100, 170), flip: true);
        Fish(t, 170, 340, 46, Color.Rgb(255, 225, 70), flip: false);
        // A starfish on the sand and bubbles rising.
        Painter.Star(t, 400, 450, 48, 22, Color.Rgb(255, 120, 100));
        Face(t, 400, 452, 22);
        foreach (var (x, y, r) in new[] { (300f, 90f, 14f), (320f, 50f, 9f), (290f, 20f, 6f), (70f, 260f, 10f), (480f, 120f, 12f) })
        {
            Painter.Ring(t, x, y, r, 3, Color.white.WithAlpha(0.8f));
            Painter.FillCircle(t, x - r * 0.35f, y - r * 0.35f, r * 0.25f, Color.white.WithAlpha(0.8f));
        }
        t.Apply();
        return t;
    }

    private static void Fish(Texture t, float cx, float cy, float r, Color body, bool flip)
    {
        // The sign mirrors the tail and the face offset: unflipped, the tail is on the left and
        // the face sits right of centre. The fin has the same offsets either way.
        float s = flip ? -1 : 1;
        // The tail's tip lies 0.8 r from the centre, inside the body, so the ball drawn next hides
        // the join.
        Painter.Polygon(t, new[] { new Vector2(cx - s * r * 0.8f, cy), new Vector2(cx - s * r * 1.5f, cy - r * 0.6f), new Vector2(cx - s * r * 1.5f, cy + r * 0.6f) }, Darker(body, 0.85f));
        Ball(t, cx, cy, r, body);
        Painter.FillRoundedRect(t, cx - r * 0.15f, cy - r * 0.95f, r * 0.5f, r * 0.4f, r * 0.2f, Darker(body, 0.85f));
        Face(t, cx + s * r * 0.2f, cy, r * 0.8f, Color.Rgb(255, 90, 120));
    }

    private static Texture EggParty()
    {
        var t = New("fifteen_egg_party");
        Painter.VerticalGradient(t, Color.Rgb(255, 180, 220), Color.Rgb(190, 150, 255));
        // The remainders scatter the stars without a random source, so the picture is the same on
        // each run: star 4 lands at x 30 + 548 % 480 = 98, y 30 + 284 % 240 = 74.
        for (int i = 0; i < 14; i++) Painter.Star(t, 30 + (i * 137) % 480, 30 + (i * 71) % 240, 12, 5, Color.white.WithAlpha(0.8f));
        foreach (var (x, y, c) in new[] { (80f, 110f, Color.Rgb(255, 90, 90)), (430f, 90f, Color.Rgb(90, 170, 255)), (460f, 200f, Color.Rgb(255, 220, 70)) })
        {
            Painter.Line(t, new Vector2(x, y + 48), new Vector2(x + 10, y + 150), 3, Color.white);
            Ball(t, x, y, 46, c);
        }
        // The tablecloth overhangs the left, right and bottom edges, and the eggs come after it so
        // that they stand in front.
        Painter.FillRoundedRect(t, -20, 430, 552, 120, 40, Color.Rgb(255, 250, 240));
        Egg(t, 256, 300, 120, Color.Rgb(150, 90, 50));
        Egg(t, 110, 390, 64, Color.Rgb(255, 200, 80));
        Egg(t, 405, 385, 70, Color.Rgb(120, 200, 255));
        t.Apply();
        return t;
    }

    private static void Egg(Texture t, float cx, float cy, float r, Color shell)
    {
        // An egg: a taller ball on a wider one, a ribbon round its middle, and a face.
        Painter.FillCircle(t, cx, cy + r * 0.25f, r, Darker(shell, 0.8f));
        Painter.FillCircle(t, cx, cy - r * 0.25f, r * 0.78f, Darker(shell, 0.8f));
        // The lighter pair is smaller and shifted left, leaving the dark pair visible as shade,
        // mostly on the right: with r 120, about 16 pixels there against 4 on the left.
        Painter.FillCircle(t, cx - r * 0.05f, cy + r * 0.2f, r * 0.92f, shell);
        Painter.FillCircle(t, cx - r * 0.05f, cy - r * 0.28f, r * 0.7f, shell);
        Painter.FillRect(t, cx - r * 0.92f, cy + r * 0.35f, r * 1.8f, r * 0.22f, Color.Rgb(255, 90, 160));
        Painter.FillCircle(t, cx - r * 0.35f, cy - r * 0.55f, r * 0.16f, Color.white.WithAlpha(0.6f));
        Face(t, cx, cy, r * 0.6f, Color.Rgb(255, 120, 150));
    }
}
