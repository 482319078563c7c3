using System.Numerics;
using Engine;
using SpinnardGame;

namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// Spinnard: PLAY on the menu, then a bot that taps where an open target will be when the dart lands
/// (the wheel turns during the flight; the crosshair stands a little above the finger) until all eight
/// are hit and LEVEL 2 turns the wheel the other way; then three darts thrown past the wheel use up the
/// lives. The game-over layer shows the score and the high score, which is stored.
/// </summary>
public sealed class SpinnardPlay : PlayScript
{
    public override IEnumerable<string> Games => new[] { SpinnardMenuScene.SceneName };

    public override void Play(PlayRun run, string game)
    {
        run.TapObject("Play");
        run.Until("PLAY opened the wheel", () => run.Scene == SpinnardGameScene.SceneName && !run.Host.Scenes.IsLoading, 3);
        run.Steps(2);
        var gc = run.Host.FindWithTag("GameController")!.GetComponent<SPWGameController>()!;
        string key = SpinnardGameScene.SceneName + SPWGameController.HighScoreSuffix;
        Assert.Equal(0, run.Settings.GetInt(key, 0));
        int direction = gc.wheelDirection;

        run.Until("the bot hit all eight targets and LEVEL 2 came", () =>
        {
            if (gc.currentLevel >= 2 || gc.isGameOver) return true;
            if (gc.cooldownCount < gc.dartCooldown || run.Host.FindObjectsOfType<SPWDart>().Any(d => !d.IsDestroyed)) return false;
            var open = run.Host.FindObjectsOfType<SPWTarget>().Where(t => !t.isHit).ToList();
            if (open.Count == 0) return false;
            // The target nearest the top of the wheel: well clear of the buttons along the bottom.
            var target = open.OrderByDescending(t => t.transform.position.Y).First();
            run.Tap(run.OnScreen(Lead(gc, target.transform) - new Vector3(gc.crosshairOffset, 0)));
            return false;
        }, 40);
        Assert.False(gc.isGameOver, $"the bot lost its lives on the first level ({gc.targetCount} targets left)");
        Assert.Equal(3, gc.lives);
        Assert.True(gc.score >= 8 * 100, $"eight hits scored only {gc.score}");
        Assert.Equal("LEVEL 2", gc.LevelText!.text);
        Assert.True(gc.LevelText.gameObject.activeInHierarchy, "LEVEL 2 is not shown");
        Assert.Equal(-direction, gc.wheelDirection);
        Assert.All(run.Host.FindObjectsOfType<SPWTarget>(), t => Assert.False(t.isHit));

        // Three darts past the wheel, where it cannot catch them.
        var wide = run.OnScreen(gc.wheel!.transform.position + new Vector3(SpinnardGameScene.WheelRadius + 1.2f, 0, 0) - new Vector3(gc.crosshairOffset, 0));
        for (int lives = 3; lives > 0; lives--)
        {
            run.Until("the dart reloaded", () => gc.cooldownCount >= gc.dartCooldown, 2);
            run.Tap(wide);
            run.Until("the dart that missed the wheel cost a life", () => gc.lives == lives - 1, 2);
        }
        run.Until("the game-over layer came", () => gc.gameOverCanvas!.activeInHierarchy, 3);
        run.Steps(2);
        Assert.Equal("SCORE " + gc.score, Text(gc.gameOverCanvas!, "TextScore"));
        Assert.Equal("HIGH SCORE " + gc.score, Text(gc.gameOverCanvas!, "TextHighScore"));
        Assert.Equal(gc.score, run.Settings.GetInt(key, 0));
    }

    private static string Text(GameObject layer, string child) => layer.transform.Find(child)!.gameObject.GetComponent<UiText>()!.text;

    /// <summary>Where a piece of the wheel will be when a dart thrown by a tap now lands: the tap's two frames and the flight.</summary>
    private static Vector3 Lead(SPWGameController gc, Transform piece)
    {
        var centre = gc.wheel!.transform.position;
        float turn = gc.wheelCurrentSpeed * (SpinnardPieces.FlightTime + 2 / 60f) * MathF.PI / 180;
        var d = piece.position - centre;
        return centre + new Vector3(d.X * MathF.Cos(turn) - d.Y * MathF.Sin(turn), d.X * MathF.Sin(turn) + d.Y * MathF.Cos(turn), 0);
    }
}
