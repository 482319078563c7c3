/*
 * Drives each copy's real entry page and level manager through the ways in and out of the page.
 * The sealed subclasses supply a kit and the two scenes, and the abstract class holds the tests
 * they inherit. A test opens a page with Entry, which can seed stored settings and run an action
 * beforehand, then presses buttons or keys, steps the host and checks the current scene, the
 * visible objects and the list of loaded scenes. Counting loads matters as much as the final
 * scene, since a doubled load would end in the same place.
 */
using BrenvikFrollaInAppGameEssentials;
using BrenvikGamePackage_Pindora;
using Engine;
using Engine.Headless;
using Ovoleta.Essentials;
using Ovoleta.Hub;

namespace Ovoleta.Tests.Essentials;

public sealed class PindoraEntryPageTests : EntryPageTests<PindoraCopy>
{
    protected override CopyKit<PindoraCopy> Kit => PindoraKit.Instance;
    protected override SceneDefinition EntryScene() => new PindoraEntryPageScene();
    protected override SceneDefinition LevelManagerScene() => new PindoraLevelManagerScene();
}

public sealed class FrollaEntryPageTests : EntryPageTests<FrollaCopy>
{
    protected override CopyKit<FrollaCopy> Kit => FrollaKit.Instance;
    protected override SceneDefinition EntryScene() => new FrollaEntryPageScene();
    protected override SceneDefinition LevelManagerScene() => new FrollaLevelManagerScene();
}

/// <summary>The entry page's ways in and out, run over each copy's real entry page and level manager.</summary>
public abstract class EntryPageTests<TCopy> where TCopy : IEssentialsCopy
{
    protected abstract CopyKit<TCopy> Kit { get; }
    protected abstract SceneDefinition EntryScene();
    protected abstract SceneDefinition LevelManagerScene();

    /// <summary>
    /// Wraps the copy's two scenes in a new CopyEntry, in portrait shape unless a size is given.
    /// Stored progress has to be passed in here, because the page may act on it as soon as it
    /// opens. The caller disposes the result.
    /// </summary>
    private CopyEntry<TCopy> Entry(int width = 640, int height = 960, Action<SettingsStore>? stored = null, Action<TestHost>? before = null, SceneDefinition? first = null)
        => new(EntryScene(), LevelManagerScene(), width, height, stored, before, first);

    private static readonly CopyProfile P = TCopy.Profile;

    /// <summary>
    /// Each case holds its description, the stored home flag, the start-now flag, the scene to end
    /// in and, where the page itself should stay, the layout to be seen. The two flags are never
    /// set together, so their precedence is not covered.
    /// </summary>
    public static TheoryData<string, int, bool, string, string?> WaysIn => new()
    {
        { "a child coming in from the hub stays on the entry page", 0, false, P.EntryPageScene, "ENTRY_PAGE_PORTRAIT" },
        { "on the way back from a game's menu the level manager opens", 1, false, P.LevelManagerScene, null },
        { "the game list's start-now flag starts the game", 0, true, P.GameScene, null },
    };

    [Theory]
    [MemberData(nameof(WaysIn))]
    public void The_entry_page_shows_or_goes_straight_on(string way, int homePressed, bool startNow, string scene, string? shown)
    {
        // The start-now flag is static and outlives a test, so each case sets it, to false as well
        // as to true.
        using var page = Entry(stored: s => s.SetInt("HomeButtonPressedInGame", homePressed), before: _ => NavigateScene.isFlag = startNow);
        page.Test.Steps(10);
        Assert.True(scene == page.Scene, $"{way}: {page.Scene}");
        if (shown != null) Assert.True(page.Shows(shown), way);
        // The final scene must have been loaded just once, which also shows that an entry page
        // that stays does not load itself again.
        Assert.Equal(1, page.Loaded.Count(n => n == scene));
    }

    /// <summary>
    /// An entry page whose portrait template bears a name other than the ENTRY_PAGE_PORTRAIT that
    /// the page looks for. The scene's own name is distinct too, so its loads can be counted apart
    /// from those of the real entry page.
    /// </summary>
    private sealed class MisnamedPage(CopyKit<TCopy> kit) : SceneDefinition
    {
        public override string Name => P.GameName + "_Misnamed_Entry";

        public override void Build(SceneBuilder scene)
        {
            scene.Create<Camera>("Main Camera").tag = "MainCamera";
            var tool = kit.AddEntryPageTool(scene.Create("ENTRY_PAGE_TOOL"));
            tool.drawWindow = false;
            tool.portraitTemplate = new ObjectTemplate("ENTRY_PAGE_PORTRET", _ => { });
        }
    }

