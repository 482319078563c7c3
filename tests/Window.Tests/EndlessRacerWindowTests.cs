using Engine;
using Ovoleta.App;
using Ovoleta.Games.Casual.Endless;
using Ovoleta.Hub;

namespace Window.Tests;

/// <summary>
/// The top-down racer reached from its egg, in the real window: the egg of the racer rubbed, split and
/// opened, a run started and steered with the arrow keys through traffic in both lanes, a police car
/// with its siren lights, the near-miss bonus text, the game-over panel, the record stored as each run ends, and the flag where the record ended.
/// Screenshots stay in screenshots/endless-racer-road.
/// </summary>
[Collection(TimedRoads.Name), Trait(TimedRoads.Share, "1")]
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

    /// <summary>A police car's siren lights, on once the car has passed close by it.</summary>
    private const string Lights = "SireneLights";

    private static bool Siren(ScreenshotCheck s) =>
        Enumerable.Range(ScreenY(2.9f), ScreenY(-1.7f) - ScreenY(2.9f)).Any(y => Enumerable.Range(0, s.Width).Any(x => s.Pixel(x, y) is { r: > 249, g: < 62, b: < 82 }));

    // The gold text of the bonus pill at the top right: more of it once the points are more than "0".
    private static int BonusText(ScreenshotCheck s) => (int)(s.ShareIn(new Rect(650, 36, 260, 28), p => p is { r: > 220, g: > 170, b: < 130 }) * 260 * 28);

    [DrivenWindowFact]
    public void From_its_egg_the_racer_drives_through_traffic_and_police_to_the_panel_and_marks_the_record_later()
    {
        int egg = MiniGames.SceneNames().IndexOf(Scene);
        // A tap on the racer's egg in the hub stores its number and opens the egg scene: start there.
        // A record from an earlier start, a few metres down the road: every run passes its flag, so the
        // flag is judged whatever the traffic does to the runs of this start.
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

        // Rub the foil off, split the egg with a swipe and taps, and the gift opens the game.
        ScreenshotCheck? game = null;
        for (int round = 0; round < 6 && game?.Scene != Scene; round++)
        {
            for (int y = 150; y <= 450; y += 14) x.Drag(window, 330, y, 630, y);
            app.WaitSettled(React, EggScene);
            x.Drag(window, 480, 150, 480, 450, steps: 8);
            for (int t = 0; t < 7; t++) x.Click(window, 480, 320);
            game = app.ShotUntil(Keep("2-racer.png"), s => s.Scene == Scene, TimeSpan.FromSeconds(6));
        }
        Assert.True(game?.Scene == Scene, $"The racer's egg did not open the racer: {game?.Scene}\n{app.Log}");
        var settingsFile = AppFolders.FromEnvironment(v => folders.Environment().GetValueOrDefault(v)).SettingsFile;

        // The runs keep to the centre line, where the cars of both lanes pass close by and police cars meet
        // the car with their rays. The flag stands where the record ended; a run that crashes before the
        // flag came into view proves nothing about it, so it is judged only in the runs that drove up to it.
        // Each run's end is written to the settings file, and the record there never goes down.
        var zero = Ready(app, "3-first-ready.png");
        var shots = new List<ScreenshotCheck>();
        var judged = new List<string>();
        var reached = new List<string>();
        (int distance, (int distance, float x)? record) stored = (-1, (EarlierRecord, EndlessRacerScene.StartX + EarlierRecord));
        bool Seen() => judged.Count > 0 && shots.Any(BothLanes) && shots.Any(Siren) && shots.Any(s => BonusText(s) > BonusText(zero) + 20);
        // Police cars come now and then: one run in four or five meets none in the shots, so there are
        // runs enough that all three sights are met by chance alone.
        for (int run = 1; run <= 16 && !Seen(); run++)
        {
            if (run > 1)
            {
                Retry(x, window, app, $"4-retry-{run}.png");
                Ready(app, $"5-ready-{run}.png");
            }
            var (flagDistance, _) = stored.record!.Value;
            var (runShots, panel, started) = Run(x, window, app, $"6-run-{run}", TimeSpan.FromMilliseconds(700));
            Assert.True(panel != null, $"Run {run} did not end on the game-over panel:\n" + app.Log);
            shots.AddRange(runShots);
            stored = Stored(settingsFile, started);
            Assert.True(stored.record is { } r && r.distance >= Math.Max(flagDistance, stored.distance),
                $"Run {run} drove {stored.distance} m, and the record in {settingsFile} is {stored.record?.distance} m, not the farther of it and {flagDistance} m");
            reached.Add($"{stored.distance} m");
            if (stored.distance < flagDistance - FlagInView) continue;
            judged.Add($"run {run} ({stored.distance} m)");
            Assert.True(runShots.Any(Flag), $"Run {run} drove {stored.distance} m, past where the record's flag at {flagDistance} m comes into view, and no shot of it showed the flag");
        }
        Assert.True(judged.Count > 0, $"No run drove up to the record's flag: they reached {string.Join(", ", reached)}");
        Assert.Contains(shots, BothLanes);
        Assert.Contains(shots, Siren);
        // The bonus text grew from its "0".
        Assert.Contains(shots, s => BonusText(s) > BonusText(zero) + 20);
        x.Press("Escape");
        var hub = app.ShotUntil(Keep("8-hub.png"), s => s.Scene == "Ovoleta First Page", TimeSpan.FromSeconds(20));
        Assert.True(hub?.Scene == "Ovoleta First Page", "Back did not lead to the hub:\n" + app.Log);
        Assert.DoesNotContain("[E]", app.Log);
    }

    // The view reaches 9.25 units ahead of the car (the camera 2.5 ahead, half of 13.5 units wide): a run
    // that ended no more than 4 units before the flag had it in view over more than a second of driving.
    private const int FlagInView = 4;

    /// <summary>The record of an earlier start, in metres: within the view of a run's first seconds.</summary>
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

    /// <summary>
    /// Taps the waiting road, steers up for <paramref name="up"/> and takes shots as fast as the program
    /// answers until the game-over panel shows (or 60 s pass). Also the moment before the last frame
    /// that still showed the run going on.
    /// </summary>
    private (List<ScreenshotCheck> shots, ScreenshotCheck? panel, DateTime started) Run(XdoTool x, string window, RunningApp app, string name, TimeSpan up)
    {
        var started = DateTime.UtcNow;
        var shots = new List<ScreenshotCheck>();
        for (int attempt = 0; attempt < 3; attempt++)
        {
            x.Click(window, 480, 200);
            if (app.ShotUntil(Keep($"{name}-00.png"), s => !TapToStart(s), React) is { } s && !TapToStart(s)) { shots.Add(s); break; }
        }
        Assert.True(shots.Count > 0, $"{name}: a tap did not start the run\n{app.Log}");
        x.Press("Up", up);
        // A minute of the game's own time (the traffic always meets the car well before), bounded in wall
        // time too: a loaded machine draws the run slowly, and a wall-time minute then held too little play.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double from = app.TryState(React)?.SceneTime ?? 0;
        for (int i = 1; clock.Elapsed < TimeSpan.FromMinutes(4) && !app.HasExited; i++)
        {
            var state = app.TryState(React, Lights);
            if (state != null && state.SceneTime - from >= 60) break;
            var asked = DateTime.UtcNow;
            // A siren's red light is on for a seventh of a second at a time: while one is on, shots come
            // until one catches it (or the run ends).
            var s = state?.Active(Lights) == true
                ? app.ShotUntil(Keep($"{name}-{i:00}.png"), shot => Siren(shot) || Panel(shot), TimeSpan.FromSeconds(2))
                : app.ShotUntil(Keep($"{name}-{i:00}.png"), _ => true, React);
            if (s == null) continue;
            shots.Add(s);
            if (Panel(s)) return (shots, s, started);
            // The run still went on when this frame was drawn: it ended, and wrote its end, after this moment.
            started = asked;
        }
        return (shots, null, started);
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

    /// <summary>
    /// The record's flag: its grey pole, a column some 40 pixels tall and a few wide standing on the road.
    /// The exhaust's grey puffs can stack as tall, but they are wider: beside a pole there is road.
    /// </summary>
    private static bool Flag(ScreenshotCheck s)
    {
        static bool Pole((int r, int g, int b) p) => ScreenshotCheck.Distance(p, (115, 115, 128)) < 18;
        for (int x = 0; x < s.Width - 8; x++)
        {
            int run = 0;
            for (int y = ScreenY(2.9f); y <= ScreenY(-1.7f); y++)
            {
                run = Pole(s.Pixel(x, y)) ? run + 1 : 0;
                if (run < 40) continue;
                if (Enumerable.Range(y - 39, 40).Count(row => Pole(s.Pixel(x + 7, row))) < 8) return true;
                run = 0;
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
