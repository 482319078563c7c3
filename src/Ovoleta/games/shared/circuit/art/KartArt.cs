/*
 * Draws the circuit's textures in code and hands out one shared copy of each. Reading a picture
 * property runs its private drawing method the first time; later reads return the same texture, so
 * a change made to it through one user shows for all. Each drawing method creates a texture,
 * paints its layers from back to front with Painter and calls Apply last. The icons share one
 * sheet: Sheet paints them into cells placed by Origin, and IconMaterial picks out one cell by the
 * same numbering.
 */
using System.Numerics;
using Engine;

namespace CarRace;

/// <summary>
/// The circuit's pictures, drawn once: the road with its red and white kerbs and centre dashes, the
/// grass, the barrier's stripes, the chequered line, the pick-up icons and the sign in one sheet, the
/// speedometer's dial and needle, and the pedals.
/// </summary>
public static class KartArt
{
    /// <summary>
    /// The palette is shared beyond the pictures: KartTuning paints its rivals in Lemon, Mint and
    /// Grape, so changing one of those recolours a kart as well as the drawings.
    /// </summary>
    public static readonly Color Asphalt = Color.Rgb(92, 96, 112);
    public static readonly Color Grass = Color.Rgb(110, 200, 90);
    public static readonly Color Sky = Color.Rgb(140, 210, 255);
    public static readonly Color Cherry = Color.Rgb(240, 70, 90);
    public static readonly Color Lemon = Color.Rgb(255, 215, 60);
    public static readonly Color Mint = Color.Rgb(90, 215, 160);
    public static readonly Color Grape = Color.Rgb(150, 100, 230);
    public static readonly Color Tangerine = Color.Rgb(255, 150, 50);
    public static readonly Color Cream = Color.Rgb(255, 248, 235);
    public static readonly Color Ink = Color.Rgb(50, 40, 70);

    /// <summary>Cells of the icon sheet, 128 pixels each, four in a row.</summary>
    public const int Cell = 128, SheetColumns = 4;
    /// <summary>
    /// These numbers count along the rows from the top left, so 5 is the second cell of the second
    /// row. The sheet has two rows, so a cell number must stay within 0 to 7.
    /// </summary>
    public const int BoostIcon = 0, PenaltyIcon = 1, OilIcon = 2, JumpIcon = 3, SignIcon = 4, OilPatch = 5, FinishIcon = 6;

    /// <summary>
    /// Lazy runs the drawing method once even if several threads ask together; if the method
    /// throws, the same exception comes back on later reads.
    /// </summary>
    private static readonly Lazy<Texture> _road = new(Road);
    private static readonly Lazy<Texture> _grass = new(GrassPicture);
    private static readonly Lazy<Texture> _barrier = new(Barrier);
    private static readonly Lazy<Texture> _sheet = new(Sheet);
    private static readonly Lazy<Texture> _dial = new(Dial);
    private static readonly Lazy<Texture> _needle = new(Needle);
    private static readonly Lazy<Texture> _throttle = new(() => Pedal("kart throttle", Mint, up: true));
    private static readonly Lazy<Texture> _brake = new(() => Pedal("kart brake", Cherry, up: false));

    public static Texture RoadPicture => _road.Value;
    public static Texture GrassTexture => _grass.Value;
    public static Texture BarrierPicture => _barrier.Value;
    public static Texture IconSheet => _sheet.Value;
    public static Texture DialPicture => _dial.Value;
    public static Texture NeedlePicture => _needle.Value;
    public static Texture ThrottlePicture => _throttle.Value;
    public static Texture BrakePicture => _brake.Value;

    /// <summary>A material showing one cell of the icon sheet.</summary>
    public static Material IconMaterial(int cell)
    {
        // The sheet size given here, 512 x 256, must match the texture made in Sheet, or the
        // tiling frames the wrong part. Each call returns a new material, but the sheet behind it
        // is shared.
        var (scale, offset) = Material.CellTiling(cell, Cell * SheetColumns, Cell * 2, Cell, Cell);
        return new Material(Material.FindShader("Unlit/Transparent")!)
        {
            mainTexture = IconSheet, mainTextureScale = scale, mainTextureOffset = offset, doubleSided = true, name = "kart icon " + cell,
        };
    }

