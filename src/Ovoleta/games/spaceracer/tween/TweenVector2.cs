using System.Numerics;

namespace Corvane;

/// <summary>A tween of a 2D vector, component by component.</summary>
public sealed class TweenVector2(Setter<Vector2> setter, Vector2 startVal, Vector2 endVal, float duration) : Tween(duration)
{
    public readonly Setter<Vector2> setter = setter;
    public readonly Vector2 startVal = startVal, endVal = endVal;
    public override void SetValue(float blend) => setter(startVal * (1 - blend) + endVal * blend);
}
