/*
 * Pins down the level's number rules, then ship-to-saucer contact and the motion of rocks and
 * pickups. A typical test opens a SpaceShooterStage, cancels the controller's scheduled calls,
 * writes the fields that a rule reads and then calls the rule directly or steps the host. The
 * components are reached through static instances, so the classes share one collection and each
 * test disposes its stage.
 */
using Ovoleta.Games.Arcade.SpaceShooter;

namespace Ovoleta.Tests.Games.Arcade.SpaceShooter;

/// <summary>The level's counting rules: the count-up, the difficulty raise, the enemy tick, the pickup's kind and the start shield.</summary>
[Collection("Space shooter statics")]
public class SpaceShooterRulesTests
{
    /// <summary>
    /// With a gap of 1000 the steps are 100, 90, 81, 73 (72.9 rounded up) and 66, which gives 100,
    /// 190, 271, 344 and 410. Rounding up also lets the count finish: a gap of 5 closes by 1 a tick
    /// instead of stalling on fractions.
    /// </summary>
    [Theory]
    [InlineData(1000, new[] { 100, 190, 271, 344, 410 }, 50)]
    [InlineData(5, new[] { 1, 2, 3, 4, 5 }, 5)]
    public void The_shown_score_closes_a_tenth_of_the_gap_rounded_up(int gap, int[] firstTicks, int ticksToClose)
    {
        using var s = new SpaceShooterStage(1);
        var gc = s.Game;
        gc.CancelInvoke();
        gc._score = 0;
        gc._toPoints = gap;
        var shown = new List<int>();
        int ticks = 0;
        // The limit of 1000 ticks turns a count that stalls into a failed assertion instead of an
        // endless loop.
        while (gc._score < gap && ticks < 1000) { gc.CountPoints(); ticks++; if (shown.Count < firstTicks.Length) shown.Add(gc._score); }
        Assert.Equal(firstTicks, shown);
        Assert.Equal(ticksToClose, ticks);
        Assert.Equal(gap, gc._score);
        Assert.Equal(gap.ToString("000000000"), gc._scoreTextMesh!.text);
    }

    /// <summary>
    /// With a step count of 2, spawns 2, 4 and 6 each add 0.1 and the odd ones add nothing. A step
    /// count of 0 means no raise at all, so it must not be used as a divisor.
    /// </summary>
    [Theory]
    // step count, spawns -> difficulty after each spawn; the spawn after which rocks come while a saucer roams (0: never)
    [InlineData(0, new[] { 1f, 1f, 1f, 1f }, 0)]
    [InlineData(2, new[] { 1f, 1.1f, 1.1f, 1.2f, 1.2f, 1.3f }, 0)]
    public void The_difficulty_rises_at_every_multiple_of_its_step_count(int step, float[] expected, int switchAt)
    {
        using var s = new SpaceShooterStage(1);
        var gc = s.Game;
        gc._difficultyIncreaseAsteroidCount = step;
        gc._difficultyMultiplier = 1;
        gc._maxDifficulty = 3;
        gc._spawnAsteroidsWhenEnemy = false;
        gc._totalAsteroidsCounter = 0;
        for (int i = 0; i < expected.Length; i++)
        {
            gc._totalAsteroidsCounter++;
            gc.IncreaseDifficulty();
            Assert.Equal(expected[i], gc._difficultyMultiplier, 3);
        }
        Assert.Equal(switchAt != 0, gc._spawnAsteroidsWhenEnemy);
    }

    [Fact]
    public void The_enemy_override_comes_with_the_raise_that_starts_at_it_and_the_cap_holds()
    {
        using var s = new SpaceShooterStage(1);
        var gc = s.Game;
        // A step count of 1 makes any counter value a multiple, so each call below is a raise
        // although the counter stays at 7.
        gc._difficultyIncreaseAsteroidCount = 1;
        gc._maxDifficulty = 3;
        gc._spawnAsteroidsWhenEnemy = false;
        gc._totalAsteroidsCounter = 7;
        gc._difficultyMultiplier = 2.45f;
        // The switch looks at the difficulty before the raise: starting from 2.45 leaves it off
        // even though the result is 2.55, and the next raise, starting from 2.55, turns it on.
        gc.IncreaseDifficulty();
        Assert.False(gc._spawnAsteroidsWhenEnemy);
        Assert.Equal(2.55f, gc._difficultyMultiplier, 3);
        gc.IncreaseDifficulty();
        Assert.True(gc._spawnAsteroidsWhenEnemy);
        gc._difficultyMultiplier = 3;
        gc.IncreaseDifficulty();
        Assert.Equal(3f, gc._difficultyMultiplier);
    }

