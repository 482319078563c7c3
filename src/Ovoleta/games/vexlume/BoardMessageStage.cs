using System.Numerics;
using Engine;

namespace InApp_Vexlume;

/// <summary>
/// Keeps the floating messages over the board: centred on a point of the board and no wider than it,
/// the font made smaller for a long message. The captions of the first tutorial read "Move UP" or
/// "Long LEFT move" while the hand moves on the board; centred on the window they crossed the board's
/// edge onto the preview and the score column.
/// </summary>
public sealed class BoardMessageStage : Component
{
    /// <summary>The world point the messages are centred on, and the board's world width they keep within.</summary>
    public Vector3 centre;
    public float width;
    /// <summary>The largest font, in canvas units, for a short message.</summary>
    public int largestFont = 84;

    protected override void LateUpdate()
    {
        var cam = Camera.Main(Host);
        var canvas = gameObject.GetComponentInParent<Canvas>();
        if (cam == null || canvas == null || GetComponent<UiRect>() is not { } rect || GetComponent<FloatingText>() is not { } floating) return;
        float s = canvas.scaleFactor;
        if (s <= 0) return;
        var at = cam.WorldToScreenPoint(centre);
        var edge = cam.WorldToScreenPoint(centre + new Vector3(width / 2, 0, 0));
        float across = 2 * MathF.Abs(edge.X - at.X) / s;
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.anchoredPosition = new Vector2(at.X / s, at.Y / s);
        rect.sizeDelta = new Vector2(across, rect.sizeDelta.Y);
        int font = largestFont;
        foreach (var text in floating.Texts)
            while (font > 8 && Host.Platform.MeasureText(text, font) > across) font--;
        floating.fontSize = font;
    }
}
