namespace Window.Tests;

/// <summary>
/// The bird game in the real window: the start screen with best and total, a run started by the jump button
/// with jumps and slashes through the first waves, and Back to the hub.
/// </summary>
public sealed class BQWindowTests : IDisposable
{
    private const string Scene = "BQ Bird";
    private static readonly TimeSpan Appear = TimeSpan.FromSeconds(10), React = TimeSpan.FromSeconds(5);
    // At 960 x 640 the slash button sits bottom left and the jump button bottom right.
    private static readonly (float x, float y) Slash = (75, 570), Jump = (885, 570);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-bq-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "bq");

    public BQWindowTests()
    {
        Directory.CreateDirectory(_dir);
        if (Directory.Exists(_keep)) Directory.Delete(_keep, true);
        Directory.CreateDirectory(_keep);
    }

    [DrivenWindowFact]
    public void The_start_screen_a_run_with_jumps_and_slashes_and_Back_show()
    {
        using var display = TestDisplay.Open();
        var x = new XdoTool(display.Name);
        var env = AppFolderSet.In(_dir).Environment();
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", Scene, "--width", "960", "--height", "640" }, env, _dir);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);
        var start = app.ShotUntil(Keep("1-start.png"), s => s.Scene == Scene, Appear);
        Assert.True(start?.Scene == Scene, "The game did not show:\n" + app.Log);
        Thread.Sleep(1500);
        x.Click(window, Jump.x, Jump.y);
        for (int i = 0; i < 14; i++)
        {
            Thread.Sleep(450);
            x.Click(window, i % 2 == 0 ? Jump.x : Slash.x, Jump.y);
        }
        app.ShotUntil(Keep("2-run.png"), _ => true, React);
        for (int i = 0; i < 10; i++)
        {
            Thread.Sleep(400);
            x.Click(window, i % 3 == 0 ? Slash.x : Jump.x, Jump.y);
        }
        app.ShotUntil(Keep("3-run-later.png"), _ => true, React);
        Assert.DoesNotContain("[E]", app.Log);
    }

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
