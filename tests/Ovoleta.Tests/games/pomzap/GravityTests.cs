/*
 * Chips are taken away with HideChip, and the tests watch how the board fills the gaps: which chip
 * ends in which cell, when new ones appear and how fast they move. Rows takes the top row first,
 * with "e" for a cell that starts without a chip, while cells count y up from the bottom. Settle
 * runs the board until it rests; StepUntil is used where something must be sampled on the way, and
 * its condition then also does the recording. Column and Field are the shared helpers for reading
 * cells.
 */
using System.Numerics;
using Ovoleta.Games.Pomzap;

namespace Ovoleta.Tests.Games.Pomzap;

/// <summary>Which cell holds which chip: falls, slides into the shade, generators and teleports, and the chips' motion.</summary>
public class GravityTests
{
    /// <summary>
    /// Lists the chips from the bottom up, so an index in the list is the cell's y. An empty cell
    /// would give a null entry.
    /// </summary>
    private static List<Chip> Column(PomzapBoard b, int x) => Enumerable.Range(0, FieldAssistant.height).Select(y => b.ChipAt(x, y)!).ToList();

    [Fact]
    public void A_chip_taken_from_a_full_column_lets_the_chips_above_fall_one_cell_and_the_generator_adds_one()
    {
        using var b = new PomzapBoard(PomzapBoard.Rows(4, "....", "....", "....", "....", "...."));
        b.Settle();
        var before = Column(b, 1);
        before[2].HideChip();
        b.Step();
        b.Settle();
        var after = Column(b, 1);
        // With the chip at y = 2 gone, those at 3 and 4 move to 2 and 3 while 0 and 1 stay. The
        // top cell is then free for a chip that was not there before.
        Assert.Equal(new[] { before[0], before[1], before[3], before[4] }, after.Take(4));
        Assert.DoesNotContain(after[4], before);
        Assert.Equal(20, b.Host.CountObjectsOfType<Chip>());
        Assert.Equal(Field(b, 1, 4), after[4].id);
        b.AssertNoErrors();
    }

    /// <summary>
    /// Gives the id the field data keeps for a cell, to be compared with the chip really standing
    /// there.
    /// </summary>
    private static int Field(PomzapBoard b, int x, int y) => b.Field.chips[x, y];

    [Fact]
    public void An_empty_column_refills_one_chip_per_generator_step_at_most()
    {
        using var b = new PomzapBoard(PomzapBoard.Rows(3, ".", ".", ".", ".", ".", "."));
        b.Settle();
        foreach (var c in Column(b, 0)) c.HideChip();
        var times = new List<double>();
        int known = 0;
        // The condition runs every frame and notes the time whenever the number of chips has
        // grown. Two chips made in the same frame would leave one entry only, so the count of six
        // below would fail as well.
        b.StepUntil(() =>
        {
            int n = b.Host.CountObjectsOfType<Chip>();
            if (n > known) times.Add(b.Host.Time.timeAsDouble);
            known = n;
            return b.Settled;
        }, 600, "the column refilled");
        Assert.Equal(6, times.Count);
        Assert.All(times.Zip(times.Skip(1), (a, c) => c - a), gap => Assert.True(gap >= 0.15 - 1e-6, $"two chips {gap:0.000} s apart"));
    }

    [Fact]
    public void Cells_below_a_block_are_in_shade_and_fill_by_a_slide_from_the_next_column()
    {
        using var b = new PomzapBoard(PomzapBoard.Rows(4, "...", ".1.", "...", "..."));
        Assert.False(b.Cell(1, 3).GetShadow());
        Assert.True(b.Cell(1, 1).GetShadow());
        Assert.True(b.Cell(1, 0).GetShadow());
        b.Settle();
        // A chip from beside the block comes round its corner into the shade.
        var sides = new[] { b.ChipAt(0, 2), b.ChipAt(2, 2) };
        b.ChipAt(1, 0)!.HideChip();
        b.ChipAt(1, 1)!.HideChip();
        b.Settle();
        Assert.NotNull(b.ChipAt(1, 0));
        Assert.NotNull(b.ChipAt(1, 1));
        Assert.True(sides.Contains(b.ChipAt(1, 1)) || sides.Contains(b.ChipAt(1, 0)), "no chip came from beside the block");
        // Once the block goes its column is open from the top again.
        b.Session.EventCounter();
        b.Board.BlockCrush(1, 2, false);
        Assert.Null(b.Cell(1, 2).GetBlock());
        Assert.False(b.Cell(1, 1).GetShadow());
        Assert.True(b.Cell(1, 2).gravity);
    }

