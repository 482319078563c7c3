/*
 * Drives the grid's own methods by hand on boards written as text, then checks which cells hold
 * landed blocks, which slots still fall and how a level ends. Most tests call Fixture first, which
 * pauses play and replaces the level's board, and then place falling blocks with Falling; the
 * spawn, win and pace tests start from the level as it loads. Board texts join entries with
 * colons, each starting with a block type and a cell index. Cells are numbered row by row, ten to
 * a row, from 0 at the top left to 199, so adding 10 means one row down.
 */
using BrenvikGameEssentials_InApp_Vexlume;
using InApp_Vexlume;
using static InApp_Vexlume.CellItem;

namespace Ovoleta.Tests.Games.Vexlume;

/// <summary>The trio's life on small fixture boards: landing, gravity, the cell tests, the sort and the spawn.</summary>
public class TrioTests
{
    [Fact]
    public void A_horizontal_trio_over_uneven_ground_splits_and_the_outer_blocks_fall_on()
    {
        using var game = new VexlumeGame(1, 8);
        var grid = game.Fixture("1_15_0_0");
        game.Falling(0, 2, 4);
        game.Falling(1, 3, 5);
        game.Falling(2, 4, 6);
        grid.MoveDownCurrentCellItems();
        // The middle block at 5 stands on the block at 15 and lands at once, while in the same
        // call its neighbours drop from 4 and 6 to 14 and 16. The trio is not due again while
        // those two still fall.
        Assert.Equal(new[] { 5, 15 }, game.LandedCells);
        Assert.Equal(new[] { 14, 16 }, grid.currentCellItems.Where(c => c != null).Select(c => c!.gridIndex).OrderBy(i => i));
        Assert.False(grid._setCurrentAndNextCellItems);
        // Both outer blocks fall to the floor and land; then the trio is due.
        for (int i = 0; i < 20; i++) grid.MoveDownCurrentCellItems();
        Assert.Equal(new[] { 5, 15, 194, 196 }, game.LandedCells);
        Assert.True(grid._setCurrentAndNextCellItems);
    }

    [Fact]
    public void A_vertical_trio_lands_as_a_whole_on_the_floor()
    {
        using var game = new VexlumeGame(1, 8);
        var grid = game.Fixture();
        game.Falling(0, 1, 165);
        game.Falling(1, 1, 175);
        game.Falling(2, 1, 185);
        // The lowest block starts at 185, one row above the floor: after a single row of fall the
        // trio fills 175, 185 and 195, and two calls are enough for all three to count as landed.
        grid.MoveDownCurrentCellItems();
        grid.MoveDownCurrentCellItems();
        Assert.Equal(new[] { 175, 185, 195 }, game.LandedCells);
    }

    [Fact]
    public void Gravity_moves_an_unsupported_stack_down_one_row_a_tick_and_never_an_obstacle()
    {
        using var game = new VexlumeGame(1, 8);
        // A stack of three over a gap of two, and a stone hanging in the air beside it.
        var grid = game.Fixture("1_152_0_0:2_162_0_0:3_172_0_0:14_153_0_0");
        // The result tells whether anything moved. The stack falls from 152, 162, 172 to 162, 172,
        // 182 and then to 172, 182, 192; the third call finds nothing to move and returns false,
        // while the stone stays at 153 throughout.
        Assert.True(grid.MoveDownGridCellItems());
        Assert.Equal(new[] { 153, 162, 172, 182 }, game.LandedCells);
        Assert.True(grid.MoveDownGridCellItems());
        Assert.False(grid.MoveDownGridCellItems());
        Assert.Equal(new[] { 153, 172, 182, 192 }, game.LandedCells);
    }

    /// <summary>
    /// Each row gives the board text, the cell to start from and the expected answer. The start
    /// cell itself counts, which is why an empty 190 is not filled although the floor is right
    /// below it.
    /// </summary>
    public static TheoryData<string, int, bool> Columns => new()
    {
        { "1_190_0_0", 190, true },                // the bottom row stands on the floor
        { "", 200, true },                         // below the bottom row
        { "", 190, false },                        // an empty cell
        { "1_180_0_0:1_190_0_0", 180, true },
        { "14_120_0_0", 120, true },               // a stone holds whatever is on it
        { "1_120_0_0:14_130_0_0", 120, true },
        { "1_120_0_0:1_190_0_0", 120, false },     // a gap further down
    };

    [Theory]
    [MemberData(nameof(Columns))]
    public void A_column_is_filled_down_to_the_floor_or_a_stone(string landed, int from, bool filled)
    {
        using var game = new VexlumeGame(1, 8);
        Assert.Equal(filled, game.Fixture(landed).IsOnTargetColumnUnderCellAtIndex(from));
    }

    [Fact]
    public void The_cell_tests_see_the_edges_the_landed_blocks_and_the_falling_trio()
    {
        using var game = new VexlumeGame(1, 8);
        var grid = game.Fixture("1_50_0_0:14_60_0_0");
        game.Falling(0, 2, 70);
        // Valid cells run from 0 to 199, so -1 and 200 are the first indexes outside at either end
        // and count as not free.
        Assert.False(grid.IsFreeCellIndexGrid(-1));
        Assert.False(grid.IsFreeCellIndexGrid(200));
        Assert.False(grid.IsFreeCellIndexGrid(50));
        // The falling block at 70 is invisible to the grid test and seen only by the one for all
        // blocks; callers must pick the one that fits.
        Assert.True(grid.IsFreeCellIndexGrid(70));
        Assert.False(grid.IsFreeCellIndexAll(70));
        // Cell 60 holds a stone, which this lookup passes over, while the order lookup still finds
        // it: 1 is its place in the board text, after the block at 50, and -1 means no block.
        Assert.Null(grid.GetCellItemExceptObstacleByIndex(60));
        Assert.Equal(1, grid.GetOrderByIndex(60));
        Assert.Equal(-1, grid.GetOrderByIndex(61));
    }

