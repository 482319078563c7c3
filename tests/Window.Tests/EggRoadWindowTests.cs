using Engine;

namespace Window.Tests;

/// <summary>
/// The egg road in the real window, as a child goes it: a tap on an egg of the hub opens the egg scene,
/// the first tutorial waits for a tap, and rubbing the foil bares the chocolate while the progress bar
/// fills. Judged by screenshots, which stay in screenshots/egg-road.
/// </summary>
[Collection(TimedRoads.Name), Trait(TimedRoads.Share, "1")]
public sealed class EggRoadWindowTests : IDisposable
{
    private const int Width = 960, Height = 640;
    private const string EggScene = "Scratch Ovoleta";
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(3);

    // The first egg of the page: column one of five, row one of two, under an orthographic view 10 units high.
    private static readonly (float x, float y) FirstEgg = (124, 221);
    // The egg scene's egg fills the middle of the window; the progress bar runs along the top.
    private static readonly Rect EggMiddle = new(Width / 2 - 80, Height / 2 - 110, 160, 200);
    // Below the bar's light band, which is paler than the gold.
    private static readonly Rect BarLeft = new(Width / 2 - 170, 52, 70, 12);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-egg-road-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "egg-road");

    public EggRoadWindowTests()
    {
        Directory.CreateDirectory(_dir);
        if (Directory.Exists(_keep)) Directory.Delete(_keep, true);
        Directory.CreateDirectory(_keep);
    }

    /// <summary>Milk chocolate in the light: clearly red over green over blue, and not bright.</summary>
    private static bool Chocolate((int r, int g, int b) p) => p.r > p.g + 25 && p.g > p.b + 10 && p.r < 220 && p.r > 70;

    private static bool Gold((int r, int g, int b) p) => p.r > 220 && p.g > 160 && p.b < 120;

    [DrivenWindowFact]
    public void A_tapped_egg_opens_its_scene_and_rubbing_the_foil_shows_the_chocolate_and_fills_the_bar()
    {
        using var display = TestDisplay.Open();
        var env = AppFolderSet.In(_dir).Environment();
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", "Ovoleta First Page" }, env, _dir);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);
        var hub = app.ShotUntil(Keep("1-hub.png"), s => s.Scene == "Ovoleta First Page", Appear);
        Assert.True(hub?.Scene == "Ovoleta First Page", "The hub did not show:\n" + app.Log);

        // Under a loaded machine the hub may still be settling when it first shows: a child taps again.
        app.StepTo(() => x.Click(window, FirstEgg.x, FirstEgg.y), EggScene, Keep("2-egg-scene.png"), React);

        x.Click(window, 820, 560);
        app.Settle(React, EggScene);
        var covered = app.ShotUntil(Keep("3-covered.png"), s => s.ShareIn(EggMiddle, Chocolate) < 0.05, React)!;
        Assert.True(covered.ShareIn(EggMiddle, Chocolate) < 0.05, "The egg shows chocolate before it was rubbed");
        Assert.True(covered.ShareIn(BarLeft, Gold) < 0.2, "The progress bar is filled before anything was rubbed");

        for (int y = 170; y <= 330; y += 14) x.Drag(window, 360, y, 600, y);
        var rubbed = app.ShotUntil(Keep("4-half-scratched.png"), s => s.ShareIn(EggMiddle, Chocolate) > 0.3 && s.ShareIn(BarLeft, Gold) > 0.5, React)!;
        Assert.True(rubbed.ShareIn(EggMiddle, Chocolate) > 0.3,
            $"Rubbing did not bare the chocolate: {rubbed.ShareIn(EggMiddle, Chocolate):P0} of the egg's middle shows it\n{app.Log}");
        Assert.True(rubbed.ShareIn(BarLeft, Gold) > 0.5, $"The progress bar did not fill: {rubbed.ShareIn(BarLeft, Gold):P0} of its left end is gold");
        Assert.DoesNotContain("[E]", app.Log);
    }

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
