using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

// Which engine objects are in the world, and bringing the world up to date with them: shapes rebuilt
// when a collider's size, scale or body changes, bodies moved where their transforms were moved.
public sealed partial class Physics3D
{
    // In the order they joined, which fixes the order of bodies in the world and of event calls.
    private readonly List<Collider> _colliders = new();
    private readonly List<BodyLink> _links = new();
    private readonly Dictionary<RigidBodyShape, Collider> _shapeOwners = new(ReferenceEqualityComparer.Instance);
    private int _nextColliderId;
    private bool _dirty;
    private bool _compact;
    private long _syncedFrame = -1;

    internal void Add(Collider c)
    {
        if (c.Registered) return;
        c.Registered = true;
        c.Id = ++_nextColliderId;
        c.Built = false;
        _colliders.Add(c);
        _dirty = true;
    }

    internal void Remove(Collider c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        Detach(c);
        c.Body = null;
        ForgetPairs(c);
        _compact = true;
    }

    internal void Add(Rigidbody rb)
    {
        if (rb.Link != null) return;
        var link = new BodyLink(_world.CreateRigidBody(), rb, null);
        rb.Configure(link);
        Place(link);
        link.MassDirty = true;
        _links.Add(link);
        _dirty = true;
    }

    internal void Remove(Rigidbody rb)
    {
        var link = rb.Link;
        if (link == null) return;
        // Its colliders stay; the next sync makes them static or gives them to a body further up.
        foreach (var c in link.Colliders.ToArray()) Detach(c);
        rb.Release();
        Drop(link);
        _dirty = true;
    }

    /// <summary>The enabled rigidbody a collider belongs to: the nearest one on its object or above it.</summary>
    internal static Rigidbody? FindBody(Collider c) => FindBody(c.transform);

    /// <summary>The enabled rigidbody on <paramref name="from"/> or nearest above it.</summary>
    internal static Rigidbody? FindBody(Transform from)
    {
        for (var t = from; t != null; t = t.parent)
            foreach (var comp in t.gameObject.Components)
                if (comp is Rigidbody { Link: not null } rb && !rb.IsDestroyed) return rb;
        return null;
    }

    internal Collider? ColliderOf(object? proxy) =>
        proxy is RigidBodyShape s && _shapeOwners.TryGetValue(s, out var c) ? c : null;

    /// <summary>
    /// Brings the world up to date for a query. Moved transforms are seen at once; new sizes and scales
    /// from the first query of a frame on (or when objects joined or left), as walking every collider for
    /// each of a frame's many rays would cost more than the rays.
    /// </summary>
    private void EnsureSynced()
    {
        if (_dirty || _compact || _syncedFrame != _host.Time.frameCount) Sync();
        else FollowTransforms();
    }

    private void Sync()
    {
        if (_compact)
        {
            _colliders.RemoveAll(c => !c.Registered);
            _links.RemoveAll(l => l.Removed);
            _compact = false;
        }
        foreach (var link in _links)
            if (!link.Removed && link.Owner is { } owner) UpdateMassOffset(link, owner);
        foreach (var c in _colliders)
        {
            if (!c.Registered) continue;
            try { SyncCollider(c); }
            catch (Exception e) { Log.Error($"Physics: collider on '{c.name}' could not be built: {e.Message}"); }
        }
        foreach (var link in _links)
        {
            if (link.Removed) continue;
            if (link.MassDirty) UpdateMass(link);
            ApplyMaterial(link);
        }
        FollowTransforms();
        _dirty = false;
        _syncedFrame = _host.Time.frameCount;
    }

    /// <summary>Moves the bodies whose transforms a game moved since the world last wrote or read them.</summary>
    private void FollowTransforms()
    {
        foreach (var link in _links)
        {
            if (link.Removed) continue;
            var t = link.Transform;
            if (t.position != link.Position || t.rotation != link.Rotation) Place(link);
        }
    }

    private void SyncCollider(Collider c)
    {
        var rb = FindBody(c);
        var t = c.transform;
        var (offset, turn) = rb == null || rb.gameObject == c.gameObject ? (Vector3.Zero, Quaternion.Identity) : PoseIn(t, rb.transform);
        // The body turns about its centre of mass, so its shapes sit around that instead of the origin.
        if (rb?.Link is { } carrier) offset -= carrier.MassOffset;
        var key = c.Describe(t.lossyScale, offset, turn, rb != null);
        c.CachedLayer = c.gameObject.layer;
        c.CachedTrigger = c.isTrigger;
        if (c.Built && rb == c.Body && key == c.Key) return;

        Detach(c);
        c.Key = key;
        c.Body = rb;
        c.Built = true;
        var shapes = c.Build(key, out var problem);
        if (shapes == null)
        {
            if (!c.Warned) Log.Warning($"Physics: collider on '{c.name}' left out: {problem}");
            c.Warned = true;
            return;
        }
        c.Warned = false;

        BodyLink link;
        if (rb != null) link = rb.Link!;
        else
        {
            link = new BodyLink(_world.CreateRigidBody(), null, c);
            // A controller's capsule is moved every step: as a kinematic body the world keeps testing it
            // against the bodies around it, where a fixed one would be left where it first stood.
            link.Body.MotionType = c is CharacterController ? MotionType.Kinematic : MotionType.Static;
            Place(link);
            _links.Add(link);
        }
        foreach (var s in shapes)
        {
            link.Body.AddShape(s, MassInertiaUpdateMode.Preserve);
            _shapeOwners[s] = c;
        }
        c.Shapes = shapes;
        c.Link = link;
        link.Colliders.Add(c);
        link.MassDirty = rb != null;
        link.Friction = float.NaN;
    }

