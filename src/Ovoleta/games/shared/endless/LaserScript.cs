using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>
/// A laser barrier that switches on and off and turns, or a bee swarm (<see cref="Acornix"/>) that only turns;
/// a hit on the obstacle itself sends it back to the generator, and a swarm's bees die.
/// </summary>
public sealed class LaserScript : Component
{
    public Sprite? laserOnSprite, laserOffSprite;
    public float interval = 0.5f;
    public float rotationSpeed;
    public bool isLaserOn = true;
    public float timeUntilNextToggle;
    /// <summary>The object is a bee swarm: it never switches, and its bees die when it is destroyed.</summary>
    public bool Acornix;
    public List<Transform> Bees = new();
    /// <summary>A dying bee, left where a bee was when the swarm is shot or hit.</summary>
    public ObjectTemplate? BeeDie;
    /// <summary>Played where the obstacle is shot or run into.</summary>
    public AudioClip? LaserExplosionSound;
    /// <summary>The obstacle's own sound (a barrier's hum, a swarm's buzz), started once the run is on.</summary>
    public AudioSource? ObstacleAudio;
    public TwoDEndlessPlayerControl? playercontrol;

    protected override void Start()
    {
        playercontrol = Host.FindWithTag("Player")?.GetComponent<TwoDEndlessPlayerControl>();
        timeUntilNextToggle = interval;
        if (playercontrol != null && playercontrol.GameStarted)
        {
            ObstacleAudio = GetComponent<AudioSource>();
            ObstacleAudio?.Play();
        }
        Reactivate();
    }

    protected override void Update()
    {
        // The bees stay nearly upright while the swarm turns.
        var own = transform.rotation;
        foreach (var bee in Bees)
            bee.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (bee.localRotation.Z - own.Z) * MathF.PI / 180f);
    }

    protected override void FixedUpdate()
    {
        float step = Time.fixedDeltaTime;
        if (!Acornix)
        {
            timeUntilNextToggle -= step;
            if (timeUntilNextToggle <= 0)
            {
                isLaserOn = !isLaserOn;
                if (GetComponent<Collider2D>() is { } collider) collider.enabled = isLaserOn;
                if (GetComponent<SpriteRenderer>() is { } picture) picture.sprite = isLaserOn ? laserOnSprite : laserOffSprite;
                timeUntilNextToggle = interval;
            }
        }
        transform.rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotationSpeed * step * MathF.PI / 180f);
    }

    private void PlayExplosion()
    {
        if (LaserExplosionSound == null) return;
        // Where the obstacle is: its own source when it has one, else the player's pick-up source.
        var source = GetComponent<AudioSource>() ?? playercontrol?.PickUpAudio;
        source?.PlayOneShot(LaserExplosionSound);
    }

    /// <summary>Activates every bee again.</summary>
    public void Reactivate()
    {
        foreach (var bee in Bees) bee.gameObject.SetActive(true);
    }

    /// <summary>The obstacle (or one of its parts) was hit: a part goes out; the obstacle itself goes back to the generator.</summary>
    public void DestroyLaser(GameObject hit)
    {
        if (hit != gameObject)
        {
            hit.SetActive(false);
            return;
        }
        Host.FindWithTag("Player")?.GetComponent<GeneratorScript>()?.objectsToRemove.Add(gameObject);
        PlayExplosion();
        if (!Acornix) return;
        foreach (var bee in Bees)
        {
            if (BeeDie != null)
            {
                var dying = Instantiate(BeeDie);
                dying.transform.position = bee.position;
                dying.transform.rotation = bee.rotation;
                (dying.GetComponent<EndlessDestroyAfterTime>() ?? dying.AddComponent<EndlessDestroyAfterTime>()).waitTime = 3f;
            }
            bee.gameObject.SetActive(false);
        }
    }
}
