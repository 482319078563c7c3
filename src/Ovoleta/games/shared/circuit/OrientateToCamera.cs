using System.Numerics;
using Engine;

namespace CarRace;

/// <summary>Keeps its object turned to the world's own axes, whatever its parent does.</summary>
public sealed class OrientateToCamera : Component
{
    public Camera? cam;

    protected override void Update() => transform.rotation = KartMath.LookRotation(Vector3.UnitZ, Vector3.UnitY);
}
