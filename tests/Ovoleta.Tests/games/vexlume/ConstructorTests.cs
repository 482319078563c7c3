/*
 * Drives the grid's level constructor and the debug window through a headless game. Constructor()
 * builds the game, puts its grid into the LevelConstructor state and empties it; a test then sets
 * switches on the grid and steps frames, or calls the constructor methods directly. Results are
 * read from three places: the blocks in cellItems, the floating texts the grid shows, and the
 * level table held by GameStateData. The second class reaches the same grid through the FPS
 * component, whose buttons change the grid's state and level number. Each game must be disposed by
 * the test that made it.
 */
using System.Diagnostics;
using System.Numerics;
using BrenvikGameEssentials_InApp_Vexlume;
using Engine;
using Engine.Headless;
using InApp_Vexlume;
using Ovoleta.Essentials;
using VEXLUME;
using static InApp_Vexlume.CellItem;

namespace Ovoleta.Tests.Games.Vexlume;

/// <summary>The level constructor inside the grid, and the debug window that drives it.</summary>
public class ConstructorTests
{
    /// <summary>The game at level 8 with its grid switched into the constructor and emptied.</summary>
    private static (VexlumeGame game, Grid grid) Constructor(Action<SettingsStore>? stored = null)
    {
        // The state is changed before the step, so that frame already runs in constructor mode and
        // the test starts from an empty board. Ownership of the game passes to the caller, which
        // is why callers write "using var _ = game".
        var game = new VexlumeGame(1, 8, stored);
        var grid = game.Grid;
        grid.state = Grid.STATE.LevelConstructor;
        grid.ClearGrid();
        game.Step();
        return (game, grid);
    }

    private static GameStateData Table(VexlumeGame game) => game.Host.Find("GameStateData")!.GetComponent<GameStateData>()!;

    /// <summary>
    /// These are the messages showing at this moment, so a test that wants new ones must compare
    /// with an earlier reading.
    /// </summary>
    private static IEnumerable<string> Said(Grid g) => g.floatingText!.Texts;

    private static Vector2 Centre(Grid g, int index) => new(g.cells[index].X, g.cells[index].Y);

    [Fact]
    public void Switches_set_together_are_served_one_a_frame_in_their_order_and_save_waits_for_a_level_number()
    {
        var (game, g) = Constructor();
        using var _ = game;
        // All five switches are on before the first step, so the order of the messages can only
        // come from the grid and not from when each was set.
        g.deleteObstaclesMode = g.generateCells = g.randomCells = g.saveGrid = g.clearGrid = true;
        var order = new List<string>();
        // Four messages are expected in five frames; the spare frame gives the save its chance to
        // run, and the check on saveGrid below shows it did not take it.
        for (int frame = 0; frame < 5; frame++)
        {
            // A message stays up for longer than a frame, so only texts absent before the step
            // count as said by it.
            var before = Said(g).ToHashSet();
            game.Step();
            order.AddRange(Said(g).Where(t => !before.Contains(t)));
        }
        Assert.Equal(new[]
        {
            "Grid CLEARED successfully !", "Grid RANDOMIZED successfully !", "Grid GENERATED successfully !", "Obstacles REMOVED successfully !",
        }, order);
        // Saving waits while there is no level number above 0, and runs once there is.
        Assert.True(g.saveGrid);
        // The pending switch is left on: giving it a number is enough to release the save on the
        // next frame. The saved text must match the board, and the table must also have reached
        // the disk.
        g.loadLevelNumber = 150;
        game.Step();
        Assert.False(g.saveGrid);
        Assert.Equal(BlockText.Landed(g.cellItems), Table(game).GetLevelString(150));
        Assert.True(File.Exists(Path.Combine(game.Host.App.persistentDataPath, GameStateData.FILE_NAME_XML)));
    }

