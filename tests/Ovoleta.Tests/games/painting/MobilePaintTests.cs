/*
 * Checks the pixel rules of MobilePaint without a scene: brush stamps, blending, joining of fast
 * strokes, undo, fills and the lock area. The tests make a small white canvas with Canvas, call
 * one drawing method directly and count the pixels of a colour, so the expected numbers can be
 * worked out by hand. Outline writes black shapes into the canvas or the mask as walls for the
 * fills. Red is the paint colour a new canvas starts with, which is why many tests count red
 * without setting it.
 */
using Pelloq_MobilePaint;

namespace Ovoleta.Tests.Games.Casual.Painting;

public class MobilePaintTests
{
    private static readonly Color32 White = new(255, 255, 255, 255), Red = new(255, 0, 0, 255), Black = new(0, 0, 0, 255), Clear = new(0, 0, 0, 0);

    /// <summary>A small canvas with the round brush, colours overwriting unless told.</summary>
    private static MobilePaint Canvas(int w = 16, int h = 12, bool additive = false, int brush = 3)
    {
        var m = new MobilePaint { useAdditiveColors = additive, brushSize = brush };
        m.InitCanvas(w, h);
        return m;
    }

    private static int Count(MobilePaint m, Color32 c)
    {
        int n = 0;
        for (int y = 0; y < m.texHeight; y++)
            for (int x = 0; x < m.texWidth; x++) if (m.PixelAt(x, y) == c) n++;
        return n;
    }

    /// <summary>Draws a closed black square outline from (x0, y0) to (x1, y1) into the canvas (or the mask).</summary>
    private static void Outline(MobilePaint m, int x0, int y0, int x1, int y1, bool mask = false)
    {
        // The bytes are written straight into the array, past brush and undo. A pixel takes four
        // bytes, row after row: at a width of 16, (2, 1) begins at byte (16 + 2) * 4 = 72.
        var target = mask ? m.maskPixels : m.pixels;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                if (x == x0 || x == x1 || y == y0 || y == y1)
                {
                    int p = (m.texWidth * y + x) * 4;
                    (target[p], target[p + 1], target[p + 2], target[p + 3]) = (0, 0, 0, 255);
                }
    }

    [Theory]
    [InlineData(8, 6, 3, 25)]
    [InlineData(8, 6, 1, 1)]
    [InlineData(0, 0, 3, 9)]
    [InlineData(15, 11, 2, 4)]
    public void The_round_brush_paints_the_disc_of_its_radius_and_only_on_the_canvas(int x, int y, int radius, int painted)
    {
        // The counts fit a disc of pixels whose squared distance is below the squared radius.
        // Radius 3 takes offsets up to 2 both ways (4 + 4 < 9), so 5 x 5 = 25; at the corner only
        // 3 x 3 = 9 of them lie on the canvas.
        var m = Canvas(brush: radius);
        m.DrawCircle(x, y);
        Assert.Equal(painted, Count(m, Red));
        Assert.Equal(m.texWidth * m.texHeight - painted, Count(m, White));
    }

    [Theory]
    [InlineData(255, 0.5f, 255, 127, 127, 177)]
    [InlineData(128, 0.5f, 255, 191, 191, 100)]
    [InlineData(255, 1f, 255, 0, 0, 255)]
    public void Blending_moves_each_colour_by_the_strength_and_the_alpha_only_for_an_opaque_paint(byte paintAlpha, float strength, byte r, byte g, byte b, byte a)
    {
        var m = Canvas(additive: true, brush: 1);
        m.brushAlphaStrength = strength;
        m.paintColor = new Color32(255, 0, 0, paintAlpha);
        // This lowers the alpha of pixel (0, 0) so that a change in it shows. At strength 0.5 an
        // opaque paint takes it halfway from 100 to 255, cut to 177. A paint alpha of 128 weakens
        // the strength to about 0.25, so green goes from 255 to 191 and the alpha stays 100.
        m.pixels[3] = 100;
        m.DrawCircle(0, 0);
        var c = m.PixelAt(0, 0);
        Assert.Equal((r, g, b), (c.r, c.g, c.b));
        Assert.Equal(a, c.a);
    }

