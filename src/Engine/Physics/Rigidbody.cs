using System.Numerics;
using Jitter2.Dynamics;

namespace Engine;

/// <summary>
/// Puts its object under the 3D physics world: it falls, collides, is pushed and comes to rest, and the
/// world writes its pose into the transform after every fixed step. Its colliders, and those of children
/// that have no rigidbody of their own, are its shape. Moving the transform moves the body there.
/// A kinematic body is moved only by the game (transform, <see cref="MovePosition"/>) and pushes the
/// bodies in its way.
/// </summary>
/// <remarks>
/// Settings apply at once when the body is in the world; forces are gathered and applied at the start of
/// the next fixed step. The body joins the world when the component is enabled and leaves it when it is
/// disabled or destroyed.
/// </remarks>
public sealed partial class Rigidbody : Component
{
    private Physics3D? _physics;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _isKinematic;
    private RigidbodyConstraints _constraints;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _centerOfMass;

    internal BodyLink? Link;

    internal Physics3D Physics => _physics ??= Physics3D.For(Host);

    /// <summary>Mass in kilograms; must be positive.</summary>
    public float mass
    {
        get => _mass;
        set
        {
            if (!(value > 0) || !float.IsFinite(value)) { Refuse(nameof(mass), value); return; }
            _mass = value;
            if (Link != null) Link.MassDirty = true;
        }
    }

    /// <summary>Loss of speed per second, as a fraction of the speed (0 keeps it all).</summary>
    public float drag
    {
        get => _drag;
        set
        {
            if (!(value >= 0) || !float.IsFinite(value)) { Refuse(nameof(drag), value); return; }
            _drag = value;
            ApplyDamping();
        }
    }

    /// <summary>Loss of spin per second, as a fraction of the spin.</summary>
    public float angularDrag
    {
        get => _angularDrag;
        set
        {
            if (!(value >= 0) || !float.IsFinite(value)) { Refuse(nameof(angularDrag), value); return; }
            _angularDrag = value;
            ApplyDamping();
        }
    }

