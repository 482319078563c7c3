// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikChattorInAppGameEssentials;
using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>"Chattor_InApp_Game", the scene every Chattor level plays: the tap game in the Chattor skin, with the copy's part.</summary>
public sealed class ChattorGameScene : SceneDefinition
{
    public override string Name => ChattorCopy.Profile.GameScene;

    public override void Build(SceneBuilder scene) => TapGameScene<ChattorCopy, Chattor.ChattorSkin>.Build(scene);
}
