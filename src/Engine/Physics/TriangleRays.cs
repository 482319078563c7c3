using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// Rays against the triangles of a static surface. The world's own test misses a ray that runs exactly
/// along the edge two triangles share, such as the diagonal through the middle of a plane, and a car on
/// a track or a tap on a floor would fall through that crack; edges here belong to both triangles.
/// </summary>
internal static class TriangleRays
{
    // Barycentric slack: an edge hit counts for both of its triangles.
    private const float EdgeSlack = 1e-5f;

    /// <summary>Where the ray meets the triangle's front (the side its corners run clockwise from) within <paramref name="max"/>.</summary>
    public static bool Hit(TriangleShape triangle, Vector3 origin, Vector3 dir, float max, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        triangle.GetWorldVertices(out JVector ja, out JVector jb, out JVector jc);
        Vector3 a = ja, e1 = (Vector3)jb - a, e2 = (Vector3)jc - a;
        var front = Vector3.Cross(e1, e2);
        if (Vector3.Dot(front, dir) >= 0) return false;
        var p = Vector3.Cross(dir, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f) return false;
        float inv = 1f / det;
        var s = origin - a;
        float u = Vector3.Dot(s, p) * inv;
        if (u < -EdgeSlack || u > 1 + EdgeSlack) return false;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(dir, q) * inv;
        if (v < -EdgeSlack || u + v > 1 + EdgeSlack) return false;
        float t = Vector3.Dot(e2, q) * inv;
        if (t < 0 || t >= max) return false;
        distance = t;
        normal = Vector3.Normalize(front);
        return true;
    }
}
