using Ovoleta.Essentials;

namespace BrenvikGameEssentials_InApp_Vexlume;

/// <summary>
/// The falling-block game's copy of the level framework: bare keys (no prefix), scene names without the
/// "_InApp_" part, no seasons and no how-to-play page, label tools that each draw their own lists, and a
/// camera fitted once.
/// </summary>
public sealed class VexlumeCopy : IEssentialsCopy
{
    /// <summary>Levels per group: the game's 200 levels fill eight groups.</summary>
    public const int LevelsPerGroup = 25;
    public const int PlayableGroups = 8;

    public static CopyProfile Profile { get; } = new()
    {
        GameName = "Vexlume",
        MiniGameName = "",
        HasSeasons = false,
        HowToPlayFirst = false,
        LabelToolsDrawOwnLists = true,
        CameraFittedOnce = true,
        FixedSwitchLabels = true,
        MusicTakesOver = true,
        // Every Next asks for an ad (only a level below 1 in group 1 would not); Reload never does.
        FirstAdLevel = 1,
        ReloadShowsAd = false,
        LogsOutcome = true,
        FixedPageLabel = true,
        MarksByRenderers = true,
        PageButtonsByRenderers = true,
        BackToGroupsAtOnce = true,
        ResumeShownByKey = "InApp_Vexlume.ControlButtons.ButtonHome",
        ResumeWritesKey = "RESUME_ENABLED",
        OptionsBackAtOnce = true,
        ClickToLevelManager = true,
        OwnBackDecision = true,
        WritesFromEntry = true,
        QuitControllerLeavesAt = "Vexlume_Entry_Page",
        PanelOwnLabelTool = true,
        ButtonsFadeIn = true,
        MenuToLevelManagerScene = true,
        GameScene = "Vexlume_Game",
        EntryPageScene = "Vexlume_Entry_Page",
        LevelManagerScene = "Vexlume_Level_Manager",
        FinishScene = "Vexlume_Game_Finish_Scene",
        // A group announced after the playable ones.
        Groups = Enumerable.Range(1, PlayableGroups + 1)
            .Select(g => new GroupSetting(g, LevelsPerGroup, ComingSoon: g == PlayableGroups + 1, Season: ""))
            .ToArray(),
    };

    private VexlumeCopy() { }

    public static void ResetStatics() => CopyStatics<VexlumeCopy>.Reset();
}
