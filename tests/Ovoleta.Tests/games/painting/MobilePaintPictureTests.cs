/*
 * Checks how MobilePaint exchanges pictures with Texture, whose rows run the opposite way: canvas
 * row 0 is the bottom one, texture row 0 the top one. A canvas pixel (x, y) therefore appears at
 * texture row height - 1 - y, and the expected coordinates below are worked out that way. The
 * first tests cover brushes, patterns, outlines and the exported picture. The later ones assign a
 * texture to tex, change the canvas, and call UpdateTexture, which loads the changes when
 * textureNeedsUpdate is set.
 */
using Engine;
using Pelloq_MobilePaint;

namespace Ovoleta.Tests.Games.Casual.Painting;

public class MobilePaintPictureTests
{
    /// <summary>
    /// Leaves tex unset, so a test that calls UpdateTexture first assigns a texture of the canvas's
    /// size. The paint colour is not set either; the red expected below is what the canvas paints
    /// with by default.
    /// </summary>
    private static MobilePaint Canvas(int w, int h)
    {
        var m = new MobilePaint { useAdditiveColors = false, brushSize = 1 };
        m.InitCanvas(w, h);
        return m;
    }

    /// <summary>A picture whose top-left pixel is blue and whose other pixels are green.</summary>
    private static Texture Marked(int w, int h)
    {
        var t = new Texture(w, h);
        // One odd pixel in a corner is enough to tell a vertical flip, a horizontal flip and a
        // row/column swap apart.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) t.SetPixel(x, y, x == 0 && y == 0 ? Color.Rgb(0, 0, 255) : Color.Rgb(0, 255, 0));
        return t;
    }

    [Fact]
    public void Pictures_come_in_with_their_top_row_last_and_the_canvas_goes_out_with_its_bottom_row_last()
    {
        var m = Canvas(4, 3);
        m.customBrushes = new Texture?[] { Marked(2, 2) };
        m.ReadCurrentCustomBrush();
        // Row by row from the bottom: the blue top-left pixel is the first of the second row.
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, m.customBrushBytes[8..12]);
        Assert.Equal((2, 2, 1), (m.customBrushWidth, m.customBrushHeight, m.customBrushWidthHalf));

