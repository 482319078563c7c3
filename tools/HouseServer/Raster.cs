/*
 * Paints shapes straight into one RGBA byte array, later ones over earlier ones. Circle and
 * RoundRect hand Shape a bounding box and a signed distance, negative inside; Arc is a row of
 * circles. Shape turns distance into coverage and Put blends the pixel. The array starts as zeros
 * and only Put sets alpha to 255, so a full background such as VerticalGradient has to come first
 * for the picture to be opaque.
 */
namespace House;

/// <summary>
/// An opaque RGBA picture with a few soft-edged shapes. Edges are anti-aliased from each shape's
/// distance to the pixel centre, which keeps the round shapes round without supersampling.
/// </summary>
internal sealed class Raster
{
    public Raster(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public void VerticalGradient(Rgb top, Rgb bottom)
    {
        for (int y = 0; y < Height; y++)
        {
            var c = Rgb.Lerp(top, bottom, y / (float)(Height - 1));
            for (int x = 0; x < Width; x++) Put(x, y, c, 1f);
        }
    }

    public void Circle(float cx, float cy, float r, Rgb c, float opacity = 1f) =>
        Shape(cx - r, cy - r, cx + r, cy + r, c, opacity, (px, py) => MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy)) - r);

    public void RoundRect(float x0, float y0, float x1, float y1, float radius, Rgb c, float opacity = 1f)
    {
        float cx = (x0 + x1) / 2, cy = (y0 + y1) / 2;
        float hw = (x1 - x0) / 2, hh = (y1 - y0) / 2;
        // Capped at half the shorter side, where the ends become half circles: a 64 by 32 box with
        // radius 16 is a pill.
        radius = MathF.Min(radius, MathF.Min(hw, hh));
        Shape(x0, y0, x1, y1, c, opacity, (px, py) =>
        {
            float qx = MathF.Abs(px - cx) - (hw - radius), qy = MathF.Abs(py - cy) - (hh - radius);
            float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
            return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - radius;
        });
    }

    /// <summary>A thick arc with round ends, angles in degrees clockwise from the right (screen y down).</summary>
    public void Arc(float cx, float cy, float r, float fromDeg, float toDeg, float thickness, Rgb c)
    {
        // Long arcs get a circle about every 1.57 pixels: 180 degrees at radius 20 gives 40 steps
        // over 62.8 pixels. Short ones still get 8 steps.
        int steps = Math.Max(8, (int)(MathF.Abs(toDeg - fromDeg) * r / 90f));
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f;
            Circle(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a), thickness / 2, c);
        }
    }

    private void Shape(float x0, float y0, float x1, float y1, Rgb c, float opacity, Func<float, float, float> distance)
    {
        // The box grows by a pixel for the soft edge and is clipped to the picture, which Put
        // relies on since it checks no bounds.
        int ix0 = Math.Max(0, (int)MathF.Floor(x0) - 1), iy0 = Math.Max(0, (int)MathF.Floor(y0) - 1);
        int ix1 = Math.Min(Width - 1, (int)MathF.Ceiling(x1) + 1), iy1 = Math.Min(Height - 1, (int)MathF.Ceiling(y1) + 1);
        for (int y = iy0; y <= iy1; y++)
            for (int x = ix0; x <= ix1; x++)
            {
                // A pixel centre on the edge gets half coverage; half a pixel inside gets all,
                // half a pixel outside none.
                float coverage = Math.Clamp(0.5f - distance(x + 0.5f, y + 0.5f), 0f, 1f);
                if (coverage > 0) Put(x, y, c, coverage * opacity);
            }
    }

    private void Put(int x, int y, Rgb c, float alpha)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = Mix(Pixels[i], c.R, alpha);
        Pixels[i + 1] = Mix(Pixels[i + 1], c.G, alpha);
        Pixels[i + 2] = Mix(Pixels[i + 2], c.B, alpha);
        Pixels[i + 3] = 255;
    }

    /// <summary>
    /// Alpha must stay within 0..1 for the result to fit a byte: 200 towards 100 at 0.25 gives 175.
    /// </summary>
    private static byte Mix(byte under, byte over, float alpha) => (byte)MathF.Round(under + (over - under) * alpha);
}
