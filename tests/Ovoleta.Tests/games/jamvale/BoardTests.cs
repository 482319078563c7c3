/*
 * Tests the board's cells, the blocks' snapping, overlap and recorded moves, the clock text and
 * the exit, without loading the real game. Board builds a one-grid scene and steps it once; Place
 * then adds a block and registers it by hand. The host comes back with the grid and must be
 * disposed by the test, hence the discarded using variable. World y grows upwards while rows count
 * from the top.
 */
using System.Numerics;
using BrenvikInApp_Jamvale;
using Engine;
using Engine.Headless;

namespace Ovoleta.Tests.Games.Jamvale;

/// <summary>The board's geometry and the blocks' rules on a small fixture board with corners (0, 6) and (6, 0).</summary>
public class BoardTests
{
    /// <summary>
    /// The upper left corner stays at (0, 6). With the defaults the cells are one unit square, and
    /// row r, column c has its centre at (c + 0.5, 5.5 - r).
    /// </summary>
    private static (TestHost test, Grid grid) Board(int rows = 6, int cols = 6, float right = 6, float bottom = 0)
    {
        Grid? grid = null;
        var test = new TestHost(new[]
        {
            new DelegateScene("Board", s =>
            {
                var go = s.Create("Grid");
                var ul = s.Create("UpperLeft", go.transform);
                ul.transform.position = new Vector3(0, 6, 0);
                var lr = s.Create("LowerRight", go.transform);
                lr.transform.position = new Vector3(right, bottom, 0);
                grid = go.AddComponent<Grid>();
                (grid.upperLeftPoint, grid.lowerRightPoint, grid.rows, grid.cols) = (ul.transform, lr.transform, rows, cols);
            }),
        });
        // The tests read clamped counts and cells straight from the returned grid, so it gets a
        // step first.
        test.Step();
        return (test, grid!);
    }

    private static Block Place(Grid grid, float width, float height, Vector2 at)
    {
        var go = grid.Host.CreateObject("Block");
        go.transform.localScale = new Vector3(width, height, 1);
        go.transform.position = new Vector3(at, 0);
        var b = go.AddComponent<Block>();
        // Init comes after scale and position, because direction, length, range and cells are
        // worked out from them.
        b.Init();
        grid.blocks.Add(b);
        return b;
    }

    [Fact]
    public void A_board_of_5_by_10_becomes_6_by_8_with_cells_that_follow_the_clamped_counts()
    {
        // The size is 8 by 6 units, so cells one unit wide prove that the clamped 8 columns were
        // used; the requested 10 would give 0.8. Cells run row by row, so the last is 5 * 8 + 7 =
        // 47.
        var (test, grid) = Board(rows: 5, cols: 10, right: 8, bottom: 0);
        using var _ = test;
        Assert.Equal((6, 8), (grid.rows, grid.cols));
        Assert.Equal(1f, grid.cellWidth, 4);
        Assert.Equal(1f, grid.cellHeight, 4);
        Assert.Equal(48, grid.cells.Count);
        Assert.Equal(new Vector3(0.5f, 5.5f, 0), grid.cells[0]);
        Assert.Equal(new Vector3(7.5f, 0.5f, 0), grid.cells[47]);
    }

    /// <summary>
    /// A two-cell car's centre rests on whole numbers, so 2.7 goes to 3 and 2.4 back to 2.
    /// </summary>
    public static TheoryData<float, float> Snaps => new() { { 2.7f, 3.0f }, { 2.4f, 2.0f }, { 4.6f, 5.0f } };

    [Theory]
    [MemberData(nameof(Snaps))]
    public void A_two_cell_car_let_go_between_cells_snaps_onto_the_nearer_one(float releasedAt, float snapsTo)
    {
        var (test, grid) = Board();
        using var _ = test;
        var b = Place(grid, 2, 0.95f, new Vector2(1, 3.5f));
        // The centre stays half a length, 1 unit, inside the board's sides at 0 and 6.
        Assert.Equal((1f, 5f), (b.min, b.max));
        b.transform.position = new Vector3(releasedAt, 3.5f, 0);
        b.SetIJ();
        Assert.Equal(snapsTo, b.transform.position.X, 4);
        // A centre at 3 covers columns 2 and 3; y = 3.5 is row 2, so the cells are 14 and 15.
        int first = (int)(snapsTo - 1);
        Assert.Equal(new[] { 2 * 6 + first, 2 * 6 + first + 1 }, b.ij);
    }

