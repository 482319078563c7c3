using System.Globalization;
using System.Numerics;
using Engine;

namespace Ovoleta.Games.Casual.Rotator;

/// <summary>
/// One level of the turning circle: the dots to shoot, the dots already on the circle, the circle's size
/// and how one turn of it runs. <see cref="Build"/> computes a level's record from its number.
/// </summary>
public sealed class Level
{
    /// <summary>The last level of the table.</summary>
    public static readonly int maxLevel = 1200;

    /// <summary>Ease kinds there are to choose from, numbered as <see cref="Ease"/>.</summary>
    public const int EaseKinds = 38;

    public int levelNumber;
    public int numberDotsToCreate;
    public int numberDotsOnCircle;
    public float sizeRayonRation = 1;
    public float rotateDelay;
    public bool rotateRight;
    public Ease rotateEase;
    public LoopType rotateLoopType;

    /// <summary>The rotation axis: +z when the level turns right, else -z.</summary>
    public Vector3 rotateVector => rotateRight ? new Vector3(0, 0, 1) : new Vector3(0, 0, -1);

    /// <summary>
    /// The record of level <paramref name="level"/>. A number past the table brings both stored level
    /// keys back to the last level (when a store is given); the record is filled all the same.
    /// </summary>
    public static Level Build(int level, SettingsStore? store = null)
    {
        var l = new Level { levelNumber = level, sizeRayonRation = 1f, rotateRight = false };
        (l.numberDotsToCreate, l.numberDotsOnCircle) = level switch
        {
            1 => (3, 0),
            2 => (4, 2),
            3 => (5, 4),
            4 => (6, 5),
            _ => (level % 10 + 8, 12 - level % 10),
        };
        if (level >= 6)
        {
            float b = level % 5;
            if (level >= 11 && level % 3 == 0) b = level % 5 + 1;
            l.sizeRayonRation = b / -10f + 1f;
        }
        int baseDelay = level >= 21 && level <= 29 ? 8 : 10;
        l.rotateDelay = level % 2 != 0 ? baseDelay - level % 3 : baseDelay + level % 3;
        l.rotateLoopType = level > maxLevel / 2 ? LoopType.Yoyo : LoopType.Incremental;
        int i = level % EaseKinds;
        if (i < 0) i += EaseKinds;
        while (Skipped((Ease)i)) i = (i + 1) % EaseKinds;
        l.rotateEase = (Ease)i;
        if (level > maxLevel && store != null)
        {
            store.SetInt(RotatorConstant.LEVEL_UNLOCKED, maxLevel);
            store.SetInt(RotatorConstant.LAST_LEVEL_PLAYED, maxLevel);
        }
        return l;
    }

    private static bool Skipped(Ease e)
    {
        var name = e.ToString();
        return name.Contains("Elastic", StringComparison.Ordinal) || name.Contains("INTERNAL_Zero", StringComparison.Ordinal)
            || name.Contains("INTERNAL_Custom", StringComparison.Ordinal);
    }

    public override string ToString()
    {
        var c = CultureInfo.InvariantCulture;
        return "levelNumber = " + levelNumber.ToString(c) + " - numberDotsToCreate = " + numberDotsToCreate.ToString(c)
            + " - numberDotsOnCircle = " + numberDotsOnCircle.ToString(c) + " - sizeRayonRation = " + sizeRayonRation.ToString(c)
            + " - rotateDelay = " + rotateDelay.ToString(c) + " - rotateVector = " + rotateVector.ToString()
            + " - rotateEase " + rotateEase + " - rotateLoopType = " + rotateLoopType;
    }
}
