using Engine;
using Ovoleta.Shell;

namespace CarRace;

/// <summary>The kart circuit: one scene.</summary>
public sealed class KartModule : GameModule
{
    public static readonly KartModule Instance = new();

    private KartModule() { }

    public override string EntryScene => KartCircuitScene.SceneName;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new KartCircuitScene(rivals: 3),
    };

    // The race manager takes Back: a race starts the stage again, the stage menu leads to the hub.
    protected override bool ShellTakesBack => false;
}
