/*
 * Cuts a string with colour tags into runs of plain text, each with its own colour. Runs does the
 * scan, asking TryParse whether an opening tag's colour is readable, and Strip joins the same
 * runs, so both agree on what counts as a tag. Nothing is kept between calls.
 */
using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>Colour tags in texts: "&lt;color=#rrggbbaa&gt;words&lt;/color&gt;" (or "#rrggbb"), nested or not.</summary>
public static class RichText
{
    /// <summary>The text without its tags.</summary>
    public static string Strip(string text)
    {
        var sb = new StringBuilder();
        foreach (var (run, _) in Runs(text, Color.white)) sb.Append(run);
        return sb.ToString();
    }

    /// <summary>The text cut into runs of one colour each; unknown or broken tags stay as text.</summary>
    public static List<(string text, Color color)> Runs(string text, Color baseColor)
    {
        var runs = new List<(string, Color)>();
        // Holds the colours to return to, one for each open tag; a tag left open colours the text
        // to its end.
        var stack = new Stack<Color>();
        var current = baseColor;
        var sb = new StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int close = text.IndexOf('>', i);
                if (close > i)
                {
                    var tag = text.Substring(i + 1, close - i - 1);
                    if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryParse(tag[6..].Trim('"'), out var c))
                    {
                        // Text gathered so far belongs to the old colour, so it must be flushed
                        // before current changes.
                        Flush();
                        stack.Push(current);
                        current = c;
                        i = close + 1;
                        continue;
                    }
                    if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && stack.Count > 0)
                    {
                        Flush();
                        current = stack.Pop();
                        i = close + 1;
                        continue;
                    }
                }
            }
            // A "<" that opens no valid tag is copied alone, so a real tag later in the same
            // stretch is still found.
            sb.Append(text[i]);
            i++;
        }
        Flush();
        return runs;

        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add((sb.ToString(), current));
            sb.Clear();
        }
    }

    public static bool TryParse(string hex, out Color color)
    {
        color = Color.white;
        if (!hex.StartsWith('#') || (hex.Length != 7 && hex.Length != 9)) return false;
        if (!uint.TryParse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits get full alpha: "#ff8000" becomes ff8000ff, giving 255, 128, 0, 255.
        if (hex.Length == 7) v = (v << 8) | 0xFF;
        color = Color.Rgb((int)(v >> 24) & 255, (int)(v >> 16) & 255, (int)(v >> 8) & 255, (int)v & 255);
        return true;
    }
}
