namespace Window.Tests;

/// <summary>
/// A tap game's road in the real window: its entry page, Start to the level selection, the first level through
/// the how-to-play page to the game scene, then Escape step by step back to the entry page and to the hub.
/// Screenshots stay in screenshots/NAME-road.
/// </summary>
[Collection(TimedRoads.Name), Trait(TimedRoads.Share, "2")]
public sealed class TapRoadWindowTests : IDisposable
{
    private const string Hub = "Ovoleta First Page";
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(4);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-tap-road-" + Guid.NewGuid().ToString("N"));
    private string _keep = "";

    public TapRoadWindowTests() => Directory.CreateDirectory(_dir);

    [DrivenWindowTheory]
    [InlineData("Frolla")]
    [InlineData("Nubbet")]
    [InlineData("Gillom")]
    [InlineData("Chattor")]
    [InlineData("Zorbel")]
    public void From_the_entry_page_the_first_level_reaches_the_game_and_escape_walks_back_to_the_hub(string game)
    {
        string entry = game + "_InApp_Entry_Page", levels = game + "_InApp_Level_Manager", howToPlay = game + "_InApp_HowToPlay", play = game + "_InApp_Game";
        _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", game.ToLowerInvariant() + "-road");
        Directory.CreateDirectory(_keep);
        using var display = TestDisplay.Open();
        var env = new Dictionary<string, string>
        {
            ["XDG_CONFIG_HOME"] = Path.Combine(_dir, game, "config"),
            ["XDG_DATA_HOME"] = Path.Combine(_dir, game, "data"),
        };
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", entry, "--width", "960", "--height", "640" }, env, _dir);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);
        Assert.True(app.ShotUntil(Keep("1-entry-page.png"), s => s.Scene == entry, Appear)?.Scene == entry, "The entry page did not show:\n" + app.Log);

        // Where the Start button, the first group, the first level and the page stand at 960x640.
        Step(app, () => x.Click(window, 655, 172), "2-level-selection.png", levels);
        // The first group's level page opens within the level manager's scene: the step waits for the page.
        app.StepTo(() => x.Click(window, 250, 205), levels, Ovoleta.Essentials.BackDecision.LevelPage, Keep("3-level-page.png"), React);
        app.Settle(Appear, levels);
        Step(app, () => x.Click(window, 195, 155), "4-how-to-play.png", howToPlay);
        Step(app, () => x.Click(window, 480, 580), "5-game.png", play);
        Step(app, () => x.Press("Escape"), "6-back-to-levels.png", levels);
        Step(app, () => x.Press("Escape"), "7-back-to-entry.png", entry);
        Step(app, () => x.Press("Escape"), "8-hub.png", Hub, React * 3);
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
