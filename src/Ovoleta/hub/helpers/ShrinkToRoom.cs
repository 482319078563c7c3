using System.Numerics;
using Engine;

namespace Ovoleta.Hub;

/// <summary>
/// Keeps a canvas card of a fixed design size inside its parent: when the parent holds less room (a
/// wide, low screen with a banner below), the card and everything on it shrink together, sizes,
/// offsets, grid cells and text alike; with room enough it stays at its design size.
/// </summary>
public sealed class ShrinkToRoom : Component
{
    /// <summary>Canvas units kept free around the card.</summary>
    public float margin = 40;

    private readonly Dictionary<UiRect, (Vector2 size, Vector2 at)> _rects = new();
    private readonly Dictionary<GridLayout, (Vector2 cell, Vector2 gap, float pad)> _grids = new();
    private readonly Dictionary<UiText, int> _texts = new();
    private float _applied = 1;

    protected override void Start() => Fit();

    protected override void Update() => Fit();

    /// <summary>The share of its design size the card takes now.</summary>
    public float Scale => _applied;

    private void Fit()
    {
        var own = GetComponent<UiRect>();
        var room = transform.parent?.gameObject.GetComponent<UiRect>();
        if (own == null || room == null) return;
        if (_rects.Count == 0) Note(gameObject);
        var design = _rects[own].size;
        var r = room.CanvasRect;
        float s = MathF.Min(1, MathF.Min((r.height - margin) / design.Y, (r.width - margin) / design.X));
        if (s <= 0 || MathF.Abs(s - _applied) < 0.001f) return;
        _applied = s;
        foreach (var (rect, b) in _rects)
        {
            rect.sizeDelta = b.size * s;
            rect.anchoredPosition = b.at * s;
        }
        foreach (var (grid, b) in _grids)
        {
            grid.cellSize = b.cell * s;
            grid.spacing = b.gap * s;
            grid.padding = b.pad * s;
        }
        foreach (var (text, size) in _texts) text.fontSize = Math.Max(1, (int)MathF.Round(size * s));
    }

    // Inactive parts too: the ring and the celebration's stars show later at the same scale.
    private void Note(GameObject go)
    {
        if (go.GetComponent<UiRect>() is { } rect) _rects[rect] = (rect.sizeDelta, rect.anchoredPosition);
        if (go.GetComponent<GridLayout>() is { } grid) _grids[grid] = (grid.cellSize, grid.spacing, grid.padding);
        if (go.GetComponent<UiText>() is { } text) _texts[text] = text.fontSize;
        foreach (var child in go.transform.Children) Note(child.gameObject);
    }
}
