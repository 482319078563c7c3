// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikNubbetInAppGameEssentials;
using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>"Nubbet_InApp_Game", the scene every Nubbet level plays: the tap game in the Nubbet skin, with the copy's part.</summary>
public sealed class NubbetGameScene : SceneDefinition
{
    public override string Name => NubbetCopy.Profile.GameScene;

    public override void Build(SceneBuilder scene) => TapGameScene<NubbetCopy, Nubbet.NubbetSkin>.Build(scene);
}
