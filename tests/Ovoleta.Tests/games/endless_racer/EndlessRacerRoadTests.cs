using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Games.Casual.Endless;
using Ovoleta.Tests.Shell;

namespace Ovoleta.Tests.Games.Casual.Endless;

/// <summary>
/// The racer's runs on the stepped clock through the player's own input (a tap starts a run, the arrow keys
/// steer, the game-over panel's button retries), with the engine's seeded random source, so that what the
/// traffic brings by chance comes the same way on every machine and in a bounded number of runs.
/// </summary>
public sealed class EndlessRacerRoadTests : IDisposable
{
    /// <summary>The record of an earlier start, in metres: a few metres down the road, so every first run passes its flag.</summary>
    private const int EarlierRecord = 6;

    // The view reaches 9.25 units ahead of the car (the camera 2.5 ahead, half of 13.5 units wide): a run
    // that ended no more than 4 units before the flag had it in view over more than a second of driving.
    private const int FlagInView = 4;

    /// <summary>
    /// Police cars come one in 7 to 11 s, and a run kept to the centre line ends after 5 to 25 s, as the drift
    /// of the traffic brings a car onto it: about one run in three meets a police car. Thirty runs leave chance
    /// no room, and the seeded source makes the count the same on every run of the test.
    /// </summary>
    private const int MostRuns = 30;

    private readonly string _file = Path.Combine(Path.GetTempPath(), "ovoleta-racer-road-" + Guid.NewGuid().ToString("N") + ".json");

    public void Dispose() => File.Delete(_file);

    // A few seeds, so that the road holds for what the traffic brings and not for one lucky draw.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(12345)]
    public void Runs_kept_to_the_centre_line_show_both_lanes_a_police_siren_a_growing_bonus_and_the_records_flag_and_store_a_record_that_never_goes_down(int seed)
    {
        using var test = new TestHost(settingsPath: _file, start: false);
        string key = TwoDEndlessPlayerControl.RaceRecordKey;
        test.Host.Settings.SetInt(key, EarlierRecord);
        test.Host.Settings.SetFloat(key + "X", EndlessRacerScene.StartX + EarlierRecord);
        test.Host.Settings.SetFloat(key + "Y", EndlessRacerScene.ViewCentreY);
        test.Host.Settings.SetFloat(key + "Z", 0);
        test.Host.Random.Reseed(seed);
        test.Host.Start(new SceneDefinition[] { new EndlessRacerScene() });
        test.Steps(3);

        var sights = new Sights();
        var reached = new List<string>();
        var judged = new List<string>();
        // A run that ends short of the record shows that the record stays where it was.
        bool shortOfRecord = false;
        (int distance, float x) record = (EarlierRecord, EndlessRacerScene.StartX + EarlierRecord);
        for (int run = 1; run <= MostRuns && !(judged.Count > 0 && shortOfRecord && sights.All); run++)
        {
            var control = Control(test);
            if (run > 1) control = Retry(test, control, run);
            Assert.True(control.TapScreenFeedBack is { activeInHierarchy: true }, $"Run {run}: the road did not wait for a tap");
            Assert.Equal("0" + nearbycheck.Suffix, Bonus(control).text);
            var flag = control.RecordMarker;
            Assert.True(flag is { activeInHierarchy: true }, $"Run {run}: no flag where the record of {record.distance} m ended");
            Assert.Equal(record.x, flag!.transform.position.X, 2);

            test.Tap(480, 200);
            Assert.True(control.GameStarted, $"Run {run}: a tap did not start the run");
            Assert.False(control.TapScreenFeedBack!.activeInHierarchy);
            // Up for 0.7 s: from the lower lane to just below the centre line, where the cars of both lanes
            // pass close by and the police cars' rays meet the car.
            float y0 = control.transform.position.Y;
            test.Platform.PressKey(Key.Up);
            test.Steps(42);
            test.Platform.ReleaseKey(Key.Up);
            test.Step();
            Assert.InRange(control.transform.position.Y - y0, 1.4f, 1.6f);

            bool flagSeen = false;
            bool Drive()
            {
                sights.Look(test);
                flagSeen |= InView(test, flag.transform.position);
                return control.dead;
            }
            // A run the traffic has let through for half a minute is steered down into the lower lane, onto
            // the cars it overtakes there, so that each run ends in bounded time.
            if (!test.StepUntil(Drive, 60 * 30))
            {
                test.Platform.PressKey(Key.Down);
                bool ended = test.StepUntil(Drive, 60 * 60);
                test.Platform.ReleaseKey(Key.Down);
                Assert.True(ended, $"Run {run} went on for 90 s without a crash, the last 60 s in the lower lane");
            }
            Assert.True(test.StepUntil(() => control.GameOverFeedBack is { activeInHierarchy: true }, 60 * 2), $"Run {run} did not end on the game-over panel");
            test.Step();

            var stored = Stored(test);
            int distance = (int)control.Distance;
            Assert.Equal(distance, stored.distance);
            Assert.Equal(distance.ToString(CultureInfo.InvariantCulture) + " M", control.EndDistance!.text);
            Assert.True(stored.record is { } r && r.distance >= Math.Max(record.distance, distance),
                $"Run {run} drove {distance} m, and the record in the settings file is {stored.record?.distance} m, not the farther of it and {record.distance} m");
            reached.Add($"{distance} m");
            shortOfRecord |= distance < record.distance;
            if (distance >= record.distance - FlagInView)
            {
                judged.Add($"run {run} ({distance} m)");
                Assert.True(flagSeen, $"Run {run} drove {distance} m, past where the record's flag at {record.distance} m comes into view, and the flag never was in view");
            }
            record = stored.record!.Value;
        }
        Assert.True(judged.Count > 0, $"No run drove up to the record's flag: they reached {string.Join(", ", reached)}");
        Assert.True(shortOfRecord, $"No run ended short of the record: they reached {string.Join(", ", reached)}");
        Assert.True(sights.BothLanes, $"No moment showed cars in both lanes in {reached.Count} runs");
        Assert.True(sights.Siren, $"No police car lit its siren in view in {reached.Count} runs ({string.Join(", ", reached)})");
        Assert.True(sights.Bonus > 0, $"The near-miss bonus never grew from 0 in {reached.Count} runs");
        Assert.Empty(test.Host.Log.Errors);
    }

