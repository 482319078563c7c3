namespace Corvane;

/// <summary>
/// One change of a value over <see cref="duration"/> seconds (at least 0.01), after a delay, with an
/// ease and a callback at the end; on game time unless <see cref="useRealTime"/>. The tweener steps it
/// once a tick and drops it as soon as it is complete.
/// </summary>
public abstract class Tween
{
    public const float MinimumDuration = 0.01f;

    public float duration;
    /// <summary>Seconds still to wait; the part of a tick beyond the wait is not used.</summary>
    public float delay;
    /// <summary>Progress, 0 to 1.</summary>
    public float t;
    public Easing ease = Easing.EaseOut;
    public Callback? callback;
    public bool useRealTime;

    protected Tween(float duration) => this.duration = Math.Max(MinimumDuration, duration);

    public bool IsComplete => t >= 1;
    public Callback? Callback => callback;

    public Tween OnCompleted(Callback? then) { callback = then; return this; }
    public Tween Delay(float seconds) { delay = seconds; return this; }
    public Tween Ease(Easing kind) { ease = kind; return this; }
    public Tween UseRealTime(bool realTime) { useRealTime = realTime; return this; }

    /// <summary>One tick: <paramref name="gameDelta"/> or, on real time, <paramref name="realDelta"/>.</summary>
    public void Update(float gameDelta, float realDelta)
    {
        float dT = useRealTime ? realDelta : gameDelta;
        if (delay > 0)
        {
            delay -= dT;
            return;
        }
        t = Math.Clamp(t + dT / duration, 0, 1);
        SetValue(Eases.Evaluate(ease, t));
    }

    /// <summary>Hands on start × (1 − blend) + end × blend, not clamped (the back eases overshoot).</summary>
    public abstract void SetValue(float blend);
}
