/*
 * Ties the 15-puzzle to the shell: one shared instance names the entry scene, supplies a newly
 * built definition whenever scenes are requested, and resets the game's statics.
 */
using Engine;
using Ovoleta.Shell;

namespace Brenvik15Puzzle;

/// <summary>The 15-puzzle: one scene.</summary>
public sealed class FifteenModule : GameModule
{
    public static readonly FifteenModule Instance = new();

    private FifteenModule() { }

    public override string EntryScene => FifteenPuzzleScene.SceneName;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new FifteenPuzzleScene(),
    };

    public override void ResetStatics() => FifteenStatics.Reset();
}
