/*
 * Checks the form posted at the end of a level and the rules by which the logger sends it: one
 * request at a time, in order, and only with a network and a server set. Most tests use a TestHost
 * whose stub transport records requests; one posts over HTTP to a HouseServer started by the test.
 * The order of setup matters: the host is created unstarted, then configured, then started with a
 * scene that instantiates the logger. A step follows before makeLog is called on the static
 * instance.
 */
using BrenvikGamePackage_Pindora;
using Engine;
using Engine.Headless;
using House;

namespace Ovoleta.Tests.Essentials;

public class LevelLogTests
{
    /// <summary>
    /// The order is part of the check: the form is compared as a sequence, so a field added or
    /// moved in the record fails the test.
    /// </summary>
    private static readonly string[] SampleNames =
    {
        "own_apps", "app_ver", "r_adtype", "app_name", "app_id", "app_la", "app_code", "user_id", "udid", "vers_incr", "vers_rel",
        "vers_sdk", "build_board", "build_brand", "build_dev", "build_display", "build_fingerprint", "build_host", "build_id",
        "build_model", "build_product", "build_tags", "build_time", "build_type", "build_user", "disp_ver", "dev_width",
        "dev_height", "dev_density",
    };

    [Theory]
    [InlineData(3, 2)]
    [InlineData(25, 8)]
    public void A_level_end_posts_its_level_and_group_then_the_sample_record_in_its_order(int level, int group)
    {
        var form = BrenvikLevelLogs.Form(level, group);
        Assert.Equal(new[] { "a", "g" }.Concat(SampleNames), form.Fields.Select(f => f.Key));
        Assert.Equal((level.ToString(), group.ToString()), (form["a"], form["g"]));
        // These values are fixed and don't depend on the level or group passed in.
        Assert.Equal(new[] { "l", "test", "test", "test", "de", "1", "15", "2", "720", "1280", "2.0" },
            new[] { "r_adtype", "app_name", "user_id", "udid", "app_la", "app_code", "vers_sdk", "disp_ver", "dev_width", "dev_height", "dev_density" }.Select(n => form[n]));
        Assert.Equal(2, form["own_apps"]!.Split('|').Length);
        // Percent-encoded in the record itself, and posted as it stands.
        var fingerprint = form["build_fingerprint"]!;
        // A raw "/" would come back from this round trip as "%2F" and fail. Text encoded twice
        // would survive it as "%252F", and the next check catches that, since it contains no
        // "%2F".
        Assert.Equal(Uri.EscapeDataString(Uri.UnescapeDataString(fingerprint)), fingerprint);
        Assert.Contains("%2F", fingerprint, StringComparison.Ordinal);
    }

    [Fact]
    public void Level_ends_in_quick_succession_are_sent_one_at_a_time_in_their_order()
    {
        using var t = new TestHost(start: false, config: new Dictionary<string, string> { [OvoletaGame.ServerKey] = "https://ads.test" });
        OvoletaGame.Configure(t.Host);
        var replies = new List<TaskCompletionSource<WebResponseData>>();
        t.Transport.Handler = _ =>
        {
            // Continuations run asynchronously so that SetResult, called below while the list is
            // locked, doesn't run the waiting code inside that lock.
            var reply = new TaskCompletionSource<WebResponseData>(TaskCreationOptions.RunContinuationsAsynchronously);
            lock (replies) replies.Add(reply);
            return reply.Task;
        };
        t.Host.Start(new SceneDefinition[] { new DelegateScene("Game", s => s.Host.Instantiate(BrenvikLevelLogs.Template)) });
        t.Step();
        // All three are logged before any reply exists, so the later two have to wait their turn.
        for (int level = 1; level <= 3; level++) BrenvikLevelLogs.instance!.makeLog(level, 1);

        for (int sent = 1; sent <= 3; sent++)
        {
            // Gives the logger several frames in which it could send too early; the count must
            // still equal the number of turns so far.
            t.Steps(5);
            Assert.Equal(sent, t.Transport.Requests.Count);
            lock (replies) replies[^1].SetResult(StubTransport.Ok("ok"));
            // Waits in real time, because the reply completes outside the host's own frame steps.
            Assert.True(t.StepUntilReal(() => BrenvikLevelLogs.instance!.request?.isDone == true, TimeSpan.FromSeconds(5)), "request " + sent + " never ended");
        }
        t.Steps(5);
        Assert.Equal(["1", "2", "3"], t.Transport.Requests.Select(r => r.Form!.First(f => f.Key == "a").Value));
    }

    /// <summary>
    /// A request goes out only when both conditions hold, a reachable network and a server address.
    /// Being offline or having an empty address each suffices to send nothing.
    /// </summary>
    public static TheoryData<string, bool, string, int> Sends => new()
    {
        { "online, to the ad server over https like every other request", true, "https://ads.test", 1 },
        { "offline, nothing", false, "https://ads.test", 0 },
        { "with no server set, nothing", true, "", 0 },
    };

