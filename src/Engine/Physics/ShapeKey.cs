using System.Numerics;

namespace Engine;

/// <summary>
/// Everything a collider's shapes are made from: dimensions after scaling, the pose inside the body that
/// carries them and, for meshes, the point and index arrays or the mesh and its version. Shapes are
/// rebuilt only when it changes.
/// </summary>
internal readonly record struct ShapeKey(Vector3 Size, Vector3 Offset, Quaternion Turn, object? Points = null, object? Indices = null, bool Solid = false, long Version = 0);
