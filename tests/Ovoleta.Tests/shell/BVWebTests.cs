/*
 * Exercises BVWeb's text, picture and binary requests and BVNetwork's view of the connection, with
 * a stub transport giving the replies. A test starts a retrieve call, steps frames until status
 * turns true, and then reads error, the result and the filename. The switch to the fallback host
 * and the network time are static, so the constructor resets them before it starts each test's
 * host. Time passes only by stepped frames, sixty to the second, which makes the time-outs exact.
 */
using BrenvikWeb;
using Engine;
using Engine.Headless;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Shell;

public class BVWebTests : IDisposable
{
    private readonly TestHost _t;

    public BVWebTests()
    {
        // The host is created unstarted so that the statics and the reachability can be set first.
        // The two server keys are the hosts between which the secure connection test expects the
        // switch.
        _t = new TestHost(config: new Dictionary<string, string>
        {
            [OvoletaGame.ServerKey] = "https://ads.test",
            [OvoletaGame.FallbackServerKey] = "https://ads-old.test",
        }, start: false);
        RunStatics.Reset();
        _t.Host.Web.Reachability = () => NetworkReachability.ReachableViaLocalAreaNetwork;
        _t.Host.Start(new SceneDefinition[] { new DelegateScene("Empty", _ => { }) });
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The default of 1200 frames is twenty seconds, well beyond the two and three second time-outs
    /// used here, so running out means the request hangs.
    /// </summary>
    private BVWeb Run(Action<BVWeb> start, int maxFrames = 1200)
    {
        var web = BVWeb.Instance(_t.Host);
        start(web);
        Assert.True(_t.StepUntil(() => web.status, maxFrames), "the request never finished");
        return web;
    }

    private static WebForm Form(string name, string value)
    {
        var f = new WebForm();
        f.AddField(name, value);
        return f;
    }

    [Fact]
    public void A_text_reply_that_is_an_address_is_fetched_once_with_the_same_form()
    {
        // The followed address answers with yet another address, which shows that following stops
        // after one step. The line break after the first one must not end up in the requested URL.
        _t.Transport.Handler = r => Task.FromResult(StubTransport.Ok(r.Url.EndsWith("/a.pl") ? "http://cdn.test/pics/pic.jpg\n" : r.Url.EndsWith("pic.jpg") ? "http://cdn.test/next.jpg" : "?"));
        var web = Run(w => w.retrieveText("https://ads.test/a.pl", Form("k", "v"), 2, 3));
        Assert.Null(web.error);
        Assert.Equal("http://cdn.test/next.jpg", web.textResult); // the second reply is never followed
        // The name comes from the address that was followed, not from "a.pl", which was asked for.
        Assert.Equal("pic.jpg", web.filename);
        Assert.Equal(2, _t.Transport.Requests.Count);
        Assert.Equal("http://cdn.test/pics/pic.jpg", _t.Transport.Requests[1].Url);
        Assert.Equal("v", _t.Transport.Requests[1].Form!.Single(f => f.Key == "k").Value);
    }

    [Fact]
    public void A_no_redirect_request_returns_the_address_itself_line_break_included()
    {
        _t.Transport.Reply(_ => "http://cdn.test/pics/pic.jpg\n");
        // The extra true turns following off, so the text stays untouched and the filename is
        // still that of the requested URL.
        var web = Run(w => w.retrieveText("https://ads.test/a.pl", Form("k", "v"), true, 2, 3));
        Assert.Equal("http://cdn.test/pics/pic.jpg\n", web.textResult);
        Assert.Equal("a.pl", web.filename);
        Assert.Single(_t.Transport.Requests);
    }

    public static TheoryData<string, string?> Replies => new()
    {
        { "1", MissingPart },                                        // one character is no answer
        { "Page Not Found here", MissingPart },                      // the server's way of saying no
        { "", MissingPart },
        { "https://www.windowsphone.com/app/123", null },            // store links are returned, not followed
        { "market://details?id=x", null },                           // only http(s) is followed
        { "ok", null },
    };

    private const string MissingPart = BVWeb.ErrorPrefix;

    [Theory, MemberData(nameof(Replies))]
    public void Replies_are_judged_by_their_text(string reply, string? error)
    {
        _t.Transport.Reply(_ => reply);
        var web = Run(w => w.retrieveText("https://ads.test/a.pl", null, 2, 3));
        Assert.Equal(error, web.error);
        // A reply judged to be an error is not handed on as text; the caller sees an empty result.
        Assert.Equal(error == null ? reply : "", web.textResult);
        Assert.Single(_t.Transport.Requests);
    }

    [Fact]
    public void Without_network_the_request_fails_in_the_frame_it_was_made_without_being_sent()
    {
        _t.Host.Web.Reachability = () => NetworkReachability.NotReachable;
        var web = BVWeb.Instance(_t.Host);
        web.retrieveText("https://ads.test/a.pl", null, 2, 3);
        // Checked without stepping a frame, so a caller may find the request finished as soon as
        // the call returns.
        Assert.True(web.status);
        Assert.Equal("BVWEB ERROR loading page (no network)!", web.error);
        Assert.Empty(_t.Transport.Requests);
    }

    [Fact]
    public void A_first_time_out_of_zero_waits_seven_seconds_and_then_stops_the_transfer()
    {
        // A task that is not completed yet plays a server that accepts the request and stays
        // silent.
        var never = new TaskCompletionSource<WebResponseData>();
        _t.Transport.Handler = _ => never.Task;
        var web = BVWeb.Instance(_t.Host);
        web.retrieveText("https://ads.test/a.pl", null, 0, 3);
        // Seven seconds are 420 frames: after 418 the request still waits, after 421 it has
        // failed.
        _t.Steps(60 * 7 - 2);
        Assert.False(web.status);
        _t.Steps(3);
        Assert.True(web.status);
        Assert.Equal(BVWeb.ErrorPrefix, web.error);
        // Either the transfer is no longer listed or it is marked cancelled; both mean that
        // nothing keeps running after the time-out.
        Assert.True(_t.Host.Web.Started.Count == 0 || _t.Host.Web.Started.All(s => s.IsCancelled));
        never.SetResult(StubTransport.Ok("late"));
        _t.Steps(2);
        Assert.Equal("", web.textResult); // a late answer after the time-out changes nothing
    }

    [Fact]
    public void A_second_time_out_of_zero_fails_a_followed_address_that_is_not_answered_at_once()
    {
        // The first address answers at once and the followed one stays silent, so the failure can
        // only come from the second time-out. Zero is not replaced by a default wait here, as it
        // is for the first one.
        var never = new TaskCompletionSource<WebResponseData>();
        _t.Transport.Handler = r => r.Url.EndsWith("a.pl") ? Task.FromResult(StubTransport.Ok("http://cdn.test/b")) : never.Task;
        var web = Run(w => w.retrieveText("https://ads.test/a.pl", null, 2, 0));
        Assert.Equal(BVWeb.ErrorPrefix, web.error);
    }

    [Fact]
    public void A_secure_connection_failure_switches_the_run_to_the_fallback_host_once()
    {
        _t.Transport.Handler = _ => Task.FromResult(StubTransport.Fail("SSLException: handshake failed"));
        var web = Run(w => w.retrieveText("https://ads.test/android/x.pl", null, 2, 3));
        Assert.True(BVWeb.isOldSSL);
        // Only the host changes; the path is kept for the second attempt.
        Assert.Equal(new[] { "https://ads.test/android/x.pl", "https://ads-old.test/android/x.pl" }, _t.Transport.Requests.Select(r => r.Url));
        Assert.Equal(BVWeb.ErrorPrefix + "SSLException: handshake failed", web.error);
        Assert.Equal("https://ads-old.test/android/x.pl", web.requestedUrl);

        // The switch holds for later requests: this one goes to the fallback host from the start
        // and is not retried when it fails, hence two requests plus one.
        var second = Run(w => w.retrieveText("https://ads.test/android/y.pl", null, 2, 3));
        Assert.Equal(3, _t.Transport.Requests.Count); // no further switch, no further retry
        Assert.Equal("https://ads-old.test/android/y.pl", second.requestedUrl);
    }

    [Fact]
    public void Pictures_and_bytes_are_stored_as_their_kind()
    {
        // 3 by 2 pixels at four bytes each give the 24 bytes.
        var png = PlainImageCodec.Encode(3, 2, new byte[24]);
        _t.Transport.Handler = _ => Task.FromResult(StubTransport.Ok(png));
        var image = Run(w => w.retrieveImage("https://ads.test/p/pic.png", null, 2, 3));
        Assert.Null(image.error);
        Assert.Equal((3, 2), (image.imageResult!.width, image.imageResult.height));
        var bytes = Run(w => w.retrieveBinary("https://ads.test/p/pic.png", null, 2, 3));
        // The same reply comes back byte for byte here, whereas the image request decoded it.
        Assert.Equal(png, bytes.bytesResult);
        Assert.Equal("pic.png", bytes.filename);
    }

    [Fact]
    public void Bytes_that_are_no_picture_fail_an_image_request()
    {
        // The transfer itself succeeds; it is the decoding that has to turn the request into a
        // failure.
        _t.Transport.Reply(_ => "this is no picture");
        var web = Run(w => w.retrieveImage("https://ads.test/p/pic.png", null, 2, 3));
        Assert.NotNull(web.error);
        Assert.Null(web.imageResult);
    }

    [Fact]
    public void Repeated_connection_failures_report_the_network_as_failing_but_server_errors_do_not()
    {
        _t.Transport.Handler = _ => Task.FromResult(StubTransport.Fail("404 Not Found"));
        var web = BVWeb.Instance(_t.Host);
        // One BVWeb is used for all three requests so that its counter adds up. Two server errors
        // leave the network time at 0.
        for (int i = 0; i < 2; i++) { web.retrieveText("https://ads.test/a.pl", null, 2, 3); _t.StepUntil(() => web.status); _t.Step(); }
        Assert.Equal(0f, BVNetwork.BVNetworkTime);

        _t.Transport.Handler = _ => Task.FromResult(StubTransport.Fail("Cannot connect to destination host"));
        web.retrieveText("https://ads.test/a.pl", null, 2, 3);
        _t.StepUntil(() => web.status); _t.Step();
        Assert.Equal(3, web.counter);
        // The third failure is a connection error and moves the network time about thirty seconds
        // ahead; comparing with 29 leaves room for the frames stepped since.
        Assert.True(BVNetwork.BVNetworkTime > _t.Host.Time.realtimeSinceStartup + 29);
    }

    [Fact]
    public void Reachability_is_asked_at_most_once_every_five_seconds()
    {
        // Starting the host may already have asked, so the test counts from here.
        int before = _t.Host.Web.ReachabilityReads;
        _t.Step();
        Assert.True(BVNetwork.BVOnline(_t.Host));
        // 60 frames are one second, inside the five, so the remembered answer serves; the 300
        // frames further down go past them.
        _t.Steps(60);
        Assert.True(BVNetwork.BVOnline(_t.Host));
        Assert.Equal(before + 1, _t.Host.Web.ReachabilityReads);
        _t.Steps(60 * 5);
        BVNetwork.BVOnline(_t.Host);
        Assert.Equal(before + 2, _t.Host.Web.ReachabilityReads);
    }

    /// <summary>
    /// A request of 0 means the kind's own limit, and another number takes its place, as the last
    /// row shows.
    /// </summary>
    public static TheoryData<string, long, long> KindLimits => new()
    {
        { "text", 0, WebLimits.Text },
        { "textnoredirect", 0, WebLimits.Text },
        { "image", 0, WebLimits.Picture },
        { "binary", 0, WebLimits.Download },
        { "text", WebLimits.List, WebLimits.List }, // a caller asking for a list says so
    };

    [Theory, MemberData(nameof(KindLimits))]
    public void Each_kind_of_request_bounds_its_reply_and_one_past_the_bound_is_a_failed_request(string kind, long asked, long limit)
    {
        // One byte over the limit is the smallest reply that has to fail.
        _t.Transport.Handler = _ => Task.FromResult(StubTransport.Ok(new byte[limit + 1]));
        var web = Run(w =>
        {
            // The limit has to be set before the retrieve call, which passes it on to the
            // transport with the request.
            w.maxBytes = asked;
            switch (kind)
            {
                case "image": w.retrieveImage("https://ads.test/a.pl", null, 2, 3); break;
                case "binary": w.retrieveBinary("https://ads.test/a.pl", null, 2, 3); break;
                case "textnoredirect": w.retrieveText("https://ads.test/a.pl", null, true, 2, 3); break;
                default: w.retrieveText("https://ads.test/a.pl", null, 2, 3); break;
            }
        });
        Assert.Equal(limit, Assert.Single(_t.Transport.Requests).MaxBytes);
        Assert.Equal(BVWeb.ErrorPrefix + WebLimits.TooLargeError, web.error);
        // The oversized reply counts as one failure and is not asked for again.
        Assert.Equal(1, web.counter);
        Assert.True(_t.Host.Log.Contains("passed the limit of " + WebLimits.Describe(limit) + " for a " + kind + " request"));
    }

    [Fact]
    public void A_followed_address_is_bounded_as_the_first_reply_was()
    {
        // The first reply is short and passes. The followed one has one character too many, each
        // of them a single byte.
        _t.Transport.Handler = r => Task.FromResult(r.Url.EndsWith("a.pl") ? StubTransport.Ok("http://cdn.test/b") : StubTransport.Ok(new string('x', (int)WebLimits.Text + 1)));
        var web = Run(w => w.retrieveText("https://ads.test/a.pl", null, 2, 3));
        Assert.Equal(BVWeb.ErrorPrefix + WebLimits.TooLargeError, web.error);
        Assert.All(_t.Transport.Requests, r => Assert.Equal(WebLimits.Text, r.MaxBytes));
    }

    [Fact]
    public void A_picture_that_declares_a_huge_size_is_a_failed_picture_request()
    {
        // The reply gets past the byte limit, since the error speaks of no picture rather than of
        // size. What stops it is the declared 16000 x 16000, or 256 million pixels.
        _t.Transport.Handler = _ => Task.FromResult(StubTransport.Ok(CachedFiles.HugePng()));
        var web = Run(w => w.retrieveImage("https://ads.test/banner.png", null, 2, 3));
        Assert.Equal(BVWeb.ErrorPrefix + "the reply is no picture", web.error);
        Assert.Null(web.imageResult);
        Assert.True(_t.Host.Log.Contains("declares 16000x16000 pixels"));
    }
}
