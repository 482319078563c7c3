using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

// Which engine objects are in the 2D world, and bringing the world up to date with them: fixtures rebuilt
// when a collider's size, scale or place on its body changes, bodies moved where their transforms were moved.
public sealed partial class Physics2D
{
    // In the order they joined, which fixes the order of bodies in the world and of event calls.
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Body2DLink> _links = new();
    private int _nextColliderId;
    private bool _compact;
    private long _syncedFrame = -1;

    internal void Add(Collider2D c)
    {
        if (c.Registered) return;
        c.Registered = true;
        c.Id = ++_nextColliderId;
        c.Built = false;
        c.CachedLayer = c.gameObject.layer;
        _colliders.Add(c);
        _syncedFrame = -1;
    }

    internal void Remove(Collider2D c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        Detach(c);
        c.Body = null;
        ForgetPairs(c);
        _compact = true;
    }

    internal void Add(Rigidbody2D rb)
    {
        if (rb.Link != null) return;
        var body = _world.CreateBody();
        var link = new Body2DLink(body, rb, null);
        rb.Configure(link);
        Place(link);
        link.MassDirty = true;
        _links.Add(link);
        // Colliders already on the object or below find it at the next sync and become part of it.
        _syncedFrame = -1;
    }

    internal void Remove(Rigidbody2D rb)
    {
        var link = rb.Link;
        if (link == null) return;
        // Its colliders stay; the next sync makes them static or gives them to a body further up.
        for (int i = link.Colliders.Count - 1; i >= 0; i--)
        {
            var c = link.Colliders[i];
            Detach(c);
            ForgetPairs(c);
        }
        rb.Release();
        Drop(link);
        _syncedFrame = -1;
    }

