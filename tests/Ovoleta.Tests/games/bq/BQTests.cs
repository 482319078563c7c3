using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Games.Casual.Bq;
using Ovoleta.Hub;
using Ovoleta.Shell;
using Ovoleta.Tests.Hub;

namespace Ovoleta.Tests.Games.Casual.Bq;

/// <summary>A headless host on the bird game with a stand-in hub to go back to.</summary>
public sealed class BQHost : IDisposable
{
    public const string Hub = "Ovoleta First Page";

    public BQHost(Action<SettingsStore>? stored = null, int width = 960, int height = 640)
    {
        Test = new TestHost(width: width, height: height, start: false);
        OvoletaGame.Configure(Host);
        stored?.Invoke(Host.Settings);
        Host.Start(new SceneDefinition[] { new BQScene(), new DelegateScene(Hub, _ => { }) });
        Test.Steps(2);
    }

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public BQ_GameController Game => BQ_GameController.instance!;
    public BQ_Player Player => BQ_Player.instance!;
    public BQ_Spawner Spawner => BQ_Spawner.instance!;

    /// <summary>Starts a run and lets the hero land on the ground.</summary>
    public void Run()
    {
        BQ_GameController.firstplay = true;
        Game.Button1();
        Assert.Equal("Game", Game._mode);
        Test.Steps(40);
    }

    public BQ_Enemy Enemy(string kind)
    {
        var e = Host.Instantiate(Spawner.enemies[Array.FindIndex(BQWaves.Kinds, k => k.kind == kind)]);
        e.transform.position = new Vector3(2, -1.5f, 0);
        Test.Steps(1);
        return e.GetComponent<BQ_Enemy>()!;
    }

    public void Dispose() => Test.Dispose();
}

[CollectionDefinition("BQ statics", DisableParallelization = true)]
public class BQStatics;

[Collection("BQ statics")]
public class BQTests
{
    [Theory]
    [InlineData(9, 0, 0)]
    [InlineData(10, 1, 1)]
    [InlineData(19, 1, 1)]
    [InlineData(20, 2, 2)]
    [InlineData(39, 3, 3)]
    [InlineData(40, 4, 4)]
    public void The_best_score_unlocks_heroes_and_the_start_screen_shows_the_newest(int best, int level, int hero)
    {
        using var h = new BQHost(s => s.SetInt(BQ_GameController.HighScoreKey, best));
        // One change per check: the start screen keeps checking until nothing more unlocks.
        for (int i = 0; i < 4; i++) h.Game.CheckUnlocks();
        Assert.Equal((level, hero), (h.Game._unlockLevel, h.Game._currentPlayer));
        Assert.Same(h.Game._playerSprites[hero], h.Player._anim!.runtimeAnimatorController);
        // The left button cycles 0..level and back to 0.
        var seen = new List<int>();
        for (int i = 0; i <= level; i++) { h.Game.Button2(); seen.Add(h.Game._currentPlayer); }
        Assert.Equal(Enumerable.Range(0, level + 1).Select(k => (hero + 1 + k) % (level + 1)), seen);
    }

    [Fact]
    public void A_tap_on_the_jump_button_starts_the_run_and_a_tap_on_the_slash_button_then_slashes()
    {
        using var h = new BQHost();
        BQ_GameController.firstplay = true;
        h.Test.Steps(70); // the controller's pause after the start
        var cam = Camera.Main(h.Host)!;
        var c = BQ_Controller.instance!;
        var right = cam.WorldToScreenPoint(c._rightButton!.transform.position);
        h.Test.Tap(right.X, h.Host.Screen.height - right.Y);
        h.Test.Steps(40);
        Assert.Equal("Game", h.Game._mode);
        var left = cam.WorldToScreenPoint(c._leftButton!.transform.position);
        h.Test.Tap(left.X, h.Host.Screen.height - left.Y);
        h.Test.Steps(1);
        Assert.False(h.Player._canSwing);
    }

    [Fact]
    public void Scores_are_capped_negative_awards_stop_at_zero_and_the_total_counts_awards()
    {
        using var h = new BQHost(s => s.SetInt(BQ_GameController.TotalScoreKey, 99998));
        h.Game.AddPoint(5);
        Assert.Equal(0, h.Game._score); // not in a run
        h.Run();
        h.Game.AddPoint(3);
        h.Game.AddPoint(-7);
        Assert.Equal((0, 99999), (h.Game._score, h.Game._totalScore));
        h.Game.AddPoint(12000);
        Assert.Equal((9999, 9999, 99999), (h.Game._score, h.Game._highScore, h.Game._totalScore));
        Assert.Equal("9999", h.Game._scoreText!.text);
        Assert.Equal("9999", h.Game._scoreTextShadow!.text);
        Assert.Equal("99999", h.Game._totalScoreText!.text);
    }

