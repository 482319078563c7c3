// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikNubbetInAppGameEssentials;
using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>"Nubbet_InApp_Game", the scene every Nubbet level plays: for now the copy's part of it. The tap game fills the glass.</summary>
public sealed class NubbetGameScene : SceneDefinition
{
    public override string Name => NubbetCopy.Profile.GameScene;

    public override void Build(SceneBuilder scene) => TapGameSceneParts<NubbetCopy>.Build(scene);
}
