using System.Numerics;
using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// Arranges the age panel for the screen's shape. On a tall or square screen the year list stands
/// between the question and the play button; on a wide one it takes the left side with up to five
/// columns and the play button stands at its right, so the list keeps a useful height.
/// </summary>
public sealed class AgeGateLayout : Component
{
    /// <summary>Canvas width over height from which the panel is laid out side by side.</summary>
    public const float WideFrom = 1.25f;

    public UiRect? list;
    public GridLayout? grid;
    public UiRect? play;
    public UiRect? privacy;

    protected override void OnEnable() => Arrange();
    protected override void Update() => Arrange();

    private void Arrange()
    {
        var canvas = gameObject.GetComponentInParent<Canvas>();
        if (canvas == null || list == null || grid == null || play == null) return;
        var size = canvas.CanvasSize;
        bool wide = size.Y > 0 && size.X / size.Y >= WideFrom;
        int columns = wide ? Math.Clamp((int)((size.X - 620) / (grid.cellSize.X + grid.spacing.X)), 3, 5) : 3;
        grid.columns = columns;
        float listWidth = columns * grid.cellSize.X + (columns - 1) * grid.spacing.X + 2 * grid.padding + 40;
        var content = grid.gameObject.GetComponent<UiRect>();
        if (content != null) content.sizeDelta = new Vector2(listWidth - 40, content.sizeDelta.Y);
        if (wide)
        {
            // From 50 units above the bottom to 240 under the top, the question's banner above it.
            Set(list, new Vector2(0, 0), new Vector2(0, 1), new Vector2(40 + listWidth / 2, -95), new Vector2(listWidth, -290));
            play.anchorMin = play.anchorMax = new Vector2(1, 0.5f);
            play.anchoredPosition = new Vector2((40 + listWidth - size.X) / 2, -95);
            if (privacy != null) { privacy.anchorMin = privacy.anchorMax = new Vector2(1, 0); privacy.anchoredPosition = new Vector2(-100, 100); }
        }
        else
        {
            // From 240 units above the bottom, over the play button, to 250 under the top.
            Set(list, new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(0, -5), new Vector2(listWidth, -490));
            play.anchorMin = play.anchorMax = new Vector2(0.5f, 0);
            play.anchoredPosition = new Vector2(0, 115);
            if (privacy != null) { privacy.anchorMin = privacy.anchorMax = new Vector2(0, 0); privacy.anchoredPosition = new Vector2(100, 115); }
        }
    }

    private static void Set(UiRect r, Vector2 min, Vector2 max, Vector2 position, Vector2 sizeDelta)
    {
        r.anchorMin = min;
        r.anchorMax = max;
        r.anchoredPosition = position;
        r.sizeDelta = sizeDelta;
    }
}
