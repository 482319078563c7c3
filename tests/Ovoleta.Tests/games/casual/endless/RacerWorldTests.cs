/*
 * Checks which cars, police and scenery the endless racer has on the road while a player is moved
 * by hand. World builds a camera and the game's content into a RacerRig, Drive shifts the player
 * and runs one fixed step at a time, and Live and Made then read the children of a pool. A test
 * keeps its own clock and passes it by reference, so the weave goes on smoothly over several Drive
 * calls.
 */
using System.Numerics;
using Engine;
using Ovoleta.Games.Casual.Endless;

namespace Ovoleta.Tests.Games.Casual.Endless;

/// <summary>The racer's whole world around a player car driven by hand at the first step's speeds.</summary>
public class RacerWorldTests
{
    private static RacerRig World(bool started = true) => new((b, p) =>
    {
        var cam = b.Create<Camera>("Main Camera");
        cam.tag = "MainCamera";
        (cam.orthographic, cam.orthographicSize) = (true, EndlessRacerContent.ViewSize);
        EndlessRacerContent.Build(b, p);
    }, started);

    /// <summary>Drives on at 3 units a second, weaving across both lanes.</summary>
    private static void Drive(RacerRig r, float seconds, ref float clock)
    {
        // A fraction left by the division still gets a step, so the drive is never shorter than
        // asked.
        for (int i = 0; i < seconds / r.Fixed; i++)
        {
            clock += r.Fixed;
            var p = r.Player.transform.position;
            // Height comes from the clock alone: it swings between -1.0 and 2.2, and one full
            // weave takes 2π / 1.3, about 4.8 seconds. A clock set back to zero between calls
            // would make the car jump.
            r.Player.transform.position = new Vector3(p.X + 3 * r.Fixed, 0.6f + 1.6f * MathF.Sin(clock * 1.3f), 0);
            r.FixedSteps(1);
        }
    }

    /// <summary>
    /// A pool's children include copies waiting for use, so IsSpawned picks out those on the road.
    /// The list is a snapshot and doesn't follow later steps.
    /// </summary>
    private static List<GameObject> Live(RacerRig r, string pool) =>
        r.Pool(pool).transform.Children.Select(c => c.gameObject).Where(r.Pool(pool).IsSpawned).ToList();

    /// <summary>
    /// Counts waiting and spawned copies alike, so taking one out or putting it back leaves the
    /// number as it was.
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
        // Stops at the first siren, so the lanes and scenery below are judged at that moment,
        // after at most 60 driven seconds.
        for (int s = 0; s < 60 && !sirenSeen; s++)
        {
            Drive(r, 1, ref clock);
            sirenSeen = Live(r, EndlessRacerContent.PolicePool).Any(p => p.GetComponent<PoliceControl>()!.SireneOn);
        }
        Assert.True(sirenSeen, "no police car turned its siren on in a minute of weaving");
        var top = Live(r, EndlessRacerContent.TopPool);
        var bottom = Live(r, EndlessRacerContent.BottomPool);
        // Assert.All passes on an empty list, so both lanes must first be shown to hold cars.
        Assert.NotEmpty(top);
        Assert.NotEmpty(bottom);
        Assert.All(top, c => Assert.True(c.transform.position.Y > EndlessRacerContent.CentreLine && c.GetComponent<ParallaxScroll>()!.moveoposite));
        Assert.All(bottom, c => Assert.True(c.transform.position.Y < EndlessRacerContent.CentreLine && !c.GetComponent<ParallaxScroll>()!.moveoposite));
        Assert.All(top.Concat(bottom), c => Assert.Equal(EndlessRacerContent.TrafficTag, c.tag));
        var scenery = Live(r, EndlessRacerContent.SceneryPool);
        Assert.Contains(scenery, s => s.transform.position.Y > EndlessRacerContent.RoadTop);
        Assert.Contains(scenery, s => s.transform.position.Y < EndlessRacerContent.RoadBottom);
        Assert.All(scenery, s => Assert.False(s.transform.position.Y is > EndlessRacerContent.RoadBottom and < EndlessRacerContent.RoadTop));
    }

    [Fact]
    public void The_traffic_and_the_scenery_come_from_copies_made_up_front_and_driving_makes_none()
    {
        using var r = World();
        float clock = 0;
        string[] pools = [EndlessRacerContent.TopPool, EndlessRacerContent.BottomPool, EndlessRacerContent.PolicePool, EndlessRacerContent.SceneryPool];
        var made = pools.Select(p => Made(r, p)).ToList();
        // Two minutes at 3 units a second cover 360 units, enough for spawned objects to fall
        // behind and be used again.
        Drive(r, 120, ref clock);
        Assert.Equal(made, pools.Select(p => Made(r, p)).ToList());
        // Everything far behind has gone back.
        float x = r.Player.transform.position.X;
        foreach (var pool in pools) Assert.All(Live(r, pool), o => Assert.True(o.transform.position.X > x - 18.1f));
    }
}
