/*
 * Drives the sliding board in a headless game and checks its layout, stored levels, scramble,
 * drags, solved state, picture pieces and clock. A typical test calls Start to set mode and size
 * and open the play screen, then UntilPlay to step past the stones' fade-in, and then reads the
 * table's cells and stones or the host's clock, sounds and materials. Tests that move stones start
 * unscrambled with the level constructor flag set, because an unscrambled board otherwise counts
 * as solved once play opens. Rows and columns count from 1, while the lists of cells and stones
 * count from 0.
 */
using System.Numerics;
using Brenvik15Puzzle;
using Engine;

namespace Ovoleta.Tests.Games.Puzzle.Fifteen;

public class BoardTests
{
    /// <summary>
    /// Casts 0 to 8 to the size enum, so each value there must have a size: a null result makes
    /// Value throw and the theory loses its data instead of skipping one case.
    /// </summary>
    public static TheoryData<int, int> Sizes()
    {
        var rows = new TheoryData<int, int>();
        for (int k = 0; k < 9; k++)
        {
            var (r, c) = ButtonTableSize.Size((ButtonTableSize.TableSize)k)!.Value;
            rows.Add(r, c);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_size_hangs_its_grid_from_the_top_left_with_the_stones_home_in_the_plain_order(int rows, int cols)
    {
        using var game = new FifteenGame();
        game.Start(rows, cols);
        var table = game.Table;
        // The board fits a square of 48 units centred on the origin, and the tighter direction
        // sets the edge of a cell: 3 x 5 gives min(9.6, 16) = 9.6.
        float size = MathF.Min(48f / cols, 48f / rows);
        Assert.Equal(size, table._size, 4);
        Assert.Equal(rows * cols, table.tablePositions.Count);
        Assert.Equal(rows * cols - 1, table.stones.Count);
        // The roots hold enough objects for the 5 x 5 board at any size; smaller boards leave the
        // surplus inactive, which the last two asserts count.
        Assert.True(table.positionsRoot!.childCount >= 25 && table.stonesRoot!.childCount >= 24);
        for (int k = 0; k < rows * cols; k++)
        {
            var cell = table.tablePositions[k];
            Assert.Equal((k / cols + 1, k % cols + 1), (cell.i, cell.j));
            // Worked for 3 x 5 and k = 7: the cell is (2, 3), x is 4.8 - 24 + 19.2 = 0 and y is 24
            // - 4.8 - 9.6 = 9.6. Rows run downwards, so y falls as i grows.
            Assert.Equal(size / 2 - 24 + size * (k % cols), cell.transform.localPosition.X, 3);
            Assert.Equal(24 - size / 2 - size * (k / cols), cell.transform.localPosition.Y, 3);
            Assert.Equal(new Vector3(size, size, 1), cell.transform.localScale);
            // The last cell is left out because it has no stone: it is the empty one.
            if (k < rows * cols - 1) Assert.Equal((cell.i, cell.j), (table.stones[k].iSolution, table.stones[k].jSolution));
        }
        Assert.Equal(table.tablePositions[^1], table.EmptyCell());
        // Only the cells and stones of this size show.
        Assert.Equal(rows * cols, table.positionsRoot!.Children.Count(c => c.gameObject.activeSelf));
        Assert.Equal(rows * cols - 1, table.stonesRoot!.Children.Count(c => c.gameObject.activeSelf));
    }

    [Fact]
    public void Consecutive_puzzles_play_stored_levels_one_two_three_and_again_one()
    {
        using var game = new FifteenGame();
        var free = new List<(int, int)>();
        var fifth = new List<(int, int)>();
        for (int n = 0; n < 4; n++)
        {
            game.Start(3, 4, scramble: false);
            var empty = game.Table.EmptyCell()!;
            free.Add((empty.i, empty.j));
            fifth.Add((game.Table.stones[4].iSolution, game.Table.stones[4].jSolution));
            // Going back to the menu for a frame ends this round, so that the next Start lays out
            // a new level instead of staying on the same board.
            game.Game.state = Game.State.MainMenu;
            game.Step();
        }
        // Level 2 has its empty cell at (1, 1), which pushes each stone one place on: stones 1 to
        // 3 fill the first row, 4 is at (2, 1) and 5 at (2, 2).
        Assert.Equal(new[] { (3, 4), (1, 1), (3, 4), (3, 4) }, free);
        // Level 3 winds its rows like a snake: stone 5 belongs at the right end of the second row.
        Assert.Equal(new[] { (2, 1), (2, 2), (2, 4), (2, 1) }, fifth);
        // The last round played level 1, and the number has already moved on to 2.
        Assert.Equal(2, game.Table.levelNumber);
    }

    /// <summary>
    /// A number below 1 gives 1 before the stored count is looked at, so -3 with nothing stored is
    /// 1, while 2 with nothing stored falls to the upper bound, 0. Clamping with Max and then Min
    /// would give 0 for both.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 1)]
    [InlineData(4, 6, 4)]
    [InlineData(9, 6, 6)]
    [InlineData(-3, 0, 1)]
    [InlineData(2, 0, 0)]
    public void The_level_number_is_clamped_to_the_stored_levels_lower_bound_first(int number, int stored, int expected)
    {
        Assert.Equal(expected, Table.ClampLevel(number, stored));
    }

    [Fact]
    public void The_stones_fade_in_one_after_another_with_a_click_and_the_scramble_follows_after_the_last_one()
    {
        using var game = new FifteenGame();
        game.Start(3, 3);
        var start = game.Host.Time.time;
        var first = game.Table.stones[0].GetComponent<MeshRenderer>()!.sharedMaterial!;
        var last = game.Table.stones[^1].GetComponent<MeshRenderer>()!.sharedMaterial!;
        Assert.Equal(0, last.color.a);
        // The result of the wait is not asserted here; running out of its 400 frames would show in
        // the time range below.
        game.Test.StepUntil(() => game.Table.WasShuffle, 400);
        // 7 x 0.11 + 1.1 seconds after the layout, within a frame.
        Assert.InRange(game.Host.Time.time - start, 1.87f - 0.02f, 1.87f + 0.02f);
        Assert.Equal(1, first.color.a);
        Assert.Equal(1, last.color.a);
        // One click for each of the eight stones, and none added by the scramble.
        Assert.Equal(8, game.Host.Audio.Played.Count(p => p == Table.SlapSound));
    }

    [Fact]
    public void Every_scramble_is_a_walk_of_legal_moves_that_never_ends_solved()
    {
        using var game = new FifteenGame();
        foreach (var (rows, cols) in new[] { (3, 3), (4, 5), (5, 3) })
        {
            for (int seed = 0; seed < 40; seed++)
            {
                // Seeding before the layout makes each round repeatable, so a failing seed can be
                // run again alone.
                game.Host.Random.Reseed(seed);
                game.Table.rows = rows;
                game.Table.cols = cols;
                game.Game.mode = Game.Mode.Numbers;
                game.Game.state = Game.State.GamePlay;
                game.Step();
                // Called directly, so the 120 scrambles need not wait for the fade-in.
                game.Table._ShuffleTable();
                AssertReachable(game.Table, rows, cols);
                game.Game.state = Game.State.MainMenu;
                game.Step();
            }
        }
    }

    /// <summary>
    /// One stone per cell, one empty cell, and the arrangement one that slides reach from home: the
    /// parity of the stones' order and of the empty cell's distance from its home cell agree.
    /// </summary>
    private static void AssertReachable(Table table, int rows, int cols)
    {
        Assert.Equal(rows * cols - 1, table.stones.Select(s => (s.iCurr, s.jCurr)).Distinct().Count());
        // The link must hold both ways: the cell a stone names has to name that same stone.
        Assert.All(table.stones, s => Assert.Same(s, s.tablePos!.stone));
        var empty = Assert.Single(table.tablePositions, c => c.stone == null);
        (int i, int j) home = Enumerable.Range(1, rows).SelectMany(i => Enumerable.Range(1, cols).Select(j => (i, j))).Except(table.stones.Select(s => (s.iSolution, s.jSolution))).Single();
        // Cells in reading order; a stone's place now against its home's place.
        int Index((int i, int j) c) => (c.i - 1) * cols + c.j - 1;
        var order = new int[rows * cols];
        // Each place holds the 1-based home index of what lies there, so a solved board reads 1,
        // 2, 3 and so on. The empty cell is entered below like a stone, to make the permutation
        // complete.
        foreach (var s in table.stones) order[Index((s.iCurr, s.jCurr))] = Index((s.iSolution, s.jSolution)) + 1;
        order[Index((empty.i, empty.j))] = Index(home) + 1;
        int swaps = 0;
        var a = order.ToArray();
        // Sorts by cycles and counts the swaps: each one puts the value at k into its own place.
        // The tuple assignment works because the index on its left side is evaluated before a[k]
        // is overwritten.
        for (int k = 0; k < a.Length; k++)
            while (a[k] != k + 1) { (a[k], a[a[k] - 1]) = (a[a[k] - 1], a[k]); swaps++; }
        int distance = Math.Abs(empty.i - home.i) + Math.Abs(empty.j - home.j);
        // A slide swaps the empty cell with a neighbour, which changes the swap count and the
        // distance by an odd amount each, so their parities stay equal. One slide from home gives
        // distance 1 and one swap.
        Assert.Equal(distance % 2, swaps % 2);
        // Asks for more than an unsolved board: the empty cell itself must have left its home.
        Assert.NotEqual(0, distance);
    }

    /// <summary>
    /// Lengths in cell edges: one just under the threshold, one on it, one well past it, and one
    /// that overshoots the empty cell.
    /// </summary>
    public static TheoryData<float, bool> DragLengths() => new() { { 0.34f, false }, { 0.35f, true }, { 0.8f, true }, { 1.6f, true } };

    [Theory]
    [MemberData(nameof(DragLengths))]
    public void A_drag_toward_the_empty_cell_commits_from_035_cell_edges_and_is_stopped_at_the_empty_cell(float edges, bool commits)
    {
        using var game = new FifteenGame();
        game.Start(3, 3, scramble: false);
        game.Table.isLevelConstructorEnabled = true;
        game.UntilPlay();
        var stone = game.StoneAt(3, 2);
        var empty = game.Table.EmptyCell()!;
        var from = stone.transform.position;
        float edge = game.Table._size;
        // Drag from a point off the stone's centre; released where the finger is, which may be off the stone.
        var grip = from + new Vector3(-edge * 0.3f, edge * 0.2f, 0);
        // The first report only fixes the grip; the second moves the stone by the finger's offset
        // from it, so an off-centre grip must not make the stone jump.
        stone.ButtonContinuousAction(new InputController.InputTouch(0, grip));
        stone.ButtonContinuousAction(new InputController.InputTouch(0, grip + new Vector3(edge * edges, edge * 0.4f, 0)));
        // With an edge of 16, a drag of 0.34 moves the stone 5.44 units, while 1.6 would be 25.6
        // and stops at 16, the empty cell. The upward part of the drag is dropped, as the next
        // assert shows.
        Assert.Equal(MathF.Min(from.X + edge * edges, empty.transform.position.X), stone.transform.position.X, 3);
        Assert.Equal(from.Y, stone.transform.position.Y, 3);
        stone.ButtonAction();
        Assert.Equal(commits ? empty : game.Table.CellAt(3, 2), stone.tablePos);
        Assert.Equal(commits ? (3, 3) : (3, 2), (stone.iCurr, stone.jCurr));
        // The stone glides to its cell after the release, so its position is compared only after
        // sixty frames.
        game.Step(60);
        Assert.Equal(stone.tablePos!.transform.position.X, stone.transform.position.X, 2);
    }

    [Fact]
    public void A_stone_dragged_backwards_stops_on_its_own_cell_and_one_away_from_the_empty_cell_does_not_move()
    {
        using var game = new FifteenGame();
        game.Start(3, 3, scramble: false);
        game.Table.isLevelConstructorEnabled = true;
        game.UntilPlay();
        // This stone lies right above the empty cell (3, 3), so an upward drag leads away from it.
        var beside = game.StoneAt(2, 3);
        var p = beside.transform.position;
        beside.ButtonContinuousAction(new InputController.InputTouch(0, p));
        beside.ButtonContinuousAction(new InputController.InputTouch(0, p + new Vector3(0, 20, 0)));
        Assert.Equal(p, beside.transform.position);
        beside.ButtonAction();
        // Not next to the empty cell, so even a drag down and to the right must leave it alone.
        var far = game.StoneAt(1, 1);
        var q = far.transform.position;
        far.ButtonContinuousAction(new InputController.InputTouch(0, q));
        far.ButtonContinuousAction(new InputController.InputTouch(0, q + new Vector3(10, -10, 0)));
        far.ButtonAction();
        Assert.Equal(q, far.transform.position);
        Assert.Equal((1, 1), (far.iCurr, far.jCurr));
    }

    [Fact]
    public void A_drag_with_the_mouse_slides_a_stone_into_the_empty_cell_and_the_key_moves_it_back()
    {
        using var game = new FifteenGame();
        game.Start(4, 4, scramble: false);
        game.Table.isLevelConstructorEnabled = true;
        game.UntilPlay();
        var stone = game.StoneAt(4, 3);
        var cell = game.Table.CellAt(4, 4)!.transform.position;
        // Released beyond the stone, off the board.
        game.Drag(stone.transform.position, cell + new Vector3(15, 0, 0));
        Assert.Equal((4, 4), (stone.iCurr, stone.jCurr));
        // The empty cell is now (4, 3), and A slides the stone on its right back to the left.
        game.Test.PressAndRelease(Key.A);
        Assert.Equal((4, 3), (stone.iCurr, stone.jCurr));
    }

    [Fact]
    public void An_unscrambled_board_is_solved_at_once_shows_its_whole_picture_and_the_success_screen_after_223_s()
    {
        using var game = new FifteenGame();
        game.Start(3, 5, Game.Mode.Pictures, scramble: false);
        game.UntilPlay();
        Assert.True(game.Table.isPuzzleSolved);
        Assert.Contains(Table.WinSound, game.Host.Audio.Played);
        var picture = game.Host.Find("Picture")!.GetComponent<MeshRenderer>()!;
        Assert.True(picture.enabled);
        Assert.Same(game.Game.CurrentPicture, picture.sharedMaterial!.mainTexture);
        Assert.Equal(Color.white, game.Table.stones[0].GetComponent<MeshRenderer>()!.sharedMaterial!.color);
        var solvedAt = game.Host.Time.time;
        Assert.True(game.Test.StepUntil(() => game.Game.state == Game.State.PopupSuccess, 300));
        Assert.InRange(game.Host.Time.time - solvedAt, 2.23f - 0.05f, 2.23f + 0.03f);
        // The flag is cleared by the time the success screen opens, so it holds only during the
        // wait.
        Assert.False(game.Table.isPuzzleSolved);
        // The state changes first; the screen's objects follow it within the next frame.
        game.Step();
        Assert.True(game.Host.Find("PopupSuccess")!.activeSelf);
        Assert.False(picture.gameObject.activeInHierarchy);
    }

    [Fact]
    public void In_picture_mode_a_stone_shows_the_piece_of_its_home_cell_from_the_one_picture()
    {
        // Row 2, column 4 of 3 x 5: the scale is 1/5 by 1/3 and the x offset (4 - 1) / 5 = 0.6.
        // Rows count from the top but texture offsets from the bottom, so y is (3 - 2) / 3.
        var (scale, offset) = Table.PictureRegion(2, 4, 3, 5);
        Assert.Equal(0.2f, scale.X, 5);
        Assert.Equal(1 / 3f, scale.Y, 5);
        Assert.Equal(0.6f, offset.X, 5);
        Assert.Equal(1 / 3f, offset.Y, 5);
        using var game = new FifteenGame();
        game.Start(3, 5, Game.Mode.Pictures);
        var materials = game.Table.stones.Select(s => s.GetComponent<MeshRenderer>()!.sharedMaterial!).ToList();
        Assert.All(materials, m => Assert.Same(game.Game.CurrentPicture, m.mainTexture));
        var stone = game.Table.stones.Single(s => (s.iSolution, s.jSolution) == (2, 4));
        Assert.Equal(offset, stone._mat!.mainTextureOffset);
        Assert.All(game.Table.stones, s => Assert.False(s.transform.GetChild(0).gameObject.activeSelf));
    }

    [Fact]
    public void The_play_time_runs_only_in_play_and_shows_whole_seconds()
    {
        Assert.Equal(59, Game.WholeSeconds(59.99f));
        using var game = new FifteenGame();
        game.Start(5, 5);
        // The fade-in of 24 stones lasts 23 x 0.11 + 1.1 = 3.63 seconds, so after sixty frames
        // play is still closed and the clock stands at zero.
        game.Step(60);
        Assert.Equal(0, game.Game.timeGamePlay);
        game.UntilPlay();
        game.Step(150);
        Assert.Equal("Time: 2", game.Game.gamePlayTimeLabel!.text);
        Assert.Equal("Your Level Time: 2", game.Game.popupTimeLabel!.text);
    }
}
