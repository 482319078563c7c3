using System.Numerics;
using Jitter2.LinearMath;

namespace Engine;

// What happens to the bodies around a step: owed forces, moves and gravity before it, poses written
// back to the transforms after it.
public sealed partial class Physics3D
{
    private void ApplyMotion(float dt)
    {
        foreach (var link in _links)
        {
            if (link.Removed || link.Owner is not { } rb) continue;
            var body = link.Body;
            link.WasActive = body.IsActive;
            if (rb.isKinematic) MoveKinematic(rb, link, dt);
            else MoveDynamic(rb, link, dt);
            rb.ClearPending();
        }
    }

    private void MoveDynamic(Rigidbody rb, BodyLink link, float dt)
    {
        var body = link.Body;
        if (rb.TurnTarget is { } turn) body.Orientation = turn;
        if (rb.MoveTarget is { } target) body.Position = link.BodyPosition(target, body.Orientation);
        bool pushed = rb.HasPending;
        if (pushed)
        {
            JVector angular = rb.PendingAngularImpulse;
            var spin = rb.PendingSpin + (Vector3)JVector.Transform(angular, body.Data.InverseInertiaWorld);
            // Through the setters, which wake a resting body and keep frozen axes still.
            body.Velocity = (Vector3)body.Velocity + rb.PendingVelocity + rb.PendingImpulse / rb.mass;
            body.AngularVelocity = (Vector3)body.AngularVelocity + spin;
        }
        if (rb.useGravity && (body.IsActive || pushed))
            body.Data.Velocity += (JVector)(_gravity * dt * rb.LinearMask);
    }

    private static void MoveKinematic(Rigidbody rb, BodyLink link, float dt)
    {
        var body = link.Body;
        bool moves = rb.MoveTarget.HasValue || rb.TurnTarget.HasValue;
        if (!moves)
        {
            if (!rb.Moving) return;
            // The last move is done: it stops where it was sent.
            body.Velocity = default;
            body.AngularVelocity = default;
            rb.Moving = false;
            return;
        }
        rb.Moving = true;
        var endTurn = rb.TurnTarget ?? (Quaternion)body.Orientation;
        body.Velocity = rb.MoveTarget is { } target ? (link.BodyPosition(target, endTurn) - (Vector3)body.Position) / dt : Vector3.Zero;
        body.AngularVelocity = rb.TurnTarget is { } turn ? Spin(body.Orientation, turn, dt) : Vector3.Zero;
    }

    /// <summary>The steady spin that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="dt"/>.</summary>
    private static Vector3 Spin(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0) delta = -delta;
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-6f) return axis * (2f / dt);
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis / sinHalf * (angle / dt);
    }

    private void WriteBack()
    {
        foreach (var link in _links)
        {
            if (link.Removed || link.Owner == null) continue;
            var body = link.Body;
            if (!link.WasActive && !body.IsActive) continue;
            if (!body.IsActive)
            {
                // It fell asleep in this step, before using the gravity it was given for it: at rest it
                // has no speed, and must not wake with a step's worth of fall in hand.
                body.Data.Velocity = JVector.Zero;
                body.Data.AngularVelocity = JVector.Zero;
            }
            Quaternion q = body.Orientation;
            Vector3 p = link.Origin(body.Position, q);
            if (!PhysicsMath.Finite(p) || !PhysicsMath.Finite(q))
            {
                // A blow-up (a huge force, a degenerate shape) must not spread into the scene.
                Log.Warning($"Physics: '{link.Owner.name}' left the world's range of numbers; it is put back at rest");
                body.Orientation = link.Rotation;
                body.Position = link.BodyPosition(link.Position, link.Rotation);
                body.Velocity = default;
                body.AngularVelocity = default;
                continue;
            }
            var t = link.Transform;
            t.position = p;
            t.rotation = q;
            // Read back what the transform holds, which under a parent differs in the last bits from what
            // was written; comparing against it next step tells a game's move from our own.
            link.Position = t.position;
            link.Rotation = t.rotation;
        }
    }
}
