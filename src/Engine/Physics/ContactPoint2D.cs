using System.Numerics;

namespace Engine;

/// <summary>Where two 2D colliders touch, in world units; the normal points away from the other collider.</summary>
public readonly record struct ContactPoint2D(Vector2 point, Vector2 normal, Collider2D collider, Collider2D otherCollider, Vector2 relativeVelocity);
