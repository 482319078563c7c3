namespace Pelloq_MobilePaint;

public sealed partial class MobilePaint
{
    // The walk's queue and the visited map are kept between calls: a fill repeats every frame under a
    // resting finger, and a screen-sized region must not cost a new queue each time.
    private int[] _queue = Array.Empty<int>();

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
            case Rule.Exact: Walk(new ExactTest(s), x, y, source, paint, visited); break;
            case Rule.Threshold or Rule.LockThreshold: Walk(new NearTest(s, paintThreshold), x, y, source, paint, visited); break;
            case Rule.LockExactOrPaint: Walk(new ExactOrPaintTest(s, paintColor), x, y, source, paint, visited); break;
            default: Walk(new NearOrPaintTest(s, paintColor, paintThreshold), x, y, source, paint, visited); break;
        }
    }

    /// <summary>
    /// The breadth-first walk over the four neighbours (below, right, left, above) from (x, y): every pixel the
    /// test lets in is queued once, painted when <paramref name="paint"/>, and marked in the visited map.
    /// </summary>
    private void Walk<T>(T test, int x, int y, byte[] source, bool paint, bool visited) where T : struct, IPixelTest
    {
        int w = texWidth, h = texHeight, count = w * h + 1;
        if (_queue.Length < count) _queue = new int[count];
        byte[]? seen = null;
        if (visited)
        {
            if (lockMaskPixels == null || lockMaskPixels.Length != pixels.Length) lockMaskPixels = new byte[pixels.Length];
            else Array.Clear(lockMaskPixels);
            seen = lockMaskPixels;
        }
        var queue = _queue;
        var canvas = pixels;
        var c = paintColor;
        int head = 0, tail = 0;
        queue[tail++] = w * y + x;
        while (head < tail)
        {
            int at = queue[head++];
            int cx = at % w, cy = at / w;
            if (cy > 0) Visit(at - w);
            if (cx + 1 < w) Visit(at + 1);
            if (cx > 0) Visit(at - 1);
            if (cy + 1 < h) Visit(at + w);
        }

        void Visit(int n)
        {
            int p = n * 4;
            if (tail >= queue.Length || (seen != null && seen[p] == 1) || !test.Passes(source, p)) return;
            queue[tail++] = n;
            if (paint) (canvas[p], canvas[p + 1], canvas[p + 2], canvas[p + 3]) = (c.r, c.g, c.b, c.a);
            if (seen != null) seen[p] = 1;
        }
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
