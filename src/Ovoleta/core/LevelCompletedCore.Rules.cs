using Engine;

namespace Ovoleta.Essentials;

// The progress a won level writes, and the small rules the panel and its buttons share.
public abstract partial class LevelCompletedCore<TCopy>
{
    /// <summary>Outcome codes of "LastLevelPlayed".</summary>
    public const int NextInGroup = 0, NextGroup = 1, Lost = 5, GroupFinished = 99;

    /// <summary>The unlock rules of a won level, with the progress read when the panel started.</summary>
    public void CheckAndUnlockNextLevelInGroup()
    {
        if (ApplyUnlockRules(Settings, currentGroup, currentLevel, levelsCount, lastUnlocked)) lastLevelReached = true;
        setScoredStarsNumbers(currentGroup, currentLevel, stars);
    }

    /// <summary>
    /// Writes what winning level <paramref name="level"/> of <paramref name="group"/> opens, given the group's
    /// stored level count and last unlocked level; true when the group after it is only announced.
    /// </summary>
    public static bool ApplyUnlockRules(SettingsStore store, int group, int level, int count, int lastUnlockedLevel)
    {
        if (level < count && level == lastUnlockedLevel)
        {
            LevelManagerCore<TCopy>.UnlockNextLevelInGroup(store, group, level + 1);
            LevelManagerCore<TCopy>.SetCurrentLevelInCurrentGroup(store, level + 1);
            SetOutcome(store, NextInGroup);
            return false;
        }
        if (level == count)
        {
            LevelManagerCore<TCopy>.UnlockNextLevelInGroup(store, group, count + 1);
            if (LevelManagerCore<TCopy>.IsGroupCoomingSoon(store, group + 1))
            {
                SetOutcome(store, GroupFinished);
                return true;
            }
            if (!LevelManagerCore<TCopy>.IsUnlockedGroup(store, group + 1))
            {
                LevelManagerCore<TCopy>.UnlockGroup(store, group + 1);
                LevelManagerCore<TCopy>.UnlockNextLevelInGroup(store, group + 1, 1);
            }
            LevelManagerCore<TCopy>.SetCurrentGroup(store, group + 1);
            LevelManagerCore<TCopy>.SetCurrentLevelInCurrentGroup(store, 1);
            SetOutcome(store, NextGroup);
            return false;
        }
        // An earlier level replayed, or no level count stored yet: nothing opens, the next level is current.
        LevelManagerCore<TCopy>.SetCurrentLevelInCurrentGroup(store, level + 1);
        SetOutcome(store, NextInGroup);
        return false;
    }

    /// <summary>Stores the stars of a level only when they are more than the stored ones.</summary>
    public void setScoredStarsNumbers(int groupNumber, int levelNumber, int starsNumber)
        => LevelManagerCore<TCopy>.KeepBestStars(Settings, groupNumber, levelNumber, starsNumber);

    /// <summary>"LastLevelPlayed": written, not saved; a later save by any writer makes it durable.</summary>
    public static void SetOutcome(SettingsStore store, int code) => PrefsCore<TCopy>.SetInt(store, LastLevelPlayedKey, code);

    public static int GetOutcome(SettingsStore store) => PrefsCore<TCopy>.GetInt(store, LastLevelPlayedKey, 0);

    /// <summary>
    /// In copies that skip the tutorial levels: at level 2 of group 1, levels 3 and then 4 are opened and
    /// made current. It only raises the last unlocked level; one already beyond 4 stays.
    /// </summary>
    public static void TutorialSkip(SettingsStore store)
    {
        if (!TCopy.Profile.SkipsTutorialLevels) return;
        if (LevelManagerCore<TCopy>.GetCurrentGroup(store) != 1 || LevelManagerCore<TCopy>.GetCurrentLevelInCurrentGroup(store) != 2) return;
        foreach (int level in new[] { 3, 4 })
        {
            if (LevelManagerCore<TCopy>.GetLastUnlockedLevelInGroup(store, 1) < level) LevelManagerCore<TCopy>.UnlockNextLevelInGroup(store, 1, level);
            LevelManagerCore<TCopy>.SetCurrentLevelInCurrentGroup(store, level);
        }
        SetOutcome(store, NextInGroup);
    }

    /// <summary>Whether the way on from level <paramref name="level"/> of <paramref name="group"/> asks for an ad first.</summary>
    public static bool AdDue(int group, int level) => group >= 2 || (group == 1 && level >= TCopy.Profile.FirstAdLevel);
}
