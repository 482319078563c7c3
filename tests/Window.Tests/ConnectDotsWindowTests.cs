/*
 * Starts the app on a test display and plays it by mouse and keyboard at fixed pixel positions,
 * judging each stage by the scene that its screenshot reports and the traced line by its colour.
 * The constructor makes a temporary folder for the app and an empty one for the kept shots. The
 * one test seeds saved progress, goes forward through Step, which repeats a click until the wanted
 * scene shows, and comes back with Escape. Each stage begins on the screen the last one left open,
 * so their order matters.
 */
using Engine;

namespace Window.Tests;

/// <summary>
/// Connect-the-dots in the real window: the main screen, a world, its levels with locks and stars, the
/// hand before the world's first game, a shape traced with the mouse, the win dialog's stars, the next
/// level, and Back screen by screen to the hub. Judged by screenshots, which stay in screenshots/connectdots.
/// </summary>
[Collection(TimedRoads.Name), Trait(TimedRoads.Share, "3")]
public sealed class ConnectDotsWindowTests : IDisposable
{
    private const string Main = "CD_Main", Worlds = "CD_Worlds", Levels = "CD_Levels", Game = "CD_Game", HowToPlay = "CD_HowToPlay", Hub = "Ovoleta First Page";
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(4);
    // At 960 x 640: the main screen's Play, the first world, the first level, the win dialog's Next.
    private static readonly (float x, float y) Play = (480, 292), World1 = (186, 352), Level1 = (288, 171), WinNext = (645, 462);
    // The first level's triangle: its top, right and left dots.
    private static readonly (float x, float y)[] Triangle = { (480, 172), (640, 443), (320, 443) };
    private static readonly Rect Top = new(440, 140, 80, 60);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-cd-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "connectdots");

    public ConnectDotsWindowTests()
    {
        Directory.CreateDirectory(_dir);
        // Old shots go first, so that after a run that stops early the folder holds only what that
        // run reached.
        if (Directory.Exists(_keep)) Directory.Delete(_keep, true);
        Directory.CreateDirectory(_keep);
    }

    /// <summary>
    /// Low red is what keeps white out: (0, 255, 255) passes, (255, 255, 255) does not.
    /// </summary>
    private static bool Cyan((int r, int g, int b) p) => p.r < 90 && p.g > 200 && p.b > 230;

    [DrivenWindowFact]
    public void A_world_a_level_the_hand_a_traced_shape_the_stars_the_next_level_and_Back_to_the_hub()
    {
        using var display = TestDisplay.Open();
        var folders = AppFolderSet.ReturningChild(_dir, "cd", s =>
        {
            s.SetString("CONNECT_DOTS_KEYS", "1,2,3");
            // World 1 gets levels 1 to 4 open with 3, 2, 1 and 0 stars and the rest locked; worlds
            // 2 and 3 have only level 1 open, without stars.
            for (int w = 1; w <= 3; w++)
                s.SetString("CONNECT_DOTS_" + w, "{\"ID\":" + w + ",\"levelsData\":[" + string.Join(",", Enumerable.Range(1, 16).Select(k =>
                    "{\"ID\":" + k + ",\"isLocked\":" + ((w == 1 ? k > 4 : k > 1) ? "true" : "false") + ",\"starsNumber\":" + (w == 1 && k < 4 ? 4 - k : 0) + "}")) + "]}");
        });
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", Main, "--width", "960", "--height", "640" }, folders.Environment(), _dir);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);
        Assert.True(app.ShotUntil(Keep("1-main.png"), s => s.Scene == Main, Appear)?.Scene == Main, "The main screen did not show:\n" + app.Log);
        app.Settle(Appear, Main);
        Assert.True(Step(x, window, app, Play, "2-worlds.png", Worlds), "Play did not open the worlds:\n" + app.Log);
        Assert.True(Step(x, window, app, World1, "3-levels.png", Levels), "The first world did not open its levels:\n" + app.Log);
        Assert.True(Step(x, window, app, Level1, "4-hand.png", HowToPlay), "The first game of the world did not show the hand first:\n" + app.Log);
        app.Settle(Appear, HowToPlay);
        // Taken again under the same name once the scene has settled, replacing the shot that Step
        // made as it appeared.
        app.TryShot(Keep("4-hand.png"), React);
        Assert.True(Step(x, window, app, (480, 320), "5-game.png", Game), "A tap on the hand did not go back to the game:\n" + app.Log);
        app.Settle(Appear, Game);

        // The drag runs beside the test for 1.5 seconds, so that the next shot can catch the line
        // while the button is still held.
        var drag = Task.Run(() => x.Drag(window, Triangle[0].x, Triangle[0].y, Triangle[1].x, Triangle[1].y, 12, TimeSpan.FromMilliseconds(1500)));
        // The side from (480, 172) to (640, 443) enters this square near (540, 274) and leaves it
        // near (567, 320), so a thin line is enough to pass 5 percent.
        var middle = app.ShotUntil(Keep("6-path.png"), s => s.ShareIn(new Rect(540, 260, 60, 60), Cyan) > 0.05, React);
        // The first drag must end before the next begins, as both use the same pointer.
        drag.Wait();
        Assert.True(middle?.ShareIn(new Rect(540, 260, 60, 60), Cyan) > 0.05, "The traced line did not change colour:\n" + app.Log);
        x.Drag(window, Triangle[1].x, Triangle[1].y, Triangle[2].x, Triangle[2].y, 12);
        x.Drag(window, Triangle[2].x, Triangle[2].y, Triangle[0].x, Triangle[0].y, 12);
        app.Settle(Appear, Game);
        Assert.True(app.TryShot(Keep("7-won.png"), React), "No shot of the win dialog");

        // The won level and the next one have the same scene name, so the frame number is read
        // before the click to tell the new scene from the old.
        long clicked = app.TryState(React)?.Frame ?? 0;
        x.Click(window, WinNext.x, WinNext.y);
        // The next level is the game scene built anew, once the ad between has gone.
        app.WaitUntil(s => s.Scene == Game && s.SceneBuiltAt > clicked, TimeSpan.FromSeconds(20));
        app.Settle(Appear, Game);
        var next = app.ShotUntil(Keep("8-next.png"), s => s.Scene == Game, Appear);
        Assert.True(next?.Scene == Game, "Next did not open the next level:\n" + app.Log);
        // Escape is pressed once for each screen and not repeated as Step repeats a click, since
        // an extra press could go back one screen too many. Settling comes before the next press.
        foreach (var (back, name) in new[] { (Levels, "9-levels.png"), (Worlds, "10-worlds.png"), (Main, "11-main.png"), (Hub, "12-hub.png") })
        {
            x.Press("Escape");
            var shot = app.ShotUntil(Keep(name), s => s.Scene == back, Appear);
            Assert.True(shot?.Scene == back, $"Back did not open {back}: {shot?.Scene}\n{app.Log}");
            app.Settle(Appear, back);
        }
        Assert.DoesNotContain("[E]", app.Log);
    }

    /// <summary>
    /// Clicks up to three times and waits up to React after each, about 12 seconds in all. A
    /// missing shot counts as a miss, and failure is returned rather than thrown so that the caller
    /// can say which stage stuck.
    /// </summary>
    private bool Step(XdoTool x, string window, RunningApp app, (float x, float y) at, string shot, string scene)
    {
        for (int attempt = 0; attempt < 3; attempt++)
        {
            x.Click(window, at.x, at.y);
            if (app.ShotUntil(Keep(shot), s => s.Scene == scene, React)?.Scene == scene) return true;
        }
        return false;
    }

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
