namespace Engine;

/// <summary>
/// Named quality presets. A preset chooses how pictures are filtered and whether the backend may
/// smooth edges; lower presets are cheaper on slow machines.
/// </summary>
public sealed class QualitySettings
{
    public static readonly string[] DefaultNames = { "Fastest", "Fast", "Simple", "Good", "Beautiful", "Fantastic" };

    public IReadOnlyList<string> names { get; } = DefaultNames;
    public int level { get; private set; } = 3;
    public int ChangeCount { get; private set; }

    /// <summary>Pictures are filtered smoothly from this preset on.</summary>
    public bool SmoothPictures => level >= 2;

    /// <summary>
    /// Frames the window waits for the screen's refresh (0 none, 1 every refresh, 2 every other), as a game
    /// asks for it. The desktop window keeps its own pacing, so for now this is only remembered.
    /// </summary>
    public int vSyncCount { get; set; }

    public void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        if (index < 0 || index >= names.Count) return;
        level = index;
        ChangeCount++;
    }
}
