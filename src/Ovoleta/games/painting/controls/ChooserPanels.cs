using System.Numerics;
using Engine;

namespace Pelloq_MobilePaint;

/// <summary>
/// A chooser panel of the painting: one button per entry, made from <see cref="buttonTemplate"/> and laid
/// out left to right in rows, its raw image showing the entry; a click chooses the entry and closes the
/// panel. Opening it tells the painting that a chooser is open; Back closes it.
/// </summary>
public abstract class PaintChooserPanel : Component
{
    public const string RawImageName = "RawImage";
    public MobilePaint? mobilePaint;
    /// <summary>A button with a child "RawImage" that shows the entry.</summary>
    public ObjectTemplate? buttonTemplate;
    public int padding = 8;
    public readonly List<GameObject> buttons = new();

    protected abstract int EntryCount { get; }
    protected abstract void ShowEntry(UiImage rawImage, int index);
    protected abstract void Choose(int index);
    protected virtual bool MakesButtons => true;

    protected override void Start()
    {
        bool ready = true;
        if (mobilePaint == null) { Log.Error("No MobilePaint assigned at " + gameObject.name); ready = false; }
        if (buttonTemplate == null) { Log.Error("No buttonTemplate assigned at " + gameObject.name); ready = false; }
        if (ready && MakesButtons) MakeButtons();
    }

    protected override void Update()
    {
        if (mobilePaint is { onSubMenu: true } && Input.GetKeyUp(Key.Escape)) Close();
    }

    private void MakeButtons()
    {
        var own = gameObject.GetComponent<UiRect>();
        float panelWidth = own?.CanvasRect.width ?? 0;
        Vector2 cursor = new(padding, -padding);
        for (int i = 0; i < EntryCount; i++)
        {
            var go = Host.Instantiate(buttonTemplate!, transform);
            var rect = go.GetComponent<UiRect>() ?? go.AddComponent<UiRect>();
            var size = rect.sizeDelta;
            var at = FlowNext(ref cursor, size, panelWidth, padding);
            (rect.anchorMin, rect.anchorMax, rect.pivot, rect.anchoredPosition) = (new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), at);
            var raw = go.transform.Find(RawImageName)?.gameObject.GetComponent<UiImage>() ?? go.GetComponent<UiImage>();
            if (raw != null) ShowEntry(raw, i);
            int k = i;
            go.GetComponent<Button>()?.onClick.Add(() => Choose(k));
            buttons.Add(go);
        }
    }

    /// <summary>
    /// The flow layout: the place (top-left corner, y down from the panel's top) of the next button of
    /// <paramref name="size"/>; a row that has no room for it left moves the cursor to the start of the next.
    /// </summary>
    public static Vector2 FlowNext(ref Vector2 cursor, Vector2 size, float panelWidth, int padding)
    {
        if (cursor.X + size.X >= panelWidth)
        {
            cursor.X = padding;
            cursor.Y -= size.Y + padding;
        }
        var at = cursor;
        cursor.X += size.X + padding;
        return at;
    }

    protected void Open()
    {
        if (mobilePaint != null) mobilePaint.onSubMenu = true;
        gameObject.SetActive(true);
    }

    protected void Close()
    {
        gameObject.SetActive(false);
        if (mobilePaint != null) mobilePaint.onSubMenu = AnyOpen(Host);
    }

    /// <summary>Whether a chooser is still open: Back and painting wait until the last one has closed.</summary>
    public static bool AnyOpen(EngineHost host) => host.FindObjectsOfType<PaintChooserPanel>().Count > 0;
}

/// <summary>The colour panel: one button per colour; the chosen colour paints and shows in <see cref="colorPicker"/>.</summary>
public sealed class CustomColorsUI : PaintChooserPanel
{
    public UiImage? colorPicker;
    public Color[] colors = Array.Empty<Color>();

