/*
 * Checks the booster bar's layout at fixed screen sizes and ButtonsManager's shuffle, without
 * starting a game. The layout test walks the buttons by their index in BoosterWindows.Names and
 * leaves the rectangle comparison to Overlap.
 */
using BrenvikGamePackage_Pindora;
using Engine;
using Ovoleta.Games.Pindora;

namespace Ovoleta.Tests.Games.Pindora;

public class BoosterBarLayoutTests
{
    /// <summary>
    /// Orientation alone does not decide the shape: 768 by 1024 is upright and still gets a column,
    /// while 640 by 960 gets a row.
    /// </summary>
    [Theory]
    // width, height; a column down the left edge or a row along the bottom
    [InlineData(960, 640, true)]
    [InlineData(640, 960, false)]
    [InlineData(1280, 800, true)]
    [InlineData(800, 640, true)]
    [InlineData(768, 1024, true)]
    [InlineData(720, 1280, false)]
    public void The_bar_lies_on_the_screen_beside_the_glass_never_over_it(int width, int height, bool column)
    {
        var layout = BoosterBarLayout.For(width, height);
        Assert.Equal(column, layout.Column);
        for (int i = 0; i < BoosterWindows.Names.Length; i++)
        {
            var r = layout.ButtonRect(i);
            Assert.True(r.xMin >= 0 && r.yMin >= 0 && r.xMax <= layout.CanvasSize.X && r.yMax <= layout.CanvasSize.Y, $"button {i} leaves the screen: {r}");
            Assert.False(Overlap(r, layout.Glass), $"button {i} covers the glass: {r} over {layout.Glass}");
            if (i > 0) Assert.False(Overlap(r, layout.ButtonRect(i - 1)), $"buttons {i - 1} and {i} overlap");
        }
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that share an edge, one ending at 100 where the
    /// other begins, do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    [Fact]
    public void ShuffleArray_deals_every_order_of_three_with_the_engine_s_draws()
    {
        var random = new RandomSource(7);
        var seen = new HashSet<string>();
        for (int i = 0; i < 200; i++)
        {
            var a = new[] { "a", "b", "c" };
            ButtonsManager.ShuffleArray(a, random);
            seen.Add(string.Concat(a));
        }
        // Three items have 3 * 2 * 1 = 6 orders, so six distinct strings mean that none is
        // missing.
        Assert.Equal(6, seen.Count);
    }
}
