using System.Numerics;

namespace Engine;

/// <summary>Where a wheel touches the ground and how hard its spring pushes there, in newtons.</summary>
public readonly record struct WheelHit(Vector3 point, Vector3 normal, Collider collider, float force);
