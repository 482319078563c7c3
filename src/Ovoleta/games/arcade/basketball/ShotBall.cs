using System.Collections;
using Engine;

namespace BasketBallName;

/// <summary>One ball: it knocks with a sound on a hard bounce and goes away five seconds after it is touched.</summary>
public sealed class ShotBall : Component
{
    /// <summary>Relative speed of a bounce that is heard, units per second.</summary>
    public const float SoundSpeed = 3;
    /// <summary>Seconds a touched ball stays.</summary>
    public const float Lifetime = 5;

    public AudioClip[] colClips = Array.Empty<AudioClip>();
    public AudioSource source = null!;
    public bool isActive;
    /// <summary>The ball has scored: it scores no more, even when it bounces out and drops through again.</summary>
    public bool scored;

    protected override void Awake() => source = gameObject.GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();

    public void ChangeActive()
    {
        isActive = true;
        StartCoroutine(RemoveLater());
    }

    private IEnumerator RemoveLater()
    {
        yield return new WaitForSeconds(Lifetime);
        Destroy(gameObject);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.relativeVelocity.Length() >= SoundSpeed && colClips.Length > 0)
            source.PlayOneShot(colClips[Random.Range(0, colClips.Length)]);
    }
}
