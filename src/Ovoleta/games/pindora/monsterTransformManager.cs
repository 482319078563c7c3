using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// The monster's thunderbolt on a caught box: the eater's twin with a yellow line, no fireball and a
/// louder zap that sounds up to four times. A box held for more than 3 s is eaten. Switched off until a
/// monster catches the box.
/// </summary>
public sealed class monsterTransformManager : Component
{
    public Material? thunderboltMaterial;
    public AudioClip? thunderboltSound;
    public AudioClip? explosionSound;
    public ObjectTemplate? thunderboltEffect;
    public int countActive;
    public GameObject? particle;
    public float reactionTime;
    public bool objIsActivated;
    public bool noMoreEater;
    public GameObject? mainCameraObj;
    public int countPlayedEaterSound;

    protected override void Start()
    {
        ThunderboltParts.SwitchOnLine(gameObject, thunderboltMaterial, Color.yellow);
        particle = ThunderboltParts.EffectAt(this, thunderboltEffect, thunderboltManager.ZapLife);
        mainCameraObj = Find("Main Camera");
    }

    protected override void Update()
    {
        reactionTime += Time.deltaTime;
        if (reactionTime > thunderboltManager.EatAfter) objIsActivated = false;
        if ((int)reactionTime % 2 == 1 && countPlayedEaterSound <= 3)
        {
            Voice()?.PlayOneShot(thunderboltSound);
            countPlayedEaterSound++;
        }
        if (noMoreEater)
        {
            enabled = false;
            return;
        }
        var line = GetComponent<LineRenderer>();
        if (objIsActivated)
        {
            if (ThunderboltParts.Container(this, ref _container) is not { } container) return;
            foreach (var monster in container.transform.Children.Where(c => c.name.Contains("MonsterTransform", StringComparison.Ordinal)).ToArray())
            {
                countActive++;
                int phase = countActive % 10;
                if ((phase != 0 && phase != 5) || line == null) continue;
                line.SetPosition(0, monster.position with { Z = monster.position.Z - 2 });
                line.SetPosition(1, transform.position with { X = transform.position.X - (phase == 0 ? 0.2f : 0), Z = transform.position.Z - 2 });
            }
            return;
        }
        if (line != null) line.enabled = false;
        if (particle is { IsDestroyed: false }) Destroy(particle);
        if (reactionTime > thunderboltManager.EatAfter)
        {
            Voice()?.PlayOneShot(explosionSound);
            Destroy(gameObject);
        }
    }

    private GameObject? _container;

    private AudioSource? Voice() => ThunderboltParts.Voice(this, ref mainCameraObj);

    /// <summary>Ends the box's thunderbolt for good: the monster is gone.</summary>
    public void EaterDestroyed()
    {
        objIsActivated = false;
        noMoreEater = true;
        if (GetComponent<LineRenderer>() is { } line) line.enabled = false;
    }

    /// <summary>Removes the box's zap effect.</summary>
    public void destroyParticleForThis()
    {
        if (particle != null) Destroy(particle);
    }
}