    /// <summary>Across the road: kerb, asphalt, a dash in the middle, asphalt, kerb; along it, the pattern repeats.</summary>
    private static Texture Road()
    {
        var t = new Texture(128, 128, "kart road") { wrapMode = TextureWrapMode.Repeat };
        Painter.Fill(t, Asphalt);
        // The fixed seed repeats the same speckles in each run. They go on before the kerbs, which
        // cover those that fall at the edges.
        var random = new Random(3);
        for (int i = 0; i < 400; i++)
        {
            int x = random.Next(128), y = random.Next(128);
            t.SetPixel(x, y, random.Next(2) == 0 ? Color.Rgb(104, 108, 124) : Color.Rgb(82, 86, 100));
        }
        // Each kerb is split into two 64-pixel halves, with the colours swapped between left and
        // right. The halves fill the 128-pixel height, so red and white keep alternating where the
        // texture repeats.
        for (int half = 0; half < 2; half++)
        {
            Painter.FillRect(t, 0, half * 64, 10, 64, half == 0 ? Cherry : Cream);
            Painter.FillRect(t, 118, half * 64, 10, 64, half == 0 ? Cream : Cherry);
        }
        Painter.FillRect(t, 10, 0, 3, 128, Cream);
        Painter.FillRect(t, 115, 0, 3, 128, Cream);
        // The dash fills 50 of the 128 rows and leaves a gap at both ends, so repeats along the
        // road give a broken line. RoadMesh repeats the picture once per road width, which makes a
        // dash about 3.9 units long on a road 10 wide.
        Painter.FillRoundedRect(t, 61, 20, 6, 50, 3, Cream.WithAlpha(0.85f));
        t.Apply();
        return t;
    }

    private static Texture GrassPicture()
    {
        var t = new Texture(128, 128, "kart grass") { wrapMode = TextureWrapMode.Repeat };
        Painter.Fill(t, Grass);
        var random = new Random(5);
        for (int i = 0; i < 90; i++)
        {
            float x = random.Next(128), y = random.Next(128);
            // The upper bound of Next is exclusive, so a blade leans by -2 to 2 pixels over its
            // height of 5.
            Painter.Line(t, new Vector2(x, y), new Vector2(x + random.Next(-2, 3), y - 5), 2, Color.Rgb(90, 175, 75));
        }
        for (int i = 0; i < 6; i++)
        {
            // Centres stay within 8 to 119 so that a flower of radius 3 is not cut at the tile's
            // edge.
            float x = random.Next(8, 120), y = random.Next(8, 120);
            Painter.FillCircle(t, x, y, 3, i % 2 == 0 ? Lemon : Cream);
        }
        t.Apply();
        return t;
    }

    private static Texture Barrier()
    {
        var t = new Texture(64, 32, "kart barrier") { wrapMode = TextureWrapMode.Repeat };
        Painter.Fill(t, Cream);
        // Red covers the left half over the cream fill, giving one red and one cream stripe per
        // repeat. BarrierMesh repeats the picture every 4 units, so each stripe is 2 units long.
        Painter.FillRect(t, 0, 0, 32, 32, Cherry);
        Painter.FillRect(t, 0, 28, 64, 4, Color.Rgb(200, 60, 80));
        t.Apply();
        return t;
    }

