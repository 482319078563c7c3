/*
 * Checks which contact calls 2D colliders give when bodies meet, rest, bounce, pass through
 * triggers or are removed, and what figures those calls carry. A test builds a fresh host, places
 * objects with the helpers, lets a set velocity or gravity move them for some fixed steps, then
 * compares the outcome. Journals sharing one list of lines show the order of calls across objects,
 * so the order in which objects are created matters to the expected lists. Ground and Faller turn
 * the names in the theory data into shapes of known height, which lets one set of assertions serve
 * every pairing.
 */
using System.Numerics;
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class Physics2DContactTests
{
    private const float Step = PhysicsTestKit.Step;

    /// <summary>A ground of the named kind whose top is at y = 0 under x = 0.</summary>
    private static Collider2D Ground(TestHost t, string kind)
    {
        var go = t.At("Ground", Vector2.Zero);
        switch (kind)
        {
            case "box":
                // The box is 1 high, so its centre must lie half a unit down to bring the top to y
                // = 0; the circle below goes down by its radius of 2 for the same reason.
                go.transform.position = new Vector3(0, -0.5f, 0);
                return go.Box(new Vector2(10, 1));
            case "circle":
                go.transform.position = new Vector3(0, -2, 0);
                return go.Circle(2);
            case "polygon":
                // Hollowed underneath, so that it is cut into convex pieces.
                var p = go.AddComponent<PolygonCollider2D>();
                // The notch in the underside rises to y = -0.4 at x = 0, which makes the outline
                // concave; the top stays one flat edge from x = -3 to 3.
                p.points = [new(-3, -1), new(-0.5f, -1), new(0, -0.4f), new(0.5f, -1), new(3, -1), new(3, 0), new(-3, 0)];
                return p;
            case "scaled box child":
                // A child of a scaled, turned parent: the box is 4 × 1 in the end, its top at y = 0.
                go.transform.localScale = new Vector3(2, 0.5f, 1);
                // The child bears the collider and will bear the journal, so it too must be named
                // "Ground" for the expected lines to match.
                var child = t.Host.CreateObject("Ground");
                child.transform.SetParent(go.transform, false);
                // Parent scale applies to offset and size alike: -1 × 0.5 puts the centre at y =
                // -0.5, and 2 × 2 becomes 4 × 1, so the top is at 0.
                child.transform.localPosition = new Vector3(0, -1, 0);
                return child.Box(new Vector2(2, 2));
            default:
                // Any kind not listed above ends up here, a misspelt one included. The middle
                // point lies right under the faller, so a landing on the joint of two segments
                // must still give the expected number of points.
                var e = go.AddComponent<EdgeCollider2D>();
                e.points = [new(-3, 0), new(0, 0), new(3, 0)];
                return e;
        }
    }

    /// <summary>
    /// Each shape reaches 0.5 below its object's position, so whatever the kind, the body rests
    /// with its position near y = 0.5.
    /// </summary>
    private static Collider2D Faller(GameObject go, string kind)
    {
        switch (kind)
        {
            case "box": return go.Box(new Vector2(1, 1));
            case "polygon":
                var p = go.AddComponent<PolygonCollider2D>();
                p.points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0, 0.5f)];
                return p;
            default: return go.Circle(0.5f);
        }
    }

    /// <summary>
    /// The number is the count of contact points expected: a flat base on a flat top touches at its
    /// two corners, while a circle on either side leaves one point.
    /// </summary>
    public static TheoryData<string, string, int> Kinds => new()
    {
        { "circle", "box", 1 },
        { "circle", "circle", 1 },
        { "circle", "polygon", 1 },
        { "circle", "edge", 1 },
        { "circle", "scaled box child", 1 },
        { "box", "box", 2 },
        { "polygon", "edge", 2 },
        { "box", "circle", 1 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_of_collider_reports_its_contact_points_normals_and_the_speed_they_met_at(string faller, string ground, int points)
    {
        using var t = PhysicsTestKit.Host();
        var lines = new List<string>();
        var floor = Ground(t, ground);
        // Added before the faller exists, so that the ground comes first in the world and its line
        // is expected first.
        var floorJournal = floor.gameObject.Journal2D(lines);
        var go = t.At("Faller", new Vector2(0, 1.5f));
        Faller(go, faller);
        var rb = go.Body2D(gravity: false);
        rb.velocity = new Vector2(0, -5);
        var journal = go.Journal2D(lines);

        // The gap is 1 unit (1.5 less the 0.5 below the position), crossed at 5 a second in 0.2 s,
        // or about 10 steps of 0.02 s. The other 20 leave room for the more than 10 stays asked
        // for below.
        t.Steps(30, Step);

        Assert.Equal(["Ground:CollisionEnter2D Faller", "Faller:CollisionEnter2D Ground"], lines);
        // Met at 5 units a second; each side hears the other's velocity less its own.
        Assert.Equal(new Vector2(0, 5), journal.EnterVelocity);
        Assert.Equal(new Vector2(0, -5), floorJournal.EnterVelocity);
        Assert.Equal(points, journal.Points.Length);
        foreach (var p in journal.Points)
        {
            Assert.Equal(0f, p.point.Y, 1);
            // The corners of the box and the triangle lie at x = ±0.5; the extra 0.05 is
            // tolerance.
            Assert.InRange(p.point.X, -0.55f, 0.55f);
            Assert.Equal(0f, p.normal.X, 2);
            Assert.Equal(1f, p.normal.Y, 2);
            // Seen from the faller, collider is the other side and otherCollider its own, and the
            // normal points from the ground towards the faller. The ground's journal therefore
            // gets the same normal turned round.
            Assert.Same(floor, p.collider);
            Assert.Same(go.GetComponent<Collider2D>(), p.otherCollider);
        }
        Assert.All(floorJournal.Points, p => Assert.Equal(-1f, p.normal.Y, 2));
        Assert.True(journal.Stays > 10, "resting on the ground is reported at every step");
        Assert.InRange(rb.position.Y, 0.4f, 0.6f);
        t.AssertNoErrors();
    }

    [Fact]
    public void A_bouncing_ball_reports_enter_and_exit_once_to_both_and_leaves_as_fast_as_it_came()
    {
        using var t = PhysicsTestKit.Host();
        var lines = new List<string>();
        Ground(t, "box").gameObject.Journal2D(lines);
        var go = t.At("Ball", new Vector2(0, 2));
        // The last argument is the bounce: 1 gives back the full speed, and with gravity off
        // nothing else changes it, so -5 must come back as +5.
        go.Circle().sharedMaterial = new PhysicsMaterial2D("Rubber", 0f, 1f);
        var rb = go.Body2D(gravity: false);
        rb.velocity = new Vector2(0, -5);
        go.Journal2D(lines);

        // The ball has 1.5 units to fall, about 15 steps, so 40 steps cover both the landing and
        // the exit.
        t.Steps(40, Step);

        Assert.Equal(["Ground:CollisionEnter2D Ball", "Ball:CollisionEnter2D Ground", "Ground:CollisionExit2D Ball", "Ball:CollisionExit2D Ground"], lines);
        Assert.Equal(5f, rb.velocity.Y, 1);
    }

    /// <summary>
    /// The tests below read these texts by how they begin, so a reworded entry can silently change
    /// the set-up it stands for.
    /// </summary>
    public static TheoryData<string> Crossings => new() { "static trigger, dynamic ball", "trigger ball, static box", "kinematic trigger, dynamic ball" };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void A_ball_through_a_trigger_reports_enter_stays_and_exit_to_both_in_join_order_and_is_not_stopped(string setting)
    {
        using var t = PhysicsTestKit.Host();
        var lines = new List<string>();
        var zone = t.At("Zone", Vector2.Zero);
        var box = zone.Box(new Vector2(2, 2));
        if (setting.StartsWith("kinematic", StringComparison.Ordinal)) zone.Body2D().isKinematic = true;
        zone.Journal2D(lines);
        var go = t.At("Ball", new Vector2(-4, 0));
        var ball = go.Circle(0.5f);
        // Exactly one of the two is made a trigger, which is enough for the pair to report trigger
        // calls and not collide.
        if (setting.StartsWith("trigger ball", StringComparison.Ordinal)) ball.isTrigger = true; else box.isTrigger = true;
        var rb = go.Body2D(gravity: false);
        rb.velocity = new Vector2(5, 0);
        go.Journal2D(lines);

        // The ball goes 0.1 a step from x = -4: it enters near -1.5 after 25 steps, leaves near
        // 1.5 after 55 and ends near x = 6.
        t.Steps(100, Step);

        // The zone joined the world first, so within a step it hears first.
        Assert.Equal(["Zone:TriggerEnter2D Ball", "Ball:TriggerEnter2D Zone"], lines.Take(2));
        Assert.Equal(["Zone:TriggerExit2D Ball", "Ball:TriggerExit2D Zone"], lines.TakeLast(2));
        // With the enter and exit pairs cut off, two stay lines remain for each step, hence the
        // halved count. The zone's lines must fall on the even places.
        var stays = lines.Skip(2).SkipLast(2).ToList();
        // Overlapping while the centre is within 1.5 of the zone's: 3 units at 5 a second, 30 steps.
        Assert.InRange(stays.Count / 2, 28, 31);
        Assert.All(stays.Where((_, i) => i % 2 == 0), l => Assert.Equal("Zone:TriggerStay2D Ball", l));
        Assert.Equal(5f, rb.velocity.X, 4);
        Assert.True(rb.position.X > 5f);
    }

    [Fact]
    public void Colliders_of_a_child_and_of_the_body_make_one_body_and_both_objects_hear_the_child_contact()
    {
        using var t = PhysicsTestKit.Host();
        var lines = new List<string>();
        Ground(t, "box");
        var cart = t.At("Cart", new Vector2(0, 2));
        cart.Box(new Vector2(2, 0.5f));
        var wheel = t.Host.CreateObject("Wheel");
        wheel.transform.SetParent(cart.transform, false);
        // The wheel's lowest point is 0.75 below the cart's position and the cart box's only 0.25,
        // so the wheel must land first. Its offset of 0.8 to the side is what makes the cart tip.
        wheel.transform.localPosition = new Vector3(0.8f, -0.5f, 0);
        wheel.Circle(0.25f);
        // The body is added after both colliders, so it has to take in those already there, the
        // child's included.
        var rb = cart.Body2D(mass: 4f);
        cart.Journal2D(lines);
        wheel.Journal2D(lines);

        t.Steps(80, Step);

        Assert.Same(rb, wheel.GetComponent<Collider2D>()!.attachedRigidbody);
        // The ground accounts for the one taken off; a wheel with a body of its own would leave 2
        // here.
        Assert.Equal(1, t.Physics2D().bodyCount - 1);
        // The wheel touched first: its object hears and so does the body's; then the cart's own box tips down.
        Assert.Equal(["Wheel:CollisionEnter2D Ground", "Cart:CollisionEnter2D Ground"], lines.Take(2));
        Assert.True(cart.transform.position.Y < 1.2f);
        Assert.NotEqual(0f, rb.rotation);
    }

    [Fact]
    public void Layers_that_ignore_each_other_pass_through_without_calls_and_meet_again_when_restored()
    {
        using var t = PhysicsTestKit.Host();
        var lines = new List<string>();
        Ground(t, "box").gameObject.layer = 9;
        var go = t.At("Crate", new Vector2(0, 1), layer: 12);
        go.Box(Vector2.One);
        var rb = go.Body2D();
        go.Journal2D(lines);
        t.Physics2D().IgnoreLayerCollision(12, 9);
        // Asked with the layers the other way round from the call above, to show that the setting
        // belongs to the pair and not to an order.
        Assert.True(t.Physics2D().GetIgnoreLayerCollision(9, 12));

        t.Steps(30, Step);
        Assert.Empty(lines);
        Assert.True(rb.position.Y < 0);

        // The crate has fallen below the ground's top, so it is lifted back and its speed cleared
        // before the layers meet again; otherwise it would start the second part inside or under
        // the ground.
        rb.position = new Vector2(0, 1);
        rb.velocity = Vector2.Zero;
        t.Physics2D().IgnoreLayerCollision(9, 12, false);
        t.Steps(60, Step);
        Assert.Equal(["Crate:CollisionEnter2D Ground"], lines);
        Assert.InRange(rb.position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_collider_switched_off_or_destroyed_mid_contact_ends_it_without_calls_and_a_call_that_throws_is_logged()
    {
        using var t = PhysicsTestKit.Host();
        var lines = new List<string>();
        Ground(t, "box").gameObject.Journal2D(lines);
        var a = t.At("A", new Vector2(-2, 0.5f));
        a.Box(Vector2.One);
        a.Body2D();
        var b = t.At("B", new Vector2(2, 0.5f));
        b.Box(Vector2.One);
        b.Body2D();
        // The journal writes its line before it runs OnEnter, so the call is noted even though it
        // throws. One error is expected for 20 steps of contact, because enter comes once.
        b.Journal2D(lines).OnEnter = _ => throw new InvalidOperationException("boom");
        t.Steps(20, Step);
        Assert.Single(t.Host.Log.Errors, e => e.Contains("OnCollisionEnter2D") && e.Contains("boom"));
        // Marks the end of the lines so far; an exit written by the ground after the removals
        // would show up past it.
        int mark = lines.Count;

        a.GetComponent<Collider2D>()!.enabled = false;
        t.Host.Destroy(b);
        t.Steps(20, Step);

        Assert.Empty(lines.Skip(mark));
        // Gives 0 when the ray hits the ground and 1 otherwise. It starts above the place where A
        // stood, so a switched-off collider still in the world would be hit first.
        Assert.Equal(0, t.Physics2D().Raycast(new Vector2(-2, 5), -Vector2.UnitY).collider is { } hit && hit.name == "Ground" ? 0 : 1);
    }

    [Fact]
    public void Bodies_destroyed_by_enter_and_exit_calls_leave_at_once_and_the_other_contacts_of_the_step_are_still_heard()
    {
        using var t = PhysicsTestKit.Host();
        var lines = new List<string>();
        var ground = Ground(t, "box").gameObject.Journal2D(lines);
        // Each box starts 0.5 above the ground at 5 a second, so all three land in the same step,
        // and at 2 units apart they don't touch one another.
        GameObject Drop(string name, float x, float bounce)
        {
            var go = t.At(name, new Vector2(x, 1));
            go.Box(Vector2.One).sharedMaterial = new PhysicsMaterial2D(name, 0, bounce);
            go.Body2D(gravity: false).velocity = new Vector2(0, -5);
            go.Journal2D(lines);
            return go;
        }
        var first = Drop("First", -2, 0);
        var bouncer = Drop("Bouncer", 0, 1);
        var second = Drop("Second", 2, 0);
        // The ground hears first, so First is gone before its own turn and its enter line must be
        // missing from the list. The exit handler does the same to Bouncer.
        ground.OnEnter = c => { if (c.collider.name == "First") t.Host.DestroyImmediate(c.gameObject); };
        ground.OnExit = c => t.Host.DestroyImmediate(c.gameObject);

        t.Steps(30, Step);

        t.AssertNoErrors();
        // Second lands after First in the order of calls, so its two lines prove that removing a
        // body midway doesn't cut the step short.
        Assert.Equal(["Ground:CollisionEnter2D First", "Ground:CollisionEnter2D Bouncer", "Bouncer:CollisionEnter2D Ground",
            "Ground:CollisionEnter2D Second", "Second:CollisionEnter2D Ground", "Ground:CollisionExit2D Bouncer"], lines);
        Assert.True(first.IsDestroyed && bouncer.IsDestroyed && !second.IsDestroyed);
        Assert.Equal("Ground", t.Physics2D().Raycast(new Vector2(-2, 3), -Vector2.UnitY).collider?.name);
    }

    [Fact]
    public void A_bullet_at_top_speed_does_not_cross_thin_walls_and_a_plain_body_crosses_a_moving_one()
    {
        foreach (var (wall, bullet, crosses) in new[] { ("static", true, false), ("kinematic", true, false), ("dynamic", true, false), ("dynamic", false, true) })
        {
            using var t = PhysicsTestKit.Host();
            var w = t.At("Wall", new Vector2(3, 0));
            // The wall is 0.05 thick, from x = 2.975 to 3.025, thin enough for a fast puck to be
            // on one side before a step and on the other after it.
            w.Box(new Vector2(0.05f, 4));
            if (wall != "static")
            {
                // At 1000 against 0.1 the dynamic wall hardly gives way, so its centre stays near
                // x = 3 and the comparisons below hold.
                var wb = w.Body2D(mass: 1000f, gravity: false);
                wb.isKinematic = wall == "kinematic";
            }
            var go = t.At("Puck", Vector2.Zero);
            go.Circle(0.1f).sharedMaterial = new PhysicsMaterial2D("Puck", 0, 1);
            var rb = go.Body2D(mass: 0.1f, gravity: false);
            rb.collisionDetectionMode = bullet ? CollisionDetectionMode2D.Continuous : CollisionDetectionMode2D.Discrete;
            rb.velocity = new Vector2(t.Physics2D().maxSpeed, 0.37f);

            for (int i = 0; i < 4; i++)
            {
                t.Step(Step);
                // Looked at after every step, since a puck that got through could be back on the
                // near side by the end.
                if (!crosses) Assert.True(rb.position.X < 3, $"{wall} wall, step {i}: puck at {rb.position}");
            }
            if (crosses) Assert.True(rb.position.X > 3, $"a discrete puck should pass a dynamic wall: {rb.position}");
        }
    }
}
