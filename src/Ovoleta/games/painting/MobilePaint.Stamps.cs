namespace Pelloq_MobilePaint;

public sealed partial class MobilePaint
{
    /// <summary>The round brush (and the eraser) at canvas pixel (x, y): a disc of radius <see cref="brushSize"/>.</summary>
    public void DrawCircle(int x, int y)
    {
        bool erase = drawMode == DrawMode.Erase;
        float k = brushAlphaStrength * paintColor.a / 255f;
        float ka = paintColor.a == 255 ? brushAlphaStrength : 0;
        Disc(x, y, (p, _, _) =>
        {
            if (!useAdditiveColors)
            {
                var c = erase ? clearColor : paintColor;
                (pixels[p], pixels[p + 1], pixels[p + 2], pixels[p + 3]) = (c.r, c.g, c.b, c.a);
                return;
            }
            pixels[p] = Lerp(pixels[p], paintColor.r, k);
            pixels[p + 1] = Lerp(pixels[p + 1], paintColor.g, k);
            pixels[p + 2] = Lerp(pixels[p + 2], paintColor.b, k);
            pixels[p + 3] = Lerp(pixels[p + 3], paintColor.a, ka);
        });
    }

    /// <summary>
    /// The pattern stamp: the disc of the round brush filled with the chosen pattern tiled over the canvas.
    /// With colours blending it blends the pattern as the round brush blends its colour, so that a child
    /// always sees the pattern appear.
    /// </summary>
    public void DrawPatternCircle(int x, int y)
    {
        if (patternBrushBytes.Length == 0 || customPatternWidth <= 0) return;
        int w = customPatternWidth;
        Disc(x, y, (p, px, py) =>
        {
            int q = Repeat((Repeat(py, w) + Repeat(px, w) * w) * 4, patternBrushBytes.Length);
            if (!useAdditiveColors)
            {
                Buffer.BlockCopy(patternBrushBytes, q, pixels, p, 4);
                return;
            }
            float k = brushAlphaStrength * patternBrushBytes[q + 3] / 255f;
            for (int c = 0; c < 3; c++) pixels[p + c] = Lerp(pixels[p + c], patternBrushBytes[q + c], k);
        });
    }

    /// <summary>Each canvas pixel of the disc at (x, y), row by row, inside the lock area when one is in use: its byte index and place.</summary>
    private void Disc(int x, int y, Action<int, int, int> write)
    {
        int r = brushSize, r2 = r * r;
        for (int j = -r; j < r; j++)
        {
            int py = y + j;
            if (py < 0 || py >= texHeight) continue;
            for (int i = -r; i < r; i++)
            {
                int px = x + i;
                if (px < 0 || px >= texWidth || i * i + j * j >= r2) continue;
                int p = (texWidth * py + px) * 4;
                if (useLockArea && (lockMaskPixels == null || lockMaskPixels[p] != 1)) continue;
                write(p, px, py);
            }
        }
    }

    /// <summary>The picture brush centred near (px, py), held whole on the canvas; it ignores the lock area.</summary>
    public void DrawCustomBrush(int px, int py)
    {
        int w = customBrushWidth, h = customBrushHeight, half = customBrushWidthHalf;
        if (w <= 0 || h <= 0 || customBrushBytes.Length < w * h * 4 || w > texWidth || h >= texHeight) return;
        int x = px - half;
        if (x < 0) x = 0;
        if (w + x >= texWidth) x = texWidth - w;
        int y = py - half;
        if (y < 1) y = 1;
        if (h + y >= texHeight) y = texHeight - h;
        for (int by = 0; by < h; by++)
        {
            for (int bx = 0; bx < w; bx++)
            {
                int b = (w * by + bx) * 4;
                byte alpha = customBrushBytes[b + 3];
                if (alpha == 0) continue;
                int p = (texWidth * (y + by) + x + bx) * 4;
                if (p < 0 || p + 3 >= pixels.Length) continue;
                if (!useAdditiveColors)
                {
                    Buffer.BlockCopy(customBrushBytes, b, pixels, p, 4);
                    continue;
                }
                float k = useCustomBrushAlpha ? alpha / 255f * brushAlphaStrength : brushAlphaStrength * paintColor.a / 255f;
                for (int c = 0; c < 4; c++) pixels[p + c] = Lerp(pixels[p + c], customBrushBytes[b + c], k);
            }
        }
    }

    /// <summary>A line of round stamps from one canvas point to another, one every brushSize / 2 + 1 steps.</summary>
    public void DrawLine(float x0, float y0, float x1, float y1) => Walk(x0, y0, x1, y1, DrawCircle);

    public void DrawLineWithBrush(float x0, float y0, float x1, float y1) => Walk(x0, y0, x1, y1, DrawCustomBrush);

    public void DrawLineWithPattern(float x0, float y0, float x1, float y1) => Walk(x0, y0, x1, y1, DrawPatternCircle);

    /// <summary>Joins two points of a stroke with the tool's stamps when they lie more than a brush apart (the fill and the eraser join nothing).</summary>
    public void JoinStroke(float x0, float y0, float x1, float y1)
    {
        if (!connectBrushStokes || MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0)) <= brushSize) return;
        switch (drawMode)
        {
            case DrawMode.Default: DrawLine(x0, y0, x1, y1); break;
            case DrawMode.CustomBrush: DrawLineWithBrush(x0, y0, x1, y1); break;
            case DrawMode.Pattern: DrawLineWithPattern(x0, y0, x1, y1); break;
            default: return;
        }
        textureNeedsUpdate = true;
    }

    private void Walk(float fx0, float fy0, float fx1, float fy1, Action<int, int> stamp)
    {
        int x0 = (int)fx0, y0 = (int)fy0, x1 = (int)fx1, y1 = (int)fy1;
        int sx = x1 > x0 ? 1 : -1, sy = y1 > y0 ? 1 : -1;
        int dx = Math.Abs(x1 - x0), dy = Math.Abs(y1 - y0), err = dx - dy, half = brushSize / 2, c = 0;
        while (true)
        {
            c++;
            if (c > half)
            {
                stamp(x0, y0);
                c = 0;
            }
            if (x0 == x1 && y0 == y1) break;
            int e2 = 2 * err;
            if (e2 > -dy) { err -= dy; x0 += sx; }
            if (e2 < dx) { err += dx; y0 += sy; }
        }
    }

    private static byte Lerp(byte from, byte to, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return (byte)(from + (to - from) * t);
    }

    private static int Repeat(int t, int length) => t - (int)MathF.Floor(t / (float)length) * length;
}
