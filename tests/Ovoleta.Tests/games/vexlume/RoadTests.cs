/*
 * Checks the ways into and out of the game scene: Escape leads to the hub, and a level past the
 * tutorials opens with its board from the shipped table.
 */
using Engine;

namespace Ovoleta.Tests.Games.Vexlume;

public class RoadTests
{
    [Fact]
    public void Escape_in_the_game_leaves_for_the_hub()
    {
        using var game = new VexlumeGame(1, 8);
        game.Test.PressAndRelease(Key.Escape);
        Assert.True(game.Test.StepUntil(() => game.Test.ActiveScene == "Ovoleta First Page", 120), game.Test.ActiveScene);
    }

    [Fact]
    public void A_level_after_the_tutorials_starts_from_its_board_in_the_shipped_table()
    {
        using var game = new VexlumeGame(1, 10);
        var board = ShippedTableTests.ShippedBoard(10);
        Assert.Equal(board.Count, game.Grid.cellItems.Count);
        // Equal totals could hide swapped types, so the stones are counted separately.
        Assert.Equal(board.Count(e => e.Type == (int)InApp_Vexlume.CellItem.CELL_TYPE.Obstacle), game.Grid.cellItems.Count(b => b.cellType == InApp_Vexlume.CellItem.CELL_TYPE.Obstacle));
        Assert.Empty(game.Host.Log.Errors);
    }
}
