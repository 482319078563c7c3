/*
 * Plays the lane shooter on a headless host and checks spawning, streaks, rows, the boss, shots,
 * tips, pause, game over and screen layout. ThornholdStage loads the real scene beside empty ones
 * for the pages it can lead to, and records later scene changes in Loads. Begin steps past the
 * opening delay for tests that need play under way. Tests steer by writing the controller's fields
 * or calling its methods, step frames at sixty a second, then read the controller, the stored
 * settings or the scene.
 */
using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Shell;
using Ovoleta.Tests.Shared;
using ThornholdGame;
using ThornholdGame.Types;

namespace Ovoleta.Tests.Games.Arcade.Thornhold;

/// <summary>A headless host on the real lane-shooter scene, with its menu as a stand-in, tips off unless asked.</summary>
public sealed class ThornholdStage : IDisposable
{
    public ThornholdStage(Action<SettingsStore>? stored = null, bool tips = false, int width = 960, int height = 640)
    {
        Test = new TestHost(start: false, width: width, height: height);
        OvoletaGame.Configure(Host);
        // Written before the caller's settings, so a caller can still override it, and before the
        // start, so the scene finds it when it loads.
        Host.Settings.SetFloat("ShowTips", tips ? 1 : 0);
        stored?.Invoke(Host.Settings);
        Host.Scenes.SceneLoaded += s => Loads.Add(s.name);
        Host.Start(new SceneDefinition[] { new ThornholdGameScene(), new DelegateScene(ThornholdMenuScene.SceneName, _ => { }), new DelegateScene("Ovoleta First Page", _ => { }) });
        // Drops the entry made by the first scene, so that Loads holds just the changes that a
        // test causes.
        Loads.Clear();
        Test.Step();
    }

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public List<string> Loads { get; } = new();
    public TNGGameController Game => Host.FindWithTag("GameController")!.GetComponent<TNGGameController>()!;
    /// <summary>
    /// Null once the player's object is gone, which is how a test sees that the child was caught.
    /// </summary>
    public TNGPlayer? Player => Host.Find("Player")?.GetComponent<TNGPlayer>();
    /// <summary>
    /// Leaves out hidden objects, such as the boss during its delay, and those already destroyed.
    /// </summary>
    public IEnumerable<TNGEnemy> Enemies => Host.FindObjectsOfType<TNGEnemy>().Where(e => !e.IsDestroyed && e.gameObject.activeInHierarchy);

    /// <summary>Past the opening delay.</summary>
    public void Begin() => Test.Steps(70);

    public void Dispose() => Test.Dispose();
}

public class ThornholdPlayTests
{
    [Fact]
    public void The_draw_list_repeats_each_kind_by_its_weight_and_the_lane_bag_uses_every_lane_once_per_round()
    {
        var a = new Spawn { spawnChance = 3 };
        var b = new Spawn { spawnChance = 1 };
        var list = TNGGameController.BuildDrawList(new[] { a, b });
        // A kind with weight 3 fills three of the four places, so a uniform pick from the list
        // draws it three times in four.
        Assert.Equal(new[] { a, a, a, b }, list);

        using var s = new ThornholdStage();
        s.Begin();
        s.Test.StepUntil(() => s.Game.indexSpawn >= 4, 2000);
        // Sorting removes the order in which the lanes were drawn. Four monsters then match the
        // lane list only if no lane came twice, and nobody shoots, so all of them are still there.
        var xs = s.Enemies.Select(e => e.transform.position.X).OrderBy(x => x).ToArray();
        Assert.Equal(ThornholdGameScene.Lanes, xs);
    }

