/*
 * Checks the rules of a race: which obstacles a stage line switches on, how progress turns into
 * places, how checkpoints make laps, and how stages are chosen, won and stored. The tests of
 * parsing, suffixes and progress call static methods alone, while the others build a KartRig and
 * mostly run frames. A race goes from the stage menu through InitStage and its countdown to the
 * ReachCheckpoint calls that end it, after which the manager starts the next countdown by itself.
 * Arrays such as lapsEarned, places and endPlaces share one order: index 0 is the player, and the
 * rivals follow in the order of ais.
 */
using System.Numerics;
using CarRace;
using Engine;

namespace Ovoleta.Tests.Games.Racing.Circuit;

public class CircuitManagerTests
{
    /// <summary>
    /// The first field is a label and field n + 1 belongs to obstacle n, so "Stage 1,1,0,1"
    /// switches on the first and third of four and leaves the fourth, which has no field, off. The
    /// text is compared exactly: " 1", "11" and "1\r" are all off.
    /// </summary>
    public static TheoryData<string, string, bool[]> Lines => new()
    {
        { "a label and on and off fields", "Stage 1,1,0,1", new[] { true, false, true, false } },
        { "fewer fields than obstacles", "x,1", new[] { true, false, false, false } },
        { "an empty line", "", new[] { false, false, false, false } },
        { "a carriage return keeps the last one off", "x,1,0,1,1\r", new[] { true, false, true, false } },
        { "only exactly 1 switches", "x, 1,2,1 ,11", new[] { false, false, false, false } },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_stage_line_switches_on_the_obstacles_whose_fields_read_exactly_1(string what, string line, bool[] on)
    {
        // SequenceEqual compares lengths too, so the result must hold four entries even when the
        // line has fewer fields.
        Assert.True(on.SequenceEqual(CircuitManager.ObstaclesOn(line, 4)), what);
    }

    [Fact]
    public void The_stage_list_runs_from_an_open_track_to_a_full_one_in_plain_lines()
    {
        var text = KartStages.Text;
        Assert.DoesNotContain('\r', text);
        var lines = CircuitManager.SplitStages(text);
        Assert.Equal(8, lines.Length);
        // Starting from all off makes the first stage switch on at least one obstacle, since each
        // line must have more on than the one before.
        var previous = new bool[KartCircuitScene.Slots.Length];
        foreach (var line in lines)
        {
            // The extra field is the label.
            Assert.Equal(KartCircuitScene.Slots.Length + 1, line.Split(',').Length);
            var on = CircuitManager.ObstaclesOn(line, KartCircuitScene.Slots.Length);
            Assert.True(on.Count(b => b) > previous.Count(b => b), line);
            // A higher count alone would let a stage swap one obstacle for another; this check
            // makes each stage contain the whole of the previous one.
            Assert.All(Enumerable.Range(0, on.Length), i => Assert.True(!previous[i] || on[i], "a stage drops an object of the one before"));
            previous = on;
        }
        Assert.All(previous, Assert.True);
    }

    public static TheoryData<int, string> Suffixes => new()
    {
        { 0, "th" }, { 1, "st" }, { 2, "nd" }, { 3, "rd" }, { 4, "th" }, { 11, "th" }, { 12, "th" }, { 13, "th" }, { 21, "th" },
    };

    [Theory]
    [MemberData(nameof(Suffixes))]
    public void Places_take_their_suffixes(int place, string suffix) => Assert.Equal(suffix, CircuitManager.PlaceSuffix(place));

    [Fact]
    public void Progress_counts_the_leg_then_a_thousand_a_checkpoint_and_ten_thousand_a_lap()
    {
        var next = new Vector3(0, 0, 10);
        // A racer still at the start of its leg, with no checkpoints or laps, has made no
        // progress.
        Assert.Equal(0, CircuitManager.Progress(next, Vector3.Zero, Vector3.Zero, 0, 0), 3);
        // Six units into the leg, with three checkpoints and one lap earned, give 6 + 3000 + 10000
        // = 13006.
        Assert.Equal(6 + 3000 + 10000, CircuitManager.Progress(next, Vector3.Zero, new Vector3(0, 0, 6), 3, 1), 2);
        // Beyond ten checkpoints a lap the weights go wrong: late in a lap outranks early in the next.
        Assert.True(CircuitManager.Progress(next, Vector3.Zero, Vector3.Zero, 11, 0) > CircuitManager.Progress(next, Vector3.Zero, Vector3.Zero, 0, 1));
    }

    /// <summary>
    /// A press of 1 goes up a stage and -1 goes down. With 3 stored, the second row runs 3, 2, 1,
    /// 2, 3, 3, 3: the top is the lower of the stored stage and the eight in the list.
    /// </summary>
    public static TheoryData<string, int?, int[], int> Menus => new()
    {
        // case, stored stage, arrow presses, stage shown
        { "first launch cannot go above 1", null, new[] { 1, 1 }, 1 },
        { "up to the stored stage", 3, new[] { -1, -1, 1, 1, 1, 1 }, 3 },
        { "not below 1", 2, new[] { -1, -1, -1 }, 1 },
        { "a stored stage beyond the list starts on the last", 20, Array.Empty<int>(), 8 },
        { "and the arrows stay within the list", 20, new[] { 1, 1 }, 8 },
    };

    [Theory]
    [MemberData(nameof(Menus))]
    public void The_stage_menu_opens_at_the_stored_stage_and_its_arrows_stay_within_it_and_the_list(string what, int? stored, int[] presses, int shown)
    {
        using var rig = KartRig.Circuit(stored);
        rig.Seconds(0.2f);
        foreach (var p in presses) rig.Manager.ChangeLevel(p);
        Assert.True(shown == rig.Manager.stageNumber, $"{what}: stage {rig.Manager.stageNumber}");
        Assert.Equal(shown.ToString(), rig.Manager.levelText!.text);
        // Opening the menu on a first launch stores 1. Otherwise the stored value stays as it was,
        // even a 20 that is shown as stage 8, because the arrows change only the stage shown.
        Assert.Equal(stored ?? 1, rig.Host.Settings.GetInt(CircuitManager.StageKey));
        Assert.Empty(rig.Host.Log.Errors);
    }

    [Fact]
    public void The_countdown_holds_the_kart_then_shows_3_2_1_GO_and_releases_it()
    {
        using var rig = KartRig.Circuit();
        rig.Seconds(0.2f);
        Assert.True(rig.Named(KartMenus.StageMenuName).activeSelf);
        rig.Manager.InitStage();
        Assert.False(rig.Named(KartMenus.StageMenuName).activeSelf);
        Assert.True(rig.Named(KartMenus.RaceMenuName).activeSelf);
        var text = rig.Manager.countDown!;
        var seen = new List<(float at, string text, bool released)>();
        for (int i = 0; i < 8 * 60; i++)
        {
            rig.Test.Step();
            // An entry is added only when the text or the release changes, so eight seconds of
            // frames shrink to a few marks.
            if (seen.Count == 0 || seen[^1].text != text.text || seen[^1].released != rig.Player.startRace)
                seen.Add((i / 60f, text.text, rig.Player.startRace));
        }
        // Times are rounded to whole seconds, so a change may fall a few frames off its mark. The
        // release must come in the same frame as GO, or there would be an extra entry.
        var marks = seen.Select(s => (MathF.Round(s.at), s.text, s.released)).ToList();
        Assert.Equal(new[] { (0f, "", false), (3f, "3", false), (4f, "2", false), (5f, "1", false), (6f, "GO", true), (7f, "", true) }, marks);
    }

    [Fact]
    public void Checkpoints_count_only_in_order_and_the_last_one_completes_a_lap_and_moves_the_lap_text_on()
    {
        using var rig = KartRig.Racing();
        var m = rig.Manager;
        var cps = m.checkpoints.Select(t => t.gameObject.GetComponent<CheckPoint>()!).ToArray();
        Assert.Equal(KartCircuitScene.CheckpointCount, cps.Length);
        Assert.Equal("Laps:\n1/2", m.lapText!.text);
        // The start line passed backwards, and a checkpoint skipped, count nothing.
        m.ReachCheckpoint(cps[^1]);
        m.ReachCheckpoint(cps[2]);
        Assert.Equal(0, m.checkpointEarned[0]);
        // Taken in order, each checkpoint becomes the last one earned. The final one also adds a
        // lap and sets the count of checkpoints back to 0.
        for (int i = 0; i < cps.Length; i++)
        {
            m.ReachCheckpoint(cps[i]);
            Assert.Equal(i, m.lastCheckpointEarned[0]);
        }
        Assert.Equal(1, m.lapsEarned[0]);
        Assert.Equal(0, m.checkpointEarned[0]);
        // The lap text is read after a frame has run; it shows the lap under way, so one lap
        // earned reads 2/2.
        rig.Test.Step();
        Assert.Equal("Laps:\n2/2", m.lapText.text);
        Assert.Equal("Place:\n1st", m.placeText!.text);
        Assert.True(rig.Player.startRace);
    }

    [Fact]
    public void The_last_lap_ends_the_race_with_a_win_that_stores_the_next_stage_and_starts_its_countdown()
    {
        using var rig = KartRig.Racing(storedStage: 1);
        var m = rig.Manager;
        var cps = m.checkpoints.Select(t => t.gameObject.GetComponent<CheckPoint>()!).ToArray();
        // Calling ReachCheckpoint directly finishes the laps without driving and without a frame
        // in between, so the next two checks see the state right at the finish.
        for (int lap = 0; lap < KartCircuitScene.Laps; lap++)
            foreach (var cp in cps) m.ReachCheckpoint(cp);
        Assert.False(rig.Player.startRace);
        Assert.Equal(1, m.endPlaces[0]);
        rig.StepUntil(() => m.countDown!.text == "You Win", 5, "the win");
        // The win is shown while the stage is still 1; the move to stage 2 comes later, and it
        // clears the laps and holds the player again.
        Assert.Equal(1, m.stageNumber);
        rig.StepUntil(() => m.stageNumber == 2, 6, "the next stage");
        Assert.Equal(2, rig.Host.Settings.GetInt(CircuitManager.StageKey));
        Assert.Equal(0, m.lapsEarned[0]);
        Assert.False(rig.Player.startRace);
        rig.StepUntil(() => m.countDown!.text == "3", 4, "the next countdown");
    }

    /// <summary>
    /// The next stage is the one played plus one, up to 8, and the stored value is the higher of
    /// itself and that stage: playing 2 with 5 stored gives 3 and leaves 5.
    /// </summary>
    public static TheoryData<string, int, int, int, int> Wins => new()
    {
        // case, stored, stage played, stage after the win, stored after it
        { "a lower stage won keeps the highest reached", 5, 2, 3, 5 },
        { "the last stage won plays it again", 8, 8, 8, 8 },
        { "the highest won moves it on", 4, 4, 5, 5 },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void A_win_moves_on_within_the_list_and_never_lowers_the_stored_stage(string what, int stored, int played, int next, int storedAfter)
    {
        using var rig = KartRig.Circuit(stored);
        rig.Seconds(0.2f);
        var m = rig.Manager;
        // The stage is set directly, so it can differ from the stored one without a race being
        // run.
        m.stageNumber = played;
        m.NextLevel();
        Assert.True(next == m.stageNumber, $"{what}: stage {m.stageNumber}");
        Assert.Equal(storedAfter, rig.Host.Settings.GetInt(CircuitManager.StageKey));
    }

    [Fact]
    public void Every_racer_gets_a_place_of_its_own_the_first_in_racer_order_ahead_of_a_tie()
    {
        using var rig = KartRig.Circuit();
        rig.Seconds(0.2f);
        var m = rig.Manager;
        // Two standing rivals beside the player.
        for (int i = 0; i < 2; i++) m.ais.Add(rig.Named("Circuit Manager").AddComponent<StandingRacer>());
        // Racers 0 and 2 tie at 10, and the earlier index goes ahead: they take places 1 and 2,
        // and racer 1 with 5 takes place 3.
        m.distances = new float[] { 10, 5, 10 };
        // The old places are deliberately not a valid ranking, to show that Rank replaces them and
        // does not build on them.
        m.places = new[] { 0, 0, 7 };
        m.Rank();
        Assert.Equal(new[] { 1, 3, 2 }, m.places);
        m.distances = new float[] { 3, 3, 3 };
        m.Rank();
        Assert.Equal(new[] { 1, 2, 3 }, m.places);
        m.distances = new float[] { 1, 30, 20 };
        m.Rank();
        Assert.Equal(new[] { 3, 1, 2 }, m.places);
    }

    /// <summary>How far along the lap a place is, from the start line; the grid lies just below 0.</summary>
    private static float Along(Vector3 p)
    {
        // A position in the second half of the lap is counted back from the start line: 30 units
        // before the line reads Length - 30 and becomes -30. The measure therefore suits only
        // racers that are still in the first half of the lap.
        var track = KartTrack.Main;
        float a = track.Nearest(p);
        return a > track.Length / 2 ? a - track.Length : a;
    }

    [Fact]
    public void A_new_stage_puts_every_racer_at_rest_on_the_grid_heading_for_the_first_checkpoint_and_shows_the_real_order()
    {
        using var rig = KartRig.Racing(rivals: KartTuning.Rivals.Length, device: "Desktop");
        var m = rig.Manager;
        var drivers = m.ais.Cast<ExampleAIController>().ToList();
        // The rivals race on, well into the lap, while the player stands behind the grid; then the
        // player's last lap ends.
        rig.PlaceKart(KartTrack.Main.At(-30, 0) + new Vector3(0, KartCircuitScene.RestHeight, 0), KartTrack.Main.Heading(-30));
        rig.Seconds(14);
        // At least one rival must have gone past the first checkpoint, or the reset of targets
        // would have nothing to undo.
        Assert.Contains(drivers, d => d.targetObject != m.checkpoints[0]);
        // One rival gets a boost and another a spin just before the stage ends, so that the checks
        // for zero below test a real reset.
        drivers[0].kart!.SpeedBoost();
        drivers[1].kart!.Spin(3);
        var cps = m.checkpoints.Select(t => t.gameObject.GetComponent<CheckPoint>()!).ToArray();
        for (int lap = 0; lap < KartCircuitScene.Laps; lap++)
            foreach (var cp in cps) m.ReachCheckpoint(cp);
        // Fourth place is a loss, so the same stage is set up again and not the next one.
        Assert.Equal(4, m.endPlaces[0]);
        rig.StepUntil(() => m.lapsEarned[0] == 0, 12, "the stage again after the loss");

        var racers = new List<Transform> { rig.Kart.transform };
        racers.AddRange(drivers.Select(d => d.transform));
        // The positions are taken as soon as the stage is reset, to be compared with those at GO,
        // when nobody may have moved more than 0.1.
        var grid = racers.Select(r => r.position).ToList();
        Assert.All(drivers, d => Assert.Same(m.checkpoints[0], d.targetObject));
        Assert.All(drivers, d => Assert.Null(d.mainTarget));
        foreach (var kart in racers.Select(r => r.gameObject.GetComponent<KartController>()!))
        {
            Assert.True(kart.PhysicsBody!.velocity.Length() < 0.01f, $"{kart.name} moving at {kart.PhysicsBody.velocity}");
            Assert.Equal(0, kart.boostAmount);
            Assert.Equal(0, kart.spinTime);
        }
        // The player stands in the front row: not last, as it finished the race before.
        Assert.NotEqual("Place:\n4th", m.placeText!.text);

        rig.StepUntil(() => rig.Player.startRace, 8, "GO");
        for (int r = 0; r < racers.Count; r++)
            Assert.True(Vector3.Distance(grid[r], racers[r].position) < 0.1f, $"{racers[r].name} crept {Vector3.Distance(grid[r], racers[r].position)} before GO");

        // Off they go along the road for the first checkpoint, and the place follows them.
        rig.Test.Platform.PressKey(Key.Up);
        for (int i = 0; i < 8; i++)
        {
            rig.Seconds(0.5f);
            var along = racers.Select(r => Along(r.position)).ToList();
            // Samples with a rival within 1.5 units of the player are skipped, as the order of
            // such a close pair can differ between this measure and the manager's own progress.
            if (along.Skip(1).Any(a => MathF.Abs(a - along[0]) < 1.5f)) continue;
            // The place is one more than the number of rivals ahead: a player at 12 with rivals at
            // 20, 15 and 9 is third.
            int place = 1 + along.Skip(1).Count(a => a > along[0]);
            Assert.Equal("Place:\n" + place + CircuitManager.PlaceSuffix(place), m.placeText.text);
        }
        rig.Test.Platform.ReleaseKey(Key.Up);
        Assert.All(drivers, d => Assert.True(Along(d.transform.position) > 5, $"{d.name} at {Along(d.transform.position)}"));
        Assert.Empty(rig.Host.Log.Errors);
    }

    /// <summary>
    /// A racer with no kart, just enough to fill a slot in ais for the ranking test. Its
    /// ResetToGrid does nothing, so it has no place on the grid.
    /// </summary>
    private sealed class StandingRacer : Component, ICircuitRacer
    {
        public bool startRace { get; set; }
        public void ResetToGrid(Vector3 position, Quaternion rotation) { }
    }

    [Fact]
    public void Back_in_a_race_reloads_the_scene_onto_its_menu_and_Back_on_the_menu_leaves_for_the_hub()
    {
        using var rig = KartRig.Circuit();
        rig.Seconds(0.2f);
        rig.Manager.InitStage();
        rig.Seconds(1);
        rig.Test.PressAndRelease(Key.Escape);
        rig.Seconds(0.2f);
        // Loads lists the scenes loaded since the rig started, in order. The first Escape loads
        // the same scene again, which brings the stage menu back.
        Assert.Equal(new[] { KartCircuitScene.SceneName }, rig.Loads);
        Assert.True(rig.Named(KartMenus.StageMenuName).activeSelf);

        rig.Test.PressAndRelease(Key.Escape);
        // Leaving for the hub takes an unfixed number of frames, so the test waits for the scene
        // to become active, with a limit of 3.
        rig.StepUntil(() => rig.Test.ActiveScene == KartRig.Hub, 3, "the hub");
        Assert.Equal(new[] { KartCircuitScene.SceneName, KartRig.Hub }, rig.Loads);
    }
}