    [Fact]
    public void Switches_wait_while_the_game_runs_and_load_waits_for_a_board_to_load()
    {
        var (game, g) = Constructor();
        using var _ = game;
        // A switch set in the wrong state is kept, not lost: three running frames leave clearGrid
        // on, and the first constructor frame serves it.
        g.state = Grid.STATE.Running;
        g.clearGrid = true;
        game.Step(3);
        Assert.True(g.clearGrid);
        g.state = Grid.STATE.LevelConstructor;
        game.Step();
        Assert.False(g.clearGrid);

        g.loadLevel = true;
        // A level number alone does not release the load; it waits until loadLevelString holds a
        // board. In that text a colon parts the entries, and the first two fields of an entry are
        // type and cell, so "14_151_0_0" is an obstacle on cell 151.
        g.loadLevelNumber = 250;
        game.Step(2);
        Assert.True(g.loadLevel);
        g.loadLevelString = "2_150_0_0:14_151_0_0";
        game.Step();
        Assert.False(g.loadLevel);
        Assert.Equal(new[] { (CELL_TYPE.Green, 150), (CELL_TYPE.Obstacle, 151) }, g.cellItems.Select(b => (b.cellType, b.gridIndex)));
    }

    /// <summary>
    /// Expected -1 means no cell. At x 2 the centres 1.5 and 2.5 are both 0.5 away and index 1
    /// wins; at x 9 the last centre, 3.5, is 5.5 away and still taken; at x 500 it is 496.5 away,
    /// beyond the reach of 100.
    /// </summary>
    public static TheoryData<string, float, float, int> Nearest => new()
    {
        // cells of width 1 at x 0.5, 1.5 ... in one row
        { "on a centre", 1.5f, 0, 1 },
        { "nearer the right", 1.9f, 0, 1 },
        { "halfway between two: the lower index", 2f, 0, 1 },
        { "past the last", 9f, 0, 3 },
        { "nothing within 100", 500f, 0, -1 },
    };

    [Theory]
    [MemberData(nameof(Nearest))]
    public void A_tap_goes_to_the_nearest_cell_centre_and_a_tie_to_the_lower_index(string where, float x, float y, int cell)
    {
        var centres = Enumerable.Range(0, 4).Select(i => new Vector3(i + 0.5f, 0, 0)).ToList();
        Assert.True(cell == Grid.NearestCell(centres, new Vector2(x, y)), where);
    }

    [Fact]
    public void Taps_cycle_a_cell_through_the_colours_two_at_a_time_delete_removes_and_obstacle_mode_adds_beside_the_block()
    {
        var (game, g) = Constructor();
        using var _ = game;
        var types = new List<CELL_TYPE>();
        // Seven colours and a step of two: each colour comes once before the eighth tap is back at
        // Green. Assert.Single in the loop also shows that a tap on an occupied cell never leaves
        // a second block there.
        for (int i = 0; i < 8; i++)
        {
            g.ConstructorTap(Centre(g, 120));
            types.Add(Assert.Single(g.cellItems).cellType);
        }
        Assert.Equal(new[] { CELL_TYPE.Green, CELL_TYPE.Magenta, CELL_TYPE.Red, CELL_TYPE.Blue, CELL_TYPE.Lblue, CELL_TYPE.Orange, CELL_TYPE.Yellow, CELL_TYPE.Green }, types);
        Assert.Equal(g.cells[120], g.cellItems[0].transform.position);

        // Obstacle mode adds without replacing, even on top of another obstacle, so one cell now
        // holds three blocks.
        g.setObstaclesMode = true;
        g.ConstructorTap(Centre(g, 120));
        g.ConstructorTap(Centre(g, 120));
        Assert.Equal(new[] { CELL_TYPE.Green, CELL_TYPE.Obstacle, CELL_TYPE.Obstacle }, g.cellItems.Select(b => b.cellType));

        g.setObstaclesMode = false;
        g.deleteCellItemMode = true;
        // One tap for each of the three stacked blocks. The board is checked only after the last,
        // so this does not pin how many a single tap takes.
        for (int i = 0; i < 3; i++) g.ConstructorTap(Centre(g, 120));
        Assert.Empty(g.cellItems);
        // Tapping an empty cell in delete mode must not fall back to adding a block.
        g.ConstructorTap(Centre(g, 130));
        Assert.Empty(g.cellItems);

        g.deleteCellItemMode = false;
        // Both modes are off here, so the same tap inside the grid would add a block; 0.1 to the
        // right of the corner point it must be ignored.
        var outside = new Vector2(g.lowerRightPoint!.position.X + 0.1f, g.cells[120].Y);
        g.ConstructorTap(outside);
        Assert.Empty(g.cellItems);
    }

