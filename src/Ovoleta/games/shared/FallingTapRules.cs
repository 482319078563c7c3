namespace Ovoleta.Games;

/// <summary>One row of the points table: what a chain of some size is worth, and its display and combo sound.</summary>
public readonly record struct ChainPoints(int Points, ScorePicture Picture, int ComboSound);

/// <summary>The pictures of the points displays; <see cref="Wrong"/> is the wrong-touch display.</summary>
public enum ScorePicture { None, Wrong, P30, P50, P100, P150, P300, P500 }

/// <summary>
/// The rules the falling-box games share: the spawn interval by global level, the hold-back of the last
/// kinds at early levels, the allowance of extra objects, the points by chain size and the combo step.
/// Targets, stars, penalties, lives and colours stay each game's own.
/// </summary>
public static class FallingTapRules
{
    /// <summary>Levels in the spawn table.</summary>
    public const int LevelCount = 200;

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

    /// <summary>How many of the last kinds never drop at global level G: 2 below 10, 1 up to 49, then none.</summary>
    public static int HoldBack(int globalLevel) => globalLevel < 10 ? 2 : globalLevel <= 49 ? 1 : 0;

    /// <summary>The allowance of extra objects in one level: (factor x (G + 1)) / table length, at least 1.</summary>
    public static int ExtraObjectCap(int maxTouchablesInLevel, int globalLevel, int tableLength = LevelCount)
    {
        long cap = tableLength <= 0 ? 1 : (long)maxTouchablesInLevel * (globalLevel + 1L) / tableLength;
        return (int)Math.Clamp(cap, 1, int.MaxValue);
    }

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

    /// <summary>
    /// The combo step of a chain of <paramref name="chainSize"/> that counted anything: the same size (3 or
    /// more) as the chain before counts the series up; any other size starts it again. Returns the series
    /// count when a badge shows (2 and more), else 0. What a badge adds is each game's own.
    /// </summary>
    public static int Combo(int chainSize, ref int lastClickQuantity, ref int lastClickCount)
    {
        if (chainSize <= 0) return 0;
        int badge = 0;
        if (lastClickQuantity == chainSize && chainSize >= 3)
        {
            lastClickCount++;
            if (lastClickCount > 1) badge = lastClickCount;
        }
        else lastClickCount = 1;
        lastClickQuantity = chainSize;
        return badge;
    }
}
