using System.Globalization;
using Engine;

namespace Ovoleta.Essentials;

// The framework's model of progress. Every framework page and the game read and write progress only
// through these operations; every setter saves the store at once.
public abstract partial class LevelManagerCore<TCopy>
{
    public static readonly string RETURNED_FROM_GAME_TAG = "LevelManager_ReturnedFromGame";
    public static readonly string STARS_TAG = "LevelManager_Stars";
    public static readonly string LAST_UNLOCKED_LEVEL_TAG = "LevelManager_LastUnlockedLevel";
    public static readonly string CURRENT_GROUP_LEVEL_TAG = "LevelManager_CurrentGroup";
    public static readonly string CURRENT_LEVEL_TAG = "LevelManager_CurrentLevel";

    /// <summary>No game has this many groups; a stored group number beyond it is outside input, not a group.</summary>
    public const int MaxGroups = 10000;

    // The prefix under which the configured groups were last published; they go out once per prefix.
    private static string? _publishedUnder;

    /// <summary>"tag_Group_g".</summary>
    public static string GroupKey(string tag, int group) => tag + "_Group_" + group.ToString(CultureInfo.InvariantCulture);

    /// <summary>"LevelManager_Stars_Group_g_Level_l".</summary>
    public static string StarsKey(int group, int level) => GroupKey(STARS_TAG, group) + "_Level_" + level.ToString(CultureInfo.InvariantCulture);

    public static int GetCurrentGroup(SettingsStore store) => PrefsCore<TCopy>.GetInt(Ready(store), CURRENT_GROUP_LEVEL_TAG, 1);
    public static void SetCurrentGroup(SettingsStore store, int groupNumber) => SetSaved(store, s => PrefsCore<TCopy>.SetInt(s, CURRENT_GROUP_LEVEL_TAG, groupNumber));

    public static int GetCurrentLevelInCurrentGroup(SettingsStore store) => PrefsCore<TCopy>.GetInt(Ready(store), CURRENT_LEVEL_TAG, 1);
    public static void SetCurrentLevelInCurrentGroup(SettingsStore store, int newLevelNumber) => SetSaved(store, s => PrefsCore<TCopy>.SetInt(s, CURRENT_LEVEL_TAG, newLevelNumber));

    /// <summary>Overwrites: a smaller number locks levels again.</summary>
    public static void UnlockNextLevelInGroup(SettingsStore store, int groupNumber, int levelNumber)
        => SetSaved(store, s => PrefsCore<TCopy>.SetInt(s, GroupKey(LAST_UNLOCKED_LEVEL_TAG, groupNumber), levelNumber));

    public static int GetLastUnlockedLevelInGroup(SettingsStore store, int groupNumber)
        => PrefsCore<TCopy>.GetInt(Ready(store), GroupKey(LAST_UNLOCKED_LEVEL_TAG, groupNumber), 1);

    public static int GetLevelsCountInGroup(SettingsStore store, int groupNumber)
        => PrefsCore<TCopy>.GetInt(Ready(store), GroupKey(GroupCore<TCopy>.LEVELS_COUNT_TAG, groupNumber), 0);

    public static bool IsReturnedFromGame(SettingsStore store) => PrefsCore<TCopy>.GetBool(Ready(store), RETURNED_FROM_GAME_TAG, false);
    public static void SetReturnedFromGame(SettingsStore store, bool val) => SetSaved(store, s => PrefsCore<TCopy>.SetBool(s, RETURNED_FROM_GAME_TAG, val));

    public static void UnlockGroup(SettingsStore store, int groupNumber) => SetSaved(store, s => PrefsCore<TCopy>.SetBool(s, GroupKey(GroupCore<TCopy>.IS_UNLOCKED_TAG, groupNumber), true));
    public static void LockGroup(SettingsStore store, int groupNumber) => SetSaved(store, s => PrefsCore<TCopy>.SetBool(s, GroupKey(GroupCore<TCopy>.IS_UNLOCKED_TAG, groupNumber), false));

    public static bool IsUnlockedGroup(SettingsStore store, int groupNumber)
        => PrefsCore<TCopy>.GetBool(Ready(store), GroupKey(GroupCore<TCopy>.IS_UNLOCKED_TAG, groupNumber), false);

    /// <summary>A group whose flag was never stored counts as coming soon.</summary>
    public static bool IsGroupCoomingSoon(SettingsStore store, int groupNumber)
        => PrefsCore<TCopy>.GetBool(Ready(store), GroupKey(GroupCore<TCopy>.IS_COMING_SOON_TAG, groupNumber), true);

