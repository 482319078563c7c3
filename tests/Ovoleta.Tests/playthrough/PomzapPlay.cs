using System.Globalization;
using System.Numerics;
using Engine;
using Ovoleta.Games.Pomzap;

namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// Pomzap: the level map it opens on, level 1's button, its start popup's Play; a bot reads the board,
/// takes the move the game's own move list rates best and swaps it with a press on the fruit and a drag
/// onto its neighbour, until the win page shows the score and its stars and the level is stored as won
/// with level 2 open. The win page's Next opens level 2's popup; there the bot takes weak moves high on
/// the board, spends every move short of the first star, declines the offer of five more and comes to the
/// lose page, with nothing stored for level 2 and level 3 still locked.
/// </summary>
public sealed class PomzapPlay : PlayScript
{
    public override IEnumerable<string> Games => new[] { PomzapScene.SceneName };

    public override void Play(PlayRun run, string game)
    {
        run.Until("the level map showed", () => UIServer.main is { currentPage: PomzapMap.ListPanel } && CPanel.uiAnimation <= 0, 5);
        run.Steps(10);
        var one = LevelButton.all[1];
        Assert.False(one.IsLocked());
        Assert.True(LevelButton.all[2].IsLocked(), "level 2 is open before level 1 was won");
        run.Tap(run.Where(one.gameObject));
        OpenAndPlay(run, 1);

        var s = SessionAssistant.main!;
        var level = PomzapLevels.Get(1);
        // The best move each time, until the bar's three stars are lit; then the session may end.
        int spent = PlayOut(run, moves => moves.MaxBy(m => m.potencial)!, () => s.score >= level.thirdStarScore, until: () => Page is "YouWin" or "LastYouWin", seconds: 90);
        run.Until("the win page's clip ended", () => CPanel.uiAnimation <= 0, 3);
        Assert.Equal("YouWin", Page);
        Assert.True(s.score >= level.firstStarScore, $"won with {s.score}, short of the first star's {level.firstStarScore}");
        // The stars fill a moment after the page shows.
        run.Seconds(0.7f);
        var win = Panel("YouWin");
        int stars = (s.score >= level.firstStarScore ? 1 : 0) + (s.score >= level.secondStarScore ? 1 : 0) + (s.score >= level.thirdStarScore ? 1 : 0);
        Assert.Equal(stars, win.GetComponentsInChildren<ScoreStar>().Count(x => x.filled));
        string score = s.score.ToString(CultureInfo.InvariantCulture);
        Assert.Equal($"Score {score}   Best {score}", win.GetComponentInChildren<ScoreLine>()!.label!.text);
        Assert.True(spent > 0 && spent <= level.moveCount, $"{spent} moves of {level.moveCount}");
        Assert.Equal(s.score, run.Settings.GetInt(SessionAssistant.BestScoreKey + "1"));
        Assert.Equal(1, run.Settings.GetInt(SessionAssistant.CompleteKey + "1"));
        Assert.False(LevelButton.all[2].IsLocked(), "level 2 stayed locked after level 1 was won");

        run.TapObject("Next");
        OpenAndPlay(run, 2);
        level = PomzapLevels.Get(2);
        // Weak moves high on the board, where a line brings down few fruits to make more.
        PlayOut(run, moves => moves.OrderByDescending(m => Math.Min(m.fromY, m.toY)).ThenBy(m => m.potencial).First(), () => false, until: () => Page == "NoMoreMoves", seconds: 120);
        Assert.True(s.score < level.firstStarScore, $"the weakest moves still made {s.score} on level 2");
        // Out of moves short of the first star: the offer of five more, declined.
        run.Until("the offer's clip ended", () => CPanel.uiAnimation <= 0, 3);
        Assert.Equal(0, s.movesCount);
        Assert.True(s.wait, "the session does not wait on the offer");
        run.TapObject("NoThanks");
        run.Until("the lose page showed", () => Page == "YouLose", 8);
        run.Until("the lose page's clip ended", () => CPanel.uiAnimation <= 0, 3);
        Assert.False(s.isPlaying);
        var lose = Panel("YouLose");
        Assert.StartsWith($"Score {s.score.ToString(CultureInfo.InvariantCulture)}", lose.GetComponentInChildren<ScoreLine>()!.label!.text);
        Assert.Equal(0, run.Settings.GetInt(SessionAssistant.CompleteKey + "2"));
        Assert.True(LevelButton.all[3].IsLocked(), "level 3 opened after level 2 was lost");
        Assert.False(run.Settings.HasKey(SessionAssistant.BestScoreKey + "2"), "a lost level stored a best score");
    }

