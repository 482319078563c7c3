using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Which parts of a picture show anything: a grid of cells of <see cref="Cell"/> by <see cref="Cell"/>
/// pixels from the top-left, each marked when a pixel in it, or in its one-pixel rim that filtering reads,
/// is not fully transparent. A large see-through picture that is mostly empty (a colouring page's
/// outline, a frame round the screen) can then be drawn run of cells by run of cells, and the rasteriser
/// neither reads nor blends the empty rest: blended over what is there, a fully transparent pixel
/// changes nothing.
/// </summary>
public sealed class PictureContent
{
    public const int Cell = 32;

    private readonly bool[] _cells;

    private PictureContent(int columns, int rows, bool[] cells)
    {
        Columns = columns;
        Rows = rows;
        _cells = cells;
        Share = cells.Length == 0 ? 0 : cells.Count(c => c) / (float)cells.Length;
    }

    public int Columns { get; }
    public int Rows { get; }

    /// <summary>The share of the cells that show something.</summary>
    public float Share { get; }

    public bool Shows(int column, int row) => _cells[row * Columns + column];

    private sealed class Seen
    {
        public long Version = -1, Frame;
        public long ScannedVersion = -1;
        public PictureContent? Content;
    }

    private static readonly ConditionalWeakTable<Texture, Seen> Pictures = new();

    /// <summary>
    /// Frames a picture's pixels must stay as they are before it is scanned: one painted now and then (a
    /// scratch card between strokes) would otherwise be scanned whole at every pause.
    /// </summary>
    public const int SettleFrames = 30;

    /// <summary>
    /// For drawing frame <paramref name="frame"/>: null until the pixels have stayed unchanged for
    /// <see cref="SettleFrames"/> frames since they were first seen changed, so that a picture painted every
    /// frame is never scanned; a settled one is scanned once.
    /// </summary>
    public static PictureContent? Settled(Texture texture, long frame)
    {
        var seen = Pictures.GetOrCreateValue(texture);
        if (seen.Version != texture.Version)
        {
            seen.Version = texture.Version;
            seen.Frame = frame;
            return null;
        }
        if (frame - seen.Frame < SettleFrames) return null;
        if (seen.ScannedVersion != texture.Version)
        {
            seen.Content = Of(texture);
            seen.ScannedVersion = texture.Version;
        }
        return seen.Content;
    }

    /// <summary>The picture's cells as its pixels are now.</summary>
    public static PictureContent Of(Texture texture)
    {
        int w = texture.width, h = texture.height;
        int columns = (w + Cell - 1) / Cell, rows = (h + Cell - 1) / Cell;
        var cells = new bool[columns * rows];
        var pixels = texture.Pixels;
        if (pixels.Length != w * h * 4) return new PictureContent(columns, rows, Enumerable.Repeat(true, cells.Length).ToArray());
        var rowCells = new bool[columns];
        for (int y = 0; y < h; y++)
        {
            Array.Clear(rowCells);
            bool any = false;
            int start = y * w * 4 + 3;
            for (int x = 0; x < w; x++)
            {
                if (pixels[start + 4 * x] == 0) continue;
                any = true;
                // The pixel and its rim: the cells of x - 1, x and x + 1.
                rowCells[Math.Max(0, x - 1) / Cell] = true;
                rowCells[x / Cell] = true;
                rowCells[Math.Min(w - 1, x + 1) / Cell] = true;
            }
            if (!any) continue;
            // And of y - 1, y and y + 1.
            for (int r = Math.Max(0, y - 1) / Cell; r <= Math.Min(h - 1, y + 1) / Cell; r++)
                for (int c = 0; c < columns; c++)
                    if (rowCells[c]) cells[r * columns + c] = true;
        }
        return new PictureContent(columns, rows, cells);
    }
}
