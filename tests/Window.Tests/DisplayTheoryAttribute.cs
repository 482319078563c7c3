namespace Window.Tests;

/// <summary>A table test that needs a display; skipped (not passed) without one, as <see cref="DisplayFactAttribute"/>.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (WindowRunner.Display == DisplayKind.None)
            Skip = "No display: Xvfb could not start a virtual one (and " + TestDisplay.OnDisplayVariable + " does not ask for DISPLAY)";
    }
}
