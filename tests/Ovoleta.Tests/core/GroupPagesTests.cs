/*
 * Drives the level manager's group pages, and the level page they open, by taps and frame steps on
 * a headless host. Pages() names the copy, publishes its groups, applies a test's own settings and
 * runs one step; the test then taps objects and waits for the manager's mode or the scene to
 * change. Group pages glide towards a target position, so a test either settles them first or
 * checks what happens while they still move. The derived classes supply the scene, and the tests
 * read the rest from the copy's profile and statics.
 */
using BrenvikFrollaInAppGameEssentials;
using BrenvikGamePackage_Pindora;
using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Tests.Essentials;

public sealed class PindoraGroupPagesTests : GroupPagesTests<PindoraCopy>
{
    protected override SceneDefinition LevelManagerScene() => new PindoraLevelManagerScene();
}

public sealed class FrollaGroupPagesTests : GroupPagesTests<FrollaCopy>
{
    protected override SceneDefinition LevelManagerScene() => new FrollaLevelManagerScene();
}

/// <summary>The group pages and the level page they open, run over each copy's real level-manager scene.</summary>
public abstract class GroupPagesTests<TCopy> where TCopy : IEssentialsCopy
{
    protected abstract SceneDefinition LevelManagerScene();

    /// <summary>
    /// Builds the scene over prepared settings; the caller disposes the result.
    /// </summary>
    private CopyPages<TCopy> Pages(Action<SettingsStore>? stored = null, int width = 640, int height = 960)
    {
        var p = new CopyPages<TCopy>(LevelManagerScene(), width: width, height: height, stored: s =>
        {
            // Naming comes first, because the writes that follow go under the copy's prefix. The
            // test's own settings come last, so they can overwrite what PublishGroups stored.
            PrefsCore<TCopy>.SetFileName(TCopy.Profile.MiniGameName);
            LevelManagerCore<TCopy>.PublishGroups(s);
            stored?.Invoke(s);
        });
        p.Test.Step();
        return p;
    }

    private static string Key(string bare) => CopyPages<TCopy>.Key(bare);

    private static GameObject Card(CopyPages<TCopy> p, int group) => p.Object("Group " + group);
    /// <summary>
    /// Marks are found by child order: 0 is the lock and 1 is the done mark. Reordering the card's
    /// children breaks these tests.
    /// </summary>
    private static GameObject Mark(CopyPages<TCopy> p, int group, int child) => Card(p, group).transform.GetChild(child).gameObject;

    /// <summary>
    /// Group 1 is open even with its flag stored as 0. With 25 levels, a last unlocked level of 25
    /// means that the final level is open but not yet won; only 26 shows that all are won.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1, false, false)]
    [InlineData(2, false, 1, true, false)]
    [InlineData(2, true, 5, false, false)]
    [InlineData(2, true, 25, false, false)]
    [InlineData(2, true, 26, false, true)]
    [InlineData(9, false, 1, true, false)]
    public void A_group_card_shows_its_lock_unless_open_and_its_done_mark_once_every_level_is_won(int group, bool unlocked, int lastUnlocked, bool locked, bool done)
    {
        using var p = Pages(s =>
        {
            s.SetInt(Key("IsUnlocked_Group_") + group, unlocked ? 1 : 0);
            s.SetInt(Key("LevelManager_LastUnlockedLevel_Group_") + group, lastUnlocked);
        });
        Assert.Equal(locked, Mark(p, group, 0).activeSelf);
        Assert.Equal(done, Mark(p, group, 1).activeSelf);
    }

    [Fact]
    public void A_group_card_opens_its_levels_whose_tiles_load_the_how_to_play_page_then_the_game()
    {
        using var p = Pages(s => LevelManagerCore<TCopy>.UnlockNextLevelInGroup(s, 1, 3));
        var lm = p.Manager!;
        p.Tap(Card(p, 1));
        Assert.True(p.Test.StepUntil(() => lm.mode == LevelManagerCore<TCopy>.Mode.ShowLevels, 15));
        // A portrait page holds 20 tiles, so 25 levels need two pages.
        Assert.Equal((1, 2, 25, 3), (lm.currentPage, lm.countPages, lm.levelsCount, lm.lastUnlockedLevel));
        p.Test.Step();
        // The arrow object itself stays active; its first child is what is shown or hidden.
        Assert.True(p.Object("NextPage").transform.GetChild(0).gameObject.activeSelf);
        Assert.False(p.Object("PreviousPage").transform.GetChild(0).gameObject.activeSelf);
        Assert.Contains("3", p.Texts);
        // Level 3 is the last one open, and locked tiles carry no number, so no 4 may be drawn.
        Assert.DoesNotContain("4", p.Texts);

        p.Tap(p.Object("Level 1"));
        Assert.True(p.Test.StepUntil(() => p.Scene == TCopy.Profile.HowToPlayScene, 20));
        Assert.Equal(1, LevelManagerCore<TCopy>.GetCurrentLevelInCurrentGroup(p.Settings));
        Assert.Empty(p.Host.Log.Errors);
    }

