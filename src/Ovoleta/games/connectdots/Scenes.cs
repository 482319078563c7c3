namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>The six screens of the game, each a scene of its own.</summary>
public static class Scenes
{
    public const string mainScene = "CD_Main";
    public const string htpScene = "CD_HowToPlay";
    public const string settingsSecne = "CD_Settings";
    public const string levelsScene = "CD_Levels";
    public const string gameScene = "CD_Game";
    public const string worldsScene = "CD_Worlds";

    /// <summary>In the order the sound canvas tests the active scene's name against them.</summary>
    public static readonly string[] All = { mainScene, gameScene, htpScene, levelsScene, settingsSecne, worldsScene };
}
