/*
 * Puts small drawn boards into the level store, presses the hint key and checks the moves, the
 * remaining hints and the dimmed button. On loads the board and Press takes one hint. Distance,
 * with its helpers Clear, Steps and Move, is a separate breadth-first search over strings, so the
 * game's solver is not measured by itself. Waypoint boards use block ids, which Ids derives from
 * the drawings while the blocks still stand in their start layout.
 */
using BrenvikInApp_Jamvale;
using Engine;
using LibXML;
using Ovoleta.Games.Jamvale;

namespace Ovoleta.Tests.Games.Jamvale;

/// <summary>The hint search and the hint button on real boards put in the level store.</summary>
public class SolverTests
{
    /// <summary>A game on level 1 whose record is replaced by <paramref name="board"/> (drawn as in the level document).</summary>
    private static JamvaleGame On(string[] board, params int[][] waypoints)
    {
        var game = new JamvaleGame(level: 1);
        var store = GameStateData.instance!;
        var record = JamvaleLevels.Record(1, board);
        // Without waypoints the list is empty, and the solver has to look for a clear exit row by
        // itself.
        record.tBS = waypoints.ToList();
        store.myData.ls[0] = record;
        // The blocks already on the board come from the old record, so the level is loaded again
        // after the store has changed.
        game.Loader.LoadLevel();
        game.Step();
        return game;
    }

    private static void Press(JamvaleGame game)
    {
        game.Test.Platform.PressKey(Key.Right);
        // A frame must pass between press and release, or the game would not see the key go down.
        game.Step();
        game.Test.Platform.ReleaseKey(Key.Right);
        game.Step();
        // The button looks at the board again in the next frame.
        game.Step();
    }

    /// <summary>Independent single-cell-step search: the fewest steps to a board whose exit row is clear for the target car.</summary>
    private static int Distance(string[] board)
    {
        // The rows are joined into one string of 36 cells, which the set can compare by value.
        var start = string.Concat(board);
        var seen = new HashSet<string> { start };
        var frontier = new List<string> { start };
        // The frontier holds the boards exactly d steps from the start, so the first clear one
        // found gives the fewest steps. A board that is clear from the outset gives 0, and running
        // out of new boards gives -1.
        for (int d = 0; frontier.Count > 0; d++)
        {
            var next = new List<string>();
            foreach (var b in frontier)
            {
                if (Clear(b)) return d;
                foreach (var s in Steps(b))
                    if (seen.Add(s)) next.Add(s);
            }
            frontier = next;
        }
        return -1;
    }

    private static bool Clear(string b)
    {
        // Cells 12 to 17 are the exit row. Reading from the right, the first car met must be the
        // target: "AA.b.." meets b and is not clear. If columns 5 to 2 are empty, the target
        // stands in columns 0 and 1 and the way is free.
        for (int c = 5; c >= 2; c--)
            if (b[12 + c] != '.') return b[12 + c] == 'A';
        return true;
    }

    private static IEnumerable<string> Steps(string b)
    {
        foreach (char k in b.Distinct().Where(k => k != '.'))
        {
            var cells = Enumerable.Range(0, 36).Where(i => b[i] == k).ToList();
            // The cells come in rising order, so a second cell right after the first means a
            // horizontal car.
            bool h = cells.Count > 1 && cells[1] == cells[0] + 1;
            int step = h ? 1 : 6;
            int first = cells[0], last = cells[^1];
            int before = first - step, after = last + step;
            // A horizontal car is bounded by its column, since cell 12 minus 1 is 11, the end of
            // the row above; a vertical one by the ends of the board. The bound is tested before
            // the cell is read.
            if (h ? first % 6 > 0 : before >= 0) if (b[before] == '.') yield return Move(b, before, last, k);
            if (h ? last % 6 < 5 : after < 36) if (b[after] == '.') yield return Move(b, after, first, k);
        }
    }

    private static string Move(string b, int into, int clear, char k)
    {
        // A step of one cell changes just the two ends, as the cells between stay covered. A car
        // on 4, 10 and 16 going down fills 22 and clears 4.
        var a = b.ToCharArray();
        a[into] = k;
        a[clear] = '.';
        return new string(a);
    }

    [Fact]
    public void Three_presses_move_the_long_car_down_one_cell_each_and_the_button_then_dims()
    {
        using var game = On(new[] { "....b.", "....b.", ".AA.b.", "......", "......", "......" });
        var hint = SolverButton.instance!;
        var car = game.Grid.blocks.Single(b => b.id == 1);
        for (int i = 1; i <= 3; i++)
        {
            Press(game);
            // The car starts on 4, 10 and 16 and leaves row 2 only at 22, 28 and 34, hence three
            // presses, each costing one of the twenty hints.
            Assert.Equal(new[] { 4 + 6 * i, 10 + 6 * i, 16 + 6 * i }, car.ij);
            Assert.Equal(20 - i, hint.limitSolverCounter);
        }
        Assert.Equal(3, game.Grid.moves.Count);
        Assert.True(hint.isSolved);
        Assert.Equal(0.5f, hint.gameObject.GetComponent<Renderer>()!.color.a);
        // On a solved board a press costs nothing: the counter stays at 17.
        Press(game);
        Assert.Equal(17, hint.limitSolverCounter);
    }

