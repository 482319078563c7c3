using Engine;

namespace Corvane;

/// <summary>The racer's ease kinds, numbered as its screens and effects name them.</summary>
public enum Easing
{
    EaseLinear = 0,
    EaseIn = 1,
    EaseOut = 2,
    EaseInOut = 3,
    EaseInBack = 4,
    EaseOutBack = 5,
    EaseKick = 6,
}

/// <summary>The curves of <see cref="Easing"/>, taken from the engine's ease table.</summary>
public static class Eases
{
    /// <summary>The overshoot of the two back kinds.</summary>
    public const float BackOvershoot = 1.7f;

    /// <summary>The share of the change applied at <paramref name="t"/> (0 to 1); any unknown kind is linear.</summary>
    public static float Evaluate(Easing ease, float t) => ease switch
    {
        Easing.EaseIn => t * t * t,
        Easing.EaseOut => EaseCurves.Evaluate(Ease.OutCubic, t),
        Easing.EaseInOut => EaseCurves.SmoothStep(t),
        Easing.EaseInBack => EaseCurves.InBackBy(t, BackOvershoot),
        Easing.EaseOutBack => EaseCurves.OutBackBy(t, BackOvershoot),
        Easing.EaseKick => EaseCurves.Kick(t),
        _ => t,
    };
}
