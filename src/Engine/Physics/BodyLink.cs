using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine;

/// <summary>
/// One body of the physics world and the engine objects behind it: a <see cref="Rigidbody"/> with the
/// colliders it carries, or one static collider on its own.
/// </summary>
internal sealed class BodyLink
{
    public BodyLink(JBody body, Rigidbody? owner, Collider? fixedCollider)
    {
        Body = body;
        Owner = owner;
        Fixed = fixedCollider;
        body.Tag = this;
    }

    public JBody Body { get; }
    /// <summary>The rigidbody behind the body, or null when the body is a static collider's own.</summary>
    public Rigidbody? Owner { get; }
    public Collider? Fixed { get; }
    public List<Collider> Colliders { get; } = new();

    public Transform Transform => Owner?.transform ?? Fixed!.transform;

    /// <summary>
    /// Where the centre of mass sits from the object's origin, in the body's turned frame. The world's
    /// body sits at the centre of mass and turns about it; the object's origin is this far from it.
    /// </summary>
    public Vector3 MassOffset;

    /// <summary>Where the world's body goes for an object origin at <paramref name="origin"/> turned by <paramref name="turn"/>.</summary>
    public Vector3 BodyPosition(Vector3 origin, Quaternion turn) =>
        MassOffset == Vector3.Zero ? origin : origin + Vector3.Transform(MassOffset, turn);

    /// <summary>The object's origin for the world's body at <paramref name="centre"/> turned by <paramref name="turn"/>.</summary>
    public Vector3 Origin(Vector3 centre, Quaternion turn) =>
        MassOffset == Vector3.Zero ? centre : centre - Vector3.Transform(MassOffset, turn);

    /// <summary>
    /// The transform's pose as last exchanged with the body. A transform that no longer shows it was
    /// moved by a game, and the body follows it there.
    /// </summary>
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;

    /// <summary>The body's velocity as the step began, after the step's pushes: how fast it met what it hit.</summary>
    public Vector3 StepVelocity;
    public bool WasActive;
    public bool MassDirty;
    public bool Removed;
    public bool WarnedPose;
    /// <summary>The material last given to the body, so that it is set again only when it changes.</summary>
    public float Friction = float.NaN, Bounciness = float.NaN;
}
