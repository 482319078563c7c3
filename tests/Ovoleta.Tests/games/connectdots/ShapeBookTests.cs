/*
 * Checks the shape data in ShapeBook.Worlds from three sides: its size and rising difficulty, each
 * entry's lines, dots and template, and a playthrough of every level in the running game.
 * ConnectDotsGame.Trail supplies the drawing path for both the data check and the playthrough, so
 * a shape it cannot trace fails in both. Worlds, levels and the game's dots are numbered from 1
 * here, while the arrays and the dot indices in an entry start at 0, hence the shifts by one.
 */
using System.Numerics;
using Engine.Headless;
using Ovoleta.Games.Puzzle.ConnectDots;

namespace Ovoleta.Tests.Games.Puzzle.ConnectDots;

public class ShapeBookTests
{
    /// <summary>
    /// Gives one row per level, so a bad shape fails under its own world and level number.
    /// </summary>
    public static TheoryData<int, int> Levels()
    {
        var rows = new TheoryData<int, int>();
        for (int w = 0; w < ShapeBook.Worlds.Length; w++)
            for (int k = 0; k < ShapeBook.Worlds[w].Length; k++) rows.Add(w + 1, k + 1);
        return rows;
    }

    [Fact]
    public void There_are_three_worlds_of_as_many_levels_as_the_start_up_fallback_reads_growing_harder()
    {
        Assert.Equal(3, ShapeBook.Worlds.Length);
        Assert.All(ShapeBook.Worlds, w => Assert.Equal(ConnectGameManager.FallbackLevels, w.Length));
        // Counts strokes, not lines: lines with counts 1, 2 and 1 take 4 tracings. Each world's
        // last level must need at least 4 more than its first, and world 3 must average over twice
        // world 1.
        static int Tracings(ShapeBook.Entry e) => e.Lines.Sum(l => l.count);
        Assert.All(ShapeBook.Worlds, w => Assert.True(Tracings(w[^1]) > Tracings(w[0]) + 3));
        Assert.True(ShapeBook.Worlds[2].Average(Tracings) > ShapeBook.Worlds[0].Average(Tracings) * 2);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_shape_can_be_drawn_in_one_path_that_traces_each_line_its_count_and_its_template_joins_the_dots_by_its_lines(int world, int level)
    {
        var e = ShapeBook.Worlds[world - 1][level - 1];
        string name = $"{e.Name} ({world}-{level})";
        Assert.True(e.ThreeStars > 0 && e.ThreeStars < e.TwoStars, $"{name}: star times out of order");
        Assert.All(e.Lines, l => Assert.True(l.a != l.b && l.a >= 0 && l.b >= 0 && l.a < e.Dots.Length && l.b < e.Dots.Length && l.count is 1 or 2, $"{name}: bad line {l}"));
        // Ordering the two ends makes 3-1 and 1-3 the same line. A line to be drawn twice has to
        // use count 2, because the tally below keeps one entry per pair.
        Assert.True(e.Lines.Select(l => (Math.Min(l.a, l.b), Math.Max(l.a, l.b))).Distinct().Count() == e.Lines.Length, $"{name}: a line is written twice");

        // An Euler trail of the multigraph: every line used exactly its count, one dot to the next.
        var trail = ConnectDotsGame.Trail(e);
        // The trail lists dots, so it is one longer than its strokes: 4 tracings visit 5 dots.
        Assert.True(trail.Count == e.Lines.Sum(l => l.count) + 1, $"{name} cannot be drawn in one path");
        var used = new Dictionary<(int, int), int>();
        for (int i = 1; i < trail.Count; i++)
        {
            var key = (Math.Min(trail[i - 1], trail[i]), Math.Max(trail[i - 1], trail[i]));
            used[key] = used.GetValueOrDefault(key) + 1;
        }
        // With the length already checked, matching every line's count also rules out strokes
        // along pairs that are not lines. A line the trail misses makes the lookup throw.
        Assert.All(e.Lines, l => Assert.Equal(l.count, used[(Math.Min(l.a, l.b), Math.Max(l.a, l.b))]));

        // Readable on a phone: dots on the screen's square, apart, and no line running over a third dot.
        Assert.All(e.Dots, d => Assert.True(MathF.Abs(d.X) <= 3.3f && MathF.Abs(d.Y) <= 3.3f, $"{name}: a dot off the square"));
        for (int i = 0; i < e.Dots.Length; i++)
            for (int j = i + 1; j < e.Dots.Length; j++) Assert.True(Vector2.Distance(e.Dots[i], e.Dots[j]) >= 1.2f, $"{name}: dots {i} and {j} touch");
        // A line's own two ends are skipped, as their distance to it is zero.
        foreach (var (a, b, _) in e.Lines)
            for (int d = 0; d < e.Dots.Length; d++)
                if (d != a && d != b) Assert.True(Distance(e.Dots[d], e.Dots[a], e.Dots[b]) > 0.55f, $"{name}: line {a}-{b} runs over dot {d}");

        using var test = new TestHost(start: false);
        var root = test.Host.Instantiate(ShapeTemplates.World(world)[level - 1]);
        var dots = root.GetComponentsInChildren<Dot>();
        var lines = root.GetComponentsInChildren<Line>();
        Assert.Equal(e.Dots.Length, dots.Count);
        Assert.All(dots, d => Assert.Equal("Player", d.tag));
        foreach (var dot in dots)
        {
            // Neighbours are worked out from the lines and compared, sorted by ID, with the dot's
            // own list. A line with count 2 must still add its neighbour only once.
            var touching = lines.Where(l => l.firstDot == dot || l.secondDot == dot).Select(l => l.firstDot == dot ? l.secondDot!.ID : l.firstDot!.ID).Order();
            Assert.Equal(touching, dot.dAdjacent.Select(d => d!.ID).Order());
        }
        // Compared in sequence, so the template's lines must keep the order of the entry's lines.
        Assert.Equal(e.Lines.Select(l => l.count), lines.Select(l => l.numberOfConnections));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_level_of_a_world_is_completed_in_the_game_by_its_path(int world)
    {
        using var game = new ConnectDotsGame();
        for (int level = 1; level <= ShapeBook.Worlds[world - 1].Length; level++)
        {
            if (level == 1) game.Play(world, 1);
            else
            {
                // The selection has to be set before the game scene loads. It relies on
                // tableLevels having been filled on the way into level 1, which is why that level
                // goes through Play.
                TableLevel.selectedLevel = LevelsTable.tableLevels[level - 1];
                game.Host.Scenes.LoadScene(Ovoleta.Games.Puzzle.ConnectDots.Scenes.gameScene);
                Assert.True(game.WaitFor(Ovoleta.Games.Puzzle.ConnectDots.Scenes.gameScene));
                game.Test.Steps(2);
            }
            // Fetched again for each level, after its scene has loaded.
            var m = game.Manager;
            foreach (int i in ConnectDotsGame.Trail(ShapeBook.Worlds[world - 1][level - 1]))
            {
                Assert.True(m.isRunning, $"level {level} ended before its path did");
                // Trail indices start at 0 and the game's dots at 1. Setting the dot and calling
                // the handler stands in for a finger moving over it.
                m.currentDot = game.Dot(i + 1);
                m.OnDotClickOrMove();
            }
            Assert.False(m.isRunning, $"level {level} is not complete after its path");
            // Completing a level must open the next one in the live data; the last level has no
            // successor to check.
            if (level < ShapeBook.Worlds[world - 1].Length) Assert.False(game.Store.LiveWorld(world)!.FindLevelDataById(level + 1)!.isLocked);
        }
    }

    private static float Distance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping keeps the nearest point on the segment: for p (3,1), a (0,0), b (2,0), t is
        // 6/4, cut to 1, so the distance is taken to b, about 1.41. The ends must differ or this
        // divides by zero; the checks on line ends and dot spacing run first.
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }
}
