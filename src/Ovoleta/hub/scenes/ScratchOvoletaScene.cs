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
        // No banner: a child rubs the egg in long strokes across the screen, and the egg, its stand and
        // the buttons around it take the whole height; a strip at either edge would take a stroke's end
        // for a tap on an ad.
        Shell.SceneFrame.AddBanner(scene, Ads.myPlacement.NoBanner);
    }
}
