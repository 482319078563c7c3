/*
 * Checks how a kart drives, first by the bare formulas of KartController against tables of
 * numbers, then by simulating a kart on the flat floor of KartRig.Plane. The simulated tests write
 * inputs straight to the kart, let time pass with rig.Seconds and read speed, heading or body yaw,
 * mostly against ranges because springs and drag blur exact values. The last test uses the circuit
 * itself, with rivals on the grid.
 */
using System.Numerics;
using CarRace;
using Engine;

namespace Ovoleta.Tests.Games.Racing.Circuit;

public class KartPhysicsTests
{
    /// <summary>
    /// The expected value is the top speed in units a second over the acceleration time: 30 mph /
    /// 2.2369 / 1 s = 13.4112, and 48 / 2.2369 / 0.25 = 85.83. Both limits already give zero: 30
    /// forwards, and a fifth of it, 6, backwards.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Accelerations => new()
    {
        // case, top speed, acceleration time, speed now (mph), expected units/s²
        { "from standstill", 30, 1, 0, 13.4112f },
        { "just below the top", 30, 1, 29.9f, 13.4112f },
        { "at the top", 30, 1, 30, 0 },
        { "reversing below a fifth", 30, 1, -5.9f, 13.4112f },
        { "reversing at a fifth", 30, 1, -6, 0 },
        { "boosted", 48, 0.25f, 40, 85.83f },
    };

    [Theory]
    [MemberData(nameof(Accelerations))]
    public void Thrust_accelerates_only_between_a_fifth_of_the_top_speed_backwards_and_the_top_speed(string what, float top, float accel, float mph, float expected)
    {
        Assert.True(MathF.Abs(expected - KartController.Acceleration(top, accel, mph)) < 0.01f, what);
    }

    /// <summary>
    /// The brake is full up to 8 mph, half at 9 and gone at 10, and rolling backwards slowly gets
    /// it in full. Thrust in either direction releases it, even at a standstill.
    /// </summary>
    public static TheoryData<float, float, float> Brakes => new()
    {
        // thrust, mph, torque on each wheel (deceleration 0.5)
        { 0, 0, 20 }, { 0, 8, 20 }, { 0, 9, 10 }, { 0, 10, 0 }, { 0, -3, 20 }, { 0.5f, 0, 0 }, { -1, 2, 0 },
    };

    [Theory]
    [MemberData(nameof(Brakes))]
    public void The_standstill_brake_holds_a_kart_without_thrust_below_ten_miles_an_hour(float thrust, float mph, float torque)
    {
        Assert.Equal(torque, KartController.StandstillBrake(thrust, mph, 0.5f), 3);
    }

    [Fact]
    public void The_spin_and_wiggle_curves_start_and_end_at_zero_and_the_spin_makes_two_turns()
    {
        // Zero at both ends lets an effect begin and finish without a visible jump of the body;
        // the spin's 720 degrees are two whole turns and so look straight too.
        Assert.Equal(0, KartController.WiggleCurve(0), 4);
        Assert.Equal(0, KartController.WiggleCurve(1), 4);
        Assert.Equal(0, KartController.SpinCurve(0), 4);
        Assert.Equal(720, KartController.SpinCurve(1), 2);
        Assert.True(KartController.SpinCurve(0.5f) > 360, "fast at first");
        Assert.Equal(2.2369363f, KartController.MphPerUnit, 5);
    }

