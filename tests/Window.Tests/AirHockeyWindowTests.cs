using Engine;

namespace Window.Tests;

/// <summary>
/// Air hockey in a portrait window: the main menu, a match against the computer started from the
/// difficulty choice, the paddle following the mouse, the end panel after the last goal (the developer's
/// goal key plays the match out), and Back walking the menus to the hub. Screenshots stay in
/// screenshots/air-hockey.
/// </summary>
[Collection(TimedRoads.Name), Trait(TimedRoads.Share, "2")]
public sealed class AirHockeyWindowTests : IDisposable
{
    private const string Scene = "Air Hockey", Hub = "Ovoleta First Page";
    private const int Width = 640, Height = 960;
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(5);
    // The layout is 8 by 12 world units on the 640 by 960 window: 80 pixels a unit, the origin in the middle.
    private static (float x, float y) At(float worldX, float worldY) => (Width / 2f + 80 * worldX, Height / 2f - 80 * worldY);
    private static readonly (float x, float y) PlayFace = At(0, -0.03f), Play = At(0, 0.3f), Easy = At(0, 2.8f), SettingsButton = At(0, -1.2f);
    // The settings panel's two chooser buttons, each 2.7 units wide, read a little below their words.
    private static readonly (float x, float y) Paddles = At(-1.45f, -2.6f), Puck = At(1.45f, -2.6f);
    private static readonly (float x, float y) PauseButton = At(BrenvikAirHockey_InApp.AirHockeyTuning.MarginX, 0), Resume = At(0, -1.4f);
    private static readonly (int r, int g, int b) ButtonFace = (255, 184, 48), TableBlue = (60, 170, 240), Card = (46, 62, 140);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-air-hockey-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "air-hockey");

    public AirHockeyWindowTests()
    {
        Directory.CreateDirectory(_dir);
        Directory.CreateDirectory(_keep);
    }

    private static Rect Around((float x, float y) p, float w, float h) => new(p.x - w / 2, p.y - h / 2, w, h);
    private static bool Near((int r, int g, int b) p, (int r, int g, int b) c) => ScreenshotCheck.Distance(p, c) < 50;

    [DrivenWindowFact]
    public void The_menus_lead_into_a_match_that_plays_to_its_end_and_back_walks_them_to_the_hub()
    {
        using var display = TestDisplay.Open();
        var env = new Dictionary<string, string> { ["XDG_CONFIG_HOME"] = Path.Combine(_dir, "config"), ["XDG_DATA_HOME"] = Path.Combine(_dir, "data") };
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--developer", "--scene", Scene, "--width", "640", "--height", "960" }, env, _dir);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);

        var menu = Until(app, "1-main-menu.png", s => s.Scene == Scene && s.ShareIn(Around(Play, 200, 20), p => Near(p, ButtonFace)) > 0.6, Appear);
        Assert.True(menu != null, "The main menu did not show:\n" + app.Log);
        Assert.Equal((Width, Height), (menu!.Width, menu.Height));

        // The settings (the table chooser's blue preview), the skin choosers (the red paddle, the blue
        // puck) and Back through them to the main menu.
        TapUntil(x, window, app, SettingsButton, "1a-settings.png", s => s.ShareIn(Around(At(-0.45f, -1.5f), 20, 6), p => Near(p, TableBlue)) > 0.5);
        static bool Red((int r, int g, int b) p) => p.r > 200 && p.g < 100 && p.b < 110;
        static bool Blue((int r, int g, int b) p) => p.b > 200 && p.r < 90;
        TapUntil(x, window, app, Paddles, "1b-paddles.png", s => s.ShareIn(Around(At(0, 1.3f), 80, 80), Red) > 0.3);
        x.Press("Escape");
        TapUntil(x, window, app, Puck, "1c-puck.png", s => s.ShareIn(Around(At(0, 0.3f), 60, 60), Blue) > 0.3);
        x.Press("Escape");
        app.Settle(React, Scene);
        x.Press("Escape");
        Assert.True(Until(app, "1d-back-to-menu.png", s => s.ShareIn(Around(PlayFace, 150, 4), p => Near(p, ButtonFace)) > 0.6, React) != null, "Back did not lead to the main menu");
        TapUntil(x, window, app, Play, "2-difficulty.png", s => s.ShareIn(Around(Easy, 200, 20), p => Near(p, ButtonFace)) > 0.6);
        // The table's surface between the centre circle and the far paddle.
        var tableArea = Around(At(-1.6f, 2), 100, 60);
        TapUntil(x, window, app, Easy, "3-match.png", s => s.ShareIn(tableArea, p => Near(p, TableBlue)) > 0.8);
        app.Settle(Appear, Scene);
        // The near paddle follows the mouse: drawn where it was dragged to, the table's blue where it stood.
        var home = At(0, -4.35f);
        x.Drag(window, home.x, home.y, At(-1.5f, -2.5f).x, At(-1.5f, -2.5f).y, holdAtEnd: TimeSpan.FromMilliseconds(400));
        var moved = Until(app, "4-paddle-moved.png", s => !Near(s.Pixel((int)At(-1.5f, -2.5f).x, (int)At(-1.5f, -2.5f).y), TableBlue), React);
        Assert.True(moved != null, "The paddle did not follow the mouse:\n" + app.Log);

        // The pause panel over the table, and back into the match.
        TapUntil(x, window, app, PauseButton, "4a-paused.png", s => s.ShareIn(Around(At(-2.7f, -0.5f), 8, 100), p => Near(p, Card)) > 0.8);
        TapUntil(x, window, app, Resume, "4b-resumed.png", s => s.ShareIn(tableArea, p => Near(p, TableBlue)) > 0.8);

        ScreenshotCheck? end = null;
        for (int goal = 0; goal < 12 && end == null; goal++)
        {
            x.Press("F5");
            app.WaitSettled(React, Scene);
            // The end card over the middle of the table (its left side, clear of the developer's grid), with its buttons.
            end = Until(app, "5-end-panel.png", s => s.ShareIn(Around(At(-2.85f, 0), 8, 200), p => Near(p, Card)) > 0.8
                && s.ShareIn(Around(At(-1.4f, -1.62f), 120, 6), p => Near(p, ButtonFace)) > 0.6, TimeSpan.FromMilliseconds(300));
        }
        var last = ScreenshotCheck.Load(Keep("5-end-panel.png"));
        Assert.True(end != null, $"The match did not end on the end panel: {last.ShareIn(Around(At(-2.85f, 0), 8, 200), p => Near(p, Card)):P0} card, {last.ShareIn(Around(At(-1.4f, -1.62f), 120, 6), p => Near(p, ButtonFace)):P0} button\n" + app.Log);

        foreach (var step in new[] { "6-back-to-match.png", "7-back-to-difficulty.png", "8-back-to-menu.png" })
        {
            x.Press("Escape");
            app.Settle(React, Scene);
            app.TryShot(Keep(step), React);
        }
        x.Press("Escape");
        var hub = app.ShotUntil(Keep("9-hub.png"), s => s.Scene == Hub, TimeSpan.FromSeconds(20));
        Assert.True(hub?.Scene == Hub, "Back from the main menu did not lead to the hub:\n" + app.Log);
        Assert.DoesNotContain("[E]", app.Log);
    }

    private void TapUntil(XdoTool x, string window, RunningApp app, (float x, float y) at, string shot, Func<ScreenshotCheck, bool> shows)
    {
        ScreenshotCheck? seen = null;
        for (int i = 0; i < 3 && seen == null; i++)
        {
            x.Click(window, at.x, at.y);
            seen = Until(app, shot, shows, React);
        }
        Assert.True(seen != null, $"A tap at {at} did not lead on\n{app.Log}");
    }

    /// <summary>The first screenshot that shows what is asked for, or null.</summary>
    private ScreenshotCheck? Until(RunningApp app, string name, Func<ScreenshotCheck, bool> shows, TimeSpan timeout)
    {
        var shot = app.ShotUntil(Keep(name), shows, timeout);
        return shot != null && shows(shot) ? shot : null;
    }

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
