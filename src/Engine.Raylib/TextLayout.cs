using System.Numerics;
using System.Text;

namespace Engine.RaylibBackend;

/// <summary>How wide a character is at the size being laid out.</summary>
internal interface IAdvanceSource
{
    float Advance(int codePoint);
}

/// <summary>One laid-out line: UTF-16 range of the text and its width in layout pixels.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>
/// Breaks text into lines and places the block in a rectangle. Pure arithmetic on advances, so that the
/// GUI's alignment can be checked without a window.
/// </summary>
internal static class TextLayout
{
    /// <summary>Distance between baselines as a multiple of the pixel size.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>
    /// Appends the lines of <paramref name="text"/> to <paramref name="into"/>: explicit line breaks always,
    /// and greedy breaks at spaces when <paramref name="wrapWidth"/> is positive. A word wider than the
    /// line is broken between characters rather than left to overflow.
    /// </summary>
    public static void Lines(string text, IAdvanceSource advances, float wrapWidth, List<TextLine> into)
    {
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            int end = i > start && text[i - 1] == '\r' ? i - 1 : i;
            Paragraph(text, start, end, advances, wrapWidth, into);
            start = i + 1;
        }
    }

    /// <summary>Height of a block of <paramref name="lines"/> lines at <paramref name="size"/> pixels.</summary>
    public static float BlockHeight(int lines, float size) => lines <= 0 ? 0 : size + (lines - 1) * size * LineSpacing;

    /// <summary>Where in a box the block sits: (0, 0) top-left, (1, 1) bottom-right.</summary>
    public static Vector2 Anchor(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => new(0, 0),
        TextAnchor.UpperCenter => new(0.5f, 0),
        TextAnchor.UpperRight => new(1, 0),
        TextAnchor.MiddleLeft => new(0, 0.5f),
        TextAnchor.MiddleCenter => new(0.5f, 0.5f),
        TextAnchor.MiddleRight => new(1, 0.5f),
        TextAnchor.LowerLeft => new(0, 1),
        TextAnchor.LowerCenter => new(0.5f, 1),
        _ => new(1, 1),
    };

    private static void Paragraph(string text, int start, int end, IAdvanceSource advances, float wrap, List<TextLine> into)
    {
        int lineStart = start;
        float width = 0;
        int breakAt = -1;
        float widthBeforeBreak = 0, widthAfterBreak = 0;
        for (int i = start; i < end;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out var rune, out int n);
            float a = advances.Advance(rune.Value);
            if (rune.Value == ' ')
            {
                breakAt = i;
                widthBeforeBreak = width;
                widthAfterBreak = 0;
                width += a;
                i += n;
                continue;
            }
            if (wrap > 0 && width + a > wrap && i > lineStart)
            {
                if (breakAt > lineStart)
                {
                    into.Add(Trimmed(text, lineStart, breakAt, widthBeforeBreak, advances));
                    lineStart = breakAt + 1;
                    width = widthAfterBreak;
                }
                if (width + a > wrap && i > lineStart)
                {
                    into.Add(new TextLine(lineStart, i, width));
                    lineStart = i;
                    width = 0;
                }
                breakAt = -1;
                widthAfterBreak = 0;
            }
            width += a;
            widthAfterBreak += a;
            i += n;
        }
        into.Add(Trimmed(text, lineStart, end, width, advances));
    }

    /// <summary>Trailing spaces take no room, or right and centred text would sit off its edge.</summary>
    private static TextLine Trimmed(string text, int start, int end, float width, IAdvanceSource advances)
    {
        while (end > start && text[end - 1] == ' ')
        {
            end--;
            width -= advances.Advance(' ');
        }
        return new TextLine(start, end, MathF.Max(0, width));
    }
}
