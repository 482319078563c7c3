/*
 * Describes the bird game to the shell through one shared instance, whose entry name is that of
 * its single scene.
 */
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Games.Casual.Bq;

/// <summary>BQ Bird: one scene.</summary>
public sealed class BQModule : GameModule
{
    public static readonly BQModule Instance = new();

    private BQModule() { }

    public override string EntryScene => BQScene.SceneName;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new BQScene(),
    };
}
