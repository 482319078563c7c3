using System.Runtime.InteropServices;

namespace Pelloq_MobilePaint;

public sealed partial class MobilePaint
{
    // The walk's stack and its regions are kept between calls: a fill repeats every frame under a resting
    // finger, and a screen-sized region must not cost new arrays each time.
    private int[] _stack = new int[256];
    private readonly Region _scratchRegion = new();
    private readonly RegionCache _regions = new();
    /// <summary>Counts the outlines read, so that regions walked in an earlier one are not laid again.</summary>
    private int _maskVersion;
    private readonly OutlineRunMap _outlineRuns = new();
    /// <summary>The kept region the visited map holds, and the map it was laid in.</summary>
    private Region? _seenHolds;
    private byte[]? _seenHoldsIn;

    private enum Source { Canvas, Mask }

    /// <summary>Which pixels a walk takes in, and what it does to each.</summary>
    private enum Rule { Exact, Threshold, LockExactOrPaint, LockThresholdOrPaint, LockThreshold }

    public bool CompareThreshold(byte a, byte b) => Math.Abs(a - b) <= paintThreshold;

    /// <summary>The fill the tool's settings choose, from canvas pixel (x, y).</summary>
    public void Fill(int x, int y)
    {
        if (useThreshold && useMaskLayerOnly) FloodFillMaskOnlyWithThreshold(x, y);
        else if (useThreshold) FloodFillWithTreshold(x, y);
        else if (useMaskLayerOnly) FloodFillMaskOnly(x, y);
        else FloodFill(x, y);
    }

    public void FloodFill(int x, int y)
    {
        if (!OnCanvas(x, y)) return;
        var s = Seed(pixels, x, y);
        if (!Drawable(s) || s == paintColor) return;
        WalkFill(x, y, pixels, s, Rule.Exact, paint: true, visited: false);
    }

    public void FloodFillWithTreshold(int x, int y)
    {
        if (!OnCanvas(x, y)) return;
        var s = Seed(pixels, x, y);
        if (!Drawable(s) || s == paintColor) return;
        WalkFill(x, y, pixels, s, Rule.Threshold, paint: true, visited: true);
    }

    public void FloodFillMaskOnly(int x, int y)
    {
        if (!OnCanvas(x, y) || maskPixels.Length != pixels.Length) return;
        var s = Seed(maskPixels, x, y);
        if (s.a == 0 && !canDrawOnBlack) return;
        WalkFill(x, y, maskPixels, s, Rule.Exact, paint: true, visited: true);
    }

    public void FloodFillMaskOnlyWithThreshold(int x, int y)
    {
        if (!OnCanvas(x, y) || maskPixels.Length != pixels.Length) return;
        var s = Seed(maskPixels, x, y);
        if (!(s.a == 0 || canDrawOnBlack) || s == paintColor) return;
        WalkFill(x, y, maskPixels, s, Rule.Threshold, paint: true, visited: true);
    }

    /// <summary>The lock area under a stroke's first point, by the same choice as the fills; a refused seed keeps the area before.</summary>
    public void CreateAreaLockMask(int x, int y)
    {
        if (useThreshold && useMaskLayerOnly) LockAreaFillWithThresholdMaskOnly(x, y);
        else if (useThreshold) LockMaskFillWithThreshold(x, y);
        else if (useMaskLayerOnly) LockAreaFillMaskOnly(x, y);
        else LockAreaFill(x, y);
    }

    public void LockAreaFill(int x, int y) => Lock(x, y, pixels, Rule.LockExactOrPaint);
    public void LockAreaFillMaskOnly(int x, int y) => Lock(x, y, maskPixels, Rule.LockExactOrPaint);
    public void LockMaskFillWithThreshold(int x, int y) => Lock(x, y, pixels, Rule.LockThresholdOrPaint);
    public void LockAreaFillWithThresholdMaskOnly(int x, int y) => Lock(x, y, maskPixels, Rule.LockThreshold);

    private void Lock(int x, int y, byte[] source, Rule rule)
    {
        if (!OnCanvas(x, y) || source.Length != pixels.Length) return;
        var s = Seed(source, x, y);
        if (!Drawable(s)) return;
        WalkFill(x, y, source, s, rule, paint: false, visited: true);
    }

