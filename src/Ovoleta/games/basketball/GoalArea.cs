using Engine;

namespace BasketBallName;

/// <summary>The scoring trigger under the ring: a ball that drops out of it scores, once.</summary>
public sealed class GoalArea : Component
{
    public ParticleBurst? psStar;
    public AudioClip? scoreClip;
    public AudioSource source = null!;

    public int score { get; private set; }

    protected override void Awake() => source = gameObject.GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();

    protected override void OnTriggerEnter(Component other) => source.Play();

    protected override void OnTriggerExit(Component other)
    {
        if (other.gameObject.GetComponent<ShotBall>() is { } ball) Count(ball);
    }

    /// <summary>A ball has dropped out under the ring: a point, the cheer and the stars, once per ball.</summary>
    public void Count(ShotBall ball)
    {
        if (ball.scored) return;
        ball.scored = true;
        score++;
        source.PlayOneShot(scoreClip);
        psStar?.Emit(psStar.burstCount);
    }
}
