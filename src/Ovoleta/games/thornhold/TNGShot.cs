/*
 * Settles what a shot does on its first trigger contact, then destroys the shot. TNGPlayer.Shoot
 * spawns it and sets its velocity, so this class only reacts to the touch. Both outcomes play
 * their sound through the source on the object that Start finds by tag.
 */
using Engine;

namespace ThornholdGame;

/// <summary>A shot down the lane: damages the first enemy it touches, or counts as a miss on anything else.</summary>
public sealed class TNGShot : Component
{
    public Transform? thisTransform;
    public string targetTag = "Enemy1";
    public float shotDamage = 5;
    public AnimationClip? hitAnimation;
    public AudioClip? soundHit, soundMiss;
    public string soundSourceTag = "GameController";
    public GameObject? soundSource;
    public ObjectTemplate? hitEffect;
    private bool _spent;

    protected override void Start()
    {
        thisTransform = transform;
        if (soundSourceTag.Length > 0) soundSource = Host.FindWithTag(soundSourceTag);
    }

    protected override void OnTriggerEnter(Component other)
    {
        if (_spent) return;
        // Set before any effect, because another contact may still arrive before the destroyed
        // object is gone; it would deal damage twice or also reset the streak.
        _spent = true;
        var touched = other.gameObject;
        if (touched.tag != targetTag)
        {
            Host.FindWithTag("GameController")?.SendMessage("ResetStreak", null, requireReceiver: false);
            if (hitEffect != null)
            {
                var e = Instantiate(hitEffect);
                e.transform.position = transform.position;
                // The miss effect moves with whatever was touched, and keeping its world position
                // leaves it where the shot struck.
                e.transform.SetParent(touched.transform, worldPositionStays: true);
            }
            Play(soundMiss);
        }
        else
        {
            // The message carries a change, so damage goes out negative: shotDamage 5 sends -5.
            touched.SendMessage("ChangeHealth", -shotDamage, requireReceiver: false);
            if (hitEffect != null) Instantiate(hitEffect).transform.position = transform.position;
            Play(soundHit);
        }
        Destroy(gameObject);
    }

    private void Play(AudioClip? clip)
    {
        var source = soundSource?.GetComponent<AudioSource>();
        if (source != null && clip != null) source.PlayOneShot(clip);
    }
}
