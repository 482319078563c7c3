using System.Collections;
using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>
/// A looping effect: on a counter that grows by 10 a second, every multiple of <see cref="SecondsInterval"/>
/// plays its particles and animation and, with <see cref="LightOn"/>, flickers its light.
/// </summary>
public abstract class AnimationLoopCore<TCopy> : Component where TCopy : ITapCopy<TCopy>
{
    public float Counter;
    public bool LightOn;
    public bool ParticleSystemOff = true;
    /// <summary>Tenths of a second between the effect's turns, above 0.</summary>
    public int SecondsInterval = 20;
    public float LightMin = 4f;
    public float LightMax = 5f;

    protected override void Update()
    {
        Counter += 10 * Time.deltaTime;
        if (SecondsInterval <= 0 || (int)Counter % SecondsInterval != 0) return;
        if (!ParticleSystemOff)
        {
            if (GetComponent<ParticleBurst>() is { } particles) particles.emitting = true;
            GetComponent<Animation>()?.Play();
        }
        if (LightOn) StartCoroutine(LightOnOff());
    }

    public IEnumerator LightOnOff()
    {
        var light = GetComponent<Light>();
        float[] ranges = { LightMax, LightMin, LightMax, LightMin, LightMax, LightMin };
        for (int i = 0; i < ranges.Length; i++)
        {
            if (light != null) light.range = ranges[i];
            if (i < ranges.Length - 1) yield return new WaitForSeconds(0.5f);
        }
    }
}
