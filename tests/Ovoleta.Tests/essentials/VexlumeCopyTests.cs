/*
 * Checks a game's text labels, camera fit, touch messages and settings slider on a headless
 * engine. Host configures an engine that has not started yet and then starts one scene with a
 * tagged orthographic camera. Most tests add their own objects to that scene, step frames and read
 * back drawn texts, the camera rectangle, received messages or stored settings. Labeller feeds
 * labels in and Recorder notes touch messages, while the two theories call static functions
 * directly and need no host.
 */
using System.Numerics;
using BrenvikGameEssentials_InApp_Vexlume;
using Engine;
using Engine.Headless;

namespace Ovoleta.Tests.Essentials;

/// <summary>Where the falling-block game's copy of the framework behaves as its own: labels, camera fit, bare keys.</summary>
public class VexlumeCopyTests
{
    private sealed class Labeller : Component
    {
        public TextTool? into;
        public string text = "";
        /// <summary>
        /// The label is added again in each frame, and the null check lets the component exist
        /// before a test has given it a tool.
        /// </summary>
        protected override void LateUpdate() => into?.AddLabel(TextAnchor.MiddleCenter, 31, Color.white, text, Vector2.Zero);
    }

    private sealed class Recorder : Component
    {
        public readonly List<string> Got = new();
        /// <summary>
        /// Nothing here calls these three private handlers. The controller's messages reach them by
        /// method name, so a renamed handler would drop its entry from Got.
        /// </summary>
        private void TouchOnDown(Vector3 screen) => Got.Add("down");
        private void TouchOnDrag(Vector3 screen) => Got.Add("drag");
        private void TouchOnUp(Vector3 screen) => Got.Add("up");
    }

    private static TestHost Host(int width = 640, int height = 960)
    {
        // The host is created stopped so that Configure runs before the first scene starts.
        var test = new TestHost(width: width, height: height, start: false);
        OvoletaGame.Configure(test.Host);
        test.Host.Start(new SceneDefinition[] { new DelegateScene("Fixture", s =>
        {
            var cam = s.Create<Camera>("Main Camera");
            cam.tag = "MainCamera";
            cam.orthographicSize = 4.8f;
        }) });
        return test;
    }

    [Fact]
    public void Every_label_tool_draws_its_own_labels_from_the_start_and_empties_them_itself()
    {
        using var test = Host();
        var shared = test.Host.CreateObject("Shared").AddComponent<TextTool>();
        var panel = test.Host.CreateObject("Panel").AddComponent<TextTool>();
        // The tool created first is the shared instance, and creating the second must not replace
        // it.
        Assert.Same(shared, TextTool.instance);
        Assert.True(shared.showTextInOptions && panel.showTextInOptions);
        test.Host.CreateObject("A").AddComponent<Labeller>().into = shared;
        var b = test.Host.CreateObject("B").AddComponent<Labeller>();
        (b.into, b.text) = (panel, "panel");
        test.Host.Find("A")!.GetComponent<Labeller>()!.text = "shared";
        test.Step();
        var drawn = test.Draw.Texts.ToList();
        // One hit each proves the separation: a tool that also drew the other's labels would raise
        // a count to 2.
        Assert.Equal(1, drawn.Count(t => t == "shared"));
        Assert.Equal(1, drawn.Count(t => t == "panel"));
        panel.ClearThis();
        Assert.Empty(panel.labels);
        Assert.Single(shared.labels);
    }

    /// <summary>
    /// The size is scaled by screen height over 960 and the fraction dropped: 31 * 800 / 960 is
    /// 25.83 and gives 25, and 19 * 640 / 960 is 12.67 and gives 12.
    /// </summary>
    public static TheoryData<int, int, int> LabelSizes => new() { { 1920, 31, 62 }, { 800, 31, 25 }, { 960, 31, 31 }, { 640, 19, 12 } };

    [Theory]
    [MemberData(nameof(LabelSizes))]
    public void A_label_keeps_its_share_of_the_screen_height(int screenHeight, int size, int drawn)
        => Assert.Equal(drawn, TextTool.ScaledSize(size, screenHeight, 960));

