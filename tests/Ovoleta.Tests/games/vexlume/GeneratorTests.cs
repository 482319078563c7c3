using InApp_Vexlume;
using static InApp_Vexlume.CellItem;

namespace Ovoleta.Tests.Games.Vexlume;

/// <summary>What the generators make over many seeded spawns.</summary>
public class GeneratorTests
{
    private const int Spawns = 1500;

    /// <summary>The preview trios of many spawns at a level, drawn from the host's seeded source.</summary>
    private static List<CELL_TYPE[]> Previews(int level)
    {
        using var game = new VexlumeGame(1, 8);
        var grid = game.Fixture();
        grid.level = level;
        var trios = new List<CELL_TYPE[]>();
        for (int i = 0; i < Spawns; i++)
        {
            grid.ClearGrid();
            grid.GenerateCurrentAndNextCellItems();
            trios.Add(grid.nextCellItems.Select(n => n!.cellType).ToArray());
        }
        return trios;
    }

    // Slot 0 of a preview: 4 % one common type of all 13; else a plain colour under the plain threshold,
    // else a special draw that takes the wide set above the wide-set threshold.
    public static TheoryData<int, double> PlainShares => new()
    {
        { 8, 0.04 * 7 / 13 + 0.96 * (0.83 + 0.17 * (0.29 * 7 / 13 + 0.71)) },
        { 100, 0.04 * 7 / 13 + 0.96 * (0.49 + 0.51 * (0.45 * 7 / 13 + 0.55)) },
        { 200, 0.04 * 7 / 13 + 0.96 * (0.13 + 0.87 * (0.62 * 7 / 13 + 0.38)) },
    };

    [Theory]
    [MemberData(nameof(PlainShares))]
    public void The_share_of_plain_colours_follows_the_level(int level, double expected)
    {
        var trios = Previews(level);
        double plain = trios.Count(t => IsPlain(t[0])) / (double)trios.Count;
        Assert.InRange(plain, expected - 0.035, expected + 0.035);
        Assert.DoesNotContain(trios.SelectMany(t => t), t => t == CELL_TYPE.Obstacle);
    }

    [Fact]
    public void A_brick_makes_every_later_slot_of_its_trio_a_brick_and_only_slot_0_draws_one()
    {
        var trios = Previews(200);
        Assert.Contains(trios, t => t[0] == CELL_TYPE.Brick);
        foreach (var t in trios)
        {
            if (t[0] == CELL_TYPE.Brick) Assert.All(t, k => Assert.Equal(CELL_TYPE.Brick, k));
            else if (t[1] == CELL_TYPE.Brick || t[2] == CELL_TYPE.Brick) Assert.True(t.Distinct().Count() == 1, string.Join(",", t));
        }
    }

    public static TheoryData<int, int[]> EarlyLevels => new()
    {
        { 1, new[] { 1, 2, 3, 4 } },
        { 2, new[] { 9 } },
        { 3, new[] { 8, 1, 2, 3, 4, 5 } },
        { 7, new[] { 12, 1, 2, 3, 4, 5 } },
    };

    [Theory]
    [MemberData(nameof(EarlyLevels))]
    public void The_first_levels_draw_from_their_own_few_kinds(int level, int[] kinds)
    {
        var made = Previews(level).SelectMany(t => t).Select(t => (int)t).Distinct().OrderBy(k => k);
        Assert.Equal(kinds.OrderBy(k => k), made);
    }
}
