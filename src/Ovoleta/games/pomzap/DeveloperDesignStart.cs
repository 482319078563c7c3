using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>
/// Builds one board as the scene starts, from the design of the level that the developer setting
/// "QZ_Dev_Design" names (the first level without it), and starts its session the way the level-start button does.
/// </summary>
public sealed class DeveloperDesignStart : Component
{
    protected override void Start()
    {
        int level = Settings.GetInt(PomzapTuning.DeveloperDesignKey, 1);
        if (level < 1 || level > PomzapLevels.Count)
        {
            Log.Warning($"{PomzapTuning.DeveloperDesignKey} = {level} names no level; the first is built");
            level = 1;
        }
        PomzapLevelStart.Open(Host, level);
    }
}