    [Fact]
    public void Game_over_hands_the_points_to_the_hub_stores_the_scores_and_shows_the_new_record()
    {
        using var h = new BQHost();
        h.Host.Settings.SetInt(BrenvikController.PointsKey, 10);
        h.Run();
        Assert.False(BQ_GameController.firstplay);
        h.Game.AddPoint(7);
        for (int i = 0; i < 4; i++) { h.Player._stunned = false; h.Player.Death(); }
        Assert.Equal("GameOver", h.Game._mode);
        Assert.Equal(17, h.Host.Settings.GetInt(BrenvikController.PointsKey));
        Assert.Equal(7, h.Host.Settings.GetInt(BQ_GameController.HighScoreKey));
        Assert.Equal(1, h.Host.Settings.GetInt(BQ_GameController.TotalScoreKey));
        h.Test.Steps(100);
        Assert.Equal("NewRecord", h.Game._mode);
        Assert.True(h.Game._newRecord!.activeSelf);
        Assert.Equal("0007", h.Game._newRecord.GetComponent<BQ_NewRecord>()!._highScoreText!.text);
        h.Game.Button1();
        Assert.Equal("StartScreen", h.Game._mode);
        // A later run without an ad object starts at once too.
        h.Game.Button1();
        Assert.Equal(("Game", 0), (h.Game._mode, h.Game._score));
    }

    [Fact]
    public void The_hits_hide_the_lives_one_by_one_and_the_fourth_ends_the_run()
    {
        using var h = new BQHost();
        h.Run();
        Assert.True(h.Player.live1!.activeSelf && h.Player.live2!.activeSelf && h.Player.live3!.activeSelf);
        var seen = new List<(bool, bool, bool, bool)>();
        for (int i = 0; i < 4; i++)
        {
            h.Player._stunned = false;
            h.Player.Death();
            seen.Add((h.Player.live1.activeSelf, h.Player.live2.activeSelf, h.Player.live3.activeSelf, h.Player._alive));
        }
        Assert.Equal(new[] { (false, true, true, true), (false, false, true, true), (false, false, true, true), (false, false, false, false) }, seen);
        Assert.Equal(0, h.Player.tryagain);
    }

