/*
 * These tests build the complete racer content around a player and check what the pools hold as
 * the player moves. `World` makes the rig with a camera and the content, `Drive` moves the player
 * by hand one physics step at a time, and `Live` and `Made` count a pool's copies that are out and
 * those that exist. Three tests look at the world before, during and long after a drive. The last
 * gives the player a kinematic body and lets it run into a parked car, with `Touches` recording
 * what it meets.
 */
using System.Numerics;
using Engine;
using Ovoleta.Games.Casual.Endless;

namespace Ovoleta.Tests.Games.Casual.Endless;

/// <summary>The racer's whole world around a player car driven by hand at the first step's speeds.</summary>
public class RacerWorldTests
{
    private static RacerRig World(bool started = true, bool kinematicBody = false) => new((b, p) =>
    {
        // Added before the content is built, so the body and its recorder are on the player when
        // the rest is set up around it.
        if (kinematicBody)
        {
            p.AddComponent<Rigidbody2D>().isKinematic = true;
            p.AddComponent<Touches>();
        }
        var cam = b.Create<Camera>("Main Camera");
        cam.tag = "MainCamera";
        (cam.orthographic, cam.orthographicSize) = (true, EndlessRacerContent.ViewSize);
        EndlessRacerContent.Build(b, p);
    }, started);

    /// <summary>Drives on at 3 units a second, weaving across both lanes.</summary>
    private static void Drive(RacerRig r, float seconds, ref float clock)
    {
        for (int i = 0; i < seconds / r.Fixed; i++)
        {
            clock += r.Fixed;
            var p = r.Player.transform.position;
            // Forward is 0.06 a step at 0.02 s. Y swings between -1 and 2.2 around 0.6, once in
            // about 4.8 s. The world is stepped after each move, so it meets the player at every
            // place on the way.
            r.Player.transform.position = new Vector3(p.X + 3 * r.Fixed, 0.6f + 1.6f * MathF.Sin(clock * 1.3f), 0);
            r.FixedSteps(1);
        }
    }

    private static List<GameObject> Live(RacerRig r, string pool) =>
        r.Pool(pool).transform.Children.Select(c => c.gameObject).Where(r.Pool(pool).IsSpawned).ToList();

    /// <summary>
    /// Copies waiting in the pool are counted too, and those about to be destroyed are not. The
    /// number therefore changes when a copy is made or destroyed, but not when one is spawned or
    /// given back.
    /// </summary>
    private static int Made(RacerRig r, string pool) => r.Pool(pool).transform.Children.Count(c => !c.gameObject.IsBeingDestroyed);

    [Fact]
    public void Before_the_run_the_road_is_laid_nothing_drives_and_the_bonus_reads_zero()
    {
        using var r = World(started: false);
        r.FixedSteps(30);
        Assert.NotEmpty(r.Player.GetComponent<GeneratorScript>()!.currentRooms);
        foreach (var pool in new[] { EndlessRacerContent.TopPool, EndlessRacerContent.BottomPool, EndlessRacerContent.PolicePool, EndlessRacerContent.SceneryPool })
            Assert.Empty(Live(r, pool));
        Assert.Equal("0 Risky Bonus", r.Player.GetComponent<nearbycheck>()!.Stuntfeedback!.text);
        Assert.NotNull(r.Test.Host.Find("PoliceRadio")!.GetComponent<PoliceRadio>());
    }

