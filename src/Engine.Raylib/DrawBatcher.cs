using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>One draw as the batcher sees it: what it binds and what it covers.</summary>
internal readonly record struct BatchItem(long Key, Rectangle Bounds);

/// <summary>
/// Reorders draws so that draws sharing a texture run back to back, which is what software OpenGL pays
/// for. A draw only moves ahead of draws it does not overlap, so the picture is exactly the one drawn in
/// the given order.
/// </summary>
internal sealed class DrawBatcher
{
    /// <summary>How many groups back a draw may look for its texture; keeps the pass linear.</summary>
    public const int LookBack = 32;

    private readonly List<(long key, Rectangle bounds, int head, int tail)> _groups = new();
    private int[] _next = new int[64];

    /// <summary>Fills <paramref name="order"/> with the indices of <paramref name="items"/> in drawing order.</summary>
    public void Order(IReadOnlyList<BatchItem> items, List<int> order)
    {
        order.Clear();
        _groups.Clear();
        if (_next.Length < items.Count) _next = new int[Math.Max(items.Count, _next.Length * 2)];
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            _next[i] = -1;
            int target = -1;
            for (int g = _groups.Count - 1; g >= 0 && g >= _groups.Count - LookBack; g--)
            {
                var group = _groups[g];
                if (group.key == item.Key) { target = g; break; }
                if (Overlaps(group.bounds, item.Bounds)) break;
            }
            if (target < 0)
            {
                _groups.Add((item.Key, item.Bounds, i, i));
                continue;
            }
            var t = _groups[target];
            _next[t.tail] = i;
            _groups[target] = (t.key, Union(t.bounds, item.Bounds), t.head, i);
        }
        foreach (var g in _groups)
            for (int i = g.head; i >= 0; i = _next[i]) order.Add(i);
    }

    /// <summary>Touching counts as overlapping: an edge pixel may be shared by both.</summary>
    internal static bool Overlaps(Rectangle a, Rectangle b) =>
        a.X <= b.X + b.Width && b.X <= a.X + a.Width && a.Y <= b.Y + b.Height && b.Y <= a.Y + a.Height;

    private static Rectangle Union(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        float x1 = MathF.Max(a.X + a.Width, b.X + b.Width), y1 = MathF.Max(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }
}
