namespace Ovoleta.Games.Pindora;

/// <summary>
/// The game's rules as tables: spawn intervals, targets and timers by global level, points by chain size,
/// combos, the wrong-touch penalty, stars, lives and the level gates of the specials. Every lookup by
/// global level takes the level into the 200-level table first, so stored progress beyond the table
/// (or below it) plays the nearest level instead of a level with no interval at all.
/// </summary>
public static class PindoraTables
{
    /// <summary>Levels in the spawn table.</summary>
    public const int LevelCount = FallingTapRules.LevelCount;

    /// <summary>Points a wrong touch costs, from level 21 of group 1 on.</summary>
    public const int WrongTouchPenalty = 50;

    /// <summary>The 200 spawn intervals in seconds; entry G-1 is global level G's. A fresh array on every call.</summary>
    public static float[] LevelsTime() => FallingTapRules.LevelsTime();

    /// <summary>A global level taken into the table: below 1 plays level 1, beyond 200 plays level 200.</summary>
    public static int ClampLevel(int globalLevel) => FallingTapRules.ClampLevel(globalLevel);

    /// <summary>
    /// The target score and, where the table sets one, the timer in seconds of global level G; a null timer
    /// keeps the configured one (60 s unless the scene sets another).
    /// </summary>
    public static (int target, int? timer) TargetAndTimer(int globalLevel)
    {
        int g = ClampLevel(globalLevel);
        return g switch
        {
            3 => (50, 30),
            <= 6 => (30, 30),
            <= 10 => (50, 30),
            <= 24 => (100, 30),
            <= 60 => (250, 30),
            <= 89 => (700, null),
            <= 119 => (750, null),
            _ => (800, null),
        };
    }

    /// <summary>How many of the last box templates never drop at global level G: 2 below 10, 1 up to 49, then none.</summary>
    public static int HoldBack(int globalLevel) => FallingTapRules.HoldBack(globalLevel);

    /// <summary>The cap on neutral boxes and obstacles in one level: (factor x (G + 1)) / 200, at least 1.</summary>
    public static int ExtraObjectCap(int maxTouchablesInLevel, int globalLevel, int tableLength = LevelCount)
        => FallingTapRules.ExtraObjectCap(maxTouchablesInLevel, globalLevel, tableLength);

    /// <summary>Whether level L of group g counts as "from level N": L at least N in group 1, every level of groups 2 on.</summary>
    public static bool FromLevel(int group, int level, int n) => group >= 2 || (group == 1 && level >= n);

    /// <summary>The points table by the size of a chain.</summary>
    public static ChainPoints Points(int chainSize) => FallingTapRules.Points(chainSize);

    /// <summary>The score after a wrong touch: 50 off from level 21 of group 1 on, never below 0.</summary>
    public static int AfterWrongTouch(int score, int group, int level)
    {
        if (!FromLevel(group, level, 21)) return score;
        return score <= WrongTouchPenalty ? 0 : score - WrongTouchPenalty;
    }

    /// <summary>
    /// The combo step of a scored chain (<see cref="FallingTapRules.Combo"/>): returns the bonus (the rung's
    /// points times the series count minus one) and the badge count (2 and more), 0 when no badge shows.
    /// </summary>
    public static (int bonus, int badge) Combo(int chainSize, int rungPoints, ref int lastClickQuantity, ref int lastClickCount)
    {
        int badge = FallingTapRules.Combo(chainSize, ref lastClickQuantity, ref lastClickCount);
        return badge > 1 ? (ComboBonus(badge, rungPoints), badge) : (0, 0);
    }

    /// <summary>What a combo badge of series count <paramref name="badge"/> adds: the rung's points for every repeat (the count minus one).</summary>
    public static int ComboBonus(int badge, int rungPoints) => (int)Math.Min(int.MaxValue, (long)rungPoints * (badge - 1));

    /// <summary>
    /// Stars of a finished level: the target itself gives 1, up to twice the target 2, more 3; levels 1 to 3
    /// of group 1 always give 3.
    /// </summary>
    public static int Stars(int score, int target, int group, int level)
    {
        if (group == 1 && level is >= 1 and <= 3) return 3;
        long ratio = target == 0 ? 0 : (long)score * 20000 / target;
        return ratio <= 20000 ? 1 : ratio <= 40000 ? 2 : 3;
    }

    /// <summary>Lives by group: 10 in group 1, 7 in groups 2 to 5, 3 in any other.</summary>
    public static int Lives(int group) => group == 1 ? 10 : group is >= 2 and <= 5 ? 7 : 3;
}
