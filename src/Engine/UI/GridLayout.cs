using System.Numerics;

namespace Engine;

/// <summary>
/// Lays its active children out in rows of <see cref="columns"/> cells from the top-left, and makes its
/// own height fit them (its anchors should be at the top of its parent).
/// </summary>
public sealed class GridLayout : Component
{
    public Vector2 cellSize = new(200, 80);
    /// <summary>
    /// The size each child is given, centred on its cell; zero gives it the cell's size. A child larger than
    /// its cell overlaps its neighbours, as a column that folds its buttons under the first one needs.
    /// </summary>
    public Vector2 childSize;
    public Vector2 spacing = new(10, 10);
    public int columns = 1;
    public float padding = 10;
    public bool fitHeight = true;
    /// <summary>Lays the children out from the last one, so that the last sits in the first cell (and is drawn over its overlapping neighbours).</summary>
    public bool fromLast;

    /// <summary>Places the children now; the canvas calls it before drawing.</summary>
    public void Arrange()
    {
        var rect = gameObject.GetComponent<UiRect>();
        if (rect == null) return;
        int cols = Math.Max(1, columns);
        int i = 0;
        float width = cols * cellSize.X + (cols - 1) * spacing.X;
        var children = transform.Children;
        for (int k = 0; k < children.Count; k++)
        {
            var child = children[fromLast ? children.Count - 1 - k : k];
            if (!child.gameObject.activeSelf) continue;
            var r = child.gameObject.GetComponent<UiRect>() ?? child.gameObject.AddComponent<UiRect>();
            int row = i / cols, col = i % cols;
            r.anchorMin = r.anchorMax = new Vector2(0.5f, 1);
            r.pivot = new Vector2(0.5f, 0.5f);
            r.sizeDelta = childSize == Vector2.Zero ? cellSize : childSize;
            r.anchoredPosition = new Vector2(-width / 2 + col * (cellSize.X + spacing.X) + cellSize.X / 2,
                -padding - row * (cellSize.Y + spacing.Y) - cellSize.Y / 2);
            i++;
        }
        if (fitHeight)
        {
            int rows = (i + cols - 1) / cols;
            rect.sizeDelta = new Vector2(rect.sizeDelta.X, 2 * padding + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y);
        }
    }
}