    [Fact]
    public void Inputs_are_clamped_and_a_boost_and_a_penalty_cancel_each_other()
    {
        using var rig = KartRig.Plane();
        var kart = rig.Kart;
        kart.Thrust = 2;
        kart.Steering = -3;
        // The limits apply when the input is set, so no step is needed before reading it back.
        Assert.Equal(1, kart.Thrust);
        Assert.Equal(-1, kart.Steering);

        kart.SpeedBoost();
        Assert.Equal(48, kart.boostMPH, 3);
        Assert.Equal(0.25f, kart.boostAccel, 3);
        Assert.Equal(1, kart.boostAmount);
        kart.SpeedPenalty();
        // The later effect wipes out the earlier one rather than being weighed against it; the
        // boost below does the same to the penalty.
        Assert.Equal(0, kart.boostAmount);
        Assert.Equal(0.4f, kart.penaltyAmount, 3);
        kart.SpeedBoost();
        Assert.Equal(0, kart.penaltyAmount);
        kart.Thrust = 0;
        // Full for its second, then fading over about a second more.
        rig.Seconds(0.9f);
        // 0.9 s is still inside the full second; the four seconds after it outlast the fade.
        Assert.Equal(1, kart.boostAmount, 2);
        rig.Seconds(4);
        Assert.True(kart.boostAmount < 0.05f, $"boost {kart.boostAmount}");
        kart.SpeedPenalty();
        rig.Seconds(4);
        Assert.True(kart.penaltyAmount < 0.05f, $"penalty {kart.penaltyAmount}");
    }

    [Fact]
    public void Full_thrust_reaches_the_top_speed_and_holds_it_and_reverse_stops_at_a_fifth()
    {
        using var rig = KartRig.Plane();
        var kart = rig.Kart;
        kart.Thrust = 1;
        rig.Seconds(5);
        // Measured after five seconds and again after eight, so a kart still gaining speed or
        // losing it would leave the range.
        Assert.InRange(kart.MPH, 26, 30.5f);
        rig.Seconds(3);
        Assert.InRange(kart.MPH, 26, 30.5f);
        Assert.True(MathF.Abs(rig.Heading) < 2, $"heading {rig.Heading}");

        kart.Thrust = -1;
        rig.Seconds(8);
        // A fifth of the 30 mph top speed is 6, with a little room for overshoot and more for
        // drag.
        Assert.InRange(kart.MPH, -6.6f, -3.5f);
        // Released: the drag and the standstill brake stop it.
        kart.Thrust = 0;
        rig.Seconds(4);
        Assert.InRange(kart.MPH, -0.3f, 0.3f);
        Assert.Empty(rig.Host.Log.Errors);
    }

    [Fact]
    public void Steering_turns_a_moving_kart_about_sixty_degrees_a_second_and_a_standing_one_not_at_all()
    {
        using var rig = KartRig.Plane();
        var kart = rig.Kart;
        rig.Seconds(2);
        // Taken once the kart has settled, so that only turning under full lock is counted.
        float still = rig.Heading;
        kart.Steering = 1;
        rig.Seconds(2);
        // A kart at rest on its springs creeps a fraction of a degree a second; full lock would be 120 degrees.
        Assert.True(MathF.Abs(rig.Heading - still) < 1.5f, $"turned at a standstill: {rig.Heading - still}");
        // Its steering pivots turn all the same.
        Assert.Equal(30, MathUtil.Wrap(kart.steeringFL!.transform.localEulerAngles.Y), 1);

        // Three seconds straight ahead bring the kart up to speed before the turn is timed.
        kart.Steering = 0;
        kart.Thrust = 1;
        rig.Seconds(3);
        kart.Steering = 1;
        float before = rig.Heading;
        rig.Seconds(1);
        // Heading jumps from 180 to -180, so the difference is wrapped: from 170 to -130 counts as
        // 60, not -300.
        float turned = MathUtil.Wrap(rig.Heading - before);
        Assert.InRange(turned, 45, 65);
    }

