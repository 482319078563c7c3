/*
 * Fills connected regions of the canvas and marks the area a stroke is locked to, both with one
 * breadth-first walk. Fill and CreateAreaLockMask choose a variant from useThreshold and
 * useMaskLayerOnly; the variant reads the seed colour from the canvas or the mask, may refuse it,
 * and hands WalkFill a rule. WalkFill asks Passes about each neighbour, then paints it, marks it
 * or does both. The marks go into lockMaskPixels, which is both the walk's visited map and the
 * resulting lock area, so a fill that uses marks replaces the area stored before.
 */
namespace Pelloq_MobilePaint;

public sealed partial class MobilePaint
{
    // The walk's queue and the visited map are kept between calls: a fill repeats every frame under a
    // resting finger, and a screen-sized region must not cost a new queue each time.
    private int[] _queueX = Array.Empty<int>(), _queueY = Array.Empty<int>();

    private enum Source { Canvas, Mask }

    /// <summary>Which pixels a walk takes in, and what it does to each.</summary>
    private enum Rule { Exact, Threshold, LockExactOrPaint, LockThresholdOrPaint, LockThreshold }

    /// <summary>
    /// Bytes are subtracted as integers, so nothing wraps: 10 and 250 differ by 240. The limit
    /// itself still counts as a match.
    /// </summary>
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
        // A seed equal to the paint colour has to be refused: this walk keeps no visited map and
        // relies on painted pixels no longer matching the seed. Drawable also refuses black with
        // any alpha above zero, unless drawing on black is allowed.
        if (!Drawable(s) || s == paintColor) return;
        WalkFill(x, y, pixels, s, Rule.Exact, paint: true, visited: false);
    }

    public void FloodFillWithTreshold(int x, int y)
    {
        if (!OnCanvas(x, y)) return;
        var s = Seed(pixels, x, y);
        if (!Drawable(s) || s == paintColor) return;
        // Needs the visited map, because the paint colour may lie within the threshold of the seed
        // and a painted pixel would pass again.
        WalkFill(x, y, pixels, s, Rule.Threshold, paint: true, visited: true);
    }

    public void FloodFillMaskOnly(int x, int y)
    {
        // The mask is read with offsets worked out for the canvas, so both arrays must have the
        // same length.
        if (!OnCanvas(x, y) || maskPixels.Length != pixels.Length) return;
        var s = Seed(maskPixels, x, y);
        if (s.a == 0 && !canDrawOnBlack) return;
        // Painting does not change the mask that is being compared, so only the visited map keeps
        // the walk from taking the same pixels again.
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

    /// <summary>
    /// The lock variants that also accept the paint colour keep pixels painted earlier inside the
    /// area, so a new stroke can cross them.
    /// </summary>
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

    /// <summary>
    /// Four bytes per pixel, row by row: at width 100, pixel (3, 2) starts at byte (200 + 3) * 4 =
    /// 812.
    /// </summary>
    private static Color32 Seed(byte[] source, int x, int y, int width) { int i = (width * y + x) * 4; return new(source[i], source[i + 1], source[i + 2], source[i + 3]); }

    private Color32 Seed(byte[] source, int x, int y) => Seed(source, x, y, texWidth);

    /// <summary>An opaque pure black seed blocks a walk unless drawing on black is allowed.</summary>
    private bool Drawable(Color32 s) => s.a == 0 || s.r != 0 || s.g != 0 || s.b != 0 || canDrawOnBlack;

    private void WalkFill(int x, int y, byte[] source, Color32 s, Rule rule, bool paint, bool visited)
    {
        // The extra slot is for the start pixel, which is queued without being marked or painted
        // and can be queued again from a neighbour. A region of pixels A and B queues A, B, A,
        // which makes three entries.
        int count = texWidth * texHeight + 1;
        if (_queueX.Length < count)
        {
            _queueX = new int[count];
            _queueY = new int[count];
        }
        if (visited)
        {
            if (lockMaskPixels == null || lockMaskPixels.Length != pixels.Length) lockMaskPixels = new byte[pixels.Length];
            else Array.Clear(lockMaskPixels);
        }
        int head = 0, tail = 0;
        _queueX[tail] = x;
        _queueY[tail++] = y;
        while (head < tail)
        {
            int cx = _queueX[head], cy = _queueY[head++];
            // Only the four direct neighbours are tried, so a region does not spread through a gap
            // that is merely diagonal.
            Visit(cx, cy - 1);
            Visit(cx + 1, cy);
            Visit(cx - 1, cy);
            Visit(cx, cy + 1);
        }

        void Visit(int nx, int ny)
        {
            // Checked before the offset is computed: an nx of -1 would otherwise land on the last
            // pixel of the row before.
            if (nx < 0 || ny < 0 || nx >= texWidth || ny >= texHeight || tail >= _queueX.Length) return;
            int p = (texWidth * ny + nx) * 4;
            if (visited && lockMaskPixels![p] == 1) return;
            if (!Passes(source, p, s, rule)) return;
            _queueX[tail] = nx;
            _queueY[tail++] = ny;
            if (paint) DrawPoint(p);
            // Only the first of a pixel's four bytes is set, and the test above reads that same
            // byte.
            if (visited) lockMaskPixels![p] = 1;
        }
    }

    /// <summary>
    /// Each channel is judged on its own. Under LockExactOrPaint, with a white seed and opaque red
    /// paint, opaque yellow passes too: its red and green match the seed and its blue matches the
    /// paint.
    /// </summary>
    private bool Passes(byte[] source, int p, Color32 s, Rule rule) =>
        Channel(source[p], s.r, paintColor.r, rule) && Channel(source[p + 1], s.g, paintColor.g, rule)
        && Channel(source[p + 2], s.b, paintColor.b, rule) && Channel(source[p + 3], s.a, paintColor.a, rule);

    private bool Channel(byte v, byte seed, byte paint, Rule rule) => rule switch
    {
        Rule.Exact => v == seed,
        Rule.Threshold or Rule.LockThreshold => CompareThreshold(v, seed),
        Rule.LockExactOrPaint => v == seed || v == paint,
        _ => CompareThreshold(v, seed) || CompareThreshold(v, paint),
    };
}