    /// <summary>
    /// By width, 1080x1920 scales the 640x960 design by 1.6875 to a height of 1620, which is
    /// 0.84375 of the screen; k is the share of the 0.15625 left over that goes into y. Where that
    /// height would not fit, as at 1536x2048, the full height is used and the width is centred. By
    /// height, 1920x1080 gives a width of 2.6667, so x is (1 - 2.6667) / 2 = -0.8333.
    /// </summary>
    public static TheoryData<int, int, bool, float, float, float, float, float> Fits => new()
    {
        { 1080, 1920, true, 1, 0, 0.15625f, 1, 0.84375f },
        { 1080, 1920, true, 0.5f, 0, 0.078125f, 1, 0.84375f },
        { 1536, 2048, true, 1, 0.0556f, 0, 0.8889f, 1 },
        { 1920, 1080, false, 1, -0.8333f, 0, 2.6667f, 1 },
        { 960, 640, true, 1, 0.2778f, 0, 0.4444f, 1 },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void The_camera_is_fitted_once_by_width_or_by_height(int w, int h, bool byWidth, float k, float x, float y, float width, float height)
    {
        var r = CameraRatio.FitOnce(w, h, 640, 960, byWidth, k, out _, out _, out _, out _);
        // Each part is rounded to the decimals its expected values need, six for y because of
        // 0.078125.
        Assert.Equal((x, y, width, height), (MathF.Round(r.x, 4), MathF.Round(r.y, 6), MathF.Round(r.width, 4), MathF.Round(r.height, 5)));
    }

    [Fact]
    public void The_fit_is_made_at_the_start_and_a_later_resize_leaves_it()
    {
        using var test = Host(1080, 1920);
        var cam = Camera.Main(test.Host)!;
        cam.gameObject.AddComponent<CameraRatio>();
        test.Step();
        var first = cam.rect;
        Assert.Equal(0.84375f, first.height, 4);
        test.Platform.SetScreenSize(1920, 1080);
        test.Step(3);
        Assert.Equal(first, cam.rect);
    }

    [Fact]
    public void The_touch_controller_sends_down_drag_and_up_to_the_button_under_the_pointer()
    {
        using var test = Host();
        var button = test.Host.CreateObject("Button");
        button.transform.localScale = new Vector3(2, 2, 1);
        var got = button.AddComponent<Recorder>();
        test.Host.CreateObject("Touch").AddComponent<TouchController>().buttons = new() { button };
        test.Platform.PressMouse(320, 480);
        test.Step();
        // The pointer moves only 10 pixels each way from the centre, so it is still over the
        // button. Each change gets its own step so that down, drag and up fall in separate frames.
        test.Platform.MoveMouse(330, 470);
        test.Step();
        test.Platform.ReleaseMouse();
        test.Step();
        Assert.Equal(new[] { "down", "drag", "up" }, got.Got);
    }

    [Fact]
    public void A_slider_drag_stores_its_value_under_its_bare_name()
    {
        using var test = Host();
        var frame = test.Host.CreateObject("Frame");
        var knob = test.Host.CreateObject("Knob", frame.transform);
        knob.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        var slider = knob.AddComponent<BrenvikGameEssentials_InApp_Vexlume.Slider>();
        (slider.sliderName, slider.leftLimitX, slider.rightLimitX) = ("Volume", 2, -2);
        test.Step();
        // With nothing stored yet, the knob rests midway between its limits of 2 and -2.
        Assert.Equal(0, knob.transform.localPosition.X, 3);
        var cam = Camera.Main(test.Host)!;
        var at = cam.WorldToScreenPoint(Vector3.Zero);
        // Screen points count y up from the bottom and the mouse counts it down from the top,
        // hence 960 - y.
        test.Platform.PressMouse(at.X, 960 - at.Y);
        test.Step();
        var to = cam.WorldToScreenPoint(new Vector3(-1, 0, 0));
        test.Platform.MoveMouse(to.X, 960 - to.Y);
        test.Step();
        test.Platform.ReleaseMouse();
        test.Step();
        // The left limit is the larger x, so the knob at -1 has gone (2 + 1) / (2 + 2) = 0.75 of
        // the way, stored as 75.
        Assert.Equal(75, test.Host.Settings.GetFloat("Volume"), 1);
    }
}
