/*
 * Tests the falling-block game's entry page and its Back key, from prepared settings to the scene
 * that ends up loaded. Entry starts the entry page and the level manager scene with settings
 * written by a callback, and the tests then press buttons or Escape and step until the scene or
 * mode changes. The last table needs no running scenes: At describes a situation, and the decision
 * function alone names the step to take. Waits are given as a largest number of steps, so they
 * bound a delay without fixing it.
 */
using BrenvikGameEssentials_InApp_Vexlume;
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Hub;
using Ovoleta.Tests.Shared;
using static Ovoleta.Essentials.BackDecision;

namespace Ovoleta.Tests.Essentials;

/// <summary>The falling-block game's entry page, its Resume and direct start, and its Back key.</summary>
public class VexlumeEntryTests
{
    private static readonly CopyProfile P = VexlumeCopy.Profile;

    /// <summary>
    /// The callback fills the settings that the entry page decides by, such as the home flag and
    /// the start-now flag, so they cannot be set after this call.
    /// </summary>
    private static CopyEntry<VexlumeCopy> Entry(Action<SettingsStore>? stored = null, int width = 640, int height = 960)
        => new(new VexlumeEntryPageScene(), new VexlumeLevelManagerScene(), width, height, stored);

    /// <summary>
    /// Only the exact value 1 offers Resume. Null leaves the key unwritten, which is a different
    /// case from a stored 0.
    /// </summary>
    public static TheoryData<string, int?, bool> ResumeCases => new()
    {
        { "never left by home", null, false },
        { "home flag cleared", 0, false },
        { "left by its home button", 1, true },
        { "another value", 2, false },
    };

    [Theory]
    [MemberData(nameof(ResumeCases))]
    public void Resume_is_offered_by_the_game_s_home_flag_in_the_second_slot_with_options_after_it(string what, int? home, bool offered)
    {
        using var page = Entry(s =>
        {
            // Progress alone does not offer Resume here.
            LevelManager.UnlockNextLevelInGroup(s, 1, 20);
            if (home is { } h) s.SetInt("InApp_Vexlume.ControlButtons.ButtonHome", h);
        });
        var dispatcher = ButtonsTouchCheckCore<VexlumeCopy>.instance!;
        Assert.True(offered == page.Shows("ButtonResume"), what);
        var options = page.Object("ButtonOptions").transform.position;
        // Options takes the third slot when Resume holds the second, and otherwise moves up into
        // the second.
        var slot = offered ? dispatcher.positionButton3rd! : dispatcher.positionButton2nd!;
        Assert.Equal(slot.transform.position, options);
    }

    [Fact]
    public void Resume_sets_the_resume_switch_on_the_entry_page_and_then_loads_the_game()
    {
        using var page = Entry(s => s.SetInt("InApp_Vexlume.ControlButtons.ButtonHome", 1));
        string? writtenIn = null;
        // Keeps the scene of the first write only, so a later write in the game scene cannot hide
        // where the switch was set.
        page.Settings.Written += key => { if (key == "RESUME_ENABLED") writtenIn ??= page.Scene; };
        page.Press("ButtonResume");
        Assert.True(page.Test.StepUntil(() => page.Scene == P.GameScene, 5));
        Assert.Equal(1, page.Settings.GetInt("RESUME_ENABLED", 0));
        // The game reads its switch after loading, so the write has to happen while the entry page
        // is still the scene.
        Assert.Equal(P.EntryPageScene, writtenIn);
    }

    /// <summary>
    /// Each row gives the stored home flag, whether the start-now flag is set, and the scene where
    /// the page must come to rest.
    /// </summary>
    public static TheoryData<string, int, bool, string> WaysIn => new()
    {
        { "from the hub the page shows", 0, false, "Vexlume_Entry_Page" },
        { "back from a game's menu the level selection opens", 1, false, "Vexlume_Level_Manager" },
        { "the game list's arrows start the game at once", 0, true, "Vexlume_Game" },
    };

