/*
 * Checks that a beginner can survive the opening of a run and that a restart shows the opening
 * track at once. PlayByEye imitates an imprecise player: it picks one tap moment per block, taps
 * toward the next block's turn when the runner gets there, and returns the points. Resting is the
 * shared check that a block is visible and in its final place.
 */
using Acornix;
using Engine;

namespace Ovoleta.Tests.Games.Arcade.Acornix;

public class FirstRunTests
{
    /// <summary>
    /// A first-time player: taps to start at some moment after the menu shows, then taps toward each
    /// twist by eye, somewhere within a quarter of a second either side of reaching where the next block
    /// begins. Returns the run's points after at most <paramref name="seconds"/>.
    /// </summary>
    private static int PlayByEye(AcornixHost game, int seed, float seconds)
    {
        // The same seed also drives the track, so each numbered run plays out the same way again.
        var eye = new System.Random(seed);
        game.StepUntil(() => game.Canvas.menuCanvasGroup.alpha == 1, 400, "the start menu");
        game.Step(eye.Next(12, 66));
        game.Test.Tap(480, 320);
        game.StepUntil(() => game.Player.isStarted, 5, "the run's start");
        Transform? decided = null;
        float tapAt = 0;
        for (int i = 0; i < seconds * 60 && !game.Player.isGameOver; i++)
        {
            float z = game.Player.transform.position.Z;
            var under = AcornixAutoPlay.BlockAt(game.Track, z);
            // A tap moment is drawn once for each block, when the runner first comes onto it.
            if (under != null && under != decided)
            {
                decided = under;
                // Positions are block centres, so half a block's length is taken off to find the
                // near edge of the next one.
                float nextBegins = under.position.Z + GameManager.BlockSpacing - under.GetChild(0).localScale.Z / 2;
                // The random factor runs from -1 up to 1; times a quarter second and the run speed
                // it becomes a distance before or after the edge.
                tapAt = nextBegins + ((float)eye.NextDouble() * 2 - 1) * 0.25f * AcornixScene.RunSpeed;
            }
            if (under != null && z >= tapAt && !game.Player.isJumping)
            {
                // Blocks a second tap until the next block sets a new moment.
                tapAt = float.MaxValue;
                if (AcornixAutoPlay.BlockAt(game.Track, under.position.Z + GameManager.BlockSpacing) is { } next)
                {
                    // Turns are counted in eighths of a circle and brought into 0 to 7. From step
                    // 7 to step 1 the difference is -6, which becomes 2, so the tap goes right; 5
                    // to 7 go left, the shorter way.
                    int d = ((AcornixAutoPlay.StepOf(next) - AcornixAutoPlay.StepOf(game.Rig)) % 8 + 8) % 8;
                    if (d != 0) game.Test.Tap(d <= 4 ? 800 : 160, 320);
                }
            }
            game.Step();
        }
        return game.Canvas.point;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void A_first_time_player_tapping_by_eye_survives_the_first_twists_and_scores(int seed)
    {
        using var game = new AcornixHost(seed: seed);
        int points = PlayByEye(game, seed, 6);
        Assert.True(points >= 5, $"the run on track {seed} ended with {points} points");
    }

    [Fact]
    public void After_a_restart_the_opening_track_is_in_place_from_the_first_frame()
    {
        using var game = new AcornixHost(ads: AdAnswer.InsideTheCall);
        // The same holds on the first load: the four opening blocks are in place when the host is
        // ready.
        Assert.All(game.Track.transform.Children.Take(4), Resting);
        game.StepUntil(() => game.Canvas.menuCanvasGroup.alpha == 1, 400, "the start menu");
        var first = game.Canvas;
        first.ShowMenuGameOver();
        game.Step(40);
        first.buttonRestart.Click();
        // A different canvas object is the sign that the scene was reloaded. The checks follow
        // without another step, so blocks still flying in would be caught.
        game.StepUntil(() => game.Canvas != first, 5, "the reload");
        Assert.Equal(4, game.Track.transform.childCount);
        Assert.All(game.Track.transform.Children, Resting);
    }

    private static void Resting(Transform block)
    {
        // The cube must be active and already at the position its animation holds as the resting
        // place.
        var fly = block.gameObject.GetComponent<AnimationCube>()!;
        Assert.True(fly.cube.activeSelf, $"block {block.name} is not shown");
        Assert.Equal(fly.position, fly.cube.transform.localPosition);
    }
}
