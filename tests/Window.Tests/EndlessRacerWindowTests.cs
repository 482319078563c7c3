using Engine;
using Ovoleta.App;
using Ovoleta.Games.Casual.Endless;
using Ovoleta.Hub;

namespace Window.Tests;

/// <summary>
/// The top-down racer reached from its egg, in the real window: the egg of the racer rubbed, split and
/// opened, a run started on a tap and steered up and down with the arrow keys, the game-over panel, the
/// record in the settings file as the run ends, the panel's retry and Back to the hub. What the traffic
/// brings by chance (both lanes, a police siren, the near-miss bonus, the record's flag) is checked headless
/// on the seeded stepped clock (tests/Ovoleta.Tests/games/endless_racer/EndlessRacerRoadTests.cs).
/// Screenshots stay in screenshots/endless-racer-road.
/// </summary>
[Collection(TimedRoads.Name), Trait(TimedRoads.Share, "1")]
public sealed class EndlessRacerWindowTests : IDisposable
{
    private const string Scene = "Endless Racer", EggScene = "Scratch Ovoleta";
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(5);
    // At 960 x 640 the game-over panel's button sits below the middle.
    private static readonly (float x, float y) PanelButton = (480, 442);
    /// <summary>The player's object, whose place the program's state tells, and the game-over panel's.</summary>
    private const string PlayerName = "Player", PanelName = "GameOver";
    /// <summary>One of the egg's two foil covers, which the program takes away once enough of it is rubbed off.</summary>
    private const string Cover = "Cover 1";

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-racer-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "endless-racer-road");

    public EndlessRacerWindowTests()
    {
        Directory.CreateDirectory(_dir);
        if (Directory.Exists(_keep)) Directory.Delete(_keep, true);
        Directory.CreateDirectory(_keep);
    }

    [DrivenWindowFact]
    public void From_its_egg_the_racer_starts_on_a_tap_steers_with_the_arrow_keys_ends_on_the_panel_keeps_the_farther_record_retries_and_goes_Back_to_the_hub()
    {
        int egg = MiniGames.SceneNames().IndexOf(Scene);
        // A tap on the racer's egg in the hub stores its number and opens the egg scene: start there.
        // A record from an earlier start, a few metres down the road.
        var folders = AppFolderSet.ReturningChild(_dir, "racer", s =>
        {
            s.SetInt(RayCastEgg.EggIndexKey, egg);
            string key = TwoDEndlessPlayerControl.RaceRecordKey;
            s.SetInt(key, EarlierRecord);
            s.SetFloat(key + "X", EndlessRacerScene.StartX + EarlierRecord);
            s.SetFloat(key + "Y", EndlessRacerScene.ViewCentreY);
            s.SetFloat(key + "Z", 0);
        });
        using var display = TestDisplay.Open();
        using var app = RunningApp.Start(display.Name, new[] { "--no-audio", "--scene", EggScene, "--width", "960", "--height", "640" }, folders.Environment(), _dir);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);
        var eggShot = app.ShotUntil(Keep("1-egg.png"), s => s.Scene == EggScene, Appear);
        Assert.True(eggShot?.Scene == EggScene, "The egg scene did not show:\n" + app.Log);
        app.Settle(Appear, EggScene);
        x.Click(window, 820, 560);
        app.Settle(React, EggScene);

        // Rub the foil off (row after row until the program has taken the covers away), split the egg with a
        // swipe and taps, and the gift opens the game.
        ScreenshotCheck? game = null;
        for (int round = 0; round < 6 && game?.Scene != Scene; round++)
        {
            for (int y = 150, row = 1; y <= 450; y += 14, row++)
            {
                x.Drag(window, 330, y, 630, y);
                if (row % 4 == 0 && app.TryState(React, Cover)?.Objects.GetValueOrDefault(Cover) == "missing") break;
            }
            app.WaitSettled(React, EggScene);
            x.Drag(window, 480, 150, 480, 450, steps: 8);
            // Taps on the inner egg only while the egg scene is still up: one that came after the racer opened
            // would start its run.
            for (int t = 0; t < 7 && app.TryState(React) is { Scene: EggScene } now && now.Values.GetValueOrDefault("loading") != "true"; t++)
                x.Click(window, 480, 320);
            game = app.ShotUntil(Keep("2-racer.png"), s => s.Scene == Scene, TimeSpan.FromSeconds(6));
        }
        Assert.True(game?.Scene == Scene, $"The racer's egg did not open the racer: {game?.Scene}\n{app.Log}");
        var settingsFile = AppFolders.FromEnvironment(v => folders.Environment().GetValueOrDefault(v)).SettingsFile;

        Ready(app, "3-ready.png");
        Start(x, window, app, "4-started.png");
        // Up, then Down: the car climbs from the lower lane and comes back, in the program's state and on the
        // screen (71 pixels a unit at 960 x 640; a loaded machine may draw few frames in the half second held).
        var (low, lowY) = Car(app, "5-lower-lane.png");
        x.Press("Up", TimeSpan.FromMilliseconds(500));
        var (high, highY) = Car(app, "6-up.png");
        Assert.True(highY > lowY + 0.3f && high < low - 15, $"Up did not steer the car up: from {lowY:0.00} to {highY:0.00} in the world, from row {low:0} to row {high:0} on the screen");
        x.Press("Down", TimeSpan.FromMilliseconds(500));
        var (back, backY) = Car(app, "7-down.png");
        Assert.True(backY < highY - 0.3f && back > high + 15, $"Down did not steer the car down: from {highY:0.00} to {backY:0.00} in the world, from row {high:0} to row {back:0} on the screen");

        // In the lower lane the car overtakes the cars of that lane: the first one in its way ends the run.
        var (panel, ended) = RunsToThePanel(app, "8-panel.png");
        Assert.True(panel != null && Panel(panel), "The run did not end on the game-over panel:\n" + app.Log);
        var stored = Stored(settingsFile, ended);
        Assert.True(stored.distance >= 0, $"The run's distance is not in {settingsFile}");
        Assert.True(stored.record is { } r && r.distance >= Math.Max(EarlierRecord, stored.distance),
            $"The run drove {stored.distance} m, and the record in {settingsFile} is {stored.record?.distance} m, not the farther of it and {EarlierRecord} m");

        Retry(x, window, app, "9-retry.png");
        Ready(app, "10-ready-again.png");
        x.Press("Escape");
        var hub = app.ShotUntil(Keep("11-hub.png"), s => s.Scene == "Ovoleta First Page", TimeSpan.FromSeconds(20));
        Assert.True(hub?.Scene == "Ovoleta First Page", "Back did not lead to the hub:\n" + app.Log);
        Assert.DoesNotContain("[E]", app.Log);
    }

    /// <summary>The record of an earlier start, in metres: short of any run, whose end then becomes the record.</summary>
    private const int EarlierRecord = 6;

    /// <summary>The road before a run, its "Tap to start!" pill in the middle.</summary>
    private ScreenshotCheck Ready(RunningApp app, string name)
    {
        var shot = app.ShotUntil(Keep(name), TapToStart, Appear);
        Assert.True(shot != null && TapToStart(shot), $"{name}: the road did not wait for a tap\n{app.Log}");
        return shot!;
    }

    private static bool TapToStart(ScreenshotCheck s) => s.ShareIn(new Rect(255, 228, 450, 82), p => ScreenshotCheck.Distance(p, (59, 57, 89)) < 12) > 0.5;

    /// <summary>Waits out the continue's countdown on the panel's button, then presses its retry.</summary>
    private void Retry(XdoTool x, string window, RunningApp app, string name)
    {
        var retry = app.ShotUntil(Keep(name), s => Panel(s) && RetryReads(s), TimeSpan.FromSeconds(15));
        Assert.True(retry != null && RetryReads(retry), $"{name}: the panel's button never offered the retry\n{app.Log}");
        for (int attempt = 0; attempt < 3; attempt++)
        {
            x.Click(window, PanelButton.x, PanelButton.y);
            if (app.ShotUntil(Keep(name), s => !Panel(s), React) is { } gone && !Panel(gone)) return;
        }
        Assert.Fail($"{name}: the retry did not close the panel\n{app.Log}");
    }

    // "Retry" is shorter than "Continue 4": its white letters start well right of the button's left end.
    private static bool RetryReads(ScreenshotCheck s)
    {
        for (int x = 330; x < 480; x++)
            for (int y = 410; y < 475; y++)
                if (s.Pixel(x, y) is { r: > 235, g: > 235, b: > 235 }) return x > 420;
        return false;
    }

    /// <summary>Taps the waiting road until the "Tap to start!" pill goes: the run is on.</summary>
    private void Start(XdoTool x, string window, RunningApp app, string name)
    {
        for (int attempt = 0; attempt < 3; attempt++)
        {
            x.Click(window, 480, 200);
            if (app.ShotUntil(Keep(name), s => !TapToStart(s), React) is { } s && !TapToStart(s)) return;
        }
        Assert.Fail($"{name}: a tap did not start the run\n{app.Log}");
    }

    /// <summary>
    /// Where the player's car stands: the screen row of the middle of its orange body in a shot, and its
    /// height in the world as the program's state tells it in the frame after.
    /// </summary>
    private (float row, float y) Car(RunningApp app, string name)
    {
        var shot = app.ShotUntil(Keep(name), s => Body(s) != null, React);
        float? row = shot == null ? null : Body(shot);
        var at = app.TryState(React, PlayerName)?.At(PlayerName);
        Assert.True(row != null && at != null, $"{name}: the player's car is not on the screen ({row}) or not in the program's state ({at})\n{app.Log}");
        return (row!.Value, at!.Value.Y);
    }

    /// <summary>
    /// The middle row of the player's orange body in the car's column (a third of the view from the left, the
    /// camera running ahead of it), or null when there is too little of it; no traffic car is of that orange.
    /// </summary>
    private static float? Body(ScreenshotCheck s)
    {
        long rows = 0, count = 0;
        for (int y = 0; y < s.Height; y++)
            for (int x = 240; x < 370; x++)
                if (ScreenshotCheck.Distance(s.Pixel(x, y), (255, 140, 38)) < 25) (rows, count) = (rows + y, count + 1);
        return count < 300 ? null : rows / (float)count;
    }

    /// <summary>
    /// Waits for the game-over panel in the program's state, then for a shot of it. Also the moment before
    /// the last state that still showed the run going on: the program wrote the run's end after it.
    /// </summary>
    private (ScreenshotCheck? panel, DateTime ended) RunsToThePanel(RunningApp app, string name)
    {
        var ended = DateTime.UtcNow;
        // The traffic meets the car in the lower lane within seconds (25 s of game time at most in a few hundred
        // seeded runs); the bound is wall time, which a loaded machine stretches.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromMinutes(2) && !app.HasExited)
        {
            var asked = DateTime.UtcNow;
            var state = app.TryState(React, PanelName);
            if (state == null) continue;
            if (state.Active(PanelName)) return (app.ShotUntil(Keep(name), Panel, React), ended);
            ended = asked;
        }
        return (null, ended);
    }

    /// <summary>
    /// The distance of the run that ended after <paramref name="since"/> and the record (its distance and
    /// where it ended), from the settings file the program writes as the run ends.
    /// </summary>
    private static (int distance, (int distance, float x)? record) Stored(string file, DateTime since)
    {
        // The program writes the file on a worker a moment after the panel shows; an unchanged distance
        // (the same as the run before) leaves the file as it was.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(5) && !(File.Exists(file) && File.GetLastWriteTimeUtc(file) > since)) Thread.Sleep(20);
        var values = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!["values"]!;
        int? Int(string key) => values[key]?["int"]?.GetValue<int>();
        float? Float(string key) => values[key]?["float"]?.GetValue<float>();
        string key = TwoDEndlessPlayerControl.RaceRecordKey;
        var record = Int(key) is { } d && Float(key + "X") is { } at ? (d, at) : ((int, float)?)null;
        return (Int(TwoDEndlessPlayerControl.DistanceReachKey) ?? -1, record);
    }

    // The panel's green button below the middle.
    private static bool Panel(ScreenshotCheck s) => s.ShareIn(new Rect(340, 420, 280, 44), p => p is { g: > 170, r: < 130, b: < 150 }) > 0.6;

    private string Keep(string name) => Path.Combine(_keep, name);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
