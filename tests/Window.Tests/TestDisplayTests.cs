/*
 * Checks how TestDisplay chooses between a shared display and a server of its own, how long it
 * waits for that server and when it starts a second one. Only one test opens a real display; the
 * others pass in a made-up environment lookup, a shell script in Xvfb's place, or a start delegate
 * with a fixed outcome.
 */
namespace Window.Tests;

/// <summary>
/// Window tests run side by side, and on one shared display their windows take each other's focus and
/// clicks: each test starts a display of its own unless it is asked onto DISPLAY.
/// </summary>
public sealed class TestDisplayTests
{
    [Theory]
    [InlineData(":77", null, null)]
    [InlineData(":77", "", null)]
    [InlineData(":77", "0", null)]
    [InlineData(":77", "1", ":77")]
    [InlineData(":77", " Yes ", ":77")]
    [InlineData(":77", "true", ":77")]
    [InlineData(null, "1", null)]
    [InlineData("", "1", null)]
    public void The_existing_display_is_shared_only_when_the_variable_asks_for_it(string? display, string? asked, string? shared)
    {
        // Shared trims and lowercases the answer, so " Yes " counts as yes, while "0" does not; an
        // empty DISPLAY gives null even when sharing is asked for.
        string? Environment(string name) => name == "DISPLAY" ? display : name == TestDisplay.OnDisplayVariable ? asked : null;
        Assert.Equal(shared, TestDisplay.Shared(Environment));
    }

    [DrivenWindowFact]
    public void A_driven_test_gets_a_running_display_of_its_own_even_with_DISPLAY_set()
    {
        if (TestDisplay.Existing != null) return; // asked onto DISPLAY: sharing it is what was wanted
        using var display = TestDisplay.Open();
        Assert.NotEqual(Environment.GetEnvironmentVariable("DISPLAY"), display.Name);
        // The size comes from the 1280x1024x24 screen that Start asks Xvfb for by default.
        Assert.Equal("1280 1024", new XdoTool(display.Name).DisplayGeometry());
    }

    [Fact]
    public void A_server_that_answers_late_is_waited_for_while_it_lives()
    {
        if (!File.Exists("/bin/sh")) return;
        // A loaded machine: the number comes after more than ten seconds.
        var (display, died, why) = TestDisplay.Start(TimeSpan.FromSeconds(30), "/bin/sh", new[] { "-c", "sleep 11; echo 57; exec sleep 60" });
        // The script sleeps on after printing 57, so the process is still alive here and Dispose
        // has to kill it; using accepts a null display.
        using (display)
        {
            Assert.True(display != null, why);
            Assert.Equal(":57", display!.Name);
            Assert.False(died);
        }
    }

    [Fact]
    public void A_server_that_ends_without_a_number_is_reported_at_once_with_what_it_said()
    {
        if (!File.Exists("/bin/sh")) return;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The bound is two minutes, so finishing within ten seconds shows that the closed output
        // ended the wait, not the time-out.
        var (display, died, why) = TestDisplay.Start(TestDisplay.LastResort, "/bin/sh", new[] { "-c", "echo 'server already running' >&2; exit 1" });
        Assert.Null(display);
        Assert.True(died);
        Assert.Contains("server already running", why);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"waited {clock.Elapsed} on a server that had ended");
    }

    [Fact]
    public void A_start_is_tried_once_more_only_when_the_server_died()
    {
        int starts = 0;
        // A died result leads to a second start, and the message joins both reasons: "ended 1;
        // again: ended 2".
        var died = Assert.Throws<InvalidOperationException>(() => TestDisplay.Open(() => { starts++; return (null, true, "ended " + starts); }));
        Assert.Equal(2, starts);
        Assert.Contains("ended 1", died.Message);
        Assert.Contains("ended 2", died.Message);

        starts = 0;
        // With died false the first reason is thrown unchanged and no second start is made.
        var silent = Assert.Throws<InvalidOperationException>(() => TestDisplay.Open(() => { starts++; return (null, false, "silent"); }));
        Assert.Equal(1, starts);
        Assert.Equal("silent", silent.Message);
    }
}
