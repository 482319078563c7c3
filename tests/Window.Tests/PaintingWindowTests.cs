using Engine;

namespace Window.Tests;

/// <summary>
/// The painting game in the real window: the outline shows, a drag paints in the chosen colour, another
/// colour and Undo act, Save writes the picture, Next brings the next outline, and Back leads to the hub. Screenshots stay in
/// screenshots/painting.
/// </summary>
[Collection(TimedRoads.Name)]
public sealed class PaintingWindowTests : IDisposable
{
    private const string Scene = "Painting", Hub = "Ovoleta First Page";
    private static readonly TimeSpan Appear = TimeSpan.FromSeconds(10), React = TimeSpan.FromSeconds(4);
    // At 960 x 640 the board spans about x 200..760, y 40..600; the egg leaves its corners clear.
    private static readonly Rect Board = new(205, 45, 550, 550);
    private static readonly (float x, float y) Green = (130, 230), Undo = (872, 473), Next = (872, 601), Save = (95, 604);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-painting-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "painting");

    public PaintingWindowTests()
    {
        Directory.CreateDirectory(_dir);
        if (Directory.Exists(_keep)) Directory.Delete(_keep, true);
        Directory.CreateDirectory(_keep);
    }

    private static bool Red((int r, int g, int b) p) => p.r > 200 && p.g < 110 && p.b < 110;
    private static bool GreenPaint((int r, int g, int b) p) => p.g > 170 && p.r < 130 && p.b < 130;

    [DrivenWindowFact]
    public void A_drag_paints_undo_takes_it_back_next_changes_the_outline_and_Back_leads_to_the_hub()
    {
        using var display = TestDisplay.Open();
        var x = new XdoTool(display.Name);
        var env = AppFolderSet.In(_dir).Environment();
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", Scene, "--width", "960", "--height", "640" }, env, _dir);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);
        var first = app.ShotUntil(Keep("1-outline.png"), s => s.Scene == Scene, Appear);
        Assert.True(first?.Scene == Scene, "The painting did not show:\n" + app.Log);
        Assert.True(first!.ShareIn(Board, Red) < 0.001, "Paint on the canvas before any stroke");

        x.Drag(window, 230, 70, 330, 70, steps: 12);
        var red = app.ShotUntil(Keep("2-red.png"), s => s.ShareIn(Board, Red) > 0.002, React);
        Assert.True(red?.ShareIn(Board, Red) > 0.002, $"The drag painted nothing: {red?.ShareIn(Board, Red):P2}\n{app.Log}");

        x.Click(window, Green.x, Green.y);
        Thread.Sleep(300);
        x.Drag(window, 230, 560, 330, 560, steps: 12);
        var green = app.ShotUntil(Keep("3-green.png"), s => s.ShareIn(Board, GreenPaint) > 0.002, React);
        Assert.True(green?.ShareIn(Board, GreenPaint) > 0.002, "The green stroke did not show");

        x.Click(window, Undo.x, Undo.y);
        var undone = app.ShotUntil(Keep("4-undone.png"), s => s.ShareIn(Board, GreenPaint) < 0.001, React);
        Assert.True(undone?.ShareIn(Board, GreenPaint) < 0.001, "Undo did not take the last stroke back");
        Assert.True(undone!.ShareIn(Board, Red) > 0.002, "Undo took more than the last stroke");

        x.Click(window, Save.x, Save.y);
        var saved = app.ShotUntil(Keep("5-saved.png"), _ => SavedFile() != null, React);
        Assert.True(SavedFile() != null, "Save wrote no Painting_0.png\n" + app.Log);

        x.Click(window, Next.x, Next.y);
        var next = app.ShotUntil(Keep("6-next.png"), s => s.ShareIn(Board, Red) < 0.001, React);
        Assert.True(next?.ShareIn(Board, Red) < 0.001, "Next left the old painting");

        x.Press("Escape");
        var hub = app.ShotUntil(Keep("7-hub.png"), s => s.Scene == Hub, Appear);
        Assert.True(hub?.Scene == Hub, $"Back did not lead to the hub: {hub?.Scene}\n{app.Log}");
        Assert.DoesNotContain("[E]", app.Log);
    }

    private string? SavedFile() => Directory.EnumerateFiles(_dir, "Painting_0.png", SearchOption.AllDirectories).FirstOrDefault();

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
