/*
 * Checks the named axes and buttons laid over keys, mouse and fed-in values. Tests press and
 * release through the platform, step the host and read the input state, once raw and once eased
 * where the two differ. A step without a length is a frame of 1/60 s, and key axes ease at 3 per
 * second, which is 0.05 a frame. The last test goes past the host and feeds frames to the input
 * state directly, to measure its allocations alone.
 */
using System.Numerics;
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class VirtualInputTests
{
    private static TestHost Host() => new(Scenes.Empty("Main"), width: 960, height: 640);

    [Theory]
    [InlineData(Key.Right, "Horizontal", 1)]
    [InlineData(Key.D, "Horizontal", 1)]
    [InlineData(Key.Left, "Horizontal", -1)]
    [InlineData(Key.A, "Horizontal", -1)]
    [InlineData(Key.Up, "Vertical", 1)]
    [InlineData(Key.W, "Vertical", 1)]
    [InlineData(Key.Down, "Vertical", -1)]
    [InlineData(Key.S, "Vertical", -1)]
    public void An_arrow_or_WASD_key_gives_its_axis_the_full_raw_value_at_once_and_the_eased_value_a_frame_of_travel(Key key, string axis, int sign)
    {
        using var t = Host();
        t.Platform.PressKey(key);
        t.Step();
        Assert.Equal(sign, t.Host.Input.GetAxisRaw(axis));
        // Travel at 3 per second over one frame of 1/60 s gives 0.05, while the raw value is
        // already at full.
        Assert.Equal(sign * 3f / 60f, t.Host.Input.GetAxis(axis), 4);
        string other = axis == "Horizontal" ? "Vertical" : "Horizontal";
        Assert.Equal(0, t.Host.Input.GetAxisRaw(other));
    }

    [Fact]
    public void The_eased_axis_reaches_full_in_a_third_of_a_second_snaps_to_rest_on_a_reversal_and_glides_back_on_real_time()
    {
        using var t = Host();
        var input = t.Host.Input;
        t.Platform.PressKey(Key.Right);
        // Ten frames of 0.05 give 0.5 and twenty give 1; the five after that show that the value
        // stops at the limit.
        t.Steps(10);
        Assert.Equal(0.5f, input.GetAxis("Horizontal"), 3);
        t.Steps(10);
        Assert.Equal(1f, input.GetAxis("Horizontal"), 3);
        t.Steps(5);
        Assert.Equal(1f, input.GetAxis("Horizontal"), 3);

        // Both sides held cancel out; letting go of one reverses at once through 0.
        t.Platform.PressKey(Key.Left);
        t.Step();
        Assert.Equal(0, input.GetAxisRaw("Horizontal"));
        t.Platform.ReleaseKey(Key.Right);
        t.Step();
        Assert.Equal(-1, input.GetAxisRaw("Horizontal"));
        // The value was near 1 before the reversal. Gliding down would leave it far above 0, so
        // -0.05 shows that it was put to 0 first and then took one frame of travel.
        Assert.Equal(-0.05f, input.GetAxis("Horizontal"), 3);
        t.Steps(19);
        Assert.Equal(-1f, input.GetAxis("Horizontal"), 3);

        // Let go at time scale 0 it still falls back, as a stick does in a paused game.
        t.Host.Time.timeScale = 0;
        t.Platform.ReleaseKey(Key.Left);
        // Four frames take back 4 · 0.05 = 0.2, from -1 to -0.8. The next sixteen must land on 0
        // exactly, without passing it.
        t.Steps(4);
        Assert.Equal(0, input.GetAxisRaw("Horizontal"));
        Assert.Equal(-0.8f, input.GetAxis("Horizontal"), 3);
        t.Steps(16);
        Assert.Equal(0f, input.GetAxis("Horizontal"));
    }

    [Fact]
    public void The_mouse_axes_are_the_pointer_motion_with_y_up_raw_and_eased_alike()
    {
        using var t = Host();
        var input = t.Host.Input;
        t.Platform.MoveMouse(100, 100);
        // The first step takes in the jump to 100,100; the second has no motion left, so the axis
        // reads 0.
        t.Step();
        t.Step();
        Assert.Equal(0, input.GetAxisRaw("Mouse X"));
        // 30 pixels to the right read as 3, so a pixel counts 0.1. The y goes from 100 to 80,
        // which is upward, and gives +2.
        t.Platform.MoveMouse(130, 80);
        t.Step();
        Assert.Equal(3f, input.GetAxisRaw("Mouse X"), 4);
        Assert.Equal(2f, input.GetAxisRaw("Mouse Y"), 4);
        Assert.Equal(3f, input.GetAxis("Mouse X"), 4);
        Assert.Equal(2f, input.GetAxis("Mouse Y"), 4);
        t.Step();
        Assert.Equal(0, input.GetAxis("Mouse X"));
    }

    /// <summary>
    /// Each row names either a key or a mouse button and leaves the other null; the test body
    /// relies on exactly one being set.
    /// </summary>
    public static TheoryData<string, Key?, int?> Buttons => new()
    {
        { "Fire1", Key.LeftControl, null }, { "Fire1", null, 0 },
        { "Fire2", Key.LeftAlt, null }, { "Fire2", null, 1 },
        { "Submit", Key.Space, null },
        { "Cancel", Key.Backspace, null },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_virtual_button_goes_down_is_held_and_comes_up_with_its_key_or_mouse_button(string name, Key? key, int? mouse)
    {
        using var t = Host();
        var input = t.Host.Input;
        var seen = new List<string>();
        // Notes down, held and up in that order. Down and up last one frame each, and in the frame
        // of the release held is already false.
        void Note() => seen.Add($"{input.GetButtonDown(name)} {input.GetButton(name)} {input.GetButtonUp(name)}");
        if (key is { } k) t.Platform.PressKey(k); else t.Platform.PressMouse(10, 10, mouse!.Value);
        t.Step(); Note();
        t.Step(); Note();
        if (key is { } k2) t.Platform.ReleaseKey(k2); else t.Platform.ReleaseMouse(mouse!.Value);
        t.Step(); Note();
        t.Step(); Note();
        Assert.Equal(["True True False", "False True False", "False False True", "False False False"], seen);
    }

    [Fact]
    public void No_row_of_the_table_reads_Escape_or_Return_and_no_two_buttons_share_a_key()
    {
        var rows = InputMap.Default();
        Assert.All(rows, r => Assert.DoesNotContain(r.Keys, k => k is Key.Escape or Key.Enter));
        var keys = rows.SelectMany(r => r.Keys).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        // Pins the order of the rows as well as their names, so adding or moving a row fails here.
        Assert.Equal(["Horizontal", "Vertical", "Mouse X", "Mouse Y", "Fire1", "Fire2", "Submit", "Cancel"], rows.Select(r => r.name));

        using var t = Host();
        t.Platform.PressKey(Key.Escape);
        t.Platform.PressKey(Key.Enter);
        t.Step();
        Assert.All(rows, r => Assert.False(t.Host.Input.GetButtonDown(r.name), r.name));
    }

    [Fact]
    public void With_the_input_switched_off_axes_read_zero_and_buttons_stay_up_and_an_unknown_name_is_an_error()
    {
        using var t = Host();
        var input = t.Host.Input;
        t.Platform.PressKey(Key.Right);
        t.Platform.PressKey(Key.Space);
        t.Step();
        // No step follows, so the switch has to act on the reads themselves, even with two keys
        // held.
        input.Enabled = false;
        Assert.Equal(0, input.GetAxis("Horizontal"));
        Assert.Equal(0, input.GetAxisRaw("Horizontal"));
        Assert.False(input.GetButtonDown("Submit"));
        Assert.False(input.GetButton("Submit"));
        // The name is checked even while the input is off, so a misspelt axis throws and does not
        // pass as 0.
        var e = Assert.Throws<ArgumentException>(() => input.GetAxis("Jump"));
        Assert.Contains("\"Jump\"", e.Message);
    }

    [Fact]
    public void A_value_fed_in_by_an_on_screen_control_adds_to_the_keys_within_the_range()
    {
        using var t = Host();
        var input = t.Host.Input;
        input.FeedAxis("Vertical", 0.4f);
        t.Step();
        // A fed value is not eased: it shows in full after one frame, where a key would have
        // reached 0.05.
        Assert.Equal(0.4f, input.GetAxis("Vertical"), 4);
        Assert.Equal(0.4f, input.GetAxisRaw("Vertical"), 4);
        t.Platform.PressKey(Key.Up);
        t.Step();
        // The key's 1 and the fed 0.4 add up to 1.4, which is cut to 1. Feeding 0 then leaves the
        // key's 1 alone.
        Assert.Equal(1f, input.GetAxisRaw("Vertical"));
        input.FeedAxis("Vertical", 0);
        Assert.Equal(1f, input.GetAxisRaw("Vertical"));
    }

    [Fact]
    public void Reading_axes_buttons_and_touches_in_the_steady_state_allocates_nothing()
    {
        using var t = Host();
        var input = t.Host.Input;
        t.Platform.PressKey(Key.Right);
        t.Platform.PressTouch(3, 100, 100);
        t.Platform.PressTouch(4, 200, 100);
        var raw = new RawInput();
        t.Platform.ReadInput(raw);
        // Clearing the fresh presses here and on the touches turns the reading into a plain hold,
        // so replaying it does not start a new press each frame.
        raw.KeysPressed.Clear();
        for (int i = 0; i < raw.Touches.Count; i++) raw.Touches[i] = raw.Touches[i] with { Pressed = false };
        float sum = 0;
        void Frame(int frame)
        {
            // Moves the first finger a pixel each frame, so the touch list has a change to work on
            // and is not measured idle.
            raw.Touches[0] = raw.Touches[0] with { Position = new Vector2(100 + frame, 100) };
            input.BeginFrame(raw, 640, 1 / 60f);
            sum += input.GetAxis("Horizontal") + input.GetAxisRaw("Vertical") + input.GetAxis("Mouse X");
            if (input.GetButton("Fire1") || input.GetButtonDown("Submit")) sum++;
            for (int i = 0; i < input.touchCount; i++) sum += input.GetTouch(i).position.X;
        }
        // Lets the first frames set up what they need before anything is measured.
        for (int frame = 0; frame < 5; frame++) Frame(frame);

        // Counts on across repeated runs of the measured block, so the finger keeps moving
        // forward.
        int next = 5;
        Assert.Equal(0, Allocations.Fewest(() =>
        {
            for (int i = 0; i < 100; i++) Frame(next++);
        }));
        // Uses the sum, so the reads have a visible result, and shows that they did not all give
        // 0.
        Assert.True(sum > 0);
    }
}
