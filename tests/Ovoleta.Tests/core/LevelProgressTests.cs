/*
 * Checks the static progress operations of LevelManagerCore against a SettingsStore: which key
 * each setter writes, what an empty store reads as, and how level numbers run on across groups.
 * The tests live in the abstract class, and each sealed subclass runs them for one copy. The
 * copy's state is static, so the constructor resets it and names the game before a test, and
 * Dispose resets it again. Reading progress also publishes the game's own group data into the
 * store, which several tests rely on or have to get out of the way first.
 */
using BrenvikFrollaInAppGameEssentials;
using BrenvikGamePackage_Pindora;
using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Tests.Essentials;

public sealed class PindoraLevelProgressTests : LevelProgressTests<PindoraCopy>;

public sealed class FrollaLevelProgressTests : LevelProgressTests<FrollaCopy>;

/// <summary>The level progress operations, run over each copy: its keys, defaults, groups and global numbering.</summary>
public abstract class LevelProgressTests<TCopy> : IDisposable where TCopy : IEssentialsCopy
{
    /// <summary>
    /// It has no file behind it, and xUnit makes a new instance of the class for each case, so no
    /// case sees values stored by another.
    /// </summary>
    private readonly SettingsStore _store = new(null, new Log());

    protected LevelProgressTests()
    {
        CopyStatics<TCopy>.Reset();
        // The name has to follow the reset: group data is published only while the game has a
        // name.
        PrefsCore<TCopy>.SetFileName(TCopy.Profile.MiniGameName);
    }

    public void Dispose() => CopyStatics<TCopy>.Reset();

    private static string Key(string bare) => CopyPages<TCopy>.Key(bare);

