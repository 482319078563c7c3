using System.Numerics;

namespace Engine;

/// <summary>Where a ray or a swept sphere met a collider.</summary>
public readonly record struct RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
{
    /// <summary>The body the collider belongs to, or null for a static collider.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The transform of the body that was hit, or of the collider when it has no body.</summary>
    public Transform transform => rigidbody?.transform ?? collider.transform;

    public GameObject gameObject => collider.gameObject;
}
