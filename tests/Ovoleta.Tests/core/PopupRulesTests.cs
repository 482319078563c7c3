/*
 * Checks what the level-completed popup decides as it starts: the next level to play, the stars
 * and best score to keep, the pictures to show, and whether it may stay at all. Each test makes a
 * PopupStage with stored progress and calls Show, which sets the popup's statics, instantiates the
 * template and runs one frame. Results are then read from the settings, the statics and the
 * popup's objects. Progress has to be stored before Show, since the popup settles everything in
 * that first frame. The sealed subclasses supply each copy's template and loss pictures.
 */
using BrenvikFrollaInAppGameEssentials;
using BrenvikGamePackage_Pindora;
using Engine;
using Ovoleta.Essentials;
using Ovoleta.Games.Tap;

namespace Ovoleta.Tests.Essentials;

public sealed class PindoraPopupRulesTests : PopupRulesTests<PindoraCopy>
{
    protected override ObjectTemplate Template => Ovoleta.Games.Pindora.PindoraPopup.Template;
    protected override (Texture FailPanel, Texture SadCharacter) Art => (Ovoleta.Games.Pindora.PindoraPictures.FailPanel, Ovoleta.Games.Pindora.PindoraPictures.SadCharacter);
}

public sealed class FrollaPopupRulesTests : PopupRulesTests<FrollaCopy>
{
    protected override ObjectTemplate Template => TapPopup<FrollaCopy>.Template;
    protected override (Texture FailPanel, Texture SadCharacter) Art => (TapPopupArt<FrollaCopy>.Set.FailPanel, TapPopupArt<FrollaCopy>.Set.SadCharacter);
}

/// <summary>What the level-completed popup settles when it starts, run over each copy's own popup with a test playing the game's side.</summary>
public abstract class PopupRulesTests<TCopy> where TCopy : IEssentialsCopy
{
    protected abstract ObjectTemplate Template { get; }
    /// <summary>
    /// The lost-level test compares these by reference, so a subclass must return the textures its
    /// template really draws with.
    /// </summary>
    protected abstract (Texture FailPanel, Texture SadCharacter) Art { get; }

    /// <summary>
    /// Each call starts a host of its own, so the caller must dispose the stage.
    /// </summary>
    private PopupStage<TCopy> Stage(Action<SettingsStore>? stored = null, bool adObject = false) => new(Template, stored, adObject);

    private static Action<SettingsStore> Playing(int group, int level, int lastUnlocked, Action<SettingsStore>? more = null)
        => PopupStage<TCopy>.Playing(group, level, lastUnlocked, more);

    private static void Count(SettingsStore s, int group, int levels) => PopupStage<TCopy>.Count(s, group, levels);

    private static void ComingSoon(SettingsStore s, int group, bool soon) => PopupStage<TCopy>.ComingSoon(s, group, soon);

