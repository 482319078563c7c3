using System.Diagnostics;
using BrenvikInApp_Jamvale;
using Xunit.Abstractions;

namespace Ovoleta.Tests.Games.Jamvale;

/// <summary>
/// Times the hint searches of every shipped level (the first from its start board, and every later one along
/// the hints' way out) and prints the slowest. It asserts no time, as the machine may be busy; run it with
/// dotnet test tests/Ovoleta.Tests -c Release --filter "FullyQualifiedName~HintSearchBenchmark" --logger "console;verbosity=detailed".
/// </summary>
[Trait("Category", "Benchmark")]
public class HintSearchBenchmark
{
    private readonly ITestOutputHelper _out;

    public HintSearchBenchmark(ITestOutputHelper output) => _out = output;

    [Fact]
    public void The_hint_searches_of_every_shipped_level_are_timed_and_the_slowest_printed()
    {
        using var game = new JamvaleGame(level: 1);
        var first = new List<(int level, double ms)>();
        var any = new List<(int level, double ms)>();
        for (int level = 1; level <= 80; level++)
        {
            // The best of five runs of the level (after a warm-up run): the search itself, not the machine's other work.
            var bestFirst = double.MaxValue;
            var bestAny = double.MaxValue;
            for (int run = 0; run < 6; run++)
            {
                Assert.True(game.Loader.LoadLevel(level));
                var searches = new List<double>();
                Assert.True(LevelSetTests.PressHintsToTheExit(game, searches.Add) > 0);
                if (run == 0) continue;
                bestFirst = Math.Min(bestFirst, searches[0]);
                bestAny = Math.Min(bestAny, searches.Max());
            }
            first.Add((level, bestFirst));
            any.Add((level, bestAny));
        }
        foreach (var t in any.OrderByDescending(t => t.ms).Take(5)) _out.WriteLine($"level {t.level}: slowest search {t.ms:F2} ms");
        var f = first.MaxBy(t => t.ms);
        var a = any.MaxBy(t => t.ms);
        _out.WriteLine($"hint search: slowest first search level {f.level} {f.ms:F2} ms; slowest of any search level {a.level} {a.ms:F2} ms; load {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
    }
}
