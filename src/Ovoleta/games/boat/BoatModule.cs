using Engine;
using Ovoleta.Shell;

namespace BoatGame;

/// <summary>The boat circuit, built as the kart circuit: one scene.</summary>
public sealed class BoatModule : GameModule
{
    public static readonly BoatModule Instance = new();

    private BoatModule() { }

    public override string EntryScene => BoatCircuitScene.SceneName;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new BoatCircuitScene(rivals: 3),
    };

    // The race manager takes Back: a race starts the stage again, the stage menu leads to the hub.
    protected override bool ShellTakesBack => false;
}
