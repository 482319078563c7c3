// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikGillomInAppGameEssentials;
using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>"Gillom_InApp_Game", the scene every Gillom level plays: the tap game in the Gillom skin, with the copy's part.</summary>
public sealed class GillomGameScene : SceneDefinition
{
    public override string Name => GillomCopy.Profile.GameScene;

    public override void Build(SceneBuilder scene) => TapGameScene<GillomCopy, Gillom.GillomSkin>.Build(scene);
}
