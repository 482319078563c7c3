using System.Globalization;

namespace Window.Tests;

/// <summary>
/// The Rotator in the real window, as a child plays it: the intro, three shots that win level 1 with the
/// circle growing, a shot onto a dot of level 2 that flashes the failure and grows the unlock button, the
/// settings column opened, the sound switched off, and Back to the hub. Screenshots stay in
/// screenshots/rotator.
/// </summary>
[Collection(TimedRoads.Name), Trait(TimedRoads.Share, "3")]
public sealed class RotatorWindowTests : IDisposable
{
    private const string Scene = "Rotator", Hub = "Ovoleta First Page";
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(5);
    private const int Width = 960, Height = 640;
    /// <summary>Below the circle, where a tap shoots.</summary>
    private static readonly (float x, float y) Field = (480, 420);
    /// <summary>Play, the unlock button, the settings button and the open column's sound switch, as the game lays them out.</summary>
    private static readonly RotatorPlaces Places = RotatorPlaces.At(Width, Height);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-rotator-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "rotator");

    public RotatorWindowTests()
    {
        Directory.CreateDirectory(_dir);
        if (Directory.Exists(_keep)) Directory.Delete(_keep, true);
        Directory.CreateDirectory(_keep);
    }

    /// <summary>The corner's colour: the camera's background shows there.</summary>
    private static (int r, int g, int b) Corner(ScreenshotCheck s) => s.Pixel(20, 620);

    private static bool Green(ScreenshotCheck s) => Corner(s) is var (r, g, b) && g > 150 && r < 160 && b < 170;
    private static bool Calm(ScreenshotCheck s) => ScreenshotCheck.Distance(Corner(s), (58, 40, 110)) < 30;
    private static bool Red(ScreenshotCheck s) => Corner(s) is var (r, g, b) && r > 170 && g < 120;
    /// <summary>The flash, or the unlock button that a failure grows in at the top left and that stays until a win.</summary>
    private static bool Failed(ScreenshotCheck s) => Red(s) || (Unlock(s) is var (r, g, b) && g > 180 && r < 170 && b < 180);

    private static (int r, int g, int b) Unlock(ScreenshotCheck s) => s.Pixel((int)Places.UnlockPlate.X, (int)Places.UnlockPlate.Y);

    [DrivenWindowFact]
    public void The_intro_a_won_level_a_failure_the_settings_column_and_sound_off_show_and_Back_leads_to_the_hub()
    {
        using var display = TestDisplay.Open();
        var x = new XdoTool(display.Name);
        var env = AppFolderSet.In(_dir).Environment();
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", Scene, "--width", Width.ToString(CultureInfo.InvariantCulture), "--height", Height.ToString(CultureInfo.InvariantCulture) }, env, _dir);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);
        var intro = app.ShotUntil(Keep("1-intro.png"), s => s.Scene == Scene, Appear);
        Assert.True(intro?.Scene == Scene, "The game did not show:\n" + app.Log);
        // The intro's buttons turn for ever, so the waits are in the game's own time.
        Wait(app, 1.5);
        x.Click(window, Places.Play.X, Places.Play.Y);
        // The intro slides and fades away, then the first turn begins with the lines' pulse.
        Wait(app, 2.6);
        app.ShotUntil(Keep("2-level-1.png"), _ => true, React);
        for (int i = 0; i < 3; i++)
        {
            x.Click(window, Field.x, Field.y);
            if (i < 2) Wait(app, 0.9);
        }
        var won = app.ShotUntil(Keep("3-won.png"), Green, React);
        Assert.True(won != null && Green(won), $"No win flash: {won?.Pixel(20, 620)}\n{app.Log}");

        // Level 2 slides in with a dot at the bottom of the circle, which stays there through the 1.2 s
        // line pulse; the background turns back 0.2 s into it, and a shot then lands on that dot.
        app.ShotUntil(Keep("4-level-2.png"), Calm, React);
        for (int i = 0; i < 3; i++)
        {
            x.Click(window, Field.x, Field.y);
            Wait(app, 0.15);
        }
        var failed = app.ShotUntil(Keep("5-failed.png"), Failed, React);
        Assert.True(failed != null && Failed(failed), $"No failure ({Places}): {failed?.Pixel(20, 620)}, {(failed is { } f ? Unlock(f).ToString() : "no shot")}\n{app.Log}");

        Wait(app, 1.5);
        x.Click(window, Places.Settings.X, Places.Settings.Y);
        Wait(app, 1.4);
        app.TryShot(Keep("6-column-open.png"), React);
        x.Click(window, Places.Sound.X, Places.Sound.Y);
        Wait(app, 1.4);
        app.TryShot(Keep("7-sound-off.png"), React);
        Assert.True(StoredSound() == 0, $"The sound switch stored {StoredSound()?.ToString(CultureInfo.InvariantCulture) ?? "nothing"}, not off");

        // The hub's load is the heaviest of the road: on a loaded machine it can outlast a bound of its own.
        var hub = app.StepTo(() => x.Press("Escape"), Hub, Keep("8-hub.png"), Appear);
        Assert.True(hub.Scene == Hub, $"Back did not lead to the hub: {hub.Scene}\n{app.Log}");
        Assert.DoesNotContain("[E]", app.Log);
    }

    private static void Wait(RunningApp app, double seconds) =>
        Assert.True(app.WaitGameTime(seconds, Appear), $"The program stopped answering: {app.LastState}\n{app.Log}");

    /// <summary>The sound switch as the settings file holds it, or null when it holds none.</summary>
    private int? StoredSound()
    {
        var file = Path.Combine(_dir, "config", "ovoleta", "settings.json");
        if (!File.Exists(file)) return null;
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
        return doc.RootElement.GetProperty("values").TryGetProperty("RotatorSOUND_ON", out var v) ? v.GetProperty("int").GetInt32() : null;
    }

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
