using System.Numerics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Engine;

/// <summary>
/// One body of the 2D world and the engine objects behind it: a <see cref="Rigidbody2D"/> with the colliders
/// it carries, or one static collider on its own.
/// </summary>
internal sealed class Body2DLink
{
    public Body2DLink(ABody body, Rigidbody2D? owner, Collider2D? fixedCollider)
    {
        Body = body;
        Owner = owner;
        Fixed = fixedCollider;
        body.Tag = this;
    }

    public ABody Body { get; }
    public Rigidbody2D? Owner { get; }
    public Collider2D? Fixed { get; }
    public List<Collider2D> Colliders { get; } = new();

    public Transform Transform => Owner?.transform ?? Fixed!.transform;

    /// <summary>The transform's pose as last exchanged with the body; a transform that shows another was moved by the game.</summary>
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;

    public bool MassDirty;
    public bool Removed;
    public bool WarnedPose;
    public bool SleepAfterSync;

    /// <summary>A move asked for with MovePosition or MoveRotation, carried out by the next step.</summary>
    public Vector2? MoveTarget;
    public float? TurnTarget;
    public nkast.Aether.Physics2D.Common.Vector2 VelocityBeforeMove;
    public float SpinBeforeMove;
}
