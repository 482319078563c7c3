using System.Numerics;

namespace Engine;

/// <summary>
/// A wheel that carries the rigidbody on its object or above it: every physics step a ray of
/// <see cref="suspensionDistance"/> plus <see cref="radius"/> goes down from <see cref="center"/> along
/// the object's down axis, and where it meets the ground the suspension spring holds the body up at that
/// point, the tyre grips sideways (<see cref="sidewaysFriction"/>) and drives or brakes along its heading
/// (<see cref="motorTorque"/>, <see cref="brakeTorque"/>). The wheel has no shape: the body's own colliders
/// take over when the suspension is pressed in all the way.
/// </summary>
/// <remarks>
/// The wheel rolls freely unless it is driven or braked. The ground is taken to stand still: a wheel on a
/// moving body does not push it. A wheel under a kinematic or sleeping body does nothing.
/// </remarks>
public sealed class WheelCollider : Component
{
    private Physics3D? _physics;
    private float _radius = 0.5f;
    private float _suspensionDistance = 0.3f;

    /// <summary>Where the top of the suspension sits, in the object's frame: the wheel's centre when pressed in all the way.</summary>
    public Vector3 center;

    public float radius
    {
        get => _radius;
        set { if (Collider.ValidExtent(value)) _radius = value; else Refuse(nameof(radius), value); }
    }

    /// <summary>How far the wheel hangs below <see cref="center"/> when nothing presses it up.</summary>
    public float suspensionDistance
    {
        get => _suspensionDistance;
        set { if (value >= 0 && float.IsFinite(value)) _suspensionDistance = value; else Refuse(nameof(suspensionDistance), value); }
    }

    /// <summary>The suspension's spring; its target position is a share of the travel, 0 hanging out, 1 pressed in.</summary>
    public JointSpring suspensionSpring = new(35000f, 4500f, 0.5f);

    public WheelFrictionCurve forwardFriction = new(1f);
    public WheelFrictionCurve sidewaysFriction = new(1f);

    /// <summary>Newton-metres driving the wheel forward (negative: backward).</summary>
    public float motorTorque;

    /// <summary>Newton-metres holding the wheel against rolling, either way.</summary>
    public float brakeTorque;

    /// <summary>Degrees the wheel is turned about the object's up axis, positive to the right.</summary>
    public float steerAngle;

    // Written by the physics world after each of its steps.
    internal bool Registered;
    internal bool Grounded;
    internal float Compression;
    internal float SpinDegrees;
    internal float Rpm;
    internal WheelHit Hit;

    internal Physics3D Physics => _physics ??= Physics3D.For(Host);

    /// <summary>Whether the wheel touched the ground in the last physics step.</summary>
    public bool isGrounded => Grounded;

    /// <summary>Turns per minute, from the ground speed along the wheel's heading.</summary>
    public float rpm => Rpm;

    /// <summary>The rigidbody the wheel carries, or null.</summary>
    public Rigidbody? attachedRigidbody => Physics3D.FindBody(transform);

    /// <summary>The ground the wheel touched in the last physics step; false when it hung free.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = Grounded ? Hit : default;
        return Grounded;
    }

    /// <summary>Where a wheel model goes: the wheel's centre on its suspension, turned by the steering and its roll.</summary>
    public void GetWorldPose(out Vector3 pos, out Quaternion quat)
    {
        var t = transform;
        var rotation = t.rotation;
        var down = Vector3.Transform(-Vector3.UnitY, rotation);
        pos = t.position + Vector3.Transform(center * t.lossyScale, rotation) + down * (_suspensionDistance - Compression);
        const float ToRadians = MathF.PI / 180f;
        quat = rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, steerAngle * ToRadians)
               * Quaternion.CreateFromAxisAngle(Vector3.UnitX, SpinDegrees * ToRadians);
    }

    protected internal override void OnEnable() => Physics.Add(this);
    protected internal override void OnDisable() => Physics.Remove(this);

    private void Refuse(string what, float value) =>
        Log.Warning($"WheelCollider on '{name}': {what} {value.ToString(System.Globalization.CultureInfo.InvariantCulture)} refused");
}