        m.customPatterns = new Texture?[] { Marked(2, 2) };
        m.ReadCurrentCustomPattern();
        // Column by column, each from the bottom: the top-left pixel is the second of the first column.
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, m.patternBrushBytes[4..8]);

        // Canvas (0, 0) is the bottom left, so in a picture 3 high the dot lands in row 3 - 1 - 0
        // = 2.
        m.DrawCircle(0, 0);
        var picture = m.GetCanvasAsTexture();
        Assert.Equal((4, 3), (picture.width, picture.height));
        Assert.Equal(Color.Rgb(255, 0, 0), picture.GetPixel(0, 2));
        Assert.Equal(Color.Rgb(255, 255, 255), picture.GetPixel(0, 0));
    }

    [Fact]
    public void The_outline_is_read_at_canvas_size_and_burnt_into_the_finished_picture_where_it_shows()
    {
        var m = Canvas(4, 4);
        var outline = new Texture(3, 3);
        outline.SetPixel(1, 1, Color.Rgb(0, 0, 0));
        // Painted before the outline is set, so that the white pixel asserted below proves the
        // page was cleared.
        m.DrawCircle(2, 2);
        m.SetMaskImage(outline);
        // Setting an outline clears the page; the outline's pixel (1, 1) from the top is canvas pixel (1, 1) from the bottom.
        Assert.Equal(Color32Of(255, 255, 255, 255), m.PixelAt(2, 2));
        // Four bytes a pixel at canvas width 4: (1 * 4 + 1) * 4 = 20.
        Assert.Equal(new byte[] { 0, 0, 0, 255 }, m.maskPixels[20..24]);
        var picture = m.GetCanvasAsTexture();
        Assert.Equal(Color.Rgb(0, 0, 0), picture.GetPixel(1, 2));
        Assert.Equal(Color.Rgb(255, 255, 255), picture.GetPixel(1, 1));
    }

    [Fact]
    public void The_canvas_texture_is_loaded_only_after_a_change()
    {
        var m = Canvas(4, 4);
        m.tex = new Texture(4, 4);
        long v = m.tex.Version;
        m.UpdateTexture();
        Assert.Equal(v, m.tex.Version);
        m.DrawCircle(1, 1);
        // The flag is set by hand after drawing directly. The first of the two updates consumes
        // it, so the version rises by one, not two.
        m.textureNeedsUpdate = true;
        m.UpdateTexture();
        m.UpdateTexture();
        Assert.Equal(v + 1, m.tex.Version);
        Assert.Equal(Color.Rgb(255, 0, 0), m.tex.GetPixel(1, 2));
    }

    [Fact]
    public void A_change_marks_only_the_rows_it_touched_for_upload()
    {
        var m = Canvas(16, 16);
        m.tex = new Texture(16, 16);
        m.textureNeedsUpdate = true;
        m.UpdateTexture();
        // Discards the rows recorded by the first load; otherwise they would be counted with those
        // of the two points.
        m.tex.TakeChangedRows();
        m.DrawPoint(3, 2);
        m.DrawPoint(9, 5);
        m.textureNeedsUpdate = true;
        m.UpdateTexture();
        // Canvas rows 2..5 from the bottom are texture rows 10..13 from the top.
        Assert.Equal((10, 4), m.tex.TakeChangedRows());
        Assert.Equal(Color.Rgb(255, 0, 0), m.tex.GetPixel(9, 10));
        // With the flag set but no pixel changed since the last load, the version must stay put.
        long v = m.tex.Version;
        m.textureNeedsUpdate = true;
        m.UpdateTexture();
        Assert.Equal(v, m.tex.Version);
    }

    /// <summary>What happens between two loads of the texture, after the strokes of the frame.</summary>
    public static TheoryData<string, DrawMode, Action<MobilePaint>> Frames => new()
    {
        { "strokes alone", DrawMode.Default, _ => { } },
        { "the eraser", DrawMode.Erase, _ => { } },
        { "the pattern", DrawMode.Pattern, _ => { } },
        { "the picture brush", DrawMode.CustomBrush, _ => { } },
        { "fills of the outline's shapes", DrawMode.FloodFill, _ => { } },
        { "an undo after the stroke", DrawMode.Default, m => m.DoUndo() },
        { "a clear after the stroke", DrawMode.Default, m => m.ClearImage() },
        { "a point painted beside the stroke", DrawMode.Default, m => { m.DrawPoint(1, m.texHeight - 2); m.textureNeedsUpdate = true; } },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void After_every_frame_of_strokes_the_texture_shows_the_canvas(string frame, DrawMode mode, Action<MobilePaint> after)
    {
        var m = Canvas(40, 30);
        (m.brushSize, m.drawMode) = (3, mode);
        m.UseCustomBrush(Enumerable.Repeat((byte)200, 4 * 4 * 4).ToArray(), 4, 4);
        // The cast wraps past 255, for example 37 * 7 = 259 becomes 3, giving varied bytes.
        m.UseCustomPattern(Enumerable.Range(0, 8 * 8 * 4).Select(i => (byte)(i * 7)).ToArray(), 8, 8);
        // An outline of three bands, for the fills: the rows 10 and 20 from the bottom are its lines.
        var outline = new Texture(40, 30);
        // Sets just the alpha bytes of texture rows 19 and 9, which are canvas rows 30 - 1 - 19 =
        // 10 and 20.
        for (int x = 0; x < 40; x++) (outline.Pixels[(19 * 40 + x) * 4 + 3], outline.Pixels[(9 * 40 + x) * 4 + 3]) = (255, 255);
        (m.useLockArea, m.useMaskLayerOnly) = (mode == DrawMode.FloodFill, mode == DrawMode.FloodFill);
        m.SetMaskImage(outline);
        m.tex = new Texture(40, 30);
        m.textureNeedsUpdate = true;
        // Brings texture and canvas level before the first stroke, so a later mismatch comes from
        // a partial load.
        m.UpdateTexture();
        var points = new[] { (5f, 5f), (12f, 9f), (30f, 24f), (8f, 27f), (35f, 2f) };
        for (int i = 0; i < points.Length; i++)
        {
            m.paintColor = new Color32((byte)(40 * i), 90, 200, 255);
            var (x, y) = points[i];
            // Even points begin a stroke and odd ones continue it: 0 to 1, 2 to 3, then 4 alone.
            if (i % 2 == 0) m.BeginStroke(0, new System.Numerics.Vector2(x, y));
            m.MoveStroke(0, new System.Numerics.Vector2(x, y));
            // Runs between a stroke's last move and the load, so both changes must reach the
            // texture in one update. Point 4 then checks that painting still works afterwards.
            if (i == 3) after(m);
            m.UpdateTexture();
            // A row is 40 * 4 = 160 bytes; canvas row 0 is compared with texture row 29. Comparing
            // every row also catches rows wrongly left out of the load.
            for (int cy = 0; cy < m.texHeight; cy++)
                Assert.True(m.pixels.AsSpan(cy * 160, 160).SequenceEqual(m.tex.Pixels.AsSpan((m.texHeight - 1 - cy) * 160, 160)), $"{frame}: canvas row {cy} after point {i}");
        }
    }

    private static Color32 Color32Of(byte r, byte g, byte b, byte a) => new(r, g, b, a);
}
