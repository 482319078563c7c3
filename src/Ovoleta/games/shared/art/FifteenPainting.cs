using System.Numerics;
using Engine;

namespace Brenvik15Puzzle;

/// <summary>
/// Brushes the 15-puzzle's art is painted with: glossy blobs, rounded tiles and smiling faces. The memory
/// game, the dots and the 2048 tiles are painted with the same brushes, so that the puzzles look kin.
/// </summary>
internal static class FifteenPainting
{
    /// <summary>A rounded tile with a darker rim, a soft lower shade and a gloss along its top.</summary>
    public static void Tile(Texture t, float x, float y, float w, float h, float radius, Color fill, Color rim)
    {
        Painter.FillRoundedRect(t, x, y, w, h, radius, rim);
        float b = MathF.Max(3, MathF.Min(w, h) * 0.06f);
        Painter.FillRoundedRect(t, x + b, y + b, w - 2 * b, h - 2 * b * 1.6f, radius - b, fill);
        Painter.FillRoundedRect(t, x + b * 2, y + b * 1.6f, w - 4 * b, (h - 2 * b) * 0.34f, (radius - b) * 0.8f, Color.white.WithAlpha(0.35f));
    }

    /// <summary>A glossy ball: the body, a darker lower half-moon and a white shine at the top-left.</summary>
    public static void Ball(Texture t, float cx, float cy, float r, Color fill)
    {
        Painter.FillCircle(t, cx, cy, r, Darker(fill, 0.8f));
        Painter.FillCircle(t, cx - r * 0.06f, cy - r * 0.08f, r * 0.9f, fill);
        Painter.FillCircle(t, cx - r * 0.38f, cy - r * 0.4f, r * 0.22f, Color.white.WithAlpha(0.7f));
    }

    /// <summary>Two eyes with shines and a smile, <paramref name="r"/> being the face's radius.</summary>
    public static void Face(Texture t, float cx, float cy, float r, Color? cheeks = null)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float ex = cx + side * r * 0.34f, ey = cy - r * 0.12f;
            Painter.FillCircle(t, ex, ey, r * 0.16f, Color.white);
            Painter.FillCircle(t, ex + r * 0.03f, ey + r * 0.03f, r * 0.1f, Color.Rgb(40, 24, 40));
            Painter.FillCircle(t, ex - r * 0.02f, ey - r * 0.03f, r * 0.04f, Color.white);
            if (cheeks is { } c) Painter.FillCircle(t, cx + side * r * 0.55f, cy + r * 0.22f, r * 0.12f, c.WithAlpha(0.55f));
        }
        Smile(t, cx, cy + r * 0.2f, r * 0.34f, MathF.Max(2, r * 0.08f), Color.Rgb(60, 30, 40));
    }

    /// <summary>A smiling arc under <paramref name="cy"/>.</summary>
    public static void Smile(Texture t, float cx, float cy, float r, float thickness, Color c)
    {
        const int steps = 10;
        for (int i = 0; i < steps; i++)
        {
            float a0 = MathF.PI * (0.15f + 0.7f * i / steps), a1 = MathF.PI * (0.15f + 0.7f * (i + 1) / steps);
            Painter.Line(t, new Vector2(cx + r * MathF.Cos(a0), cy + r * MathF.Sin(a0) * 0.7f), new Vector2(cx + r * MathF.Cos(a1), cy + r * MathF.Sin(a1) * 0.7f), thickness, c);
        }
    }

    /// <summary>A band of the rainbow: rings of the colours, cut at the horizon by what is painted after it.</summary>
    public static void Rainbow(Texture t, float cx, float cy, float r, float band)
    {
        Color[] colours = { Color.Rgb(255, 90, 90), Color.Rgb(255, 160, 60), Color.Rgb(255, 230, 80), Color.Rgb(110, 210, 100), Color.Rgb(90, 160, 255), Color.Rgb(170, 110, 230) };
        for (int i = 0; i < colours.Length; i++) Painter.Ring(t, cx, cy, r - i * band, band, colours[i]);
    }

    public static Color Darker(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    /// <summary>A gradient over one rectangle only.</summary>
    public static void Gradient(Texture t, int x0, int y0, int w, int h, Color top, Color bottom)
    {
        for (int y = 0; y < h; y++)
        {
            var c = Color.Lerp(top, bottom, h == 1 ? 0 : y / (float)(h - 1));
            for (int x = 0; x < w; x++) t.SetPixel(x0 + x, y0 + y, c);
        }
    }
}
