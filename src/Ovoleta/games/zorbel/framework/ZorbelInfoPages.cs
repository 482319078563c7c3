// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using System.Numerics;
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace BrenvikZorbelInAppGameEssentials;

/// <summary>
/// "Zorbel_InApp_HowToPlay", before the very first level: jelly drops falling into a glass, a finger on a
/// chain of three touching drops of one kind and the points they give; a tap anywhere starts the game.
/// </summary>
public sealed class ZorbelHowToPlayScene : SceneDefinition
{
    public override string Name => ZorbelCopy.Profile.HowToPlayScene;

    public override void Build(SceneBuilder scene) => InfoPagesBuilder<ZorbelCopy>.HowToPlay(scene, ZorbelKit.Instance, TapInfoArt<ZorbelCopy>.Set);
}

/// <summary>"Zorbel_InApp_Game_Finish_Scene", after the last open level: a trophy among jelly drops; a tap leads to the entry page.</summary>
public sealed class ZorbelFinishScene : SceneDefinition
{
    public override string Name => ZorbelCopy.Profile.FinishScene;

    public override void Build(SceneBuilder scene) => InfoPagesBuilder<ZorbelCopy>.Finish(scene, ZorbelKit.Instance, TapInfoArt<ZorbelCopy>.Set);
}
