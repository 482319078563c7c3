using Engine;
using Ovoleta.Shell;

namespace Pelloq_MobilePaint;

/// <summary>Painting: one scene, with its pictures built in.</summary>
public sealed class PaintingModule : GameModule
{
    public static readonly PaintingModule Instance = new();

    private PaintingModule() { }

    public override string EntryScene => PaintingScene.SceneName;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new PaintingScene(),
    };

    public override void RegisterResources(EngineHost host) => PaintingArt.Register(host);

    // The paint controls take Back, so that an open chooser closes first.
    protected override bool ShellTakesBack => false;
}
