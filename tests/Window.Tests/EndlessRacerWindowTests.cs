using Engine;
using Ovoleta.Hub;

namespace Window.Tests;

/// <summary>
/// The top-down racer reached from its egg, in the real window: the egg of the racer rubbed, split and
/// opened, a run started and steered with the arrow keys through traffic in both lanes, a police car
/// with its siren lights, the near-miss bonus text, the game-over panel, and the record marker in the
/// run after it. Screenshots stay in screenshots/endless-racer-road.
/// </summary>
[Collection(TimedRoads.Name)]
public sealed class EndlessRacerWindowTests : IDisposable
{
    private const string Scene = "Endless Racer", EggScene = "Scratch Ovoleta";
    private static readonly TimeSpan Appear = TimeSpan.FromSeconds(15), React = TimeSpan.FromSeconds(5);
    // At 960 x 640 the game-over panel's button sits below the middle.
    private static readonly (float x, float y) PanelButton = (480, 442);

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-racer-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "endless-racer-road");

    public EndlessRacerWindowTests()
    {
        Directory.CreateDirectory(_dir);
        if (Directory.Exists(_keep)) Directory.Delete(_keep, true);
        Directory.CreateDirectory(_keep);
    }

    private static int ScreenY(float worldY) => EndlessRacerWorldWindowTests.ScreenY(worldY);
    private static int Busy(ScreenshotCheck shot, float fromY, float toY) => EndlessRacerWorldWindowTests.Busy(shot, fromY, toY);

    private static bool BothLanes(ScreenshotCheck s) => Busy(s, 0.7f, 2.9f) > 600 && Busy(s, -1.7f, 0.5f) > 600;

    private static bool Siren(ScreenshotCheck s) =>
        Enumerable.Range(ScreenY(2.9f), ScreenY(-1.7f) - ScreenY(2.9f)).Any(y => Enumerable.Range(0, s.Width).Any(x => s.Pixel(x, y) is { r: > 249, g: < 62, b: < 82 }));

    // The gold text of the bonus pill at the top right: more of it once the points are more than "0".
    private static int BonusText(ScreenshotCheck s) => (int)(s.ShareIn(new Rect(650, 36, 260, 28), p => p is { r: > 220, g: > 170, b: < 130 }) * 260 * 28);

    [DrivenWindowFact]
    public void From_its_egg_the_racer_drives_through_traffic_and_police_to_the_panel_and_marks_the_record_later()
    {
        int egg = MiniGames.SceneNames().IndexOf(Scene);
        // A tap on the racer's egg in the hub stores its number and opens the egg scene: start there.
        var folders = AppFolderSet.ReturningChild(_dir, "racer", s => s.SetInt(RayCastEgg.EggIndexKey, egg));
        using var display = TestDisplay.Open();
        var x = new XdoTool(display.Name);
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", EggScene, "--width", "960", "--height", "640" }, folders.Environment(), _dir);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);
        var eggShot = app.ShotUntil(Keep("1-egg.png"), s => s.Scene == EggScene, Appear);
        Assert.True(eggShot?.Scene == EggScene, "The egg scene did not show:\n" + app.Log);
        Thread.Sleep(800);
        x.Click(window, 820, 560);
        Thread.Sleep(700);

        // Rub the foil off, split the egg with a swipe and taps, and the gift opens the game.
        ScreenshotCheck? game = null;
        for (int round = 0; round < 6 && game?.Scene != Scene; round++)
        {
            for (int y = 150; y <= 450; y += 14) x.Drag(window, 330, y, 630, y);
            Thread.Sleep(1200);
            x.Drag(window, 480, 150, 480, 450, steps: 8);
            for (int t = 0; t < 7; t++) { x.Click(window, 480, 320); Thread.Sleep(120); }
            game = app.ShotUntil(Keep("2-racer.png"), s => s.Scene == Scene, TimeSpan.FromSeconds(6));
        }
        Assert.True(game?.Scene == Scene, $"The racer's egg did not open the racer: {game?.Scene}\n{app.Log}");
        Thread.Sleep(1000);

        // A short first run: a tap starts it and the car steers into the oncoming lane, where a car soon ends it.
        x.Click(window, 480, 200);
        Thread.Sleep(300);
        var first = Run(x, app, "3-first", () => x.Press("Left", TimeSpan.FromMilliseconds(900)));
        Assert.True(first.panel != null, "The first run did not end on the game-over panel:\n" + app.Log);

        // After the continue's countdown the panel offers a retry. The second run keeps to the centre line,
        // where the cars of both lanes pass close by and police cars meet the car with their rays.
        Thread.Sleep(6000);
        app.TryShot(Keep("4-retry.png"), React);
        x.Click(window, PanelButton.x, PanelButton.y);
        Thread.Sleep(2500);
        var later = app.ShotUntil(Keep("5-later-run.png"), s => s.Scene == Scene, React)!;
        x.Click(window, 480, 200);
        Thread.Sleep(200);
        x.Press("Up", TimeSpan.FromMilliseconds(700));
        var shots = Run(x, app, "6-second", null).shots;
        // A run may end before the record's distance, and a police car meets the car with its rays only when
        // the car overtakes it: more runs, the same way, until the later runs have shown all of it.
        bool Seen() => shots.Any(BothLanes) && shots.Any(Flag) && shots.Any(Siren) && shots.Any(s => BonusText(s) > BonusText(later) + 20);
        for (int run = 3; run < 8 && !Seen(); run++)
        {
            Thread.Sleep(6000);
            x.Click(window, PanelButton.x, PanelButton.y);
            Thread.Sleep(2500);
            x.Click(window, 480, 200);
            Thread.Sleep(200);
            x.Press("Up", TimeSpan.FromMilliseconds(700));
            shots.AddRange(Run(x, app, $"7-run-{run}", null).shots);
        }
        Assert.DoesNotContain(first.shots, Flag);
        Assert.Contains(shots, BothLanes);
        Assert.Contains(shots, Flag);
        Assert.Contains(shots, Siren);
        // The bonus text grew from its "0".
        Assert.Contains(shots, s => BonusText(s) > BonusText(later) + 20);
        x.Press("Escape");
        var hub = app.ShotUntil(Keep("8-hub.png"), s => s.Scene == "Ovoleta First Page", TimeSpan.FromSeconds(20));
        Assert.True(hub?.Scene == "Ovoleta First Page", "Back did not lead to the hub:\n" + app.Log);
        Assert.DoesNotContain("[E]", app.Log);
    }

    /// <summary>Shots of a run every half second until the game-over panel shows (or 40 s pass).</summary>
    private (List<ScreenshotCheck> shots, ScreenshotCheck? panel) Run(XdoTool x, RunningApp app, string name, Action? steer)
    {
        var shots = new List<ScreenshotCheck>();
        steer?.Invoke();
        for (int i = 0; i < 80; i++)
        {
            var s = app.ShotUntil(Keep($"{name}-{i:00}.png"), _ => true, React);
            if (s == null) continue;
            shots.Add(s);
            if (Panel(s)) return (shots, s);
            Thread.Sleep(250);
        }
        return (shots, null);
    }

    // The panel's green button below the middle.
    private static bool Panel(ScreenshotCheck s) => s.ShareIn(new Rect(340, 420, 280, 44), p => p is { g: > 170, r: < 130, b: < 150 }) > 0.6;

    /// <summary>The record's flag: its grey pole, a column some 40 pixels tall standing on the road.</summary>
    private static bool Flag(ScreenshotCheck s)
    {
        for (int x = 0; x < s.Width; x++)
        {
            int run = 0;
            for (int y = ScreenY(2.9f); y <= ScreenY(-1.7f); y++)
            {
                run = ScreenshotCheck.Distance(s.Pixel(x, y), (115, 115, 128)) < 18 ? run + 1 : 0;
                if (run >= 40) return true;
            }
        }
        return false;
    }

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
