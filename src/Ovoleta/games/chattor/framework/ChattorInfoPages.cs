// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using System.Numerics;
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace BrenvikChattorInAppGameEssentials;

/// <summary>
/// "Chattor_InApp_HowToPlay", before the very first level: jelly drops falling into a glass, a finger on a
/// chain of three touching drops of one kind and the points they give; a tap anywhere starts the game.
/// </summary>
public sealed class ChattorHowToPlayScene : SceneDefinition
{
    public override string Name => ChattorCopy.Profile.HowToPlayScene;

    public override void Build(SceneBuilder scene) => InfoPagesBuilder<ChattorCopy>.HowToPlay(scene, ChattorKit.Instance, TapInfoArt<ChattorCopy>.Set);
}

/// <summary>"Chattor_InApp_Game_Finish_Scene", after the last open level: a trophy among jelly drops; a tap leads to the entry page.</summary>
public sealed class ChattorFinishScene : SceneDefinition
{
    public override string Name => ChattorCopy.Profile.FinishScene;

    public override void Build(SceneBuilder scene) => InfoPagesBuilder<ChattorCopy>.Finish(scene, ChattorKit.Instance, TapInfoArt<ChattorCopy>.Set);
}