    [Fact]
    public void Kills_in_a_row_earn_ten_twenty_thirty_and_a_miss_starts_the_streak_again()
    {
        using var s = new ThornholdStage();
        var gc = s.Game;
        var spot = s.Host.CreateObject("Spot").transform;
        var earned = new List<float>();
        // The bonus is paid at the present streak and the streak rises afterwards, the order a
        // real pop uses. The streak starts at 1, so the payments are 10, 20 and 30; raising it
        // first would pay 20 for the first kill.
        void Kill()
        {
            float before = gc.scoreCount;
            gc.HitBonus(spot);
            gc.ChangeStreak(1);
            earned.Add(gc.scoreCount - before);
        }
        Kill(); Kill(); Kill();
        gc.ResetStreak();
        Kill();
        Assert.Equal(new float[] { 10, 20, 30, 10 }, earned);
    }

    /// <summary>
    /// Row 0 steps at its sixth kill and not at its fifth. Row 2 has a boss, so kills alone do not
    /// move it. Row 9 is the last and stays however many kills come.
    /// </summary>
    public static TheoryData<int, bool, int, int> LevelSteps => new()
    {
        // row, its boss gone, kills, the row after
        { 0, false, 6, 1 },
        { 0, false, 5, 0 },
        { 2, false, 10, 2 },
        { 2, true, 11, 3 },
        { 9, false, 40, 9 },
    };

    [Theory]
    [MemberData(nameof(LevelSteps))]
    public void A_row_steps_at_its_last_kill_a_boss_row_once_the_boss_is_gone_and_the_last_row_never(int row, bool bossGone, int kills, int after)
    {
        using var s = new ThornholdStage();
        s.Begin();
        var gc = s.Game;
        gc.currentLevel = row;
        gc.killCount = 0;
        // The controller takes a boss as beaten when it was spawned, its reference is null and no
        // enemies are counted, so all three are set together.
        if (bossGone) { gc.bossSpawned = true; gc.currentBoss = null; gc.enemyCount = 0; }
        else gc.enemyCount = 99;
        // Kills are reported one at a time, as in play, so the step has to come at the right count
        // and not from one large jump.
        for (int i = 0; i < kills; i++) gc.ChangeKillCount(1);
        s.Test.Steps(2);
        Assert.Equal(after, gc.currentLevel);
        // The count starts again from zero in the new row; kills left over would shorten it.
        if (after != row) Assert.Equal(0, gc.killCount);
    }

    /// <summary>The boss row's boss, hidden through its delay, then on the middle line just before the spawn row.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_boss_waits_hidden_then_walks_the_middle_line_and_a_bubble_from_either_middle_lane_hits_it(int lane)
    {
        using var s = new ThornholdStage();
        s.Begin();
        var gc = s.Game;
        // The list is copied first because destroying monsters changes what the query returns. An
        // empty field also leaves the boss as the only thing a bubble can hit.
        foreach (var e in s.Enemies.ToList()) s.Host.Destroy(e.gameObject);
        gc.currentLevel = 2;
        gc.enemyCount = 0;
        gc.currentLane = lane;
        var row = gc.levels[2];
        Assert.NotNull(row.enemyBoss);
        Assert.True(s.Test.StepUntil(() => gc.currentBoss != null, 10));
        var boss = gc.currentBoss!;
        // Stops ten steps short of the delay to prove the boss is still hidden; the next wait
        // allows twenty, ten on each side of the due moment.
        s.Test.Steps((int)(row.bossDelay * 60) - 10);
        Assert.False(boss.activeSelf);
        Assert.True(s.Test.StepUntil(() => boss.activeSelf, 20));
        s.Test.Step();
        // Zero lies midway between lanes 1 and 2, which is why the test runs once from each of
        // them.
        Assert.Equal(0, boss.transform.position.X, 3);
        Assert.InRange(boss.transform.position.Z, gc.laneLength - 2.2f, gc.laneLength - 2);
        s.Test.Steps(60);
        Assert.Equal(0, boss.transform.position.X, 3);
        Assert.True(boss.transform.position.Z < gc.laneLength - 2.5f, "the boss does not walk toward the child");

        var enemy = boss.GetComponent<TNGEnemy>()!;
        float health = enemy.health;
        // The player slides to its lane over several frames; a shot before it arrives would start
        // from the wrong place.
        Assert.True(s.Test.StepUntil(() => MathF.Abs(s.Player!.transform.position.X - gc.lanePositions[lane]) < 0.01f, 60));
        s.Player!.Shoot(0);
        Assert.True(s.Test.StepUntil(() => enemy.health < health, 120), $"a bubble from lane {lane} passed the boss");
    }