    [Theory]
    [MemberData(nameof(WaysIn))]
    public void The_entry_page_shows_or_goes_straight_on(string way, int homePressed, bool startNow, string scene)
    {
        using var page = Entry(s =>
        {
            s.SetInt(FrameworkKeys.HomeButtonPressedInGame, homePressed);
            if (startNow) StartNow.Set(s);
        });
        page.Test.Steps(10);
        Assert.True(scene == page.Scene, $"{way}: {page.Scene}");
        // Exactly one load of the target within the ten steps, so a page that keeps sending the
        // player on would fail.
        Assert.Equal(1, page.Loaded.Count(n => n == scene));
        Assert.False(NavigateScene.isFlag);
        // The stored flag is checked only where it was set; -1 as the default tells a written 0
        // from a missing key.
        if (startNow) Assert.Equal(0, page.Settings.GetInt(NavigateScene.SetFlagKey, -1));
    }

    [Fact]
    public void Options_shows_the_switches_and_its_back_button_returns_on_its_action_without_a_further_wait()
    {
        using var page = Entry();
        page.Press("ButtonOptions");
        Assert.False(page.Shows("ButtonStart"));
        var back = page.Object("ButtonBack");
        page.Tap(back);
        // The dispatcher's 0.23 s, and not the reference copy's 0.37 s on top of it.
        page.Test.Steps(15);
        Assert.True(page.Shows("ButtonStart"));
        Assert.False(page.Shows("ButtonBack"));
    }

    /// <summary>
    /// One press is enough, since the entry page asks for no confirmation on its way to the hub.
    /// </summary>
    [Fact]
    public void Back_on_the_entry_page_leaves_the_game_for_the_hub()
    {
        using var page = Entry();
        page.Test.PressAndRelease(Key.Escape);
        Assert.True(page.Test.StepUntil(() => page.Scene == "Ovoleta First Page", 20), page.Scene);
    }

    [Fact]
    public void Back_walks_from_a_level_page_to_the_groups_then_to_the_entry_page_and_the_controller_goes_there()
    {
        using var page = Entry();
        page.Press("ButtonStart");
        Assert.True(page.Test.StepUntil(() => page.Scene == P.LevelManagerScene, 5));
        page.Test.Steps(3);
        // The static instance is read only after the level manager scene has loaded, because the
        // manager belongs to that scene.
        var lm = LevelManagerCore<VexlumeCopy>.instance!;
        // Opens the level page directly, without a tap on a group card, so that the first Back has
        // somewhere to return to.
        lm.EnableGroupShowing(false);
        page.Test.Steps(3);
        Assert.Equal(LevelManagerCore<VexlumeCopy>.Mode.ShowLevels, lm.mode);

        page.Test.PressAndRelease(Key.Escape);
        Assert.True(page.Test.StepUntil(() => lm.mode == LevelManagerCore<VexlumeCopy>.Mode.ShowGroups, 45));
        // The first Back changes only the manager's mode; the scene must still be the same one
        // before the second press.
        Assert.Equal(P.LevelManagerScene, page.Scene);

        page.Test.PressAndRelease(Key.Escape);
        Assert.True(page.Test.StepUntil(() => page.Scene == P.EntryPageScene, 45), page.Scene);
        page.Test.Steps(3);
        // Inactive objects are searched too, so a controller that was merely switched off would
        // also be found.
        Assert.Empty(page.Host.FindObjectsOfType<QuitButtonController>(includeInactive: true));
        // The entry page was loaded once at the start, and that one is taken off: Back must add
        // exactly one more load.
        Assert.Equal(1, page.Loaded.Count(n => n == P.EntryPageScene) - 1);
        Assert.Empty(page.Host.Log.Errors);
    }

    [Fact]
    public void The_shell_points_only_the_entry_scene_of_this_copy_s_controller_at_the_hub()
    {
        using var page = Entry();
        page.Press("ButtonStart");
        Assert.True(page.Test.StepUntil(() => page.Scene == P.LevelManagerScene, 5));
        page.Test.Steps(2);
        var quit = page.Host.FindObjectOfType<QuitButtonController>()!;
        Assert.False(quit.isScenesGame);
        // Read before the call, so the comparison shows that only the entry scene name changes and
        // the level manager name is kept.
        string before = quit.sceneNameLevelManager;
        Ovoleta.Shell.FrameworkQuitControllers.PointAt(page.Host, "Ovoleta First Page");
        Assert.Equal(("Ovoleta First Page", before), (quit.sceneName, quit.sceneNameLevelManager));
    }

