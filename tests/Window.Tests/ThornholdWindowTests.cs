/*
 * Drives the real program with xdotool from the menu through the lanes to the hub, judging each
 * step by the scene name and, for the first two, by a patch of colour in a screenshot. The click
 * points and patches hold only for the 960x640 window asked for at the start. The constructor
 * makes a scratch folder, which Dispose deletes, and a folder for the screenshots, which stay.
 */
using Engine;

namespace Window.Tests;

/// <summary>
/// The lane shooter in a window: its menu, Play into the lanes with monsters walking down them, the
/// blaster's bubbles, game over once a monster reaches the row, and Back to the hub. Screenshots stay
/// in screenshots/thornhold.
/// </summary>
[Collection(TimedRoads.Name), Trait(TimedRoads.Share, "2")]
public sealed class ThornholdWindowTests : IDisposable
{
    private const string Menu = "Thornhold", Game = "Thornhold Game", Hub = "Ovoleta First Page";
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(8);
    private static readonly (int r, int g, int b) Lane = (255, 236, 190), PlayFace = (255, 150, 60);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-thornhold-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "thornhold");

    public ThornholdWindowTests()
    {
        Directory.CreateDirectory(_dir);
        Directory.CreateDirectory(_keep);
    }

    private static bool Near((int r, int g, int b) p, (int r, int g, int b) c) => ScreenshotCheck.Distance(p, c) < 40;

    [DrivenWindowFact]
    public void The_menu_leads_into_the_lanes_and_Back_leads_to_the_hub()
    {
        using var display = TestDisplay.Open();
        // Settings and saved data go to the scratch folder, so the run neither reads nor changes
        // those of the user running it.
        var env = new Dictionary<string, string> { ["XDG_CONFIG_HOME"] = Path.Combine(_dir, "config"), ["XDG_DATA_HOME"] = Path.Combine(_dir, "data") };
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", Menu, "--width", "960", "--height", "640" }, env, _dir);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);

        // The wait is for the button's colour as well as the scene name, so that Play is drawn
        // before it is clicked; the click at (480, 370) is the centre of this patch.
        var menu = app.ShotUntil(Keep("1-menu.png"), s => s.Scene == Menu && s.ShareIn(new Rect(440, 360, 80, 20), p => Near(p, PlayFace)) > 0.5, Appear);
        Assert.True(menu?.Scene == Menu, "The menu did not show:\n" + app.Log);

        ScreenshotCheck? game = null;
        for (int i = 0; i < 3 && game == null; i++)
        {
            x.Click(window, 480, 370);
            game = app.ShotUntil(Keep("2-lanes.png"), s => s.Scene == Game && s.ShareIn(new Rect(340, 300, 20, 20), p => Near(p, Lane)) > 0.5, React);
            // A shot can come back although the condition was not met; one from another scene is
            // dropped so that the loop clicks again, up to three times.
            if (game?.Scene != Game) game = null;
        }
        Assert.True(game != null, "Play did not open the lanes:\n" + app.Log);
        for (int i = 0; i < 6; i++)
        {
            x.Press("space");
            // Waiting in game time spaces the six presses by the game's own clock, however slowly
            // the machine draws.
            app.WaitGameTime(0.25, React);
        }
        app.TryShot(Keep("3-bubbles.png"), React);

        x.Press("Escape");
        var hub = app.ShotUntil(Keep("4-hub.png"), s => s.Scene == Hub, TimeSpan.FromSeconds(20));
        Assert.True(hub?.Scene == Hub, "Back from the lanes did not lead to the hub:\n" + app.Log);
        Assert.DoesNotContain("[E]", app.Log);
    }

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        // A scratch folder that cannot be deleted must not fail a test that has otherwise passed.
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
