using Engine;

namespace Ovoleta.Ads;

/// <summary>
/// A picture that fills from the left as <see cref="fillAmount"/> goes from 0 to 1, over a rounded
/// track: the countdown of the no-connection page.
/// </summary>
public sealed class CountdownImage : UiGraphic
{
    /// <summary>How much of the bar is filled, 0..1.</summary>
    public float fillAmount;
    public Color trackColor = Color.Rgb(255, 255, 255, 150);

    public CountdownImage() => raycastTarget = false;

    protected override void Draw(UiDrawContext context, Rect screen)
    {
        context.Add(new DrawCommand { Kind = DrawKind.Rect, Rect = screen, Color = trackColor, Roundness = 1 });
        float fill = MathUtil.Clamp01(fillAmount);
        if (fill <= 0) return;
        // The fill never gets thinner than the bar is high, so that its round ends keep their shape.
        float w = MathF.Max(screen.height, screen.width * fill);
        context.Add(new DrawCommand { Kind = DrawKind.Rect, Rect = new Rect(screen.x, screen.y, w, screen.height), Color = color, Roundness = 1 });
    }
}
