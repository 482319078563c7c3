/*
 * These tests check `ParallaxScroll`, which moves and retires things, and
 * `ParallaxObjectsgenerator`, which puts them into a pool. Each builds a `RacerRig`, whose
 * constructor runs the scene delegate and one physics step, so that step counts in any timing.
 * Pools are created inside the delegate, before anything spawns from them. From there a test steps
 * at the fixed length, sometimes moving the player or marking it dead, and reads positions, flags
 * and the pool's live copies.
 */
using System.Numerics;
using Engine;
using Ovoleta.Games.Casual.Endless;

namespace Ovoleta.Tests.Games.Casual.Endless;

/// <summary>Scenery and traffic scrolling at the player's parallax speeds, leaving behind, and the spawner's intervals and lanes.</summary>
public class ParallaxTests
{
    // The rig's control: background 0.1, foreground 0.2, forward speed 3; a car's factors are both 1.5 here.
    [Theory]
    [InlineData(false, false, false, 1, 0.1f)]
    [InlineData(true, false, false, 1, 0.2f)]
    [InlineData(true, true, false, 1, 0.3f)]
    [InlineData(false, true, false, 1, 0.15f)]
    [InlineData(true, false, true, 1, -0.6f)]
    [InlineData(true, true, true, 1, -0.9f)]
    [InlineData(true, false, false, 2, 0.4f)]
    [InlineData(true, false, true, 2, -1.2f)]
    public void An_object_moves_at_its_depths_speed_times_its_factors_towards_or_with_the_player(bool front, bool car, bool oncoming, int multiplier, float unitsPerSecond)
    {
        // The delegate assigns this while the rig's constructor runs, so it is set by the time the
        // rig is ready.
        ParallaxScroll s = null!;
        using var r = new RacerRig((b, _) =>
        {
            s = b.Create("Thing").AddComponent<ParallaxScroll>();
            (s.Foreground, s.car, s.moveoposite, s.speedmultiplier) = (front, car, oncoming, multiplier);
            (s.minimumCarSpeed, s.maximumCarSpeed, s.DistanceToDestroy) = (1.5f, 1.5f, 100);
        });
        // Read after the rig's own first step, so a move made during that step does not enter the
        // difference.
        float x0 = s.transform.position.X;
        // 50 steps of 0.02 s make one second, so the distance moved equals the speed. An oncoming
        // foreground car goes 0.2 times 3 times 1.5, which is 0.9 a second to the left.
        r.FixedSteps(50);
        Assert.Equal(unitsPerSecond, s.transform.position.X - x0, 3);
        Assert.Equal(MathF.Abs(s.transform.position.X), s.DistanceToPlayer, 3);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Nothing_moves_before_the_run_or_after_the_hit(bool started, bool dead)
    {
        ParallaxScroll s = null!;
        using var r = new RacerRig((b, _) => s = b.Create("Thing").AddComponent<ParallaxScroll>(), started);
        r.Control.dead = dead;
        r.FixedSteps(20);
        // Compared with zero and not with an earlier reading, so the rig's first step, run before
        // `dead` is set, must not have moved it either.
        Assert.Equal(0, s.transform.position.X, 5);
    }

    [Theory]
    [InlineData(true, false, "back in its pool")]
    [InlineData(false, false, "destroyed")]
    [InlineData(true, true, "back in its pool")]
    [InlineData(false, true, "destroyed")]
    public void Far_enough_behind_a_copy_goes_back_to_its_pool_and_anything_else_is_destroyed_also_after_the_hit(bool pooled, bool dead, string fate)
    {
        GameObject thing = null!;
        using var r = new RacerRig((b, _) =>
        {
            b.Host.Pools.Create("Scenery");
            if (!pooled) thing = b.Create("Loose");
        });
        // The pooled thing can be spawned only once the rig has started and its pool exists. The
        // loose one was made with the scene and gets its scroll here, with no pool name.
        if (pooled) thing = r.Pool("Scenery").Spawn(RacerRig.Scroller("Tree", "Scenery", leaveAt: 5)).gameObject;
        else (thing.AddComponent<ParallaxScroll>()).DistanceToDestroy = 5;
        r.FixedSteps(2);
        Assert.True(thing.activeSelf);
        // The thing is still close to x 0, so a player at 5.5 leaves it just beyond its limit of
        // 5.
        r.Player.transform.position = new Vector3(5.5f, 0, 0);
        r.FixedSteps(1);
        // One step has run with the player alive at the new place; the two that follow run after
        // the hit, and the fate is read after them.
        r.Control.dead = dead;
        r.FixedSteps(2);
        // Destruction is tested first. A return to the pool needs the thing both inactive and no
        // longer spawned; anything between reads "still out", which matches no row and shows up in
        // the failure.
        Assert.Equal(fate, thing.IsBeingDestroyed || thing.IsDestroyed ? "destroyed" : !thing.activeSelf && !r.Pool("Scenery").IsSpawned(thing) ? "back in its pool" : "still out");
    }

    [Fact]
    public void DespawnThis_gives_a_copy_back_and_clears_its_oncoming_flag_and_leaves_a_loose_object_alone()
    {
        GameObject loose = null!;
        using var r = new RacerRig((b, _) =>
        {
            b.Host.Pools.Create("TrafficTop");
            loose = b.Create("Loose");
            loose.AddComponent<ParallaxScroll>().moveoposite = true;
        });
        var copy = r.Pool("TrafficTop").Spawn(RacerRig.Scroller("Car", "TrafficTop")).gameObject;
        r.FixedSteps(1);
        var scroll = copy.GetComponent<ParallaxScroll>()!;
        // Set by hand so that the despawn has something to clear; a flag left on would go along
        // with the copy to its next use.
        scroll.moveoposite = true;
        scroll.DespawnThis();
        loose.GetComponent<ParallaxScroll>()!.DespawnThis();
        Assert.False(scroll.moveoposite);
        Assert.False(copy.activeSelf);
        Assert.False(r.Pool("TrafficTop").IsSpawned(copy));
        Assert.True(loose.activeSelf);
        Assert.False(loose.IsBeingDestroyed);
    }

    /// <summary>
    /// Both interval bounds get the same value, so a random pick between them has one outcome and
    /// the tests can count frames.
    /// </summary>
    private static ParallaxObjectsgenerator Spawner(GameObject player, string pool, float interval, bool cars = true)
    {
        var g = player.AddComponent<ParallaxObjectsgenerator>();
        (g.minimumSpawnInterval, g.maximumSpawnInterval, g.ObjectPoolName, g.SpawnPositionX) = (interval, interval, pool, 12);
        g.ObjectsToSpawn.Add(RacerRig.Scroller(cars ? "Car" : "Tree", pool, drift: cars));
        // The lane vectors carry odd X and Z values on purpose of the check below: only their
        // heights may show in the spawned cars.
        g.spawnvectorsTop.AddRange(new[] { new Vector3(9, 1.5f, 4), new Vector3(-3, 2f, 1) });
        g.spawnvectorsBottom.AddRange(new[] { new Vector3(7, -1f, 2), new Vector3(5, -0.5f, 3) });
        return g;
    }

    // Frames of 0.02 s: the first spawn comes one interval after the run starts, then one every interval.
    [Theory]
    [InlineData(0.5f, 23, 0)]
    [InlineData(0.5f, 26, 1)]
    [InlineData(0.5f, 51, 2)]
    [InlineData(1f, 49, 0)]
    [InlineData(1f, 103, 2)]
    public void With_equal_bounds_spawns_come_at_that_fixed_interval_from_the_start_of_the_run(float interval, int frames, int spawned)
    {
        using var r = new RacerRig((b, p) =>
        {
            b.Host.Pools.Create("Scenery");
            Spawner(p, "Scenery", interval);
        });
        // One frame has already run in the constructor, hence the minus one. At 0.5 s, 23 frames
        // are 0.46 s and give nothing, 26 are 0.52 s and give one, 51 are 1.02 s and give two.
        r.FixedSteps(frames - 1);
        Assert.Equal(spawned, r.Pool("Scenery").LiveCount);
    }

    [Fact]
    public void Nothing_is_spawned_while_the_run_has_not_started()
    {
        using var r = new RacerRig((b, p) =>
        {
            b.Host.Pools.Create("Scenery");
            Spawner(p, "Scenery", 0.1f);
        }, started: false);
        // 60 steps are 1.2 s, room for about a dozen spawns at this interval if the run were on.
        r.FixedSteps(60);
        Assert.Equal(0, r.Pool("Scenery").LiveCount);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Lane_spawns_put_oncoming_cars_turned_round_above_and_cars_of_the_players_way_below(bool top, bool bottom)
    {
        using var r = new RacerRig((b, p) =>
        {
            b.Host.Pools.Create("Traffic");
            var g = Spawner(p, "Traffic", 0.3f);
            (g.FixedSpawnVectors, g.TopLine, g.BottomLine) = (true, top, bottom);
        });
        r.Player.transform.position = new Vector3(4, 0, 0);
        // With the rig's first step this makes 0.32 s, past the first interval of 0.3 s and well
        // before the second, so a lane has one car at most.
        r.FixedSteps(15);
        // The pool's children include copies waiting to be used, so the list is narrowed to those
        // that are out.
        var cars = r.Pool("Traffic").transform.Children.Select(c => c.gameObject).Where(r.Pool("Traffic").IsSpawned).ToList();
        Assert.Equal((top ? 1 : 0) + (bottom ? 1 : 0), cars.Count);
        foreach (var car in cars)
        {
            var scroll = car.GetComponent<ParallaxScroll>()!;
            // The top heights are positive and the bottom ones negative, so the sign of Y tells
            // the lane.
            bool oncoming = car.transform.position.Y > 0;
            Assert.Equal(oncoming, scroll.moveoposite);
            Assert.Equal(oncoming, car.GetComponent<enemycarcontrol>()!.oposite);
            Assert.True(scroll.Foreground);
            Assert.Contains(car.transform.position.Y, oncoming ? new[] { 1.5f, 2f } : new[] { -1f, -0.5f });
            // The player's 4 plus the spawn offset of 12; one decimal leaves room for the little
            // the car moves after it appears.
            Assert.Equal(16, car.transform.position.X, 1);
            Assert.Equal(0, car.transform.position.Z);
            Assert.Equal(oncoming ? 180 : 0, car.transform.eulerAngles.Y, 1);
        }
    }

    [Fact]
    public void Without_lanes_things_come_ahead_at_random_heights_in_the_range()
    {
        using var r = new RacerRig((b, p) =>
        {
            b.Host.Pools.Create("Scenery");
            var g = Spawner(p, "Scenery", 0.1f, cars: false);
            (g.MinimumYPosition, g.MaximumYPosition) = (3.5f, 4.5f);
        });
        r.FixedSteps(200);
        var things = r.Pool("Scenery").transform.Children.Select(c => c.gameObject).Where(r.Pool("Scenery").IsSpawned).ToList();
        // 201 frames are about 4 s, or 40 intervals of 0.1 s at best. If each took six frames
        // there would still be 33, so thirty allows for late frames. The leaving distance of 100
        // keeps them all out.
        Assert.True(things.Count >= 30);
        Assert.All(things, t => Assert.InRange(t.transform.position.Y, 3.5f, 4.5f));
        // Many different heights show that a new one is drawn for the spawns and not one for the
        // whole run.
        Assert.True(things.Select(t => t.transform.position.Y).Distinct().Count() > 10);
    }
}
