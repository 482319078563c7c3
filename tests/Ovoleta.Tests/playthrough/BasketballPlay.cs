using System.Numerics;
using BasketBallName;

namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// A timed game played with swipes: each ball that reaches the point is pressed and swiped toward the
/// ring, as a child does, until the score beats the default best; then the clock runs out to the end
/// panel, which shows the score and the new best, and the best is stored.
/// </summary>
public sealed class BasketballPlay : PlayScript
{
    // One past the best a fresh game knows, so the end is a record.
    private const int Goals = BasketballGUI.DefaultHighScore + 1;

    public override IEnumerable<string> Games => new[] { BasketballScene.SceneName };

    public override void Play(PlayRun run, string game)
    {
        var gui = run.Host.FindObjectOfType<BasketballGUI>()!;
        var shooter = gui.shooter;
        run.Until("the intro said GO and a ball waited on the point", () => BasketballGUI.StartGame && shooter.state == ShotState.Ready, 8);
        int swipes = 0;
        while (gui.goalArea.score < Goals)
        {
            Assert.True(swipes < Goals * 3, $"{swipes} swipes toward the ring scored only {gui.goalArea.score}");
            run.Until("a ball waited on the point", () => shooter.state == ShotState.Ready && shooter.objBall is { IsBeingDestroyed: false }, 6);
            var ball = ScreenPoint(run, shooter, shooter.objBall!.transform.position);
            var ring = ScreenPoint(run, shooter, BasketballScene.RingCentre);
            // A swipe of about a third of a second, let go a little below the ring.
            run.Drag(ball, ring + new Vector2(0, 30), 20);
            swipes++;
            int before = gui.goalArea.score;
            run.Test.StepUntil(() => gui.goalArea.score > before || shooter.state == ShotState.Ready && shooter.objBall?.GetComponent<ShotBall>() is { isActive: false }, 240);
        }
        run.Step();
        Assert.Equal(gui.goalArea.score.ToString(), gui.textScore.text);
        Assert.True(gui.record, "beating the default best was no record");

        // The clock, with the goals' bonus seconds, runs out; balls still in the air may score before it does.
        run.Until("the clock ran out", () => gui.introText.text == "Time's Up", 90);
        string score = gui.goalArea.score.ToString();
        run.Until("the end panel showed", () => gui.gameOverPanel.activeSelf, 7);
        Assert.Equal(score, gui.finalScore.text);
        Assert.Equal(score, gui.finalHighScore.text);
        Assert.Equal("New Highscore!", gui.newRecord.text);
        Assert.Equal(score, run.Settings.GetInt(BasketballGUI.HighScoreKey, -1).ToString());
    }

    private static Vector2 ScreenPoint(PlayRun run, Shooter shooter, Vector3 world)
    {
        var p = shooter.cameraForShooter.WorldToScreenPoint(world);
        return new Vector2(p.X, run.Height - p.Y);
    }
}