    public static TheoryData<string, bool, bool, bool, string> Outcomes => new()
    {
        // kind, jumping, diving, slashing (no swing left) -> outcome
        { "Regular", true, false, false, "Jump" },
        { "Regular", true, true, false, "Dive" },
        { "Regular", false, false, false, "Hit" },
        { "Regular", false, false, true, "Slash" },
        { "Flapping", true, false, true, "Slash" },
        { "Flapping", true, true, false, "Dive" },
        { "Flapping", true, false, false, "Hit" },
        { "Helmet", true, true, false, "Stunned" },
        { "Helmet", true, false, false, "Bounce" },
        { "Helmet", false, false, false, "Hit" },
        { "Spiked", true, true, false, "Hit" },
        { "Spiked", false, false, true, "Hit" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Touching_an_enemy_knocks_it_out_or_hits_the_hero_by_its_kind_and_the_heros_state(string kind, bool jumping, bool diving, bool slashing, string outcome)
    {
        using var h = new BQHost();
        h.Run();
        var e = h.Enemy(kind);
        (h.Player._jumping, h.Player._diving, h.Player._canSwing) = (jumping, diving, !slashing);
        int score = h.Game._score;
        h.Player.Touch(e.gameObject);
        bool hit = h.Player.tryagain == 1;
        switch (outcome)
        {
            case "Hit": Assert.True(hit && e._alive); break;
            case "Stunned": Assert.True(!hit && e._alive && e._stunned && e._type == "Regular"); break;
            case "Bounce": Assert.True(!hit && e._alive && !e._stunned && h.Player._rb!.velocity.Y > 0); break;
            default:
                Assert.False(hit);
                Assert.False(e._alive);
                Assert.Equal(score + e._killPoint, h.Game._score);
                Assert.Equal(outcome == "Slash" ? "Hit2" : "Hit", e._anim!.CurrentStateName);
                break;
        }
    }

    [Fact]
    public void A_dive_comes_once_per_jump_and_only_above_the_line()
    {
        using var h = new BQHost();
        h.Run();
        h.Player.Button1();
        Assert.True(h.Player._jumping && !h.Player._diving);
        h.Player.Button1();
        Assert.False(h.Player._diving); // still below -0.25 right after leaving the ground
        h.Test.Steps(12);
        Assert.True(h.Player.transform.position.Y > -0.25f);
        h.Player.Button1();
        Assert.True(h.Player._diving);
        Assert.Equal(-7.5f, h.Player._rb!.velocity.Y, 3);
        h.Player._rb.velocity = new Vector2(0, 3);
        h.Player.Button1();
        Assert.Equal(3, h.Player._rb.velocity.Y, 3);
    }

    [Fact]
    public void Enemies_turn_and_leave_when_the_run_ends_and_give_nothing_then()
    {
        using var h = new BQHost();
        h.Run();
        var e = h.Enemy("Spiked");
        h.Test.Steps(2);
        Assert.Equal(-3, e._speed, 3);
        for (int i = 0; i < 4; i++) { h.Player._stunned = false; h.Player.Death(); }
        h.Test.Steps(2);
        Assert.Equal(4, e._speed);
        Assert.Equal(-1, e.transform.localScale.X);
        int score = h.Game._score;
        h.Test.Steps(400);
        Assert.True(e.IsDestroyed || e.gameObject.IsDestroyed);
        Assert.Equal(score, h.Game._score);
    }

    [Fact]
    public void Every_wave_names_existing_templates_and_a_run_goes_through_the_list_into_the_random_tail()
    {
        Assert.InRange(BQWaves.List.Length, 10, 16);
        Assert.All(BQWaves.List, w => Assert.All(w.entries, n => Assert.InRange(n, 0, BQWaves.Kinds.Length)));
        using var h = new BQHost();
        h.Run();
        var s = h.Spawner;
        s.CancelInvoke();
        var order = new List<int>();
        for (int tick = 0; tick < 2000 && order.Count < 60; tick++)
        {
            if (order.Count == 0 || order[^1] != s._currentWave * 10 + s._waveCounter) order.Add(s._currentWave * 10 + s._waveCounter);
            s.Wave();
        }
        var expected = new List<int>();
        for (int w = 0; w < BQWaves.List.Length; w++)
            for (int r = 0; r <= BQWaves.List[w].repeats; r++) expected.Add(w * 10 + r);
        Assert.Equal(expected, order.Take(expected.Count));
        Assert.True(s._randomWave);
        Assert.All(order.Skip(expected.Count), v => Assert.True(v / 10 >= BQWaves.MinRandomWave));
        Assert.Contains(h.Host.FindObjectsOfType<BQ_Enemy>(), e => e._type == "Spiked");
    }

    [Fact]
    public void A_shake_lasts_one_tick_per_two_hundredths_and_the_camera_comes_back()
    {
        using var h = new BQHost();
        var cam = BQ_Camera.instance!;
        cam.Shake(0.25f);
        int ticks = 0;
        while (cam._shake > 0 && ticks < 100) { cam.ShakeInvoke(); ticks++; }
        Assert.Equal(13, ticks);
        cam.ShakeInvoke();
        Assert.Equal(new Vector3(0, 0, -10), cam.transform.localPosition);
        Assert.False(cam.IsInvoking());
    }

    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(600, 800, true)]
    [InlineData(640, 800, false)]
    [InlineData(960, 640, false)]
    public void Side_buttons_move_to_the_edges_only_on_narrow_portrait_screens(int w, int hgt, bool narrow) =>
        Assert.Equal(narrow, BQ_Align.Narrow(w, hgt));

    [Fact]
    public void Sounds_go_round_the_channels_and_the_frame_rate_shows_after_five_seconds_of_both_buttons()
    {
        using var h = new BQHost();
        var sc = SoundController.instance!;
        sc.channel = 0;
        var used = new List<int>();
        for (int i = 0; i < 11; i++) { sc.Play(BQSounds.Bounce, 1, 1); used.Add(sc.channel); }
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 0, 1 }, used);
        var fps = h.Host.FindObjectOfType<FramesPerSecond>()!;
        var c = BQ_Controller.instance!;
        c.Button1Down(); c.Button2Down();
        h.Test.Steps(200);
        Assert.False(fps._textMesh!.enabled);
        c.Button2Up(); h.Test.Steps(1); c.Button2Down();
        Assert.True(h.Test.StepUntil(() => fps._textMesh.enabled, 600));
        Assert.InRange(c._b1b2DownCounter, 5, 5.2f);
        c.Button1Up();
        h.Test.Steps(5);
        Assert.True(fps._textMesh.enabled);
    }

    [Fact]
    public void The_bird_egg_opens_the_game_and_Back_leads_to_the_hub()
    {
        int egg = MiniGames.SceneNames().IndexOf(BQScene.SceneName);
        using var app = new HubHost(HubHost.EggScene, settings: s => s.SetInt(RayCastEgg.EggIndexKey, egg), games: new BQScene());
        app.MakeReady();
        app.Controller.Split(false);
        app.Test.Steps(60);
        var at = app.OnScreen(app.Controller.Ovoleta!.transform.position);
        app.Test.Tap(at.X, at.Y);
        Assert.True(app.Test.StepUntil(() => app.Scene == BQScene.SceneName, 600), "the game never opened");
        app.Test.Steps(3);
        Assert.True(app.Host.Find(GameListControls.NextName) is { activeInHierarchy: true });
        app.Test.PressAndRelease(Key.Escape);
        Assert.True(app.Test.StepUntil(() => app.Scene != BQScene.SceneName, 600), "Back did not leave the game");
        Assert.Empty(app.Host.Log.Errors);
    }
}

