using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// The key-value settings store: integers, floats and texts under unique keys, kept in one JSON file.
/// Writes go to a temporary file that then replaces the old one, so a crash never leaves half a file.
/// A file that cannot be read is logged, kept aside and replaced by an empty store; a file with some
/// unreadable entries keeps the others, and a copy of it is kept aside.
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
            var bytes = System.Text.Encoding.UTF8.GetBytes(doc.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            DurableFile.Replace(_path, _path + ".tmp", bytes);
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
        List<string> dropped;
        try
        {
            // The store's own files are two levels deep; a deeper value is one bad entry among good
            // ones, which the default depth limit would turn into a failure of the whole file.
            using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { MaxDepth = int.MaxValue });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file holds no JSON object");
            if (!doc.RootElement.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
                throw new FormatException("no \"values\" object");
            dropped = ReadEntries(values);
        }
        // The file is outside input: whatever is wrong with it (a locked file surfaces as
        // UnauthorizedAccessException), the app starts.
        catch (Exception e)
        {
            _values.Clear();
            var aside = KeepAside(path, move: true);
            _log.Error($"Settings file {path} couldn't be read ({e.Message}); kept aside as {aside}, starting empty");
            return;
        }
        if (dropped.Count == 0) return;
        foreach (var reason in dropped) _log.Warning($"Settings file {path}: {reason}; entry dropped");
        // The file as it was stays under its name until the next save rewrites it without the bad entries.
        var copy = KeepAside(path, move: false);
        _dirty = true;
        _log.Error($"Settings file {path} had {dropped.Count} unreadable entries; kept the others, the file as it was is kept as {copy}");
    }

    /// <summary>Takes every entry that reads; returns why each of the others could not be read.</summary>
    private List<string> ReadEntries(JsonElement values)
    {
        var dropped = new List<string>();
        int index = 0;
        foreach (var property in values.EnumerateObject())
        {
            index++;
            string key;
            try
            {
                key = property.Name;
                if (_values.ContainsKey(key))
                {
                    dropped.Add($"'{key}' appears twice, the first is kept");
                    continue;
                }
                if (ReadEntry(property.Value, out var entry) is { } problem) dropped.Add($"'{key}' {problem}");
                else _values[key] = entry;
            }
            // Valid JSON may still escape half a character pair, which no .NET string can hold.
            catch (InvalidOperationException)
            {
                dropped.Add($"entry {index} is not valid text");
            }
        }
        return dropped;
    }

    /// <summary>Null when the entry reads, else what is wrong with it.</summary>
    private static string? ReadEntry(JsonElement node, out (Kind kind, object value) entry)
    {
        entry = default;
        if (node.ValueKind != JsonValueKind.Object) return "is not an object";
        var fields = node.EnumerateObject().Take(2).ToList();
        if (fields.Count != 1) return fields.Count == 0 ? "is empty" : "has more than one field";
        var (name, v) = (fields[0].Name, fields[0].Value);
        switch (name)
        {
            case "int":
                if (v.ValueKind != JsonValueKind.Number) return "holds no number";
                if (!v.TryGetInt32(out int i)) return "holds no whole number within range";
                entry = (Kind.Int, i);
                return null;
            case "float":
                if (ReadFloat(v) is not { } f) return "holds no float";
                entry = (Kind.Float, f);
                return null;
            case "text":
                if (v.ValueKind != JsonValueKind.String) return "holds no text";
                entry = (Kind.Text, v.GetString()!);
                return null;
            default:
                return $"has an unknown kind '{name}'";
        }
    }

    private static float? ReadFloat(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.Number => v.TryGetDouble(out double d) ? (float)d : null,
        JsonValueKind.String => float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : null,
        _ => null,
    };

    /// <summary>
    /// Moves or copies the file to a name of its own beside it, never over an earlier copy (two bad
    /// starts within one second each keep theirs). Returns the name, or why there is none.
    /// </summary>
    private static string KeepAside(string path, bool move)
    {
        var stem = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        string reason = "no free name";
        for (int n = 1; n <= 100; n++)
        {
            var aside = n == 1 ? stem : stem + "-" + n.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(aside)) continue;
            try
            {
                if (move) File.Move(path, aside, overwrite: false);
                else File.Copy(path, aside, overwrite: false);
                return aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                reason = e.Message;
                // Taken by another start between the look and the move: the next name is tried.
                if (!File.Exists(aside)) break;
            }
        }
        return "nowhere (" + reason + ")";
    }
}
