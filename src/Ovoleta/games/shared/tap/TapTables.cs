using System.Numerics;
using Engine;

namespace Ovoleta.Games.Tap;

/// <summary>
/// The tap game's own rules: the target score by global level, stars, the lone-tap penalty, the lives and
/// their icons, the neighbour test of a chain and the score colour by kind. The spawn intervals, the
/// hold-back of kinds, the allowance of neutral objects, the points rows and the combo step are the falling
/// games' shared rules (<see cref="FallingTapRules"/>).
/// </summary>
public static class TapTables
{
    /// <summary>Points a lone tap costs; the score never goes below 0.</summary>
    public const int Penalty = 50;

    /// <summary>The length of a level in seconds, and in test mode.</summary>
    public const int LevelSeconds = 60, TestSeconds = 20;

    /// <summary>The target of a level in test mode.</summary>
    public const int TestTarget = 10;

    /// <summary>The lives a level starts with.</summary>
    public const int Lives = 3;

    /// <summary>Squared-distance bounds of a neighbour: not on the same spot, centres closer than 0.8 x 1.8.</summary>
    public const float MinDistance2 = 0.0001f, ObjectDistance = 0.8f, Proportion = 1.8f;

    /// <summary>The kinds in drop order, by the colour words the chain and the score colour read.</summary>
    public static readonly string[] Kinds = { "blue", "green", "pink", "violet", "orange", "yellow" };

    /// <summary>The name part of an object that no tap takes and the kill line lets through.</summary>
    public const string Neutral = "Neutral";

    /// <summary>The target score of global level G (any level: the rows are open at both ends).</summary>
    public static int Target(int globalLevel) => globalLevel switch
    {
        <= 9 => 200,
        <= 19 => 350,
        <= 29 => 400,
        <= 49 => 550,
        <= 89 => 600,
        <= 119 => 700,
        <= 159 => 850,
        <= 179 => 1000,
        _ => 1200,
    };

    /// <summary>The score ratio handed to the popup: score x 20000 / target, truncated, without overflow.</summary>
    public static int Ratio(int score, int target)
    {
        if (target <= 0) return score > 0 ? int.MaxValue : 0;
        return (int)Math.Clamp((long)score * 20000 / target, int.MinValue, int.MaxValue);
    }

    /// <summary>Stars by the ratio: the target itself 1, up to twice the target 2, more 3.</summary>
    public static int Stars(int score, int target)
    {
        long ratio = Ratio(score, target);
        return ratio <= 20000 ? 1 : ratio <= 40000 ? 2 : 3;
    }

    /// <summary>The score after a lone tap: 50 off, never below 0.</summary>
    public static int AfterPenalty(int score) => score > Penalty ? score - Penalty : 0;

    /// <summary>
    /// Which life icon shows after a loss with <paramref name="livesBefore"/> lives before it: 3 shows
    /// <c>lives3</c> again only for a start of 4, then 2, 1; any other count shows <c>lives0</c> and ends the level.
    /// </summary>
    public static int IconAfterLoss(int livesBefore) => livesBefore switch { 4 => 3, 3 => 2, 2 => 1, _ => 0 };

    /// <summary>
    /// Whether <paramref name="b"/> is within a neighbour's reach of <paramref name="a"/> on the plane z = 0:
    /// the squared distance above 0.0001 and below the product of the two factors (1.44 with the defaults).
    /// </summary>
    public static bool Near(Vector3 a, Vector3 b, float objectDistance = ObjectDistance, float proportion = Proportion)
    {
        float dx = a.X - b.X, dy = a.Y - b.Y;
        float d2 = dx * dx + dy * dy;
        return d2 > MinDistance2 && d2 < objectDistance * proportion;
    }

    /// <summary>The score colour of a tapped object's name; null keeps the colour of the previous tap.</summary>
    public static Color? ColourOf(string name) => name switch
    {
        "yellow(Clone)" => new Color(1, 1, 1, 1),
        "pink(Clone)" => new Color(1, 0, 0, 1),
        "blue(Clone)" => new Color(0, 0, 1, 1),
        "green(Clone)" => new Color(0, 1, 0, 1),
        "orange(Clone)" or "violet(Clone)" => new Color(1, 0.6f, 0, 1),
        _ => null,
    };

    /// <summary>What a combo badge of series count <paramref name="count"/> adds: the count times the chain's points.</summary>
    public static int ComboBonus(int count, int points) => (int)Math.Clamp((long)count * points, int.MinValue, int.MaxValue);

    /// <summary>The yellow of the combo badges.</summary>
    public static readonly Color ComboYellow = new(1, 0.92156863f, 0.015686275f, 1);
}
