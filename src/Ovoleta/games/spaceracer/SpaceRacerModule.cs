using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>Space Racer: one scene.</summary>
public sealed class SpaceRacerModule : GameModule
{
    public static readonly SpaceRacerModule Instance = new();

    private SpaceRacerModule() { }

    public override string EntryScene => SpaceRacerScene.SceneName;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new SpaceRacerScene(),
    };

    public override void ResetStatics() => SpaceRacerStatics.Reset();

    // The game takes Back: a run pauses, every other screen leaves for the hub.
    protected override bool ShellTakesBack => false;
}
