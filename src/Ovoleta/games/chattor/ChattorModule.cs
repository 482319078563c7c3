// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikChattorInAppGameEssentials;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Games.Tap;

/// <summary>Chattor, a tap game: the tap game in the Chattor skin between its framework pages.</summary>
public sealed class ChattorModule : GameModule
{
    public static readonly ChattorModule Instance = new();

    private ChattorModule() { }

    public override string EntryScene => ChattorEntryPageScene.SceneName;
    public override bool StartsAtOnce => true;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new ChattorLevelManagerScene(),
        new ChattorEntryPageScene(),
        new ChattorGameScene(),
        new ChattorHowToPlayScene(),
        new ChattorFinishScene(),
    };

    public override void ResetStatics() => ChattorCopy.ResetStatics();

    public override void PointQuitAt(EngineHost host, string scene) => FrameworkQuitControllers.BothScenes<ChattorCopy>(host, scene);

    // The quit controller takes Back in a level.
    protected override bool ShellTakesBack => false;

    protected override bool BannerFirst => true;
}
