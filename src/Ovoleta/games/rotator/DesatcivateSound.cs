using System.Collections;
using Engine;

namespace Ovoleta.Games.Casual.Rotator;

/// <summary>A pooled sound: plays when it is switched on and switches itself off when its sound has ended.</summary>
public sealed class DesatcivateSound : Component
{
    public AudioSource? aSource;

    protected override void Awake() => aSource = gameObject.GetComponent<AudioSource>();

    protected override void OnEnable()
    {
        aSource?.Play();
        StartCoroutine(DesatcivateWhenFinishPlaying());
    }

    protected override void OnDisable() => StopAllCoroutines();

    private IEnumerator DesatcivateWhenFinishPlaying()
    {
        yield return null;
        while (aSource != null && aSource.isPlaying) yield return null;
        gameObject.SetActive(false);
    }
}
