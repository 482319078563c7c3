using Engine;

namespace CarRace;

/// <summary>A bomb on the track: a kart that hits it sets it off, and it is back 10 s later.</summary>
public sealed class CircuitBomb : Component
{
    public const float AwaySeconds = 10;

    /// <summary>The explosion, an object of its own that receives "Explode".</summary>
    public GameObject? explosionParticles;
    /// <summary>Plays the explosion's particles and its object's sound itself instead of sending "Explode".</summary>
    public bool playsOwnEffect;
    private CircuitManager? manager;

    protected override void Start() => manager = FindObjectOfType<CircuitManager>();

    public void Hit()
    {
        if (explosionParticles != null)
        {
            explosionParticles.GetComponent<ParticleBurst>()?.Clear();
            explosionParticles.transform.position = transform.position;
            if (!playsOwnEffect) explosionParticles.SendMessage("Explode", null, requireReceiver: true);
            else
            {
                explosionParticles.GetComponent<ParticleBurst>()?.Emit(ExplodeEffect.Sparks);
                explosionParticles.GetComponent<AudioSource>()?.Play();
            }
        }
        manager?.DespawnAndSpawnAfterSecs(gameObject, AwaySeconds);
    }
}