    private bool OnCanvas(int x, int y) => x >= 0 && y >= 0 && x < texWidth && y < texHeight;

    private static Color32 Seed(byte[] source, int x, int y, int width) { int i = (width * y + x) * 4; return new(source[i], source[i + 1], source[i + 2], source[i + 3]); }

    private Color32 Seed(byte[] source, int x, int y) => Seed(source, x, y, texWidth);

    /// <summary>An opaque pure black seed blocks a walk unless drawing on black is allowed.</summary>
    private bool Drawable(Color32 s) => s.a == 0 || s.r != 0 || s.g != 0 || s.b != 0 || canDrawOnBlack;

    private void WalkFill(int x, int y, byte[] source, Color32 s, Rule rule, bool paint, bool visited)
    {
        switch (rule)
        {
            case Rule.Exact: Walk(new ExactTest(s), rule, x, y, source, paint, visited); break;
            case Rule.Threshold or Rule.LockThreshold: Walk(new NearTest(s, paintThreshold), rule, x, y, source, paint, visited); break;
            case Rule.LockExactOrPaint: Walk(new ExactOrPaintTest(s, paintColor), rule, x, y, source, paint, visited); break;
            default: Walk(new NearOrPaintTest(s, paintColor, paintThreshold), rule, x, y, source, paint, visited); break;
        }
    }

    /// <summary>
    /// The region of a walk from (x, y): every pixel the test lets in that joins the seed through its four
    /// neighbours, the seed itself only when the region holds another pixel. Each pixel of it is painted when
    /// <paramref name="paint"/>, and marked in the visited map when <paramref name="visited"/> (the map
    /// cleared first). A walk over the outline, which stays the same until the next picture is read, is
    /// kept: a stroke's start and a fill come back to the same few shapes, and a shape across the page
    /// costs milliseconds to walk but only a copy of its row runs to lay again.
    /// </summary>
    private void Walk<T>(T test, Rule rule, int x, int y, byte[] source, bool paint, bool visited) where T : struct, IPixelTest
    {
        int seed = texWidth * y + x;
        bool keep = ReferenceEquals(source, maskPixels) && source.Length == texWidth * texHeight * 4;
        var runs = keep ? OutlineRuns() : null;
        var key = runs != null ? RegionKey.Passing(test, runs.Palette) : RegionKey.Of(rule, Seed(source, x, y), paintColor, paintThreshold);
        var kept = keep ? _regions.Find(key, _maskVersion, seed) : null;
        byte[]? seen = null;
        if (visited)
        {
            if (lockMaskPixels == null || lockMaskPixels.Length != pixels.Length) lockMaskPixels = new byte[pixels.Length];
            // The map may hold this very region from the walk before (a stroke's start, then its fill).
            else if (kept == null || !ReferenceEquals(_seenHolds, kept) || !ReferenceEquals(_seenHoldsIn, lockMaskPixels)) Array.Clear(lockMaskPixels);
            else visited = false;
            seen = lockMaskPixels;
        }
        if (kept != null)
        {
            kept.Lay(paint ? pixels : null, paintColor, visited ? seen : null);
            if (seen != null) (_seenHolds, _seenHoldsIn) = (kept, seen);
            if (paint) Painted(kept);
            return;
        }
        var region = keep ? _regions.Fresh(key, _maskVersion) : _scratchRegion;
        if (ReferenceEquals(region, _seenHolds)) _seenHolds = null;
        region.Clear();
        if (runs != null)
        {
            runs.Walk(seed, key.Colours, region);
            region.Sort();
            region.Lay(paint ? pixels : null, paintColor, seen);
        }
        else
        {
            Scan(test, seed, source, region, paint, seen);
            if (keep) region.Sort();
        }
        if (seen != null) (_seenHolds, _seenHoldsIn) = (region, seen);
        if (paint) Painted(region);
    }

    /// <summary>The rows a fill painted go to the texture.</summary>
    private void Painted(Region region)
    {
        if (region.Rows(texWidth) is var (first, last) && first <= last) ChangedRows(first, last);
    }

