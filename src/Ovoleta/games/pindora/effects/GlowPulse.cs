using System.Numerics;
using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>Makes a glow breathe: its size and brightness swell and ebb a few times a second.</summary>
public sealed class GlowPulse : Component
{
    /// <summary>Pulses per second.</summary>
    public float rate = PindoraTuning.PulseRate;
    /// <summary>How far the size swings either side of its own, as a fraction.</summary>
    public float depth = 0.12f;

    private Vector3 _scale;
    private SpriteRenderer? _glow;

    protected override void Start()
    {
        _scale = transform.localScale;
        _glow = GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        float wave = MathF.Sin(Time.time * rate * MathF.Tau);
        transform.localScale = _scale * (1 + depth * wave);
        if (_glow != null) _glow.color = _glow.color.WithAlpha(0.75f + 0.25f * wave);
    }
}
