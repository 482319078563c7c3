/*
 * Supplies the base panel with the painting's brush pictures; a click on a button runs Choose,
 * which selects that brush and closes the panel.
 */
using Engine;

namespace Pelloq_MobilePaint;

/// <summary>The picture-brush panel: one button per brush picture of the painting.</summary>
public sealed class CustomBrushesUI : PaintChooserPanel
{
    protected override int EntryCount => mobilePaint?.customBrushes.Length ?? 0;
    /// <summary>
    /// Start makes buttons only when mobilePaint is assigned, hence the null-forgiving access.
    /// </summary>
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
