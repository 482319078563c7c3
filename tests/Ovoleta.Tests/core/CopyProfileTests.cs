/*
 * Pins the settings in which the framework copies differ, and the way one copy's stored keys take
 * its prefix. Differences lists one fact per row as a copy name, a description, a reader and the
 * expected value; the theory gets the profile through ProfileOf, applies the reader and compares.
 * A changed profile value therefore fails the row that names it. The separate Jamvale test works
 * on static state, the prefix kept by the copy, and so resets it before and after.
 */
using BrenvikFrollaInAppGameEssentials;
using BrenvikGamePackage_Pindora;
using Ovoleta.Essentials;

namespace Ovoleta.Tests.Essentials;

/// <summary>Where the framework copies really differ; each copy of the framework adds its rows here.</summary>
public class CopyProfileTests
{
    /// <summary>
    /// The description names the question and the last value is the answer, so "Reload asks for an
    /// ad" with false means that it does not. Values are compared as boxed objects, so the type
    /// must match too: an int property needs an int here. Group rows are flattened to text, where
    /// "1:25" is group 1 with 25 levels and "?" marks a group coming soon; eight groups of 25 make
    /// the 200 playable levels and the ninth is not counted. Optional values are turned into text,
    /// null becoming "none" or an empty string.
    /// </summary>
    public static TheoryData<string, string, Func<CopyProfile, object>, object> Differences => new()
    {
        { "Pindora", "key prefix handed to the settings wrapper", p => p.MiniGameName, "Pindora" },
        { "Pindora", "game scene, loaded at once for the game list's start-now flag", p => p.GameScene, "Pindora_InApp_Game" },
        { "Pindora", "how-to-play scene", p => p.HowToPlayScene, "Pindora_InApp_HowToPlay" },
        { "Pindora", "entry page scene", p => p.EntryPageScene, "Pindora_InApp_Entry_Page" },
        { "Pindora", "level-manager scene", p => p.LevelManagerScene, "Pindora_InApp_Level_Manager" },
        { "Pindora", "finish scene", p => p.FinishScene, "Pindora_InApp_Game_Finish_Scene" },
        { "Pindora", "groups keep a season", p => p.HasSeasons, true },
        { "Pindora", "level 1 of group 1 shows how to play first", p => p.HowToPlayFirst, true },
        { "Pindora", "groups and their levels", p => string.Join(" ", p.Groups.Select(g => $"{g.Number}:{g.LevelsCount}{(g.ComingSoon ? "?" : "")}")), "1:25 2:25 3:25 4:25 5:25 6:25 7:25 8:25 9:25?" },
        { "Pindora", "seasons of groups 1 to 5", p => string.Join(" ", p.Groups.Take(5).Select(g => g.Season)), "SUMMER AUTUMN WINTER SPRING SUMMER" },
        { "Vexlume", "key prefix handed to the settings wrapper", p => p.MiniGameName, "" },
        { "Vexlume", "game scene", p => p.GameScene, "Vexlume_Game" },
        { "Vexlume", "entry page scene", p => p.EntryPageScene, "Vexlume_Entry_Page" },
        { "Vexlume", "level-manager scene", p => p.LevelManagerScene, "Vexlume_Level_Manager" },
        { "Vexlume", "groups keep a season", p => p.HasSeasons, false },
        { "Vexlume", "level 1 of group 1 shows how to play first", p => p.HowToPlayFirst, false },
        { "Vexlume", "every label tool draws its own lists, on from the start", p => p.LabelToolsDrawOwnLists, true },
        { "Vexlume", "camera fitted once", p => p.CameraFittedOnce, true },
        { "Vexlume", "Next asks for an ad from level 1 of group 1", p => p.FirstAdLevel, 1 },
        { "Vexlume", "Reload asks for no ad", p => p.ReloadShowsAd, false },
        { "Vexlume", "the level log says whether the level was won", p => p.LogsOutcome, true },
        { "Vexlume", "Menu loads the copy's level-manager scene", p => p.MenuToLevelManagerScene, true },
        { "Vexlume", "page label fixed to \"page\" and hidden on a single group page", p => p.FixedPageLabel, true },
        { "Vexlume", "the panel draws its texts through its own label tool", p => p.PanelOwnLabelTool, true },
        { "Pindora", "the panel draws its texts through the first label tool", p => p.PanelOwnLabelTool, false },
        { "Vexlume", "panel buttons fade in and wait for it", p => p.ButtonsFadeIn, true },
        { "Pindora", "panel buttons take touches at once", p => p.ButtonsFadeIn, false },
        { "Vexlume", "finish scene", p => p.FinishScene, "Vexlume_Game_Finish_Scene" },
        { "Pindora", "the level log sends level and group only", p => p.LogsOutcome, false },
        { "Pindora", "Menu loads the game's word and \"InApp_Level_Manager\"", p => p.MenuToLevelManagerScene, false },
        { "Pindora", "page label takes the level manager's word", p => p.FixedPageLabel, false },
        { "Vexlume", "group marks switched by their renderers", p => p.MarksByRenderers, true },
        { "Pindora", "group marks switched as objects", p => p.MarksByRenderers, false },
        { "Vexlume", "page arrows and back-to-groups switch their own renderer", p => p.PageButtonsByRenderers, true },
        { "Pindora", "page arrows and back-to-groups switch their first child", p => p.PageButtonsByRenderers, false },
        { "Vexlume", "back to the groups on the touch itself", p => p.BackToGroupsAtOnce, true },
        { "Pindora", "back to the groups after its wait", p => p.BackToGroupsAtOnce, false },
        { "Vexlume", "Resume offered by the game's home flag", p => p.ResumeShownByKey ?? "", "InApp_Vexlume.ControlButtons.ButtonHome" },
        { "Pindora", "Resume offered once level 1 is won", p => p.ResumeShownByKey ?? "", "" },
        { "Vexlume", "Resume sets the resume switch first", p => p.ResumeWritesKey ?? "", "RESUME_ENABLED" },
        { "Vexlume", "the options' back acts at once", p => p.OptionsBackAtOnce, true },
        { "Pindora", "the options' back waits", p => p.OptionsBackAtOnce, false },
        { "Vexlume", "tap-anywhere leads to the level selection", p => p.ClickToLevelManager, true },
        { "Pindora", "tap-anywhere leads by the scene's name", p => p.ClickToLevelManager, false },
        { "Vexlume", "Back decided by the copy's own tree", p => p.OwnBackDecision, true },
        { "Pindora", "Back decided by the reference tree", p => p.OwnBackDecision, false },
        { "Vexlume", "the Back controller leaves at its entry page", p => p.QuitControllerLeavesAt, "Vexlume_Entry_Page" },
        { "Vexlume", "the Back controller notes \"FromEnrty\"", p => p.WritesFromEntry, true },
        { "Vexlume", "groups and their levels", p => string.Join(" ", p.Groups.Select(g => $"{g.Number}:{g.LevelsCount}{(g.ComingSoon ? "?" : "")}")), "1:25 2:25 3:25 4:25 5:25 6:25 7:25 8:25 9:25?" },
        { "Pindora", "labels drawn by the first tool only", p => p.LabelToolsDrawOwnLists, false },
        { "Pindora", "camera fitted every frame", p => p.CameraFittedOnce, false },
        { "Jamvale", "key prefix handed to the settings wrapper", p => p.MiniGameName, "Jamvale" },
        { "Jamvale", "game scene, without the game's word", p => p.GameScene, "InApp_Jamvale" },
        { "Jamvale", "entry page scene", p => p.EntryPageScene, "InApp_Entry_Page" },
        { "Jamvale", "level-manager scene", p => p.LevelManagerScene, "InApp_Level_Manager" },
        { "Jamvale", "finish scene, built by the game", p => p.FinishScene, "InApp_Jamvale_Finish_Scene" },
        { "Jamvale", "the popup waits for a button", p => p.AutoForwardSeconds?.ToString() ?? "none", "none" },
        { "Jamvale", "no tutorial levels skipped", p => p.SkipsTutorialLevels, false },
        { "Jamvale", "every level tile loads the game scene, level 1 too", p => p.HowToPlayFirst, false },
        { "Jamvale", "Next asks for an ad from level 4 of group 1", p => p.FirstAdLevel, 4 },
        { "Jamvale", "Reload asks for no ad", p => p.ReloadShowsAd, false },
        { "Jamvale", "Menu loads the copy's level-manager scene", p => p.MenuToLevelManagerScene, true },
        { "Jamvale", "the music player follows its build-index list", p => p.MusicFollowsBuildIndex, true },
        { "Jamvale", "the music player lives in the scenes marked \"InApp_\"", p => p.MusicSceneMark, "InApp_" },
        { "Jamvale", "the music player does not take over from an earlier one", p => p.MusicTakesOver, false },
        { "Jamvale", "no Back-key controller of its own", p => p.HasQuitController, false },
        { "Jamvale", "popup buttons act on a tap that began on the popup", p => p.PanelTapsBeginOnPanel, true },
        { "Jamvale", "popup buttons take touches at once", p => p.ButtonsFadeIn, false },
        { "Jamvale", "groups and their levels: four seasons of twenty, then one coming soon", p => string.Join(" ", p.Groups.Select(g => $"{g.Number}:{g.LevelsCount}{(g.ComingSoon ? "?" : "")}")), "1:20 2:20 3:20 4:20 5:20?" },
        { "Jamvale", "seasons of groups 1 to 4", p => string.Join(" ", p.Groups.Take(4).Select(g => g.Season)), "SUMMER AUTUMN WINTER SPRING" },
        { "Pindora", "a Back-key controller of its own", p => p.HasQuitController, true },
        { "Pindora", "the music player lives in the scenes marked with the game's name", p => p.MusicSceneMark, "Pindora" },
        { "Frolla", "key prefix handed to the settings wrapper", p => p.MiniGameName, "Frolla" },
        { "Frolla", "game scene, loaded at once for the game list's start-now flag", p => p.GameScene, "Frolla_InApp_Game" },
        { "Frolla", "how-to-play scene", p => p.HowToPlayScene, "Frolla_InApp_HowToPlay" },
        { "Frolla", "entry page scene", p => p.EntryPageScene, "Frolla_InApp_Entry_Page" },
        { "Frolla", "level-manager scene", p => p.LevelManagerScene, "Frolla_InApp_Level_Manager" },
        { "Frolla", "finish scene", p => p.FinishScene, "Frolla_InApp_Game_Finish_Scene" },
        { "Frolla", "groups keep a season", p => p.HasSeasons, true },
        { "Frolla", "level 1 of group 1 shows how to play first", p => p.HowToPlayFirst, true },
        { "Frolla", "groups and their levels: the tap game's 200 levels, then one coming soon", p => string.Join(" ", p.Groups.Select(g => $"{g.Number}:{g.LevelsCount}{(g.ComingSoon ? "?" : "")}")), "1:25 2:25 3:25 4:25 5:25 6:25 7:25 8:25 9:25?" },
        { "Frolla", "winning level 1 leaves the tutorial levels to play", p => p.SkipsTutorialLevels, false },
        { "Frolla", "the Back-key controller ends where the scene's name holds", p => p.QuitControllerLeavesAt, "Entry_Page" },
        { "Frolla", "the Back-key controller keeps \"FromEnrty\"", p => p.WritesFromEntry, true },
        { "Frolla", "the first level of group 1 whose Next asks for an ad", p => p.FirstAdLevel, 1 },
        { "Frolla", "Reload asks for an ad", p => p.ReloadShowsAd, false },
        { "Frolla", "the popup leads on by itself", p => p.AutoForwardSeconds.HasValue, false },
        { "Nubbet", "key prefix handed to the settings wrapper", p => p.MiniGameName, "Nubbet" },
        { "Nubbet", "game scene, loaded at once for the game list's start-now flag", p => p.GameScene, "Nubbet_InApp_Game" },
        { "Nubbet", "how-to-play scene", p => p.HowToPlayScene, "Nubbet_InApp_HowToPlay" },
        { "Nubbet", "entry page scene", p => p.EntryPageScene, "Nubbet_InApp_Entry_Page" },
        { "Nubbet", "level-manager scene, after the Menu's prefix \"Nubbet_\"", p => p.LevelManagerScene, "Nubbet_InApp_Level_Manager" },
        { "Nubbet", "finish scene, where the music goes on unchanged", p => p.FinishScene, "Nubbet_InApp_Game_Finish_Scene" },
        { "Nubbet", "groups and their levels: the tap game's 200 levels, then one coming soon", p => string.Join(" ", p.Groups.Select(g => $"{g.Number}:{g.LevelsCount}{(g.ComingSoon ? "?" : "")}")), "1:25 2:25 3:25 4:25 5:25 6:25 7:25 8:25 9:25?" },
        { "Nubbet", "the Back-key controller ends where the scene's name holds", p => p.QuitControllerLeavesAt, "InApp_Entry_Page" },
        { "Nubbet", "the Back-key controller keeps \"FromEnrty\"", p => p.WritesFromEntry, true },
        { "Nubbet", "the first level of group 1 whose Next asks for an ad", p => p.FirstAdLevel, 1 },
        { "Nubbet", "Reload asks for an ad", p => p.ReloadShowsAd, false },
        { "Gillom", "key prefix handed to the settings wrapper", p => p.MiniGameName, "Gillom" },
        { "Gillom", "game scene, loaded at once for the game list's start-now flag", p => p.GameScene, "Gillom_InApp_Game" },
        { "Gillom", "how-to-play scene", p => p.HowToPlayScene, "Gillom_InApp_HowToPlay" },
        { "Gillom", "entry page scene", p => p.EntryPageScene, "Gillom_InApp_Entry_Page" },
        { "Gillom", "level-manager scene, after the Menu's prefix \"Gillom_\"", p => p.LevelManagerScene, "Gillom_InApp_Level_Manager" },
        { "Gillom", "finish scene, where the music goes on unchanged", p => p.FinishScene, "Gillom_InApp_Game_Finish_Scene" },
        { "Gillom", "groups and their levels: the tap game's 200 levels, then one coming soon", p => string.Join(" ", p.Groups.Select(g => $"{g.Number}:{g.LevelsCount}{(g.ComingSoon ? "?" : "")}")), "1:25 2:25 3:25 4:25 5:25 6:25 7:25 8:25 9:25?" },
        { "Gillom", "the Back-key controller ends where the scene's name holds", p => p.QuitControllerLeavesAt, "InApp_Entry_Page" },
        { "Gillom", "the Back-key controller keeps \"FromEnrty\"", p => p.WritesFromEntry, true },
        { "Gillom", "the first level of group 1 whose Next asks for an ad", p => p.FirstAdLevel, 1 },
        { "Gillom", "Reload asks for an ad", p => p.ReloadShowsAd, false },
        { "Chattor", "key prefix handed to the settings wrapper", p => p.MiniGameName, "Chattor" },
        { "Chattor", "game scene, loaded at once for the game list's start-now flag", p => p.GameScene, "Chattor_InApp_Game" },
        { "Chattor", "how-to-play scene", p => p.HowToPlayScene, "Chattor_InApp_HowToPlay" },
        { "Chattor", "entry page scene", p => p.EntryPageScene, "Chattor_InApp_Entry_Page" },
        { "Chattor", "level-manager scene, after the Menu's prefix \"Chattor_\"", p => p.LevelManagerScene, "Chattor_InApp_Level_Manager" },
        { "Chattor", "finish scene, where the music goes on unchanged", p => p.FinishScene, "Chattor_InApp_Game_Finish_Scene" },
        { "Chattor", "groups and their levels: the tap game's 200 levels, then one coming soon", p => string.Join(" ", p.Groups.Select(g => $"{g.Number}:{g.LevelsCount}{(g.ComingSoon ? "?" : "")}")), "1:25 2:25 3:25 4:25 5:25 6:25 7:25 8:25 9:25?" },
        { "Chattor", "the Back-key controller ends where the scene's name holds", p => p.QuitControllerLeavesAt, "InApp_Entry_Page" },
        { "Chattor", "the Back-key controller keeps \"FromEnrty\"", p => p.WritesFromEntry, true },
        { "Chattor", "the first level of group 1 whose Next asks for an ad", p => p.FirstAdLevel, 1 },
        { "Chattor", "Reload asks for an ad", p => p.ReloadShowsAd, false },
        { "Zorbel", "key prefix handed to the settings wrapper", p => p.MiniGameName, "Zorbel" },
        { "Zorbel", "game scene, loaded at once for the game list's start-now flag", p => p.GameScene, "Zorbel_InApp_Game" },
        { "Zorbel", "how-to-play scene", p => p.HowToPlayScene, "Zorbel_InApp_HowToPlay" },
        { "Zorbel", "entry page scene", p => p.EntryPageScene, "Zorbel_InApp_Entry_Page" },
        { "Zorbel", "level-manager scene, after the Menu's prefix \"Zorbel_\"", p => p.LevelManagerScene, "Zorbel_InApp_Level_Manager" },
        { "Zorbel", "finish scene, where the music goes on unchanged", p => p.FinishScene, "Zorbel_InApp_Game_Finish_Scene" },
        { "Zorbel", "groups and their levels: the tap game's 200 levels, then one coming soon", p => string.Join(" ", p.Groups.Select(g => $"{g.Number}:{g.LevelsCount}{(g.ComingSoon ? "?" : "")}")), "1:25 2:25 3:25 4:25 5:25 6:25 7:25 8:25 9:25?" },
        { "Zorbel", "the Back-key controller ends where the scene's name holds", p => p.QuitControllerLeavesAt, "InApp_Entry_Page" },
        { "Zorbel", "the Back-key controller keeps \"FromEnrty\"", p => p.WritesFromEntry, true },
        { "Zorbel", "the first level of group 1 whose Next asks for an ad", p => p.FirstAdLevel, 1 },
        { "Zorbel", "Reload asks for an ad", p => p.ReloadShowsAd, false },
        { "Pindora", "the first level of group 1 whose Next asks for an ad", p => p.FirstAdLevel, 5 },
        { "Pindora", "Reload asks for an ad", p => p.ReloadShowsAd, true },
        { "Pindora", "the Back-key controller ends where the scene's name holds", p => p.QuitControllerLeavesAt, "InApp_Entry_Page" },
        { "Pindora", "the Back-key controller keeps \"FromEnrty\"", p => p.WritesFromEntry, false },
    };

