/*
 * Checks how a web transfer passes from its transport to game code: when it reports, what
 * cancelling does, how failures and size limits read, and how its text is kept. Each test sets a
 * handler on the test host's transport, starts a request through the Web service and steps frames.
 * The handler decides when and how the answer comes, while the transfer's state changes only as
 * frames are stepped. Tests that need an answer at a chosen moment hold it back in a
 * TaskCompletionSource.
 */
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class WebServiceTests
{
    /// <summary>Notes in which frames and steps a transfer is seen done.</summary>
    private sealed class Watcher : Component
    {
        public WebTransfer? Transfer;
        /// <summary>
        /// Runs at the start of Update, before the transfer is noted, so a request started here
        /// already appears in the same frame's entries.
        /// </summary>
        public Action<Watcher>? EachUpdate;
        public readonly List<string> Seen = new();

        protected internal override void Update()
        {
            EachUpdate?.Invoke(this);
            if (Transfer != null) Seen.Add($"{Time.frameCount} update {Transfer.isDone}");
        }

        protected internal override void LateUpdate()
        {
            if (Transfer != null) Seen.Add($"{Time.frameCount} late {Transfer.isDone}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_transfer_reports_at_the_end_of_the_frame_in_which_its_transport_answered(bool answersLater)
    {
        using var t = new TestHost(Scenes.Empty("Main"));
        var answer = new TaskCompletionSource<WebResponseData>();
        // In the first case the task is complete as soon as the request is made, in the second it
        // stays open until frame 4. Both must be reported the same way, at the end of the frame.
        t.Transport.Handler = _ => answersLater ? answer.Task : Task.FromResult(StubTransport.Ok("hello"));
        var watcher = t.Host.CreateObject("Watcher").AddComponent<Watcher>();
        watcher.EachUpdate = w =>
        {
            if (w.Time.frameCount == 2) w.Transfer = w.Web.Get("http://127.0.0.1/x");
            // In the case that answers at once nobody waits for this task, so completing it has no
            // effect there.
            if (w.Time.frameCount == 4) answer.TrySetResult(StubTransport.Ok("hello"));
        };

        t.Steps(6);

        // An answer given in frame 4 is still unseen by that frame's LateUpdate ("4 late False")
        // and is there for the next Update ("5 update True"). With an immediate answer the same
        // pair falls in frames 2 and 3.
        int answeredIn = answersLater ? 4 : 2;
        Assert.Contains($"{answeredIn} late False", watcher.Seen);
        Assert.Contains($"{answeredIn + 1} update True", watcher.Seen);
        Assert.Equal("hello", watcher.Transfer!.text);
        Assert.Null(watcher.Transfer.error);
    }

    [Theory]
    [InlineData("before the answer")]
    [InlineData("after the answer, before the frame ends")]
    public void A_cancelled_transfer_never_reports(string when)
    {
        using var t = new TestHost(Scenes.Empty("Main"));
        var answer = new TaskCompletionSource<WebResponseData>();
        t.Transport.Handler = _ => answer.Task;
        var transfer = t.Host.Web.Get("http://127.0.0.1/x");
        t.Step();

        if (when == "before the answer") { transfer.Cancel(); answer.SetResult(StubTransport.Ok("late")); }
        else { answer.SetResult(StubTransport.Ok("late")); transfer.Cancel(); }
        t.Steps(3);

        // A cancelled transfer does not count as done, so code that waits on isDone alone would
        // wait forever; IsCancelled tells the two apart.
        Assert.False(transfer.isDone);
        Assert.True(transfer.IsCancelled);
        Assert.Empty(transfer.bytes);
    }

    public static TheoryData<string, string> Failures => new()
    {
        { "throws", "Unknown Error: no route" },
        { "faults", "Unknown Error: no route" },
        { "is cancelled", "Request aborted" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_transport_that_fails_gives_a_done_transfer_with_an_error(string how, string expectedError)
    {
        using var t = new TestHost(Scenes.Empty("Main"));
        // The first case throws before there is a task, the second returns a failed task; both
        // must end in the same error text. Task.FromCanceled accepts only a token that is already
        // cancelled, hence the true.
        t.Transport.Handler = _ => how switch
        {
            "throws" => throw new InvalidOperationException("no route"),
            "faults" => Task.FromException<WebResponseData>(new InvalidOperationException("no route")),
            _ => Task.FromCanceled<WebResponseData>(new CancellationToken(true)),
        };

        var transfer = t.Host.Web.Get("http://127.0.0.1/x");
        t.Step();

        Assert.True(transfer.isDone);
        Assert.Equal(expectedError, transfer.error);
    }

    [Fact]
    public void What_the_network_stack_said_goes_to_the_log_and_not_into_the_error()
    {
        using var t = new TestHost(Scenes.Empty("Main"));
        // The short error is what game code gets, while Detail, with its address and port, must
        // turn up only in the log.
        t.Transport.Handler = _ => Task.FromResult(StubTransport.Fail("Cannot connect to destination host") with { Detail = "Connection refused (127.0.0.1:45012)" });

        var transfer = t.Host.Web.Get("http://127.0.0.1:45012/x");
        t.Step();

        Assert.Equal("Cannot connect to destination host", transfer.error);
        Assert.True(t.Host.Log.Contains("Connection refused (127.0.0.1:45012)"));
    }

    [Theory]
    [InlineData(WebLimits.Text, null)]
    [InlineData(WebLimits.Text - 1, WebLimits.TooLargeError)]
    [InlineData(WebLimits.List, null)]
    public void A_reply_past_the_limit_of_its_request_fails_with_its_reason_logged(long limit, string? expectedError)
    {
        using var t = new TestHost(Scenes.Empty("Main"));
        t.Transport.Handler = _ => Task.FromResult(StubTransport.Ok(new byte[WebLimits.Text]));

        // Get is called without a limit, so the MaxBytes check below also proves that its default
        // is WebLimits.Text. The other rows pass theirs through Post.
        var transfer = limit == WebLimits.Text ? t.Host.Web.Get("http://127.0.0.1/x") : t.Host.Web.Post("http://127.0.0.1/x", new WebForm(), limit);
        t.Step();

        Assert.Equal(expectedError, transfer.error);
        Assert.Equal(expectedError == null ? WebLimits.Text : 0, transfer.bytes.Length);
        Assert.Equal(limit, t.Transport.Requests[0].MaxBytes);
        // The number is WebLimits.Text - 1 written out, so it must change along with that
        // constant. Rows that fit must leave no such line.
        Assert.Equal(expectedError != null, t.Host.Log.Contains("the reply passed its limit of 262143 bytes"));
    }

    [Fact]
    public void A_reply_is_decoded_as_text_once()
    {
        using var t = new TestHost(Scenes.Empty("Main"));
        t.Transport.Reply(_ => "http://ads.test/pic.jpg");

        var transfer = t.Host.Web.Get("http://127.0.0.1/x");
        t.Step();

        Assert.Equal("http://ads.test/pic.jpg", transfer.text);
        // Decoding again would give an equal but separate string, so the same reference proves
        // that the first result is kept.
        Assert.Same(transfer.text, transfer.text);
    }
}
