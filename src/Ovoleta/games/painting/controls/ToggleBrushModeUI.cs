/*
 * Puts the painter in brush mode when switched on; off changes nothing.
 */
namespace Pelloq_MobilePaint;

public sealed class ToggleBrushModeUI : PaintModeToggle
{
    public override void SetMode(bool on)
    {
        if (on) mobilePaint?.SetDrawModeBrush();
    }
}
