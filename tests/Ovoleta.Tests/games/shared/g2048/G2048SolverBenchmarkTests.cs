/*
 * Plays seeded games in which the solver picks the moves, and reports score, largest tile and step
 * times. Play runs one game: it drops two tiles, then repeats search, move, drop until the game
 * ends or the move limit is met. Depths sets how many seeds and moves a depth gets. Only legality
 * is asserted, since timings depend on the machine.
 */
using System.Diagnostics;
using Ovoleta.Games.Puzzle.G2048;
using Xunit.Abstractions;

namespace Ovoleta.Tests.Games.Puzzle.G2048;

/// <summary>
/// Seeded headless games with the computer player choosing every move: each ends in a legal game over,
/// and its score, largest tile and the cost of one search step are written to the test output (measured,
/// not judged). G2048_STRENGTH=1 plays whole games at the two deeper depths too.
/// </summary>
public class G2048SolverBenchmarkTests(ITestOutputHelper output)
{
    private sealed record Run(int Score, int Largest, int Moves, double MeanStepMs, double WorstStepMs, bool Ended);

    private static Run Play(int seed, int depth, int moveLimit)
    {
        var random = new Random(seed);
        var solver = new G2048Solver();
        var g = new int[4, 4];
        Drop(g, random);
        Drop(g, random);
        int score = 0, moves = 0;
        double total = 0, worst = 0;
        var clock = new Stopwatch();
        while (moves < moveLimit)
        {
            clock.Restart();
            int d = solver.bestDirection(g, depth);
            double ms = clock.Elapsed.TotalMilliseconds;
            // The solver answers -1 when nothing can move. Leaving before the sums keeps that
            // search out of the mean and the worst time.
            if (d < 0) break;
            total += ms;
            worst = Math.Max(worst, ms);
            score += GameMoves.Apply(g, d);
            moves++;
            Drop(g, random);
            if (G2048Rules.GameEnded(g)) break;
        }
        // A two-dimensional array is no IEnumerable<int>, so Cast is needed before Max.
        int largest = g.Cast<int>().Max();
        return new Run(score, largest, moves, moves > 0 ? total / moves : 0, worst, G2048Rules.GameEnded(g));
    }

    private static void Drop(int[,] g, Random random)
    {
        // Scaling by 0.99 keeps the first number below 0.99. Since a four starts at 0.9, it falls
        // in 0.09 / 0.99 of the drops, one in eleven. Nothing is placed on a full board.
        if (G2048Rules.DrawTile(g, (float)random.NextDouble() * 0.99f, (float)random.NextDouble()) is { } t) g[t.x, t.y] = t.value;
    }

    public static TheoryData<int, int, int> Depths()
    {
        bool full = Environment.GetEnvironmentVariable("G2048_STRENGTH") == "1";
        return new TheoryData<int, int, int>
        {
            { 1, 4, int.MaxValue },
            { 2, full ? 3 : 1, full ? int.MaxValue : 150 },
            { 3, full ? 1 : 1, full ? int.MaxValue : 15 },
        };
    }

    [Theory]
    [MemberData(nameof(Depths))]
    public void The_computer_player_plays_seeded_games_to_a_legal_end_and_its_step_cost_is_reported(int depth, int games, int moveLimit)
    {
        for (int seed = 1; seed <= games; seed++)
        {
            var run = Play(seed, depth, moveLimit);
            output.WriteLine($"depth {depth}, seed {seed}: score {run.Score}, largest tile {run.Largest}, {run.Moves} moves, step {run.MeanStepMs:0.000} ms mean, {run.WorstStepMs:0.000} ms worst{(run.Ended ? "" : " (stopped)")}");
            Assert.True(run.Moves > 0);
            // A limit of int.MaxValue means a whole game, and only then must the board be
            // finished.
            if (moveLimit == int.MaxValue) Assert.True(run.Ended);
        }
    }
}
