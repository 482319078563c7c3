using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// The key-value settings store: integers, floats and texts under unique keys, kept in one JSON file.
/// Writes go to a temporary file that then replaces the old one, so a crash never leaves half a file.
/// A file that cannot be read is logged, kept aside and replaced by an empty store.
/// </summary>
public sealed class SettingsStore
{
    private enum Kind { Int, Float, Text }

    private readonly Dictionary<string, (Kind kind, object value)> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Log _log;
    private bool _dirty;

    /// <summary>A store kept in memory only (tests), or in the file at <paramref name="path"/>.</summary>
    public SettingsStore(string? path, Log log)
    {
        _path = path;
        _log = log;
        if (path != null) Load(path);
    }

    public string? FilePath => _path;

    /// <summary>Raised with the key after every write or delete, in the order they happen.</summary>
    public event Action<string>? Written;

    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out var v) && v.kind == Kind.Int ? (int)v.value : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        _values.TryGetValue(key, out var v) && v.kind == Kind.Float ? (float)v.value : fallback;

    public string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out var v) && v.kind == Kind.Text ? (string)v.value : fallback;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, Kind.Int, value);
    public void SetFloat(string key, float value) => Set(key, Kind.Float, value);
    public void SetString(string key, string value) => Set(key, Kind.Text, value ?? "");

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
        Written?.Invoke(key);
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>Writes the store to its file when something changed since the last save.</summary>
    public void Save()
    {
        if (_path == null || !_dirty) return;
        try
        {
            var root = new JsonObject();
            foreach (var (key, (kind, value)) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                root[key] = kind switch
                {
                    Kind.Int => new JsonObject { ["int"] = (int)value },
                    Kind.Float => new JsonObject { ["float"] = FloatNode((float)value) },
                    _ => new JsonObject { ["text"] = (string)value },
                };
            }
            var doc = new JsonObject { ["version"] = 1, ["values"] = root };
            var folder = Path.GetDirectoryName(Path.GetFullPath(_path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var tmp = _path + ".tmp";
            var bytes = System.Text.Encoding.UTF8.GetBytes(doc.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            using (var file = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                // On the disk before the rename, or a power cut can leave the renamed file empty.
                file.Flush(flushToDisk: true);
            }
            File.Move(tmp, _path, overwrite: true);
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Settings couldn't be saved to {_path}: {e.Message}");
        }
    }

    // JSON has no numbers for NaN and the infinities; they are kept as their invariant names instead.
    private static JsonNode FloatNode(float f) =>
        float.IsFinite(f) ? JsonValue.Create(f) : JsonValue.Create(f.ToString(CultureInfo.InvariantCulture));

    private static float ReadFloat(JsonNode node) => node.GetValueKind() == JsonValueKind.String
        ? float.Parse(node.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture)
        : (float)node.GetValue<double>();

    private void Set(string key, Kind kind, object value)
    {
        if (!(_values.TryGetValue(key, out var old) && old.kind == kind && Equals(old.value, value)))
        {
            _values[key] = (kind, value);
            _dirty = true;
        }
        Written?.Invoke(key);
    }

    private void Load(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            var doc = JsonNode.Parse(File.ReadAllText(path)) as JsonObject
                ?? throw new FormatException("the file holds no JSON object");
            if (doc["values"] is not JsonObject values) throw new FormatException("no \"values\" object");
            foreach (var (key, node) in values)
            {
                if (node is not JsonObject entry || entry.Count != 1) throw new FormatException($"bad entry '{key}'");
                var (name, v) = entry.First();
                if (v is not JsonValue) throw new FormatException($"no value in '{key}'");
                switch (name)
                {
                    case "int": _values[key] = (Kind.Int, v.GetValue<int>()); break;
                    case "float": _values[key] = (Kind.Float, ReadFloat(v)); break;
                    case "text": _values[key] = (Kind.Text, v.GetValue<string>()); break;
                    default: throw new FormatException($"unknown kind '{name}' of '{key}'");
                }
            }
        }
        // The file is outside input: whatever is wrong with it (duplicate keys surface as
        // ArgumentException, a locked file as UnauthorizedAccessException), the app starts.
        catch (Exception e)
        {
            _values.Clear();
            var aside = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            try { File.Move(path, aside, overwrite: true); }
            catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
            {
                aside = "nowhere (" + moveFailure.Message + ")";
            }
            _log.Error($"Settings file {path} couldn't be read ({e.Message}); kept aside as {aside}, starting empty");
        }
    }
}
