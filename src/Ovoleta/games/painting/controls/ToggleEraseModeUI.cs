/*
 * Switching on selects erasing; switching off leaves the current mode alone.
 */
namespace Pelloq_MobilePaint;

public sealed class ToggleEraseModeUI : PaintModeToggle
{
    public override void SetMode(bool on)
    {
        if (on) mobilePaint?.SetDrawModeErase();
    }
}
