using System.Numerics;
using Engine;
using Ovoleta.Games.Puzzle.G2048;
using States = Ovoleta.Games.Puzzle.G2048.Game2048Core.GameStates;

namespace Ovoleta.Tests.PlayThrough;

/// <summary>
/// Both 2048 games: swipes over the board until it is stuck. The bot swipes the way that merges least,
/// so the board fills fast; a levels view that comes up on the way is closed with a tap, as a child does.
/// At the game over the panel shows, the score is on its pill and it is the best kept; New Game deals a
/// fresh board and keeps that best.
/// </summary>
public sealed class G2048Play : PlayScript
{
    public override IEnumerable<string> Games => new[] { G2048Scene.SceneName, Color2048MiniGame.GameColourScene.SceneName };

    private static readonly (Game2048Core.Movement move, Vector2 dir)[] Swipes =
    {
        (Game2048Core.Movement.down, new Vector2(0, 1)), (Game2048Core.Movement.left, new Vector2(-1, 0)),
        (Game2048Core.Movement.up, new Vector2(0, -1)), (Game2048Core.Movement.right, new Vector2(1, 0)),
    };

    public override void Play(PlayRun run, string game)
    {
        var core = run.Host.FindObjectOfType<Game2048Core>()!;
        run.Until("the first board was dealt", () => core.gameState == States.waitingForInput, 3);
        Assert.Equal(0, run.Settings.GetInt(Game2048Core.BestKey, 0));
        var centre = new Vector2(run.Width / 2f, run.Height / 2f);
        bool sawLevel = false;

        for (int moves = 0; moves < 400 && core.gameState != States.over; moves++)
        {
            if (!core.isMainCamera)
            {
                sawLevel = true;
                Assert.Equal("Level " + (core.currentLevel + 1), run.Host.Find("levelText")!.GetComponent<UiText>()!.text);
                run.Tap(centre);
                run.Until("a tap closed the levels view", () => core.isMainCamera, 2);
                continue;
            }
            var dir = LeastMerging(core.grid);
            run.Drag(centre - dir * 90, centre + dir * 90, 6);
            run.Until("the swipe's move settled", () => core.gameState is States.waitingForInput or States.over || !core.isMainCamera, 3);
        }
        run.Until("the board got stuck and the game-over panel showed", () => run.Host.Find("GameOver") is { activeInHierarchy: true }, 2);
        run.Steps(2);

        int score = core.score;
        Assert.True(score > 0, "a whole game scored nothing");
        Assert.True(G2048Rules.GameEnded((int[,])core.grid.Clone()));
        Assert.Equal("Game Over", run.Host.Find("GameOverText")!.GetComponent<UiText>()!.text);
        Assert.Equal(G2048Rules.Padded(score), run.Host.Find("scoreText")!.GetComponent<UiText>()!.text);
        Assert.Equal(G2048Rules.Padded(score), run.Host.Find("hiScoreText")!.GetComponent<UiText>()!.text);
        Assert.Equal(score, run.Settings.GetInt(Game2048Core.BestKey, 0));
        if (score >= G2048Rules.Threshold(0)) Assert.True(sawLevel, $"a score of {score} passed the first level without its view");

        run.TapObject("New Game");
        run.Until("New Game dealt a fresh board", () => core.gameState == States.waitingForInput && core.score == 0, 2);
        run.Steps(3);
        Assert.False(core.gameOver!.activeSelf, "the game-over panel stayed over the new board");
        Assert.Equal(2, run.Host.FindGameObjectsWithTag(Game2048Core.TileTag).Count);
        Assert.Equal(G2048Rules.Padded(0), run.Host.Find("scoreText")!.GetComponent<UiText>()!.text);
        Assert.Equal(G2048Rules.Padded(score), run.Host.Find("hiScoreText")!.GetComponent<UiText>()!.text);
        Assert.Equal(score, run.Settings.GetInt(Game2048Core.BestKey, 0));
    }

    /// <summary>The screen direction of the changing swipe that leaves the most tiles (screen y grows downward).</summary>
    private static Vector2 LeastMerging(int[,] grid)
    {
        Vector2 best = Swipes[0].dir;
        int most = -1;
        foreach (var (move, dir) in Swipes)
        {
            var g = (int[,])grid.Clone();
            if (!Slide(g, move)) continue;
            int tiles = G2048Rules.CurrentTiles(g);
            if (tiles > most) { most = tiles; best = dir; }
        }
        return best;
    }

    /// <summary>The game's own move: turn the board, slide every column up, turn it back.</summary>
    private static bool Slide(int[,] g, Game2048Core.Movement move)
    {
        int before = move switch { Game2048Core.Movement.left => 1, Game2048Core.Movement.right => 3, Game2048Core.Movement.down => 2, _ => 0 };
        for (int k = 0; k < before; k++) G2048Rules.RotateBoard(g);
        bool moved = false;
        int score = 0;
        for (int col = 0; col < G2048Rules.SIZE; col++) moved |= G2048Rules.SlideColumn(g, col, ref score);
        for (int k = 0; k < (4 - before) % 4; k++) G2048Rules.RotateBoard(g);
        return moved;
    }
}
