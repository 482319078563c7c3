using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// The key-value settings store: integers, floats and texts under unique keys, kept in one JSON file.
/// Writes go to a temporary file that then replaces the old one, so a crash never leaves half a file.
/// What changed reaches the disk about a second later at the most (<see cref="Tick"/>) and at once on
/// <see cref="Save"/>; the file is written on a worker from a copy taken on the calling thread, so no
/// frame waits on the disk, and a burst of changes costs one write. A file that cannot be read is
/// logged, kept aside and replaced by an empty store; a file with some unreadable entries, text after
/// its object or an end in the middle keeps every entry that reads, and a copy of it is kept aside.
/// </summary>
public sealed class SettingsStore
{
    private enum Kind { Int, Float, Text }

    /// <summary>The shortest time between two writes that nobody asked for, in seconds.</summary>
    public const double WriteInterval = 1.0;

    // The store whose write to a file is under way, by the file's full path: a store opened on that
    // file in this process reads what was saved, not what the disk held before.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, SettingsStore> Writing = new(StringComparer.Ordinal);

    private readonly Dictionary<string, (Kind kind, object value)> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Log _log;
    private bool _dirty;
    private double _lastTimedWrite = double.NegativeInfinity;

    private readonly object _gate = new();
    private KeyValuePair<string, (Kind kind, object value)>[]? _pending;
    private bool _writerRunning;
    private volatile bool _writeFailed;
    private string? _lastFailure;

    /// <summary>A store kept in memory only (tests), or in the file at <paramref name="path"/>.</summary>
    public SettingsStore(string? path, Log log)
    {
        _path = path;
        _log = log;
        if (path != null)
        {
            if (Writing.TryGetValue(Path.GetFullPath(path), out var writer)) writer.WaitForWrites();
            Load(path);
        }
    }

    public string? FilePath => _path;

    /// <summary>True while changes have not yet been handed to the writer.</summary>
    public bool HasUnsavedChanges => _dirty;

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

    /// <summary>
    /// Writes the store to its file when something changed since the last save, without waiting for the
    /// disk: for the moments whose loss a child would notice (a level's end, a record, a purchase).
    /// </summary>
    public void Save()
    {
        if (_path == null || !_dirty) return;
        _dirty = false;
        var snapshot = _values.ToArray();
        lock (_gate)
        {
            _pending = snapshot;
            if (_writerRunning) return;
            _writerRunning = true;
            Writing[Path.GetFullPath(_path)] = this;
        }
        // A thread of the pool: the write never runs on the frame that asked for it.
        ThreadPool.UnsafeQueueUserWorkItem(_ => WriteLoop(), null);
    }

    /// <summary>
    /// Called once a frame with the real time in seconds: changes made since the last write are written
    /// when the last timed write is at least <see cref="WriteInterval"/> ago, so that a crash or a cut
    /// power costs at most about a second of play. A failed write is tried again the same way.
    /// </summary>
    public void Tick(double now)
    {
        if (_writeFailed)
        {
            _writeFailed = false;
            _dirty = true;
        }
        if (_path == null || !_dirty || now - _lastTimedWrite < WriteInterval) return;
        _lastTimedWrite = now;
        Save();
    }

    /// <summary>Saves and waits until the file is written: at quit, before the process ends.</summary>
    public void Flush()
    {
        Save();
        WaitForWrites();
    }

    /// <summary>Waits until every save handed to the writer is on the disk (or has failed with a log line).</summary>
    public void WaitForWrites()
    {
        lock (_gate)
            while (_writerRunning) Monitor.Wait(_gate);
    }

    private void WriteLoop()
    {
        while (true)
        {
            KeyValuePair<string, (Kind kind, object value)>[] snapshot;
            lock (_gate)
            {
                if (_pending == null)
                {
                    _writerRunning = false;
                    Writing.TryRemove(new KeyValuePair<string, SettingsStore>(Path.GetFullPath(_path!), this));
                    Monitor.PulseAll(_gate);
                    return;
                }
                // Only the newest copy is written: the ones before it hold nothing it does not.
                snapshot = _pending;
                _pending = null;
            }
            Write(snapshot);
        }
    }

