/*
 * Paints the game's buttons, icons, board parts and sky in code and hands out materials that show
 * them. Region takes one of the rectangles below, or one from SizeIcon, and returns the cached
 * material for it; the first call reads Sheet, which runs PaintSheet once. Each rectangle
 * therefore fixes both where a picture is painted and which part of the sheet is shown. The stone
 * faces are separate textures outside the sheet, and Whole wraps such a texture in a new, uncached
 * material on each call. Tile, Ball, Gradient and Darker come from FifteenPainting.
 */
using System.Numerics;
using Engine;
using static Brenvik15Puzzle.FifteenPainting;

namespace Brenvik15Puzzle;

/// <summary>
/// The 15-puzzle's screens in one sheet (buttons, icons, the board's frame and slots, the size choices
/// and the sky) and the two stone faces, each a material made on first use and shared.
/// </summary>
public static class FifteenArt
{
    public const int SheetSize = 1024;

    /// <summary>
    /// These rectangles are sheet pixels with y counted down from the top. They must not overlap
    /// each other or the size icons, which take y 480 to 800, since all are painted into one
    /// texture.
    /// </summary>
    public static readonly Rect ButtonPink = new(0, 0, 480, 160);
    public static readonly Rect ButtonBlue = new(0, 160, 480, 160);
    public static readonly Rect ButtonGreen = new(0, 320, 480, 160);
    public static readonly Rect SoundOn = new(480, 0, 160, 160);
    public static readonly Rect SoundOff = new(640, 0, 160, 160);
    public static readonly Rect Home = new(800, 0, 160, 160);
    public static readonly Rect Next = new(480, 160, 160, 160);
    public static readonly Rect Back = new(640, 160, 160, 160);
    public static readonly Rect Slot = new(800, 160, 160, 160);
    public static readonly Rect Frame = new(480, 320, 160, 160);
    public static readonly Rect Star = new(640, 320, 160, 160);
    /// <summary>
    /// A full-height strip: six icons of 160 end at x = 960, which leaves two clear pixels before
    /// it.
    /// </summary>
    public static readonly Rect Sky = new(962, 0, 60, 1024);

    /// <summary>The choice of a board size, drawn as its grid: the k-th of the nine sizes.</summary>
    public static Rect SizeIcon(int k) => new(k % 6 * 160, 480 + k / 6 * 160, 160, 160);

    /// <summary>
    /// Lazy runs each painter on the first read of Value and keeps the result. An exception thrown
    /// while painting is kept too, and thrown again on every later read.
    /// </summary>
    private static readonly Lazy<Texture> _sheet = new(PaintSheet);
    private static readonly Lazy<Texture> _stone = new(() => StoneFace("fifteen_stone", FifteenPalette.Stone, FifteenPalette.StoneRim));
    private static readonly Lazy<Texture> _solved = new(() => StoneFace("fifteen_stone_solved", FifteenPalette.Solved, FifteenPalette.SolvedRim));
    private static readonly Dictionary<Rect, Material> _materials = new();

    public static Texture Sheet => _sheet.Value;

    /// <summary>The number face of a stone, and the face of the solved look.</summary>
    public static Texture StoneTexture => _stone.Value;
    public static Texture SolvedTexture => _solved.Value;

    /// <summary>A shared see-through material that shows one region of the sheet on a quad.</summary>
    public static Material Region(Rect r)
    {
        // The lock covers lookup, creation and storing, so two callers cannot make two materials
        // for one region. The first caller also paints the whole sheet while holding it.
        lock (_materials)
        {
            if (_materials.TryGetValue(r, out var m)) return m;
            // Texture offsets count up from the bottom while the rectangles count down from the
            // top, hence the 1 - in the offset. Slot (800, 160, 160, 160) gets scale 159/1024 and
            // offset (800.5/1024, 704.5/1024).
            m = new Material(Material.FindShader("Unlit/Transparent")!)
            {
                name = "fifteen_" + r, mainTexture = Sheet,
                // Half a pixel in from each edge, so that the smoothing never reaches a neighbour's pixels.
                mainTextureScale = new Vector2((r.width - 1) / SheetSize, (r.height - 1) / SheetSize),
                mainTextureOffset = new Vector2((r.x + 0.5f) / SheetSize, 1 - (r.y + r.height - 0.5f) / SheetSize),
            };
            _materials[r] = m;
            return m;
        }
    }

