using System.Globalization;

namespace Engine;

/// <summary>
/// The app as a whole: platform name, folders, configuration, quitting and opening links. Links are
/// handed to the desktop only for http, https and store addresses; anything else is refused and logged.
/// </summary>
public sealed class ApplicationService
{
    private readonly IPlatform _platform;
    private readonly Log _log;
    private readonly List<string> _opened = new();
    private readonly Action<Action> _toMainThread;

    internal ApplicationService(IPlatform platform, Log log, string dataPath, IReadOnlyDictionary<string, string> config, Action<Action> toMainThread)
    {
        _platform = platform;
        _log = log;
        _toMainThread = toMainThread;
        persistentDataPath = dataPath;
        Config = config;
    }

    /// <summary>The platform the frame runs as; the desktop build behaves as the Android build.</summary>
    public string platform { get; set; } = "Android";
    public bool isEditor { get; set; }
    /// <summary>The build's package id ("com.brenvik.ovoleta").</summary>
    public string identifier { get; set; } = "";
    public bool isMobilePlatform => true;

    /// <summary>The user's data folder (the platform's first writable data path).</summary>
    public string persistentDataPath { get; }

    /// <summary>The app's own configuration (server hosts and the like), from its file and command line.</summary>
    public IReadOnlyDictionary<string, string> Config { get; }

    public string ConfigValue(string key, string fallback = "") => Config.TryGetValue(key, out var v) ? v : fallback;

    public bool QuitRequested { get; private set; }
    public bool isFocused => _platform.IsFocused;
    public int targetFrameRate { get; set; } = 60;
    /// <summary>
    /// Whether the app keeps running while it is away. A desktop window runs on whatever it is set to,
    /// so this is only kept for the frame, which switches it as a phone build would.
    /// </summary>
    public bool runInBackground { get; set; }
    /// <summary>How eagerly scenes load in the background; kept for the frame's loaders.</summary>
    public LoadingPriority backgroundLoadingPriority { get; set; } = LoadingPriority.Normal;
    public IReadOnlyList<string> OpenedUrls => _opened;

    /// <summary>
    /// Raised on the main thread with the link when a link is refused or the desktop could not open it,
    /// so that the app can tell the person who tapped it; the log line alone reaches no one.
    /// </summary>
    public event Action<string>? LinkFailed;

    public void Quit()
    {
        if (!QuitRequested) _log.Info("Application quit requested");
        QuitRequested = true;
    }

    /// <summary>Opens a link with the desktop's opener when it is an http, https or store link.</summary>
    public void OpenURL(string url)
    {
        if (!IsOpenable(url))
        {
            // Shown escaped: a line break from the server would otherwise start a line of its own in the log.
            var shown = string.Concat(url.Select(c => char.IsControl(c) ? "\\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture) : c.ToString()));
            _log.Warning($"Refused to open '{Log.Cut(shown)}': only http, https and store links are opened");
            LinkFailed?.Invoke(url);
            return;
        }
        // The opener gets exactly the text that was checked, not the padding around it.
        url = url.Trim();
        _opened.Add(url);
        _platform.OpenUrl(url, reason => _toMainThread(() =>
        {
            _log.Warning($"Link {Log.Cut(url)} could not be opened: {reason}");
            LinkFailed?.Invoke(url);
        }));
    }

    /// <summary>
    /// Http, https and the Android store's market links; the app runs as the Android build. Padding
    /// around the link is allowed, a control character inside it is not: the address parser would drop
    /// a line break that the opener then still gets, so what was checked would not be what is opened.
    /// </summary>
    public static bool IsOpenable(string? url)
    {
        if (url == null) return false;
        url = url.Trim();
        if (url.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return uri.Scheme is "http" or "https" or "market";
    }
}
