using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// The object templates of the Pindora scene: the twelve boxes (six colours, box and "Piramide" shape),
/// the points display and the combo badge, the sparkles of a vanishing box and the warning line's
/// spark. Templates are named as the rules read them: a box's colour word, "Piramide" before it for
/// the second shape; a dropped copy carries "(Clone)" behind the name.
/// </summary>
public static partial class PindoraTemplates
{
    private static readonly PhysicsMaterial Surface = new("pindora box", PindoraTuning.BoxFriction, PindoraTuning.BoxBounciness);

    private static readonly Lazy<ObjectTemplate[]> _boxes = new(() =>
        Enumerable.Range(0, PindoraPalette.ColourWords.Length)
            .SelectMany(kind => new[] { Box(kind, pyramid: false), Box(kind, pyramid: true) })
            .ToArray());

    private static readonly Lazy<ObjectTemplate[]> _sparkles = new(() =>
        PindoraPalette.BoxColours.Select((c, i) => Sparkles("Sparkles " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), c)).ToArray());

    /// <summary>
    /// The box templates in drop order: each colour as a box and as a pyramid, the colours in palette order.
    /// Below global level 10 the last two (yellow) never drop, up to 49 the last one; so the youngest
    /// levels play with five colours.
    /// </summary>
    public static IReadOnlyList<ObjectTemplate> Boxes => _boxes.Value;

    /// <summary>The template of colour <paramref name="kind"/> in the given shape.</summary>
    public static ObjectTemplate BoxOf(int kind, bool pyramid) => _boxes.Value[kind * 2 + (pyramid ? 1 : 0)];

    public static ObjectTemplate ScoreParticle { get; } = Display("ScoreParticle");
    public static ObjectTemplate ScoreParticleX { get; } = Display("ScoreParticleX");

    public static ObjectTemplate Spark { get; } = new("ElektroSimpleParticle", go =>
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = PindoraSceneArt.Get(PindoraSceneArt.Pic.Spark);
        r.sortingOrder = 7;
        go.transform.localScale = new Vector3(0.8f, 0.8f, 1);
        go.AddComponent<Spin>().degreesPerSecond = 240;
    });

    private static ObjectTemplate Box(int kind, bool pyramid)
    {
        string name = (pyramid ? "Piramide" : "") + PindoraPalette.ColourWords[kind];
        return new ObjectTemplate(name, go =>
        {
            go.transform.localScale = Vector3.One * PindoraTuning.BoxScale;
            go.AddComponent<MeshFilter>().sharedMesh = PindoraBoxArt.Quad;
            go.AddComponent<MeshRenderer>().sharedMaterial = PindoraBoxArt.KindMaterial(kind, pyramid);
            float h = PindoraTuning.BoxMeshSize / 2;
            Collider shape = pyramid
                ? new MeshCollider
                {
                    convex = true,
                    // A prism whose front is the picture's triangle.
                    vertices = new[] { new Vector3(0, h, -h), new Vector3(-h, -h, -h), new Vector3(h, -h, -h), new Vector3(0, h, h), new Vector3(-h, -h, h), new Vector3(h, -h, h) },
                }
                : new BoxCollider { size = Vector3.One * PindoraTuning.BoxMeshSize };
            shape.material = Surface;
            go.AddComponent(shape);
            var body = go.AddComponent<Rigidbody>();
            body.mass = PindoraTuning.BoxMass;
            // The glass is a flat stage: boxes slide and turn in the picture's plane only.
            body.constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
            var check = go.AddComponent<chack_script>();
            check.particleEffect = _sparkles.Value[kind];
            check.enabled = false;
            // The box's little show: its colour's frames, now and then.
            go.AddComponent<changeTextureAndPlaySound>().textureMovement = PindoraBoxArt.Frames(kind).Select(f => (Texture?)f).ToList();
            ArmThunderbolt(go);
            AddMagicAura(go, kind);
        });
    }

    /// <summary>Gives a box its "MagicAura" glow, switched off until the Identical booster shows it.</summary>
    static partial void AddMagicAura(GameObject box, int kind);

    /// <summary>Gives a box its thunderbolt, switched off until an eater catches it.</summary>
    static partial void ArmThunderbolt(GameObject box);

    private static ObjectTemplate Display(string name) => new(name, go =>
    {
        float h = PindoraTuning.ScorePopupSize / PindoraTuning.BoxMeshSize;
        go.transform.localScale = new Vector3(h * PindoraScoreArt.Aspect, h, 1);
        go.AddComponent<MeshFilter>().sharedMesh = PindoraBoxArt.Quad;
        go.AddComponent<MeshRenderer>().sortingOrder = 10;
        go.AddComponent<ScorePopup>();
    });

    private static ObjectTemplate Sparkles(string name, Color tint) => new(name, go =>
    {
        var burst = go.AddComponent<SparkleBurst>();
        burst.sparkle = PindoraSceneArt.Get(PindoraSceneArt.Pic.Sparkle);
        burst.tint = tint.Shade(0.4f);
    });
}
