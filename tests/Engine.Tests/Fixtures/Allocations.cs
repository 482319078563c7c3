namespace Engine.Tests.Fixtures;

/// <summary>
/// Bytes a piece of per-frame work leaves on this thread. The runtime itself allocates now and then
/// on the calling thread (a method compiled again at a higher tier, a string constant used the first
/// time), and when it does depends on how busy the machine is; work that allocates every round shows
/// in every round, so the fewest bytes of a few rounds tell the work's own figure.
/// </summary>
public static class Allocations
{
    public static long Fewest(Func<long> round, int rounds = 3)
    {
        long fewest = long.MaxValue;
        for (int i = 0; i < rounds && fewest > 0; i++) fewest = Math.Min(fewest, round());
        return fewest;
    }

    public static long Fewest(Action round, int rounds = 3) => Fewest(() =>
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        round();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }, rounds);
}
