/*
 * Starts a level from a chosen group, which decides the scenery, and watches named scene objects
 * appear and vanish as frames are stepped. The sparkle test inspects the recorded draw commands;
 * the others wait with StepUntil for active flags to change. Their time limits are upper bounds in
 * frames, not the exact lengths of the clips.
 */
using Engine;

namespace Ovoleta.Tests.Games.Jamvale;

/// <summary>
/// The life around the board: what the cars' perspective camera shows of it, and the moments its clips
/// call out (a dive's splash, a snowball's throw and landing, a bird's flight's end).
/// </summary>
public class AmbientLifeTests
{
    /// <summary>
    /// Frames counted as one second, so 5 * Second allows 300 steps.
    /// </summary>
    private const int Second = 60;

    [Fact]
    public void The_sparkles_are_drawn_as_meshes_the_perspective_camera_shows_and_nothing_flat_is_left_in_its_pass()
    {
        using var game = new JamvaleGame(group: 1, level: 1, width: 960, height: 640);
        game.Step(30);
        // Fails on two perspective passes as well as on none, so the pass examined is the one in
        // question.
        var pass = Assert.Single(game.Host.Draw.Passes, p => !p.Orthographic);
        Assert.DoesNotContain(pass.Commands, c => c.Kind != DrawKind.Mesh);
        // Hidden sparkles are not counted, so a match means one draw command for each visible one.
        int shown = game.Host.FindAll("Sparkle").Count(s => s.activeInHierarchy);
        Assert.True(shown > 0);
        Assert.Equal(shown, pass.Commands.Count(c => c.Material?.name == "Sparkle"));
    }

    [Fact]
    public void In_summer_the_diver_splashes_as_he_dives_and_the_water_settles_again_each_round()
    {
        using var game = new JamvaleGame(group: 1, level: 1);
        var splash = game.Host.FindAll("DiveSplash").Single();
        Assert.False(splash.activeSelf);
        // The second round shows that the splash is armed again, not merely played once.
        for (int round = 0; round < 2; round++)
        {
            Assert.True(game.Test.StepUntil(() => splash.activeSelf, 5 * Second), "the splash shows at the dive");
            Assert.True(game.Test.StepUntil(() => !splash.activeSelf, 2 * Second), "the water settles");
        }
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void In_winter_the_snowman_throws_the_ball_shows_as_it_leaves_his_hand_and_the_throw_hides_at_the_landing_and_comes_back()
    {
        using var game = new JamvaleGame(group: 3, level: 1);
        var flight = game.Host.FindAll("SnowBallFlight").Single();
        // The ball is a child of the flight and starts hidden, so the flight can be active for a
        // while before the ball is seen.
        var ball = flight.transform.Find("SnowBall")!.gameObject;
        Assert.False(ball.activeSelf);
        for (int round = 0; round < 2; round++)
        {
            Assert.True(game.Test.StepUntil(() => flight.activeSelf, 10 * Second), "a throw starts");
            Assert.True(game.Test.StepUntil(() => ball.activeInHierarchy, Second), "the ball leaves the hand");
            // Noted as the ball leaves the hand; a different place at the end proves that it
            // travelled.
            var thrown = ball.transform.position;
            Assert.True(game.Test.StepUntil(() => !flight.activeSelf, 2 * Second), "the throw ends at the landing");
            Assert.NotEqual(thrown, ball.transform.position);
        }
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void A_bird_hides_itself_at_the_end_of_its_flight_and_comes_back_later()
    {
        using var game = new JamvaleGame(group: 2, level: 1);
        var bird = game.Host.FindAll("Bird").First();
        Assert.True(game.Test.StepUntil(() => !bird.activeSelf, Second), "the bird waits out of sight");
        Assert.True(game.Test.StepUntil(() => bird.activeSelf, 16 * Second), "the bird flies by");
        // The start is taken on the first visible frame; hiding more than 7 units to its right
        // means the flight was flown and not cut short.
        var start = bird.transform.localPosition;
        Assert.True(game.Test.StepUntil(() => !bird.activeSelf, 7 * Second), "the flight's end hides it");
        Assert.True(bird.transform.localPosition.X > start.X + 7, "it hid at the far end of its flight");
        Assert.True(game.Test.StepUntil(() => bird.activeSelf, 16 * Second), "it comes back");
    }
}
