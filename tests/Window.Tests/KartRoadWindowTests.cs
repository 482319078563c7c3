using Engine;

namespace Window.Tests;

/// <summary>
/// The kart and the boat circuit in the real window, as a child plays them with the keys: the stage menu,
/// Space starts the countdown, Up held drives off the grid among the rivals, Escape in the race restarts on
/// the stage menu and Escape there leaves for the hub. Screenshots stay in screenshots/kart-road and
/// screenshots/boat-race.
/// </summary>
[Collection(TimedRoads.Name), Trait(TimedRoads.Share, "2")]
public sealed class KartRoadWindowTests : IDisposable
{
    private const string Hub = "Ovoleta First Page";
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(4);
    // The stage menu's cream panel fills the middle of the 960 x 640 window.
    private static readonly Rect Middle = new(400, 380, 160, 40);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-kart-road-" + Guid.NewGuid().ToString("N"));
    private string _keep = "";

    public KartRoadWindowTests() => Directory.CreateDirectory(_dir);

    private static bool Cream((int r, int g, int b) p) => p.r > 235 && p.g > 230 && p.b > 215;

    [DrivenWindowTheory]
    [InlineData("Kart Circuit", "kart-road")]
    [InlineData("Boat Circuit", "boat-race")]
    public void The_stage_menu_starts_a_race_the_keys_drive_and_Escape_restarts_then_leaves_for_the_hub(string scene, string shots)
    {
        _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", shots);
        if (Directory.Exists(_keep)) Directory.Delete(_keep, true);
        Directory.CreateDirectory(_keep);
        using var display = TestDisplay.Open();
        var env = AppFolderSet.In(_dir).Environment();
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", scene }, env, _dir);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);
        var menu = app.ShotUntil(Keep("1-stage-menu.png"), s => s.Scene == scene && s.ShareIn(Middle, Cream) > 0.6, Appear);
        Assert.True(menu?.Scene == scene && menu.ShareIn(Middle, Cream) > 0.6, "The stage menu did not show:\n" + app.Log);

        // Under a loaded machine the first frames may still be settling: a child presses again.
        ScreenshotCheck countdown = menu;
        for (int attempt = 0; attempt < 3 && countdown.ShareIn(Middle, Cream) >= 0.2; attempt++)
        {
            x.Press("space");
            countdown = app.ShotUntil(Keep("2-countdown.png"), s => s.ShareIn(Middle, Cream) < 0.2, React)!;
        }
        Assert.True(countdown.ShareIn(Middle, Cream) < 0.2, "Space did not start the race");
        // The countdown before the start, on the game's own clock.
        Assert.True(app.WaitGameTime(6.5, TimeSpan.FromSeconds(30)), "The race's clock did not run: " + app.LastState);
        x.Press("Up", TimeSpan.FromSeconds(3));
        var race = app.ShotUntil(Keep("3-race.png"), s => s.Scene == scene, React)!;
        Assert.Equal(scene, race.Scene);

        x.Press("Escape");
        var again = app.ShotUntil(Keep("4-menu-again.png"), s => s.ShareIn(Middle, Cream) > 0.6, React)!;
        Assert.True(again.ShareIn(Middle, Cream) > 0.6, "Escape in the race did not restart on the stage menu:\n" + app.Log);
        x.Press("Escape");
        var hub = app.ShotUntil(Keep("5-hub.png"), s => s.Scene == Hub, Appear)!;
        Assert.True(hub.Scene == Hub, $"Escape on the stage menu did not lead to the hub: {hub.Scene}\n{app.Log}");
        Assert.DoesNotContain("[E]", app.Log);
    }

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
