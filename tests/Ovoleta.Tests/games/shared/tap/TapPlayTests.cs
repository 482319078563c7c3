/*
 * Plays whole levels and single moves through TapGame and checks score, lives, time and the result
 * handed to the popup. Quiet gives a level whose spawner is stopped, so a test places its own
 * objects, taps or drops them, and steps a few frames for the chain count or the kill line to act.
 * Tests of the spawner, of test mode and of full play create the game directly. The popup's
 * results are static fields of LevelCompletedCore, so they are read once the level has ended.
 */
using System.Numerics;
using BrenvikFrollaInAppGameEssentials;
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;
using Game = Ovoleta.Tests.Games.Tap.TapGame<BrenvikFrollaInAppGameEssentials.FrollaCopy, Frolla.FrollaSkin>;

namespace Ovoleta.Tests.Games.Tap;

/// <summary>The Frolla level played headless: chains, combos, lone taps, the kill line, the clock and the popup.</summary>
public class TapPlayTests
{
    /// <summary>
    /// These are indexes into TapTables.Kinds, except NeutralKind, which lies past its end and so
    /// makes Place use the spawner's untouchable template.
    /// </summary>
    private const int Blue = 0, Green = 1, Pink = 2, NeutralKind = 6;

    /// <summary>
    /// The spawner is stopped before the first step, so nothing has dropped and the field holds
    /// only what the test places.
    /// </summary>
    private static Game Quiet(int group = 1, int level = 1)
    {
        var game = new Game(group, level);
        game.StopSpawning();
        game.Step();
        return game;
    }

    /// <summary>
    /// A pair is taken but scores 0. Above five the points go in bands: 6 and 7 give 150, 8 and 9
    /// give 300, 10 and 11 give 500.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 30)]
    [InlineData(4, 50)]
    [InlineData(5, 100)]
    [InlineData(6, 150)]
    [InlineData(7, 150)]
    [InlineData(8, 300)]
    [InlineData(9, 300)]
    [InlineData(10, 500)]
    [InlineData(11, 500)]
    public void A_chain_is_counted_whole_before_it_scores_and_scores_its_row_once_without_a_combo(int length, int points)
    {
        using var game = Quiet();
        var row = game.Row(Blue, length, x0: -5);
        // The tap lands on the end of the row, so the count has to travel its whole length before
        // any points are given.
        game.Tap(row[0]);
        game.Step(3);

        Assert.Equal(points, game.Taps.counterScore);
        // The taps and the clock each hold a score, and a scored chain must leave the two equal.
        Assert.Equal(points, game.Clock.counterScore);
        Assert.All(row, b => Assert.True(b.IsBeingDestroyed));
        Assert.Equal(1, game.Taps.lastClickCount);
        // The combo badge is a separate object, so a first chain must not create one.
        Assert.Empty(game.Host.FindAll("ScoreParticleX(Clone)"));
        if (points > 0) Assert.Single(game.Host.FindAll("ScoreParticle(Clone)"));
        game.AssertNoErrors();
    }

    [Fact]
    public void Equal_chains_in_a_row_show_the_combo_badge_and_add_the_multiplied_points()
    {
        using var game = Quiet();
        // Running totals, not single gains: a chain of 6 is worth 150, the second adds 450 and the
        // third 600.
        int[] expected = { 150, 600, 1200 };
        string[] badges = { "", "score2x", "score3x" };
        for (int i = 0; i < 3; i++)
        {
            var row = game.Row(Green, 6, y: 2 + i * 2, x0: -5);
            game.Tap(row[2]);
            game.Step(3);
            Assert.Equal(expected[i], game.Taps.counterScore);
            if (i > 0) Assert.Contains(game.Host.FindAll("ScoreParticleX(Clone)"), b => b.GetComponent<MeshRenderer>()!.sharedMaterial!.name == badges[i]);
        }
        // A chain of another size ends the series.
        var four = game.Row(Pink, 4, y: 0, x0: -5);
        // Four objects give the plain 50, so 1200 becomes 1250, and the series count starts again
        // at 1.
        game.Tap(four[0]);
        game.Step(3);
        Assert.Equal(1250, game.Taps.counterScore);
        Assert.Equal(1, game.Taps.lastClickCount);
    }

