using Engine;

namespace Window.Tests;

/// <summary>
/// Vexlume's level road in the real window: the level selection, a group and an open level, the game played
/// down to its end, the level-completed panel, and Menu back to the level selection. The stored progress opens
/// the first group up to level 9 and keeps a game to resume that has reached its task, so level 8 starts with
/// its task met and no tutorial. Also the walk from the entry page: Options and its back button, Start to the
/// level selection, a level, the game's home button to the entry page now offering Resume, Resume into the
/// game, Back home again and Back out to the hub. Screenshots stay in screenshots/vexlume-road.
/// </summary>
[Collection(TimedRoads.Name), Trait(TimedRoads.Share, "3")]
public sealed class VexlumeRoadWindowTests : IDisposable
{
    private const string Levels = "Vexlume_Level_Manager", Game = "Vexlume_Game", Entry = "Vexlume_Entry_Page", Hub = "Ovoleta First Page";
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(4);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-vexlume-road-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "vexlume-road");

    public VexlumeRoadWindowTests()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "config", "ovoleta"));
        Directory.CreateDirectory(_keep);
        File.Copy(Path.Combine(WindowRunner.RepoRoot, "tests", "Window.Tests", "vexlume-road-settings.json"), Path.Combine(_dir, "config", "ovoleta", "settings.json"));
    }

    [DrivenWindowFact]
    public void A_level_tile_starts_the_game_whose_end_panel_leads_back_to_the_level_selection_by_menu()
    {
        using var display = TestDisplay.Open();
        var env = new Dictionary<string, string>
        {
            ["XDG_CONFIG_HOME"] = Path.Combine(_dir, "config"),
            ["XDG_DATA_HOME"] = Path.Combine(_dir, "data"),
        };
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", Levels, "--width", "960", "--height", "640" }, env, _dir);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);
        Assert.True(app.ShotUntil(Keep("1-groups.png"), s => s.Scene == Levels, Appear)?.Scene == Levels, "The level selection did not show:\n" + app.Log);
        app.Settle(Appear, Levels);

        // Where the first group and level 8 stand at 960x640.
        x.Click(window, 230, 225);
        app.Settle(React, Levels);
        app.TryShot(Keep("2-level-page.png"), React);
        Step(app, () => x.Click(window, TileX, TileY), "3-game.png", Game);
        app.Settle(Appear, Game);
        // The first release lets play go on under the task-met notice, the next-level button then ends the level.
        x.Click(window, NextLevelX, NextLevelY);
        app.Settle(React, Game);
        x.Click(window, NextLevelX, NextLevelY);
        var panel = app.ShotUntil(Keep("4-panel.png"), EndPanel, Appear);
        Assert.True(panel != null && EndPanel(panel), "The level did not end on the level-completed panel:\n" + app.Log);
        Step(app, () => x.Click(window, MenuX, MenuY), "5-back-to-levels.png", Levels);
        Assert.DoesNotContain("[E]", app.Log);
    }

    // The level-completed panel: three gold stars in a row at its top and the pink Menu button at its
    // bottom left.
    private static bool EndPanel(ScreenshotCheck s) =>
        new[] { new Rect(345, 200, 50, 30), new Rect(450, 180, 60, 40), new Rect(565, 200, 50, 30) }.All(star => s.ShareIn(star, p => ScreenshotCheck.Distance(p, (255, 208, 40)) < 40) > 0.3)
        && s.ShareIn(new Rect(310, 505, 20, 20), p => ScreenshotCheck.Distance(p, (235, 70, 200)) < 40) > 0.5;

    private const float TileX = 292, TileY = 310, MenuX = 348, MenuY = 525, NextLevelX = 618, NextLevelY = 506;

    // Where the buttons stand at 960x640: the entry page's pills (Resume takes Options' place), Options' back
    // button, the first group and level 8, and the game's home button.
    private const float StartX = 675, StartY = 190, OptionsX = 675, OptionsY = 320, GroupX = 230, GroupY = 225,
        OptionsBackX = 675, OptionsBackY = 545,
        HomeX = 617, HomeY = 436, ResumeX = 675, ResumeY = 320;

    [DrivenWindowFact]
    public void The_entry_page_leads_through_options_and_a_level_home_to_resume_and_back_to_the_hub()
    {
        using var display = TestDisplay.Open();
        var env = new Dictionary<string, string>
        {
            ["XDG_CONFIG_HOME"] = Path.Combine(_dir, "config"),
            ["XDG_DATA_HOME"] = Path.Combine(_dir, "data"),
        };
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", Entry, "--width", "960", "--height", "640" }, env, _dir);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);
        Assert.True(app.ShotUntil(Keep("entry-1-entry.png"), s => s.Scene == Entry, Appear)?.Scene == Entry, "The entry page did not show:\n" + app.Log);
        app.Settle(Appear, Entry);

        x.Click(window, OptionsX, OptionsY);
        app.Settle(React, Entry);
        app.TryShot(Keep("entry-2-options.png"), React);
        x.Click(window, OptionsBackX, OptionsBackY);
        app.Settle(React);
        Assert.True(app.ShotUntil(Keep("entry-3-options-closed.png"), s => s.Scene == Entry, React)?.Scene == Entry, "Options' back button left the entry page:\n" + app.Log);

        Step(app, () => x.Click(window, StartX, StartY), "entry-4-levels.png", Levels);
        app.Settle(React, Levels);
        x.Click(window, GroupX, GroupY);
        app.Settle(React, Levels);
        Step(app, () => x.Click(window, TileX, TileY), "entry-5-game.png", Game);
        app.Settle(Appear, Game);
        Step(app, () => x.Click(window, HomeX, HomeY), "entry-6-home.png", Entry);
        app.Settle(Appear, Entry);
        app.TryShot(Keep("entry-6-home.png"), React);
        Step(app, () => x.Click(window, ResumeX, ResumeY), "entry-7-resumed.png", Game);
        app.Settle(Appear, Game);
        Step(app, () => x.Press("Escape"), "entry-8-home-again.png", Entry);
        app.Settle(Appear, Entry);
        Step(app, () => x.Press("Escape"), "entry-9-hub.png", Hub, Appear);
        Assert.DoesNotContain("[E]", app.Log);
    }

    /// <summary>Acts until the scene shows, a few times over: a busy machine may swallow one click.</summary>
    private void Step(RunningApp app, Action act, string shot, string scene, TimeSpan? wait = null) =>
        app.StepTo(act, scene, Keep(shot), wait ?? React);

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
