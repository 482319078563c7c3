using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// The maker's server hosts, read from the app's configuration. With no host configured the app is
/// offline and every request takes its fallback.
/// </summary>
public static class MakerServers
{
    /// <summary>Configuration key of the maker's main Android server host ("https://host").</summary>
    public const string ServerKey = "server";
    /// <summary>Configuration key of the fallback host taken after a secure-connection failure.</summary>
    public const string FallbackServerKey = "fallback-server";
    /// <summary>The build's package id, which the bridge and the store links name the app by.</summary>
    public const string PackageId = "com.brenvik.ovoleta";

    /// <summary>Configuration key of the Windows Phone store's address prefix, whose links are never followed.</summary>
    public const string WindowsPhoneStoreKey = "windows-phone-store-prefix";
    public const string DefaultWindowsPhoneStorePrefix = "https://www.windowsphone.com/";
    /// <summary>Configuration key of the build id used when the bridge is given none.</summary>
    public const string DefaultBuildIdKey = "default-build-id";
    public const string DefaultBuildId = "com.brenvik.standard";

    /// <summary>The main Android host, "https://host" without a trailing slash; empty when none is set.</summary>
    public static string Android(EngineHost host) => host.App.ConfigValue(ServerKey).TrimEnd('/');

    /// <summary>The host that replaces the main one after a secure-connection failure; empty when none is set.</summary>
    public static string Fallback(EngineHost host) => host.App.ConfigValue(FallbackServerKey).TrimEnd('/');

    /// <summary>A path on the main Android host.</summary>
    public static string AndroidUrl(EngineHost host, string path) => Android(host) + path;

    public static string WindowsPhoneStorePrefix(EngineHost host) => host.App.ConfigValue(WindowsPhoneStoreKey, DefaultWindowsPhoneStorePrefix);
}