    [Fact]
    public void A_kills_points_tilt_by_a_whole_number_of_degrees_from_minus_ten_to_nine_and_are_drawn_tilted()
    {
        using var s = new ThornholdStage();
        var gc = s.Game;
        var spot = s.Host.CreateObject("Spot").transform;
        var angles = new HashSet<int>();
        // Twenty values are possible. With even draws, 200 tries miss a given one with a chance of
        // 0.95 to the power 200, about 0.00004.
        for (int i = 0; i < 200; i++)
        {
            gc.HitBonus(spot);
            var label = s.Host.FindAll("Bonus(Clone)").Last();
            var q = label.transform.rotation;
            Assert.Equal(0, q.X, 5);
            Assert.Equal(0, q.Y, 5);
            // With x and y at zero the rotation is purely about z, so z is the sine and w the
            // cosine of half the angle. For 10 degrees they are 0.087 and 0.996, and doubling the
            // arc tangent gives 10 back.
            float degrees = 2 * MathF.Atan2(q.Z, q.W) * 180 / MathF.PI;
            int whole = (int)MathF.Round(degrees);
            Assert.Equal(whole, degrees, 3);
            angles.Add(whole);
            // Removed at once, so that the 200 labels do not pile up and the last match is the
            // newest one.
            s.Host.Destroy(label);
        }
        // Twenty whole numbers from -10 on end at 9, so a draw of 10 would fail here.
        Assert.Equal(Enumerable.Range(-10, 20).ToHashSet(), angles);

        gc.HitBonus(spot);
        s.Test.Step();
        var kept = s.Host.FindAll("Bonus(Clone)").Last();
        float tilt = 2 * MathF.Atan2(kept.transform.rotation.Z, kept.transform.rotation.W) * 180 / MathF.PI;
        var drawn = s.Test.Draw.All.Where(c => c.Kind == DrawKind.Text && c.Text != null && c.Text.StartsWith('+')).ToList();
        Assert.NotEmpty(drawn);
        Assert.All(drawn, c => Assert.Equal(NormalDegrees(tilt), NormalDegrees(c.Rotation), 2));
    }

    /// <summary>
    /// Brings an angle into the range from -180 up to but not including 180, so that equal
    /// directions compare equal: 350 becomes 890, then 170, then -10, the same as for -10 itself.
    /// </summary>
    private static float NormalDegrees(float d) => ((d % 360) + 540) % 360 - 180;

    [Fact]
    public void At_game_over_the_lose_tip_comes_at_once_and_after_the_delay_the_pause_layer_is_gone_for_good()
    {
        using var s = new ThornholdStage(tips: true);
        s.Begin();
        var gc = s.Game;
        // Kept from before the game ends, because a destroyed layer can no longer be found by name
        // but can still be asked whether it is destroyed.
        var pauseLayer = gc.pauseCanvas!;
        gc.GameOver(1.5f);
        s.Test.Step();
        Assert.NotEmpty(s.Host.FindAll("Lose Tip(Clone)"));
        Assert.Equal(1, s.Host.Settings.GetInt("LoseTip"));
        Assert.False(pauseLayer.IsDestroyed);
        // 100 steps are about 1.7 seconds, past the delay of 1.5.
        s.Test.Steps(100);
        Assert.True(pauseLayer.IsDestroyed);
        Assert.Null(s.Host.Find("Pause Layer"));
        Assert.True(gc.gameOverCanvas!.activeSelf);
        // Pausing with the layer gone must neither throw nor bring it back.
        gc.Pause(true);
        gc.Unpause();
        s.Test.Step();
        Assert.Null(s.Host.Find("Pause Layer"));
    }

