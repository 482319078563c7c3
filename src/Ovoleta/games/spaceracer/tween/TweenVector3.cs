using System.Numerics;

namespace Corvane;

/// <summary>A tween of a 3D vector, component by component.</summary>
public sealed class TweenVector3(Setter<Vector3> setter, Vector3 startVal, Vector3 endVal, float duration) : Tween(duration)
{
    public readonly Setter<Vector3> setter = setter;
    public readonly Vector3 startVal = startVal, endVal = endVal;
    public override void SetValue(float blend) => setter(startVal * (1 - blend) + endVal * blend);
}
