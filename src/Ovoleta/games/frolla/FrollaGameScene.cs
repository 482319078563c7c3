using BrenvikFrollaInAppGameEssentials;
using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>"Frolla_InApp_Game", the scene every Frolla level plays: the tap game in the Frolla skin, with the copy's part.</summary>
public sealed class FrollaGameScene : SceneDefinition
{
    public override string Name => FrollaCopy.Profile.GameScene;

    public override void Build(SceneBuilder scene) => TapGameScene<FrollaCopy, Frolla.FrollaSkin>.Build(scene);
}
