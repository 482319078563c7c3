/*
 * Draws one digit into a texture by stroking the lit segments of a seven-segment figure, first as
 * a shadow and then as a bright face; VexlumeArt calls it for the digit cells of its sheet.
 */
using System.Numerics;
using Engine;

namespace InApp_Vexlume;

/// <summary>Chunky rounded digits of seven segments, for the digit displays.</summary>
internal static class Digits
{
    // Segments a to g, as in a clock display.
    private static readonly string[] Lit = { "abcdef", "bc", "abdeg", "abcdg", "bcfg", "acdfg", "acdefg", "abc", "abcdefg", "abcdfg" };

    /// <summary>
    /// Centres the digit on c and scales it by s; digit indexes Lit, so it must be 0 to 9. With s =
    /// 96 the figure is 48 wide and 76.8 high, and y grows downwards.
    /// </summary>
    public static void Paint(Texture t, Vector2 c, float s, int digit)
    {
        float w = s * 0.5f, h = s * 0.8f, th = s * 0.13f;
        float l = c.X - w / 2, r = c.X + w / 2, top = c.Y - h / 2, mid = c.Y, bot = c.Y + h / 2;
        var shadow = Color.Rgb(90, 40, 10);
        var face = Color.Rgb(255, 235, 90);
        // The whole shadow goes down before any face, so no segment's shadow covers a neighbour's
        // face.
        foreach (var (colour, off) in new[] { (shadow, 3f), (face, 0f) })
            foreach (char seg in Lit[digit])
            {
                var (a, b) = seg switch
                {
                    'a' => (new Vector2(l, top), new Vector2(r, top)),
                    'b' => (new Vector2(r, top), new Vector2(r, mid)),
                    'c' => (new Vector2(r, mid), new Vector2(r, bot)),
                    'd' => (new Vector2(l, bot), new Vector2(r, bot)),
                    'e' => (new Vector2(l, mid), new Vector2(l, bot)),
                    'f' => (new Vector2(l, top), new Vector2(l, mid)),
                    _ => (new Vector2(l, mid), new Vector2(r, mid)),
                };
                Painter.Line(t, a + new Vector2(off, off), b + new Vector2(off, off), th, colour);
            }
    }
}
