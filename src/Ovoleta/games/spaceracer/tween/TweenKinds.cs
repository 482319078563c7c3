using System.Numerics;
using Engine;

namespace Corvane;

/// <summary>A tween of a float.</summary>
public sealed class TweenFloat(Setter<float> setter, float startVal, float endVal, float duration) : Tween(duration)
{
    public readonly Setter<float> setter = setter;
    public readonly float startVal = startVal, endVal = endVal;
    public override void SetValue(float blend) => setter(startVal * (1 - blend) + endVal * blend);
}

/// <summary>A tween of a whole number: blended as floats, truncated toward zero.</summary>
public sealed class TweenInt(Setter<int> setter, float startVal, float endVal, float duration) : Tween(duration)
{
    public readonly Setter<int> setter = setter;
    public readonly float startVal = startVal, endVal = endVal;
    public override void SetValue(float blend) => setter((int)(startVal * (1 - blend) + endVal * blend));
}

/// <summary>A tween of a 2D vector, component by component.</summary>
public sealed class TweenVector2(Setter<Vector2> setter, Vector2 startVal, Vector2 endVal, float duration) : Tween(duration)
{
    public readonly Setter<Vector2> setter = setter;
    public readonly Vector2 startVal = startVal, endVal = endVal;
    public override void SetValue(float blend) => setter(startVal * (1 - blend) + endVal * blend);
}

/// <summary>A tween of a 3D vector, component by component.</summary>
public sealed class TweenVector3(Setter<Vector3> setter, Vector3 startVal, Vector3 endVal, float duration) : Tween(duration)
{
    public readonly Setter<Vector3> setter = setter;
    public readonly Vector3 startVal = startVal, endVal = endVal;
    public override void SetValue(float blend) => setter(startVal * (1 - blend) + endVal * blend);
}

/// <summary>A tween of a colour, channel by channel.</summary>
public sealed class TweenColor(Setter<Color> setter, Color startVal, Color endVal, float duration) : Tween(duration)
{
    public readonly Setter<Color> setter = setter;
    public readonly Color startVal = startVal, endVal = endVal;
    public override void SetValue(float blend) => setter(new Color(
        startVal.r * (1 - blend) + endVal.r * blend, startVal.g * (1 - blend) + endVal.g * blend,
        startVal.b * (1 - blend) + endVal.b * blend, startVal.a * (1 - blend) + endVal.a * blend));
}
