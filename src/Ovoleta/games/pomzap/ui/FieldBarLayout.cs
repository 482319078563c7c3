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
        Apply(stacked ? Stack : Row);
    }

    /// <summary>
    /// One arrangement: each plate's share of the bar's width, where the limit's caption and count, the score's
    /// number and bar, and the task's picture and count lie on their plates (x0, y0, x1, y1, inset).
    /// </summary>
    private sealed record Arrangement(
        (float X0, float X1) LimitPlate, Box Caption, Box Count, TextAnchor CaptionAlign, TextAnchor CountAlign,
        (float X0, float X1) ScorePlate, Box Number, int NumberSize, Box Bar,
        (float X0, float X1) GoalPlate, Box Icon, Box GoalCount, (float X0, float X1) Pause);

    private readonly record struct Box(float X0, float Y0, float X1, float Y1, float Inset = 0)
    {
        public void On(GameObject go) => Span(go, X0, Y0, X1, Y1, Inset);
    }

    private static readonly Arrangement Row = new(
        (0.02f, 0.2f), new Box(0, 0, 1, 1, 20), new Box(0, 0, 1, 1, 20), TextAnchor.MiddleLeft, TextAnchor.MiddleRight,
        (0.22f, 0.74f), new Box(0, 0, 0.3f, 1), 50, new Box(0.32f, 0.18f, 0.95f, 0.44f),
        (0.76f, 0.9f), new Box(0.04f, 0.1f, 0.36f, 0.9f), new Box(0.36f, 0, 1, 1, 4), (0.915f, 0.985f));

    // The score's number is smaller here, which leaves room for five digits beside the bar.
    private static readonly Arrangement Stack = new(
        (0.02f, 0.22f), new Box(0, 0.52f, 1, 1, 4), new Box(0, 0, 1, 0.56f, 4), TextAnchor.MiddleCenter, TextAnchor.MiddleCenter,
        (0.24f, 0.7f), new Box(0, 0, 0.34f, 1), 44, new Box(0.36f, 0.18f, 0.95f, 0.44f),
        (0.72f, 0.88f), new Box(0.2f, 0.54f, 0.8f, 0.94f), new Box(0, 0, 1, 0.56f, 4), (0.9f, 0.98f));

    private void Apply(Arrangement a)
    {
        foreach (var l in limits)
        {
            Across(l.Plate, a.LimitPlate);
            a.Caption.On(l.Caption.gameObject);
            a.Count.On(l.Count.gameObject);
            (l.Caption.alignment, l.Count.alignment) = (a.CaptionAlign, a.CountAlign);
        }
        Across(score, a.ScorePlate);
        if (scoreNumber != null)
        {
            a.Number.On(scoreNumber.gameObject);
            scoreNumber.fontSize = a.NumberSize;
        }
        if (scoreBar != null) a.Bar.On(scoreBar.gameObject);
        foreach (var g in goals)
        {
            Across(g.Plate, a.GoalPlate);
            a.Icon.On(g.Icon.gameObject);
            a.GoalCount.On(g.Count.gameObject);
        }
        Across(pause, a.Pause);
    }

    /// <summary>Sets a plate's share of the bar's width and keeps its height.</summary>
    private static void Across(UiRect? plate, (float X0, float X1) share)
    {
        if (plate == null) return;
        Span(plate.gameObject, share.X0, plate.anchorMin.Y, share.X1, plate.anchorMax.Y);
    }
}