    /// <summary>A material of its own showing a whole texture (a stone, the solved picture).</summary>
    public static Material Whole(Texture? t, string name) =>
        new(Material.FindShader("Unlit/Transparent")!) { name = name, mainTexture = t };

    private static Texture StoneFace(string name, Color fill, Color rim)
    {
        var t = new Texture(128, 128, name);
        Painter.Fill(t, Color.clear);
        // The tile spans 3 to 125 of 128 pixels, which leaves a clear margin of three on each
        // side.
        Tile(t, 3, 3, 122, 122, 24, fill, rim);
        t.Apply();
        return t;
    }

    private static Texture PaintSheet()
    {
        var t = new Texture(SheetSize, SheetSize, "fifteen_sheet");
        Painter.Fill(t, Color.clear);
        Wide(t, ButtonPink, FifteenPalette.Pink);
        Wide(t, ButtonBlue, FifteenPalette.Blue);
        Wide(t, ButtonGreen, FifteenPalette.Green);
        Round(t, SoundOn, Color.Rgb(255, 190, 60));
        Speaker(t, SoundOn, waves: true);
        Round(t, SoundOff, Color.Rgb(190, 190, 205));
        Speaker(t, SoundOff, waves: false);
        var c = SoundOff.center;
        // Drawn after the speaker so that the stroke crosses it, from top left to bottom right.
        Painter.Line(t, c + new Vector2(-42, -42), c + new Vector2(42, 42), 14, Color.Rgb(230, 50, 60));
        Round(t, Home, FifteenPalette.Pink);
        House(t, Home.center);
        Round(t, Next, FifteenPalette.Green);
        Arrow(t, Next.center, 1);
        Round(t, Back, FifteenPalette.Blue);
        Arrow(t, Back.center, -1);
        Painter.FillRoundedRect(t, Slot.x + 4, Slot.y + 4, 152, 152, 26, FifteenPalette.Slot);
        // The inner shade starts 10 pixels below the outer edge's top but ends 4 above its bottom,
        // so the slot's rim is thicker at the top; the frame below is the reverse, 8 at the top
        // and 12 at the bottom.
        Painter.FillRoundedRect(t, Slot.x + 10, Slot.y + 14, 140, 138, 22, Darker(FifteenPalette.Slot, 0.85f));
        Painter.FillRoundedRect(t, Frame.x, Frame.y, 160, 160, 30, FifteenPalette.BoardRim);
        Painter.FillRoundedRect(t, Frame.x + 8, Frame.y + 8, 144, 140, 24, FifteenPalette.Board);
        Painter.FillRoundedRect(t, Frame.x + 14, Frame.y + 12, 132, 28, 14, Color.white.WithAlpha(0.18f));
        Painter.Star(t, Star.center.X, Star.center.Y, 74, 32, Color.Rgb(255, 170, 40));
        Painter.Star(t, Star.center.X, Star.center.Y - 4, 64, 28, FifteenPalette.Sun);
        Painter.FillCircle(t, Star.center.X - 16, Star.center.Y - 24, 9, Color.white.WithAlpha(0.7f));
        for (int k = 0; k < 9; k++)
        {
            // Values 0 to 8 of TableSize must each have a size: a null here throws and leaves the
            // whole sheet unavailable.
            var (rows, cols) = ButtonTableSize.Size((ButtonTableSize.TableSize)k)!.Value;
            SizeChoice(t, SizeIcon(k), rows, cols, k);
        }
        Gradient(t, (int)Sky.x, (int)Sky.y, (int)Sky.width, (int)Sky.height, FifteenPalette.SkyTop, FifteenPalette.SkyBottom);
        t.Apply();
        return t;
    }

    private static void Wide(Texture t, Rect r, Color fill) => Tile(t, r.x + 6, r.y + 6, r.width - 12, r.height - 12, 60, fill, Darker(fill, 0.75f));

