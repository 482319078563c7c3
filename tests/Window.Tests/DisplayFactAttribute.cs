namespace Window.Tests;

/// <summary>
/// A test that needs a display: it runs when DISPLAY is set or xvfb-run can start a virtual one, and
/// is reported as skipped (not passed) otherwise.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (WindowRunner.Display == DisplayKind.None)
            Skip = "No display: DISPLAY is not set and xvfb-run could not start a virtual one";
    }
}
