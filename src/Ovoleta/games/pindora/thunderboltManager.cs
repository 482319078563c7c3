using System.Numerics;
using Engine;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// The thunderbolt on a box that an eater has caught: a red line from the eater, a zap and a fireball;
/// a box held for more than 3 s is eaten. Switched off until an eater catches the box; a box that gets
/// away is switched off and keeps the time it has been held.
/// </summary>
public sealed class thunderboltManager : Component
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
    public int currentGroup, currentLevel;
    public ObjectTemplate? fireball;
    public GameObject? fbparticle;

    /// <summary>Seconds a box may be held before it is eaten.</summary>
    public const float EatAfter = 3f;

    /// <summary>How long the zap effect stays on a caught box.</summary>
    public const float ZapLife = 0.5f;

    protected override void Start()
    {
        currentGroup = LevelManager.GetCurrentGroup(Settings);
        currentLevel = LevelManager.GetCurrentLevelInCurrentGroup(Settings);
        ThunderboltParts.SwitchOnLine(gameObject, thunderboltMaterial, Color.red);
        particle = ThunderboltParts.EffectAt(this, thunderboltEffect, ZapLife);
        if (fireball != null)
        {
            fbparticle = Host.Instantiate(fireball);
            fbparticle.transform.position = transform.position - new Vector3(0, 0, 0.4f);
            fbparticle.transform.rotation = transform.rotation;
            fbparticle.SetActive(true);
        }
        mainCameraObj = Find("Main Camera");
    }

    protected override void Update()
    {
        reactionTime += Time.deltaTime;
        if (reactionTime > EatAfter) objIsActivated = false;
        if ((int)reactionTime % 2 == 1 && countPlayedEaterSound <= 1)
        {
            Voice()?.PlayOneShot(thunderboltSound, 0.2f);
            countPlayedEaterSound++;
        }
        if (noMoreEater)
        {
            // A box caught while the eater faded got its fireball after the others were hidden.
            destroyParticleForThis();
            enabled = false;
            return;
        }
        var line = GetComponent<LineRenderer>();
        if (objIsActivated)
        {
            foreach (var eater in Eaters())
            {
                countActive++;
                int phase = countActive % 10;
                if (phase != 0 && phase != 5) continue;
                var from = eater.position with { Z = eater.position.Z - 2 };
                var to = transform.position with { X = transform.position.X - (phase == 0 ? 0.2f : 0), Z = transform.position.Z - 2 };
                if (line != null)
                {
                    line.SetPosition(0, from);
                    line.SetPosition(1, to);
                }
                if (fbparticle is { IsDestroyed: false }) fbparticle.transform.position = transform.position;
            }
            return;
        }
        if (line != null) line.enabled = false;
        if (particle is { IsDestroyed: false })
        {
            Destroy(particle);
            if (fbparticle != null) Destroy(fbparticle);
        }
        if (reactionTime > EatAfter)
        {
            Voice()?.PlayOneShot(explosionSound);
            if (fbparticle != null) Destroy(fbparticle);
            Destroy(gameObject);
        }
    }

    /// <summary>The eaters this box's line is drawn from: the scene's own eater up to level 6 of group 1, spawned ones after.</summary>
    private GameObject? _container;

    private IEnumerable<Transform> Eaters()
    {
        var container = ThunderboltParts.Container(this, ref _container);
        if (container == null) return Array.Empty<Transform>();
        string wanted = EaterNameFor(currentGroup, currentLevel);
        return container.transform.Children.Where(c => c.name == wanted && !c.gameObject.IsDestroyed).ToArray();
    }

    /// <summary>The name of the eater a box's line is drawn from on a level.</summary>
    public static string EaterNameFor(int group, int level) => group == 1 && level <= 6 ? "Eater" : "Eater(Clone)";

    private AudioSource? Voice() => ThunderboltParts.Voice(this, ref mainCameraObj);

    /// <summary>Ends the box's thunderbolt for good: the eater is gone.</summary>
    public void EaterDestroyed()
    {
        objIsActivated = false;
        noMoreEater = true;
        if (GetComponent<LineRenderer>() is { } line) line.enabled = false;
    }

    /// <summary>Removes the box's zap effect and its fireball.</summary>
    public void destroyParticleForThis()
    {
        if (particle != null) Destroy(particle);
        if (fbparticle != null) Destroy(fbparticle);
    }

    // A caught box that a chain or a blast takes away would leave its fireball hanging in the air.
    protected override void OnDestroy() => destroyParticleForThis();
}
