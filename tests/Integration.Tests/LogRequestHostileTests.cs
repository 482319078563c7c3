/*
 * Runs two kinds of log against five hostile replies and bounds what each costs in allocated
 * bytes, resident memory and frame time. Each case builds a host with both server settings on the
 * hostile path, steps one frame, and only then starts the MemoryWatch and triggers the log. It
 * steps in real time until the log has ended, runs 30 more frames, then stops the watch and checks
 * the limits. MemoryWatch counts the whole process, so work running alongside would be added to
 * the figures.
 */
using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;
using Engine.Headless;
using Ovoleta;
using Ovoleta.Promo;
using Ovoleta.Shell;
using Xunit.Abstractions;

namespace Integration.Tests;

/// <summary>The level log and the rating log against a server that answers as a hostile one would.</summary>
[Collection(nameof(MemoryMeasured))]
public sealed class LogRequestHostileTests : IDisposable
{
    private readonly HostileServer _server = new();
    // The app's transport clock, shortened: a dripping reply ends at it.
    private readonly HttpClientTransport _transport = new(TimeSpan.FromSeconds(3));
    private readonly ITestOutputHelper _output;

    public LogRequestHostileTests(ITestOutputHelper output) => _output = output;

    public void Dispose()
    {
        _transport.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Pairs each log with each path, 2 × 5 = 10 cases.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var log in new[] { "level log", "rating log" })
            foreach (var path in new[] { HostileServer.Paths.GzipBomb, HostileServer.Paths.BigBody, HostileServer.Paths.Drip, HostileServer.Paths.Garbage, HostileServer.Paths.OtherScheme })
                data.Add(log, path);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hostile_reply_to_a_log_costs_bounded_memory_and_the_game_goes_on(string log, string path)
    {
        RunStatics.Reset();
        var server = _server.BaseUrl + path;
        // The host is created unstarted so that its configuration and transport are in place
        // before the scene is built.
        using var t = new TestHost(start: false, config: new Dictionary<string, string>
        {
            [OvoletaGame.ServerKey] = server,
            [RateItAutomatic.PromoServerKey] = server,
        });
        OvoletaGame.Configure(t.Host);
        t.Host.Web.Transport = _transport;
        t.Host.Start(new SceneDefinition[]
        {
            new DelegateScene("Game", scene =>
            {
                var cam = scene.Create<Camera>("Main Camera");
                cam.tag = "MainCamera";
                cam.transform.position = new Vector3(0, 0, -10);
                scene.Create<GlobalVariables>(GlobalVariables.ObjectName).global_app_query = "app=ovoleta";
                RatingPromptFactory.Add(scene, instantStart: false);
                scene.Host.Instantiate(BrenvikLevelLogs.Template);
            }),
        });
        // The first frame runs before the watch starts, which keeps the cost of building the scene
        // out of the measurement.
        t.Step();
        using var memory = new MemoryWatch();

        Func<bool> ended;
        if (log == "level log")
        {
            // Two level ends: the second is sent once the first has ended, however it ended.
            var logger = BrenvikLevelLogs.instance!;
            logger.makeLog(1, 1);
            logger.makeLog(2, 1);
            // isDone alone would already hold after the first log. The form's "a" value of 2 shows
            // that the request is the second one.
            ended = () => logger.form?["a"] == "2" && logger.request?.isDone == true;
        }
        else
        {
            var rating = t.Host.Find(RateItAutomatic.ObjectName)!.GetComponent<RateItAutomatic>()!;
            // Set before the log is sent, because its end is recognised below by lines in the
            // host's log.
            rating.debugOn = true;
            t.Host.Settings.SetInt(RateItAutomatic.StarsKey, 0);
            Assert.True(rating.quitRating());
            rating.deactivateRating("no");
            rating.feedbackInput!.text = "more eggs";
            rating.deactivateRating("ratequit");
            // Either line counts as an end, since a hostile reply may end in an error or be taken
            // as an answer.
            ended = () => t.Host.Log.Contains("Rating: making log error") || t.Host.Log.Contains("Rating: making log: ");
        }
        double slowest = 0;
        Assert.True(t.StepUntilReal(() =>
        {
            // The cost is noted before the end is tested, so the last frame counts too.
            slowest = Math.Max(slowest, t.Host.LastFrameCost);
            return ended();
        }, TimeSpan.FromSeconds(30)), log + " never ended");
        // These frames count towards the memory figures but not towards the slowest frame.
        t.Steps(30);
        var (elapsed, allocated, peakGrowth) = memory.Stop();

        // Shifting right by 20 divides by 1,048,576 and turns bytes into MiB.
        _output.WriteLine($"{log} {path}: {elapsed.TotalSeconds:0.0} s; allocated {allocated >> 20} MiB, peak resident growth {peakGrowth >> 20} MiB, slowest frame {slowest * 1000:0} ms");
        // The frames stepped meanwhile allocate some; a reply read whole would take hundreds of megabytes.
        Assert.InRange(allocated, 0, 2 * WebLimits.Text + (64 << 20));
        // Resident growth gets 96 MiB above twice the text limit, 32 MiB more than the allocations
        // get.
        Assert.InRange(peakGrowth, long.MinValue, 2 * WebLimits.Text + (96 << 20));
        // The limit is in seconds, so no frame may take longer than 250 ms.
        Assert.InRange(slowest, 0, 0.25);
        Assert.DoesNotContain(t.Host.Log.Errors, e => e.Contains(" failed: ", StringComparison.Ordinal));
    }
}