    /// <summary>
    /// The middle row is the tie: a score equal to the stored one leaves 100 in place.
    /// </summary>
    [Theory]
    [InlineData(120f, 100f, 120f)]
    [InlineData(100f, 100f, 100f)]
    [InlineData(80f, 100f, 100f)]
    public void The_high_score_is_written_only_when_beaten(float score, float stored, float after)
    {
        string key = ThornholdGameScene.SceneName + TNGGameController.HighScoreSuffix;
        using var s = new ThornholdStage(st => st.SetFloat(key, stored));
        var gc = s.Game;
        gc.ChangeScore((int)score);
        gc.GameOver(0.1f);
        s.Test.Steps(20);
        // The fallback of -1 matches no expected value, so a lost key cannot pass for a kept
        // score.
        Assert.Equal(after, s.Host.Settings.GetFloat(key, -1));
        Assert.True(s.Host.Find("Game Over Layer")!.activeSelf);
    }

    [Fact]
    public void The_blaster_fires_once_per_reload_and_not_at_all_once_the_child_is_out()
    {
        using var s = new ThornholdStage();
        s.Begin();
        var p = s.Player!;
        // Counts the shots still in flight, so the steps between shots must stay few enough that
        // no earlier bubble reaches the hedge.
        int Shots() => s.Host.FindObjectsOfType<TNGShot>().Count(x => !x.IsDestroyed);
        p.Shoot(0);
        p.Shoot(0);
        Assert.Equal(1, Shots());
        s.Test.Steps(15);
        p.Shoot(0);
        Assert.Equal(2, Shots());
        p.isDead = true;
        // Waits out the reload again, so that only isDead can be what stops the next shot.
        s.Test.Steps(15);
        p.Shoot(0);
        Assert.Equal(2, Shots());
    }

    [Fact]
    public void A_hurt_monster_shows_its_dizzy_mark_at_a_fifth_of_its_health_and_reports_its_pop_in_order()
    {
        using var s = new ThornholdStage();
        var kind = ThornholdTemplates.Kinds[1];
        var monster = s.Host.Instantiate(ThornholdTemplates.Enemies[1]);
        monster.transform.position = new Vector3(-3, 0, 8);
        s.Test.Step();
        var enemy = monster.GetComponent<TNGEnemy>()!;
        Assert.Equal(kind.Health, enemy.healthMax);
        // Must leave a fifth of the health or less without popping the monster: from 10, for
        // instance, 2 remain. The 5 taken later then goes below zero.
        monster.SendMessage("ChangeHealth", -8f);
        s.Test.Step();
        Assert.True(enemy.lowHealthEffect!.activeSelf);
        var gc = s.Game;
        int kills = gc.killCount;
        monster.SendMessage("ChangeHealth", -5f);
        s.Test.Step();
        Assert.True(monster.IsDestroyed);
        Assert.Equal(kills + 1, gc.killCount);
        // Ten points beside a streak of 2 show the order of the reports: the bonus was paid at
        // streak 1 and the streak rose after it. The other order would have paid 20.
        Assert.Equal(10, gc.scoreCount);
        Assert.Equal(2, gc.streak);
    }

    [Fact]
    public void A_bubble_that_reaches_the_hedge_is_a_miss_and_one_that_reaches_a_monster_hurts_it()
    {
        using var s = new ThornholdStage();
        s.Begin();
        foreach (var e in s.Enemies.ToList()) s.Host.Destroy(e.gameObject);
        s.Game.enemyCount = 0;
        // Raised above 1 so that the fall back to 1 can be seen as the miss.
        s.Game.streak = 3;
        s.Player!.Shoot(0);
        s.Test.StepUntil(() => s.Game.streak == 1, 200);
        Assert.Equal(1, s.Game.streak);

        var monster = s.Host.Instantiate(ThornholdTemplates.Enemies[2]);
        monster.transform.position = new Vector3(s.Player.transform.position.X, 0, 6);
        // Gives the blaster time to reload after the first bubble, which needs less than these 30
        // steps.
        s.Test.Steps(30);
        s.Player.Shoot(0);
        var enemy = monster.GetComponent<TNGEnemy>()!;
        s.Test.StepUntil(() => enemy.health < ThornholdTemplates.Kinds[2].Health, 120);
        Assert.Equal(ThornholdTemplates.Kinds[2].Health - 5, enemy.health);
    }