    [Fact]
    public void A_level_of_a_later_group_loads_the_game_scene_and_comes_back_to_its_own_page()
    {
        using var p = Pages(s => LevelManagerCore<TCopy>.UnlockGroup(s, 2));
        p.Tap(Card(p, 2));
        Assert.True(p.Test.StepUntil(() => p.Manager!.mode == LevelManagerCore<TCopy>.Mode.ShowLevels, 15));
        p.Tap(p.Object("Level 1"));
        // Level 1 of group 2 goes straight to the game; only the first group's level 1 passes
        // through the how-to-play page.
        Assert.True(p.Test.StepUntil(() => p.Scene == TCopy.Profile.GameScene, 20));
        Assert.Equal((2, 1), (LevelManagerCore<TCopy>.GetCurrentGroup(p.Settings), LevelManagerCore<TCopy>.GetCurrentLevelInCurrentGroup(p.Settings)));
    }

    [Fact]
    public void A_card_on_a_page_still_gliding_ignores_a_tap_that_opens_it_once_the_page_rests()
    {
        using var p = Pages(s => LevelManagerCore<TCopy>.UnlockGroup(s, 7));
        p.Tap(p.Object("NextPage"));
        // Aimed at a fixed point, not at the card, because the card is still moving at this
        // moment.
        p.Tap(new System.Numerics.Vector2(-1.3f, 2.5f));
        p.Test.Steps(15);
        Assert.Equal(LevelManagerCore<TCopy>.Mode.ShowGroups, p.Manager!.mode);

        // The same card opens once the glide has ended, which shows that the movement, and not a
        // lock, made it ignore the first tap.
        p.Settle();
        p.Tap(Card(p, 7));
        Assert.True(p.Test.StepUntil(() => p.Manager!.mode == LevelManagerCore<TCopy>.Mode.ShowLevels, 15));
        Assert.Equal(7, GroupCore<TCopy>.currentGroupNumber);
    }

    [Fact]
    public void A_tap_held_past_the_opening_opens_the_group_once()
    {
        using var p = Pages();
        var lm = p.Manager!;
        p.Press(CopyPages<TCopy>.Centre(Card(p, 1)));
        // Holds the press over several frames while the group opens, so the release comes well
        // after the press that opened it.
        p.Test.Steps(9);
        p.Release();
        Assert.True(p.Test.StepUntil(() => lm.mode == LevelManagerCore<TCopy>.Mode.ShowLevels, 5));
        p.Tap(p.Object("NextPage"));
        Assert.Equal(2, lm.currentPage);
        // Had the held press opened the group a second time, the level page would start again at
        // page 1 within these steps.
        p.Test.Steps(30);
        Assert.Equal(2, lm.currentPage);
    }

    [Fact]
    public void A_tap_on_the_backdrop_beside_the_pages_view_opens_no_group_of_the_next_page()
    {
        // A wide window shows the pages in a view of their own shape; the next page's first card lies
        // beside that view, drawn by nothing, under the window's backdrop at its right edge.
        using var p = Pages(s => LevelManagerCore<TCopy>.UnlockGroup(s, 7), width: 1920, height: 1080);
        p.Settle();
        var lm = p.Manager!;
        var cam = Camera.Main(p.Host)!;
        var seven = Card(p, 7).transform;
        // Z is zeroed so that both corners stay in the card's own plane when they are projected.
        var half = (seven.lossyScale / 2) with { Z = 0 };
        var card = global::Ovoleta.Shell.ScreenTargets.Project(cam, seven.position - half, seven.position + half);
        var view = cam.rect;
        float edge = p.Host.Screen.width - 10;
        // Guards the test itself: the tap point must lie right of the card's left side and also
        // right of the view's right side. Otherwise the tap would miss the card for another reason
        // and the test would prove nothing.
        Assert.True(card.x < edge && (view.x + view.width) * p.Host.Screen.width < edge, $"the card {card} does not reach beside the view {view}");
        p.Test.Tap(edge, card.center.Y);
        p.Test.Steps(30);
        Assert.Equal(LevelManagerCore<TCopy>.Mode.ShowGroups, lm.mode);
    }

