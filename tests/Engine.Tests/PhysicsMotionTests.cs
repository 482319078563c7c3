/*
 * Checks how bodies move under gravity, pushes, blasts, contacts and kinematic movement, by
 * stepping a fresh host and reading positions, speeds and the log. Expected numbers are worked out
 * for the fixed step of 0.02 s, so another step length would upset the frame counts and
 * tolerances. Settings such as gravity and constraints are put in place before the first step that
 * should feel them. Resting heights are checked as narrow ranges, since contacts may leave a body
 * slightly sunk.
 */
using System.Numerics;
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class PhysicsMotionTests
{
    /// <summary>
    /// At time scale 0.5 a frame brings 0.01 s of game time, so 50 frames make 25 fixed steps. In
    /// the last row the 0 counts steps in which gravity acts: it makes the expected fall and speed
    /// zero for a body that ignores gravity.
    /// </summary>
    public static TheoryData<float, bool, float, int, int> Falls => new()
    {
        // gravity y, uses gravity, time scale, frames of 0.02 s, fixed steps that run
        { -9.81f, true, 1f, 50, 50 },
        { -9.81f, true, 0.5f, 50, 25 },
        { -9.81f, true, 0f, 50, 0 },
        { -2f, true, 1f, 50, 50 },
        { 3f, true, 1f, 20, 20 },
        { -9.81f, false, 1f, 50, 0 },
    };

    [Theory]
    [MemberData(nameof(Falls))]
    public void A_free_body_falls_as_far_as_n_steps_of_gravity_take_it(float gravityY, bool useGravity, float timeScale, int frames, int steps)
    {
        using var t = PhysicsTestKit.Host();
        t.Physics().gravity = new Vector3(0, gravityY, 0);
        t.Host.Time.timeScale = timeScale;
        var ball = t.Ball("Ball", new Vector3(0, 10, 0));
        ball.useGravity = useGravity;

        t.Steps(frames, PhysicsTestKit.Step);

        // Each step adds g·dt to the speed and then moves by it: g·dt²·n(n+1)/2 after n steps.
        float dt = PhysicsTestKit.Step;
        // For -9.81 and 50 steps this is -9.81 · 0.0004 · 1275 = -5.003, so the ball ends near
        // 4.997. The continuous formula g·t²/2 would give -4.905, which the three decimals checked
        // below would reject.
        float fallen = gravityY * dt * dt * steps * (steps + 1) / 2f;
        Assert.Equal(10f + fallen, ball.transform.position.Y, 3);
        Assert.Equal(gravityY * dt * steps, ball.velocity.Y, 3);
        Assert.Equal(0f, ball.transform.position.X, 5);
        t.AssertNoErrors();
    }

    [Fact]
    public void A_box_dropped_on_a_static_floor_comes_to_rest_on_it_and_sleeps()
    {
        using var t = PhysicsTestKit.Host();
        t.Floor();
        var box = t.Box("Crate", new Vector3(1, 2, -1));

        t.Steps(150, PhysicsTestKit.Step);

        Assert.Equal(0.5f, box.transform.position.Y, 1);
        Assert.InRange(box.transform.position.Y, 0.48f, 0.51f);
        Assert.Equal(1f, box.transform.position.X, 3);
        // A dot product of 0.9999 allows a tilt of about 1.6 degrees.
        Assert.True(Quaternion.Dot(box.transform.rotation, Quaternion.Identity) > 0.9999f);
        Assert.True(box.velocity.Length() < 0.01f);
        Assert.True(box.IsSleeping());
    }

    /// <summary>Writes its body's own speed back to it every fixed step, as a script adding nothing to it does.</summary>
    private sealed class SpeedRewriter : Component
    {
        protected internal override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody>()!;
            // Assigning the same value is the point: it runs the setter every fixed step, and that
            // must not keep the body awake. Without these two writes both boxes would be treated
            // alike and the test would show nothing.
            body.velocity = body.velocity;
            body.angularVelocity = body.angularVelocity;
        }
    }

    [Fact]
    public void A_slow_body_given_back_its_own_speed_every_step_comes_to_rest_with_one_left_alone()
    {
        using var t = PhysicsTestKit.Host();
        // With no gravity and no floor, the low speeds alone must bring the boxes to sleep.
        t.Physics().gravity = Vector3.Zero;
        var alone = t.Box("Alone", new Vector3(-5, 0, 0));
        var rewritten = t.Box("Rewritten", new Vector3(5, 0, 0));
        rewritten.gameObject.AddComponent<SpeedRewriter>();
        foreach (var box in new[] { alone, rewritten })
        {
            box.velocity = new Vector3(0, 0, 0.02f);
            box.angularVelocity = new Vector3(0, 0.02f, 0);
        }

        int steps = 0;
        // Runs until the untouched box sleeps, giving up after 300 steps. The rewritten box then
        // gets one more step, so it may fall asleep at most one step later.
        while (!alone.IsSleeping() && steps < 300) { t.Steps(1, PhysicsTestKit.Step); steps++; }

        Assert.True(alone.IsSleeping(), "a body far under the resting speeds should sleep");
        t.Steps(1, PhysicsTestKit.Step);
        Assert.True(rewritten.IsSleeping(), $"the rewritten body was still awake after {steps + 1} steps");
        t.AssertNoErrors();
    }

    [Fact]
    public void Gravity_changed_while_a_box_sleeps_on_the_floor_lifts_it_off()
    {
        using var t = PhysicsTestKit.Host();
        t.Floor();
        var box = t.Box("Crate", new Vector3(0, 0.5f, 0));
        t.Steps(150, PhysicsTestKit.Step);
        Assert.True(box.IsSleeping());

        // Nothing touches the box itself, so the change of gravity has to wake it. In 25 steps at
        // 5 it can rise 5 · 0.0004 · 325 = 0.65, to about 1.15; the limit of 1 leaves room for
        // only a short delay.
        t.Physics().gravity = new Vector3(0, 5, 0);
        t.Steps(25, PhysicsTestKit.Step);

        Assert.True(box.velocity.Y > 0.5f, $"velocity {box.velocity}");
        Assert.True(box.transform.position.Y > 1f, $"y = {box.transform.position.Y}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1e-20f)]
    [InlineData(1e-6f)]
    public void Balls_held_in_a_plane_touching_across_a_hair_out_of_it_settle_on_the_floor_as_numbers(float outOfPlane)
    {
        // The narrow phase leaves such hairs in the normals of bodies that all sit on one plane; the pair
        // here puts one in on purpose. Before the contacts took them out, the pair froze where it stood:
        // every step its bodies' poses stopped being numbers and were put back.
        using var t = PhysicsTestKit.Host();
        t.Floor();
        // The centres are 0.99 apart and the radii 0.5, so the balls overlap by 0.01 from the
        // start and also touch the floor.
        var left = t.Ball("Left", new Vector3(-0.5f, 0.5f, 0));
        var right = t.Ball("Right", new Vector3(0.49f, 0.5f, outOfPlane));
        foreach (var ball in new[] { left, right }) ball.constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;

        t.Steps(120, PhysicsTestKit.Step);

        Assert.DoesNotContain(t.Host.Log.Recent, l => l.Level == LogLevel.Warning);
        foreach (var ball in new[] { left, right })
        {
            // Resting on the floor (a little sunk, as the solver lets contacts be), still in their plane.
            Assert.InRange(ball.position.Y, 0.48f, 0.5f);
            Assert.True(PhysicsMath.Finite(ball.velocity), ball.name + " " + ball.velocity);
        }
        // Compared exactly: a frozen axis must keep its value to the last bit, even an offset of
        // 1e-20.
        Assert.Equal(outOfPlane, right.position.Z);
        Assert.True(right.position.X - left.position.X >= 0.98f, $"apart by {right.position.X - left.position.X}");
    }

    /// <summary>
    /// The gains come to 1, 2, 5 and 3 units a second. Force and Impulse are divided by the mass;
    /// Force and Acceleration are multiplied by the step's length, the other two are not.
    /// </summary>
    public static TheoryData<ForceMode, float, float> Pushes => new()
    {
        // mode, the vector's size along x, speed gained by a body of 2 kg in one step
        { ForceMode.Force, 100f, 100f / 2f * 0.02f },
        { ForceMode.Acceleration, 100f, 100f * 0.02f },
        { ForceMode.Impulse, 10f, 10f / 2f },
        { ForceMode.VelocityChange, 3f, 3f },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void A_push_changes_the_speed_by_what_its_mode_says_in_the_next_step(ForceMode mode, float amount, float expectedSpeed)
    {
        using var t = PhysicsTestKit.Host();
        var box = t.Box("Crate", new Vector3(0, 5, 0), mass: 2f);
        box.useGravity = false;

        // Pushed once, then stepped five times. The push must be used up in the first step, or
        // Force would reach 5 instead of 1, and that step must already move the box at the full
        // new speed, giving 5 steps' worth of travel.
        box.AddForce(new Vector3(amount, 0, 0), mode);
        t.Step(PhysicsTestKit.Step);
        t.Steps(4, PhysicsTestKit.Step);

        Assert.Equal(expectedSpeed, box.velocity.X, 4);
        Assert.Equal(expectedSpeed * 5 * PhysicsTestKit.Step, box.transform.position.X, 4);
        Assert.Equal(0f, box.velocity.Y, 5);
    }

    /// <summary>
    /// With the modifier 2, the direction is that from a centre lowered by 2: from (0, -2, 0) to
    /// (2, 0, 0) is (2, 2, 0), a 45 degree throw. The strength still uses the true distance 2, so
    /// it is 40 · (1 - 2/4) = 20. The last body, 5 away, is beyond the radius of 4.
    /// </summary>
    public static TheoryData<Vector3, float, Vector3> Blasts => new()
    {
        // where the body is, the upwards modifier, the direction it should take (zero: left alone)
        { new Vector3(2, 0, 0), 0f, new Vector3(1, 0, 0) },
        { new Vector3(-2, 0, 0), 0f, new Vector3(-1, 0, 0) },
        { new Vector3(0, 0, -3), 0f, new Vector3(0, 0, -1) },
        { new Vector3(2, 0, 0), 2f, Vector3.Normalize(new Vector3(1, 1, 0)) },
        { new Vector3(5, 0, 0), 0f, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Blasts))]
    public void An_explosion_throws_bodies_within_its_radius_away_from_its_centre(Vector3 at, float upwards, Vector3 direction)
    {
        using var t = PhysicsTestKit.Host();
        var body = t.Ball("Piece", at);
        body.useGravity = false;

        body.AddExplosionForce(40f, Vector3.Zero, 4f, upwards, ForceMode.Impulse);
        t.Step(PhysicsTestKit.Step);

        var v = body.velocity;
        if (direction == Vector3.Zero) Assert.Equal(Vector3.Zero, v);
        else
        {
            Assert.True(Vector3.Dot(Vector3.Normalize(v), direction) > 0.999f, $"velocity {v}");
            // The push fades linearly to nothing at the radius.
            Assert.Equal(40f * (1 - at.Length() / 4f), v.Length(), 3);
        }
    }

    [Fact]
    public void A_collider_on_a_child_is_part_of_its_parents_body()
    {
        using var t = PhysicsTestKit.Host();
        t.Floor();
        var cart = t.Host.CreateObject("Cart");
        cart.transform.position = new Vector3(0, 3, 0);
        var rb = cart.AddComponent<Rigidbody>();
        // Keeps the cart upright, so the foot stays straight below it and the two heights differ
        // by exactly the local offset.
        rb.constraints = RigidbodyConstraints.FreezeRotation;
        var foot = t.Host.CreateObject("Foot", cart.transform);
        foot.transform.localPosition = new Vector3(0, -1, 0);
        foot.transform.localScale = new Vector3(1, 0.5f, 1);
        foot.AddComponent<BoxCollider>();

        t.Steps(150, PhysicsTestKit.Step);

        // The foot, half a unit high, stands on the floor; the cart hangs a unit above its centre.
        Assert.InRange(cart.transform.position.Y, 1.23f, 1.26f);
        Assert.InRange(foot.transform.position.Y, 0.23f, 0.26f);
        Assert.Same(rb, foot.GetComponent<BoxCollider>()!.attachedRigidbody);
    }

    [Fact]
    public void A_kinematic_body_moved_with_MovePosition_pushes_a_resting_box_aside()
    {
        using var t = PhysicsTestKit.Host();
        t.Floor();
        var crate = t.Box("Crate", new Vector3(0, 0.5f, 0));
        var pusher = t.Box("Pusher", new Vector3(-2, 0.5f, 0));
        pusher.isKinematic = true;
        t.Steps(20, PhysicsTestKit.Step);

        for (int i = 1; i <= 50; i++)
        {
            // The target is computed from the loop counter, so rounding does not add up. The
            // pusher moves 0.04 a step, meets the unit-wide crate near x = -1 and ends at 0, where
            // its face at 0.5 must have driven the crate's centre to about 1.
            pusher.MovePosition(new Vector3(-2 + i * 0.04f, 0.5f, 0));
            t.Step(PhysicsTestKit.Step);
        }

        Assert.Equal(0f, pusher.transform.position.X, 3);
        Assert.True(crate.transform.position.X > 0.9f, $"crate at {crate.transform.position}");
    }

    public static TheoryData<string> BadInputs => new() { "zero-size box", "position not a number", "velocity not a number", "force not a number", "flat mesh", "collinear mesh", "mass zero" };

    [Theory]
    [MemberData(nameof(BadInputs))]
    public void Bad_input_is_logged_and_skipped_and_the_rest_of_the_world_goes_on(string input)
    {
        using var t = PhysicsTestKit.Host();
        t.Floor();
        var witness = t.Ball("Witness", new Vector3(5, 3, 0));
        var odd = t.Host.CreateObject("Odd");
        odd.transform.position = new Vector3(-5, 3, 0);
        switch (input)
        {
            case "zero-size box": odd.AddComponent<BoxCollider>().size = new Vector3(1, 0, 1); break;
            case "position not a number": odd.AddComponent<BoxCollider>(); odd.transform.position = new Vector3(float.NaN, 0, 0); break;
            case "velocity not a number": odd.AddComponent<Rigidbody>().velocity = new Vector3(0, float.NaN, 0); break;
            case "force not a number": odd.AddComponent<Rigidbody>().AddForce(new Vector3(float.PositiveInfinity, 0, 0)); break;
            case "mass zero": odd.AddComponent<Rigidbody>().mass = 0; break;
            case "flat mesh":
                var flat = odd.AddComponent<MeshCollider>();
                // These points span an area but no thickness, and the body must still come to rest
                // on the floor with them. The collinear points further down span no area at all
                // and must bring a warning.
                flat.vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ];
                odd.AddComponent<Rigidbody>();
                break;
            // Takes "collinear mesh". A new name in BadInputs needs a case of its own, or it would
            // run this one.
            default:
                var line = odd.AddComponent<MeshCollider>();
                line.vertices = [Vector3.Zero, Vector3.UnitX, 2 * Vector3.UnitX];
                line.convex = true;
                break;
        }

        t.Steps(100, PhysicsTestKit.Step);

        Assert.InRange(witness.transform.position.Y, 0.45f, 0.55f);
        t.AssertNoErrors();
        // The warning has to name the object, so that whoever reads the log can find it. The flat
        // mesh is usable input and is judged by where it lands.
        if (input != "flat mesh") Assert.Contains(t.Host.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains("Odd", StringComparison.Ordinal));
        else Assert.InRange(odd.transform.position.Y, -0.05f, 0.1f);
    }
}
