/*
 * Checks how the log thins out a line that repeats within one second: the first few are shown, the
 * rest are counted, and one summary gives the count once the second has passed. The clock is a
 * local variable in milliseconds that each test moves by hand, so no real time is involved.
 */
namespace Engine.Tests;

public sealed class LogTests
{
    [Fact]
    public void A_line_repeated_many_times_a_second_is_shown_a_few_times_then_counted_once_the_second_is_over()
    {
        long now = 5_000;
        var sunk = new List<LogLine>();
        var log = new Log { Clock = () => now, Sink = sunk.Add };

        for (int i = 0; i < 100_000; i++)
        {
            log.Warning("Appspot Predownload: the id '' is no plain name; skipped");
            // Ten other lines fall between the repeats, so a repeat must be recognised even when
            // it does not directly follow its like.
            if (i % 10_000 == 0) log.Info("a line of its own " + i);
        }
        // Other lines of the same second still come through, each once.
        Assert.Equal(10, sunk.Count(l => l.Text.StartsWith("a line of its own", StringComparison.Ordinal)));
        Assert.Equal(Log.RepeatsShown, sunk.Count(l => l.Text.Contains("no plain name", StringComparison.Ordinal)));

        // The summary is not written by time alone; it comes out with the next line logged after
        // the second has passed.
        now += 1_000;
        log.Error("the next second");
        // The shown repeats, the ten other lines, the summary and the new error. The summary comes
        // just before the error and keeps the repeated line's level, Warning, so it does not
        // appear in Errors.
        Assert.Equal(Log.RepeatsShown + 10 + 2, sunk.Count);
        var summary = sunk[^2];
        Assert.Equal(LogLevel.Warning, summary.Level);
        Assert.Contains("came " + (100_000 - Log.RepeatsShown) + " more times within a second", summary.Text, StringComparison.Ordinal);
        Assert.Equal("the next second", sunk[^1].Text);
        Assert.Equal(sunk, log.Recent);
        Assert.Equal(["the next second"], log.Errors);
    }

    [Fact]
    public void Repeats_spread_over_seconds_are_each_shown()
    {
        long now = 0;
        var log = new Log { Clock = () => now };
        for (int i = 0; i < 40; i++)
        {
            log.Warning("a picture was not decoded");
            // At 250 ms apart about four lines fall into a second, few enough for each to be
            // shown.
            now += 250;
        }
        Assert.Equal(40, log.Recent.Count);
    }
}