    private static Texture Sheet()
    {
        var t = new Texture(Cell * SheetColumns, Cell * 2, "kart icons");
        // The background starts clear so that only the icons show through the transparent shader.
        Painter.Fill(t, Color.clear);
        Badge(t, BoostIcon, Tangerine, (x, y) =>
        {
            // Painter's y runs down the picture, so the smaller y is the tip: both triangles point
            // up, the second 24 pixels above the first.
            Painter.Polygon(t, new[] { new Vector2(x - 24, y + 26), new Vector2(x, y - 2), new Vector2(x + 24, y + 26) }, Cream);
            Painter.Polygon(t, new[] { new Vector2(x - 24, y + 2), new Vector2(x, y - 26), new Vector2(x + 24, y + 2) }, Cream);
        });
        Badge(t, PenaltyIcon, Grape, (x, y) =>
        {
            for (int i = 0; i < 14; i++)
            {
                // Each segment starts at the angle and radius where the last one ended, so the 14
                // lines join into a spiral. It makes about one and a quarter turns (7.7 radians)
                // and ends at radius 34.8, inside the plate's 50.
                float a0 = i * 0.55f, a1 = (i + 1) * 0.55f, r0 = 4 + i * 2.2f, r1 = 4 + (i + 1) * 2.2f;
                Painter.Line(t, new Vector2(x + MathF.Cos(a0) * r0, y + MathF.Sin(a0) * r0), new Vector2(x + MathF.Cos(a1) * r1, y + MathF.Sin(a1) * r1), 6, Cream);
            }
        });
        Badge(t, OilIcon, Ink, (x, y) =>
        {
            // The circle and the triangle overlap in one colour and read as a single drop; the
            // pale spot has to come after them.
            Painter.FillCircle(t, x, y + 8, 18, Color.Rgb(20, 20, 30));
            Painter.Polygon(t, new[] { new Vector2(x - 14, y + 2), new Vector2(x, y - 28), new Vector2(x + 14, y + 2) }, Color.Rgb(20, 20, 30));
            Painter.FillCircle(t, x - 7, y + 2, 5, Cream.WithAlpha(0.7f));
        });
        Badge(t, JumpIcon, Mint, (x, y) =>
        {
            // Three slanted strokes, each 10 pixels above the last, form a spring; the highest
            // ends at y - 3, clear of the arrow's base at y - 10.
            for (int i = 0; i < 3; i++) Painter.Line(t, new Vector2(x - 18, y + 22 - i * 10), new Vector2(x + 18, y + 17 - i * 10), 5, Cream);
            Painter.Polygon(t, new[] { new Vector2(x - 20, y - 10), new Vector2(x, y - 32), new Vector2(x + 20, y - 10) }, Cream);
        });
        // The road sign: a white board with a red rim and a bold arrow.
        var (sx, sy) = Origin(SignIcon);
        Painter.FillRoundedRect(t, sx + 6, sy + 18, 116, 92, 18, Cherry);
        // Inset by 8 pixels on each side, this leaves the red board showing as an even rim.
        Painter.FillRoundedRect(t, sx + 14, sy + 26, 100, 76, 12, Cream);
        // The seven corners run round the arrow: a shaft 24 pixels thick, then a head 56 high
        // whose tip points right at mid-height, 64.
        Painter.Polygon(t, new[] { new Vector2(sx + 30, sy + 52), new Vector2(sx + 70, sy + 52), new Vector2(sx + 70, sy + 36), new Vector2(sx + 100, sy + 64), new Vector2(sx + 70, sy + 92), new Vector2(sx + 70, sy + 76), new Vector2(sx + 30, sy + 76) }, Ink);
        // The oil patch seen from above: a glossy black puddle.
        var (ox, oy) = Origin(OilPatch);
        // The three dark circles merge into one uneven blot. Together they reach from 4 to 120
        // across and 10 to 118 down, so nothing spills into a neighbouring cell.
        Painter.FillCircle(t, ox + 64, oy + 64, 54, Color.Rgb(25, 22, 35));
        Painter.FillCircle(t, ox + 30, oy + 40, 26, Color.Rgb(25, 22, 35));
        Painter.FillCircle(t, ox + 96, oy + 92, 24, Color.Rgb(25, 22, 35));
        Painter.FillCircle(t, ox + 50, oy + 50, 10, Grape.WithAlpha(0.5f));
        Painter.FillCircle(t, ox + 80, oy + 70, 6, Mint.WithAlpha(0.4f));
        // The chequered line.
        var (fx, fy) = Origin(FinishIcon);
        // Eight squares of 16 pixels fill the cell's 128 exactly, leaving no clear margin.
        for (int i = 0; i < 8; i++)
            for (int j = 0; j < 8; j++)
                Painter.FillRect(t, fx + i * 16, fy + j * 16, 16, 16, (i + j) % 2 == 0 ? Cream : Ink);
        t.Apply();
        return t;
    }

    /// <summary>
    /// Gives a cell's top left corner in pixels; for example cell 6 is column 2, row 1, so (256,
    /// 128). The division must stay in whole numbers to yield the row.
    /// </summary>
    private static (float x, float y) Origin(int cell) => (cell % SheetColumns * Cell, cell / SheetColumns * Cell);

