using Engine;

namespace Pelloq_MobilePaint;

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
