/*
 * Drives GeneratorScript in a small scene with made-up rooms and objects, so that sizes and kinds
 * are known. Rig builds a camera, the two pools and a player whose control is disabled. Tests then
 * move the player by hand with MoveTo and run FixedSteps, after which the generator's lists show
 * what was added ahead and removed behind. Distances are measured against the generator's own
 * screen width. The choices are random, so the tests check ranges and limits, not exact places.
 */
using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Games.Casual.Endless;

namespace Ovoleta.Tests.Games.Casual.Endless;

/// <summary>The world ahead of the runner: rooms end to end, objects at random gaps, the pools behind both.</summary>
public class GeneratorTests
{
    /// <summary>
    /// The X scale of the child named floor is the only width such a room is given, so the name
    /// must stay as it is.
    /// </summary>
    private static ObjectTemplate Room(string name, float width) => new(name, go =>
    {
        var floor = go.Host.CreateObject("floor", go.transform);
        floor.transform.localScale = new Vector3(width, 1, 1);
    });

    private static ObjectTemplate Thing(string name, string tag = "Untagged") => new(name, go =>
    {
        go.name = name;
        go.tag = tag;
    });

    /// <summary>
    /// Each test makes its own rig, so pools, lists and counters start fresh. The constructor has
    /// already run one step when a test gets it.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public readonly TestHost Test = new(start: false);
        public GeneratorScript Gen = null!;
        public TwoDEndlessPlayerControl Player = null!;

        public Rig(int step = 0, params ObjectTemplate[] things)
        {
            Test.Host.Start(new[] { new DelegateScene("Endless Flyer", b =>
            {
                b.Create<Camera>("Main Camera").tag = "MainCamera";
                b.Host.Pools.Create("Rooms");
                b.Host.Pools.Create("Pickups");
                var go = b.Create("Player");
                go.tag = "Player";
                Player = go.AddComponent<TwoDEndlessPlayerControl>();
                Player.DistanceStep = step;
                // Only its speed step is read here: the control itself stays still, so the step stays as set.
                Player.enabled = false;
                Gen = go.AddComponent<GeneratorScript>();
                // The templates are added right after the component and before the first step, so
                // the generator has rooms and objects to choose from when it first runs.
                Gen.availableRooms.AddRange(new[] { Room("RoomA", 8), Room("RoomB", 12), Room("RoomC", 20) });
                // With no arguments the params array is empty, not null, and the two plain objects
                // are used.
                Gen.availableObjects.AddRange(things.Length > 0 ? things : new[] { Thing("Coin"), Thing("Laser") });
            }) });
            Test.Step();
        }

        /// <summary>
        /// Frames exactly as long as a fixed step, so that the counts of rooms per step can be
        /// compared one call at a time.
        /// </summary>
        public void FixedSteps(int n) => Test.Steps(n, Test.Host.Time.fixedDeltaTime);

        /// <summary>
        /// Sets Y and Z to 0 as well; only X matters to these tests.
        /// </summary>
        public void MoveTo(float x) => Gen.transform.position = new Vector3(x, 0, 0);

        public float Width => Gen.screenWidthInPoints;

