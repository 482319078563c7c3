using BrenvikGamePackage_Pindora;
using Engine;
using static Ovoleta.Tests.Games.Pindora.PopupStage;

namespace Ovoleta.Tests.Games.Pindora;

public class PopupTests
{
    public static TheoryData<string, Action<SettingsStore>, int, int, int, int, int, bool> Unlocks => new()
    {
        // case, progress; then current group, current level, outcome code, group 1's last unlocked level, group 2's, announced
        { "newest level won", Playing(1, 5, 5, s => Count(s, 1, 23)), 1, 6, 0, 6, 1, false },
        { "earlier level replayed", Playing(1, 3, 7, s => Count(s, 1, 23)), 1, 4, 0, 7, 1, false },
        { "last level, next group open", Playing(1, 23, 23, s => { Count(s, 1, 23); ComingSoon(s, 2, false); }), 2, 1, 1, 24, 1, false },
        { "last level, next group coming", Playing(1, 23, 23, s => { Count(s, 1, 23); ComingSoon(s, 2, true); }), 1, 23, 99, 24, 1, true },
        { "last level, next group unknown", Playing(1, 23, 23, s => { Count(s, 1, 23); s.DeleteKey("Pindora_IsComingSoon_Group_2"); }), 1, 23, 99, 24, 1, true },
        { "no level count stored", Playing(1, 4, 4, s => s.DeleteKey("Pindora_LevelsCount_Group_1")), 1, 5, 0, 4, 1, false },
        { "current level beyond the count", Playing(1, 40, 25), 1, 41, 0, 25, 1, false },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void A_won_level_opens_the_next_one_by_the_unlock_rules_and_stores_its_outcome(string what, Action<SettingsStore> progress,
        int group, int level, int outcome, int lastUnlocked1, int lastUnlocked2, bool announced)
    {
        using var stage = new PopupStage(progress);
        stage.Show(success: true, score: 80, stars: 2);

        Assert.True((stage.Group, stage.Level, stage.Outcome) == (group, level, outcome), what);
        Assert.Equal(lastUnlocked1, LevelManager.GetLastUnlockedLevelInGroup(stage.Settings, 1));
        Assert.Equal(lastUnlocked2, LevelManager.GetLastUnlockedLevelInGroup(stage.Settings, 2));
        Assert.Equal(announced, LevelCompleted.lastLevelReached);
    }

    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(3, 2, 3)]
    [InlineData(1, 3, 3)]
    public void A_won_level_keeps_the_higher_of_its_stored_and_new_stars(int stored, int won, int kept)
    {
        using var stage = new PopupStage(Playing(1, 3, 7, s => LevelManager.SetStars(s, 1, 3, stored)));
        stage.Show(success: true, score: 80, stars: won);
        Assert.Equal(kept, LevelManager.GetStars(stage.Settings, 1, 3));
    }

    [Fact]
    public void A_lost_level_shows_no_stars_no_score_and_the_sad_pictures_and_changes_no_progress()
    {
        using var stage = new PopupStage(Playing(1, 6, 6));
        var popup = stage.Show(success: false, score: 120, stars: 2);

        Assert.Equal((0, 0, false), (LevelCompleted.stars, LevelCompleted.score, LevelCompleted.hasNewRecord));
        Assert.False(popup.star_1!.activeSelf || popup.star_2!.activeSelf || popup.star_3!.activeSelf);
        Assert.False(popup.scoreText!.gameObject.activeSelf);
        Assert.Same(Ovoleta.Games.Pindora.PindoraPictures.FailPanel, popup.backgroundRenderer!.sharedMaterial!.mainTexture);
        Assert.Same(Ovoleta.Games.Pindora.PindoraPictures.SadCharacter, popup.topCharacterRenderer!.sharedMaterial!.mainTexture);
        Assert.Equal((1, 6, 5), (stage.Group, stage.Level, stage.Outcome));
        Assert.Equal(0, LevelManager.GetStars(stage.Settings, 1, 6));
    }

