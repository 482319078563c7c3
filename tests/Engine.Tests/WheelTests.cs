using System.Numerics;
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class WheelTests
{
    private const float Radius = 0.3f;
    private const float Travel = 0.2f;
    // Resting on springs pressed in to their target: the wheel tops at a radius and half the travel up.
    private const float RestHeight = Radius + Travel * 0.5f + 0.25f;

    /// <summary>
    /// A kart of 100 kg: a flat box body with a lowered centre of mass, and four wheels that hang under a
    /// visual body object, as a kart's wheels do.
    /// </summary>
    private static (Rigidbody kart, WheelCollider[] wheels) Kart(TestHost t, float sideStiffness = 1f)
    {
        var go = t.Host.CreateObject("Kart");
        go.transform.position = new Vector3(0, RestHeight + 0.1f, 0);
        go.AddComponent<BoxCollider>().size = new Vector3(1.4f, 0.5f, 2.4f);
        var kart = go.AddComponent<Rigidbody>();
        kart.mass = 100;
        kart.centerOfMass = new Vector3(0, -0.3f, 0);
        var body = t.Host.CreateObject("Body");
        body.transform.SetParent(go.transform, false);
        var wheels = new List<WheelCollider>();
        foreach (var (x, z) in new[] { (-0.7f, 1f), (0.7f, 1f), (-0.7f, -1f), (0.7f, -1f) })
        {
            var w = t.Host.CreateObject("WheelCollision");
            w.transform.SetParent(body.transform, false);
            w.transform.localPosition = new Vector3(x, -0.25f, z);
            var wheel = w.AddComponent<WheelCollider>();
            wheel.radius = Radius;
            wheel.suspensionDistance = Travel;
            wheel.sidewaysFriction = wheel.sidewaysFriction with { stiffness = sideStiffness };
            wheels.Add(wheel);
        }
        return (kart, wheels.ToArray());
    }

    [Fact]
    public void A_kart_on_four_wheels_settles_on_its_springs_level_and_still_with_its_box_clear_of_the_floor()
    {
        using var t = PhysicsTestKit.Host();
        t.Floor().gameObject.Journal();
        var (kart, wheels) = Kart(t);
        var lines = kart.gameObject.Journal().Lines;

        t.Steps(150, PhysicsTestKit.Step);

        Assert.True(MathF.Abs(RestHeight - kart.position.Y) < 0.02f, $"at {kart.position}");
        Assert.True(kart.velocity.Length() < 0.05f, $"velocity {kart.velocity}");
        Assert.True(Vector3.Transform(Vector3.UnitY, kart.rotation).Y > 0.999f);
        Assert.True(MathF.Abs(kart.position.X) + MathF.Abs(kart.position.Z) < 0.01f, $"at {kart.position}");
        Assert.Empty(lines);
        foreach (var w in wheels)
        {
            Assert.True(w.isGrounded);
            Assert.True(w.GetGroundHit(out var hit));
            Assert.Equal("Floor", hit.collider.name);
            // Together the wheels carry the kart's weight.
            Assert.InRange(hit.force, 0.98f * 100 * 9.81f / 4, 1.02f * 100 * 9.81f / 4);
            w.GetWorldPose(out var centre, out _);
            Assert.Equal(Radius, centre.Y, 2);
        }
        t.AssertNoErrors();
    }

    public static TheoryData<string, Vector3, float, float, float, Vector3, float> Drives => new()
    {
        // scene, starting velocity, motor and brake torque per wheel, sideways stiffness, velocity after a second, tolerance
        { "rolls on along its heading", new Vector3(0, 0, 5), 0, 0, 1, new Vector3(0, 0, 5), 0.25f },
        { "grips against sliding sideways", new Vector3(4, 0, 0), 0, 0, 1, Vector3.Zero, 0.2f },
        { "slides sideways on slippery tyres", new Vector3(4, 0, 0), 0, 0, 0.01f, new Vector3(3.9f, 0, 0), 0.2f },
        { "brakes to a stop", new Vector3(0, 0, 5), 0, 200, 1, Vector3.Zero, 0.1f },
        // 50 N m on a 0.3 m wheel is 167 N a wheel: 6.7 m/s in a second for 100 kg.
        { "is driven by its motors", Vector3.Zero, 50, 0, 1, new Vector3(0, 0, 6.67f), 0.4f },
    };

    [Theory]
    [MemberData(nameof(Drives))]
    public void A_kart_on_its_wheels(string scene, Vector3 start, float motor, float brake, float sideStiffness, Vector3 expected, float tolerance)
    {
        using var t = PhysicsTestKit.Host();
        t.Floor();
        var (kart, wheels) = Kart(t, sideStiffness);
        t.Steps(100, PhysicsTestKit.Step);
        kart.velocity = start;
        foreach (var w in wheels)
        {
            w.motorTorque = motor;
            w.brakeTorque = brake;
        }

        t.Steps(50, PhysicsTestKit.Step);

        var v = kart.velocity;
        Assert.True(Vector3.Distance(expected, new Vector3(v.X, 0, v.Z)) < tolerance, $"{scene}: velocity {v}");
        Assert.True(MathF.Abs(RestHeight - kart.position.Y) < 0.05f, $"{scene}: at {kart.position}");
        Assert.True(Vector3.Transform(Vector3.UnitY, kart.rotation).Y > 0.99f, $"{scene}: tipped");
        Assert.All(wheels, w => Assert.True(w.isGrounded));
        // The wheels turn as fast as the ground goes by under them.
        float rolling = Vector3.Dot(v, Vector3.UnitZ) / (2 * MathF.PI * Radius) * 60;
        Assert.All(wheels, w => Assert.InRange(w.rpm, rolling - 3, rolling + 3));
    }

    [Fact]
    public void A_rolling_wheel_turns_its_pose_and_a_steered_one_turns_it_about_the_up_axis()
    {
        using var t = PhysicsTestKit.Host();
        t.Floor();
        var (kart, wheels) = Kart(t);
        t.Steps(100, PhysicsTestKit.Step);
        kart.velocity = new Vector3(0, 0, 2);
        t.Steps(2, PhysicsTestKit.Step);
        wheels[0].GetWorldPose(out _, out var still);
        t.Step(PhysicsTestKit.Step);
        wheels[0].GetWorldPose(out _, out var rolled);
        // 2 m/s on a 0.3 m wheel is 382 degrees a second: 7.6 degrees in a step, about the wheel's x axis.
        var forward = Vector3.Transform(Vector3.UnitZ, rolled * Quaternion.Inverse(still));
        Assert.Equal(7.6f, MathF.Atan2(-forward.Y, forward.Z) * 180 / MathF.PI, 0);

        wheels[0].steerAngle = 30;
        wheels[0].GetWorldPose(out _, out var steered);
        var heading = Vector3.Transform(Vector3.UnitZ, steered);
        Assert.Equal(30f, MathF.Atan2(heading.X, heading.Z) * 180 / MathF.PI, 0);
    }
}