    /// <summary>
    /// The cost stops at zero: 40 - 50 ends at 0, while 120 - 50 leaves 70.
    /// </summary>
    [Theory]
    [InlineData(40, 0)]
    [InlineData(120, 70)]
    public void A_lone_tap_shows_the_wrong_touch_mark_costs_50_and_takes_the_object(int before, int after)
    {
        using var game = Quiet();
        game.Taps.counterScore = before;
        var lone = game.Place(Pink, new Vector2(0, 3));
        // A neighbour of another kind, near enough to touch, must not turn the lone object into
        // part of a chain.
        game.Place(Blue, new Vector2(1, 3));
        game.Tap(lone);

        Assert.Equal(after, game.Taps.counterScore);
        Assert.Equal(after, game.Clock.counterScore);
        Assert.True(lone.transform.Find(ChackCore<FrollaCopy>.WrongTouch)!.gameObject.activeSelf);
        Assert.Equal("scoreX", game.Host.FindAll("ScoreParticle(Clone)").Single().GetComponent<MeshRenderer>()!.sharedMaterial!.name);
        Assert.Equal(new Color(1, 0, 0, 1), game.Taps.color);
        // The object goes a moment after the tap, which leaves time for the mark checked above to
        // be seen.
        game.StepSeconds(0.2f);
        Assert.True(lone.IsBeingDestroyed);
        // A wrong touch also clears the combo series: both size and count return to 0, not to 1.
        Assert.Equal((0, 0), (game.Taps.lastClickQuantity, game.Taps.lastClickCount));
    }

    [Fact]
    public void A_tap_on_a_neutral_object_plays_nothing_and_starts_no_check()
    {
        using var game = Quiet();
        var neutral = game.Place(NeutralKind, new Vector2(0, 3));
        // Two neutral objects side by side would form a pair if neutral ones could be chained, so
        // their survival shows the tap was ignored.
        game.Place(NeutralKind, new Vector2(1, 3));
        game.Tap(neutral);
        game.Step(3);
        Assert.False(neutral.IsBeingDestroyed);
        Assert.Null(neutral.GetComponent<ChackCore<FrollaCopy>>());
        Assert.Equal(0, game.Taps.counterScore);
    }

    [Fact]
    public void The_kill_line_lets_neutral_objects_pass_and_takes_a_life_and_an_icon_for_any_other()
    {
        using var game = Quiet();
        var k = game.Killer;
        // The index is the number of lives left, so the string from Shown has its 1 at that place:
        // "0001" is three lives and "1000" none.
        GameObject[] icons = { k.lives0!, k.lives1!, k.lives2!, k.lives3! };
        string Shown() => string.Concat(icons.Select(i => i.activeSelf ? "1" : "0"));
        Assert.Equal("0001", Shown());

        Drop(game, NeutralKind);
        Assert.Equal(3, k.lives);
        Drop(game, Blue);
        Assert.Equal((2, "0010"), (k.lives, Shown()));
        Drop(game, Green);
        Assert.Equal((1, "0100"), (k.lives, Shown()));
        Assert.Null(game.Popup);
        // The third counted drop takes the last life: the kill line stops counting, and taps and
        // spawner are switched off before the popup comes.
        Drop(game, Pink);
        Assert.Equal("1000", Shown());
        Assert.True(k.stopTriggerControl);
        Assert.False(game.Taps.enabled);
        Assert.False(game.Spawner.enabled);
        game.Step(2);
        Assert.NotNull(game.Popup);
        Assert.False(LevelCompletedCore<FrollaCopy>.success);
    }

