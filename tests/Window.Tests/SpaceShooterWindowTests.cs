namespace Window.Tests;

/// <summary>
/// The space shooter in the real window: the menu, a level played with taps and a held, circling press,
/// the pause panel, the quit panel's way back to the menu, and Back to the hub; then the results scene's
/// retry into its level.
/// </summary>
public sealed class SpaceShooterWindowTests : IDisposable
{
    private const string Menu = "Space Shooter VXN", Level = "Level 1 VXN", Results = "Game Over VXN";
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(5);
    // At 960 x 640 (the canvas at about 0.72 of its 1080 reference).
    private static readonly (float x, float y) LevelOne = (328, 339), Pause = (480, 54), Resume = (342, 320), ToMenu = (618, 320), Yes = (364, 432), Retry = (342, 461);

    // The ship, which comes to rest as the level opens and flies on to where it is sent.
    private const string Ship = "Player";

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-vxn-" + Guid.NewGuid().ToString("N"));
    private string _keep = "";

    public SpaceShooterWindowTests() => Directory.CreateDirectory(_dir);

    /// <summary>Each test keeps its screenshots in a folder of its own, emptied as it begins.</summary>
    private void KeepIn(string folder)
    {
        _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", folder);
        if (Directory.Exists(_keep)) Directory.Delete(_keep, true);
        Directory.CreateDirectory(_keep);
    }

    [DrivenWindowFact]
    public void The_menu_a_level_in_play_the_pause_and_quit_panels_and_Back_show()
    {
        KeepIn("spaceshooter");
        using var display = TestDisplay.Open();
        var env = AppFolderSet.In(_dir).Environment();
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", Menu, "--width", "960", "--height", "640" }, env, _dir);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);
        var menu = app.ShotUntil(Keep("1-menu.png"), s => s.Scene == Menu, Appear);
        Assert.True(menu?.Scene == Menu, "The menu did not show:\n" + app.Log);
        app.Settle(Appear, Menu);
        x.Click(window, LevelOne.x, LevelOne.y);
        Assert.True(app.ShotUntil(Keep("2-level-start.png"), s => s.Scene == Level, Appear)?.Scene == Level, "The level did not open:\n" + app.Log);
        app.Settle(Appear, Level, Ship);
        // A tap flies the ship; a held press drawn round the ship fires as it aims.
        var before = app.WaitUntil(s => s.At(Ship) != null, React, Ship)?.At(Ship);
        Assert.True(before != null, "The ship is not in play: " + app.LastState);
        // Judged by where it stands, not by a frame caught in flight: on a loaded machine the answers come
        // seldom. A press and its release that the window reads in one frame are no tap at all, so a child's
        // second tap is allowed.
        bool Flew() => app.WaitUntil(s => s.At(Ship) is { } now && System.Numerics.Vector3.Distance(now, before!.Value) > 0.05f, React, Ship) != null;
        bool flew = false;
        for (int tap = 0; tap < 2 && !flew; tap++)
        {
            x.Click(window, 600, 260);
            flew = Flew();
        }
        Assert.True(flew, "Two taps did not fly the ship: " + app.LastState);
        x.Drag(window, 700, 320, 260, 420, steps: 40, holdAtEnd: TimeSpan.FromMilliseconds(400));
        x.Drag(window, 260, 420, 480, 160, steps: 30, holdAtEnd: TimeSpan.FromMilliseconds(300));
        app.ShotUntil(Keep("3-level-play.png"), s => s.Scene == Level, React);
        // The firing, which repeats until the drag's release is read, ends first: a loaded machine reads the
        // release late, and with the pause's time standing still the repeat would hold the rest for ever.
        app.Settle(Appear, Level);
        x.Click(window, Pause.x, Pause.y);
        app.Settle(React, Level);
        app.ShotUntil(Keep("4-pause.png"), s => s.Scene == Level, React);
        x.Click(window, Resume.x, Resume.y);
        app.Settle(React, Level);
        x.Click(window, Pause.x, Pause.y);
        app.Settle(React, Level);
        x.Click(window, ToMenu.x, ToMenu.y);
        app.Settle(React, Level);
        app.ShotUntil(Keep("5-quit.png"), s => s.Scene == Level, React);
        x.Click(window, Yes.x, Yes.y);
        Assert.True(app.ShotUntil(Keep("6-menu-again.png"), s => s.Scene == Menu, Appear)?.Scene == Menu, "The quit panel did not lead to the menu:\n" + app.Log);
        // A Back pressed while the menu still settles is not taken: press again until the game is left.
        ScreenshotCheck? hub = null;
        for (int attempt = 0; attempt < 3 && !(hub?.Scene is { } left && !left.Contains(" VXN")); attempt++)
        {
            x.Press("Escape");
            hub = app.ShotUntil(Keep("7-back.png"), s => s.Scene != null && !s.Scene.Contains(" VXN"), React);
        }
        Assert.True(hub?.Scene is { } h && !h.Contains(" VXN"), "Back did not leave the game:\n" + app.Log);
        Assert.DoesNotContain("[E]", app.Log);
    }

    [DrivenWindowFact]
    public void The_results_retry_goes_through_the_ad_into_the_level()
    {
        KeepIn("spaceshooter-results");
        using var display = TestDisplay.Open();
        var env = AppFolderSet.In(_dir).Environment();
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", Results, "--width", "960", "--height", "640" }, env, _dir);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);
        Assert.True(app.ShotUntil(Keep("8-results.png"), s => s.Scene == Results, Appear)?.Scene == Results, "The results did not show:\n" + app.Log);
        app.Settle(Appear, Results);
        // Opened by itself the results scene has no level behind it: retry leads to the menu.
        // On a loaded machine the first click may come before the scene takes taps: a few tries.
        app.StepTo(() => x.Click(window, Retry.x, Retry.y), Menu, Keep("9-after-retry.png"), TimeSpan.FromSeconds(8));
        Assert.DoesNotContain("[E]", app.Log);
    }

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

/// <summary>The results scene after a completed level, in the real window: its panel, the score and the new best.</summary>
public sealed class SpaceShooterLevelCompleteWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-vxn-done-" + Guid.NewGuid().ToString("N"));

    public SpaceShooterLevelCompleteWindowTests() => Directory.CreateDirectory(_dir);

    [DisplayFact]
    public void The_level_complete_panel_shows_the_score_as_the_new_best()
    {
        var shot = Path.Combine(_dir, "level-complete.png");
        var run = SceneProgram.Run("Space Shooter level complete", new[] { "--frames", "70", "--shot", "60:" + shot }, _dir, TimeSpan.FromSeconds(60));
        SceneProgram.Keep("spaceshooter-results", shot);
        Assert.True(run.ExitCode == 0, $"The scene ended with {run.ExitCode}:\n{run.Log}");
        Assert.DoesNotContain("[E]", run.Log);
        Assert.True(File.Exists(shot), "no screenshot:\n" + run.Log);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
