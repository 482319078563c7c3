/*
 * Runs real levels of the space shooter headless and checks their rules, from spawning, scoring
 * and lives to reaching the results scene. SpaceShooterStage builds the host, loads one level and
 * gives access to the live game and ship; its bot can play the level to the end. Other tests set
 * counters or call game methods directly, then step the host to let delayed effects happen. The
 * game's objects are reached through static instances and live lists, so only one stage may exist
 * at a time.
 */
using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Games.Arcade.SpaceShooter;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Games.Arcade.SpaceShooter;

/// <summary>A headless host on one real level of the space shooter, with the real results scene after it.</summary>
public sealed class SpaceShooterStage : IDisposable
{
    /// <summary>
    /// The order matters. The host is created unstarted so that configuration and the SceneLoaded
    /// listener are in place before the first scene loads, and Loads therefore includes the level
    /// itself. The random source is replaced after the first step, when the level's controller
    /// exists; whatever was drawn before that does not follow the seed.
    /// </summary>
    public SpaceShooterStage(int level, int seed = 1)
    {
        Test = new TestHost(start: false);
        OvoletaGame.Configure(Host);
        Host.Scenes.SceneLoaded += s => Loads.Add(s.name);
        Host.Start(new SceneDefinition[] { new SpaceShooterLevelScene(level), new SpaceShooterResultsScene(), new SpaceShooterMenuScene(), new DelegateScene("Ovoleta First Page", _ => { }) });
        Test.Step();
        Game.random = new Random(seed);
    }

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    public List<string> Loads { get; } = new();
    /// <summary>
    /// Read afresh at each use, since the instance belongs to the loaded scene. It is for use while
    /// a level is running.
    /// </summary>
    public GameControllerVXN Game => GameControllerVXN.instance!;
    public Player Ship => Player.instance!;

    /// <summary>
    /// A bot that aims at the nearest rock or saucer on the plane and holds fire, flying to the middle
    /// when nothing is there. The ship is kept shielded: the run checks that the level can be finished.
    /// </summary>
    public bool PlayUntilResults(int maxSteps)
    {
        // The aim is set by the code below, so the ship must not read it from the pointer.
        Ship.readPointer = false;
        bool pressed = false;
        for (int i = 0; i < maxSteps; i++)
        {
            if (Scenes.GetActiveName(Host) == SpaceShooterScenes.ResultsName) return true;
            // The ship can be absent between scenes, so it is looked up each step rather than
            // held.
            var ship = Player.instance;
            if (ship != null)
            {
                // Renewed every step so that it cannot run out during the play.
                ship._protected = 5;
                // Rocks lower than -0.5 are still away from the plane of play and are skipped, as
                // are saucers already dying.
                var targets = Asteroid.Live.Where(a => a.transform.position.Y > -0.5f).Select(a => a.transform.position)
                    .Concat(Enemy.Live.Where(e => !e._dead).Select(e => e.transform.position)).ToList();
                if (targets.Count > 0)
                {
                    ship.aim = targets.OrderBy(t => Vector3.DistanceSquared(t, ship.transform.position)).First();
                    // Press is called only on the change from no target to some target. The hold
                    // then goes on while the aim moves from target to target, because a short tap
                    // would set a course instead of firing.
                    if (!pressed) { ship.Press(); pressed = true; }
                }
                else if (pressed) { ship.Release(); pressed = false; }
            }
            Test.Step();
        }
        // The loop looks before each step, so the outcome of the last step is checked here.
        return Scenes.GetActiveName(Host) == SpaceShooterScenes.ResultsName;
    }

    public void Dispose() => Test.Dispose();
}

internal static class Scenes
{
    public static string GetActiveName(EngineHost host) => host.Scenes.GetActiveScene().name;
}

/// <summary>The game's components keep static instances and live lists: its tests run alone, after the parallel ones.</summary>
[CollectionDefinition("Space shooter statics", DisableParallelization = true)]
public sealed class SpaceShooterStatics;

