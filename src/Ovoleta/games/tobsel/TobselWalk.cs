using System.Numerics;
using Engine;

namespace Ovoleta.Games.Racing.Tobsel;

/// <summary>
/// Tobsel's walk, keyed by the animator's "speed": the faster he walks, the more his model hops and
/// waddles; standing, he breathes slowly.
/// </summary>
public sealed class TobselWalk : Component
{
    public Transform? model;
    public Animator? anim;
    public float hop = 0.16f, waddle = 9f, stepsPerSecond = 2.6f;
    private float _phase;

    protected override void Update()
    {
        if (model == null || anim == null) return;
        float s = Math.Clamp(anim.GetFloat(TobselCatCrosser.SpeedParameter), 0, 1);
        _phase += Time.deltaTime * (s > 0.05f ? stepsPerSecond : 0.6f) * MathF.Tau;
        if (_phase > MathF.Tau * 100) _phase -= MathF.Tau * 100;
        float wave = MathF.Sin(_phase);
        model.localPosition = new Vector3(0, MathF.Abs(wave) * hop * s, 0);
        float breathe = 1 + 0.03f * (1 - s) * MathF.Sin(_phase);
        model.localScale = new Vector3(1 / MathF.Sqrt(breathe), breathe, 1 / MathF.Sqrt(breathe));
        model.localEulerAngles = new Vector3(6 * s, 0, wave * waddle * s);
    }
}
