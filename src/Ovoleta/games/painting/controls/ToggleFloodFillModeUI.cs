/*
 * Switching on selects flood fill; without a painter it does nothing.
 */
namespace Pelloq_MobilePaint;

public sealed class ToggleFloodFillModeUI : PaintModeToggle
{
    public override void SetMode(bool on)
    {
        if (on) mobilePaint?.SetDrawModeFill();
    }
}
