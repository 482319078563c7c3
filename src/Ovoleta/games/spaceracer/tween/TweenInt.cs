namespace Corvane;

/// <summary>A tween of a whole number: blended as floats, truncated toward zero.</summary>
public sealed class TweenInt(Setter<int> setter, float startVal, float endVal, float duration) : Tween(duration)
{
    public readonly Setter<int> setter = setter;
    public readonly float startVal = startVal, endVal = endVal;
    public override void SetValue(float blend) => setter((int)(startVal * (1 - blend) + endVal * blend));
}
