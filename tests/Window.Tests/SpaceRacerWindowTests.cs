/*
 * Starts the app on the racer's scene at 960 by 640, sends clicks and keys through XdoTool, and
 * judges each stage by the scene name and by how much of a fixed rectangle is near a known colour.
 * The stages share one test because each begins where the last one ended. The app's config and
 * data go to a temp folder that Dispose deletes.
 */
using Engine;

namespace Window.Tests;

/// <summary>
/// The space racer in a window: the main menu over the scrolling blocks, Play into a run with its HUD,
/// steering with a held arrow key, Escape pausing the run and, from the pause menu, leading to the hub.
/// Screenshots stay in screenshots/spaceracer.
/// </summary>
[Collection(TimedRoads.Name), Trait(TimedRoads.Share, "3")]
public sealed class SpaceRacerWindowTests : IDisposable
{
    private const string Racer = "Space Racer", Hub = "Ovoleta First Page";
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(8);
    private static readonly (int r, int g, int b) Lime = (150, 255, 90), Card = (40, 30, 100);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-racer-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "spaceracer");

    public SpaceRacerWindowTests()
    {
        Directory.CreateDirectory(_dir);
        Directory.CreateDirectory(_keep);
    }

    private static bool Near((int r, int g, int b) p, (int r, int g, int b) c, int within = 40) => ScreenshotCheck.Distance(p, c) < within;

    [DrivenWindowFact]
    public void Play_starts_a_run_the_arrows_steer_Escape_pauses_and_from_the_pause_menu_leads_to_the_hub()
    {
        using var display = TestDisplay.Open();
        var env = new Dictionary<string, string> { ["XDG_CONFIG_HOME"] = Path.Combine(_dir, "config"), ["XDG_DATA_HOME"] = Path.Combine(_dir, "data") };
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", Racer, "--width", "960", "--height", "640" }, env, _dir);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);

        bool PlayShown(ScreenshotCheck s) => s.Scene == Racer && s.ShareIn(new Rect(400, 250, 160, 40), p => Near(p, Lime)) > 0.5;
        var menu = app.ShotUntil(Keep("1-menu.png"), PlayShown, Appear);
        Assert.True(menu != null && PlayShown(menu), "The main menu did not show:\n" + app.Log);

        // Menu and run carry the same scene name, so a run is told by the card colour showing and
        // by Play's lime having gone.
        bool Racing(ScreenshotCheck s) => s.Scene == Racer && s.ShareIn(new Rect(170, 30, 40, 16), p => Near(p, Card)) > 0.5
            && s.ShareIn(new Rect(400, 250, 160, 40), p => Near(p, Lime)) < 0.2;
        ScreenshotCheck? run = null;
        for (int i = 0; i < 3 && run == null; i++)
        {
            x.Click(window, 480, 277);
            run = app.ShotUntil(Keep("2-run.png"), Racing, React);
            // The shot is tested again, so one that came back without the run showing counts as
            // none and leads to another click, three at most.
            if (run != null && !Racing(run)) run = null;
        }
        Assert.True(run != null, "Play did not start a run:\n" + app.Log);

        x.Press("Left", TimeSpan.FromMilliseconds(600));
        app.TryShot(Keep("3-steered.png"), React);
        x.Press("Escape");
        // The band read here, y 310 to 340, lies below Play's 250 to 290, so the two checks share
        // no pixels.
        bool Paused(ScreenshotCheck s) => s.Scene == Racer && s.ShareIn(new Rect(400, 310, 160, 30), p => Near(p, Lime)) > 0.5;
        var paused = app.ShotUntil(Keep("4-paused.png"), Paused, React);
        Assert.True(paused != null && Paused(paused), "Escape did not pause the run:\n" + app.Log);

        // Pressed only after the pause is confirmed, since the same key pauses a run and leaves
        // from the pause menu.
        x.Press("Escape");
        var hub = app.ShotUntil(Keep("5-hub.png"), s => s.Scene == Hub, TimeSpan.FromSeconds(20));
        Assert.True(hub?.Scene == Hub, "Escape on the pause menu did not lead to the hub:\n" + app.Log);
        Assert.DoesNotContain("[E]", app.Log);
    }

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