    /// <summary>
    /// Flags are stored as the integers 1 and 0, so those rows expect an int and not a bool. Each
    /// action takes the store as an argument because the test creates the store later, one for each
    /// row.
    /// </summary>
    public static TheoryData<string, Action<SettingsStore>, string, object> Writes => new()
    {
        { "current group", s => LevelManagerCore<TCopy>.SetCurrentGroup(s, 2), Key("LevelManager_CurrentGroup"), 2 },
        { "current level", s => LevelManagerCore<TCopy>.SetCurrentLevelInCurrentGroup(s, 13), Key("LevelManager_CurrentLevel"), 13 },
        { "last unlocked level", s => LevelManagerCore<TCopy>.UnlockNextLevelInGroup(s, 2, 3), Key("LevelManager_LastUnlockedLevel_Group_2"), 3 },
        { "stars", s => LevelManagerCore<TCopy>.SetStars(s, 2, 10, 1), Key("LevelManager_Stars_Group_2_Level_10"), 1 },
        { "returned from game", s => LevelManagerCore<TCopy>.SetReturnedFromGame(s, true), Key("LevelManager_ReturnedFromGame"), 1 },
        { "unlocked group", s => LevelManagerCore<TCopy>.UnlockGroup(s, 3), Key("IsUnlocked_Group_3"), 1 },
        { "locked group", s => LevelManagerCore<TCopy>.LockGroup(s, 3), Key("IsUnlocked_Group_3"), 0 },
        { "season", s => LevelManagerCore<TCopy>.SetSeasonGroup(s, 12, "WINTER"), Key("SeasonName_Group_12"), "WINTER" },
        { "a game's own key", s => LevelManagerCore<TCopy>.SetInt(s, "killredlevel", 4), Key("killredlevel"), 4 },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Each_progress_setter_writes_its_key_under_the_game_prefix_and_saves(string what, Action<SettingsStore> write, string key, object value)
    {
        // A fresh name for each case keeps tests that run at the same time off each other's files.
        string file = Path.Combine(Path.GetTempPath(), "ovoleta-progress-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var store = new SettingsStore(file, new Log());
            write(store);
            // A second store on the same file sees only what the setter saved, so a value left in
            // memory alone fails the test.
            var reread = new SettingsStore(file, new Log());
            // The fallback of -999 matches no row, so a missing key cannot pass for the 0 that the
            // locked group expects.
            object stored = value is string ? reread.GetString(key) : reread.GetInt(key, -999);
            Assert.True(Equals(value, stored), $"{what}: {key} holds {stored}");
        }
        finally { File.Delete(file); }
    }

    /// <summary>
    /// Group 12 lies outside the game, so its rows show the bare defaults. The rows for the level
    /// counts and seasons of groups 1 and 2 and for groups 8 and 9 show data the game publishes
    /// about itself, though no test code has stored it.
    /// </summary>
    public static TheoryData<string, Func<SettingsStore, object>, object> FreshStore => new()
    {
        { "current group", s => LevelManagerCore<TCopy>.GetCurrentGroup(s), 1 },
        { "current level", s => LevelManagerCore<TCopy>.GetCurrentLevelInCurrentGroup(s), 1 },
        { "last unlocked level", s => LevelManagerCore<TCopy>.GetLastUnlockedLevelInGroup(s, 4), 1 },
        { "stars", s => LevelManagerCore<TCopy>.GetStars(s, 1, 7), 0 },
        { "returned from game", s => LevelManagerCore<TCopy>.IsReturnedFromGame(s), false },
        { "group 1 unlocked flag", s => LevelManagerCore<TCopy>.IsUnlockedGroup(s, 1), false },
        { "levels of a group the game has not", s => LevelManagerCore<TCopy>.GetLevelsCountInGroup(s, 12), 0 },
        { "coming soon, a group the game has not", s => LevelManagerCore<TCopy>.IsGroupCoomingSoon(s, 12), true },
        { "season of a group the game has not", s => LevelManagerCore<TCopy>.GetSeasonGroup(s, 12), "SUMMER" },
        { "levels of group 1", s => LevelManagerCore<TCopy>.GetLevelsCountInGroup(s, 1), 25 },
        { "coming soon, group 8", s => LevelManagerCore<TCopy>.IsGroupCoomingSoon(s, 8), false },
        { "coming soon, group 9", s => LevelManagerCore<TCopy>.IsGroupCoomingSoon(s, 9), true },
        { "season of group 2", s => LevelManagerCore<TCopy>.GetSeasonGroup(s, 2), "AUTUMN" },
    };

    [Theory]
    [MemberData(nameof(FreshStore))]
    public void A_fresh_install_reads_the_defaults_and_the_game_own_groups_without_any_page_shown(string what, Func<SettingsStore, object> read, object expected)
    {
        Assert.True(Equals(expected, read(_store)), $"{what}: {read(_store)}");
    }

    [Fact]
    public void The_game_groups_are_published_under_the_game_prefix_once_it_is_named()
    {
        // Without a name, even a read that would otherwise publish must leave the store free of
        // level counts.
        PrefsCore<TCopy>.miniGameName = null;
        LevelManagerCore<TCopy>.GetCurrentGroup(_store);
        Assert.DoesNotContain(_store.Keys, k => k.StartsWith("LevelsCount", StringComparison.Ordinal));

        PrefsCore<TCopy>.SetFileName(TCopy.Profile.MiniGameName);
        // This first call after naming also does the publishing, so it must come before the two
        // direct reads of the store. Group 1 holds 25 levels, so level 3 of group 2 is 25 + 3 =
        // 28.
        Assert.Equal(28, LevelManagerCore<TCopy>.GetGlobalLevelNumber(_store, 2, 3));
        Assert.Equal(25, _store.GetInt(Key("LevelsCount_Group_8")));
        Assert.Equal(1, _store.GetInt(Key("IsComingSoon_Group_9")));
    }

    [Theory]
    [InlineData(5, 3)]
    [InlineData(3, 3)]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    public void Stars_are_kept_between_0_and_3_and_overwrite_what_was_stored(int given, int stored)
    {
        // Starting from 3 proves the overwrite: on an empty store the rows that expect 0 would
        // pass even if nothing were written.
        LevelManagerCore<TCopy>.SetStars(_store, 1, 4, 3);
        LevelManagerCore<TCopy>.SetStars(_store, 1, 4, given);
        Assert.Equal(stored, LevelManagerCore<TCopy>.GetStars(_store, 1, 4));
    }

    /// <summary>
    /// With 23, 13 and 0 levels stored, group 3 level 1 is 23 + 13 + 1 = 37 and group 4 level 5 is
    /// 23 + 13 + 0 + 5 = 41. Groups 1, 0 and -3 have no groups before them, so the level comes back
    /// unchanged.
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
        // Lets the game publish its own counts first; otherwise the call under test could write
        // them over the three stored below.
        LevelManagerCore<TCopy>.GetCurrentGroup(_store);
        _store.SetInt(Key("LevelsCount_Group_1"), 23);
        _store.SetInt(Key("LevelsCount_Group_2"), 13);
        _store.SetInt(Key("LevelsCount_Group_3"), 0);
        Assert.Equal(global, LevelManagerCore<TCopy>.GetGlobalLevelNumber(_store, group, level));
    }

    [Fact]
    public void A_stored_group_number_beyond_any_game_is_summed_no_further_than_the_largest_game()
    {
        LevelManagerCore<TCopy>.GetCurrentGroup(_store);
        // Nine groups of 25 plus level 1 make 226. Without a cap the sum would try to walk through
        // some two billion groups.
        Assert.Equal(1 + 9 * 25, LevelManagerCore<TCopy>.GetGlobalLevelNumber(_store, int.MaxValue, 1));
    }
}