    /// <summary>
    /// The stage publishes the game's group data before it runs these actions, so a row can replace
    /// or delete it. Winning level 23 of 23 raises group 1's last unlocked level to 24, one past
    /// the count; play then moves to group 2 level 1 if that group is open, and stays at level 23
    /// with the announcement if it is coming soon or its key is missing. With no count, or at level
    /// 40 of 25, the current level still moves on but nothing is unlocked.
    /// </summary>
    public static TheoryData<string, Action<SettingsStore>, int, int, int, int, int, bool> Unlocks => new()
    {
        // case, progress; then current group, current level, outcome code, group 1's last unlocked level, group 2's, announced
        { "newest level won", Playing(1, 5, 5, s => Count(s, 1, 23)), 1, 6, 0, 6, 1, false },
        { "earlier level replayed", Playing(1, 3, 7, s => Count(s, 1, 23)), 1, 4, 0, 7, 1, false },
        { "last level, next group open", Playing(1, 23, 23, s => { Count(s, 1, 23); ComingSoon(s, 2, false); }), 2, 1, 1, 24, 1, false },
        { "last level, next group coming", Playing(1, 23, 23, s => { Count(s, 1, 23); ComingSoon(s, 2, true); }), 1, 23, 99, 24, 1, true },
        { "last level, next group unknown", Playing(1, 23, 23, s => { Count(s, 1, 23); s.DeleteKey(CopyPages<TCopy>.Key("IsComingSoon_Group_2")); }), 1, 23, 99, 24, 1, true },
        { "no level count stored", Playing(1, 4, 4, s => s.DeleteKey(CopyPages<TCopy>.Key("LevelsCount_Group_1"))), 1, 5, 0, 4, 1, false },
        { "current level beyond the count", Playing(1, 40, 25), 1, 41, 0, 25, 1, false },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void A_won_level_opens_the_next_one_by_the_unlock_rules_and_stores_its_outcome(string what, Action<SettingsStore> progress,
        int group, int level, int outcome, int lastUnlocked1, int lastUnlocked2, bool announced)
    {
        using var stage = Stage(progress);
        stage.Show(success: true, score: 80, stars: 2);

        Assert.True((stage.Group, stage.Level, stage.Outcome) == (group, level, outcome), what);
        Assert.Equal(lastUnlocked1, LevelManagerCore<TCopy>.GetLastUnlockedLevelInGroup(stage.Settings, 1));
        // Group 2 reads 1 in each row, even where play moves into it, because 1 is also what a
        // group with nothing stored reads as.
        Assert.Equal(lastUnlocked2, LevelManagerCore<TCopy>.GetLastUnlockedLevelInGroup(stage.Settings, 2));
        Assert.Equal(announced, LevelCompletedCore<TCopy>.lastLevelReached);
    }

    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(3, 2, 3)]
    [InlineData(1, 3, 3)]
    public void A_won_level_keeps_the_higher_of_its_stored_and_new_stars(int stored, int won, int kept)
    {
        // SetStars overwrites whatever is stored, so keeping the higher number is the popup's own
        // work: with 3 stored and 2 won, 3 must remain.
        using var stage = Stage(Playing(1, 3, 7, s => LevelManagerCore<TCopy>.SetStars(s, 1, 3, stored)));
        stage.Show(success: true, score: 80, stars: won);
        Assert.Equal(kept, LevelManagerCore<TCopy>.GetStars(stage.Settings, 1, 3));
    }

    [Fact]
    public void A_lost_level_shows_no_stars_no_score_and_the_sad_pictures_and_changes_no_progress()
    {
        using var stage = Stage(Playing(1, 6, 6));
        // The loss is given a score and stars on purpose, so the zeros below can come only from
        // the popup clearing them.
        var popup = stage.Show(success: false, score: 120, stars: 2);

        Assert.Equal((0, 0, false), (LevelCompletedCore<TCopy>.stars, LevelCompletedCore<TCopy>.score, LevelCompletedCore<TCopy>.hasNewRecord));
        Assert.False(popup.star_1!.activeSelf || popup.star_2!.activeSelf || popup.star_3!.activeSelf);
        Assert.False(popup.scoreText!.gameObject.activeSelf);
        Assert.Same(Art.FailPanel, popup.backgroundRenderer!.sharedMaterial!.mainTexture);
        Assert.Same(Art.SadCharacter, popup.topCharacterRenderer!.sharedMaterial!.mainTexture);
        // Group and level stay where they were, and the loss is stored as outcome 5.
        Assert.Equal((1, 6, 5), (stage.Group, stage.Level, stage.Outcome));
        Assert.Equal(0, LevelManagerCore<TCopy>.GetStars(stage.Settings, 1, 6));
    }

    [Theory]
    [InlineData(1, true, false, false)]
    [InlineData(2, true, true, false)]
    [InlineData(3, true, true, true)]
    public void The_stars_shown_are_the_stars_won(int stars, bool first, bool second, bool third)
    {
        using var stage = Stage(Playing(1, 6, 6));
        var popup = stage.Show(success: true, score: 80, stars: stars);
        Assert.Equal((first, second, third), (popup.star_1!.activeSelf, popup.star_2!.activeSelf, popup.star_3!.activeSelf));
    }

