using Engine;
using Ovoleta.App;

namespace Window.Tests;

/// <summary>The config and data folders (XDG_CONFIG_HOME, XDG_DATA_HOME) of one program under test.</summary>
public sealed record AppFolderSet(string Config, string Data)
{
    /// <summary>The folders "config" and "data" under <paramref name="dir"/>.</summary>
    public static AppFolderSet In(string dir) => new(Path.Combine(dir, "config"), Path.Combine(dir, "data"));

    /// <summary>The environment that points the program at these folders.</summary>
    public Dictionary<string, string> Environment() => new() { ["XDG_CONFIG_HOME"] = Config, ["XDG_DATA_HOME"] = Data,
        // A saved painting's gallery copy stays beside the data, out of the user's pictures.
        ["XDG_PICTURES_DIR"] = Path.Combine(Path.GetDirectoryName(Data) ?? Data, "pictures") };

    /// <summary>Writes the app's configuration file with these settings.</summary>
    public void Configure(IReadOnlyDictionary<string, string> settings)
    {
        var folder = Path.Combine(Config, "ovoleta");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "config.json"), System.Text.Json.JsonSerializer.Serialize(settings));
    }

    /// <summary>
    /// Fresh folders under <paramref name="dir"/> for a child whose age was asked on an earlier start:
    /// a start that asks it goes from the answer straight to the hub, past what a test looks at.
    /// </summary>
    public static AppFolderSet ReturningChild(string dir, string name)
    {
        var set = new AppFolderSet(Path.Combine(dir, name, "config"), Path.Combine(dir, name, "data"));
        StoreChildAnswers(AppFolders.FromEnvironment(v => set.Environment().GetValueOrDefault(v)).SettingsFile);
        return set;
    }

    /// <summary>As <see cref="ReturningChild(string, string)"/>, with more stored settings from earlier starts.</summary>
    public static AppFolderSet ReturningChild(string dir, string name, Action<SettingsStore> more)
    {
        var set = ReturningChild(dir, name);
        var settings = new SettingsStore(AppFolders.FromEnvironment(v => set.Environment().GetValueOrDefault(v)).SettingsFile, new Log());
        more(settings);
        settings.Flush();
        return set;
    }

    /// <summary>A six-year-old's answer from an earlier start: no gate and no consent question this time.</summary>
    public static void StoreChildAnswers(string settingsFile)
    {
        var settings = new SettingsStore(settingsFile, new Log());
        int born = DateTime.Now.Year - 6;
        settings.SetInt("BVmyAgeSelection", born);
        settings.SetInt("BVAVerification", born);
        // A child's answer needs no consent question; 2 records that none was asked.
        settings.SetInt("BVGDPRset", 2);
        settings.Flush();
    }
}
