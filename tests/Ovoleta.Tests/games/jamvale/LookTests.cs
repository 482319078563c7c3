/*
 * Checks small view helpers, each on an object of its own or as a plain calculation, without the
 * game scene. The expected sizes all rest on a reference screen of 640 by 960: Ratio keeps its
 * shape with bars, while TextGui and RatioAspect scale with the real screen. BSpline takes its
 * control points from a static field, which must be set before each call.
 */
using System.Numerics;
using Engine;
using Engine.Headless;

namespace Ovoleta.Tests.Games.Jamvale;

/// <summary>The game scene's small utilities: the fixed-aspect view, the label sizes, the spline, the frame-rate measure, the stretch.</summary>
public class LookTests
{
    /// <summary>
    /// Screen size, then the expected view as shares of the screen. At 900 wide the 2:3 shape needs
    /// 1350 of the 1600 in height: 1350 / 1600 = 0.84375, and half the rest, 0.078125, lies below.
    /// At 1200 by 900 it needs 600 in width, half the screen, with 0.25 on each side.
    /// </summary>
    public static TheoryData<int, int, float, float, float, float> Shapes => new()
    {
        { 900, 1600, 0, 0.078125f, 1, 0.84375f },
        { 1200, 900, 0.25f, 0, 0.5f, 1 },
        { 640, 960, 0, 0, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_view_keeps_the_reference_shape_with_bars_where_the_screen_is_longer(int width, int height, float x, float y, float w, float h)
    {
        using var test = new TestHost(width: width, height: height);
        var go = test.Host.CreateObject("Cam");
        var cam = go.AddComponent<Camera>();
        var ratio = go.AddComponent<LibCamera.Ratio>();
        ratio.Apply();
        Assert.Equal(x, cam.rect.x, 4);
        Assert.Equal(y, cam.rect.y, 4);
        Assert.Equal(w, cam.rect.width, 4);
        Assert.Equal(h, cam.rect.height, 4);
    }

    /// <summary>
    /// The size times the height over 960, cut to a whole number: 25 x 640 / 960 = 16.67 gives 16.
    /// </summary>
    [Theory]
    [InlineData(35, 960, 35)]
    [InlineData(35, 1920, 70)]
    [InlineData(25, 640, 16)]
    public void Label_sizes_follow_the_screen_height_against_960(int size, int screenHeight, int expected)
        => Assert.Equal(expected, LibTools.TextGui.ScaledSize(size, screenHeight, 960));

    [Fact]
    public void The_spline_starts_at_its_first_point_and_stays_on_a_straight_control_line()
    {
        LibMath.BSpline.controlPoints = new[] { Vector3.Zero, new Vector3(1, 1, 0), new Vector3(2, 2, 0), new Vector3(3, 3, 0) };
        var points = LibMath.BSpline.GetBSpline()!;
        Assert.Equal(Vector3.Zero, points[0]);
        Assert.True(points.Count > 10);
        // The control points lie on x = y, so a curve that strays from their line would show a
        // difference between the two.
        Assert.All(points, p => Assert.Equal(p.X, p.Y, 3));
        // A single point is too few for a curve, and the answer is then null and not an empty
        // list.
        LibMath.BSpline.controlPoints = new[] { Vector3.One };
        Assert.Null(LibMath.BSpline.GetBSpline());
    }

    [Fact]
    public void The_frame_rate_is_the_mean_of_the_frames_rates_over_half_a_second()
    {
        using var test = new TestHost();
        var fps = test.Host.CreateObject("Debug").AddComponent<LibCamera.FPS>();
        fps.timeleft = fps.updateInterval;
        // 15 frames at 1/60 s fill only 0.25 s of the half second, so no text may appear yet.
        for (int i = 0; i < 15; i++) fps.Count(1 / 60f, 1);
        Assert.Equal("", fps.format);
        // The slow frames add the other 0.25 s. The mean of the rates is (15 x 60 + 5 x 20) / 20 =
        // 50, whereas frames over time would give 20 / 0.5 = 40.
        for (int i = 0; i < 5; i++) fps.Count(1 / 20f, 1);
        // 15 frames at 60 and 5 at 20 fill the half second: their mean rate is 50.
        Assert.Equal("50", fps.format);
    }

    [Fact]
    public void The_stretch_scales_the_object_and_the_camera_with_the_screen()
    {
        // Twice the reference of 640 by 960 in both directions, so the camera size goes from 5 to
        // 10 and the scale to 2, with z left at 1.
        using var test = new TestHost(width: 1280, height: 1920);
        var go = test.Host.CreateObject("Cam");
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = 5;
        go.AddComponent<LibRatio.RatioAspect>();
        test.Step();
        // After a second frame the factor must still be 2, so the scaling may not build on its own
        // result.
        test.Step();
        Assert.Equal(10, cam.orthographicSize, 3);
        Assert.Equal(new Vector3(2, 2, 1), go.transform.localScale);
    }
}
