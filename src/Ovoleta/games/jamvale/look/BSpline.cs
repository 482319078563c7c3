using System.Numerics;

namespace LibMath;

/// <summary>Samples a clamped uniform B-spline through <see cref="controlPoints"/>, <see cref="delta"/> apart in the knot parameter.</summary>
public static class BSpline
{
    public static Vector3[] controlPoints = Array.Empty<Vector3>();
    public static float delta = 0.1f;
    /// <summary>The curve's degree.</summary>
    public static int n = 2;
    public static int[] nV = Array.Empty<int>();

    /// <summary>The sampled points, starting with the first control point; null with fewer than two control points.</summary>
    public static List<Vector3>? GetBSpline()
    {
        int m = controlPoints.Length;
        if (m < 2) return null;
        nV = new int[m + 5];
        for (int i = 0; i <= n + m && i < nV.Length; i++)
            nV[i] = i <= n ? 0 : i <= m ? i - n : m - n;
        var points = new List<Vector3> { controlPoints[0] };
        for (float t = 0; t < nV[n + m]; t += delta)
        {
            int start = 0;
            for (int i = 0; i < m; i++)
                if (i <= t) start = i;
            points.Add(DeBoor(n, start, t));
        }
        return points;
    }

    private static Vector3 DeBoor(int r, int i, float t)
    {
        if (r == 0) return controlPoints[Math.Clamp(i, 0, controlPoints.Length - 1)];
        float span = nV[i + n + 1] - nV[i + r];
        float a = span == 0 ? 0 : (t - nV[i + r]) / span;
        return (1 - a) * DeBoor(r - 1, i, t) + a * DeBoor(r - 1, i + 1, t);
    }
}
