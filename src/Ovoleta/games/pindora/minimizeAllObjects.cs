using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// An older form of the generator's tap: a press on the scene's generator plays the generator's sound,
/// removes this component's own object and hides the tutorial hands. It orders no boxes.
/// </summary>
public sealed class minimizeAllObjects : Component
{
    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        var generator = SpecialTaps.HitByPointer(Host, generateMoreObjects.GeneratorName);
        if (generator == null) return;
        if (generator.GetComponent<generateMoreObjects>()?.bombSound1 is { } sound)
            Find("Main Camera")?.GetComponent<AudioSource>()?.PlayOneShot(sound);
        SpecialTaps.ToDepthZero(gameObject);
        Destroy(gameObject);
        foreach (var hand in Host.FindAllContaining("HandLevel")) hand.SetActive(false);
    }
}
