/*
 * Checks how a design becomes a board and how its first chips are chosen. Tests of places, walls
 * and links build a whole PomzapBoard and look up cells or named objects; tests of the random fill
 * work on a bare Field with seeded random sources, so that they can try many boards quickly.
 * Design rows run from the top and board rows from the bottom: on a board nine high, design row r
 * is board row 8 - r. Chips move only while frames run, so a test that asks where they came to
 * rest calls Settle first.
 */
using System.Numerics;
using Engine;
using Ovoleta.Games.Pomzap;

namespace Ovoleta.Tests.Games.Pomzap;

/// <summary>A design turned into a board: where cells and walls stand, the first fill, the colour mask and the links.</summary>
public class BoardBuildingTests
{
    /// <summary>
    /// Shared by several tests; readonly guards the reference but not the elements, so a test that
    /// changes a row clones the array first.
    /// </summary>
    private static readonly string[] Plain9 = Enumerable.Repeat(".........", 9).ToArray();

    [Fact]
    public void A_nine_by_nine_board_is_centred_with_cells_seven_tenths_apart_and_walls_between_them()
    {
        // Design row 8 is board row 0, so this wall stands between cells (0, 0) and (1, 0).
        var design = new Design(1, 5, Plain9).WallRight((0, 8)).Profile;
        using var b = new PomzapBoard(design);
        // Cell 4 is the middle of nine and lies at 0, so cell 0 lies at -4 * 0.7 = -2.8 and cell 8
        // at 2.8.
        Assert.Equal(new Vector3(-2.8f, -2.8f, 0), b.Cell(0, 0).transform.position);
        Assert.Equal(new Vector3(2.8f, 2.8f, 0), b.Cell(8, 8).transform.position);
        Assert.Equal("Slot_3x5", b.Cell(3, 5).name);
        var wall = b.Host.Find("WallV_0x0")!;
        // Halfway between columns 0 and 1: -2.8 + 0.35 = -2.45. Compared by distance, since the
        // sum may be off in the last digits.
        Assert.True(Vector3.Distance(new Vector3(-2.45f, -2.8f, 0), wall.transform.position) < 1e-5f);
        // A wall cuts the link from both of its sides, but one wall alone leaves the diagonal past
        // it open.
        Assert.Null(b.Cell(0, 0)[Side.Right]);
        Assert.Null(b.Cell(1, 0)[Side.Left]);
        Assert.Same(b.Cell(1, 1), b.Cell(0, 0)[Side.TopRight]);
    }

    [Fact]
    public void The_design_counts_rows_from_the_top_and_the_board_from_the_bottom()
    {
        var rows = (string[])Plain9.Clone();
        // In row 0 the "j" gives jelly of level 1 at the top left and the "x" a hole at the top
        // right; "J" in row 8 gives level 2 at the bottom left.
        rows[0] = "j.......x";
        rows[8] = "J........";
        using var b = new PomzapBoard(new Design(1, 5, rows).WallBelow((3, 0)).Profile);
        Assert.Equal(1, b.Host.Find("Jelly_0x8")!.GetComponent<Jelly>()!.level);
        Assert.Equal(2, b.Host.Find("Jelly_0x0")!.GetComponent<Jelly>()!.level);
        Assert.Null(b.Board.GetSlot(8, 8));
        // A wall under design row 0 stands between the board's top row and the row below it.
        Assert.NotNull(b.Host.Find("WallH_3x7"));
        Assert.Null(b.Cell(3, 8)[Side.Bottom]);
        Assert.Null(b.Cell(3, 7)[Side.Top]);
        // The wall is one cell wide: the next column keeps its link down.
        Assert.NotNull(b.Cell(2, 8)[Side.Bottom]);
    }

    [Fact]
    public void A_wall_beside_a_hole_removes_itself_and_a_walled_corner_cuts_its_diagonal()
    {
        var rows = (string[])Plain9.Clone();
        // The hole is at board cell (0, 7), so the wall below design cell (0, 0) has a cell only
        // above it.
        rows[1] = "x........";
        var design = new Design(1, 5, rows).WallBelow((0, 0), (4, 4)).WallRight((4, 4), (6, 4)).Profile;
        using var b = new PomzapBoard(design);
        Assert.Null(b.Host.Find("WallH_0x7"));
        // Walls right of and below (4, 4): no slide to the bottom right; a wall on the right only leaves it open.
        Assert.Null(b.Cell(4, 4)[Side.BottomRight]);
        Assert.Null(b.Cell(5, 3)[Side.TopLeft]);
        Assert.NotNull(b.Cell(6, 4)[Side.BottomRight]);
        // The wall below (4, 4) is the only one on this way, so the slide to the bottom left stays
        // open.
        Assert.NotNull(b.Cell(4, 4)[Side.BottomLeft]);
    }

    public static TheoryData<int> ColourCounts() => new() { 3, 4, 6 };

    [Theory]
    [MemberData(nameof(ColourCounts))]
    public void The_first_fill_never_lines_up_three_and_takes_only_the_colours_the_mask_puts_in_play(int colours)
    {
        // The fill is random, so each number of colours is tried with sixty seeds, which stay the
        // same from run to run.
        for (int seed = 1; seed <= 60; seed++)
        {
            var f = new Field(9, 9) { chipCount = colours };
            for (int x = 0; x < 9; x++) for (int y = 0; y < 9; y++) f.slots[x, y] = true;
            var mask = f.FirstChipGeneration(new RandomSource(seed));
            // The mask lists the colours in the order drawn; the first chipCount entries are those
            // the board may use.
            var inPlay = mask.Take(colours).ToHashSet();
            for (int x = 0; x < 9; x++)
                for (int y = 0; y < 9; y++)
                {
                    Assert.Contains(f.chips[x, y], inPlay);
                    // Stricter than the rule of three: no two neighbours in a row or column may
                    // share a colour, so no line can form.
                    if (x >= 1) Assert.NotEqual(f.chips[x - 1, y], f.chips[x, y]);
                    if (y >= 1) Assert.NotEqual(f.chips[x, y - 1], f.chips[x, y]);
                }
        }
    }

