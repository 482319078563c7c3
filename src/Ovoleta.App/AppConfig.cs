/*
 * Reads optional settings from a JSON file and turns a missing, unreadable or malformed one into
 * an empty configuration. Load fetches the text and hands it to Parse, which fills the four known
 * settings through Text and Size and gathers the rest through Others. A fault in the file as a
 * whole drops all of it, while a wrong value costs only its own key; both leave a warning that
 * names the source.
 */
using System.Globalization;
using System.Text.Json;
using Engine;

namespace Ovoleta.App;

/// <summary>
/// The app's own configuration file: optional "server", "fallback-server", "width" and "height", and
/// any other text or number setting the frame reads by name (privacy pages, ad stand-in behaviour...).
/// A missing file is normal; a damaged one is reported and ignored, and so is a key of the wrong kind.
/// </summary>
public sealed record AppConfig
{
    public string? Server { get; init; }
    public string? FallbackServer { get; init; }
    public int? Width { get; init; }
    public int? Height { get; init; }
    /// <summary>The file's other settings, by name, as text.</summary>
    public IReadOnlyDictionary<string, string> Other { get; init; } = NoOthers;

    /// <summary>
    /// One instance shared by the configs without other settings, so nothing may be added to it.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string> NoOthers = new Dictionary<string, string>();

    public static AppConfig Load(string path, Log log)
    {
        string text;
        try
        {
            // Gives no warning; a file that vanishes between this test and the read raises an
            // IOException and is reported below.
            if (!File.Exists(path)) return new AppConfig();
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Config file {path} can't be read ({e.Message}); ignored");
            return new AppConfig();
        }
        return Parse(text, path, log);
    }

    public static AppConfig Parse(string text, string source, Log log)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            log.Warning($"Config file {source} is not valid JSON ({e.Message}); ignored");
            return new AppConfig();
        }
        // JSON elements can't be read once their document is disposed, so the helpers must hand
        // back strings and numbers, never a JsonElement.
        using (doc)
        {
            // Must come before the helpers, since looking up a property on an array or a plain
            // value throws.
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warning($"Config file {source} does not hold a JSON object; ignored");
                return new AppConfig();
            }
            var root = doc.RootElement;
            return new AppConfig
            {
                Server = Text(root, "server", source, log),
                FallbackServer = Text(root, "fallback-server", source, log),
                Width = Size(root, "width", source, log),
                Height = Size(root, "height", source, log),
                Other = Others(root, source, log),
            };
        }
    }

    /// <summary>
    /// Must list the keys Parse reads by name, or they turn up in Other as well. Case counts:
    /// "Server" is not known and lands in Other.
    /// </summary>
    private static readonly HashSet<string> Known = new(StringComparer.Ordinal) { "server", "fallback-server", "width", "height" };

    private static IReadOnlyDictionary<string, string> Others(JsonElement root, string source, Log log)
    {
        var others = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in root.EnumerateObject())
        {
            if (Known.Contains(p.Name)) continue;
            switch (p.Value.ValueKind)
            {
                case JsonValueKind.String: others[p.Name] = p.Value.GetString()!; break;
                // The raw text keeps the number as written, so 1.50 stays "1.50" in any culture.
                case JsonValueKind.Number: others[p.Name] = p.Value.GetRawText(); break;
                case JsonValueKind.True or JsonValueKind.False: others[p.Name] = p.Value.GetRawText(); break;
                // A null ends here with a warning too, while for the four known keys null means
                // not given.
                default: log.Warning($"Config file {source}: \"{p.Name}\" should be a text or a number; ignored"); break;
            }
        }
        return others.Count == 0 ? NoOthers : others;
    }

    private static string? Text(JsonElement root, string key, string source, Log log)
    {
        if (!root.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null) return null;
        if (v.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(v.GetString())) return v.GetString()!.Trim();
        log.Warning($"Config file {source}: \"{key}\" should be a non-empty text; ignored");
        return null;
    }

    private static int? Size(JsonElement root, string key, string source, Log log)
    {
        if (!root.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null) return null;
        // The kind is tested first because TryGetInt32 throws on anything but a number. For 960.5
        // or a value past the int range it returns false, which leads to the warning; the next
        // test takes a size written as text, "960".
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) && n > 0) return n;
        if (v.ValueKind == JsonValueKind.String && int.TryParse(v.GetString(), NumberStyles.None, CultureInfo.InvariantCulture, out n) && n > 0) return n;
        log.Warning($"Config file {source}: \"{key}\" should be a positive whole number of pixels; ignored");
        return null;
    }
}