        public void Dispose() => Test.Dispose();
    }

    private static (float start, float end) Span(GameObject room)
    {
        float w = GeneratorScript.WidthOf(room);
        return (room.transform.position.X - w / 2, room.transform.position.X + w / 2);
    }

    [Fact]
    public void Rooms_grow_one_a_step_until_one_starts_a_screen_ahead_and_join_without_gaps()
    {
        using var r = new Rig();
        // The product is 15 units, the screen width that the limits ahead and behind are measured
        // with.
        Assert.Equal(2 * 5f * 1.5f, r.Width, 3);
        int before = r.Gen.currentRooms.Count;
        var counts = new List<int>();
        // Twelve steps are more than enough: even with only the narrowest rooms, 8 wide, the
        // starts are 0, 8 and 16, and 16 already lies beyond 15.
        for (int i = 0; i < 12; i++)
        {
            r.FixedSteps(1);
            counts.Add(r.Gen.currentRooms.Count);
        }
        // One room a step while none starts beyond the screen width ahead, then none.
        for (int i = 1; i < counts.Count; i++) Assert.InRange(counts[i] - counts[i - 1], 0, 1);
        Assert.Contains(r.Gen.currentRooms, room => Span(room).start > r.Width);
        var spans = r.Gen.currentRooms.Select(Span).OrderBy(s => s.start).ToList();
        // The chain starts at X 0, so the gap check that follows covers everything from there on.
        Assert.Equal(0, spans[0].start, 3);
        for (int i = 1; i < spans.Count; i++) Assert.Equal(spans[i - 1].end, spans[i].start, 3);
        Assert.Equal(counts[^1], r.Gen.currentRooms.Count);
        Assert.True(counts[^1] > before);
    }

    [Fact]
    public void Rooms_far_behind_are_destroyed_and_the_pool_forgets_them()
    {
        using var r = new Rig();
        r.FixedSteps(20);
        var first = r.Gen.currentRooms.OrderBy(room => room.transform.position.X).First();
        // Puts the room's end half a unit more than a screen behind. A first room from 0 to 8
        // sends the runner to 23.5, and 23.5 - 15 = 8.5 lies past its end.
        r.MoveTo(Span(first).end + r.Width + 0.5f);
        r.FixedSteps(2);
        Assert.DoesNotContain(first, r.Gen.currentRooms);
        // Rooms are destroyed rather than kept for reuse, so the pool must drop its record of them
        // too. Objects, in contrast, go back to their pool.
        Assert.True(first.IsBeingDestroyed);
        Assert.False(r.Test.Host.Pools["Rooms"]!.IsSpawned(first));
        // The world still reaches a screen ahead of the runner.
        r.FixedSteps(20);
        Assert.Contains(r.Gen.currentRooms, room => Span(room).start > r.Gen.transform.position.X + r.Width);
    }

    [Fact]
    public void Objects_come_at_their_gaps_heights_and_angles_up_to_a_screen_ahead()
    {
        using var r = new Rig(step: 1);
        // The runner goes from 0 to 99.5 in steps of half a unit, short enough for the generator
        // to keep up both ahead and behind.
        for (int i = 0; i < 200; i++)
        {
            r.MoveTo(i * 0.5f);
            r.FixedSteps(1);
        }
        var xs = r.Gen.objects.Select(o => o.transform.position.X).OrderBy(x => x).ToList();
        Assert.True(xs.Count >= 3);
        // Neighbours lie 5 to 10 units apart; the thousandth on either side only allows for float
        // rounding.
        for (int i = 1; i < xs.Count; i++) Assert.InRange(xs[i] - xs[i - 1], 5f - 1e-3f, 10f + 1e-3f);
        Assert.All(r.Gen.objects, o =>
        {
            Assert.InRange(o.transform.position.Y, -1.4f, 1.4f);
            var q = o.transform.rotation;
            // Turns a rotation about Z back into degrees. For 45 degrees Z is about 0.383 and W
            // about 0.924, and twice their arctangent is 45 again.
            float degrees = 2 * MathF.Atan2(q.Z, q.W) * 180 / MathF.PI;
            Assert.InRange(degrees, -45.01f, 45.01f);
            // Nothing kept that lies more than a screen behind the runner.
            Assert.True(o.transform.position.X >= r.Gen.transform.position.X - r.Width);
        });
        // The furthest object is at least a screen ahead and at most one largest gap beyond that,
        // with half a unit to spare. With the runner at 99.5 this means 114.5 to 125.
        Assert.InRange(xs[^1], r.Gen.transform.position.X + r.Width, r.Gen.transform.position.X + r.Width + 10.5f);
    }

    /// <summary>
    /// The pair 2 and 3 against 2 and 2 marks the border: two slow-downs already made still allow
    /// another, three do not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(2, 3, false)]
    [InlineData(2, 2, true)]
    public void The_last_template_is_held_back_at_step_zero_and_after_more_than_two_slow_downs(int step, int slowDowns, bool seen)
    {
        using var r = new Rig(step, Thing("Coin"), Thing("Boost"), Thing("SlowDownEffect"));
        // Set after the rig's first step, so that whatever that step counted is replaced by the
        // number under test.
        r.Gen.SlowDownSpawned = slowDowns;
        int slowDownsMade = 0;
        for (int i = 0; i < 400; i++)
        {
            // The runner covers nearly 600 units. With gaps of at most 10 that is about 60 objects
            // or more, which gives a random choice many chances to pick the last template.
            r.MoveTo(i * 1.5f);
            int had = r.Gen.SlowDownSpawned;
            r.FixedSteps(1);
            // Only the change during the step is added, so the preset 2 or 3 is not taken for
            // slow-downs made here.
            slowDownsMade += r.Gen.SlowDownSpawned - had;
            if (slowDownsMade > 0) break;
        }
        Assert.Equal(seen, slowDownsMade > 0);
    }

    [Fact]
    public void Objects_queued_together_all_go_back_to_the_pool_in_one_step_and_a_swarm_gets_its_bees_back()
    {
        var swarm = new ObjectTemplate("Bees", go =>
        {
            go.name = "Bees";
            go.tag = GeneratorScript.BirdsTag;
            var s = go.AddComponent<LaserScript>();
            s.Acornix = true;
            s.Bees.Add(go.Host.CreateObject("Bee", go.transform).transform);
        });
        // Step 1 is needed, because step zero holds back the last template and the swarm, being
        // the only one, is also the last.
        using var r = new Rig(1, swarm);
        r.FixedSteps(6);
        var pool = r.Test.Host.Pools["Pickups"]!;
        var queued = r.Gen.objects.Take(2).ToList();
        Assert.Equal(2, queued.Count);
        // Switches the single bee off, as a swarm that has lost it would be when it goes back.
        foreach (var bee in queued) bee.transform.GetChild(0).gameObject.SetActive(false);
        // Two are queued at once, so a removal that handled one entry a step, or skipped one while
        // shortening the list, would fail after the single step below.
        r.Gen.objectsToRemove.AddRange(queued);
        r.FixedSteps(1);
        Assert.All(queued, o => Assert.False(pool.IsSpawned(o)));
        Assert.Empty(r.Gen.objectsToRemove);
        // Taken from the pool again, the swarm is whole.
        for (int i = 0; i < 60 && !queued.Any(pool.IsSpawned); i++)
        {
            // Moving on makes the generator ask for new objects until the pool hands out one of
            // the two again.
            r.MoveTo(r.Gen.transform.position.X + 3);
            r.FixedSteps(1);
        }
        // First throws when neither came back within the 60 tries, so the test cannot pass without
        // a reused swarm.
        var again = queued.First(pool.IsSpawned);
        Assert.True(again.transform.GetChild(0).gameObject.activeSelf);
    }
}
