using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// Egg-shaped meshes, modelled with the egg's long axis along local z (the narrow end up), the way the
/// egg scene's poses expect: at <see cref="RestPose"/> an egg stands upright before the camera. A point
/// of the surface is given by its angle around the axis and its latitude; texture u runs around the
/// part that is made and v from the bottom to the top, so a wrapping paper covers a half shell once.
/// </summary>
public static class EggMeshes
{
    /// <summary>The pose of an egg at rest in the egg scene, in Euler degrees.</summary>
    public static readonly Vector3 RestPose = new(-90, 160, 0);

    /// <summary>How much narrower the top is than the bottom.</summary>
    private const float Taper = 0.14f;

    /// <summary>The angle around the axis (degrees) of the side that faces a camera looking along +z when the egg is at rest.</summary>
    public static float FrontAngle
    {
        get
        {
            var towardsCamera = Vector3.Transform(-Vector3.UnitZ, Quaternion.Inverse(MathUtil.FromEuler(RestPose)));
            return MathF.Atan2(towardsCamera.Y, towardsCamera.X) * MathUtil.Rad2Deg;
        }
    }

    public static Vector3 Point(float radius, float halfLength, float theta, float phi)
    {
        float r = radius * MathF.Cos(phi) * (1 - Taper * MathF.Sin(phi));
        return new Vector3(r * MathF.Cos(theta), r * MathF.Sin(theta), halfLength * MathF.Sin(phi));
    }

    /// <summary>The whole egg.</summary>
    public static Mesh Whole(float radius, float halfLength, int segments = 32, int rings = 20, string name = "Egg")
        => Patch(radius, halfLength, 0, 360, (_, s) => -MathF.PI / 2 + MathF.PI * s, segments, rings, name);

    /// <summary>A shell over the angles <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> around the axis, pole to pole.</summary>
    public static Mesh Shell(float radius, float halfLength, float fromDegrees, float toDegrees, int segments = 24, int rings = 20, string name = "Shell")
        => Patch(radius, halfLength, fromDegrees, toDegrees, (_, s) => -MathF.PI / 2 + MathF.PI * s, segments, rings, name);

    /// <summary>
    /// The top or bottom half of an egg broken along a zigzag crack a little above the middle; the two
    /// halves meet exactly, so together they look whole.
    /// </summary>
    public static Mesh Half(float radius, float halfLength, bool top, int segments = 36, int rings = 10)
    {
        Func<float, float, float> latitude = top
            ? (theta, s) => Crack(theta) + (MathF.PI / 2 - Crack(theta)) * s
            : (theta, s) => -MathF.PI / 2 + (Crack(theta) + MathF.PI / 2) * s;
        return Patch(radius, halfLength, 0, 360, latitude, segments, rings, top ? "Egg Top" : "Egg Bottom");
    }

    /// <summary>The crack's latitude at an angle: eight teeth around the egg.</summary>
    private static float Crack(float theta)
    {
        float k = theta / (MathF.PI * 2) * 8;
        float tooth = MathF.Abs(k - MathF.Floor(k) - 0.5f) * 2;
        return 0.08f + 0.22f * tooth;
    }

    private static Mesh Patch(float radius, float halfLength, float fromDegrees, float toDegrees, Func<float, float, float> latitude,
        int segments, int rings, string name)
    {
        float t0 = fromDegrees * MathUtil.Deg2Rad, t1 = toDegrees * MathUtil.Deg2Rad;
        int row = segments + 1;
        var vertices = new Vector3[row * (rings + 1)];
        var normals = new Vector3[vertices.Length];
        var uv = new Vector2[vertices.Length];
        for (int i = 0; i <= rings; i++)
            for (int j = 0; j <= segments; j++)
            {
                float u = j / (float)segments, s = i / (float)rings;
                float theta = t0 + (t1 - t0) * u, phi = latitude(theta, s);
                int k = i * row + j;
                vertices[k] = Point(radius, halfLength, theta, phi);
                normals[k] = Normal(radius, halfLength, theta, phi);
                uv[k] = new Vector2(u, (phi + MathF.PI / 2) / MathF.PI);
            }
        var tris = new List<int>(segments * rings * 6);
        for (int i = 0; i < rings; i++)
            for (int j = 0; j < segments; j++)
            {
                int a = i * row + j, b = a + 1, c = a + row, d = c + 1;
                Add(tris, vertices, normals, a, b, d);
                Add(tris, vertices, normals, a, d, c);
            }
        var mesh = new Mesh(name) { vertices = vertices, normals = normals, uv = uv };
        mesh.triangles = tris.ToArray();
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>The outward normal, from the surface's slope; straight along the axis at the poles.</summary>
    private static Vector3 Normal(float radius, float halfLength, float theta, float phi)
    {
        const float e = 1e-3f;
        var dt = Point(radius, halfLength, theta + e, phi) - Point(radius, halfLength, theta - e, phi);
        var dp = Point(radius, halfLength, theta, phi + e) - Point(radius, halfLength, theta, phi - e);
        var n = Vector3.Cross(dt, dp);
        if (n.LengthSquared() < 1e-14f) return phi > 0 ? Vector3.UnitZ : -Vector3.UnitZ;
        n = Vector3.Normalize(n);
        var p = Point(radius, halfLength, theta, phi);
        return Vector3.Dot(n, p) < 0 ? -n : n;
    }

    /// <summary>A triangle turned to face outwards (clockwise seen from outside); one without area is left out.</summary>
    private static void Add(List<int> tris, Vector3[] v, Vector3[] n, int a, int b, int c)
    {
        var cross = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        if (cross.LengthSquared() < 1e-12f) return;
        if (Vector3.Dot(cross, n[a] + n[b] + n[c]) < 0) (b, c) = (c, b);
        tris.Add(a);
        tris.Add(b);
        tris.Add(c);
    }
}