    public static TheoryData<string[]> Boards => new()
    {
        new[] { "......", "...b..", "AA.b..", "......", "......", "......" },
        new[] { "bbb..c", ".....c", "AAd..c", "..d...", "..eee.", "......" },
        new[] { "b..c..", "b..cf.", "bAA.f.", ".dddf.", "......", "...ee." },
        new[] { "b.cccd", "b....d", "bAA.fd", "..eef.", "....hh", "gg...." },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_presses_until_the_button_dims_equal_the_fewest_steps_to_a_clear_exit_row(string[] board)
    {
        using var game = On(board);
        var hint = SolverButton.instance!;
        int presses = 0;
        // The bound equals the number of hints and ends the loop if the button never dims.
        while (!hint.isSolved && presses < 20)
        {
            Press(game);
            presses++;
        }
        Assert.True(hint.isSolved);
        Assert.Equal(Distance(board), presses);
    }

    [Fact]
    public void A_player_move_between_presses_makes_the_next_press_search_again()
    {
        using var game = On(new[] { "....b.", "....b.", ".AA.b.", "......", "......", "......" });
        var hint = SolverButton.instance!;
        Press(game);
        Assert.False(hint.needToSolve);
        var car = game.Grid.blocks.Single(b => b.id == 1);
        // Drags the car back up by one cell, undoing the hint, so the next search starts again
        // from the first layout.
        game.PressAndDrag(car, new System.Numerics.Vector2(0, 1));
        game.Release();
        Assert.True(hint.needToSolve);
        Press(game);
        Assert.Equal(new[] { 10, 16, 22 }, car.ij);
    }

    [Fact]
    public void Without_a_record_of_the_level_the_solver_keeps_no_other_levels_target_boards()
    {
        using var game = On(new[] { "....b.", "....b.", ".AA.b.", "......", "......", "......" }, Enumerable.Repeat(-1, 36).ToArray());
        var solver = Solver.instance!;
        solver.GetBoard(game.Grid.blocks);
        Assert.NotNull(solver.currLevelData);
        // No record has this number, so the lookup must clear the earlier level's data instead of
        // keeping it.
        game.Loader.levelNumber = 99;
        solver.GetBoard(game.Grid.blocks);
        Assert.Null(solver.currLevelData);
    }

    [Fact]
    public void Hints_stop_after_twenty_and_a_new_level_gives_twenty_again()
    {
        using var game = On(new[] { "bbb..c", ".....c", "AAd..c", "..d...", "..eee.", "......" });
        var hint = SolverButton.instance!;
        // One hint is left on a board that needs several steps, so the next press is refused for
        // want of hints and not because the board is solved.
        hint.limitSolverCounter = 1;
        Press(game);
        Assert.Equal(0, hint.limitSolverCounter);
        int moves = game.Grid.moves.Count;
        Press(game);
        Assert.Equal(moves, game.Grid.moves.Count);
        game.Step();
        Assert.False(hint.transform.GetChild(0).gameObject.activeSelf);
        game.Loader.LoadLevel();
        Assert.Equal(20, hint.limitSolverCounter);
    }

    /// <summary>The board of <paramref name="layout"/> in the ids of the loaded blocks (a letter is the block that covers its first cell in the start layout).</summary>
    private static int[] Ids(JamvaleGame game, string[] start, string[] layout)
    {
        string s = string.Concat(start), l = string.Concat(layout);
        var board = Enumerable.Repeat(-1, 36).ToArray();
        // Finds the letter's first cell in the start layout and takes the id of the block there
        // now, so it must run before anything moves. The c of the start begins at 33; moved left,
        // the same id goes to cells 30 to 32.
        for (int i = 0; i < 36; i++)
            if (l[i] != '.') board[i] = game.Grid.blocks.Single(b => b.ij.Contains(s.IndexOf(l[i]))).id;
        return board;
    }

    [Fact]
    public void From_a_waypoint_the_presses_walk_to_the_next_waypoint_and_then_search_again_towards_the_one_after()
    {
        var start = new[] { "...b..", "...b..", "AA.b..", "......", "......", "...ccc" };
        using var game = On(start);
        // W1 is the start; W2 (the long car left three cells) is three steps away and no goal; W3 (the
        // upright car two cells down) two steps after it; W0 is the goal beyond W3, never reached first.
        var w2 = new[] { "...b..", "...b..", "AA.b..", "......", "......", "ccc..." };
        var w3 = new[] { "......", "......", "AA.b..", "...b..", "...b..", "ccc..." };
        var w0 = new[] { "......", "......", "AA....", "...b..", "...b..", "ccc..." };
        var store = GameStateData.instance!;
        var record = store.myData.ls[0];
        int[] b2 = Ids(game, start, w2), b3 = Ids(game, start, w3);
        // The goal stands first in the list and the start second, so the solver has to go on from
        // the board it recognises and not from the head of the list.
        record.tBS = new List<int[]> { Ids(game, start, w0), Ids(game, start, start), b2, b3 };
        store.myData.ls[0] = record;
        var solver = Solver.instance!;
        var hint = SolverButton.instance!;

        for (int i = 1; i <= 3; i++)
        {
            Press(game);
            // Three steps lead to W2, so 2, 1 and then 0 moves remain stored.
            Assert.Equal(3 - i, solver.solutionMoves.Count);
        }
        Assert.Equal(b2, GameStateData.BoardOf(game.Grid));

        // The stored moves are spent: the fourth press searches from W2 and finds the way to W3.
        Press(game);
        Assert.Single(solver.solutionMoves);
        Press(game);
        Assert.Equal(b3, GameStateData.BoardOf(game.Grid));
        Press(game);
        Assert.True(hint.isSolved);
        // Three presses to W2, two to W3 and one to clear the row make six, and 20 - 6 = 14.
        Assert.Equal(14, hint.limitSolverCounter);
    }
}
