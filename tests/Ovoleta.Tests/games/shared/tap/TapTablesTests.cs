/*
 * Pins the tap game's number rules with worked values: targets, stars, penalty, life icons, score
 * colours and the neighbour distance. Most tests call one pure function of TapTables on both sides
 * of a boundary. The last two set TapTables and FallingTapRules beside PindoraTables, to show
 * which rules the two games share and where they part.
 */
using System.Numerics;
using Ovoleta.Games;
using Ovoleta.Games.Pindora;
using Ovoleta.Games.Tap;

namespace Ovoleta.Tests.Games.Tap;

public class TapTablesTests
{
    /// <summary>
    /// The pairs sit on the steps: level 9 still needs 200 and level 10 needs 350. Level 0 is
    /// treated like level 1, and levels past 180 stay at 1200.
    /// </summary>
    [Theory]
    [InlineData(1, 200)]
    [InlineData(9, 200)]
    [InlineData(10, 350)]
    [InlineData(19, 350)]
    [InlineData(20, 400)]
    [InlineData(30, 550)]
    [InlineData(49, 550)]
    [InlineData(50, 600)]
    [InlineData(90, 700)]
    [InlineData(120, 850)]
    [InlineData(160, 1000)]
    [InlineData(179, 1000)]
    [InlineData(180, 1200)]
    [InlineData(500, 1200)]
    [InlineData(0, 200)]
    public void The_target_follows_the_global_level(int level, int target) => Assert.Equal(target, TapTables.Target(level));

    /// <summary>
    /// The ratio is score x 20000 / target. At 200 of 200 it is 20000 and gives 1 star, 201 gives
    /// 2, 400 is still 2 and 401 gives 3, so both limits must be exceeded. A score of 0 also gives
    /// 1 star, so the stars alone don't tell whether a level was won.
    /// </summary>
    [Theory]
    [InlineData(200, 200, 1)]
    [InlineData(201, 200, 2)]
    [InlineData(400, 200, 2)]
    [InlineData(401, 200, 3)]
    [InlineData(0, 200, 1)]
    // 200 000 x 20 000 overflows 32 bits: the ratio is formed in 64 and still gives 3 stars.
    [InlineData(200_000, 200, 3)]
    [InlineData(int.MaxValue, 1200, 3)]
    public void Stars_come_from_the_ratio_to_the_target(int score, int target, int stars) => Assert.Equal(stars, TapTables.Stars(score, target));

    [Fact]
    public void The_ratio_handed_to_the_popup_is_the_scaled_score_and_never_overflows()
    {
        // 250 x 20000 / 200 = 25000.
        Assert.Equal(25000, TapTables.Ratio(250, 200));
        Assert.Equal(20_000_000, TapTables.Ratio(200_000, 200));
        // The scaled value is far beyond 32 bits here, so the result is capped at int.MaxValue
        // instead of wrapping round.
        Assert.Equal(int.MaxValue, TapTables.Ratio(int.MaxValue, 1));
    }

    [Theory]
    [InlineData(40, 0)]
    [InlineData(50, 0)]
    [InlineData(51, 1)]
    [InlineData(120, 70)]
    public void A_lone_tap_costs_50_down_to_0(int before, int after) => Assert.Equal(after, TapTables.AfterPenalty(before));

    /// <summary>
    /// The icon is the number of lives left, one less than before the loss, and it stops at 0 even
    /// if the count was already 0 or negative.
    /// </summary>
    [Theory]
    [InlineData(4, 3)]
    [InlineData(3, 2)]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    public void The_life_icon_follows_the_lives_before_the_loss(int before, int icon) => Assert.Equal(icon, TapTables.IconAfterLoss(before));

    /// <summary>
    /// The lookup goes by the whole object name, including the "(Clone)" ending.
    /// </summary>
    [Theory]
    [InlineData("yellow(Clone)", 1, 1, 1)]
    [InlineData("pink(Clone)", 1, 0, 0)]
    [InlineData("blue(Clone)", 0, 0, 1)]
    [InlineData("green(Clone)", 0, 1, 0)]
    [InlineData("orange(Clone)", 1, 0.6f, 0)]
    [InlineData("violet(Clone)", 1, 0.6f, 0)]
    public void The_score_colour_follows_the_kind_and_violet_shows_orange(string name, float r, float g, float b)
        => Assert.Equal(new Engine.Color(r, g, b, 1), TapTables.ColourOf(name));

    /// <summary>
    /// A null result means no change of colour, so callers must treat it as a normal answer. A
    /// missing or extended ending is enough to cause it.
    /// </summary>
    [Theory]
    [InlineData("Neutral(Clone)")]
    [InlineData("yellow")]
    [InlineData("blue(Clone) 1")]
    public void Other_names_keep_the_previous_colour(string name) => Assert.Null(TapTables.ColourOf(name));

