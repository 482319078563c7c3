using System.Numerics;
using Engine;

namespace CarRace;

/// <summary>
/// The circuit's shape: a closed centre line through a ring of control points (a smooth Catmull-Rom
/// curve), sampled at even steps of distance, with the road's frame at any distance along it, and the
/// meshes of the road ribbon and of the barriers beside it. The circuit runs anticlockwise seen from
/// above; distance 0 is the start line.
/// </summary>
public sealed class KartTrack
{
    public const float RoadWidth = 10;
    /// <summary>Grass between the road's edge and the barrier.</summary>
    public const float Verge = 5;
    public const float BarrierHeight = 1;

    public static readonly Vector2[] ControlPoints =
    {
        new(0, -48), new(45, -48), new(78, -30), new(82, 5), new(60, 28), new(30, 22),
        new(8, 38), new(-25, 46), new(-62, 30), new(-74, -5), new(-50, -44),
    };

    private static readonly Lazy<KartTrack> _main = new(() => new KartTrack(ControlPoints, 2));

    /// <summary>The one circuit of the game, sampled every 2 units.</summary>
    public static KartTrack Main => _main.Value;

    private readonly Vector3[] _points;
    private readonly float _step;

    public KartTrack(Vector2[] controls, float step)
    {
        var dense = new List<Vector3>();
        int n = controls.Length;
        for (int i = 0; i < n; i++)
        {
            var p0 = controls[(i - 1 + n) % n]; var p1 = controls[i]; var p2 = controls[(i + 1) % n]; var p3 = controls[(i + 2) % n];
            for (int k = 0; k < 40; k++)
            {
                float t = k / 40f;
                var p = 0.5f * (2 * p1 + (-p0 + p2) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t * t + (-p0 + 3 * p1 - 3 * p2 + p3) * t * t * t);
                dense.Add(new Vector3(p.X, 0, p.Y));
            }
        }
        // Even steps of distance along the dense line.
        var even = new List<Vector3> { dense[0] };
        float carried = 0;
        for (int i = 0; i < dense.Count; i++)
        {
            var a = dense[i]; var b = dense[(i + 1) % dense.Count];
            float len = Vector3.Distance(a, b);
            float at = step - carried;
            while (at <= len)
            {
                even.Add(Vector3.Lerp(a, b, at / len));
                at += step;
            }
            carried = len - (at - step);
        }
        if (Vector3.Distance(even[^1], even[0]) < step * 0.5f) even.RemoveAt(even.Count - 1);
        _points = even.ToArray();
        _step = step;
    }

    public int Count => _points.Length;
    public float Length => _points.Length * _step;

    /// <summary>The centre line's point at a distance along it (wrapping round).</summary>
    public Vector3 Point(float distance)
    {
        float s = Wrap(distance) / _step;
        int i = (int)s;
        return Vector3.Lerp(_points[i % Count], _points[(i + 1) % Count], s - i);
    }

    /// <summary>The direction of travel at a distance along the line.</summary>
    public Vector3 Forward(float distance) => Vector3.Normalize(Point(distance + _step) - Point(distance - _step));

    /// <summary>To the driver's right at a distance along the line.</summary>
    public Vector3 Right(float distance)
    {
        var f = Forward(distance);
        return new Vector3(f.Z, 0, -f.X);
    }

    /// <summary>A point of the road: a distance along it and a sideways offset (positive to the right).</summary>
    public Vector3 At(float distance, float side) => Point(distance) + Right(distance) * side;

    public Quaternion Heading(float distance) => KartMath.LookRotation(Forward(distance), Vector3.UnitY);

