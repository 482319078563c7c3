using System.Numerics;
using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>Lays the three world buttons side by side on a wide screen and one above the other on a tall one, each as large as fits.</summary>
public sealed class WorldsRow : Component
{
    protected override void LateUpdate()
    {
        if (GetComponent<UiRect>() is not { } row) return;
        var size = row.size;
        bool wide = size.X >= size.Y;
        var children = transform.Children.ToList();
        int n = children.Count;
        for (int i = 0; i < n; i++)
        {
            if (children[i].gameObject.GetComponent<UiRect>() is not { } r) continue;
            float share = (2 * i + 1) / (2f * n);
            float side = wide ? MathF.Min(size.X / n * 0.85f, size.Y * 0.8f) : MathF.Min(size.Y / n * 0.85f, size.X * 0.6f);
            r.anchorMin = r.anchorMax = wide ? new Vector2(share, 0.5f) : new Vector2(0.5f, 1 - share);
            r.sizeDelta = new Vector2(side, side * 1.1f);
            if (children[i].Find("Name")?.gameObject.GetComponent<UiRect>() is { } label) label.sizeDelta = new Vector2(side, side * 0.28f);
        }
    }
}
