using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// The entry page's settings pass-through: reads go through the copy's wrapper with a default, writes go
/// through it and are saved at once. The page saves the store when the app quits.
/// </summary>
public abstract class EntryPageCore<TCopy> : Component where TCopy : IEssentialsCopy
{
    /// <summary>The entry page that woke last.</summary>
    public static EntryPageCore<TCopy>? instance;

    protected override void Awake() => instance = this;

    public static int GetInt(SettingsStore store, string name, int defValue) => PrefsCore<TCopy>.GetInt(store, name, defValue);
    public static float GetFloat(SettingsStore store, string name, float defValue) => PrefsCore<TCopy>.GetFloat(store, name, defValue);
    public static string GetString(SettingsStore store, string name, string defValue) => PrefsCore<TCopy>.GetString(store, name, defValue);
    public static bool GetBool(SettingsStore store, string name, bool defValue) => PrefsCore<TCopy>.GetBool(store, name, defValue);

    public static void SetInt(SettingsStore store, string name, int val) { PrefsCore<TCopy>.SetInt(store, name, val); store.Save(); }
    public static void SetFloat(SettingsStore store, string name, float val) { PrefsCore<TCopy>.SetFloat(store, name, val); store.Save(); }
    public static void SetString(SettingsStore store, string name, string val) { PrefsCore<TCopy>.SetString(store, name, val); store.Save(); }
    public static void SetBool(SettingsStore store, string name, bool val) { PrefsCore<TCopy>.SetBool(store, name, val); store.Save(); }

    protected override void OnApplicationQuit() => Settings.Save();

    internal static void ResetStatics() => instance = null;
}
