using Engine;

namespace Window.Tests;

/// <summary>
/// The wheel game in a window: its menu, Play onto the turning wheel, darts thrown by clicks (on the
/// wheel and off it until the lives run out), game over, and Back to the hub. Screenshots stay in
/// screenshots/spinnard.
/// </summary>
[Collection(TimedRoads.Name), Trait(TimedRoads.Share, "1")]
public sealed class SpinnardWindowTests : IDisposable
{
    // Seconds of game time the thrower needs between darts, with a frame or two to spare.
    private const double Cooldown = 1.1;
    private const string Menu = "Spinnard", Game = "Spinnard Game", Hub = "Ovoleta First Page";
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(8);
    private static readonly (int r, int g, int b) PlayFace = (255, 150, 60), DimmedFloor = (80, 81, 90);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-spinnard-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "spinnard");

    public SpinnardWindowTests()
    {
        Directory.CreateDirectory(_dir);
        Directory.CreateDirectory(_keep);
    }

    private static bool Near((int r, int g, int b) p, (int r, int g, int b) c, int within = 40) => ScreenshotCheck.Distance(p, c) < within;

    [DrivenWindowFact]
    public void The_menu_leads_onto_the_wheel_darts_fly_until_game_over_and_Back_leads_to_the_hub()
    {
        using var display = TestDisplay.Open();
        var env = new Dictionary<string, string> { ["XDG_CONFIG_HOME"] = Path.Combine(_dir, "config"), ["XDG_DATA_HOME"] = Path.Combine(_dir, "data") };
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", Menu, "--width", "960", "--height", "640" }, env, _dir);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);

        var menu = app.ShotUntil(Keep("1-menu.png"), s => s.Scene == Menu && s.ShareIn(new Rect(430, 360, 40, 20), p => Near(p, PlayFace)) > 0.5, Appear);
        Assert.True(menu?.Scene == Menu, "The menu did not show:\n" + app.Log);

        ScreenshotCheck? game = null;
        for (int i = 0; i < 3 && game == null; i++)
        {
            x.Click(window, 480, 370);
            game = app.ShotUntil(Keep("2-wheel.png"), s => s.Scene == Game, React);
            if (game?.Scene != Game) game = null;
        }
        Assert.True(game != null, "Play did not open the wheel:\n" + app.Log);

        // Darts on the wheel (targets, the figure or the face between), then off the wheel until the lives run out.
        foreach (var (px, py) in new[] { (480f, 150f), (620f, 380f), (340f, 300f), (480f, 520f) })
        {
            // A dart a second: the thrower's cooldown runs on the game's clock.
            app.WaitGameTime(Cooldown, React);
            x.Click(window, px, py);
        }
        // The last dart's flight: the darts stuck in the wheel stay for long, so the wheel never comes to rest.
        app.WaitGameTime(Cooldown, React);
        app.TryShot(Keep("3-darts.png"), React);
        // The game-over layer dims the stage's floor.
        bool Over(ScreenshotCheck s) => s.Scene == Game && s.ShareIn(new Rect(180, 590, 60, 20), p => Near(p, DimmedFloor)) > 0.5;
        bool over = false;
        for (int i = 0; i < 10 && !over; i++)
        {
            app.WaitGameTime(Cooldown, React);
            x.Click(window, 70, 330);
            over = app.ShotUntil(Keep("4-game-over.png"), Over, TimeSpan.FromSeconds(1)) is { } shot && Over(shot);
        }
        Assert.True(over, "Throws off the wheel did not end the game:\n" + app.Log);

        x.Press("Escape");
        var hub = app.ShotUntil(Keep("5-hub.png"), s => s.Scene == Hub, TimeSpan.FromSeconds(20));
        Assert.True(hub?.Scene == Hub, "Back from the wheel did not lead to the hub:\n" + app.Log);
        Assert.DoesNotContain("[E]", app.Log);
    }

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
