/*
 * Checks the shipped levels as data and then by playing them. The first test matches the records
 * with the groups, the board rules and the camera clips. The second loads each level into one
 * running game and lets PressHintsToTheExit press the hint until the exit row is clear; the number
 * of presses is the level's difficulty, which may not fall within a group.
 */
using BrenvikInApp_Jamvale;
using BrenvikInAppGameEssentials_Jamvale;
using LibXML;
using Ovoleta.Games.Jamvale;

namespace Ovoleta.Tests.Games.Jamvale;

/// <summary>The shipped level set, proven with the game's own solver.</summary>
public class LevelSetTests
{
    [Fact]
    public void Every_group_level_has_one_sound_record_and_no_two_levels_share_a_layout()
    {
        var store = JamvaleLevels.Store();
        // Groups marked as coming soon need no records yet, so they are left out of the sum.
        int levels = JamvaleCopy.Profile.Groups.Where(g => !g.ComingSoon).Sum(g => g.LevelsCount);
        Assert.Equal(80, levels);
        Assert.Equal(Enumerable.Range(1, levels), store.ls.Select(r => r.lN).OrderBy(n => n));
        Assert.All(store.ls, r => Assert.Null(LevelCheck.Problem(r, 6, 6)));
        Assert.Equal(levels, JamvaleLevels.Boards.Select(b => string.Concat(b.board)).Distinct().Count());
        // Pinned cell by cell because other tests drag the cars of level 1 by fixed distances.
        Assert.Equal(new[] { "......", "...b..", "AA.b..", "......", "......", "......" }, JamvaleLevels.Boards.Single(b => b.level == 1).board);
        var clips = JamvaleZoom.Clips().Select(c => c.name).ToHashSet();
        // A record's orientation and start cell together name its zoom clip, so a new level may
        // need a clip that does not exist.
        Assert.All(store.ls, r => Assert.Contains(Constructor.ZoomClipName(Constructor.OrientationOf(r.lN), r.mB.sI), clips));
    }

    /// <summary>Presses the hint (as the button does, searching again once the stored moves are spent) until the exit row is clear; the presses it took (-1 when a search finds nothing). Each search is timed for <paramref name="searchMs"/>.</summary>
    public static int PressHintsToTheExit(JamvaleGame game, Action<double>? searchMs = null)
    {
        var solver = Solver.instance!;
        var hint = SolverButton.instance!;
        hint.needToSolve = true;
        int presses = 0;
        while (!Solver.IsGoal(GameStateData.BoardOf(game.Grid), 6, 2))
        {
            // The stored moves can run out before the exit row is clear, as they may lead only to
            // a target board; the next press must then search from there.
            if (solver.solutionMoves.Count == 0) hint.needToSolve = true;
            bool search = hint.needToSolve;
            // Refilled before each press, or the level's hint limit would stop a long solution
            // halfway.
            hint.limitSolverCounter = hint.limitTopCounterForAnyLevel;
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            hint.Action();
            if (search) searchMs?.Invoke(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // Keeps the loop from running forever when presses that only replay stored moves never
            // reach the goal.
            Assert.True(search || presses < 200, "the hints go round in circles");
            // An empty list after a search means failure only while the row is still blocked,
            // since the press may just have played the last move.
            if (search && solver.solutionMoves.Count == 0 && !Solver.IsGoal(GameStateData.BoardOf(game.Grid), 6, 2))
                return -1;
            presses++;
        }
        return presses;
    }

    [Fact]
    public void Every_level_is_led_out_by_the_hints_through_its_target_boards_and_no_level_is_easier_than_the_one_before_in_its_group()
    {
        using var game = new JamvaleGame(level: 1);
        var lengths = new Dictionary<int, int>();
        for (int level = 1; level <= 80; level++)
        {
            Assert.True(game.Loader.LoadLevel(level), $"level {level} did not load");
            int presses = PressHintsToTheExit(game);
            Assert.True(presses > 0, $"level {level} has no way out");
            lengths[level] = presses;
        }
        // Levels 21, 41 and 61 open a new group and may be easier than the level before them, so
        // they are skipped here.
        for (int level = 2; level <= 80; level++)
            if ((level - 1) % 20 != 0) Assert.True(lengths[level] >= lengths[level - 1], $"level {level} ({lengths[level]} steps) is easier than level {level - 1} ({lengths[level - 1]})");
        // Each group starts no easier than the first level of the group before.
        Assert.True(lengths[21] >= lengths[2] && lengths[41] >= lengths[21] && lengths[61] >= lengths[41]);
    }
}