    /// <summary>Whether the world's gravity pulls this body.</summary>
    public bool useGravity { get; set; } = true;

    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Link == null) return;
            Link.Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value)
            {
                // A kinematic body goes where the game puts it, not where its last speed would carry it.
                Link.Body.Velocity = default;
                Link.Body.AngularVelocity = default;
            }
            Link.MassDirty = true;
        }
    }

    public RigidbodyConstraints constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Link != null) Link.Body.AllowedMotion = AllowedMotion(value);
        }
    }

    /// <summary>World velocity in units per second. Ignored on a kinematic body.</summary>
    public Vector3 velocity
    {
        get => Link != null ? (Vector3)Link.Body.Velocity : _velocity;
        set
        {
            if (!PhysicsMath.Finite(value)) { Refuse(nameof(velocity), value); return; }
            if (_isKinematic) return;
            _velocity = value;
            // The speed it already has is no push: a body set to it every step may still come to rest.
            if (Link != null && value != (Vector3)Link.Body.Velocity) Link.Body.Velocity = value;
        }
    }

    /// <summary>World spin in radians per second about each axis. Ignored on a kinematic body.</summary>
    public Vector3 angularVelocity
    {
        get => Link != null ? (Vector3)Link.Body.AngularVelocity : _angularVelocity;
        set
        {
            if (!PhysicsMath.Finite(value)) { Refuse(nameof(angularVelocity), value); return; }
            if (_isKinematic) return;
            _angularVelocity = value;
            if (Link != null && value != (Vector3)Link.Body.AngularVelocity) Link.Body.AngularVelocity = value;
        }
    }

    /// <summary>The body's world position (its object's origin); setting it moves body and transform there at once.</summary>
    public Vector3 position
    {
        get => Link != null ? Link.Origin(Link.Body.Position, Link.Body.Orientation) : transform.position;
        set
        {
            if (!PhysicsMath.Finite(value)) { Refuse(nameof(position), value); return; }
            transform.position = value;
            if (Link == null) return;
            Link.Body.Position = Link.BodyPosition(value, Link.Body.Orientation);
            Link.Position = transform.position;
        }
    }

    /// <summary>
    /// The point the body turns about and gravity pulls at, in its object's own frame. Until it is set
    /// that is the object's origin; setting it also turns the shapes' mass about the new point.
    /// </summary>
    public Vector3 centerOfMass
    {
        get => _centerOfMass;
        set
        {
            if (!PhysicsMath.Finite(value)) { Refuse(nameof(centerOfMass), value); return; }
            _centerOfMass = value;
            CenterOfMassSet = true;
        }
    }

    /// <summary>Puts the centre of mass back at the object's origin.</summary>
    public void ResetCenterOfMass()
    {
        _centerOfMass = Vector3.Zero;
        CenterOfMassSet = false;
    }

    internal bool CenterOfMassSet { get; private set; }

    /// <summary>The centre of mass in the world.</summary>
    public Vector3 worldCenterOfMass => Link != null
        ? (Vector3)Link.Body.Position
        : transform.position + Vector3.Transform(_centerOfMass * transform.lossyScale, transform.rotation);

    /// <summary>The body's world rotation; setting it turns body and transform at once.</summary>
    public Quaternion rotation
    {
        get => Link != null ? (Quaternion)Link.Body.Orientation : transform.rotation;
        set
        {
            if (PhysicsMath.Unit(value) is not { } q) { Refuse(nameof(rotation), value); return; }
            transform.rotation = q;
            if (Link == null) return;
            var origin = Link.Origin(Link.Body.Position, Link.Body.Orientation);
            Link.Body.Orientation = q;
            Link.Body.Position = Link.BodyPosition(origin, q);
            Link.Rotation = transform.rotation;
        }
    }

    /// <summary>True while the body rests and the world skips it.</summary>
    public bool IsSleeping() => Link != null && !Link.Body.IsActive;

    /// <summary>Sends the body to rest from the next step on, until something touches or moves it.</summary>
    public void Sleep() => Link?.Body.SetActivationState(false);

    public void WakeUp() => Link?.Body.SetActivationState(true);

    protected internal override void OnEnable() => Physics.Add(this);
    protected internal override void OnDisable() => Physics.Remove(this);

    /// <summary>Gives the new body everything that was set before it existed.</summary>
    internal void Configure(BodyLink link)
    {
        var b = link.Body;
        b.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        b.AllowedMotion = AllowedMotion(_constraints);
        if (!_isKinematic)
        {
            b.Velocity = _velocity;
            b.AngularVelocity = _angularVelocity;
        }
        Link = link;
        ApplyDamping();
    }

    /// <summary>Keeps the body's motion for a later return to the world.</summary>
    internal void Release()
    {
        if (Link == null) return;
        _velocity = Link.Body.Velocity;
        _angularVelocity = Link.Body.AngularVelocity;
        Link = null;
        ClearPending();
    }

    private void ApplyDamping()
    {
        if (Link == null) return;
        // The world takes a fraction of the speed per step; drag is a fraction per second.
        float dt = Time.fixedDeltaTime;
        Link.Body.Damping = (Math.Clamp(_drag * dt, 0f, 1f), Math.Clamp(_angularDrag * dt, 0f, 1f));
    }

    private static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        var m = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) m &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) m &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) m &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) m &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) m &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) m &= ~MotionAxes.AngularZ;
        return m;
    }

    /// <summary>The world axes the body may move along, as 1 or 0 per axis.</summary>
    internal Vector3 LinearMask => new(
        (_constraints & RigidbodyConstraints.FreezePositionX) != 0 ? 0 : 1,
        (_constraints & RigidbodyConstraints.FreezePositionY) != 0 ? 0 : 1,
        (_constraints & RigidbodyConstraints.FreezePositionZ) != 0 ? 0 : 1);

    private void Refuse(string what, object value) =>
        Log.Warning($"Rigidbody on '{name}': {what} {Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)} refused");
}
