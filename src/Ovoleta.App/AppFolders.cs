namespace Ovoleta.App;

/// <summary>
/// Where the app keeps its files, by the XDG base directory rules: the settings and config files in
/// the config home, the media cache and level files in the data home.
/// </summary>
public sealed record AppFolders(string ConfigFolder, string DataFolder)
{
    public const string AppName = "ovoleta";

    public string SettingsFile => Path.Combine(ConfigFolder, "settings.json");
    public string ConfigFile => Path.Combine(ConfigFolder, "config.json");

    /// <summary>
    /// Resolves the folders from the environment. A relative XDG path is invalid by the rules and is
    /// ignored in favour of the default under the home folder.
    /// </summary>
    public static AppFolders FromEnvironment(Func<string, string?> env)
    {
        string home = env("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string Base(string variable, string fallback) =>
            env(variable) is { Length: > 0 } v && Path.IsPathRooted(v) ? v : Path.Combine(home, fallback);
        return new AppFolders(
            Path.Combine(Base("XDG_CONFIG_HOME", ".config"), AppName),
            Path.Combine(Base("XDG_DATA_HOME", Path.Combine(".local", "share")), AppName));
    }
}
