using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// A shape in the 3D physics world. On an object with a <see cref="Rigidbody"/> (or below one) it is part
/// of that body; otherwise it is a static collider that others rest on and bump into, and moving its
/// transform moves it. A trigger stops nothing: it reports overlaps through OnTriggerEnter, Stay and Exit
/// and rays pass through it unless a query asks for triggers.
/// </summary>
/// <remarks>
/// Contacts and overlaps are noticed where at least one of the two is on a dynamic (not kinematic)
/// rigidbody: a static or kinematic trigger does not notice static or kinematic colliders, except a
/// <see cref="CharacterController"/>, whose triggers are looked for after every step.
/// Changes to the fields are picked up before the next fixed step (or the next query). A collider joins
/// the world when it is enabled and leaves it when it is disabled or destroyed; subclasses cannot take
/// over OnEnable and OnDisable for that reason.
/// </remarks>
public abstract class Collider : Component
{
    private Physics3D? _physics;

    public bool isTrigger;
    /// <summary>Friction and bounciness; null behaves as <see cref="PhysicsMaterial.Default"/>.</summary>
    public PhysicsMaterial? material;

    // Bookkeeping of the physics world; only it writes these.
    internal int Id;
    internal bool Registered;
    internal BodyLink? Link;
    internal Rigidbody? Body;
    internal RigidBodyShape[] Shapes = Array.Empty<RigidBodyShape>();
    internal ShapeKey Key;
    internal bool Built;
    internal bool Warned;
    // Copies the collision filter reads on worker threads while the world steps.
    internal int CachedLayer;
    internal bool CachedTrigger;

    internal Physics3D Physics => _physics ??= Physics3D.For(Host);

    /// <summary>The rigidbody this collider is part of, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody => Physics3D.FindBody(this);

    protected internal sealed override void OnEnable() => Physics.Add(this);
    protected internal sealed override void OnDisable() => Physics.Remove(this);

    /// <summary>
    /// What the shapes would be made from at this <paramref name="scale"/>, placed at
    /// <paramref name="offset"/> and <paramref name="turn"/> inside the carrying body.
    /// </summary>
    internal abstract ShapeKey Describe(Vector3 scale, Vector3 offset, Quaternion turn, bool onBody);

    /// <summary>The shapes for <paramref name="key"/>, or null with a reason when there is nothing valid to build.</summary>
    internal abstract RigidBodyShape[]? Build(in ShapeKey key, out string? problem);

    internal const float MinExtent = 1e-5f;

    internal static bool ValidExtent(float v) => float.IsFinite(v) && v >= MinExtent;

    /// <summary>Puts a shape made around the origin where the key says.</summary>
    internal static RigidBodyShape[] Place(RigidBodyShape shape, in ShapeKey key)
    {
        if (key.Offset == Vector3.Zero && key.Turn == Quaternion.Identity) return new[] { shape };
        JVector offset = key.Offset;
        JQuaternion turn = key.Turn;
        return new RigidBodyShape[] { new TransformedShape(shape, offset, JMatrix.CreateFromQuaternion(turn)) };
    }
}
