// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikNubbetInAppGameEssentials;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Games.Tap;

/// <summary>Nubbet, a tap game: the tap game in the Nubbet skin between its framework pages.</summary>
public sealed class NubbetModule : GameModule
{
    public static readonly NubbetModule Instance = new();

    private NubbetModule() { }

    public override string EntryScene => NubbetEntryPageScene.SceneName;
    public override bool StartsAtOnce => true;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new NubbetLevelManagerScene(),
        new NubbetEntryPageScene(),
        new NubbetGameScene(),
        new NubbetHowToPlayScene(),
        new NubbetFinishScene(),
    };

    public override void ResetStatics() => NubbetCopy.ResetStatics();

    public override void PointQuitAt(EngineHost host, string scene) => FrameworkQuitControllers.BothScenes<NubbetCopy>(host, scene);

    // The quit controller takes Back in a level.
    protected override bool ShellTakesBack => false;

    protected override bool BannerFirst => true;
}