    /// <summary>A glossy round badge with a picture drawn about its centre.</summary>
    private static void Badge(Texture t, int cell, Color plate, Action<float, float> picture)
    {
        var (x, y) = Origin(cell);
        float cx = x + Cell / 2f, cy = y + Cell / 2f;
        // The shadow sits 3 pixels lower than the badge and reaches 125 of the cell's 128 pixels,
        // so a larger radius would soon touch the next cell.
        Painter.FillCircle(t, cx, cy + 3, 58, Color.Rgb(40, 30, 60).WithAlpha(0.35f));
        Painter.FillCircle(t, cx, cy, 58, Cream);
        Painter.FillCircle(t, cx, cy, 50, plate);
        Painter.FillRoundedRect(t, cx - 32, cy - 44, 64, 22, 11, Color.white.WithAlpha(0.3f));
        // Runs last so that the picture lies over the plate and its gloss; it gets the centre in
        // sheet pixels, not cell pixels.
        picture(cx, cy);
    }

    /// <summary>The speedometer's half dial, 256 x 128: coloured bands, ticks and a hub at the bottom middle.</summary>
    private static Texture Dial()
    {
        var t = new Texture(256, 128, "kart dial");
        Painter.Fill(t, Color.clear);
        const float cx = 112, cy = 120;
        // The circle spans 12 to 228 down, but the picture is 128 high, so little more than its
        // upper half fits.
        Painter.FillCircle(t, cx, cy, 108, Ink.WithAlpha(0.85f));
        Painter.FillRect(t, 0, cy + 2, 256, 8, Color.clear);
        for (int i = 0; i <= 10; i++)
        {
            // Ticks stand 16 degrees apart, from 80 left of upright to 80 right. Subtracting 90
            // makes 0 point up, as y runs down: i = 0 gives -170 degrees (left, slightly up), i =
            // 5 gives -90 (straight up) and i = 10 gives -10.
            float a = (-80 + 16 * i - 90) * MathF.PI / 180;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Ticks 0 to 4 are green, 5 to 7 yellow and 8 to 10 red.
            var band = i < 5 ? Mint : i < 8 ? Lemon : Cherry;
            Painter.Line(t, new Vector2(cx, cy) + dir * 80, new Vector2(cx, cy) + dir * 100, i % 2 == 0 ? 6 : 3, band);
        }
        Painter.Ring(t, cx, cy, 104, 4, Cream);
        t.Apply();
        return t;
    }

    /// <summary>The needle, 128 x 128, pointing straight up from a point 64 across and 96 down (the dial's hub).</summary>
    private static Texture Needle()
    {
        var t = new Texture(128, 128, "kart needle");
        Painter.Fill(t, Color.clear);
        // The tip is 80 pixels from the pivot at (64, 96), the radius where the dial's ticks
        // begin. The pivot is below the picture's centre, so the needle must be turned about that
        // point to stay on the hub.
        Painter.Polygon(t, new[] { new Vector2(59, 96), new Vector2(64, 16), new Vector2(69, 96) }, Tangerine);
        Painter.FillCircle(t, 64, 96, 10, Cream);
        Painter.FillCircle(t, 64, 96, 5, Cherry);
        t.Apply();
        return t;
    }

    private static Texture Pedal(string name, Color plate, bool up)
    {
        var t = new Texture(128, 128, name);
        Painter.Fill(t, Color.clear);
        Painter.FillRoundedRect(t, 16, 10, 96, 112, 24, Color.Rgb(40, 30, 60).WithAlpha(0.3f));
        // The plate is the shadow's size but 4 pixels higher, which leaves a dark edge below it.
        Painter.FillRoundedRect(t, 16, 6, 96, 112, 24, plate);
        Painter.FillRoundedRect(t, 28, 14, 72, 26, 13, Color.white.WithAlpha(0.3f));
        // The symbol tells the pedals apart without colour: an arrow pointing up or a level bar.
        if (up) Painter.Polygon(t, new[] { new Vector2(40, 84), new Vector2(64, 40), new Vector2(88, 84) }, Cream);
        else Painter.FillRoundedRect(t, 38, 56, 52, 18, 9, Cream);
        t.Apply();
        return t;
    }
}
