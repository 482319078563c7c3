/*
 * Hold answers false before Begin and after Release, and true in between, when it queues the
 * action for Release to run.
 */
using Engine.RaylibBackend;

namespace Window.Tests;

/// <summary>The sound calls a worker makes while the window opens wait for the window's thread.</summary>
public sealed class StartHoldTests
{
    [Fact]
    public void Calls_of_the_start_wait_in_order_and_are_made_on_the_thread_that_ends_it_later_ones_at_once()
    {
        var hold = new StartHold();
        var made = new List<(string call, int thread)>();
        Assert.False(hold.Hold(() => { }), "Nothing is held before the start begins");

        hold.Begin();
        var worker = new Thread(() =>
        {
            foreach (var name in new[] { "play music", "stop click", "volume" })
                Assert.True(hold.Hold(() => made.Add((name, Environment.CurrentManagedThreadId))));
        });
        worker.Start();
        // Once the worker has ended, all three calls are handed over, so an empty list means they
        // are waiting.
        worker.Join();
        Assert.Empty(made);

        hold.Release();
        int here = Environment.CurrentManagedThreadId;
        Assert.Equal(new[] { ("play music", here), ("stop click", here), ("volume", here) }, made);

        Assert.False(hold.Hold(() => made.Add(("late", here))));
        // A second Release repeats nothing, and the refused late call was not kept either.
        hold.Release();
        Assert.Equal(3, made.Count);
    }
}
