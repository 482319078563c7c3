using System.Numerics;

namespace Engine;

/// <summary>What a 2D collider's fixtures were last built from; a difference means they are rebuilt.</summary>
internal readonly record struct Shape2DKey(int Version, Vector2 Scale, Vector2 Offset, float Angle, float MetresPerUnit);
