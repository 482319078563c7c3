/*
 * Paints shapes by signed distance: a shape method passes Shape a bounding box and a function
 * telling how far a point lies inside the edge, and Shape turns that into coverage for each pixel
 * and has Blend composite the colour. Fill and VerticalGradient skip this path and overwrite all
 * four bytes, alpha included. FillRect is a rounded rectangle of radius 0, and Star builds its
 * points for Polygon. Nothing is kept between calls except the texture's pixels, four bytes each
 * in row order, so later calls paint over earlier ones.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Paints generated art into a <see cref="Texture"/>: fills, gradients, anti-aliased circles, rings,
/// rounded rectangles and thick lines, blended over what is there. Coordinates are pixels from the
/// top-left. Call <see cref="Texture.Apply"/> when done.
/// </summary>
public static class Painter
{
    public static void Fill(Texture t, Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        var p = t.Pixels;
        for (int i = 0; i < p.Length; i += 4) { p[i] = r; p[i + 1] = g; p[i + 2] = b; p[i + 3] = a; }
    }

    /// <summary>Top-to-bottom gradient over the whole picture.</summary>
    public static void VerticalGradient(Texture t, Color top, Color bottom)
    {
        for (int y = 0; y < t.height; y++)
        {
            // The last row must reach exactly bottom, hence height - 1: five rows give 0, 0.25,
            // 0.5, 0.75 and 1. A single row would divide 0 by 0, so it takes top.
            var (r, g, b, a) = Color.Lerp(top, bottom, t.height == 1 ? 0 : y / (float)(t.height - 1)).ToBytes();
            int row = y * t.width * 4;
            for (int x = 0; x < t.width; x++)
            {
                int i = row + x * 4;
                t.Pixels[i] = r; t.Pixels[i + 1] = g; t.Pixels[i + 2] = b; t.Pixels[i + 3] = a;
            }
        }
    }

    public static void FillCircle(Texture t, float cx, float cy, float radius, Color c)
        => Shape(t, cx - radius, cy - radius, cx + radius, cy + radius, c, (x, y) => radius - Vector2.Distance(new(x, y), new(cx, cy)));

    /// <summary>
    /// The radius runs to the middle of the band: radius 10 with thickness 4 covers distances 8 to
    /// 12 from the centre.
    /// </summary>
    public static void Ring(Texture t, float cx, float cy, float radius, float thickness, Color c)
        => Shape(t, cx - radius - thickness, cy - radius - thickness, cx + radius + thickness, cy + radius + thickness, c,
            (x, y) => thickness / 2 - MathF.Abs(Vector2.Distance(new(x, y), new(cx, cy)) - radius));

    /// <summary>A rectangle with corners of <paramref name="radius"/> pixels.</summary>
    public static void FillRoundedRect(Texture t, float x0, float y0, float w, float h, float radius, Color c)
    {
        // A corner can't exceed half the shorter side, or the inner rectangle used below would get
        // a negative size.
        radius = MathF.Min(radius, MathF.Min(w, h) / 2);
        float hx = w / 2, hy = h / 2, cx = x0 + hx, cy = y0 + hy;
        Shape(t, x0, y0, x0 + w, y0 + h, c, (x, y) =>
        {
            // Symmetry folds the point into one quadrant, measured from the rectangle left after
            // shrinking each side by radius. For a 20 by 10 box with radius 2, the centre gives qx
            // -8 and qy -3, so outside is 0, inside is -3 and the result is 5, the distance to the
            // nearest side.
            float qx = MathF.Abs(x - cx) - (hx - radius), qy = MathF.Abs(y - cy) - (hy - radius);
            float outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length();
            float inside = MathF.Min(MathF.Max(qx, qy), 0);
            return radius - (outside + inside);
        });
    }

    public static void FillRect(Texture t, float x0, float y0, float w, float h, Color c) => FillRoundedRect(t, x0, y0, w, h, 0, c);

    /// <summary>A line with round ends.</summary>
    public static void Line(Texture t, Vector2 a, Vector2 b, float thickness, Color c)
    {
        float half = thickness / 2;
        Shape(t, MathF.Min(a.X, b.X) - half, MathF.Min(a.Y, b.Y) - half, MathF.Max(a.X, b.X) + half, MathF.Max(a.Y, b.Y) + half, c, (x, y) =>
        {
            var p = new Vector2(x, y);
            var ab = b - a;
            float len2 = ab.LengthSquared();
            // Clamping the projection to the segment makes the ends round; a zero-length line
            // becomes a dot instead of dividing by zero.
            float k = len2 == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0, 1);
            return half - Vector2.Distance(p, a + ab * k);
        });
    }

    /// <summary>A filled polygon (convex or not), edges anti-aliased.</summary>
    public static void Polygon(Texture t, IReadOnlyList<Vector2> points, Color c)
    {
        // An empty list throws here, as Min has nothing to return.
        float minX = points.Min(p => p.X), maxX = points.Max(p => p.X), minY = points.Min(p => p.Y), maxY = points.Max(p => p.Y);
        Shape(t, minX, minY, maxX, maxY, c, (x, y) =>
        {
            var p = new Vector2(x, y);
            bool inside = false;
            float best = float.MaxValue;
            for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
            {
                var a = points[i]; var b = points[j];
                // Even-odd rule: each edge crossed to the right of the point flips the state, so
                // doubly enclosed areas stay unfilled. The first test also rejects horizontal
                // edges, which keeps the divisor from being zero.
                if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
                var ab = b - a;
                float len2 = ab.LengthSquared();
                float k = len2 == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0, 1);
                best = MathF.Min(best, Vector2.Distance(p, a + ab * k));
            }
            return inside ? best : -best;
        });
    }

    /// <summary>A five-pointed star centred on (cx, cy).</summary>
    public static void Star(Texture t, float cx, float cy, float outer, float inner, Color c)
    {
        var pts = new List<Vector2>();
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up, since y grows downwards, and steps 36 degrees, alternating outer
            // and inner points.
            float ang = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? outer : inner;
            pts.Add(new Vector2(cx + r * MathF.Cos(ang), cy + r * MathF.Sin(ang)));
        }
        Polygon(t, pts, c);
    }

    /// <summary>
    /// Blends colour over every pixel of the box, weighted by coverage; <paramref name="distance"/> gives
    /// the signed distance (positive inside) of a pixel centre to the shape's edge.
    /// </summary>
    private static void Shape(Texture t, float x0, float y0, float x1, float y1, Color c, Func<float, float, float> distance)
    {
        // One extra pixel on each side leaves room for the soft edge; clipping to the texture
        // keeps the indices valid and leaves the loops empty for a shape wholly outside.
        int ix0 = Math.Max(0, (int)MathF.Floor(x0) - 1), iy0 = Math.Max(0, (int)MathF.Floor(y0) - 1);
        int ix1 = Math.Min(t.width - 1, (int)MathF.Ceiling(x1) + 1), iy1 = Math.Min(t.height - 1, (int)MathF.Ceiling(y1) + 1);
        var p = t.Pixels;
        for (int y = iy0; y <= iy1; y++)
            for (int x = ix0; x <= ix1; x++)
            {
                // Sampled at the pixel centre: a distance of 0 gives half coverage, 0.5 or more
                // gives full, and -0.5 or less gives none.
                float cover = Math.Clamp(distance(x + 0.5f, y + 0.5f) + 0.5f, 0, 1);
                if (cover <= 0) continue;
                Blend(p, (y * t.width + x) * 4, c, cover);
            }
    }

    private static void Blend(byte[] p, int i, Color c, float cover)
    {
        float a = c.a * cover;
        float da = p[i + 3] / 255f;
        float oa = a + da * (1 - a);
        // With nothing visible in either layer, the divisions below would be by zero.
        if (oa <= 0) return;
        // Stored colour isn't premultiplied, so each layer is weighted by its alpha and the sum
        // divided by the resulting alpha. White at 0.5 over opaque black gives 127.5, and the
        // added 0.5 makes the truncating cast round it to 128.
        p[i] = (byte)Math.Clamp((c.r * 255 * a + p[i] * da * (1 - a)) / oa + 0.5f, 0, 255);
        p[i + 1] = (byte)Math.Clamp((c.g * 255 * a + p[i + 1] * da * (1 - a)) / oa + 0.5f, 0, 255);
        p[i + 2] = (byte)Math.Clamp((c.b * 255 * a + p[i + 2] * da * (1 - a)) / oa + 0.5f, 0, 255);
        p[i + 3] = (byte)Math.Clamp(oa * 255 + 0.5f, 0, 255);
    }
}
