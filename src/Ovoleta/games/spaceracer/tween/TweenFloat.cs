/*
 * Passes the setter a weighted mix of two floats: from 2 to 10, a blend of 0.25 gives 4.
 */
namespace Corvane;

/// <summary>A tween of a float.</summary>
public sealed class TweenFloat(Setter<float> setter, float startVal, float endVal, float duration) : Tween(duration)
{
    public readonly Setter<float> setter = setter;
    public readonly float startVal = startVal, endVal = endVal;
    public override void SetValue(float blend) => setter(startVal * (1 - blend) + endVal * blend);
}
