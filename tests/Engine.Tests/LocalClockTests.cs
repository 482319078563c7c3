/*
 * Checks the host's clock in its two states: set, when it starts from a given moment and moves
 * with stepped frames and explicit advances, and released, when it reads the system time. Results
 * are compared with a fixed local noon or with a bracket around DateTime.Now.
 */
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class LocalClockTests
{
    private static readonly DateTime Noon = new(2031, 3, 14, 12, 0, 0, DateTimeKind.Local);

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(60, 0, 1)]            // a second of stepped frames is a second of the clock
    [InlineData(600, 0, 10)]
    [InlineData(60, 0.9, 77761)]      // a jump of 0.9 days on top of the frames
    public void A_set_clock_runs_on_from_the_set_moment_with_the_hosts_frames(int frames, double daysAdvanced, double seconds)
    {
        using var test = new TestHost(Scenes.Empty("Main"));
        var clock = test.Host.Clock;
        // Frames stepped before Set must not count towards the time after it.
        test.Steps(5);
        clock.Set(Noon);
        test.Steps(frames);
        // 0.9 days are 77,760 seconds; with the one second from 60 frames that makes the expected
        // 77,761.
        clock.Advance(TimeSpan.FromDays(daysAdvanced));
        Assert.True(clock.IsSet);
        Assert.Equal(seconds, (clock.Now - Noon).TotalSeconds, 3);
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);
        Assert.Equal(clock.Now.ToUniversalTime(), clock.UtcNow);
    }

    [Fact]
    public void A_universal_time_is_set_as_the_same_moment_in_local_time_and_a_released_clock_reads_the_system()
    {
        using var test = new TestHost(Scenes.Empty("Main"));
        var clock = test.Host.Clock;
        var before = DateTime.Now;
        Assert.False(clock.IsSet);
        Assert.InRange(clock.Now, before.AddSeconds(-1), DateTime.Now.AddSeconds(1));

        clock.Set(Noon.ToUniversalTime());
        // DateTime equality compares ticks and ignores Kind, so where local time differs from UTC
        // this holds only if Set converted the value.
        Assert.Equal(Noon, clock.Now);
        Assert.Equal(Noon.Date, clock.Today);
        clock.Release();
        Assert.InRange(clock.Now, before.AddSeconds(-1), DateTime.Now.AddSeconds(1));
    }
}
