/*
 * Checks how the framework stores settings: a key gets the copy's name and an underscore in front,
 * and stays bare while the copy has no name. The prefix is a static held per copy type, so the
 * tests reset the statics before and after each run and call SetFileName before they expect
 * prefixed keys. Most checks go through GamePrefs on one side and the raw store on the other,
 * which shows the key really used.
 */
using BrenvikGamePackage_Pindora;
using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Tests.Essentials;

public class GamePrefsTests : IDisposable
{
    /// <summary>A second copy of the framework, to show that each copy keeps statics of its own.</summary>
    private sealed class OtherCopy : IEssentialsCopy
    {
        /// <summary>
        /// Its own type is what separates it: statics of a generic class exist once per type
        /// argument.
        /// </summary>
        public static CopyProfile Profile { get; } = new() { GameName = "Other", MiniGameName = "Other" };
    }

    /// <summary>
    /// xUnit creates the class anew for each test, so each one starts with an empty store that has
    /// no file behind it.
    /// </summary>
    private readonly SettingsStore _store = new(null, new Log());

    public GamePrefsTests()
    {
        // Statics survive the test instance, so a name set by an earlier test would otherwise
        // still prefix the keys here.
        PindoraCopy.ResetStatics();
        CopyStatics<OtherCopy>.Reset();
    }

    public void Dispose()
    {
        PindoraCopy.ResetStatics();
        CopyStatics<OtherCopy>.Reset();
    }

    [Fact]
    public void A_key_is_stored_bare_until_the_copy_is_named_and_under_the_latest_name_after()
    {
        GamePrefs.SetInt(_store, "LastLevelPlayed", 5);
        GamePrefs.SetFileName("Pindora");
        // The 5 lies under the bare key, and naming the copy does not move it, so the prefixed
        // read falls back to 0.
        Assert.Equal(0, GamePrefs.GetInt(_store, "LastLevelPlayed"));
        GamePrefs.SetInt(_store, "LastLevelPlayed", 1);
        GamePrefs.SetFileName("Pindora2");
        GamePrefs.SetInt(_store, "LastLevelPlayed", 99);

        Assert.Equal(5, _store.GetInt("LastLevelPlayed"));
        Assert.Equal(1, _store.GetInt("Pindora_LastLevelPlayed"));
        Assert.Equal(99, _store.GetInt("Pindora2_LastLevelPlayed"));
        // A new name replaces the prefix and is not added to the one before.
        Assert.False(_store.HasKey("Pindora_Pindora2_LastLevelPlayed"));
    }

    /// <summary>
    /// The values are stored under the full key Pindora_k and read as k. A stored 0 or empty text
    /// beats the default, a text under an int key gives the default, and a bool is true for 2 as
    /// well as for 1.
    /// </summary>
    public static TheoryData<string, Action<SettingsStore>, Func<SettingsStore, object?>, object?> Reads => new()
    {
        { "int, missing", _ => { }, s => GamePrefs.GetInt(s, "k"), 0 },
        { "int with default 1, missing", _ => { }, s => GamePrefs.GetInt(s, "k", 1), 1 },
        { "int with default 1, stored 0", s => s.SetInt("Pindora_k", 0), s => GamePrefs.GetInt(s, "k", 1), 0 },
        { "int with default 1, a text stored", s => s.SetString("Pindora_k", "abc"), s => GamePrefs.GetInt(s, "k", 1), 1 },
        { "float, missing", _ => { }, s => GamePrefs.GetFloat(s, "k"), 0f },
        { "float with default 50, missing", _ => { }, s => GamePrefs.GetFloat(s, "k", 50f), 50f },
        { "bool, missing", _ => { }, s => GamePrefs.GetBool(s, "k"), false },
        { "bool with default true, missing", _ => { }, s => GamePrefs.GetBool(s, "k", true), true },
        { "bool with default true, stored 0", s => s.SetInt("Pindora_k", 0), s => GamePrefs.GetBool(s, "k", true), false },
        { "bool, stored 2", s => s.SetInt("Pindora_k", 2), s => GamePrefs.GetBool(s, "k"), true },
        { "text, missing", _ => { }, s => GamePrefs.GetString(s, "k"), null },
        { "text with default SUMMER, missing", _ => { }, s => GamePrefs.GetString(s, "k", "SUMMER"), "SUMMER" },
        { "text with default SUMMER, stored empty", s => s.SetString("Pindora_k", ""), s => GamePrefs.GetString(s, "k", "SUMMER"), "" },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void A_read_gives_the_stored_value_or_its_default(string read, Action<SettingsStore> stored, Func<SettingsStore, object?> get, object? expected)
    {
        // The name must be set before the read, or k would be looked up without its prefix.
        GamePrefs.SetFileName("Pindora");
        stored(_store);
        Assert.True(Equals(expected, get(_store)), $"{read}: {get(_store) ?? "null"}");
    }

    [Theory]
    [InlineData("Pindora", new[] { "Pindora_LastLevelPlayed", "Pindora_LevelManager_CurrentGroup", "Pindora_BUTTON_SOUND" })]
    [InlineData("", new[] { "LastLevelPlayed", "LevelManager_CurrentGroup", "LevelsCount_Group_2", "LevelCompleted-new-record-1-3" })]
    public void Deleting_all_of_a_copy_removes_its_own_keys_and_leaves_the_app_and_the_other_games_alone(string name, string[] mine)
    {
        // For the empty name the call is left out, so the copy stays unnamed and its keys bare.
        if (name.Length > 0) GamePrefs.SetFileName(name);
        // Pindora2_ begins with the same letters as Pindora, so a match has to include the
        // underscore. The bare keys of the app must survive even when the copy's own keys are bare
        // too.
        string[] others = { "HomeButtonPressedInGame", "SoundsActive", "MusicActive", "SetFlag", "bvgp_points", "Frolla_LastLevelPlayed", "Pindora2_LevelManager_CurrentGroup" };
        foreach (var key in mine.Concat(others)) _store.SetInt(key, 1);

        GamePrefs.DeleteAll(_store);

        Assert.All(mine, k => Assert.False(_store.HasKey(k), k));
        Assert.All(others, k => Assert.True(_store.HasKey(k), k));
    }

    [Fact]
    public void Each_copy_keeps_its_own_prefix_level_manager_and_open_group()
    {
        GamePrefs.SetFileName("Pindora");
        PrefsCore<OtherCopy>.SetFileName("Other");
        Group.currentGroupNumber = 3;
        LevelManager.SetCurrentGroup(_store, 2);
        LevelManagerCore<OtherCopy>.SetCurrentGroup(_store, 7);

        Assert.Equal("Pindora_", GamePrefs.miniGameName);
        Assert.Equal("Other_", PrefsCore<OtherCopy>.miniGameName);
        Assert.Equal(2, LevelManager.GetCurrentGroup(_store));
        Assert.Equal(7, _store.GetInt("Other_LevelManager_CurrentGroup"));
        // Setting the Pindora copy's open group to 3 must leave this one at -1, its value after a
        // reset.
        Assert.Equal(-1, GroupCore<OtherCopy>.currentGroupNumber);
    }
}
