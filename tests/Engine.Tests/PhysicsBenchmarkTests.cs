using System.Numerics;
using Engine.Headless;
using Engine.Tests.Fixtures;
using Xunit.Abstractions;

namespace Engine.Tests;

/// <summary>
/// A crowd of small boxes falling onto a floor, as a shower of pieces would: it must settle on the floor,
/// and the cost of a fixed step is written to the test output (it is measured, not judged).
/// </summary>
public class PhysicsBenchmarkTests(ITestOutputHelper output)
{
    private const int Boxes = 300;

    private static (TestHost host, List<Rigidbody> boxes) Pile(bool multiThreaded)
    {
        var t = World(multiThreaded);
        return (t, Crowd(t, t.Host.Random));
    }

    private static TestHost World(bool multiThreaded)
    {
        var t = PhysicsTestKit.Host();
        t.Physics().multiThreaded = multiThreaded;
        t.Floor();
        return t;
    }

    /// <summary>The boxes of a pile, turned by draws from <paramref name="random"/>.</summary>
    private static List<Rigidbody> Crowd(TestHost t, RandomSource random)
    {
        var boxes = new List<Rigidbody>();
        for (int i = 0; i < Boxes; i++)
        {
            // Ten by ten columns, three layers high, a little askew so that they tumble.
            var at = new Vector3(i % 10 * 0.8f - 3.6f, 1 + i / 100 * 0.8f, i / 10 % 10 * 0.8f - 3.6f);
            var box = t.Box("Box" + i, at, size: 0.4f, mass: 0.2f);
            box.rotation = Quaternion.CreateFromYawPitchRoll(random.Range(0f, 1f), random.Range(0f, 1f), 0);
            boxes.Add(box);
        }
        return boxes;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Three_hundred_boxes_fall_onto_a_floor_and_settle_on_it(bool multiThreaded)
    {
        var (t, boxes) = Pile(multiThreaded);
        using var _ = t;
        var costs = new List<double>();

        for (int i = 0; i < 250; i++)
        {
            t.Step(PhysicsTestKit.Step);
            costs.Add(t.Physics().LastStepCost);
        }

        costs.Sort();
        output.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{Boxes} boxes, {(multiThreaded ? "multi" : "single")}-threaded: median {costs[costs.Count / 2] * 1000:F3} ms, " +
            $"90th percentile {costs[costs.Count * 9 / 10] * 1000:F3} ms, worst {costs[^1] * 1000:F3} ms per fixed step"));
        Assert.All(boxes, b => Assert.InRange(b.transform.position.Y, 0.15f, 3f));

        // A pile touching all round is one island: one box still rocking keeps all of it awake, and on
        // several threads the order of the contacts (and so how long the last box rocks) varies from run to
        // run. It must come to rest, not necessarily by the fifth second.
        int steps = 250;
        while (boxes.Count(b => b.IsSleeping()) <= Boxes / 2 && steps < 1000)
        {
            t.Step(PhysicsTestKit.Step);
            steps++;
        }
        Assert.True(boxes.Count(b => b.IsSleeping()) > Boxes / 2, "most of the pile should be at rest within twenty seconds");
        Assert.All(boxes, b => Assert.InRange(b.transform.position.Y, 0.15f, 3f));
        t.AssertNoErrors();
    }

    [Fact]
    public void The_same_pile_played_twice_on_one_thread_ends_in_exactly_the_same_place()
    {
        var (first, a) = Pile(false);
        var (second, b) = Pile(false);
        using (first)
        using (second)
        {
            first.Steps(120, PhysicsTestKit.Step);
            second.Steps(120, PhysicsTestKit.Step);

            Assert.Equal(a.Select(r => r.transform.position), b.Select(r => r.transform.position));
            Assert.Equal(a.Select(r => r.transform.rotation), b.Select(r => r.transform.rotation));
        }
    }

    [Fact]
    public void A_pile_ends_in_the_same_place_in_a_world_that_held_another_pile_before()
    {
        using var fresh = World(false);
        using var used = World(false);
        var a = Crowd(fresh, new RandomSource(7));
        // The earlier pile's contacts come and go in the world's books before the second pile lands.
        var earlier = Crowd(used, new RandomSource(3));
        used.Steps(90, PhysicsTestKit.Step);
        foreach (var r in earlier) used.Host.Destroy(r.gameObject);
        used.Step(PhysicsTestKit.Step);
        var b = Crowd(used, new RandomSource(7));
        fresh.Steps(120, PhysicsTestKit.Step);
        used.Steps(120, PhysicsTestKit.Step);

        Assert.Equal(a.Select(r => r.transform.position), b.Select(r => r.transform.position));
        Assert.Equal(a.Select(r => r.transform.rotation), b.Select(r => r.transform.rotation));
    }
}
