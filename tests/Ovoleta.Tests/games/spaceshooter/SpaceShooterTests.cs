/*
 * Plays real levels of the space shooter without a window and checks their rules from start to
 * results. SpaceShooterStage builds the host, loads a level, records scene loads and gives access
 * to the controller and the ship, which are static instances. Tests set component fields, step the
 * host and read the state back; most switch off the ship's pointer reading first, so that the aim
 * they set is kept. Because that state is static, the collection declared here keeps its test
 * classes from running in parallel, and a stage must be disposed before the next one is built.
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
    /// <param name="seed">The level's own draws; none leaves it on the engine's seeded source.</param>
    public SpaceShooterStage(int level, int? seed = 1)
    {
        // The host is created unstarted so that the game's configuration and the load handler are
        // in place before the first scene starts.
        Test = new TestHost(start: false);
        OvoletaGame.Configure(Host);
        Host.Scenes.SceneLoaded += s => Loads.Add(s.name);
        Host.Start(new SceneDefinition[] { new SpaceShooterLevelScene(level), new SpaceShooterResultsScene(), new SpaceShooterMenuScene(), new DelegateScene("Ovoleta First Page", _ => { }) });
        Test.Step();
        // The controller's source is replaced only after the first step, so draws made during that
        // step still come from the engine's source. A null seed keeps that source throughout.
        if (seed is { } own) Game.random = new RandomSource(own);
    }

    public TestHost Test { get; }
    public EngineHost Host => Test.Host;
    /// <summary>
    /// Scene names in the order of loading, repeats included, so a test can tell one load of the
    /// results from two.
    /// </summary>
    public List<string> Loads { get; } = new();
    /// <summary>
    /// Read from the static field on each access and not cached. The null-forgiving mark only
    /// quiets the compiler, so this is null whenever no controller is registered.
    /// </summary>
    public GameControllerVXN Game => GameControllerVXN.instance!;
    /// <summary>
    /// Follows the current ship in the same way; PlayUntilResults reads the static field itself
    /// because it has to allow for null.
    /// </summary>
    public Player Ship => Player.instance!;

    /// <summary>
    /// A bot that aims at the nearest rock or saucer on the plane and holds fire, flying to the middle
    /// when nothing is there. The ship is kept shielded: the run checks that the level can be finished.
    /// </summary>
    public bool PlayUntilResults(int maxSteps)
    {
        Ship.readPointer = false;
        bool pressed = false;
        for (int i = 0; i < maxSteps; i++)
        {
            if (Scenes.GetActiveName(Host) == SpaceShooterScenes.ResultsName) return true;
            var ship = Player.instance;
            if (ship != null)
            {
                // Renewed before each step so that the protection does not run out during a long
                // run.
                ship._protected = 5;
                // Rocks rise to the plane from below, so those still at or under -0.5 are left
                // out. Saucers already marked dead are skipped too.
                var targets = Asteroid.Live.Where(a => a.transform.position.Y > -0.5f).Select(a => a.transform.position)
                    .Concat(Enemy.Live.Where(e => !e._dead).Select(e => e.transform.position)).ToList();
                if (targets.Count > 0)
                {
                    // The squared distance gives the same order as the distance and needs no root.
                    ship.aim = targets.OrderBy(t => Vector3.DistanceSquared(t, ship.transform.position)).First();
                    // The press is sent once and then held, since a hold is what fires; the flag
                    // keeps Press and Release paired as targets come and go.
                    if (!pressed) { ship.Press(); pressed = true; }
                }
                else if (pressed) { ship.Release(); pressed = false; }
            }
            Test.Step();
        }
        // The last step of the loop may itself have loaded the results, so the scene is checked
        // once more.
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
/// Covers whole runs, the play area, spawning, scoring, ship control, damage, sound and
/// repeatability, each test on a stage of its own.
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
        // The budget is 14400 steps, or four minutes at 60 steps a second; a level that does not
        // end fails here instead of hanging.
        Assert.True(s.PlayUntilResults(60 * 240), $"level {level} did not end");
        var stats = SaveStats.instance!;
        Assert.True(stats._levelComplete);
        Assert.Equal(SpaceShooterScenes.LevelName(level), stats._previousLevel);
        Assert.True(stats._score > 0);
        // The high score is stored under the level's name with "highscore" appended. It equals
        // this run's score only because no higher one was stored before.
        Assert.Equal(stats._score, s.Host.Settings.GetInt(SpaceShooterScenes.LevelName(level) + "highscore"));
        Assert.Single(s.Loads, SpaceShooterScenes.ResultsName);
    }

    [Fact]
    public void The_play_area_reaches_beyond_the_view_and_objects_wrap_or_are_held_inside()
    {
        using var s = new SpaceShooterStage(1);
        var gc = s.Game;
        float w = gc._gameWidthHalf, h = gc._gameHeightHalf;
        // Half the play area is half the visible size plus a margin of 0.75, so an object is out
        // of view before it wraps.
        Assert.Equal(gc._gameWidth / 2 + 0.75f, w, 3);
        Assert.Equal(gc._gameHeight / 2 + 0.75f, h, 3);
        Assert.Equal(gc._gameWidth / gc._gameHeight, s.Host.Screen.width / (float)s.Host.Screen.height, 2);
        // Each case gives a start, the place after wrapping and the place after being held 1 unit
        // inside. The axes are handled apart: at (0.5, 0, -h - 2) only Z is out, so X stays 0.5
        // while Z becomes h or 1 - h. A position inside is left alone.
        var o = s.Host.CreateObject("Probe");
        (Vector3 from, Vector3 wrapped, Vector3 clamped)[] cases =
        {
            (new(w + 0.1f, 0, 0), new(-w, 0, 0), new(w - 1, 0, 0)),
            (new(-w - 0.1f, 0, h + 1), new(w, 0, -h), new(1 - w, 0, h - 1)),
            (new(0.5f, 0, -h - 2), new(0.5f, 0, h), new(0.5f, 0, 1 - h)),
            (new(1, 0, 1), new(1, 0, 1), new(1, 0, 1)),
        };
        foreach (var (from, wrapped, clamped) in cases)
        {
            o.transform.position = from;
            gc.CheckBounds(o, null);
            Assert.Equal(wrapped, o.transform.position);
            // The first check has moved the probe, so it is put back before the second one.
            o.transform.position = from;
            gc.CheckBoundsInverted(o, null, 1);
            Assert.Equal(clamped, o.transform.position);
        }
    }

    /// <summary>
    /// Three live rocks reach the cap. A quota of 0 is used up from the start, yet the level ends
    /// only once no rock is left; -1 means no quota. A live enemy holds back new rocks unless
    /// whenEnemy is set.
    /// </summary>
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
        gc._spawnAsteroidAmount = quota;
        gc._asteroidCounter = live;
        gc._enemyCounter = enemies;
        gc._spawnAsteroidsWhenEnemy = whenEnemy;
        gc._totalAsteroidsCounter = 0;
        // The tick runs twice so that a level already ending gets a second chance to end; the
        // results must still load once.
        gc.SpawnAsteroids();
        gc.SpawnAsteroids();
        s.Test.Step();
        Assert.Equal(spawned, gc._totalAsteroidsCounter > 0);
        Assert.Equal(ended, gc._ending);
        if (ended)
        {
            s.Test.Steps(200);
            Assert.Single(s.Loads, SpaceShooterScenes.ResultsName);
        }
    }

    [Fact]
    public void Score_multiplier_count_up_and_high_score_follow_their_rules()
    {
        using var s = new SpaceShooterStage(1);
        var gc = s.Game;
        // Five additions run into the limit of 3, and the 100 points added after that are
        // multiplied on entry, so the target becomes 300 before the shown score starts to count.
        gc._maxScoreMultiplier = 3;
        for (int i = 0; i < 5; i++) gc.AddScoreMultiplier(1);
        Assert.Equal(3, gc._scoreMultiplier);
        Assert.Equal("x3", gc._scoreMultiplierTextMesh!.text);
        gc.AddPoints(100);
        Assert.Equal(300, gc._toPoints);
        s.Test.Steps(200);
        Assert.Equal(300, gc._score);
        Assert.Equal("000000300", gc._scoreTextMesh!.text);
        gc.SetScoreMultiplier(1);
        Assert.Equal("x1", gc._scoreMultiplierTextMesh.text);

        var store = s.Host.Settings;
        // The method returns the best score on record: 500 is stored, and the later 200 leaves it
        // in place and returns 500 again.
        Assert.Equal(500, GameOver.StoreHighScore(store, "Level 9 VXN", 500));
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
        // The length of the press decides its meaning. Released after 3 steps it is a tap and the
        // aim becomes the course; held for 30 steps it fires, and its release leaves the earlier
        // course unchanged.
        ship.Press();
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
        Assert.Equal(new Vector3(3, 0, 2), ship._course);

        ship.UpgradeWeapon();
        Assert.Equal(1, ship._currentBullet);
        // More upgrades than there are weapons must stop at the last index of _bullets.
        for (int i = 0; i < 9; i++) ship.UpgradeWeapon();
        Assert.Equal(ship._bullets.Count - 1, ship._currentBullet);

        int lives = ship._lives;
        // The count holds spare ships, so it takes one loss more than the count to end the game.
        // With 3 spares the values run 2, 1, 0, -1, and the icons are compared with zero at the
        // lowest.
        for (int i = 0; i <= lives; i++)
        {
            // A ship that has just come back is protected, so the protection is cleared before the
            // next loss.
            ship._protected = 0;
            ship.Explode();
            Assert.Equal(lives - 1 - i, ship._lives);
            Assert.Equal(Math.Max(0, ship._lives), s.Game._lives.Count(l => l.activeSelf));
            s.Test.Steps(70);
            // While a ship is left, 70 steps are enough for it to return, in control, protected
            // and with the first weapon again.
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
        gc.CancelInvoke();
        var rock = s.Host.Instantiate(SpaceShooterLevelScene.RockTemplates[0]).GetComponent<Asteroid>()!;
        rock.transform.position = new Vector3(-5, 0, -3);
        s.Test.Step();
        // Read after a step, so that the new rock is already in the count.
        int live = gc._asteroidCounter;
        // Exactly zero hit points leave a rock whole; only a value below zero breaks it, even one
        // as small as -0.0001.
        rock._hitpoints = 0;
        s.Test.Step();
        Assert.Contains(rock, Asteroid.Live);
        rock._hitpoints = -0.0001f;
        s.Test.Step();
        s.Test.Step();
        Assert.DoesNotContain(rock, Asteroid.Live);
        // The broken rock leaves the count and its two fragments join it, a net gain of one.
        // Scheduled spawns were cancelled, so nothing else changes the number.
        Assert.Equal(live - 1 + 2, gc._asteroidCounter);

        var saucer = Enemy.Live.Single();
        int enemies = gc._enemyCounter, points = gc._toPoints;
        saucer._hitpoints = 0;
        saucer.DestroyEnemy();
        // The second call must have no effect: one enemy less and 1000 points more, not twice
        // that.
        saucer.DestroyEnemy();
        Assert.Equal(enemies - 1, gc._enemyCounter);
        Assert.Equal(points + 1000, gc._toPoints);
        Assert.True(saucer._dead);
    }

    /// <summary>A quiet level with the ship alone at a spot, reading no pointer.</summary>
    private static SpaceShooterStage Alone(Vector3 at)
    {
        // The caller owns the returned stage and must dispose it.
        var s = new SpaceShooterStage(1);
        s.Game.CancelInvoke();
        var ship = s.Ship;
        ship.readPointer = false;
        // Position, course and aim are one point, so the ship has nowhere to fly until a test
        // changes one of them. The identity rotation faces it along +Z, which is heading 0.
        ship.transform.position = ship._course = ship.aim = at;
        ship.transform.rotation = Quaternion.Identity;
        return s;
    }

    [Fact]
    public void The_ship_swings_round_to_the_pointer_at_its_turning_rate_and_its_shots_leave_the_way_it_points()
    {
        using var s = Alone(Vector3.Zero);
        var ship = s.Ship;
        ship.aim = new Vector3(5, 0, 0);
        s.Test.Step();
        float dt = s.Host.Time.deltaTime;
        // The aim lies along +X, a quarter turn away. A step closes the share _rotateSpeed * dt of
        // the angle left, so the turn slows as it nears the aim.
        Assert.Equal(MathF.PI / 2 * ship._rotateSpeed * dt, ship.Heading, 3);
        ship.Press();
        Assert.True(s.Test.StepUntil(() => s.Host.FindObjectsOfType<SpaceShooterBullet>().Any(), 20));
        var shot = s.Host.FindObjectsOfType<SpaceShooterBullet>().First();
        float shotHeading = MathF.Atan2(shot.velocity.X, shot.velocity.Z);
        // The shot leaves while the ship is still turning. Its heading must have left 0 but stay
        // at least 0.5 radians short of the aim, which shows that it follows the nose and not the
        // pointer.
        Assert.InRange(shotHeading, 0.1f, MathF.PI / 2 - 0.5f);
        ship.Release();
        s.Test.Steps(180);
        Assert.Equal(MathF.PI / 2, ship.Heading, 2);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    [InlineData(8f)]
    public void The_ship_flies_to_its_course_at_half_the_way_left_each_second(float distance)
    {
        using var s = Alone(Vector3.Zero);
        var ship = s.Ship;
        // The course lies behind the ship, which faces +Z, so this also shows that flight does not
        // wait for a turn.
        ship._course = new Vector3(0, 0, -distance);
        s.Test.Step();
        float dt = s.Host.Time.deltaTime;
        Assert.Equal(-ship._speed * distance * dt, ship.transform.position.Z, 4);
        Assert.Equal(0, ship.transform.position.X, 4);
        s.Test.Steps(119);
        float left = Vector3.Distance(ship.transform.position, ship._course);
        // A step leaves the share 1 - _speed * dt of the way, and the steps multiply: 1 + 119 make
        // the power of 120. With a speed of 0.5 and 60 steps a second, 8 units would shrink to
        // about 2.9.
        Assert.Equal(distance * MathF.Pow(1 - ship._speed * dt, 120), left, 2);
    }

    [Fact]
    public void The_course_marker_turns_while_the_ship_is_on_its_way_and_goes_once_the_ship_is_near()
    {
        using var s = Alone(Vector3.Zero);
        var ship = s.Ship;
        var marker = ship._marker!;
        s.Test.Step();
        // With the course at the ship's own position there is nothing to mark.
        Assert.False(marker.activeSelf);
        ship._course = new Vector3(3, 0, 0);
        s.Test.Steps(30);
        float dt = s.Host.Time.deltaTime;
        Assert.True(marker.activeSelf);
        Assert.Equal(ship._course, marker.transform.position);
        var f = Vector3.Transform(Vector3.UnitZ, marker.transform.rotation);
        // The marker turns 100 degrees a second, so 30 steps at 60 a second make 50 degrees. The
        // absolute value leaves the direction open, and the angle stays below 180, where Atan2
        // would wrap.
        Assert.Equal(30 * 100 * dt, MathF.Abs(MathF.Atan2(f.X, f.Z)) * 180 / MathF.PI, 1);
        Assert.True(s.Test.StepUntil(() => !marker.activeSelf, 60 * 10));
        Assert.True(Vector3.Distance(ship.transform.position, ship._course) < Player.MarkerNear);
        // The lower bound shows that the marker went as soon as the ship came within range and not
        // some time later.
        Assert.True(Vector3.Distance(ship.transform.position, ship._course) > Player.MarkerNear - 0.05f);
    }

    [Fact]
    public void The_lost_ship_silences_every_effect_and_sounds_its_explosion_at_double_volume()
    {
        using var s = Alone(Vector3.Zero);
        var sound = SoundSpaceShooterController.instance!;
        // Three shots are started first so that there is something to silence; afterwards the
        // explosion must be the only channel playing.
        for (int i = 0; i < 3; i++) sound.Play(SpaceShooterSounds.Shot, 1, 1);
        s.Ship._protected = 0;
        s.Ship.Explode();
        var playing = sound.channels.Where(c => c.isPlaying).ToList();
        var boom = Assert.Single(playing);
        Assert.Same(SpaceShooterSounds.Explode, boom.clip);
        Assert.Equal(sound._masterVol * 2 * sound._soundVol, boom.volume, 4);
        Assert.Equal(1, boom.pitch);
    }

    [Fact]
    public void The_stars_drift_to_the_ships_position_turned_round()
    {
        using var s = Alone(new Vector3(4, 0, -3));
        var stars = s.Host.FindObjectOfType<Stars>()!;
        // The ship rests at (4, 0, -3), so the stars should settle at its negative, (-4, 0, 3).
        // The long run lets the drift come within two decimals of it.
        s.Test.Steps(60 * 20);
        Assert.Equal(-4, stars.transform.position.X, 2);
        Assert.Equal(3, stars.transform.position.Z, 2);
    }

    [Fact]
    public void A_breaking_rocks_fragments_take_its_velocity()
    {
        using var s = new SpaceShooterStage(2);
        s.Game.CancelInvoke();
        var rock = s.Host.Instantiate(SpaceShooterLevelScene.RockTemplates[0]).GetComponent<Asteroid>()!;
        rock.transform.position = new Vector3(-5, 0, -3);
        var v = new Vector3(1.1f, 0, -0.4f);
        rock.velocity = v;
        s.Test.Step();
        // The rocks alive before the break are noted, the breaking one included, so that the set
        // difference leaves just the fragments.
        var before = Asteroid.Live.ToList();
        rock._hitpoints = -1;
        s.Test.Steps(2);
        Assert.DoesNotContain(rock, Asteroid.Live);
        var fragments = Asteroid.Live.Except(before).ToList();
        Assert.Equal(2, fragments.Count);
        Assert.All(fragments, f => Assert.Equal(v, f.velocity));
    }

    [Fact]
    public void A_level_run_repeats_under_the_same_engine_seed()
    {
        List<string> Run()
        {
            // The null seed keeps the engine's own source in use, which is what the comparison is
            // about. The stage is disposed when Run returns, so the second run starts with a fresh
            // one; the list is filled before that.
            using var s = new SpaceShooterStage(1, seed: null);
            s.Ship.readPointer = false;
            s.Ship._protected = 1000;
            s.Test.Steps(60 * 8);
            return Asteroid.Live.Select(a => $"{a.gameObject.name} {a.transform.position.X:0.000} {a.transform.position.Z:0.000} {a.velocity.X:0.000}").ToList();
        }
        var first = Run();
        // Without this check two empty runs would count as equal.
        Assert.NotEmpty(first);
        Assert.Equal(first, Run());
    }

    [Fact]
    public void A_press_held_on_the_pause_button_neither_fires_nor_sets_a_course()
    {
        using var s = new SpaceShooterStage(1);
        var ship = s.Ship;
        var go = s.Host.Find("Pause")!;
        // The button's rectangle is in canvas units, so its centre is converted to screen pixels
        // for the mouse.
        var at = go.GetComponentInParent<Canvas>()!.ToScreen(go.GetComponent<UiRect>()!.CanvasRect).center;
        s.Test.Platform.PressMouse(at.X, at.Y);
        // Pointer reading stays on here, because the press has to travel the real input path to be
        // stopped by the button. The course is checked after the release, since that is when a tap
        // would set it.
        s.Test.Steps(20);
        Assert.False(ship._shooting);
        Assert.Empty(s.Host.FindObjectsOfType<SpaceShooterBullet>());
        s.Test.Platform.ReleaseMouse();
        s.Test.Steps(2);
        Assert.Equal(Vector3.Zero, ship._course);
    }
}