    [Fact]
    public void A_layout_under_the_wrong_name_reloads_the_page_once_and_then_says_so()
    {
        using var page = Entry(first: new MisnamedPage(Kit));
        page.Test.Steps(30);
        // Two loads are the first one and a single retry. The thirty steps leave room for a third
        // load to show up if the page kept on reloading, and after the retry the error must name
        // the layout that was sought.
        Assert.Equal(2, page.Loaded.Count(n => n == P.GameName + "_Misnamed_Entry"));
        Assert.Contains(page.Host.Log.Errors, e => e.Contains("ENTRY_PAGE_PORTRAIT", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(640, 960, "ENTRY_PAGE_PORTRAIT")]
    [InlineData(960, 640, "ENTRY_PAGE_LANDSCAPE")]
    public void The_page_builds_the_layout_of_the_window_s_shape_with_its_labels(int width, int height, string layout)
    {
        using var page = Entry(width, height, stored: CopyEntry<TCopy>.Won(3));
        page.Test.Step();
        Assert.True(page.Shows(layout));
        // The texts are filtered to the three labels and sorted, so their order on the page is
        // free but a missing or doubled label fails.
        Assert.Equal(new[] { "Options", "Resume", "Start" }, page.Texts.Where(t => t is "Start" or "Resume" or "Options").Order());
        Assert.Empty(page.Host.Log.Errors);
    }

    [Fact]
    public void Start_opens_the_level_manager_on_its_group_pages()
    {
        using var page = Entry(stored: s =>
        {
            CopyEntry<TCopy>.Won(3)(s);
            // With this flag left set the level manager would open on the levels, as it does on
            // the way back from a game. Start therefore has to clear it to land on the groups.
            LevelManagerCore<TCopy>.SetReturnedFromGame(s, true);
        });
        page.Press("ButtonStart");
        Assert.True(page.Test.StepUntil(() => page.Scene == P.LevelManagerScene, 5));
        Assert.False(LevelManagerCore<TCopy>.IsReturnedFromGame(page.Settings));
        Assert.Equal(LevelManagerCore<TCopy>.Mode.ShowGroups, LevelManagerCore<TCopy>.instance!.mode);
    }

    /// <summary>
    /// A scene set on the button wins over the stored level. Otherwise the scene is named by the
    /// level's running number across groups: with 23 levels in group 1, level 3 of group 2 is 23 +
    /// 3 = 26, and level 7 of group 1 is simply 7.
    /// </summary>
    [Theory]
    [InlineData("game", 2, 3, "game")]
    [InlineData("", 2, 3, "26")]
    [InlineData("", 1, 7, "7")]
    public void Resume_starts_the_current_level_past_the_level_manager(string onlyScene, int group, int level, string scene)
    {
        // "game" stands for the copy's game scene.
        if (onlyScene == "game") (onlyScene, scene) = (P.GameScene, P.GameScene);
        using var page = Entry(stored: s =>
        {
            CopyEntry<TCopy>.Won(3)(s);
            s.SetInt(CopyPages<TCopy>.Key("LevelsCount_Group_1"), 23);
            LevelManagerCore<TCopy>.SetCurrentGroup(s, group);
            LevelManagerCore<TCopy>.SetCurrentLevelInCurrentGroup(s, level);
        });
        var resume = page.Object("ButtonResume").GetComponent<ButtonResumeCore<TCopy>>()!;
        resume.onlyLoadThisScene = onlyScene;
        // Asks only for the name of the target, so no scene is loaded and the numbered scenes need
        // not exist in this host.
        Assert.Equal(scene, resume.TargetScene());
    }

    [Fact]
    public void Options_shows_the_options_set_and_its_back_button_the_entry_set_again()
    {
        using var page = Entry();
        page.Press("ButtonOptions");
        Assert.True(page.Shows("BUTTON_SOUND") && page.Shows("BUTTON_MUSIC") && page.Shows("VolumeSlider"));
        Assert.False(page.Shows("ButtonStart"));
        Assert.Contains("50.00%", page.Texts);

        page.Press("ButtonBack");
        // The entry set does not return in the same moment as the press; it has to appear within
        // the wait that follows.
        Assert.False(page.Shows("ButtonStart"));
        Assert.True(page.Test.StepUntil(() => page.Shows("ButtonStart"), 30));
        Assert.False(page.Shows("BUTTON_SOUND"));
    }

    [Fact]
    public void Back_or_Enter_on_the_entry_page_leave_for_the_hub_once()
    {
        using var page = Entry();
        // Both keys go down in the same frame, and Escape is pressed again after the release. All
        // three presses together may load the hub only once.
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
        // A copy without a Back-key controller leaves its level pages for the hub at once (its own tests say so).
        if (!P.HasQuitController) return;
        using var page = Entry(stored: s =>
        {
            CopyEntry<TCopy>.Won(6)(s);
            LevelManagerCore<TCopy>.SetCurrentLevelInCurrentGroup(s, 6);
            // What the popup's Menu button leaves behind.
            s.SetInt("HomeButtonPressedInGame", 1);
            LevelManagerCore<TCopy>.SetReturnedFromGame(s, true);
        });
        Assert.True(page.Test.StepUntil(() => page.Scene == P.LevelManagerScene, 5));
        page.Test.Step();
        Assert.Equal(LevelManagerCore<TCopy>.Mode.ShowLevels, LevelManagerCore<TCopy>.instance!.mode);

        page.Test.PressAndRelease(Key.Escape);
        Assert.True(page.Test.StepUntil(() => page.Scene == P.EntryPageScene, 40));
        // The extra steps show that the page stays. If the home flag were still set, the entry
        // page would send the player back to the level manager.
        page.Test.Steps(5);
        Assert.Equal(P.EntryPageScene, page.Scene);
        Assert.True(page.Shows("ENTRY_PAGE_PORTRAIT"));

        page.Test.PressAndRelease(Key.Escape);
        Assert.True(page.Test.StepUntil(() => page.Scene == "Ovoleta First Page", 5));
        Assert.Empty(page.Host.Log.Errors);
    }

    [Fact]
    public void A_quick_tap_on_the_level_manager_s_home_button_shows_the_entry_page_once()
    {
        using var page = Entry();
        page.Press("ButtonStart");
        Assert.True(page.Test.StepUntil(() => page.Scene == P.LevelManagerScene, 5));
        page.Test.Step();
        page.Tap(page.Object("EntryPageButton"));
        page.Test.Steps(30);
        Assert.Equal(P.EntryPageScene, page.Scene);
        // The first load opened the test and the second is the return, so a tap handled twice
        // would show as a third.
        Assert.Equal(2, page.Loaded.Count(n => n == P.EntryPageScene));
    }
}
