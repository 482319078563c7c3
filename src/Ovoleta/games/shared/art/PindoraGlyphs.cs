using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// Chunky figures made of round-ended strokes: the digits, "x" and "+". Pindora drew them first; the 2048
/// tiles and the tap games' labels write their numbers in the same hand.
/// </summary>
public static class PindoraGlyphs
{
    // Stroke ends of the seven segments on a 1 x 1 box, y down: top, upper right, lower right,
    // bottom, lower left, upper left, middle.
    private static readonly (Vector2 a, Vector2 b)[] Segments =
    {
        (new(0, 0), new(1, 0)), (new(1, 0), new(1, 0.5f)), (new(1, 0.5f), new(1, 1)), (new(0, 1), new(1, 1)),
        (new(0, 0.5f), new(0, 1)), (new(0, 0), new(0, 0.5f)), (new(0, 0.5f), new(1, 0.5f)),
    };

    private static readonly Dictionary<char, string> Digits = new()
    {
        ['0'] = "abcdef", ['1'] = "bc", ['2'] = "abged", ['3'] = "abgcd", ['4'] = "fgbc",
        ['5'] = "afgcd", ['6'] = "afgedc", ['7'] = "abc", ['8'] = "abcdefg", ['9'] = "abcdfg",
    };

    /// <summary>Draws the text centred on <paramref name="centre"/>, <paramref name="height"/> pixels high.</summary>
    public static void Draw(Texture t, string text, Vector2 centre, float height, Color rim, Color fill)
    {
        float w = height * 0.5f, gap = height * 0.22f, stroke = height * 0.2f;
        float total = text.Length * w + (text.Length - 1) * gap;
        var strokes = new List<(Vector2 a, Vector2 b)>();
        for (int i = 0; i < text.Length; i++)
        {
            var o = new Vector2(centre.X - total / 2 + i * (w + gap), centre.Y - height / 2);
            foreach (var (a, b) in Strokes(text[i])) strokes.Add((o + a * new Vector2(w, height), o + b * new Vector2(w, height)));
        }
        foreach (var (a, b) in strokes) Painter.Line(t, a, b, stroke + height * 0.16f, rim);
        foreach (var (a, b) in strokes) Painter.Line(t, a, b, stroke, fill);
    }

    private static IEnumerable<(Vector2 a, Vector2 b)> Strokes(char c)
    {
        if (Digits.TryGetValue(c, out var segments)) return segments.Select(s => Segments[s - 'a']);
        return c switch
        {
            'x' => new[] { (new Vector2(0.05f, 0.45f), new Vector2(0.95f, 1f)), (new Vector2(0.95f, 0.45f), new Vector2(0.05f, 1f)) },
            '+' => new[] { (new Vector2(0.5f, 0.3f), new Vector2(0.5f, 0.9f)), (new Vector2(0.15f, 0.6f), new Vector2(0.85f, 0.6f)) },
            _ => Array.Empty<(Vector2, Vector2)>(),
        };
    }
}
