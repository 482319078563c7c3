using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;

namespace Ovoleta.Games.Pindora;

/// <summary>
/// The level's heads-up labels in a row of coloured pills along the top: level, time, score and lives,
/// each a canvas text that names its label by its object's name. The row steps aside while the
/// level-completed popup is on show, so the popup has the whole screen.
/// </summary>
public sealed class PindoraHud : Component
{
    public const string CanvasName = "CanvasHud";

    private static readonly (string name, float width, Color pill)[] Pills =
    {
        ("LevelText", 132, Color.Rgb(200, 245, 180, 230)),
        ("TimeText", 118, Color.Rgb(195, 230, 255, 230)),
        ("ScoreText", 214, Color.Rgb(255, 240, 170, 230)),
        ("LivesText", 124, Color.Rgb(255, 205, 225, 230)),
    };

    /// <summary>Height of a pill, gap between pills and the row's distance from the top, in canvas units.</summary>
    private const float PillHeight = 46, Gap = 8, Top = 10;

    private GameObject? _row;

    /// <summary>Builds the canvas with the four labels.</summary>
    public static void Build(SceneBuilder scene)
    {
        var canvasObject = scene.Create(CanvasName);
        var canvas = canvasObject.AddComponent<Canvas>();
        // The row is about 640 canvas units wide: scaled by the shorter side, it fits either way round.
        canvas.referenceResolution = new Vector2(660, 660);
        canvas.matchWidthOrHeight = scene.Host.Screen.width >= scene.Host.Screen.height ? 1 : 0;
        var hud = canvasObject.AddComponent<PindoraHud>();
        var row = scene.Create("HudRow", canvasObject.transform);
        row.AddComponent<UiRect>().Stretch();
        hud._row = row;
        float total = Pills.Sum(p => p.width) + Gap * (Pills.Length - 1);
        float x = -total / 2;
        foreach (var (name, width, colour) in Pills)
        {
            var pill = scene.Create(name.Replace("Text", "Pill", StringComparison.Ordinal), row.transform);
            pill.AddComponent<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(width, PillHeight), new Vector2(x + width / 2, -Top - PillHeight / 2));
            var back = pill.AddComponent<UiImage>();
            back.color = colour;
            back.roundness = 1;
            back.raycastTarget = false;
            var label = scene.Create(name, pill.transform);
            label.AddComponent<UiRect>().Stretch();
            var text = label.AddComponent<UiText>();
            text.fontSize = 24;
            text.color = PindoraPalette.Ink;
            text.wordWrap = false;
            label.AddComponent<canvasTextManager>();
            x += width + Gap;
        }
    }

    protected override void LateUpdate()
    {
        bool popup = LevelCompleted.instance is { IsDestroyed: false };
        if (_row != null && _row.activeSelf == popup) _row.SetActive(!popup);
    }
}
