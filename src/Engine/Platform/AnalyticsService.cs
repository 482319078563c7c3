using System.Text.Json;

namespace Engine;

/// <summary>One analytics event with its one parameter.</summary>
public readonly record struct AnalyticsEvent(string Name, string Parameter, string Value);

/// <summary>
/// The analytics stand-in: named events with one parameter, appended as JSON lines to a local log file
/// (none in tests) and kept in memory.
/// </summary>
public sealed class AnalyticsService
{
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
        var e = new AnalyticsEvent(name, parameter, value);
        _events.Add(e);
        if (_file == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_file)!);
            File.AppendAllText(_file, JsonSerializer.Serialize(new { time = DateTime.UtcNow, name, parameter, value }) + "\n");
        }
        catch (Exception x) when (x is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Analytics event '{name}' couldn't be written: {x.Message}");
        }
    }
}