    /// <summary>
    /// Two rocks are too few and three are enough. The rows fit a cap of maxEnemy times the whole
    /// part of the difficulty: 1 at 1.9 allows one saucer, 1 at 2.0 allows two, and 2 at 2.5 allows
    /// four. A quota of -1 means no limit, so 9 already due does not stop a tenth.
    /// </summary>
    [Theory]
    // live rocks, live saucers, max enemies, difficulty, chance, quota, due already -> counted
    [InlineData(2, 0, 1, 1f, 1f, 5, 0, false)]
    [InlineData(3, 0, 1, 1f, 1f, 5, 0, true)]
    [InlineData(3, 0, 1, 1f, 0f, 5, 0, false)]
    [InlineData(3, 0, 1, 1f, 1f, 5, 5, false)]
    [InlineData(3, 0, 1, 1f, 1f, -1, 9, true)]
    [InlineData(3, 1, 1, 1.9f, 1f, 5, 0, false)]
    [InlineData(3, 1, 1, 2.0f, 1f, 5, 0, true)]
    [InlineData(3, 3, 2, 2.5f, 1f, 5, 0, true)]
    [InlineData(3, 4, 2, 2.5f, 1f, 5, 0, false)]
    public void The_enemy_tick_counts_a_due_saucer_only_among_enough_rocks_and_under_its_cap(int rocks, int saucers, int maxEnemy, float difficulty, float chance, int quota, int due, bool counted)
    {
        using var s = new SpaceShooterStage(1);
        var gc = s.Game;
        gc.CancelInvoke();
        gc._asteroidCounter = rocks;
        gc._enemyCounter = saucers;
        gc._maxEnemy = maxEnemy;
        gc._difficultyMultiplier = difficulty;
        gc._spawnEnemyChance = chance;
        gc._spawnEnemyAmount = quota;
        gc._totalEnemyCounter = due;
        gc.SpawnEnemy();
        Assert.Equal(due + (counted ? 1 : 0), gc._totalEnemyCounter);
    }

    /// <summary>
    /// One draw serves both rates. A draw of 0.05 would give a life, but with 3 spare ships it
    /// falls through to the weapon test, and with the weapon at level 3 as well it ends as points.
    /// </summary>
    [Theory]
    // draw, spare ships, weapon level -> kind (life below 0.08, weapon below 0.25 with the level's rates)
    [InlineData(0.05, 2, 0, Pickup.Kind.life)]
    [InlineData(0.05, 3, 0, Pickup.Kind.bomb)]
    [InlineData(0.2, 2, 0, Pickup.Kind.bomb)]
    [InlineData(0.3, 2, 0, Pickup.Kind.point)]
    [InlineData(0.2, 2, 3, Pickup.Kind.point)]
    [InlineData(0.05, 3, 3, Pickup.Kind.point)]
    public void A_new_pickup_takes_its_kind_from_one_draw_against_the_two_rates(double draw, int lives, int weapon, Pickup.Kind kind)
    {
        using var s = new SpaceShooterStage(1);
        var gc = s.Game;
        gc.CancelInvoke();
        Assert.Equal(0.08f, gc._lifeDropRate);
        Assert.Equal(0.25f, gc._bombDropRate);
        s.Ship._lives = lives;
        s.Ship._currentBullet = weapon;
        // The source must be replaced before the pickup is created, so that its draw is the fixed
        // one.
        gc.random = new Engine.RandomSource(new FixedDraw(draw));
        var p = s.Host.Instantiate(SpaceShooterLevelScene.PickupTemplate).GetComponent<Pickup>()!;
        s.Test.Step();
        Assert.Equal(kind, p._type);
        Assert.Equal(10f, p._lifetime);
    }

    [Fact]
    public void The_start_shield_shows_for_five_seconds_while_the_ship_can_be_hit()
    {
        using var s = new SpaceShooterStage(1);
        var shield = s.Ship._shield!;
        Assert.True(shield.activeSelf);
        Assert.False(s.Ship._protected > 0);
        // The shield's end is bracketed: it still shows after 240 steps and is gone after 360. It
        // is visible here while _protected is not above zero, so the visible shield alone does not
        // mean that the ship is protected.
        s.Test.Steps(60 * 4);
        Assert.True(shield.activeSelf);
        s.Test.Steps(60 * 2);
        Assert.False(shield.activeSelf);
    }

    /// <summary>
    /// A random source that repeats one value. Both members are overridden so that Random methods
    /// resting on Sample see the same draw as NextDouble.
    /// </summary>
    private sealed class FixedDraw(double value) : Random
    {
        public override double NextDouble() => value;
        protected override double Sample() => value;
    }
}

