/*
 * Checks the decision behind the Back key as a pure table: a BackSituation goes into Decide and a
 * BackStep comes out, with no host or scene running. At builds a situation from defaults, so each
 * row in Cases spells out only what matters to it. The theory runs every row and puts its
 * description in the failure message.
 */
using Ovoleta.Essentials;
using static Ovoleta.Essentials.BackDecision;

namespace Ovoleta.Tests.Essentials;

public class BackDecisionTests
{
    /// <summary>
    /// By default this is a game with separate scenes, a level manager, no load under way and
    /// nothing found on screen. levelPage has three states: null for no level page object, false
    /// for one that is not showing and true for one that is. Changing a default changes the meaning
    /// of every row that leaves it out.
    /// </summary>
    private static BackSituation At(string scene, bool separate = true, int sameScene = 0, string[]? found = null,
        bool? levelPage = null, bool manager = true, bool managerOnLevels = false, bool loading = false, string sceneName = "Pindora_InApp_Entry_Page") => new()
    {
        IsScenesGame = separate,
        SameScene = sameScene,
        ActiveScene = scene,
        Found = (found ?? Array.Empty<string>()).ToHashSet(),
        LevelPageObject = levelPage,
        HasManager = manager,
        ManagerOnLevelPage = managerOnLevels,
        Loading = loading,
        SceneName = sceneName,
    };

    /// <summary>
    /// Many rows differ from a neighbour in one input, which shows what that input decides. With
    /// the manager's portrait and tool found and levelPage true, managerOnLevels true leads back to
    /// the group pages, false leads to the entry page, and no manager at all gives Nothing. Finding
    /// both EntryTool and ManagerTool overrides the separate-scenes flag, so even
    /// Pindora_InApp_Game opens the quit menus there.
    /// </summary>
    public static TheoryData<string, BackSituation, BackStep> Cases => new()
    {
        // Separate scenes, as the Pindora game has them.
        { "a game scene goes to the level manager", At("Pindora_InApp_Game"), BackStep.LevelManagerScene },
        { "a game scene while a load is on its way keeps still", At("Pindora_InApp_Game", loading: true), BackStep.Nothing },
        { "the level manager's scene goes to the entry page", At("Pindora_InApp_Level_Manager", found: new[] { ManagerPortrait, ManagerTool }), BackStep.EntryScene },
        { "the level manager's scene while a load is on its way keeps still", At("Pindora_InApp_Level_Manager", found: new[] { ManagerPortrait, ManagerTool }, loading: true), BackStep.Nothing },
        { "the hub after leaving the game opens the quit menu", At("Ovoleta First Page", sceneName: "Ovoleta First Page"), BackStep.QuitMenuObject },
        { "another level-manager scene opens the quit menu", At("Jamvale Level_Manager"), BackStep.QuitMenuObject },
        { "both tools showing count as one scene", At("Pindora_InApp_Game", found: new[] { EntryTool, ManagerTool, EntryPortrait }), BackStep.QuitMenus },

        // Pages in one scene.
        { "the entry page with its tool opens every quit menu", At("Menu", separate: false, found: new[] { EntryLandscape, EntryTool }), BackStep.QuitMenus },
        { "a level page goes back to group page 1", At("Menu", separate: false, found: new[] { ManagerPortrait, ManagerTool }, levelPage: true, managerOnLevels: true), BackStep.LevelPageToGroupPages },
        { "the group pages go to the entry page", At("Menu", separate: false, found: new[] { ManagerPortrait, ManagerTool }, levelPage: false), BackStep.EntryObjectsThenEntryScene },
        { "a level manager without a level page goes to the entry page", At("Menu", separate: false, found: new[] { ManagerLandscape, ManagerTool }), BackStep.EntryObjectsThenEntryScene },
        { "a level page whose manager shows its groups goes to the entry page", At("Menu", separate: false, found: new[] { ManagerPortrait, ManagerTool }, levelPage: true), BackStep.EntryObjectsThenEntryScene },
        { "a level page with no level manager keeps still", At("Menu", separate: false, found: new[] { ManagerPortrait, ManagerTool }, levelPage: true, manager: false), BackStep.Nothing },
        { "a game scene of a one-scene game goes to the level manager's scene", At("Game", separate: false), BackStep.LevelManagerScene },
        { "a level manager without its tool, on its groups, on an entry-page scene opens the quit menus", At("Pindora_Entry_Page", separate: false, found: new[] { ManagerPortrait }), BackStep.QuitMenus },
        { "a level manager without its tool on its level page keeps still", At("Pindora_Entry_Page", separate: false, found: new[] { ManagerPortrait }, managerOnLevels: true), BackStep.Nothing },
        { "a level manager without its tool elsewhere keeps still", At("Menu", separate: false, found: new[] { ManagerPortrait }), BackStep.Nothing },
        { "an entry layout without its tool shows the group pages", At("Menu", separate: false, found: new[] { EntryPortrait }), BackStep.GroupPages },
        { "an entry layout without its tool and no level manager keeps still", At("Menu", separate: false, found: new[] { EntryPortrait }, manager: false), BackStep.Nothing },
        { "the shared scene with nothing showing goes home to the level manager", At("Game", sameScene: 1), BackStep.HomeThenLevelManagerScene },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Back_steps_back_one_page_from_where_the_player_is(string where, BackSituation situation, BackStep expected)
    {
        // Decide runs again to build the message, even when the row passes, so it must give the
        // same step for the same situation. Assert.True is used because it accepts a message that
        // can name the row.
        Assert.True(expected == Decide(situation), $"{where}: {Decide(situation)}");
    }
}
