namespace Window.Tests;

/// <summary>
/// A test that drives the real window with xdotool: it runs when Xvfb can be started (or the tests were
/// asked onto DISPLAY) and xdotool is installed; it is reported as skipped (not passed) otherwise.
/// </summary>
public sealed class DrivenWindowFactAttribute : FactAttribute
{
    public const string NoDisplayToDrive = "No display to drive: Xvfb is missing (and " + TestDisplay.OnDisplayVariable + " does not ask for DISPLAY), or xdotool is missing";

    public DrivenWindowFactAttribute()
    {
        if (!TestDisplay.CanDrive)
            Skip = NoDisplayToDrive;
    }
}
