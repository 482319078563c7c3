using System.Collections;
using System.Numerics;
using Engine;

namespace BasketBallName;

/// <summary>
/// One ball: it knocks with a sound on a hard bounce and goes away five seconds after it is touched, or
/// sooner once it has been shot and comes rolling back toward the player.
/// </summary>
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
    /// <summary>The ball has left the hand.</summary>
    public bool shot;
    /// <summary>
    /// Depth (world z) in front of which a shot ball on its way back is taken away: the misses would
    /// otherwise roll back to the feed, pile up there and knock the next balls off their way.
    /// </summary>
    public float returnLine = float.NegativeInfinity;
    /// <summary>Seconds a ball on its way back takes to shrink away.</summary>
    public const float ShrinkTime = 0.25f;
    private float _shrinking = -1;
    private Vector3 _size;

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

    protected override void Update()
    {
        if (_shrinking >= 0)
        {
            _shrinking += Time.deltaTime;
            transform.localScale = _size * MathF.Max(0, 1 - _shrinking / ShrinkTime);
            if (_shrinking >= ShrinkTime) Destroy(gameObject);
            return;
        }
        if (!shot || transform.position.Z > returnLine) return;
        if (gameObject.GetComponent<Rigidbody>() is not { } body || body.velocity.Z >= 0) return;
        // Out of play: it no longer meets the other balls and shrinks where it is.
        _shrinking = 0;
        _size = transform.localScale;
        if (gameObject.GetComponent<Collider>() is { } c) c.enabled = false;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.relativeVelocity.Length() >= SoundSpeed && colClips.Length > 0)
            source.PlayOneShot(colClips[Random.Range(0, colClips.Length)]);
    }
}
