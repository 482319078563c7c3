using System.Numerics;
using Engine;

namespace Ovoleta.Games.Racing.Tobsel;

/// <summary>
/// Keeps the hero on the ground between the two pavements' far edges and inside what the camera shows
/// of his plane, whatever shape the window has: a child never loses him off the screen.
/// </summary>
public sealed class TobselKeepInView : Component
{
    public Camera? view;
    public float nearEdge = -TobselTuning.PavementEdge + 0.6f, farEdge = TobselTuning.PavementEdge - 0.6f;
    /// <summary>Distance kept from the view's left and right edges, in world units.</summary>
    public float margin = 0.8f;

    protected override void FixedUpdate()
    {
        var p = transform.position;
        float half = HalfWidthAt(p.Z);
        var kept = new Vector3(Math.Clamp(p.X, -half, half), p.Y, Math.Clamp(p.Z, nearEdge, farEdge));
        if (kept != p) transform.position = kept;
    }

    /// <summary>Half the width the camera shows of the ground at that depth, less the margin.</summary>
    public float HalfWidthAt(float z)
    {
        if (view == null || Screen.width <= 0) return 12;
        var ray = view.ScreenPointToRay(new Vector3(0, Screen.height / 2f, 0));
        var centre = view.ScreenPointToRay(new Vector3(Screen.width / 2f, Screen.height / 2f, 0));
        // Where the left edge's ray and the centre's ray meet the ground, scaled to the hero's depth.
        if (ray.direction.Y >= 0 || centre.direction.Y >= 0) return 12;
        var edge = ray.origin + ray.direction * (-ray.origin.Y / ray.direction.Y);
        var mid = centre.origin + centre.direction * (-centre.origin.Y / centre.direction.Y);
        float camZ = view.transform.position.Z;
        float scale = MathF.Abs(mid.Z - camZ) > 1e-3f ? (z - camZ) / (mid.Z - camZ) : 1;
        return MathF.Max(1, MathF.Abs(mid.X - edge.X) * scale - margin);
    }
}
