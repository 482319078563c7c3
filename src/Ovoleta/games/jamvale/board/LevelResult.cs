namespace BrenvikInApp_Jamvale;

/// <summary>The stars and the score of a finished level, from its time, its moves and the hints used.</summary>
public static class LevelResult
{
    /// <summary>Three stars without hints inside the three-star time, two inside the two-star time, else one.</summary>
    public static int Stars(float seconds, int hints, int threeStarSeconds, int twoStarSeconds)
    {
        if (hints == 0 && seconds <= threeStarSeconds) return 3;
        return seconds <= twoStarSeconds ? 2 : 1;
    }

    /// <summary>
    /// Fewer moves in less time score more: 98765.125 over moves × seconds (at least 17.23) plus 357.5432, its
    /// whole part ten times, less 100 a hint; all in single precision.
    /// </summary>
    public static int Score(int moves, float seconds, int hints, int hintLimit)
    {
        float p = MathF.Max(17.23f, moves * seconds);
        int a = (int)(98765.125f / p + 357.5432f);
        return (int)(a * 10f - 100f * Math.Min(hints, hintLimit));
    }

    /// <summary>Whether a result beats the best one: moves × seconds strictly smaller.</summary>
    public static bool IsNewBest(int moves, float seconds, int bestMoves, float bestSeconds) => moves * seconds < bestMoves * bestSeconds;

    /// <summary>The stored key of a level's best result, before its "_MOVES" or "_TIME".</summary>
    public static string BestKey(int group, int level)
        => Grid.BEST_SCORE_TAG + "_Group_" + group.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_Level_" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