/// <summary>
/// The name must match the collection definition above, which is what keeps these tests from
/// running in parallel.
/// </summary>
[Collection("Space shooter statics")]
public class SpaceShooterTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_level_can_be_played_through_to_the_results_with_its_high_score_kept(int level)
    {
        using var s = new SpaceShooterStage(level);
        Assert.Equal(SpaceShooterLevelScene.SaucerCount(level), Enemy.Live.Count);
        // 60 * 240 is 14400 steps, four minutes at 60 steps a second.
        Assert.True(s.PlayUntilResults(60 * 240), $"level {level} did not end");
        var stats = SaveStats.instance!;
        Assert.True(stats._levelComplete);
        Assert.Equal(SpaceShooterScenes.LevelName(level), stats._previousLevel);
        Assert.True(stats._score > 0);
        Assert.Equal(stats._score, s.Host.Settings.GetInt(SpaceShooterScenes.LevelName(level) + "highscore"));
        // The results must have loaded exactly once, so an ending triggered twice would fail here.
        Assert.Single(s.Loads, SpaceShooterScenes.ResultsName);
    }

    [Fact]
    public void The_play_area_reaches_beyond_the_view_and_objects_wrap_or_are_held_inside()
    {
        using var s = new SpaceShooterStage(1);
        var gc = s.Game;
        // The half sizes include a margin of 0.75 beyond the visible half, so objects leave the
        // view before they wrap.
        float w = gc._gameWidthHalf, h = gc._gameHeightHalf;
        Assert.Equal(gc._gameWidth / 2 + 0.75f, w, 3);
        Assert.Equal(gc._gameHeight / 2 + 0.75f, h, 3);
        Assert.Equal(gc._gameWidth / gc._gameHeight, s.Host.Screen.width / (float)s.Host.Screen.height, 2);
        var o = s.Host.CreateObject("Probe");
        (Vector3 from, Vector3 wrapped, Vector3 clamped)[] cases =
        {
            (new(w + 0.1f, 0, 0), new(-w, 0, 0), new(w - 1, 0, 0)),
            (new(-w - 0.1f, 0, h + 1), new(w, 0, -h), new(1 - w, 0, h - 1)),
            (new(0.5f, 0, -h - 2), new(0.5f, 0, h), new(0.5f, 0, 1 - h)),
            (new(1, 0, 1), new(1, 0, 1), new(1, 0, 1)),
        };
        // Wrapping puts an object exactly on the opposite edge, however far out it was: w + 0.1
        // becomes -w. The inverted check instead holds it on its own side, 1 unit inside the edge,
        // at w - 1. The second case does both axes at once, and the last shows that an inside
        // position is left alone.
        foreach (var (from, wrapped, clamped) in cases)
        {
            o.transform.position = from;
            gc.CheckBounds(o, null);
            Assert.Equal(wrapped, o.transform.position);
            o.transform.position = from;
            gc.CheckBoundsInverted(o, null, 1);
            Assert.Equal(clamped, o.transform.position);
        }
    }

    [Theory]
    // quota, live, enemies, whenEnemy -> spawned, ended
    [InlineData(5, 0, 0, false, true, false)]
    [InlineData(5, 3, 0, false, false, false)]
    [InlineData(0, 0, 0, false, false, true)]
    [InlineData(0, 1, 0, false, false, false)]
    [InlineData(-1, 0, 0, false, true, false)]
    [InlineData(5, 0, 1, false, false, false)]
    [InlineData(5, 0, 1, true, true, false)]
    public void The_spawn_tick_keeps_the_cap_the_quota_and_the_hold_and_ends_the_level_once(int quota, int live, int enemies, bool whenEnemy, bool spawned, bool ended)
    {
        using var s = new SpaceShooterStage(1);
        var gc = s.Game;
        // The counters are overwritten to set up each case. A quota of 0 ends the level, but only
        // when no rock is live; -1 spawns as if there were no quota. Three live rocks already stop
        // a spawn, and a live enemy stops it unless the flag allows it.
        gc._spawnAsteroidAmount = quota;
        gc._asteroidCounter = live;
        gc._enemyCounter = enemies;
        gc._spawnAsteroidsWhenEnemy = whenEnemy;
        gc._totalAsteroidsCounter = 0;
        // Called twice in a row, so that a level which is already ending is asked to end again.
        gc.SpawnAsteroids();
        gc.SpawnAsteroids();
        s.Test.Step();
        Assert.Equal(spawned, gc._totalAsteroidsCounter > 0);
        Assert.Equal(ended, gc._ending);
        if (ended)
        {
            // The change of scene comes some time after the ending begins; 200 steps cover it and
            // would reveal a second load.
            s.Test.Steps(200);
            Assert.Single(s.Loads, SpaceShooterScenes.ResultsName);
        }
    }

    [Fact]
    public void Score_multiplier_count_up_and_high_score_follow_their_rules()
    {
        using var s = new SpaceShooterStage(1);
        var gc = s.Game;
        gc._maxScoreMultiplier = 3;
        // Five additions to a multiplier capped at 3 must stop at 3.
        for (int i = 0; i < 5; i++) gc.AddScoreMultiplier(1);
        Assert.Equal(3, gc._scoreMultiplier);
        Assert.Equal("x3", gc._scoreMultiplierTextMesh!.text);
        gc.AddPoints(100);
        // The points are multiplied when they are added, 100 * 3 = 300. They wait in _toPoints
        // while the shown score counts up to them, which the steps below allow for.
        Assert.Equal(300, gc._toPoints);
        s.Test.Steps(200);
        Assert.Equal(300, gc._score);
        Assert.Equal("000000300", gc._scoreTextMesh!.text);
        gc.SetScoreMultiplier(1);
        Assert.Equal("x1", gc._scoreMultiplierTextMesh.text);

        var store = s.Host.Settings;
        Assert.Equal(500, GameOver.StoreHighScore(store, "Level 9 VXN", 500));
        // A lower score returns and keeps the old record, so 200 after 500 still gives 500.
        Assert.Equal(500, GameOver.StoreHighScore(store, "Level 9 VXN", 200));
        Assert.Equal(500, store.GetInt("Level 9 VXNhighscore"));
    }

    [Fact]
    public void A_tap_sets_the_course_a_hold_fires_and_the_last_ship_lost_ends_in_game_over()
    {
        using var s = new SpaceShooterStage(1);
        var ship = s.Ship;
        ship.readPointer = false;
        ship.aim = new Vector3(3, 0, 2);
        ship.Press();
        // Three steps are short enough to count as a tap; the 30 steps further down count as a
        // hold.
        s.Test.Steps(3);
        ship.Release();
        Assert.Equal(new Vector3(3, 0, 2), ship._course);
        Assert.False(ship._shooting);

        ship.aim = new Vector3(-2, 0, 0);
        ship.Press();
        s.Test.Steps(30);
        Assert.True(ship._shooting);
        Assert.NotEmpty(s.Host.FindObjectsOfType<SpaceShooterBullet>());
        ship.Release();
        // Releasing after a hold leaves the course of the earlier tap, although the aim has moved
        // to (-2, 0, 0).
        Assert.Equal(new Vector3(3, 0, 2), ship._course);

        ship.UpgradeWeapon();
        Assert.Equal(1, ship._currentBullet);
        // More upgrades than there are bullets, so the index must stop at the last one.
        for (int i = 0; i < 9; i++) ship.UpgradeWeapon();
        Assert.Equal(ship._bullets.Count - 1, ship._currentBullet);

        int lives = ship._lives;
        // Runs one time more than there are lives, because the ship still flies at 0 and the game
        // is lost at -1. Starting with 3, the count goes 2, 1, 0, -1 while the icons show 2, 1, 0,
        // 0.
        for (int i = 0; i <= lives; i++)
        {
            // A returning ship is protected, so the protection is cleared before the next
            // explosion.
            ship._protected = 0;
            ship.Explode();
            Assert.Equal(lives - 1 - i, ship._lives);
            Assert.Equal(Math.Max(0, ship._lives), s.Game._lives.Count(l => l.activeSelf));
            s.Test.Steps(70);
            if (ship._lives >= 0) { Assert.True(ship._inControl); Assert.True(ship._protected > 0); Assert.Equal(0, ship._currentBullet); }
        }
        s.Test.Steps(200);
        Assert.False(SaveStats.instance!._levelComplete);
        Assert.Equal(SpaceShooterScenes.ResultsName, s.Host.Scenes.GetActiveScene().name);
    }

    [Fact]
    public void A_rock_breaks_below_zero_into_counted_fragments_and_a_saucer_is_destroyed_once()
    {
        using var s = new SpaceShooterStage(2);
        var gc = s.Game;
        // Stops the scheduled calls, so that no timed spawn changes the rock counter during the
        // test.
        gc.CancelInvoke();
        var rock = s.Host.Instantiate(SpaceShooterLevelScene.RockTemplates[0]).GetComponent<Asteroid>()!;
        rock.transform.position = new Vector3(-5, 0, -3);
        s.Test.Step();
        int live = gc._asteroidCounter;
        // Exactly 0 hit points still leaves the rock whole; only a value below 0 breaks it.
        rock._hitpoints = 0;
        s.Test.Step();
        Assert.Contains(rock, Asteroid.Live);
        rock._hitpoints = -0.0001f;
        s.Test.Step();
        s.Test.Step();
        Assert.DoesNotContain(rock, Asteroid.Live);
        // The broken rock is taken off and its two fragments are added, a net gain of one.
        Assert.Equal(live - 1 + 2, gc._asteroidCounter);

        var saucer = Enemy.Live.Single();
        int enemies = gc._enemyCounter, points = gc._toPoints;
        saucer._hitpoints = 0;
        saucer.DestroyEnemy();
        // The second call must have no effect: the enemy counter drops by 1 and the 1000 points
        // are given once.
        saucer.DestroyEnemy();
        Assert.Equal(enemies - 1, gc._enemyCounter);
        Assert.Equal(points + 1000, gc._toPoints);
        Assert.True(saucer._dead);
    }

    [Fact]
    public void A_press_held_on_the_pause_button_neither_fires_nor_sets_a_course()
    {
        using var s = new SpaceShooterStage(1);
        var ship = s.Ship;
        var go = s.Host.Find("Pause")!;
        // The button's rectangle is in canvas units, and its centre is converted to screen pixels
        // for the mouse.
        var at = go.GetComponentInParent<Canvas>()!.ToScreen(go.GetComponent<UiRect>()!.CanvasRect).center;
        s.Test.Platform.PressMouse(at.X, at.Y);
        s.Test.Steps(20);
        Assert.False(ship._shooting);
        Assert.Empty(s.Host.FindObjectsOfType<SpaceShooterBullet>());
        s.Test.Platform.ReleaseMouse();
        s.Test.Steps(2);
        // Twenty steps held and then a release would otherwise end in shots or a new course; the
        // course is still at its initial zero.
        Assert.Equal(Vector3.Zero, ship._course);
    }
}
