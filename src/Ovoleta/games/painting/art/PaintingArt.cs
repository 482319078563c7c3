using Engine;

namespace Pelloq_MobilePaint;

/// <summary>
/// The painting game's pictures, drawn in code: the outlines a child colours in (black lines on clear
/// white), the picture brushes and the patterns, and the palette of the colour buttons.
/// </summary>
public static class PaintingArt
{
    public const int Size = 512;
    private const float Line = 5f;

    public static readonly Color32[] Palette =
    {
        new(235, 64, 64, 255), new(255, 150, 40, 255), new(255, 215, 50, 255), new(90, 200, 80, 255),
        new(60, 170, 235, 255), new(120, 90, 220, 255), new(240, 110, 180, 255), new(140, 90, 60, 255),
    };

    public static readonly string[] OutlineNames = { "Egg", "Sun", "House", "Fish", "Flower", "Star", "Car", "Balloons" };

    /// <summary>The outline pictures are built-in resources under their names, as PNG bytes, read back when chosen.</summary>
    /// <remarks>The pictures are drawn only when first read: the app's start does not wait for them.</remarks>
    public static void Register(EngineHost host)
    {
        for (int i = 0; i < OutlineNames.Length; i++)
        {
            int k = i;
            host.Resources.Register(OutlineName(i), () => Outlines[k].EncodeToPNG(host.Images));
        }
    }

    /// <summary>
    /// The outline resources there are, drawn again as pages of a canvas's size, so that a chosen outline
    /// is read pixel for pixel. A page of a large screen takes a good part of a second to draw: they are
    /// drawn aside while the child paints, and a choice waits only for a page not yet done.
    /// </summary>
    public static void FitPages(EngineHost host, int width, int height)
    {
        for (int i = 0; i < OutlineNames.Length; i++)
        {
            int k = i;
            if (!host.Resources.Exists(OutlineName(i))) continue;
            // Drawing a page reads nothing but its own numbers.
            var drawn = Task.Run(() => Page(k, width, height));
            host.Resources.Register(OutlineName(i), () => drawn.Result.EncodeToPNG(host.Images));
        }
    }

    public static string OutlineName(int index) => "outline " + OutlineNames[index];

    private static Texture? _emptyPage;
    /// <summary>The empty page's button picture, named as the chooser knows it: a page without outline.</summary>
    public static Texture EmptyPage => _emptyPage ??= Shape(BackgroundChangerUI.EmptyPage, 16, (_, _) => true, new Color32(255, 255, 255, 255));

    private static Texture? _wheel;
    /// <summary>The colour panel's button: a ring of every hue.</summary>
    public static Texture ColourWheel => _wheel ??= Wheel();

    private static Texture Wheel()
    {
        const int side = 64;
        var tex = new Texture(side, side, "colour wheel");
        for (int y = 0; y < side; y++)
            for (int x = 0; x < side; x++)
            {
                float dx = x - 31.5f, dy = y - 31.5f, r = Dist(dx, dy);
                var c = Hue((MathF.Atan2(dy, dx) / MathF.Tau + 1) % 1);
                Put(tex, x, y, r < 31.5f ? Color32.From(c) : new Color32(255, 255, 255, 0));
            }
        tex.Apply();
        return tex;
    }

    /// <summary>A bright colour of hue <paramref name="h"/> (0..1).</summary>
    private static Color Hue(float h)
    {
        float Channel(float shift) => 0.25f + 0.75f * Math.Clamp(MathF.Abs(((h + shift) * 6) % 6 - 3) - 1, 0, 1);
        return new Color(Channel(0), Channel(2 / 3f), Channel(1 / 3f));
    }

    /// <summary>What the outline chooser offers: every outline, then the empty page.</summary>
    public static Texture[] Pages => Outlines.Append(EmptyPage).ToArray();

    private static Texture[]? _outlines;
    public static Texture[] Outlines => _outlines ??= OutlineNames.Select((n, i) => Outline(n, i)).ToArray();

