/*
 * Follows a run through its stages: start menu, steering and scoring, the fall, the continue
 * offer, the final menu, ads, restart and the way back to the hub. Tests of the play itself go
 * through StartRun and Steer. Tests of the menus set the points on the canvas and call its
 * game-over methods directly, so no real fall is needed. Lives and the best score are checked in
 * the settings store, which is also where a test puts its starting values.
 */
using Acornix;
using Engine;

namespace Ovoleta.Tests.Games.Arcade.Acornix;

public class RunFlowTests
{
    [Fact]
    public void The_start_menu_fades_in_over_34_frames_after_two_seconds_and_a_tap_during_the_fade_does_nothing()
    {
        using var game = new AcornixHost();
        var menu = game.Canvas.menuCanvasGroup;
        Assert.Equal("Tap to begin", game.Canvas.textStart.text);
        game.Test.StepUntil(() => menu.alpha > 0, 200);
        Assert.InRange(game.Host.Time.time, 2, 2.1f);
        // Starts at 1 because the frame that first raised alpha above 0 already belongs to the
        // fade.
        int frames = 1;
        // The touch is held through the whole fade, so each faded frame proves that it is ignored
        // and the first frame after it that it counts.
        game.Test.Platform.PressMouse(480, 320);
        while (menu.alpha < 1) { game.Step(); frames++; Assert.False(game.Player.isStarted); }
        Assert.Equal(34, frames);
        Assert.Equal(1f, menu.alpha);
        game.Step();
        Assert.True(game.Player.isStarted, "a held touch once the menu is up starts the run");
        Assert.True(game.Canvas.score.gameObject.activeSelf);
        Assert.True(game.Canvas.LeftButton.activeSelf && game.Canvas.RightButton.activeSelf);
        game.Test.Platform.ReleaseMouse();
        // The menu fades out over the same 34 frames.
        game.Step(34);
        Assert.Equal(0f, menu.alpha);
    }