    /// <summary>The enabled 2D rigidbody a collider belongs to: the nearest one on its object or above it.</summary>
    internal static Rigidbody2D? FindBody(Collider2D c)
    {
        for (var t = c.transform; t != null; t = t.parent)
        {
            var list = t.gameObject.Components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is Rigidbody2D { Link: not null } rb && !rb.IsDestroyed) return rb;
        }
        return null;
    }

    private void Sync()
    {
        if (_compact)
        {
            _colliders.RemoveAll(c => !c.Registered);
            _links.RemoveAll(l => l.Removed);
            _compact = false;
        }
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.Registered) continue;
            try { SyncCollider(c); }
            catch (Exception e) { Log.Error($"Physics2D: collider on '{c.name}' could not be built: {e.Message}"); }
        }
        for (int i = 0; i < _links.Count; i++)
        {
            var link = _links[i];
            if (link.Removed) continue;
            if (link.MassDirty) UpdateMass(link);
        }
        FollowTransforms();
        // After the moves, which wake what they move: a body sent to rest where it was put stays at rest.
        for (int i = 0; i < _links.Count; i++)
        {
            var link = _links[i];
            if (!link.Removed && link.SleepAfterSync) { link.Body.Awake = false; link.SleepAfterSync = false; }
        }
        _syncedFrame = _host.Time.frameCount;
    }

    /// <summary>
    /// Brings the world up to date for a query. Moved transforms are seen at once; new sizes and scales from
    /// the first query of a frame on, as walking every collider for each of a frame's rays would cost more
    /// than the rays.
    /// </summary>
    private void EnsureSynced()
    {
        if (_compact || _syncedFrame != _host.Time.frameCount) Sync();
        else FollowTransforms();
    }

    /// <summary>Moves the bodies whose transforms a game moved since the world last wrote or read them.</summary>
    private void FollowTransforms()
    {
        for (int i = 0; i < _links.Count; i++)
        {
            var link = _links[i];
            if (link.Removed) continue;
            var t = link.Transform;
            if (t.position != link.Position || t.rotation != link.Rotation) Moved(link);
        }
    }

    /// <summary>
    /// A body the game put somewhere else. It wakes: the world updates no contact between two resting
    /// bodies, so a paddle moved by its transform onto a puck at rest would pass through it unseen.
    /// </summary>
    private void Moved(Body2DLink link)
    {
        Place(link);
        if (link.Owner != null && link.Body.BodyType != BodyType.Static) link.Body.Awake = true;
    }

    private void SyncCollider(Collider2D c)
    {
        var rb = FindBody(c);
        var t = c.transform;
        var ancestor = rb?.transform ?? t;
        var (origin, angle) = PoseIn(t, ancestor, Vector2.Zero);
        var scale = new Vector2(t.lossyScale.X, t.lossyScale.Y);
        var key = new Shape2DKey(c.Version, scale, origin, angle, MetresPerUnit);
        int layer = c.gameObject.layer;
        if (layer != c.CachedLayer)
        {
            c.CachedLayer = layer;
            foreach (var f in c.Fixtures) Refilter(f);
        }
        if (c.Built && rb == c.Body && key == c.Key)
        {
            ApplyMaterial(c);
            return;
        }

        Detach(c);
        c.Key = key;
        c.Body = rb;
        c.Built = true;
        var shapes = BuildShapes(c, t, ancestor, scale, out var problem);
        if (shapes == null)
        {
            if (!c.Warned) Log.Warning($"Physics2D: collider on '{c.name}' left out: {problem}");
            c.Warned = true;
            return;
        }
        c.Warned = false;

        Body2DLink link;
        if (rb != null) link = rb.Link!;
        else
        {
            link = new Body2DLink(_world.CreateBody(bodyType: BodyType.Static), null, c);
            Place(link);
            _links.Add(link);
        }
        foreach (var s in shapes)
        {
            var f = link.Body.CreateFixture(s);
            f.Tag = c;
            f.IsSensor = c.isTrigger;
            c.Fixtures.Add(f);
        }
        ApplyMaterial(c);
        c.Link = link;
        link.Colliders.Add(c);
        link.MassDirty = rb != null;
    }

    private static void ApplyMaterial(Collider2D c)
    {
        var m = c.sharedMaterial ?? PhysicsMaterial2D.Default;
        float friction = m.Friction, bounce = m.Bounciness;
        foreach (var f in c.Fixtures)
        {
            if (f.Friction != friction) f.Friction = friction;
            if (f.Restitution != bounce) f.Restitution = bounce;
        }
    }

    // Apart from the sync, whose every call would otherwise make the closure below.
    private List<nkast.Aether.Physics2D.Collision.Shapes.Shape>? BuildShapes(Collider2D c, Transform t, Transform ancestor, Vector2 scale, out string? problem)
    {
        float m = MetresPerUnit;
        return c.Build(scale, p => { var q = PoseIn(t, ancestor, p).offset; return new AVector2(q.X * m, q.Y * m); }, m, out problem);
    }

    /// <summary>Takes a collider's fixtures out of the world; a static collider's own body goes with them.</summary>
    private void Detach(Collider2D c)
    {
        c.Built = false;
        var link = c.Link;
        if (link == null) return;
        if (link.Fixed == c) Drop(link);
        else
        {
            foreach (var f in c.Fixtures) link.Body.Remove(f);
            link.MassDirty = true;
        }
        link.Colliders.Remove(c);
        c.Fixtures.Clear();
        c.Link = null;
    }

    private void Drop(Body2DLink link)
    {
        if (link.Removed) return;
        link.Removed = true;
        _world.Remove(link.Body);
        _compact = true;
    }

    /// <summary>
    /// Where a point of a child's frame sits in an ancestor's, and the child's turn there, from the local
    /// values alone: read from world poses it would wobble in the last bits as the body moves and the
    /// fixtures would be rebuilt every step. The ancestor's own scale stretches what lies in it.
    /// </summary>
    private static (Vector2 offset, float angle) PoseIn(Transform child, Transform ancestor, Vector2 point)
    {
        var p = point;
        float angle = 0;
        var t = child;
        for (; t != null && t != ancestor; t = t.parent)
        {
            float a = AngleOf(t.localRotation);
            var s = t.localScale;
            p = new Vector2(s.X * p.X, s.Y * p.Y);
            var (sin, cos) = MathF.SinCos(a);
            p = new Vector2(cos * p.X - sin * p.Y, sin * p.X + cos * p.Y) + new Vector2(t.localPosition.X, t.localPosition.Y);
            angle += a;
        }
        var ls = ancestor.lossyScale;
        return (new Vector2(p.X * ls.X, p.Y * ls.Y), angle);
    }

    /// <summary>The turn about the view axis, in radians, of a rotation.</summary>
    internal static float AngleOf(Quaternion q) =>
        MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));

    /// <summary>Puts the body where its transform is; a pose that is not a number is refused.</summary>
    private void Place(Body2DLink link)
    {
        var t = link.Transform;
        var p = t.position;
        var q = t.rotation;
        float angle = AngleOf(q);
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(angle))
        {
            if (!link.WarnedPose) Log.Warning($"Physics2D: '{t.name}' has a position or rotation that is not a number; its body stays where it was");
            link.WarnedPose = true;
            return;
        }
        link.WarnedPose = false;
        link.Body.SetTransform(ToWorld(new Vector2(p.X, p.Y)), angle);
        link.Position = p;
        link.Rotation = q;
    }

    private void UpdateMass(Body2DLink link)
    {
        link.MassDirty = false;
        if (link.Owner is not { } rb || link.Body.BodyType != BodyType.Dynamic) return;
        var body = link.Body;
        // The world takes an inertia of 0 as "keep the shape's"; a body that must not turn is held instead.
        body.FixedRotation = rb.freezeRotation || rb.InertiaOverride == 0;
        // The fixtures' density gives the shape's spread of mass; the body's mass is the one set on it.
        body.ResetMassData();
        float areaMass = body.Mass;
        float areaInertia = body.Inertia;
        body.Mass = rb.mass;
        if (body.FixedRotation) return;
        float s2 = _unitsPerMetre * _unitsPerMetre;
        if (rb.InertiaOverride is { } inertia) body.Inertia = inertia / s2;
        else if (areaMass > 0) body.Inertia = areaInertia * rb.mass / areaMass;
    }

    private void BeforeStep(float dt)
    {
        var g = ToWorld(_gravity) * dt;
        for (int i = 0; i < _links.Count; i++)
        {
            var link = _links[i];
            if (link.Removed || link.Owner is not { } rb || !link.Body.Enabled) continue;
            var body = link.Body;
            // Gravity and drag as the step's first move, before contacts are solved: the world's own
            // drag would take its share after them, and its gravity knows no scale.
            if (body.BodyType == BodyType.Dynamic && body.Awake)
            {
                if (rb.gravityScale != 0 || rb.drag != 0)
                    body.LinearVelocity = (body.LinearVelocity + g * rb.gravityScale) / (1 + rb.drag * dt);
                if (rb.angularDrag != 0 && body.AngularVelocity != 0)
                    body.AngularVelocity /= 1 + rb.angularDrag * dt;
            }
            if (link.MoveTarget is { } target)
            {
                link.VelocityBeforeMove = body.LinearVelocity;
                body.LinearVelocity = (ToWorld(target) - body.Position) / dt;
            }
            if (link.TurnTarget is { } turn)
            {
                link.SpinBeforeMove = body.AngularVelocity;
                body.AngularVelocity = (turn - body.Rotation) / dt;
            }
        }
    }

    /// <summary>Writes the moved bodies' poses into their transforms, keeping each transform's depth.</summary>
    private void AfterStep()
    {
        for (int i = 0; i < _links.Count; i++)
        {
            var link = _links[i];
            if (link.Removed || link.Owner == null || link.Body.BodyType == BodyType.Static) continue;
            var body = link.Body;
            if (link.MoveTarget != null) { body.LinearVelocity = link.VelocityBeforeMove; link.MoveTarget = null; }
            if (link.TurnTarget != null) { body.AngularVelocity = link.SpinBeforeMove; link.TurnTarget = null; }
            if (!body.Awake) continue;
            var t = link.Transform;
            var p = FromWorld(body.Position);
            if (p.X != link.Position.X || p.Y != link.Position.Y)
                t.position = new Vector3(p.X, p.Y, t.position.Z);
            float angle = body.Rotation;
            if (angle != AngleOf(link.Rotation))
                t.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
            link.Position = t.position;
            link.Rotation = t.rotation;
        }
    }
}
