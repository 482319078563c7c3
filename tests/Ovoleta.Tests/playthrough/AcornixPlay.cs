using Acornix;

namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// A run begun with a tap, steered along the twists by taps on the screen's left or right half (a small
/// bot reads the next block's turn), then let run off a twist; the continue it earned is declined, and the
/// final menu shows the run's score as the last and the best, which is stored.
/// </summary>
public sealed class AcornixPlay : PlayScript
{
    private const int Points = 8;

    public override IEnumerable<string> Games => new[] { AcornixScene.SceneName };

    public override void Play(PlayRun run, string game)
    {
        var canvas = run.Host.FindObjectOfType<CanvasManager>()!;
        var player = run.Host.FindObjectOfType<Player>()!;
        var track = run.Host.FindObjectOfType<GameManager>()!;
        run.Until("the start menu faded in", () => canvas.CanBegin, 5);
        run.Tap(run.Width / 2f, run.Height / 2f);
        run.Until("the tap started the run", () => player.isStarted, 1);

        run.Until($"the runner was steered to {Points} points", () =>
        {
            Assert.False(player.isGameOver, $"the steered runner fell at {canvas.point} points");
            int turn = AcornixAutoPlay.TurnFor(player, track);
            if (turn != 0)
            {
                run.Test.Platform.PressMouse(turn < 0 ? run.Width * 0.2f : run.Width * 0.8f, run.Height * 0.6f);
                run.Step();
                run.Test.Platform.ReleaseMouse();
            }
            return canvas.point >= Points;
        }, 30);

        // No more taps: the runner runs straight off the next twist.
        run.Until("the runner fell", () => player.isGameOver, 5);
        int points = canvas.point;
        run.Until("the earned continue was offered", () => canvas.continueCanvasGroup.gameObject.activeSelf && canvas.continueCanvasGroup.alpha == 1, 5);
        run.Tap(run.Where(canvas.buttonContinueNO.gameObject));
        run.Until("the final menu showed", () => canvas.buttonRestart.gameObject.activeInHierarchy && canvas.menuCanvasGroup.alpha == 1, 3);
        Assert.Equal(points.ToString(), canvas.lastScoreGameOver.text);
        Assert.Equal(points.ToString(), canvas.bestScoreGameOver.text);
        Assert.Equal(points, run.Settings.GetInt(CanvasManager.BestKey, -1));
    }
}
