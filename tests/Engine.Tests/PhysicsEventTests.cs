/*
 * Tests which calls the physics world makes on objects when their colliders meet, part or vanish.
 * Each test builds its own host, has Journal append lines such as "Gate:TriggerEnter Ball"
 * (listener, call, other object) to one shared list, runs fixed steps and then examines that list.
 * Line order is part of what is tested: the object that joined the world first hears first, so the
 * order in which a test creates its objects matters.
 */
using System.Numerics;
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class PhysicsEventTests
{
    /// <summary>
    /// The ball covers 10 units in 100 steps of 0.02 s, from x = -4 to 6, so it enters and leaves
    /// within the run. Both threading modes must give the same order of lines.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ball_through_a_trigger_reports_enter_stays_and_exit_once_each_to_both_and_is_not_stopped(bool multiThreaded)
    {
        using var t = PhysicsTestKit.Host();
        t.Physics().multiThreaded = multiThreaded;
        var lines = new List<string>();
        var gate = t.StaticBox("Gate", Vector3.Zero, new Vector3(2));
        gate.isTrigger = true;
        gate.gameObject.Journal(lines);
        var ball = t.Ball("Ball", new Vector3(-4, 0, 0));
        ball.useGravity = false;
        ball.velocity = new Vector3(5, 0, 0);
        ball.gameObject.Journal(lines);

        t.Steps(100, PhysicsTestKit.Step);

        // The gate joined the world first, so within a step it hears first.
        Assert.Equal(["Gate:TriggerEnter Ball", "Ball:TriggerEnter Gate"], lines.Take(2));
        Assert.Equal(["Gate:TriggerExit Ball", "Ball:TriggerExit Gate"], lines.TakeLast(2));
        // Without the two enter and two exit lines, two lines per step remain, Gate's before
        // Ball's; hence the halved count and the even and odd checks.
        var stays = lines.Skip(2).SkipLast(2).ToList();
        // Overlapping while the centre is within 1.5 of the gate's: 3 units at 5 a second, 30 steps.
        Assert.InRange(stays.Count / 2, 28, 30);
        Assert.All(stays.Where((_, i) => i % 2 == 0), l => Assert.Equal("Gate:TriggerStay Ball", l));
        Assert.All(stays.Where((_, i) => i % 2 == 1), l => Assert.Equal("Ball:TriggerStay Gate", l));
        Assert.Equal(5f, ball.velocity.X, 4);
        Assert.True(ball.transform.position.X > 5f);
    }

    public static TheoryData<string, string[]> Contacts => new()
    {
        { "bounces off a wall", ["Ball:CollisionEnter Wall", "Wall:CollisionEnter Ball", "Ball:CollisionExit Wall", "Wall:CollisionExit Ball"] },
        // Resting bodies are not tested by the world, but their contact goes on while they sleep.
        { "comes to rest on the wall", ["Ball:CollisionEnter Wall", "Wall:CollisionEnter Ball"] },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void A_contact_reports_enter_and_exit_once_to_both_objects(string scene, string[] expected)
    {
        using var t = PhysicsTestKit.Host();
        var lines = new List<string>();
        // Created before the wall but journaled after it. The expected lines put Ball first, so
        // the order follows joining the world, not attaching journals.
        var ball = t.Ball("Ball", new Vector3(0, 0.5f, 0));
        if (scene == "bounces off a wall")
        {
            t.StaticBox("Wall", new Vector3(3, 0.5f, 0), new Vector3(1, 4, 4)).gameObject.Journal(lines);
            ball.useGravity = false;
            ball.velocity = new Vector3(5, 0, 0);
            // The wall's face is at x = 2.5, so a ball of radius 0.5 meets it at x = 2, after
            // about 20 steps. Full bounciness must then return more than 4 of its 5 units of
            // speed.
            ball.GetComponent<SphereCollider>()!.material = new PhysicsMaterial("Rubber", bounciness: 1f);
        }
        else
        {
            // The slab's top is at y = 0; the ball is raised to 2 so that it falls onto it instead
            // of starting in contact.
            t.StaticBox("Wall", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10)).gameObject.Journal(lines);
            ball.transform.position = new Vector3(0, 2, 0);
        }
        ball.gameObject.Journal(lines);

        t.Steps(200, PhysicsTestKit.Step);

        Assert.Equal(expected, lines);
        if (scene == "bounces off a wall") Assert.True(ball.velocity.X < -4f, $"velocity {ball.velocity}");
        else Assert.True(ball.IsSleeping());
    }

    public static TheoryData<string> Departures => new()
    {
        "Destroy", "DestroyImmediate", "SetActive(false)", "collider disabled", "destroyed by the floor's enter call", "trigger destroyed while the crate is in it",
    };

    [Theory]
    [MemberData(nameof(Departures))]
    public void An_object_that_leaves_mid_contact_hears_nothing_more_and_its_partner_hears_no_exit(string departure)
    {
        using var t = PhysicsTestKit.Host();
        var lines = new List<string>();
        var floor = t.Floor().gameObject.Journal(lines);
        var zone = t.StaticBox("Zone", new Vector3(0, 0.5f, 0), new Vector3(3));
        zone.isTrigger = true;
        zone.gameObject.Journal(lines);
        var crate = t.Box("Crate", new Vector3(0, 1, 0));
        crate.gameObject.Journal(lines);
        // Here the crate goes in the middle of a step's calls, before its own enter call. The
        // other departures happen between frames, in the switch below, which therefore has no case
        // for this one.
        if (departure == "destroyed by the floor's enter call") floor.OnEnter = other => t.Host.DestroyImmediate(other.gameObject);
        t.Steps(60, PhysicsTestKit.Step);

        switch (departure)
        {
            case "Destroy": t.Host.Destroy(crate.gameObject); break;
            case "DestroyImmediate": t.Host.DestroyImmediate(crate.gameObject); break;
            case "SetActive(false)": crate.gameObject.SetActive(false); break;
            case "collider disabled": crate.GetComponent<BoxCollider>()!.enabled = false; break;
            case "trigger destroyed while the crate is in it": t.Host.Destroy(zone.gameObject); break;
        }
        // A frame without a fixed step, in which a destroy at the end of the frame is carried out.
        t.Step(0);
        int mark = lines.Count;
        t.Steps(60, PhysicsTestKit.Step);

        t.AssertNoErrors();
        if (departure == "destroyed by the floor's enter call")
        {
            // The floor joined the world first, so it heard of the contact first and took the crate away.
            Assert.DoesNotContain(lines, l => l.StartsWith("Crate:CollisionEnter", StringComparison.Ordinal));
            Assert.Contains("Floor:CollisionEnter Crate", lines);
        }
        else
        {
            // Contact and overlap must have been under way before the departure, or an empty tail
            // would prove nothing.
            Assert.Contains("Floor:CollisionEnter Crate", lines.Take(mark));
            Assert.Contains("Zone:TriggerStay Crate", lines.Take(mark));
            Assert.Empty(lines.Skip(mark));
        }
        // The ray passes through the trigger zone and shows what the world still holds: the crate
        // if it stayed, otherwise the floor beneath.
        bool stillThere = t.Physics().Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var h);
        Assert.True(stillThere);
        Assert.Equal(departure == "trigger destroyed while the crate is in it" ? "Crate" : "Floor", h.collider.name);
    }

    public static TheoryData<bool, bool> Layers => new() { { true, false }, { false, true } };

    [Theory]
    [MemberData(nameof(Layers))]
    public void Layers_that_ignore_each_other_pass_through_without_contact_calls(bool ignore, bool rests)
    {
        using var t = PhysicsTestKit.Host();
        var lines = new List<string>();
        t.Floor().gameObject.layer = 9;
        var crate = t.Box("Crate", new Vector3(0, 1, 0));
        crate.gameObject.layer = 12;
        crate.gameObject.Journal(lines);
        // Ignored as (12, 9) but undone and read as (9, 12), so the pair has no order. The layers
        // were set after the colliders were made, and must still count.
        t.Physics().IgnoreLayerCollision(12, 9);
        if (!ignore) t.Physics().IgnoreLayerCollision(9, 12, false);

        t.Steps(50, PhysicsTestKit.Step);

        Assert.Equal(ignore, t.Physics().GetIgnoreLayerCollision(9, 12));
        Assert.Equal(rests, crate.transform.position.Y > 0.4f);
        Assert.Equal(rests ? ["Crate:CollisionEnter Floor"] : [], lines);
    }
}
