/*
 * Drives canvas widgets with simulated keys, mouse and typing, then checks their values, their
 * callbacks and the input axes. A test builds its widgets in the callback given to CanvasStage,
 * feeds the platform an input, steps the host so that the widgets see it, and reads the result.
 * Button and joystick messages go to ui.Journal in order, while the slider, multi-line text box
 * and scroll tests gather callbacks in lists of their own. Mouse positions are in pixels with y
 * growing downward; widget sizes and offsets are in canvas units with y growing upward, two units
 * to a pixel.
 */
using System.Numerics;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

/// <summary>The slider, the text box, the joystick, key-bound buttons and the scroll view's glide, on a 1080x1920 canvas shown at half size.</summary>
public class CanvasWidgetTests
{
    /// <summary>
    /// The keys go down in separate frames so that the journal's order is fixed. The journal is
    /// compared as a whole, so one extra press, release or click fails the test.
    /// </summary>
    [Fact]
    public void A_bound_key_presses_and_releases_its_button_as_a_finger_would_and_two_can_be_held_together()
    {
        Button gas = null!, left = null!;
        using var ui = new CanvasStage((u, s) =>
        {
            gas = u.ButtonAt(s, "Gas", u.Canvas.transform, new Vector2(0.8f, 0.2f));
            gas.key = Key.Up;
            left = u.ButtonAt(s, "Left", u.Canvas.transform, new Vector2(0.2f, 0.2f));
            left.key = Key.Left;
        });
        ui.T.Platform.PressKey(Key.Up);
        ui.T.Step();
        ui.T.Platform.PressKey(Key.Left);
        ui.T.Step();
        Assert.True(gas.IsPressed && left.IsPressed);
        ui.T.Steps(3);
        ui.T.Platform.ReleaseKey(Key.Up);
        ui.T.Step();
        Assert.False(gas.IsPressed);
        Assert.True(left.IsPressed);
        Assert.Equal(["Gas press", "Left press", "Gas release", "Gas click"], ui.Journal);

        // Covered by a picture, a held key lets go without a click and new presses do nothing.
        var input = UiInput.For(ui.T.Host);
        // The test object serves as the token that Block and Unblock share. The journal compared
        // at the end holds the same four entries as before the block, so Left's let-go logs
        // neither a release nor a click.
        input.Block(this);
        ui.T.Platform.ReleaseKey(Key.Left);
        ui.T.Platform.PressKey(Key.Up);
        ui.T.Step();
        Assert.False(left.IsPressed || gas.IsPressed);
        input.Unblock(this);
        // Up went down under the block and comes up after it is lifted. That must not complete a
        // click, because the button never took the press.
        ui.T.Platform.ReleaseKey(Key.Up);
        ui.T.Step();
        gas.interactable = false;
        ui.T.PressAndRelease(Key.Up);
        Assert.Equal(["Gas press", "Left press", "Gas release", "Gas click"], ui.Journal);
    }

