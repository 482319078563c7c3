/*
 * Mixes two colours by the eased share it is given, alpha included, and passes the result to the
 * setter.
 */
using Engine;

namespace Corvane;

/// <summary>A tween of a colour, channel by channel.</summary>
public sealed class TweenColor(Setter<Color> setter, Color startVal, Color endVal, float duration) : Tween(duration)
{
    public readonly Setter<Color> setter = setter;
    public readonly Color startVal = startVal, endVal = endVal;
    /// <summary>
    /// A blend of 1.1 takes a channel from 0 past 1, to 1.1.
    /// </summary>
    public override void SetValue(float blend) => setter(new Color(
        startVal.r * (1 - blend) + endVal.r * blend, startVal.g * (1 - blend) + endVal.g * blend,
        startVal.b * (1 - blend) + endVal.b * blend, startVal.a * (1 - blend) + endVal.a * blend));
}
