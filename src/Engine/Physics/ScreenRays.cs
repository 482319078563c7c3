using System.Numerics;

namespace Engine;

/// <summary>
/// The ray from a camera through a screen point (pixels from the bottom-left), as taps need it. This is
/// the one place that knows how a camera projects: when Camera answers ScreenPointToRay itself, the ray
/// should come from there.
/// </summary>
internal static class ScreenRays
{
    // The renderer draws with this near clip distance; a perspective ray starts there, as on screen
    // nothing nearer is seen.
    private const float NearClip = 0.3f;

    public static (Vector3 origin, Vector3 direction)? Through(Camera cam, Vector3 screen)
    {
        var t = cam.transform;
        if (!PhysicsMath.Finite(screen)) return null;
        if (cam.orthographic)
            return (cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0)), t.forward);

        float w = cam.pixelWidth, h = cam.pixelHeight;
        if (!(w > 0) || !(h > 0)) return null;
        float cx = cam.rect.x * cam.Screen.width + w / 2f, cy = cam.rect.y * cam.Screen.height + h / 2f;
        float tan = MathF.Tan(cam.fieldOfView * MathUtil.Deg2Rad / 2f);
        float x = (screen.X - cx) / (h / 2f) * tan, y = (screen.Y - cy) / (h / 2f) * tan;
        var forward = t.forward;
        var direction = Vector3.Normalize(forward + t.right * x + t.up * y);
        return (t.position + direction * (NearClip / Vector3.Dot(direction, forward)), direction);
    }
}
