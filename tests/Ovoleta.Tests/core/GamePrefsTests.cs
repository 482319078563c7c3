/*
 * Checks that settings keys carry the prefix of the copy that wrote them, that typed reads fall
 * back to a default, and that an erase spares keys belonging to others. The test bodies stand once
 * in a generic base, and a sealed subclass for each copy gives the runner something concrete to
 * run. The prefix, the open group and similar state live in statics held per copy type, not in the
 * store. The constructor and Dispose therefore both reset them, and a test that wants prefixed
 * keys calls SetFileName before it reads or writes.
 */
using BrenvikFrollaInAppGameEssentials;
using BrenvikGamePackage_Pindora;
using Engine;
using Ovoleta.Essentials;

namespace Ovoleta.Tests.Essentials;

public sealed class PindoraGamePrefsTests : GamePrefsTests<PindoraCopy>;

public sealed class FrollaGamePrefsTests : GamePrefsTests<FrollaCopy>;

/// <summary>The settings wrapper, run over each copy: its prefix, its typed reads and its erase.</summary>
public abstract class GamePrefsTests<TCopy> : IDisposable where TCopy : IEssentialsCopy
{
    /// <summary>A second copy of the framework, to show that each copy keeps statics of its own.</summary>
    private sealed class OtherCopy : IEssentialsCopy
    {
        public static CopyProfile Profile { get; } = new() { GameName = "Other", MiniGameName = "Other" };
    }

    private readonly SettingsStore _store = new(null, new Log());

    private static readonly string Name = TCopy.Profile.MiniGameName;

    /// <summary>
    /// Gives the full name under which a bare key lies in the store once the copy is named. Tests
    /// use it to go round PrefsCore and look at the raw store.
    /// </summary>
    private static string Key(string bare) => CopyPages<TCopy>.Key(bare);

    protected GamePrefsTests()
    {
        // xUnit builds a new instance for each test case but statics outlive it, so a prefix set
        // by an earlier case would otherwise leak into this one.
        CopyStatics<TCopy>.Reset();
        CopyStatics<OtherCopy>.Reset();
    }

    public void Dispose()
    {
        CopyStatics<TCopy>.Reset();
        CopyStatics<OtherCopy>.Reset();
    }

    [Fact]
    public void A_key_is_stored_bare_until_the_copy_is_named_and_under_the_latest_name_after()
    {
        PrefsCore<TCopy>.SetInt(_store, "LastLevelPlayed", 5);
        PrefsCore<TCopy>.SetFileName(Name);
        // The 5 lies under the bare key, and naming the copy does not move it, so the prefixed
        // read finds nothing and gives 0.
        Assert.Equal(0, PrefsCore<TCopy>.GetInt(_store, "LastLevelPlayed"));
        PrefsCore<TCopy>.SetInt(_store, "LastLevelPlayed", 1);
        PrefsCore<TCopy>.SetFileName(Name + "2");
        PrefsCore<TCopy>.SetInt(_store, "LastLevelPlayed", 99);

        Assert.Equal(5, _store.GetInt("LastLevelPlayed"));
        Assert.Equal(1, _store.GetInt(Key("LastLevelPlayed")));
        Assert.Equal(99, _store.GetInt(Name + "2_LastLevelPlayed"));
        // A second name replaces the first. If prefixes stacked up, the 99 would lie under the
        // first name followed by the second.
        Assert.False(_store.HasKey(Key(Name + "2_LastLevelPlayed")));
    }

