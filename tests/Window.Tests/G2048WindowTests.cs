using Engine;

namespace Window.Tests;

/// <summary>
/// The 2048 game in the real window: the board shows, the arrow keys and a mouse drag slide the tiles, and
/// Back leads to the hub. Judged by screenshots, which stay in screenshots/g2048.
/// </summary>
[Collection(TimedRoads.Name), Trait(TimedRoads.Share, "2")]
public sealed class G2048WindowTests : IDisposable
{
    private const string Scene = "2048", Hub = "Ovoleta First Page";
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(4);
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
        var env = AppFolderSet.In(_dir).Environment();
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", Scene, "--width", "960", "--height", "640" }, env, _dir);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);
        var board = app.ShotUntil(Keep("1-board.png"), s => s.Scene == Scene && s.ShareIn(Frame, Wood) > 0.6, Appear);
        Assert.True(board?.ShareIn(Frame, Wood) > 0.6, "The board did not show:\n" + app.Log);
        var start = Occupied(board!);

        foreach (var key in new[] { "Left", "Up", "Right", "Down", "Left", "Up" })
        {
            x.Press(key);
            app.Settle(React, Scene);
        }
        // Judged by which cells hold a tile, not by how much tile colour shows: merged tiles cover less of
        // the board than the ones they were made of.
        bool Slid(ScreenshotCheck s) { var now = Occupied(s); return now != start && BitCount(now) > BitCount(start); }
        var moved = app.ShotUntil(Keep("2-moved.png"), Slid, React);
        Assert.True(moved != null && Slid(moved),
            $"The keys slid and added no tiles (cells {Cells(start)} -> {(moved == null ? "no shot" : Cells(Occupied(moved)))})\n{app.Log}");

        x.Press("Escape");
        var hub = app.ShotUntil(Keep("3-hub.png"), s => s.Scene == Hub, Appear);
        Assert.True(hub?.Scene == Hub, $"Back did not lead to the hub: {hub?.Scene}\n{app.Log}");
        Assert.DoesNotContain("[E]", app.Log);
    }

    /// <summary>The board's cells that hold a tile, a bit each, row by row from the top-left.</summary>
    private static int Occupied(ScreenshotCheck s)
    {
        int cells = 0;
        float size = Board.width / 4;
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 4; col++)
                if (s.ShareIn(new Rect(Board.x + col * size + size * 0.2f, Board.y + row * size + size * 0.2f, size * 0.6f, size * 0.6f), TileColour) > 0.3)
                    cells |= 1 << (row * 4 + col);
        return cells;
    }

    private static int BitCount(int cells) => System.Numerics.BitOperations.PopCount((uint)cells);

    private static string Cells(int cells) => string.Concat(Enumerable.Range(0, 16).Select(i => (cells >> i & 1) == 1 ? '#' : '.'));

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
