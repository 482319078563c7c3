using Engine;
using Ovoleta.Games.Pindora;

namespace BrenvikGamePackage_Pindora;

/// <summary>
/// The eater's twin for monster objects named with "MonsterTransform": it catches boxes through their
/// <see cref="monsterTransformManager"/>. Nothing in the game starts its removal; scene data may, by
/// <see cref="removeEater"/>, and then it fades, explodes and ends the thunderbolts of every object.
/// </summary>
public sealed class monsterTransform : Component, ICatchingMonster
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

    private bool _gone;

    protected override void Start()
    {
        proportion = PindoraTuning.BlastScreenFactor;
        mainCameraObj = Find("Main Camera");
    }

    public void Caught(Component other)
    {
        if (other.name.Contains("monsterTransform", StringComparison.Ordinal) || other.GetComponent<monsterTransformManager>() is not { } bolt) return;
        bolt.enabled = true;
        bolt.objIsActivated = true;
        if (other.GetComponent<LineRenderer>() is { } line) line.enabled = true;
    }

    public void Released(Component other)
    {
        if (other.name.Contains("MonsterTransform", StringComparison.Ordinal)) return;
        var bolt = other.GetComponent<monsterTransformManager>();
        if (other.GetComponent<LineRenderer>() is { } line)
        {
            line.enabled = false;
            bolt?.destroyParticleForThis();
        }
        if (bolt != null) bolt.enabled = false;
    }

    public void removeEater() => destroyEater = true;

    protected override void Update()
    {
        if (!destroyEater || _gone) return;
        if (eaterSoundDestroy != null) Voice()?.PlayOneShot(eaterSoundDestroy);
        countEaterDestruction++;
        var material = GetComponent<MeshRenderer>()?.OwnMaterials().FirstOrDefault();
        actualEaterAlpha = (material?.color.a ?? 0) - eaterCountTransparence;
        if (material != null && actualEaterAlpha > eaterDestruction.VanishAlpha)
        {
            material.color = material.color.WithAlpha(actualEaterAlpha);
            return;
        }
        _gone = true;
        foreach (var o in Host.AllObjects().ToArray())
            if (o.GetComponent<LineRenderer>() is { enabled: true }) o.GetComponent<monsterTransformManager>()?.EaterDestroyed();
        ThunderboltParts.EffectAt(this, particleExplosion);
        Destroy(gameObject);
    }

    /// <summary>The monster's own blast, as the eater's: the children near it go, bombs stay.</summary>
    public void startBomb()
    {
        if (_gone || gameObject.IsBeingDestroyed) return;
        _gone = true;
        explosion = MonsterBlast.Run(this, explosion, eaterSound1, objectDistance * proportion);
    }

    private AudioSource? Voice() => ThunderboltParts.Voice(this, ref mainCameraObj);
}
