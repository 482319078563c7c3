/*
 * Runs the Pindora entry page in a headless host and follows where it leads: the level manager,
 * the game, the options set or the hub. Each test prepares stored settings before the page starts,
 * sends presses or keys, steps frames and then checks the active scene and the list of scenes
 * loaded so far. The counts in that list matter as much as the final scene, since they reveal a
 * page that loads twice or bounces back. Two settings shape the flow: HomeButtonPressedInGame,
 * which skips the entry page, and the returned-from-game flag, which opens the level manager on
 * levels instead of groups.
 */
using BrenvikGamePackage_Pindora;
using Engine;
using Ovoleta.Hub;

namespace Ovoleta.Tests.Essentials;

public class EntryPageTests
{
    /// <summary>
    /// A null in the last column means that only the scene is checked, as the entry page's layout
    /// is not expected there.
    /// </summary>
    public static TheoryData<string, int, bool, string, string?> WaysIn => new()
    {
        { "a child coming in from the hub stays on the entry page", 0, false, "Pindora_InApp_Entry_Page", "ENTRY_PAGE_PORTRAIT" },
        { "on the way back from a game's menu the level manager opens", 1, false, "Pindora_InApp_Level_Manager", null },
        { "the game list's start-now flag starts the game", 0, true, "Pindora_InApp_Game", null },
    };

    [Theory]
    [MemberData(nameof(WaysIn))]
    public void The_entry_page_shows_or_goes_straight_on(string way, int homePressed, bool startNow, string scene, string? shown)
    {
        // The start-now flag is static and outlives a test, so it is set for the false rows too.
        using var page = new PindoraEntry(stored: s => s.SetInt("HomeButtonPressedInGame", homePressed), before: _ => NavigateScene.isFlag = startNow);
        page.Test.Steps(10);
        Assert.True(scene == page.Scene, $"{way}: {page.Scene}");
        if (shown != null) Assert.True(page.Shows(shown), way);
        // One load of the target shows that the page went there directly and did not load it again
        // in the ten steps.
        Assert.Equal(1, page.Loaded.Count(n => n == scene));
    }

    /// <summary>
    /// A page whose portrait template is named ENTRY_PAGE_PORTRET, so the search for
    /// ENTRY_PAGE_PORTRAIT finds nothing even after the layout is built.
    /// </summary>
    private sealed class MisnamedPage : SceneDefinition
    {
        public override string Name => "Pindora_Misnamed_Entry";

        public override void Build(SceneBuilder scene)
        {
            scene.Create<Camera>("Main Camera").tag = "MainCamera";
            var tool = scene.Create<EntryPageTool>("ENTRY_PAGE_TOOL");
            tool.drawWindow = false;
            tool.portraitTemplate = new ObjectTemplate("ENTRY_PAGE_PORTRET", _ => { });
        }
    }

