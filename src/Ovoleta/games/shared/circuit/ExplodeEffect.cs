using Engine;

namespace CarRace;

/// <summary>The bomb's explosion: a burst of sparks and smoke and the bang.</summary>
public sealed class ExplodeEffect : Component
{
    public const int Sparks = 40;
    public AudioClip? bang;

    public void Explode()
    {
        GetComponent<ParticleBurst>()?.Emit(Sparks);
        if (bang != null) GetComponent<AudioSource>()?.PlayOneShot(bang);
    }
}
