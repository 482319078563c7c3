using Engine;

namespace Window.Tests;

/// <summary>
/// The bird game in the real window: the start screen with its hero choice, a run started by the jump button
/// (its hearts showing) with jumps that lift the hero and slashes among the first birds, and Back to the hub.
/// </summary>
public sealed class BQWindowTests : IDisposable
{
    private const string Scene = "BQ Bird";
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(5);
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

    // The hearts of a run at the top left, the purple arrows that choose a hero before it, the hero's blue
    // shirt above where it stands on the ground, and the pink birds coming along the ground.
    private static bool Hearts(ScreenshotCheck s) => s.ShareIn(new Rect(30, 25, 140, 35), p => ScreenshotCheck.Distance(p, (255, 77, 102)) < 40) > 0.15;
    private static bool Arrows(ScreenshotCheck s) => s.ShareIn(new Rect(20, 300, 70, 40), p => ScreenshotCheck.Distance(p, (140, 90, 230)) < 40) > 0.3;
    private static bool HeroAloft(ScreenshotCheck s) => s.ShareIn(new Rect(80, 300, 260, 120), p => ScreenshotCheck.Distance(p, (77, 153, 255)) < 30) > 0.002;
    private static bool Birds(ScreenshotCheck s) => s.ShareIn(new Rect(330, 420, 630, 100), p => ScreenshotCheck.Distance(p, (245, 120, 140)) < 60) > 0.005;

    [DrivenWindowFact]
    public void The_start_screen_then_a_run_whose_jumps_rise_among_the_birds_and_Back_leads_to_the_hub()
    {
        using var display = TestDisplay.Open();
        var env = AppFolderSet.In(_dir).Environment();
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", Scene, "--width", "960", "--height", "640" }, env, _dir);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);
        var start = app.ShotUntil(Keep("1-start.png"), s => s.Scene == Scene && Arrows(s), Appear);
        Assert.True(start?.Scene == Scene, "The game did not show:\n" + app.Log);
        Assert.True(Arrows(start!) && !Hearts(start!), "The start screen shows no hero choice, or a run's hearts");

        // The jump button starts the run: the hero choice goes and the hearts show.
        ScreenshotCheck? run = null;
        for (int attempt = 0; attempt < 3 && !(run != null && Hearts(run)); attempt++)
        {
            x.Click(window, Jump.x, Jump.y);
            run = app.ShotUntil(Keep("2-run.png"), Hearts, React);
        }
        Assert.True(run != null && Hearts(run) && !Arrows(run), "The jump button did not start a run:\n" + app.Log);

        // Jumps and slashes through the first waves; a shot after each jump.
        var shots = new List<ScreenshotCheck>();
        for (int i = 0; i < 24; i++)
        {
            x.Click(window, i % 3 == 2 ? Slash.x : Jump.x, Jump.y);
            if (app.ShotUntil(Keep(i < 12 ? "2-run.png" : "3-run-later.png"), _ => true, React) is { } s) shots.Add(s);
        }
        Assert.Contains(shots, HeroAloft);
        Assert.Contains(shots, Birds);
        Assert.All(shots, s => Assert.Equal(Scene, s.Scene));

        x.Press("Escape");
        var hub = app.ShotUntil(Keep("4-hub.png"), s => s.Scene == Hub, TimeSpan.FromSeconds(20));
        Assert.True(hub?.Scene == Hub, $"Back did not lead to the hub: {hub?.Scene}\n{app.Log}");
        Assert.DoesNotContain("[E]", app.Log);
    }

    private const string Hub = "Ovoleta First Page";

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
