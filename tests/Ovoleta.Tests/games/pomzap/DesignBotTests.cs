using Ovoleta.Games.Pomzap;

namespace Ovoleta.Tests.Games.Pomzap;

/// <summary>
/// Each design of the map played by a bot that always takes the best move the game's own move list
/// offers, on one fixed seed, declining every offer of more moves or time: the design must be won, and it
/// must start with a move. The designs are dealt to two nested classes, so that the test run can give
/// them to two processes: played one after another they take about five minutes.
/// </summary>
public abstract class DesignBotTests
{
    public sealed class Odd : DesignBotTests { public static TheoryData<int> Levels => Share(1); }
    public sealed class Even : DesignBotTests { public static TheoryData<int> Levels => Share(0); }

    private const float Step = 1f / 20;

    /// <summary>Plays one level to its end page; true when it is won.</summary>
    private static bool Wins(int level, int seed, out string how)
    {
        using var b = new PomzapBoard(PomzapLevels.Get(level), seed: seed, play: true);
        var s = b.Session;
        int swaps = 0;
        for (int frame = 0; frame < 40000; frame++)
        {
            b.Test.Step(Step);
            var page = UIServer.main!.currentPage;
            if (page is "YouWin" or "LastYouWin")
            {
                how = $"won after {swaps} swaps, score {s.score}";
                return true;
            }
            if (page == "YouLose")
            {
                how = $"lost after {swaps} swaps, score {s.score}, jelly {b.Host.CountObjectsOfType<Jelly>()}, blocks {b.Host.CountObjectsOfType<Block>()}, sugar {s.targetSugarDropsCount}, colours {string.Join(",", s.countOfEachTargetCount)}";
                return false;
            }
            if (page is "NoMoreMoves" or "NoMoreTime" && s.wait && CPanel.uiAnimation == 0) s.Continue();
            if (!s.isPlaying || !s.CanIWait() || AnimationAssistant.main!.swaping || s.limitationRoutineIsOver || s.targetRoutineIsOver) continue;
            if (swaps > 0 && s.FindSolutions().Count > 0) continue;
            var moves = s.FindMoves();
            if (moves.Count == 0) continue;
            var best = moves[0];
            foreach (var m in moves)
                if (m.potencial > best.potencial) best = m;
            var side = best.toX > best.fromX ? Side.Right : best.toX < best.fromX ? Side.Left : best.toY > best.fromY ? Side.Top : Side.Bottom;
            b.Cell(best.fromX, best.fromY).GetChip()?.Swap(side);
            swaps++;
        }
        how = "never ended";
        return false;
    }

    private static TheoryData<int> Share(int parity)
    {
        var rows = new TheoryData<int>();
        for (int level = 1; level <= PomzapLevels.Count; level++)
            if (level % 2 == parity) rows.Add(level);
        return rows;
    }

#pragma warning disable xUnit1015 // each share's own Levels
    [Theory, MemberData("Levels")]
#pragma warning restore xUnit1015
    public void The_best_move_bot_wins_the_design_and_it_starts_with_a_move(int level)
    {
        using (var b = new PomzapBoard(PomzapLevels.Get(level)))
        {
            b.Settle(1500);
            Assert.NotEmpty(b.Session.FindMoves());
        }
        const int seed = 11;
        Assert.True(Wins(level, seed, out var how), $"level {level}, seed {seed}: {how}");
    }
}