    [Fact]
    public void The_arrows_move_every_group_page_by_its_width_and_hide_at_the_ends()
    {
        using var p = Pages();
        var lm = p.Manager!;
        var targets = lm.groupPages.Select(g => g.targetPos.X).ToList();
        var next = p.Object("NextPage");
        var previous = p.Object("PreviousPage");
        Assert.False(previous.transform.GetChild(0).gameObject.activeSelf);

        p.Tap(next);
        p.Tap(next);
        Assert.Equal(2, lm.currentPage);
        // Two taps shift the pages by 6.4 and not 12.8, because the second tap finds the last page
        // already shown.
        Assert.Equal(targets.Select(x => x - 6.4f), lm.groupPages.Select(g => g.targetPos.X), new Tolerance());
        Assert.False(next.transform.GetChild(0).gameObject.activeSelf);
        Assert.True(previous.transform.GetChild(0).gameObject.activeSelf);

        p.Tap(previous);
        Assert.Equal(targets, lm.groupPages.Select(g => g.targetPos.X), new Tolerance());
    }

    [Fact]
    public void Back_to_groups_returns_to_the_group_page_the_group_was_opened_from()
    {
        using var p = Pages(s => LevelManagerCore<TCopy>.UnlockGroup(s, 7));
        var lm = p.Manager!;
        p.Tap(p.Object("NextPage"));
        p.Settle();
        p.Tap(Card(p, 7));
        Assert.True(p.Test.StepUntil(() => lm.mode == LevelManagerCore<TCopy>.Mode.ShowLevels, 15));
        // Turns to another page of levels first, so that paging within the group is seen not to
        // spoil the way back.
        p.Tap(p.Object("NextPage"));
        Assert.Equal(2, lm.currentPage);

        p.Tap(p.Object("BackToGroups"));
        Assert.True(p.Test.StepUntil(() => lm.mode == LevelManagerCore<TCopy>.Mode.ShowGroups, 40));
        Assert.Equal((2, 2), (lm.currentPage, lm.countPages));
        Assert.True(Card(p, 7).activeInHierarchy);
        // The pages must already stand at their targets on return, with no glide left to run.
        Assert.True(lm.groupPages.All(g => g.Arrived));
    }

    [Theory]
    [InlineData(640, 960, "LEVEL_MANAGER_PORTRAIT", "LEVEL_MANAGER_LANDSCAPE", 20)]
    [InlineData(960, 640, "LEVEL_MANAGER_LANDSCAPE", "LEVEL_MANAGER_PORTRAIT", 18)]
    [InlineData(1200, 600, "LEVEL_MANAGER_LANDSCAPE", "LEVEL_MANAGER_PORTRAIT", 18)]
    public void The_layout_that_fits_the_window_is_shown_beside_the_tool_and_the_other_waits_switched_off(int width, int height, string shown, string waiting, int tiles)
    {
        using var p = Pages(width: width, height: height);
        Assert.NotNull(p.Host.Find(shown));
        Assert.NotNull(p.Host.Find("LEVEL_MANAGER_TOOL"));
        // FindAll also returns objects that are switched off, so a single hit means that the other
        // layout exists once and is only inactive.
        Assert.False(Assert.Single(p.Host.FindAll(waiting)).activeSelf);
        Assert.Equal(tiles, p.Manager!.levelsPerPage);
        // With two layouts in the scene, the manager in use has to be the component on the visible
        // one.
        Assert.Same(p.Host.Find(shown)!.GetComponent<LevelManagerCore<TCopy>>(), p.Manager);
        Assert.Single(p.Host.FindAll("Level_PAGE"), page => page.transform.parent!.name == shown);
    }

    private sealed class Tolerance : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        /// <summary>
        /// Values that compare equal must share a hash code. Two floats within the tolerance could
        /// hash differently, so all get 0.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