    [Theory]
    [MemberData(nameof(Sends))]
    public void A_logger_sends_each_level_end_once_while_the_network_is_there(string when, bool online, string server, int requests)
    {
        using var t = new TestHost(start: false, config: new Dictionary<string, string> { [OvoletaGame.ServerKey] = server });
        OvoletaGame.Configure(t.Host);
        t.Host.Web.Reachability = () => online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        t.Host.Start(new SceneDefinition[] { new DelegateScene("Game", s => s.Host.Instantiate(BrenvikLevelLogs.Template)), new DelegateScene("Later", _ => { }) });
        t.Step();
        BrenvikLevelLogs.instance!.makeLog(3, 2);
        // The scene changes straight after the call, so the request must still go out and the
        // logger must outlive the scene that made it.
        t.Host.Scenes.LoadScene("Later");
        t.Steps(3);
        Assert.True(requests == t.Transport.Requests.Count, $"{when}: {t.Transport.Requests.Count}");
        if (requests > 0) Assert.Equal("https://ads.test/android/ad/pread/a.pl", t.Transport.Requests[0].Url);
        Assert.NotNull(t.Host.Find("BrenvikLevelLogs(Clone)"));
    }

    [Fact]
    public void The_house_server_takes_the_level_log()
    {
        // Port 0 lets the system pick a free port, so the address is known only after the start
        // and is read from BaseUrl.
        using var server = HouseServer.Start(port: 0);
        using var t = new TestHost(start: false, config: new Dictionary<string, string> { [OvoletaGame.ServerKey] = server.BaseUrl });
        OvoletaGame.Configure(t.Host);
        // Replaces the stub with real HTTP, and has to happen before the logger sends anything.
        t.Host.Web.Transport = new HttpClientTransport(TimeSpan.FromSeconds(10));
        t.Host.Start(new SceneDefinition[] { new DelegateScene("Game", s => s.Host.Instantiate(BrenvikLevelLogs.Template)) });
        t.Step();
        var logger = BrenvikLevelLogs.instance!;
        logger.makeLog(4, 1);
        Assert.True(t.StepUntilReal(() => logger.request?.isDone == true, TimeSpan.FromSeconds(10)));
        var logged = server.Requests.Single(r => r.Path == HouseServer.LevelLogPath);
        Assert.Equal(("POST", "4", "1", "test"), (logged.Method, logged.Field("a"), logged.Field("g"), logged.Field("udid")));
        Assert.Equal(200, logger.request!.responseCode);
    }

    /// <summary>
    /// The flags are, in order: won, logger already in the scene, online, logger expected
    /// afterwards. A win creates a missing logger; a loss only uses one that is there.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool, int> PopupLogs => new()
    {
        { "the first level of the run lost: no logger yet, nothing sent", false, false, true, false, 0 },
        { "a win makes the logger, which sends", true, false, true, true, 1 },
        { "a win with the network off makes the logger, which sends nothing", true, false, false, true, 0 },
        { "a loss with a logger in the scene is sent", false, true, true, true, 1 },
    };

    [Theory]
    [MemberData(nameof(PopupLogs))]
    public void The_level_completed_popup_has_its_level_logged(string when, bool won, bool loggerInScene, bool online, bool logger, int requests)
    {
        using var t = new TestHost(start: false, config: new Dictionary<string, string> { [OvoletaGame.ServerKey] = "https://ads.test" });
        OvoletaGame.Configure(t.Host);
        t.Host.Web.Reachability = () => online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        // A static that the popup reads, so it is set before the scene starts, and by each case,
        // to keep the last result from carrying over.
        LevelCompleted.success = won;
        var popup = new ObjectTemplate("LevelCompleted", go => go.AddComponent<LevelCompleted>().LogObject = BrenvikLevelLogs.Template);
        t.Host.Start(new SceneDefinition[]
        {
            new DelegateScene("Pindora_InApp_Game", s =>
            {
                // Comes before the popup, so that the logger is already in the scene when the
                // popup looks for one.
                if (loggerInScene) s.Host.Instantiate(BrenvikLevelLogs.Template);
                s.Host.Instantiate(popup);
            }),
        });
        t.Steps(3);
        // Counts only the level log's address, so other requests can't upset the result.
        Assert.True(logger == (BrenvikLevelLogs.instance != null) && requests == t.Transport.Requests.Count(r => r.Url.EndsWith("/a.pl", StringComparison.Ordinal)),
            $"{when}: logger {BrenvikLevelLogs.instance != null}, {t.Transport.Requests.Count} requests");
    }
}
