/*
 * Plays the Rotator game through its canvas and game manager: level buttons and stored progress,
 * which taps shoot, what follows a failure or a win, the settings column and the link buttons.
 * Most tests call Play to leave the intro, then click, tap or set an outcome, and step frames
 * until the animations have run. A win is forced by setting success and isGameOver before calling
 * AnimationCameraSuccess, which brings on the next level. The classes of the "Rotator statics"
 * collection do not run in parallel with one another.
 */
using System.Numerics;
using Engine;
using Ovoleta.Games.Casual.Rotator;

namespace Ovoleta.Tests.Games.Casual.Rotator;

/// <summary>The level flow of the game view: buttons, taps, the queue, failures, wins and the settings column.</summary>
[Collection("Rotator statics")]
public class FlowTests
{
    /// <summary>
    /// A button counts as shown only when it can be clicked and is fully opaque, so one that is
    /// still fading does not pass. It needs a UiImage on its own object.
    /// </summary>
    private static bool Shown(Button b) => b.interactable && b.gameObject.GetComponent<UiImage>()!.color.a == 1;

    [Fact]
    public void The_level_buttons_follow_the_progress_on_a_first_start_after_a_win_and_after_stepping_back()
    {
        using var h = new RotatorHost();
        h.Play();
        Assert.Equal("Level 1 / 1200", h.Canvas.m_levelText!.text);
        Assert.False(Shown(h.Canvas.buttonLastLevel));
        Assert.False(Shown(h.Canvas.buttonNextLevel));

        h.Canvas.PlayLevel(7);
        h.Game.success = true;
        h.Game.isGameOver = true;
        h.Canvas.AnimationCameraSuccess();
        h.StepUntil(() => h.Game.Level == 8 && !h.Game.isGameOver, 120, "level 8");
        Assert.Equal(8, h.Settings.GetInt(RotatorConstant.LEVEL_UNLOCKED));
        Assert.Equal(8, h.Settings.GetInt(RotatorConstant.LAST_LEVEL_PLAYED));
        // Level 8 is now both the one in play and the highest unlocked, so there is nothing
        // further to step to and only the way back shows.
        Assert.False(Shown(h.Canvas.buttonNextLevel));
        Assert.True(Shown(h.Canvas.buttonLastLevel));

        h.Canvas.buttonLastLevel.Click();
        h.StepUntil(() => h.Game.Level == 7 && !h.Game.isGameOver, 120, "level 7");
        // Stepping back lowers the last level played to 7 but keeps the unlocked level at 8, which
        // is why the next button shows again.
        Assert.Equal(8, h.Settings.GetInt(RotatorConstant.LEVEL_UNLOCKED));
        Assert.Equal(7, h.Settings.GetInt(RotatorConstant.LAST_LEVEL_PLAYED));
        Assert.True(Shown(h.Canvas.buttonNextLevel));
        h.Step(25);
        // Once the change of level has run out, the main camera must stand at x = 0, with no
        // sideways offset left to shift the view.
        Assert.Equal(0, Camera.Main(h.Host)!.transform.position.X, 3);
    }

    [Fact]
    public void Winning_the_last_level_replays_it_and_both_keys_stay_within_the_table()
    {
        using var h = new RotatorHost(s => { s.SetInt(RotatorConstant.LEVEL_UNLOCKED, 1200); s.SetInt(RotatorConstant.LAST_LEVEL_PLAYED, 1200); });
        h.Play();
        h.Game.success = true;
        h.Game.isGameOver = true;
        h.Canvas.AnimationCameraSuccess();
        h.Step(90);
        // With no level after 1200, the win starts the same level afresh: isGameOver turns false
        // again while the level and both stored keys stay at 1200.
        Assert.Equal(1200, h.Game.Level);
        Assert.False(h.Game.isGameOver);
        Assert.Equal(1200, h.Settings.GetInt(RotatorConstant.LEVEL_UNLOCKED));
        Assert.Equal(1200, h.Settings.GetInt(RotatorConstant.LAST_LEVEL_PLAYED));
    }

