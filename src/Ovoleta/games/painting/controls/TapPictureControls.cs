using System.Numerics;
using Engine;

namespace Pelloq_MobilePaint;

// The older controls of the painting: pictures that react when tapped. The scene uses the canvas-UI set;
// these stay for pages laid out with pictures. Each acts on the painting of its `painter` object.

/// <summary>A picture of the painting's controls, and the painting it acts on.</summary>
public abstract class TapPicture : Component
{
    public GameObject? painter;

    protected MobilePaint? Paint => painter?.GetComponent<MobilePaint>();

    /// <summary>The picture's rectangle in canvas units (y up).</summary>
    protected Rect Area => gameObject.GetComponent<UiRect>()?.CanvasRect ?? default;
}

/// <summary>
/// A bar: dragging along it sets the brush size between the painting's smallest and largest, and the
/// indicator follows.
/// </summary>
public sealed class AdjustBrushSize : TapPicture, IPointerDownHandler, IDragHandler
{
    public UiRect? indicator;
    public int minSize = 1, maxSize = 64;
    public float sizeScaler = 1;

    protected override void Start()
    {
        if (Paint is not { } paint)
        {
            Log.Error("Painter gameObject not found - Have you assigned it?");
            return;
        }
        (minSize, maxSize) = (paint.brushSizeMin, paint.brushSizeMax);
        float height = Area.height;
        sizeScaler = height > 0 ? maxSize / height : 1;
        PlaceIndicator(Area.y + (paint.brushSize - minSize - 1) / sizeScaler);
    }

    public void OnPointerDown(PointerEvent e) => DragTo(e.position.Y);
    public void OnBeginDrag(PointerEvent e) => DragTo(e.position.Y);
    public void OnDrag(PointerEvent e) => DragTo(e.position.Y);
    public void OnEndDrag(PointerEvent e) { }

    /// <summary>The pointer at canvas height <paramref name="pointerY"/>: the size it stands for, the indicator there.</summary>
    public void DragTo(float pointerY)
    {
        if (Paint is not { } paint) return;
        var bar = Area;
        float y = Math.Clamp(MathF.Truncate(pointerY), bar.y, bar.y + bar.height);
        paint.brushSize = (int)Math.Clamp((y - bar.y) * sizeScaler, minSize, maxSize);
        PlaceIndicator(y);
    }

    private void PlaceIndicator(float y)
    {
        if (indicator == null) return;
        var bar = Area;
        (indicator.anchorMin, indicator.anchorMax) = (new Vector2(0.5f, 0), new Vector2(0.5f, 0));
        indicator.anchoredPosition = new Vector2(indicator.anchoredPosition.X, y - bar.y);
    }
}

/// <summary>Clears the painting when tapped.</summary>
public sealed class ClearButton : TapPicture, IPointerClickHandler
{
    public void OnPointerClick(PointerEvent e) => Paint?.ClearImage();
}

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

/// <summary>A dialog's modal background, shown and hidden in turn (on layer 2 while hidden, 0 while shown).</summary>
public abstract class ModalDialog : TapPicture
{
    public GameObject? background;

    public void ToggleModal()
    {
        if (background == null) return;
        bool show = !background.activeSelf;
        background.layer = show ? 0 : 2;
        background.SetActive(show);
    }
}

public sealed class PaletteDialog : ModalDialog
{
}

/// <summary>The picture-brush dialog; a painting without picture brushes has none.</summary>
public sealed class CustomBrushDialog : ModalDialog
{
    protected override void Start()
    {
        if (Paint is { useCustomBrushes: false }) Destroy(this);
    }
}

/// <summary>Closes (toggles) the palette dialog 0.4 s after a tap.</summary>
public sealed class CloseColorDialog : TapPicture, IPointerClickHandler
{
    public PaletteDialog? dialog;
    public void OnPointerClick(PointerEvent e) => dialog?.Invoke(nameof(ModalDialog.ToggleModal), 0.4f);
}

/// <summary>Closes (toggles) the picture-brush dialog 0.4 s after a tap.</summary>
public sealed class CloseCustomBrushDialog : TapPicture, IPointerClickHandler
{
    public CustomBrushDialog? dialog;
    public void OnPointerClick(PointerEvent e) => dialog?.Invoke(nameof(ModalDialog.ToggleModal), 0.4f);
}

/// <summary>While enabled, a grid of the painting's brush pictures, 8 a row; a pick takes that brush and closes the dialog 0.4 s later.</summary>
public sealed class CustomBrushPicker : TapPicture
{
    public const int PerRow = 8;
    public float cell = 64;
    public CustomBrushDialog? dialog;

    protected override void OnGUI()
    {
        if (Paint is not { } paint) return;
        var area = Area;
        float scale = gameObject.GetComponentInParent<Canvas>()?.scaleFactor ?? 1;
        float left = area.x * scale, top = Screen.height - (area.y + area.height) * scale, side = cell * scale;
        for (int i = 0; i < paint.customBrushes.Length; i++)
        {
            var r = new Rect(left + i % PerRow * side, top + i / PerRow * side, side, side);
            if (Gui.Button(r, paint.customBrushes[i])) Pick(i);
        }
    }

    public void Pick(int index)
    {
        if (Paint is not { } paint) return;
        paint.selectedBrush = index;
        paint.ReadCurrentCustomBrush();
        dialog?.Invoke(nameof(ModalDialog.ToggleModal), 0.4f);
    }
}

/// <summary>At the start its picture takes the painting's colour.</summary>
public sealed class GetStartColor : TapPicture
{
    protected override void Start()
    {
        if (Paint is { } paint && gameObject.GetComponent<UiImage>() is { } image) image.color = paint.paintColor.ToColor();
    }
}

/// <summary>
/// A tool picture: a tap chooses its tool; it shows grey 0.5 and the two other tool pictures 0.25 (alpha 0.5
/// each); the size control shows 0.5 and on layer 0 with the round brush, else 0.25 on layer 2.
/// </summary>
public sealed class ToggleMode : TapPicture, IPointerClickHandler
{
    public DrawMode mode;
    public UiImage? otherButton1, otherButton2, sizeGUI1;

    public void OnPointerClick(PointerEvent e) => Choose();

    public void Choose()
    {
        if (Paint is { } paint) paint.drawMode = mode;
        if (gameObject.GetComponent<UiImage>() is { } own) own.color = Grey(0.5f);
        if (otherButton1 != null) otherButton1.color = Grey(0.25f);
        if (otherButton2 != null) otherButton2.color = Grey(0.25f);
        if (sizeGUI1 == null) return;
        bool round = mode == DrawMode.Default;
        sizeGUI1.color = Grey(round ? 0.5f : 0.25f);
        sizeGUI1.gameObject.layer = round ? 0 : 2;
    }

    private static Color Grey(float v) => new(v, v, v, 0.5f);
}
