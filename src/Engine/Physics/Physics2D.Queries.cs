using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

// Rays, points and circles against the 2D colliders, in world units. The world's callbacks are made once
// and read their inputs from fields, so that a query allocates nothing.
public sealed partial class Physics2D
{
    /// <summary>How far a ray of unlimited length reaches, in world units.</summary>
    private const float LongestRay = 100_000f;

    private readonly RayCastReportFixtureDelegate _rayCallback;
    private readonly QueryReportFixtureDelegate _pointCallback;
    private readonly QueryReportFixtureDelegate _circleCallback;
    private readonly CircleShape _probe = new(1f, 1f);
    private int _queryMask;
    private Fixture? _rayFixture;
    private AVector2 _rayPoint, _rayNormal;
    private float _rayFraction;
    private AVector2 _queryPoint;
    private Collider2D? _found;
    private Collider2D[]? _foundAll;
    private int _foundCount;

    /// <summary>
    /// The first collider of <paramref name="layerMask"/> along the ray, with the point, the surface normal
    /// there and the distance from <paramref name="origin"/>. A ray with no direction or no length asks for the
    /// collider at the origin. A ray that starts inside a collider hits it at the origin while
    /// <see cref="queriesStartInColliders"/> is on.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        if (!Finite(origin) || !Finite(direction) || float.IsNaN(distance))
        {
            Log.Warning("Physics2D: a ray with a value that is not a number was not cast");
            return default;
        }
        EnsureSynced();
        float length = direction.Length();
        if (length < 1e-6f || distance <= 0)
            return OverlapPoint(origin, layerMask) is { } at ? new RaycastHit2D(at, origin, Vector2.Zero, 0, 0) : default;
        var dir = direction / length;
        if (queriesStartInColliders && OverlapPoint(origin, layerMask) is { } inside)
            return new RaycastHit2D(inside, origin, -dir, 0, 0);

        float reach = float.IsFinite(distance) ? distance : LongestRay;
        _queryMask = layerMask;
        _rayFixture = null;
        _rayFraction = 1f;
        _world.RayCast(_rayCallback, ToWorld(origin), ToWorld(origin + dir * reach));
        if (_rayFixture?.Tag is not Collider2D hit) return default;
        float d = _rayFraction * reach;
        return new RaycastHit2D(hit, FromWorld(_rayPoint), new Vector2(_rayNormal.X, _rayNormal.Y), d, float.IsFinite(distance) ? _rayFraction : 0);
    }

    /// <summary>The collider of <paramref name="layerMask"/> that contains the point (the earliest to join when several do), or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        if (!Finite(point)) return null;
        EnsureSynced();
        _queryMask = layerMask;
        _queryPoint = ToWorld(point);
        _found = null;
        var box = Around(_queryPoint, 1e-4f);
        _world.QueryAABB(_pointCallback, ref box);
        return _found;
    }

    /// <summary>A collider of <paramref name="layerMask"/> that overlaps the circle (the earliest to join), or null.</summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers)
    {
        _foundAll = null;
        return Circle(point, radius, layerMask) ? _found : null;
    }

    /// <summary>Fills <paramref name="results"/> with the colliders that overlap the circle, in the order they joined, and says how many.</summary>
    public int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = DefaultRaycastLayers)
    {
        _foundAll = results;
        Circle(point, radius, layerMask);
        _foundAll = null;
        return _foundCount;
    }

    /// <summary>Whether the collider's fixtures contain the world point.</summary>
    internal bool Contains(Collider2D c, Vector2 point)
    {
        if (!c.Registered || !Finite(point)) return false;
        EnsureSynced();
        var p = ToWorld(point);
        foreach (var f in c.Fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    private bool Circle(Vector2 point, float radius, int layerMask)
    {
        _found = null;
        _foundCount = 0;
        if (!Finite(point) || !(radius >= 0) || !float.IsFinite(radius)) return false;
        EnsureSynced();
        _queryMask = layerMask;
        _queryPoint = ToWorld(point);
        _probe.Radius = Math.Max(radius * MetresPerUnit, 1e-5f);
        var box = Around(_queryPoint, _probe.Radius);
        _world.QueryAABB(_circleCallback, ref box);
        return _found != null;
    }

    private bool Eligible(Fixture f, out Collider2D c)
    {
        c = (f.Tag as Collider2D)!;
        return c is { Registered: true } && (_queryMask & (1 << (c.CachedLayer & 31))) != 0 && (queriesHitTriggers || !f.IsSensor) && f.Body.Enabled;
    }

    private float RayReport(Fixture f, AVector2 point, AVector2 normal, float fraction)
    {
        if (!Eligible(f, out _)) return -1;
        _rayFixture = f;
        _rayPoint = point;
        _rayNormal = normal;
        _rayFraction = fraction;
        return fraction;
    }

    private bool PointReport(Fixture f)
    {
        if (Eligible(f, out var c) && (_found == null || c.Id < _found.Id) && f.TestPoint(ref _queryPoint)) _found = c;
        return true;
    }

    private bool CircleReport(Fixture f)
    {
        if (!Eligible(f, out var c)) return true;
        if (_found != null && c.Id >= _found.Id && _foundAll == null) return true;
        if (!Touches(f, _queryPoint, _probe.Radius)) return true;
        if (_found == null || c.Id < _found.Id) _found = c;
        if (_foundAll != null) Insert(c);
        return true;
    }

    /// <summary>Whether a disc reaches into the fixture's shape (worked out here: the package's overlap test allocates).</summary>
    private static bool Touches(Fixture f, AVector2 centre, float radius)
    {
        f.Body.GetTransform(out ATransform xf);
        var local = ATransform.Divide(ref centre, ref xf);
        float reach = radius + f.Shape.Radius;
        switch (f.Shape)
        {
            case CircleShape c:
                return (local - c.Position).LengthSquared() <= reach * reach;
            case EdgeShape e:
                return SegmentDistanceSquared(local, e.Vertex1, e.Vertex2) <= reach * reach;
            case PolygonShape p:
            {
                var v = p.Vertices;
                bool inside = true;
                float nearest = float.MaxValue;
                for (int i = 0; i < v.Count; i++)
                {
                    var a = v[i];
                    var b = v[(i + 1) % v.Count];
                    if (Dot(p.Normals[i], local - a) > 0) inside = false;
                    nearest = Math.Min(nearest, SegmentDistanceSquared(local, a, b));
                }
                return inside || nearest <= reach * reach;
            }
            default:
                return false;
        }
    }

    private static float SegmentDistanceSquared(AVector2 p, AVector2 a, AVector2 b)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        float t = len > 0 ? Math.Clamp(Dot(p - a, ab) / len, 0f, 1f) : 0f;
        return (p - (a + ab * t)).LengthSquared();
    }

    private static float Dot(AVector2 a, AVector2 b) => a.X * b.X + a.Y * b.Y;

    private static AABB Around(AVector2 centre, float reach) =>
        new(new AVector2(centre.X - reach, centre.Y - reach), new AVector2(centre.X + reach, centre.Y + reach));

    /// <summary>Keeps the found colliders in join order, once each; the earliest ones stay when the array is full.</summary>
    private void Insert(Collider2D c)
    {
        var into = _foundAll!;
        int at = _foundCount;
        while (at > 0 && into[at - 1].Id > c.Id) at--;
        if (at > 0 && into[at - 1] == c) return;
        if (at >= into.Length) return;
        int last = Math.Min(_foundCount, into.Length - 1);
        for (int i = last; i > at; i--) into[i] = into[i - 1];
        into[at] = c;
        if (_foundCount < into.Length) _foundCount++;
    }

    private static bool Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
