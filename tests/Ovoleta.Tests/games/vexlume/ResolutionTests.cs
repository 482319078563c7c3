/*
 * Puts small boards on the grid, runs CheckGrid once and compares what is left and what was
 * scored. Boards are written as text: Blocks turns a type and (column, row) pairs into entries
 * joined by colons, and Settled lays them out as landed blocks. The list of blocks and the score
 * change within CheckGrid itself, so most tests read them without stepping a frame; the objects of
 * a cleared run live on until its line effect is over.
 */
using InApp_Vexlume;
using static InApp_Vexlume.CellItem;
using static Ovoleta.Tests.Games.Vexlume.VexlumeGame;

namespace Ovoleta.Tests.Games.Vexlume;

/// <summary>Runs and specials on small fixture boards: what leaves the board and what it scores.</summary>
public class ResolutionTests
{
    /// <summary>
    /// Columns are name, board, blocks left and points. Points count entries, not blocks: a row and
    /// a column of three that share a block hold five blocks but six entries, so 6 x 25 = 150. TNT
    /// in the corner takes itself and three neighbours, 4 x 25 = 100, and leaves the block two
    /// columns away.
    /// </summary>
    public static TheoryData<string, string, int, int> Cases => new()
    {
        { "three in a row", Blocks(1, (2, 19), (3, 19), (4, 19)), 0, 75 },
        { "four in a row", Blocks(1, (2, 19), (3, 19), (4, 19), (5, 19)), 0, 100 },
        { "a row and a column sharing a block", Blocks(1, (2, 19), (3, 19), (4, 19), (3, 18), (3, 17)), 0, 150 },
        // Stones hold the diagonals' upper blocks; only settled blocks count.
        { "both diagonals", Blocks(2, (0, 19), (1, 18), (2, 17)) + ":" + Blocks(3, (9, 19), (8, 18), (7, 17)) + ":" + Blocks(14, (1, 19), (2, 19), (2, 18), (8, 19), (7, 19), (7, 18)), 6, 150 },
        { "a block in the air is not settled", Blocks(1, (2, 19), (3, 19), (4, 17)), 3, 0 },
        { "an L and a diagonal neighbour", Blocks(2, (2, 19), (3, 19), (2, 18), (4, 18)), 4, 0 },
        { "colours that differ", Blocks(1, (2, 19), (4, 19)) + ":" + Blocks(2, (3, 19)), 3, 0 },
        { "a run of bricks is no run", Blocks(14, (2, 19), (3, 19), (4, 19)), 3, 0 },
        { "TNT in a corner", Blocks(8, (0, 19)) + ":" + Blocks(1, (1, 19), (0, 18), (1, 18), (2, 19)), 1, 100 },
        { "TNT over a stone", Blocks(8, (5, 18)) + ":" + Blocks(14, (5, 19)), 1, 25 },
        { "a column of bricks on three blocks", Blocks(9, (5, 14), (5, 15), (5, 16)) + ":" + Blocks(1, (5, 17)) + ":" + Blocks(2, (5, 18)) + ":" + Blocks(3, (5, 19)), 0, 150 },
        { "a brick on the floor", Blocks(9, (5, 19)), 0, 25 },
        { "a brick on a stone", Blocks(9, (5, 18)) + ":" + Blocks(14, (5, 19)), 1, 25 },
        { "ice at the left edge", Blocks(13, (0, 17)) + ":" + Blocks(1, (1, 17), (3, 17), (0, 18)) + ":" + Blocks(2, (2, 17), (0, 19)) + ":" + Blocks(14, (1, 18), (1, 19), (2, 18), (2, 19), (3, 18), (3, 19)), 7, 125 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_resolution_removes_what_its_rules_mark_and_scores_25_an_entry(string what, string board, int left, int points)
    {
        using var game = new VexlumeGame(1, 8);
        var grid = game.Settled(board);
        grid.CheckGrid();
        Assert.True(left == grid.cellItems.Count, what);
        Assert.True(points == grid.score, $"{what}: {grid.score}");
    }

    [Fact]
    public void An_electric_block_hits_a_checkerboard_of_twelve_and_spares_its_direct_neighbours()
    {
        using var game = new VexlumeGame(1, 8);
        // A full 5 x 5 square on the floor, its colours never equal next to each other, the electric in its middle.
        var all = Enumerable.Range(3, 5).SelectMany(c => Enumerable.Range(15, 5).Select(r => (c, r))).Where(p => p != (5, 17)).ToArray();
        // The colour (2 x row + column) % 7 + 1 shifts by 1 along a row, 2 down a column and 1 or
        // 3 along a diagonal, so no run can form and the electric block alone clears cells.
        var grid = game.Settled(Blocks(11, (5, 17)) + ":" + string.Join(":", all.Select(p => Blocks((p.r * 2 + p.c) % 7 + 1, p))));
        grid.CheckGrid();
        // The cells whose column and row distances from (5, 17) add up to an even number: 13 in
        // the square, less the middle.
        var hit = new[] { (5, 15), (5, 19), (3, 17), (7, 17), (4, 16), (6, 16), (4, 18), (6, 18), (3, 15), (7, 15), (3, 19), (7, 19) };
        var left = game.Cells();
        Assert.Equal(all.Except(hit).OrderBy(p => p), left);
        Assert.Contains((5, 16), left);
        Assert.Contains((4, 17), left);
    }

    [Fact]
    public void A_random_colour_block_recolours_its_neighbours_in_place_and_goes_alone()
    {
        using var game = new VexlumeGame(1, 8);
        var grid = game.Settled(Blocks(12, (5, 19)) + ":" + Blocks(5, (4, 19)) + ":" + Blocks(1, (6, 19)));
        // Kept from before the check, to prove that recolouring destroys the old blocks and puts
        // new ones in their cells.
        var old = grid.cellItems.Where(b => b.cellType != CELL_TYPE.RandomColor).ToList();
        grid.CheckGrid();
        Assert.Equal(new[] { (4, 19), (6, 19) }, game.Cells());
        Assert.All(grid.cellItems, b => Assert.True(IsPlain(b.cellType)));
        Assert.All(old, b => Assert.True(b.IsDestroyed));
    }

    [Fact]
    public void A_timer_tnt_fires_once_its_countdown_is_down_to_half_a_second()
    {
        using var game = new VexlumeGame(1, 8);
        // An entry reads type, cell, timer and initial timer. Cell 195 is row 19, column 5, since
        // a row has ten cells; the plain block at 194 is its neighbour and goes with it.
        var grid = game.Settled("10_195_0.6_20:1_194_0_0");
        grid.cellItems[0].timer = 0.6f;
        grid.CheckGrid();
        Assert.Equal(2, grid.cellItems.Count);
        grid.cellItems[0].timer = 0.5f;
        grid.CheckGrid();
        Assert.Empty(grid.cellItems);
    }

    [Fact]
    public void The_block_that_lifts_the_score_past_ten_times_the_task_ends_the_level_as_won()
    {
        using var game = new VexlumeGame(1, 8);
        var grid = game.Settled(Blocks(1, (2, 19), (3, 19), (4, 19)));
        grid.score = 7975;
        // The first block brings 8000, which does not end the level yet; the second brings 8025,
        // which does, and the third adds nothing more.
        grid.CheckGrid();
        Assert.Equal(Grid.STATE.GameOver, grid.state);
        Assert.True(BrenvikGameEssentials_InApp_Vexlume.LevelCompleted.success);
        Assert.Equal(8025, grid.score);
    }

    [Fact]
    public void A_cleared_run_shows_its_line_bursts_and_sounds_and_the_blocks_go_after_the_line()
    {
        using var game = new VexlumeGame(1, 8);
        var grid = game.Settled(Blocks(1, (2, 19), (3, 19), (4, 19)));
        var blocks = grid.cellItems.ToList();
        grid.CheckGrid();
        Assert.NotNull(game.Host.Find("RunLine(Clone)"));
        Assert.Equal(3, game.Host.FindAll("Blue_SOUND").Count);
        // The blocks have left the grid's list by now, but their objects stay visible under the
        // line.
        Assert.All(blocks, b => Assert.False(b.IsDestroyed));
        game.Step(40);
        Assert.All(blocks, b => Assert.True(b.IsDestroyed));
        Assert.Null(game.Host.Find("RunLine(Clone)"));
        Assert.NotNull(game.Host.Find("ConcreteExplosion(Clone)"));
    }
}
