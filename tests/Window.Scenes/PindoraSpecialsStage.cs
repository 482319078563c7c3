using System.Numerics;
using Engine;
using Ovoleta.Games.Pindora;

namespace Window.Scenes;

internal static class PindoraSpecialsStage
{
    /// <summary>Where the specials' stage puts what (palette colour or special), floor row first; a window test reads the same places.</summary>
    public static readonly (string what, float slot, int row)[] Layout =
    {
        ("MoreObjectsGenerator", 0.5f, 0), ("blue", 1.5f, 0), ("SuperstoneBlue", 2.5f, 0), ("blue", 3.5f, 0), ("Neutral", 4.5f, 0), ("Obstacles1", 5.5f, 0),
        ("pink", 1.5f, 1), ("blue", 2.5f, 1), ("green", 3.5f, 1), ("Obstacles2", 4.9f, 1),
    };

    /// <summary>The gift box, a blue super stone among boxes, a neutral box and both obstacles, resting in the glass.</summary>
    [Stage("Pindora specials")]
    public static void Specials(SceneBuilder scene) => PindoraStage.Build(scene, 2, 2, (host, container) =>
    {
        foreach (var (what, slot, row) in Layout)
        {
            var at = new Vector3(PindoraGameScene.SlotX(slot), PindoraGameScene.RowY(row), 0);
            int kind = Array.IndexOf(PindoraPalette.ColourWords, what);
            var template = kind >= 0 ? PindoraTemplates.BoxOf(kind, pyramid: false) : what switch
            {
                "MoreObjectsGenerator" => PindoraTemplates.MoreObjectsGenerator,
                "Neutral" => PindoraTemplates.Neutral,
                "Obstacles1" => PindoraTemplates.Obstacles1,
                "Obstacles2" => PindoraTemplates.Obstacles2,
                _ => PindoraTemplates.Superstones[0],
            };
            var copy = host.Instantiate(template, container.transform);
            copy.transform.position = at;
        }
    });

    /// <summary>The first level as a child meets it: the prebuilt glass and the hand that points at the chain.</summary>
    [Stage("Pindora first level")]
    public static void FirstLevel(SceneBuilder scene) => PindoraStage.Build(scene, 1, 1, (_, _) => { });
}
