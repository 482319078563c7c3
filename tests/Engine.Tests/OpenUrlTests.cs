/*
 * Checks which links App.OpenURL hands to the platform's opener and how it reports the others. The
 * test platform records opened links in OpenedUrls and can act as if the opener were missing.
 * Results are read from that list, the host's log and the LinkFailed event.
 */
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class OpenUrlTests
{
    /// <summary>
    /// A null second value means the link is refused. Schemes match in any letter case and the link
    /// keeps its spelling; white space around it is trimmed, but a control character left inside
    /// refuses it.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/a?b=c", "http://example.com/a?b=c")]
    [InlineData("https://example.com", "https://example.com")]
    [InlineData("HTTPS://EXAMPLE.COM/", "HTTPS://EXAMPLE.COM/")]
    [InlineData("market://details/?id=com.brenvik.kids", "market://details/?id=com.brenvik.kids")]
    [InlineData("  https://example.com/x \n", "https://example.com/x")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("mailto:someone@example.com", null)]
    [InlineData("ftp://example.com/file", null)]
    [InlineData("itms-apps://itunes.apple.com/app/id1", null)]
    [InlineData("xterm -e rm -rf ~", null)]
    [InlineData("", null)]
    [InlineData("https://example.com/a\nhttps://other.example/b", null)]
    [InlineData("https://example.com/a\r\n--new-window", null)]
    [InlineData("market://details?id=com.a\tb", null)]
    [InlineData("https://example.com/\u0000x", null)]
    [InlineData("https://example.com/\u007f", null)]
    public void Only_http_https_and_market_links_reach_the_desktop_opener(string url, string? opened)
    {
        using var t = new TestHost(Scenes.Empty("Main"));

        t.Host.App.OpenURL(url);

        Assert.Equal(opened == null ? [] : [opened], t.Platform.OpenedUrls);
        Assert.Equal(opened == null, t.Host.Log.Recent.Any(l => l.Level == LogLevel.Warning && l.Text.Contains("Refused", StringComparison.Ordinal)));
        // Holds for refused links too, so a line break or tab in a link must not reach the log
        // text as it is.
        Assert.DoesNotContain(t.Host.Log.Recent, l => l.Text.Any(char.IsControl));
    }

    [Theory]
    [InlineData("https://example.com", false, 0)]
    [InlineData("https://example.com", true, 1)]
    [InlineData("file:///etc/passwd", false, 1)]
    public void A_link_refused_or_not_opened_is_reported_on_the_main_thread_with_a_log_line(string url, bool openerMissing, int reports)
    {
        using var t = new TestHost(Scenes.Empty("Main"));
        t.Platform.OpenerMissing = openerMissing;
        var failed = new List<(string url, int thread)>();
        // Recording the thread with the link lets one comparison check both; the test's own thread
        // drives the host and so is the main thread.
        t.Host.App.LinkFailed += u => failed.Add((u, Environment.CurrentManagedThreadId));

        t.Host.App.OpenURL(url);
        // The step gives a report that is passed on to the main thread the chance to arrive before
        // the checks.
        t.Step();

        // With zero reports Repeat yields an empty sequence, so a link that opens must raise no
        // event.
        Assert.Equal(Enumerable.Repeat((url, Environment.CurrentManagedThreadId), reports), failed);
        Assert.Equal(reports, t.Host.Log.Recent.Count(l => l.Level == LogLevel.Warning));
    }
}
