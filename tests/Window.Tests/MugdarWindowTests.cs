namespace Window.Tests;

/// <summary>
/// The coin game in the real window: the level page with open and locked levels, level 1 in 3D with the hint
/// hand that taps the right coin and the win picture, a late level started at once with spinning, fading
/// coins and the clock, and the flat variant in play.
/// </summary>
public sealed class MugdarWindowTests : IDisposable
{
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(5);
    // At 960 x 640 the first level button of a page sits at the top left of the grid.
    private static readonly (float x, float y) LevelOne = (284, 182);

    // The hint hand (its fingertip) and its picture, which hides once the hand has tapped; the mark a right coin gets.
    private const string Hand = "Hand", HandImage = "HandImage", RightMark = "CoinAuraCorrect(Clone)";

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-mugdar-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "mugdar");

    public MugdarWindowTests()
    {
        Directory.CreateDirectory(_dir);
        if (Directory.Exists(_keep)) Directory.Delete(_keep, true);
        Directory.CreateDirectory(_keep);
    }

    private AppFolderSet Folders(string name, int lastKey, bool startNow)
    {
        var folders = AppFolderSet.In(Path.Combine(_dir, name));
        var values = new List<string>();
        if (startNow) values.Add("\"SetFlag\": { \"int\": 1 }");
        for (int n = 2; n <= lastKey; n++) values.Add($"\"mugdar{n}\": {{ \"int\": 1 }}");
        Directory.CreateDirectory(Path.Combine(folders.Config, "ovoleta"));
        File.WriteAllText(Path.Combine(folders.Config, "ovoleta", "settings.json"), "{ \"version\": 1, \"values\": { " + string.Join(", ", values) + " } }");
        return folders;
    }

    [DrivenWindowFact]
    public void The_level_page_the_hint_hand_a_fading_level_and_the_flat_variant_show()
    {
        using var display = TestDisplay.Open();
        string[] Args(string scene) => new[] { "--no-audio", "--scene", scene, "--width", "960", "--height", "640" };

        using (var app = RunningApp.Start(display.Name, Args("Mugdar"), Folders("list", 5, false).Environment(), _dir))
        {
            var x = new XdoTool(display.Name, app);
            var window = x.FindWindow("Ovoleta");
            x.Focus(window);
            var list = app.ShotUntil(Keep("1-level-page.png"), s => s.Scene == "Mugdar", Appear);
            Assert.True(list?.Scene == "Mugdar", "The game did not show:\n" + app.Log);
            app.Settle(Appear, "Mugdar");
            x.Click(window, LevelOne.x, LevelOne.y);
            Assert.True(app.WaitUntil(s => s.Moving(Hand), Appear, Hand) != null, "The hint hand did not move: " + app.LastState);
            app.ShotUntil(Keep("2-level-one-hand.png"), _ => true, React);
            Assert.True(app.WaitUntil(s => s.Active(RightMark) && !s.Active(HandImage), Appear, RightMark, HandImage) != null,
                "The hint hand did not tap the right coin: " + app.LastState);
            app.ShotUntil(Keep("3-hint-tapped.png"), _ => true, React);
            Assert.True(app.WaitUntil(s => !s.Active(RightMark), Appear, RightMark) != null, "The right coin's mark did not fade: " + app.LastState);
            app.ShotUntil(Keep("4-win.png"), _ => true, React);
            Assert.DoesNotContain("[E]", app.Log);
        }

        using (var app = RunningApp.Start(display.Name, Args("Mugdar"), Folders("late", 39, true).Environment(), _dir))
        {
            Assert.True(app.ShotUntil(Keep("5-late-level.png"), s => s.Scene == "Mugdar", Appear)?.Scene == "Mugdar", app.Log);
            // Seconds of the game's own clock later the coins have spun and faded on.
            Assert.True(app.WaitUntil(s => s.SceneTime >= 2.5, Appear) != null, "The late level's clock did not run: " + app.LastState);
            app.ShotUntil(Keep("6-late-level-later.png"), _ => true, React);
            Assert.DoesNotContain("[E]", app.Log);
        }

        using (var app = RunningApp.Start(display.Name, Args("Mugdar Flat"), Folders("flat", 20, true).Environment(), _dir))
        {
            Assert.True(app.ShotUntil(Keep("7-flat.png"), s => s.Scene == "Mugdar Flat", Appear)?.Scene == "Mugdar Flat", app.Log);
            app.Settle(Appear, "Mugdar Flat");
            var x = new XdoTool(display.Name, app);
            var window = x.FindWindow("Ovoleta");
            // A tap on a coin of the table: right or wrong, the turn pauses with its feedback.
            x.Click(window, 140, 120);
            Assert.True(app.WaitUntil(s => !s.Settled, React) != null, "The tap on a coin paused no turn: " + app.LastState);
            app.ShotUntil(Keep("8-flat-tapped.png"), _ => true, React);
            Assert.DoesNotContain("[E]", app.Log);
        }
    }

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