    /// <summary>
    /// Turns the name in a row into that copy's static Profile. The match is exact, including case,
    /// and an unknown name throws with the name as its message, so a misspelt row fails instead of
    /// being skipped. A new copy needs an arm here before its rows can run.
    /// </summary>
    private static CopyProfile ProfileOf(string copy) => copy switch
    {
        "Pindora" => PindoraCopy.Profile,
        "Vexlume" => BrenvikGameEssentials_InApp_Vexlume.VexlumeCopy.Profile,
        "Jamvale" => BrenvikInAppGameEssentials_Jamvale.JamvaleCopy.Profile,
        "Frolla" => FrollaCopy.Profile,
        "Nubbet" => BrenvikNubbetInAppGameEssentials.NubbetCopy.Profile,
        "Gillom" => BrenvikGillomInAppGameEssentials.GillomCopy.Profile,
        "Chattor" => BrenvikChattorInAppGameEssentials.ChattorCopy.Profile,
        "Zorbel" => BrenvikZorbelInAppGameEssentials.ZorbelCopy.Profile,
        _ => throw new ArgumentException(copy),
    };

    /// <summary>
    /// Follows one setting through both states of the prefix. Before the copy is named, group 2 is
    /// stored under the bare key; after SetFileName("Jamvale"), group 3 is stored under the same
    /// key with "Jamvale_" in front. These spellings decide where a player's progress is found, so
    /// changing them would leave stored values behind under the old keys.
    /// </summary>
    [Fact]
    public void Jamvale_keys_carry_the_game_prefix_once_it_is_named()
    {
        // The store belongs to this test alone and starts without either key, whereas the prefix
        // lives in statics shared by the whole test process.
        var store = new Engine.SettingsStore(null, new Engine.Log());
        // Another test may already have named the copy. Without this reset the first write would
        // go to the prefixed key, and the check of the bare key would fail.
        BrenvikInAppGameEssentials_Jamvale.JamvaleCopy.ResetStatics();
        BrenvikInAppGameEssentials_Jamvale.LevelManager.SetCurrentGroup(store, 2);
        // Reads the store directly instead of through GetCurrentGroup, because a getter and a
        // setter that agreed on a wrong key would still pass together.
        Assert.Equal(2, store.GetInt("LevelManager_CurrentGroup"));
        // The name affects the keys built from here on, so it must come between the two writes.
        BrenvikInAppGameEssentials_Jamvale.GamePrefs.SetFileName("Jamvale");
        // A different number from the first write is used so that the checks below can tell the
        // two keys apart.
        BrenvikInAppGameEssentials_Jamvale.LevelManager.SetCurrentGroup(store, 3);
        Assert.Equal(3, store.GetInt("Jamvale_LevelManager_CurrentGroup"));
        // The getter has to follow the prefix as well; one that still read the bare key could not
        // return 3, since only 2 was ever written there.
        Assert.Equal(3, BrenvikInAppGameEssentials_Jamvale.LevelManager.GetCurrentGroup(store));
        // Leaves the copy unnamed again, so that a later test in the same process does not inherit
        // the Jamvale prefix.
        BrenvikInAppGameEssentials_Jamvale.JamvaleCopy.ResetStatics();
    }

    /// <summary>
    /// Each row becomes one run of the test. The rows hold delegates, which xunit cannot serialize,
    /// so a runner may show them all as a single entry; the failure message is then what tells them
    /// apart.
    /// </summary>
    [Theory]
    [MemberData(nameof(Differences))]
    public void Each_copy_keeps_its_own_names_and_rules(string copy, string rule, Func<CopyProfile, object> read, object expected)
    {
        // Equals here is the static object.Equals, which compares boxed numbers, flags and strings
        // by value and copes with null on either side. The message gives the copy, the rule and
        // the value actually found, but not the expected one, which stands in the row. It is built
        // on every run, passing or not, so the reader is called twice and must have no side
        // effects.
        Assert.True(Equals(expected, read(ProfileOf(copy))), $"{copy}, {rule}: {read(ProfileOf(copy))}");
    }
}
