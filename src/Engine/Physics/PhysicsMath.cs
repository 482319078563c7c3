using System.Numerics;

namespace Engine;

internal static class PhysicsMath
{
    public static bool Finite(float v) => float.IsFinite(v);
    public static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
    public static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    /// <summary>A rotation fit for the solver: finite and of unit length, or null when it cannot be made so.</summary>
    public static Quaternion? Unit(Quaternion q)
    {
        if (!Finite(q)) return null;
        float len = q.Length();
        if (len < 1e-6f) return null;
        return Quaternion.Multiply(q, 1f / len);
    }

    public static Vector3 Abs(Vector3 v) => Vector3.Abs(v);
}
