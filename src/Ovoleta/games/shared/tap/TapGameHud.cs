using System.Numerics;
using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>
/// The level's heads-up texts in a row of rounded pills along the top: level, time, and score against the
/// target, each a canvas text that its object's name gives its meaning. The row steps aside while the
/// level-completed popup is on show.
/// </summary>
public sealed class TapGameHud : Component
{
    public const string CanvasName = "CanvasHud";

    /// <summary>The row hidden under the popup.</summary>
    public GameObject? row;

    /// <summary>The copy's popup, looked up by the hud's owner each frame; null when none shows.</summary>
    public Func<bool>? popupShowing;

    protected override void LateUpdate()
    {
        bool popup = popupShowing?.Invoke() ?? false;
        if (row != null && row.activeSelf == popup) row.SetActive(!popup);
    }
}

/// <summary>Builds the heads-up row of a skin's game scene.</summary>
public static class TapGameHud<TCopy, TSkin> where TCopy : ITapCopy<TCopy> where TSkin : ITapSkin<TCopy>
{
    private const float PillHeight = 50, Gap = 10, Top = 12;

    /// <summary>Builds the row under <paramref name="parent"/>: one line across the top of a wide screen, the same line in bigger pills on a tall one.</summary>
    public static void Build(EngineHost host, Transform parent, bool portrait)
    {
        var look = TCopy.Look;
        (string name, float width, Color pill)[] pills =
        {
            ("LevelText", 150, look.Rgb(200, 245, 180, 235)),
            ("TimeText", 130, look.Rgb(195, 230, 255, 235)),
            ("ScoreText", 240, look.Rgb(255, 240, 170, 235)),
        };
        var canvasObject = host.CreateObject(TapGameHud.CanvasName, parent);
        var canvas = canvasObject.AddComponent<Canvas>();
        // The row is about 560 canvas units wide: scaled by the shorter side, it fits either way round.
        canvas.referenceResolution = new Vector2(660, 660);
        canvas.matchWidthOrHeight = portrait ? 0 : 1;
        var hud = canvasObject.AddComponent<TapGameHud>();
        hud.popupShowing = () => Ovoleta.Essentials.LevelCompletedCore<TCopy>.instance is { IsDestroyed: false };
        var row = host.CreateObject("HudRow", canvasObject.transform);
        row.AddComponent<UiRect>().Stretch();
        hud.row = row;
        float total = pills.Sum(p => p.width) + Gap * (pills.Length - 1);
        float x = -total / 2;
        foreach (var (name, width, colour) in pills)
        {
            var pill = host.CreateObject(name.Replace("Text", "Pill", StringComparison.Ordinal), row.transform);
            pill.AddComponent<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(width, PillHeight), new Vector2(x + width / 2, -Top - PillHeight / 2));
            var back = pill.AddComponent<UiImage>();
            back.color = colour;
            back.roundness = 1;
            back.raycastTarget = false;
            var label = host.CreateObject(name, pill.transform);
            label.AddComponent<UiRect>().Stretch();
            var text = label.AddComponent<UiText>();
            text.fontSize = 26;
            text.color = TapGameArt<TCopy>.Ink;
            text.wordWrap = false;
            var manager = (CanvasTextCore<TCopy>)label.AddComponent(TSkin.Text());
            switch (name)
            {
                case "LevelText": manager.levelTextToChange = text; break;
                case "TimeText": manager.timeTextToChange = text; break;
                default: manager.scoreTextToChange = text; break;
            }
            x += width + Gap;
        }
    }
}
