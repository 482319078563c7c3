namespace Window.Tests;

/// <summary>A table test that drives the real window; skipped (not passed) as <see cref="DrivenWindowFactAttribute"/> is.</summary>
public sealed class DrivenWindowTheoryAttribute : TheoryAttribute
{
    public DrivenWindowTheoryAttribute()
    {
        if (!TestDisplay.CanDrive)
            Skip = DrivenWindowFactAttribute.NoDisplayToDrive;
    }
}
