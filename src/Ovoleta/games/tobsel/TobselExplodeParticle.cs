using Engine;

namespace Ovoleta.Games.Racing.Tobsel;

/// <summary>An effect moved to where something bursts (the hero, a car crash, a bomb): one random sound and a puff.</summary>
public sealed class TobselExplodeParticle : Component
{
    public AudioClip[] randomSound = Array.Empty<AudioClip>();
    public AudioSource? source;
    public ParticleBurst? particle;

    protected override void Start()
    {
        source = GetComponent<AudioSource>();
        particle = GetComponent<ParticleBurst>();
    }

    public void Explode()
    {
        // Sent before its first frame (a crash in the very first step), it finds its parts itself.
        source ??= GetComponent<AudioSource>();
        particle ??= GetComponent<ParticleBurst>();
        PlayRandomSound();
        particle?.Emit(particle.burstCount);
    }

    public void PlayRandomSound()
    {
        if (source == null || randomSound.Length == 0) return;
        source.PlayOneShot(randomSound[Random.Range(0, randomSound.Length)]);
    }
}