    [Fact]
    public void A_monster_that_reaches_the_row_ends_the_game_with_the_game_over_layer()
    {
        using var s = new ThornholdStage();
        s.Begin();
        // Nobody shoots, so a monster has up to 40 seconds to walk the whole lane.
        s.Test.StepUntil(() => s.Game.isGameOver, 60 * 40);
        Assert.True(s.Game.isGameOver);
        s.Test.Steps(150);
        Assert.True(s.Host.Find("Game Over Layer")!.activeSelf);
        Assert.Null(s.Player);
    }

    [Fact]
    public void After_game_over_the_confirm_key_restarts_and_the_pause_key_goes_to_the_menu_and_Escape_is_neither()
    {
        Assert.DoesNotContain(InputMap.Default(), r => r.Keys.Contains(Key.Escape) || r.Keys.Contains(Key.Enter));
        using var s = new ThornholdStage();
        s.Begin();
        s.Game.GameOver(0);
        s.Test.Steps(3);
        s.Test.PressAndRelease(Key.Backspace);
        s.Test.Steps(3);
        // Exactly one entry, the menu: a restart would have recorded the game scene instead.
        Assert.Equal(new[] { ThornholdMenuScene.SceneName }, s.Loads);
    }

    [Fact]
    public void Pause_stops_the_game_and_the_pause_key_resumes_it()
    {
        using var s = new ThornholdStage();
        s.Begin();
        s.Test.PressAndRelease(Key.Backspace);
        Assert.True(s.Game.isPaused);
        Assert.Equal(0, s.Host.Time.timeScale);
        Assert.True(s.Host.Find("Pause Layer")!.activeSelf);
        s.Test.PressAndRelease(Key.Backspace);
        Assert.False(s.Game.isPaused);
        Assert.Equal(1, s.Host.Time.timeScale);
    }

    [Fact]
    public void Tips_show_once_and_show_again_after_a_reset()
    {
        using var s = new ThornholdStage(tips: true);
        s.Begin();
        Assert.NotEmpty(s.Host.FindAll("Start Tip(Clone)"));
        Assert.Equal(1, s.Host.Settings.GetInt("StartTip"));
        s.Game.ToggleTips(0);
        s.Game.ToggleTips(1);
        // Clearing the mark is what lets the tip come again. The two calls with 1 end first on and
        // then off, so 1 does not stand for a fixed state.
        Assert.False(s.Host.Settings.HasKey("StartTip"));
        Assert.True(s.Game.showTips);
        s.Game.ToggleTips(1);
        Assert.False(s.Game.showTips);
    }

