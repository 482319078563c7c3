using System.Numerics;
using Engine;

namespace Pelloq_MobilePaint;

/// <summary>
/// The colour buttons: a click paints in the button's colour and shows it in <see cref="currentColorImage"/>;
/// with <see cref="offsetSelected"/> the chosen button stands out of the row by the difference of the offsets.
/// </summary>
public sealed class ColorUIManager : Component
{
    public MobilePaint? mobilePaint;
    public Button[] colorpickers = Array.Empty<Button>();
    public bool offsetSelected = true;
    public float defaultOffset = -46;
    public float moveOffsetX = -24;
    public UiImage? currentColorImage;

    protected override void Awake()
    {
        if (colorpickers.Length == 0) Log.Warning("No colorpickers assigned at " + gameObject.name);
        if (mobilePaint == null) Log.Error("No MobilePaint assigned at " + gameObject.name);
        currentColorImage ??= gameObject.GetComponent<UiImage>();
        if (currentColorImage == null) Log.Error("No image component founded at " + gameObject.name);
        foreach (var picker in colorpickers)
        {
            var b = picker;
            b.onClick.Add(() => SetCurrentColor(b));
        }
    }

    public void SetCurrentColor(Button button)
    {
        var colour = button.gameObject.GetComponent<UiImage>()?.color ?? Color.white;
        if (currentColorImage != null) currentColorImage.color = colour;
        if (mobilePaint != null) mobilePaint.paintColor = Color32.From(colour);
        if (!offsetSelected) return;
        foreach (var picker in colorpickers) PlaceFromLeft(picker, defaultOffset);
        PlaceFromLeft(button, moveOffsetX);
    }

    /// <summary>Puts the button's left edge <paramref name="offset"/> from its parent's left edge, its width kept.</summary>
    private static void PlaceFromLeft(Button button, float offset)
    {
        if (button.gameObject.GetComponent<UiRect>() is not { } r) return;
        float width = r.CanvasRect.width;
        r.anchorMin = new Vector2(0, r.anchorMin.Y);
        r.anchorMax = new Vector2(0, r.anchorMax.Y);
        r.sizeDelta = new Vector2(width, r.sizeDelta.Y);
        r.anchoredPosition = new Vector2(offset + width * r.pivot.X, r.anchoredPosition.Y);
    }
}
