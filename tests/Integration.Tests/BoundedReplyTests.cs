/*
 * Checks that oversized, misleading or endlessly slow replies end as failed requests without the
 * process taking in the whole reply. HostileServer produces one kind of reply per path. The theory
 * sends requests through BVWeb in a headless host while MemoryWatch measures, then checks the
 * error, the empty results, the memory and the log. The other two tests call the transport
 * directly, to pin its clock and the exact byte at which its limit takes hold.
 */
using System.Diagnostics;
using BrenvikWeb;
using Engine;
using Engine.Headless;
using Ovoleta.Shell;
using Xunit.Abstractions;

namespace Integration.Tests;

/// <summary>Tests that measure the process's memory run alone, so that no other test's allocations count.</summary>
[CollectionDefinition(nameof(MemoryMeasured), DisableParallelization = true)]
public sealed class MemoryMeasured;

[Collection(nameof(MemoryMeasured))]
public sealed class BoundedReplyTests : IDisposable
{
    private readonly HostileServer _server = new();
    private readonly HttpClientTransport _transport = new(TimeSpan.FromSeconds(20));
    private readonly ITestOutputHelper _output;

    public BoundedReplyTests(ITestOutputHelper output) => _output = output;

    public void Dispose()
    {
        _transport.Dispose();
        _server.Dispose();
    }

    private const string Refused = "the reply passed the limit of ";

    /// <summary>
    /// Each row holds a name, the path, the kind of request, its byte limit, the error after the
    /// prefix and a part of the log line. The picture is refused for its declared size: 16000 x
    /// 16000 pixels at 4 bytes each would decode to about 977 MiB. An empty reason marks the row
    /// that must run into its time-out.
    /// </summary>
    public static TheoryData<string, string, string, long, string, string> HostileReplies => new()
    {
        { "gzip bomb of 1 GiB", HostileServer.Paths.GzipBomb, "text", WebLimits.Text, WebLimits.TooLargeError, Refused + "256 KiB" },
        { "50 MB body, no length given", HostileServer.Paths.BigBody, "binary", WebLimits.Download, WebLimits.TooLargeError, Refused + "32 MiB" },
        { "50 MB body, length given", HostileServer.Paths.BigDeclaredBody, "text", WebLimits.Text, WebLimits.TooLargeError, Refused + "256 KiB" },
        { "picture declaring 16000x16000", HostileServer.Paths.HugePicture, "image", WebLimits.Picture, "the reply is no picture", "declares 16000x16000 pixels" },
        { "50 MB link", HostileServer.Paths.BigLink, "text", WebLimits.Text, WebLimits.TooLargeError, Refused + "256 KiB" },
        { "reply dripping a byte per 100 ms", HostileServer.Paths.Drip, "text", WebLimits.Text, "", "" },
    };

    [Theory]
    [MemberData(nameof(HostileReplies))]
    public void A_hostile_reply_is_a_failed_request_at_its_limit_and_memory_stays_low(string name, string path, string kind, long limit, string reason, string logged)
    {
        RunStatics.Reset();
        using var t = new TestHost(new SceneDefinition[] { new DelegateScene("Empty", _ => { }) });
        t.Host.Web.Transport = _transport;
        // Measuring starts once the host is up and stops before anything is printed or asserted,
        // so only the request and its frames count.
        using var memory = new MemoryWatch();

        var web = BVWeb.Instance(t.Host);
        var url = _server.BaseUrl + path;
        // Two seconds is the shortest time-out the frame gives a request; the others are refused well before theirs.
        float timeout = reason.Length == 0 ? 2 : 20;
        switch (kind)
        {
            case "image": web.retrieveImage(url, null, timeout, timeout); break;
            case "binary": web.retrieveBinary(url, null, timeout, timeout); break;
            default: web.retrieveText(url, null, timeout, timeout); break;
        }
        // The wait is longer than the longest request time-out of 20 seconds, so a request that
        // times out shows as a wrong error and not as one that never finished.
        Assert.True(t.StepUntilReal(() => web.status, TimeSpan.FromSeconds(30)), "the request never finished");
        var (elapsed, allocated, peakGrowth) = memory.Stop();

        _output.WriteLine($"{name}: \"{web.error}\" after {elapsed.TotalSeconds:0.0} s; allocated {Mib(allocated)}, peak resident growth {Mib(peakGrowth)}");
        Assert.Equal(BVWeb.ErrorPrefix + reason, web.error);
        // A refused reply leaves nothing half read behind: the text is empty, not null, and the
        // other two results are null.
        Assert.Equal(("", null, null), (web.textResult, web.bytesResult, web.imageResult));
        // Reading a reply whole would take at least its size; a refused one costs about its limit.
        Assert.InRange(allocated, 0, 2 * limit + (16 << 20));
        // Resident memory can shrink during the run, so the growth may be negative and has no
        // lower bound.
        Assert.InRange(peakGrowth, long.MinValue, 2 * limit + (96 << 20));
        Assert.True(logged.Length == 0 || t.Host.Log.Contains(logged), "no line says why: " + logged);
    }

    [Fact]
    public async Task A_dripping_reply_is_cut_by_the_transport_clock_though_its_headers_came_at_once()
    {
        // A byte comes every 100 ms, so a clock restarted by each byte would never reach 800 ms.
        // Only one that covers the whole reply can end this request, as no cancellation token is
        // passed in.
        using var impatient = new HttpClientTransport(TimeSpan.FromMilliseconds(800));
        var clock = Stopwatch.StartNew();

        var reply = await impatient.SendAsync(new WebRequestData(_server.BaseUrl + HostileServer.Paths.Drip, null), CancellationToken.None);

        Assert.Equal("Request timeout", reply.Error);
        Assert.InRange(clock.Elapsed, TimeSpan.FromMilliseconds(700), TimeSpan.FromSeconds(5));
    }

    [Fact]
    public async Task A_reply_just_at_its_limit_arrives_whole_and_one_byte_more_is_refused()
    {
        var url = _server.BaseUrl + HostileServer.Paths.BigBody;

        var under = await _transport.SendAsync(new WebRequestData(url, null) { MaxBytes = HostileServer.BigBytes }, CancellationToken.None);
        // The body comes in chunks without a declared length, so the excess shows only by counting
        // what arrives. At a limit of 49,999,999 the last byte is one too many, and the reply
        // comes back with no body at all.
        var over = await _transport.SendAsync(new WebRequestData(url, null) { MaxBytes = HostileServer.BigBytes - 1 }, CancellationToken.None);

        Assert.Equal((null, HostileServer.BigBytes), (under.Error, under.Body.LongLength));
        Assert.Equal((WebLimits.TooLargeError, 0), (over.Error, over.Body.Length));
    }

    /// <summary>
    /// The invariant culture keeps the decimal point on every machine: 50,000,000 bytes read as
    /// "47.7 MiB".
    /// </summary>
    private static string Mib(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " MiB";
}
