using System.Numerics;
using Engine;

namespace Ovoleta.Essentials;

/// <summary>Each time its object is switched on it grows from nothing with a little overshoot, after a delay.</summary>
public sealed class PopIn : Component
{
    /// <summary>Seconds before the object starts to grow.</summary>
    public float delay;
    /// <summary>Seconds the growth takes.</summary>
    public float duration = 0.35f;

    private Vector3 _rest;
    private float _age;
    private bool _known;

    protected override void OnEnable()
    {
        if (!_known)
        {
            _rest = transform.localScale;
            _known = true;
        }
        _age = 0;
        transform.localScale = Vector3.Zero;
    }

    /// <summary>0 at 0, 1 at 1, about 1.1 on the way: a growth that overshoots a little and settles.</summary>
    public static float EaseOutBack(float t)
    {
        if (t <= 0) return 0;
        const float c1 = 1.70158f, c3 = c1 + 1;
        float u = t - 1;
        return 1 + c3 * u * u * u + c1 * u * u;
    }

    protected override void Update()
    {
        _age += Time.deltaTime;
        float t = duration <= 0 ? 1 : Math.Clamp((_age - delay) / duration, 0, 1);
        transform.localScale = _rest * EaseOutBack(t);
    }
}
