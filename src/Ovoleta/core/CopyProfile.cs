namespace Ovoleta.Essentials;

/// <summary>
/// The settings in which the framework copies really differ. Everything else (keys, defaults, delays,
/// hit areas, page maths) is the same rule in every copy and lives in the core.
/// </summary>
public sealed record CopyProfile
{
    /// <summary>The word in front of every scene of the game ("Pindora" gives "Pindora_InApp_Game").</summary>
    public required string GameName { get; init; }

    /// <summary>The key prefix the copy's page tools hand to its settings wrapper; empty means keys stay bare.</summary>
    public string MiniGameName { get; init; } = "";

    /// <summary>Whether group tiles keep a season name per group.</summary>
    public bool HasSeasons { get; init; } = true;

    /// <summary>Whether level 1 of group 1 first shows the how-to-play page when every level plays one game scene.</summary>
    public bool HowToPlayFirst { get; init; } = true;

    /// <summary>
    /// The game's level groups. They are published to the store when the copy first touches its progress,
    /// so that unlocking never waits for the level-manager page to have been shown once.
    /// </summary>
    public IReadOnlyList<GroupSetting> Groups { get; init; } = Array.Empty<GroupSetting>();

    /// <summary>
    /// Seconds of game time after which the level-completed popup goes on to the game scene by itself;
    /// null for a copy whose popup waits for a button.
    /// </summary>
    public float? AutoForwardSeconds { get; init; }

    /// <summary>The first level of group 1 from which the popup's ways on ask for an ad; every level of later groups does.</summary>
    public int FirstAdLevel { get; init; } = 5;

    /// <summary>Whether the popup's Reload asks for an ad where one is due, as Next does.</summary>
    public bool ReloadShowsAd { get; init; } = true;

    /// <summary>Whether winning level 1 of group 1 skips the tutorial levels 2 and 3, leaving level 4 to play next.</summary>
    public bool SkipsTutorialLevels { get; init; }

    /// <summary>The text in the active scene's name that makes the Back-key controller remove itself (an entry page).</summary>
    public string QuitControllerLeavesAt { get; init; } = "InApp_Entry_Page";

    /// <summary>Whether the Back-key controller keeps "FromEnrty": 0 at its start, 1 for each quit menu it opens.</summary>
    public bool WritesFromEntry { get; init; }

    /// <summary>
    /// Copies whose labels are drawn by every label tool from its own lists, labels on from the start; the
    /// others draw only the first tool's lists, once a page switches them on.
    /// </summary>
    public bool LabelToolsDrawOwnLists { get; init; }

    /// <summary>Copies whose camera is fitted once, at the start, by width or by height, its camera taken when it wakes.</summary>
    public bool CameraFittedOnce { get; init; }

    /// <summary>Copies whose option switches label themselves at one size, whatever the box's scale.</summary>
    public bool FixedSwitchLabels { get; init; }

    /// <summary>
    /// Copies whose music player registers before its first frame, gives way to a newer player of
    /// another clip, lives across scenes only with <c>dontDestroyOnLoad</c>, plays in scenes chosen by
    /// build index and ends in any scene whose name lacks the game's name.
    /// </summary>
    public bool MusicTakesOver { get; init; }

    /// <summary>
    /// Copies whose page label is always "page" and the number, centred, and on the group pages only when
    /// there is more than one; the others take the level manager's word and alignment.
    /// </summary>
    public bool FixedPageLabel { get; init; }

    /// <summary>
    /// Copies whose group cards show and hide their lock and completed marks by the marks' renderers (the
    /// completed mark starts hidden in the scene); the others activate the mark objects and hide the
    /// completed mark when the card starts.
    /// </summary>
    public bool MarksByRenderers { get; init; }

    /// <summary>
    /// Copies whose page arrows and back-to-groups button carry their picture on their own object and show
    /// and hide that renderer; the others show and hide their first child.
    /// </summary>
    public bool PageButtonsByRenderers { get; init; }