    /// <summary>
    /// The setup writes raw values under the full key, while the read goes through PrefsCore with
    /// the bare "k". A stored 0 or empty text wins over the default; only a missing key or a value
    /// of the wrong type falls back to it.
    /// </summary>
    public static TheoryData<string, Action<SettingsStore>, Func<SettingsStore, object?>, object?> Reads => new()
    {
        { "int, missing", _ => { }, s => PrefsCore<TCopy>.GetInt(s, "k"), 0 },
        { "int with default 1, missing", _ => { }, s => PrefsCore<TCopy>.GetInt(s, "k", 1), 1 },
        { "int with default 1, stored 0", s => s.SetInt(Key("k"), 0), s => PrefsCore<TCopy>.GetInt(s, "k", 1), 0 },
        { "int with default 1, a text stored", s => s.SetString(Key("k"), "abc"), s => PrefsCore<TCopy>.GetInt(s, "k", 1), 1 },
        { "float, missing", _ => { }, s => PrefsCore<TCopy>.GetFloat(s, "k"), 0f },
        { "float with default 50, missing", _ => { }, s => PrefsCore<TCopy>.GetFloat(s, "k", 50f), 50f },
        { "bool, missing", _ => { }, s => PrefsCore<TCopy>.GetBool(s, "k"), false },
        { "bool with default true, missing", _ => { }, s => PrefsCore<TCopy>.GetBool(s, "k", true), true },
        { "bool with default true, stored 0", s => s.SetInt(Key("k"), 0), s => PrefsCore<TCopy>.GetBool(s, "k", true), false },
        { "bool, stored 2", s => s.SetInt(Key("k"), 2), s => PrefsCore<TCopy>.GetBool(s, "k"), true },
        { "text, missing", _ => { }, s => PrefsCore<TCopy>.GetString(s, "k"), null },
        { "text with default SUMMER, missing", _ => { }, s => PrefsCore<TCopy>.GetString(s, "k", "SUMMER"), "SUMMER" },
        { "text with default SUMMER, stored empty", s => s.SetString(Key("k"), ""), s => PrefsCore<TCopy>.GetString(s, "k", "SUMMER"), "" },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void A_read_gives_the_stored_value_or_its_default(string read, Action<SettingsStore> stored, Func<SettingsStore, object?> get, object? expected)
    {
        PrefsCore<TCopy>.SetFileName(Name);
        stored(_store);
        // Boxed values are equal only when their types match too, so an int 0 would not pass for
        // the float 0f.
        Assert.True(Equals(expected, get(_store)), $"{read}: {get(_store) ?? "null"}");
    }

    [Theory]
    [InlineData(true, new[] { "LastLevelPlayed", "LevelManager_CurrentGroup", "BUTTON_SOUND" })]
    [InlineData(false, new[] { "LastLevelPlayed", "LevelManager_CurrentGroup", "LevelsCount_Group_2", "LevelCompleted-new-record-1-3" })]
    public void Deleting_all_of_a_copy_removes_its_own_keys_and_leaves_the_app_and_the_other_games_alone(bool named, string[] bare)
    {
        // Without a name there is no prefix to match on, so the erase has to tell the copy's bare
        // keys from bare ones such as SoundsActive.
        if (named) PrefsCore<TCopy>.SetFileName(Name);
        var mine = bare.Select(k => named ? Key(k) : k).ToArray();
        string other = Name == "Frolla" ? "Pindora" : "Frolla";
        // The last key starts with the copy's name but not with the name and its underscore, so it
        // catches an erase that compares the name alone.
        string[] others = { "HomeButtonPressedInGame", "SoundsActive", "MusicActive", "SetFlag", "bvgp_points", other + "_LastLevelPlayed", Name + "2_LevelManager_CurrentGroup" };
        foreach (var key in mine.Concat(others)) _store.SetInt(key, 1);

        PrefsCore<TCopy>.DeleteAll(_store);

        Assert.All(mine, k => Assert.False(_store.HasKey(k), k));
        Assert.All(others, k => Assert.True(_store.HasKey(k), k));
    }

    [Fact]
    public void Each_copy_keeps_its_own_prefix_level_manager_and_open_group()
    {
        PrefsCore<TCopy>.SetFileName(Name);
        PrefsCore<OtherCopy>.SetFileName("Other");
        GroupCore<TCopy>.currentGroupNumber = 3;
        LevelManagerCore<TCopy>.SetCurrentGroup(_store, 2);
        LevelManagerCore<OtherCopy>.SetCurrentGroup(_store, 7);

        Assert.Equal(Key(""), PrefsCore<TCopy>.miniGameName);
        Assert.Equal("Other_", PrefsCore<OtherCopy>.miniGameName);
        Assert.Equal(2, LevelManagerCore<TCopy>.GetCurrentGroup(_store));
        // Read raw from the shared store: the 7 and the 2 coexist there only because the two
        // prefixes differ.
        Assert.Equal(7, _store.GetInt("Other_LevelManager_CurrentGroup"));
        Assert.Equal(-1, GroupCore<OtherCopy>.currentGroupNumber);
    }
}
