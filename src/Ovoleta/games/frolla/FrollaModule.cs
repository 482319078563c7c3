using BrenvikFrollaInAppGameEssentials;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Games.Tap;

/// <summary>Frolla, a tap game: the tap game in the Frolla skin between its framework pages.</summary>
public sealed class FrollaModule : GameModule
{
    public static readonly FrollaModule Instance = new();

    private FrollaModule() { }

    public override string EntryScene => FrollaEntryPageScene.SceneName;
    public override bool StartsAtOnce => true;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new FrollaLevelManagerScene(),
        new FrollaEntryPageScene(),
        new FrollaGameScene(),
        new FrollaHowToPlayScene(),
        new FrollaFinishScene(),
    };

    public override void ResetStatics() => FrollaCopy.ResetStatics();

    public override void PointQuitAt(EngineHost host, string scene) => FrameworkQuitControllers.BothScenes<FrollaCopy>(host, scene);

    // The quit controller takes Back in a level.
    protected override bool ShellTakesBack => false;

    protected override bool BannerFirst => true;
}