    [Fact]
    public void The_slot_sort_never_moves_an_empty_slot_and_orders_the_blocks_around_it()
    {
        using var game = new VexlumeGame(1, 8);
        game.Fixture();
        var a = game.Falling(0, 1, 15);
        var b = game.Falling(2, 1, 5);
        var slots = new[] { a, null, b };
        // The block at 15 stays in front of the one at 5 even in ascending order, because the
        // empty slot lies between them. Slot numbers therefore keep their meaning when part of a
        // trio has landed.
        Grid.SortBubble(slots, ascending: true);
        Assert.Same(a, slots[0]);
        Assert.Null(slots[1]);
        var full = new[] { b, a, game.Falling(1, 1, 25) };
        Grid.SortBubble(full, ascending: false);
        Assert.Equal(new[] { 25, 15, 5 }, full.Select(c => c!.gridIndex));
    }

    [Fact]
    public void The_first_spawn_makes_a_trio_and_a_preview_and_later_spawns_promote_the_preview()
    {
        using var game = new VexlumeGame(1, 8);
        var grid = game.Grid;
        Assert.Equal(new[] { 4, 5, 6 }, grid.currentCellItems.Select(c => c!.gridIndex));
        Assert.All(grid.nextCellItems, n => Assert.Equal(-1, n!.gridIndex));
        // A copy is taken because the spawn below refills the preview slots, and the old blocks
        // are needed for comparison.
        var preview = grid.nextCellItems.ToArray();
        // Does by hand what landing would do: the blocks join the landed list, leave cells 4 to 6
        // and free their slots. Left in the entry row, they would make the next spawn end the
        // level.
        foreach (var c in grid.currentCellItems) grid.cellItems.Add(c!);
        // Move the landed trio out of the entry row, as if it had fallen.
        for (int j = 0; j < 3; j++) grid.currentCellItems[j]!.gridIndex = 194 + j;
        Array.Clear(grid.currentCellItems);
        grid.SetCurrentAndNextCellItems();
        Assert.Equal(preview, grid.currentCellItems);
        Assert.Equal(new[] { 4, 5, 6 }, grid.currentCellItems.Select(c => c!.gridIndex));
        Assert.DoesNotContain(grid.nextCellItems, n => preview.Contains(n));
    }

    [Fact]
    public void A_spawn_onto_a_taken_entry_cell_ends_the_level_and_clears_the_board()
    {
        using var game = new VexlumeGame(1, 8);
        var grid = game.Fixture("1_5_0_0");
        // Fixture leaves the grid paused, so the state is set back to running before the spawn
        // that should end the level. The score of 100 is below this level's target of 800, so the
        // end counts as a loss.
        grid.state = Grid.STATE.Running;
        grid.score = 100;
        grid.SetCurrentAndNextCellItems();
        Assert.Equal(Grid.STATE.GameOver, grid.state);
        Assert.False(LevelCompleted.success);
        Assert.Same(grid.gameObject, LevelCompleted.eventListener);
        Assert.Equal("Init", LevelCompleted.loadLevelCallbackName);
        Assert.Empty(grid.cellItems);
        Assert.Equal(1, game.Settings.GetInt(ControlButtons.ButtonHomeKey));
        // A second end in the same level changes nothing.
        grid.SetLevelCompletedSuccess();
        Assert.False(LevelCompleted.success);
    }

    [Fact]
    public void A_level_that_reaches_its_task_is_won_with_three_stars()
    {
        using var game = new VexlumeGame(1, 8);
        var grid = game.Grid;
        // Reaching the target exactly is enough: the same game-over call reports a win here, so
        // the score decides the outcome.
        grid.score = grid.targetScore;
        grid.SetGameOver();
        Assert.True(LevelCompleted.success);
        Assert.Equal(3, LevelCompleted.stars);
        Assert.Equal(800, LevelCompleted.score);
    }

    [Fact]
    public void Ticks_drop_the_trio_a_row_at_the_level_pace_and_a_new_trio_comes_once_it_has_landed()
    {
        using var game = new VexlumeGame(1, 8);
        var grid = game.Grid;
        var first = grid.currentCellItems[1]!;
        // At 60 frames a second, 0.675 s is 40.5 frames, rounded up to 41 plus one spare. A second
        // tick would need about 81 frames, so the block has moved exactly one row, from 5 to 15.
        int frames = (int)MathF.Ceiling(0.675f * 60) + 1;
        game.Step(frames);
        Assert.Equal(15, first.gridIndex);
        game.Test.StepUntil(() => grid.cellItems.Contains(first), 60 * 20);
        // It rests on the highest block of its column on the level's board, or on the floor.
        int top = ShippedTableTests.ShippedBoard(8).Where(e => e.Index % 10 == 5).Select(e => e.Index).DefaultIfEmpty(205).Min();
        Assert.Equal(top - 10, first.gridIndex);
        // The slot may be empty between landing and spawning, so the wait asks for a block that is
        // present and not the old one. Stopping on that frame catches it still in its entry cell.
        game.Test.StepUntil(() => grid.currentCellItems[1] is { } c && c != first, 60 * 3);
        Assert.Equal(5, grid.currentCellItems[1]!.gridIndex);
        game.Host.Log.Errors.ToList().ForEach(e => Assert.Fail(e));
    }
}