    [Fact]
    public void Steering_along_the_twists_scores_a_point_per_turn_and_passed_blocks_are_taken_away()
    {
        using var game = new AcornixHost();
        game.StartRun();
        int turns = 0;
        bool wasJumping = false;
        for (int i = 0; i < 60 * 8; i++)
        {
            // Steering one frame at a time lets the loop see each change of isJumping.
            game.Steer(1);
            // Only the change from not jumping to jumping counts, so a jump lasting many frames is
            // one turn.
            if (game.Player.isJumping && !wasJumping) turns++;
            wasJumping = game.Player.isJumping;
        }
        Assert.False(game.Player.isGameOver, "the runner fell while steered along the track");
        Assert.True(turns >= 10, $"only {turns} turns");
        // A point comes on landing, so a turn still in the air is not paid yet: 12 turns with the
        // last one unfinished make 11 points.
        Assert.Equal(turns - (game.Player.isJumping ? 1 : 0), game.Canvas.point);
        Assert.Equal(game.Canvas.point.ToString(), game.Canvas.score.text);
        // The block named "2" lies near the start and must be gone after eight seconds.
        Assert.Null(game.Host.Find("2"));
        Assert.InRange(game.Track.transform.childCount, 10, GameManager.MaxBlocks);
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void A_turn_over_a_gap_scores_nothing_and_the_runner_falls_in_the_next_frame()
    {
        using var game = new AcornixHost();
        game.StartRun();
        // There is no twist this early, so turning left takes the runner off the track.
        game.Test.PressAndRelease(Key.Left);
        game.Test.StepUntil(() => !game.Player.isJumping, 30);
        Assert.Equal(0, game.Canvas.point);
        game.Step();
        Assert.True(game.Player.isGameOver);
    }

    [Fact]
    public void A_runner_that_does_not_follow_a_twist_falls_and_a_short_run_goes_to_the_final_menu()
    {
        using var game = new AcornixHost();
        game.StartRun();
        game.StepUntil(() => game.Player.isGameOver, 300, "the fall at the first twist");
        // The fall must happen around the first twist, neither on the straight opening nor a block
        // later.
        Assert.InRange(game.Player.transform.position.Z, 8.5f, 11.5f);
        game.StepUntil(() => game.Canvas.buttonRestart.gameObject.activeSelf, 30, "the final menu");
        // With 0 points the run is below the three needed for a continue, so the offer is skipped.
        Assert.False(game.Canvas.continueCanvasGroup.gameObject.activeSelf);
        Assert.Equal("0", game.Canvas.lastScoreGameOver.text);
    }

    /// <summary>
    /// Both conditions are tested at their edges: 2 points fail with lives to spare, 0 or negative
    /// lives fail with enough points, and 3 points with 1 life is the least that gets the offer.
    /// </summary>
    public static TheoryData<int, int, bool> Decisions() => new()
    {
        { 0, 3, false }, { 2, 3, false }, { 3, 0, false }, { 5, -2, false }, { 3, 1, true }, { 12, 3, true },
    };

    [Theory]
    [MemberData(nameof(Decisions))]
    public void The_end_of_a_run_offers_a_continue_only_with_three_points_and_a_life(int points, int lives, bool offered)
    {
        using var game = new AcornixHost(s => s.SetInt(GameManager.LifeKey, lives));
        game.Canvas.point = points;
        game.Canvas.ShowMenuGameOver();
        game.Step(40);
        Assert.Equal(offered, game.Canvas.continueCanvasGroup.gameObject.activeSelf);
        Assert.Equal(!offered, game.Canvas.buttonRestart.gameObject.activeSelf);
        if (offered) Assert.Equal(lives.ToString(), game.Canvas.continueText.text);
    }

    [Theory]
    [InlineData(null, 5, 5)]
    [InlineData(8, 5, 8)]
    [InlineData(8, 12, 12)]
    public void The_final_menu_shows_the_last_and_the_best_score_and_stores_the_best(int? stored, int run, int best)
    {
        // A null row leaves the key unwritten, which is the case of a first run with no best
        // score.
        using var game = new AcornixHost(s => { if (stored is int b) s.SetInt(CanvasManager.BestKey, b); });
        game.Canvas.point = run;
        // Called directly to reach the final menu, since 5 points with the lives of a new install
        // would bring the continue offer instead.
        game.Canvas._ShowMenuGameOver();
        Assert.Equal(run.ToString(), game.Canvas.lastScoreGameOver.text);
        Assert.Equal(best.ToString(), game.Canvas.bestScoreGameOver.text);
        Assert.Equal(best, game.Settings.GetInt(CanvasManager.BestKey));
    }

    [Fact]
    public void A_continue_costs_a_life_and_puts_the_runner_back_on_its_last_block_with_the_score_kept()
    {
        using var game = new AcornixHost();
        game.StartRun();
        game.Steer(60 * 3);
        Assert.False(game.Player.isGameOver);
        int points = game.Canvas.point;
        Assert.True(points >= 3);
        // Left alone, the runner misses the next twist.
        game.StepUntil(() => game.Canvas.continueCanvasGroup.gameObject.activeSelf && game.Canvas.continueCanvasGroup.alpha == 1, 300, "the continue offer");
        // Read again because the runner may still have landed a turn between the first reading and
        // the fall.
        points = game.Canvas.point;
        // Kept before the click, so the later checks compare against the block the runner stood on
        // when it fell.
        var block = game.Player.lastGoodCube!;
        Assert.Equal("3", game.Canvas.continueText.text);
        game.Canvas.buttonContinueYES.Click();
        Assert.Equal(2, game.Settings.GetInt(GameManager.LifeKey));
        // After paying, the game is neither running nor over: it waits for a new tap on the start
        // menu.
        Assert.False(game.Player.isStarted || game.Player.isGameOver);
        // The runner is set back from the block's centre by ContinueBack, so it has some of the
        // block ahead of it.
        Assert.Equal(block.transform.position.Z - Player.ContinueBack, game.Rig.position.Z, 3);
        Assert.Equal(TrackTests.Wrap(block.transform.eulerAngles.Z), TrackTests.Wrap(game.Rig.eulerAngles.Z), 1);
        game.StepUntil(() => game.Canvas.menuCanvasGroup.alpha == 1, 60, "the start menu again");
        Assert.False(block.IsDestroyed, "the destroyer took the block the continue stands on");
        Assert.True(game.Canvas.textStart.gameObject.activeSelf);
        Assert.Equal(points, game.Canvas.point);
        game.Test.Tap(480, 320);
        // Twenty frames are enough to show a fall, which comes within a frame when there is no
        // block underneath.
        game.Step(20);
        Assert.True(game.Player.isStarted);
        Assert.False(game.Player.isGameOver, "the runner does not stand on its block after the continue");
    }

    [Fact]
    public void A_fresh_install_pays_three_continues_and_the_fourth_end_goes_to_the_final_menu()
    {
        using var game = new AcornixHost();
        // Four points satisfy the score condition at each end, so only the lives decide: 3, 2 and
        // 1 pay for a continue and 0 does not.
        game.Canvas.point = 4;
        for (int i = 0; i < 3; i++)
        {
            game.Canvas.ShowMenuGameOver();
            Assert.True(game.Canvas.continueCanvasGroup.gameObject.activeSelf);
            game.Canvas.buttonContinueYES.Click();
            game.Step(40);
        }
        Assert.Equal(0, game.Settings.GetInt(GameManager.LifeKey));
        game.Canvas.ShowMenuGameOver();
        game.Step(40);
        Assert.False(game.Canvas.continueCanvasGroup.gameObject.activeSelf);
        Assert.True(game.Canvas.buttonFreeLife.gameObject.activeSelf);
    }

    /// <summary>
    /// None means that no ad object exists at all, so the buttons must also work with nobody to
    /// answer.
    /// </summary>
    public static TheoryData<AdAnswer> Answers() => new() { AdAnswer.None, AdAnswer.InsideTheCall, AdAnswer.DeclinedInsideTheCall, AdAnswer.Later };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_free_life_button_adds_two_lives_for_each_answer_and_then_offers_the_continue(AdAnswer answer)
    {
        using var game = new AcornixHost(s => s.SetInt(GameManager.LifeKey, 0), ads: answer);
        // Long enough for the start menu to finish its two-second wait and 34-frame fade before
        // the end of the run is forced.
        game.Step(200);
        game.Canvas.point = 3;
        // Three points but no life leads to the final menu, where the free life button is.
        game.Canvas.ShowMenuGameOver();
        game.Step(40);
        game.Canvas.buttonFreeLife.Click();
        if (answer == AdAnswer.Later)
        {
            // With the answer still open, no life may be paid yet.
            Assert.Equal(0, game.Settings.GetInt(GameManager.LifeKey));
            // A second press while the ad shows only re-addresses the one answer.
            game.Canvas.buttonFreeLife.Click();
            game.Ads!.Finish();
        }
        Assert.Equal(2, game.Settings.GetInt(GameManager.LifeKey));
        // Two lives and the 3 points kept now meet both conditions for a continue.
        Assert.True(game.Canvas.continueCanvasGroup.gameObject.activeSelf);
        Assert.Equal("", game.Canvas.aferADplayed);
        // The list may hold one or two requests, depending on the presses, so the kind is checked
        // and not the number.
        if (game.Ads != null) Assert.All(game.Ads.Requests, r => Assert.Equal("BrenvikShowVideoAdInstant", r));
    }

    [Theory]
    [MemberData(nameof(Answers))]
    public void Restart_asks_for_one_ad_however_often_pressed_and_reloads_with_lives_and_best_kept(AdAnswer answer)
    {
        using var game = new AcornixHost(s => s.SetInt(GameManager.LifeKey, 5), ads: answer);
        game.StepUntil(() => game.Canvas.menuCanvasGroup.alpha == 1, 400, "the start menu");
        var first = game.Canvas;
        // Two points are too few for a continue, so the final menu comes up despite the five
        // lives.
        first.point = 2;
        first.ShowMenuGameOver();
        game.Step(40);
        first.buttonRestart.Click();
        // The second press must add no request; the exact list at the end would show it.
        first.buttonRestart.Click();
        if (answer == AdAnswer.Later) game.Ads!.Finish();
        game.Step(2);
        Assert.NotSame(first, game.Canvas);
        Assert.Equal(0, game.Canvas.point);
        // A fresh track has a spawnCount of 5, one past its four opening blocks.
        Assert.Equal(1, game.Track.spawnCount - 4);
        Assert.Equal(5, game.Settings.GetInt(GameManager.LifeKey));
        // No best score was stored before, so the 2 points of the ended run become the best.
        Assert.Equal(2, game.Settings.GetInt(CanvasManager.BestKey));
        if (game.Ads != null) Assert.Equal(new[] { "BrenvikShowVideoAd" }, game.Ads.Requests);
    }

    [Fact]
    public void Continue_no_goes_to_the_final_menu_and_Back_leaves_for_the_hub()
    {
        using var game = new AcornixHost();
        game.Canvas.point = 3;
        game.Canvas.ShowMenuGameOver();
        game.Step(40);
        game.Canvas.buttonContinueNO.Click();
        Assert.True(game.Canvas.buttonRestart.gameObject.activeSelf);
        // The fallback of 3 covers a key that was never written; either way, declining has cost no
        // life.
        Assert.Equal(3, game.Settings.GetInt(GameManager.LifeKey, 3));
        game.Test.PressAndRelease(Key.Escape);
        game.StepUntil(() => game.Test.ActiveScene == AcornixHost.Hub, 300, "the hub after Back");
    }
}
