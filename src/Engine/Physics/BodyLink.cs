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
    /// The transform's pose as last exchanged with the body. A transform that no longer shows it was
    /// moved by a game, and the body follows it there.
    /// </summary>
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;

    public bool WasActive;
    public bool MassDirty;
    public bool Removed;
    public bool WarnedPose;
    /// <summary>The material last given to the body, so that it is set again only when it changes.</summary>
    public float Friction = float.NaN, Bounciness = float.NaN;
}
