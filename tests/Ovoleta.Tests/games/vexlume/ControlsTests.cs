/*
 * Checks how input reaches the falling trio and the game's buttons, by feeding keys and mouse
 * events to a headless platform and stepping frames. Trio() sets up a paused board with three
 * known colours, and Cells() and Colours() read back where the trio is and how it is ordered.
 * Key(), Drag() and Press() each play a whole press and release, so calls can follow one another.
 * The swipe rules are also tested alone, through ControlButtons.Moves and Gestures.Classify.
 */
using System.Numerics;
using Engine;
using InApp_Vexlume;

namespace Ovoleta.Tests.Games.Vexlume;

/// <summary>The trio's moves by keys, buttons and gestures, and the home, pause and restart buttons.</summary>
public class ControlsTests
{
    /// <summary>A game paused on an empty board with a trio of three colours at the given cells.</summary>
    private static (VexlumeGame game, Grid grid) Trio(string landed, params int[] cells)
    {
        // Slot j gets colour j + 1 on cells[j], so a fresh trio reads 1, 2, 3. Blocks already in
        // the slots are destroyed first, or they would stay in the scene beside the new ones.
        var game = new VexlumeGame(1, 8);
        var grid = game.Fixture(landed);
        for (int j = 0; j < 3; j++)
        {
            if (grid.currentCellItems[j] is { } old) game.Host.DestroyImmediate(old.gameObject);
            game.Falling(j, j + 1, cells[j]);
        }
        return (game, grid);
    }

    /// <summary>
    /// Sorted by cell, this tells which cells the trio covers but not which block is where;
    /// Colours() tells that. A landed block leaves its slot null and is skipped in both.
    /// </summary>
    private static int[] Cells(Grid g) => g.currentCellItems.Where(c => c != null).Select(c => c!.gridIndex).OrderBy(i => i).ToArray();

    private static int[] Colours(Grid g) => g.currentCellItems.Where(c => c != null).OrderBy(c => c!.gridIndex).Select(c => (int)c!.cellType).ToArray();

    /// <summary>
    /// The step after the release lets the game see the key up, so the next call counts as a new
    /// press and not as one long hold.
    /// </summary>
    private static void Key(VexlumeGame game, Key key)
    {
        game.Test.Platform.PressKey(key);
        game.Step();
        game.Test.Platform.ReleaseKey(key);
        game.Step();
    }

