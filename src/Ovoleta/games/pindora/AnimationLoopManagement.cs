using System.Collections;
using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// A repeating effect: on a counter that grows by 10 a second, every whole multiple of
/// <see cref="SecondsInterval"/> sets its particles and animation going and, with <see cref="LightOn"/>,
/// flickers its light between <see cref="LightMax"/> and <see cref="LightMin"/>. The counter's whole part
/// stays on a multiple for a tenth of a second, so several frames in a row start the flicker and the
/// flickers overlap.
/// </summary>
public sealed class AnimationLoopManagement : Component
{
    /// <summary>Seconds between the steps of the flicker.</summary>
    public const float FlickerStep = 0.5f;

    public float Counter;
    public bool LightOn;
    public bool ParticleSystemOff = true;
    public int SecondsInterval = 20;
    public float LightMin = 4f;
    public float LightMax = 5f;

    protected override void Update()
    {
        Counter += 10 * Time.deltaTime;
        if (SecondsInterval == 0 || (int)Counter % SecondsInterval != 0) return;
        if (!ParticleSystemOff)
        {
            if (GetComponent<ParticleBurst>() is { } particles) particles.emitting = true;
            GetComponent<Animation>()?.Play();
        }
        if (LightOn) StartCoroutine(LightRoutine());
    }

    /// <summary>The flicker: max, min, max, min, max half a second apart, and it settles on min.</summary>
    public IEnumerator LightRoutine()
    {
        var light = GetComponent<Light>();
        foreach (float range in new[] { LightMax, LightMin, LightMax, LightMin, LightMax })
        {
            if (light != null) light.range = range;
            yield return new WaitForSeconds(FlickerStep);
        }
        if (light != null) light.range = LightMin;
    }
}
