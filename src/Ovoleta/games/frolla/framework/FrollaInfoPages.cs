using System.Numerics;
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace BrenvikFrollaInAppGameEssentials;

/// <summary>
/// "Frolla_InApp_HowToPlay", before the very first level: jelly drops falling into a glass, a finger on a
/// chain of three touching drops of one kind and the points they give; a tap anywhere starts the game.
/// </summary>
public sealed class FrollaHowToPlayScene : SceneDefinition
{
    public override string Name => FrollaCopy.Profile.HowToPlayScene;

    public override void Build(SceneBuilder scene) => InfoPagesBuilder<FrollaCopy>.HowToPlay(scene, FrollaKit.Instance, TapInfoArt<FrollaCopy>.Set);
}

/// <summary>"Frolla_InApp_Game_Finish_Scene", after the last open level: a trophy among jelly drops; a tap leads to the entry page.</summary>
public sealed class FrollaFinishScene : SceneDefinition
{
    public override string Name => FrollaCopy.Profile.FinishScene;

    public override void Build(SceneBuilder scene) => InfoPagesBuilder<FrollaCopy>.Finish(scene, FrollaKit.Instance, TapInfoArt<FrollaCopy>.Set);
}
