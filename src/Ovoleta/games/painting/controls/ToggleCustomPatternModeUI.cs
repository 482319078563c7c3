/*
 * Supplies the base toggle with the pattern panel, its field name and the call that selects
 * pattern drawing.
 */
using Engine;

namespace Pelloq_MobilePaint;

public sealed class ToggleCustomPatternModeUI : PaintPanelToggle
{
    public GameObject? customPanel;
    protected override GameObject? Panel => customPanel;
    protected override string PanelField => "customPanel";
    protected override void TakeTool(MobilePaint paint) => paint.SetDrawModePattern();
}
