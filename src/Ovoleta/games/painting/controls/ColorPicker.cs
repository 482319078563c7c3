using System.Numerics;
using Engine;

namespace Pelloq_MobilePaint;

/// <summary>
/// The palette picture: a tap takes the colour under it, with the alpha of the slider 32 units to its
/// right; the chosen and preview pictures show it at half brightness. With <see cref="closeAfterPick"/>
/// the palette closes 0.4 s later.
/// </summary>
public sealed class ColorPicker : TapPicture, IPointerDownHandler
{
    public const float SliderGap = 32;
    public UiImage? chosenColor, previewColor;
    public bool closeAfterPick = true;
    public PaletteDialog? paletteDialog;
    public Slider? alphaSlider;
    public UiText? alphaLabel;

    protected override void Start()
    {
        if (alphaSlider != null || transform.parent == null) return;
        // The alpha slider stands beside the palette, its value written under it.
        var area = gameObject.GetComponent<UiRect>()!;
        var go = Host.CreateObject("Alpha", transform.parent);
        var r = go.AddComponent<UiRect>();
        (r.anchorMin, r.anchorMax, r.pivot) = (area.anchorMin, area.anchorMax, new Vector2(0, 0.5f));
        r.sizeDelta = new Vector2(24, area.CanvasRect.height);
        r.anchoredPosition = area.anchoredPosition + new Vector2(area.CanvasRect.width * (1 - area.pivot.X) + SliderGap, 0);
        go.AddComponent<UiImage>().color = Color.Rgb(230, 230, 230);
        alphaSlider = go.AddComponent<Slider>();
        (alphaSlider.direction, alphaSlider.value) = (Slider.Direction.BottomToTop, 1);
        var label = Host.CreateObject("Value", go.transform);
        label.AddComponent<UiRect>().Place(new Vector2(0.5f, 0), new Vector2(60, 30), new Vector2(0, -20));
        alphaLabel = label.AddComponent<UiText>();
        alphaSlider.onValueChanged.Add(v => alphaLabel.text = v.ToString("0.00"));
        alphaLabel.text = "1.00";
    }

    public void OnPointerDown(PointerEvent e) => PickAt(e.position);

    /// <summary>Takes the palette's colour at canvas point <paramref name="at"/>; false off the palette.</summary>
    public bool PickAt(Vector2 at)
    {
        var area = Area;
        var palette = gameObject.GetComponent<UiImage>()?.texture;
        if (palette == null || Paint is not { } paint || area.width <= 0 || area.height <= 0) return false;
        float u = (at.X - area.x) / area.width, v = (at.Y - area.y) / area.height;
        if (u < 0 || u >= 1 || v < 0 || v >= 1) return false;
        var c = palette.GetPixel((int)(u * palette.width), (int)((1 - v) * palette.height));
        float alpha = alphaSlider?.value ?? 1;
        paint.paintColor = Color32.From(c with { a = alpha });
        var shown = new Color(c.r * 0.5f, c.g * 0.5f, c.b * 0.5f, alpha);
        if (chosenColor != null) chosenColor.color = shown;
        if (previewColor != null) previewColor.color = shown;
        if (closeAfterPick && paletteDialog != null) paletteDialog.Invoke(nameof(PaletteDialog.ToggleModal), 0.4f);
        return true;
    }
}
