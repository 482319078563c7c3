using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Rotator;

/// <summary>Keeps its object upright on a turning parent.</summary>
public sealed class DontRotate : Component
{
    protected override void Update() => transform.rotation = Quaternion.Identity;
}