    [Theory]
    [InlineData(1, true, false, false)]
    [InlineData(2, true, true, false)]
    [InlineData(3, true, true, true)]
    public void The_stars_shown_are_the_stars_won(int stars, bool first, bool second, bool third)
    {
        using var stage = new PopupStage(Playing(1, 6, 6));
        var popup = stage.Show(success: true, score: 80, stars: stars);
        Assert.Equal((first, second, third), (popup.star_1!.activeSelf, popup.star_2!.activeSelf, popup.star_3!.activeSelf));
    }

    [Theory]
    [InlineData(500, 400, false, 500)]
    [InlineData(500, 501, true, 501)]
    [InlineData(0, 1, true, 1)]
    public void A_score_above_the_stored_best_shows_the_badge_and_becomes_the_best(int best, int score, bool badge, int newBest)
    {
        using var stage = new PopupStage(Playing(2, 4, 4, s => GamePrefs.SetInt(s, "LevelCompleted-new-record-2-4", best)));
        var popup = stage.Show(success: true, score: score, stars: 1);
        Assert.Equal(badge, LevelCompleted.hasNewRecord);
        Assert.Equal(badge, popup.newRecord!.activeSelf);
        Assert.Equal(newBest, GamePrefs.GetInt(stage.Settings, "LevelCompleted-new-record-2-4", 0));
    }

    [Fact]
    public void The_score_counts_up_over_its_seconds_and_is_drawn_with_its_shadow()
    {
        using var stage = new PopupStage(Playing(1, 6, 6));
        var popup = stage.Show(success: true, score: 387, stars: 1, countUp: 3);
        stage.Seconds(1);
        Assert.InRange(popup.scoreUpdate, 125, 135);
        stage.Seconds(2.1f);
        Assert.Equal(387, popup.scoreUpdate);
        var labels = stage.Test.Draw.Screen.Where(s => s.command.Kind == DrawKind.Text).Select(s => s.command.Text).ToList();
        Assert.Equal(2, labels.Count(t => t == "387"));
        Assert.Equal(2, labels.Count(t => t == "Score:"));
    }

    public static TheoryData<string, Action<SettingsStore>, bool, bool, int, bool> Forwards => new()
    {
        // case, progress before the win, ad object; ad requested, current level afterwards, loads before the answer
        { "level 1: straight past the tutorial", Playing(1, 1, 1), true, false, 4, true },
        { "level 4: an ad first", Playing(1, 4, 4), true, true, 5, false },
        { "level 6 without an ad object", Playing(1, 6, 6), false, false, 7, true },
        { "group 2: an ad first", Playing(2, 3, 3), true, true, 4, false },
    };

    [Theory]
    [MemberData(nameof(Forwards))]
    public void The_popup_leads_on_by_itself_after_six_and_a_half_seconds(string what, Action<SettingsStore> progress, bool adObject,
        bool adRequested, int level, bool loadsAtOnce)
    {
        using var stage = new PopupStage(progress, adObject);
        stage.Show(success: true, score: 80, stars: 2);
        stage.Seconds(6.3f);
        Assert.Empty(stage.Loads);
        stage.Seconds(0.5f);

        Assert.True(adRequested == (stage.Ads?.Requests.Count == 1), what);
        Assert.Equal(level, stage.Level);
        Assert.Equal(loadsAtOnce ? new[] { "Pindora_InApp_Game" } : Array.Empty<string>(), stage.Loads);
        if (loadsAtOnce) return;
        stage.Ads!.Answer();
        stage.Seconds(0.1f);
        Assert.Equal(new[] { "Pindora_InApp_Game" }, stage.Loads);
    }

    [Fact]
    public void A_second_popup_while_one_is_on_show_removes_itself()
    {
        using var stage = new PopupStage(Playing(1, 6, 6));
        var first = stage.Show(success: true, score: 80, stars: 2);
        stage.Host.Instantiate(Ovoleta.Games.Pindora.PindoraPopup.Template);
        stage.Seconds(0.1f);

        Assert.Single(stage.Host.AllObjects(), o => o.GetComponent<LevelCompleted>() != null);
        Assert.Same(first, stage.Popup);
    }
}
