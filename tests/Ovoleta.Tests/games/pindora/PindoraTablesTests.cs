/*
 * Pins the game's balance numbers by calling PindoraTables directly, with no host or scene. Cases
 * sit on both sides of the points where a value changes, so a shifted boundary fails. Some tables
 * take a global level counted from 1, others a group with a level inside it, and the two must not
 * be mixed up. Only the combo test carries state from one call to the next.
 */
using Ovoleta.Games.Pindora;

namespace Ovoleta.Tests.Games.Pindora;

public class PindoraTablesTests
{
    [Theory]
    [InlineData(1, 1.10f)]
    [InlineData(10, 1.10f)]
    [InlineData(11, 1.05f)]
    [InlineData(33, 1.00f)]
    [InlineData(34, 0.95f)]
    [InlineData(58, 0.88f)]
    [InlineData(94, 0.70f)]
    [InlineData(105, 0.70f)]
    [InlineData(106, 0.68f)]
    [InlineData(146, 0.59f)]
    [InlineData(196, 0.50f)]
    [InlineData(200, 0.50f)]
    public void The_spawn_interval_follows_the_table_of_runs(int globalLevel, float seconds)
    {
        // Levels count from 1 and the array from 0, so level 11 reads entry 10, the first with
        // 1.05.
        Assert.Equal(seconds, PindoraTables.LevelsTime()[globalLevel - 1]);
    }

    [Fact]
    public void The_spawn_table_has_200_entries_and_never_an_empty_one()
    {
        var table = PindoraTables.LevelsTime();
        Assert.Equal(200, table.Length);
        // The lower bound of 0.5 also catches an entry left at zero.
        Assert.All(table, s => Assert.InRange(s, 0.5f, 1.1f));
    }

