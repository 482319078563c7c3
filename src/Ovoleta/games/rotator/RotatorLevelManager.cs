namespace Ovoleta.Games.Casual.Rotator;

/// <summary>The table of every level, entry n - 1 holding level n, filled when the scene is built.</summary>
public sealed class RotatorLevelManager : RotatorHelper
{
    public readonly List<Level> levels = new();

    /// <summary>Fills the table with the computed records of levels 1 to the last.</summary>
    public void FillTable()
    {
        levels.Clear();
        for (int n = 1; n <= Level.maxLevel; n++) levels.Add(Level.Build(n));
    }

    protected override void Awake()
    {
        if (Settings.GetInt(RotatorConstant.LAST_LEVEL_PLAYED, 0) > Level.maxLevel)
            Settings.SetInt(RotatorConstant.LAST_LEVEL_PLAYED, Level.maxLevel);
    }

    /// <summary>The record of a level; none for a number outside the table.</summary>
    public Level? GetLevel(int level) => level >= 1 && level <= levels.Count ? levels[level - 1] : null;
}
