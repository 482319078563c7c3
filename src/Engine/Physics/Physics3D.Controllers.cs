using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

// Character controllers: moved by sweeping their capsule through the world and sliding along what it
// meets, and told of the triggers they stand in after every step, which the world itself does not test
// for a capsule that has no body.
public sealed partial class Physics3D
{
    /// <summary>Sweeps a move is cut into at most, one per surface it slides along.</summary>
    private const int SlideSweeps = 5;
    /// <summary>A normal pointing up at least this much (about 73 degrees from level) counts as ground.</summary>
    private const float GroundNormal = 0.3f;
    /// <summary>The least slant a move's skin is measured at: a move grazing a surface stops at most four skins short.</summary>
    private const float MinFacing = 0.25f;

    private readonly List<IDynamicTreeProxy> _nearby = new();

    internal CollisionFlags MoveController(CharacterController cc, Vector3 motion, List<ControllerColliderHit> hits)
    {
        EnsureSynced();
        if (PhysicsMath.Unit(cc.transform.rotation) is not { } rotation) return CollisionFlags.None;
        var (r, half, centre) = cc.Capsule();
        if (!Collider.ValidExtent(r)) return CollisionFlags.None;
        float skin = Math.Clamp(float.IsFinite(cc.skinWidth) ? cc.skinWidth : 0f, 0f, r * 0.5f);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var flags = CollisionFlags.None;
        JQuaternion turn = rotation;
        float limit = float.IsFinite(cc.slopeLimit) ? Math.Clamp(cc.slopeLimit, 0f, 90f) : 45f;
        float holds = MathF.Cos(limit * MathF.PI / 180f);

        flags |= PushOut(cc, r, half, rotation, up, skin, ref centre);
        var remaining = motion;
        for (int i = 0; i < SlideSweeps; i++)
        {
            float length = remaining.Length();
            if (length < 1e-6f) break;
            var dir = remaining / length;
            JVector from = centre, along = dir;
            bool blocked = _world.DynamicTree.SweepCastCapsule(r, half, turn, from, along, length + skin,
                p => Blocks(p, cc), hit => hit.Lambda > 0,
                out var proxy, out _, out var onOther, out var normal, out float lambda);
            if (!blocked || ColliderOf(proxy) is not { } other)
            {
                centre += remaining;
                break;
            }
            var n = Facing(normal, dir);
            // The skin is kept square to the surface, not along a slanted move.
            float facing = Math.Max(-Vector3.Dot(dir, n), MinFacing);
            float travel = Math.Clamp(lambda - skin / facing, 0f, length);
            centre += dir * travel;
            flags |= Side(n, up);
            hits.Add(new ControllerColliderHit(cc, other, onOther, n, dir, length));
            // What is left of the move, with the part into the surface taken out: a slide along it. On
            // ground that is not too steep the fall ends there instead of turning into a slide downhill.
            remaining = dir * (length - travel);
            if (Vector3.Dot(n, up) >= holds) remaining -= up * Math.Min(0f, Vector3.Dot(remaining, up));
            remaining -= n * Vector3.Dot(remaining, n);
        }
        flags |= PushOut(cc, r, half, rotation, up, skin, ref centre);

        var t = cc.transform;
        t.position = centre - Vector3.Transform(cc.center * t.lossyScale, rotation);
        return flags;
    }

    private static CollisionFlags Side(Vector3 normal, Vector3 up)
    {
        float along = Vector3.Dot(normal, up);
        return along > GroundNormal ? CollisionFlags.Below : along < -GroundNormal ? CollisionFlags.Above : CollisionFlags.Sides;
    }

    /// <summary>What stops a controller: solid colliders other than itself on layers that collide with its own.</summary>
    private bool Blocks(IDynamicTreeProxy proxy, CharacterController cc) =>
        ColliderOf(proxy) is { Registered: true, CachedTrigger: false } c && c != cc && LayersCollide(cc.CachedLayer, c.CachedLayer);

    /// <summary>Moves the capsule out of the fixed and kinematic colliders it overlaps (a wall it was put in), and a skin further.</summary>
    private CollisionFlags PushOut(CharacterController cc, float r, float half, Quaternion rotation, Vector3 up, float skin, ref Vector3 centre)
    {
        var flags = CollisionFlags.None;
        var capsule = SupportPrimitives.CreateCapsule(r, half);
        JQuaternion turn = rotation;
        var reach = new Vector3(r + half + skin);
        _nearby.Clear();
        _world.DynamicTree.Query(_nearby, new JBoundingBox(centre - reach, centre + reach));
        foreach (var proxy in _nearby)
        {
            if (proxy is not RigidBodyShape shape || !Blocks(proxy, cc)) continue;
            var body = shape.RigidBody;
            // A body pressing on the capsule is pushed back by the world; the capsule stands its ground.
            if (body.MotionType == MotionType.Dynamic) continue;
            JVector at = centre;
            if (!NarrowPhase.MprEpa(capsule, shape, turn, body.Orientation, at, body.Position,
                    out _, out _, out var normal, out float depth))
                continue;
            if (!(depth > 0) || !float.IsFinite(depth)) continue;
            // The normal points from the other shape's deepest point toward the capsule's, into the other.
            Vector3 away = -(Vector3)normal;
            centre += away * (depth + skin);
            flags |= Side(away, up);
        }
        return flags;
    }

    /// <summary>Notes the triggers each controller overlaps, as the world notes those a body overlaps.</summary>
    private void NoteControllerTriggers()
    {
        foreach (var c in _colliders)
        {
            if (c is not CharacterController { Registered: true, Link: { } link } cc) continue;
            foreach (var own in cc.Shapes)
            {
                _nearby.Clear();
                _world.DynamicTree.Query(_nearby, own.WorldBoundingBox);
                foreach (var proxy in _nearby)
                {
                    if (proxy is not RigidBodyShape shape || ColliderOf(shape) is not { Registered: true, CachedTrigger: true } trigger) continue;
                    if (trigger == cc || !LayersCollide(cc.CachedLayer, trigger.CachedLayer)) continue;
                    var body = shape.RigidBody;
                    if (NarrowPhase.Overlap(own, shape, link.Body.Orientation, body.Orientation, link.Body.Position, body.Position))
                        Note(cc, trigger, true);
                }
            }
        }
    }
}
