using Engine;

namespace Ovoleta.Games.Casual.Mugdar;

/// <summary>The level buttons and the unlocked levels, as the scene lists them.</summary>
public sealed class LevelLockManager : Component
{
    public List<loadlevelbutton> levelButtons = new();
    public List<int> unlockedLevels = new();
}
