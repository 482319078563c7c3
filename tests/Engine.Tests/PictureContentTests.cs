namespace Engine.Tests;

public sealed class PictureContentTests
{
    /// <summary>A 100 by 70 picture, transparent but for one pixel, and the cells (column, row) that show it.</summary>
    public static TheoryData<int, int, (int, int)[]> OnePixel => new()
    {
        // Inside a cell, away from its edges: that cell alone.
        { 40, 40, new[] { (1, 1) } },
        // On a cell's last column: filtering reads it from the next cell too.
        { 31, 40, new[] { (0, 1), (1, 1) } },
        // On a cell's first row: and from the cell above.
        { 40, 32, new[] { (1, 0), (1, 1) } },
        // At a corner of four cells.
        { 63, 63, new[] { (1, 1), (2, 1), (1, 2), (2, 2) } },
        // In the last, part cells.
        { 99, 69, new[] { (3, 2) } },
    };

    [Theory]
    [MemberData(nameof(OnePixel))]
    public void A_cell_shows_when_a_pixel_in_it_or_its_rim_is_not_fully_transparent(int x, int y, (int, int)[] expected)
    {
        var picture = new Texture(100, 70);
        picture.SetPixel(x, y, Color.white.WithAlpha(0.02f));
        var content = PictureContent.Of(picture);

        Assert.Equal((4, 3), (content.Columns, content.Rows));
        var shown = new List<(int, int)>();
        for (int r = 0; r < content.Rows; r++)
            for (int c = 0; c < content.Columns; c++)
                if (content.Shows(c, r)) shown.Add((c, r));
        Assert.Equal(expected.OrderBy(p => p), shown.OrderBy(p => p));
        Assert.Equal(expected.Length / 12f, content.Share, 4);
    }

    [Fact]
    public void A_picture_is_scanned_only_once_its_pixels_have_stayed_unchanged_for_a_while()
    {
        const int Settle = PictureContent.SettleFrames;
        var picture = new Texture(64, 64);
        Assert.Null(PictureContent.Settled(picture, 1));
        Assert.Null(PictureContent.Settled(picture, Settle));
        var first = PictureContent.Settled(picture, 1 + Settle);
        Assert.NotNull(first);
        Assert.Equal(0, first.Share);

        // Painted again: not scanned while it is being painted, nor in the pause after, then the new pixels are.
        int painted = 2 + Settle;
        picture.SetPixel(10, 10, Color.red);
        picture.Apply();
        Assert.Null(PictureContent.Settled(picture, painted));
        Assert.Null(PictureContent.Settled(picture, painted + 1));
        var second = PictureContent.Settled(picture, painted + Settle);
        Assert.NotNull(second);
        Assert.True(second.Shows(0, 0));
        Assert.Same(second, PictureContent.Settled(picture, painted + Settle + 1));
    }
}