    /// <summary>
    /// The expected values fit (type + 1) % 7 + 1: 14 gives 15 % 7 + 1 = 2, and 8 gives 9 % 7 + 1 =
    /// 3. A type outside the colours therefore still leads to a colour.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(8, 3)]
    [InlineData(14, 2)]
    [InlineData(7, 2)]
    public void The_type_after_a_special_or_an_obstacle_is_counted_on_as_for_a_colour(int type, int next)
        => Assert.Equal(next, Grid.NextConstructorType(type));

    [Fact]
    public void A_tap_of_the_mouse_in_the_window_lands_on_the_cell_under_it()
    {
        var (game, g) = Constructor();
        using var _ = game;
        // Screen points count y upwards and the mouse counts it downwards, hence the height minus
        // y. Press and release need a frame each for the game to see both.
        var s = Camera.Main(game.Host)!.WorldToScreenPoint(g.cells[155]);
        game.Test.Platform.PressMouse(s.X, game.Host.Screen.height - s.Y);
        game.Step();
        game.Test.Platform.ReleaseMouse();
        game.Step();
        Assert.Equal(155, Assert.Single(g.cellItems).gridIndex);
    }

    [Fact]
    public void Generated_boards_hold_50_to_69_plain_blocks_on_distinct_cells_of_the_lower_half_and_randomising_keeps_the_cells()
    {
        var (game, g) = Constructor();
        using var _ = game;
        var counts = new HashSet<int>();
        // The board is not cleared between runs, so a count that stays at 69 or less also shows
        // that generating replaces the previous board.
        for (int run = 0; run < 40; run++)
        {
            g.GenerateCellsConstructor();
            var cells = g.cellItems.Select(b => b.gridIndex).ToList();
            Assert.InRange(cells.Count, 50, 69);
            Assert.Equal(cells.Count, cells.Distinct().Count());
            Assert.All(cells, c => Assert.InRange(c, Grid.GenerateFirstCell, Grid.GenerateLastCell));
            Assert.All(g.cellItems, b => Assert.True(IsPlain(b.cellType)));
            counts.Add(cells.Count);
        }
        // Twenty counts are possible from 50 to 69; more than five different ones in 40 runs shows
        // that the number is drawn and not fixed.
        Assert.True(counts.Count > 5);

        // A hand-placed colour and an obstacle join the generated blocks, so randomising has to
        // turn an obstacle into a plain colour on its own cell.
        g.ConstructorTap(Centre(g, 10));
        g.setObstaclesMode = true;
        g.ConstructorTap(Centre(g, 11));
        var before = g.cellItems.Select(b => b.gridIndex).ToList();
        g.RandomCellsConstructor();
        Assert.Equal(before, g.cellItems.Select(b => b.gridIndex));
        Assert.All(g.cellItems, b => Assert.True(IsPlain(b.cellType)));
        // Counts the block objects in the scene and not the grid's list: a replaced block that was
        // left alive would make this number larger.
        Assert.Equal(before.Count, game.Host.FindObjectsOfType<CellItem>().Count(b => b.gridIndex >= 0));
    }

