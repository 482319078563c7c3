using System.Text.RegularExpressions;
using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// The app query that every request to the maker's servers carries: name=value pairs joined by "&",
/// with the cleaning rules for its values and the way a request turns it into form fields.
/// </summary>
public static partial class AppQuery
{
    [GeneratedRegex("[^a-z0-9]+")]
    private static partial Regex NotLowerAlnum();

    [GeneratedRegex("[^a-zA-Z0-9.]+")]
    private static partial Regex NotIdChar();

    /// <summary>App names: lower-cased, then everything outside a-z and 0-9 dropped.</summary>
    public static string CleanName(string value) => NotLowerAlnum().Replace(value.ToLowerInvariant(), "");

    /// <summary>Ids and device texts: everything outside a-z, A-Z, 0-9 and "." dropped.</summary>
    public static string CleanId(string value) => NotIdChar().Replace(value, "");

    /// <summary>Version texts: ".", "/", "-", " " and "_" dropped.</summary>
    public static string CleanVersion(string value) =>
        value.Replace(".", "", StringComparison.Ordinal).Replace("/", "", StringComparison.Ordinal)
             .Replace("-", "", StringComparison.Ordinal).Replace(" ", "", StringComparison.Ordinal)
             .Replace("_", "", StringComparison.Ordinal);

    /// <summary>The query's pairs up to the graphics memory, from the app identity and the device.</summary>
    public static string BuildDevicePart(string appVersion, string cleanedAppName, string cleanedBuildId, int versionCode, DeviceInfo device)
    {
        string name = CleanId(device.deviceName);
        var pairs = new[]
        {
            "own_apps=",
            "app_ver=" + appVersion,
            "app_name=" + cleanedAppName,
            "app_id=" + cleanedBuildId,
            "app_la=" + device.systemLanguage,
            "build_fingerprint=device:" + name + ".model:" + CleanId(device.deviceModel) + ".type:" + CleanId(device.deviceType),
            "build_model=" + name,
            "build_brand=" + name,
            "app_code=" + Inv(versionCode),
            "user_id=" + device.deviceUniqueIdentifier,
            "sysos=" + CleanId(device.operatingSystem),
            "cpus=" + Inv(device.processorCount),
            "smemory=" + Inv(device.systemMemorySize),
            "gmemory=" + Inv(device.graphicsMemorySize),
        };
        return string.Join("&", pairs);
    }

    /// <summary>
    /// Adds one form field per "&amp;"-separated part: the name before the first "=", the value up to the
    /// next "=" or the end. Parts with an empty name, or named <paramref name="skipName"/>, are skipped;
    /// values are never decoded.
    /// </summary>
    public static void AddToForm(string query, WebForm form, string? skipName = null)
    {
        foreach (var part in query.Split('&'))
        {
            var bits = part.Split('=');
            if (bits[0].Length == 0 || bits[0] == skipName) continue;
            form.AddField(bits[0], bits.Length > 1 ? bits[1] : "");
        }
    }

    private static string Inv(int v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
