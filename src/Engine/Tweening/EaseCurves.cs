namespace Engine;

/// <summary>
/// The ease curves: each maps the part of a loop that has passed (0 to 1) to the part of the change
/// applied, 0 at the start and 1 at the end. Back and elastic curves leave the range on the way.
/// </summary>
public static class EaseCurves
{
    /// <summary>The overshoot of the back curves (about a tenth past the end).</summary>
    public const float BackOvershoot = 1.70158f;
    /// <summary>How many times the flash curves cross between start and end.</summary>
    public const int FlashCount = 4;

    /// <summary>Smooth step: 3t² − 2t³, flat at both ends.</summary>
    public static float SmoothStep(float t) => t * t * (3 - 2 * t);

    /// <summary>
    /// Rises to 1 by <paramref name="peak"/> of the way (ease-out cubic) and falls back to 0 by the end
    /// (smooth step), so a value kicked this way ends where it began. Unclamped: callers keep t in 0..1.
    /// </summary>
    public static float Kick(float t, float peak = 0.3f)
    {
        if (t < peak) return 1 - Pow(1 - t / peak, 3);
        return 1 - SmoothStep((t - peak) / (1 - peak));
    }

    /// <summary>Back-in with a given overshoot, unclamped: t² × ((s + 1) t − s).</summary>
    public static float InBackBy(float t, float s) => t * t * ((s + 1) * t - s);

    /// <summary>Back-out with a given overshoot, unclamped: 1 + u² × ((s + 1) u + s) with u = t − 1.</summary>
    public static float OutBackBy(float t, float s)
    {
        float u = t - 1;
        return 1 + u * u * ((s + 1) * u + s);
    }

    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        const float s = BackOvershoot;
        switch (ease)
        {
            case Ease.Linear: case Ease.INTERNAL_Zero: case Ease.INTERNAL_Custom: return t;
            case Ease.InSine: return 1 - MathF.Cos(t * MathF.PI / 2);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            case Ease.InQuad: return t * t;
            case Ease.Unset: case Ease.OutQuad: return 1 - (1 - t) * (1 - t);
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : 1 - Pow(-2 * t + 2, 2) / 2;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1 - Pow(1 - t, 3);
            case Ease.InOutCubic: return t < 0.5f ? 4 * t * t * t : 1 - Pow(-2 * t + 2, 3) / 2;
            case Ease.InQuart: return Pow(t, 4);
            case Ease.OutQuart: return 1 - Pow(1 - t, 4);
            case Ease.InOutQuart: return t < 0.5f ? 8 * Pow(t, 4) : 1 - Pow(-2 * t + 2, 4) / 2;
            case Ease.InQuint: return Pow(t, 5);
            case Ease.OutQuint: return 1 - Pow(1 - t, 5);
            case Ease.InOutQuint: return t < 0.5f ? 16 * Pow(t, 5) : 1 - Pow(-2 * t + 2, 5) / 2;
            case Ease.InExpo: return MathF.Pow(2, 10 * t - 10);
            case Ease.OutExpo: return 1 - MathF.Pow(2, -10 * t);
            case Ease.InOutExpo: return t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2;
            case Ease.InCirc: return 1 - MathF.Sqrt(1 - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1 - (t - 1) * (t - 1));
            case Ease.InOutCirc:
                return t < 0.5f ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2 : (MathF.Sqrt(1 - Pow(-2 * t + 2, 2)) + 1) / 2;
            case Ease.InElastic: return -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * Elastic);
            case Ease.OutElastic: return MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * Elastic) + 1;
            case Ease.InOutElastic:
                return t < 0.5f
                    ? -(MathF.Pow(2, 20 * t - 10) * MathF.Sin((20 * t - 11.125f) * ElasticInOut)) / 2
                    : MathF.Pow(2, -20 * t + 10) * MathF.Sin((20 * t - 11.125f) * ElasticInOut) / 2 + 1;
            case Ease.InBack: return (s + 1) * t * t * t - s * t * t;
            case Ease.OutBack: return 1 + (s + 1) * Pow(t - 1, 3) + s * Pow(t - 1, 2);
            case Ease.InOutBack:
            {
                const float s2 = s * 1.525f;
                return t < 0.5f
                    ? Pow(2 * t, 2) * ((s2 + 1) * 2 * t - s2) / 2
                    : (Pow(2 * t - 2, 2) * ((s2 + 1) * (t * 2 - 2) + s2) + 2) / 2;
            }
            case Ease.InBounce: return 1 - OutBounce(1 - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2;
            case Ease.Flash: return Flash(t, 0);
            case Ease.InFlash: return Flash(t, -1);
            case Ease.OutFlash: return Flash(t, 1);
            case Ease.InOutFlash: return Flash(t, 2);
            default: return t;
        }
    }

    private const float Elastic = 2 * MathF.PI / 3;
    private const float ElasticInOut = 2 * MathF.PI / 4.5f;

    private static float Pow(float x, int n)
    {
        float r = 1;
        for (int i = 0; i < n; i++) r *= x;
        return r;
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    // A flash swings between the start and the end value FlashCount times while it moves on, so the
    // value blinks. The plain kind swings evenly, "in" swings harder towards the end, "out" harder at
    // the start, "in-out" hardest in the middle. Each swing ends on the line from start to end, so the
    // curve passes 0 at the start, 1 at the end and ½ in the middle.
    private static float Flash(float t, int shape)
    {
        float swing = MathF.Abs(MathF.Sin(t * FlashCount * MathF.PI));
        float weight = shape switch
        {
            -1 => t,
            1 => 1 - t,
            2 => 1 - MathF.Abs(2 * t - 1),
            _ => 0.5f,
        };
        int half = (int)(t * FlashCount) % 2;
        float side = half == 0 ? 1 - t : -t;
        return t + side * swing * weight;
    }
}