    private static Texture[]? _brushes;
    /// <summary>Picture brushes, stamped in their own colours: a heart, a star, a paw and a flower.</summary>
    public static Texture[] Brushes => _brushes ??= new[]
    {
        Shape("brush heart", 40, (x, y) => Heart(x / 20f - 1, y / 20f - 1), new Color32(240, 70, 110, 255)),
        Shape("brush star", 40, (x, y) => StarInside(x - 20, y - 20, 19, 8, 5), new Color32(255, 200, 40, 255)),
        Shape("brush paw", 40, (x, y) => Dist((x - 20) / 11f, (y - 26) / 9f) < 1
            || Dist(x - 9, y - 12) < 5 || Dist(x - 17, y - 7) < 5 || Dist(x - 25, y - 7) < 5 || Dist(x - 32, y - 12) < 5,
            new Color32(140, 90, 60, 255)),
        Shape("brush flower", 40, (x, y) => Dist(x - 20, y - 20) < 6
            || Enumerable.Range(0, 5).Any(k => Dist(x - 20 - 11 * MathF.Cos(k * MathF.Tau / 5), y - 20 - 11 * MathF.Sin(k * MathF.Tau / 5)) < 7),
            new Color32(180, 110, 240, 255), (x, y) => Dist(x - 20, y - 20) < 6 ? new Color32(255, 215, 50, 255) : null),
    };

    private static Texture[]? _patterns;
    /// <summary>Patterns a stroke shows through: stripes, dots and checks.</summary>
    public static Texture[] Patterns => _patterns ??= new[]
    {
        Pattern("pattern stripes", (x, y) => ((x + y) / 8) % 2 == 0 ? new Color32(255, 120, 160, 255) : new Color32(255, 230, 120, 255)),
        Pattern("pattern dots", (x, y) => Dist(x % 16 - 8, y % 16 - 8) < 5 ? new Color32(60, 170, 235, 255) : new Color32(255, 255, 255, 255)),
        Pattern("pattern checks", (x, y) => ((x / 8) + (y / 8)) % 2 == 0 ? new Color32(90, 200, 80, 255) : new Color32(200, 250, 160, 255)),
        Pattern("pattern waves", (x, y) => MathF.Abs((y + 4 * MathF.Sin(x * MathF.Tau / 32)) % 16 - 8) < 3 ? new Color32(120, 90, 220, 255) : new Color32(210, 235, 255, 255)),
    };

    private static float Dist(float x, float y) => MathF.Sqrt(x * x + y * y);

    private static bool Heart(float x, float y)
    {
        y = -y * 1.1f + 0.2f;
        float a = x * x + y * y - 0.6f;
        return a * a * a - x * x * y * y * y < 0;
    }

    private static bool StarInside(float x, float y, float outer, float inner, int points)
    {
        float r = Dist(x, y);
        if (r > outer) return false;
        float angle = MathF.Atan2(y, x) + MathF.PI / 2;
        float sector = MathF.Tau / points;
        float t = MathF.Abs(((angle % sector) + sector) % sector / sector - 0.5f) * 2; // 0 at a tip, 1 between
        return r <= inner + (outer - inner) * (1 - t);
    }

    /// <summary>A shape in one colour (or another where <paramref name="detail"/> gives one) on clear pixels.</summary>
    private static Texture Shape(string name, int side, Func<int, int, bool> inside, Color32 colour, Func<int, int, Color32?>? detail = null)
    {
        var tex = new Texture(side, side, name);
        var clear = colour with { a = 0 };
        for (int y = 0; y < side; y++)
            for (int x = 0; x < side; x++)
                Put(tex, x, y, inside(x, y) ? detail?.Invoke(x, y) ?? colour : clear);
        tex.Apply();
        return tex;
    }

