/*
 * Checks strokes given point by point to a MobilePaint: BeginStroke opens one for a finger,
 * MoveStroke paints at its next point, and undo, leaving the canvas or the fill tool change the
 * outcome. The tests start from a fresh white canvas of 40 by 10 pixels and read it back with
 * PixelAt.
 */
using System.Numerics;
using Pelloq_MobilePaint;

namespace Ovoleta.Tests.Games.Casual.Painting;

public class MobilePaintStrokeTests
{
    private static readonly Color32 Red = new(255, 0, 0, 255), White = new(255, 255, 255, 255);

    private static MobilePaint Canvas()
    {
        var m = new MobilePaint { useAdditiveColors = false, brushSize = 2 };
        m.InitCanvas(40, 10);
        return m;
    }

    [Fact]
    public void A_stroke_paints_where_it_goes_joins_its_points_and_one_undo_takes_it_back()
    {
        var m = Canvas();
        Assert.True(m.BeginStroke(3, new Vector2(2, 5)));
        m.MoveStroke(3, new Vector2(2, 5));
        m.MoveStroke(3, new Vector2(30, 5));
        // The points lie 28 pixels apart under a brush of 2, so the pixels x = 2 to 29 are red
        // only if MoveStroke joins them.
        Assert.True(Enumerable.Range(2, 28).All(x => m.PixelAt(x, 5) == Red));
        Assert.True(m.textureNeedsUpdate);
        m.DoUndo();
        Assert.Equal(White, m.PixelAt(15, 5));
    }

    [Fact]
    public void After_leaving_the_canvas_the_next_point_is_not_joined_to_the_last()
    {
        var m = Canvas();
        m.BeginStroke(0, new Vector2(2, 5));
        m.MoveStroke(0, new Vector2(2, 5));
        // Without this call the two points would be joined, and the pixel at x = 15 would be red.
        m.LeftCanvas();
        m.MoveStroke(0, new Vector2(30, 5));
        Assert.Equal(White, m.PixelAt(15, 5));
        Assert.Equal(Red, m.PixelAt(30, 5));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(20)]
    [InlineData(57)]
    public void A_finger_beyond_the_table_is_ignored(int finger)
    {
        var m = Canvas();
        Assert.False(m.BeginStroke(finger, new Vector2(5, 5)));
        Assert.False(m.MoveStroke(finger, new Vector2(5, 5)));
        Assert.Equal(White, m.PixelAt(5, 5));
    }

    [Fact]
    public void The_fill_tool_fills_the_region_at_its_point()
    {
        var m = Canvas();
        m.SetDrawModeFill();
        m.BeginStroke(0, new Vector2(5, 5));
        m.MoveStroke(0, new Vector2(5, 5));
        Assert.Equal(40 * 10, Enumerable.Range(0, 40).Sum(x => Enumerable.Range(0, 10).Count(y => m.PixelAt(x, y) == Red)));
    }
}
