using Engine;

namespace Pelloq_MobilePaint;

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