    /// <summary>
    /// Builds a stage with one joystick that journals its moves as "move x,y" and the end of a move
    /// as "end". The caller owns the returned stage and has to dispose it.
    /// </summary>
    private static (CanvasStage ui, Joystick stick) Stick()
    {
        Joystick stick = null!;
        var ui = new CanvasStage((u, s) =>
        {
            // The base is 300 units (150 px) across with its centre at (270, 720) px; the knob travels 50 px.
            var pad = u.Element(s, "Stick", u.Canvas.transform, new Vector2(0.5f, 0.25f), new Vector2(300, 300));
            stick = pad.AddComponent<Joystick>();
            // In canvas units, so 50 px from the centre is full deflection and 20 px to the left
            // gives -20 / 50 = -0.4.
            stick.radius = 100;
            stick.handleRect = u.Element(s, "Knob", pad.transform, new Vector2(0.5f, 0.5f), new Vector2(120, 120)).GetComponent<UiRect>();
            // The invariant culture keeps the decimal point on any machine, and two decimals hide
            // float noise, so the entries can be compared as text.
            stick.onMove.Add(d => u.Journal.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"move {d.X:0.##},{d.Y:0.##}")));
            stick.onMoveEnd.Add(() => u.Journal.Add("end"));
        });
        return (ui, stick);
    }

    /// <summary>
    /// Three frames held off centre and two frames after the release must give exactly three moves
    /// and one end.
    /// </summary>
    [Fact]
    public void The_joystick_dragged_writes_the_axes_and_raises_move_every_frame_off_centre_and_move_end_once_let_go()
    {
        var (ui, stick) = Stick();
        using var _ = ui;
        var input = ui.T.Host.Input;
        ui.T.Platform.PressMouse(270 + 50, 720);
        ui.T.Step();
        Assert.Equal(1f, input.GetAxisRaw("Horizontal"), 3);
        Assert.Equal(0f, input.GetAxisRaw("Vertical"), 3);
        // The knob's offset is the value times the radius: 1 * 100 units to the right.
        Assert.Equal(new Vector2(100, 0), stick.handleRect!.anchoredPosition);
        ui.T.Platform.MoveMouse(270, 720 - 300);   // far past the rim: held to length 1
        ui.T.Step();
        Assert.Equal(1f, input.GetAxis("Vertical"), 3);
        Assert.Equal(0f, stick.GetAxis("Horizontal"), 3);
        ui.T.Platform.MoveMouse(270 - 20, 720);
        ui.T.Step();
        ui.T.Platform.ReleaseMouse();
        ui.T.Step();
        // A second free frame would show an end that is raised again.
        ui.T.Step();
        Assert.Equal(0f, input.GetAxisRaw("Horizontal"));
        Assert.Equal(Vector2.Zero, stick.value);
        Assert.Equal(["move 1,0", "move 0,1", "move -0.4,0", "end"], ui.Journal);

        // Taken away while held, it leaves no axis stuck.
        ui.T.Platform.PressMouse(270, 720 + 50);
        ui.T.Step();
        // A larger pixel y is lower on the screen, which is the negative side of the vertical
        // axis.
        Assert.Equal(-1f, input.GetAxisRaw("Vertical"), 3);
        // No step follows, so clearing the axis and raising the end have to happen during the
        // destruction itself.
        ui.T.Host.DestroyImmediate(stick.gameObject);
        Assert.Equal(0f, input.GetAxisRaw("Vertical"));
        Assert.Equal("end", ui.Journal[^1]);
    }

    /// <summary>
    /// No pointer touches the stick here. Its value comes from the keys and ramps up and back
    /// instead of jumping, and the whole run may raise only one end.
    /// </summary>
    [Fact]
    public void Not_held_the_joystick_follows_the_arrow_keys_eased_and_ends_its_move_when_they_have_settled()
    {
        var (ui, stick) = Stick();
        using var _ = ui;
        ui.T.Platform.PressKey(Key.Right);
        ui.T.Platform.PressKey(Key.Up);
        // Both axes stand at 0.5 after ten steps. That is a length of about 0.71, still inside the
        // rim, so nothing is cut yet.
        ui.T.Steps(10);
        Assert.Equal(0.5f, stick.value.X, 3);
        Assert.Equal(0.5f, stick.value.Y, 3);
        // Twenty more steps are enough for both axes to reach the corner (1, 1). It would be about
        // 1.41 long, so the value is shortened to length 1.
        ui.T.Steps(20);
        Assert.Equal(1f, stick.value.Length(), 3);   // a corner is held to the rim
        ui.T.Platform.ReleaseKey(Key.Right);
        ui.T.Platform.ReleaseKey(Key.Up);
        ui.T.Steps(30);
        Assert.Equal(Vector2.Zero, stick.value);
        Assert.Equal(Vector2.Zero, stick.handleRect!.anchoredPosition);
        Assert.Equal("end", ui.Journal[^1]);
        Assert.Single(ui.Journal, "end");
        Assert.Equal(0f, ui.T.Host.Input.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void The_slider_keeps_its_value_in_range_rounds_whole_numbers_and_follows_a_press_and_a_drag_of_its_knob()
    {
        Slider slider = null!;
        UiRect knob = null!;
        var heard = new List<float>();
        using var ui = new CanvasStage((u, s) =>
        {
            // 800 units (400 px) wide, from x 70 to 470 px, at y 480 px.
            var track = u.Element(s, "Size", u.Canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(800, 60));
            slider = track.AddComponent<Slider>();
            knob = u.Element(s, "Knob", track.transform, new Vector2(0, 0.5f), new Vector2(60, 60)).GetComponent<UiRect>()!;
            slider.handleRect = knob;
            slider.minValue = 1;
            slider.maxValue = 21;
            slider.wholeNumbers = true;
            // Added after the range is set, so changes made by the set-up are not heard.
            slider.onValueChanged.Add(heard.Add);
        });
        Assert.Equal(1f, slider.value);
        // 7.6 rounds to 8, so the 8 written next is no change and stays unheard. 99 is held to 21
        // and -3 to 1, and the last write is silent: five writes, three calls.
        slider.value = 7.6f;
        slider.value = 8f;
        slider.value = 99;
        slider.value = -3;
        slider.SetValueWithoutNotify(11);
        Assert.Equal([8f, 21f, 1f], heard);
        // Measured from the minimum: (11 - 1) / (21 - 1) = 0.5.
        Assert.Equal(0.5f, slider.normalizedValue);
        // The knob is checked after a frame. Its x anchor is the normalized value, and its y
        // anchor keeps the 0.5 it was built with.
        ui.T.Step();
        Assert.Equal(new Vector2(0.5f, 0.5f), knob.anchorMin);

        heard.Clear();
        // 100 of the track's 400 px gives 1 + 0.25 * 20 = 6; the 300 px below give 1 + 0.75 * 20 =
        // 16.
        ui.T.Platform.PressMouse(70 + 100, 480);     // a quarter along
        ui.T.Step();
        Assert.Equal(6f, slider.value);
        ui.T.Platform.MoveMouse(70 + 300, 480);
        ui.T.Step();
        // The point is also 180 px above the track's line, so a drag once begun has to go on after
        // the pointer leaves the slider.
        ui.T.Platform.MoveMouse(900, 300);           // past the end
        ui.T.Step();
        ui.T.Platform.ReleaseMouse();
        ui.T.Step();
        Assert.Equal([6f, 16f, 21f], heard);
        Assert.Equal(new Vector2(1, 0.5f), knob.anchorMin);
    }

    [Fact]
    public void The_text_box_takes_typed_text_at_its_caret_Return_breaks_the_line_Backspace_erases_and_a_press_elsewhere_ends_the_edit()
    {
        InputField box = null!;
        var ended = new List<string>();
        using var ui = new CanvasStage((u, s) =>
        {
            var go = u.Element(s, "Feedback", u.Canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(800, 400));
            box = go.AddComponent<InputField>();
            box.lineType = InputField.LineType.MultiLineNewline;
            box.placeholder = "Your feedback";
            box.onEndEdit.Add(ended.Add);
        });
        Assert.Equal("Your feedback", box.ShownText);
        // Typed while the box has no focus, this text must be dropped, not saved up for the edit
        // that starts below.
        ui.T.Platform.TypeText("lost");
        ui.T.Step();
        Assert.Equal("", box.text);

        ui.T.Tap(270, 480);
        Assert.True(box.isFocused);
        ui.T.Platform.TypeText("Hi!");
        ui.T.Step();
        // Stepped apart from the text on either side, so that the line break lands between "Hi!"
        // and "yo".
        ui.T.PressAndRelease(Key.Enter);
        ui.T.Platform.TypeText("yo");
        ui.T.Step();
        // "yo" loses its o, the caret moves back before the y, and the a goes in there, which
        // makes "ay".
        ui.T.PressAndRelease(Key.Backspace);
        ui.T.PressAndRelease(Key.Left);
        ui.T.Platform.TypeText("a");
        ui.T.Step();
        Assert.Equal("Hi!\nay", box.text);
        // The line break counts as a character: H, i, !, break and a stand before the caret.
        Assert.Equal(5, box.caretPosition);
        Assert.Equal("Hi!\na|y", box.ShownText);
        Assert.Contains(ui.T.Draw.Screen, c => c.command.Kind == DrawKind.Text && c.command.Text == "Hi!\na|y");

        // The box spans 70 to 470 px across and 380 to 580 px down, so this tap is outside it. The
        // listener gets the text without the caret mark.
        ui.T.Tap(20, 20);
        Assert.False(box.isFocused);
        Assert.Equal(["Hi!\nay"], ended);
        Assert.Equal("Hi!\nay", box.ShownText);
    }

    [Fact]
    public void A_single_line_text_box_ends_its_edit_on_Return_and_holds_no_more_than_its_limit()
    {
        InputField box = null!;
        using var ui = new CanvasStage((u, s) =>
        {
            box = u.Element(s, "Name", u.Canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(800, 100)).AddComponent<InputField>();
            box.characterLimit = 4;
        });
        // Focus given from code has to work like a tap, since the typed text is expected to
        // arrive.
        box.ActivateInputField();
        ui.T.Platform.TypeText("abcdef");
        ui.T.Step();
        Assert.Equal("abcd", box.text);
        ui.T.PressAndRelease(Key.Enter);
        Assert.False(box.isFocused);
        Assert.Equal("abcd", box.text);
    }

    [Fact]
    public void Let_go_the_scroll_view_glides_on_slowing_down_stops_at_its_end_and_tells_its_listeners_each_frame_it_moved()
    {
        ScrollRect view = null!;
        var heard = new List<Vector2>();
        using var ui = new CanvasStage((u, s) =>
        {
            view = u.ScrollView(s, 4000);
            view.onValueChanged.Add(heard.Add);
        });
        ui.T.Steps(3);
        Assert.Empty(heard);

        ui.T.Platform.PressMouse(270, 600); ui.T.Step();
        // Four moves of 20 px upward make 160 canvas units, and the content follows the pointer
        // up.
        for (int i = 1; i <= 4; i++) { ui.T.Platform.MoveMouse(270, 600 - 20 * i); ui.T.Step(); }
        ui.T.Platform.ReleaseMouse(); ui.T.Step();
        float atRelease = view.content!.anchoredPosition.Y;
        Assert.Equal(4 * 40f, atRelease, 1);
        Assert.True(view.velocity.Y > 500, $"the drag left {view.velocity}");
        int heardWhileDragging = heard.Count;

        var speeds = new List<float>();
        for (int i = 0; i < 30; i++) { ui.T.Step(); speeds.Add(view.velocity.Y); }
        Assert.True(view.content.anchoredPosition.Y > atRelease + 100, "the content stopped when let go");
        // Strictly falling, so a glide that came to rest within these 30 frames would repeat a
        // zero speed and fail.
        Assert.True(speeds.Zip(speeds.Skip(1)).All(p => p.Second < p.First), "the glide did not slow down");
        Assert.True(heard.Count >= heardWhileDragging + 30);
        Assert.Equal(view.normalizedPosition, heard[^1]);
        Assert.Equal(0, heard[^1].X);

        // Sent toward the end, it stops there.
        view.velocity = new Vector2(0, 100000);
        // At this speed a frame would carry the content far past its end, so this checks the stop
        // and not the slowing down.
        ui.T.Steps(5);
        // The content can travel its own height less the view's, 4000 - 800 = 3200. The normalized
        // y is 1 at the top and 0 here.
        Assert.Equal(4000f - 800f, view.content.anchoredPosition.Y, 1);
        Assert.Equal(Vector2.Zero, view.velocity);
        Assert.Equal(0f, view.normalizedPosition.Y, 3);
        int settled = heard.Count;
        // A view that has come to rest must stop calling its listeners.
        ui.T.Steps(3);
        Assert.Equal(settled, heard.Count);

        view.normalizedPosition = new Vector2(0, 1);
        ui.T.Step();
        Assert.Equal(new Vector2(0, 1), heard[^1]);
    }
}
