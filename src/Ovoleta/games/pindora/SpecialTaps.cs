using System.Numerics;
using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>The specials' own tap tests and the small moves they share.</summary>
public static class SpecialTaps
{
    /// <summary>
    /// The object whose collider is named exactly <paramref name="colliderName"/> under the pointer, as
    /// the camera of "Main Camera" sees it, or null. The ray reaches as far as the tap handler's, since the
    /// camera stands well in front of the play plane.
    /// </summary>
    public static GameObject? HitByPointer(EngineHost host, string colliderName)
    {
        var cam = host.Find("Main Camera")?.GetComponent<Camera>();
        if (cam == null) return null;
        var ray = cam.ScreenPointToRay(host.Input.mousePosition);
        if (!Physics3D.For(host).Raycast(ray, out var hit, clickdetecting_script.RayLength)) return null;
        if (hit.collider.attachedRigidbody == null || hit.collider.gameObject.name != colliderName) return null;
        return hit.collider.attachedRigidbody.gameObject;
    }

    /// <summary>Puts the object's body (or, without one, the object) on the play plane z = 0.</summary>
    public static void ToDepthZero(GameObject go)
    {
        var p = go.transform.position;
        var flat = new Vector3(p.X, p.Y, 0);
        if (go.GetComponent<Rigidbody>() is { } body) body.position = flat;
        else go.transform.position = flat;
    }
}
