/*
 * Drives the headless platform's mouse and checks what the host's input reports after each step:
 * positions in two coordinate systems, and a touch derived from the left button. Platform calls
 * only queue up what happened; the input state is read after the step that takes it in.
 */
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class InputTests
{
    [Fact]
    public void The_mouse_position_counts_from_the_bottom_left_and_the_GUI_position_from_the_top_left()
    {
        using var t = new TestHost(Scenes.Empty("Main"), width: 960, height: 640);

        t.Platform.MoveMouse(100, 40);
        t.Step();

        // Only y differs between the two: 40 down from the top of a 640 high screen is 640 - 40 =
        // 600 up from the bottom.
        Assert.Equal(new System.Numerics.Vector3(100, 600, 0), t.Host.Input.mousePosition);
        Assert.Equal(new System.Numerics.Vector2(100, 40), t.Host.Input.GuiMousePosition);
    }

    [Fact]
    public void Touch_zero_follows_the_left_button_through_its_phases()
    {
        using var t = new TestHost(Scenes.Empty("Main"), width: 960, height: 640);
        var input = t.Host.Input;
        var seen = new List<string>();
        // Touch zero is read only when touchCount is not 0, so a frame without a touch is noted as
        // "none".
        void Note() => seen.Add(input.touchCount == 0 ? "none" : $"{input.GetTouch(0).phase} {input.GetTouch(0).position} {input.GetTouch(0).deltaPosition}");

        t.Platform.MoveMouse(10, 40);
        t.Step(); Note();
        t.Platform.PressMouse(10, 40);
        t.Step(); Note();
        t.Step(); Note();
        // Moving from y 40 to 20 goes up the screen, so the touch goes from 600 to 620 and its
        // delta is +20 on both axes.
        t.Platform.MoveMouse(30, 20);
        t.Step(); Note();
        t.Platform.ReleaseMouse();
        t.Step(); Note();
        t.Step(); Note();

        Assert.Equal([
            "none",
            "Began <10, 600> <0, 0>",
            "Stationary <10, 600> <0, 0>",
            "Moved <30, 620> <20, 20>",     // up the screen is a positive delta
            "Ended <30, 620> <0, 0>",
            "none",
        ], seen);
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_still_ends_its_touch_in_the_next_frame()
    {
        using var t = new TestHost(Scenes.Empty("Main"));
        var input = t.Host.Input;
        var seen = new List<string>();
        void Note() => seen.Add(input.touchCount == 0 ? "none"
            : $"{input.GetTouch(0).phase} held={input.GetMouseButton(0)} down={input.GetMouseButtonDown(0)} up={input.GetMouseButtonUp(0)}");

        // Press and release both arrive before one step, so the release has to be held over: the
        // first frame reports Began and the second Ended.
        t.Platform.PressMouse(50, 50);
        t.Platform.ReleaseMouse();
        t.Step(); Note();
        t.Step(); Note();
        t.Step(); Note();

        Assert.Equal(["Began held=True down=True up=False", "Ended held=False down=False up=True", "none"], seen);
    }
}
