/*
 * Checks the timed calls a component makes by method name: scheduling once or repeatedly,
 * cancelling, and asking what is pending. Make builds a fresh host with one Caller in it, and a
 * schedule comes either from the Caller's own Update in frame 1 or from the test itself before any
 * step. Tick notes the frame number, so a test steps the host in frames of 0.125 s and compares
 * the noted frames with the expected ones. Delay and Period must be set before the first step,
 * because Update reads them in frame 1 alone.
 */
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class TimedCallTests
{
    /// <summary>Notes the frame of every call of <see cref="Tick"/>; schedules itself when told.</summary>
    private sealed class Caller : Component
    {
        public readonly List<long> Calls = new();
        /// <summary>
        /// A negative value means not asked for. Period is looked at first, so a repeating schedule
        /// wins over a single one, and with both left at -1 nothing is scheduled from Update.
        /// </summary>
        public float Delay = -1, Period = -1;
        public bool Reschedule;

        protected internal override void Update()
        {
            // Without this guard each frame would add a further schedule and the noted frames
            // would pile up.
            if (Time.frameCount != 1) return;
            if (Period >= 0) InvokeRepeating(nameof(Tick), Delay, Period);
            else if (Delay >= 0) Invoke(nameof(Tick), Delay);
        }

        private void Tick()
        {
            Calls.Add(Time.frameCount);
            // Scheduling with delay 0 from inside the call must land in the next frame; run in the
            // same frame it would go round without end.
            if (Reschedule) Invoke(nameof(Tick), 0);
        }

        /// <summary>
        /// Never scheduled; it gives the cancel and pending tests a real method name that has no
        /// call waiting.
        /// </summary>
        public void Other() { }
    }

    /// <summary>
    /// The test that calls this owns the host and has to dispose it, hence the using block around
    /// each body.
    /// </summary>
    private static (TestHost, Caller) Make()
    {
        var t = new TestHost(Scenes.Empty("First"));
        var c = t.Host.CreateObject("Caller").AddComponent<Caller>();
        return (t, c);
    }

    // Frames of 0.125 s add up exactly; the schedule is made in frame 1 (game time 0.125 s).
    public static TheoryData<string, float, float, float, long[]> Schedules => new()
    {
        { "once after 0.25 s", 0.25f, -1, 1f, [3] },
        { "once at once waits for the next frame", 0f, -1, 1f, [2] },
        { "repeating every 0.25 s", 0.25f, 0.25f, 1f, [3, 5, 7] },
        { "a period below a frame calls once a frame", 0f, 0.01f, 1f, [2, 3, 4, 5, 6, 7, 8] },
        { "half speed doubles the delay", 0.25f, -1, 0.5f, [5] },
        { "time scale 0 halts every call", 0f, 0.125f, 0f, [] },
    };

    /// <summary>
    /// A delay of 0.25 s set at 0.125 s falls due at 0.375 s, which is frame 3. At half speed a
    /// frame adds 0.0625 s of game time, so the same delay runs from 0.0625 s to 0.3125 s, which is
    /// frame 5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Schedules))]
    public void A_timed_call_runs_on_game_time_at_most_once_a_frame(string _, float delay, float period, float scale, long[] expected)
    {
        var (t, c) = Make();
        using (t)
        {
            c.Delay = delay;
            c.Period = period;
            t.Host.Time.timeScale = scale;
            t.Steps(8, 0.125f);
            Assert.Equal(expected, c.Calls);
            t.AssertNoErrors();
        }
    }

    [Fact]
    public void A_call_that_schedules_itself_again_runs_once_a_frame()
    {
        var (t, c) = Make();
        using (t)
        {
            c.Delay = 0;
            c.Reschedule = true;
            t.Steps(5, 0.125f);
            Assert.Equal([2, 3, 4, 5], c.Calls);
        }
    }

    [Theory]
    [InlineData("by name", false)]
    [InlineData("all", false)]
    [InlineData("another name", true)]
    public void Cancelling_ends_the_pending_calls_and_the_pending_test_follows(string how, bool stillPending)
    {
        var (t, c) = Make();
        using (t)
        {
            c.InvokeRepeating("Tick", 0.25f, 0.25f);
            // Cancelling by name has to remove both schedules; if one were left, the pending test
            // below would still answer true.
            c.InvokeRepeating("Tick", 0.5f, 0.25f); // a second schedule of the same name
            Assert.True(c.IsInvoking("Tick"));
            Assert.True(c.IsInvoking());
            Assert.False(c.IsInvoking("Other"));
            switch (how)
            {
                case "by name": c.CancelInvoke("Tick"); break;
                case "all": c.CancelInvoke(); break;
                case "another name": c.CancelInvoke("Other"); break;
            }
            Assert.Equal(stillPending, c.IsInvoking("Tick"));
            Assert.Equal(stillPending, c.IsInvoking());
            // Eight frames reach 1 s, well past both first due times, so a schedule that outlived
            // its cancelling would show up in Calls.
            t.Steps(8, 0.125f);
            Assert.Equal(stillPending, c.Calls.Count > 0);
        }
    }

    [Fact]
    public void A_once_call_is_no_longer_pending_after_it_ran()
    {
        var (t, c) = Make();
        using (t)
        {
            c.Invoke("Tick", 0.25f);
            // One frame reaches 0.125 s, short of the 0.25 s delay; the two after it reach 0.375
            // s, one frame more than needed, which would expose a second run.
            t.Steps(1, 0.125f);
            Assert.True(c.IsInvoking("Tick"));
            t.Steps(2, 0.125f);
            Assert.Single(c.Calls);
            Assert.False(c.IsInvoking("Tick"));
            Assert.Equal(0, t.Host.Invokes.Count);
        }
    }

    [Theory]
    [InlineData("object switched off", true)]
    [InlineData("component disabled", true)]
    [InlineData("component destroyed", false)]
    [InlineData("object destroyed", false)]
    public void A_pending_call_survives_switching_off_but_not_destruction(string what, bool called)
    {
        var (t, c) = Make();
        using (t)
        {
            c.Invoke("Tick", 0.25f);
            switch (what)
            {
                // Four frames reach 0.5 s, so a call that survives its case has time to run once.
                case "object switched off": c.gameObject.SetActive(false); break;
                case "component disabled": c.enabled = false; break;
                case "component destroyed": c.Destroy(c); break;
                case "object destroyed": c.Destroy(c.gameObject); break;
            }
            t.Steps(4, 0.125f);
            Assert.Equal(called, c.Calls.Count == 1);
            t.AssertNoErrors();
        }
    }

    [Fact]
    public void A_missing_method_is_an_error_in_the_log_and_nothing_else()
    {
        var (t, c) = Make();
        using (t)
        {
            // The bad name must not throw here: it ends up in the error log, and no call stays
            // pending.
            c.Invoke("NoSuchMethod", 0);
            t.Steps(2);
            Assert.Contains(t.Host.Log.Errors, e => e.Contains("NoSuchMethod"));
            Assert.False(c.IsInvoking());
        }
    }
}
