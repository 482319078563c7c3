// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikZorbelInAppGameEssentials;
using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>"Zorbel_InApp_Game", the scene every Zorbel level plays: the tap game in the Zorbel skin, with the copy's part.</summary>
public sealed class ZorbelGameScene : SceneDefinition
{
    public override string Name => ZorbelCopy.Profile.GameScene;

    public override void Build(SceneBuilder scene) => TapGameScene<ZorbelCopy, Zorbel.ZorbelSkin>.Build(scene);
}
