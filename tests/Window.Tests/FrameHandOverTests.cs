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

/// <summary>Which way frames are shown: the way held set against the other now and then, the quicker kept for a while.</summary>
public sealed class ShowingChoiceTests
{
    private const int Trial = ShowingChoice.TrialFrames, Settling = ShowingChoice.SettlingFrames;
    private const double Sixty = 1.0 / 60, Step = 0.004;

    /// <summary>Feeds frames the way the choice asks for, each costing what <paramref name="cost"/> says of that way; returns the time after them.</summary>
    private static double Run(ShowingChoice choice, int frames, Func<bool, double> cost, double now, double period = 0)
    {
        for (int i = 0; i < frames; i++, now += Math.Max(Step, period)) choice.Note(choice.Presenting, cost(choice.Presenting), now, period);
        return now;
    }

    /// <summary>Feeds uncapped frames for <paramref name="seconds"/>; notes when each trial began and how many frames were drawn off the window.</summary>
    private static double RunFor(ShowingChoice choice, double seconds, Func<bool, double> cost, double now, List<double> trials, out int onWindow)
    {
        onWindow = 0;
        for (double end = now + seconds; now < end; now += Step)
        {
            bool wasTrying = choice.Trying, presenting = choice.Presenting;
            if (!presenting) onWindow++;
            choice.Note(presenting, cost(presenting), now, 0);
            if (choice.Trying && !wasTrying) trials.Add(now);
        }
        return now;
    }

    [Theory]
    [InlineData(0.003, 0.005, true)]
    [InlineData(0.005, 0.003, false)]
    [InlineData(0.004, 0.004, true)]
    public void At_first_the_window_is_timed_then_off_the_window_and_the_lower_typical_cost_is_kept(double offWindow, double onWindow, bool kept)
    {
        var choice = new ShowingChoice();
        // A stray slow frame among those drawn into the window: the typical cost leaves it out.
        double now = Run(choice, Settling + Trial - 1, _ => onWindow, 0);
        Assert.False(choice.Presenting);
        choice.Note(false, 1.0, now, 0);
        Assert.True(choice.Presenting);
        Assert.True(choice.Trying);
        now = Run(choice, Settling + Trial, _ => offWindow, now + Step);
        Assert.Equal(kept, choice.Presenting);
        Assert.False(choice.Trying);
        // Held: frames of the same costs change nothing until the hold is over.
        Run(choice, (int)(0.9 * ShowingChoice.EarlyHoldSeconds / Step), p => p ? offWindow : onWindow, now);
        Assert.Equal(kept, choice.Presenting);
        Assert.False(choice.Trying);
    }

    [Theory]
    [InlineData(0.0035, true)]
    [InlineData(0.0045, false)]
    public void Settling_frames_and_frames_drawn_the_other_way_are_left_out_of_a_trial(double offWindow, bool kept)
    {
        var choice = new ShowingChoice();
        double now = 0;
        // The first frames after a change are slow as the pictures in flight fill or drain: left out...
        for (int i = 0; i < Settling; i++, now += Step) choice.Note(false, 1.0, now, 0);
        // ...and frames drawn off the window while the window is timed (a switch under way) too.
        for (int i = 0; i < 10; i++, now += Step) choice.Note(true, 0.0001, now, 0);
        now = Run(choice, Trial, _ => 0.004, now);
        Assert.True(choice.Presenting);
        for (int i = 0; i < Settling; i++, now += Step) choice.Note(true, 1.0, now, 0);
        Run(choice, Trial, _ => offWindow, now);
        Assert.Equal(kept, choice.Presenting);
    }

    [Fact]
    public void A_choice_is_held_a_second_until_one_keeps_its_way_then_five_seconds_doubling_to_twenty_and_only_the_other_way_is_tried()
    {
        var choice = new ShowingChoice();
        var trials = new List<double>();
        RunFor(choice, 60, p => p ? 0.002 : 0.004, 0, trials, out int onWindow);
        // Each later trial times only the way not held (the held way's latest frames stand for it): the
        // time from one trial to the next is its frames and the hold.
        var holds = trials.Zip(trials.Skip(1), (a, b) => b - a).Skip(1).Select(gap => gap - (Settling + Trial) * Step).ToArray();
        Assert.Equal(new[] { 5.0, 10, 20, 20 }, holds.Select(h => Math.Round(h, 1)));
        Assert.InRange(trials[1] - trials[0], ShowingChoice.EarlyHoldSeconds, ShowingChoice.EarlyHoldSeconds + 2 * (Settling + Trial + 1) * Step);
        // Drawn into the window: the first trial's frames and a trial's worth at each later one, nothing more.
        Assert.Equal(trials.Count * (Settling + Trial), onWindow);
    }

    [Fact]
    public void A_change_of_the_frames_cost_ends_a_long_hold_and_the_choice_after_it_is_held_five_seconds()
    {
        var choice = new ShowingChoice();
        var trials = new List<double>();
        double now = RunFor(choice, 30, p => p ? 0.002 : 0.004, 0, trials, out _);
        Assert.True(choice.Presenting);
        // Another scene: dearer off the window than in it, in the middle of a twenty-second hold.
        trials.Clear();
        Func<bool, double> onQuicker = p => p ? 0.006 : 0.003;
        now = RunFor(choice, 1, onQuicker, now, trials, out _);
        Assert.False(choice.Presenting);
        Assert.Single(trials);
        RunFor(choice, 8, onQuicker, now, trials, out _);
        Assert.Equal(2, trials.Count);
        // From the first to the next: the held way's fresh frames, the other way's, and the five seconds.
        Assert.Equal(ShowingChoice.HoldSeconds, trials[1] - trials[0] - (2 * Trial - 1 + Settling) * Step, 2);
    }

    [Fact]
    public void Under_a_cap_frames_that_keep_their_time_stay_in_the_window_and_the_other_way_is_tried_once_they_miss_it()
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
        // ...but within a trial's worth of them the other way is tried, and the quicker is kept.
        int missed = 0;
        for (; missed < Trial && !choice.Presenting; missed++, now += Sixty) choice.Note(false, 0.025, now, Sixty);
        Assert.True(choice.Presenting, "no trial began while frames missed their time");
        Run(choice, Settling + Trial, dearer, now, Sixty);
        Assert.True(choice.Presenting);
        Assert.False(choice.Trying);
    }
}
