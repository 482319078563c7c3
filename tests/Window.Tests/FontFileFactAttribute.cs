namespace Window.Tests;

/// <summary>A test that reads system font files: skipped when one of them is not installed.</summary>
public sealed class FontFileFactAttribute : FactAttribute
{
    public FontFileFactAttribute(params string[] files)
    {
        var missing = files.Where(f => !File.Exists(f)).ToList();
        if (missing.Count > 0) Skip = "Font files not installed: " + string.Join(", ", missing);
    }
}
