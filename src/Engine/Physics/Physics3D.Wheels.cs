using System.Numerics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

// Wheels: each step, before the world moves, every wheel casts its suspension ray and pushes its body at
// the ground point: a spring-damper along the suspension, solved implicitly so that any stiffness stays
// steady at the world's step, then the tyre's grip across and along its heading within the load.
public sealed partial class Physics3D
{
    // In the order they were switched on, which is the order they push their bodies in.
    private readonly List<WheelCollider> _wheels = new();

    internal void Add(WheelCollider w)
    {
        if (w.Registered) return;
        w.Registered = true;
        _wheels.Add(w);
    }

    internal void Remove(WheelCollider w)
    {
        if (!w.Registered) return;
        w.Registered = false;
        w.Grounded = false;
        _wheels.Remove(w);
    }

    private void DriveWheels(float dt)
    {
        foreach (var w in _wheels)
        {
            var rb = FindBody(w.transform);
            if (rb?.Link is not { Removed: false } link || rb.isKinematic) { w.Grounded = false; continue; }
            if (!link.Body.IsActive)
            {
                // A resting kart stays at rest until it is pushed or its motor pulls; neither gravity nor
                // the springs act on it meanwhile. Woken now, it moves from the next step on.
                if (w.motorTorque != 0 && float.IsFinite(w.motorTorque)) link.Body.SetActivationState(true);
                continue;
            }
            Drive(w, link.Body, dt);
        }
    }

    private void Drive(WheelCollider w, JBody body, float dt)
    {
        var t = w.transform;
        var rotation = t.rotation;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var top = t.position + Vector3.Transform(w.center * t.lossyScale, rotation);
        float travel = w.suspensionDistance, r = w.radius;
        if (!PhysicsMath.Finite(top) || !CastRay(top, -up, travel + r, DefaultRaycastLayers, false, body, out var ground))
        {
            Hang(w, dt);
            return;
        }

        var n = ground.normal == Vector3.Zero ? up : ground.normal;
        float compression = Math.Clamp(travel + r - ground.distance, 0f, travel);
        ref var data = ref body.Data;
        Vector3 arm = ground.point - (Vector3)data.Position;

        // The suspension: an impulse along the ground normal, never pulling the body down.
        var spring = w.suspensionSpring;
        float k = Math.Max(0f, Finite(spring.spring)), c = Math.Max(0f, Finite(spring.damper));
        float rest = Math.Clamp(Finite(spring.targetPosition), 0f, 1f) * travel;
        float load = 0f;
        if (k + c > 0)
        {
            float soft = c + dt * k;
            float gamma = 1f / (dt * soft), beta = dt * k / soft;
            float lift = Vector3.Dot(PointVelocity(ref data, arm), n);
            float error = rest - compression;
            float inverse = InverseMass(ref data, arm, n);
            load = Math.Max(0f, -(lift + beta / dt * error) / (inverse + gamma));
            Push(ref data, arm, n * load);
        }

        // The tyre: across its heading it holds against sliding, along it the motor drives and the brake holds.
        var heading = Vector3.Transform(Vector3.UnitZ, rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, w.steerAngle * MathF.PI / 180f));
        var forward = heading - n * Vector3.Dot(heading, n);
        if (forward.LengthSquared() < 1e-8f) forward = Vector3.Cross(n, Vector3.UnitX);
        forward = Vector3.Normalize(forward);
        var side = Vector3.Cross(n, forward);

        var v = PointVelocity(ref data, arm);
        float sideSpeed = Vector3.Dot(v, side);
        float grip = Math.Max(0f, Finite(w.sidewaysFriction.stiffness)) * load;
        float sideImpulse = Math.Clamp(-sideSpeed / InverseMass(ref data, arm, side), -grip, grip);
        Push(ref data, arm, side * sideImpulse);

        v = PointVelocity(ref data, arm);
        float forwardSpeed = Vector3.Dot(v, forward);
        float drive = Finite(w.motorTorque) / r * dt;
        float holdMost = Math.Max(0f, Finite(w.brakeTorque)) / r * dt;
        float hold = Math.Clamp(-forwardSpeed / InverseMass(ref data, arm, forward), -holdMost, holdMost);
        float forwardGrip = Math.Max(0f, Finite(w.forwardFriction.stiffness)) * load;
        Push(ref data, arm, forward * Math.Clamp(drive + hold, -forwardGrip, forwardGrip));

        w.Grounded = true;
        w.Compression = compression;
        w.Hit = new WheelHit(ground.point, n, ground.collider, load / dt);
        Roll(w, Vector3.Dot(PointVelocity(ref data, arm), forward), dt);
    }

    private static void Hang(WheelCollider w, float dt)
    {
        w.Grounded = false;
        w.Compression = 0f;
        // A wheel in the air keeps turning as fast as it last rolled.
        w.SpinDegrees = (w.SpinDegrees + w.Rpm * 6f * dt) % 360f;
    }

    private static void Roll(WheelCollider w, float forwardSpeed, float dt)
    {
        w.Rpm = forwardSpeed / (2 * MathF.PI * w.radius) * 60f;
        w.SpinDegrees = (w.SpinDegrees + w.Rpm * 6f * dt) % 360f;
    }

    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;

    private static Vector3 PointVelocity(ref Jitter2.Dynamics.RigidBodyData data, Vector3 arm) =>
        (Vector3)data.Velocity + Vector3.Cross(data.AngularVelocity, arm);

    /// <summary>How much an impulse of one along <paramref name="dir"/> at the arm changes the point's speed along it.</summary>
    private static float InverseMass(ref Jitter2.Dynamics.RigidBodyData data, Vector3 arm, Vector3 dir)
    {
        Vector3 linear = JVector.Multiply(dir, data.InverseMassVector);
        var turn = Vector3.Cross(arm, dir);
        Vector3 spin = JVector.Transform(turn, data.InverseInertiaWorld);
        return Math.Max(1e-9f, Vector3.Dot(linear, dir) + Vector3.Dot(Vector3.Cross(spin, arm), dir));
    }

    private static void Push(ref Jitter2.Dynamics.RigidBodyData data, Vector3 arm, Vector3 impulse)
    {
        data.Velocity += JVector.Multiply(impulse, data.InverseMassVector);
        data.AngularVelocity += JVector.Transform(Vector3.Cross(arm, impulse), data.InverseInertiaWorld);
    }
}