    /// <summary>
    /// Columns: case name, text, blocks expected, whether the success message appears. "2_151" has
    /// two fields, so loading ends there and the well-formed third entry is not reached. "q_q_q_q"
    /// has its four fields, so it counts as well formed and becomes type Blue on cell -1.
    /// </summary>
    public static TheoryData<string, string, int, bool> Loads => new()
    {
        { "a whole text", "1_150_0_0:14_151_0_0:8_152_3_9", 3, true },
        { "stops at the malformed entry", "1_150_0_0:2_151:3_152_0_0", 1, false },
        { "a malformed first entry", "x", 0, false },
        { "fields that do not parse take the defaults", "q_q_q_q", 1, true },
        { "an empty text clears and says nothing", "", 0, false },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void Loading_lays_the_text_out_and_stops_at_a_malformed_entry_without_the_message(string what, string text, int blocks, bool said)
    {
        var (game, g) = Constructor();
        using var _ = game;
        // A block is put down first so that the counts below also prove the old board is cleared,
        // even when the text is empty or malformed.
        g.ConstructorTap(Centre(g, 100));
        g.loadLevelNumber = -1;
        g.loadLevelString = text;
        g.LoadLevelConstructor();
        Assert.True(blocks == g.cellItems.Count, what);
        Assert.Equal(said, Said(g).Contains("Grid LOADED successfully !"));
        if (text == "q_q_q_q") Assert.Equal((CELL_TYPE.Blue, -1), (g.cellItems[0].cellType, g.cellItems[0].gridIndex));
    }

    [Fact]
    public void Obstacles_are_removed_and_the_other_blocks_stay()
    {
        var (game, g) = Constructor();
        using var _ = game;
        // Cell 151 holds a colour and an obstacle at once, so removal has to go by type and not by
        // cell.
        g.loadLevelString = "14_150_0_0:1_151_0_0:14_152_0_0:14_151_0_0";
        g.LoadLevelConstructor();
        g.DeleteObstaclesFromGridConstructor();
        Assert.Equal((CELL_TYPE.Blue, 151), (Assert.Single(g.cellItems).cellType, g.cellItems[0].gridIndex));
    }

    [Fact]
    public void The_copy_batch_fills_27_to_200_from_8_to_26_never_writes_its_sources_and_skips_a_source_without_a_board()
    {
        var (game, g) = Constructor();
        using var _ = game;
        var table = Table(game);
        // An empty table makes any text found in a target level the work of the batch, apart from
        // the "keep" set below.
        table.myData = new ManagerData();
        // Only the even source levels have boards; a target that draws an odd one keeps what it had.
        for (int m = 8; m <= 26; m += 2) table.ManageData(m, "1_" + m + "_0_0", false);
        table.ManageData(100, "keep", false);
        var sources = Enumerable.Range(8, 19).Select(table.GetLevelString).ToList();

        // The fixed seed makes the draws repeatable. With 10 of 19 sources filled, about 174 * 10
        // / 19 = 92 of the 174 targets should receive a board, which the range 60 to 120 allows
        // for.
        int copied = Grid.CopyBoards(table, new RandomSource(7));
        Assert.Equal(sources, Enumerable.Range(8, 19).Select(table.GetLevelString));
        var targets = Enumerable.Range(27, 174).Select(n => (n, text: table.GetLevelString(n))).ToList();
        // Level 100 counts as copied only if its "keep" was overwritten; drawing a source without
        // a board leaves it as it was.
        Assert.Equal(copied, targets.Count(t => t.text.Length > 0 && t.text != "keep"));
        Assert.InRange(copied, 60, 120);
        Assert.All(targets.Where(t => t.n != 100), t => Assert.True(t.text.Length == 0 || sources.Contains(t.text)));
        Assert.True(table.GetLevelString(100) == "keep" || sources.Contains(table.GetLevelString(100)));
        Assert.Equal("", table.GetLevelString(201));

        // Here the grid's own entry point is run on the game's table, and only its two closing
        // messages are checked.
        g.CopyObstaclesFromTo();
        Assert.Equal(new[] { "Level[from, to] = [26, 200]", "RANDOM OBSTACLES FINISHED successfully !" }, Said(g).TakeLast(2));
    }

    [Fact]
    public void The_copy_batch_over_the_shipped_table_is_measured_once()
    {
        using var game = new VexlumeGame(1, 8);
        var table = Table(game);
        var watch = Stopwatch.StartNew();
        Grid.CopyBoards(table, new RandomSource(3));
        watch.Stop();
        // A measurement, not a limit: the batch writes the table file after each copied level.
        Console.WriteLine($"copy batch over the shipped table: {watch.ElapsedMilliseconds} ms for {Grid.LastLevel - Grid.CopyTargetFirst + 1} levels");
        // The last target must hold a board at the end, which shows that the timed run covered the
        // whole range.
        Assert.NotEqual("", table.GetLevelString(Grid.LastLevel));
    }

    [Fact]
    public void Generating_levels_saves_a_generated_board_for_each()
    {
        var (game, g) = Constructor();
        using var _ = game;
        var table = Table(game);
        // Starting from an empty table, the levels listed afterwards are exactly those generated,
        // both ends of the range included.
        table.myData = new ManagerData();
        g.GenerateFromTo(23, 25);
        Assert.Equal(new[] { 23, 24, 25 }, table.myData.levels.Select(l => l.levelNumber));
        Assert.All(table.myData.levels, l => Assert.InRange(BlockText.Parse(l.levelString, null).Count, 50, 69));
        Assert.Equal(25, g.loadLevelNumber);
    }
}

/// <summary>The debug window "DEBUG Info" over the game grid.</summary>
public class DebugWindowTests
{
    private static VexlumeGame Game(bool developer = true) => new(1, 8, developer: developer);

