using System.Collections;
using System.Numerics;
using Engine;
using Ovoleta.Games.Pindora;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// The more-objects generator: tapped, it orders a burst of boxes from the spawner of "Container", hides
/// the tutorial hands, shows its effect and goes 2 s later. Its component is off in the template; the tap
/// handler switches it on and calls <see cref="Tapped"/>.
/// </summary>
public sealed class generateMoreObjects : Component, ITappedSpecial
{
    /// <summary>The exact name of the scene's own generator, which the generator's own tap test answers to.</summary>
    public const string GeneratorName = "MoreObjectsGenerator";

    /// <summary>Seconds from the first tap until the generator is gone.</summary>
    public const float Farewell = 2f;

    public ObjectTemplate? upAura;
    public AudioClip? bombSound1;
    public int howmanyMoreobjects = 15;

    private bool _leaving;
    private long _tapFrame = -1;

    public void Tapped() => startGenerate();

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        if (SpecialTaps.HitByPointer(Host, GeneratorName) != null) startGenerate();
    }

    /// <summary>
    /// The tap's action. A later tap plays and shows again but orders nothing more (the spawner runs one
    /// burst per level); one press reaches it only once, although both the tap handler and the generator's
    /// own test see it.
    /// </summary>
    public void startGenerate()
    {
        if (_tapFrame == Time.frameCount) return;
        _tapFrame = Time.frameCount;
        var cam = Find("Main Camera");
        if (bombSound1 != null) cam?.GetComponent<AudioSource>()?.PlayOneShot(bombSound1);
        SpecialTaps.ToDepthZero(gameObject);
        var spawner = Find("Container")?.GetComponent<instantiate_script>();
        if (spawner != null) spawner.createMoreObjects(howmanyMoreobjects);
        else Log.Warning("MoreObjectsGenerator: no spawner on \"Container\", no boxes ordered");
        foreach (var hand in Host.FindAllContaining("HandLevel")) hand.SetActive(false);
        StartCoroutine(destroyMoreObjects());
    }

    /// <summary>The effect where the generator was tapped, then, once, its removal 2 s after the first tap.</summary>
    public IEnumerator destroyMoreObjects()
    {
        if (upAura != null)
        {
            var aura = Host.Instantiate(upAura);
            aura.transform.position = transform.position;
        }
        if (_leaving) yield break;
        _leaving = true;
        yield return new WaitForSeconds(Farewell);
        Destroy(gameObject);
    }
}