    [Fact]
    public void The_eraser_writes_the_clear_colour_but_blends_the_paint_colour_when_colours_blend()
    {
        var m = Canvas(brush: 1);
        m.DrawCircle(2, 2);
        m.drawMode = DrawMode.Erase;
        m.DrawCircle(2, 2);
        Assert.Equal(White, m.PixelAt(2, 2));
        // From here the eraser no longer writes white: it mixes the red paint half and half into
        // the white pixel, which gives 255, 127, 127.
        m.useAdditiveColors = true;
        m.DrawCircle(2, 2);
        Assert.Equal(new Color32(255, 127, 127, 255), m.PixelAt(2, 2));
    }

    [Theory]
    [InlineData(DrawMode.Default, true)]
    [InlineData(DrawMode.Pattern, true)]
    [InlineData(DrawMode.Erase, false)]
    [InlineData(DrawMode.FloodFill, false)]
    public void A_fast_stroke_is_joined_by_stamps_from_half_a_brush_and_one_after_its_start_except_by_the_eraser_and_the_fill(DrawMode mode, bool joined)
    {
        var m = Canvas(60, 20, brush: 6);
        m.drawMode = mode;
        // The 2 x 2 pattern is red throughout, so that stamps in pattern mode are counted like
        // those of the plain brush.
        m.UseCustomPattern(Enumerable.Repeat(new byte[] { 255, 0, 0, 255 }, 4).SelectMany(b => b).ToArray(), 2, 2);
        m.JoinStroke(20, 10, 25, 10);
        Assert.Equal(0, Count(m, Red));
        m.JoinStroke(20, 10, 39, 10);
        var row = Enumerable.Range(0, 60).Where(x => m.PixelAt(x, 10) == Red).ToList();
        if (!joined)
        {
            Assert.Empty(row);
            return;
        }
        // A stamp at every (6 / 2 + 1)-th position of the walk, the first at x = 23: its disc reaches from 18.
        Assert.Equal(18, row.Min());
        // The row has no gap when its count equals its span: stamps 4 pixels apart overlap, as a
        // disc of radius 6 reaches 5 pixels to either side.
        Assert.Equal(row.Max() - row.Min() + 1, row.Count);
    }

    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(15, 11, 12, 8)]
    [InlineData(8, 6, 6, 4)]
    public void The_picture_brush_is_held_whole_on_the_canvas_from_the_bottom_left_at_0_1(int px, int py, int x, int y)
    {
        var m = Canvas();
        var brush = new byte[4 * 4 * 4];
        for (int i = 0; i < brush.Length; i += 4) (brush[i], brush[i + 1], brush[i + 2], brush[i + 3]) = (0, 0, 255, 255);
        // The brush's first pixel is made transparent. It leaves 15 of 16 pixels painted, and the
        // white hole at (x, y) shows which corner comes first and where the brush was put: (8, 6)
        // less half its size is (6, 4), and at the far corner 16 - 4 = 12 and 12 - 4 = 8 hold it
        // on the canvas.
        brush[3] = 0;
        m.UseCustomBrush(brush, 4, 4);
        m.DrawCustomBrush(px, py);
        Assert.Equal(15, Count(m, new Color32(0, 0, 255, 255)));
        Assert.Equal(White, m.PixelAt(x, y));
        Assert.Equal(new Color32(0, 0, 255, 255), m.PixelAt(x + 3, y + 3));
    }

    [Fact]
    public void Undo_takes_back_one_stroke_or_a_clear_and_a_second_undo_changes_nothing()
    {
        var m = Canvas();
        m.KeepUndo();
        m.DrawCircle(5, 5);
        var painted = (byte[])m.pixels.Clone();
        // ClearImage keeps its own undo copy. Without that, the undo below would go back to the
        // blank canvas from before the circle.
        m.ClearImage();
        Assert.Equal(0, Count(m, Red));
        m.DoUndo();
        Assert.Equal(painted, m.pixels);
        m.DoUndo();
        Assert.Equal(painted, m.pixels);
        m.KeepUndo();
        m.DrawCircle(10, 5);
        m.DoUndo();
        Assert.Equal(painted, m.pixels);
    }

    /// <summary>
    /// Each row gives a name, the set-up, the fill and the growth in pixels of the paint colour.
    /// The one-pixel region gives 0 because the walk paints the neighbours it enters, not the seed
    /// itself: the seed of a larger region is painted when a neighbour steps back onto it, but here
    /// all four neighbours are black.
    /// </summary>
    public static TheoryData<string, Action<MobilePaint>, Action<MobilePaint>, int> Fills => new()
    {
        // Outline 2..9 x 2..9 in black on white: 36 pixels inside, 28 on the outline.
        { "inside a shape", m => Outline(m, 2, 2, 9, 9), m => m.FloodFill(5, 5), 36 },
        { "outside a shape", m => Outline(m, 2, 2, 9, 9), m => m.FloodFill(0, 0), 16 * 12 - 64 },
        { "on the paint colour", m => { m.paintColor = White; }, m => m.FloodFill(5, 5), 0 },
        { "on black, not allowed", m => { Outline(m, 2, 2, 9, 9); m.canDrawOnBlack = false; }, m => m.FloodFill(2, 2), 0 },
        { "on black, allowed", m => Outline(m, 2, 2, 9, 9), m => m.FloodFill(2, 2), 28 },
        { "a one-pixel region", m => { Outline(m, 2, 2, 4, 4); }, m => m.FloodFill(3, 3), 0 },
        { "threshold 0 as exact", m => { Outline(m, 2, 2, 9, 9); m.paintThreshold = 0; }, m => m.FloodFillWithTreshold(5, 5), 36 },
        { "threshold 255 over everything", m => { Outline(m, 2, 2, 9, 9); m.paintThreshold = 255; }, m => m.FloodFillWithTreshold(5, 5), 16 * 12 },
        { "the mask's area", m => Outline(m, 2, 2, 9, 9, mask: true), m => m.FloodFillMaskOnly(5, 5), 36 },
        { "the mask's transparent area with a threshold", m => { Outline(m, 2, 2, 9, 9, mask: true); m.paintThreshold = 10; m.canDrawOnBlack = false; }, m => m.FloodFillMaskOnlyWithThreshold(5, 5), 36 },
        { "the mask, a threshold and a visible seed", m => { Outline(m, 2, 2, 9, 9, mask: true); m.canDrawOnBlack = false; }, m => m.FloodFillMaskOnlyWithThreshold(2, 2), 0 },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void A_fill_paints_the_connected_region_around_its_seed_unless_its_guard_refuses(string region, Action<MobilePaint> arrange, Action<MobilePaint> fill, int painted)
    {
        var m = Canvas();
        arrange(m);
        var colour = m.paintColor;
        // The difference is what counts, since with white paint the whole canvas has the paint
        // colour before the fill.
        int before = Count(m, colour);
        fill(m);
        Assert.True(painted == Count(m, colour) - before, $"{region}: {Count(m, colour) - before} painted");
    }

    [Fact]
    public void A_lock_area_keeps_a_stroke_inside_the_shape_it_began_in_and_a_refused_start_keeps_the_last_area()
    {
        var m = Canvas(brush: 6);
        m.useLockArea = true;
        m.canDrawOnBlack = false;
        Outline(m, 2, 2, 9, 9);
        m.CreateAreaLockMask(5, 5);
        m.DrawCircle(5, 5);
        Assert.Equal(36, Count(m, Red));
        Assert.Equal(28, Count(m, Black));
        // The seed is black and black is not allowed, so the old area stays in force. The next
        // stamp reaches from x = 7 to 17, yet adds no red outside the shape.
        m.CreateAreaLockMask(2, 2);
        m.DrawCircle(12, 5);
        Assert.Equal(36, Count(m, Red));
        // The area takes pixels matching the seed or the paint colour channel by channel: under green paint,
        // a red seed lets the black outline in (red's green and blue, green's red), and the white outside not.
        m.paintColor = new Color32(0, 200, 0, 255);
        m.CreateAreaLockMask(5, 5);
        // The lock map has four bytes per pixel like the canvas, and the mark stands in the first,
        // hence the test for i % 4.
        Assert.Equal(36 + 28, m.lockMaskPixels!.Where((b, i) => i % 4 == 0 && b == 1).Count());
    }

    [Fact]
    public void A_fill_of_the_whole_canvas_reuses_its_queue()
    {
        var m = Canvas(960, 640);
        m.FloodFill(10, 10);
        m.paintColor = White;
        m.FloodFillWithTreshold(10, 10);
        // The two fills before this line let the working buffers grow to their full size. The
        // third covers 614,400 pixels, so even one new byte per pixel would far exceed the 10,000
        // allowed.
        long before = GC.GetAllocatedBytesForCurrentThread();
        m.paintColor = Red;
        m.FloodFillWithTreshold(10, 10);
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 10_000);
        Assert.Equal(960 * 640, Count(m, Red));
    }
}
