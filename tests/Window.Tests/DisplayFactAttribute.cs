namespace Window.Tests;

/// <summary>
/// A test that needs a display: it runs when Xvfb can start a virtual one for it (or the tests were
/// asked onto DISPLAY), and is reported as skipped (not passed) otherwise.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (WindowRunner.Display == DisplayKind.None)
            Skip = "No display: Xvfb could not start a virtual one (and " + TestDisplay.OnDisplayVariable + " does not ask for DISPLAY)";
    }
}
