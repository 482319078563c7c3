namespace Engine;

/// <summary>Reads the English language names of <see cref="DeviceInfo.systemLanguage"/> as a <see cref="SystemLanguage"/>.</summary>
public static class SystemLanguages
{
    private static readonly Dictionary<string, SystemLanguage> ByName = BuildNames();

    /// <summary>The language of that name, <see cref="SystemLanguage.Unknown"/> for a name the phone has no value for.</summary>
    public static SystemLanguage Parse(string? name) =>
        name != null && ByName.TryGetValue(name, out var language) ? language : SystemLanguage.Unknown;

    /// <summary>The device's system language.</summary>
    public static SystemLanguage Of(DeviceInfo device) => Parse(device.systemLanguage);

    private static Dictionary<string, SystemLanguage> BuildNames()
    {
        var names = new Dictionary<string, SystemLanguage>(StringComparer.Ordinal);
        foreach (var value in Enum.GetValues<SystemLanguage>()) names[value.ToString()] = value;
        // A phone knows the languages of former Yugoslavia as one; the desktop names each of them.
        foreach (var name in new[] { "Serbian", "Croatian", "Bosnian", "Montenegrin" }) names[name] = SystemLanguage.SerboCroatian;
        return names;
    }
}
