using System.Numerics;

namespace Engine;

/// <summary>Where a ray met a mesh's triangle: the distance along the ray, the world point, the texture coordinate there and the triangle's number.</summary>
public readonly record struct MeshHit(float distance, Vector3 point, Vector2 textureCoord, int triangleIndex);
