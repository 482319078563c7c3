/*
 * Tests how a level ends: by its timer, by losing the last life in the kill zone, or by both close
 * together. The tests set the clock's score directly and step the game to the moment in question.
 * They then read the result from LevelCompleted's static fields, the game's outcome code and the
 * stars and level saved in the settings. The rule behind several of them is that the first ending
 * stands and only one popup appears.
 */
using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;

namespace Ovoleta.Tests.Games.Pindora;

public class LevelEndTests
{
    private static PindoraGame Quiet(int group, int level)
    {
        var game = new PindoraGame(group, level);
        game.StopSpawning();
        game.Step();
        return game;
    }

    /// <summary>
    /// Counts over all objects, because a single lookup could not show a second popup.
    /// </summary>
    private static int Popups(PindoraGame game) => game.Host.AllObjects().Count(o => o.GetComponent<LevelCompleted>() != null);

    /// <summary>
    /// Level 6 of group 1 has a target of 30: 29 loses, 30 earns one star, exactly double still
    /// earns two, and 61 is the first score to earn three.
    /// </summary>
    public static TheoryData<int, int, int, bool, int, int> Outcomes => new()
    {
        // group, level, score when the timer runs out; won, stars shown, outcome code
        { 1, 6, 29, false, 0, 5 },
        { 1, 6, 30, true, 1, 0 },
        { 1, 6, 60, true, 2, 0 },
        { 1, 6, 61, true, 3, 0 },
        { 1, 2, 30, true, 3, 0 },
        { 2, 3, 250, true, 1, 0 },
        { 2, 3, 0, false, 0, 5 },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void When_the_timer_runs_out_the_level_is_won_at_the_target_and_its_stars_follow_the_ratio(int group, int level, int score, bool won, int stars, int outcome)
    {
        using var game = Quiet(group, level);
        game.Clock.counterScore = score;
        int timer = game.Clock.levelTimer;
        // Stops just short of the limit: a timer of 30 gives 1798 frames here, after the one taken
        // in Quiet.
        game.Step((int)(timer * 60) - 2);
        Assert.Null(game.Popup);

        game.StepUntil(() => game.Popup != null, 60, "the popup");
        game.Step();

        Assert.Equal(won, LevelCompleted.success);
        Assert.Equal(stars, LevelCompleted.stars);
        Assert.Equal(outcome, game.Outcome);
        // A loss saves no stars and leaves the current level as it was, while a win moves it on by
        // one.
        Assert.Equal(won ? stars : 0, LevelManager.GetStars(game.Settings, group, level));
        Assert.Equal(won ? level + 1 : level, LevelManager.GetCurrentLevelInCurrentGroup(game.Settings));
    }

    [Fact]
    public void The_time_label_starts_at_the_timer_counts_down_once_a_second_and_stays_at_0()
    {
        using var game = Quiet(1, 6);
        var label = game.Host.Find("TimeText")!.GetComponent<UiText>()!;
        Assert.Equal("Time 30", label.text);
        game.Step(60);
        Assert.Equal("Time 29", label.text);
        // With the first second above this makes 30, which brings the count to 0; the further
        // second must not take it below.
        game.Step(60 * 29);
        Assert.Equal(0, game.Clock.timeCounter);
        game.Step(60);
        Assert.Equal(0, game.Clock.timeCounter);
    }

    [Fact]
    public void A_frame_that_carries_the_clock_past_the_limit_still_ends_the_level()
    {
        using var game = Quiet(1, 6);
        // The limit on a frame's length is raised so that the 1.7 s frame below passes in full.
        game.Host.Time.maximumDeltaTime = 2;
        game.Clock.counterScore = 30;
        game.Step(60 * 29 + 30);
        // One long frame from 29.5 s to 31.2 s: the clock never shows exactly 30.
        game.Test.Step(1.7f);
        game.Step(40);

        Assert.True(game.Clock.Ended);
        Assert.NotNull(game.Popup);
        Assert.True(LevelCompleted.success);
    }

    [Fact]
    public void A_loss_in_the_first_half_second_of_a_win_leaves_the_win_and_one_popup()
    {
        using var game = Quiet(1, 6);
        game.Clock.counterScore = 40;
        game.StepUntil(() => game.Clock.startAnimation, 60 * 31, "the win");
        // Ten frames are a sixth of a second, so the loss arrives after the win has begun but
        // before its popup.
        game.Step(10);
        game.Clock.YouLost();
        game.Step(60);

        Assert.Equal(1, Popups(game));
        Assert.True(LevelCompleted.success);
        Assert.Equal(40, LevelCompleted.score);
        Assert.Equal(0, game.Outcome);
    }

    [Fact]
    public void A_level_lost_to_the_kill_zone_stays_lost_when_its_timer_runs_out_later_with_the_target_reached()
    {
        using var game = Quiet(1, 6);
        // The loss comes a second before the timer ends, and the two seconds stepped below carry
        // the clock past that end with the target reached.
        game.Step(60 * 29);
        game.Clock.YouLost();
        game.Clock.counterScore = 500;
        game.Step(120);

        Assert.Equal(1, Popups(game));
        Assert.False(LevelCompleted.success);
        Assert.Equal(5, game.Outcome);
        Assert.Equal(0, LevelManager.GetStars(game.Settings, 1, 6));
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(3, 7)]
    [InlineData(6, 3)]
    public void Every_box_in_the_kill_zone_costs_a_life_and_the_last_life_loses_the_level_whatever_the_score(int group, int lives)
    {
        using var game = Quiet(group, 5);
        game.Clock.counterScore = 10_000;
        Assert.Equal(lives, game.Killer!.lives);
        var killer = game.Host.Find("Killer")!;
        for (int i = 0; i < lives; i++)
        {
            Assert.Null(game.Popup);
            // Boxes are set 1.5 apart from 5 left of the killer, and i % 6 runs through the kinds,
            // so ten lives need no seventh kind.
            var box = game.Place(i % 6, new Vector2(killer.transform.position.X + i * 1.5f - 5, killer.transform.position.Y));
            // The body is freed so that physics moves it and the kill zone notices it.
            box.GetComponent<Rigidbody>()!.isKinematic = false;
            game.Step(3);
            Assert.True(box.IsDestroyed);
            Assert.Equal(lives - i - 1, game.Killer!.lives);
        }
        game.StepUntil(() => game.Popup != null, 10, "the popup");
        Assert.False(LevelCompleted.success);
        Assert.False(game.Taps.enabled);
        Assert.False(game.Spawner.enabled);
    }

    [Fact]
    public void An_eater_that_falls_into_the_kill_zone_costs_one_life_though_both_its_colliders_enter()
    {
        using var game = Quiet(2, 5);
        int lives = game.Killer!.lives;
        var killer = game.Host.Find("Killer")!;
        var eater = game.Host.Instantiate(Ovoleta.Games.Pindora.PindoraBlastTemplates.Eater, game.Container.transform);
        eater.SetActive(true);
        eater.transform.position = killer.transform.position;
        game.Step(3);
        Assert.True(eater.IsDestroyed);
        // One life is lost, not two, so the second collider's entry must be ignored.
        Assert.Equal(lives - 1, game.Killer!.lives);
    }

    [Fact]
    public void After_a_win_the_glass_is_cleared_box_by_box_and_switched_off()
    {
        using var game = Quiet(1, 6);
        for (int i = 0; i < 4; i++) game.Place(i, new Vector2(-2 + i * 1.2f, -4.6f));
        game.Clock.forceCountdown = true;
        game.Clock.counterScore = 30;
        // The wait is five seconds and the timer 30, so forceCountdown has to bring the end
        // forward for this to pass.
        game.StepUntil(() => !game.Host.FindAll("Container")[0].activeSelf, 60 * 5, "the glass switched off");

        // The switched-off container still exists, so its children can be checked to be gone and
        // not merely hidden.
        Assert.Empty(game.Host.FindAll("Container")[0].transform.Children);
        Assert.False(game.Taps.enabled);
        Assert.True(game.Host.FindAll("WinGlow")[0].activeSelf);
    }
}