    /// <summary>
    /// -1 stands for "no number" and covers what the field holds halfway through typing, such as an
    /// empty text or a lone minus. A negative number is still read as it is.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("", -1)]
    [InlineData("-", -1)]
    [InlineData("abc", -1)]
    [InlineData("-3", -3)]
    [InlineData("1.5", -1)]
    public void The_level_number_field_reads_a_decimal_integer_and_anything_else_as_minus_one(string text, int number)
        => Assert.Equal(number, FPS.ParseLevelNumber(text));

    [Theory]
    [InlineData(1f, "60")]
    [InlineData(0.5f, "60")]
    public void The_rate_is_the_mean_of_the_frames_real_rates_whatever_the_time_scale(float scale, string shown)
    {
        float timeleft = 0.5f, accum = 0, fps = 0;
        int frames = 0, steps = 0;
        string format = "";
        // Each step passes scale / 60 seconds of game time, and dividing the scale by that gives
        // 60 at either speed. The limit of 1000 steps ends the loop if no text is ever produced.
        while (format.Length == 0 && steps++ < 1000)
            FpsMeter.Step(scale / 60f, scale, 0.5f, ref timeleft, ref accum, ref frames, ref fps, ref format);
        Assert.Equal(shown, format);
        // Half a second of game time: 30 frames at full speed, 60 real frames (one second) at half speed.
        Assert.InRange(steps, (int)(30 / scale), (int)(30 / scale) + 1);
    }

    [Fact]
    public void The_window_shows_only_behind_the_developer_switch_with_its_panel_maker()
    {
        foreach (bool developer in new[] { false, true })
        {
            using var game = Game(developer);
            game.Step(2);
            bool shown = game.Test.Draw.Screen.Any(s => s.command.Text == "DEBUG Info");
            Assert.Equal(developer, shown);
            Assert.Equal(developer, game.Host.Find("TestValues") != null);
            Assert.Equal(developer, game.Test.Draw.Screen.Any(s => s.command.Text == "Level Completed"));
        }
    }

    [Fact]
    public void The_constructor_button_switches_the_grid_in_and_out_and_names_the_next_step()
    {
        using var game = Game();
        var fps = game.Host.FindObjectOfType<FPS>()!;
        Assert.Equal(60, game.Host.App.targetFrameRate);
        fps.SwitchConstructor();
        // The label tells what the next press will do: "Stop" while the constructor is on, "Start"
        // while the game runs.
        Assert.Equal((Grid.STATE.LevelConstructor, "Stop"), (game.Grid.state, fps._str));
        game.Step(60);
        // Slots may be empty, hence the null test. After 60 frames in the constructor no block of
        // the trio may have got past cell 20.
        Assert.DoesNotContain(game.Grid.currentCellItems, b => b != null && b.gridIndex > 20);
        fps.SwitchConstructor();
        Assert.Equal((Grid.STATE.Running, "Start"), (game.Grid.state, fps._str));
    }

    [Fact]
    public void Prev_and_next_step_through_the_table_and_prev_at_1_loads_the_text()
    {
        using var game = Game();
        var fps = game.Host.FindObjectOfType<FPS>()!;
        var g = game.Grid;
        var table = VEXLUME.GameStateData.instance!;
        g.loadLevelNumber = 8;
        fps.Step(+1);
        Assert.Equal(9, g.loadLevelNumber);
        Assert.Equal(table.GetLevelString(9), BlockText.Landed(g.cellItems));
        // Going back from 1 gives 0, which has no level in the table, so the board is taken from
        // loadLevelString.
        g.loadLevelNumber = 1;
        g.loadLevelString = "3_150_0_0";
        fps.Step(-1);
        Assert.Equal((0, CellItem.CELL_TYPE.Lblue), (g.loadLevelNumber, Assert.Single(g.cellItems).cellType));
    }

    [Fact]
    public void Restart_sends_its_message_to_the_grid_or_reloads_the_scene()
    {
        using var game = Game();
        var fps = game.Host.FindObjectOfType<FPS>()!;
        game.Grid.score = 77;
        // The score is read with no frame in between, so the message must reach the grid within
        // the call. Without a listener the scene is reloaded instead, and that is seen only after
        // stepping.
        fps.Restart();
        Assert.Equal(0, game.Grid.score);
        int loads = 0;
        game.Host.Scenes.SceneLoaded += _ => loads++;
        fps.restartEventListener = null;
        fps.Restart();
        game.Step(2);
        Assert.Equal(1, loads);
    }
}
