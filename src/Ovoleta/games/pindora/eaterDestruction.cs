using Engine;
using Ovoleta.Games.Pindora;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// The eater monster: every box that comes into its zone is caught by a thunderbolt (the box's
/// <see cref="thunderboltManager"/>), and let go when it leaves. Tapped, the eater fades out, explodes and
/// ends every thunderbolt still running. The component stays switched off until the tap; its zone's
/// overlaps reach it through <see cref="CatchZone"/> all the same.
/// </summary>
public sealed class eaterDestruction : Component, ITappedSpecial, ICatchingMonster
{
    public ObjectTemplate? particleExplosion;
    public ObjectTemplate? explosion;
    public AudioClip? eaterSound1;
    public AudioClip? eaterSoundDestroy;
    public float objectDistance = 0.4f;
    // The tap handler may set a bomb off before its first frame, so the factor holds from the start.
    public float proportion = PindoraTuning.BlastScreenFactor;
    public GameObject? mainCameraObj;
    public bool destroyEater;
    public float eaterCountTransparence = 0.01f;
    public float actualEaterAlpha;
    public int countEaterDestruction;

    /// <summary>The alpha at which the fading eater explodes.</summary>
    public const float VanishAlpha = 0.05f;

    private bool _blasted;

    protected override void Start()
    {
        proportion = PindoraTuning.BlastScreenFactor;
        mainCameraObj = Find("Main Camera");
    }

    public void Tapped() => removeEater();

    public void Caught(Component other)
    {
        if (Skipped(other.name) || other.GetComponent<thunderboltManager>() is not { } bolt) return;
        bolt.enabled = true;
        bolt.objIsActivated = true;
        if (other.GetComponent<LineRenderer>() is { } line) line.enabled = true;
    }

    public void Released(Component other)
    {
        if (Skipped(other.name)) return;
        var bolt = other.GetComponent<thunderboltManager>();
        if (other.GetComponent<LineRenderer>() is { } line)
        {
            line.enabled = false;
            bolt?.destroyParticleForThis();
        }
        // Also before the thunderbolt's first frame (no line yet): a box that got away is not eaten later.
        if (bolt != null) bolt.enabled = false;
    }

    /// <summary>Another prebuilt eater, whose body the zone ignores.</summary>
    public static bool Skipped(string n) => n.Contains("Eater", StringComparison.Ordinal)
        && !n.Contains("Clone", StringComparison.Ordinal) && !n.Contains("Piramide", StringComparison.Ordinal);

    /// <summary>Starts the removal: the fireballs and hints go at once, the eater fades and then explodes.</summary>
    public void removeEater()
    {
        foreach (var o in Host.FindGameObjectsWithTag(PindoraBlastTemplates.FireballTag)) Destroy(o);
        foreach (var o in Host.AllObjects().ToArray())
        {
            string n = o.name;
            if (n.Contains("HandLevel", StringComparison.Ordinal) || n.Contains("FireballEffect", StringComparison.Ordinal)
                || n.Contains("PulseEffect", StringComparison.Ordinal))
                o.SetActive(false);
        }
        destroyEater = true;
    }

    protected override void Update()
    {
        if (!destroyEater || _blasted) return;
        if (countEaterDestruction == 0 && eaterSoundDestroy != null) Voice()?.PlayOneShot(eaterSoundDestroy);
        countEaterDestruction++;
        var material = GetComponent<MeshRenderer>()?.OwnMaterials().FirstOrDefault();
        if (material == null)
        {
            Log.Warning($"{name}: no material to fade; it goes at once");
            Vanish();
            return;
        }
        float a = material.color.a;
        actualEaterAlpha = a - eaterCountTransparence;
        if (actualEaterAlpha > VanishAlpha)
        {
            material.color = material.color.WithAlpha(actualEaterAlpha);
            return;
        }
        Vanish();
    }

    private void Vanish()
    {
        _blasted = true;
        foreach (var o in Host.AllObjects().ToArray())
        {
            if (!o.activeInHierarchy || o.GetComponent<LineRenderer>() is not { enabled: true }) continue;
            o.GetComponent<thunderboltManager>()?.EaterDestroyed();
        }
        ThunderboltParts.EffectAt(this, particleExplosion);
        Destroy(gameObject);
    }

    /// <summary>The eater's own blast, for scene data that wants it: the children near it go, bombs stay.</summary>
    public void startBomb()
    {
        if (_blasted || gameObject.IsBeingDestroyed) return;
        _blasted = true;
        explosion = MonsterBlast.Run(this, explosion, eaterSound1, objectDistance * proportion);
    }

    private AudioSource? Voice() => ThunderboltParts.Voice(this, ref mainCameraObj);
}
