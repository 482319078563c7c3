using System.Numerics;

namespace Engine;

// Forces, torques and moves. All of them are owed to the next fixed step and applied at its start, so
// that a push given in FixedUpdate, Update or a tap handler acts in the step that follows it.
public sealed partial class Rigidbody
{
    // Momentum (kg·m/s) and angular momentum owed to the body; their effect depends on mass and inertia.
    internal Vector3 PendingImpulse;
    internal Vector3 PendingAngularImpulse;
    // Velocity and spin changes owed to the body whatever its mass.
    internal Vector3 PendingVelocity;
    internal Vector3 PendingSpin;
    internal Vector3? MoveTarget;
    internal Quaternion? TurnTarget;
    /// <summary>True while a kinematic move of the last step still gives the body a speed.</summary>
    internal bool Moving;

    internal bool HasPending =>
        PendingImpulse != Vector3.Zero || PendingAngularImpulse != Vector3.Zero || PendingVelocity != Vector3.Zero || PendingSpin != Vector3.Zero;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!PhysicsMath.Finite(force)) { Refuse(nameof(AddForce), force); return; }
        float dt = Time.fixedDeltaTime;
        switch (mode)
        {
            case ForceMode.Force: PendingImpulse += force * dt; break;
            case ForceMode.Impulse: PendingImpulse += force; break;
            case ForceMode.Acceleration: PendingVelocity += force * dt; break;
            default: PendingVelocity += force; break;
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, rotation), mode);

    /// <summary>A force acting at a world point, which also turns the body about its centre.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!PhysicsMath.Finite(force) || !PhysicsMath.Finite(position)) { Refuse(nameof(AddForceAtPosition), force); return; }
        float dt = Time.fixedDeltaTime;
        // As momentum, so that the turn follows from the lever arm in every mode.
        var impulse = mode switch
        {
            ForceMode.Force => force * dt,
            ForceMode.Impulse => force,
            ForceMode.Acceleration => force * dt * _mass,
            _ => force * _mass,
        };
        PendingImpulse += impulse;
        PendingAngularImpulse += Vector3.Cross(position - worldCenterOfMass, impulse);
    }

    /// <summary>A torque about world axes (newton-metres in the default mode).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!PhysicsMath.Finite(torque)) { Refuse(nameof(AddTorque), torque); return; }
        float dt = Time.fixedDeltaTime;
        switch (mode)
        {
            case ForceMode.Force: PendingAngularImpulse += torque * dt; break;
            case ForceMode.Impulse: PendingAngularImpulse += torque; break;
            case ForceMode.Acceleration: PendingSpin += torque * dt; break;
            default: PendingSpin += torque; break;
        }
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(torque, rotation), mode);

    /// <summary>
    /// Pushes the body away from <paramref name="explosionPosition"/> with <paramref name="explosionForce"/>,
    /// fading to nothing at <paramref name="explosionRadius"/> from the body's centre (a radius of 0 does
    /// not fade). <paramref name="upwardsModifier"/> lowers the point the push seems to come from, which
    /// throws bodies upwards as well as outwards.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(explosionForce) || !float.IsFinite(explosionRadius) || !float.IsFinite(upwardsModifier) || !PhysicsMath.Finite(explosionPosition))
        {
            Refuse(nameof(AddExplosionForce), explosionForce);
            return;
        }
        var centre = worldCenterOfMass;
        float distance = Vector3.Distance(centre, explosionPosition);
        if (explosionRadius > 0 && distance >= explosionRadius) return;
        float share = explosionRadius > 0 ? 1f - distance / explosionRadius : 1f;
        var away = centre - (explosionPosition - new Vector3(0, upwardsModifier, 0));
        // A body right at the blast point has no way out; it goes up.
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        AddForce(direction * (explosionForce * share), mode);
    }

    /// <summary>
    /// Moves the body to <paramref name="target"/> during the next step. A kinematic body travels there at
    /// the speed that takes, pushing what is in the way; a dynamic body is put there.
    /// </summary>
    public void MovePosition(Vector3 target)
    {
        if (!PhysicsMath.Finite(target)) { Refuse(nameof(MovePosition), target); return; }
        MoveTarget = target;
    }

    /// <summary>Turns the body to <paramref name="target"/> during the next step, as <see cref="MovePosition"/> moves it.</summary>
    public void MoveRotation(Quaternion target)
    {
        if (PhysicsMath.Unit(target) is not { } q) { Refuse(nameof(MoveRotation), target); return; }
        TurnTarget = q;
    }

    internal void ClearPending()
    {
        PendingImpulse = PendingAngularImpulse = PendingVelocity = PendingSpin = Vector3.Zero;
        MoveTarget = null;
        TurnTarget = null;
    }
}