    /// <summary>Clamps to 0..3 and overwrites; <see cref="KeepBestStars"/> keeps the higher value.</summary>
    public static void SetStars(SettingsStore store, int groupNumber, int levelNumber, int stars)
        => SetSaved(store, s => PrefsCore<TCopy>.SetInt(s, StarsKey(groupNumber, levelNumber), Math.Clamp(stars, 0, 3)));

    public static int GetStars(SettingsStore store, int groupNumber, int levelNumber)
        => PrefsCore<TCopy>.GetInt(Ready(store), StarsKey(groupNumber, levelNumber), 0);

    /// <summary>Stores the stars won only when they are more than the stored ones.</summary>
    public static void KeepBestStars(SettingsStore store, int groupNumber, int levelNumber, int stars)
    {
        if (GetStars(store, groupNumber, levelNumber) < stars) SetStars(store, groupNumber, levelNumber, stars);
    }

    public static string GetSeasonGroup(SettingsStore store, int groupNumber)
        => PrefsCore<TCopy>.GetString(Ready(store), GroupKey(GroupCore<TCopy>.SEASON_TAG, groupNumber), "SUMMER");

    public static void SetSeasonGroup(SettingsStore store, int groupNumber, string seasonString)
        => SetSaved(store, s => PrefsCore<TCopy>.SetString(s, GroupKey(GroupCore<TCopy>.SEASON_TAG, groupNumber), seasonString));

    /// <summary>The level number plus the stored level counts of the groups before it; a group below 2 adds nothing.</summary>
    public static int GetGlobalLevelNumber(SettingsStore store, int groupNumber, int levelNumber) => levelNumber + LevelsBefore(store, groupNumber);

    /// <summary>The stored level counts of groups 1 up to the one before <paramref name="groupNumber"/>.</summary>
    public static int LevelsBefore(SettingsStore store, int groupNumber)
    {
        int last = Math.Min(groupNumber - 1, MaxGroups);
        int sum = 0;
        for (int g = 1; g <= last; g++) sum = unchecked(sum + GetLevelsCountInGroup(store, g));
        return sum;
    }

    public static int GetInt(SettingsStore store, string name, int defValue) => PrefsCore<TCopy>.GetInt(Ready(store), name, defValue);
    public static bool GetBool(SettingsStore store, string name, bool defValue) => PrefsCore<TCopy>.GetBool(Ready(store), name, defValue);
    public static float GetFloat(SettingsStore store, string name, float defValue) => PrefsCore<TCopy>.GetFloat(Ready(store), name, defValue);
    public static string GetString(SettingsStore store, string name, string defValue) => PrefsCore<TCopy>.GetString(Ready(store), name, defValue);
    public static void SetInt(SettingsStore store, string name, int val) => SetSaved(store, s => PrefsCore<TCopy>.SetInt(s, name, val));
    public static void SetBool(SettingsStore store, string name, bool val) => SetSaved(store, s => PrefsCore<TCopy>.SetBool(s, name, val));
    public static void SetFloat(SettingsStore store, string name, float val) => SetSaved(store, s => PrefsCore<TCopy>.SetFloat(s, name, val));
    public static void SetString(SettingsStore store, string name, string val) => SetSaved(store, s => PrefsCore<TCopy>.SetString(s, name, val));

    /// <summary>
    /// Writes the game's own group configuration (level counts, coming-soon flags, seasons) and saves.
    /// The group tiles write the same values each time their page starts; publishing them as soon as
    /// the copy is used means a game started straight from the game list on a fresh install still
    /// finds its level counts when the first level is won.
    /// </summary>
    public static void PublishGroups(SettingsStore store)
    {
        _publishedUnder = PrefsCore<TCopy>.miniGameName ?? "";
        var profile = TCopy.Profile;
        foreach (var g in profile.Groups)
        {
            GroupCore<TCopy>.Publish(store, g.Number, g.LevelsCount, g.ComingSoon);
            if (profile.HasSeasons) PrefsCore<TCopy>.SetString(store, GroupKey(GroupCore<TCopy>.SEASON_TAG, g.Number), g.Season);
        }
        store.Save();
    }

    internal static void ForgetPublishedGroups() => _publishedUnder = null;

    // A copy that is given a name publishes under it, not under the bare keys it reads before that.
    private static SettingsStore Ready(SettingsStore store)
    {
        string? prefix = PrefsCore<TCopy>.miniGameName;
        bool named = TCopy.Profile.MiniGameName.Length > 0;
        if ((prefix ?? "") != _publishedUnder && (prefix != null || !named)) PublishGroups(store);
        return store;
    }

    private static void SetSaved(SettingsStore store, Action<SettingsStore> write)
    {
        write(Ready(store));
        store.Save();
    }
}
