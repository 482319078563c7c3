/*
 * Checks that overlong text is shortened wherever it is kept: by Log.Cut itself, by Log on its way
 * to the sink and the error list, and by AnalyticsService on its way to memory and disk. The
 * analytics test writes real files into a temp folder whose name carries a fresh GUID; xUnit
 * builds one instance per test case and disposes it afterwards, so cases share no files. The last
 * test holds AnalyticsService.Record to JsonSerializer's output, character for character.
 */
using System.Text.Json;

namespace Engine.Tests;

/// <summary>Text from outside (a server's reply) in log lines and analytics records is cut, and the analytics file kept small.</summary>
public sealed class OutsideTextTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ovoleta-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, so the cases that never write one need this
        // check.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("market://details?id=com.some.app", 160, "market://details?id=com.some.app")]
    [InlineData("abcdef", 3, "abc…")]
    [InlineData("ab\U0001F642cd", 3, "ab…")] // never half of a character
    [InlineData(null, 10, "")]
    public void Outside_text_is_cut_to_its_length_with_an_ellipsis(string? text, int max, string shown)
        => Assert.Equal(shown, Log.Cut(text, max));

    [Fact]
    public void A_line_of_a_megabyte_reaches_the_console_cut()
    {
        var log = new Log();
        var seen = new List<LogLine>();
        log.Sink = seen.Add;

        log.Warning("Refused to open '" + new string('x', 1 << 20) + "'");
        log.Error(new string('y', 1 << 20));

        // The limit counts the whole line, the "Refused to open '" prefix included; the one extra
        // character is the ellipsis.
        Assert.All(seen, l => Assert.Equal(Log.MaxLine + 1, l.Text.Length));
        Assert.EndsWith("…", seen[0].Text);
        Assert.Equal(Log.MaxLine + 1, Assert.Single(log.Errors).Length);
    }

    [Fact]
    public void The_analytics_log_stays_under_its_cap_and_keeps_one_older_file()
    {
        var file = Path.Combine(_folder, "analytics.log");
        var analytics = new AnalyticsService(file, new Log());
        string reply = "market://details/?id=" + new string('x', 50 << 20);

        // One record in a hundred carries the huge reply, 120 of them, starting with i = 0.
        for (int i = 0; i < 12_000; i++) analytics.LogEvent("prepostAd", "pread_click", i % 100 == 0 ? reply : "id=com.some.app");

        Assert.InRange(new FileInfo(file).Length, 1, AnalyticsService.MaxFileBytes);
        Assert.InRange(new FileInfo(file + ".1").Length, AnalyticsService.MaxFileBytes / 2, AnalyticsService.MaxFileBytes);
        // Exactly two names: a further rollover has to replace the ".1" file, not add a ".2".
        // GetFiles promises no order, hence the sort.
        Assert.Equal(new[] { "analytics.log", "analytics.log.1" }, Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
        // Only the records with the long reply contain "details". Parsing one shows that the cut
        // happens before the JSON is written, as a cut line would not parse.
        var last = JsonDocument.Parse(File.ReadLines(file).Last(l => l.Contains("details"))).RootElement;
        Assert.Equal(Log.Cut(reply, AnalyticsService.MaxField), last.GetProperty("value").GetString());
        Assert.Equal(AnalyticsService.MaxField + 1, analytics.Events[0].Value.Length);
    }

    // The records were once the serializer's text of an anonymous object; readers of older files and of
    // new ones see one format, whatever characters a server's reply carries.
    [Theory]
    [InlineData("prepostAd", "pread_click", "id=com.some.app", 0L)]
    [InlineData("ra\"te", "<b>&'\\", "d\u00e9j\u00e0 \U0001F642\n\u0001", 638_700_000_001_234_500L)]
    [InlineData("", "", "", 638_700_000_000_000_000L)]
    public void An_analytics_record_keeps_the_format_of_the_serializer(string name, string parameter, string value, long ticks)
    {
        var time = new DateTime(ticks == 0 ? DateTime.UtcNow.Ticks : ticks, DateTimeKind.Utc);
        // The anonymous object's member names and their order fix the keys: time, name, parameter,
        // value. The ticks cover a fraction of 0.12345 s, which the serializer writes without
        // trailing zeros, and a whole second, written with no fraction.
        string expected = JsonSerializer.Serialize(new { time, name, parameter, value });
        Assert.Equal(expected, AnalyticsService.Record(time, new AnalyticsEvent(name, parameter, value)));
    }
}
