using Pelloq_MobilePaint;

namespace Ovoleta.Tests.Games.Casual.Painting;

/// <summary>The authored outlines, brushes and patterns, checked by the canvas's own fill and stroke rules.</summary>
public class PaintingContentTests
{
    private static readonly Color32 Blue = new(60, 170, 235, 255);

    private static MobilePaint Canvas(int outline)
    {
        var m = new MobilePaint { useLockArea = true, useMaskLayerOnly = true, useAdditiveColors = false, paintColor = Blue, brushSize = 14 };
        m.InitCanvas(PaintingArt.Size, PaintingArt.Size);
        m.SetMaskImage(PaintingArt.Outlines[outline]);
        return m;
    }

    private static double Share(MobilePaint m, Color32 c)
    {
        int n = 0;
        for (int y = 0; y < m.texHeight; y += 2)
            for (int x = 0; x < m.texWidth; x += 2) if (m.PixelAt(x, y) == c) n++;
        return n / (m.texWidth * m.texHeight / 4.0);
    }

    public static TheoryData<int> Outlines() => new(Enumerable.Range(0, PaintingArt.OutlineNames.Length));

    /// <summary>
    /// A page of a wide screen skips the pixels far from every line: it must still hold every line pixel
    /// that a pixel-by-pixel drawing of the outline (as high as the page, in its middle) gives.
    /// </summary>
    [Theory]
    [MemberData(nameof(Outlines))]
    public void A_page_of_any_size_draws_every_line_pixel_of_its_outline(int outline)
    {
        foreach (var (width, height) in new[] { (461, 300), (1200, 700) })
            PageHoldsEveryLinePixel(outline, width, height);
    }

    private static void PageHoldsEveryLinePixel(int outline, int width, int height)
    {
        var page = PaintingArt.Page(outline, width, height);
        float k = height / (float)PaintingArt.Size, left = (width - PaintingArt.Size * k) / 2;
        int Alpha(int x, int y) => page.Pixels[(y * width + x) * 4 + 3];
        int missing = 0, extra = 0;
        for (int y = 6; y < height - 6; y++)
            for (int x = 6; x < width - 6; x++)
            {
                bool line = PaintingArt.OutlineDistance(outline, (x + 0.5f - left) / k, (y + 0.5f) / k) < 5f;
                bool drawn = Alpha(x, y) > 0;
                if (line && !drawn) missing++;
                if (drawn && !line) extra++;
            }
        Assert.Equal((0, 0), (missing, extra));
        Assert.True(Alpha(0, height / 2) > 0 && Alpha(width - 1, height / 2) > 0, "no frame at the page's sides");
    }

    /// <summary>
    /// Every outline closes its shape: a fill of the background round it stops at the lines (a leak would
    /// paint nearly all the canvas), and a fill inside stays off the background.
    /// </summary>
    [Theory]
    [MemberData(nameof(Outlines))]
    public void An_outline_keeps_the_background_and_the_shape_apart(int outline)
    {
        var m = Canvas(outline);
        m.SetDrawModeFill();
        m.Fill(8, 8);
        double outside = Share(m, Blue);
        Assert.InRange(outside, 0.05, 0.8);
        Assert.NotEqual(Blue, m.PixelAt(256, 256));

        var inner = Canvas(outline);
        inner.SetDrawModeFill();
        var (x, y) = Inside(outline);
        inner.Fill(x, y);
        Assert.Equal(Blue, inner.PixelAt(x, y));
        Assert.NotEqual(Blue, inner.PixelAt(8, 8));
    }

    /// <summary>A canvas point inside the outline's shape, well away from its lines.</summary>
    private static (int x, int y) Inside(int outline)
    {
        for (int py = 200; py < 330; py++)
            for (int px = 200; px < 320; px++)
                if (PaintingArt.OutlineDistance(outline, px + 0.5f, py + 0.5f) > 12) return (px, PaintingArt.Size - 1 - py);
        throw new InvalidOperationException("no open point in the middle of outline " + outline);
    }

    /// <summary>A stroke started on the background runs over the shape's lines and inside without painting it.</summary>
    [Fact]
    public void A_stroke_stays_in_the_area_it_started_in()
    {
        var m = Canvas(0);
        Assert.True(m.BeginStroke(0, new(20, 256)));
        for (int x = 20; x < 500; x += 6) m.MoveStroke(0, new(x, 256));
        Assert.Equal(Blue, m.PixelAt(30, 256));
        Assert.NotEqual(Blue, m.PixelAt(256, 256));
    }

    [Fact]
    public void Brushes_and_patterns_read_in_with_their_sizes()
    {
        var m = Canvas(1);
        (m.customBrushes, m.customPatterns) = (PaintingArt.Brushes, PaintingArt.Patterns);
        for (int i = 0; i < m.customBrushes.Length; i++)
        {
            m.selectedBrush = i;
            m.ReadCurrentCustomBrush();
            Assert.Equal(40, m.customBrushWidth);
            Assert.Contains(m.customBrushBytes.Where((_, k) => k % 4 == 3), a => a == 0);
            Assert.Contains(m.customBrushBytes.Where((_, k) => k % 4 == 3), a => a == 255);
        }
        for (int i = 0; i < m.customPatterns.Length; i++)
        {
            m.selectedPattern = i;
            m.ReadCurrentCustomPattern();
            Assert.Equal(32 * 32 * 4, m.patternBrushBytes.Length);
        }
    }

    /// <summary>
    /// The patterns tile the canvas: across a tile's edge the colour changes no more often than between
    /// any two neighbouring columns (or rows) inside it, so a stroke shows no seams.
    /// </summary>
    [Fact]
    public void Patterns_tile_without_a_seam()
    {
        foreach (var pattern in PaintingArt.Patterns)
        {
            int w = pattern.width, h = pattern.height;
            int At(int x, int y) => BitConverter.ToInt32(pattern.Pixels, ((y % h) * w + x % w) * 4);
            int Columns(int x) => Enumerable.Range(0, h).Count(y => At(x, y) != At(x + 1, y));
            int Rows(int y) => Enumerable.Range(0, w).Count(x => At(x, y) != At(x, y + 1));
            Assert.True(Columns(w - 1) <= Enumerable.Range(0, w - 1).Max(Columns), pattern.name + " has a seam at its side");
            Assert.True(Rows(h - 1) <= Enumerable.Range(0, h - 1).Max(Rows), pattern.name + " has a seam at its foot");
        }
    }
}
