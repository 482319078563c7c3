/*
 * Measures the bytes that stepping a 2D physics scene allocates on the current thread, once for a
 * busy scene and once for a sleeping one. Each test builds its scene, steps it until first-time
 * allocations are over, and only then measures batches of 100 steps through Allocations.Fewest.
 * The busy scene deducts what the physics package reports as its own; the sleeping scene deducts
 * nothing.
 */
using System.Numerics;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class Physics2DAllocationTests
{
    [Fact]
    public void A_steady_scene_of_resting_and_moving_bodies_with_contacts_and_triggers_allocates_nothing_per_step()
    {
        using var t = PhysicsTestKit.Host();
        t.Ground2D();
        var zone = t.At("Zone", new Vector2(0, 1)).Box(new Vector2(30, 2));
        zone.isTrigger = true;
        zone.gameObject.Journal2D().Quiet = true;
        var bodies = new List<Rigidbody2D>();
        for (int i = 0; i < 60; i++)
        {
            // Integer division makes rows of twenty: i = 45 gives x = -5 and y = 0.5 + 2 = 2.5.
            var go = t.At("Body" + i, new Vector2(i % 20 - 10, 0.5f + i / 20));
            if (i % 2 == 0) go.Circle(0.45f); else go.Box(new Vector2(0.9f, 0.9f));
            go.Journal2D().Quiet = true;
            bodies.Add(go.Body2D());
        }
        // Balls that bounce for ever keep contacts beginning and ending.
        for (int i = 0; i < 3; i++)
        {
            var ball = t.At("Bouncer" + i, new Vector2(12 + i * 2, 3 + i));
            ball.Circle(0.3f).sharedMaterial = new PhysicsMaterial2D("Rubber", 0, 1);
            ball.Journal2D().Quiet = true;
            ball.Body2D();
        }
        var physics = t.Physics2D();
        // Made outside the measured code, so the query that fills it can be held to zero.
        var hits = new Collider2D[8];
        for (int i = 0; i < 200; i++) t.Step(PhysicsTestKit.Step);

        long engineOwn = Allocations.Fewest(() =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long package = physics.PackageAllocations;
            for (int i = 0; i < 100; i++)
            {
                physics.Step(PhysicsTestKit.Step);
                physics.Raycast(new Vector2(-15, 0.2f), Vector2.UnitX, 30, ~0);
                physics.OverlapPoint(new Vector2(0, 0.5f));
                physics.OverlapCircleNonAlloc(new Vector2(0, 0.5f), 1f, hits);
            }
            // What the thread allocated, less the growth of the package's own counter over the
            // same 100 rounds.
            return GC.GetAllocatedBytesForCurrentThread() - before - (physics.PackageAllocations - package);
        });

        // All of it is the package's own time-of-impact records of the awake pairs; the engine adds nothing.
        Assert.Equal(0, engineOwn);
        // Zero bytes would prove little if nothing touched, so the trigger and the bodies must
        // both have seen contacts that lasted.
        Assert.True(zone.GetComponent<Journal2D>()!.Stays > 0);
        Assert.True(bodies.Sum(b => b.GetComponent<Journal2D>()!.Stays) > 0);
        t.AssertNoErrors();
    }

    [Fact]
    public void A_settled_pile_with_a_trigger_over_it_allocates_nothing_at_all_per_step()
    {
        using var t = PhysicsTestKit.Host();
        t.Ground2D();
        var crates = new List<Rigidbody2D>();
        for (int i = 0; i < 30; i++)
        {
            var go = t.At("Crate" + i, new Vector2(i % 10 - 5, 0.5f + i / 10));
            if (i % 3 == 0) go.Circle(0.45f); else go.Box(new Vector2(0.9f, 0.9f));
            go.Journal2D().Quiet = true;
            crates.Add(go.Body2D());
        }
        var zone = t.At("Zone", new Vector2(0, 1)).Box(new Vector2(30, 4));
        zone.isTrigger = true;
        zone.gameObject.Journal2D().Quiet = true;
        // Every crate must be asleep before measuring, since awake pairs still cost the package
        // allocations and here the total has to be zero.
        Assert.True(t.StepUntil(() => crates.All(c => c.IsSleeping()), 600, PhysicsTestKit.Step), "the pile should come to rest");
        var physics = t.Physics2D();
        // The runtime's first calls of a path (its compiler, its type loader) may allocate on this thread.
        for (int i = 0; i < 200; i++) physics.Step(PhysicsTestKit.Step);

        Assert.Equal(0, Allocations.Fewest(() =>
        {
            for (int i = 0; i < 100; i++) physics.Step(PhysicsTestKit.Step);
        }));
    }
}
