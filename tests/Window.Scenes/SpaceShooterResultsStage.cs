using Engine;
using Ovoleta;
using Ovoleta.Games.Arcade.SpaceShooter;

namespace Window.Scenes;

/// <summary>The space shooter's results scene as a completed level hands it over: the level-complete panel and a new best.</summary>
internal static class SpaceShooterResultsStage
{
    [Stage("Space Shooter level complete")]
    public static void LevelComplete(SceneBuilder scene)
    {
        OvoletaGame.Configure(scene.Host);
        var stats = scene.Create("Save Stats").AddComponent<SaveStats>();
        (stats._score, stats._previousLevel, stats._levelComplete) = (12340, "Level 2 VXN", true);
        new SpaceShooterResultsScene().Build(scene);
    }
}
