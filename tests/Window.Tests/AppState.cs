using System.Globalization;

namespace Window.Tests;

/// <summary>
/// What the running program answered to a state request: its active scene, the frame it had reached,
/// whether everything on its way by itself had come to rest, and which of the asked objects are active.
/// </summary>
public sealed record AppState(string Scene, long Frame, bool Settled, string Text, IReadOnlyDictionary<string, string> Objects,
    IReadOnlyDictionary<string, string> Values)
{
    /// <summary>The frame in which the active scene was built.</summary>
    public long SceneBuiltAt => Frame - long.Parse(Values.GetValueOrDefault("sceneFrames", "0"), CultureInfo.InvariantCulture);

    /// <summary>Seconds of game time since the active scene was built: the program's own clock, whatever the machine's load.</summary>
    public double SceneTime => double.Parse(Values.GetValueOrDefault("sceneTime", "0"), CultureInfo.InvariantCulture);

    /// <summary>Whether an object of that name (asked for in the request) is active in the hierarchy.</summary>
    public bool Active(string name) => Objects.TryGetValue(name, out var s) && s.StartsWith("active", StringComparison.Ordinal);

    /// <summary>Whether an active object of that name stood elsewhere a frame before the answer.</summary>
    public bool Moving(string name) => Objects.TryGetValue(name, out var s) && s == "active moving";

    /// <summary>Where the first active object of that name (asked for in the request) stands, or null.</summary>
    public System.Numerics.Vector3? At(string name)
    {
        if (!Values.TryGetValue("at:" + name, out var s)) return null;
        var p = s.Split(',');
        return p.Length == 3 ? new(float.Parse(p[0], CultureInfo.InvariantCulture), float.Parse(p[1], CultureInfo.InvariantCulture), float.Parse(p[2], CultureInfo.InvariantCulture)) : null;
    }

    /// <summary>Reads the answer's <c>key=value</c> lines; an object line is <c>object:NAME=state</c>.</summary>
    public static AppState Parse(string text)
    {
        var values = new Dictionary<string, string>();
        var objects = new Dictionary<string, string>();
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.StartsWith("object:", StringComparison.Ordinal))
            {
                int cut = line.LastIndexOf('=');
                if (cut > 7) objects[line[7..cut]] = line[(cut + 1)..];
                continue;
            }
            int eq = line.IndexOf('=');
            if (eq > 0) values[line[..eq]] = line[(eq + 1)..];
        }
        return new AppState(values.GetValueOrDefault("scene", ""), long.Parse(values.GetValueOrDefault("frame", "0"), CultureInfo.InvariantCulture),
            values.GetValueOrDefault("settled") == "true", text.TrimEnd(), objects, values);
    }

    public override string ToString() => Text.Replace('\n', ' ');
}
