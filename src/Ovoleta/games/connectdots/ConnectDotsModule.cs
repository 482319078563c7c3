using Engine;
using Ovoleta.Shell;
using CdScenes = Ovoleta.Games.Puzzle.ConnectDots.Scenes;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>Connect the dots: its main screen, worlds, levels, game, how-to and settings.</summary>
public sealed class ConnectDotsModule : GameModule
{
    public static readonly ConnectDotsModule Instance = new();

    private ConnectDotsModule() { }

    public override string EntryScene => CdScenes.mainScene;

    public override IEnumerable<SceneDefinition> Scenes() => new SceneDefinition[]
    {
        new CdMainScene(),
        new CdWorldsScene(),
        new CdLevelsScene(),
        new CdGameScene(),
        new CdHowToPlayScene(),
        new CdSettingsScene(),
    };

    public override void ResetStatics() => ConnectDotsStatics.Reset();

    // Back steps from screen to screen; the main screen lets the shell controller take it to the hub.
    protected override bool ShellTakesBack => false;
}
