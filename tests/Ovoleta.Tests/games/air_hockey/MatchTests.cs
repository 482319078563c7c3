/*
 * Plays matches through AirHockeyHost and checks goals, the puck's drop, the end of a match, the
 * blinking score, the table snapshot and the wait for an ad. StartMatch returns once the first
 * drop is over, and Score shoots the puck into a gate and returns as soon as a new drop begins or
 * the match ends. A test that scores again must therefore wait for isPlacingPuckNow to clear in
 * between. Scores and the drop flag are static and shared by the whole game.
 */
using System.Numerics;
using BrenvikAirHockey_InApp;
using Engine;
using static BrenvikAirHockey_InApp.Game;

namespace Ovoleta.Tests.Games.Arcade.AirHockey;

public class MatchTests
{
    private static void Score(AirHockeyHost h, Player gate) => h.Score(gate);

    /// <summary>
    /// The gate names the side that concedes. A puck in PlayerOne's gate, at the negative end,
    /// gives player two the point, drops at -3.5 and turns the goal sign by 180 degrees.
    /// </summary>
    [Theory]
    [InlineData(Player.PlayerTwo, 3.5f, 0f)]
    [InlineData(Player.PlayerOne, -3.5f, 180f)]
    public void A_goal_counts_for_the_other_side_and_drops_the_puck_into_the_conceding_half(Player gate, float dropY, float angle)
    {
        using var h = new AirHockeyHost();
        h.StartMatch(Mode.Easy);
        Score(h, gate);
        Assert.Equal(gate == Player.PlayerTwo ? (1, 0) : (0, 1), (Game.playerOneScore, Game.playerTwoScore));
        Assert.Contains("goal", h.Sounds);
        Assert.Equal(1, Vibration.For(h.Host).Count);
        var table = GameTable.Instance!;
        Assert.True(table.goalAnimator!.GetBool("IsGoal"));
        // Rounding comes before the remainder, so that an angle such as 359.9999 counts as 0.
        Assert.Equal(angle, MathF.Round(table.goalAnimator.transform.parent!.eulerAngles.Z) % 360);
        Assert.Equal(dropY, h.Puck.transform.position.Y, 3);
        // Both paddles are back home and frozen while the puck drops.
        Assert.Equal(h.Driver(Player.PlayerOne)._initialPosition, h.PaddleOf(Player.PlayerOne).position);
        h.StepUntil(() => !PlayerGate.isPlacingPuckNow, 120, "the drop's end");
        Assert.Equal(dropY, h.Puck.transform.position.Y, 3);
        Assert.Equal(Vector2.Zero, h.Puck.Body!.velocity);
        h.Step(80);
        Assert.False(table.goalAnimator.GetBool("IsGoal"));
    }

    [Fact]
    public void The_drop_starts_large_and_shrinks_in_sixteen_steps_to_the_pucks_size()
    {
        using var h = new AirHockeyHost();
        h.StartMatch(Mode.Easy);
        var size = h.Puck.transform.localScale;
        // Score returns as the drop begins, so the scale read next is still the large one.
        Score(h, Player.PlayerTwo);
        Assert.Equal(size.X * 2.75f, h.Puck.transform.localScale.X, 4);
        var scales = new List<float>();
        while (PlayerGate.isPlacingPuckNow)
        {
            h.Step();
            float x = h.Puck.transform.localScale.X;
            // A size can last several frames, so only changes are collected.
            if (scales.Count == 0 || scales[^1] != x) scales.Add(x);
        }
        // The big puck, sixteen shrinking steps, then its own size.
        Assert.Equal(18, scales.Count);
        // Sixteen steps of 0.11 lead from 2.75 to 0.99 of the size (2.75 - 1.76), just under it;
        // the last change sets it exactly.
        Assert.Equal(size.X * 0.99f, scales[^2], 4);
        Assert.Equal(size.X, scales[^1], 4);
        Assert.Contains("placing_puck", h.Sounds);
    }

