/*
 * Gives the shell the two scenes, new on each call, with the menu as entry; both scenes add their
 * frame through the single Instance.
 */
using Engine;
using Ovoleta.Shell;

namespace SpinnardGame;

/// <summary>Spinnard: its menu and its game.</summary>
public sealed class SpinnardModule : GameModule
{
    public static readonly SpinnardModule Instance = new();

    private SpinnardModule() { }

    public override string EntryScene => SpinnardMenuScene.SceneName;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new SpinnardMenuScene(),
        new SpinnardGameScene(),
    };
}
