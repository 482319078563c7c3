using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>
/// A shape in the 2D physics world, in the object's x-y plane. On an object with a <see cref="Rigidbody2D"/>
/// (or below one) it is part of that body, and several colliders may make up one body; otherwise it is a
/// static collider, and moving its transform moves it. A trigger stops nothing: it reports overlaps through
/// OnTriggerEnter2D, Stay and Exit. The object's layer decides which layers it touches and which queries see it.
/// </summary>
/// <remarks>
/// Changes to the fields are picked up before the next fixed step or query. A collider joins the world when
/// it is enabled and leaves it when it is disabled or destroyed (its contacts then end without exit calls).
/// </remarks>
public abstract class Collider2D : Component
{
    private Physics2D? _physics;
    private Vector2 _offset;
    private bool _isTrigger;

    // Bookkeeping of the world; only it writes these.
    internal int Id;
    internal bool Registered;
    internal Body2DLink? Link;
    internal Rigidbody2D? Body;
    internal readonly List<nkast.Aether.Physics2D.Dynamics.Fixture> Fixtures = new();
    internal Shape2DKey Key;
    internal bool Built;
    internal bool Warned;
    internal int CachedLayer;
    /// <summary>Bumped by every setter of a shape's size, so that the world rebuilds only what changed.</summary>
    internal int Version;

    internal Physics2D Physics => _physics ??= Physics2D.For(Host);

    /// <summary>Where the shape's centre sits from the object's origin, in the object's own axes.</summary>
    public Vector2 offset
    {
        get => _offset;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) { Refuse(nameof(offset), value); return; }
            _offset = value;
            Version++;
        }
    }

    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            foreach (var f in Fixtures) f.IsSensor = value;
        }
    }

    /// <summary>Friction and bounciness; null behaves as <see cref="PhysicsMaterial2D.Default"/>.</summary>
    public PhysicsMaterial2D? sharedMaterial { get; set; }

    /// <summary>The 2D body this collider is part of, or null for a static collider.</summary>
    public Rigidbody2D? attachedRigidbody => Physics2D.FindBody(this);

    /// <summary>Whether the world point lies inside this collider (an edge contains no point).</summary>
    public bool OverlapPoint(Vector2 point) => Physics.Contains(this, point);

    protected internal sealed override void OnEnable() => Physics.Add(this);
    protected internal sealed override void OnDisable() => Physics.Remove(this);

    /// <summary>
    /// The shapes, in metres, in the body's frame: <paramref name="scale"/> is the object's scale,
    /// <paramref name="place"/> turns and moves a point of the object's frame into the body's.
    /// Null with a reason when the collider's values make no shape.
    /// </summary>
    internal abstract List<Shape>? Build(Vector2 scale, Func<Vector2, AVector2> place, float metresPerUnit, out string? problem);

    internal const float MinExtent = 1e-4f;

    internal static bool ValidExtent(float v) => float.IsFinite(v) && v >= MinExtent;

    protected void Refuse(string what, object value)
    {
        Log.Warning($"{GetType().Name} on '{name}': {what} {Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)} refused");
    }

    /// <summary>A copy of points with every value finite, or null.</summary>
    protected static Vector2[]? FiniteCopy(Vector2[]? points)
    {
        if (points == null) return null;
        foreach (var p in points)
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) return null;
        return (Vector2[])points.Clone();
    }
}
