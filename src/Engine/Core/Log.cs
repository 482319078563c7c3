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

    /// <summary>
    /// The longest line kept, in characters: a longer one carries outside text that was not cut where it
    /// came in, and is cut here so that one reply cannot fill the console.
    /// </summary>
    public const int MaxLine = 2000;

    /// <summary>How much of a text from outside (a server's reply, an address, a file name) a line shows.</summary>
    public const int ShownText = 160;

    /// <summary>The text as a log line or a record shows it: at most <paramref name="max"/> characters, then an ellipsis.</summary>
    public static string Cut(string? text, int max = ShownText)
    {
        if (text == null) return "";
        if (text.Length <= max) return text;
        int end = max;
        // A cut between the halves of a surrogate pair would leave half a character.
        if (end > 0 && char.IsHighSurrogate(text[end - 1])) end--;
        return text[..end] + "…";
    }

    public IReadOnlyList<LogLine> Recent { get { lock (_gate) return _recent.ToArray(); } }
    public IReadOnlyList<string> Errors { get { lock (_gate) return _errors.ToArray(); } }

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text)
    {
        lock (_gate) _errors.Add(Cut(text, MaxLine));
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
        var line = new LogLine(level, Cut(text, MaxLine));
        lock (_gate)
        {
            if (_recent.Count >= Capacity) _recent.RemoveRange(0, Capacity / 4);
            _recent.Add(line);
        }
        Sink?.Invoke(line);
    }
}
