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
