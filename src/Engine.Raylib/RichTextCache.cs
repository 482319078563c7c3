namespace Engine.RaylibBackend;

/// <summary>Where one colour of a rich text ends (exclusive, in UTF-16 units of the plain text) and what it is.</summary>
internal readonly record struct ColorSpan(int End, Raylib_cs.Color Tint);

/// <summary>
/// Rich texts taken apart into their plain words and colour spans. A label is drawn every frame, so the
/// parse is kept per text and base colour instead of being redone for each draw.
/// </summary>
internal sealed class RichTextCache
{
    private const int Limit = 1024;
    private readonly Dictionary<(string text, Color color), (string plain, ColorSpan[] spans)> _parsed = new();

    /// <summary>
    /// The plain text and its colour spans. The command's alpha fades the tagged runs too, so that a
    /// text faded out by its group or its own colour fades out whole rather than leaving its coloured words.
    /// </summary>
    public (string plain, ColorSpan[] spans) Get(string text, Color baseColor)
    {
        if (_parsed.TryGetValue((text, baseColor), out var known)) return known;
        if (_parsed.Count >= Limit) _parsed.Clear();
        var runs = RichText.Runs(text, baseColor);
        var spans = new ColorSpan[runs.Count];
        var plain = new System.Text.StringBuilder(text.Length);
        for (int i = 0; i < runs.Count; i++)
        {
            var (run, color) = runs[i];
            plain.Append(run);
            var tint = color == baseColor ? color : color with { a = color.a * baseColor.a };
            spans[i] = new ColorSpan(plain.Length, tint.ToRaylib());
        }
        var result = (plain.ToString(), spans);
        _parsed[(text, baseColor)] = result;
        return result;
    }
}