    /// <summary>
    /// Rows are ten cells wide, so 10 more is one row down. Up turns the trio about its middle: 44,
    /// 45, 46 becomes 35, 45, 55. From 4, 5, 6 a cell above row 0 would be needed; from 10, 20, 30
    /// the cell left of 20 is 19, which belongs to the row above. Engine.Key is spelled out because
    /// this class has a method named Key.
    /// </summary>
    public static TheoryData<string, int[], Key, int, int[]> Moves => new()
    {
        { "", new[] { 54, 55, 56 }, Engine.Key.Left, 3, new[] { 51, 52, 53 } },
        { "", new[] { 51, 52, 53 }, Engine.Key.Left, 3, new[] { 50, 51, 52 } },     // the edge stops it
        { "", new[] { 54, 55, 56 }, Engine.Key.Right, 5, new[] { 57, 58, 59 } },
        { "", new[] { 54, 55, 56 }, Engine.Key.Down, 1, new[] { 64, 65, 66 } },
        // A vertical trio beside a stack that covers only its lower cell splits.
        { "14_86_0_0", new[] { 65, 75, 85 }, Engine.Key.Right, 1, new[] { 66, 76, 85 } },
        { "", new[] { 44, 45, 46 }, Engine.Key.Up, 1, new[] { 35, 45, 55 } },
        { "", new[] { 35, 45, 55 }, Engine.Key.Up, 1, new[] { 44, 45, 46 } },
        { "", new[] { 4, 5, 6 }, Engine.Key.Up, 1, new[] { 4, 5, 6 } },            // no row above the top
        { "", new[] { 10, 20, 30 }, Engine.Key.Up, 1, new[] { 10, 20, 30 } },      // the middle in column 0
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_key_moves_or_turns_the_trio_where_the_board_lets_it(string landed, int[] from, Key key, int presses, int[] to)
    {
        var (game, grid) = Trio(landed, from);
        using (game)
        {
            for (int i = 0; i < presses; i++) Key(game, key);
            Assert.Equal(to, Cells(grid));
        }
    }

    [Fact]
    public void Two_turns_swap_the_outer_colours_four_give_the_start_and_space_shifts_the_colours()
    {
        var (game, grid) = Trio("", 44, 45, 46);
        using (game)
        {
            // Two quarter turns bring the trio back to the same three cells with its ends
            // exchanged and the middle unmoved, so 1, 2, 3 reads 3, 2, 1.
            Key(game, Engine.Key.Up);
            Key(game, Engine.Key.Up);
            Assert.Equal(new[] { 3, 2, 1 }, Colours(grid));
            Key(game, Engine.Key.Up);
            Key(game, Engine.Key.Up);
            Assert.Equal(new[] { 1, 2, 3 }, Colours(grid));
            // The first block takes the middle's cell, the middle the last's, the last the first's.
            Key(game, Engine.Key.Space);
            Assert.Equal(new[] { 3, 1, 2 }, Colours(grid));
            Assert.Equal(new[] { 44, 45, 46 }, Cells(grid));
        }
    }

    [Fact]
    public void Turning_and_shifting_stop_once_a_block_has_landed()
    {
        var (game, grid) = Trio("", 44, 45, 46);
        using (game)
        {
            // Imitates a landing: the block joins the landed list and its slot becomes null. The
            // two that remain may still move sideways, but no longer turn.
            grid.cellItems.Add(grid.currentCellItems[2]!);
            grid.currentCellItems[2] = null;
            Key(game, Engine.Key.Up);
            Key(game, Engine.Key.Space);
            Assert.Equal(new[] { 44, 45 }, Cells(grid));
            Key(game, Engine.Key.Left);
            Assert.Equal(new[] { 43, 44 }, Cells(grid));
        }
    }

    [Fact]
    public void Holding_down_moves_at_once_and_then_at_most_ten_times_a_second()
    {
        var (game, grid) = Trio("", 4, 5, 6);
        using (game)
        {
            game.Test.Platform.PressKey(Engine.Key.Down);
            game.Step();
            Assert.Equal(new[] { 14, 15, 16 }, Cells(grid));
            // With the first frame this makes 60 frames, one second at the game's rate. One row at
            // once and then ten a second gives about ten rows; the range of one either way allows
            // for where the repeats fall.
            game.Step(59);
            int rows = Cells(grid)[0] / 10;
            Assert.InRange(rows, 9, 11);
            game.Test.Platform.ReleaseKey(Engine.Key.Down);
            // The board is paused, so only the key moves the trio, and after the release its row
            // must stay the same.
            game.Step(30);
            Assert.Equal(rows, Cells(grid)[0] / 10);
        }
    }

    /// <summary>
    /// Lengths are in cells. Halves go to the even neighbour, so 2.5 gives 2 but 3.5 gives 4; 0.4
    /// rounds to no move.
    /// </summary>
    public static TheoryData<float, int> Lengths => new() { { 0.7f, 1 }, { 1.49f, 1 }, { 2.5f, 2 }, { 3.5f, 4 }, { 0.4f, 0 } };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void A_swipe_moves_its_length_in_whole_cells_halves_to_the_even_count(float cells, int moves)
        => Assert.Equal(moves, ControlButtons.Moves(cells * 0.8f, 0.8f));

    /// <summary>
    /// Offsets are in cells, with y upwards. The smaller part is ignored, two equal parts give no
    /// direction, and 0.6 falls short of the 0.7 needed.
    /// </summary>
    public static TheoryData<float, float, Gestures._GestureTypes> Swipes => new()
    {
        { 1, 0.2f, Gestures._GestureTypes.RIGHT }, { -1, 0.2f, Gestures._GestureTypes.LEFT },
        { 0.2f, 1, Gestures._GestureTypes.UP }, { 0.2f, -1, Gestures._GestureTypes.DOWN },
        { 1, 1, Gestures._GestureTypes.NONE }, { 0.6f, 0, Gestures._GestureTypes.NONE },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_swipe_is_read_by_its_longer_way_from_seven_tenths_of_a_cell(float dx, float dy, Gestures._GestureTypes type)
        => Assert.Equal(type, Gestures.Classify(new Vector2(dx, dy) * 0.8f, 0.8f, 0.8f).type);

    /// <summary>
    /// The pointer jumps to the end in one move and is then held for the given frames. With equal
    /// ends the drag is a tap.
    /// </summary>
    private static void Drag(VexlumeGame game, Vector3 from, Vector3 to, int frames = 3)
    {
        var cam = Camera.Main(game.Host)!;
        var a = cam.WorldToScreenPoint(from);
        var b = cam.WorldToScreenPoint(to);
        int h = game.Host.Screen.height;
        game.Test.Platform.PressMouse(a.X, h - a.Y);
        game.Step();
        game.Test.Platform.MoveMouse(b.X, h - b.Y);
        game.Step(frames);
        game.Test.Platform.ReleaseMouse();
        game.Step();
    }

    [Fact]
    public void Swipes_and_taps_over_the_grid_move_and_shift_the_trio_and_one_outside_is_dropped()
    {
        var (game, grid) = Trio("", 94, 95, 96);
        using (game)
        {
            // The trio must be running to take gestures here, and the long delay keeps it from
            // falling by itself while cells are compared.
            grid.state = Grid.STATE.Running;
            grid.delayMovement = 1000;
            var mid = grid.cells[95];
            Drag(game, mid, mid + new Vector3(-2 * grid.cellWidth, 0, 0));
            Assert.Equal(new[] { 92, 93, 94 }, Cells(grid));
            // A swipe from beside the board is dropped at its release: the tap after it is a tap, nothing else.
            Drag(game, mid + new Vector3(-20, 0, 0), mid + new Vector3(-17, 0, 0));
            Drag(game, mid, mid, frames: 1);
            Assert.Equal(new[] { 92, 93, 94 }, Cells(grid));
            // Exactly one shift: had the swipe outside also counted as a tap, the colours would
            // read 2, 3, 1.
            Assert.Equal(new[] { 3, 1, 2 }, Colours(grid));
        }
    }

    private static void Press(VexlumeGame game, string button)
    {
        var cam = Camera.Main(game.Host)!;
        var s = cam.WorldToScreenPoint(game.Host.Find(button)!.transform.position);
        game.Test.Platform.PressMouse(s.X, game.Host.Screen.height - s.Y);
        game.Step();
        game.Test.Platform.ReleaseMouse();
        game.Step();
    }

    [Fact]
    public void Two_presses_on_pause_within_half_a_second_toggle_it_once_and_a_button_clicks()
    {
        using var game = new VexlumeGame(1, 8);
        game.Step(2);
        int sounds = game.Test.Platform.Sounds.Count(s => s.clip == "vexlume_click");
        Press(game, "ButtonPause");
        // The two presses take four frames together, well inside half a second, so the second is
        // ignored and makes no click. The 40 frames below outlast that time, and the third press
        // works; that makes two clicks in all.
        Press(game, "ButtonPause");
        Assert.Equal(Grid.STATE.Paused, game.Grid.state);
        game.Step(40);
        Press(game, "ButtonPause");
        Assert.Equal(Grid.STATE.Running, game.Grid.state);
        Assert.Equal(sounds + 2, game.Test.Platform.Sounds.Count(s => s.clip == "vexlume_click"));
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void Home_keeps_a_running_game_for_resume_and_an_ended_level_only_its_fresh_start()
    {
        using var game = new VexlumeGame(1, 9);
        game.Step(60);
        Key(game, Engine.Key.Home);
        Assert.Equal(1, game.Settings.GetInt(ControlButtons.ButtonHomeKey));
        Assert.NotEqual("", game.Settings.GetString(Grid.CurrentCellItemsKey));
        Assert.True(game.Test.StepUntil(() => game.Test.ActiveScene == "Ovoleta First Page", 120));

        // An ended level must leave no trio to resume. The default of -1 tells a stored state of 0
        // from a key that was never written.
        using var ended = new VexlumeGame(1, 9);
        ended.Grid.SetGameOver();
        Key(ended, Engine.Key.Escape);
        Assert.Equal("", ended.Settings.GetString(Grid.CurrentCellItemsKey));
        Assert.Equal(0, ended.Settings.GetInt(Grid.StateKey, -1));
    }

    [Fact]
    public void Restart_starts_the_level_again_and_next_level_needs_the_task()
    {
        using var game = new VexlumeGame(1, 8);
        game.Grid.score = 300;
        // Level 8 asks for 800 points, so at 300 the button must not end the level.
        Press(game, "ButtonNextLevel");
        Assert.NotEqual(Grid.STATE.GameOver, game.Grid.state);
        Press(game, "ButtonRestartLevel");
        game.Step(40);
        Assert.Equal(0, game.Grid.score);
        game.Grid.score = 800;
        // Lets the game notice that 800 meets the task and put up its popup.
        game.Step(2);
        // The task popup pauses the game; the press on Next that ends the level also lets the popup go,
        // and the ended level stays ended.
        Assert.Equal(Grid.STATE.Paused, game.Grid.state);
        Press(game, "ButtonNextLevel");
        Assert.Equal(Grid.STATE.GameOver, game.Grid.state);
        Assert.True(BrenvikGameEssentials_InApp_Vexlume.LevelCompleted.success);
        game.Step(30);
        Assert.Equal(Grid.STATE.GameOver, game.Grid.state);
        Assert.True(game.Grid.currentCellItems.All(c => c == null));
    }
}
