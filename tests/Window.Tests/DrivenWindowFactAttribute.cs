namespace Window.Tests;

/// <summary>
/// A test that drives the real window with xdotool: it runs when a display is set or Xvfb can be
/// started, and xdotool is installed; it is reported as skipped (not passed) otherwise.
/// </summary>
public sealed class DrivenWindowFactAttribute : FactAttribute
{
    public DrivenWindowFactAttribute()
    {
        if (!TestDisplay.CanDrive)
            Skip = "No display to drive: DISPLAY is not set or Xvfb is missing, or xdotool is missing";
    }
}
