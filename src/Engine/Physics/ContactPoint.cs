using System.Numerics;

namespace Engine;

/// <summary>
/// One point where two colliders touch, seen from <see cref="thisCollider"/>: the normal points from the
/// other collider toward this one, so pushing the other along minus the normal pushes it away.
/// </summary>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal, Collider thisCollider, Collider otherCollider, float separation);
