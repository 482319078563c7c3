/*
 * Gives the shell this game's entry scene and scene list through one shared instance, which the
 * private constructor keeps unique and the scene builder also uses.
 */
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Games.Casual.Endless;

/// <summary>The endless racer: one scene.</summary>
public sealed class EndlessRacerModule : GameModule
{
    public static readonly EndlessRacerModule Instance = new();

    private EndlessRacerModule() { }

    public override string EntryScene => EndlessRacerScene.SceneName;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new EndlessRacerScene(),
    };
}
