using System.Numerics;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>Samples of a clamped B-spline through its control points, by de Boor's recursion.</summary>
public static class BSpline
{
    public static Vector3[]? controlPoints;
    public static float delta = 0.1f;
    public static int n = 2;
    public static int[]? nV;

    /// <summary>The clamped uniform knot vector of <see cref="n"/> and the control points.</summary>
    public static void CreateNodeVector()
    {
        int m = controlPoints?.Length ?? 0;
        nV = new int[m + 5];
        for (int i = 0; i <= n + m && i < nV.Length; i++)
            nV[i] = i <= n ? 0 : i <= m ? i - n : m - n;
    }

    public static Vector3 DeBoor(int r, int i, float u)
    {
        if (r == 0) return controlPoints![i];
        float a = (u - nV![i + r]) / (float)(nV[i + n + 1] - nV[i + r]);
        return (1 - a) * DeBoor(r - 1, i, u) + a * DeBoor(r - 1, i + 1, u);
    }

    /// <summary>The first point, then a sample every <see cref="delta"/> of the parameter; none for fewer than two points.</summary>
    public static List<Vector3>? GetBSpline()
    {
        if (controlPoints == null || controlPoints.Length < 2) return null;
        CreateNodeVector();
        int m = controlPoints.Length;
        var list = new List<Vector3> { controlPoints[0] };
        for (float u = 0; u < nV![n + m]; u += delta)
        {
            int j = Math.Min((int)MathF.Floor(u), m - 1);
            list.Add(DeBoor(n, j, u));
        }
        return list;
    }
}