    [Fact]
    public void A_kart_jumps_only_from_the_ground_and_gets_no_thrust_in_the_air()
    {
        using var rig = KartRig.Plane();
        var kart = rig.Kart;
        Assert.True(kart.IsGrounded);
        // A resting kart may still move slightly on its springs, so only the speed gained by the
        // jump is compared.
        float vy = rig.Body.velocity.Y;
        kart.Jump(1);
        // The speed that carries a body one unit up, sqrt(2 * 9.81 * 1), about 4.43. No step lies
        // between, so gravity has taken nothing yet.
        Assert.Equal(MathF.Sqrt(2 * 9.81f), rig.Body.velocity.Y - vy, 2);

        // Falling for 0.7 s in all covers about 2.4 units, so from a height of 30 the kart stays
        // in the air to the end.
        rig.PlaceKart(new Vector3(0, 30, 0), Quaternion.Identity);
        rig.Seconds(0.2f);
        Assert.False(kart.IsGrounded);
        vy = rig.Body.velocity.Y;
        kart.Jump(1);
        Assert.Equal(vy, rig.Body.velocity.Y, 3);
        kart.Thrust = 1;
        kart.Steering = 1;
        rig.Seconds(0.5f);
        Assert.False(kart.IsGrounded);
        var v = rig.Body.velocity;
        // Only the level part of the velocity is looked at, since the kart is falling.
        Assert.True(new Vector2(v.X, v.Z).Length() < 0.05f, $"thrust in the air: {v}");
        Assert.True(MathF.Abs(rig.Heading) < 0.5f, "turned in the air");
    }

    [Fact]
    public void A_spin_and_a_wiggle_turn_the_body_and_end_with_it_straight_again()
    {
        using var rig = KartRig.Plane();
        var kart = rig.Kart;
        float before = rig.Heading;
        kart.Spin(2);
        // The spin lasts 2 s: it is looked at after 0.5 s, well under way, and after 2.2 s, when
        // it is over. The wiggle of 1 s is checked likewise at 0.1 and 1.2 s.
        rig.Seconds(0.5f);
        Assert.True(MathF.Abs(kart.BodyYaw) > 5, "no spin");
        rig.Seconds(1.7f);
        Assert.Equal(0, kart.BodyYaw, 1);
        kart.Wiggle(1);
        rig.Seconds(0.1f);
        Assert.True(MathF.Abs(kart.BodyYaw) > 1, "no wiggle");
        rig.Seconds(1.1f);
        Assert.Equal(0, kart.BodyYaw, 1);
        // The wheel contacts hang under the turning body, so the kart itself may only shuffle a little.
        Assert.True(MathF.Abs(rig.Heading - before) < 5, $"the effects turned the kart by {rig.Heading - before}");
    }

    [Fact]
    public void Karts_waiting_on_the_grid_and_the_camera_behind_them_come_to_rest_and_stay_put_to_the_bit_and_the_race_sets_them_off()
    {
        using var rig = KartRig.Circuit(8, rivals: 3);
        var karts = rig.Host.FindObjectsOfType<KartController>().ToList();
        Assert.Equal(4, karts.Count);
        // No stage has been started, so nothing drives the karts and their springs can settle
        // until the bodies fall asleep.
        rig.Seconds(3);
        Assert.All(karts, k => Assert.True(k.GetComponent<Rigidbody>()!.IsSleeping(), $"{k.gameObject.name} still awake"));
        var chase = rig.Host.FindObjectOfType<CameraController>()!.transform;
        // Reads the poses afresh at each call. The tuples are compared without a tolerance, so the
        // smallest drift of a kart or the camera fails the test.
        List<(Vector3, Quaternion)> Poses() => karts.Select(k => k.transform).Append(chase).Select(t => (t.position, t.rotation)).ToList();
        rig.Seconds(1);
        var poses = Poses();

        rig.Seconds(5);
        // Not a hair, the chase camera behind them neither: cameras on an unchanged world show the picture they kept.
        Assert.Equal(poses, Poses());

        rig.Manager.InitStage();
        // Long enough for the countdown to end, which startRace confirms.
        rig.Seconds(7);
        Assert.True(rig.Player.startRace);
        rig.Kart.Thrust = 1;
        rig.Seconds(1);
        Assert.True(rig.Kart.MPH > 5, $"the player's kart stayed at {rig.Kart.MPH} mph");
        // Nobody gives the rivals thrust here: they must wake and set off by themselves.
        Assert.All(karts.Where(k => k != rig.Kart), k => Assert.False(k.GetComponent<Rigidbody>()!.IsSleeping(), $"{k.gameObject.name} stayed on the grid"));
    }
}
