// Written by tools/tapcopies/make.py from the Frolla copy: edit that copy and run the tool again.
using BrenvikZorbelInAppGameEssentials;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Games.Tap;

/// <summary>Zorbel, a tap game: the tap game in the Zorbel skin between its framework pages.</summary>
public sealed class ZorbelModule : GameModule
{
    public static readonly ZorbelModule Instance = new();

    private ZorbelModule() { }

    public override string EntryScene => ZorbelEntryPageScene.SceneName;
    public override bool StartsAtOnce => true;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new ZorbelLevelManagerScene(),
        new ZorbelEntryPageScene(),
        new ZorbelGameScene(),
        new ZorbelHowToPlayScene(),
        new ZorbelFinishScene(),
    };

    public override void ResetStatics() => ZorbelCopy.ResetStatics();

    public override void PointQuitAt(EngineHost host, string scene) => FrameworkQuitControllers.BothScenes<ZorbelCopy>(host, scene);

    // The quit controller takes Back in a level.
    protected override bool ShellTakesBack => false;

    protected override bool BannerFirst => true;
}
