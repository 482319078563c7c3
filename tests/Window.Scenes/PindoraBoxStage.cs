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
            PindoraStage.Box(host, container, kind, new Vector2(-2.2f + kind * 1.05f, -4.6f));
            PindoraStage.Box(host, container, kind, new Vector2(-2.2f + kind * 1.05f, -3.5f), pyramid: true);
        }
    });
}