    [Theory]
    [InlineData(1, 30, 30)]
    [InlineData(2, 30, 30)]
    [InlineData(3, 50, 30)]
    [InlineData(4, 30, 30)]
    [InlineData(6, 30, 30)]
    [InlineData(7, 50, 30)]
    [InlineData(10, 50, 30)]
    [InlineData(11, 100, 30)]
    [InlineData(24, 100, 30)]
    [InlineData(25, 250, 30)]
    [InlineData(60, 250, 30)]
    [InlineData(61, 700, null)]
    [InlineData(89, 700, null)]
    [InlineData(90, 750, null)]
    [InlineData(119, 750, null)]
    [InlineData(120, 800, null)]
    [InlineData(200, 800, null)]
    // Stored progress outside the table plays its nearest level.
    [InlineData(0, 30, 30)]
    [InlineData(-7, 30, 30)]
    [InlineData(500, 800, null)]
    public void Target_and_timer_come_from_the_global_level(int globalLevel, int target, int? timer)
    {
        // A null timer means the level has none, which begins at level 61. Levels below 1 read as
        // level 1 and levels above 200 as level 200, so 500 gives 800 and no timer.
        Assert.Equal((target, timer), PindoraTables.TargetAndTimer(globalLevel));
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 0, 0)]
    [InlineData(3, 30, 3)]
    [InlineData(4, 50, 4)]
    [InlineData(5, 100, 5)]
    [InlineData(6, 150, 6)]
    [InlineData(7, 150, 7)]
    [InlineData(8, 300, 8)]
    [InlineData(9, 300, 8)]
    [InlineData(10, 500, 10)]
    [InlineData(25, 500, 10)]
    public void Points_and_combo_sound_by_chain_size(int chain, int points, int comboSound)
    {
        // Chains of 1 and 2 score nothing. Sizes without a row of their own take the nearest lower
        // one: 9 scores as 8, and 25 as 10.
        var row = PindoraTables.Points(chain);
        Assert.Equal(points, row.Points);
        Assert.Equal(comboSound, row.ComboSound);
    }

    /// <summary>
    /// A repeat pays its row plus a bonus that grows with the series: the third 5 in a row brings
    /// 100 + 200 = 300. Another size, even a chain of 2 that scores nothing, ends the series and
    /// takes the badge back to 0.
    /// </summary>
    public static TheoryData<int[], int, int> ComboSeries => new()
    {
        // Chains one after another, a wrong touch written as 0; total score; badge of the last chain.
        { new[] { 3 }, 30, 0 },
        { new[] { 3, 3 }, 30 + 60, 2 },
        { new[] { 3, 3, 4 }, 30 + 60 + 50, 0 },
        { new[] { 5, 5, 5 }, 100 + 200 + 300, 3 },
        { new[] { 5, 5, 5, 5, 5 }, 100 + 200 + 300 + 400 + 500, 5 },
        { new[] { 5, 5, 5, 5, 5, 5 }, 100 + 200 + 300 + 400 + 500 + 600, 6 },
        { new[] { 2, 2, 3 }, 30, 0 },
        { new[] { 3, 2, 3 }, 30 + 30, 0 },
        { new[] { 3, 0, 3 }, 30 + 30, 0 },
    };

    [Theory]
    [MemberData(nameof(ComboSeries))]
    public void Repeating_a_chain_size_adds_the_rung_once_more_per_repeat(int[] chains, int total, int lastBadge)
    {
        // These variables stand in for the state a game keeps between taps; quantity and count go
        // to Combo by reference, which reads and updates the series in them.
        int score = 0, quantity = 0, count = 1, points = 30, badge = 0;
        foreach (int n in chains)
        {
            if (n == 0)
            {
                // A wrong touch clears the series without calling Combo, so the next 3 pays a
                // plain 30 again.
                quantity = 0;
                count = 0;
                continue;
            }
            var row = PindoraTables.Points(n);
            // A chain below three leaves points at the last scoring row but still goes through
            // Combo, which is how 3, 2, 3 ends at 60 and not 90.
            if (n >= 3)
            {
                score += row.Points;
                points = row.Points;
            }
            int bonus;
            (bonus, badge) = PindoraTables.Combo(n, points, ref quantity, ref count);
            score += bonus;
        }
        Assert.Equal(total, score);
        Assert.Equal(lastBadge, badge);
    }

    [Theory]
    [InlineData(1, 20, 120, 120)]
    [InlineData(1, 21, 120, 70)]
    [InlineData(1, 21, 50, 0)]
    [InlineData(1, 21, 51, 1)]
    [InlineData(2, 1, 80, 30)]
    [InlineData(2, 1, 30, 0)]
    public void A_wrong_touch_costs_50_from_level_21_of_group_1_on_and_never_goes_below_0(int group, int level, int before, int after)
    {
        // The result stops at 0: 30 less 50 would be -20. Level 20 of group 1 is still free, while
        // group 2 pays from its level 1.
        Assert.Equal(after, PindoraTables.AfterWrongTouch(before, group, level));
    }

    [Theory]
    [InlineData(30, 30, 2, 5, 1)]
    [InlineData(60, 30, 2, 5, 2)]
    [InlineData(61, 30, 2, 5, 3)]
    [InlineData(250, 250, 1, 9, 1)]
    [InlineData(501, 250, 1, 9, 3)]
    [InlineData(5, 30, 1, 1, 3)]
    [InlineData(0, 30, 1, 3, 3)]
    [InlineData(31, 30, 1, 4, 2)]
    [InlineData(2_000_000_000, 30, 3, 1, 3)]
    [InlineData(100, 0, 3, 1, 1)]
    public void Stars_by_the_score_to_target_ratio(int score, int target, int group, int level, int stars)
    {
        // Up to the target gives one star, up to twice the target two, and more gives three: with
        // 30, a score of 60 earns 2 and 61 earns 3. Levels 1 and 3 of group 1 give three stars
        // even below the target. Two billion doubled no longer fits an int, and a target of 0 must
        // not divide.
        Assert.Equal(stars, PindoraTables.Stars(score, target, group, level));
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 7)]
    [InlineData(5, 7)]
    [InlineData(6, 3)]
    [InlineData(8, 3)]
    [InlineData(0, 3)]
    public void Lives_by_group(int group, int lives)
    {
        // Group 0 gets the same 3 lives as the late groups, not the 10 of group 1.
        Assert.Equal(lives, PindoraTables.Lives(group));
    }

    [Theory]
    [InlineData(1, 2, 1)]
    [InlineData(9, 2, 1)]
    [InlineData(10, 1, 1)]
    [InlineData(49, 1, 1)]
    [InlineData(50, 0, 1)]
    [InlineData(78, 0, 1)]
    [InlineData(79, 0, 2)]
    [InlineData(118, 0, 2)]
    [InlineData(119, 0, 3)]
    [InlineData(159, 0, 4)]
    [InlineData(199, 0, 5)]
    [InlineData(200, 0, 5)]
    public void Held_back_templates_and_the_cap_on_extra_objects_by_global_level(int globalLevel, int heldBack, int cap)
    {
        // Two templates are held back up to level 9, one from 10 to 49 and none from 50.
        Assert.Equal(heldBack, PindoraTables.HoldBack(globalLevel));
        Assert.Equal(cap, PindoraTables.ExtraObjectCap(5, globalLevel));
    }

    [Theory]
    [InlineData(1, 3, 4, false)]
    [InlineData(1, 4, 4, true)]
    [InlineData(1, 9, 10, false)]
    [InlineData(2, 1, 10, true)]
    [InlineData(0, 25, 4, false)]
    public void A_special_drops_from_its_level_in_group_1_and_from_level_1_in_later_groups(int group, int level, int from, bool drops)
    {
        // The starting level counts in group 1 only: group 2 drops at level 1 although from is 10,
        // and group 0 does not drop even at level 25.
        Assert.Equal(drops, PindoraTables.FromLevel(group, level, from));
    }
}
