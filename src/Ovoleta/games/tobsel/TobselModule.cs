/*
 * Gives the shell the game as one shared instance, whose single scene, TobselScene, is also the
 * one it is entered by.
 */
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Games.Racing.Tobsel;

/// <summary>Tobsel: one scene.</summary>
public sealed class TobselModule : GameModule
{
    public static readonly TobselModule Instance = new();

    private TobselModule() { }

    public override string EntryScene => TobselScene.SceneName;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new TobselScene(),
    };
}
