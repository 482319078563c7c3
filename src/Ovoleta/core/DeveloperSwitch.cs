using Engine;

namespace Ovoleta.Essentials;

/// <summary>
/// The one switch behind the framework's developer windows and test tools. A child's app never shows
/// them and never lets them change progress; a developer turns them on in the app's configuration.
/// </summary>
public static class DeveloperSwitch
{
    /// <summary>Configuration key; "on" (or "1", "true") turns the tools on.</summary>
    public const string Key = "developer-tools";

    public static bool On(EngineHost host) => host.App.ConfigValue(Key).Trim().ToLowerInvariant() is "on" or "1" or "true";
}
