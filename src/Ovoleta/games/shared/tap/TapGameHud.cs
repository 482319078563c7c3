using System.Numerics;
using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>
/// The level's heads-up texts in a row of rounded pills along the top (level, time, score and, in Pindora,
/// lives), each a canvas text that its object's name gives its meaning. The row steps aside while the
/// level-completed popup is on show, so the popup has the whole screen.
/// </summary>
public sealed class TapGameHud : Component
{
    public const string CanvasName = "CanvasHud";

    /// <summary>The row hidden under the popup.</summary>
    public GameObject? row;

    /// <summary>The copy's popup, looked up by the hud's owner each frame; null when none shows.</summary>
    public Func<bool>? popupShowing;

    /// <summary>How the pills are drawn: their height, the gap between them and the row's distance from the top (canvas units), and the labels' size and colour.</summary>
    public readonly record struct Look(float PillHeight, float Gap, float Top, int FontSize, Color Ink);

    /// <summary>Canvas units the tray reaches past the row's outer pills and below them.</summary>
    public const float TrayMargin = 12;

    /// <summary>
    /// Builds the row on <paramref name="canvasObject"/>: a pill a label, named for the label with "Pill" for
    /// "Text", centred as a line across the top. <paramref name="addText"/> gives each label its canvas text.
    /// With <paramref name="tray"/> the pills stand on an opaque tray hung from the top edge, for a game whose
    /// objects come in from above the view: they drop out from under the tray instead of showing through
    /// and between the counters.
    /// </summary>
    public static TapGameHud Build(GameObject canvasObject, (string name, float width, Color pill)[] pills, Look look, bool portrait,
        Func<bool> popupShowing, Action<GameObject, UiText> addText, Color? tray = null)
    {
        var host = canvasObject.Host;
        var canvas = canvasObject.AddComponent<Canvas>();
        // The row is about 560 to 640 canvas units wide: scaled by the shorter side, it fits either way round.
        canvas.referenceResolution = new Vector2(660, 660);
        canvas.matchWidthOrHeight = portrait ? 0 : 1;
        var hud = canvasObject.AddComponent<TapGameHud>();
        hud.popupShowing = popupShowing;
        var row = host.CreateObject("HudRow", canvasObject.transform);
        row.AddComponent<UiRect>().Stretch();
        hud.row = row;
        float total = pills.Sum(p => p.width) + look.Gap * (pills.Length - 1);
        float x = -total / 2;
        if (tray is { } trayColour)
        {
            // Its top runs past the window's edge by more than its corners' radius, so only the lower corners round.
            float above = look.PillHeight, high = above + look.Top + look.PillHeight + TrayMargin;
            var back = host.CreateObject("HudTray", row.transform);
            back.AddComponent<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(total + 2 * TrayMargin, high), new Vector2(0, above - high / 2));
            var plate = back.AddComponent<UiImage>();
            plate.color = trayColour;
            plate.roundness = 0.5f;
            plate.raycastTarget = false;
        }
        foreach (var (name, width, colour) in pills)
        {
            var pill = host.CreateObject(name.Replace("Text", "Pill", StringComparison.Ordinal), row.transform);
            pill.AddComponent<UiRect>().Place(new Vector2(0.5f, 1), new Vector2(width, look.PillHeight), new Vector2(x + width / 2, -look.Top - look.PillHeight / 2));
            var back = pill.AddComponent<UiImage>();
            back.color = colour;
            back.roundness = 1;
            back.raycastTarget = false;
            var label = host.CreateObject(name, pill.transform);
            label.AddComponent<UiRect>().Stretch();
            var text = label.AddComponent<UiText>();
            text.fontSize = look.FontSize;
            text.color = look.Ink;
            text.wordWrap = false;
            addText(label, text);
            x += width + look.Gap;
        }
        return hud;
    }

    protected override void LateUpdate()
    {
        bool popup = popupShowing?.Invoke() ?? false;
        if (row != null && row.activeSelf == popup) row.SetActive(!popup);
    }
}

/// <summary>Builds the heads-up row of a skin's game scene.</summary>
public static class TapGameHud<TCopy, TSkin> where TCopy : ITapCopy<TCopy> where TSkin : ITapSkin<TCopy>
{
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
        TapGameHud.Build(host.CreateObject(TapGameHud.CanvasName, parent), pills, new TapGameHud.Look(50, 10, 12, 26, TapGameArt<TCopy>.Ink), portrait,
            () => Ovoleta.Essentials.LevelCompletedCore<TCopy>.instance is { IsDestroyed: false },
            (label, text) =>
            {
                var manager = (CanvasTextCore<TCopy>)label.AddComponent(TSkin.Text());
                switch (label.name)
                {
                    case "LevelText": manager.levelTextToChange = text; break;
                    case "TimeText": manager.timeTextToChange = text; break;
                    default: manager.scoreTextToChange = text; break;
                }
            }, tray: look.Rgb(250, 252, 255));
    }
}
