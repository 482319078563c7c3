/*
 * Checks the solver's search against the board rules, against hand-computed averages and against
 * recorded choices. A search tries four directions, then averages over the new tiles that may
 * follow, and values the boards at the end with evaluateHeuristic. It can run whole through
 * bestDirection, or in slices through Begin and repeated Advance calls, and both must agree.
 * GameMoves makes the same four moves with the game's own rules, as a reference for the solver's
 * shifts.
 */
using Ovoleta.Games.Puzzle.G2048;
using static Ovoleta.Tests.Games.Puzzle.G2048.G2048RulesTests;

namespace Ovoleta.Tests.Games.Puzzle.G2048;

public class G2048SolverTests
{
    [Fact]
    public void The_evaluation_takes_the_larger_corner_gradient_and_a_leaf_without_a_move_scores_nothing()
    {
        var g = new int[4, 4];
        g[0, 0] = 4; g[1, 0] = 2;
        Assert.Equal(16, G2048Solver.evaluateHeuristic(g));

        // The evaluation itself gives this stuck board a positive value. It is playerMove that
        // turns a leaf without a move into 0, so code calling the evaluation directly must check
        // hasMove as well.
        var stuck = Board(new[] { 2048, 4, 2, 4 }, new[] { 4, 2, 4, 2 }, new[] { 2, 4, 2, 4 }, new[] { 4, 2, 4, 2 });
        Assert.False(G2048Solver.hasMove(stuck));
        Assert.True(G2048Solver.evaluateHeuristic(stuck) > 0);
        Assert.Equal(0, new G2048Solver().playerMove(stuck, 0, new Dictionary<long, double>()));
    }

    [Fact]
    public void A_board_on_which_nothing_moves_gives_no_direction_and_the_game_keeps_its_move()
    {
        var stuck = Board(new[] { 2, 4, 2, 4 }, new[] { 4, 2, 4, 2 }, new[] { 2, 4, 2, 4 }, new[] { 4, 2, 4, 2 });
        Assert.Equal(-1, new G2048Solver().bestDirection(stuck, 1));
        // For -1 the second argument comes back as the move to keep. For a valid direction it has
        // no influence, as the next assertion shows.
        Assert.Equal(G2048Rules.Left, G2048Solver.ToMovement(-1, G2048Rules.Left));
        Assert.Equal(G2048Rules.Up, G2048Solver.ToMovement(0, G2048Rules.Left));
    }

    [Fact]
    public void Equal_values_go_to_the_later_direction()
    {
        // A lone tile in the middle: every move gives boards of the same worth under the mirrored gradients, so the last direction wins.
        var g = new int[4, 4];
        g[1, 1] = 2; g[2, 2] = 2;
        var solver = new G2048Solver();
        var values = new double[4];
        for (int d = 0; d < 4; d++)
        {
            var copy = (int[,])g.Clone();
            solver.moveKI(copy, d);
            values[d] = solver.computerMove(copy, 1);
        }
        // Both tiles can move in all four directions, so no check for an illegal move is needed
        // here. Using >= lets a later equal value win, and starting at 0 lets a direction worth 0
        // still beat -1.
        int expected = -1;
        double best = 0;
        for (int d = 0; d < 4; d++) if (values[d] >= best) { best = values[d]; expected = d; }
        Assert.Equal(expected, solver.bestDirection(g, 1));

        // Up and left both build the same corner; left, the later, wins the tie.
        var corner = new int[4, 4];
        corner[1, 1] = 4;
        Assert.Equal(3, solver.bestDirection(corner, 1));
    }

