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
