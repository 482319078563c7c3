using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

// Rays, swept spheres and overlaps. Each finds colliders where their transforms are now; changed sizes
// and scales count from the first query of a frame on. Bad arguments find nothing.
public sealed partial class Physics3D
{
    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>, on a layer of <paramref name="layerMask"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!UsableRay(origin, direction, maxDistance, out var dir, out float max)) return false;
        EnsureSynced();
        return CastRay(origin, dir, max, layerMask, HitsTriggers(triggers), null, out hit);
    }

    /// <summary>The nearest hit along a unit direction, past the shapes of <paramref name="skip"/>; the world must be in sync.</summary>
    private bool CastRay(Vector3 origin, Vector3 dir, float max, int layerMask, bool withTriggers, Jitter2.Dynamics.RigidBody? skip, out RaycastHit hit)
    {
        hit = default;
        RaycastHit? best = null;
        bool found = _world.DynamicTree.RayCast(origin, dir, max, p =>
        {
            if (!Accepts(p, layerMask, withTriggers)) return false;
            if (skip != null && p is RigidBodyShape { RigidBody: var owner } && owner == skip) return false;
            if (p is not TriangleShape triangle) return true;
            // Triangles are tested here instead, and the tree's walk goes on past them.
            if (TriangleRays.Hit(triangle, origin, dir, best?.distance ?? max, out float d, out var n))
                best = new RaycastHit(origin + dir * d, n, d, ColliderOf(p)!);
            return false;
        }, null, out var proxy, out var normal, out float lambda);
        if (found && ColliderOf(proxy) is { } c && (best == null || lambda < best.Value.distance))
            best = new RaycastHit(origin + dir * lambda, Facing(normal, dir), lambda, c);
        if (best == null) return false;
        hit = best.Value;
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => Raycast(ray.origin, ray.direction, out hit, maxDistance, layerMask, triggers);

    public bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => Raycast(ray.origin, ray.direction, out _, maxDistance, layerMask, triggers);

    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
        => RaycastAll(ray.origin, ray.direction, maxDistance, layerMask, triggers);

    /// <summary>Every collider along the ray, nearest first, each once.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        if (!UsableRay(origin, direction, maxDistance, out var dir, out float max)) return Array.Empty<RaycastHit>();
        EnsureSynced();
        bool withTriggers = HitsTriggers(triggers);
        var nearest = new Dictionary<Collider, RaycastHit>();
        void Keep(Collider c, float d, Vector3 n)
        {
            if (!nearest.TryGetValue(c, out var seen) || d < seen.distance) nearest[c] = new RaycastHit(origin + dir * d, n, d, c);
        }
        // Refusing every hit after noting it walks the whole ray instead of stopping at the first.
        _world.DynamicTree.RayCast(origin, dir, max, p =>
        {
            if (!Accepts(p, layerMask, withTriggers)) return false;
            if (p is not TriangleShape triangle) return true;
            if (TriangleRays.Hit(triangle, origin, dir, max, out float d, out var n)) Keep(ColliderOf(p)!, d, n);
            return false;
        }, r =>
        {
            if (ColliderOf(r.Entity) is { } c && r.Lambda < max) Keep(c, r.Lambda, Facing(r.Normal, dir));
            return false;
        }, out _, out _, out _);
        var hits = nearest.Values.ToArray();
        Array.Sort(hits, (x, y) => x.distance != y.distance ? x.distance.CompareTo(y.distance) : x.collider.Id.CompareTo(y.collider.Id));
        return hits;
    }

    /// <summary>
    /// The nearest collider a ball of <paramref name="radius"/> meets when moved along the ray; the hit
    /// point is on that collider, the distance is how far the ball's centre travelled.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!Collider.ValidExtent(radius) || !UsableRay(origin, direction, maxDistance, out var dir, out float max)) return false;
        EnsureSynced();
        bool withTriggers = HitsTriggers(triggers);
        JVector from = origin, along = dir;
        if (!_world.DynamicTree.SweepCastSphere(radius, from, along, max, p => Accepts(p, layerMask, withTriggers), null,
                out var proxy, out _, out var onShape, out var normal, out float lambda))
            return false;
        var c = ColliderOf(proxy);
        if (c == null) return false;
        hit = new RaycastHit(onShape, Facing(normal, dir), lambda, c);
        return true;
    }

    /// <summary>Every collider that overlaps the ball, in the order they joined the world.</summary>
    public Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        if (!PhysicsMath.Finite(position) || !Collider.ValidExtent(radius)) return Array.Empty<Collider>();
        EnsureSynced();
        bool withTriggers = HitsTriggers(triggers);
        var candidates = new List<IDynamicTreeProxy>();
        var box = new JBoundingBox(position - new Vector3(radius), position + new Vector3(radius));
        _world.DynamicTree.Query(candidates, box);
        var ball = SupportPrimitives.CreateSphere(radius);
        JVector centre = position;
        var found = new HashSet<Collider>();
        foreach (var proxy in candidates)
        {
            if (proxy is not RigidBodyShape shape || !Accepts(proxy, layerMask, withTriggers)) continue;
            var c = ColliderOf(shape)!;
            if (found.Contains(c)) continue;
            var body = shape.RigidBody;
            if (NarrowPhase.Overlap(ball, shape, JQuaternion.Identity, body.Orientation, centre, body.Position)) found.Add(c);
        }
        return found.OrderBy(c => c.Id).ToArray();
    }

    private bool Accepts(IDynamicTreeProxy proxy, int layerMask, bool withTriggers)
    {
        var c = ColliderOf(proxy);
        return c is { Registered: true } && (layerMask & (1 << (c.CachedLayer & 31))) != 0 && (withTriggers || !c.CachedTrigger);
    }

    private bool HitsTriggers(QueryTriggerInteraction triggers) => triggers switch
    {
        QueryTriggerInteraction.Collide => true,
        QueryTriggerInteraction.Ignore => false,
        _ => queriesHitTriggers,
    };

    /// <summary>A usable ray: finite, with a direction, and a positive reach (unbounded is fine).</summary>
    private static bool UsableRay(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 dir, out float max)
    {
        dir = default;
        max = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!PhysicsMath.Finite(origin) || !PhysicsMath.Finite(direction) || !(max > 0)) return false;
        float len = direction.Length();
        if (!(len > 1e-12f) || !float.IsFinite(len)) return false;
        dir = direction / len;
        return true;
    }

    /// <summary>
    /// The surface normal of unit length, turned towards where the query came from. Zero when the query
    /// started inside the collider.
    /// </summary>
    private static Vector3 Facing(JVector v, Vector3 dir)
    {
        Vector3 n = v;
        float len = n.Length();
        if (!(len > 1e-12f)) return Vector3.Zero;
        n /= len;
        return Vector3.Dot(n, dir) > 0 ? -n : n;
    }
}
