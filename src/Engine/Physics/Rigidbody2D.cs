using System.Globalization;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// Puts its object under the 2D physics world: it falls, collides, is pushed and comes to rest, and the world
/// writes its x, y and turn about the view axis into the transform after every fixed step. Its 2D colliders,
/// and those of children that have no 2D rigidbody of their own, are its shape. Moving the transform moves
/// the body there and wakes it. A kinematic body moves only by its velocity and where the game puts it, and pushes the
/// dynamic bodies in its way; a static one does not move.
/// </summary>
/// <remarks>
/// Values are in world units, seconds and degrees; settings apply at once when the body is in the world.
/// The body joins the world when the component is enabled and leaves it when it is disabled or destroyed.
/// </remarks>
public sealed class Rigidbody2D : Component
{
    private Physics2D? _physics;
    private RigidbodyType2D _bodyType;
    private bool _simulated = true;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _gravityScale = 1f;
    private bool _freezeRotation;
    private CollisionDetectionMode2D _detection;
    private Vector2 _velocity;
    private float _angularVelocity;

    internal Body2DLink? Link;
    internal float? InertiaOverride;

    internal Physics2D Physics => _physics ??= Physics2D.For(Host);

    private Body? Live => Link?.Body;

    public RigidbodyType2D bodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            if (Live is not { } b) return;
            b.BodyType = Kind(value);
            if (value == RigidbodyType2D.Static) { b.LinearVelocity = default; b.AngularVelocity = 0; }
            Link!.MassDirty = true;
            b.Awake = true;
        }
    }

    /// <summary>The switch between dynamic and kinematic; a kinematic body keeps its velocity.</summary>
    public bool isKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Off, the body and its colliders leave the simulation (their contacts end) but keep their motion.</summary>
    public bool simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value) return;
            _simulated = value;
            if (Live is { } b) b.Enabled = value;
        }
    }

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

    /// <summary>Resistance to turning about the body's origin, in kg·unit²; from the shape and mass until set. 0 stops all turning.</summary>
    public float inertia
    {
        get
        {
            if (Live is { } b && b.BodyType == BodyType.Dynamic) return b.Inertia * Physics.unitsPerMetre * Physics.unitsPerMetre;
            return InertiaOverride ?? 0f;
        }
        set
        {
            if (!(value >= 0) || !float.IsFinite(value)) { Refuse(nameof(inertia), value); return; }
            InertiaOverride = value;
            if (Link != null) Link.MassDirty = true;
        }
    }

    /// <summary>Loss of speed: the speed is divided by 1 + drag × step at every step.</summary>
    public float drag
    {
        get => _drag;
        set
        {
            if (!(value >= 0) || !float.IsFinite(value)) { Refuse(nameof(drag), value); return; }
            _drag = value;
        }
    }

    /// <summary>Loss of spin, as <see cref="drag"/> is of speed.</summary>
    public float angularDrag
    {
        get => _angularDrag;
        set
        {
            if (!(value >= 0) || !float.IsFinite(value)) { Refuse(nameof(angularDrag), value); return; }
            _angularDrag = value;
        }
    }

    /// <summary>How strongly the world's gravity pulls this body (0: not at all, negative: upwards).</summary>
    public float gravityScale
    {
        get => _gravityScale;
        set
        {
            if (!float.IsFinite(value)) { Refuse(nameof(gravityScale), value); return; }
            _gravityScale = value;
            if (Live is { } b) b.Awake = true;
        }
    }

    public bool freezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            if (Link != null) Link.MassDirty = true;
        }
    }

    /// <summary>Continuous makes the body a bullet, swept against moving bodies too.</summary>
    public CollisionDetectionMode2D collisionDetectionMode
    {
        get => _detection;
        set
        {
            _detection = value;
            if (Live is { } b) b.IsBullet = value == CollisionDetectionMode2D.Continuous;
        }
    }

    /// <summary>
    /// Kept for the games that set it; the world writes the pose at each fixed step, which the window's
    /// frames show as they come.
    /// </summary>
    public RigidbodyInterpolation2D interpolation { get; set; }

    /// <summary>World velocity in units per second; a static body has none.</summary>
    public Vector2 velocity
    {
        get => Live is { } b ? Physics.FromWorld(b.LinearVelocity) : _velocity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) { Refuse(nameof(velocity), value); return; }
            if (_bodyType == RigidbodyType2D.Static) return;
            _velocity = value;
            if (Live is { } b) b.LinearVelocity = Physics.ToWorld(value);
        }
    }

    /// <summary>Spin in degrees per second, counter-clockwise positive.</summary>
    public float angularVelocity
    {
        get => Live is { } b ? b.AngularVelocity * MathUtil.Rad2Deg : _angularVelocity;
        set
        {
            if (!float.IsFinite(value)) { Refuse(nameof(angularVelocity), value); return; }
            if (_bodyType == RigidbodyType2D.Static) return;
            _angularVelocity = value;
            if (Live is { } b) b.AngularVelocity = value * MathUtil.Deg2Rad;
        }
    }

    /// <summary>The body's world x and y; setting it moves body and transform there at once, in place of a move not yet made.</summary>
    public Vector2 position
    {
        get => Live is { } b ? Physics.FromWorld(b.Position) : new Vector2(transform.position.X, transform.position.Y);
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) { Refuse(nameof(position), value); return; }
            transform.position = new Vector3(value, transform.position.Z);
            if (Link is not { } link) return;
            link.Body.SetTransform(Physics.ToWorld(value), link.Body.Rotation);
            link.Position = transform.position;
            link.MoveTarget = null;
            WakeMoved(link);
        }
    }

    /// <summary>The body's turn about the view axis in degrees; setting it turns body and transform at once.</summary>
    public float rotation
    {
        get => Live is { } b ? b.Rotation * MathUtil.Rad2Deg : Physics2D.AngleOf(transform.rotation) * MathUtil.Rad2Deg;
        set
        {
            if (!float.IsFinite(value)) { Refuse(nameof(rotation), value); return; }
            transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathUtil.Deg2Rad);
            if (Link is not { } link) return;
            link.Body.SetTransform(link.Body.Position, value * MathUtil.Deg2Rad);
            link.Rotation = transform.rotation;
            WakeMoved(link);
        }
    }

    /// <summary>Moves the body to <paramref name="target"/> over the next step, pushing what is in the way.</summary>
    public void MovePosition(Vector2 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y)) { Refuse(nameof(MovePosition), target); return; }
        if (Link != null && _bodyType != RigidbodyType2D.Static) Link.MoveTarget = target;
    }

    /// <summary>Turns the body to <paramref name="degrees"/> over the next step.</summary>
    public void MoveRotation(float degrees)
    {
        if (!float.IsFinite(degrees)) { Refuse(nameof(MoveRotation), degrees); return; }
        if (Link != null && _bodyType != RigidbodyType2D.Static) Link.TurnTarget = degrees * MathUtil.Deg2Rad;
    }

    /// <summary>A force (newtons in world units) through the centre of mass for the next step, or an impulse now.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!float.IsFinite(force.X) || !float.IsFinite(force.Y)) { Refuse(nameof(AddForce), force); return; }
        if (Live is not { } b || b.BodyType != BodyType.Dynamic) return;
        var f = Physics.ToWorld(force);
        if (mode == ForceMode2D.Impulse) b.ApplyLinearImpulse(f); else b.ApplyForce(f);
    }

    /// <summary>A force applied at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 point, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!float.IsFinite(force.X) || !float.IsFinite(force.Y) || !float.IsFinite(point.X) || !float.IsFinite(point.Y)) { Refuse(nameof(AddForceAtPosition), force); return; }
        if (Live is not { } b || b.BodyType != BodyType.Dynamic) return;
        var f = Physics.ToWorld(force);
        var at = Physics.ToWorld(point);
        if (mode == ForceMode2D.Impulse) b.ApplyLinearImpulse(f, at); else b.ApplyForce(f, at);
    }

    /// <summary>A torque (N·unit, counter-clockwise positive) for the next step, or an angular impulse now.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!float.IsFinite(torque)) { Refuse(nameof(AddTorque), torque); return; }
        if (Live is not { } b || b.BodyType != BodyType.Dynamic) return;
        float s2 = Physics.unitsPerMetre * Physics.unitsPerMetre;
        if (mode == ForceMode2D.Impulse) b.ApplyAngularImpulse(torque / s2); else b.ApplyTorque(torque / s2);
    }

    /// <summary>True while the body rests and the world skips it.</summary>
    public bool IsSleeping() => Live is { } b && !b.Awake;

    public bool IsAwake() => Live is { } b && b.Awake;

    /// <summary>Sends the body to rest until something touches or moves it.</summary>
    public void Sleep()
    {
        if (Link is not { } link) return;
        link.Body.Awake = false;
        // Colliders that join at the next sync would wake it again.
        link.SleepAfterSync = true;
    }

    public void WakeUp()
    {
        if (Link is not { } link) return;
        link.Body.Awake = true;
        link.SleepAfterSync = false;
    }

    // A body put somewhere wakes, so that the world looks at what it now touches (the world leaves the
    // contacts of two resting bodies alone); one sent to rest in the same frame stays at rest.
    private void WakeMoved(Body2DLink link)
    {
        if (_bodyType != RigidbodyType2D.Static && !link.SleepAfterSync) link.Body.Awake = true;
    }

    protected internal override void OnEnable() => Physics.Add(this);
    protected internal override void OnDisable() => Physics.Remove(this);

    /// <summary>Gives the new body everything that was set before it existed.</summary>
    internal void Configure(Body2DLink link)
    {
        var b = link.Body;
        b.BodyType = Kind(_bodyType);
        b.IsBullet = _detection == CollisionDetectionMode2D.Continuous;
        b.Enabled = _simulated;
        if (_bodyType != RigidbodyType2D.Static)
        {
            b.LinearVelocity = Physics.ToWorld(_velocity);
            b.AngularVelocity = _angularVelocity * MathUtil.Deg2Rad;
        }
        Link = link;
    }

    /// <summary>Keeps the body's motion for a later return to the world.</summary>
    internal void Release()
    {
        if (Link == null) return;
        _velocity = Physics.FromWorld(Link.Body.LinearVelocity);
        _angularVelocity = Link.Body.AngularVelocity * MathUtil.Rad2Deg;
        Link = null;
    }

    private static BodyType Kind(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    private void Refuse(string what, object value) =>
        Log.Warning($"Rigidbody2D on '{name}': {what} {Convert.ToString(value, CultureInfo.InvariantCulture)} refused");
}
