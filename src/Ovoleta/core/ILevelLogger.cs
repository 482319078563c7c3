namespace Ovoleta.Essentials;

/// <summary>The level logger the level-completed popup reports each finished level to.</summary>
public interface ILevelLogger
{
    /// <summary>Reports one level end: the level number inside its group, the group, and whether it was won.</summary>
    void LogLevel(int level, int group, bool success);
}
