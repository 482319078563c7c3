/*
 * Pins down where TextLayout.Lines breaks a text, how wide it measures each line, and which
 * fraction of a block each TextAnchor stands for. Lines adds its results to the caller's list as
 * ranges into the original string, and the fixed-width source makes each width ten times the
 * characters kept.
 */
using Engine;
using Engine.RaylibBackend;

namespace Window.Tests;

public sealed class TextLayoutTests
{
    /// <summary>Every character 10 pixels wide, so widths can be read off the text.</summary>
    private sealed class Monospace : IAdvanceSource
    {
        public float Advance(int codePoint) => 10;
    }

    /// <summary>
    /// A wrap of 0 breaks at newlines only. "aaa bbb" is 70 wide and still fits a wrap of 70; at 35
    /// a long word is cut after three letters, since a fourth would make 40. Spaces at a break or
    /// at the end are left out of the width.
    /// </summary>
    [Theory]
    [InlineData("ab\ncd", 0, "ab|cd", "20|20")]
    [InlineData("ab\r\ncd\n", 0, "ab|cd|", "20|20|0")]
    [InlineData("aaa bbb ccc", 75, "aaa bbb|ccc", "70|30")]
    [InlineData("aaa bbb ccc", 70, "aaa bbb|ccc", "70|30")]
    [InlineData("aaa bbb ccc", 1000, "aaa bbb ccc", "110")]
    [InlineData("abcdefghij", 35, "abc|def|ghi|j", "30|30|30|10")]
    [InlineData("ab cdefghij", 45, "ab|cdef|ghij", "20|40|40")]
    [InlineData("ab   ", 0, "ab", "20")]
    [InlineData("one  two", 45, "one|two", "30|30")]
    [InlineData("", 100, "", "0")]
    public void Lines_break_at_newlines_and_wrap_at_spaces_without_overflowing(string text, float wrap, string lines, string widths)
    {
        var result = new List<TextLine>();
        TextLayout.Lines(text, new Monospace(), wrap, result);

        Assert.Equal(lines, string.Join("|", result.Select(l => text[l.Start..l.End])));
        Assert.Equal(widths, string.Join("|", result.Select(l => l.Width.ToString(System.Globalization.CultureInfo.InvariantCulture))));
    }

    [Fact]
    public void Characters_beyond_the_basic_plane_count_once()
    {
        var result = new List<TextLine>();
        TextLayout.Lines("a😀b", new Monospace(), 0, result);
        // The emoji takes two chars in the string, so counting chars would give 40 instead of 30.
        Assert.Equal(30, Assert.Single(result).Width);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1, 1)]
    [InlineData(TextAnchor.UpperRight, 1, 0)]
    [InlineData(TextAnchor.LowerLeft, 0, 1)]
    [InlineData(TextAnchor.MiddleLeft, 0, 0.5f)]
    public void Anchors_put_the_block_where_their_names_say(TextAnchor anchor, float x, float y) =>
        Assert.Equal(new System.Numerics.Vector2(x, y), TextLayout.Anchor(anchor));
}
