/*
 * Places boxes at chosen points in a level where nothing drops, taps one and checks which boxes
 * vanish and what the score becomes. Quiet builds the level and Row lays boxes one unit apart,
 * near enough to chain. After a tap the tests step some frames before they read the score and the
 * destroyed boxes, since the removal takes time.
 */
using System.Numerics;
using Ovoleta.Games.Pindora;

namespace Ovoleta.Tests.Games.Pindora;

public class ChainTests
{
    private const int Blue = 0, Green = 1, Pink = 2;

    /// <summary>A level of group 2 with nothing dropping: the glass holds only the boxes a test puts in.</summary>
    private static PindoraGame Quiet(int group = 2, int level = 1)
    {
        var game = new PindoraGame(group, level);
        game.StopSpawning();
        game.Step();
        return game;
    }

    /// <summary>A row of boxes one unit apart above the glass, held still.</summary>
    private static List<Engine.GameObject> Row(PindoraGame game, int kind, int count, float y = 3, bool pyramids = false)
        => Enumerable.Range(0, count).Select(i => game.Place(kind, new Vector2(-5 + i, y), pyramids && i % 2 == 1)).ToList();

    /// <summary>
    /// The lengths probe both ends of the score steps: 6 and 7 give 150, 8 and 9 give 300, and 10
    /// and 12 give 500. Two boxes already vanish but score nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 30)]
    [InlineData(4, 50)]
    [InlineData(5, 100)]
    [InlineData(6, 150)]
    [InlineData(7, 150)]
    [InlineData(8, 300)]
    [InlineData(9, 300)]
    [InlineData(10, 500)]
    [InlineData(12, 500)]
    public void A_line_of_touching_boxes_of_one_colour_vanishes_whole_and_scores_by_its_length(int length, int points)
    {
        using var game = Quiet();
        var row = Row(game, Blue, length);
        // Tapping the end of the row makes the chain travel through all the boxes, as only the
        // second one touches the first.
        game.Tap(row[0]);
        game.Step(3);

        Assert.Equal(points, game.Taps.counterScore);
        Assert.Equal(points, game.Clock.counterScore);
        Assert.All(row, b => Assert.True(b.IsDestroyed));
        game.AssertNoErrors();
    }

    [Fact]
    public void Pyramids_chain_with_the_boxes_of_their_colour_but_blue_and_green_do_not()
    {
        using var game = Quiet();
        var mixed = Row(game, Blue, 4, pyramids: true);
        // Stands at x = -1, one unit past the last blue box at -2, so only its colour keeps it out
        // of the chain. The blue row alone gives four boxes and 50 points.
        var green = game.Place(Green, new Vector2(-1, 3));
        game.Tap(mixed[1]);
        game.Step(3);

        Assert.Equal(50, game.Taps.counterScore);
        Assert.All(mixed, b => Assert.True(b.IsDestroyed));
        Assert.False(green.IsDestroyed);
    }

    [Fact]
    public void A_double_size_box_reaches_neighbours_half_again_as_far()
    {
        using var game = Quiet();
        var big = game.Place(Pink, new Vector2(0, 3), scale: 2);
        // 1.6 units away: beyond a box's reach of 1.2, within the double box's 1.697.
        var left = game.Place(Pink, new Vector2(-1.6f, 3));
        // The side boxes are 3.2 units apart and can only join through the big one. All three must
        // chain to give 30 points.
        var right = game.Place(Pink, new Vector2(1.6f, 3));
        game.Tap(big);
        game.Step(3);

        Assert.Equal(30, game.Taps.counterScore);
        Assert.True(left.IsDestroyed && right.IsDestroyed && big.IsDestroyed);
    }

    /// <summary>
    /// The same touch is free in level 20 and costs 50 in level 21 of group 1. The last case starts
    /// with 40 points and ends at 0, not below.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 200, 200)]
    [InlineData(1, 21, 200, 150)]
    [InlineData(3, 4, 40, 0)]
    public void A_lone_box_is_a_wrong_touch_that_shows_the_cross_and_may_cost_points(int group, int level, int before, int after)
    {
        using var game = Quiet(group, level);
        game.Taps.counterScore = before;
        var lone = game.Place(Blue, new Vector2(0, 3));
        // A touching neighbour of another colour, which must not save the tapped box from counting
        // as alone.
        game.Place(Green, new Vector2(1, 3));
        game.Tap(lone);

        Assert.Contains(game.Host.AllObjects(), o => o.name == "ScoreParticle(Clone)"
            && o.GetComponent<Engine.MeshRenderer>()!.sharedMaterial == PindoraScoreArt.Picture("X"));
        game.Step(8);
        Assert.True(lone.IsDestroyed);
        Assert.Equal(after, game.Taps.counterScore);
    }

    [Fact]
    public void Two_chains_of_three_in_a_row_give_the_second_a_bonus_and_a_badge()
    {
        using var game = Quiet();
        var first = Row(game, Blue, 3, y: 3);
        // The rows differ in colour and lie two units apart, beyond a box's reach of 1.2, so the
        // first tap cannot take the second row along.
        var second = Row(game, Pink, 3, y: 5);
        game.Tap(first[0]);
        game.Step(3);
        game.Tap(second[0]);
        game.Step(3);

        // Thirty points for each chain of three, and thirty more as the bonus on the second.
        Assert.Equal(30 + 30 + 30, game.Taps.counterScore);
        Assert.Contains(game.Host.AllObjects(), o => o.name == "ScoreParticleX(Clone)");
    }

    [Fact]
    public void In_level_1_of_group_1_the_first_chain_of_three_ends_the_level_with_30_points()
    {
        using var game = Quiet(1, 1);
        var row = Row(game, Green, 3);
        game.Tap(row[0]);
        game.StepUntil(() => game.Popup != null, 120, "the popup");

        // The results are static, shared by the games of one process, so they are read only after
        // the popup has appeared.
        Assert.True(Ovoleta.Essentials.LevelCompletedCore<BrenvikGamePackage_Pindora.PindoraCopy>.success);
        Assert.Equal(30, BrenvikGamePackage_Pindora.LevelCompleted.score);
        Assert.Equal(3, BrenvikGamePackage_Pindora.LevelCompleted.stars);
    }
}
