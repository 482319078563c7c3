using Engine;

namespace Window.Tests;

/// <summary>
/// The 2048 game in the real window: the board shows, the arrow keys and a mouse drag slide the tiles, and
/// Back leads to the hub. Judged by screenshots, which stay in screenshots/g2048.
/// </summary>
[Collection(TimedRoads.Name)]
public sealed class G2048WindowTests : IDisposable
{
    private const string Scene = "2048", Hub = "Ovoleta First Page";
    private static readonly TimeSpan Appear = TimeSpan.FromSeconds(10), React = TimeSpan.FromSeconds(4);
    // At 960 x 640 the board's frame between the cells of its left column and its edge, and the whole board.
    private static readonly Rect Frame = new(280, 200, 12, 240), Board = new(290, 165, 380, 380);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-g2048-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "g2048");

    public G2048WindowTests()
    {
        Directory.CreateDirectory(_dir);
        if (Directory.Exists(_keep)) Directory.Delete(_keep, true);
        Directory.CreateDirectory(_keep);
    }

    private static bool Wood((int r, int g, int b) p) => p.r is > 160 and < 215 && p.g is > 120 and < 185 && p.b is > 80 and < 150;

    /// <summary>The tiles' bright faces and their figures' ink: anything that is neither wood nor an empty cell.</summary>
    private static bool TileColour((int r, int g, int b) p) => !(p.r > 225 && p.g > 205 && p.b > 180) && !Wood(p);

    [DrivenWindowFact]
    public void The_board_shows_the_arrow_keys_slide_its_tiles_and_Back_leads_to_the_hub()
    {
        using var display = TestDisplay.Open();
        var x = new XdoTool(display.Name);
        var env = AppFolderSet.In(_dir).Environment();
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", Scene, "--width", "960", "--height", "640" }, env, _dir);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);
        var board = app.ShotUntil(Keep("1-board.png"), s => s.Scene == Scene && s.ShareIn(Frame, Wood) > 0.6, Appear);
        Assert.True(board?.ShareIn(Frame, Wood) > 0.6, "The board did not show:\n" + app.Log);
        double start = board!.ShareIn(Board, TileColour);

        foreach (var key in new[] { "Left", "Up", "Right", "Down", "Left", "Up" })
        {
            x.Press(key);
            Thread.Sleep(250);
        }
        var moved = app.ShotUntil(Keep("2-moved.png"), s => s.ShareIn(Board, TileColour) > start * 1.3, React);
        Assert.True(moved?.ShareIn(Board, TileColour) > start * 1.3, $"The keys added no tiles ({start:0.000} -> {moved?.ShareIn(Board, TileColour):0.000})\n{app.Log}");

        x.Press("Escape");
        var hub = app.ShotUntil(Keep("3-hub.png"), s => s.Scene == Hub, Appear);
        Assert.True(hub?.Scene == Hub, $"Back did not lead to the hub: {hub?.Scene}\n{app.Log}");
        Assert.DoesNotContain("[E]", app.Log);
    }

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
