// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikChattorInAppGameEssentials;
using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>"Chattor_InApp_Game", the scene every Chattor level plays: for now the copy's part of it. The tap game fills the glass.</summary>
public sealed class ChattorGameScene : SceneDefinition
{
    public override string Name => ChattorCopy.Profile.GameScene;

    public override void Build(SceneBuilder scene) => TapGameSceneParts<ChattorCopy>.Build(scene);
}
