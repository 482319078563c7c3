using BrenvikGameEssentials_InApp_Vexlume;
using Engine;
using Ovoleta.Shell;

namespace InApp_Vexlume;

/// <summary>Vexlume: the block-laser game between its framework pages.</summary>
public sealed class VexlumeModule : GameModule
{
    public static readonly VexlumeModule Instance = new();

    private VexlumeModule() { }

    public override string EntryScene => VexlumeEntryPageScene.SceneName;
    public override bool StartsAtOnce => true;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new VexlumeGameScene(),
        new VexlumeLevelManagerScene(),
        new VexlumeFinishScene(),
        new VexlumeEntryPageScene(),
    };

    public override void ResetStatics()
    {
        VexlumeCopy.ResetStatics();
        VexlumeStatics.Reset();
    }

    // Its quit controller leads Back only to the entry page.
    public override void PointQuitAt(EngineHost host, string scene) => FrameworkQuitControllers.EntryScene<VexlumeCopy>(host, scene);

    // Back is the game's own home step and each page's own.
    protected override bool ShellTakesBack => false;

    protected override bool BannerFirst => true;
}
