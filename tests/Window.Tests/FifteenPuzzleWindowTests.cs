using Engine;

namespace Window.Tests;

/// <summary>
/// The 15-puzzle in the real window, as a child plays it: numbers, the 4 x 4 board, stones slid by the
/// arrow keys, and Back to the hub. Judged by screenshots, which stay in screenshots/fifteen.
/// </summary>
[Collection(TimedRoads.Name), Trait(TimedRoads.Share, "3")]
public sealed class FifteenPuzzleWindowTests : IDisposable
{
    private const string Scene = "15 Puzzle", Hub = "Ovoleta First Page";
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(4);
    // At 960 x 640 the view is 96 x 64 units, 10 pixels a unit, centred: the board's 4 x 4 grid spans x 100..580, y 86..566.
    private static readonly (float x, float y) Numbers = (640, 420), Size4x4 = (480, 320);
    private static readonly Rect Board = new(100, 86, 480, 480);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-fifteen-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "fifteen");

    public FifteenPuzzleWindowTests()
    {
        Directory.CreateDirectory(_dir);
        if (Directory.Exists(_keep)) Directory.Delete(_keep, true);
        Directory.CreateDirectory(_keep);
    }

    /// <summary>The cream of a stone's face.</summary>
    private static bool Cream((int r, int g, int b) p) => p.r > 235 && p.g > 215 && p.b > 170 && p.b < 225;

    [DrivenWindowFact]
    public void Numbers_on_the_4_by_4_board_come_and_slide_by_the_arrow_keys_and_Back_leads_to_the_hub()
    {
        using var display = TestDisplay.Open();
        var env = AppFolderSet.In(_dir).Environment();
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", Scene, "--width", "960", "--height", "640" }, env, _dir);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);
        var menu = app.ShotUntil(Keep("1-menu.png"), s => s.Scene == Scene, Appear);
        Assert.True(menu?.Scene == Scene, "The puzzle did not show:\n" + app.Log);

        ScreenshotCheck? board = null;
        for (int attempt = 0; attempt < 3 && !(board?.ShareIn(Board, Cream) > 0.3); attempt++)
        {
            x.Click(window, Numbers.x, Numbers.y);
            app.Settle(React, Scene);
            x.Click(window, Size4x4.x, Size4x4.y);
            board = app.ShotUntil(Keep("2-board.png"), s => s.ShareIn(Board, Cream) > 0.3, TimeSpan.FromSeconds(6));
        }
        Assert.True(board?.ShareIn(Board, Cream) > 0.3, $"No stones on the board: {board?.ShareIn(Board, Cream):P0} cream\n{app.Log}");
        // Past the scramble: the keys move stones from now on.
        app.Settle(Appear, Scene);
        var before = app.ShotUntil(Keep("3-scrambled.png"), _ => true, React)!;
        x.Press("Right");
        x.Press("Down");
        var moved = app.ShotUntil(Keep("4-moved.png"), s => Differs(before, s) > 0.02, React)!;
        Assert.True(Differs(before, moved) > 0.02, "The arrow keys moved no stone");

        x.Press("Escape");
        var hub = app.ShotUntil(Keep("5-hub.png"), s => s.Scene == Hub, Appear);
        Assert.True(hub?.Scene == Hub, $"Back did not lead to the hub: {hub?.Scene}\n{app.Log}");
        Assert.DoesNotContain("[E]", app.Log);
    }

    /// <summary>The share of the board's pixels that changed clearly between two screenshots.</summary>
    private static double Differs(ScreenshotCheck a, ScreenshotCheck b)
    {
        int changed = 0, all = 0;
        for (int y = (int)Board.y; y < Board.yMax; y += 4)
            for (int x = (int)Board.x; x < Board.xMax; x += 4)
            {
                all++;
                if (ScreenshotCheck.Distance(a.Pixel(x, y), b.Pixel(x, y)) > 60) changed++;
            }
        return changed / (double)all;
    }

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