    private void Write(KeyValuePair<string, (Kind kind, object value)>[] snapshot)
    {
        try
        {
            var root = new JsonObject();
            foreach (var (key, (kind, value)) in snapshot.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                root[key] = kind switch
                {
                    Kind.Int => new JsonObject { ["int"] = (int)value },
                    Kind.Float => new JsonObject { ["float"] = FloatNode((float)value) },
                    _ => new JsonObject { ["text"] = (string)value },
                };
            }
            var doc = new JsonObject { ["version"] = 1, ["values"] = root };
            var folder = Path.GetDirectoryName(Path.GetFullPath(_path!));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var bytes = System.Text.Encoding.UTF8.GetBytes(doc.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            DurableFile.Replace(_path!, _path + ".tmp", bytes);
            _lastFailure = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writeFailed = true;
            // A disk that stays full or read-only is said once, not at every retry.
            if (_lastFailure == e.Message) return;
            _lastFailure = e.Message;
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
            // Read as text first: a byte-order mark and bytes that are no UTF-8 then read as they always did.
            var utf8 = System.Text.Encoding.UTF8.GetBytes(File.ReadAllText(path));
            dropped = ReadFile(utf8);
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

    /// <summary>
    /// Takes every entry of the file's "values" that reads, one after the other, so that an end in the
    /// middle keeps the entries before it and text after the object keeps all of them; returns why
    /// each of the others could not be read. Throws when the file holds no settings object at all.
    /// </summary>
    private List<string> ReadFile(byte[] utf8)
    {
        // The store's own files are two levels deep; a deeper value is one bad entry among good
        // ones, which the default depth limit would turn into a failure of the whole file.
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = int.MaxValue });
        if (!reader.Read()) throw new FormatException("the file is empty");
        if (reader.TokenType != JsonTokenType.StartObject) throw new FormatException("the file holds no JSON object");
        var dropped = new List<string>();
        bool sawValues = false;
        try
        {
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                bool isValues = reader.ValueTextEquals("values"u8);
                if (!reader.Read()) throw new JsonException("the file ends after a name");
                if (!isValues || sawValues) { reader.Skip(); continue; }
                if (reader.TokenType != JsonTokenType.StartObject) throw new FormatException("no \"values\" object");
                sawValues = true;
                ReadEntries(ref reader, dropped);
            }
            if (reader.TokenType != JsonTokenType.EndObject) throw new JsonException("the file ends in the middle");
            if (!sawValues) throw new FormatException("no \"values\" object");
        }
        catch (JsonException e) when (sawValues)
        {
            dropped.Add($"the file is cut off or broken after {_values.Count} entries ({e.Message})");
            return dropped;
        }
        if (HasMore(ref reader)) dropped.Add("text after the settings object is ignored");
        return dropped;
    }

    /// <summary>Whether anything but white space follows the object the reader has just ended.</summary>
    private static bool HasMore(ref Utf8JsonReader reader)
    {
        try { return reader.Read(); }
        catch (JsonException) { return true; }
    }

    /// <summary>Reads the entries of "values" up to its end; a JSON error past the last whole entry propagates.</summary>
    private void ReadEntries(ref Utf8JsonReader reader, List<string> dropped)
    {
        int index = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            index++;
            string? key = null;
            // Valid JSON may still escape half a character pair, which no .NET string can hold.
            try { key = reader.GetString(); }
            catch (InvalidOperationException) { }
            if (!reader.Read()) throw new JsonException("the file ends after a name");
            using var value = JsonDocument.ParseValue(ref reader);
            if (key == null)
            {
                dropped.Add($"entry {index} is not valid text");
                continue;
            }
            if (_values.ContainsKey(key))
            {
                dropped.Add($"'{key}' appears twice, the first is kept");
                continue;
            }
            try
            {
                if (ReadEntry(value.RootElement, out var entry) is { } problem) dropped.Add($"'{key}' {problem}");
                else _values[key] = entry;
            }
            catch (InvalidOperationException)
            {
                dropped.Add($"entry {index} is not valid text");
            }
        }
        if (reader.TokenType != JsonTokenType.EndObject) throw new JsonException("the file ends in the middle of its values");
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
