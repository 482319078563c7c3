/*
 * Checks the text a running game is stored as and how it is taken up again. SaveGrid writes the
 * landed blocks, the falling trio and the next trio under separate keys, and LoadGrid rebuilds
 * them; BlockText does the parsing, tested here on malformed entries. On a start with the resume
 * flag set, the grid clears the flag and either continues or, for a stored game that had ended or
 * was in the constructor, begins the level afresh.
 */
using System.Globalization;
using InApp_Vexlume;

namespace Ovoleta.Tests.Games.Vexlume;

/// <summary>The running game kept in the store and taken up again.</summary>
public class ResumeSaveTests
{
    [Fact]
    public void A_game_with_an_empty_slot_resumes_the_same_under_a_comma_decimal_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German writes 12.5 as 12,5, so a save that followed the culture would show up in the
            // strings below.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            using var game = new VexlumeGame(1, 9);
            var grid = game.Fixture("7_195_0_0:10_196_12.5_20");
            // The trio made at the start is destroyed before its array is replaced, or its objects
            // would stay in the scene without an owner.
            for (int j = 0; j < 3; j++)
                if (grid.nextCellItems[j] is { } n) game.Host.DestroyImmediate(n.gameObject);
            grid.nextCellItems = new CellItem?[3];
            game.Falling(0, 3, 25);
            game.Falling(2, 10, 27).timer = 3.25f;
            grid.nextCellItems[1] = grid.InstantiateCellItem(8);
            grid.score = 340;
            grid.gameTimeDuration = 61.5f;
            grid.SaveGrid();
            Assert.Equal("7_195_0_0:10_196_12.5_20", game.Settings.GetString(Grid.CellItemsKey));
            // A falling block adds its slot as a fifth field: type 10, cell 27, timer 3.25,
            // initial timer 0, slot 2. An empty slot is written as null.
            Assert.Equal("3_25_0_0_0:null:10_27_3.25_0_2", game.Settings.GetString(Grid.CurrentCellItemsKey));
            // A waiting block has no cell yet, so its entry is type, timer, initial timer and
            // slot.
            Assert.Equal("null:8_0_0_1:null", game.Settings.GetString(Grid.NextCellItemsKey));

            // Loading under another culture than saving shows that the text depends on neither.
            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            grid.LoadGrid();
            Assert.Equal(new[] { (CellItem.CELL_TYPE.Yellow, 195, 0f, 0f), (CellItem.CELL_TYPE.TntTimer, 196, 12.5f, 20f) },
                grid.cellItems.Select(b => (b.cellType, b.gridIndex, b.timer, b.timerInit)));
            Assert.Equal(25, grid.currentCellItems[0]!.gridIndex);
            Assert.Null(grid.currentCellItems[1]);
            Assert.Equal(3.25f, grid.currentCellItems[2]!.timer);
            Assert.Equal(CellItem.CELL_TYPE.Tnt, grid.nextCellItems[1]!.cellType);
            Assert.Null(grid.nextCellItems[0]);
            Assert.Equal(Grid.STATE.Paused, grid.state);
            Assert.Equal(340, grid.showScore);
            Assert.Equal(61.5f, grid.gameTimeDuration);
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void A_level_end_leaves_a_fresh_start_of_the_level_with_its_table_board()
    {
        using var game = new VexlumeGame(1, 8);
        var grid = game.Grid;
        grid.SetGameOver();
        var s = game.Settings;
        Assert.Equal(VEXLUME.GameStateData.instance!.GetLevelString(8), s.GetString(Grid.CellItemsKey));
        // Without this, the comparison above would also pass if both texts were empty.
        Assert.NotEqual("", s.GetString(Grid.CellItemsKey));
        Assert.Equal("", s.GetString(Grid.CurrentCellItemsKey));
        Assert.Equal("", s.GetString(Grid.NextCellItemsKey));
        Assert.Equal(0, s.GetInt(Grid.StateKey, -1));
    }

    [Fact]
    public void Resuming_with_no_stored_game_starts_an_empty_board_that_spawns_its_trio()
    {
        using var game = new VexlumeGame(2, 5, s => s.SetInt(Grid.ResumeEnabledKey, 1));
        var grid = game.Grid;
        // The flag is used up by the start; the default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, game.Settings.GetInt(Grid.ResumeEnabledKey, -1));
        Assert.Empty(grid.cellItems);
        Assert.Equal(Grid.STATE.Running, grid.state);
        // The empty trio counts as landed at the first tick and spawns at the next.
        game.Test.StepUntil(() => grid.currentCellItems.All(c => c != null), 60 * 3);
        Assert.Equal(new[] { 4, 5, 6 }, grid.currentCellItems.Select(c => c!.gridIndex));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void A_stored_ended_or_constructor_game_resumes_as_a_fresh_start_of_the_level(int stored)
    {
        using var game = new VexlumeGame(1, 10, s =>
        {
            s.SetInt(Grid.ResumeEnabledKey, 1);
            s.SetInt(Grid.StateKey, stored);
            // A board of one block, which must be ignored in favour of the table's board for level
            // 10.
            s.SetString(Grid.CellItemsKey, "1_195_0_0");
        });
        var grid = game.Grid;
        Assert.Equal(0, game.Settings.GetInt(Grid.ResumeEnabledKey, -1));
        Assert.Equal(Grid.STATE.Running, grid.state);
        Assert.Equal(ShippedTableTests.ShippedBoard(10).Count, grid.cellItems.Count);
        Assert.All(grid.currentCellItems, c => Assert.NotNull(c));
    }

    public static TheoryData<string, int> BadEntries => new()
    {
        { "1_20", 0 },                      // too few fields
        { "1_20_0_0:x_21_y_0", 2 },         // unparsable fields take the defaults
        { "5_30_0_0::6_40_0_0", 2 },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_short_block_entry_is_left_out_and_unparsable_fields_take_their_defaults(string text, int kept)
    {
        var entries = BlockText.Parse(text, null);
        Assert.Equal(kept, entries.Count);
        // The unreadable type becomes 1 and the unreadable timer 0, while cell 21 is kept.
        if (text.Contains('x')) Assert.Equal(new BlockText.Entry(1, 21, 0, 0), entries[^1]);
    }

    [Fact]
    public void A_trio_entry_with_a_missing_or_foreign_slot_is_left_out_and_an_unparsable_slot_keeps_its_place()
    {
        // The first entry lacks its slot and the second names slot 7 of a trio, so both drop out.
        // The z of the third cannot be read, so its position in the text, 2, serves as the slot.
        var slots = BlockText.ParseSlots("1_4_0_0:2_5_0_0_7:3_6_0_0_z", withCell: true, null);
        Assert.Equal(new BlockText.Entry?[] { null, null, new BlockText.Entry(3, 6, 0, 0, 2) }, slots);
    }
}