    /// <summary>Copies whose back-to-groups button returns on the touch itself, not after its wait.</summary>
    public bool BackToGroupsAtOnce { get; init; }

    /// <summary>
    /// The key whose value 1 shows the entry page's Resume button (the game's own home flag); null for the
    /// copies that show it once level 1 of group 1 has been won.
    /// </summary>
    public string? ResumeShownByKey { get; init; }

    /// <summary>The key the Resume button sets to 1, saved, before it loads the game; null for none.</summary>
    public string? ResumeWritesKey { get; init; }

    /// <summary>Copies whose options back button switches to the entry set at once, not after its wait.</summary>
    public bool OptionsBackAtOnce { get; init; }

    /// <summary>Copies whose tap-anywhere page always leads to <see cref="LevelManagerScene"/>.</summary>
    public bool ClickToLevelManager { get; init; }

    /// <summary>
    /// Copies whose Back-key controller takes its decision by this copy's own tree (fixed scene names, the
    /// quit dialog opened at once, the game scene left to the game's own home step).
    /// </summary>
    public bool OwnBackDecision { get; init; }

    /// <summary>
    /// Copies whose panel buttons fade in over 1.1 times the score's count-up, take no touch before 0.875
    /// of it (nor in the frame the panel started), and act only on a tap that began on the panel.
    /// </summary>
    public bool ButtonsFadeIn { get; init; }

    /// <summary>
    /// Copies whose panel buttons act only on a tap that began on the panel, without fading in: their panel
    /// comes up on a press, whose release must not act on the button that happens to lie under it.
    /// </summary>
    public bool PanelTapsBeginOnPanel { get; init; }

    /// <summary>Copies whose level-completed panel draws its texts through the label tool in its own children.</summary>
    public bool PanelOwnLabelTool { get; init; }

    /// <summary>Copies whose level log tells the server whether the level was won (the field "s").</summary>
    public bool LogsOutcome { get; init; }

    /// <summary>Copies whose panel's Menu loads <see cref="LevelManagerScene"/> instead of the game's word and "InApp_Level_Manager".</summary>
    public bool MenuToLevelManagerScene { get; init; }

    /// <summary>
    /// Whether the copy keeps a Back-key controller of its own. A copy without one leaves Back on its level
    /// pages and in its game to the shell's leaving controller, which takes the child to the hub at once.
    /// </summary>
    public bool HasQuitController { get; init; } = true;

    /// <summary>
    /// Copies whose music player, registered as the first one wakes, still chooses its scenes by build
    /// index and ends in any scene without <see cref="MusicSceneMark"/>, as a player that takes over does.
    /// </summary>
    public bool MusicFollowsBuildIndex { get; init; }

    private readonly string? _musicSceneMark;

    /// <summary>The text in a scene's name that marks it as one of the game's scenes for the music player; unset, the game name.</summary>
    public string MusicSceneMark { get => _musicSceneMark ?? GameName; init => _musicSceneMark = value; }

    private readonly string? _gameScene, _howToPlayScene, _entryPageScene, _levelManagerScene, _finishScene;

    // Each scene name may be set; unset, it is derived from the game name as the first copies name theirs.
    public string GameScene { get => _gameScene ?? GameName + "_InApp_Game"; init => _gameScene = value; }
    public string HowToPlayScene { get => _howToPlayScene ?? GameName + "_InApp_HowToPlay"; init => _howToPlayScene = value; }
    public string EntryPageScene { get => _entryPageScene ?? GameName + "_InApp_Entry_Page"; init => _entryPageScene = value; }
    public string LevelManagerScene { get => _levelManagerScene ?? GameName + "_InApp_Level_Manager"; init => _levelManagerScene = value; }
    public string FinishScene { get => _finishScene ?? GameName + "_InApp_Game_Finish_Scene"; init => _finishScene = value; }
}