    /// <summary>Waiting frames of a still board before the bot swipes.</summary>
    private const int QuietFrames = 6;

    /// <summary>
    /// The frame while the bot waits on falls and cascades: the chips' motion, the swap and the session's
    /// waits all run on the frame's time, so a longer frame only plays the same board in fewer steps.
    /// </summary>
    private const float WaitFrame = 1 / 30f;

    private static string? Page => UIServer.main?.currentPage;

    private static GameObject Panel(string name)
    {
        var panel = UIServer.main!.dPanels[name].gameObject;
        Assert.True(panel.activeInHierarchy, $"the {name} panel is not showing");
        return panel;
    }

    /// <summary>From the level's start popup: its Play builds the board, and the camera comes onto it.</summary>
    private static void OpenAndPlay(PlayRun run, int number)
    {
        run.Until($"level {number}'s start popup opened", () => Page == LevelButton.PopupPage && CPanel.uiAnimation <= 0, 5);
        Assert.Equal(number, LevelProfile.main!.level);
        var play = run.Host.FindObjectOfType<StarLevelButton>()!.gameObject;
        run.Tap(run.Where(play));
        run.Until($"level {number}'s board came into view", () => Page == StarLevelButton.FieldPage && FieldAssistant.width > 0
            && FieldCamera.main!.transform.position == FieldCamera.FieldPosition, 4);
        Assert.Equal(PomzapLevels.Get(number).width, FieldAssistant.width);
        Assert.Equal(PomzapLevels.Get(number).moveCount, SessionAssistant.main!.movesCount);
    }

    /// <summary>
    /// Swipes whenever the fruits have come to rest and the session takes a swap, the move that
    /// <paramref name="choose"/> picks from the game's own list, until <paramref name="until"/>; a bot
    /// that <paramref name="enough"/> says has done enough lets the board be. Returns the moves spent.
    /// </summary>
    private static int PlayOut(PlayRun run, Func<List<SessionAssistant.Move>, SessionAssistant.Move> choose, Func<bool> enough, Func<bool> until, float seconds)
    {
        var s = SessionAssistant.main!;
        int start = s.movesCount, swaps = 0, still = 0;
        bool ended = run.Test.StepUntil(() =>
        {
            if (until()) return true;
            // Between a line's going and the fall into its place the busy counters may all read 0 for a
            // frame; a child waits until the fruits have come to rest.
            bool quiet = s.isPlaying && s.CanIWait() && !AnimationAssistant.main!.swaping && s.FindSolutions().Count == 0;
            still = quiet ? still + 1 : 0;
            if (still < QuietFrames || s.movesCount <= 0 || s.targetRoutineIsOver || s.limitationRoutineIsOver || enough()) return false;
            var moves = s.FindMoves();
            if (moves.Count == 0) return false;
            var move = choose(moves);
            int before = s.movesCount;
            Swap(run, move);
            swaps++;
            still = 0;
            // A swap that stands (or mixes two bombs) costs a move; one taken back costs none.
            Assert.True(s.movesCount == before - 1, $"the drag of {move.fromX}x{move.fromY} onto {move.toX}x{move.toY} made no swap that stood");
            return until();
        }, (int)(seconds * 30), WaitFrame);
        Assert.True(ended, $"the level came to no end in {seconds} s (page {Page}, score {s.score}, moves left {s.movesCount})");
        Assert.True(swaps > 0);
        return start - s.movesCount;
    }

    /// <summary>A press on the fruit of the move's first cell, dragged onto its neighbour's, and let go once the swap has run.</summary>
    private static void Swap(PlayRun run, SessionAssistant.Move move)
    {
        var board = FieldAssistant.main!;
        var from = run.OnScreen(board.GetSlot(move.fromX, move.fromY)!.center);
        var to = run.OnScreen(board.GetSlot(move.toX, move.toY)!.center);
        Assert.True(Vector2.Distance(from, to) > 0.05f * run.Height, "neighbouring cells stand too close on screen for a swipe");
        run.Drag(from, to, 8);
        run.Test.StepUntil(() => !AnimationAssistant.main!.swaping, 60);
    }
}
