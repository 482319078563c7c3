// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using System.Numerics;
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace BrenvikGillomInAppGameEssentials;

/// <summary>
/// "Gillom_InApp_HowToPlay", before the very first level: jelly drops falling into a glass, a finger on a
/// chain of three touching drops of one kind and the points they give; a tap anywhere starts the game.
/// </summary>
public sealed class GillomHowToPlayScene : SceneDefinition
{
    public override string Name => GillomCopy.Profile.HowToPlayScene;

    public override void Build(SceneBuilder scene) => InfoPagesBuilder<GillomCopy>.HowToPlay(scene, GillomKit.Instance, TapInfoArt<GillomCopy>.Set);
}

/// <summary>"Gillom_InApp_Game_Finish_Scene", after the last open level: a trophy among jelly drops; a tap leads to the entry page.</summary>
public sealed class GillomFinishScene : SceneDefinition
{
    public override string Name => GillomCopy.Profile.FinishScene;

    public override void Build(SceneBuilder scene) => InfoPagesBuilder<GillomCopy>.Finish(scene, GillomKit.Instance, TapInfoArt<GillomCopy>.Set);
}
