using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// "Pindora_InApp_Game_Finish_Scene", after the last level before groups that are still to come: a trophy
/// in a turning sunburst, confetti, and a tap anywhere leads to the game's entry page.
/// </summary>
public sealed class PindoraFinishScene : SceneDefinition
{
    public const string SceneName = "Pindora_InApp_Game_Finish_Scene";

    public override string Name => SceneName;

    public override void Build(SceneBuilder scene)
    {
        PindoraPageArt.Camera(scene);
        // A tap anywhere leaves the page, so the whole page is its button: no banner on it.
        PindoraModule.Instance.AddBanner(scene);
        PindoraPageArt.Sky(scene);
        var glow = scene.Create("Sunburst");
        glow.transform.position = new Vector3(0, 0.3f, 5);
        glow.transform.localScale = new Vector3(7, 7, 1);
        var gr = glow.AddComponent<SpriteRenderer>();
        gr.sprite = PindoraSceneArt.Get(PindoraSceneArt.Pic.Sunburst);
        gr.sortingOrder = -5;
        glow.AddComponent<Spin>();
        var trophy = scene.Create("Trophy");
        trophy.transform.position = new Vector3(0, 0.3f, 0);
        trophy.transform.localScale = new Vector3(3.2f, 3.2f, 1);
        var tr = trophy.AddComponent<SpriteRenderer>();
        tr.sprite = PindoraSceneArt.Get(PindoraSceneArt.Pic.Trophy);
        tr.sortingOrder = 2;
        trophy.AddComponent<PopIn>().duration = 0.6f;
        PindoraPageArt.Caption(scene, "Title", "You played every level!", new Vector2(0, 3.2f), 0.55f, PindoraPalette.Ink);
        PindoraPageArt.Caption(scene, "Soon", "More are on their way", new Vector2(0, -2.4f), 0.4f, PindoraPalette.Ink);
        var burst = scene.Create<ConfettiBurst>("Confetti");
        burst.transform.position = new Vector3(0, -1, -1);
        PindoraSceneArt.Dress(burst);
        scene.Create<ConfettiLoop>("ConfettiLoop").burst = burst;
        scene.Create<Click>("Click");
    }
}
