/*
 * Runs the app spot's start-up download in a headless host against a real HTTP server on this
 * machine. A test sets the server's list reply, Start builds and starts the game with the
 * downloader in its first scene, and the test steps in real time until the global lists are
 * filled. It then compares those lists with the server's request record, the files on disk and the
 * log. Server, transport and data folder belong to the test instance, so a second host started in
 * the same test finds the files of the first.
 */
using Engine;
using Engine.Headless;
using House;
using Ovoleta;
using Ovoleta.Promo;
using Ovoleta.Shell;

namespace Integration.Tests;

/// <summary>The app spot's start-up download against the house server over HTTP.</summary>
public sealed class AppSpotDownloadTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so the address must be read from BaseUrl.
    /// </summary>
    private readonly HouseServer _server = HouseServer.Start(port: 0);
    private readonly HttpClientTransport _transport = new(TimeSpan.FromSeconds(10));
    /// <summary>
    /// The random part gives each test instance an empty folder, so pictures cached by one test
    /// cannot spare another its downloads.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "ovoleta-appspot-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        _transport.Dispose();
        _server.Dispose();
        // A test may end without the folder having been created. The exception for a missing
        // directory is an IOException too, so it is swallowed here.
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }

    /// <summary>
    /// Builds the host without starting it, because the server address, the configuration and the
    /// real transport must be in place before the scene creates the downloader, which begins to
    /// fetch by itself. The caller disposes the host; the transport outlives it and is disposed
    /// with the test.
    /// </summary>
    private TestHost Start()
    {
        RunStatics.Reset();
        var t = new TestHost(start: false, dataPath: _data, config: new Dictionary<string, string> { [OvoletaGame.ServerKey] = _server.BaseUrl });
        OvoletaGame.Configure(t.Host);
        t.Host.Web.Transport = _transport;
        t.Host.Start(new SceneDefinition[]
        {
            new DelegateScene("First", scene =>
            {
                var global = scene.Create<GlobalVariables>(GlobalVariables.ObjectName);
                // The middle pair has no key. The list request is expected to drop it and send
                // only app and ver from this query, followed by pl and version.
                global.global_app_query = "app=ovoleta&=x&ver=2";
                scene.Create<appSpotPreDownload>(appSpotPreDownload.ObjectName);
            }),
        });
        return t;
    }

    private static GlobalVariables Global(TestHost t) => GlobalVariables.Of(t.Host)!;

    /// <summary>
    /// Finished means one picture entry per id. Both lists start empty and so are equal from the
    /// outset, which is why the count must also be above zero.
    /// </summary>
    private bool Done(TestHost t) => t.StepUntilReal(() => Global(t).appSpotsImgAndroid.Count == Global(t).appSpotlistArrayAndroid.Count
        && Global(t).appSpotlistArrayAndroid.Count > 0, TimeSpan.FromSeconds(20));

    // Ids without a built-in picture, so that their pictures come from the server.
    private static readonly string[] Ids = { "com.brenvik.seaside", "com.brenvik.kites", "com.brenvik.moonbase" };

    [Fact]
    public void The_start_up_download_fills_the_global_lists_and_a_cached_picture_is_not_fetched_again()
    {
        // The reply is a number followed by the ids, separated by commas: 60 ends up in
        // appSpotNumberAndroid and the three ids in the list.
        _server.AppSpotListReply = "60," + string.Join(",", Ids);
        using (var t = Start())
        {
            Assert.True(Done(t), "the download did not finish");
            var global = Global(t);
            Assert.Equal(60, global.appSpotNumberAndroid);
            Assert.Equal(Ids, global.appSpotlistArrayAndroid);
            // Each picture decoded (the headless decoder reports every PNG as 4 by 4) under its file name.
            Assert.Equal(Ids.Select(id => id + ".png"), global.appSpotsImgAndroid.Select(p => p.name));
            var list = _server.Requests.Single(r => r.Path == HouseServer.AppSpotListPath);
            Assert.Equal(new[] { "app", "ver", "pl", "version" }, list.Form.Select(f => f.Key));
            // Comparing sequences rather than sets also checks that the pictures are requested in
            // list order, once each.
            Assert.Equal(Ids.Select(id => HouseServer.AppSpotPicturesPath + id + ".png"),
                _server.Requests.Where(r => r.Path.StartsWith(HouseServer.AppSpotPicturesPath, StringComparison.Ordinal) && r.Path.EndsWith(".png", StringComparison.Ordinal)).Select(r => r.Path));
        }
        int pictures = _server.Requests.Count(r => r.Path.EndsWith(".png", StringComparison.Ordinal));
        // The second host uses the same data folder and server. The request record goes on growing
        // across both, so an unchanged count of picture requests means that the pictures came from
        // the cache.
        using (var again = Start())
        {
            Assert.True(Done(again), "the second download did not finish");
            Assert.Equal(pictures, _server.Requests.Count(r => r.Path.EndsWith(".png", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void An_id_that_is_no_plain_name_is_skipped_and_never_becomes_a_file_or_an_address()
    {
        _server.AppSpotListReply = "20,../../evil,com.brenvik.seaside,a/b";
        using var t = Start();
        Assert.True(t.StepUntilReal(() => Global(t).appSpotsImgAndroid.Count == 3, TimeSpan.FromSeconds(20)), "the download did not finish");
        var pictures = Global(t).appSpotsImgAndroid;
        // A skipped id keeps its place with a null picture, so pictures and ids still match by
        // index: of the three ids only the middle one, at index 1, has a picture.
        Assert.Null(pictures[0]);
        Assert.NotNull(pictures[1]);
        Assert.Null(pictures[2]);
        Assert.DoesNotContain(_server.Requests, r => r.Path.Contains("evil", StringComparison.Ordinal) || r.Path.Contains("a/b", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(_data, "evil*", SearchOption.AllDirectories));
    }

    [Fact]
    public void The_stand_in_servers_own_apps_come_from_the_built_in_pictures_without_a_download()
    {
        using var t = Start();
        Assert.True(Done(t), "the download did not finish");
        // No list reply is set here, so the server answers with its own apps, and the picture
        // names must follow their order.
        Assert.Equal(HouseApps.All.Select(a => a.Package + ".png"), Global(t).appSpotsImgAndroid.Select(p => p.name));
        Assert.DoesNotContain(_server.Requests, r => r.Path.EndsWith(".png", StringComparison.Ordinal));
    }

    [Fact]
    public void A_list_longer_than_the_icon_draws_from_fetches_only_the_first_pictures_with_one_warning()
    {
        _server.AppSpotListReply = "30," + string.Join(",", Enumerable.Range(0, 20_000).Select(i => "p" + i));
        using var t = Start();
        Assert.True(Done(t), "the download did not finish");
        // The condition is never true, so this steps for a full second. Done is met as soon as the
        // counts agree; the extra time lets surplus requests or log lines show themselves.
        t.StepUntilReal(() => false, TimeSpan.FromSeconds(1));

        Assert.Equal(AppSpotList.IdsShown, Global(t).appSpotlistArrayAndroid.Count);
        Assert.Equal(AppSpotList.IdsShown, Global(t).appSpotsImgAndroid.Count);
        Assert.Equal(AppSpotList.IdsShown, _server.Requests.Count(r => r.Path.EndsWith(".png", StringComparison.Ordinal)));
        Assert.Equal(AppSpotList.IdsShown, Directory.GetFiles(_data, "p*.png", SearchOption.AllDirectories).Length);
        Assert.Single(t.Host.Log.Recent, l => l.Text.Contains("20000 ids", StringComparison.Ordinal));
    }

    [Fact]
    public void A_list_of_empty_ids_is_said_in_one_line()
    {
        // 100,000 commas make 100,001 empty ids. A log line for each would flood the log, so a
        // single line must speak for them together.
        _server.AppSpotListReply = "30," + new string(',', 100_000);
        using var t = Start();
        Assert.True(Done(t), "the download did not finish");
        t.StepUntilReal(() => false, TimeSpan.FromSeconds(1));

        Assert.Single(t.Host.Log.Recent, l => l.Text.Contains("no plain name", StringComparison.Ordinal));
        Assert.True(t.Host.Log.Recent.Count < 50, t.Host.Log.Recent.Count + " log lines");
        Assert.DoesNotContain(_server.Requests, r => r.Path.EndsWith(".png", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failing_list_leaves_the_global_lists_empty()
    {
        _server.SetFailing(HouseServer.AppSpotListPath);
        using var t = Start();
        t.StepUntilReal(() => _server.Requests.Any(r => r.Path == HouseServer.AppSpotListPath), TimeSpan.FromSeconds(20));
        // The server notes the request before the game has dealt with the failure. Another second
        // of frames gives the reply time to arrive, so that empty lists do not merely mean that
        // nothing has come yet.
        t.StepUntilReal(() => false, TimeSpan.FromSeconds(1));
        Assert.Empty(Global(t).appSpotlistArrayAndroid);
        Assert.Empty(Global(t).appSpotsImgAndroid);
        Assert.Equal(0, Global(t).appSpotNumberAndroid);
    }
}