    private static TwoDEndlessPlayerControl Control(TestHost test) => test.Host.FindWithTag("Player")!.GetComponent<TwoDEndlessPlayerControl>()!;

    private static UiText Bonus(TwoDEndlessPlayerControl control) => control.GetComponent<nearbycheck>()!.Stuntfeedback!;

    /// <summary>Waits out the continue's countdown on the panel's button, taps it, and the new road comes.</summary>
    private static TwoDEndlessPlayerControl Retry(TestHost test, TwoDEndlessPlayerControl ended, int run)
    {
        Assert.True(test.StepUntil(() => ended.EndButton!.text == "Retry", 60 * (ended.cotinuewaittime + 2)), $"Run {run}: the panel's button never offered the retry: {ended.EndButton!.text}");
        test.TapOn(ended.EndButton!.transform.parent!.gameObject);
        TwoDEndlessPlayerControl? next = null;
        Assert.True(test.StepUntil(() => (next = test.Host.FindWithTag("Player")?.GetComponent<TwoDEndlessPlayerControl>()) is { GameStarted: false, dead: false } c && c != ended, 60 * 5),
            $"Run {run}: the retry brought no new road");
        test.Step();
        return next!;
    }

    /// <summary>The distance of the last run and the record (its distance and where it ended), as the settings file holds them.</summary>
    private (int distance, (int distance, float x)? record) Stored(TestHost test)
    {
        test.Host.Settings.WaitForWrites();
        var file = new SettingsStore(_file, new Log());
        string key = TwoDEndlessPlayerControl.RaceRecordKey;
        var record = file.HasKey(key) && file.HasKey(key + "X") ? (file.GetInt(key), file.GetFloat(key + "X")) : ((int, float)?)null;
        return (file.GetInt(TwoDEndlessPlayerControl.DistanceReachKey, -1), record);
    }

    /// <summary>Whether a world point shows through the main camera.</summary>
    private static bool InView(TestHost test, Vector3 world)
    {
        var p = Camera.Main(test.Host)!.WorldToScreenPoint(world);
        return p.X >= 0 && p.X <= test.Host.Screen.width && p.Y >= 0 && p.Y <= test.Host.Screen.height;
    }

    /// <summary>What the runs have shown so far, looked at after every frame.</summary>
    private sealed class Sights
    {
        public bool BothLanes, Siren;
        public int Bonus;

        public bool All => BothLanes && Siren && Bonus > 0;

        public void Look(TestHost test)
        {
            BothLanes |= Shown(test, EndlessRacerContent.TopPool).Any() && Shown(test, EndlessRacerContent.BottomPool).Any();
            Siren |= Shown(test, EndlessRacerContent.PolicePool).Any(p => p.GetComponent<PoliceControl>()!.SireneLights is { activeInHierarchy: true });
            // The bonus as it is drawn: "N Risky Bonus".
            foreach (var text in test.Draw.Texts)
                if (text.EndsWith(nearbycheck.Suffix, StringComparison.Ordinal) && int.TryParse(text[..^nearbycheck.Suffix.Length], NumberStyles.None, CultureInfo.InvariantCulture, out int n))
                    Bonus = Math.Max(Bonus, n);
        }

        /// <summary>The pool's cars on the road and in view.</summary>
        private static IEnumerable<GameObject> Shown(TestHost test, string pool)
        {
            var p = test.Host.Pools[pool]!;
            foreach (var child in p.transform.Children)
                if (p.IsSpawned(child.gameObject) && child.gameObject.activeInHierarchy && InView(test, child.position)
                    && child.position.Y is > EndlessRacerContent.RoadBottom and < EndlessRacerContent.RoadTop)
                    yield return child.gameObject;
        }
    }
}