    /// <summary>An object falling free from the glass's side into the kill line.</summary>
    private static void Drop(Game game, int kind)
    {
        // Place holds objects still, so the body has to be released to fall. At x = 7 it is clear
        // of the glass and of anything placed there.
        var o = game.Place(kind, new Vector2(7, -5));
        o.GetComponent<Rigidbody>()!.isKinematic = false;
        // There are two ways to finish: an ordinary object is destroyed by the kill line, while a
        // neutral one passes and is followed to 3 units below it.
        game.StepUntil(() => o.IsBeingDestroyed || o.transform.position.Y < TapTuning.KillerY - 3, 240, "the object reaches the kill line");
        game.Step();
    }

    [Fact]
    public void A_level_with_a_life_count_of_4_shows_three_icons_in_turn_and_ends_at_the_fourth()
    {
        using var game = Quiet();
        // There is no icon for four lives, so the first drop shows the one for three and the
        // fourth drop, at zero, ends the level.
        game.Killer.lives = 4;
        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            Drop(game, Blue);
            seen.Add(string.Join("", new[] { game.Killer.lives0!, game.Killer.lives1!, game.Killer.lives2!, game.Killer.lives3! }.Select(x => x.activeSelf ? "1" : "0")));
        }
        Assert.Equal(new[] { "0001", "0010", "0100", "1000" }, seen);
        Assert.True(game.Killer.stopTriggerControl);
    }

    [Fact]
    public void A_level_played_with_taps_to_its_end_is_won_at_60_seconds_with_stars_and_the_ratio_in_the_popup()
    {
        using var game = Quiet(1, 2);
        Assert.Equal(200, game.Clock.maxLevelScore);
        // Two chains of 5 (100 + 300 with the combo) by 20 s: the target is reached early, yet the level runs on.
        game.Tap(game.Row(Blue, 5, y: 2, x0: -2)[0]);
        game.Step(3);
        game.Tap(game.Row(Blue, 5, y: 4, x0: -2)[0]);
        game.Step(3);
        Assert.Equal(400, game.Clock.counterScore);
        game.StepSeconds(20);
        Assert.Null(game.Popup);
        // timeCounter runs down. A little over 20 seconds have been played, counting the steps for
        // the taps, so it lies just under LevelSeconds - 20.
        Assert.InRange(game.Clock.timeCounter, TapTables.LevelSeconds - 21, TapTables.LevelSeconds - 20);
        // About 40 seconds remain, so 45 seconds of frames is enough and still fails if the clock
        // stalls.
        game.StepUntil(() => game.Popup != null, 60 * 45, "the popup");

        Assert.True(game.Clock.startAnimation);
        Assert.Equal(0, game.Clock.timeCounter);
        Assert.True(LevelCompletedCore<FrollaCopy>.success);
        Assert.Equal(2, LevelCompletedCore<FrollaCopy>.stars);
        // The popup's score is on another scale than the field's: 400 points there arrive here as
        // 40000.
        Assert.Equal(40000, LevelCompletedCore<FrollaCopy>.score);
        Assert.Equal(3, LevelCompletedCore<FrollaCopy>.secondsCountPoints);
        // The stars are also written to the settings under group 1, level 2, so they outlive the
        // popup.
        Assert.Equal(2, LevelManager.GetStars(game.Settings, 1, 2));
        Assert.False(game.Host.FindAll("Killer")[0].activeSelf);
        Assert.False(game.Taps.enabled);
        Assert.True(game.Host.FindAll("FinalExplosion")[0].activeSelf);
        Assert.Single(game.Host.FindAll(TapPopup<FrollaCopy>.Template.Name + "(Clone)"));
        // Ending must happen once: two seconds later there is still a single popup.
        game.StepSeconds(2);
        Assert.Single(game.Host.FindAll(TapPopup<FrollaCopy>.Template.Name + "(Clone)"));
        game.AssertNoErrors();
    }

    [Fact]
    public void A_level_lost_by_time_hands_the_popup_no_stars_and_stores_none()
    {
        using var game = Quiet(1, 3);
        // One chain of 5 gives 100 points, too few for this level's target, so running out of time
        // is a loss.
        game.Tap(game.Row(Blue, 5, y: 2, x0: -2)[0]);
        game.Step(3);
        Assert.Equal(100, game.Clock.counterScore);
        game.StepUntil(() => game.Popup != null, 60 * 62, "the popup");

        Assert.False(game.Clock.detecting);
        Assert.False(LevelCompletedCore<FrollaCopy>.success);
        Assert.Equal((0, 0, 1f), (LevelCompletedCore<FrollaCopy>.stars, LevelCompletedCore<FrollaCopy>.score, LevelCompletedCore<FrollaCopy>.secondsCountPoints));
        // The clock's own star number stays at 1 on a loss; the 0 handed to the popup and the 0 in
        // the settings are what count as the result.
        Assert.Equal(1, game.Clock.starsNumber);
        Assert.Equal(0, LevelManager.GetStars(game.Settings, 1, 3));
        Assert.False(game.Clock.enabled);
    }

    [Fact]
    public void The_end_clears_the_field_one_object_a_tenth_of_a_second_and_switches_it_off()
    {
        using var game = Quiet(1, 3);
        for (int i = 0; i < 5; i++) game.Place(i % 2 == 0 ? Blue : Pink, new Vector2(-2 + i, -4));
        // With a single life left, one drop is enough to end the level and start the clearing.
        game.Killer.lives = 1;
        Drop(game, Green);
        int left = game.Objects.Count;
        // The clearing may already have taken its first object by the time Drop returns, so both 4
        // and 5 are accepted.
        Assert.InRange(left, 4, 5);
        game.StepSeconds(0.25f);
        // At one object per tenth of a second, 0.25 seconds removes two or three, depending on
        // where the first count fell.
        Assert.InRange(game.Objects.Count, left - 3, left - 2);
        game.StepSeconds(1f);
        Assert.False(game.Container.activeSelf);
    }

    [Fact]
    public void Losing_the_last_life_after_reaching_the_target_is_a_loss()
    {
        using var game = Quiet(1, 1);
        // The score is set past the target by hand, so the only thing that can lose the level is
        // the last life.
        game.Clock.counterScore = 900;
        game.Killer.lives = 1;
        Drop(game, Blue);
        game.Step(2);
        Assert.False(LevelCompletedCore<FrollaCopy>.success);
        Assert.Equal(0, LevelManager.GetStars(game.Settings, 1, 1));
    }

    [Fact]
    public void The_labels_show_level_seconds_left_and_score_against_the_target()
    {
        using var game = Quiet(2, 4);
        // The label and the target go by the global number across groups, not by the level's place
        // in group 2.
        int global = LevelManager.GetGlobalLevelNumber(game.Settings, 2, 4);
        string Label(string n) => game.Host.Find(n)!.GetComponent<UiText>()!.text;
        Assert.Equal("Level " + global, Label("LevelText"));
        Assert.Equal("Time 60", Label("TimeText"));
        Assert.Equal("Score 0 / " + TapTables.Target(global), Label("ScoreText"));
        game.StepSeconds(1.5f);
        // Both counters are set, as a real tap would leave them, so the label is tested without
        // playing a chain.
        game.Taps.counterScore = 30;
        game.Clock.counterScore = 30;
        game.Step();
        Assert.Equal("Time 59", Label("TimeText"));
        Assert.Equal("Score 30 / " + TapTables.Target(global), Label("ScoreText"));
    }

    [Fact]
    public void Test_mode_needs_the_developer_switch_and_plays_20_seconds_to_a_target_of_10()
    {
        // The test mode key alone must do nothing. This game is disposed before the next one
        // starts with both keys.
        using (var child = new Game(config: new() { [TapGameScene<FrollaCopy, Frolla.FrollaSkin>.TestModeKey] = "on" }))
            Assert.False(child.Clock.testApp);
        using var game = new Game(config: new() { [DeveloperSwitch.Key] = "on", [TapGameScene<FrollaCopy, Frolla.FrollaSkin>.TestModeKey] = "on" });
        game.StopSpawning();
        game.Step(2);
        Assert.True(game.Clock.testApp);
        Assert.Equal((20, 10), (game.Clock.levelTimer, game.Clock.maxLevelScore));
        // Exactly the target is enough to win; the score need not exceed it.
        game.Clock.counterScore = 10;
        game.StepUntil(() => game.Popup != null, 60 * 21, "the popup");
        Assert.True(LevelCompletedCore<FrollaCopy>.success);
    }

    [Theory]
    [InlineData(1, 1.1f)]
    [InlineData(33, 1.0f)]
    [InlineData(200, 0.5f)]
    // Beyond the table the nearest level's interval holds, not an interval of 0.
    [InlineData(260, 0.5f)]
    public void The_spawner_takes_its_interval_from_the_global_level(int level, float seconds)
    {
        // The stored action runs after group and level are set but before the scene is built, so
        // the changed level count is in place when the spawner picks its interval.
        using var game = new Game(1, level, stored: s => LevelManager.SetInt(s, "LevelsCount_Group_0", 0));
        game.Step();
        Assert.Equal(seconds, game.Spawner.time);
        int before = game.Objects.Count;
        // Nine tenths of the interval must pass with no new object, which shows the interval is
        // really waited out and not just stored.
        game.StepSeconds(seconds * 0.9f);
        Assert.Equal(before, game.Objects.Count);
    }

    [Theory]
    [InlineData(9, 4)]
    [InlineData(10, 5)]
    [InlineData(50, 6)]
    public void Early_levels_hold_the_last_kinds_back(int level, int kinds)
    {
        using var game = new Game(1, level);
        game.Step();
        // With up to six kinds, 400 even draws would almost surely show each one, so comparing
        // whole sets catches a missing kind as well as one that came too early.
        var drawn = Enumerable.Range(0, 400).Select(_ => game.Spawner.DrawKind()).ToHashSet();
        Assert.Equal(Enumerable.Range(0, kinds).ToHashSet(), drawn);
    }

    [Fact]
    public void Objects_appear_in_the_drop_range_ten_units_above_the_container_and_neutral_ones_stay_within_the_allowance()
    {
        using var game = new Game(1, 1);
        var seen = new HashSet<GameObject>();
        for (int f = 0; f < 60 * 30; f++)
        {
            game.Step();
            // An object is checked only in the frame where it is first seen, before it has fallen
            // far. The 0.05 at the sides and the 7 instead of 10 units of height allow for that
            // first movement.
            foreach (var o in game.Objects)
                if (seen.Add(o))
                {
                    Assert.InRange(o.transform.position.X, -1.98f - 0.05f, 2.7f + 0.05f);
                    Assert.True(o.transform.position.Y > game.Container.transform.position.Y + 7);
                }
        }
        // At the 1.1 seconds of level 1, thirty seconds give about 27 objects; the wide range
        // leaves room for the start.
        Assert.InRange(seen.Count, 20, 40);
        Assert.True(seen.Count(o => o.name.Contains("Neutral")) <= 1);
        Assert.All(seen.Where(o => !o.name.Contains("Neutral")), o => Assert.Contains(o.name, TapTables.Kinds.Select(k => k + "(Clone)")));
    }

    [Fact]
    public void The_texture_swap_shows_the_alternative_picture_of_the_objects_marker_and_leaves_the_kind()
    {
        using var game = Quiet();
        var pink = game.Place(Pink, new Vector2(0, 3));
        var shared = pink.GetComponent<MeshRenderer>()!.sharedMaterial!;
        Assert.Contains("3 A", shared.name);
        // No step follows, so the swap has to happen in the coroutine's first run, at the moment
        // it is started.
        game.Spawner.StartCoroutine(game.Spawner.changeTexture(pink));
        Assert.Same(TapGameArt<FrollaCopy>.Winking, pink.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture);
        // The shared material must stay as it was, or every object using it would change its
        // picture too.
        Assert.Same(TapGameArt<FrollaCopy>.Resting, shared.mainTexture);
        // The name is what marks an object's kind, so the swap must not touch it or the object
        // would no longer chain with its like.
        Assert.Equal("pink(Clone)", pink.name);

        var plain = game.Place(Blue, new Vector2(2, 3));
        // This material has the same resting picture but no marker in its name, so the swap must
        // pass it by.
        plain.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(shared) { name = "plain", mainTexture = TapGameArt<FrollaCopy>.Resting };
        game.Spawner.StartCoroutine(game.Spawner.changeTexture(plain));
        Assert.Same(TapGameArt<FrollaCopy>.Resting, plain.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture);
    }

    [Fact]
    public void A_level_left_alone_spills_over_the_glass_and_is_lost_by_its_lives()
    {
        using var game = new Game(1, 1);
        game.StepUntil(() => game.Popup != null, 60 * 62, "the popup");
        Assert.True(game.Killer.stopTriggerControl);
        // Time left on the clock proves that the lives ended the level, not the 60 seconds.
        Assert.True(game.Clock.timeCounter > 0);
        Assert.False(LevelCompletedCore<FrollaCopy>.success);
        game.AssertNoErrors();
    }

    [Fact]
    public void A_simple_bot_that_taps_the_biggest_group_makes_chains_of_three_and_more()
    {
        using var game = new Game(1, 9);
        var chains = new List<int>();
        int last = 0;
        // It looks twice a second; how the drops settle can differ a little from run to run, so it asks for a
        // few chains rather than an exact count. Level 9: since contacts in the glass keep their friction
        // (they no longer lose it to a normal's rounding noise), level 12 rarely leaves three of
        // a kind touching before the glass spills.
        for (int look = 0; look < 116 && game.Popup == null; look++)
        {
            // 116 looks of half a second make 58 seconds, just inside the level's time.
            game.StepSeconds(0.5f);
            // Only objects that can be tapped, lie near or below the rim and hardly move are
            // considered, because a falling one could leave its group before the tap lands. A
            // missing body counts as still.
            var resting = game.Objects.Where(o => o.GetComponent<ChackCore<FrollaCopy>>() != null && o.transform.position.Y < TapTuning.GlassRimY + 4
                && (o.GetComponent<Rigidbody>()?.velocity.Length() ?? 0) < 0.2f).ToList();
            var best = resting.Select(o => (o, n: Group(resting, o))).OrderByDescending(x => x.n).FirstOrDefault();
            // With nothing at rest, FirstOrDefault gives a tuple whose object is null. Smaller
            // groups are left to grow.
            if (best.o == null || best.n < 3) continue;
            game.Tap(best.o);
            game.Step(3);
            // A chain is recorded only if the score rose, so a tap that missed or cost points is
            // not counted; last follows the score either way.
            if (game.Taps.counterScore > last) chains.Add(best.n);
            last = game.Taps.counterScore;
        }
        Assert.True(chains.Count >= 2, "chains: " + chains.Count);
        Assert.All(chains, n => Assert.True(n >= 3));
        game.AssertNoErrors();
    }

    /// <summary>The size of the chain a tap on <paramref name="start"/> would take, by the neighbour rule.</summary>
    internal static int Group(List<GameObject> objects, GameObject start)
    {
        // The start is in the set from the beginning, so an object with no neighbours gives 1.
        var seen = new HashSet<GameObject> { start };
        var todo = new Queue<GameObject>(seen);
        while (todo.Count > 0)
        {
            var o = todo.Dequeue();
            // Nearness is tested from each object reached, not from the start: if A is near B and
            // B near C, all three count even when A and C are far apart. Marking on entry to the
            // queue keeps an object from being queued twice.
            foreach (var n in objects)
                if (!seen.Contains(n) && n.name == o.name && TapTables.Near(o.transform.position, n.transform.position))
                {
                    seen.Add(n);
                    todo.Enqueue(n);
                }
        }
        return seen.Count;
    }
}
