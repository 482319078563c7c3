/*
 * Checks how camera, background and gradient components adapt to the screen, by running each in a
 * headless host at a chosen pixel size. Screen builds a one-scene host with a tagged main camera,
 * lets the test's callback add the component under test, and runs one frame. The tests then
 * compare rects, scales or recorded draw passes with worked values. Callbacks hand objects out
 * through captured locals, so those are filled only once Screen has returned, and the calling test
 * disposes the host.
 */
using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;
using Engine.Headless;

namespace Ovoleta.Tests.Essentials;

public class ScreenFitTests
{
    private static TestHost Screen(int width, int height, Action<SceneBuilder, Camera> build)
    {
        // The host is created unstarted because Configure has to run before the scene list is
        // handed to Start.
        var test = new TestHost(width: width, height: height, start: false);
        OvoletaGame.Configure(test.Host);
        test.Host.Start(new[]
        {
            new DelegateScene("Page", s =>
            {
                var cam = s.Create<Camera>("Main Camera");
                cam.tag = "MainCamera";
                build(s, cam);
            }),
        });
        test.Step();
        return test;
    }

    /// <summary>
    /// The expected rect follows from the two aspects. 1080x1920 is 0.5625 wide per high against
    /// 640/960 = 0.6667, so the height shrinks to 0.5625 / 0.6667 = 0.84375 and k shares out the
    /// spare 0.15625: 1 puts all of it below the view, 0.5 half, 0 none. A screen that is too wide
    /// is centred whatever k is: 1280x640 against 3:2 gives width 0.75 and x 0.125.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 640, 960, 1f, 0, 0.15625f, 1, 0.84375f)]
    [InlineData(1080, 1920, 640, 960, 0.5f, 0, 0.078125f, 1, 0.84375f)]
    [InlineData(1080, 1920, 640, 960, 0f, 0, 0, 1, 0.84375f)]
    [InlineData(1536, 2048, 640, 960, 1f, 0.0555556f, 0, 0.8888889f, 1)]
    [InlineData(640, 960, 640, 960, 1f, 0, 0, 1, 1)]
    [InlineData(960, 640, 960, 640, 0.5f, 0, 0, 1, 1)]
    [InlineData(1280, 640, 960, 640, 0.5f, 0.125f, 0, 0.75f, 1)]
    public void The_camera_is_letterboxed_to_the_reference_shape(int w, int h, float refW, float refH, float k, float x, float y, float width, float height)
    {
        Camera? camera = null;
        using var test = Screen(w, h, (s, cam) =>
        {
            camera = cam;
            var ratio = cam.gameObject.AddComponent<CameraRatio>();
            (ratio.WIDTH, ratio.HEIGHT, ratio.heightKoefficient) = (refW, refH, k);
        });
        AssertRect(new Rect(x, y, width, height), camera!.rect);
    }

    [Fact]
    public void A_turned_screen_is_followed_in_the_next_frame()
    {
        Camera? camera = null;
        using var test = Screen(1080, 1920, (s, cam) => { camera = cam; cam.gameObject.AddComponent<CameraRatio>(); });
        // The component sets no reference size here, so the expected width 0.375 = (2/3) / (16/9)
        // also pins its default shape at 2:3. One step must be enough for the change to arrive.
        test.Platform.SetScreenSize(1920, 1080);
        test.Step();
        AssertRect(new Rect(0.3125f, 0, 0.375f, 1), camera!.rect);
    }

    /// <summary>
    /// The factor is the screen aspect divided by 0.6: 0.5625 / 0.6 = 0.9375 and 0.75 / 0.6 = 1.25.
    /// With bestFit on, the 0.75 screen expects 1 instead, while the narrow screen gets 0.9375
    /// either way.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, true, 0.9375f)]
    [InlineData(1080, 1920, false, 0.9375f)]
    [InlineData(768, 1024, true, 1f)]
    [InlineData(1536, 2048, false, 1.25f)]
    public void A_background_plane_is_fitted_once_to_the_screen_aspect_in_its_x_and_z(int w, int h, bool bestFit, float factor)
    {
        GameObject? plane = null;
        using var test = Screen(w, h, (s, _) =>
        {
            plane = s.Create("Background");
            plane.transform.localScale = new Vector3(2, 3, 4);
            plane.AddComponent<resizeBackground>().bestFit = bestFit;
        });
        // The extra frames prove the fit happens once, since a factor such as 1.25 applied in each
        // frame would compound.
        test.Steps(3);
        Assert.Equal(new Vector3(2 * factor, 3, 4 * factor), plane!.transform.localScale, new VectorTolerance());
    }

