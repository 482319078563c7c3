/*
 * Sends scripted finger and mouse events to the test platform and checks the touch list that the
 * input state shows in each frame. A test sends events, steps the host so that they take effect,
 * then reads. Frame writes the whole list as one line of text, so a run is compared as a list of
 * strings, order included. The platform counts y down from the top and the touch list counts it
 * up, so on a window 640 high a y of 40 is read as 600.
 */
using System.Numerics;
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class TouchListTests
{
    private static string Frame(InputState input) => input.touchCount == 0 ? "none" : string.Join(" | ",
        Enumerable.Range(0, input.touchCount).Select(i => input.GetTouch(i)).Select(t => $"{t.fingerId} {t.phase} {t.position.X},{t.position.Y} d{t.deltaPosition.X},{t.deltaPosition.Y}"));

    [Fact]
    public void Several_fingers_go_through_every_phase_and_a_later_finger_moves_up_the_list_when_an_earlier_one_lifts()
    {
        using var t = new TestHost(Scenes.Empty("Main"), width: 960, height: 640);
        var input = t.Host.Input;
        var seen = new List<string>();
        t.Platform.PressTouch(5, 100, 40);
        t.Platform.PressTouch(7, 300, 140);
        t.Step(); seen.Add(Frame(input));
        // Going from y 40 to 30 is upward on the screen, so the position goes from 600 to 610 and
        // the delta is +10 on both axes.
        t.Platform.MoveTouch(5, 110, 30);
        t.Step(); seen.Add(Frame(input));
        // A lifted finger stays listed for one frame as Ended, so 7 becomes the first entry only
        // in the frame after that.
        t.Platform.ReleaseTouch(5);
        t.Platform.PressTouch(9, 500, 640);
        t.Step(); seen.Add(Frame(input));
        t.Platform.CancelTouch(7);
        t.Step(); seen.Add(Frame(input));
        t.Platform.ReleaseTouch(9);
        t.Step(); seen.Add(Frame(input));
        t.Step(); seen.Add(Frame(input));

        Assert.Equal([
            "5 Began 100,600 d0,0 | 7 Began 300,500 d0,0",
            "5 Moved 110,610 d10,10 | 7 Stationary 300,500 d0,0",
            "5 Ended 110,610 d0,0 | 7 Stationary 300,500 d0,0 | 9 Began 500,0 d0,0",
            "7 Canceled 300,500 d0,0 | 9 Stationary 500,0 d0,0",
            "9 Ended 500,0 d0,0",
            "none",
        ], seen);
    }

    [Fact]
    public void The_mouse_stays_touch_zero_ahead_of_the_fingers_and_a_finger_down_and_up_within_a_frame_still_begins_and_ends()
    {
        using var t = new TestHost(Scenes.Empty("Main"), width: 960, height: 640);
        var input = t.Host.Input;
        var seen = new List<string>();
        // Brings the pointer to its place a frame ahead, so the press itself carries no motion and
        // touch 0 begins with delta 0.
        t.Platform.MoveMouse(10, 600);
        t.Step();
        t.Platform.PressMouse(10, 600);
        t.Platform.PressTouch(2, 50, 600);
        // Down and up arrive before a single step. Both phases must still be seen, so Began is
        // shown in this frame and Ended in the next.
        t.Platform.ReleaseTouch(2);
        t.Step(); seen.Add(Frame(input));
        t.Step(); seen.Add(Frame(input));
        t.Platform.ReleaseMouse();
        t.Step(); seen.Add(Frame(input));

        Assert.Equal([
            "0 Began 10,40 d0,0 | 2 Began 50,40 d0,0",
            "0 Stationary 10,40 d0,0 | 2 Ended 50,40 d0,0",
            "0 Ended 10,40 d0,0",
        ], seen);
        // The last frame lists the mouse touch alone, so index 1 is past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => input.GetTouch(1));
    }

    [Fact]
    public void Each_touch_is_told_whether_it_lies_over_a_canvas_element()
    {
        using var t = new TestHost([Scenes.One("UI", s =>
        {
            var canvas = s.Create<Canvas>("Canvas");
            // The reference size equals the window size, so canvas units match pixels. The panel's
            // 0.25 and 0.5 of 960 by 640 give 240,320, where finger 1 presses; finger 2 at 700,320
            // misses it.
            canvas.referenceResolution = new Vector2(960, 640);
            s.Create<EventSystem>("EventSystem");
            var panel = s.Create("Panel", canvas.transform);
            panel.AddComponent<UiRect>().Place(new Vector2(0.25f, 0.5f), new Vector2(200, 200));
            panel.AddComponent<UiImage>();
        })], width: 960, height: 640);
        t.Platform.PressTouch(1, 240, 320);
        t.Platform.PressTouch(2, 700, 320);
        t.Step();
        var ui = UiInput.For(t.Host);
        var events = EventSystem.Current(t.Host)!;
        Assert.True(ui.PointerOverUiAt(1));
        Assert.False(ui.PointerOverUiAt(2));
        // No finger 3 is down: an id that is not in the list answers false and does not throw.
        Assert.False(ui.PointerOverUiAt(3));
        Assert.True(events.IsPointerOverGameObject(1));
        Assert.False(events.IsPointerOverGameObject(2));
        t.Platform.MoveMouse(240, 320);
        t.Step();
        // Without an id the question is about the mouse pointer, which only hovers here with no
        // button down.
        Assert.True(events.IsPointerOverGameObject());
    }
}