    [Fact]
    public void The_seventh_goal_ends_the_match_on_the_end_panel_with_no_new_drop()
    {
        using var h = new AirHockeyHost();
        h.StartMatch(Mode.Medium);
        for (int i = 0; i < 6; i++)
        {
            Score(h, Player.PlayerOne);
            // Without this wait the next Score would return at once, because the flag it waits for
            // would still be set from the goal before.
            h.StepUntil(() => !PlayerGate.isPlacingPuckNow, 120, "the drop's end");
        }
        Assert.Equal(6, Game.playerTwoScore);
        Score(h, Player.PlayerOne);
        h.Step();
        Assert.Equal(State.GameFinished, h.Game.gameState);
        Assert.True(h.Game.gameOver!.activeSelf && h.Game.gameTable!.activeSelf);
        Assert.False(PlayerGate.isPlacingPuckNow);
        var table = GameTable.Instance!;
        Assert.True(table.youWinAnimator!.GetBool("isWin") && table.youLoseAnimator!.GetBool("isLose"));
        // Player two won, so the sign is turned to face the far side.
        Assert.Equal(180, MathF.Round(table.youWinAnimator.transform.parent!.eulerAngles.Z));
        Assert.Equal(Vector3.Zero with { Z = -1 }, h.Puck.transform.localPosition);
        Assert.Contains("YOU LOSE", h.Host.Find("Result")!.GetComponent<TextRenderer>()!.text);
        // Again starts a new match from nil.
        h.Click("Play Again");
        h.Step();
        Assert.Equal((0, 0), (Game.playerOneScore, Game.playerTwoScore));
        Assert.Equal(State.GameStarted, h.Game.gameState);
    }

    [Fact]
    public void A_changed_score_hides_its_digit_at_once_and_blinks_it_every_three_tenths_for_two_seconds()
    {
        using var h = new AirHockeyHost();
        h.StartMatch(Mode.Easy);
        var view = h.Host.Find("Score Player One")!.GetComponent<PlayerScoreView>()!;
        var sprite = view._spriteRenderer!;
        Game.playerOneScore = 3;
        // A step of 0.05 seconds cuts each 0.3 second blink into about six steps. Rounding can add
        // one, hence the ranges below.
        h.Test.Step(0.05f);
        Assert.False(sprite.enabled);
        Assert.Same(view.spriteDigits[3], sprite.sprite);
        var toggles = new List<float>();
        bool shown = sprite.enabled;
        for (int i = 0; i < 60; i++)
        {
            h.Test.Step(0.05f);
            if (sprite.enabled != shown) { shown = sprite.enabled; toggles.Add((i + 1) * 0.05f); }
        }
        // The digit starts hidden, so only an odd number of flips leaves it shown; seven flips of
        // 0.3 seconds end at about 2.1.
        Assert.True(sprite.enabled);
        Assert.InRange(toggles.Count, 7, 9);
        Assert.InRange(toggles[1] - toggles[0], 0.29f, 0.36f);
        Assert.InRange(toggles[^1], 2.1f, 2.4f);
        // A score of 12 is expected on the last sprite of the array, whatever the array's length.
        Game.playerOneScore = 12;
        h.Test.Step(0.05f);
        Assert.Same(view.spriteDigits[^1], sprite.sprite);
    }

    [Fact]
    public void Every_match_grabs_the_tables_picture_into_the_one_kept_texture()
    {
        using var h = new AirHockeyHost();
        h.StartMatch(Mode.Easy);
        h.Step(40);
        var grab = h.Host.FindObjectOfType<ScreenTexture>(includeInactive: true)!;
        var first = grab._tex2D;
        Assert.NotNull(first);
        var snapshot = h.Host.Find("Snapshot");
        h.GoTo(State.Difficulty);
        h.StartMatch(Mode.Hard);
        h.Step(40);
        // The same object must come back: a second match draws into the kept texture and makes no
        // new one.
        Assert.Same(first, grab._tex2D);
        Assert.Same(first, ((MeshRenderer)grab._renderer!).sharedMaterial!.mainTexture);
        Assert.False(GameTable.Instance!.hockeyTableCameraRenderTexture!.enabled);
        _ = snapshot;
    }

    [Fact]
    public void A_match_start_waits_for_the_ads_answer_and_then_resets_everything()
    {
        using var h = new AirHockeyHost(adObject: true, answerAtOnce: false);
        h.Game.gameMode = Mode.Insane;
        Game.playerTwoScore = 5;
        h.GoTo(State.GameStarted);
        // The ad has not answered yet, so the old score still stands although the state is already
        // GameStarted.
        Assert.Equal(5, Game.playerTwoScore);
        Assert.Equal("Game Table", h.Ads!.Requests.Last().name);
        // The answer itself sets up the match; no frame passes before the checks.
        h.Ads.Answer();
        Assert.Equal((0, 0), (Game.playerOneScore, Game.playerTwoScore));
        // 17 is the speed that goes with Mode.Insane, chosen above before the start.
        Assert.Equal(17, GameTable.gameSpeedAI);
        Assert.Contains("game_start", h.Sounds);
        Assert.True(GameTable.Instance!.tapToPauseAnimator!.GetBool("CanPlayAnim"));
        Assert.Empty(h.Host.Log.Errors);
    }
}