    public static TheoryData<float, float, bool> Taps() => new()
    {
        // share of the width from the left, share of the height from the bottom, shoots
        { 0.5f, 0.5f, true },
        { 0.1f, 0.85f, true },
        { 0.5f, 0.95f, false },
        { 0.95f, 0.5f, false },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void Taps_in_the_top_or_the_right_tenth_never_shoot(float x, float y, bool shoots)
    {
        using var h = new RotatorHost();
        h.Play();
        // The share is counted from the bottom but the tap takes its y from the top, hence 1 - y:
        // a share of 0.95 lands 5% below the top edge, inside the top tenth.
        h.Test.Tap(h.Host.Screen.width * x, h.Host.Screen.height * (1 - y));
        h.Step(15);
        // Level 1 queues 3 dots, so one shot leaves 2 and an ignored tap leaves 3.
        Assert.Equal(shoots ? 2 : 3, h.Game.Dots.Count);
    }

    [Fact]
    public void A_tap_while_a_dot_flies_or_while_the_intro_shows_shoots_nothing_and_the_queue_stands_numbered_below_the_circle()
    {
        using var h = new RotatorHost();
        h.Test.Tap(480, 300);
        Assert.True(h.Game.isGameOver);
        h.Play();
        float r = h.Game.positionTouchBorder;
        h.Step(2);
        for (int i = 0; i < h.Game.Dots.Count; i++)
        {
            // The head of the queue (i = 0) stands two dot sizes below -2 - r, and each later dot
            // one size lower. The numbers count from 1, so dot i shows i + 1.
            Assert.Equal(-2 - r - (2 + i) * h.Game.sizeDot, h.Game.Dots[i].transform.position.Y, 3);
            Assert.Equal((i + 1).ToString(), h.Game.Dots[i].textNum!.text);
        }
        h.Platform.PressMouse(480, 300);
        h.Step();
        h.Platform.ReleaseMouse();
        h.Step();
        // The press and release have sent off the first dot, and canShoot stays false while it
        // flies. The second shot must be ignored, so the queue ends at 2 dots and not 1.
        Assert.False(h.Game.canShoot);
        h.Shoot();
        h.Step(10);
        Assert.Equal(2, h.Game.Dots.Count);
    }

    [Fact]
    public void A_failure_flashes_at_once_replays_after_six_tenths_and_grows_the_unlock_button_then_pulses_it_the_second_time()
    {
        using var h = new RotatorHost();
        h.Play();
        h.Game.GameOver();
        var cam = Camera.Main(h.Host)!;
        h.Step(18);
        Assert.Equal(RotatorPalette.Fail, cam.backgroundColor);
        Assert.True(h.Game.isGameOver);
        // After the first failure the button has already grown to its full scale of 1 before the
        // replay begins.
        Assert.Equal(1f, h.Canvas.buttonUnlock.transform.localScale.X, 3);
        h.StepUntil(() => !h.Game.isGameOver, 60, "the replay");
        Assert.Equal(3, h.Game.Dots.Count);
        h.Game.GameOver();
        h.Step(9);
        // At the second failure the button is already in place, so it swells past 1.2 instead of
        // growing from nothing, and settles back to 1 afterwards.
        Assert.True(h.Canvas.buttonUnlock.transform.localScale.X > 1.2f);
        h.Step(120);
        Assert.Equal(1f, h.Canvas.buttonUnlock.transform.localScale.X, 3);
    }

    [Fact]
    public void A_win_grows_the_circle_asks_for_an_ad_and_the_answer_brings_the_next_level()
    {
        using var h = new RotatorHost(adObject: true);
        // The ad's answer is held back so that the level can be seen waiting at 1; level 2 comes
        // only once Answer is called.
        h.Ads!.AnswerAtOnce = false;
        h.Play();
        h.Game.success = true;
        h.Game.isGameOver = true;
        h.Canvas.AnimationCameraSuccess();
        h.Step(24);
        Assert.Equal(2f, h.Game.CircleBorder.localScale.X, 2);
        h.Step(6);
        Assert.Single(h.Ads.Requests);
        Assert.Equal(1, h.Game.Level);
        h.Ads.Answer();
        h.StepUntil(() => h.Game.Level == 2 && !h.Game.isGameOver, 60, "level 2");
    }

    [Fact]
    public void The_settings_column_opens_in_a_second_takes_no_tap_while_it_moves_and_a_failure_meanwhile_leaves_it_usable()
    {
        using var h = new RotatorHost();
        h.Play();
        var grid = h.Canvas.gridLayoutGroup!;
        // A spacing of -43 is the folded column, its buttons drawn together under the settings
        // button; 10 is the open one.
        Assert.Equal(-43, grid.spacing.Y);
        h.Canvas.buttonSetting.Click();
        h.Step(10);
        Assert.False(h.Canvas.buttonSetting.enabled);
        // This click arrives while the button is disabled. The spacing still reaching 10 shows
        // that it was ignored, and that the failure did not stop the movement.
        h.Canvas.buttonSetting.Click();
        h.Game.GameOver();
        h.Step(60);
        Assert.Equal(10, grid.spacing.Y);
        Assert.True(h.Canvas.buttonSetting.enabled);
        h.Canvas.buttonSetting.Click();
        h.Step(65);
        Assert.Equal(-43, grid.spacing.Y);
    }

    [Fact]
    public void The_like_button_opens_the_configured_app_link_and_web_address_and_the_others_only_log()
    {
        using var h = new RotatorHost();
        h.Canvas.facebookApp = "https://example.org/app";
        h.Canvas.facebookAddress = "https://example.org/page";
        h.Canvas.buttonLikeIntro!.onClick[0]();
        // One click opens both addresses, the app link first. Only the last two opened are
        // compared, so anything opened earlier does not matter.
        Assert.Equal(new[] { "https://example.org/app", "https://example.org/page" }, h.Host.App.OpenedUrls.TakeLast(2));
        int opened = h.Host.App.OpenedUrls.Count;
        h.Canvas.OnClickedRate();
        h.Canvas.OnClickedShare();
        h.Canvas.OnClickedLeaderboard();
        h.Canvas.OnClickedMoreGame();
        Assert.Equal(opened, h.Host.App.OpenedUrls.Count);
    }
}
