/*
 * Builds the results screen on the shared camera, star backdrop and sound controller, then lays
 * out a canvas whose widgets are handed to a GameOver component. Build only creates and wires
 * objects: GameOver.Start later reads the saved stats, chooses the panel, fills both score texts
 * and sets the scene of the retry button.
 */
using System.Numerics;
using Engine;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Games.Arcade.SpaceShooter;

/// <summary>"Game Over VXN": the level-complete or game-over panel, the score, retry and menu.</summary>
public sealed class SpaceShooterResultsScene : SceneDefinition
{
    public override string Name => SpaceShooterScenes.ResultsName;

    public override void Build(SceneBuilder scene)
    {
        SpaceShooterScenes.AddCamera(scene);
        SpaceShooterScenes.AddStars(scene, drift: false);
        SpaceShooterScenes.AddSound(scene);
        var go = scene.Create("Game Over");
        var g = go.AddComponent<GameOver>();
        var canvas = Canvas(scene, "Results Canvas", 10);
        GameObject Panel(string name, string text, Color colour)
        {
            var p = Node(canvas, name);
            Span(p, 0.05f, 0.62f, 0.95f, 0.85f);
            Label(p, "Text", text, 110, colour, padding: 0);
            return p;
        }
        // Both panels fill the same span of the canvas, so GameOver.Start must leave just one of
        // them active.
        g._levelComplete = Panel("Level Complete", "LEVEL COMPLETE!", SpaceShooterPalette.ShipWing);
        g._gameOver = Panel("Game Over Panel", "GAME OVER", SpaceShooterPalette.Ship);
        var score = Node(canvas, "Score");
        Span(score, 0.1f, 0.5f, 0.9f, 0.6f);
        g._scoreText = Label(score, "Text", "000000000", 70, Color.white, padding: 0);
        var best = Node(canvas, "High Score");
        Span(best, 0.1f, 0.42f, 0.9f, 0.5f);
        g._highScoreText = Label(best, "Text", "", 44, SpaceShooterPalette.Cockpit, padding: 0);
        // Retry gets no scene here because the level played is known only at run time. The two
        // 340-wide buttons sit 380 apart, which leaves 40 between them.
        g._retryButton = SpaceShooterScenes.ShooterButton(canvas, "Retry", "RETRY", new Vector2(0.5f, 0.28f), new Vector2(340, 130), new Vector2(-190, 0), SpaceShooterPalette.Button, 60);
        var menu = SpaceShooterScenes.ShooterButton(canvas, "Menu", "MENU", new Vector2(0.5f, 0.28f), new Vector2(340, 130), new Vector2(190, 0), SpaceShooterPalette.ButtonDark, 60);
        menu._sceneToLoad = SpaceShooterScenes.MenuName;
        SpaceShooterScenes.AddSwitches(canvas, new Vector2(1, 1), new Vector2(-170, -90), 110);
        SpaceShooterModule.Instance.AddFrame(scene, banner: Ovoleta.Ads.myPlacement.Bottom);
    }
}
