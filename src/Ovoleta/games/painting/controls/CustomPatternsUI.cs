/*
 * Feeds the painting's patterns to the base panel, which builds its buttons in Start and routes
 * each click through Choose to SetCustomPattern.
 */
using Engine;

namespace Pelloq_MobilePaint;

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
            // Comes after selectedPattern is set, because the call takes no index of its own.
            mobilePaint.ReadCurrentCustomPattern();
        }
        Close();
    }
}
