/*
 * Holds the map's designs to the rules a playable level needs, reading each through
 * PomzapLevels.Get by a number from 1 to PomzapLevels.Count. Designs are first judged one by one,
 * a theory row for each, then as a set for variety. DesignCheck supplies a design's cells, its
 * holes and what falling chips can reach. Rows in a design count from the top, while the positions
 * teleports convert to count y from the bottom.
 */
using Ovoleta.Games.Pomzap;

namespace Ovoleta.Tests.Games.Pomzap;

/// <summary>The design record's grid and the thirty designs of the map, each checked for soundness.</summary>
public class LevelDesignTests
{
    /// <summary>
    /// Levels are numbered from 1, so the loop includes Count; a row per level lets a failure name
    /// its design.
    /// </summary>
    public static TheoryData<int> Levels()
    {
        var rows = new TheoryData<int>();
        for (int level = 1; level <= PomzapLevels.Count; level++) rows.Add(level);
        return rows;
    }

    [Fact]
    public void A_new_record_is_a_nine_by_nine_board_with_generators_on_top_and_sugar_exits_on_the_twelfth_row()
    {
        // The grid has 12 columns and 12 rows whatever the board's size, so columns up to x = 11
        // are checked though the default width is 9.
        var p = new LevelProfile();
        Assert.Equal((9, 9, 6), (p.width, p.height, p.chipCount));
        Assert.All(Enumerable.Range(0, 12), x => Assert.True(p.GetGenerator(x, 0) && p.GetSugarDrop(x, 11) && !p.GetGenerator(x, 1)));
        Assert.All(p.slot, Assert.True);
    }

