using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;

namespace Ovoleta.Games.Pindora;

// The special objects the spawner drops besides the boxes: the more-objects generator and its effect,
// the super stones, the neutral box and the two obstacles. Each is a body in the glass as a box is, at
// a box's scale; the names carry the words the tap handler and the scoring read.
public static partial class PindoraTemplates
{
    /// <summary>The name of the generator template; the scene's own generator has exactly this name.</summary>
    public const string GeneratorName = generateMoreObjects.GeneratorName;

    private static readonly Lazy<ObjectTemplate[]> _superstones = new(() =>
        Enumerable.Range(0, PindoraPalette.ColourWords.Length).Select(Superstone).ToArray());

    /// <summary>The ring that floats up where the generator was tapped.</summary>
    public static ObjectTemplate UpAura { get; } = new("upAura", go =>
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = PindoraSpecialArt.Get(PindoraSpecialArt.Pic.Aura);
        r.sortingOrder = 8;
        go.AddComponent<RisingAura>();
        // On a child of their own: a burst removes its object when its sparkles have faded.
        var sparkles = go.Host.CreateObject("Sparkles", go.transform).AddComponent<SparkleBurst>();
        sparkles.sparkle = PindoraSceneArt.Get(PindoraSceneArt.Pic.Sparkle);
        sparkles.tint = PindoraPalette.Spark;
        sparkles.count = 10;
    });

    /// <summary>The gift box that, tapped, drops 15 more boxes; its component waits off until a tap.</summary>
    public static ObjectTemplate MoreObjectsGenerator { get; } = new(GeneratorName, go =>
    {
        Body(go, PindoraSpecialArt.Pic.Gift, Vector3.One * PindoraTuning.BoxMeshSize);
        var more = go.AddComponent<generateMoreObjects>();
        more.upAura = UpAura;
        more.bombSound1 = PindoraSpecialSounds.MoreObjects;
        more.enabled = false;
    });

    /// <summary>The super stones, one per box colour in palette order, named "Superstone" and the colour ("SuperstoneBlue").</summary>
    public static IReadOnlyList<ObjectTemplate> Superstones => _superstones.Value;

    /// <summary>
    /// The spawner's list of stones: every colour, and the first once more at the end, because of two or
    /// more stones the spawner never drops the last one.
    /// </summary>
    public static List<ObjectTemplate?> SuperstoneDrops() => Superstones.Append(Superstones[0]).Select(t => (ObjectTemplate?)t).ToList();

    /// <summary>A grey box of no colour: it fills the glass, matches nothing and cannot be tapped away.</summary>
    public static ObjectTemplate Neutral { get; } = new("Neutral", go => Body(go, PindoraSpecialArt.Pic.Neutral, Vector3.One * PindoraTuning.BoxMeshSize));

    /// <summary>A square stone block in the way.</summary>
    public static ObjectTemplate Obstacles1 { get; } = new("Obstacles1", go => Body(go, PindoraSpecialArt.Pic.StoneBlock, Vector3.One * PindoraTuning.BoxMeshSize, mass: 2));

    /// <summary>A wide stone slab in the way, half again a box's width.</summary>
    public static ObjectTemplate Obstacles2 { get; } = new("Obstacles2", go =>
    {
        Body(go, PindoraSpecialArt.Pic.StoneSlab, new Vector3(PindoraTuning.BoxMeshSize, PindoraTuning.BoxMeshSize / 2, PindoraTuning.BoxMeshSize), mass: 2);
        go.transform.localScale = Vector3.One * 0.75f;
    });

    private static ObjectTemplate Superstone(int kind)
    {
        string word = PindoraPalette.ColourWords[kind];
        string name = "Superstone" + char.ToUpperInvariant(word[0]) + word[1..];
        return new ObjectTemplate(name, go =>
        {
            Body(go, PindoraSpecialArt.Gem(kind), Vector3.One * PindoraTuning.BoxMeshSize);
            go.AddComponent<pingpongSuperStone>().superstoneSound = PindoraSpecialSounds.Superstone;
            // A glint that turns on the gem's crown.
            var glint = go.Host.CreateObject("Glint", go.transform);
            glint.transform.localPosition = new Vector3(-0.45f, 0.5f, -0.01f);
            glint.transform.localScale = Vector3.One * 0.35f;
            var r = glint.AddComponent<SpriteRenderer>();
            r.sprite = PindoraSpecialArt.Get(PindoraSpecialArt.Pic.Glint);
            r.sortingOrder = 1;
            glint.AddComponent<Spin>().degreesPerSecond = 90;
        });
    }

    /// <summary>A picture on a body that lies and slides in the glass as a box does.</summary>
    private static void Body(GameObject go, PindoraSpecialArt.Pic pic, Vector3 colliderSize, float mass = PindoraTuning.BoxMass)
    {
        go.transform.localScale = Vector3.One * PindoraTuning.BoxScale;
        go.AddComponent<SpriteRenderer>().sprite = PindoraSpecialArt.Get(pic);
        go.AddComponent(new BoxCollider { size = colliderSize, material = Surface });
        var body = go.AddComponent<Rigidbody>();
        body.mass = mass;
        body.constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
    }
}
