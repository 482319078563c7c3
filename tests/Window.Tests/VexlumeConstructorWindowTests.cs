namespace Window.Tests;

/// <summary>
/// Vexlume's developer tools in the real window, at a late level that starts from its shipped board: the
/// "DEBUG Info" window turns the grid into its constructor, clicks colour cells and place stones, the
/// generator fills the board, and the "Level Completed" window makes a won panel. Screenshots stay in
/// screenshots/vexlume-constructor.
/// </summary>
[Collection(TimedRoads.Name), Trait(TimedRoads.Share, "3")]
public sealed class VexlumeConstructorWindowTests : IDisposable
{
    private const string Game = "Vexlume_Game";
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(4);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-vexlume-constructor-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "vexlume-constructor");

    public VexlumeConstructorWindowTests()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "config", "ovoleta"));
        Directory.CreateDirectory(_keep);
        File.Copy(Path.Combine(WindowRunner.RepoRoot, "tools", "bench", "vexlume-late-board.json"), Path.Combine(_dir, "config", "ovoleta", "settings.json"));
    }

    // At 960x640 the board's cell (c, r) has its centre here; the debug window covers columns 6 to 9.
    private static (float x, float y) Cell(int c, int r) => (292.8f + 25.6f * c, 57.6f + 25.6f * r);

    private const float ConstructorX = 554, ConstructorY = 137, ToggleX = 675, ToggleY0 = 99, ToggleStep = 24;
    // The names of the board's blocks, which glide to their cells.
    private static readonly string[] Blocks = ["Blue", "Green", "Lblue", "Magenta", "Orange", "Red", "Yellow", "Tnt", "Brick", "TntTimer", "Electric", "Ice", "Obstacle"];

    private const float SuccessX = 83, SuccessY = 95;

    [DrivenWindowFact]
    public void The_debug_window_turns_the_board_into_the_constructor_and_the_panel_maker_makes_a_won_panel()
    {
        using var display = TestDisplay.Open();
        var env = new Dictionary<string, string>
        {
            ["XDG_CONFIG_HOME"] = Path.Combine(_dir, "config"),
            ["XDG_DATA_HOME"] = Path.Combine(_dir, "data"),
        };
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--developer", "--scene", Game, "--width", "960", "--height", "640" }, env, _dir);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);
        Assert.True(app.ShotUntil(Keep("1-late-board.png"), s => s.Scene == Game, Appear)?.Scene == Game, "The game did not show:\n" + app.Log);
        // The board's blocks glide in from the preview first.
        app.Settle(Appear, Game, Blocks);
        Assert.True(app.TryShot(Keep("1-late-board.png"), React));

        x.Click(window, ConstructorX, ConstructorY);
        app.Settle(React, Game);
        x.Click(window, ToggleX, ToggleY0);
        app.Settle(React, Game);
        // One click a green block, two a magenta one, three a red one.
        for (int c = 0; c < 3; c++)
            for (int k = 0; k <= c; k++)
            {
                var (cx, cy) = Cell(c + 1, 5);
                x.Click(window, cx, cy);
            }
        x.Click(window, ToggleX, ToggleY0 + 3 * ToggleStep);
        app.Settle(React, Game);
        foreach (int c in new[] { 1, 2, 3 })
        {
            var (cx, cy) = Cell(c, 7);
            x.Click(window, cx, cy);
        }
        x.Click(window, ToggleX, ToggleY0 + 3 * ToggleStep);
        app.Settle(React, Game);
        Assert.True(app.TryShot(Keep("2-constructor.png"), React));

        x.Click(window, ToggleX, ToggleY0 + 7 * ToggleStep);
        app.Settle(React, Game);
        Assert.True(app.TryShot(Keep("3-generated.png"), React));

        x.Click(window, SuccessX, SuccessY);
        // While the panel comes, the buttons are still faint: they take no tap before they have faded in.
        Assert.True(app.WaitUntil(s => !s.Settled, React) != null, "The panel maker started nothing: " + app.LastState);
        Assert.True(app.TryShot(Keep("4-won-panel-fading.png"), React));
        app.Settle(Appear, Game);
        Assert.True(app.TryShot(Keep("4-won-panel.png"), React));
        Assert.DoesNotContain("[E]", app.Log);
    }

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
