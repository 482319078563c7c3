namespace Engine;

/// <summary>
/// A bar that fills from the left with <see cref="value"/> between 0 and 1, as a slider without a
/// handle does: a value set outside the range is held at its end. Drawn as a rounded track with a
/// rounded fill and a light band along the fill's top.
/// </summary>
public sealed class ProgressBar : UiGraphic
{
    private float _value;

    public Color fillColor = Color.Rgb(255, 196, 40);
    /// <summary>Corner roundness in 0..1 of the bar's height.</summary>
    public float roundness = 1f;
    /// <summary>Inset of the fill inside the track, in canvas units.</summary>
    public float padding = 6f;

    public ProgressBar() => raycastTarget = false;

    public float value
    {
        get => _value;
        set => _value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    protected internal override void Draw(UiDrawContext context, Rect screen)
    {
        context.Add(new DrawCommand { Kind = DrawKind.Rect, Rect = screen, Color = color, Roundness = roundness });
        float pad = padding * context.Scale;
        var inner = new Rect(screen.x + pad, screen.y + pad, MathF.Max(0, screen.width - 2 * pad), MathF.Max(0, screen.height - 2 * pad));
        float w = inner.width * _value;
        // A sliver narrower than the bar is high would draw its round ends as a blot.
        if (w < inner.height * 0.5f) return;
        context.Add(new DrawCommand { Kind = DrawKind.Rect, Rect = new Rect(inner.x, inner.y, w, inner.height), Color = fillColor, Roundness = roundness });
        var shine = new Rect(inner.x + inner.height * 0.25f, inner.y + inner.height * 0.15f, MathF.Max(0, w - inner.height * 0.5f), inner.height * 0.25f);
        context.Add(new DrawCommand { Kind = DrawKind.Rect, Rect = shine, Color = Color.white.WithAlpha(0.45f), Roundness = 1 });
    }
}
