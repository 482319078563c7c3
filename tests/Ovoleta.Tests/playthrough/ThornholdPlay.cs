using System.Numerics;
using Engine;
using ThornholdGame;

namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// Thornhold: PLAY on the menu, then a bot that swipes to the lane of the nearest monster and taps POP! to
/// blow bubbles at it until the first row is cleared and LEVEL 2 is called; then it stops and lets a monster
/// reach the child. The game-over layer shows the score and the high score, which is stored.
/// </summary>
public sealed class ThornholdPlay : PlayScript
{
    public override IEnumerable<string> Games => new[] { ThornholdMenuScene.SceneName };

    public override void Play(PlayRun run, string game)
    {
        run.TapObject("Play");
        run.Until("PLAY opened the lanes", () => run.Scene == ThornholdGameScene.SceneName && !run.Host.Scenes.IsLoading, 3);
        run.Steps(2);
        var gc = run.Host.FindWithTag("GameController")!.GetComponent<TNGGameController>()!;
        string key = ThornholdGameScene.SceneName + TNGGameController.HighScoreSuffix;
        Assert.Equal(0f, run.Settings.GetFloat(key, 0));
        var middle = new Vector2(run.Width / 2f, run.Height * 0.55f);
        // On the phone the blaster is the POP! button; lanes change by swipes over the meadow.
        Assert.True(gc.mobileShootButtons!.activeInHierarchy, "the POP! button is not shown");
        var fire = run.Where("Fire");

        run.Until("the bot cleared the first row and LEVEL 2 was called", () =>
        {
            if (gc.isGameOver) return false;
            if (run.Host.Time.frameCount % 3 != 0) return gc.currentLevel >= 1;
            var nearest = run.Host.FindObjectsOfType<TNGEnemy>().Where(e => !e.IsDestroyed && e.gameObject.activeInHierarchy)
                .OrderBy(e => e.transform.position.Z).FirstOrDefault();
            if (nearest == null) return gc.currentLevel >= 1;
            int lane = Nearest(gc.lanePositions, nearest.transform.position.X);
            if (lane != gc.currentLane && !gc.isMoving)
            {
                float way = lane > gc.currentLane ? 1 : -1;
                run.Drag(middle - new Vector2(way * 60, 0), middle + new Vector2(way * 60, 0), 4);
            }
            else if (lane == gc.currentLane) run.Tap(fire);
            return gc.currentLevel >= 1;
        }, 60);
        Assert.False(gc.isGameOver);
        var banner = run.Host.Find("Level Up");
        Assert.True(banner is { activeInHierarchy: true }, "the new row came without its banner");
        Assert.Equal("LEVEL 2", banner!.transform.Find("Text")!.gameObject.GetComponent<UiText>()!.text);
        Assert.True(gc.scoreCount >= 60, $"six pops scored only {gc.scoreCount}");

        run.Until("a monster that nobody popped reached the child", () => gc.isGameOver, 60);
        run.Until("the game-over layer came", () => gc.gameOverCanvas!.activeInHierarchy, 4);
        run.Steps(2);
        int score = (int)MathF.Ceiling(gc.scoreCount);
        Assert.False(gc.gameCanvas!.activeSelf);
        Assert.Equal("SCORE " + score, Text(gc.gameOverCanvas!, "TextScore"));
        Assert.Equal("HIGH SCORE " + score, Text(gc.gameOverCanvas!, "TextHighScore"));
        Assert.Equal(score, run.Settings.GetFloat(key, 0));

        run.TapObject("Again");
        run.Until("AGAIN started a new game", () => run.Host.FindWithTag("GameController")?.GetComponent<TNGGameController>() is { isGameOver: false, scoreCount: 0 } again && again != gc, 3);
        run.Steps(2);
        var next = run.Host.FindWithTag("GameController")!.GetComponent<TNGGameController>()!;
        Assert.Equal(score, next.highScore);
    }

    private static string Text(GameObject layer, string child) => layer.transform.Find(child)!.gameObject.GetComponent<UiText>()!.text;

    private static int Nearest(List<float> lanes, float x)
    {
        int best = 0;
        for (int i = 1; i < lanes.Count; i++) if (MathF.Abs(lanes[i] - x) < MathF.Abs(lanes[best] - x)) best = i;
        return best;
    }
}
