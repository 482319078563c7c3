/*
 * Runs one enemy from its spawn clip to its death. Start registers the clips and plays the spawn
 * one; when that ends PlayAnimation clears isSpawning and Update begins to walk the enemy forward.
 * Damage comes in through the ChangeHealth coroutine, which plays the hurt clip or calls Die, and
 * Die reports to the object tagged GameController by named messages. Touching a target runs the
 * touch functions and the attack clip.
 */
using System.Collections;
using System.Numerics;
using Engine;
using ThornholdGame.Types;

namespace ThornholdGame;

/// <summary>A monster (or boss) that walks down its lane, takes damage, attacks what it touches and reports its death.</summary>
public sealed class TNGEnemy : Component
{
    public Transform? thisTransform;
    public GameObject? GameController;
    public float health = 5;
    /// <summary>
    /// Taken from health in Start, so a starting health must be set before then.
    /// </summary>
    public float healthMax;
    public float hurtTime = 1;
    public bool isHurt;
    public ObjectTemplate? deathEffect;
    public GameObject? lowHealthEffect;
    public float moveSpeed = 1;
    public string touchTargetTag = "Player";
    public List<TouchFunction> touchFunctions = new();
    public AnimationClip? spawnAnimation, hurtAnimation, moveAnimation, attackAnimation;
    public AudioClip? soundHitTarget, soundHurt;
    public string soundSourceTag = "GameController";
    public GameObject? soundSource;
    /// <summary>
    /// Holds the enemy still until the spawn clip is over. PlayAnimation clears it, and that needs
    /// both an Animation component and a spawnAnimation.
    /// </summary>
    public bool isSpawning = true;

    private Animation? Anim => GetComponent<Animation>();

    protected override void Start()
    {
        thisTransform = transform;
        GameController = Host.FindWithTag("GameController");
        if (soundSourceTag.Length > 0) soundSource = Host.FindWithTag(soundSourceTag);
        var anim = Anim;
        // Clips are played by name, so each must be registered; one already present under its name
        // is left alone.
        if (anim != null)
            foreach (var c in new[] { spawnAnimation, hurtAnimation, moveAnimation, attackAnimation })
                if (c != null && anim.GetClip(c.name) == null) anim.AddClip(c, c.name);
        healthMax = health;
        StartCoroutine(PlayAnimation(spawnAnimation, moveAnimation));
    }

    /// <summary>
    /// Plays the first clip, waits out its length, then fades to the default one. Without a first
    /// clip nothing happens, not even the default.
    /// </summary>
    public IEnumerator PlayAnimation(AnimationClip? firstAnimation, AnimationClip? defaultAnimation)
    {
        var anim = Anim;
        if (anim == null) yield break;
        if (firstAnimation != null)
        {
            anim.Stop();
            anim.Play(firstAnimation.name);
            yield return new WaitForSeconds(firstAnimation.length);
        }
        else yield break;
        // An attack clip that ends while the enemy is still spawning must not set it walking,
        // hence the comparison.
        if (isSpawning && firstAnimation == spawnAnimation) isSpawning = false;
        if (defaultAnimation != null)
        {
            anim.Stop();
            anim.CrossFade(defaultAnimation.name);
        }
    }

    protected override void Update()
    {
        if (isSpawning) return;
        // Walks along its own forward axis, so the rotation given by the spawner decides the
        // direction.
        transform.position += Vector3.Transform(Vector3.UnitZ, transform.rotation) * moveSpeed * Time.deltaTime;
    }

    public void SetSpeed(float value)
    {
        moveSpeed = value;
        var state = moveAnimation != null ? Anim?[moveAnimation.name] : null;
        // The walk clip speeds up less than the walk: speed 1 plays at 1.2, speed 2 at 1.4.
        if (state != null) state.speed = value * 0.2f + 1;
    }

    /// <summary>
    /// Negative values are damage. As an iterator it does nothing when merely called; it has to be
    /// started as a coroutine.
    /// </summary>
    public IEnumerator ChangeHealth(float change)
    {
        health += change;
        // With a full health of 5 the effect comes on at 1 or below.
        if (lowHealthEffect != null && health <= 0.2f * healthMax) lowHealthEffect.SetActive(true);
        if (health <= 0)
        {
            Die();
            yield break;
        }
        if (change >= 0) yield break;
        var anim = Anim;
        if (anim != null && hurtAnimation != null) anim.CrossFade(hurtAnimation.name);
        PlaySound(soundHurt);
        yield return new WaitForSeconds(hurtTime);
        if (anim != null && moveAnimation != null) anim.CrossFade(moveAnimation.name);
    }

    public void Die()
    {
        // A second lethal hit must not report the same death twice.
        if (IsDestroyed || gameObject.IsDestroyed) return;
        if (deathEffect != null) Instantiate(deathEffect).transform.position = transform.position;
        var gc = Host.FindWithTag("GameController");
        if (gc != null)
        {
            gc.SendMessage("ChangeKillCount", 1, requireReceiver: false);
            // The bonus goes out before the streak grows, so a kill is paid at the streak reached
            // before it: 10 for the first, 20 for the second.
            gc.SendMessage("HitBonus", transform, requireReceiver: false);
            gc.SendMessage("ChangeStreak", 1, requireReceiver: false);
        }
        Destroy(gameObject);
    }

    protected override void OnTriggerEnter(Component other)
    {
        if (other.gameObject.tag != touchTargetTag) return;
        TouchFunction.Run(Host, touchFunctions, transform, other.gameObject);
        StartCoroutine(PlayAnimation(attackAnimation, moveAnimation));
        PlaySound(soundHitTarget);
    }

    private void PlaySound(AudioClip? clip)
    {
        var source = soundSource?.GetComponent<AudioSource>();
        if (source != null && clip != null) source.PlayOneShot(clip);
    }
}
