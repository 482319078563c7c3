using Engine;
using Pelloq_MobilePaint;

namespace Ovoleta.Tests.Games.Casual.Painting;

/// <summary>
/// The fills and lock areas take the same pixels as the plain breadth-first walk over the four neighbours,
/// for the game's pictures at points inside and on their shapes, under every rule, also when a walk is
/// laid again from the regions kept of the outline, after strokes, colour changes and a new picture.
/// </summary>
public class MobilePaintRegionTests
{
    // The third is the outlines' ink: a lock area under it takes the lines in, which a fill never does.
    private static readonly Color32 Paint1 = new(235, 64, 64, 255), Paint2 = new(0, 200, 0, 255), Paint3 = new(30, 24, 40, 255);

    public static TheoryData<int, int, int, bool, bool, int> Pictures => new()
    {
        // page, canvas width and height, threshold, mask only, shades of its lines (0: as drawn)
        { 0, 150, 100, false, true, 0 },
        { 2, 150, 100, false, true, 0 },
        { 4, 120, 160, false, true, 0 },
        { 6, 150, 100, true, true, 0 },
        { 7, 150, 100, false, false, 0 },
        { 5, 150, 100, true, false, 0 },
        { 1, 464, 320, false, true, 0 },
        // Lines in more colours than the outline's runs tell apart, and in a few.
        { 3, 150, 100, false, true, 90 },
        { 3, 150, 100, true, true, 3 },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_fill_and_lock_area_takes_the_pixels_of_the_plain_walk(int page, int width, int height, bool threshold, bool maskOnly, int shades)
    {
        Texture Picture(int index)
        {
            var picture = PaintingArt.Page(index, width, height);
            for (int y = 0; y < height && shades > 0; y++)
                for (int x = 0; x < width; x++)
                    if (picture.GetPixel(x, y).a > 0.5f) picture.SetPixel(x, y, Color.Rgb((byte)(30 + x % shades), 24, 40));
            return picture;
        }

        var m = new MobilePaint { useLockArea = true, useMaskLayerOnly = maskOnly, useThreshold = threshold, paintThreshold = 60, brushSize = 5, useAdditiveColors = false };
        m.InitCanvas(width, height);
        m.SetMaskImage(Picture(page));
        // On the canvas the outline is painted in, so that the canvas rules meet its lines too.
        if (!maskOnly) m.GetCanvasAsTexture();
        var model = new Model(m);
        var colours = new[] { Paint1, Paint2, Paint3, Paint1 };
        int step = 0;
        for (int round = 0; round < 2; round++)
        {
            if (round == 1)
            {
                m.SetMaskImage(Picture((page + 3) % PaintingArt.OutlineNames.Length));
                if (!maskOnly) m.GetCanvasAsTexture();
                model = new Model(m);
            }
            for (int py = 1; py < 6; py++)
                for (int px = 1; px < 6; px++)
                {
                    int x = width * px / 6, y = height * py / 6;
                    m.paintColor = colours[step++ % colours.Length];
                    m.CreateAreaLockMask(x, y);
                    model.Lock(x, y);
                    model.Check($"lock at ({x}, {y}) round {round}");
                    m.DrawCircle(x + 3, y);
                    model.Sync();
                    m.Fill(x, y);
                    model.Fill(x, y);
                    model.Check($"fill at ({x}, {y}) round {round}");
                    // Again from a neighbour of the seed, as under a resting finger.
                    m.Fill(x + 1, y);
                    model.Fill(x + 1, y);
                    model.Check($"second fill at ({x + 1}, {y}) round {round}");
                }
        }
    }

    /// <summary>The expected canvas and visited map, worked out by the plain walk from the same start.</summary>
    private sealed class Model(MobilePaint m)
    {
        private byte[] _canvas = (byte[])m.pixels.Clone();
        private byte[]? _seen = m.lockMaskPixels == null ? null : (byte[])m.lockMaskPixels.Clone();
        private readonly byte[] _mask = (byte[])m.maskPixels.Clone();

        /// <summary>Takes the canvas as it stands after a stroke the model does not follow.</summary>
        public void Sync() => _canvas = (byte[])m.pixels.Clone();

        public void Check(string what)
        {
            Assert.True(_canvas.AsSpan().SequenceEqual(m.pixels), $"{what}: the canvas differs");
            Assert.True((_seen ?? Array.Empty<byte>()).AsSpan().SequenceEqual(m.lockMaskPixels ?? Array.Empty<byte>()), $"{what}: the visited map differs");
        }

        private Color32 At(byte[] a, int x, int y) { int i = (m.texWidth * y + x) * 4; return new(a[i], a[i + 1], a[i + 2], a[i + 3]); }

        private bool Drawable(Color32 s) => s.a == 0 || s.r != 0 || s.g != 0 || s.b != 0 || m.canDrawOnBlack;

        public void Lock(int x, int y)
        {
            var source = m.useMaskLayerOnly ? _mask : _canvas;
            var s = At(source, x, y);
            if (!Drawable(s)) return;
            var c = m.paintColor;
            int t = m.paintThreshold;
            bool Near(int v, int a) => Math.Abs(v - a) <= t;
            Func<int, bool> passes = (m.useThreshold, m.useMaskLayerOnly) switch
            {
                (true, true) => p => Near(source[p], s.r) && Near(source[p + 1], s.g) && Near(source[p + 2], s.b) && Near(source[p + 3], s.a),
                (true, false) => p => (Near(source[p], s.r) || Near(source[p], c.r)) && (Near(source[p + 1], s.g) || Near(source[p + 1], c.g))
                    && (Near(source[p + 2], s.b) || Near(source[p + 2], c.b)) && (Near(source[p + 3], s.a) || Near(source[p + 3], c.a)),
                _ => p => (source[p] == s.r || source[p] == c.r) && (source[p + 1] == s.g || source[p + 1] == c.g)
                    && (source[p + 2] == s.b || source[p + 2] == c.b) && (source[p + 3] == s.a || source[p + 3] == c.a),
            };
            Walk(x, y, passes, paint: false, visited: true);
        }

        public void Fill(int x, int y)
        {
            var source = m.useMaskLayerOnly ? _mask : _canvas;
            var s = At(source, x, y);
            var c = m.paintColor;
            int t = m.paintThreshold;
            if (m.useMaskLayerOnly ? (m.useThreshold ? !(s.a == 0 || m.canDrawOnBlack) || s == c : s.a == 0 && !m.canDrawOnBlack) : !Drawable(s) || s == c) return;
            bool Near(int v, int a) => Math.Abs(v - a) <= t;
            Func<int, bool> passes = m.useThreshold
                ? p => Near(source[p], s.r) && Near(source[p + 1], s.g) && Near(source[p + 2], s.b) && Near(source[p + 3], s.a)
                : p => source[p] == s.r && source[p + 1] == s.g && source[p + 2] == s.b && source[p + 3] == s.a;
            Walk(x, y, passes, paint: true, visited: m.useThreshold || m.useMaskLayerOnly);
        }

        /// <summary>The breadth-first walk (below, right, left, above) that queues each pixel the test lets in once.</summary>
        private void Walk(int x, int y, Func<int, bool> passes, bool paint, bool visited)
        {
            int w = m.texWidth, h = m.texHeight;
            if (visited) _seen = new byte[_canvas.Length];
            var queue = new Queue<int>();
            queue.Enqueue(w * y + x);
            var c = m.paintColor;
            while (queue.Count > 0)
            {
                int at = queue.Dequeue(), cx = at % w, cy = at / w;
                if (cy > 0) Visit(at - w);
                if (cx + 1 < w) Visit(at + 1);
                if (cx > 0) Visit(at - 1);
                if (cy + 1 < h) Visit(at + w);
            }

            void Visit(int n)
            {
                int p = n * 4;
                if ((visited && _seen![p] == 1) || !passes(p)) return;
                queue.Enqueue(n);
                if (paint) (_canvas[p], _canvas[p + 1], _canvas[p + 2], _canvas[p + 3]) = (c.r, c.g, c.b, c.a);
                if (visited) _seen![p] = 1;
            }
        }
    }
}
