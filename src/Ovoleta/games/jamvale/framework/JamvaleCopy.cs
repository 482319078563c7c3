using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>
/// The Jamvale car puzzle's copy of the level framework: scene names without the game's word, keys with
/// its prefix, season groups, a popup that waits for a button, the ad gate from level 4, and no Back-key
/// controller of its own.
/// </summary>
public sealed class JamvaleCopy : IEssentialsCopy
{
    /// <summary>Levels per group of the shipped level document.</summary>
    public const int LevelsPerGroup = 20;

    /// <summary>Groups with levels; the one after them is announced as coming soon.</summary>
    public const int PlayableGroups = 4;

    public const string EntryPage = "InApp_Entry_Page";
    public const string LevelPages = "InApp_Level_Manager";
    public const string Game = "InApp_Jamvale";
    public const string Finish = "InApp_Jamvale_Finish_Scene";

    private static readonly string[] Seasons = { "SUMMER", "AUTUMN", "WINTER", "SPRING" };

    public static CopyProfile Profile { get; } = new()
    {
        GameName = "Jamvale",
        MiniGameName = "Jamvale",
        GameScene = Game,
        EntryPageScene = EntryPage,
        LevelManagerScene = LevelPages,
        FinishScene = Finish,
        // Level 1 teaches itself with the tutorial hand: every tile loads the game scene.
        HowToPlayFirst = false,
        // The popup's Menu loads the level pages by their own name: the copy's scenes carry no game word.
        MenuToLevelManagerScene = true,
        // No ad on the way on while the level to play is one of the first three; Reload never asks for one.
        FirstAdLevel = 4,
        ReloadShowsAd = false,
        // The box's button brings the popup on a press: its release is no tap on the popup.
        PanelTapsBeginOnPanel = true,
        // The music plays in the scenes of its build-index list and ends outside the game's "InApp_" scenes.
        MusicFollowsBuildIndex = true,
        MusicSceneMark = "InApp_",
        // The entry page takes Back itself; the level pages and the game leave it to the shell.
        HasQuitController = false,
        Groups = Enumerable.Range(1, PlayableGroups + 1)
            .Select(g => new GroupSetting(g, LevelsPerGroup, ComingSoon: g > PlayableGroups, Season: g > PlayableGroups ? "" : Seasons[(g - 1) % Seasons.Length]))
            .ToArray(),
    };

    private JamvaleCopy() { }

    public static void ResetStatics() => CopyStatics<JamvaleCopy>.Reset();
}