    /// <summary>
    /// There is a lower limit as well: at 0 or 0.005 apart the two count as the same spot, so an
    /// object is not its own neighbour.
    /// </summary>
    [Theory]
    [InlineData(1.15f, true)]
    [InlineData(1.0f, true)]
    [InlineData(1.25f, false)]
    [InlineData(0f, false)]
    [InlineData(0.005f, false)]
    public void Neighbours_are_closer_than_1_2_units_and_not_on_the_same_spot(float apart, bool near)
    {
        Assert.Equal(near, TapTables.Near(Vector3.Zero, new Vector3(apart, 0, 0)));
        // Depth does not count: the chain measures on the play plane.
        Assert.Equal(near, TapTables.Near(new Vector3(0, 0, 3), new Vector3(0, apart, -2)));
    }

    /// <summary>
    /// Which rules the tap game shares with Pindora and which are its own: the shared ones are one
    /// implementation (so they must agree at every level and size), the own ones differ where the games do.
    /// </summary>
    [Fact]
    public void The_tap_game_shares_the_spawn_and_points_rules_with_Pindora_and_keeps_its_own_targets_stars_penalty_and_lives()
    {
        // Both games must give equal intervals for all 200 entries; the picks below mark the
        // steps, such as 1.0 at index 32 and 0.95 at index 33.
        var intervals = FallingTapRules.LevelsTime();
        Assert.Equal(PindoraTables.LevelsTime(), intervals);
        Assert.Equal(200, intervals.Length);
        Assert.Equal((1.1f, 1.1f, 1.05f, 1.0f, 1.0f, 0.95f, 0.5f), (intervals[0], intervals[9], intervals[10], intervals[32], intervals[20], intervals[33], intervals[199]));
        // The range runs past both ends of the 200 levels, so the two games must also agree on
        // levels outside the table.
        for (int level = -2; level <= 203; level++)
        {
            Assert.Equal(PindoraTables.HoldBack(level), FallingTapRules.HoldBack(level));
            Assert.Equal(PindoraTables.ExtraObjectCap(5, level), FallingTapRules.ExtraObjectCap(5, level));
        }
        for (int size = 0; size <= 14; size++) Assert.Equal(PindoraTables.Points(size), FallingTapRules.Points(size));
        Assert.Equal((2, 1, 0), (FallingTapRules.HoldBack(9), FallingTapRules.HoldBack(10), FallingTapRules.HoldBack(50)));
        // With 5 as the first argument the cap is still 1 at level 78, becomes 2 at 79 and reaches
        // 5 at level 199.
        Assert.Equal((1, 1, 2, 3, 4, 5), (FallingTapRules.ExtraObjectCap(5, 1), FallingTapRules.ExtraObjectCap(5, 78), FallingTapRules.ExtraObjectCap(5, 79),
            FallingTapRules.ExtraObjectCap(5, 150), FallingTapRules.ExtraObjectCap(5, 159), FallingTapRules.ExtraObjectCap(5, 199)));

        // Own: the targets, the stars of group 1's first levels, the penalty before level 21 and the lives.
        Assert.NotEqual(PindoraTables.TargetAndTimer(1).target, TapTables.Target(1));
        // Exactly reaching the target earns 3 stars in Pindora at this level but only 1 here.
        Assert.Equal(3, PindoraTables.Stars(200, 200, 1, 1));
        Assert.Equal(1, TapTables.Stars(200, 200));
        Assert.Equal(120, PindoraTables.AfterWrongTouch(120, 1, 1));
        Assert.Equal(70, TapTables.AfterPenalty(120));
        Assert.Equal(10, PindoraTables.Lives(1));
        Assert.Equal(3, TapTables.Lives);
    }

    [Fact]
    public void The_combo_machine_counts_equal_sizes_in_a_row_and_any_other_size_starts_again()
    {
        // The two variables carry the series from call to call: the size of the last chain and how
        // many of that size came in a row.
        int quantity = 0, count = 1;
        // The first 6 only opens a series and returns 0, the next two return 2 and 3, and the 4
        // breaks it. ToArray runs the calls at once, so count is up to date for the next check.
        Assert.Equal(new[] { 0, 2, 3, 0 }, new[] { 6, 6, 6, 4 }.Select(n => FallingTapRules.Combo(n, ref quantity, ref count)).ToArray());
        Assert.Equal(1, count);
        // Chains of 2 score nothing and make no series.
        Assert.Equal(new[] { 0, 0 }, new[] { 2, 2 }.Select(n => FallingTapRules.Combo(n, ref quantity, ref count)).ToArray());
        // Own: a badge of count n adds n times the points here, n - 1 times in Pindora.
        Assert.Equal(300, TapTables.ComboBonus(2, 150));
        // Starts as if one chain of 6 had just been made. The next one raises the count to 2 and
        // adds (2 - 1) x 150 = 150, against 300 above.
        int q = 6, c = 1;
        Assert.Equal((150, 2), PindoraTables.Combo(6, 150, ref q, ref c));
    }
}
