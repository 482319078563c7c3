// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikZorbelInAppGameEssentials;
using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>"Zorbel_InApp_Game", the scene every Zorbel level plays: for now the copy's part of it. The tap game fills the glass.</summary>
public sealed class ZorbelGameScene : SceneDefinition
{
    public override string Name => ZorbelCopy.Profile.GameScene;

    public override void Build(SceneBuilder scene) => TapGameSceneParts<ZorbelCopy>.Build(scene);
}
