using System.Globalization;
using System.Numerics;
using BrenvikInApp_Jamvale;
using LibTools;
using LibXML;
using Ovoleta.Essentials;
using Ovoleta.Games.Jamvale;

namespace Ovoleta.Tests.Games.Jamvale;

/// <summary>The level editor: cars drawn across free cells, the number fields and the store's operations.</summary>
public class EditorTests
{
    // The target car in cells 16-17, a two-cell upright car in cells 24 and 30.
    private static readonly string[] Board = { "......", "......", "....AA", "......", "b.....", "b....." };

    private static JamvaleGame Editor()
    {
        var game = new JamvaleGame(level: 1);
        game.Loader.isEnabled = true;
        GameStateData.instance!.myData.ls[0] = JamvaleLevels.Record(1, Board);
        game.Loader.levelNumber = 1;
        game.Loader.LoadLevel();
        game.Step();
        return game;
    }

    private static void Drag(Constructor editor, params int[] cells)
    {
        for (int i = 0; i < cells.Length; i++)
            editor.Touch(i == 0 ? Constructor.TOUCH_MODE.OnDown : Constructor.TOUCH_MODE.OnDrag, cells[i]);
        editor.Touch(Constructor.TOUCH_MODE.OnUp, cells[^1]);
    }

    public static TheoryData<int[], int[]?, bool> Drags => new()
    {
        // From 14 through 13 to 12: a three-cell car lying from 12.
        { new[] { 14, 13, 12 }, new[] { 12, 13, 14 }, true },
        // Four free cells in a row: the first three.
        { new[] { 18, 19, 20, 21 }, new[] { 18, 19, 20 }, true },
        // Diagonal steps keep the first cell only: nothing is made.
        { new[] { 14, 21, 28 }, null, true },
        // A drag that begins on a car starts at the first free cell it crosses.
        { new[] { 24, 25, 26 }, new[] { 25, 26 }, true },
        // Down a column: an upright car.
        { new[] { 2, 8 }, new[] { 2, 8 }, false },
        // A line in a row does not turn into a column.
        { new[] { 2, 3, 9 }, new[] { 2, 3 }, true },
        // A line grows from its last cell only.
        { new[] { 3, 4, 2 }, new[] { 3, 4 }, true },
        // A tap makes nothing.
        { new[] { 7 }, null, true },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_across_free_neighbouring_cells_makes_a_car_on_them(int[] drag, int[]? made, bool horizontal)
    {
        using var game = Editor();
        int before = game.Grid.blocks.Count;
        Drag(game.Loader, drag);
        Assert.Empty(game.Loader.indexes);
        if (made == null)
        {
            Assert.Equal(before, game.Grid.blocks.Count);
            return;
        }
        var car = game.Grid.blocks[^1];
        Assert.Equal(before + 1, game.Grid.blocks.Count);
        Assert.Equal(made, car.ij);
        Assert.Equal(horizontal ? Block.DIRECTION.Horizontal : Block.DIRECTION.Vertical, car.direction);
        Assert.False(car.isMain);
        Assert.Equal("Success: block created !", game.Loader.actionString);
        Assert.NotNull(game.Loader.FindCarByBlock(car));
    }

    [Fact]
    public void With_is_main_on_a_drawn_car_is_a_target_car()
    {
        using var game = Editor();
        game.Loader.isMain = true;
        Drag(game.Loader, 12, 13);
        Assert.True(game.Grid.blocks[^1].isMain);
    }

    [Theory]
    [InlineData("abc", false, 5, 5)]
    [InlineData("5", false, 1, 5)]
    [InlineData("0", false, 5, 1)]
    [InlineData(" +12 ", false, 5, 12)]
    [InlineData("-3", true, 5, 0)]
    [InlineData("2147483647", false, 5, 2147483647)]
    [InlineData("99999999999", false, 5, 5)]
    public void A_number_field_pressed_and_typed_into_takes_a_whole_number_and_shows_the_number_again_for_anything_else(string text, bool carView, int current, int expected)
    {
        using var game = Editor();
        var editor = game.Loader;
        if (carView) editor.carViewIndex = current;
        else editor.levelNumber = current;
        game.Step();
        // The two fields stand in the eighth and ninth rows of the window's first column.
        var body = new Vector2(editor.windowRect.x + DevWindow.Padding, editor.windowRect.y + DevWindow.TitleHeight + DevWindow.Padding);
        game.Test.Tap(body.X + 150 + 50, body.Y + (carView ? 8 : 7) * 39 + 17);
        game.Test.Platform.TypeText(text);
        game.Step(2);
        Assert.Equal(expected, carView ? editor.carViewIndex : editor.levelNumber);
        Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), carView ? editor.carViewIndexString : editor.levelNumberString);
    }

    [Fact]
    public void Saving_needs_a_target_car_and_another_car_and_stores_the_board_as_it_stands()
    {
        using var game = Editor();
        var store = GameStateData.instance!;
        var editor = game.Loader;
        editor.levelNumber = 200;
        editor.DeleteAllBlocks(true);
        game.Step();
        Assert.Equal("Success: blockS deleted !", editor.actionString);
        editor.isMain = true;
        Drag(editor, 12, 13);
        editor.SaveLevel();
        Assert.Equal("Level empty !", editor.actionString);
        Assert.Null(store.Find(200));
        editor.isMain = false;
        Drag(editor, 3, 9, 15);
        editor.SaveLevel();
        Assert.Equal("Success: Level Saved !", editor.actionString);
        var saved = store.Find(200)!.Value;
        Assert.Equal((true, 12, 2), (saved.mB.iH, saved.mB.sI, saved.mB.c));
        Assert.Equal((false, 3, 3), (saved.bs.Single().iH, saved.bs.Single().sI, saved.bs.Single().c));
        Assert.Contains("lN>200<", File.ReadAllText(store.SavePath));

        editor.SaveTarget();
        Assert.Equal("Success: Target Saved !", editor.actionString);
        Assert.Single(store.Find(200)!.Value.tBS);
        editor.ClearTargets();
        Assert.Empty(store.Find(200)!.Value.tBS);

        editor.levelNumber = 201;
        editor.SaveTarget();
        Assert.Equal("Level empty !", editor.actionString);
        Assert.Null(store.Find(201));
    }

    [Fact]
    public void Deleting_a_level_without_a_record_clears_the_board_and_writes_the_store_unchanged()
    {
        using var game = Editor();
        var store = GameStateData.instance!;
        var editor = game.Loader;
        string before = store.Serialize();
        editor.levelNumber = 300;
        editor.DeleteLevel();
        Assert.Equal("Level not found !", editor.actionString);
        Assert.Empty(game.Grid.blocks);
        Assert.Equal(before, File.ReadAllText(store.SavePath));

        editor.levelNumber = 1;
        editor.DeleteLevel();
        Assert.Equal("Success: Level Deleted !", editor.actionString);
        Assert.Null(store.Find(1));
    }

    [Fact]
    public void Prev_level_at_level_one_loads_level_one_and_the_status_line_goes_after_its_time()
    {
        using var game = Editor();
        var editor = game.Loader;
        editor.StepLevel(-1);
        Assert.Equal(1, editor.levelNumber);
        Assert.Equal("Success: Level Loaded !", editor.actionString);
        game.Step();
        Assert.Contains("Success: Level Loaded !", TextGui.instance!.labels);
        game.Test.Steps(20, 0.1f);
        Assert.DoesNotContain("Success: Level Loaded !", TextGui.instance!.labels);
        Assert.Equal(-1, editor.startTime);
    }
}
