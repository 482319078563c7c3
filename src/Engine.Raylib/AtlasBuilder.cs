using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Rasterises a face's code points with raylib and packs them into an atlas sized from the glyphs
/// themselves. raylib's own packer guesses the atlas from the nominal size and drops the glyphs that
/// do not fit, which a few wide CJK glyphs at a small size are enough to cause; glyphs taller than the
/// nominal size (stacked Thai marks) would overlap the next row.
/// </summary>
internal static unsafe class AtlasBuilder
{
    /// <summary>Empty pixels around each glyph, so that bilinear edges fade out cleanly when scaled.</summary>
    public const int Padding = 4;

    /// <summary>The atlas of <paramref name="codePoints"/> at <paramref name="size"/> pixels, or null when the file won't load.</summary>
    public static FontAtlas? Build(byte[] file, int size, int[] codePoints, Log log)
    {
        if (codePoints.Length == 0) return null;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codePoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, codePoints.Length, FontType.Default);
        if (glyphs == null) return null;
        try
        {
            int n = codePoints.Length;
            // Shelves of the tallest glyphs first waste the least room.
            var order = Enumerable.Range(0, n).OrderByDescending(i => glyphs[i].Image.Height).ThenBy(i => i).ToArray();
            long area = 0;
            int widest = 0;
            for (int i = 0; i < n; i++)
            {
                area += (long)(glyphs[i].Image.Width + 2 * Padding) * (glyphs[i].Image.Height + 2 * Padding);
                widest = Math.Max(widest, glyphs[i].Image.Width + 2 * Padding);
            }
            int width = 64;
            while ((long)width * width < area * 1.2 || width < widest) width *= 2;
            var place = new (int x, int y)[n];
            int x = 0, y = 0, shelf = 0;
            foreach (int i in order)
            {
                int w = glyphs[i].Image.Width + 2 * Padding, h = glyphs[i].Image.Height + 2 * Padding;
                if (x + w > width)
                {
                    x = 0;
                    y += shelf;
                    shelf = 0;
                }
                place[i] = (x, y);
                x += w;
                shelf = Math.Max(shelf, h);
            }
            int height = Math.Max(1, y + shelf);

            // Grey-and-alpha pixels: white everywhere, the glyphs' coverage as alpha.
            var pixels = new byte[width * height * 2];
            for (int p = 0; p < pixels.Length; p += 2) pixels[p] = 255;
            var table = new Dictionary<int, Glyph>(n);
            for (int i = 0; i < n; i++)
            {
                var info = glyphs[i];
                var image = info.Image;
                var (gx, gy) = place[i];
                if (image.Data != null && image.Format == PixelFormat.UncompressedGrayscale)
                {
                    byte* src = (byte*)image.Data;
                    for (int row = 0; row < image.Height; row++)
                        for (int col = 0; col < image.Width; col++)
                            pixels[((gy + Padding + row) * width + gx + Padding + col) * 2 + 1] = src[row * image.Width + col];
                }
                var source = new Rectangle(gx, gy, image.Width + 2 * Padding, image.Height + 2 * Padding);
                table[info.Value] = new Glyph(source, info.OffsetX - Padding, info.OffsetY - Padding, info.AdvanceX);
            }
            return new FontAtlas(pixels, width, height, size, table, log);
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, codePoints.Length);
        }
    }
}
