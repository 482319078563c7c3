using System.Numerics;

namespace Engine;

/// <summary>
/// A box in the object's local space that rays and pointer tests can hit; its world extent is
/// <see cref="size"/> scaled by the transform, around <see cref="center"/>. A trigger reports overlaps
/// and stops nothing.
/// </summary>
public class BoxCollider : Component
{
    public Vector3 size = Vector3.One;
    public Vector3 center;
    public bool isTrigger;
}
