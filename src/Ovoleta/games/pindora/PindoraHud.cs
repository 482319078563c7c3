using Engine;
using Ovoleta.Games.Tap;
using BrenvikGamePackage_Pindora;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// The level's heads-up labels, the tap core's row of pills (<see cref="TapGameHud"/>) in Pindora's colours:
/// level, time, score and lives, each read by its <see cref="canvasTextManager"/> from its object's name.
/// </summary>
public static class PindoraHud
{
    public const string CanvasName = TapGameHud.CanvasName;

    private static readonly (string name, float width, Color pill)[] Pills =
    {
        ("LevelText", 132, Color.Rgb(200, 245, 180, 230)),
        ("TimeText", 118, Color.Rgb(195, 230, 255, 230)),
        ("ScoreText", 214, Color.Rgb(255, 240, 170, 230)),
        ("LivesText", 124, Color.Rgb(255, 205, 225, 230)),
    };

    /// <summary>Builds the canvas with the four labels.</summary>
    public static void Build(SceneBuilder scene)
        => TapGameHud.Build(scene.Create(CanvasName), Pills, new TapGameHud.Look(46, 8, 10, 24, PindoraPalette.Ink),
            portrait: scene.Host.Screen.width < scene.Host.Screen.height,
            () => LevelCompleted.instance is { IsDestroyed: false },
            (label, _) => label.AddComponent<canvasTextManager>());
}