    [Fact]
    public void The_colour_mask_moves_every_colour_and_takes_each_other_colour_over_many_boards()
    {
        // The array holds six nulls and serves only as something to count over; Select makes a
        // fresh set for each of them.
        var seen = new HashSet<int>[6].Select(_ => new HashSet<int>()).ToArray();
        for (int seed = 1; seed <= 300; seed++)
        {
            var f = new Field(6, 1) { chipCount = 6 };
            for (int x = 0; x < 6; x++)
            {
                f.slots[x, 0] = true;
                // Designs number colours from 1 and finished chips from 0, so column x holds
                // design colour x + 1 and shows afterwards what the mask made of colour x.
                f.chips[x, 0] = x + 1;
            }
            f.FirstChipGeneration(new RandomSource(seed));
            for (int x = 0; x < 6; x++) seen[x].Add(f.chips[x, 0]);
        }
        // Colour 2, for example, must become 0, 1, 3, 4 and 5 over the 300 boards and never stay
        // 2.
        for (int c = 0; c < 6; c++)
            Assert.Equal(Enumerable.Range(0, 6).Where(o => o != c), seen[c].Order());
    }

    [Fact]
    public void A_random_cell_whose_neighbours_hold_every_colour_in_play_still_gets_one_and_the_fill_ends()
    {
        var f = new Field(3, 3) { chipCount = 4 };
        for (int x = 0; x < 3; x++) for (int y = 0; y < 3; y++) f.slots[x, y] = true;
        (f.chips[1, 2], f.chips[2, 1], f.chips[1, 0], f.chips[0, 1]) = (1, 2, 3, 4);
        (f.chips[0, 0], f.chips[2, 0], f.chips[0, 2], f.chips[2, 2]) = (-1, -1, -1, -1);
        // The four neighbours hold colours 1 to 4, so no choice differs from them all; a search
        // that insisted on one would never end.
        f.NewRandomChip(1, 1, true, new RandomSource(7));
        Assert.InRange(f.chips[1, 1], 1, 4);
    }

    [Fact]
    public void Holes_and_blocked_cells_start_empty_while_a_branch_always_holds_a_chip()
    {
        // The middle row is board row 2, from left to right: an empty cell, a blocker, a weed, a
        // plain cell and a branch. The "x" is a hole at (0, 4).
        using var b = new PomzapBoard(PomzapBoard.Rows(5, "x....", ".....", "e1w.b", ".....", "....."));
        // Asked before Settle, because a cell that starts empty can be filled as soon as chips
        // begin to fall.
        Assert.Null(b.Cell(0, 2).GetChip());
        b.Settle();
        Assert.Null(b.Cell(1, 2).GetChip());
        Assert.Null(b.Cell(2, 2).GetChip());
        var held = b.Cell(4, 2).GetChip();
        Assert.NotNull(held);
        Assert.Null(b.Board.GetSlot(0, 4));
        // The cells below the blockers and the hole are filled by chips sliding in from the side.
        Assert.All(new[] { (0, 3), (1, 1), (2, 1), (4, 1) }, c => Assert.NotNull(b.ChipAt(c.Item1, c.Item2)));
        Assert.Same(held, b.Cell(4, 2).GetChip());
        b.AssertNoErrors();
    }

    [Fact]
    public void A_preset_bomb_takes_the_colour_of_the_chip_it_replaces()
    {
        var design = PomzapBoard.Rows(5, ".....", ".R...", ".....", ".....", ".....");
        // The cell is given in design rows, so (1, 1) is board cell (1, 3). Type 2 becomes a
        // simple bomb and type 1 a cross bomb.
        design.SetPowerup(1, 1, 2);
        design.SetPowerup(3, 1, 1);
        using var b = new PomzapBoard(design);
        b.Settle();
        // Design colour 1 is the mask's first entry.
        var bomb = b.ChipAt(1, 3)!;
        Assert.Equal(("SimpleBomb", b.Session.colorMask[0]), (bomb.chipType, bomb.id));
        Assert.Equal("Bomb_" + b.Board.chipTypes[bomb.id], bomb.name);
        Assert.Equal("CrossBomb", b.ChipAt(3, 3)!.chipType);
        // This bomb replaced a chip of no fixed colour, so only the range can be checked: one of
        // the five colours in play.
        Assert.Contains(b.ChipAt(3, 3)!.id, b.Session.colorMask.Take(5));
    }

    [Fact]
    public void A_new_board_removes_the_old_one_and_moves_the_event_count_on()
    {
        using var b = new PomzapBoard(PomzapBoard.Rows(4, "....", "....", "....", "...."));
        // Kept before the change, since the board's field will point to the new folder afterwards.
        var first = b.Board.slotFolder!;
        b.Settle();
        LevelProfile.main = PomzapBoard.Rows(4, "...", "...", "...");
        b.Board.CreateField();
        Assert.True(first.IsDestroyed);
        Assert.Equal((3, 3), (FieldAssistant.width, FieldAssistant.height));
        Assert.Equal(1, b.Session.eventCount);
        // Nine for the nine cells of the new board; the sixteen of the old one no longer count.
        Assert.Equal(9, b.Session.gravity);
        b.Settle();
        b.Board.RemoveField();
        Assert.Equal((0, 0), (FieldAssistant.width, FieldAssistant.height));
        Assert.Equal(0, b.Session.gravity);
    }
}
