/*
 * Pins the grid's per-level formulas and the step of the displayed score by calling Grid's static
 * methods, with no game running.
 */
using InApp_Vexlume;

namespace Ovoleta.Tests.Games.Vexlume;

/// <summary>The pace, the task, the generators' thresholds and the displayed score, by level.</summary>
public class GridRulesTests
{
    /// <summary>
    /// The tick stays at 0.675 s up to level 66, loses 0.005 a level until 126, then holds: level
    /// 100 gives 0.675 - 34 * 0.005 = 0.505. The task is 100 times the level from 8 on.
    /// </summary>
    public static TheoryData<int, float, int> Levels => new()
    {
        { 1, 0.675f, 500 }, { 7, 0.675f, 500 }, { 8, 0.675f, 800 }, { 66, 0.675f, 6600 },
        { 100, 0.505f, 10000 }, { 125, 0.38f, 12500 }, { 126, 0.375f, 12600 }, { 200, 0.375f, 20000 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_ticks_at_its_pace_and_asks_for_its_task(int level, float tick, int task)
    {
        Assert.Equal(tick, Grid.TickSeconds(level), 4);
        Assert.Equal(task, Grid.TaskOf(level));
    }

    /// <summary>
    /// Both fall in a straight line, by 0.36375 and 0.175 a level.
    /// </summary>
    public static TheoryData<int, float, float> Thresholds => new()
    {
        { 8, 83.09f, 70.90f }, { 20, 78.725f, 68.80f }, { 50, 67.8125f, 63.55f },
        { 100, 49.625f, 54.80f }, { 150, 31.4375f, 46.05f }, { 200, 13.25f, 37.30f },
    };

    [Theory]
    [MemberData(nameof(Thresholds))]
    public void The_plain_and_wide_set_thresholds_fall_with_the_level(int level, float plain, float wide)
    {
        Assert.Equal(plain, Grid.PlainThreshold(level), 3);
        Assert.Equal(wide, Grid.WideSetThreshold(level), 3);
    }

    [Fact]
    public void The_displayed_score_climbs_by_three_a_frame_then_jumps_and_never_falls()
    {
        // From 9 a step of three would pass 10, so the target itself is shown.
        var shown = new List<int>();
        int s = 0;
        for (int i = 0; i < 5; i++) shown.Add(s = Grid.ShownScoreStep(s, 10));
        Assert.Equal(new[] { 3, 6, 9, 10, 10 }, shown);
        Assert.Equal(50, Grid.ShownScoreStep(50, 20));
    }
}