    /// <summary>
    /// Defaults describe object mode with a manager present, showing its groups, and no load under
    /// way, so a row names only what differs. A null list of found objects becomes an empty set,
    /// while a null level page stays null, which is distinct from false.
    /// </summary>
    private static BackSituation At(string scene, bool separate = false, int sameScene = 0, string[]? found = null,
        bool? levelPage = null, bool manager = true, bool managerOnLevels = false, bool loading = false) => new()
    {
        IsScenesGame = separate,
        SameScene = sameScene,
        ActiveScene = scene,
        Found = (found ?? Array.Empty<string>()).ToHashSet(),
        LevelPageObject = levelPage,
        HasManager = manager,
        ManagerOnLevelPage = managerOnLevels,
        Loading = loading,
        SceneName = "Vexlume_Entry_Page",
    };

    /// <summary>
    /// Object mode goes by the objects found and by parts of the scene name, while scene mode
    /// compares whole names. So "Entry Fixture" leads to the first scene because it contains
    /// "Entry", but in scene mode "Vexlume_Level_Manager" is not "Level_Manager" and is treated as
    /// a game. The tool object matters as well: the entry objects open the quit dialog with it and
    /// show the groups without it.
    /// </summary>
    public static TheoryData<string, BackSituation, BackStep> Decisions => new()
    {
        // Object mode, as this game's controller is authored.
        { "entry page objects open the quit dialog at once", At("Menu", found: new[] { EntryPortrait, EntryTool }), BackStep.QuitMenusOpen },
        { "a level page goes back to the groups", At("Vexlume_Level_Manager", found: new[] { ManagerPortrait, ManagerTool }, levelPage: true, managerOnLevels: true), BackStep.LevelPageToGroupPages },
        { "the groups go to the entry page", At("Vexlume_Level_Manager", found: new[] { ManagerLandscape, ManagerTool }, levelPage: false), BackStep.EntryObjectsThenEntryScene },
        { "a level page without a level manager keeps still", At("Vexlume_Level_Manager", found: new[] { ManagerPortrait, ManagerTool }, levelPage: true, manager: false), BackStep.Nothing },
        { "the game scene is left to the game's own home step", At("Vexlume_Game"), BackStep.Nothing },
        { "the finish page goes to the level selection", At("Vexlume_Game_Finish_Scene"), BackStep.LevelManagerScene },
        { "a scene named with Entry goes to the first scene", At("Entry Fixture"), BackStep.FirstScene },
        { "the shared scene reloads the second scene with the home flag", At("Entry_Page and Level_Manager", sameScene: 1), BackStep.HomeThenSecondScene },
        { "a manager layout without its tool on its groups in an entry scene shows the quit menu", At("Entry_Page x", found: new[] { ManagerPortrait }), BackStep.QuitMenus },
        { "a manager layout without its tool on a level page keeps still", At("Entry_Page x", found: new[] { ManagerPortrait }, managerOnLevels: true), BackStep.Nothing },
        { "the entry objects without their tool show group page 1", At("Menu", found: new[] { EntryLandscape }), BackStep.GroupPages },
        // Scene mode compares with the fixed names.
        { "scene mode: \"Level_Manager\" goes to \"Entry_Page\"", At("Level_Manager", separate: true), BackStep.FixedEntryScene },
        { "scene mode: a load on its way keeps still", At("Level_Manager", separate: true, loading: true), BackStep.Nothing },
        { "scene mode: \"Entry_Page\" keeps still", At("Entry_Page", separate: true), BackStep.Nothing },
        { "scene mode: a pre-ad scene keeps still", At("PreAd", separate: true), BackStep.Nothing },
        { "scene mode: a name that only contains Level_Manager is a game", At("Vexlume_Level_Manager", separate: true), BackStep.FixedLevelManagerScene },
        { "scene mode: the game scene is left to the game", At("Vexlume_Game", separate: true), BackStep.Nothing },
    };

    /// <summary>
    /// The game scene's name is passed in, which is how "Vexlume_Game" is told from other scenes
    /// and left alone in both modes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Decisions))]
    public void This_copy_s_back_decision(string what, BackSituation at, BackStep step)
        => Assert.True(step == FixedNamesBackDecision.Decide(at, P.GameScene), $"{what}: {FixedNamesBackDecision.Decide(at, P.GameScene)}");
}
