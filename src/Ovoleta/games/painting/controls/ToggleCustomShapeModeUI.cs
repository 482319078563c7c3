/*
 * Supplies the base toggle with the shape panel, which may be null, its field name and the call
 * that selects shape drawing.
 */
using Engine;

namespace Pelloq_MobilePaint;

public sealed class ToggleCustomShapeModeUI : PaintPanelToggle
{
    public GameObject? customBrushPanel;
    protected override GameObject? Panel => customBrushPanel;
    protected override string PanelField => "customBrushPanel";
    protected override void TakeTool(MobilePaint paint) => paint.SetDrawModeShapes();
}
