namespace Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>One recorded log line.</summary>
public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>
/// The engine's log. Every line goes to the sink (standard error in the app) and is kept in a short
/// ring so that tests can assert on it. Errors are counted separately: a headless test fails on them.
/// Safe from any thread: the program's start writes from more than one.
/// </summary>
public sealed class Log
{
    private readonly List<LogLine> _recent = new();
    private readonly List<string> _errors = new();
    private readonly object _gate = new();

    /// <summary>Where lines go besides the ring; the app writes them to standard error.</summary>
    public Action<LogLine>? Sink { get; set; }

    /// <summary>How many lines the ring keeps.</summary>
    public int Capacity { get; set; } = 4000;

    public IReadOnlyList<LogLine> Recent { get { lock (_gate) return _recent.ToArray(); } }
    public IReadOnlyList<string> Errors { get { lock (_gate) return _errors.ToArray(); } }

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text)
    {
        lock (_gate) _errors.Add(text);
        Write(LogLevel.Error, text);
    }

    public bool Contains(string fragment)
    {
        lock (_gate) return _recent.Any(l => l.Text.Contains(fragment, StringComparison.Ordinal));
    }

    public void Clear()
    {
        lock (_gate)
        {
            _recent.Clear();
            _errors.Clear();
        }
    }

    private void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        lock (_gate)
        {
            if (_recent.Count >= Capacity) _recent.RemoveRange(0, Capacity / 4);
            _recent.Add(line);
        }
        Sink?.Invoke(line);
    }
}
