using System.Numerics;

namespace Engine;

/// <summary>An axis-aligned box: a centre and half its size on each axis.</summary>
public struct Bounds
{
    public Vector3 center;
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size / 2;
    }

    public Vector3 size
    {
        readonly get => extents * 2;
        set => extents = value / 2;
    }

    public readonly Vector3 min => center - extents;
    public readonly Vector3 max => center + extents;

    public void SetMinMax(Vector3 min, Vector3 max)
    {
        center = (min + max) / 2;
        extents = (max - min) / 2;
    }

    /// <summary>Grows the box so that it holds <paramref name="point"/>.</summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    public void Encapsulate(Bounds other)
    {
        var lo = Vector3.Min(min, other.min);
        SetMinMax(lo, Vector3.Max(max, other.max));
    }

    /// <summary>One of the box's eight corners: bits 0, 1 and 2 of <paramref name="k"/> pick the high side along x, y and z.</summary>
    public readonly Vector3 Corner(int k) => center + new Vector3((k & 1) == 0 ? -1 : 1, (k & 2) == 0 ? -1 : 1, (k & 4) == 0 ? -1 : 1) * extents;

    public readonly bool Contains(Vector3 point) =>
        point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y && point.Z >= min.Z && point.Z <= max.Z;

    /// <summary>Whether the ray meets the box, and how far along it the ray enters (0 when it starts inside).</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        float near = 0, far = float.MaxValue;
        var lo = min;
        var hi = max;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = ray.origin[axis], d = ray.direction[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo[axis] || o > hi[axis]) { distance = 0; return false; }
                continue;
            }
            float t0 = (lo[axis] - o) / d, t1 = (hi[axis] - o) / d;
            if (t0 > t1) (t0, t1) = (t1, t0);
            near = MathF.Max(near, t0);
            far = MathF.Min(far, t1);
            if (near > far) { distance = 0; return false; }
        }
        distance = near;
        return true;
    }

    /// <summary>The box that holds this box after <paramref name="matrix"/> moves, turns and scales it.</summary>
    public readonly Bounds Transformed(Matrix4x4 matrix)
    {
        var c = Vector3.Transform(center, matrix);
        // Each world axis gets the absolute sum of the turned local half-sizes.
        var e = new Vector3(
            MathF.Abs(matrix.M11) * extents.X + MathF.Abs(matrix.M21) * extents.Y + MathF.Abs(matrix.M31) * extents.Z,
            MathF.Abs(matrix.M12) * extents.X + MathF.Abs(matrix.M22) * extents.Y + MathF.Abs(matrix.M32) * extents.Z,
            MathF.Abs(matrix.M13) * extents.X + MathF.Abs(matrix.M23) * extents.Y + MathF.Abs(matrix.M33) * extents.Z);
        return new Bounds { center = c, extents = e };
    }

    public override readonly string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Center: {center}, Extents: {extents}");
}