    [Fact]
    public void With_one_empty_cell_after_the_move_a_step_averages_the_two_new_tiles_nine_to_one()
    {
        // A move to the left leaves one cell, (3, 0), empty.
        var g = Board(new[] { 0, 4, 8, 16 }, new[] { 4, 2, 4, 2 }, new[] { 2, 4, 2, 4 }, new[] { 4, 2, 4, 2 });
        var solver = new G2048Solver();
        var after = (int[,])g.Clone();
        solver.shift_left(after);
        Assert.Equal(0, after[3, 0]);
        var with2 = (int[,])after.Clone(); with2[3, 0] = 2;
        var with4 = (int[,])after.Clone(); with4[3, 0] = 4;
        // With only one empty cell there is nothing to divide by, so the result is the two
        // weighted values. The first column now has 4 above 4, so both boards still have a move
        // and both terms count.
        double expected = 0.9 * (G2048Solver.hasMove(with2) ? G2048Solver.evaluateHeuristic(with2) : 0) + 0.1 * (G2048Solver.hasMove(with4) ? G2048Solver.evaluateHeuristic(with4) : 0);
        Assert.Equal(expected, solver.computerMove(after, 1), 9);
    }

    [Fact]
    public void A_step_at_the_default_depth_evaluates_at_most_a_hundred_and_twenty_boards_and_leaves_the_live_board_alone()
    {
        var g = new int[4, 4];
        g[0, 0] = 2;
        g[3, 3] = 4;
        var before = (int[,])g.Clone();
        var solver = new G2048Solver();
        solver.bestDirection(g, 1);
        // The bound is 4 directions x 15 empty cells x 2 tile values = 120. With two tiles on the
        // board, as here, 14 cells are left and the most is 112.
        Assert.InRange(solver.Evaluations, 1, 120);
        Assert.Equal(before, g);
        // Without the reset, the evaluations of the first search would be counted into the range
        // for depth 2.
        solver.ResetCount();
        solver.bestDirection(g, 2);
        Assert.InRange(solver.Evaluations, 121, 120 * 120);
    }

    [Fact]
    public void The_search_shifts_agree_with_the_game_moves_on_random_boards()
    {
        var random = new Random(2048);
        var solver = new G2048Solver();
        for (int round = 0; round < 200; round++)
        {
            var g = new int[4, 4];
            // About a third of the cells are empty and the rest hold 2, 4 or 8. So few values make
            // equal neighbours, and with them merges, frequent.
            for (int x = 0; x < 4; x++) for (int y = 0; y < 4; y++) g[x, y] = random.Next(3) == 0 ? 0 : 2 << random.Next(3);
            for (int d = 0; d < 4; d++)
            {
                var searched = (int[,])g.Clone();
                solver.moveKI(searched, d);
                var played = (int[,])g.Clone();
                GameMoves.Apply(played, d);
                Assert.Equal(played, searched);
            }
        }
    }

    /// <summary>Boards of seeded games at several stages, rows top to bottom, with the moves the recursive search chose at depths 1, 2 and 3.</summary>
    public static TheoryData<string, int, int, int> Chosen() => new()
    {
        { "0 0 2 0 | 0 0 0 0 | 0 0 0 2 | 0 0 0 0", 2, 2, 2 },
        { "2 0 0 0 | 0 0 0 0 | 2 0 0 0 | 8 2 0 0", 2, 2, 2 },
        { "32 8 8 2 | 8 2 0 0 | 4 0 0 0 | 0 0 2 0", 3, 0, 0 },
        { "64 32 16 4 | 32 16 4 0 | 4 16 0 0 | 8 2 2 0", 0, 0, 0 },
        { "128 64 32 2 | 2 32 16 0 | 32 16 4 0 | 16 8 4 0", 0, 2, 2 },
        { "256 128 4 16 | 2 32 16 4 | 32 16 8 2 | 16 8 4 2", 0, 0, 2 },
        { "512 2 32 4 | 2 32 16 2 | 64 16 4 0 | 32 8 0 2", 0, 0, 2 },
        { "2 0 0 0 | 0 0 0 0 | 0 0 0 0 | 0 0 2 0", 0, 2, 2 },
        { "0 0 2 0 | 0 0 0 0 | 2 0 0 0 | 8 0 2 0", 2, 3, 2 },
        { "0 0 0 2 | 2 0 4 2 | 0 0 2 8 | 0 8 8 32", 1, 2, 2 },
        { "2 2 4 8 | 4 4 16 2 | 0 16 8 32 | 0 2 32 64", 2, 1, 1 },
        { "2 4 8 2 | 2 16 64 16 | 8 64 8 32 | 8 16 32 64", 2, 2, 2 },
        { "2 4 2 4 | 4 2 4 2 | 2 4 2 4 | 4 2 4 2", -1, -1, -1 },
    };

