using Engine;

namespace Ovoleta.Hub;

/// <summary>The skin page's egg scene, "test": the same egg road as the hub's egg scene, reached from a skin egg.</summary>
public sealed class SkinEggScene : SceneDefinition
{
    public const string SceneName = EggSelection.SkinEggSceneName;
    public override string Name => SceneName;
    public override void Build(SceneBuilder scene) => ScratchOvoletaScene.Make(scene);
}
