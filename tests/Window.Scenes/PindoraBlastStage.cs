using System.Numerics;
using Engine;
using Ovoleta.Games.Pindora;

namespace Window.Scenes;

internal static class PindoraBlastStage
{
    /// <summary>Where the stage's objects rest on the glass's floor (world x).</summary>
    public const float BombX = -2.2f, EaterX = PindoraTuning.FieldCentreX, SideBoxX = EaterX + 1.2f, DynamiteX = 2.9f;

    /// <summary>
    /// A level of group 2 with a bomb and a box beside it on the left, a dynamite stick counting down on
    /// the right, and an eater in the middle zapping two boxes: one on its head, one beside it.
    /// </summary>
    [Stage("Pindora blasts")]
    public static void Blasts(SceneBuilder scene) => PindoraStage.Build(scene, 2, 2, (host, container) =>
    {
        float floor = PindoraTuning.GlassFloorY;
        Put(host, container, PindoraBlastTemplates.Bomb, new Vector2(BombX, floor + 0.5f));
        PindoraStage.Box(host, container, 2, new Vector2(BombX + 1.05f, floor + 0.52f));
        Put(host, container, PindoraBlastTemplates.Dynamite, new Vector2(DynamiteX, floor + 0.5f));
        Put(host, container, PindoraBlastTemplates.Eater, new Vector2(EaterX, floor + PindoraTuning.EaterSize / 2));
        PindoraStage.Box(host, container, 0, new Vector2(EaterX, floor + PindoraTuning.EaterSize + 0.6f));
        PindoraStage.Box(host, container, 4, new Vector2(SideBoxX, floor + 0.52f));
    });

    private static void Put(EngineHost host, GameObject container, ObjectTemplate template, Vector2 at)
    {
        var o = host.Instantiate(template, container.transform);
        o.transform.position = new Vector3(at, 0);
    }
}