    protected override int EntryCount => colors.Length;
    protected override void ShowEntry(UiImage rawImage, int index) => rawImage.color = colors[index];
    protected override void Choose(int index) => SetCustomColor(index);

    public void OpenCustomBrushPanel() => Open();
    public void CloseCustomBrushPanel() => Close();

    public void SetCustomColor(int index)
    {
        var c = colors[index];
        if (mobilePaint != null) mobilePaint.paintColor = Color32.From(c);
        if (colorPicker != null) colorPicker.color = c;
        Close();
    }
}

/// <summary>The picture-brush panel: one button per brush picture of the painting.</summary>
public sealed class CustomBrushesUI : PaintChooserPanel
{
    protected override int EntryCount => mobilePaint?.customBrushes.Length ?? 0;
    protected override void ShowEntry(UiImage rawImage, int index) => rawImage.texture = mobilePaint!.customBrushes[index];
    protected override void Choose(int index) => SetCustomBrush(index);

    public void OpenCustomBrushPanel() => Open();
    public void CloseCustomBrushPanel() => Close();

    public void SetCustomBrush(int index)
    {
        if (mobilePaint != null)
        {
            mobilePaint.selectedBrush = index;
            mobilePaint.ReadCurrentCustomBrush();
        }
        Close();
    }
}

/// <summary>The pattern panel: one button per pattern of the painting.</summary>
public sealed class CustomPatternsUI : PaintChooserPanel
{
    protected override int EntryCount => mobilePaint?.customPatterns.Length ?? 0;
    protected override void ShowEntry(UiImage rawImage, int index) => rawImage.texture = mobilePaint!.customPatterns[index];
    protected override void Choose(int index) => SetCustomPattern(index);

    public void OpenPanel() => Open();
    public void ClosePanel() => Close();

    public void SetCustomPattern(int index)
    {
        if (mobilePaint != null)
        {
            mobilePaint.selectedPattern = index;
            mobilePaint.ReadCurrentCustomPattern();
        }
        Close();
    }
}

/// <summary>
/// The outline chooser: one button per outline picture; the chosen one is read from the built-in resource
/// of its name, or for "whitebox16" is an empty page, and the painting starts afresh on it.
/// </summary>
public sealed class BackgroundChangerUI : PaintChooserPanel
{
    public const string EmptyPage = "whitebox16";
    public Texture[] backgroundMasks = Array.Empty<Texture>();
    public bool createButtons = true;
    /// <summary>Shows the chosen outline over the canvas.</summary>
    public UiImage? outlineImage;

    protected override bool MakesButtons => createButtons;
    protected override int EntryCount => backgroundMasks.Length;
    protected override void ShowEntry(UiImage rawImage, int index) => rawImage.texture = backgroundMasks[index];
    protected override void Choose(int index) => SetMaskImage(index);

    public void OpenBackgroundPanel() => Open();
    public void CloseBackgroundPanel() => Close();

    public void SetMaskImage(int index)
    {
        if (mobilePaint == null || index < 0 || index >= backgroundMasks.Length) return;
        var picture = backgroundMasks[index];
        // The page is the canvas's size (the outlines are drawn at it).
        var mask = new Texture(Math.Max(1, mobilePaint.texWidth), Math.Max(1, mobilePaint.texHeight), picture.name);
        if (picture.name != EmptyPage)
        {
            var bytes = Host.Resources.LoadBytes(picture.name);
            string? refusal = bytes == null ? "no built-in resource" : null;
            if (bytes == null || !mask.LoadImage(bytes, Host.Images, out refusal))
            {
                // A missing or broken picture keeps the page as it is.
                Log.Error("Outline picture \"" + picture.name + "\" could not be read: " + refusal);
                Close();
                return;
            }
        }
        else
        {
            Array.Clear(mask.Pixels);
            mask.Apply();
        }
        mobilePaint.SetMaskImage(mask);
        if (outlineImage != null) outlineImage.texture = mask;
        Close();
    }
}
