/*
 * Checks how Rigidbody2D moves, rests, collides and takes its settings, by stepping small scenes
 * from PhysicsTestKit and comparing the result with figures worked out by hand. Bodies are placed
 * and given shapes first, then the host is stepped, and only then are positions and speeds read.
 * Most expected numbers rest on the fixed step, which is 0.02 s: ten steps are 0.2 s. Where
 * contacts decide the outcome, the tests assert a bound and not an exact place.
 */
using System.Numerics;
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class Physics2DBodyTests
{
    private const float Step = PhysicsTestKit.Step;

    public static TheoryData<string, float, float, float> Falls => new()
    {
        { "plain", 1f, 1f, 0f },
        { "heavy", 1f, 20f, 0f },
        { "no gravity", 0f, 1f, 0f },
        { "double gravity", 2f, 1f, 0f },
        { "upside down", -1f, 1f, 0f },
        { "with drag", 1f, 1f, 3f },
    };

    [Theory]
    [MemberData(nameof(Falls))]
    public void A_body_falls_by_its_gravity_scale_and_drag_whatever_its_mass(string _, float gravityScale, float mass, float drag)
    {
        using var t = PhysicsTestKit.Host();
        var rb = t.At("Ball", new Vector2(0, 10)).Body2D(mass);
        rb.gameObject.Circle();
        rb.gravityScale = gravityScale;
        rb.drag = drag;

        t.Steps(50, Step);

        // Step by step: the speed gains g × scale × dt, is divided by 1 + drag × dt, then carries the body.
        float v = 0, y = 10;
        // Mass does not appear here, so the "heavy" case must land exactly where "plain" does.
        // First step of "plain": v = -9.81 × 0.02 = -0.1962 and y = 10 - 0.0039; with a drag of 3
        // that speed is divided by 1.06.
        for (int i = 0; i < 50; i++)
        {
            v = (v - 9.81f * gravityScale * Step) / (1 + drag * Step);
            // The new speed moves the body, not the one from before the step. Using the old speed
            // would put "plain" about 0.2 units off after 50 steps, far outside the tolerance.
            y += v * Step;
        }
        Assert.Equal(v, rb.velocity.Y, 3);
        Assert.Equal(y, rb.transform.position.Y, 3);
        Assert.Equal(y, rb.position.Y, 3);
        t.AssertNoErrors();
    }

    [Fact]
    public void At_time_scale_0_bodies_stand_still_and_carry_on_when_time_runs_again()
    {
        using var t = PhysicsTestKit.Host();
        var rb = t.At("Ball", new Vector2(0, 10)).Body2D();
        rb.gameObject.Circle();
        rb.velocity = new Vector2(3, 0);
        rb.angularVelocity = 90;
        rb.angularDrag = 0;
        t.Host.Time.timeScale = 0;

        t.Steps(60, Step);

        // Compared without tolerance: not even a tiny drift is allowed while time stands still.
        Assert.Equal(new Vector3(0, 10, 0), rb.transform.position);
        Assert.Equal(new Vector2(3, 0), rb.velocity);
        Assert.Equal(90f, rb.angularVelocity, 3);

        t.Host.Time.timeScale = 1;
        t.Steps(10, Step);
        // 3 units a second over ten steps is 0.6, and 90 degrees a second gives the 18 below. Had
        // the 60 paused steps been saved up and run now, x would be 4.2.
        Assert.Equal(0.6f, rb.transform.position.X, 3);
        Assert.True(rb.transform.position.Y < 10);
        Assert.Equal(18f, rb.rotation, 1);
    }

    public static TheoryData<string> Switches => new() { "stays kinematic", "kinematic then dynamic", "dynamic then kinematic" };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_kinematic_body_moves_only_by_its_velocity_and_falls_once_switched_back(string story)
    {
        using var t = PhysicsTestKit.Host();
        var rb = t.At("Paddle", new Vector2(0, 5)).Body2D();
        rb.gameObject.Circle();
        rb.isKinematic = story != "dynamic then kinematic";
        rb.velocity = new Vector2(1, 0);

        t.Steps(25, Step);
        if (story == "kinematic then dynamic") rb.isKinematic = false;
        // Zeroed after the switch, because a kinematic body travels by whatever velocity it holds;
        // this is what keeps x at the 0.5 reached in the first 25 steps.
        if (story == "dynamic then kinematic") { rb.isKinematic = true; rb.velocity = Vector2.Zero; }
        // A body that began dynamic has already fallen by now, so the height to hold is read here
        // and not taken as 5.
        float yAtSwitch = rb.position.Y;
        t.Steps(25, Step);

        Assert.Equal(story == "dynamic then kinematic" ? 0.5f : 1f, rb.position.X, 3);
        if (story == "kinematic then dynamic")
        {
            Assert.Equal(5f, yAtSwitch, 4);
            // Without drag, 25 steps of falling take it about 1.3 units down, so 4.5 leaves ample
            // room.
            Assert.True(rb.position.Y < 4.5f, $"y {rb.position.Y}");
        }
        else Assert.Equal(yAtSwitch, rb.position.Y, 4);
        if (story == "stays kinematic") Assert.Equal(5f, rb.position.Y, 4);
        Assert.Equal(story == "stays kinematic" ? RigidbodyType2D.Kinematic : story == "kinematic then dynamic" ? RigidbodyType2D.Dynamic : RigidbodyType2D.Kinematic, rb.bodyType);
    }

    [Fact]
    public void A_kinematic_paddle_moved_into_a_puck_pushes_it_and_is_not_pushed_back()
    {
        using var t = PhysicsTestKit.Host();
        var paddle = t.At("Paddle", new Vector2(-2, 0)).Body2D(gravity: false);
        paddle.gameObject.Circle(0.5f);
        paddle.isKinematic = true;
        var puck = t.At("Puck", new Vector2(0, 0)).Body2D(mass: 0.2f, gravity: false);
        puck.gameObject.Circle(0.3f);

        for (int i = 0; i < 40; i++)
        {
            // Each target builds on the position the last step reached, so any push back from the
            // puck would add up and miss the 2 expected after 40 moves of 0.1.
            paddle.MovePosition(paddle.position + new Vector2(0.1f, 0));
            t.Step(Step);
        }

        Assert.Equal(2f, paddle.position.X, 3);
        Assert.Equal(0f, paddle.position.Y, 4);
        // The radii add up to 0.8, so a puck just touching the paddle would sit at 2.8; the bound
        // allows for some overlap.
        Assert.True(puck.position.X > 2.5f, $"puck at {puck.position}");
        Assert.True(puck.velocity.X > 0);
    }

    public static TheoryData<string> Placings => new() { "by its transform", "by its position", "by its move" };

    [Theory]
    [MemberData(nameof(Placings))]
    public void A_resting_paddle_put_into_a_resting_puck_beside_it_touches_it_and_pushes_it_away(string how)
    {
        using var t = PhysicsTestKit.Host();
        // A hair apart, so near that the world already pairs them before either comes to rest.
        var paddle = t.At("Paddle", new Vector2(-0.85f, 0)).Body2D(gravity: false);
        paddle.gameObject.Circle(0.5f);
        paddle.isKinematic = true;
        var journal = paddle.gameObject.Journal2D();
        var puck = t.At("Puck", new Vector2(0, 0)).Body2D(gravity: false);
        puck.gameObject.Circle(0.3f);
        // Both must be asleep first: the test is whether placing the paddle wakes a pair that the
        // world already knows.
        Assert.True(t.StepUntil(() => paddle.IsSleeping() && puck.IsSleeping(), 300, Step), "both should come to rest");

        for (int i = 1; i <= 10; i++)
        {
            // Counted from the start and not from the paddle's current place, so all three ways
            // ask for the same path: -0.75 at first, already overlapping by 0.05, and 0.15 at the
            // end.
            var at = new Vector2(-0.85f + i * 0.1f, 0);
            if (how == "by its transform") paddle.transform.position = new Vector3(at, 0);
            else if (how == "by its position") paddle.position = at;
            else paddle.MovePosition(at);
            t.Step(Step);
        }

        Assert.Contains("Paddle:CollisionEnter2D Puck", journal.Lines);
        Assert.True(puck.position.X > 0.5f, $"puck at {puck.position}");
    }

    /// <summary>
    /// A force or torque acts for one step and is scaled by its length; an impulse counts in full.
    /// With mass 2 and inertia 0.5, the force gives 10 × 0.02 / 2 = 0.1 and the impulse 5; the
    /// torque gives 0.12 radians a second, about 6.9 degrees, and the angular impulse 6 radians,
    /// about 344 degrees.
    /// </summary>
    public static TheoryData<string, ForceMode2D, float, float> Pushes => new()
    {
        // (what, mode, expected speed gain in units per second, expected spin gain in degrees per second)
        { "force", ForceMode2D.Force, 10f * Step / 2f, 0 },
        { "impulse", ForceMode2D.Impulse, 10f / 2f, 0 },
        { "torque", ForceMode2D.Force, 0, 3f * Step / 0.5f * MathUtil.Rad2Deg },
        { "angular impulse", ForceMode2D.Impulse, 0, 3f / 0.5f * MathUtil.Rad2Deg },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void Forces_impulses_and_torques_change_speed_and_spin_by_mass_and_inertia(string what, ForceMode2D mode, float speed, float spin)
    {
        using var t = PhysicsTestKit.Host();
        var rb = t.At("Block", Vector2.Zero).Body2D(mass: 2f, gravity: false);
        rb.gameObject.Box(Vector2.One);
        // Set by hand so the spin figures have a round divisor; the unit square's own value would
        // be 2 × (1 + 1) / 12, about 0.33.
        rb.inertia = 0.5f;
        rb.angularDrag = 0;
        t.Step(Step);

        if (what.Contains("torque") || what.Contains("angular")) rb.AddTorque(3f, mode);
        else rb.AddForce(new Vector2(10f, 0), mode);
        t.Step(Step);

        Assert.Equal(speed, rb.velocity.X, 3);
        Assert.Equal(spin, rb.angularVelocity, 2);
        // A value set by hand has to survive the steps and not be worked out again from the shape.
        Assert.Equal(0.5f, rb.inertia, 4);
        // A force lasts one step only.
        t.Step(Step);
        Assert.Equal(speed, rb.velocity.X, 3);
    }

    [Fact]
    public void The_inertia_follows_the_shape_and_mass_until_it_is_set()
    {
        using var t = PhysicsTestKit.Host();
        var rb = t.At("Block", Vector2.Zero).Body2D(mass: 3f, gravity: false);
        rb.gameObject.Box(new Vector2(2, 1));
        t.Step(Step);
        // A solid rectangle: m (w² + h²) / 12.
        Assert.Equal(3f * (4 + 1) / 12f, rb.inertia, 3);
        // Only the mass changes, and the inertia must follow from 1.25 to 2.5.
        rb.mass = 6f;
        t.Step(Step);
        Assert.Equal(6f * (4 + 1) / 12f, rb.inertia, 3);
    }

    [Fact]
    public void A_resting_body_falls_asleep_can_be_woken_and_a_sleeping_one_wakes_when_hit()
    {
        using var t = PhysicsTestKit.Host();
        t.Ground2D();
        var rb = t.At("Crate", new Vector2(0, 0.5f)).Body2D();
        rb.gameObject.Box(Vector2.One);
        Assert.True(t.StepUntil(() => rb.IsSleeping(), 300, Step), "it should come to rest");
        Assert.False(rb.IsAwake());
        rb.WakeUp();
        // Read without a step in between: WakeUp takes effect at once.
        Assert.True(rb.IsAwake());

        var flying = t.At("Flying", new Vector2(0, 5)).Body2D(gravity: false);
        flying.gameObject.Circle();
        flying.Sleep();
        // Setting a velocity of zero must not wake a sleeping body, as the check ten steps later
        // shows.
        flying.velocity = Vector2.Zero;
        t.Steps(10, Step);
        Assert.True(flying.IsSleeping());
        var hammer = t.At("Hammer", new Vector2(-3, 5)).Body2D(gravity: false);
        hammer.gameObject.Circle();
        hammer.velocity = new Vector2(10, 0);
        // At 10 units a second, 30 steps cover 6 units, enough to cross the 3 between the two
        // centres.
        t.Steps(30, Step);
        Assert.False(flying.IsSleeping());
        Assert.True(flying.position.X > 0.1f);
    }

    [Fact]
    public void A_body_that_is_not_simulated_keeps_its_place_and_motion_and_lets_others_through()
    {
        using var t = PhysicsTestKit.Host();
        var shelf = t.At("Shelf", new Vector2(0, 2)).Body2D(gravity: false);
        shelf.gameObject.Box(new Vector2(4, 0.2f));
        shelf.isKinematic = true;
        var ghost = t.At("Ghost", new Vector2(5, 5)).Body2D();
        ghost.gameObject.Circle();
        ghost.velocity = new Vector2(1, 0);
        // Switched off after the velocity is set, so the velocity has to be kept through the pause
        // and used again at the end.
        ghost.simulated = false;
        shelf.simulated = false;
        var ball = t.At("Ball", new Vector2(0, 3)).Body2D();
        ball.gameObject.Circle(0.2f);

        t.Steps(60, Step);

        Assert.Equal(new Vector3(5, 5, 0), ghost.transform.position);
        Assert.Equal(new Vector2(1, 0), ghost.velocity);
        // A free fall of 60 steps would carry the ball about 7 units down, so it stays above 1.5
        // only if the shelf at 2 holds it up.
        Assert.True(ball.position.Y < 1.5f, "the ball falls through the shelf that is not simulated");
        // The ray runs straight down through the ghost's centre and far from the shelf and the
        // ball, so only the ghost could be hit.
        Assert.False(t.Physics2D().Raycast(new Vector2(5, 10), -Vector2.UnitY, 10));
        ghost.simulated = true;
        t.Steps(10, Step);
        Assert.True(ghost.position.X > 5.1f);
    }

    public static TheoryData<float, float> Scales => new()
    {
        // One unit a metre: 5000 units a second is beyond two metres a step, and is cut down.
        { 1f, 100f },
        // A hundred units a metre, as in a scene measured in pixels: the same speed is within the cap.
        { 100f, 5000f },
    };

    [Theory]
    [MemberData(nameof(Scales))]
    public void The_scale_in_units_per_metre_sets_the_top_speed_a_body_keeps(float unitsPerMetre, float kept)
    {
        using var t = PhysicsTestKit.Host();
        // Must come before the first body is made, because later changes are ignored, as the end
        // of this test checks.
        t.Physics2D().unitsPerMetre = unitsPerMetre;
        t.Physics2D().gravity = new Vector2(0, -9.81f * unitsPerMetre);
        var rb = t.At("Shot", Vector2.Zero).Body2D(gravity: false);
        rb.gameObject.Circle(0.5f * unitsPerMetre);
        rb.velocity = new Vector2(5000, 0);

        t.Steps(10, Step);

        // Two metres a step: 2 × 1 / 0.02 = 100 units a second at one unit a metre, and 10000 at a
        // hundred, where 5000 passes uncut.
        Assert.Equal(2f * unitsPerMetre / Step, t.Physics2D().maxSpeed, 1);
        Assert.Equal(kept, rb.velocity.X, 1);
        Assert.Equal(kept * 10 * Step, rb.position.X, 0);
        // The scale is fixed once bodies exist.
        t.Physics2D().unitsPerMetre = 7f;
        Assert.Equal(unitsPerMetre, t.Physics2D().unitsPerMetre);
    }

    [Fact]
    public void A_transform_moved_by_the_game_takes_its_body_along_and_values_that_are_not_numbers_are_refused()
    {
        using var t = PhysicsTestKit.Host();
        var rb = t.At("Ball", Vector2.Zero).Body2D(gravity: false);
        rb.gameObject.Circle();
        t.Step(Step);
        rb.transform.position = new Vector3(4, 2, 7);
        rb.transform.eulerAngles = new Vector3(0, 0, 30);
        t.Step(Step);
        Assert.Equal(new Vector2(4, 2), rb.position);
        Assert.Equal(30f, rb.rotation, 3);
        // The 2D body drives x, y and the turn about z only; the depth the game gave the transform
        // must outlast the step.
        Assert.Equal(7f, rb.transform.position.Z);

        // Three bad values of different kinds: not a number, negative and infinite. Each is
        // dropped with its own log line, and the setting keeps its earlier value.
        rb.velocity = new Vector2(float.NaN, 0);
        rb.mass = -1;
        rb.position = new Vector2(float.PositiveInfinity, 0);
        t.Step(Step);
        // Also guards the velocity: had NaN been taken, this step would have carried it into the
        // position.
        Assert.Equal(new Vector2(4, 2), rb.position);
        Assert.Equal(1f, rb.mass);
        Assert.Equal(3, t.Host.Log.Recent.Count(l => l.Text.Contains("refused")));
    }
}
