using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// Lets a canvas element settle back to its own size when its bounce animation is switched off: an
/// animator stops where it is, and a closed booster should not stay caught mid-bounce.
/// </summary>
public sealed class UiBounce : Component
{
    /// <summary>How quickly (per second) the scale returns to 1 while nothing animates it.</summary>
    public float settleRate = 10f;

    private Animator? _animator;
    private Engine.Animation? _clips;

    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        _clips = GetComponent<Engine.Animation>();
    }

    protected override void LateUpdate()
    {
        bool animated = (_animator != null && _animator.enabled) || (_clips != null && _clips.enabled && _clips.isPlaying);
        if (animated) return;
        float k = MathF.Min(1, settleRate * Time.deltaTime);
        transform.localScale = Vector3.Lerp(transform.localScale, Vector3.One, k);
    }
}
