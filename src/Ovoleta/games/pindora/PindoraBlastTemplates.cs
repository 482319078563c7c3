using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;
using static Ovoleta.Games.Pindora.PindoraTuning;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// The templates of the blasting specials and their effects: the bomb ("Bomb"), the dynamite stick
/// ("Dynamite"), the eater monster ("Eater") with its glow ("PulseEffect"), the explosion starburst, the
/// zap and the fireball ("FireballEffect", tagged <see cref="FireballTag"/>) of a caught box, and the
/// sparkles the eater leaves when it vanishes. Names are the ones the rules look for.
/// </summary>
public static class PindoraBlastTemplates
{
    /// <summary>The tag of the eater's fireballs, which the eater's removal takes away.</summary>
    public const string FireballTag = "PindoraEaterFireBall";

    private static readonly PhysicsMaterial Surface = new("pindora special", BoxFriction, BoxBounciness);

    private static readonly Lazy<Material> _line = new(() =>
        new Material(Material.FindShader("Sprites/Default")!) { name = "pindora_thunderbolt", mainTexture = PindoraBlastArt.Bolt });

    /// <summary>The thunderbolt line's material; each box's line takes a copy.</summary>
    public static Material ThunderboltMaterial => _line.Value;

    public static ObjectTemplate Explosion { get; } = new("Explosion", go =>
    {
        go.transform.localScale = Vector3.One * (ExplosionSize / BoxMeshSize);
        go.AddComponent<MeshFilter>().sharedMesh = PindoraBoxArt.Quad;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = PindoraBlastArt.Material(PindoraBlastArt.Pic.Explosion);
        r.sortingOrder = 9;
        // Several explosions come at once; each is a soft pop behind the blast's boom.
        go.AddComponent<AudioSource>().volume = 0.5f;
        var e = go.AddComponent<explode>();
        (e.explosionClip, e.explosionClip2) = (PindoraBlastSounds.Pop1, PindoraBlastSounds.Pop2);
    });

    public static ObjectTemplate Bomb { get; } = new("Bomb", go =>
    {
        Special(go, BombSize, PindoraBlastArt.Material(PindoraBlastArt.Pic.Bomb), 0.85f);
        var bomb = go.AddComponent<bombDestruction>();
        Arm(bomb);
        // Off until a tap: a bomb that watched for taps itself would also go off when another bomb is tapped.
        bomb.enabled = false;
    });

    public static ObjectTemplate Dynamite { get; } = new("Dynamite", go =>
    {
        var own = new Material(Material.FindShader("Unlit/Transparent")!) { name = "pindora_dynamite", mainTexture = PindoraBlastArt.DynamiteRest };
        Special(go, BombSize, own, 0.8f);
        go.AddComponent<AudioSource>().clip = PindoraBlastSounds.Countdown;
        var stick = go.AddComponent<bombDestruction>();
        Arm(stick);
        stick.textureMovement = PindoraBlastArt.DynamiteCountdown.Select(t => (Texture?)t).ToList();
    });

    public static ObjectTemplate Zap { get; } = new("ThunderboltZap", go =>
    {
        go.transform.localScale = new Vector3(ZapSize, ZapSize, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = PindoraBlastArt.Sprite(PindoraBlastArt.Pic.Zap);
        r.sortingOrder = 9;
        go.AddComponent<Spin>().degreesPerSecond = -300;
    });

    public static ObjectTemplate Fireball { get; } = new("FireballEffect", go =>
    {
        go.tag = FireballTag;
        go.transform.localScale = new Vector3(FireballSize, FireballSize, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = PindoraBlastArt.Sprite(PindoraBlastArt.Pic.Fireball);
        r.sortingOrder = 9;
        go.AddComponent<fireBallManager>();
    });

    /// <summary>The sparkles where the eater vanishes; the eater's removal adds the timer that takes them away.</summary>
    public static ObjectTemplate ParticleExplosion { get; } = new("ParticleExplosion", go =>
    {
        var burst = go.AddComponent<SparkleBurst>();
        burst.count = 10;
        burst.speed = 4;
        burst.sparkle = PindoraSceneArt.Get(PindoraSceneArt.Pic.Sparkle);
        burst.tint = PindoraBlastArt.EaterBody.Shade(0.4f);
    });

    public static ObjectTemplate Eater { get; } = new("Eater", BuildEater);

    /// <summary>
    /// Makes <paramref name="go"/> an eater: a body that rests in the glass and that taps hit, a wider
    /// zone that catches the boxes touching it, a picture whose own material fades, and a glow.
    /// </summary>
    public static void BuildEater(GameObject go)
    {
        float scale = EaterSize / BoxMeshSize;
        go.transform.localScale = Vector3.One * scale;
        go.AddComponent<MeshFilter>().sharedMesh = PindoraBoxArt.Quad;
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(PindoraBlastArt.Material(PindoraBlastArt.Pic.Eater)) { name = "pindora_eater" };
        go.AddComponent(new BoxCollider { size = new Vector3(BoxMeshSize * 0.85f, BoxMeshSize * 0.85f, BoxMeshSize), material = Surface });
        go.AddComponent(new BoxCollider { isTrigger = true, size = new Vector3(EaterReach / scale, EaterReach / scale, BoxMeshSize) });
        var body = go.AddComponent<Rigidbody>();
        body.mass = EaterMass;
        // It stands upright in the picture's plane, whatever lands on it.
        body.constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX
            | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
        go.AddComponent<CatchZone>();
        var eater = go.AddComponent<eaterDestruction>();
        eater.particleExplosion = ParticleExplosion;
        eater.explosion = Explosion;
        eater.eaterSound1 = PindoraBlastSounds.Blast1;
        eater.eaterSoundDestroy = PindoraBlastSounds.EaterVanish;
        eater.enabled = false;

        var glow = go.Host.CreateObject("PulseEffect", go.transform);
        glow.transform.localPosition = new Vector3(0, 0, 0.1f);
        glow.transform.localScale = new Vector3(PulseSize / scale, PulseSize / scale, 1);
        var r = glow.AddComponent<SpriteRenderer>();
        r.sprite = PindoraBlastArt.Sprite(PindoraBlastArt.Pic.Pulse);
        r.sortingOrder = -1;
        glow.AddComponent<GlowPulse>();
    }

    private static void Special(GameObject go, float size, Material material, float solid)
    {
        go.transform.localScale = Vector3.One * (size / BoxMeshSize);
        go.AddComponent<MeshFilter>().sharedMesh = PindoraBoxArt.Quad;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        go.AddComponent(new BoxCollider { size = new Vector3(BoxMeshSize * solid, BoxMeshSize * solid, BoxMeshSize), material = Surface });
        var body = go.AddComponent<Rigidbody>();
        body.mass = BoxMass;
        body.constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
    }

    private static void Arm(bombDestruction bomb)
    {
        bomb.explosion = Explosion;
        (bomb.bombSound1, bomb.bombSound2) = (PindoraBlastSounds.Blast1, PindoraBlastSounds.Blast2);
    }
}
