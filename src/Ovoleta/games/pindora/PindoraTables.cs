namespace Ovoleta.Games.Pindora;

/// <summary>One row of the points table: what a chain of some size is worth, and its display and combo sound.</summary>
public readonly record struct ChainPoints(int Points, ScorePicture Picture, int ComboSound);

/// <summary>The pictures of the points displays; <see cref="Wrong"/> is the wrong-touch display.</summary>
public enum ScorePicture { None, Wrong, P30, P50, P100, P150, P300, P500 }

/// <summary>
/// The game's rules as tables: spawn intervals, targets and timers by global level, points by chain size,
/// combos, the wrong-touch penalty, stars, lives and the level gates of the specials. Every lookup by
/// global level takes the level into the 200-level table first, so stored progress beyond the table
/// (or below it) plays the nearest level instead of a level with no interval at all.
/// </summary>
public static class PindoraTables
{
    /// <summary>Levels in the spawn table.</summary>
    public const int LevelCount = 200;

    /// <summary>Points a wrong touch costs, from level 21 of group 1 on.</summary>
    public const int WrongTouchPenalty = 50;

    // Runs of equal spawn intervals: last global level of the run, seconds.
    private static readonly (int last, float seconds)[] IntervalRuns =
    {
        (10, 1.10f), (20, 1.05f), (33, 1.00f), (43, 0.95f), (53, 0.90f), (58, 0.88f), (63, 0.85f), (68, 0.83f),
        (78, 0.80f), (83, 0.78f), (88, 0.75f), (93, 0.73f), (105, 0.70f), (115, 0.68f), (125, 0.65f), (135, 0.63f),
        (145, 0.60f), (155, 0.59f), (160, 0.58f), (165, 0.57f), (170, 0.56f), (175, 0.55f), (180, 0.54f), (185, 0.53f),
        (190, 0.52f), (195, 0.51f), (200, 0.50f),
    };

    /// <summary>The 200 spawn intervals in seconds; entry G-1 is global level G's. A fresh array on every call.</summary>
    public static float[] LevelsTime()
    {
        var table = new float[LevelCount];
        int g = 1;
        foreach (var (last, seconds) in IntervalRuns)
            for (; g <= last; g++) table[g - 1] = seconds;
        return table;
    }

    /// <summary>A global level taken into the table: below 1 plays level 1, beyond 200 plays level 200.</summary>
    public static int ClampLevel(int globalLevel) => Math.Clamp(globalLevel, 1, LevelCount);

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
    public static int HoldBack(int globalLevel) => globalLevel < 10 ? 2 : globalLevel <= 49 ? 1 : 0;

    /// <summary>The cap on neutral boxes and obstacles in one level: (factor x (G + 1)) / 200, at least 1.</summary>
    public static int ExtraObjectCap(int maxTouchablesInLevel, int globalLevel, int tableLength = LevelCount)
    {
        long cap = tableLength <= 0 ? 1 : (long)maxTouchablesInLevel * (globalLevel + 1L) / tableLength;
        return (int)Math.Clamp(cap, 1, int.MaxValue);
    }

    /// <summary>Whether level L of group g counts as "from level N": L at least N in group 1, every level of groups 2 on.</summary>
    public static bool FromLevel(int group, int level, int n) => group >= 2 || (group == 1 && level >= n);

    /// <summary>The points table by the size of a chain.</summary>
    public static ChainPoints Points(int chainSize) => chainSize switch
    {
        < 3 => new ChainPoints(0, ScorePicture.None, 0),
        3 => new ChainPoints(30, ScorePicture.P30, 3),
        4 => new ChainPoints(50, ScorePicture.P50, 4),
        5 => new ChainPoints(100, ScorePicture.P100, 5),
        6 => new ChainPoints(150, ScorePicture.P150, 6),
        7 => new ChainPoints(150, ScorePicture.P150, 7),
        8 or 9 => new ChainPoints(300, ScorePicture.P300, 8),
        _ => new ChainPoints(500, ScorePicture.P500, 10),
    };

    /// <summary>The score after a wrong touch: 50 off from level 21 of group 1 on, never below 0.</summary>
    public static int AfterWrongTouch(int score, int group, int level)
    {
        if (!FromLevel(group, level, 21)) return score;
        return score <= WrongTouchPenalty ? 0 : score - WrongTouchPenalty;
    }

    /// <summary>
    /// The combo step of a scored chain of <paramref name="chainSize"/>: the same size (3 or more) as the chain
    /// before counts the series up; any other size starts it again. Returns the bonus (the rung's points
    /// times the series count minus one) and the badge count (2 and more), 0 when no badge shows.
    /// </summary>
    public static (int bonus, int badge) Combo(int chainSize, int rungPoints, ref int lastClickQuantity, ref int lastClickCount)
    {
        if (chainSize <= 0) return (0, 0);
        (int bonus, int badge) result = (0, 0);
        if (lastClickQuantity == chainSize && chainSize >= 3)
        {
            lastClickCount++;
            if (lastClickCount > 1) result = ((int)Math.Min(int.MaxValue, (long)rungPoints * (lastClickCount - 1)), lastClickCount);
        }
        else lastClickCount = 1;
        lastClickQuantity = chainSize;
        return result;
    }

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
