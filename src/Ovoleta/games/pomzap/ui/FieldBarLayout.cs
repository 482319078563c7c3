using Engine;
using static Ovoleta.Shell.CanvasParts;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// Places the board bar's plates for the window's shape. A wide canvas holds each caption beside its number;
/// a narrow one (a portrait phone, a square window) has too little width for that, so each plate stacks its
/// caption or picture over its number and the plates beside the score take a larger share of the width.
/// </summary>
public sealed class FieldBarLayout : Component
{
    /// <summary>Canvas units of width below which a caption and its number no longer fit side by side.</summary>
    public const float RowWidth = 1200;

    /// <summary>A limit's plate: the caption and the moves or the clock.</summary>
    public sealed record Limit(UiRect Plate, UiText Caption, UiText Count);

    /// <summary>A task's plate: the piece's picture and the count.</summary>
    public sealed record Goal(UiRect Plate, UiRect Icon, UiText Count);

    public Limit[] limits = Array.Empty<Limit>();
    public Goal[] goals = Array.Empty<Goal>();
    public UiRect? score, scoreBar, pause;
    public UiText? scoreNumber;

    /// <summary>Whether the plates stand stacked; null until the first arrangement.</summary>
    public bool? Stacked { get; private set; }

    protected override void OnEnable() => Arrange();

    // A window can change its shape while the board shows.
    protected override void Update() => Arrange();

    public void Arrange()
    {
        var rect = gameObject.GetComponent<UiRect>();
        if (rect == null) return;
        bool stacked = rect.CanvasRect.width < RowWidth;
        if (stacked == Stacked) return;
        Stacked = stacked;
        if (stacked) Stack(); else Row();
    }

    private void Row()
    {
        foreach (var l in limits)
        {
            Across(l.Plate, 0.02f, 0.2f);
            Span(l.Caption.gameObject, 0, 0, 1, 1, 20);
            Span(l.Count.gameObject, 0, 0, 1, 1, 20);
            (l.Caption.alignment, l.Count.alignment) = (TextAnchor.MiddleLeft, TextAnchor.MiddleRight);
        }
        Across(score, 0.22f, 0.74f);
        if (scoreNumber != null)
        {
            Span(scoreNumber.gameObject, 0, 0, 0.3f, 1);
            scoreNumber.fontSize = 50;
        }
        if (scoreBar != null) Span(scoreBar.gameObject, 0.32f, 0.18f, 0.95f, 0.44f);
        foreach (var g in goals)
        {
            Across(g.Plate, 0.76f, 0.9f);
            Span(g.Icon.gameObject, 0.04f, 0.1f, 0.36f, 0.9f);
            Span(g.Count.gameObject, 0.36f, 0, 1, 1, 4);
        }
        Across(pause, 0.915f, 0.985f);
    }

    private void Stack()
    {
        foreach (var l in limits)
        {
            Across(l.Plate, 0.02f, 0.22f);
            Span(l.Caption.gameObject, 0, 0.52f, 1, 1, 4);
            Span(l.Count.gameObject, 0, 0, 1, 0.56f, 4);
            (l.Caption.alignment, l.Count.alignment) = (TextAnchor.MiddleCenter, TextAnchor.MiddleCenter);
        }
        Across(score, 0.24f, 0.7f);
        if (scoreNumber != null)
        {
            // Room for a five-digit score beside the bar.
            Span(scoreNumber.gameObject, 0, 0, 0.34f, 1);
            scoreNumber.fontSize = 44;
        }
        if (scoreBar != null) Span(scoreBar.gameObject, 0.36f, 0.18f, 0.95f, 0.44f);
        foreach (var g in goals)
        {
            Across(g.Plate, 0.72f, 0.88f);
            Span(g.Icon.gameObject, 0.2f, 0.54f, 0.8f, 0.94f);
            Span(g.Count.gameObject, 0, 0, 1, 0.56f, 4);
        }
        Across(pause, 0.9f, 0.98f);
    }

    /// <summary>Sets a plate's share of the bar's width and keeps its height.</summary>
    private static void Across(UiRect? plate, float x0, float x1)
    {
        if (plate == null) return;
        Span(plate.gameObject, x0, plate.anchorMin.Y, x1, plate.anchorMax.Y);
    }
}
