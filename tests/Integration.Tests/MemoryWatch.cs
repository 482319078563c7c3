/*
 * Takes baselines in the constructor, then lets a background thread raise _peak until Stop ends it
 * and returns the differences. Stop joins the thread before reading, so no sample arrives late.
 * Dispose only signals the thread, which covers a test that failed before calling Stop.
 */
using System.Diagnostics;

namespace Integration.Tests;

/// <summary>
/// Bytes allocated by the whole process (all threads) and the peak of its resident memory over its
/// start, sampled every few milliseconds.
/// </summary>
internal sealed class MemoryWatch : IDisposable
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly long _allocatedBefore;
    private readonly long _residentBefore;
    private readonly Thread _sampler;
    private volatile bool _stop;
    private long _peak;

    public MemoryWatch()
    {
        // Clears earlier garbage first, so that it weighs less on the baseline.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        _residentBefore = _peak = Resident();
        _allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        _sampler = new Thread(() =>
        {
            while (!_stop)
            {
                long now = Resident();
                // Only the sampler writes once it runs, so a separate read and exchange lose no
                // update.
                if (now > Interlocked.Read(ref _peak)) Interlocked.Exchange(ref _peak, now);
                Thread.Sleep(5);
            }
        }) { IsBackground = true };
        _sampler.Start();
    }

    public (TimeSpan elapsed, long allocated, long peakGrowth) Stop()
    {
        _stop = true;
        _sampler.Join();
        return (_clock.Elapsed, GC.GetTotalAllocatedBytes(precise: true) - _allocatedBefore, Interlocked.Read(ref _peak) - _residentBefore);
    }

    public void Dispose()
    {
        _stop = true;
    }

    private static long Resident()
    {
        // A Process object caches its figures, so each sample takes a new one.
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }
}
