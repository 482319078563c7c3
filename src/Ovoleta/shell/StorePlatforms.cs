namespace Ovoleta.Shell;

/// <summary>Which platform names the app's per-store settings tell apart.</summary>
public static class StorePlatforms
{
    /// <summary>A build for the Windows store, on any of its processors.</summary>
    public static bool IsWindowsStore(string platform) => platform is "WSAPlayerARM" or "WSAPlayerX64" or "WSAPlayerX86";

    /// <summary>
    /// The ad unit of the store the build is for: a store's own unit, when it has one and the build's id
    /// names that store (the last such store named wins), else <paramref name="fallback"/>.
    /// </summary>
    public static string UnitForBuild(string buildId, string fallback, string amazon, string samsung, string huawei)
    {
        string unit = fallback;
        if (amazon.Length > 0 && buildId.Contains("amazon", StringComparison.Ordinal)) unit = amazon;
        if (samsung.Length > 0 && buildId.Contains("samsung", StringComparison.Ordinal)) unit = samsung;
        if (huawei.Length > 0 && buildId.Contains("huawei", StringComparison.Ordinal)) unit = huawei;
        return unit;
    }
}
