using System.Numerics;
using Engine;

namespace Window.Scenes;

internal static class PindoraBoxStage
{
    /// <summary>A row of each colour, boxes and pyramids, resting in the glass.</summary>
    [Stage("Pindora boxes")]
    public static void Boxes(SceneBuilder scene) => PindoraStage.Build(scene, 2, 2, (host, container) =>
    {
        for (int kind = 0; kind < 6; kind++)
        {
            PindoraStage.Box(host, container, kind, new Vector2(PindoraStage.SlotX(kind), PindoraStage.FloorRowY));
            PindoraStage.Box(host, container, kind, new Vector2(PindoraStage.SlotX(kind), PindoraStage.SecondRowY), pyramid: true);
        }
    });
}
