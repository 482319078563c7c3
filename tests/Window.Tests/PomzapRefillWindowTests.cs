namespace Window.Tests;

/// <summary>The "Pomzap refill" stage of tests/Window.Scenes: crushed chips fly off and the board fills again.</summary>
public sealed class PomzapRefillWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-pomzap-" + Guid.NewGuid().ToString("N"));

    public PomzapRefillWindowTests() => Directory.CreateDirectory(_dir);

    // A 7 by 9 board under a view 8.1 units high at 960x640: 79 pixels a unit, cells 0.7 apart, the origin in the middle.
    private static (int x, int y) CellBody(int x, int y) =>
        ((int)MathF.Round(480 - 0.7f * (3 - x) * 79.01f), (int)MathF.Round(320 + 0.7f * (4 - y) * 79.01f));

    /// <summary>A chip in the cell: its fruit's colour above and below the face. A score bubble over an empty cell covers only one.</summary>
    private static bool Holds(ScreenshotCheck shot, int x, int y)
    {
        var at = CellBody(x, y);
        return Fruit(shot.Pixel(at.x, at.y - 12)) && Fruit(shot.Pixel(at.x, at.y + 10));
    }

    private static bool Fruit((int r, int g, int b) p) => Math.Max(p.r, Math.Max(p.g, p.b)) - Math.Min(p.r, Math.Min(p.g, p.b)) > 70;

    [DisplayFact]
    public void Crushed_chips_leave_their_cells_and_falls_slides_and_teleports_fill_them_again()
    {
        var crushed = Path.Combine(_dir, "pomzap-crushed.png");
        var refilled = Path.Combine(_dir, "pomzap-refilled.png");
        // The stage crushes its rows at frame 150 and again at frame 270.
        var run = SceneProgram.Run("Pomzap refill", new[] { "--frames", "266", "--shot", "158:" + crushed, "--shot", "265:" + refilled }, _dir, TimeSpan.FromSeconds(90));
        SceneProgram.Keep("scenes", crushed, refilled);
        Assert.True(run.ExitCode == 0, $"The scene ended with {run.ExitCode}:\n{run.Log}");
        Assert.DoesNotContain("[E]", run.Log);
        var before = ScreenshotCheck.Load(crushed);
        var after = ScreenshotCheck.Load(refilled);
        // The lower part's bottom row (fed by the teleports) and the block's shade below it (fed by slides).
        var cells = new[] { (1, 1), (2, 1), (3, 1), (4, 1), (5, 1), (3, 4), (3, 5) };
        int emptied = cells.Count(c => !Holds(before, c.Item1, c.Item2));
        Assert.True(emptied >= 3, $"only {emptied} of the crushed cells showed empty while their chips flew off");
        foreach (var (x, y) in cells)
            Assert.True(Holds(after, x, y), $"cell {x}x{y} holds no chip after the refill (at {CellBody(x, y)})");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
