/*
 * Checks that FrameRenderer.ArcSegments cuts a curve into as few straight chords as stay within
 * half a pixel of it, by the chord-to-curve distance that Sag works out.
 */
using Engine.RaylibBackend;

namespace Window.Tests;

public sealed class ArcSegmentsTests
{
    /// <summary>How far inside the curve the middle of a chord of <paramref name="radians"/> lies.</summary>
    private static float Sag(float radius, float radians) => radius * (1 - MathF.Cos(radians / 2));

    [Theory]
    [InlineData(3f, MathF.PI / 2)]
    [InlineData(12f, MathF.PI / 2)]
    [InlineData(54f, MathF.PI / 2)]
    [InlineData(300f, MathF.PI / 2)]
    [InlineData(8f, 2 * MathF.PI)]
    [InlineData(50f, 2 * MathF.PI)]
    [InlineData(200f, 2 * MathF.PI)]
    public void Chords_stray_at_most_half_a_pixel_and_one_segment_fewer_would_stray_more(float radius, float radians)
    {
        // A quarter turn of radius 3 needs 2: one chord strays 3 * (1 - cos 45°) = 0.88 px, two
        // stray 0.23 px.
        int n = FrameRenderer.ArcSegments(radius, radians);
        Assert.True(Sag(radius, radians / n) <= 0.5f + 1e-4f, $"{n} segments stray {Sag(radius, radians / n):0.000} px");
        // A single segment has no smaller count to compare with, and n - 1 would divide by zero.
        if (n > 1) Assert.True(Sag(radius, radians / (n - 1)) > 0.5f, $"{n - 1} segments would do");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(float.NaN)]
    public void A_curve_under_a_pixel_across_is_one_segment(float radius)
    {
        Assert.Equal(1, FrameRenderer.ArcSegments(radius, MathF.PI / 2));
    }
}
