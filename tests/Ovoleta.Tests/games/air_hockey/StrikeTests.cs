/*
 * Plays matches on a headless table and checks that a resting or stuck puck can be put back in
 * motion by the player's paddle or by the computer. Each test builds its own AirHockeyHost, starts
 * a match and, where a goal is needed first, calls Concede, which returns only once the new puck
 * has been placed. The host then advances step by step until the puck moves or a step limit runs
 * out. The last test joins these pieces into whole matches, with PaddleBot holding the mouse.
 */
using System.Numerics;
using BrenvikAirHockey_InApp;
using Engine;
using static BrenvikAirHockey_InApp.Game;

namespace Ovoleta.Tests.Games.Arcade.AirHockey;

/// <summary>The puck at rest on the table is struck by the paddles: at the match start, after every goal, to the match's end.</summary>
public class StrikeTests
{
    /// <summary>
    /// The gate's owner loses the point: conceding at PlayerOne's gate makes the score 0:1. Waiting
    /// for the drop matters because the puck's position is only a resting place after it.
    /// </summary>
    private static void Concede(AirHockeyHost h, Player gate)
    {
        h.Score(gate);
        h.StepUntil(() => !PlayerGate.isPlacingPuckNow, 120, "the drop's end");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(30)]
    public void After_a_goal_the_players_paddle_dragged_fast_or_slow_strikes_the_resting_puck_toward_the_far_end(int frames)
    {
        using var h = new AirHockeyHost();
        h.StartMatch(Mode.Easy);
        Concede(h, Player.PlayerOne);
        // Long enough at rest for both bodies to fall asleep.
        h.Step(90);
        var puck = h.Puck.transform.position;
        var paddle = h.PaddleOf(Player.PlayerOne).position;
        h.PressMouseAt(paddle);
        h.Step();
        var through = new Vector3(0, puck.Y + 1.5f, 0);
        // Position and velocity are both required, so a puck that was nudged and is rolling back
        // does not count.
        bool Struck() => h.Puck.transform.position.Y > puck.Y + 0.5f && h.Puck.Body!.velocity.Y > 0;
        bool struck = false;
        for (int i = 1; i <= frames && !struck; i++)
        {
            h.MoveMouseTo(Vector3.Lerp(paddle, through, i / (float)frames));
            h.Step();
            struck = Struck();
        }
        // The paddle is carried by physics steps and may trail the mouse, so with only 2 frames
        // the drag can be over before the paddle reaches the puck.
        if (!struck) h.StepUntil(Struck, 60, "the puck struck forward");
        Assert.Contains("paddle_hit", h.Sounds);
        Assert.Equal((0, 1), (Game.playerOneScore, Game.playerTwoScore));
    }

    [Theory]
    [InlineData(Mode.Easy, false)]
    [InlineData(Mode.Hard, false)]
    [InlineData(Mode.Hard, true)]
    public void The_computer_strikes_a_puck_that_goes_nowhere_in_its_half(Mode mode, bool sliding)
    {
        using var h = new AirHockeyHost();
        h.StartMatch(mode);
        // After the player's goal the puck rests in the computer's half; one sliding from wall to wall
        // straight across the table never comes nearer its paddle either.
        Concede(h, Player.PlayerTwo);
        if (sliding)
        {
            // The slide starts at y 0.8, inside the computer's half, with no velocity toward
            // either end.
            h.Puck.transform.position = new Vector3(0, 0.8f, -1);
            h.Puck.Body!.velocity = new Vector2(11, 0);
        }
        float y = h.Puck.transform.position.Y;
        h.StepUntil(() => h.Puck.transform.position.Y < y - 0.5f, 300, "the computer's strike");
        Assert.True(h.Puck.Body!.velocity.Y < 0, $"puck moving {h.Puck.Body.velocity}");
    }

    [Theory]
    [InlineData(Mode.Easy)]
    [InlineData(Mode.Hard)]
    public void At_the_match_start_the_computer_leaves_the_puck_on_the_centre_line_to_the_player(Mode mode)
    {
        using var h = new AirHockeyHost();
        h.StartMatch(mode);
        var start = h.Puck.transform.position;
        h.Step(180);
        Assert.Equal(start, h.Puck.transform.position);
        Assert.Equal((0, 0), (Game.playerOneScore, Game.playerTwoScore));
    }

    [Theory]
    [InlineData(Mode.Easy)]
    [InlineData(Mode.Hard)]
    public void A_match_played_with_the_mouse_runs_through_every_goal_to_its_result(Mode mode)
    {
        using var h = new AirHockeyHost();
        h.StartMatch(mode);
        var bot = new PaddleBot(h);
        int goals = 0;
        while (h.Game.gameState != State.GameFinished)
        {
            // Every drop is played on: the puck leaves its resting place, struck by one side or the other.
            h.StepUntil(() => !PlayerGate.isPlacingPuckNow, 120, "the drop's end");
            var rest = h.Puck.transform.position;
            int scored = Game.playerOneScore + Game.playerTwoScore;
            // The bot acts inside the condition, so it gets one turn for each check while the host
            // steps.
            if (!h.Test.StepUntil(() => { bot.Frame(); return Vector3.Distance(h.Puck.transform.position, rest) > 0.3f; }, 600))
                throw new Xunit.Sdk.XunitException($"the puck lay at {rest} untouched after goal {goals}, {Game.playerOneScore}:{Game.playerTwoScore}");
            // 60 * 120 is 7200 steps, two minutes at 60 steps a second.
            if (!h.Test.StepUntil(() => { bot.Frame(); return Game.playerOneScore + Game.playerTwoScore > scored; }, 60 * 120))
                throw new Xunit.Sdk.XunitException($"no goal in two minutes after goal {goals}");
            goals++;
        }
        bot.Release();
        Assert.Equal(7, Math.Max(Game.playerOneScore, Game.playerTwoScore));
        // The loop must have seen each point singly: a 7:4 result needs 11 rounds.
        Assert.Equal(Game.playerOneScore + Game.playerTwoScore, goals);
        h.Step(5);
        var result = h.Host.Find("Result")!.GetComponent<TextRenderer>()!.text;
        Assert.Contains(Game.playerOneScore == 7 ? "YOU WIN" : "YOU LOSE", result);
        Assert.True(h.Game.gameOver!.activeSelf);
        Assert.Empty(h.Host.Log.Errors);
    }
}
