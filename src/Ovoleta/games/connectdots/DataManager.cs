using System.Globalization;
using System.Text.Json;
using Engine;

namespace Ovoleta.Games.Puzzle.ConnectDots;

/// <summary>
/// The player's progress, one JSON text per world in the settings store, merged with the worlds the
/// worlds screen defines. One live instance, kept across scene loads; a later one removes itself.
/// </summary>
public sealed partial class DataManager : Component
{
    public const string KeysKey = "CONNECT_DOTS_KEYS", WorldKeyPrefix = "CONNECT_DOTS_";
    /// <summary>A world's text longer than this is not read: a few hundred levels fit in a tenth of it.</summary>
    public const int MaxWorldTextLength = 64 * 1024;

    public enum SerilizationMethod { BINARY = 0, XML = 1 }

    public GameObject?[]? worlds;
    public string fileName = "connectdots";
    public SerilizationMethod serilizationMethod = SerilizationMethod.BINARY;
    public List<WorldData?>? sceneWorldsData;
    public List<WorldData?>? fileWorldsData;
    public List<WorldData?>? filterdWorldsData;
    public string? filePath;
    public bool isNullOrEmpty;
    public bool needsToSaveNewData;

    public static DataManager? instance;

    protected override void Awake()
    {
        if (instance != null && !instance.IsDestroyed && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Builds the live progress as the worlds screen opens.</summary>
    public void InitGameData()
    {
        isNullOrEmpty = false;
        needsToSaveNewData = false;
        sceneWorldsData = LoadWorldsDataFromScene();
        if (sceneWorldsData == null || sceneWorldsData.Count == 0) return;
        fileWorldsData = LoadWorldsFromFile();
        if (fileWorldsData == null || fileWorldsData.Count == 0)
        {
            isNullOrEmpty = true;
            SaveWorldsToFile(sceneWorldsData);
            filterdWorldsData = sceneWorldsData;
            return;
        }
        filterdWorldsData = GetFilterdWorldsData();
        if (needsToSaveNewData && filterdWorldsData != null) SaveWorldsToFile(filterdWorldsData);
    }

    /// <summary>Fresh records of the three world objects of the worlds screen.</summary>
    public List<WorldData?>? LoadWorldsDataFromScene()
    {
        var found = new[] { "world-1", "world-2", "world-3" }.Select(Find).ToArray();
        if (found.Any(w => w?.GetComponent<World>() == null))
        {
            Log.Warning("The worlds screen lacks its world objects");
            return null;
        }
        worlds = found;
        return found.Select(w =>
        {
            var world = w!.GetComponent<World>()!;
            return (WorldData?)new WorldData { ID = world.ID, levelsData = GetLevelData(world.shapes) ?? new() };
        }).ToList();
    }

    /// <summary>One record per shape, level 1 open and the rest locked, no stars; none for no shapes.</summary>
    public static List<LevelData?>? GetLevelData(ObjectTemplate[]? shapes) =>
        shapes?.Select((_, i) => (LevelData?)new LevelData { ID = i + 1, isLocked = i != 0 }).ToList();

    /// <summary>
    /// The stored worlds in the order of the keys entry; a missing, empty or unreadable world text gives
    /// an empty slot, which every lookup skips. None when the keys name nothing.
    /// </summary>
    public List<WorldData?>? LoadWorldsFromFile()
    {
        var list = new List<WorldData?>();
        foreach (var part in Settings.GetString(KeysKey).Split(','))
            list.Add(ParseWorld(Settings.GetString(WorldKeyPrefix + part), part, Log));
        return list.Count > 0 ? list : null;
    }

    /// <summary>The merge: each scene world takes its stored record when that has as many levels, else its fresh one.</summary>
    public List<WorldData?>? GetFilterdWorldsData()
    {
        if (fileWorldsData == null || sceneWorldsData == null) return null;
        var result = new List<WorldData?>();
        foreach (var scene in sceneWorldsData)
        {
            if (scene == null) continue;
            var stored = FindWorldDataById(scene.ID, fileWorldsData, Log);
            if (stored != null && stored.levelsData.Count == scene.levelsData.Count) result.Add(stored);
            else
            {
                result.Add(scene);
                needsToSaveNewData = true;
            }
        }
        return result;
    }

    /// <summary>The keys entry and one text per world, then the store is flushed. Empty slots are left out.</summary>
    public void SaveWorldsToFile(List<WorldData?> data)
    {
        var present = data.Where(w => w != null).Select(w => w!).ToList();
        Settings.SetString(KeysKey, KeysText(present));
        foreach (var world in present) Settings.SetString(WorldKeyPrefix + world.ID.ToString(CultureInfo.InvariantCulture), ToJson(world));
        Settings.Save();
    }

    /// <summary>
    /// Locks every level but the first of every stored world and takes every star away, in the store and
    /// in the live progress, so that no screen shows or saves the old progress afterwards. Empty slots are
    /// skipped. False, with a log line, when nothing could be reset.
    /// </summary>
    public bool ResetGameData()
    {
        try
        {
            fileWorldsData = LoadWorldsFromFile();
            if (fileWorldsData == null || fileWorldsData.All(w => w == null))
            {
                Log.Warning("There is no stored progress to reset");
                return false;
            }
            foreach (var world in fileWorldsData) ResetWorld(world);
            SaveWorldsToFile(fileWorldsData);
            if (filterdWorldsData != null) foreach (var world in filterdWorldsData) ResetWorld(world);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Log.Warning(e.Message);
            return false;
        }
    }

    private static void ResetWorld(WorldData? world)
    {
        if (world == null) return;
        foreach (var level in world.levelsData)
        {
            if (level == null) continue;
            level.isLocked = level.ID != 1;
            level.starsNumber = TableLevel.StarsNumber.ZERO;
        }
    }

    /// <summary>The first non-empty world with that ID; each visited entry writes the searched ID to the log.</summary>
    public static WorldData? FindWorldDataById(int ID, List<WorldData?>? list, Log log)
    {
        if (list == null) return null;
        foreach (var world in list)
        {
            log.Info("ID: " + ID.ToString(CultureInfo.InvariantCulture));
            if (world != null && world.ID == ID) return world;
        }
        return null;
    }

    /// <summary>The live progress of a world, or none.</summary>
    public WorldData? LiveWorld(int id) => FindWorldDataById(id, filterdWorldsData, Log);

    public static string KeysText(IEnumerable<WorldData> worlds) =>
        string.Join(",", worlds.Select(w => w.ID.ToString(CultureInfo.InvariantCulture)));

    public static string ToJson(WorldData world) => JsonSerializer.Serialize(world, WorldJson.Default.WorldData);

    /// <summary>A stored world text as a record; an empty, oversized or malformed text is an empty slot (the latter two logged).</summary>
    public static WorldData? ParseWorld(string text, string key, Log log)
    {
        if (text.Length == 0) return null;
        if (text.Length > MaxWorldTextLength)
        {
            log.Warning($"The stored connect-the-dots world '{key}' is too long to read; it starts afresh");
            return null;
        }
        try
        {
            var world = JsonSerializer.Deserialize(text, WorldJson.Default.WorldData);
            if (world?.levelsData == null) throw new JsonException("no levels");
            world.levelsData.RemoveAll(l => l == null);
            return world;
        }
        catch (JsonException e)
        {
            log.Warning($"The stored connect-the-dots world '{key}' is not a world record ({e.Message}); it starts afresh");
            return null;
        }
    }
}
