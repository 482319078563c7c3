using System.Numerics;
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class GuiButtonTests
{
    private static readonly Rect Area = new(100, 100, 100, 50);

    /// <summary>One button; the GUI matrix is scaled first, then turned about a screen point.</summary>
    private sealed class OneButton : Component
    {
        public Rect Area;
        public float Scale = 1;
        public float Angle;
        public Vector2 Pivot;
        public readonly List<long> Clicks = new();

        protected internal override void OnGUI()
        {
            Gui.matrix = Matrix3x2.CreateScale(Scale);
            if (Angle != 0) Gui.RotateAroundPivot(Angle, Pivot);
            if (Gui.Button(Area, "Go")) Clicks.Add(Time.frameCount);
        }
    }

    private static (TestHost host, OneButton button) Make(Rect area)
    {
        var t = new TestHost(Scenes.Empty("Main"));
        var b = t.Host.CreateObject("Buttons").AddComponent<OneButton>();
        b.Area = area;
        return (t, b);
    }

    [Theory]
    [InlineData(110, 110, 190, 140, true)]
    [InlineData(10, 10, 150, 120, false)]    // pressed outside, released inside
    [InlineData(150, 120, 10, 10, false)]    // pressed inside, released outside
    public void A_click_is_a_press_and_a_release_both_inside(float pressX, float pressY, float releaseX, float releaseY, bool clicked)
    {
        var (t, button) = Make(Area);
        using var _ = t;
        t.Step();

        t.Platform.PressMouse(pressX, pressY);
        t.Step();
        Assert.Empty(button.Clicks);
        t.Platform.MoveMouse(releaseX, releaseY);
        t.Platform.ReleaseMouse();
        t.Step();

        Assert.Equal(clicked ? [3L] : [], button.Clicks);
    }

    [Fact]
    public void The_first_button_drawn_takes_the_click()
    {
        using var t = new TestHost(Scenes.Empty("Main"));
        var under = t.Host.CreateObject("First").AddComponent<OneButton>();
        var over = t.Host.CreateObject("Second").AddComponent<OneButton>();
        under.Area = over.Area = Area;
        t.Step();

        t.Tap(150, 125);

        Assert.Single(under.Clicks);
        Assert.Empty(over.Clicks);
    }

    // Turned a quarter about its own centre (150, 125), the 100 by 50 button stands 50 wide and 100 high.
    [Theory]
    [InlineData(1, 150, 165, true)]     // below the unturned button, inside the turned one
    [InlineData(1, 110, 125, false)]    // inside the unturned button only
    [InlineData(2, 150, 165, true)]     // a scaled GUI still turns about the same screen point
    [InlineData(2, 110, 125, false)]
    public void A_turned_GUI_tests_taps_in_the_turned_frame(float scale, float tapX, float tapY, bool clicked)
    {
        var (t, button) = Make(new Rect(Area.x / scale, Area.y / scale, Area.width / scale, Area.height / scale));
        using var _ = t;
        button.Scale = scale;
        button.Angle = 90;
        button.Pivot = new Vector2(150, 125);
        t.Step();

        t.Tap(tapX, tapY);

        Assert.Equal(clicked, button.Clicks.Count == 1);
    }
}