    [Fact]
    public void Stretching_to_the_screen_scales_the_camera_size_by_the_height_and_the_object_by_both()
    {
        Camera? camera = null;
        GameObject? board = null;
        using var test = Screen(1080, 1920, (s, cam) =>
        {
            camera = cam;
            cam.orthographicSize = 4.8f;
            board = s.Create("Board");
            board.transform.localScale = new Vector3(1, 1, 5);
            board.AddComponent<StretchToFillScreen>().cam = cam;
        });
        test.Steps(2);
        // The height factor is 1920 / 960 = 2, which turns 4.8 into 9.6. The board takes 1080 /
        // 640 = 1.6875 in x and 2 in y, and keeps its z of 5.
        Assert.Equal(9.6f, camera!.orthographicSize, 4);
        Assert.Equal(new Vector3(1.6875f, 2, 5), board!.transform.localScale, new VectorTolerance());
    }

    /// <summary>
    /// The layer is held to 0 through 31, so 40 ends as 31 and -3 as 0, and the plane object must
    /// carry the same corrected layer.
    /// </summary>
    [Theory]
    [InlineData(7, 7)]
    [InlineData(40, 31)]
    [InlineData(-3, 0)]
    public void The_gradient_is_drawn_first_over_the_whole_screen_behind_a_camera_that_no_longer_clears(int layer, int used)
    {
        GradientBackground? gradient = null;
        using var test = Screen(640, 960, (s, cam) =>
        {
            cam.depth = 2;
            gradient = cam.gameObject.AddComponent<GradientBackground>();
            gradient.myCamera = cam;
            gradient.gradientLayer = layer;
        });
        Assert.Equal(used, gradient!.gradientLayer);
        Assert.Equal(used, test.Host.Find("Gradient Plane")!.layer);
        Assert.Equal(CameraClearFlags.Depth, gradient.myCamera!.clearFlags);
        var passes = test.Draw.Passes;
        Assert.Equal(2, passes.Count);
        // The gradient's pass sits one below the camera's depth of 2, so it is drawn first, and it
        // alone clears the colour. If the second pass cleared too, it would wipe the gradient out.
        Assert.Equal((1f, new Rect(0, 0, 1, 1), true), (passes[0].Depth, passes[0].Viewport, passes[0].ClearColor));
        Assert.False(passes[1].ClearColor);
        var quad = passes[0].Commands.Single(c => c.Texture?.name == "gradient");
        // The orthographic size is half the view height, so the quad needs at least twice that to
        // leave no strip uncovered.
        Assert.True(quad.Rect.height >= 2 * passes[0].OrthographicSize - 1e-3f);
        Assert.Empty(test.Host.Log.Errors);
    }

    [Fact]
    public void A_gradient_without_its_camera_says_so_and_paints_nothing()
    {
        using var test = Screen(640, 960, (s, cam) => cam.gameObject.AddComponent<GradientBackground>());
        Assert.Contains("Must attach GradientBackground script to the camera", test.Host.Log.Errors);
        // The single pass left is the scene camera's own.
        Assert.Single(test.Draw.Passes);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.x, actual.x, 4);
        Assert.Equal(expected.y, actual.y, 4);
        Assert.Equal(expected.width, actual.width, 4);
        Assert.Equal(expected.height, actual.height, 4);
    }

    /// <summary>
    /// Scales come out of float products, so vectors match when they lie less than 0.0001 apart
    /// instead of bit for bit.
    /// </summary>
    private sealed class VectorTolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Vectors that count as equal may differ in their bits, so a constant is the hash that
        /// can't contradict Equals.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
