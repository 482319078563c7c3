// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikGillomInAppGameEssentials;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Games.Tap;

/// <summary>Gillom, a tap game: the tap game in the Gillom skin between its framework pages.</summary>
public sealed class GillomModule : GameModule
{
    public static readonly GillomModule Instance = new();

    private GillomModule() { }

    public override string EntryScene => GillomEntryPageScene.SceneName;
    public override bool StartsAtOnce => true;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new GillomLevelManagerScene(),
        new GillomEntryPageScene(),
        new GillomGameScene(),
        new GillomHowToPlayScene(),
        new GillomFinishScene(),
    };

    public override void ResetStatics() => GillomCopy.ResetStatics();

    public override void PointQuitAt(EngineHost host, string scene) => FrameworkQuitControllers.BothScenes<GillomCopy>(host, scene);

    // The quit controller takes Back in a level.
    protected override bool ShellTakesBack => false;

    protected override bool BannerFirst => true;
}