/// <summary>
/// Follows one saucer through two separate contacts with the ship, first with hit points left and
/// then with none.
/// </summary>
[Collection("Space shooter statics")]
public class SpaceShooterSaucerContactTests
{
    [Fact]
    public void The_ship_running_into_a_saucer_shows_its_shield_once_and_breaks_a_spent_one_unharmed()
    {
        using var s = new SpaceShooterStage(2);
        s.Game.CancelInvoke();
        var ship = s.Ship;
        ship.readPointer = false;
        ship._protected = 0;
        var saucer = Enemy.Live.Single();
        saucer.CancelInvoke();
        // Saucer and ship are both brought to rest on one spot, with course and aim there too, so
        // that the contact lasts until the test moves the saucer.
        saucer._force = saucer.velocity = System.Numerics.Vector3.Zero;
        saucer.transform.position = ship.transform.position;
        ship._course = ship.aim = ship.transform.position;
        s.Test.Steps(3);
        Assert.True(ship._inControl);
        Assert.Equal(3, ship._lives);
        Assert.True(saucer._shield!.activeSelf);
        Assert.False(saucer._dead);
        // Spending the hit points during a lasting contact does not break the saucer; it takes a
        // new contact. That is why it is moved 5 units off for two steps and then put back.
        saucer._hitpoints = 0;
        s.Test.Steps(3);
        Assert.False(saucer._dead);
        saucer.transform.position += new System.Numerics.Vector3(5, 0, 0);
        s.Test.Steps(2);
        saucer.transform.position = ship.transform.position;
        s.Test.Steps(2);
        Assert.True(saucer._dead);
        Assert.True(ship._inControl);
    }
}

/// <summary>
/// Covers movement that comes from stepping the host: the rock's speed limits and rise, and the
/// pickup's flight to the ship.
/// </summary>
[Collection("Space shooter statics")]
public class SpaceShooterMotionTests
{
    /// <summary>
    /// The limits are compared with the squared speed, but a speed outside them becomes the limit
    /// itself. So 1.2 (squared 1.44) is kept, 1.5 (squared 2.25) becomes 2 and not the root of 2,
    /// and 0.5 (squared 0.25) becomes 1. A rock at rest has no direction to scale and stays at
    /// rest.
    /// </summary>
    [Theory]
    // start speed -> speed after a physics step (limits 1 and 2 on the squared speed)
    [InlineData(1.2f, 1.2f)]
    [InlineData(1.5f, 2f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0f, 0f)]
    public void A_rock_s_squared_speed_is_held_between_the_limits(float speed, float after)
    {
        using var s = new SpaceShooterStage(1);
        var gc = s.Game;
        gc.CancelInvoke();
        (gc._asteroidMinVelocity, gc._asteroidMaxVelocity) = (1, 2);
        var rock = s.Host.Instantiate(SpaceShooterLevelScene.RockTemplates[0]).GetComponent<Asteroid>()!;
        rock.transform.position = new System.Numerics.Vector3(-4, -10, 3);
        // The vector (0.6, 0, 0.8) has length 1, so the factor is the speed itself.
        rock.velocity = new System.Numerics.Vector3(0.6f, 0, 0.8f) * speed;
        s.Test.Steps(2);
        Assert.Equal(after, rock.velocity.Length(), 3);
        float y = rock.transform.position.Y;
        Assert.InRange(y, -10, -9);
        s.Test.Steps(60 * 3);
        Assert.True(rock.transform.position.Y > y, "the rock did not rise toward the plane");
    }

    [Fact]
    public void A_pickup_near_the_ship_flies_to_it_and_raises_the_multiplier()
    {
        using var s = new SpaceShooterStage(1);
        var gc = s.Game;
        gc.CancelInvoke();
        s.Ship.readPointer = false;
        gc.random = new Engine.RandomSource(3);
        int before = gc._scoreMultiplier;
        var p = s.Host.Instantiate(SpaceShooterLevelScene.PickupTemplate).GetComponent<Pickup>()!;
        p.transform.position = s.Ship.transform.position + new System.Numerics.Vector3(1.5f, 0, 0);
        s.Test.Step();
        // The kind is set after the first step, so that a draw made as the pickup starts cannot
        // replace it.
        p._type = Pickup.Kind.point;
        Assert.True(s.Test.StepUntil(() => p.gameObject.IsDestroyed || p.gameObject.IsBeingDestroyed, 120), "the pickup never reached the ship");
        // Destruction alone could also come from the lifetime running out; this flag shows that
        // the ship took the pickup.
        Assert.True(p._picked);
        Assert.Equal(before + 1, gc._scoreMultiplier);
    }
}