    /// <summary>The outline's rows as runs of one colour, read once for each outline; null for an outline of too many colours.</summary>
    private OutlineRunMap? OutlineRuns() => _outlineRuns.Read(maskPixels, texWidth, texHeight, _maskVersion) ? _outlineRuns : null;

    /// <summary>
    /// The walk row run by row run: a run is widened left and right as far as the test lets in, taken, and the
    /// rows above and below it are searched for runs that join it. Without a visited map the walk is a fill
    /// of the canvas by its own colour, whose painted pixels no longer pass the test.
    /// </summary>
    private void Scan<T>(T test, int seed, byte[] source, Region region, bool paint, byte[]? seen) where T : struct, IPixelTest
    {
        int w = texWidth, size = texWidth * texHeight;
        var canvas = pixels;
        int colour = Packed(paintColor);
        int before = BitConverter.ToInt32(canvas, seed * 4);
        var stack = _stack;
        int top = 0, taken = 0;
        stack[top++] = seed;
        while (top > 0)
        {
            int at = stack[--top];
            if (!Free(at)) continue;
            int row = at / w * w, left = at, right = at;
            while (left > row && Free(left - 1)) left--;
            while (right + 1 < row + w && Free(right + 1)) right++;
            int length = right - left + 1;
            region.Add(left, length);
            Region.Take(paint ? canvas : null, colour, seen, left, length);
            taken += length;
            if (row > 0) Search(left - w, right - w);
            if (row + w < size) Search(left + w, right + w);
        }
        _stack = stack;
        if (taken == 1)
        {
            // A seed alone is no region: it stays as it was.
            region.Clear();
            if (paint) BitConverter.TryWriteBytes(canvas.AsSpan(seed * 4, 4), before);
            if (seen != null) seen[seed * 4] = 0;
        }

        bool Free(int n) => (seen == null || seen[n * 4] != 1) && test.Passes(source, n * 4);

        void Search(int from, int to)
        {
            for (int n = from; n <= to; n++)
            {
                if (!Free(n)) continue;
                if (top == stack.Length) Array.Resize(ref stack, stack.Length * 2);
                stack[top++] = n;
                while (n + 1 <= to && Free(n + 1)) n++;
            }
        }
    }

    /// <summary>A colour as the int its four bytes make in memory, to lay it over whole runs at once.</summary>
    private static int Packed(Color32 c)
    {
        int little = c.r | c.g << 8 | c.b << 16 | c.a << 24;
        return BitConverter.IsLittleEndian ? little : System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(little);
    }

    private interface IPixelTest
    {
        bool Passes(byte[] source, int p);
    }

    private readonly struct ExactTest(Color32 s) : IPixelTest
    {
        private readonly int _seed = s.r | s.g << 8 | s.b << 16 | s.a << 24;
        public bool Passes(byte[] source, int p) => System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(source.AsSpan(p, 4)) == _seed;
    }

    private readonly struct NearTest(Color32 s, byte t) : IPixelTest
    {
        public bool Passes(byte[] v, int p) =>
            Math.Abs(v[p] - s.r) <= t && Math.Abs(v[p + 1] - s.g) <= t && Math.Abs(v[p + 2] - s.b) <= t && Math.Abs(v[p + 3] - s.a) <= t;
    }

    private readonly struct ExactOrPaintTest(Color32 s, Color32 c) : IPixelTest
    {
        public bool Passes(byte[] v, int p) =>
            (v[p] == s.r || v[p] == c.r) && (v[p + 1] == s.g || v[p + 1] == c.g) && (v[p + 2] == s.b || v[p + 2] == c.b) && (v[p + 3] == s.a || v[p + 3] == c.a);
    }

    private readonly struct NearOrPaintTest(Color32 s, Color32 c, byte t) : IPixelTest
    {
        private static bool Near(int v, int a, int b, int t) => Math.Abs(v - a) <= t || Math.Abs(v - b) <= t;
        public bool Passes(byte[] v, int p) =>
            Near(v[p], s.r, c.r, t) && Near(v[p + 1], s.g, c.g, t) && Near(v[p + 2], s.b, c.b, t) && Near(v[p + 3], s.a, c.a, t);
    }
}
