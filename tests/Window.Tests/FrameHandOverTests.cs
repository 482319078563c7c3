using Engine.RaylibBackend;

namespace Window.Tests;

/// <summary>When a drawn frame waits unshown while the next one is worked out.</summary>
public sealed class FrameHandOverTests
{
    private const double Sixty = 1.0 / 60;

    [Theory]
    // Uncapped, throughput is all that counts: always, whatever the frames cost.
    [InlineData(false, 0.001, 0, true)]
    [InlineData(true, 0.050, 0, true)]
    // Under a cap, frames that keep it are shown at once, as before...
    [InlineData(false, 0.010, Sixty, false)]
    [InlineData(false, Sixty, Sixty, false)]
    // ...from a frame that took longer than its time they wait...
    [InlineData(false, 0.020, Sixty, true)]
    // ...and go on waiting while they take half their time or more, so that the waiting, which makes them
    // cheaper, does not switch itself off at once.
    [InlineData(true, 0.010, Sixty, true)]
    [InlineData(true, 0.020, Sixty, true)]
    [InlineData(true, 0.008, Sixty, false)]
    public void A_frame_waits_when_uncapped_or_when_frames_miss_their_time_until_they_take_less_than_half_of_it(
        bool overlapping, double workSeconds, double period, bool expected)
        => Assert.Equal(expected, FrameHandOver.Overlaps(overlapping, workSeconds, period));
}

/// <summary>Which way frames are shown: timed both ways, the quicker kept for a while, then timed again.</summary>
public sealed class ShowingChoiceTests
{
    private const int Trial = ShowingChoice.TrialFrames, Settling = ShowingChoice.SettlingFrames;
    private const double Sixty = 1.0 / 60;

    /// <summary>Feeds frames the way the choice asks for, each costing what <paramref name="cost"/> says of that way; returns the time after them.</summary>
    private static double Run(ShowingChoice choice, int frames, Func<bool, double> cost, double now, double period = 0)
    {
        for (int i = 0; i < frames; i++, now += Math.Max(0.004, period)) choice.Note(choice.Presenting, cost(choice.Presenting), now, period);
        return now;
    }

    /// <summary>A new choice, uncapped, past the first frame (drawn into the window), which starts the first trial.</summary>
    private static ShowingChoice Started()
    {
        var choice = new ShowingChoice();
        Assert.False(choice.Presenting);
        choice.Note(false, 0.004, 0, 0);
        Assert.True(choice.Presenting);
        return choice;
    }

    [Theory]
    [InlineData(0.003, 0.005, true)]
    [InlineData(0.005, 0.003, false)]
    [InlineData(0.004, 0.004, true)]
    public void Both_ways_are_timed_off_the_window_first_and_the_lower_typical_cost_is_kept(double offWindow, double onWindow, bool kept)
    {
        var choice = Started();
        double now = Run(choice, Settling + Trial, _ => offWindow, 0.004);
        Assert.False(choice.Presenting);
        // A stray slow frame among them: the typical cost leaves it out.
        now = Run(choice, Settling + Trial - 1, _ => onWindow, now);
        choice.Note(false, 1.0, now, 0);
        Assert.Equal(kept, choice.Presenting);
        // Held: frames of any cost change nothing until the hold is over.
        Run(choice, 200, p => p == kept ? 1.0 : 0.001, now);
        Assert.Equal(kept, choice.Presenting);
    }

    [Fact]
    public void Settling_frames_and_frames_drawn_the_other_way_are_left_out_of_a_trial()
    {
        var choice = Started();
        // The first frames after a change are slow as the pictures in flight fill: left out.
        for (int i = 0; i < Settling; i++) choice.Note(true, 1.0, 0.004 * (i + 1), 0);
        // A frame drawn the other way while off-window is tried (a switch under way) is left out too.
        choice.Note(false, 0.0001, 0.03, 0);
        double now = Run(choice, Trial, _ => 0.004, 0.04);
        Assert.False(choice.Presenting);
        now = Run(choice, Settling + Trial, _ => 0.0035, now);
        Assert.False(choice.Presenting);
    }

    [Fact]
    public void The_first_choices_are_held_a_second_and_later_ones_five_and_then_both_ways_are_timed_again()
    {
        var choice = Started();
        Func<bool, double> offQuicker = p => p ? 0.002 : 0.004, onQuicker = p => p ? 0.006 : 0.004;
        double now = Run(choice, 2 * (Settling + Trial), offQuicker, 0.004);
        Assert.True(choice.Presenting);
        // A scene's opening gives way to dearer frames off the window: the early hold lets that show soon.
        now = Run(choice, (int)((ShowingChoice.EarlyHoldSeconds + 0.5) / 0.004), onQuicker, now);
        Assert.False(choice.Presenting);
        // Past the early choices a choice is held for the long hold, whatever the frames cost meanwhile...
        now = Run(choice, (int)(3 * (ShowingChoice.EarlyHoldSeconds + 0.5) / 0.004), offQuicker, now);
        Assert.True(choice.Presenting);
        now = Run(choice, (int)((ShowingChoice.HoldSeconds / 2) / 0.004), onQuicker, now);
        Assert.True(choice.Presenting);
        // ...and then both ways are timed again.
        Run(choice, (int)(2.0 / 0.004), onQuicker, now);
        Assert.False(choice.Presenting);
    }

    [Fact]
    public void Under_a_cap_frames_that_keep_their_time_stay_in_the_window_and_both_ways_are_timed_once_they_miss_it()
    {
        var choice = new ShowingChoice();
        bool everPresented = false;
        double now = 0;
        for (int i = 0; i < 20 * 60; i++, now += Sixty)
        {
            choice.Note(choice.Presenting, 0.010, now, Sixty);
            everPresented |= choice.Presenting;
        }
        Assert.False(everPresented);
        // The scene grows dearer than its time: a few frames that miss it change nothing...
        Func<bool, double> dearer = p => p ? 0.012 : 0.025;
        now = Run(choice, 4, dearer, now, Sixty);
        Assert.False(choice.Presenting);
        // ...but within a trial's worth of them both ways are timed, and the quicker is kept.
        int missed = 0;
        for (; missed < Trial && !choice.Presenting; missed++, now += Sixty) choice.Note(false, 0.025, now, Sixty);
        Assert.True(choice.Presenting, "no trial began while frames missed their time");
        Run(choice, 2 * (Settling + Trial), dearer, now, Sixty);
        Assert.True(choice.Presenting);
    }
}