    [Fact]
    public void A_run_has_traffic_in_both_lanes_scenery_on_both_sides_and_police_that_notice_the_player()
    {
        using var r = World();
        float clock = 0;
        bool sirenSeen = false;
        // Driven a second at a time and stopped at the first siren seen, with 60 seconds as the
        // limit, since the time a police car takes to notice is not fixed here.
        for (int s = 0; s < 60 && !sirenSeen; s++)
        {
            Drive(r, 1, ref clock);
            sirenSeen = Live(r, EndlessRacerContent.PolicePool).Any(p => p.GetComponent<PoliceControl>()!.SireneOn);
        }
        Assert.True(sirenSeen, "no police car turned its siren on in a minute of weaving");
        var top = Live(r, EndlessRacerContent.TopPool);
        var bottom = Live(r, EndlessRacerContent.BottomPool);
        Assert.NotEmpty(top);
        Assert.NotEmpty(bottom);
        // An oncoming car has to satisfy both halves: above the centre line and flagged as moving
        // against the player.
        Assert.All(top, c => Assert.True(c.transform.position.Y > EndlessRacerContent.CentreLine && c.GetComponent<ParallaxScroll>()!.moveoposite));
        Assert.All(bottom, c => Assert.True(c.transform.position.Y < EndlessRacerContent.CentreLine && !c.GetComponent<ParallaxScroll>()!.moveoposite));
        Assert.All(top.Concat(bottom), c => Assert.Equal(EndlessRacerContent.TrafficTag, c.tag));
        var scenery = Live(r, EndlessRacerContent.SceneryPool);
        Assert.Contains(scenery, s => s.transform.position.Y > EndlessRacerContent.RoadTop);
        Assert.Contains(scenery, s => s.transform.position.Y < EndlessRacerContent.RoadBottom);
        // The bounds themselves are allowed; only a place strictly between the road's edges fails.
        Assert.All(scenery, s => Assert.False(s.transform.position.Y is > EndlessRacerContent.RoadBottom and < EndlessRacerContent.RoadTop));
    }

    [Fact]
    public void The_traffic_and_the_scenery_come_from_copies_made_up_front_and_driving_makes_none()
    {
        using var r = World();
        float clock = 0;
        string[] pools = [EndlessRacerContent.TopPool, EndlessRacerContent.BottomPool, EndlessRacerContent.PolicePool, EndlessRacerContent.SceneryPool];
        // Counted before the drive and compared pool by pool in the same order afterwards, so a
        // copy made in one pool cannot hide behind one lost in another.
        var made = pools.Select(p => Made(r, p)).ToList();
        Drive(r, 120, ref clock);
        Assert.Equal(made, pools.Select(p => Made(r, p)).ToList());
        // Everything far behind has gone back.
        float x = r.Player.transform.position.X;
        // The player has covered about 360 units in 120 s, so copies left from the early drive
        // would lie far beyond this bound.
        foreach (var pool in pools) Assert.All(Live(r, pool), o => Assert.True(o.transform.position.X > x - 18.1f));
    }

    /// <summary>Records the tags of the triggers the player's body enters.</summary>
    private sealed class Touches : Component
    {
        public readonly List<string> Tags = new();

        protected override void OnTriggerEnter2D(Collider2D other) => Tags.Add(other.gameObject.tag);
    }

    [Theory]
    [InlineData(EndlessRacerContent.BottomPool)]
    [InlineData(EndlessRacerContent.TopPool)]
    [InlineData(EndlessRacerContent.PolicePool)]
    public void A_car_that_reaches_the_players_kinematic_car_is_reported_to_the_player(string pool)
    {
        using var r = World(kinematicBody: true);
        // The generators differ by pool name; the one for this pool supplies the template its
        // copies are made from.
        var templateHolder = r.Player.GetComponents<ParallaxObjectsgenerator>().First(g => g.ObjectPoolName == pool);
        bool oncoming = pool == EndlessRacerContent.TopPool;
        var turn = oncoming ? MathUtil.FromEuler(new Vector3(0, 180, 0)) : Quaternion.Identity;
        var car = r.Pool(pool).Spawn(templateHolder.ObjectsToSpawn[0], new Vector3(3, 0, 0), turn).gameObject;
        // The car is spawned straight from the pool and not by the generator, so the direction
        // flag that goes with the turn has to be set here.
        car.GetComponent<enemycarcontrol>()!.oposite = oncoming;
        // The car waits long enough for its body to fall asleep, then the player drives into it as the control does.
        r.FixedSteps(90);
        Assert.Equal(oncoming ? 180 : 0, car.transform.eulerAngles.Y, 1);
        var touches = r.Player.GetComponent<Touches>()!;
        // Moved by velocity and not by setting the position, so the physics carries the kinematic
        // body into the car.
        r.Player.GetComponent<Rigidbody2D>()!.velocity = new Vector2(3, 0);
        r.FixedSteps(20);
        // 20 steps are 0.4 s and 1.2 units, short of a car placed 3 units ahead, so no touch may
        // be reported yet. The next 40 bring the way to 3.6 units.
        Assert.Empty(touches.Tags);
        r.FixedSteps(40);
        Assert.Contains(EndlessRacerContent.TrafficTag, touches.Tags);
    }
}
