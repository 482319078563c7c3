using System.Diagnostics;
using System.Globalization;
using Engine;
using House;
using Ovoleta.App;

namespace Window.Tests;

/// <summary>
/// Later starts of the real program that never show the house-ad picture, with the birth year stored
/// by an earlier start: the stand-in server fails the picture request and nothing is cached, or there
/// is no server at all. The child's age must still reach the ad requests, and an adult who consented
/// must still find the consent shield on the hub to take the consent back.
/// </summary>
[Collection(TimedRoads.Name), Trait(TimedRoads.Share, "1")]
public sealed class StoredAgeWindowTests : IDisposable
{
    private const int Width = 960, Height = 640;
    private const string WindowTitle = "Ovoleta";
    // A start on a loaded machine reaches the hub only after its first scene has waited out the picture request.
    private static readonly TimeSpan Appear = Waits.Appear;

    // The shield sits in the hub's top-left corner: 130 canvas units across, its centre 95 in from
    // both edges, on a 1080 by 1080 canvas that a 960 by 640 window shows at 0.726 pixels a unit.
    private static readonly Rect Shield = new(69 - 36, 69 - 36, 72, 72);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-stored-age-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "stored-age");
    private readonly List<RunningApp> _apps = new();

    public StoredAgeWindowTests()
    {
        Directory.CreateDirectory(_dir);
        if (Directory.Exists(_keep)) Directory.Delete(_keep, true);
        Directory.CreateDirectory(_keep);
    }

    [DrivenWindowFact]
    public void Without_the_house_ad_picture_the_child_s_year_reaches_the_ad_requests_and_an_adult_offline_still_finds_the_consent_shield()
    {
        using var display = TestDisplay.Open();
        var x = new XdoTool(display.Name);
        using var server = HouseServer.Start(port: 0);
        server.SetFailing(HouseServer.PreAdPath);

        // A six-year-old, the picture request failing, an empty cache: straight into the hub.
        int child = DateTime.Now.Year - 6;
        var app = Launch(display, Folders("child", child, consent: 2), server);
        x.Focus(x.FindWindow(WindowTitle));
        var hub = app.ShotUntil(Keep("1-child-hub-picture-failed.png"), s => s.Scene == WindowSmokeTests.HubScene, Appear);
        Assert.True(hub?.Scene == WindowSmokeTests.HubScene, $"The child's start did not reach the hub: {hub?.Scene}\n{app.Log}");
        Assert.Contains(server.Requests, r => r.Path == HouseServer.PreAdPath);
        var lists = WaitFor(() => server.Requests.Where(r => r.Path == HouseServer.AdPriorityListPath).ToList(), l => l.Count > 0, app, "the ad player's start-up list request");
        Assert.All(lists, r => Assert.Equal(child.ToString(CultureInfo.InvariantCulture), r.Field("y")));
        Assert.True(hub!.ShareIn(Shield, IsShieldBlue) < 0.02, "A child sees the consent shield\n" + app.Log);
        Assert.DoesNotContain("[E]", app.Log);
        app.Dispose();

        // An adult who consented, started again with no server at all.
        var adult = Folders("adult", DateTime.Now.Year - 30, consent: 1);
        app = Launch(display, adult, server: null);
        x.Focus(x.FindWindow(WindowTitle));
        var offline = app.ShotUntil(Keep("2-adult-hub-offline.png"), s => s.Scene == WindowSmokeTests.HubScene && s.ShareIn(Shield, IsShieldBlue) > 0.08, Appear);
        Assert.True(offline?.Scene == WindowSmokeTests.HubScene, $"The adult's offline start did not reach the hub: {offline?.Scene}\n{app.Log}");
        Assert.True(offline!.ShareIn(Shield, IsShieldBlue) > 0.08,
            $"No consent shield on the hub after an offline start: {offline.ShareIn(Shield, IsShieldBlue):P0} of its place is its blue\n{app.Log}");
        Assert.DoesNotContain("[E]", app.Log);
        app.Dispose();

        // The same adult with the server failing the picture request.
        app = Launch(display, adult, server);
        x.Focus(x.FindWindow(WindowTitle));
        var failed = app.ShotUntil(Keep("3-adult-hub-picture-failed.png"), s => s.Scene == WindowSmokeTests.HubScene && s.ShareIn(Shield, IsShieldBlue) > 0.08, Appear);
        Assert.True(failed?.Scene == WindowSmokeTests.HubScene && failed.ShareIn(Shield, IsShieldBlue) > 0.08,
            $"No consent shield on the hub when the picture request failed: scene {failed?.Scene}\n{app.Log}");
    }

    // The shield's deep ocean rim, darker than any blue of the hub's sky.
    private static bool IsShieldBlue((int r, int g, int b) c) => ScreenshotCheck.Distance(c, (60, 110, 230)) <= 45;

    /// <summary>Fresh folders with the answers of an earlier start: the birth year and the consent.</summary>
    private AppFolderSet Folders(string name, int born, int consent)
    {
        var set = new AppFolderSet(Path.Combine(_dir, name, "config"), Path.Combine(_dir, name, "data"));
        var file = AppFolders.FromEnvironment(v => set.Environment().GetValueOrDefault(v)).SettingsFile;
        var settings = new SettingsStore(file, new Log());
        settings.SetInt("BVmyAgeSelection", born);
        settings.SetInt("BVAVerification", born);
        settings.SetInt("BVGDPRset", consent);
        settings.Flush();
        return set;
    }

    private RunningApp Launch(TestDisplay display, AppFolderSet folders, HouseServer? server)
    {
        var env = folders.Environment();
        var args = new List<string> { "--no-audio", "--width", Width.ToString(CultureInfo.InvariantCulture), "--height", Height.ToString(CultureInfo.InvariantCulture) };
        if (server != null) args.AddRange(new[] { "--server", server.BaseUrl });
        var app = RunningApp.Start(display.Name, args, env, _dir);
        _apps.Add(app);
        return app;
    }

    private static T WaitFor<T>(Func<T> read, Func<T, bool> done, RunningApp app, string what)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var value = read();
            if (done(value)) return value;
            if (clock.Elapsed > Appear) Assert.Fail($"No {what} within {Appear.TotalSeconds:F0} s\n{app.Log}");
            Thread.Sleep(50);
        }
    }

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        foreach (var app in _apps) app.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