    /// <summary>
    /// The best must be beaten for the badge: 400 against 500 leaves the 500 stored, while 501
    /// replaces it. With a stored best of 0, a score of 1 is already a record.
    /// </summary>
    [Theory]
    [InlineData(500, 400, false, 500)]
    [InlineData(500, 501, true, 501)]
    [InlineData(0, 1, true, 1)]
    public void A_score_above_the_stored_best_shows_the_badge_and_becomes_the_best(int best, int score, bool badge, int newBest)
    {
        // The key ends in group and level, so "2-4" has to match the level being played; each
        // level keeps its own best.
        using var stage = Stage(Playing(2, 4, 4, s => PrefsCore<TCopy>.SetInt(s, "LevelCompleted-new-record-2-4", best)));
        var popup = stage.Show(success: true, score: score, stars: 1);
        Assert.Equal(badge, LevelCompletedCore<TCopy>.hasNewRecord);
        Assert.Equal(badge, popup.newRecord!.activeSelf);
        Assert.Equal(newBest, PrefsCore<TCopy>.GetInt(stage.Settings, "LevelCompleted-new-record-2-4", 0));
    }

    [Fact]
    public void The_score_counts_up_over_its_seconds_and_is_drawn_with_its_shadow()
    {
        using var stage = Stage(Playing(1, 6, 6));
        var popup = stage.Show(success: true, score: 387, stars: 1, countUp: 3);
        stage.Seconds(1);
        // 387 points over 3 seconds is 129 a second; the range leaves room for a frame or two.
        Assert.InRange(popup.scoreUpdate, 125, 135);
        // This takes the total past 3 seconds, so the count must also stop at the score and not
        // run beyond it.
        stage.Seconds(2.1f);
        Assert.Equal(387, popup.scoreUpdate);
        var labels = stage.Test.Draw.Screen.Where(s => s.command.Kind == DrawKind.Text).Select(s => s.command.Text).ToList();
        // Each text is drawn twice, once as itself and once as its shadow.
        Assert.Equal(2, labels.Count(t => t == "387"));
        Assert.Equal(2, labels.Count(t => t == "Score:"));
    }

    [Fact]
    public void A_second_popup_while_one_is_on_show_removes_itself()
    {
        using var stage = Stage(Playing(1, 6, 6));
        var first = stage.Show(success: true, score: 80, stars: 2);
        // Instantiated directly and not through Show, which would set the statics again while the
        // first popup is still using them.
        stage.Host.Instantiate(Template);
        stage.Seconds(0.1f);

        // Counts over all objects, because the static instance can name only one popup and would
        // hide a second that stayed alive.
        Assert.Single(stage.Host.AllObjects(), o => o.GetComponent<LevelCompletedCore<TCopy>>() != null);
        Assert.Same(first, stage.Popup);
    }

    [Fact]
    public void Menu_marks_the_way_back_to_the_level_page_and_loads_the_level_manager_after_a_moment()
    {
        // The ad object is there so that the last check can show that Menu asks for no ad, even
        // with a service at hand.
        using var stage = Stage(Playing(1, 6, 6), adObject: true);
        stage.Show(success: true, score: 80, stars: 2);
        stage.Tap("ButtonMenu");
        Assert.Equal(1, stage.Settings.GetInt("HomeButtonPressedInGame", 0));
        Assert.True(LevelManagerCore<TCopy>.IsReturnedFromGame(stage.Settings));
        // The tap has already run two frames, so an empty list shows that the progress marks are
        // stored before the delayed load.
        Assert.Empty(stage.Loads);

        stage.Seconds(0.4f);
        Assert.Equal(new[] { TCopy.Profile.LevelManagerScene }, stage.Loads);
        Assert.Empty(stage.Ads!.Requests);
    }
}
