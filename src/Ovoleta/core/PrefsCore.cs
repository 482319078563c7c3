using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// The settings wrapper of one copy: every key goes to the app's one store with the game's name and "_"
/// in front, once the copy has been given its name. Truth values are the integers 1 and 0. Nothing here
/// saves; the callers decide when values become durable.
/// </summary>
public abstract class PrefsCore<TCopy> where TCopy : IEssentialsCopy
{
    /// <summary>The key prefix ("Pindora_"); none until <see cref="SetFileName"/>, and then for the rest of the run.</summary>
    public static string? miniGameName;

    private protected PrefsCore() { }

    /// <summary>The stored form of a caller's key.</summary>
    public static string StoredKey(string key) => (miniGameName ?? "") + key;

    public static void SetFileName(string name) => miniGameName = name + "_";

    public static bool HasKey(SettingsStore store, string key) => store.HasKey(StoredKey(key));

    public static int GetInt(SettingsStore store, string key) => GetInt(store, key, 0);

    public static int GetInt(SettingsStore store, string key, int defaultValue)
    {
        string k = StoredKey(key);
        return store.HasKey(k) ? store.GetInt(k, defaultValue) : defaultValue;
    }

    public static float GetFloat(SettingsStore store, string key) => GetFloat(store, key, 0f);

    public static float GetFloat(SettingsStore store, string key, float defaultValue)
    {
        string k = StoredKey(key);
        return store.HasKey(k) ? store.GetFloat(k, defaultValue) : defaultValue;
    }

    /// <summary>The stored text, or none at all when the key is missing.</summary>
    public static string? GetString(SettingsStore store, string key)
    {
        string k = StoredKey(key);
        return store.HasKey(k) ? store.GetString(k) : null;
    }

    public static string GetString(SettingsStore store, string key, string defaultValue)
    {
        string k = StoredKey(key);
        return store.HasKey(k) ? store.GetString(k, defaultValue) : defaultValue;
    }

    public static bool GetBool(SettingsStore store, string key) => GetBool(store, key, false);

    /// <summary>Any stored integer but 0 reads as true.</summary>
    public static bool GetBool(SettingsStore store, string key, bool defaultValue)
    {
        string k = StoredKey(key);
        return store.HasKey(k) ? store.GetInt(k, defaultValue ? 1 : 0) != 0 : defaultValue;
    }

    public static void SetInt(SettingsStore store, string key, int value) => store.SetInt(StoredKey(key), value);
    public static void SetFloat(SettingsStore store, string key, float value) => store.SetFloat(StoredKey(key), value);
    public static void SetString(SettingsStore store, string key, string value) => store.SetString(StoredKey(key), value);
    public static void SetBool(SettingsStore store, string key, bool value) => store.SetInt(StoredKey(key), value ? 1 : 0);

    public static void DeleteKey(SettingsStore store, string key) => store.DeleteKey(StoredKey(key));

    /// <summary>
    /// Removes this copy's keys: every key under its prefix, or, for a copy that has none, the framework's
    /// progress keys. A developer switch that forgets one game's progress must not take the app's own
    /// settings and the other games' progress with it.
    /// </summary>
    public static void DeleteAll(SettingsStore store)
    {
        var mine = store.Keys.Where(IsMine).ToList();
        foreach (var key in mine) store.DeleteKey(key);
        LevelManagerCore<TCopy>.ForgetPublishedGroups();
    }

    public static void Save(SettingsStore store) => store.Save();

    private static readonly string[] FrameworkKeyStarts =
    {
        "LevelManager_", "LevelsCount_Group_", "IsUnlocked_Group_", "SeasonName_Group_", "IsComingSoon_Group_",
        LevelCompletedCore<TCopy>.NewRecordKeyStart,
    };

    private static bool IsMine(string storedKey)
    {
        if (!string.IsNullOrEmpty(miniGameName)) return storedKey.StartsWith(miniGameName, StringComparison.Ordinal);
        return storedKey == LevelCompletedCore<TCopy>.LastLevelPlayedKey || FrameworkKeyStarts.Any(s => storedKey.StartsWith(s, StringComparison.Ordinal));
    }

    internal static void ResetStatics() => miniGameName = null;
}
