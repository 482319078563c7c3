using Engine;
using Ovoleta.Shell;

namespace BrenvikInAppMemory;

/// <summary>The memory game: one scene.</summary>
public sealed class MemoryModule : GameModule
{
    public static readonly MemoryModule Instance = new();

    private MemoryModule() { }

    public override string EntryScene => MemoryScene.SceneName;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new MemoryScene(),
    };

    public override void ResetStatics() => MemoryStatics.Reset();

    // The game takes Back: from a round to its menu, from the menu to the hub.
    protected override bool ShellTakesBack => false;
}
