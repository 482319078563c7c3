namespace Window.Tests;

/// <summary>
/// The jetpack flyer in the real window: the start, Kidbolt flying with the Up key, the beams on the fire key,
/// the game-over panel with its continue countdown when he flies into an obstacle, and the run after it.
/// </summary>
public sealed class EndlessFlyerWindowTests : IDisposable
{
    private const string Scene = "Endless Flyer", GameOver = "GameOver";
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(5);
    // At 960 x 640 the game-over panel's button sits below the middle.
    private static readonly (float x, float y) PanelButton = (480, 442);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-flyer-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "endless-flyer");

    public EndlessFlyerWindowTests()
    {
        Directory.CreateDirectory(_dir);
        if (Directory.Exists(_keep)) Directory.Delete(_keep, true);
        Directory.CreateDirectory(_keep);
    }

    [DrivenWindowFact]
    public void Flight_beams_the_game_over_panel_and_a_later_run_show()
    {
        using var display = TestDisplay.Open();
        var env = AppFolderSet.In(_dir).Environment();
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", Scene, "--width", "960", "--height", "640" }, env, _dir);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);
        var start = app.ShotUntil(Keep("1-start.png"), s => s.Scene == Scene, Appear);
        Assert.True(start?.Scene == Scene, "The game did not show:\n" + app.Log);
        app.Settle(Appear, Scene);
        x.Press("space");
        // Falls between the bursts, timed by the game's own clock.
        for (int i = 0; i < 4; i++)
        {
            x.Press("Up", TimeSpan.FromMilliseconds(500));
            app.WaitGameTime(0.3, React);
        }
        var fly = Task.Run(() => x.Press("Up", TimeSpan.FromMilliseconds(1200)));
        app.WaitGameTime(0.6, React);
        app.ShotUntil(Keep("2-flight.png"), _ => true, React);
        fly.Wait();
        var fire = Task.Run(() => x.Press("s", TimeSpan.FromMilliseconds(1500)));
        app.WaitGameTime(0.7, React);
        app.ShotUntil(Keep("3-beams.png"), _ => true, React);
        fire.Wait();
        // Hovering in the middle of the rooms, where the obstacles are, he soon meets one; the panel then stays.
        for (int i = 0; i < 36 && app.TryState(React, GameOver)?.Active(GameOver) != true; i++)
        {
            x.Press("Up", TimeSpan.FromMilliseconds(i % 3 == 0 ? 700 : 350));
            app.WaitGameTime(0.8, React);
        }
        Assert.True(app.WaitUntil(s => s.Active(GameOver), React, GameOver) != null, "Kidbolt met no obstacle, or no game-over panel showed: " + app.LastState);
        app.ShotUntil(Keep("4-game-over.png"), _ => true, React);
        x.Click(window, PanelButton.x, PanelButton.y);
        Assert.True(app.WaitUntil(s => !s.Active(GameOver), Appear, GameOver) != null, "The panel's button did not lead on: " + app.LastState);
        app.Settle(Appear, Scene);
        app.ShotUntil(Keep("5-after-the-panel.png"), _ => true, React);
        Assert.DoesNotContain("[E]", app.Log);
    }

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
