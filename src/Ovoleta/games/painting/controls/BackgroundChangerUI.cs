using Engine;

namespace Pelloq_MobilePaint;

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