    private static Texture Pattern(string name, Func<int, int, Color32> at)
    {
        var tex = new Texture(32, 32, name);
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++) Put(tex, x, y, at(x, y));
        tex.Apply();
        return tex;
    }

    private static void Put(Texture tex, int x, int y, Color32 c)
    {
        int i = (y * tex.width + x) * 4;
        (tex.Pixels[i], tex.Pixels[i + 1], tex.Pixels[i + 2], tex.Pixels[i + 3]) = (c.r, c.g, c.b, c.a);
    }

    /// <summary>Distance from a point to the segment a-b.</summary>
    private static float Seg(float px, float py, float ax, float ay, float bx, float by)
    {
        float dx = bx - ax, dy = by - ay;
        float t = Math.Clamp(((px - ax) * dx + (py - ay) * dy) / (dx * dx + dy * dy), 0, 1);
        return Dist(px - ax - t * dx, py - ay - t * dy);
    }

    private static float Ring(float x, float y, float cx, float cy, float rx, float ry) =>
        MathF.Abs(Dist((x - cx) / rx, (y - cy) / ry) - 1) * MathF.Min(rx, ry);

    private static float Poly(float x, float y, params (float x, float y)[] pts)
    {
        float d = float.MaxValue;
        for (int i = 0; i < pts.Length; i++)
        {
            var (a, b) = (pts[i], pts[(i + 1) % pts.Length]);
            d = MathF.Min(d, Seg(x, y, a.x, a.y, b.x, b.y));
        }
        return d;
    }

    /// <summary>Distance from a picture point (y down, 0..512) to the nearest line of outline <paramref name="index"/>.</summary>
    public static float OutlineDistance(int index, float x, float y)
    {
        switch (index)
        {
            case 0: // egg with a zigzag band
            {
                float d = Ring(x, y, 256, 270, 170, 220);
                float zig = 240 + (MathF.Abs(((x / 40) % 2 + 2) % 2 - 1) - 0.5f) * 40;
                if (Dist((x - 256) / 170, (y - 270) / 220) < 1) d = MathF.Min(d, MathF.Abs(y - zig));
                d = MathF.Min(d, MathF.Abs(y - 330) + (Dist((x - 256) / 170, (y - 270) / 220) < 1 ? 0 : 999));
                return d;
            }
            case 1: // sun: a face with rays
            {
                float d = Ring(x, y, 256, 256, 120, 120);
                for (int k = 0; k < 12; k++)
                {
                    float a = k * MathF.Tau / 12;
                    d = MathF.Min(d, Seg(x, y, 256 + MathF.Cos(a) * 150, 256 + MathF.Sin(a) * 150, 256 + MathF.Cos(a) * 220, 256 + MathF.Sin(a) * 220));
                }
                d = MathF.Min(d, Ring(x, y, 215, 230, 14, 14));
                d = MathF.Min(d, Ring(x, y, 297, 230, 14, 14));
                float smile = Ring(x, y, 256, 270, 60, 45);
                if (y > 285) d = MathF.Min(d, smile);
                return d;
            }
            case 2: // house with a door, window and roof
            {
                float d = Poly(x, y, (110, 250), (402, 250), (402, 450), (110, 450));
                d = MathF.Min(d, Poly(x, y, (80, 250), (256, 90), (432, 250)));
                d = MathF.Min(d, Poly(x, y, (220, 340), (292, 340), (292, 450), (220, 450)));
                d = MathF.Min(d, Poly(x, y, (140, 290), (195, 290), (195, 345), (140, 345)));
                d = MathF.Min(d, Poly(x, y, (320, 290), (375, 290), (375, 345), (320, 345)));
                return d;
            }
            case 3: // fish with a tail, eye and fins
            {
                float d = Ring(x, y, 230, 256, 150, 95);
                d = MathF.Min(d, Poly(x, y, (375, 256), (470, 180), (470, 332)));
                d = MathF.Min(d, Ring(x, y, 150, 235, 16, 16));
                d = MathF.Min(d, Seg(x, y, 250, 165, 250, 347));
                d = MathF.Min(d, Poly(x, y, (200, 170), (250, 120), (300, 175)));
                return d;
            }
            case 4: // flower with six petals, a stem and a leaf
            {
                float d = Ring(x, y, 256, 200, 45, 45);
                for (int k = 0; k < 6; k++)
                {
                    float a = k * MathF.Tau / 6;
                    d = MathF.Min(d, Ring(x, y, 256 + MathF.Cos(a) * 90, 200 + MathF.Sin(a) * 90, 45, 45) + (Dist(x - 256, y - 200) < 45 ? 999 : 0));
                }
                d = MathF.Min(d, Seg(x, y, 256, 335, 256, 490));
                d = MathF.Min(d, Ring(x, y, 310, 420, 50, 22));
                return d;
            }
            case 6: // car: a body with a cabin, two windows and two wheels
            {
                float d = Poly(x, y, (60, 360), (60, 280), (140, 270), (190, 180), (330, 180), (390, 270), (452, 285), (452, 360));
                d = MathF.Min(d, Poly(x, y, (205, 200), (250, 200), (250, 265), (165, 265)));
                d = MathF.Min(d, Poly(x, y, (270, 200), (320, 200), (365, 265), (270, 265)));
                d = MathF.Min(d, Ring(x, y, 150, 370, 48, 48));
                d = MathF.Min(d, Ring(x, y, 365, 370, 48, 48));
                return d;
            }
            case 7: // two balloons on strings
            {
                float d = Ring(x, y, 190, 190, 95, 120);
                d = MathF.Min(d, Ring(x, y, 340, 230, 85, 105));
                d = MathF.Min(d, Seg(x, y, 190, 310, 250, 480));
                d = MathF.Min(d, Seg(x, y, 340, 335, 250, 480));
                return d;
            }
            default: // big star with a smaller star inside
            {
                var outer = StarPoints(256, 266, 230, 100);
                var inner = StarPoints(256, 266, 110, 48);
                return MathF.Min(Poly(x, y, outer), Poly(x, y, inner));
            }
        }
    }

    private static (float, float)[] StarPoints(float cx, float cy, float outer, float inner)
    {
        var pts = new (float, float)[10];
        for (int k = 0; k < 10; k++)
        {
            float a = -MathF.PI / 2 + k * MathF.PI / 5;
            float r = k % 2 == 0 ? outer : inner;
            pts[k] = (cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return pts;
    }

    private static Texture Outline(string name, int index) => Page(index, Size, Size);

    /// <summary>
    /// An outline on a page of any size: the drawing as high as the page and in its middle, its lines
    /// growing with it, and a frame round the page's edge that keeps every area closed. The lines are
    /// hard-edged so that the fills stop at them.
    /// </summary>
    public static Texture Page(int index, int width, int height)
    {
        var tex = new Texture(width, height, OutlineName(index));
        float k = height / (float)Size, left = (width - Size * k) / 2;
        int edge = Math.Max(4, (int)MathF.Round(4 * k));
        // A page of a large screen has millions of pixels: a block whose corners and middle all lie well
        // clear of every line is clear throughout. The shapes' distances are not exact and some end in a
        // step (an arc's end), hence five looks and a wide margin.
        const int block = 8;
        float clear = 2 * (Line + block / k);
        bool Near(float px, float py) => OutlineDistance(index, (px - left) / k, py / k) < clear;
        for (int by = 0; by < height; by += block)
            for (int bx = 0; bx < width; bx += block)
            {
                bool near = Near(bx + block / 2f, by + block / 2f) || Near(bx, by) || Near(bx + block, by) || Near(bx, by + block) || Near(bx + block, by + block);
                for (int y = by; y < Math.Min(height, by + block); y++)
                    for (int x = bx; x < Math.Min(width, bx + block); x++)
                    {
                        bool frame = x < edge || y < edge || x >= width - edge || y >= height - edge;
                        bool line = frame || (near && OutlineDistance(index, (x + 0.5f - left) / k, (y + 0.5f) / k) < Line);
                        Put(tex, x, y, line ? new Color32(30, 24, 40, 255) : new Color32(255, 255, 255, 0));
                    }
            }
        tex.Apply();
        return tex;
    }
}
