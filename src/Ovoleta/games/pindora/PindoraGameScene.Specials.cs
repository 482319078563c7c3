using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;
using static Ovoleta.Games.Pindora.PindoraTuning;

namespace Ovoleta.Games.Pindora;

// The special objects of the level: the spawner's templates for the generator, the super stones, the
// neutral box and the obstacles; the prebuilt containers of the first three levels with their hands;
// the scene's own generator of level 5; the container switch.
public sealed partial class PindoraGameScene
{
    /// <summary>The boxes of the prebuilt containers of group 1 levels 1 to 3: colour (palette order), slot across the floor, row up from it.</summary>
    public static readonly (int kind, float slot, int row)[][] PrebuiltBoxes =
    {
        // Level 1: three blue boxes side by side, a chain of 3.
        new[] { (2, 0.5f, 0), (0, 1.5f, 0), (0, 2.5f, 0), (0, 3.5f, 0), (1, 4.5f, 0) },
        // Level 2: three pink boxes in an L, a chain of 3.
        new[] { (1, 0.5f, 0), (2, 1.5f, 0), (2, 2.5f, 0), (4, 3.5f, 0), (0, 4.5f, 0), (2, 1.5f, 1) },
        // Level 3: four violet boxes in a square, a chain of 4.
        new[] { (2, 0.5f, 0), (3, 1.5f, 0), (3, 2.5f, 0), (1, 3.5f, 0), (0, 4.5f, 0), (3, 1.5f, 1), (3, 2.5f, 1) },
    };

    /// <summary>Which box of each prebuilt container the level's hand points at: the chain's top one.</summary>
    private static readonly int[] HandTarget = { 2, 5, 6 };

    /// <summary>Centre-to-centre distance (units) of boxes in a prebuilt row: a box's width and a hair of play.</summary>
    private const float Pitch = 1.02f;

    /// <summary>World x of a slot of the floor; 0 is the left wall, six boxes fit.</summary>
    public static float SlotX(float slot) => FieldCentreX + (slot - 3) * Pitch;

    /// <summary>World y of a row of resting boxes; 0 lies on the floor.</summary>
    public static float RowY(int row) => GlassFloorY + 0.5f + row * Pitch;

    partial void AddSpecialObjects(SceneBuilder scene, GameObject container, instantiate_script spawner)
    {
        _ = PindoraSpecialArt.Atlas;
        spawner.moreObjects = PindoraTemplates.MoreObjectsGenerator;
        spawner.superStone = PindoraTemplates.SuperstoneDrops();
        spawner.notTouchable = PindoraTemplates.Neutral;
        spawner.obstacle1 = PindoraTemplates.Obstacles1;
        spawner.obstacle2 = PindoraTemplates.Obstacles2;

        container.tag = switchContainers.TagOf(0);
        for (int level = 1; level <= PrebuiltBoxes.Length; level++) Prebuilt(scene, level);
        LevelFiveGenerator(scene);
        // Level 4's boxes fall where they will: its hand finds a chain in the glass, and waits for one.
        HintHand(scene, "HandLevel4", null, new Vector3(FieldCentreX, RowY(1) + 1.1f, -1)).findChain = true;
        // Level 6 shows the eater that stands in container 0, when the scene has one.
        var eater = container.transform.Children.FirstOrDefault(c => c.name == "Eater");
        HintHand(scene, "HandLevel6", eater, new Vector3(FieldCentreX, RowY(2) + 1.1f, -1), EaterSize / 2 + 0.6f);
        // Last of the level's objects: the switch acts when the scene wakes, once everything it renames exists.
        scene.Create<switchContainers>("ContainerSwitch");
    }

    /// <summary>The prebuilt container of a first level, switched off until the container switch picks it.</summary>
    private static void Prebuilt(SceneBuilder scene, int level)
    {
        var box = scene.Create("Container" + level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        box.tag = switchContainers.TagOf(level);
        box.transform.position = ContainerPosition;
        var boxes = PrebuiltBoxes[level - 1].Select(b =>
        {
            var copy = scene.Host.Instantiate(PindoraTemplates.BoxOf(b.kind, pyramid: false), box.transform);
            copy.transform.position = new Vector3(SlotX(b.slot), RowY(b.row), 0);
            return copy;
        }).ToList();
        box.SetActive(false);
        HintHand(scene, "HandLevel" + level.ToString(System.Globalization.CultureInfo.InvariantCulture), boxes[HandTarget[level - 1]].transform, null);
    }

    /// <summary>
    /// The scene's own generator, off until the set-up of level 5 switches it on. It stands outside the
    /// containers: what is in "Container" is what the glass holds and the chains look through.
    /// </summary>
    private static void LevelFiveGenerator(SceneBuilder scene)
    {
        var generator = scene.Host.Instantiate(PindoraTemplates.MoreObjectsGenerator);
        generator.name = PindoraTemplates.GeneratorName;
        generator.transform.position = new Vector3(FieldCentreX - 0.5f, GlassRimY + 1.5f, 0);
        generator.SetActive(false);
        HintHand(scene, "HandLevel5", generator.transform, null);
    }

    /// <summary>A tutorial hand, off until its level shows it, poking at its target from above.</summary>
    private static TapHint HintHand(SceneBuilder scene, string name, Transform? target, Vector3? at, float above = 1.1f)
    {
        var hand = scene.Create(name);
        var hint = hand.AddComponent<TapHint>();
        hint.target = target;
        hint.offset = new Vector3(0, above, 0);
        hand.transform.position = target != null ? target.position + hint.offset : at!.Value;
        // The picture's finger points up; turned over, it points down at the target.
        hand.transform.rotation = MathUtil.FromEuler(new Vector3(0, 0, 180));
        hand.transform.localScale = new Vector3(1.1f, 1.1f, 1);
        var r = hand.AddComponent<SpriteRenderer>();
        r.sprite = PindoraSceneArt.Get(PindoraSceneArt.Pic.Hand);
        r.sortingOrder = 30;
        hand.SetActive(false);
        return hint;
    }
}
