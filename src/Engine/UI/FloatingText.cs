using System.Numerics;

namespace Engine;

/// <summary>
/// A floating-score display: each text given to <see cref="Show"/> appears at the element's place,
/// rises by <see cref="rise"/> canvas units and fades out over <see cref="duration"/> seconds of game
/// time. Several texts float at once, each at least a line above the one shown after it: two texts
/// shown together, or one soon after another, would otherwise rise on top of each other. While
/// <see cref="held"/> is set the texts wait, unseen and not ageing, so that a scene can keep them from
/// floating under something that covers them.
/// </summary>
public sealed class FloatingText : UiGraphic
{
    private readonly List<(string text, float age)> _shown = new();
    private readonly List<float> _rises = new();
    /// <summary>Distance between two floating texts' middles, in font sizes: the letters and a little air.</summary>
    private const float LineSpacing = 1.1f;

    public float duration = 1.6f;
    public float rise = 160f;
    public int fontSize = 72;
    public Color outlineColor = Color.Rgb(90, 40, 140);
    /// <summary>Texts wait while set; set it before the frame is drawn (a late-frame step), as it is read there.</summary>
    public bool held;

    public FloatingText() => raycastTarget = false;

    /// <summary>The texts floating now, oldest first.</summary>
    public IEnumerable<string> Texts => _shown.Select(s => s.text);

    /// <summary>Whether texts float now (not while held): they fade out by themselves.</summary>
    public bool IsFloating => !held && _shown.Count > 0;

    public void Show(string text)
    {
        if (!string.IsNullOrEmpty(text)) _shown.Add((text, 0));
    }

    protected internal override void Update()
    {
        if (held) return;
        for (int i = _shown.Count - 1; i >= 0; i--)
        {
            var (text, age) = _shown[i];
            age += Time.deltaTime;
            if (age >= duration) _shown.RemoveAt(i);
            else _shown[i] = (text, age);
        }
    }

    protected internal override void Draw(UiDrawContext context, Rect screen)
    {
        if (held) return;
        // From the newest text back: each older one stays at least a line above the one after it.
        _rises.Clear();
        float line = fontSize * context.Scale * LineSpacing, below = float.NegativeInfinity;
        for (int i = _shown.Count - 1; i >= 0; i--)
        {
            float k = duration <= 0 ? 1 : _shown[i].age / duration;
            // Pops up quickly, then drifts.
            below = MathF.Max(rise * context.Scale * (1 - (1 - k) * (1 - k)), below + line);
            _rises.Add(below);
        }
        for (int i = 0; i < _shown.Count; i++)
        {
            var (text, age) = _shown[i];
            float k = duration <= 0 ? 1 : age / duration;
            float alpha = k < 0.7f ? 1 : 1 - (k - 0.7f) / 0.3f;
            float up = _rises[_shown.Count - 1 - i];
            float grow = k < 0.15f ? 0.6f + k / 0.15f * 0.4f : 1;
            int size = Math.Max(1, (int)(fontSize * context.Scale * grow));
            var at = new Rect(screen.x, screen.y - up, screen.width, screen.height);
            foreach (var off in Outline(size))
                context.Add(Text(text, new Rect(at.x + off.X, at.y + off.Y, at.width, at.height), size, outlineColor.WithAlpha(alpha * outlineColor.a)));
            context.Add(Text(text, at, size, color.WithAlpha(alpha * color.a)));
        }
    }

    private static IEnumerable<Vector2> Outline(int size)
    {
        float d = MathF.Max(1, size / 18f);
        yield return new Vector2(-d, 0);
        yield return new Vector2(d, 0);
        yield return new Vector2(0, -d);
        yield return new Vector2(0, d);
    }

    private static DrawCommand Text(string text, Rect r, int size, Color c) => new()
    {
        Kind = DrawKind.Text, Text = text, Rect = r, FontSize = size, Color = c, Alignment = TextAnchor.MiddleCenter,
    };
}
