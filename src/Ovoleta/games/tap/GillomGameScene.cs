// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikGillomInAppGameEssentials;
using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>"Gillom_InApp_Game", the scene every Gillom level plays: for now the copy's part of it. The tap game fills the glass.</summary>
public sealed class GillomGameScene : SceneDefinition
{
    public override string Name => GillomCopy.Profile.GameScene;

    public override void Build(SceneBuilder scene) => TapGameSceneParts<GillomCopy>.Build(scene);
}
