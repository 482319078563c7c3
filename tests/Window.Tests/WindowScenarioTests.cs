using System.Diagnostics;
using System.Globalization;
using Engine;
using House;
using Ovoleta.App;
using Ovoleta.Shell;

namespace Window.Tests;

/// <summary>
/// The real program against the stand-in server, driven through its window as a person would: the
/// house ad, the hub, the quit dialog, the resume picture and the closing picture, then later launches
/// that fall back to the cache and to a built-in picture. Every step is judged by a screenshot.
/// </summary>
[Collection(TimedRoads.Name), Trait(TimedRoads.Share, "3")]
public sealed class WindowScenarioTests : IDisposable
{
    private const int Width = 960, Height = 640;
    private const string WindowTitle = "Ovoleta";
    // The house-ad picture is scaled to fit: a 480 by 320 picture fills the window at twice its size.
    private const float AdScale = Width / 480f;
    // Screen pixels against the picture's own, after scaling and filtering.
    private const int PictureTolerance = 45;

    private static readonly TimeSpan Appear = Waits.Appear;
    private static readonly TimeSpan React = TimeSpan.FromSeconds(3);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-scenario-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "window-scenario");
    private readonly List<RunningApp> _apps = new();

    public WindowScenarioTests()
    {
        Directory.CreateDirectory(_dir);
        // Last run's pictures would pass for this run's when a step fails before taking its own.
        if (Directory.Exists(_keep)) Directory.Delete(_keep, true);
        Directory.CreateDirectory(_keep);
    }

    private static Rect WholeWindow => new(0, 0, Width, Height);

    // The picture's close button: 20 by 20 picture pixels, one picture pixel in from the top right.
    private static Rect CloseButton => new(Width - 21 * AdScale, AdScale, 20 * AdScale, 20 * AdScale);

    [DrivenWindowFact]
    public void A_child_gets_past_the_house_ad_into_the_hub_and_out_through_the_closing_picture_and_later_starts_fall_back_to_the_cache_and_the_built_in_picture()
    {
        var clock = Stopwatch.StartNew();
        using var display = TestDisplay.Open();
        using var server = HouseServer.Start(port: 0);
        var first = Folders("first");
        // A slow machine's run, whatever this one is: the hub comes at the optimiser's lowest render size.
        first.Configure(new Dictionary<string, string> { [PreAdScene.OptimizerTestLevelKey] = "4" });

        // First launch: the picture is downloaded, shown and cached.
        var app = Launch(display, server, first);
        // Presses held for the first run's frames; the later runs, once it has ended, hold them for a child's tap.
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow(WindowTitle);
        x.Focus(window);
        var adName = WaitForPictureRequest(server, app);
        Assert.EndsWith("_landscape.jpg", adName);
        var served = ScreenshotCheck.Decode(server.PictureBytes(adName)!, adName);
        Assert.Equal((480, 320), (served.Width, served.Height));
        var ad = app.ShotUntil(Keep("1-house-ad.png"), s => ShowsAd(s, served), Appear);
        AssertShowsAd(ad, served, "the house ad of the first launch", app);

        // The hub is built and loaded behind the picture: on a loaded machine that takes longer than a
        // reaction, and a click made while the program is busy is now and then lost; a further one comes
        // only once the program rests, still on the picture.
        app.StepTo(() => x.Click(window, CloseButton.center.X, CloseButton.center.Y), WindowSmokeTests.HubScene, Keep("2-hub.png"), Appear);
        var hub = app.ShotUntil(Keep("2-hub.png"), s => ShowsHub(s) && s.RenderSize == ((int)(Width / 2.5f), (int)(Height / 2.5f)), Appear);
        AssertShowsHub(hub, "after the house ad's close button", app);
        Assert.Equal(((int)(Width / 2.5f), (int)(Height / 2.5f)), hub!.RenderSize);

        // Back on the hub opens the quit dialog over it; cancelling it leaves the hub as it was.
        var dialogRect = QuitDialogPlace.PictureOn((Width, Height), _render);
        x.Press("Escape");
        var dialog = app.ShotUntil(Keep("3-quit-dialog.png"), ShowsDialog, React);
        Assert.True(dialog != null && ShowsDialog(dialog),
            $"No quit dialog after Escape on the hub: {Describe(dialog, dialogRect)}; quit button red {dialog?.ShareIn(Area(quitMenu.QuitButton), Near(QuitMenuArt.QuitRed)):P0}\n{app.Log}");
        x.Click(window, Area(quitMenu.CancelButton).center.X, Area(quitMenu.CancelButton).center.Y);
        AssertShowsHub(app.ShotUntil(Keep("4-hub-after-cancel.png"), ShowsHub, React), "after the dialog's cancel button", app);

        // Losing the focus and getting it back is a trip to the background: the resume picture waits.
        x.FocusAway();
        // Away for a few frames of the program, so that it sees the focus go.
        app.WaitFrames(XdoTool.HoldFrames, React);
        x.Focus(window);
        var resume = app.ShotUntil(Keep("5-resume.png"), ShowsResume, React);
        Assert.True(resume != null && ShowsResume(resume),
            $"No resume picture after the focus came back: {Describe(resume, dialogRect)}; play button green {resume?.ShareIn(Area(quitMenu.ResumeButton), Near(QuitMenuArt.CancelGreen)):P0}\n{app.Log}");
        x.Click(window, Area(quitMenu.ResumeButton).center.X, Area(quitMenu.ResumeButton).center.Y);
        AssertShowsHub(app.ShotUntil(Keep("6-hub-after-resume.png"), ShowsHub, React), "after the resume picture's play button", app);

        // Quitting goes back to the first scene, which now shows the closing picture (from the cache).
        x.Press("Escape");
        Assert.True(app.ShotUntil(Keep("7-quit-dialog-again.png"), ShowsDialog, React) is { } again && ShowsDialog(again), "No quit dialog on the second Escape\n" + app.Log);
        x.Click(window, Area(quitMenu.QuitButton).center.X, Area(quitMenu.QuitButton).center.Y);
        var closing = app.ShotUntil(Keep("8-closing-picture.png"), s => ShowsAd(s, served), Appear);
        AssertShowsAd(closing, served, "the closing picture", app);
        Assert.Equal((Width, Height), closing!.RenderSize); // the way out draws at the device's own resolution
        Assert.Contains(server.Requests, r => r.Path == HouseServer.PostAdPath);
        Assert.Single(server.Requests, r => r.Path.StartsWith(HouseServer.PicturesPath, StringComparison.Ordinal));
        // The close buttons were read as closing, never as a tap on the picture's store link.
        Assert.DoesNotContain(server.Requests, r => r.Path == HouseServer.RedirectPath);

        x.Click(window, CloseButton.center.X, CloseButton.center.Y);
        var exit = app.WaitForExit(TimeSpan.FromSeconds(5));
        Assert.True(exit == 0, $"Closing the closing picture should end the program with 0, not {exit?.ToString() ?? "a program still running after 5 s"}\n{app.Log}");
        Assert.DoesNotContain("[E]", app.Log);

        var cached = Path.Combine(first.Data, "ovoleta", "bv_sys_media", "pp", adName);
        Assert.True(File.Exists(cached), "The downloaded picture was not kept in the media cache");
        Assert.Equal(server.PictureBytes(adName), File.ReadAllBytes(cached));

        // Second launch, server down: the cached picture stands in.
        Assert.Single(server.Requests, r => r.Path == HouseServer.PreAdPath);
        server.SetFailing(HouseServer.PreAdPath);
        int before = server.Requests.Count;
        app = Launch(display, server, first);
        x.Focus(x.FindWindow(WindowTitle));
        var fromCache = app.ShotUntil(Keep("9-cached-picture.png"), s => ShowsAd(s, served), Appear);
        AssertShowsAd(fromCache, served, "the cached picture while the server fails", app);
        var second = server.Requests.Skip(before).ToList();
        Assert.Contains(second, r => r.Path == HouseServer.PreAdPath);
        Assert.DoesNotContain(second, r => r.Path.StartsWith(HouseServer.PicturesPath, StringComparison.Ordinal));
        Stop(app);

        // Third launch, nothing cached: the server hands out its next app, one the program has built in.
        server.SetFailing(HouseServer.PreAdPath, false);
        const string builtInName = "com.brenvik.starpainter";
        Assert.Contains(HouseAdArt.Apps, a => a.Id == builtInName);
        var builtInArt = HouseAdArt.Make(builtInName, landscape: true);
        var builtIn = ScreenshotCheck.FromPixels(builtInArt.width, builtInArt.height, builtInArt.Pixels);
        var sameNameOnServer = ScreenshotCheck.Decode(server.PictureBytes(HouseAdArt.FileName(builtInName, true))!, "the server's " + builtInName);
        before = server.Requests.Count;
        app = Launch(display, server, Folders("empty"));
        x.Focus(x.FindWindow(WindowTitle));
        var shown = app.ShotUntil(Keep("10-built-in-picture.png"), s => ShowsAd(s, builtIn), Appear);
        AssertShowsAd(shown, builtIn, "the built-in picture", app);
        Assert.True(shown!.ShareShowing(sameNameOnServer, WholeWindow, PictureTolerance, CloseButton) < 0.5, "The server's own picture of that name shows, not the built-in one");
        var third = server.Requests.Skip(before).ToList();
        Assert.Contains(third, r => r.Path == HouseServer.PreAdPath);
        Assert.DoesNotContain(third, r => r.Path.StartsWith(HouseServer.PicturesPath, StringComparison.Ordinal));
        Stop(app);

        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), $"The scenario took {clock.Elapsed.TotalSeconds:F0} s");
    }

    // ---- what the screens should show ---------------------------------------------------------------

    private static bool ShowsAd(ScreenshotCheck s, ScreenshotCheck picture) =>
        s.ShareShowing(picture, WholeWindow, PictureTolerance, CloseButton) > 0.9 && s.ShareIn(CloseButton, IsCloseRed) > 0.3;

    private static void AssertShowsAd(ScreenshotCheck? s, ScreenshotCheck picture, string what, RunningApp app)
    {
        Assert.True(s != null, $"No screenshot of {what}\n{app.Log}");
        double showing = s.ShareShowing(picture, WholeWindow, PictureTolerance, CloseButton);
        double red = s.ShareIn(CloseButton, IsCloseRed);
        Assert.True(showing > 0.9 && red > 0.3, $"Expected {what} over the whole window with its red close button at the top right; {showing:P0} of the window shows the picture, {red:P0} of the button's place is red\n{app.Log}");
    }

    // The hub's own page, with neither the dialog nor the resume picture over it.
    private static bool ShowsHub(ScreenshotCheck s) => s.Scene == WindowSmokeTests.HubScene && !ShowsDialog(s) && !ShowsResume(s);

    private static void AssertShowsHub(ScreenshotCheck? s, string when, RunningApp app)
    {
        if (s?.RenderSize is { } render) _render = render;
        Assert.True(s != null && ShowsHub(s), $"The hub does not show {when}: the scene is {s?.Scene}, dialog {(s != null && ShowsDialog(s))}, resume {(s != null && ShowsResume(s))}\n{app.Log}");
    }

    private static bool ShowsDialog(ScreenshotCheck s) => QuitDialogPlace.ShowsDialog(s, (Width, Height), _render);

    private static bool ShowsResume(ScreenshotCheck s) => QuitDialogPlace.ShowsResume(s, (Width, Height), _render);

    private static string Describe(ScreenshotCheck? s, Rect place) =>
        s == null ? "no screenshot" : $"scene {s.Scene}; {s.ShareIn(place, c => c.r + c.g + c.b > 600):P0} of the dialog's place is light";

    private static bool IsCloseRed((int r, int g, int b) c) => c.r > 180 && c.g < 130 && c.b < 140;

    private static Func<(int r, int g, int b), bool> Near(Color colour) => QuitDialogPlace.Near(colour);

    // The render resolution the hub came at; the dialog is laid out at it and scaled to the window.
    private static (int width, int height) _render = (Width, Height);

    private static Rect Area(Rect units) => QuitDialogPlace.AreaOn((Width, Height), _render, units);

    // ---- launches -----------------------------------------------------------------------------------

    // A child whose age was asked before: the house ad is what this scenario is about.
    /// <summary>A returning child who has given stars and answered the post-ad's stars: quitting goes straight to the closing picture.</summary>
    private AppFolderSet Folders(string name) => AppFolderSet.ReturningChild(_dir, name, s =>
    {
        s.SetInt("bvstars", 5);
        s.SetInt("bvRatingPostad", 1);
    });

    private RunningApp Launch(TestDisplay display, HouseServer server, AppFolderSet folders)
    {
        var env = folders.Environment();
        var args = new[] { "--no-audio", "--width", Width.ToString(CultureInfo.InvariantCulture), "--height", Height.ToString(CultureInfo.InvariantCulture), "--server", server.BaseUrl };
        var app = RunningApp.Start(display.Name, args, env, _dir);
        _apps.Add(app);
        return app;
    }

    private static void Stop(RunningApp app) => app.Dispose();

    /// <summary>The file name of the first picture the program asked the server for.</summary>
    private static string WaitForPictureRequest(HouseServer server, RunningApp app)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Appear)
        {
            var picture = server.Requests.FirstOrDefault(r => r.Path.StartsWith(HouseServer.PicturesPath, StringComparison.Ordinal));
            if (picture != null) return picture.Path[HouseServer.PicturesPath.Length..];
            Thread.Sleep(20);
        }
        Assert.Fail($"The program asked for no house-ad picture within {Appear.TotalSeconds:0} s; requests: " + string.Join(", ", server.Requests.Select(r => r.Path)) + "\n" + app.Log);
        return "";
    }

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        foreach (var app in _apps) app.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