    /// <summary>How sharply the line turns at a distance, in degrees per unit of length.</summary>
    public float Turn(float distance)
    {
        var a = Forward(distance - 4); var b = Forward(distance + 4);
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1, 1)) * KartController.RadToDeg / 8;
    }

    /// <summary>The distance along the line of the point nearest to <paramref name="p"/>.</summary>
    public float Nearest(Vector3 p)
    {
        int best = 0; float bestD = float.MaxValue;
        for (int i = 0; i < Count; i++)
        {
            float d = Vector2.DistanceSquared(new Vector2(_points[i].X, _points[i].Z), new Vector2(p.X, p.Z));
            if (d < bestD) { bestD = d; best = i; }
        }
        return best * _step;
    }

    /// <summary>How far <paramref name="p"/> lies from the centre line, seen from above.</summary>
    public float DistanceFromLine(Vector3 p)
    {
        float d = Nearest(p);
        var a = Point(d);
        var flat = new Vector2(p.X - a.X, p.Z - a.Z);
        // The nearest sample may be a step off the true foot of the perpendicular: take the sideways part.
        var right = Right(d);
        return MathF.Abs(Vector2.Dot(flat, new Vector2(right.X, right.Z)));
    }

    /// <summary>Whether a place lies between the barriers (with a little room for a kart leaning on one).</summary>
    public bool WithinBarriers(Vector3 p) => DistanceFromLine(p) < RoadWidth / 2 + Verge + 1;

    private float Wrap(float d)
    {
        float l = Length;
        d %= l;
        return d < 0 ? d + l : d;
    }

    /// <summary>
    /// The road as a ribbon a little above the ground, its texture running across from one kerb to the
    /// other and repeating along; its triangles face up.
    /// </summary>
    public Mesh RoadMesh(float height = 0.03f, float width = RoadWidth)
    {
        int n = Count;
        var vertices = new Vector3[(n + 1) * 2];
        var uv = new Vector2[vertices.Length];
        var normals = new Vector3[vertices.Length];
        for (int i = 0; i <= n; i++)
        {
            float d = i * _step;
            var left = At(d, -width / 2); var right = At(d, width / 2);
            vertices[2 * i] = left with { Y = height };
            vertices[2 * i + 1] = right with { Y = height };
            float v = d / width;
            uv[2 * i] = new Vector2(0, v);
            uv[2 * i + 1] = new Vector2(1, v);
            normals[2 * i] = normals[2 * i + 1] = Vector3.UnitY;
        }
        var triangles = new int[n * 6];
        for (int i = 0; i < n; i++)
        {
            int l0 = 2 * i, r0 = 2 * i + 1, l1 = 2 * i + 2, r1 = 2 * i + 3;
            // Clockwise seen from above: left, next left, right.
            triangles[6 * i] = l0; triangles[6 * i + 1] = l1; triangles[6 * i + 2] = r0;
            triangles[6 * i + 3] = r0; triangles[6 * i + 4] = l1; triangles[6 * i + 5] = r1;
        }
        var mesh = new Mesh("kart road") { vertices = vertices, uv = uv, normals = normals, triangles = triangles };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>One barrier's upright strip along a side of the road (negative offsets: the left), seen from the road.</summary>
    public Mesh BarrierMesh(float side)
    {
        int n = Count;
        var vertices = new Vector3[(n + 1) * 2];
        var uv = new Vector2[vertices.Length];
        for (int i = 0; i <= n; i++)
        {
            float d = i * _step;
            var foot = At(d, side);
            vertices[2 * i] = foot;
            vertices[2 * i + 1] = foot + new Vector3(0, BarrierHeight, 0);
            uv[2 * i] = new Vector2(d / 4, 0);
            uv[2 * i + 1] = new Vector2(d / 4, 1);
        }
        var triangles = new int[n * 6];
        for (int i = 0; i < n; i++)
        {
            int b0 = 2 * i, t0 = 2 * i + 1, b1 = 2 * i + 2, t1 = 2 * i + 3;
            triangles[6 * i] = b0; triangles[6 * i + 1] = t0; triangles[6 * i + 2] = b1;
            triangles[6 * i + 3] = b1; triangles[6 * i + 4] = t0; triangles[6 * i + 5] = t1;
        }
        var mesh = new Mesh("kart barrier") { vertices = vertices, uv = uv, triangles = triangles };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
