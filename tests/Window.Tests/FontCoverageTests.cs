using System.Buffers.Binary;
using Engine.RaylibBackend;

namespace Window.Tests;

public sealed class FontCoverageTests
{
    /// <summary>
    /// A font file cut down to its character map: one format 4 subtable with a segment mapped by delta
    /// (A..C), a segment mapped through the glyph array where B-like gaps map to glyph 0 (a, c present,
    /// b missing) and the closing 0xFFFF segment.
    /// </summary>
    private static byte[] CmapOnlyFont()
    {
        var sub = new List<byte>();
        void U16(List<byte> to, int v) { to.Add((byte)(v >> 8)); to.Add((byte)v); }
        ushort[] ends = { 'C', 'c', 0xFFFF }, starts = { 'A', 'a', 0xFFFF };
        short[] deltas = { 10 - 'A', 0, 1 };
        int segs = ends.Length;
        // idRangeOffset of segment 1 points at the glyph array, just after the offsets array.
        ushort[] ranges = { 0, (ushort)(2 * (segs - 1)), 0 };
        U16(sub, 4); U16(sub, 0); U16(sub, 0); U16(sub, segs * 2); U16(sub, 0); U16(sub, 0); U16(sub, 0);
        foreach (var e in ends) U16(sub, e);
        U16(sub, 0);
        foreach (var s in starts) U16(sub, s);
        foreach (var d in deltas) U16(sub, (ushort)d);
        foreach (var r in ranges) U16(sub, r);
        foreach (var glyph in new[] { 20, 0, 22 }) U16(sub, glyph);
        var subtable = sub.ToArray();
        BinaryPrimitives.WriteUInt16BigEndian(subtable.AsSpan(2), (ushort)subtable.Length);

        var cmap = new byte[4 + 8 + subtable.Length];
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(4), 3);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(6), 1);
        BinaryPrimitives.WriteUInt32BigEndian(cmap.AsSpan(8), 12);
        subtable.CopyTo(cmap, 12);

        var font = new byte[12 + 16 + cmap.Length];
        BinaryPrimitives.WriteUInt32BigEndian(font, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), 1);
        "cmap"u8.CopyTo(font.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(20), 28);
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(24), (uint)cmap.Length);
        cmap.CopyTo(font, 28);
        return font;
    }

    [Fact]
    public void The_character_map_tells_which_characters_have_a_glyph()
    {
        var covered = TrueTypeCoverage.Read(CmapOnlyFont());
        Assert.NotNull(covered);
        Assert.Equal("ABCac", string.Concat(covered.Order().Select(c => (char)c)));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0 })]
    public void A_damaged_font_file_has_no_coverage_rather_than_a_crash(byte[] bytes) => Assert.Null(TrueTypeCoverage.Read(bytes));

    [FontFileFact("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/truetype/quicksand/Quicksand-Bold.ttf")]
    public void The_rounded_font_needs_the_broad_one_for_greek_and_cyrillic()
    {
        var dejavu = TrueTypeCoverage.Read(File.ReadAllBytes("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf"))!;
        var rounded = TrueTypeCoverage.Read(File.ReadAllBytes("/usr/share/fonts/truetype/quicksand/Quicksand-Bold.ttf"))!;

        Assert.All(new[] { 'A', 'é', 'Ł', 'Ω', 'Ж' }, c => Assert.Contains(c, dejavu));
        Assert.All(new[] { 'A', 'é', 'Ł' }, c => Assert.Contains(c, rounded));
        Assert.DoesNotContain('Ж', rounded);
        Assert.DoesNotContain(0x4E2D, dejavu);
    }

    // The program builds its first scene while its window opens, so text is measured before any window
    // (and any GPU) exists: the atlases are rasterised then and reach the GPU only when first drawn.
    [FontFileFact("/usr/share/fonts/truetype/quicksand/Quicksand-Bold.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf")]
    public void Text_is_measured_before_the_window_opens_and_the_font_files_are_read_on_another_thread()
    {
        var log = new Engine.Log();
        using var fonts = new FontLibrary(new[] { "/usr/share/fonts/truetype/quicksand/Quicksand-Bold.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf" }, log);
        Task.Run(fonts.Scan).Wait();
        var text = new TextPainter(fonts);
        var scratch = new List<TextLine>();

        float one = text.MeasureWidth("Play", 36, scratch);
        float two = text.MeasureWidth("Play Play", 36, scratch);
        float cyrillic = text.MeasureWidth("Играть", 36, scratch);

        Assert.InRange(one, 36, 36 * 4);
        Assert.True(two > 2 * one, $"two words {two} px against one {one} px");
        Assert.True(cyrillic > 0);
        Assert.Empty(log.Errors);
        Assert.Contains(log.Recent, l => l.Text.StartsWith("Fonts: Quicksand-Bold.ttf, DejaVuSans.ttf", StringComparison.Ordinal));
    }
}