    [Fact]
    public void A_layout_under_the_wrong_name_reloads_the_page_once_and_then_says_so()
    {
        using var page = new PindoraEntry(first: new MisnamedPage());
        page.Test.Steps(30);
        // Two loads are the first start and one retry. The 30 steps leave time for a third, so an
        // endless reload would show here.
        Assert.Equal(2, page.Loaded.Count(n => n == "Pindora_Misnamed_Entry"));
        Assert.Contains(page.Host.Log.Errors, e => e.Contains("ENTRY_PAGE_PORTRAIT", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(640, 960, "ENTRY_PAGE_PORTRAIT")]
    [InlineData(960, 640, "ENTRY_PAGE_LANDSCAPE")]
    public void The_page_builds_the_layout_of_the_window_s_shape_with_its_labels(int width, int height, string layout)
    {
        using var page = new PindoraEntry(width, height, stored: PindoraEntry.Won(3));
        page.Test.Step();
        Assert.True(page.Shows(layout));
        // Sorting makes the comparison independent of drawing order, and a label drawn twice would
        // still fail it.
        Assert.Equal(new[] { "Options", "Resume", "Start" }, page.Texts.Where(t => t is "Start" or "Resume" or "Options").Order());
        Assert.Empty(page.Host.Log.Errors);
    }

    [Fact]
    public void Start_opens_the_level_manager_on_its_group_pages()
    {
        using var page = new PindoraEntry(stored: s =>
        {
            PindoraEntry.Won(3)(s);
            // The flag is set on purpose: left standing, it would open the level manager on its
            // levels, so Start has to clear it.
            LevelManager.SetReturnedFromGame(s, true);
        });
        page.Press("ButtonStart");
        Assert.True(page.Test.StepUntil(() => page.Scene == "Pindora_InApp_Level_Manager", 5));
        Assert.False(LevelManager.IsReturnedFromGame(page.Settings));
        Assert.Equal(LevelManager.Mode.ShowGroups, LevelManager.instance!.mode);
    }

    /// <summary>
    /// A scene name set on the button wins over the stored level. Otherwise the target is the
    /// global level number: group 2, level 3 gives 23 + 3 = 26, and group 1, level 7 stays 7.
    /// </summary>
    [Theory]
    [InlineData("Pindora_InApp_Game", 2, 3, "Pindora_InApp_Game")]
    [InlineData("", 2, 3, "26")]
    [InlineData("", 1, 7, "7")]
    public void Resume_starts_the_current_level_past_the_level_manager(string onlyScene, int group, int level, string scene)
    {
        using var page = new PindoraEntry(stored: s =>
        {
            PindoraEntry.Won(3)(s);
            // The count is 23 rather than the game's own 25, so a result of 28 would show that the
            // stored count was ignored.
            s.SetInt("Pindora_LevelsCount_Group_1", 23);
            LevelManager.SetCurrentGroup(s, group);
            LevelManager.SetCurrentLevelInCurrentGroup(s, level);
        });
        var resume = page.Object("ButtonResume").GetComponent<ButtonResume>()!;
        resume.onlyLoadThisScene = onlyScene;
        // The target is asked for directly, so no scene named 26 or 7 has to load.
        Assert.Equal(scene, resume.TargetScene());
    }

    [Fact]
    public void Options_shows_the_options_set_and_its_back_button_the_entry_set_again()
    {
        using var page = new PindoraEntry();
        page.Press("ButtonOptions");
        Assert.True(page.Shows("BUTTON_SOUND") && page.Shows("BUTTON_MUSIC") && page.Shows("VolumeSlider"));
        Assert.False(page.Shows("ButtonStart"));
        Assert.Contains("50%", page.Texts);

        page.Press("ButtonBack");
        // The entry set does not return in the frame of the press, so the next check waits for it
        // for up to 30 steps.
        Assert.False(page.Shows("ButtonStart"));
        Assert.True(page.Test.StepUntil(() => page.Shows("ButtonStart"), 30));
        Assert.False(page.Shows("BUTTON_SOUND"));
    }

    [Fact]
    public void Back_or_Enter_on_the_entry_page_leave_for_the_hub_once()
    {
        using var page = new PindoraEntry();
        // Both keys go down in one frame and Escape comes again after it. Either key can leave the
        // page, yet the hub must load only once.
        page.Test.Platform.PressKey(Key.Escape);
        page.Test.Platform.PressKey(Key.Enter);
        page.Test.Step();
        page.Test.Platform.ReleaseKey(Key.Escape);
        page.Test.Platform.ReleaseKey(Key.Enter);
        page.Test.PressAndRelease(Key.Escape);
        page.Test.Steps(6);
        Assert.Equal("Ovoleta First Page", page.Scene);
        Assert.Equal(1, page.Loaded.Count(n => n == "Ovoleta First Page"));
        Assert.Equal("Ovoleta First Page", page.Settings.GetString("bvgp_originalLevel"));
    }

    [Fact]
    public void From_a_game_s_menu_Back_leads_to_the_entry_page_and_Back_again_to_the_hub()
    {
        using var page = new PindoraEntry(stored: s =>
        {
            PindoraEntry.Won(6)(s);
            LevelManager.SetCurrentLevelInCurrentGroup(s, 6);
            // What the popup's Menu button leaves behind.
            s.SetInt("HomeButtonPressedInGame", 1);
            // The two flags work in turn: the home flag sends the entry page on to the level
            // manager, and this one makes the manager open on the levels.
            LevelManager.SetReturnedFromGame(s, true);
        });
        Assert.True(page.Test.StepUntil(() => page.Scene == "Pindora_InApp_Level_Manager", 5));
        page.Test.Step();
        Assert.Equal(LevelManager.Mode.ShowLevels, LevelManager.instance!.mode);

        page.Test.PressAndRelease(Key.Escape);
        Assert.True(page.Test.StepUntil(() => page.Scene == "Pindora_InApp_Entry_Page", 40));
        // The extra steps give the page time to go on by itself. If the home flag were still 1, it
        // would open the level manager again and Back could never reach the hub.
        page.Test.Steps(5);
        Assert.Equal("Pindora_InApp_Entry_Page", page.Scene);
        Assert.True(page.Shows("ENTRY_PAGE_PORTRAIT"));

        page.Test.PressAndRelease(Key.Escape);
        Assert.True(page.Test.StepUntil(() => page.Scene == "Ovoleta First Page", 5));
        Assert.Empty(page.Host.Log.Errors);
    }

    [Fact]
    public void A_quick_tap_on_the_level_manager_s_home_button_shows_the_entry_page_once()
    {
        using var page = new PindoraEntry();
        page.Press("ButtonStart");
        Assert.True(page.Test.StepUntil(() => page.Scene == "Pindora_InApp_Level_Manager", 5));
        page.Test.Step();
        page.Tap(page.Object("EntryPageButton"));
        page.Test.Steps(30);
        Assert.Equal("Pindora_InApp_Entry_Page", page.Scene);
        // The first load is the start of the test and the second the return by the home button. A
        // third would mean that the tap was handled twice.
        Assert.Equal(2, page.Loaded.Count(n => n == "Pindora_InApp_Entry_Page"));
    }
}
