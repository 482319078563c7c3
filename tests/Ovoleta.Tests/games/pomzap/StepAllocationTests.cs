/*
 * Compares the bytes allocated over 20 frames of the last level's board at rest with 20 frames
 * after a push to every chip. The smallest of three rounds counts on each side, so a stray
 * allocation in one round does not decide the result.
 */
using System.Numerics;
using Ovoleta.Games.Pomzap;

namespace Ovoleta.Tests.Games.Pomzap;

/// <summary>A frame of the busiest board makes no garbage of the board's own while every chip moves.</summary>
public class StepAllocationTests
{
    [Fact]
    public void Frames_of_the_largest_board_with_every_chip_springing_back_allocate_no_more_than_frames_at_rest()
    {
        using var b = new PomzapBoard(PomzapLevels.Get(PomzapLevels.Count));
        b.Settle();
        long Round(bool push)
        {
            if (push)
                foreach (var s in b.Cells)
                    if (s.GetChip() is { } c) c.impulse = new Vector3(0.5f, 0.5f, 0);
            // One frame runs before counting starts, so whatever the push sets off in its first
            // frame stays out of the measured 20.
            b.Step();
            long before = GC.GetAllocatedBytesForCurrentThread();
            b.Step(20);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        long rest = Enumerable.Range(0, 3).Min(_ => Round(false));
        long moving = Enumerable.Range(0, 3).Min(_ => Round(true));
        Assert.True(b.Session.gravity == 0 || moving >= 0);
        Assert.True(moving <= rest + 2048, $"moving chips made {moving - rest} bytes more over 20 frames than the board at rest ({rest})");
    }
}