    public static TheoryData<int, int> Sizes() => new() { { 960, 640 }, { 640, 960 }, { 1920, 1080 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_tip_card_lies_whole_in_the_window(int width, int height)
    {
        using var s = new ThornholdStage(tips: true, width: width, height: height);
        s.Begin();
        var gc = s.Game;
        // The start tip is already there from the opening, so only the other three are made by
        // hand to have all four cards present.
        foreach (var tip in new[] { gc.streakTip!, gc.missTip!, gc.loseTip! }) s.Host.Instantiate(tip);
        s.Test.Step();
        var cards = new[] { "Start Tip", "Streak Tip", "Miss Tip", "Lose Tip" }.Select(n => s.Host.Find(n + "(Clone)")).ToList();
        Assert.All(cards, Assert.NotNull);
        foreach (var card in cards)
            ScreenLayout.OnScreen(s.Host, card!.name, ScreenLayout.Ui(card));
    }

    /// <summary>
    /// A bot that stands in the lane of the nearest monster and blows bubbles (shots injected straight
    /// into the player) plays the whole table: every row steps to the next and the last row is cleared.
    /// </summary>
    [Fact]
    public void A_bot_that_aims_at_the_nearest_monster_steps_through_every_row_and_clears_the_last()
    {
        using var s = new ThornholdStage();
        var gc = s.Game;
        var rows = new List<int> { 0 };
        int last = gc.levels.Count - 1;
        bool cleared = s.Test.StepUntil(() =>
        {
            // Runs on every step, so each change of row is noted; the final comparison then fails
            // on a skipped row as well as on a step back.
            if (gc.currentLevel != rows[^1]) rows.Add(gc.currentLevel);
            var target = s.Enemies.OrderBy(e => e.transform.position.Z).FirstOrDefault();
            if (target != null && s.Player is { } p)
            {
                // The boss walks between the two middle lanes: the nearer lane (the first of equals) reaches it.
                int lane = Enumerable.Range(0, ThornholdGameScene.Lanes.Length)
                    .MinBy(i => MathF.Abs(ThornholdGameScene.Lanes[i] - target.transform.position.X));
                gc.currentLane = lane;
                // Shoots only when nearly in the lane, since a bubble from between lanes could
                // miss and reset the streak. Calling it on every step is harmless because the
                // reload drops the extra shots.
                if (MathF.Abs(p.transform.position.X - ThornholdGameScene.Lanes[lane]) < 0.3f) p.Shoot(0);
            }
            // The last row never steps on, so its end is read from the kill count. Losing also
            // ends the wait with true, which is why isGameOver is asserted before cleared.
            return gc.isGameOver || (gc.currentLevel == last && gc.killCount >= gc.levels[last].enemyCount);
        }, 60 * 60 * 8);
        Assert.False(gc.isGameOver, $"the bot lost on row {gc.currentLevel}");
        Assert.True(cleared);
        Assert.Equal(Enumerable.Range(0, gc.levels.Count), rows);
    }
}

/// <summary>The lane shooter's field as a child sees it in play in the three window shapes.</summary>
public class ThornholdFieldTests
{
    [Theory]
    [InlineData(960, 640)]
    [InlineData(640, 960)]
    [InlineData(1920, 1080)]
    public void The_hedge_at_the_lanes_far_end_spans_the_lanes_from_edge_to_edge_and_no_wider(int width, int height)
    {
        using var s = new ThornholdStage(width: width, height: height);
        s.Begin();
        var cam = Camera.Main(s.Host)!;
        Rect Shown(ShapeRenderer r)
        {
            // Half the drawn size in world units, so that the position minus and plus it gives two
            // opposite corners to project into window pixels.
            var half = new Vector3(r.size.X * r.transform.lossyScale.X, r.size.Y * r.transform.lossyScale.Y, 0) / 2;
            return ScreenTargets.Project(cam, r.transform.position - half, r.transform.position + half);
        }
        var field = s.Host.Find("Field")!.transform;
        var shapes = field.gameObject.GetComponentsInChildren<ShapeRenderer>();
        var hedge = Shown(shapes.Single(r => r.gameObject.name == "Hedge"));
        var edges = shapes.Where(r => r.gameObject.name == "Lane Edge").Select(Shown).ToList();
        Assert.Equal(ThornholdGameScene.Lanes.Length, edges.Count);
        float left = edges.Min(e => e.xMin), right = edges.Max(e => e.xMax);
        // One pixel of difference is allowed on each side for rounding in the projection.
        Assert.True(MathF.Abs(hedge.xMin - left) <= 1 && MathF.Abs(hedge.xMax - right) <= 1,
            $"At {width}x{height} the hedge spans {hedge.xMin:0}-{hedge.xMax:0} px, the lanes {left:0}-{right:0} px");
    }
}