    [Fact]
    public void A_vertical_three_cell_block_knows_its_axis_range_and_cells()
    {
        var (test, grid) = Board();
        using var _ = test;
        var b = Place(grid, 0.95f, 3, new Vector2(4.5f, 4.5f));
        Assert.Equal(Block.DIRECTION.Vertical, b.direction);
        Assert.Equal(3, b.countCells);
        // Three cells centred at 4.5 fill rows 0 to 2, and the centre may go down to 1.5. Column 4
        // gives cells 4, 4 + 6 and 4 + 12.
        Assert.Equal((1.5f, 4.5f), (b.min, b.max));
        Assert.Equal(new[] { 4, 10, 16 }, b.ij);
    }

    /// <summary>
    /// Offsets from the first car's centre, not positions. Two cars of length 2 just touch at 2,
    /// which is no overlap; at 1.95 they share 0.05, which is one.
    /// </summary>
    public static TheoryData<float, bool> Neighbours => new() { { 2f, false }, { 1.95f, true }, { 3f, false }, { 1f, true } };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void Cars_on_adjacent_cells_keep_a_gap_and_only_real_overlaps_count(float otherX, bool overlaps)
    {
        var (test, grid) = Board();
        using var _ = test;
        var a = Place(grid, 2, 0.95f, new Vector2(1, 3.5f));
        var b = Place(grid, 2, 0.95f, new Vector2(3, 3.5f));
        b.transform.position = new Vector3(1 + otherX, 3.5f, 0);
        Assert.Equal(overlaps, a.CheckRectIntersect(b));
    }

    /// <summary>
    /// A drag of 0.3 is beyond a tenth yet records nothing, because the car snaps back to its old
    /// cell first. The vector keeps its sign, so a move left by one cell is -1.
    /// </summary>
    public static TheoryData<float, int, float?> Releases => new() { { 0.05f, 0, null }, { 1f, 1, 1f }, { -1f, 1, -1f }, { 0.3f, 0, null } };

    [Theory]
    [MemberData(nameof(Releases))]
    public void A_release_records_a_move_only_beyond_a_tenth_of_a_unit_and_starts_the_clock(float dragged, int moves, float? vector)
    {
        var (test, grid) = Board();
        using var _ = test;
        var b = Place(grid, 2, 0.95f, new Vector2(3, 3.5f));
        // Selecting must come before the drag, so that the release has a starting place to measure
        // from.
        b.SetInputSelection();
        b.transform.position += new Vector3(dragged, 0, 0);
        b.SetInputUp();
        b.UpdateInputUp();
        Assert.Equal(moves, grid.moves.Count);
        Assert.Equal(moves == 0 ? Grid.STATE.Init : Grid.STATE.Running, grid.state);
        if (vector is { } v) Assert.Equal(v, grid.moves[0].vector, 4);
    }

    /// <summary>
    /// Fractions are dropped, not rounded: 600.9 still reads 10:00.
    /// </summary>
    public static TheoryData<float, string> Times => new() { { 75.3f, "1:15" }, { 9f, "0:09" }, { 0f, "0:00" }, { 600.9f, "10:00" } };

    [Theory]
    [MemberData(nameof(Times))]
    public void The_clock_shows_minutes_and_two_digit_seconds(float seconds, string text) => Assert.Equal(text, Grid.TimeText(seconds));

    [Fact]
    public void The_exit_is_a_half_cell_square_in_the_last_column_of_its_clamped_row()
    {
        var (test, grid) = Board();
        using var _ = test;
        var exit = grid.Host.CreateObject("Exit").AddComponent<Exit>();
        // Row 9 is past the last row and becomes 5, whose centre is at y = 0.5; the last column's
        // centre is at x = 5.5.
        exit.rowIndex = 9;
        exit.Init();
        Assert.Equal(5, exit.rowIndex);
        Assert.Equal(new Vector3(5.5f, 0.5f, 0), exit.transform.position);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.1f), exit.transform.localScale);
    }

    /// <summary>
    /// Two unit squares that share an edge count as colliding here, unlike CheckRectIntersect for
    /// cars on adjacent cells.
    /// </summary>
    [Fact]
    public void Touching_rectangles_overlap() => Assert.True(LibMath.Rect.RectCollideRect(0, 0, 1, 1, 1, 0, 1, 1));
}
