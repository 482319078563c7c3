// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using System.Numerics;
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace BrenvikNubbetInAppGameEssentials;

/// <summary>
/// "Nubbet_InApp_HowToPlay", before the very first level: jelly drops falling into a glass, a finger on a
/// chain of three touching drops of one kind and the points they give; a tap anywhere starts the game.
/// </summary>
public sealed class NubbetHowToPlayScene : SceneDefinition
{
    public override string Name => NubbetCopy.Profile.HowToPlayScene;

    public override void Build(SceneBuilder scene) => InfoPagesBuilder<NubbetCopy>.HowToPlay(scene, NubbetKit.Instance, TapInfoArt<NubbetCopy>.Set);
}

/// <summary>"Nubbet_InApp_Game_Finish_Scene", after the last open level: a trophy among jelly drops; a tap leads to the entry page.</summary>
public sealed class NubbetFinishScene : SceneDefinition
{
    public override string Name => NubbetCopy.Profile.FinishScene;

    public override void Build(SceneBuilder scene) => InfoPagesBuilder<NubbetCopy>.Finish(scene, NubbetKit.Instance, TapInfoArt<NubbetCopy>.Set);
}