    private static void Round(Texture t, Rect r, Color fill) => Ball(t, r.center.X, r.center.Y, 74, fill);

    private static void Speaker(Texture t, Rect r, bool waves)
    {
        var c = r.center + new Vector2(-14, 0);
        var ink = Color.white;
        Painter.FillRoundedRect(t, c.X - 30, c.Y - 16, 24, 32, 5, ink);
        Painter.Polygon(t, new[] { new Vector2(c.X - 12, c.Y - 16), new Vector2(c.X + 14, c.Y - 38), new Vector2(c.X + 14, c.Y + 38), new Vector2(c.X - 12, c.Y + 16) }, ink);
        if (!waves) return;
        foreach (float radius in new[] { 26f, 46f })
        {
            // Each wave is eight short lines around the cone's mouth, from -54 to +54 degrees; the
            // first runs from -54 to -40.5.
            const int steps = 8;
            for (int i = 0; i < steps; i++)
            {
                float a0 = (-0.3f + 0.6f * i / steps) * MathF.PI, a1 = (-0.3f + 0.6f * (i + 1) / steps) * MathF.PI;
                Painter.Line(t, new Vector2(c.X + 14 + radius * MathF.Cos(a0), c.Y + radius * MathF.Sin(a0)),
                    new Vector2(c.X + 14 + radius * MathF.Cos(a1), c.Y + radius * MathF.Sin(a1)), 8, ink);
            }
        }
    }

    private static void House(Texture t, Vector2 c)
    {
        Painter.Polygon(t, new[] { c + new Vector2(0, -46), c + new Vector2(46, -6), c + new Vector2(-46, -6) }, Color.white);
        Painter.FillRect(t, c.X - 32, c.Y - 8, 64, 48, Color.white);
        // The door has the colour of the ball behind the house, so it looks like a hole in the
        // wall.
        Painter.FillRoundedRect(t, c.X - 10, c.Y + 12, 20, 28, 6, FifteenPalette.Pink);
    }

    private static void Arrow(Texture t, Vector2 c, float dir)
    {
        // Only x is multiplied by dir, so 1 points right and -1 mirrors the arrow to the left.
        Painter.Line(t, c + new Vector2(-30 * dir, 0), c + new Vector2(24 * dir, 0), 18, Color.white);
        Painter.Line(t, c + new Vector2(28 * dir, 0), c + new Vector2(0, -28), 18, Color.white);
        Painter.Line(t, c + new Vector2(28 * dir, 0), c + new Vector2(0, 28), 18, Color.white);
    }

    private static void SizeChoice(Texture t, Rect r, int rows, int cols, int k)
    {
        Color[] fills = { FifteenPalette.Pink, FifteenPalette.Blue, FifteenPalette.Green, Color.Rgb(255, 160, 60), Color.Rgb(170, 110, 230) };
        // Five colours serve nine sizes, so k = 5 starts again with pink.
        var fill = fills[k % fills.Length];
        Tile(t, r.x + 6, r.y + 6, 148, 148, 30, fill, Darker(fill, 0.75f));
        // The board's grid, small, above the label that the scene writes under it.
        float cell = MathF.Min(96f / cols, 78f / rows), w = cell * cols, h = cell * rows;
        // The grid is centred in a band 80 pixels high that starts 18 below the icon's top. With 3
        // rows of 5, a cell is min(19.2, 26) = 19.2, the grid is 96 by 57.6, and it starts 29.2
        // below the top.
        float x0 = r.center.X - w / 2, y0 = r.y + 18 + (80 - h) / 2;
        // The bottom-right cell is skipped, matching the cell that GenerateTable leaves empty.
        for (int i = 0; i < rows; i++)
            for (int j = 0; j < cols; j++)
                if (i < rows - 1 || j < cols - 1) Painter.FillRoundedRect(t, x0 + j * cell + 1.5f, y0 + i * cell + 1.5f, cell - 3, cell - 3, cell * 0.25f, Color.white.WithAlpha(0.92f));
    }
}