    /// <summary>Takes a collider's shapes out of the world; a static collider's own body goes with them.</summary>
    private void Detach(Collider c)
    {
        c.Built = false;
        var link = c.Link;
        if (link == null) return;
        foreach (var s in c.Shapes)
        {
            _shapeOwners.Remove(s);
            if (link.Fixed != c) link.Body.RemoveShape(s, MassInertiaUpdateMode.Preserve);
        }
        link.Colliders.Remove(c);
        if (link.Fixed == c) Drop(link);
        else
        {
            link.MassDirty = true;
            link.Friction = float.NaN;
        }
        c.Shapes = Array.Empty<RigidBodyShape>();
        c.Link = null;
    }

    private void Drop(BodyLink link)
    {
        if (link.Removed) return;
        link.Removed = true;
        _world.Remove(link.Body);
        _compact = true;
    }

    /// <summary>
    /// Where a child's frame sits in an ancestor's, from the local values alone: read from world poses it
    /// would wobble in the last bits as the body moves and the shapes would be rebuilt every step.
    /// </summary>
    private static (Vector3 offset, Quaternion turn) PoseIn(Transform child, Transform ancestor)
    {
        var offset = Vector3.Zero;
        var turn = Quaternion.Identity;
        for (var t = child; t != null && t != ancestor; t = t.parent)
        {
            offset = t.localPosition + Vector3.Transform(offset * t.localScale, t.localRotation);
            turn = t.localRotation * turn;
        }
        // The body has no scale of its own: the ancestor's scale stretches where its children sit.
        return (offset * ancestor.lossyScale, turn);
    }

    /// <summary>Puts the body where its transform is; a pose that is not a number is refused.</summary>
    private void Place(BodyLink link)
    {
        var t = link.Transform;
        var p = t.position;
        var q = t.rotation;
        if (!PhysicsMath.Finite(p) || PhysicsMath.Unit(q) is not { } unit)
        {
            if (!link.WarnedPose) Log.Warning($"Physics: '{t.name}' has a position or rotation that is not a number; its body stays where it was");
            link.WarnedPose = true;
            return;
        }
        link.WarnedPose = false;
        link.Body.Position = link.BodyPosition(p, unit);
        link.Body.Orientation = unit;
        link.Position = p;
        link.Rotation = q;
    }

    /// <summary>Moves the centre of mass where the rigidbody now says; the shapes follow at their next sync.</summary>
    private void UpdateMassOffset(BodyLink link, Rigidbody rb)
    {
        var offset = rb.CenterOfMassSet ? rb.centerOfMass * rb.transform.lossyScale : Vector3.Zero;
        if (offset == link.MassOffset) return;
        var origin = link.Origin(link.Body.Position, link.Body.Orientation);
        link.MassOffset = offset;
        link.Body.Position = link.BodyPosition(origin, link.Body.Orientation);
        link.MassDirty = true;
    }

    private void UpdateMass(BodyLink link)
    {
        link.MassDirty = false;
        if (link.Owner is not { } rb) return;
        try { link.Body.SetMassInertia(rb.mass); }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // Shapes without a usable inertia (nearly flat or tiny) get that of a small ball of the same mass.
            Log.Warning($"Physics: '{rb.name}' has shapes without a usable mass; it turns like a ball");
            var inertia = JSymmetricMatrix.CreateScale(0.1f * rb.mass, 0.1f * rb.mass, 0.1f * rb.mass);
            link.Body.SetMassInertia(inertia, rb.mass, false);
        }
    }

    private static void ApplyMaterial(BodyLink link)
    {
        var m = PhysicsMaterial.Default;
        foreach (var c in link.Colliders)
            if (c.material != null) { m = c.material; break; }
        float friction = float.IsFinite(m.friction) ? Math.Max(0f, m.friction) : PhysicsMaterial.Default.friction;
        float bounce = float.IsFinite(m.bounciness) ? Math.Clamp(m.bounciness, 0f, 1f) : 0f;
        if (friction != link.Friction) { link.Body.Friction = friction; link.Friction = friction; }
        if (bounce != link.Bounciness) { link.Body.Restitution = bounce; link.Bounciness = bounce; }
    }
}