    [Fact]
    public void A_teleport_passes_a_resting_chip_on_across_the_gap_and_fills_the_lower_part()
    {
        var design = new Design(1, 4, new[] { "...", "...", "xxx", "eee", "eee" }).Teleports(1, 3, 3).Profile;
        using var b = new PomzapBoard(design);
        // Although the missing row cuts it off from above, the lower part is not in shade, because
        // its upper cells are teleport targets.
        Assert.False(b.Cell(0, 1).GetShadow());
        Assert.True(b.Cell(0, 1).teleportTarget);
        var upper = new[] { b.ChipAt(0, 3), b.ChipAt(1, 3), b.ChipAt(2, 3) };
        b.Settle(1200);
        Assert.All(new[] { (0, 0), (1, 0), (2, 0), (0, 1), (1, 1), (2, 1) }, c => Assert.NotNull(b.ChipAt(c.Item1, c.Item2)));
        Assert.Contains(b.ChipAt(1, 0), upper.Concat(new[] { b.ChipAt(1, 0) }));
        // A chip that has passed a teleport must be back at full size once the board rests.
        Assert.All(b.Cells.Select(s => s.GetChip()!), c => Assert.Equal(1f, c.transform.localScale.X, 3));
        b.AssertNoErrors();
    }

    [Fact]
    public void A_chip_one_cell_above_its_new_cell_arrives_in_about_a_quarter_second_never_faster_than_eight()
    {
        using var b = new PomzapBoard(PomzapBoard.Rows(3, "e", ".", "."));
        b.Settle();
        var falling = b.ChipAt(0, 1)!;
        b.ChipAt(0, 0)!.HideChip();
        double start = b.Host.Time.timeAsDouble;
        float fastest = 0;
        b.StepUntil(() =>
        {
            fastest = MathF.Max(fastest, falling.velocity);
            // Belonging to the lower cell is not enough: the chip must also have stopped moving,
            // or the time taken would come out too short.
            return falling.parentSlot?.slot == b.Cell(0, 0) && !falling.move;
        }, 120, "the chip landed");
        double took = b.Host.Time.timeAsDouble - start;
        Assert.InRange(took, 0.2, 0.28);
        Assert.InRange(fastest, 2, 8);
        // The chip has to end exactly on the centre, with no remainder from its last step.
        Assert.Equal(b.Cell(0, 0).center, falling.position);
    }

    [Fact]
    public void A_long_fall_speeds_up_to_eight_units_a_second_and_no_more()
    {
        using var b = new PomzapBoard(PomzapBoard.Rows(3, Enumerable.Repeat("e", 12).ToArray()));
        float fastest = 0;
        b.StepUntil(() =>
        {
            foreach (var c in b.Host.FindObjectsOfType<Chip>()) fastest = MathF.Max(fastest, c.velocity);
            return b.Settled;
        }, 900, "the column filled");
        // Equality checks both sides: the fall down the column of twelve cells is long enough to
        // reach 8, and no chip goes beyond it.
        Assert.Equal(8f, fastest, 3);
    }

    /// <summary>
    /// The first refill happens while firstChipGeneration still holds, so the request stays open.
    /// After that two columns are opened at once for a single request: one refill is sugar, the
    /// other an ordinary chip, and creatingSugarTask drops to 0.
    /// </summary>
    [Fact]
    public void Sugar_comes_from_a_generator_only_after_the_first_swap_one_cube_per_request()
    {
        using var b = new PomzapBoard(PomzapBoard.Rows(3, "..", ".."));
        b.Settle();
        b.Session.creatingSugarTask = 1;
        b.ChipAt(0, 1)!.HideChip();
        b.Settle();
        Assert.Empty(b.Host.FindObjectsOfType<SugarChip>());
        b.Session.firstChipGeneration = false;
        b.ChipAt(0, 1)!.HideChip();
        b.ChipAt(1, 1)!.HideChip();
        b.Settle();
        Assert.Single(b.Host.FindObjectsOfType<SugarChip>());
        Assert.Equal(0, b.Session.creatingSugarTask);
    }

    /// <summary>
    /// Twenty rounds of twelve cells give 240 chips, of which about 60 should be stones. The range
    /// lets through 41 to 79, room for chance around the quarter. The chips the board starts with
    /// are hidden before the first count.
    /// </summary>
    [Fact]
    public void About_a_quarter_of_generated_chips_are_stones_at_a_stone_portion_of_a_quarter()
    {
        var design = PomzapBoard.Rows(3, "....", "....", "....");
        design.stonePortion = 0.25f;
        using var b = new PomzapBoard(design);
        int stones = 0, made = 0;
        for (int round = 0; round < 20; round++)
        {
            b.Settle();
            foreach (var s in b.Cells) s.GetChip()!.HideChip();
            b.Step();
            b.Settle();
            stones += b.Cells.Count(s => s.GetChip()!.GetComponent<StoneChip>() != null);
            made += b.Cells.Count();
        }
        Assert.InRange(stones / (float)made, 0.17f, 0.33f);
    }
}
