using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// The egg scene: the chosen egg in its foil, scratched off, split open, the inner egg popped and the
/// toy inside shown before the egg's mini-game starts.
/// </summary>
public sealed class ScratchOvoletaScene : SceneDefinition
{
    public const string SceneName = "Scratch Ovoleta";
    public override string Name => SceneName;

    public override void Build(SceneBuilder scene) => Make(scene);

    /// <summary>Builds an egg scene; the skin page's egg scene is built the same way.</summary>
    internal static void Make(SceneBuilder scene)
    {
        var world = EggSceneWorld.Build(scene);
        EggSceneUi.Build(scene, world);
        EggSceneUi.AddServices(scene);
        // Below, where the rotate and shake buttons stand clear of it; the egg keeps the middle.
        scene.Create<Ads.BrenvikBannerController>("Banner Controller").adPlacement = Ads.myPlacement.Bottom;
    }
}
