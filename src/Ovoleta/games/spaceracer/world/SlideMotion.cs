using System.Numerics;
using Engine;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>
/// Slides back and forth along <see cref="offset"/> once per <see cref="cycleTime"/> seconds. Slow
/// motion slows it; a boost does not hurry it.
/// </summary>
public sealed class SlideMotion : Component
{
    public Vector3 offset = new(0, 1, 0);
    public float cycleTime = 4;
    public Vector3 startPos;
    public float phase;

    protected override void Awake()
    {
        startPos = transform.localPosition;
        phase = Random.Range(0f, 1f);
    }

    protected override void Update()
    {
        float multiplier = GameSpaceRacerManager.instance?.player is { } p ? MathF.Min(1, p.SpeedMultiplier) : 1;
        phase += multiplier * Time.deltaTime / cycleTime;
        phase -= MathF.Floor(phase);
        transform.localPosition = startPos + offset * MotionCurve(phase);
    }

    /// <summary>Up from 0 to 1 at half the cycle and back, flat at the turns.</summary>
    public static float MotionCurve(float t)
    {
        float u = t < 0.5f ? t * 2 : (1 - t) * 2;
        return u * u * (3 - 2 * u);
    }
}
