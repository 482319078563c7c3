/*
 * Lists the game's scenes for the shell and names the menu as the entry; the one shared Instance,
 * kept single by the private constructor, also gives the menu and the levels their frame through
 * AddFrame.
 */
using Engine;
using Ovoleta.Shell;

namespace Ovoleta.Games.Arcade.SpaceShooter;

/// <summary>The space shooter: its menu, four levels and the results.</summary>
public sealed class SpaceShooterModule : GameModule
{
    public static readonly SpaceShooterModule Instance = new();

    private SpaceShooterModule() { }

    public override string EntryScene => SpaceShooterScenes.MenuName;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new SpaceShooterMenuScene(),
        new SpaceShooterLevelScene(1),
        new SpaceShooterLevelScene(2),
        new SpaceShooterLevelScene(3),
        new SpaceShooterLevelScene(4),
        new SpaceShooterResultsScene(),
    };
}
