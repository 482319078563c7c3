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

/// <summary>The brush-size slider: it starts at the painting's brush size and sets it as it moves.</summary>
public sealed class BrushSizeUI : Component
{
    public MobilePaint? mobilePaint;
    public Slider? slider;

    protected override void Start()
    {
        if (mobilePaint == null)
        {
            Log.Error("No MobilePaint assigned at " + gameObject.name);
            return;
        }
        slider ??= gameObject.GetComponent<Slider>();
        if (slider == null) return;
        slider.value = mobilePaint.brushSize;
        slider.onValueChanged.Add(v => mobilePaint.brushSize = (int)v);
    }
}

/// <summary>A tool toggle: turned on, it chooses its tool in the painting.</summary>
public abstract class PaintModeToggle : Component
{
    public MobilePaint? mobilePaint;
    protected Toggle? toggle;

    protected override void Start()
    {
        if (mobilePaint == null) Log.Error("No MobilePaint assigned at " + gameObject.name);
        CheckPanel();
        toggle = gameObject.GetComponent<Toggle>();
        toggle?.onValueChanged.Add(SetMode);
    }

    protected virtual void CheckPanel() { }

    public abstract void SetMode(bool on);
}

public sealed class ToggleBrushModeUI : PaintModeToggle
{
    public override void SetMode(bool on)
    {
        if (on) mobilePaint?.SetDrawModeBrush();
    }
}

public sealed class ToggleEraseModeUI : PaintModeToggle
{
    public override void SetMode(bool on)
    {
        if (on) mobilePaint?.SetDrawModeErase();
    }
}

public sealed class ToggleFloodFillModeUI : PaintModeToggle
{
    public override void SetMode(bool on)
    {
        if (on) mobilePaint?.SetDrawModeFill();
    }
}

/// <summary>
/// A tool toggle with a chooser: turned on it opens the chooser and takes its tool, turned off it hides the
/// chooser; a click while it is on opens the chooser again, to pick another.
/// </summary>
public abstract class PaintPanelToggle : PaintModeToggle, IPointerClickHandler
{
    protected abstract GameObject? Panel { get; }
    protected abstract string PanelField { get; }
    protected abstract void TakeTool(MobilePaint paint);

    protected override void CheckPanel()
    {
        if (Panel == null) Log.Error("No " + PanelField + " assigned at " + gameObject.name);
    }

    public override void SetMode(bool on)
    {
        if (!on)
        {
            // Another tool taken while the chooser is open closes it, and with it the hold on Back and painting.
            if (Panel is not { activeSelf: true } open) return;
            open.SetActive(false);
            if (mobilePaint != null) mobilePaint.onSubMenu = PaintChooserPanel.AnyOpen(Host);
            return;
        }
        if (mobilePaint == null) return;
        mobilePaint.onSubMenu = true;
        Panel?.SetActive(true);
        TakeTool(mobilePaint);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (toggle is { isOn: true, interactable: true } && Panel is { activeSelf: false }) SetMode(true);
    }
}

public sealed class ToggleCustomShapeModeUI : PaintPanelToggle
{
    public GameObject? customBrushPanel;
    protected override GameObject? Panel => customBrushPanel;
    protected override string PanelField => "customBrushPanel";
    protected override void TakeTool(MobilePaint paint) => paint.SetDrawModeShapes();
}

public sealed class ToggleCustomPatternModeUI : PaintPanelToggle
{
    public GameObject? customPanel;
    protected override GameObject? Panel => customPanel;
    protected override string PanelField => "customPanel";
    protected override void TakeTool(MobilePaint paint) => paint.SetDrawModePattern();
}
