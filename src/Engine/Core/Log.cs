namespace Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>One recorded log line.</summary>
public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>
/// The engine's log. Every line goes to the sink (standard error in the app) and is kept in a short
/// ring so that tests can assert on it. Errors are counted separately: a headless test fails on them.
/// Safe from any thread: the program's start writes from more than one. A line written more than
/// <see cref="RepeatsShown"/> times within one second is left out from then on and counted, and the
/// count is written once that second is over: no flood of outside input can fill the disk through it.
/// </summary>
public sealed class Log
{
    private readonly List<LogLine> _recent = new();
    private readonly List<string> _errors = new();
    private readonly object _gate = new();
    private readonly Dictionary<string, (LogLevel level, int count)> _second = new(StringComparer.Ordinal);
    private long _secondStart = long.MinValue;

    /// <summary>How many copies of one line a second shows before the rest are counted.</summary>
    public const int RepeatsShown = 10;

    /// <summary>How many different lines of one second are watched for repeats.</summary>
    private const int LinesWatched = 512;

    /// <summary>Milliseconds of a steady clock; tests set their own.</summary>
    public Func<long> Clock { get; set; } = () => Environment.TickCount64;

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
    public void Error(string text) => Write(LogLevel.Error, text);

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
            _second.Clear();
        }
    }

    private void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, Cut(text, MaxLine));
        List<LogLine>? summaries = null;
        lock (_gate)
        {
            long now = Clock();
            if (_secondStart == long.MinValue || now - _secondStart >= 1000)
            {
                summaries = Summaries();
                _second.Clear();
                _secondStart = now;
            }
            if (_second.TryGetValue(line.Text, out var seen) || _second.Count < LinesWatched)
            {
                _second[line.Text] = (level, seen.count + 1);
                if (seen.count >= RepeatsShown) return;
            }
            if (summaries != null) foreach (var summary in summaries) Keep(summary);
            Keep(line);
        }
        if (summaries != null) foreach (var summary in summaries) Sink?.Invoke(summary);
        Sink?.Invoke(line);
    }

    /// <summary>Must hold the gate.</summary>
    private void Keep(LogLine line)
    {
        if (_recent.Count >= Capacity) _recent.RemoveRange(0, Capacity / 4);
        _recent.Add(line);
        if (line.Level == LogLevel.Error) _errors.Add(line.Text);
    }

    /// <summary>The counts of the lines left out in the second that ended. Must hold the gate.</summary>
    private List<LogLine>? Summaries()
    {
        List<LogLine>? lines = null;
        foreach (var (text, (level, count)) in _second)
        {
            if (count <= RepeatsShown) continue;
            (lines ??= new()).Add(new LogLine(level, $"(the line \"{Cut(text, 120)}\" came {count - RepeatsShown} more times within a second; left out)"));
        }
        return lines;
    }
}
