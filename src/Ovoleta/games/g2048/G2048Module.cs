/*
 * Presents the number 2048 game as a single shared module whose entry scene is also the only scene
 * it lists.
 */
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Games.Puzzle.G2048;

/// <summary>2048 with figures: one scene.</summary>
public sealed class G2048Module : GameModule
{
    public static readonly G2048Module Instance = new();

    private G2048Module() { }

    public override string EntryScene => G2048Scene.SceneName;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new G2048Scene(),
    };
}
