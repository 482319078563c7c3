/*
 * Pins down the board rules of G2048Rules with small hand-made boards. A board is indexed [x, y]
 * with y = 0 as the top row, and the one real slide goes upward, towards y = 0. Other directions
 * come from turning the board first, so the turn and its lookup table are tested for exact cell
 * positions. Most methods take their random or pointer input as arguments, which lets the cases
 * fix it.
 */
using System.Numerics;
using Ovoleta.Games.Puzzle.G2048;

namespace Ovoleta.Tests.Games.Puzzle.G2048;

public class G2048RulesTests
{
    /// <summary>A board from rows written top to bottom.</summary>
    public static int[,] Board(params int[][] rows)
    {
        // The rows arrive as [y][x] but the grid is [x, y], so the indices swap here. The second
        // number of the first row lands in g[1, 0].
        var g = new int[4, 4];
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++) g[x, y] = rows[y][x];
        return g;
    }

    public static int[] Column(int[,] g, int x) => Enumerable.Range(0, 4).Select(y => g[x, y]).ToArray();

    /// <summary>
    /// A merged tile does not merge again in the same slide: 2, 2, 4 becomes 4, 4 and not 8, and
    /// gains only 4. Pairs are taken from the top, so 2, 2, 2 becomes 4, 2. In the last case two
    /// merges add up, 8 + 16 = 24.
    /// </summary>
    public static TheoryData<int[], int[], int> ColumnSlides() => new()
    {
        { new[] { 2, 2, 2, 2 }, new[] { 4, 4, 0, 0 }, 8 },
        { new[] { 2, 2, 4, 0 }, new[] { 4, 4, 0, 0 }, 4 },
        { new[] { 4, 0, 4, 8 }, new[] { 8, 8, 0, 0 }, 8 },
        { new[] { 2, 4, 4, 0 }, new[] { 2, 8, 0, 0 }, 8 },
        { new[] { 2, 2, 2, 0 }, new[] { 4, 2, 0, 0 }, 4 },
        { new[] { 0, 0, 0, 2 }, new[] { 2, 0, 0, 0 }, 0 },
        { new[] { 4, 4, 8, 8 }, new[] { 8, 16, 0, 0 }, 24 },
    };

    [Theory]
    [MemberData(nameof(ColumnSlides))]
    public void An_upward_slide_merges_each_pair_once_and_adds_the_merged_values_to_the_score(int[] column, int[] expected, int gained)
    {
        var g = new int[4, 4];
        for (int y = 0; y < 4; y++) g[1, y] = column[y];
        int score = 0;
        bool moved = G2048Rules.SlideColumn(g, 1, ref score);
        Assert.Equal(expected, Column(g, 1));
        Assert.Equal(gained, score);
        // A slide counts as a move exactly when the column differs from before, even if nothing
        // merged and the score stayed the same.
        Assert.Equal(!column.SequenceEqual(expected), moved);

        // The solver has its own slide for a single column, and it must give the same result or
        // the search would plan with moves the game does not make.
        var cells = (int[])column.Clone();
        G2048Solver.moveCells(cells);
        Assert.Equal(expected, cells);
    }

    [Fact]
    public void A_column_that_cannot_move_reports_no_change_and_moves_nothing()
    {
        var g = new int[4, 4];
        // The gap below the tiles is no reason to move, since they already stand at the top and no
        // neighbours are equal.
        g[0, 0] = 2; g[0, 1] = 4; g[0, 2] = 2;
        int score = 0;
        var moves = new List<(int, int)>();
        Assert.False(G2048Rules.SlideColumn(g, 0, ref score, (r, t) => moves.Add((r, t))));
        Assert.Empty(moves);
        Assert.Equal(0, score);
    }

    [Fact]
    public void A_quarter_turn_moves_the_content_of_each_cell_to_three_minus_y_x_and_four_turns_restore_the_board()
    {
        var g = new int[4, 4];
        // The numbers 1 to 16 occur once each, so a cell in the wrong place cannot go unnoticed.
        for (int x = 0; x < 4; x++) for (int y = 0; y < 4; y++) g[x, y] = 1 + x + 4 * y;
        var before = (int[,])g.Clone();
        G2048Rules.RotateBoard(g);
        // The top left cell (0, 0) goes to (3, 0), the top right, which is a clockwise turn as
        // seen on screen.
        for (int x = 0; x < 4; x++) for (int y = 0; y < 4; y++) Assert.Equal(before[x, y], g[3 - y, x]);
        for (int k = 0; k < 3; k++) G2048Rules.RotateBoard(g);
        Assert.Equal(before, g);
    }

    [Fact]
    public void Each_slice_of_the_rotation_table_names_the_real_cell_whose_content_lies_on_the_turned_board()
    {
        var table = G2048Rules.BuildRotationTable();
        var g = new int[4, 4];
        for (int x = 0; x < 4; x++) for (int y = 0; y < 4; y++) g[x, y] = 1 + x + 4 * y;
        var real = (int[,])g.Clone();
        for (int r = 0; r < 4; r++)
        {
            for (int x = 0; x < 4; x++)
                for (int y = 0; y < 4; y++)
                {
                    // Slice r belongs to a board turned r times. Slice 0 is the identity, and in
                    // slice 1 the entry at (3, 0) names (0, 0), the cell whose content moved
                    // there.
                    var c = table[r, x, y];
                    Assert.Equal(real[(int)c.X, (int)c.Y], g[x, y]);
                }
            G2048Rules.RotateBoard(g);
        }
    }

    /// <summary>
    /// Starting from a stuck board, the other cases open it in one way each: an empty last cell,
    /// two equal tiles one above the other, and two equal tiles side by side in the bottom row.
    /// </summary>
    public static TheoryData<int[,], bool> EndBoards() => new()
    {
        { Board(new[] { 2, 4, 2, 4 }, new[] { 4, 2, 4, 2 }, new[] { 2, 4, 2, 4 }, new[] { 4, 2, 4, 2 }), true },
        { Board(new[] { 2, 4, 2, 4 }, new[] { 4, 2, 4, 2 }, new[] { 2, 4, 2, 4 }, new[] { 4, 2, 4, 0 }), false },
        { Board(new[] { 2, 4, 2, 4 }, new[] { 4, 2, 4, 2 }, new[] { 2, 4, 8, 4 }, new[] { 4, 2, 8, 2 }), false },
        { Board(new[] { 2, 4, 2, 4 }, new[] { 4, 2, 4, 2 }, new[] { 2, 4, 2, 4 }, new[] { 4, 2, 8, 8 }), false },
    };

    [Theory]
    [MemberData(nameof(EndBoards))]
    public void The_game_ends_only_on_a_full_board_without_equal_neighbours_across_or_down(int[,] board, bool ended)
    {
        var before = (int[,])board.Clone();
        Assert.Equal(ended, G2048Rules.GameEnded(board));
        Assert.Equal(before, board);
    }

    [Fact]
    public void A_new_tile_is_a_two_below_nine_tenths_and_lands_on_the_picked_empty_cell_row_by_row()
    {
        // The empty cells in row order are (1, 0), (3, 1) and (0, 3). The first number chooses the
        // value and the second the cell: 0.5 x 3 = 1.5 gives index 1, which is (3, 1). A full
        // board gives null, which callers must expect.
        var g = Board(new[] { 2, 0, 2, 2 }, new[] { 2, 2, 2, 0 }, new[] { 2, 2, 2, 2 }, new[] { 0, 2, 2, 2 });
        Assert.Equal((1, 0, 2), G2048Rules.DrawTile(g, 0.89f, 0f));
        Assert.Equal((3, 1, 4), G2048Rules.DrawTile(g, 0.9f, 0.5f));
        Assert.Equal((0, 3, 4), G2048Rules.DrawTile(g, 0.99f, 0.9999f));
        var full = Board(new[] { 2, 4, 2, 4 }, new[] { 4, 2, 4, 2 }, new[] { 2, 4, 2, 4 }, new[] { 4, 2, 4, 2 });
        Assert.Null(G2048Rules.DrawTile(full, 0.1f, 0.1f));
    }

    public static TheoryData<float, int> SwipeAngles() => new()
    {
        // Degrees off the upward direction, clockwise.
        { 0, G2048Rules.Up }, { 29, G2048Rules.Up }, { -29, G2048Rules.Up }, { 31, G2048Rules.None }, { 45, G2048Rules.None },
        { 59, G2048Rules.None }, { 61, G2048Rules.Right }, { 90, G2048Rules.Right }, { 151, G2048Rules.Down },
        { 180, G2048Rules.Down }, { 209, G2048Rules.Down }, { 225, G2048Rules.None }, { 241, G2048Rules.Left }, { 270, G2048Rules.Left },
    };

    [Theory]
    [MemberData(nameof(SwipeAngles))]
    public void A_swipe_moves_only_within_thirty_degrees_of_an_axis(float degrees, int expected)
    {
        float a = degrees * MathF.PI / 180;
        var from = new Vector2(300, 300);
        // Sine goes to x and cosine to y, so 0 degrees points to positive y and 90 to positive x.
        // A positive y means up here, unlike on the board, where y grows downward.
        var to = from + new Vector2(MathF.Sin(a), MathF.Cos(a)) * 120;
        Assert.Equal(expected, G2048Rules.ClassifySwipe(G2048Rules.Swipe(from, to)));
    }

    [Fact]
    public void A_press_without_movement_is_no_swipe()
    {
        // Equal points have no direction, so the zero-length case has to end as None and not as
        // some axis.
        Assert.Equal(G2048Rules.None, G2048Rules.ClassifySwipe(G2048Rules.Swipe(new Vector2(5, 5), new Vector2(5, 5))));
    }

    [Fact]
    public void Thresholds_follow_the_table_then_grow_by_three_thousand_and_scores_show_seven_digits()
    {
        // From index 6 on, each threshold is 3000 above the one before it: 15000, 18000, 21000.
        Assert.Equal(new[] { 50, 400, 800, 1200, 2000, 3000, 15000, 18000, 21000 }, Enumerable.Range(0, 9).Select(G2048Rules.Threshold));
        Assert.Equal("0000052", G2048Rules.Padded(52));
        Assert.Equal("0000000", G2048Rules.Padded(0));
        Assert.Equal("1234567", G2048Rules.Padded(1234567));
    }

    /// <summary>
    /// 2048 is 2 to the 11th, giving index 10, and 65536 gives 15, the last look. Values that are
    /// no power of two, those below 2 and those past 65536 fall back to index 0, so the result
    /// always fits sixteen looks.
    /// </summary>
    public static TheoryData<int, int> Looks() => new()
    {
        { 2, 0 }, { 4, 1 }, { 2048, 10 }, { 4096, 11 }, { 65536, 15 }, { 6, 0 }, { 0, 0 }, { 1, 0 }, { 3, 0 }, { 131072, 0 },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_value_shows_the_look_of_its_power_and_any_other_value_the_first_look(int value, int look)
    {
        Assert.Equal(look, G2048Rules.Power(value) - 1);
    }
}