    [Theory]
    [InlineData(14, 9, 1, 7)]
    [InlineData(1, 9, 0, 8)]
    [InlineData(12 * 8 + 1, 9, 0, 0)]
    [InlineData(12 * 11 + 12, 12, 11, 0)]
    public void A_teleport_value_names_the_design_cell_of_its_index_with_its_row_turned_over(int value, int height, int x, int y)
    {
        // The conversion takes the height from the static LevelProfile.main, so that must be set
        // before the call. Value 14 is index 13: column 13 % 12 = 1, row 13 / 12 = 1, and with
        // height 9 the y is 9 - 1 - 1 = 7.
        LevelProfile.main = new LevelProfile { height = height };
        Assert.Equal(new int2(x, y), SlotTeleport.ConvertIDtoPosition(value));
        LevelProfile.main = null;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_design_of_the_map_is_sound(int level)
    {
        var p = PomzapLevels.Get(level);
        Assert.Equal(level, p.level);
        Assert.InRange(p.width, 5, 12);
        Assert.InRange(p.height, 5, 12);
        Assert.InRange(p.chipCount, 3, 6);
        Assert.True(p.firstStarScore > 0 && p.firstStarScore < p.secondStarScore && p.secondStarScore < p.thirdStarScore, "star scores do not rise");
        Assert.True(p.limitation == Limitation.Moves ? p.moveCount > 0 : p.duraction > 0, "no moves or time");

        var cells = DesignCheck.Cells(p).ToList();
        var reachable = DesignCheck.Reachable(p);
        var unreachable = cells.Where(c => !reachable.Contains(c)).ToList();
        Assert.True(unreachable.Count == 0, $"falling chips never reach {string.Join(", ", unreachable)}");
        // A teleport value is its target's index plus one, and 0 means none. The slot test alone
        // is not enough, since a new record has its slots on across the whole grid: on a board 9
        // wide, t = 10 gives column 9, which only the width test rejects.
        foreach (var (x, r) in cells)
            if (p.GetTeleport(x, r) is int t and > 0)
                Assert.True(p.GetSlot((t - 1) % 12, (t - 1) / 12) && (t - 1) % 12 < p.width && (t - 1) / 12 < p.height, $"the teleport of {x},{r} leads nowhere");
        foreach (var (x, r) in cells)
            if (p.GetPowerup(x, r) > 0) Assert.True(p.GetChip(x, r) >= 0 && p.GetBlock(x, r) == 0, $"the bomb of {x},{r} has no chip to take its colour from");

        switch (p.target)
        {
            case FieldTarget.Jelly: Assert.Contains(cells, c => p.GetJelly(c.x, c.r) > 0); break;
            case FieldTarget.Block: Assert.Contains(cells, c => p.GetBlock(c.x, c.r) is >= 1 and <= 3); break;
            case FieldTarget.Color:
                Assert.True(Enumerable.Range(0, 6).Sum(p.GetTargetCount) > 0, "nothing to collect");
                // Colours in play run from 0 to chipCount - 1, so with chipCount 4 the indices 4
                // and 5 must ask for nothing; with 6 the range is empty and passes.
                Assert.All(Enumerable.Range(p.chipCount, 6 - p.chipCount), i => Assert.Equal(0, p.GetTargetCount(i)));
                break;
            case FieldTarget.SugarDrop:
                Assert.True(p.targetSugarDropsCount > 0, "no sugar to drop");
                Assert.Contains(cells, c => p.GetSugarDrop(c.x, c.r));
                break;
        }
    }

    [Fact]
    public void The_designs_together_use_both_limits_every_target_and_every_layer()
    {
        var all = Enumerable.Range(1, PomzapLevels.Count).Select(PomzapLevels.Get).ToList();
        Assert.Equal(new[] { Limitation.Moves, Limitation.Time }, all.Select(p => p.limitation).Distinct().Order());
        Assert.Equal(Enum.GetValues<FieldTarget>(), all.Select(p => p.target).Distinct().Order());
        Assert.Equal(new[] { 3, 4, 5, 6 }, all.Select(p => p.chipCount).Distinct().Order());
        // True when one cell of one design meets the test; two calls joined by && may be met by
        // different designs.
        bool Any(Func<LevelProfile, int, int, bool> has) => all.Any(p => DesignCheck.Cells(p).Any(c => has(p, c.x, c.r)));
        Assert.True(Any((p, x, r) => !p.GetSlot(x, r) || p.GetWallV(x, r) || p.GetWallH(x, r)) && all.Any(p => DesignCheck.Holes(p) > 0), "holes");
        Assert.True(Any((p, x, r) => p.GetWallV(x, r)) && Any((p, x, r) => p.GetWallH(x, r)), "walls");
        Assert.True(Any((p, x, r) => r > 0 && p.GetGenerator(x, r)), "a generator off the top row");
        Assert.True(Any((p, x, r) => p.GetTeleport(x, r) > 0), "teleports");
        // Exits count only on a SugarDrop design, because a new record already has them along row
        // 11.
        Assert.True(all.Any(p => p.target == FieldTarget.SugarDrop && DesignCheck.Cells(p).Any(c => p.GetSugarDrop(c.x, c.r))), "sugar exits");
        Assert.True(Any((p, x, r) => p.GetChip(x, r) is >= 1 and <= 6) || all.Any(p => p.GetChip(0, 0) > 0) || Any((p, x, r) => p.GetChip(x, r) == 9), "preset chips and stones");
        Assert.True(Any((p, x, r) => p.GetChip(x, r) == 9) && all.Any(p => p.stonePortion > 0), "stones");
        Assert.True(Any((p, x, r) => p.GetJelly(x, r) == 1) && Any((p, x, r) => p.GetJelly(x, r) == 2), "jelly of one and two layers");
        foreach (int b in new[] { 1, 2, 3, 4, 5 }) Assert.True(Any((p, x, r) => p.GetBlock(x, r) == b), "blocker " + b);
        foreach (int b in new[] { 1, 2, 3 }) Assert.True(Any((p, x, r) => p.GetPowerup(x, r) == b), "bomb " + b);
    }

    [Fact]
    public void The_largest_design_starts_with_two_bombs_side_by_side()
    {
        var largest = Enumerable.Range(1, PomzapLevels.Count).Select(PomzapLevels.Get).MaxBy(p => DesignCheck.Cells(p).Count())!;
        var bombs = DesignCheck.Cells(largest).Where(c => largest.GetPowerup(c.x, c.r) > 0).ToList();
        // Looking one step to the right is enough, since one of two neighbours in a row is always
        // the left one.
        Assert.Contains(bombs, a => bombs.Any(b => b.r == a.r && b.x == a.x + 1));
    }
}
