/*
 * Checks how the host turns raw frame lengths into game time, unscaled time, real time and fixed
 * physics steps. The tests set the time scale, step a headless host by chosen lengths and read the
 * clock, or record the steps through FixedStepHooks and a component's FixedUpdate. The raw length
 * is capped at a third of a second first and scaled afterwards; real time takes neither into
 * account.
 */
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class TimeTests
{
    /// <summary>
    /// Notes the delta time seen from inside FixedUpdate, which must read as the fixed step and not
    /// as the length of the frame.
    /// </summary>
    private sealed class FixedCounter : Component
    {
        public readonly List<float> Deltas = new();
        protected internal override void FixedUpdate() => Deltas.Add(Time.deltaTime);
    }

    [Theory]
    [InlineData(0.1f, 1f, 0.1f)]
    [InlineData(1.0f, 1f, 1f / 3f)]    // a stall is capped at a third of a second
    [InlineData(0.1f, 0.5f, 0.05f)]
    [InlineData(1.0f, 2f, 2f / 3f)]    // the cap applies before the scale
    [InlineData(0.1f, 0f, 0f)]
    public void One_frame_advances_game_time_by_the_capped_scaled_step(float raw, float scale, float expectedDelta)
    {
        using var t = new TestHost(Scenes.Empty("Main"));
        var time = t.Host.Time;
        time.timeScale = scale;

        t.Step(raw);

        // For a raw second at double scale the cap gives 1/3 and the scale 2/3; the unscaled delta
        // stays 1/3 and real time moves a full second.
        Assert.Equal(expectedDelta, time.deltaTime, 5);
        Assert.Equal(expectedDelta, time.time, 5);
        Assert.Equal(MathF.Min(raw, 1f / 3f), time.unscaledDeltaTime, 5);
        Assert.Equal(raw, time.realtimeSinceStartup, 5);
        Assert.Equal(raw, time.rawDeltaTime, 5);
        Assert.Equal(1, time.frameCount);
    }

    [Theory]
    [InlineData(0.05f, 2, 1f, 5)]
    [InlineData(1f / 60f, 60, 1f, 50)]
    [InlineData(1.0f, 1, 1f, 16)]      // capped to a third: sixteen whole steps
    [InlineData(0.1f, 10, 0.5f, 25)]
    [InlineData(0.1f, 10, 0f, 0)]      // frozen game time runs no physics
    public void Fixed_steps_run_every_two_hundredths_of_game_time_and_read_that_step(float frame, int frames, float scale, int expectedSteps)
    {
        using var t = new TestHost(Scenes.Empty("Main"));
        t.Host.Time.timeScale = scale;
        var counter = t.Host.CreateObject("Physics").AddComponent<FixedCounter>();
        var hookSteps = new List<float>();
        t.Host.FixedStepHooks.Add(hookSteps.Add);
        // An empty frame gets the counter through its Start, which comes after the frame's fixed steps.
        t.Step(0);

        t.Steps(frames, frame);

        // Two frames of 0.05 make 0.1 seconds, or five steps of 0.02. A capped frame of 1/3 holds
        // 16 whole steps, and the 0.013 left over runs none.
        Assert.Equal(expectedSteps, hookSteps.Count);
        Assert.All(hookSteps, s => Assert.Equal(0.02f, s));
        Assert.Equal(expectedSteps, counter.Deltas.Count);
        Assert.All(counter.Deltas, d => Assert.Equal(0.02f, d));
    }

    [Fact]
    public void Real_time_waits_and_game_time_stays_still_while_the_scale_is_zero()
    {
        using var t = new TestHost(Scenes.Empty("Main"));
        t.Steps(4, 0.25f);
        t.Host.Time.timeScale = 0;
        t.Steps(4, 0.25f);

        // Four frames of 0.25 seconds make one second; the four at scale zero add only to the real
        // and unscaled clocks.
        Assert.Equal(1f, t.Host.Time.time, 5);
        Assert.Equal(2f, t.Host.Time.realtimeSinceStartup, 5);
        Assert.Equal(2f, t.Host.Time.unscaledTime, 5);
    }

    [Fact]
    public void Steps_lost_to_a_slow_fast_forwarded_frame_do_not_come_back_as_a_burst()
    {
        using var t = new TestHost(Scenes.Empty("Main"));
        var hookSteps = new List<long>();
        t.Host.FixedStepHooks.Add(_ => hookSteps.Add(t.Host.Time.frameCount));
        t.Host.Time.timeScale = 4;
        // These frames ask for 4/3 seconds of game time each, which is over 66 fixed steps in a
        // single frame.
        t.Steps(3, 1f / 3f);

        t.Host.Time.timeScale = 1;
        hookSteps.Clear();
        t.Steps(5, 0.02f);

        // Three frames have gone by, so the next five are numbered 4 to 8, with one step in each.
        // A backlog would show as repeated numbers.
        Assert.Equal([4L, 5, 6, 7, 8], hookSteps);
    }
}
