using BrenvikGamePackage_Pindora;
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Games.Pindora;

/// <summary>Pindora: its framework pages around the box-tapping game, with the level framework's quit controller.</summary>
public sealed class PindoraModule : GameModule
{
    public static readonly PindoraModule Instance = new();

    private PindoraModule() { }

    public override string EntryScene => PindoraEntryPageScene.SceneName;
    public override bool StartsAtOnce => true;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new PindoraLevelManagerScene(),
        new PindoraEntryPageScene(),
        new PindoraGameScene(),
        new PindoraHowToPlayScene(),
        new PindoraFinishScene(),
    };

    public override void ResetStatics()
    {
        PindoraCopy.ResetStatics();
        winlost_script.instance = null;
    }

    public override void PointQuitAt(EngineHost host, string scene) => FrameworkQuitControllers.BothScenes<PindoraCopy>(host, scene);

    // The quit controller takes Back in a level.
    protected override bool ShellTakesBack => false;

    protected override bool BannerFirst => true;
}
