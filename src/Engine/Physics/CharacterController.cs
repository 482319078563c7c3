using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>
/// An upright capsule moved by the game instead of by forces: <see cref="Move"/> carries it along a motion,
/// stops it at what is in the way and lets it slide along walls and floors. It stands on what it touched
/// below during its last move. Bodies that run into it collide with it as with a static collider (both
/// sides hear OnCollisionEnter), and it enters and leaves triggers like a body does.
/// </summary>
/// <remarks>
/// The capsule of <see cref="height"/> (caps included) and <see cref="radius"/> stands along the object's
/// y axis around <see cref="center"/>; the object should have no rigidbody. It keeps <see cref="skinWidth"/>
/// between itself and what it touches, so that the next move starts clear of it.
/// </remarks>
public sealed class CharacterController : Collider
{
    public float radius = 0.5f;
    public float height = 2f;
    public Vector3 center;
    /// <summary>The gap kept between the capsule and what it touches; at most half the radius is used.</summary>
    public float skinWidth = 0.08f;
    /// <summary>Degrees from level up to which ground holds the capsule: a move down stops on it instead of sliding down it.</summary>
    public float slopeLimit = 45f;

    private readonly List<ControllerColliderHit> _hits = new();

    /// <summary>Whether the capsule touched something below during its last move.</summary>
    public bool isGrounded => (collisionFlags & CollisionFlags.Below) != 0;

    /// <summary>Where the capsule touched something during its last move.</summary>
    public CollisionFlags collisionFlags { get; private set; }

    /// <summary>How fast the last move carried the capsule, in units per second of the step it was made in.</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>
    /// Moves by <paramref name="motion"/> (world units), as far as nothing is in the way, sliding along what
    /// it meets; then calls OnControllerColliderHit on its object for each collider it met, in order.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!isActiveAndEnabled || !Registered)
        {
            Log.Warning($"CharacterController on '{name}': Move called while it is switched off");
            return CollisionFlags.None;
        }
        if (!PhysicsMath.Finite(motion))
        {
            Log.Warning($"CharacterController on '{name}': motion {motion.ToString(null, System.Globalization.CultureInfo.InvariantCulture)} refused");
            return CollisionFlags.None;
        }
        var from = transform.position;
        _hits.Clear();
        collisionFlags = Physics.MoveController(this, motion, _hits);
        float dt = Time.deltaTime;
        velocity = dt > 0 ? (transform.position - from) / dt : Vector3.Zero;
        foreach (var hit in _hits)
            foreach (var c in gameObject.Components.ToArray())
            {
                if (IsDestroyed || !gameObject.activeInHierarchy) return collisionFlags;
                if (c.IsDestroyed || !c.Awoken || !c.enabled) continue;
                Host.Call(c, "OnControllerColliderHit", () => c.OnControllerColliderHit(hit));
            }
        return collisionFlags;
    }

    /// <summary>The capsule's radius, half the length of its straight part and its world centre, at the object's scale.</summary>
    internal (float radius, float halfLength, Vector3 centre) Capsule()
    {
        var t = transform;
        var a = Vector3.Abs(t.lossyScale);
        float r = radius * MathF.Max(a.X, a.Z);
        float half = MathF.Max(0f, height * a.Y - 2 * r) / 2;
        return (r, half, t.position + Vector3.Transform(center * t.lossyScale, t.rotation));
    }

    internal override ShapeKey Describe(Vector3 scale, Vector3 offset, Quaternion turn, bool onBody)
    {
        var a = Vector3.Abs(scale);
        return new(new Vector3(radius * MathF.Max(a.X, a.Z), height * a.Y, 0), offset + Vector3.Transform(center * scale, turn), turn);
    }

    internal override RigidBodyShape[]? Build(in ShapeKey key, out string? problem) => CapsuleCollider.BuildCapsule(key, out problem);
}