    [Theory]
    [MemberData(nameof(Chosen))]
    public void A_search_spread_over_small_budgets_chooses_what_the_whole_search_chose_and_never_oversteps_a_budget(string rows, int depth1, int depth2, int depth3)
    {
        var g = Board(rows.Split('|').Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray()).ToArray());
        var before = (int[,])g.Clone();
        int[] expected = { depth1, depth2, depth3 };
        for (int depth = 1; depth <= 3; depth++)
        {
            var whole = new G2048Solver();
            Assert.Equal(expected[depth - 1], whole.bestDirection(g, depth));

            var sliced = new G2048Solver();
            sliced.Begin(g, depth);
            // Depth 3 gets the larger budget, which needs fewer advances for its much bigger
            // search.
            int budget = depth == 3 ? 997 : 7, advances = 0;
            while (!sliced.Advance(budget))
            {
                // The lower bound demands progress in every unfinished advance, without which the
                // loop might never end. The upper one keeps a single slice from taking longer than
                // its caller allowed.
                Assert.InRange(sliced.LastAdvanceWork, 1, budget);
                advances++;
            }
            Assert.Equal(expected[depth - 1], sliced.Direction);
            // Equal counts show that slicing neither repeats nor skips work, which an equal
            // direction alone would not reveal.
            Assert.Equal(whole.Evaluations, sliced.Evaluations);
            Assert.Equal(whole.Work, sliced.Work);
            // A search that fits into one budget may finish in the first call, so a pause is
            // demanded only when the work is larger than that.
            if (whole.Work > budget) Assert.True(advances > 0);
        }
        Assert.Equal(before, g);
    }

    [Fact]
    public void The_memo_key_is_equal_for_equal_boards_and_differs_for_different_ones()
    {
        var a = Board(new[] { 2, 4, 0, 0 }, new[] { 0, 0, 0, 0 }, new[] { 0, 0, 0, 0 }, new[] { 0, 0, 0, 8 });
        var b = (int[,])a.Clone();
        Assert.Equal(G2048Solver.calcHash(a), G2048Solver.calcHash(b));
        // The 4 moves from (1, 0) to (0, 1), so both boards hold the same tiles. Only a key that
        // depends on position can tell them apart.
        b[1, 0] = 0; b[0, 1] = 4;
        Assert.NotEqual(G2048Solver.calcHash(a), G2048Solver.calcHash(b));
    }
}

/// <summary>The game's four moves, as the game makes them: an upward slide on the turned board.</summary>
internal static class GameMoves
{
    /// <summary>Direction codes of the search: 0 up, 1 right, 2 down, 3 left.</summary>
    public static int Apply(int[,] g, int direction)
    {
        // One turn brings the left edge to the top, two the bottom and three the right edge. Codes
        // outside 0 to 2 all count as left, so -1 must be caught before the call, as the benchmark
        // does.
        int turns = direction switch { 0 => 0, 1 => 3, 2 => 2, _ => 1 };
        for (int k = 0; k < turns; k++) G2048Rules.RotateBoard(g);
        int score = 0;
        for (int col = 0; col < 4; col++) G2048Rules.SlideColumn(g, col, ref score);
        // Completes the circle so that the board faces its old way: three more turns for left, one
        // for right. The remainder keeps an upward move at zero turns instead of four.
        for (int k = 0; k < (4 - turns) % 4; k++) G2048Rules.RotateBoard(g);
        return score;
    }
}
