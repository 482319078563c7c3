/*
 * Sends real HTTP requests over loopback sockets through HttpClientTransport and checks the
 * status, error text and body that come back. xUnit builds a new instance for each test case, so
 * each one has its own server, transport and empty request list. Most tests go through Send and
 * compare the reply with what the HouseServer recorded or would serve. Two tests use a bare
 * TcpListener instead, to get a refused connection and a truncated reply. The last one plugs the
 * transport into a TestHost, to show that a finished reply still waits for a frame.
 */
using System.Net;
using System.Net.Sockets;
using Engine;
using Engine.Headless;
using House;

namespace Integration.Tests;

public sealed class HttpTransportTests : IDisposable
{
    /// <summary>
    /// Port 0 asks the system for a free port, so tests must take the address from BaseUrl after
    /// the start.
    /// </summary>
    private readonly HouseServer _server = HouseServer.Start(port: 0);
    private readonly HttpClientTransport _transport = new(TimeSpan.FromSeconds(10));

    public void Dispose()
    {
        _transport.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// With no fields the form is null, not an empty list. Fields travel as a list of pairs, which
    /// keeps their order and repeated names where a dictionary would lose both.
    /// </summary>
    private Task<WebResponseData> Send(string url, params (string name, string value)[] form) =>
        _transport.SendAsync(new WebRequestData(url, form.Length == 0 ? null : form.Select(f => KeyValuePair.Create(f.name, f.value)).ToList()), CancellationToken.None);

    private static string Text(WebResponseData r) => System.Text.Encoding.UTF8.GetString(r.Body);

    /// <summary>
    /// The fields include a repeated name, an empty value, outer and double spaces, non-ASCII text
    /// and the characters that form encoding gives a meaning to.
    /// </summary>
    [Fact]
    public async Task Form_fields_arrive_in_order_with_reserved_characters_intact()
    {
        (string, string)[] fields =
        [
            ("r_adtype", "l"), ("name", "Tom & Jerry"), ("sum", "a=b=c"), ("gaps", "  two  spaces "),
            ("plus", "1+1"), ("share", "100%"), ("word", "über 🙂"), ("name", "again"), ("empty", ""),
        ];

        var reply = await Send(_server.BaseUrl + HouseServer.PreAdPath, fields);

        Assert.Null(reply.Error);
        // Single also fails if the transport sent the request twice.
        var seen = Assert.Single(_server.Requests);
        Assert.Equal(("POST", HouseServer.PreAdPath), (seen.Method, seen.Path));
        // The sequences are compared in order, so a swapped or merged "name" field fails here.
        Assert.Equal(fields.Select(f => KeyValuePair.Create(f.Item1, f.Item2)), seen.Form);
        Assert.Equal(_server.PictureUrl(HouseApps.All[0], landscape: true), Text(reply));
    }

    /// <summary>
    /// The null case sends no r_adtype at all and expects the upright picture.
    /// </summary>
    [Theory]
    [InlineData(HouseServer.PreAdPath, "l", true)]
    [InlineData(HouseServer.PreAdPath, "p", false)]
    [InlineData(HouseServer.PostAdPath, "l", true)]
    [InlineData(HouseServer.PostAdPath, null, false)]
    public async Task The_ad_scripts_name_a_picture_on_the_same_server_in_the_asked_orientation(string path, string? adType, bool landscape)
    {
        var form = adType == null ? new[] { ("r_appid", "x") } : [("r_appid", "x"), ("r_adtype", adType)];

        var first = await Send(_server.BaseUrl + path, form);
        var second = await Send(_server.BaseUrl + path, form);

        Assert.Equal(_server.PictureUrl(HouseApps.All[0], landscape), Text(first));
        // The second request on the same server gets the next app's picture, so the two sends must
        // stay in this order.
        Assert.Equal(_server.PictureUrl(HouseApps.All[1], landscape), Text(second));
    }

    [Theory]
    [InlineData(false, 320, 480)]
    [InlineData(true, 480, 320)]
    public async Task A_picture_arrives_whole_as_a_PNG_of_its_orientation(bool landscape, int width, int height)
    {
        var url = Text(await Send(_server.BaseUrl + HouseServer.PreAdPath, ("r_adtype", landscape ? "l" : "p")));

        var reply = await Send(url);

        Assert.Null(reply.Error);
        // PictureBytes takes the bare file name. In "/pictures/a.jpg" the last slash is at 9, so
        // the slice starts at 10 and gives "a.jpg".
        Assert.Equal(_server.PictureBytes(url[(url.LastIndexOf('/') + 1)..]), reply.Body);
        Assert.Equal((width, height), PngFile.Check(reply.Body));
    }

    [Fact]
    public async Task The_store_redirect_names_the_app_given_as_the_query()
    {
        // The query is the bare app id with no key, and it comes back as the id of the market
        // link.
        var reply = await Send(_server.BaseUrl + HouseServer.RedirectPath + "?com.brenvik.tinyracers");

        Assert.Equal("market://details/?id=com.brenvik.tinyracers", Text(reply));
    }

    [Theory]
    [InlineData("/nothing/here")]
    [InlineData("/pictures/com.brenvik.unknown.jpg")]
    [InlineData("/pictures/com.brenvik.bubblefarm.png")]
    public async Task A_missing_page_is_the_error_404_Not_Found(string path)
    {
        var reply = await Send(_server.BaseUrl + path);

        Assert.Equal(404, reply.Status);
        // The error joins the status code and its reason phrase, while the body of the error page
        // is still delivered.
        Assert.Equal("404 Not Found", reply.Error);
        Assert.Equal("Not Found", Text(reply));
    }

    [Fact]
    public async Task A_failing_path_answers_500_until_it_is_mended()
    {
        _server.SetFailing(HouseServer.PostAdPath);
        var broken = await Send(_server.BaseUrl + HouseServer.PostAdPath, ("r_adtype", "l"));
        // The switch is per path and stays on until it is turned off with false, so both replies
        // come from the same server and path.
        _server.SetFailing(HouseServer.PostAdPath, false);
        var mended = await Send(_server.BaseUrl + HouseServer.PostAdPath, ("r_adtype", "l"));

        Assert.Equal("500 Internal Server Error", broken.Error);
        Assert.Null(mended.Error);
    }

    [Fact]
    public async Task A_refused_connection_is_the_error_Cannot_connect_to_destination_host()
    {
        // Binding to port 0 finds a free port. Stopping the listener before the send is what makes
        // the connection refused.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int unused = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();

        var reply = await Send($"http://127.0.0.1:{unused}/android/ad/pread/pread.pl", ("r_adtype", "l"));

        // No HTTP response came, so there is no status code to report and it stays 0.
        Assert.Equal(0, reply.Status);
        // Exactly the text, so that the port's digits cannot pass for a status code.
        Assert.Equal("Cannot connect to destination host", reply.Error);
        // The port is allowed in Detail only, which keeps the error text the same whatever the
        // port.
        Assert.Contains(unused.ToString(System.Globalization.CultureInfo.InvariantCulture), reply.Detail);
    }

    [Fact]
    public async Task A_reply_cut_short_is_the_error_Failed_to_receive_data_with_no_body()
    {
        // A server that promises more body than it sends, then hangs up.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // The one-shot server runs as a task of its own, because the accept completes only once
        // the send below connects.
        var serve = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            // The request's headers end with an empty line; the reply waits for them.
            using var reader = new StreamReader(stream, leaveOpen: true);
            // An empty string is the blank line after the headers and null is a closed connection;
            // either ends the loop.
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync())) { }
            // The body is 13 bytes of the promised 1000. Leaving the lambda disposes the client,
            // which closes the connection with the rest missing.
            await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 1000\r\nConnection: close\r\n\r\nonly a little"u8.ToArray());
        });

        var reply = await Send($"http://127.0.0.1:{port}/picture.jpg");
        // Awaiting the task brings any exception of the little server into the test.
        await serve;
        listener.Stop();

        Assert.Equal("Failed to receive data", reply.Error);
        // The 13 bytes that did arrive are not passed on as a partial body.
        Assert.Empty(reply.Body);
    }

    [Fact]
    public async Task A_reply_slower_than_the_transport_allows_is_the_error_Request_timeout()
    {
        _server.ReplyDelay = TimeSpan.FromSeconds(5);
        // A transport of its own is needed, as the shared one allows 10 s and would outlast the 5
        // s delay. Send uses the shared one, so SendAsync is called directly.
        using var impatient = new HttpClientTransport(TimeSpan.FromMilliseconds(300));

        var reply = await impatient.SendAsync(new WebRequestData(_server.BaseUrl + HouseServer.PreAdPath, null), CancellationToken.None);

        Assert.Equal("Request timeout", reply.Error);
    }

    [Fact]
    public void A_real_reply_is_handed_to_the_engine_only_by_a_frame()
    {
        using var t = new TestHost();
        t.Host.Web.Transport = _transport;
        var form = new WebForm();
        form.AddField("r_adtype", "l");

        var transfer = t.Host.Web.Post(_server.BaseUrl + HouseServer.PreAdPath, form);
        // Waits for the server to record the request without stepping the host, so no frame runs
        // meanwhile.
        Assert.True(SpinWait.SpinUntil(() => _server.Requests.Count == 1, TimeSpan.FromSeconds(10)));
        // Gives the reply time to come back, so that the check below shows it waiting for a frame
        // and not still on its way.
        Thread.Sleep(300);
        Assert.False(transfer.isDone);

        // Only now do frames run, and one of them completes the transfer.
        Assert.True(t.StepUntilReal(() => transfer.isDone, TimeSpan.FromSeconds(10)));
        Assert.Equal(_server.PictureUrl(HouseApps.All[0], landscape: true), transfer.text);
    }
}
