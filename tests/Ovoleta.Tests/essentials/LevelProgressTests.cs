/*
 * Checks the stored progress of the Pindora levels: current group and level, unlocks, stars,
 * seasons and the level counts of the groups. The constructor resets the copy's statics and names
 * it Pindora, so the keys carry that prefix. The first progress call on a named copy also
 * publishes the game's group data into the store, and several tests depend on that order. Global
 * level numbers are then worked out from those stored counts, not from fixed ones.
 */
using BrenvikGamePackage_Pindora;
using Engine;

namespace Ovoleta.Tests.Essentials;

public class LevelProgressTests : IDisposable
{
    private readonly SettingsStore _store = new(null, new Log());

    public LevelProgressTests()
    {
        PindoraCopy.ResetStatics();
        GamePrefs.SetFileName("Pindora");
    }

    public void Dispose() => PindoraCopy.ResetStatics();

    /// <summary>
    /// Flags are stored as the ints 1 and 0. UnlockNextLevelInGroup stores the level it is given: 3
    /// stays 3 and does not become 4.
    /// </summary>
    public static TheoryData<string, Action<SettingsStore>, string, object> Writes => new()
    {
        { "current group", s => LevelManager.SetCurrentGroup(s, 2), "Pindora_LevelManager_CurrentGroup", 2 },
        { "current level", s => LevelManager.SetCurrentLevelInCurrentGroup(s, 13), "Pindora_LevelManager_CurrentLevel", 13 },
        { "last unlocked level", s => LevelManager.UnlockNextLevelInGroup(s, 2, 3), "Pindora_LevelManager_LastUnlockedLevel_Group_2", 3 },
        { "stars", s => LevelManager.SetStars(s, 2, 10, 1), "Pindora_LevelManager_Stars_Group_2_Level_10", 1 },
        { "returned from game", s => LevelManager.SetReturnedFromGame(s, true), "Pindora_LevelManager_ReturnedFromGame", 1 },
        { "unlocked group", s => LevelManager.UnlockGroup(s, 3), "Pindora_IsUnlocked_Group_3", 1 },
        { "locked group", s => LevelManager.LockGroup(s, 3), "Pindora_IsUnlocked_Group_3", 0 },
        { "season", s => LevelManager.SetSeasonGroup(s, 12, "WINTER"), "Pindora_SeasonName_Group_12", "WINTER" },
        { "a game's own key", s => LevelManager.SetInt(s, "killredlevel", 4), "Pindora_killredlevel", 4 },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Each_progress_setter_writes_its_key_under_the_game_prefix_and_saves(string what, Action<SettingsStore> write, string key, object value)
    {
        // The random part of the name keeps runs at the same time from sharing a file.
        string file = Path.Combine(Path.GetTempPath(), "ovoleta-progress-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var store = new SettingsStore(file, new Log());
            write(store);
            // A second store reads the file afresh, so the value is found only if the setter saved
            // it without a separate call.
            var reread = new SettingsStore(file, new Log());
            // The default -999 tells a key that was never written from a stored 0, as in the
            // locked-group row.
            object stored = value is string ? reread.GetString(key) : reread.GetInt(key, -999);
            Assert.True(Equals(value, stored), $"{what}: {key} holds {stored}");
        }
        finally { File.Delete(file); }
    }

    /// <summary>
    /// Groups 8 and 9 sit on either side of the border between open and coming soon. Group 12 is
    /// outside the game and must still answer: no levels, coming soon, and SUMMER as its season.
    /// </summary>
    public static TheoryData<string, Func<SettingsStore, object>, object> FreshStore => new()
    {
        { "current group", s => LevelManager.GetCurrentGroup(s), 1 },
        { "current level", s => LevelManager.GetCurrentLevelInCurrentGroup(s), 1 },
        { "last unlocked level", s => LevelManager.GetLastUnlockedLevelInGroup(s, 4), 1 },
        { "stars", s => LevelManager.GetStars(s, 1, 7), 0 },
        { "returned from game", s => LevelManager.IsReturnedFromGame(s), false },
        { "group 1 unlocked flag", s => LevelManager.IsUnlockedGroup(s, 1), false },
        { "levels of a group the game has not", s => LevelManager.GetLevelsCountInGroup(s, 12), 0 },
        { "coming soon, a group the game has not", s => LevelManager.IsGroupCoomingSoon(s, 12), true },
        { "season of a group the game has not", s => LevelManager.GetSeasonGroup(s, 12), "SUMMER" },
        { "levels of group 1", s => LevelManager.GetLevelsCountInGroup(s, 1), 25 },
        { "coming soon, group 8", s => LevelManager.IsGroupCoomingSoon(s, 8), false },
        { "coming soon, group 9", s => LevelManager.IsGroupCoomingSoon(s, 9), true },
        { "season of group 2", s => LevelManager.GetSeasonGroup(s, 2), "AUTUMN" },
    };

    [Theory]
    [MemberData(nameof(FreshStore))]
    public void A_fresh_install_reads_the_defaults_and_the_game_own_groups_without_any_page_shown(string what, Func<SettingsStore, object> read, object expected)
    {
        // Nothing is published beforehand, so the read itself has to bring in the game's groups.
        Assert.True(Equals(expected, read(_store)), $"{what}: {read(_store)}");
    }

    [Fact]
    public void The_game_groups_are_published_under_the_game_prefix_once_it_is_named()
    {
        // While the copy has no name, a progress read must not publish, as the counts would land
        // under bare keys. After naming, the next call publishes 25 levels for group 1, so group
        // 2, level 3 becomes 25 + 3 = 28.
        GamePrefs.miniGameName = null;
        LevelManager.GetCurrentGroup(_store);
        Assert.DoesNotContain(_store.Keys, k => k.StartsWith("LevelsCount", StringComparison.Ordinal));

        GamePrefs.SetFileName("Pindora");
        Assert.Equal(28, LevelManager.GetGlobalLevelNumber(_store, 2, 3));
        Assert.Equal(25, _store.GetInt("Pindora_LevelsCount_Group_8"));
        Assert.Equal(1, _store.GetInt("Pindora_IsComingSoon_Group_9"));
    }

    [Theory]
    [InlineData(5, 3)]
    [InlineData(3, 3)]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    public void Stars_are_kept_between_0_and_3_and_overwrite_what_was_stored(int given, int stored)
    {
        // Three stars are stored first so that a lower value can prove the overwrite. Values
        // outside the range are clamped: 5 becomes 3 and -1 becomes 0.
        LevelManager.SetStars(_store, 1, 4, 3);
        LevelManager.SetStars(_store, 1, 4, given);
        Assert.Equal(stored, LevelManager.GetStars(_store, 1, 4));
    }

    /// <summary>
    /// With counts of 23, 13 and 0, group 3, level 1 gives 23 + 13 + 1 = 37 and group 4, level 5
    /// gives 23 + 13 + 0 + 5 = 41. Groups 1, 0 and -3 have none before them, so the level stays 7.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 7)]
    [InlineData(0, 7, 7)]
    [InlineData(-3, 7, 7)]
    [InlineData(2, 3, 26)]
    [InlineData(3, 1, 37)]
    [InlineData(4, 5, 41)]
    public void A_global_level_number_adds_the_stored_level_counts_of_the_groups_before(int group, int level, int global)
    {
        // This read is made for its side effect: it publishes the game's counts now, so that they
        // do not replace the ones written next.
        LevelManager.GetCurrentGroup(_store);
        _store.SetInt("Pindora_LevelsCount_Group_1", 23);
        _store.SetInt("Pindora_LevelsCount_Group_2", 13);
        _store.SetInt("Pindora_LevelsCount_Group_3", 0);
        Assert.Equal(global, LevelManager.GetGlobalLevelNumber(_store, group, level));
    }

    [Fact]
    public void A_stored_group_number_beyond_any_game_is_summed_no_further_than_the_largest_game()
    {
        LevelManager.GetCurrentGroup(_store);
        // The sum stops after nine groups of 25 levels, giving 226, instead of walking towards
        // int.MaxValue.
        Assert.Equal(1 + 9 * 25, LevelManager.GetGlobalLevelNumber(_store, int.MaxValue, 1));
    }
}