[Collection("BQ statics")]
public class BQScreenFitTests
{
    /// <summary>The screen rectangle (pixels, y up) of a renderer's box.</summary>
    private static Rect OnScreen(Camera cam, Bounds b)
    {
        var (lo, hi) = (cam.WorldToScreenPoint(b.min), cam.WorldToScreenPoint(b.max));
        return new Rect(MathF.Min(lo.X, hi.X), MathF.Min(lo.Y, hi.Y), MathF.Abs(hi.X - lo.X), MathF.Abs(hi.Y - lo.Y));
    }

    private static void Inside(Rect r, int w, int h, string what) =>
        Assert.True(r.x >= -0.5f && r.y >= -0.5f && r.xMax <= w + 0.5f && r.yMax <= h + 0.5f, $"{what} at {r} leaves the {w}x{h} screen");

    [Theory]
    [InlineData(640, 960)]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    [InlineData(1000, 1000)]
    [InlineData(960, 640)]
    [InlineData(1920, 1080)]
    public void The_hero_and_both_buttons_lie_whole_on_screen_and_a_tap_on_the_jump_button_starts_the_run(int w, int h)
    {
        BQ_GameController.firstplay = true;
        using var b = new BQHost(width: w, height: h);
        // The side buttons' alignment runs at the start and again each second.
        b.Test.Steps(70);
        var cam = Camera.Main(b.Host)!;
        var controls = BQ_Controller.instance!;
        // The hero's body box; his picture's cell has a clear border round it.
        Bounds Hero() => new(b.Player.transform.position, new Vector3(b.Player.GetComponent<BoxCollider2D>()!.size, 0));
        foreach (var (name, r) in new[] { ("the slash button", controls._leftButton!), ("the jump button", controls._rightButton!) })
        {
            // The touch box, a little larger than the round plate drawn in it.
            var size = r.GetComponent<BoxCollider>()!.size;
            Inside(OnScreen(cam, new Bounds(r.transform.position, size)), w, h, name + "'s touch box");
        }
        Inside(OnScreen(cam, Hero()), w, h, "the hero");
        Assert.True(b.Game._startText!.GetComponent<TextRenderer>()!.characterSize * b.Game._startText.transform.lossyScale.Y * h / (2 * cam.orthographicSize) >= 20,
            "the start hint is under 20 pixels high");

        var jump = cam.WorldToScreenPoint(controls._rightButton!.transform.position);
        b.Test.Tap(jump.X, h - jump.Y);
        Assert.True(b.Test.StepUntil(() => b.Game._mode == "Game", 120), "the tap on the jump button started no run");
        // In play, running on the ground.
        Assert.True(b.Test.StepUntil(() => !b.Player._jumping, 120));
        Inside(OnScreen(cam, Hero()), w, h, "the hero in play");
    }
}
