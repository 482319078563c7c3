using Ovoleta.Essentials;

namespace BrenvikInAppGameEssentials_Jamvale;

/// <summary>The Jamvale car puzzle's copy of the level framework: its profile and its reset point.</summary>
public sealed class JamvaleCopy : IEssentialsCopy
{
    /// <summary>Levels per group of the shipped level document.</summary>
    public const int LevelsPerGroup = 20;

    /// <summary>Groups with levels; the one after them is announced as coming soon.</summary>
    public const int PlayableGroups = 4;

    public const string EntryPage = "InApp_Entry_Page";
    public const string LevelPages = "InApp_Level_Manager";
    public const string Game = "InApp_Jamvale";

    private static readonly string[] Seasons = { "SUMMER", "AUTUMN", "WINTER", "SPRING" };

    public static CopyProfile Profile { get; } = new()
    {
        GameName = "Jamvale",
        MiniGameName = "Jamvale",
        GameScene = Game,
        EntryPageScene = EntryPage,
        LevelManagerScene = LevelPages,
        Groups = Enumerable.Range(1, PlayableGroups + 1)
            .Select(g => new GroupSetting(g, LevelsPerGroup, ComingSoon: g > PlayableGroups, Season: Seasons[(g - 1) % Seasons.Length]))
            .ToArray(),
    };

    private JamvaleCopy() { }

    public static void ResetStatics() => CopyStatics<JamvaleCopy>.Reset();
}
