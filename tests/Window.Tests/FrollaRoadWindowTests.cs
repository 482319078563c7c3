namespace Window.Tests;

/// <summary>
/// Frolla's road in the real window: its entry page, Start to the level selection, the first level through
/// the how-to-play page to the game scene, then Escape step by step back to the entry page and to the hub.
/// Screenshots stay in screenshots/frolla-road.
/// </summary>
[Collection(TimedRoads.Name)]
public sealed class FrollaRoadWindowTests : IDisposable
{
    private const string Entry = "Frolla_InApp_Entry_Page", Levels = "Frolla_InApp_Level_Manager", HowToPlay = "Frolla_InApp_HowToPlay",
        Game = "Frolla_InApp_Game", Hub = "Ovoleta First Page";
    private static readonly TimeSpan Appear = TimeSpan.FromSeconds(15), React = TimeSpan.FromSeconds(4);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-frolla-road-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "frolla-road");

    public FrollaRoadWindowTests()
    {
        Directory.CreateDirectory(_dir);
        Directory.CreateDirectory(_keep);
    }

    [DrivenWindowFact]
    public void From_the_entry_page_the_first_level_reaches_the_game_and_escape_walks_back_to_the_hub()
    {
        using var display = TestDisplay.Open();
        var x = new XdoTool(display.Name);
        var env = new Dictionary<string, string>
        {
            ["XDG_CONFIG_HOME"] = Path.Combine(_dir, "config"),
            ["XDG_DATA_HOME"] = Path.Combine(_dir, "data"),
        };
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", Entry, "--width", "960", "--height", "640" }, env, _dir);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);
        Assert.True(app.ShotUntil(Keep("1-entry-page.png"), s => s.Scene == Entry, Appear)?.Scene == Entry, "The entry page did not show:\n" + app.Log);

        // Where the Start button, the first group, the first level and the page stand at 960x640.
        Step(app, () => x.Click(window, 655, 172), "2-level-selection.png", Levels);
        Step(app, () => x.Click(window, 250, 205), "3-level-page.png", Levels, settle: TimeSpan.FromSeconds(1));
        Step(app, () => x.Click(window, 195, 155), "4-how-to-play.png", HowToPlay);
        Step(app, () => x.Click(window, 480, 580), "5-game.png", Game);
        Step(app, () => x.Press("Escape"), "6-back-to-levels.png", Levels);
        Step(app, () => x.Press("Escape"), "7-back-to-entry.png", Entry);
        Step(app, () => x.Press("Escape"), "8-hub.png", Hub, React * 3);
        Assert.DoesNotContain("[E]", app.Log);
    }

    /// <summary>Acts until the scene shows, a few times over: a busy machine may swallow one click.</summary>
    private void Step(RunningApp app, Action act, string shot, string scene, TimeSpan? wait = null, TimeSpan? settle = null)
    {
        ScreenshotCheck? seen = null;
        for (int attempt = 0; attempt < 3 && seen?.Scene != scene; attempt++)
        {
            act();
            seen = app.ShotUntil(Keep(shot), s => s.Scene == scene, wait ?? React);
        }
        Assert.True(seen?.Scene == scene, $"{shot}: still in {seen?.Scene}\n{app.Log}");
        if (settle is { } s) Thread.Sleep(s);
    }

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
