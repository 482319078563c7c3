using System.Text.Json;

namespace Engine;

/// <summary>One analytics event with its one parameter.</summary>
public readonly record struct AnalyticsEvent(string Name, string Parameter, string Value);

/// <summary>
/// The analytics stand-in: named events with one parameter, appended as JSON lines to a local log file
/// (none in tests) and kept in memory. Values often carry a server's text, so each field is cut to a
/// short length; the file is kept under <see cref="MaxFileBytes"/> by moving it aside to
/// "<i>name</i>.1" (replacing the older one) when the next record would pass the cap.
/// </summary>
public sealed class AnalyticsService
{
    /// <summary>The most one analytics file holds: 1 MiB, some ten thousand events.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>The most characters of a name, parameter or value that a record keeps.</summary>
    public const int MaxField = 200;

    private readonly string? _file;
    private readonly Log _log;
    private readonly List<AnalyticsEvent> _events = new();

    internal AnalyticsService(string? file, Log log)
    {
        _file = file;
        _log = log;
    }

    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public void LogEvent(string name, string parameter, string value)
    {
        var e = new AnalyticsEvent(Log.Cut(name, MaxField), Log.Cut(parameter, MaxField), Log.Cut(value, MaxField));
        _events.Add(e);
        if (_file == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_file)!);
            var record = Record(DateTime.UtcNow, e) + "\n";
            var existing = new FileInfo(_file);
            if (existing.Exists && existing.Length + record.Length > MaxFileBytes) File.Move(_file, _file + ".1", overwrite: true);
            File.AppendAllText(_file, record);
        }
        catch (Exception x) when (x is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Analytics event '{e.Name}' couldn't be written: {x.Message}");
        }
    }

    // Written field by field rather than by the serializer over an anonymous type, which would need
    // reflection at run time; the writer formats the time and escapes the texts as the serializer does.
    internal static string Record(DateTime time, AnalyticsEvent e)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", time);
            writer.WriteString("name", e.Name);
            writer.WriteString("parameter", e.Parameter);
            writer.WriteString("value", e.Value);
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
