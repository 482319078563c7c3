/*
 * Runs the player character's shooting and death. Update counts the reload that Shoot checks, and
 * Shoot is reached by message name from the fire button. Die is named in the home row's touch
 * function; it sets isDead, which shuts out later shots and deaths. Both methods play sounds
 * through the source on the object that Start finds by tag.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace ThornholdGame;

/// <summary>The child at the near end of the lanes: shoots when reloaded and dies once.</summary>
public sealed class TNGPlayer : Component
{
    public Transform? thisTransform;
    public List<ObjectTemplate> shotObjects = new();
    public Transform? shotSource;
    public ObjectTemplate? shootEffect;
    public float shotSpeed = 10;
    public float shootRate = 0.2f;
    /// <summary>
    /// Seconds since the last shot. It starts at 0, so the first shot also waits out a reload: with
    /// shootRate 0.22 and frames of 0.1 s it runs 0.1, 0.2, 0.3 and then stops.
    /// </summary>
    public float shootRateCount;
    public bool isDead;
    public ObjectTemplate? deathEffect;
    public AnimationClip? spawnAnimation, idleAnimation, dieAnimation;
    public AudioClip? soundDie, soundShoot;
    public string soundSourceTag = "GameController";
    public GameObject? soundSource;
    public Vector2 pitchRange = new(0.9f, 1.1f);

    protected override void Start()
    {
        thisTransform = transform;
        var anim = GetComponent<Animation>();
        // Update and Die play clips by name, so the assigned ones are registered first; a clip
        // already held under that name stays.
        if (anim != null)
            foreach (var c in new[] { spawnAnimation, idleAnimation, dieAnimation })
                if (c != null && anim.GetClip(c.name) == null) anim.AddClip(c, c.name);
        if (soundSourceTag.Length > 0) soundSource = Host.FindWithTag(soundSourceTag);
    }

    protected override void Update()
    {
        var anim = GetComponent<Animation>();
        if (anim != null && !anim.isPlaying && idleAnimation != null) anim.Play(idleAnimation.name);
        if (shootRateCount < shootRate) shootRateCount += Time.deltaTime;
    }

    public void Shoot(int shotType)
    {
        if (isDead || shootRateCount < shootRate) return;
        shootRateCount = 0;
        if (shotType < 0 || shotType >= shotObjects.Count) return;
        var from = (shotSource ?? transform).position;
        var shot = Instantiate(shotObjects[shotType]);
        shot.transform.position = from;
        if (shootEffect != null) Instantiate(shootEffect).transform.position = from;
        var body = shot.GetComponent<Rigidbody>();
        if (body != null) body.velocity = new Vector3(0, 0, shotSpeed);
        var source = soundSource?.GetComponent<AudioSource>();
        if (source != null && soundShoot != null)
        {
            source.pitch = Random.Range(pitchRange.X, pitchRange.Y);
            source.PlayOneShot(soundShoot);
        }
    }

    public IEnumerator Die()
    {
        if (isDead) yield break;
        // Set before the wait below, so another contact during the death animation ends at the
        // check above.
        isDead = true;
        Host.FindWithTag("GameController")?.SendMessage("GameOver", 1.5f, requireReceiver: false);
        var source = soundSource?.GetComponent<AudioSource>();
        if (source != null && soundDie != null) source.PlayOneShot(soundDie);
        var anim = GetComponent<Animation>();
        if (anim != null && dieAnimation != null)
        {
            anim.Play(dieAnimation.name);
            // Holds back the effect and the removal until the clip has run; without a clip both
            // follow at once.
            yield return new WaitForSeconds(dieAnimation.length);
        }
        if (deathEffect != null) Instantiate(deathEffect).transform.position = transform.position;
        Destroy(gameObject);
    }
}
