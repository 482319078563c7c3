using BrenvikFrollaInAppGameEssentials;
using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>"Frolla_InApp_Game", the scene every Frolla level plays: for now the copy's part of it. The tap game fills the glass.</summary>
public sealed class FrollaGameScene : SceneDefinition
{
    public override string Name => FrollaCopy.Profile.GameScene;

    public override void Build(SceneBuilder scene) => TapGameSceneParts<FrollaCopy>.Build(scene);
}
