using Engine;

namespace Window.Tests;

/// <summary>
/// Jamvale's level end in the real window: the hand's demonstration over level 1, then the child's own
/// drive-out with the driver's jump and the open surprise box, its button and the three-star popup; and the
/// way in from the entry page through the groups and the level tiles to a level, and out by Escape to the hub.
/// Screenshots stay in screenshots/jamvale-road.
/// </summary>
[Collection(TimedRoads.Name), Trait(TimedRoads.Share, "3")]
public sealed class JamvaleRoadWindowTests : IDisposable
{
    private const string Game = "InApp_Jamvale";
    // The hand that shows level 1 by moving its cars.
    private const string Hand = "Hand";
    // The scene's idle life: the princess's dances and voice, the birds that come and go, the sparkles.
    private static readonly string[] Ambient = ["Princess", "Birds", "Bird", "Sparkles"];
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(4);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-jamvale-road-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "jamvale-road");

    public JamvaleRoadWindowTests()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "config", "ovoleta"));
        Directory.CreateDirectory(_keep);
    }

    // Where level 1's cars, the exit and the box's button stand at 960x640.
    private const float CrossingX = 498, CrossingY = 262, TargetX = 370, TargetY = 286, OutX = 640, BoxButtonX = 620, BoxButtonY = 505;

    [DrivenWindowFact]
    public void The_hand_shows_level_1_and_the_childs_own_drive_out_opens_the_box_whose_button_brings_the_popup()
    {
        using var display = TestDisplay.Open();
        var env = new Dictionary<string, string>
        {
            ["XDG_CONFIG_HOME"] = Path.Combine(_dir, "config"),
            ["XDG_DATA_HOME"] = Path.Combine(_dir, "data"),
        };
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", Game, "--width", "960", "--height", "640" }, env, _dir);
        app.Ambient = Ambient;
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);
        Assert.True(app.ShotUntil(Keep("1-hand.png"), s => s.Scene == Game, Appear)?.Scene == Game, "The game did not show:\n" + app.Log);
        // The hand's two drags and the new build of the level.
        Assert.True(app.WaitUntil(s => s.Moving(Hand), Appear, Hand) != null, "The hand did not show level 1: " + app.LastState);
        // The hand's drags, the cars' drive-out and the new build take some twelve seconds of play, more
        // where a loaded machine's long frames stretch the drives.
        app.Settle(Appear * 2, Game, Hand);
        app.TryShot(Keep("2-level-again.png"), React);
        x.Drag(window, CrossingX, CrossingY, CrossingX, CrossingY + 110, steps: 12);
        app.Settle(Appear, Game);
        x.Drag(window, TargetX, TargetY, OutX, TargetY, steps: 16);
        var box = app.ShotUntil(Keep("3-open-box.png"), OpenBox, Appear);
        Assert.True(box != null && OpenBox(box), "The drive-out did not open the surprise box:\n" + app.Log);
        ScreenshotCheck? popup = null;
        for (int attempt = 0; attempt < 3 && !(popup != null && Popup(popup)); attempt++)
        {
            x.Click(window, BoxButtonX, BoxButtonY);
            popup = app.ShotUntil(Keep("4-popup.png"), Popup, Appear);
        }
        Assert.True(popup != null && Popup(popup), "The box's button did not bring the three-star popup:\n" + app.Log);
        Assert.DoesNotContain("[E]", app.Log);
    }

    [DrivenWindowFact]
    public void From_the_entry_page_a_level_tile_starts_the_game_and_escape_leads_to_the_hub()
    {
        using var display = TestDisplay.Open();
        var env = new Dictionary<string, string>
        {
            ["XDG_CONFIG_HOME"] = Path.Combine(_dir, "config"),
            ["XDG_DATA_HOME"] = Path.Combine(_dir, "data"),
        };
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", Entry, "--width", "960", "--height", "640" }, env, _dir);
        app.Ambient = Ambient;
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);
        Assert.True(app.ShotUntil(Keep("5-entry-page.png"), s => s.Scene == Entry, Appear)?.Scene == Entry, "The entry page did not show:\n" + app.Log);
        // Where the Start button, the first group and the first level stand at 960x640.
        Step(app, () => x.Click(window, 655, 172), "6-groups.png", Levels);
        app.Settle(Appear, Levels);
        x.Click(window, 252, 205);
        app.Settle(Appear, Levels);
        app.TryShot(Keep("7-level-tiles.png"), React);
        Step(app, () => x.Click(window, LevelOneX, LevelOneY), "8-game.png", Game);
        app.Settle(Appear, Game);
        Step(app, () => x.Press("Escape"), "9-hub.png", Hub, React * 3);
        Assert.DoesNotContain("[E]", app.Log);
    }

    // The open box stands on its yellow disc in the middle; the popup holds three gold stars above its
    // light blue score panel.
    private static bool OpenBox(ScreenshotCheck s) => s.ShareIn(new Rect(360, 400, 240, 60), p => ScreenshotCheck.Distance(p, (243, 204, 89)) < 30) > 0.6;
    private static bool Popup(ScreenshotCheck s) =>
        new[] { new Rect(345, 200, 50, 30), new Rect(450, 180, 60, 40), new Rect(565, 200, 50, 30) }.All(star => s.ShareIn(star, p => ScreenshotCheck.Distance(p, (255, 205, 40)) < 40) > 0.3)
        && s.ShareIn(new Rect(330, 280, 300, 80), p => ScreenshotCheck.Distance(p, (170, 230, 255)) < 30) > 0.5;

    private const string Entry = "InApp_Entry_Page", Levels = "InApp_Level_Manager", Hub = "Ovoleta First Page";
    private const float LevelOneX = 195, LevelOneY = 155;

    /// <summary>Acts until the scene shows, a few times over: a busy machine may swallow one click.</summary>
    private void Step(RunningApp app, Action act, string shot, string scene, TimeSpan? wait = null) =>
        app.StepTo(act, scene, Keep(shot), wait ?? React);

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
