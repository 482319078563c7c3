/*
 * Describes the machine to the rest of the engine. Most values are filled once, by the property
 * initializers, when an instance is constructed; a later change of culture or hardware is not
 * picked up, though the setters let a caller override a value. The device id is the exception: it
 * stays empty until LoadOrCreateId runs, so that call must come before anything reads it.
 * SystemLanguages later turns the language name into an enum value by exact match, so the spelling
 * made here matters.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The device's properties as the frame reads them, taken from the real machine. A desktop has no
/// device id of its own, so a random one is made once per install and kept in the data folder.
/// </summary>
public sealed class DeviceInfo
{
    public string systemLanguage { get; set; } = LanguageName(CultureInfo.CurrentUICulture);
    /// <summary>The three-letter code of the default locale's language ("eng", "deu", ...).</summary>
    public string threeLetterLanguage { get; set; } = ThreeLetter(CultureInfo.CurrentUICulture);
    public string deviceModel { get; set; } = ReadModel();
    public string deviceName { get; set; } = Environment.MachineName;
    public string deviceType { get; set; } = "Desktop";
    public string deviceUniqueIdentifier { get; set; } = "";
    public string operatingSystem { get; set; } = RuntimeInformation.OSDescription + " " + RuntimeInformation.OSArchitecture;
    public int processorCount { get; set; } = Environment.ProcessorCount;
    public int systemMemorySize { get; set; } = ReadMemoryMb();
    public int graphicsMemorySize { get; set; } = 512;

    /// <summary>Reads the install's id from <paramref name="file"/>, making and storing one when absent.</summary>
    public void LoadOrCreateId(string file, RandomSource random, Log log)
    {
        try
        {
            if (File.Exists(file))
            {
                var id = File.ReadAllText(file).Trim();
                // Accepts just what the code below writes: 16 bytes as 32 hex digits. Other
                // content, an empty file included, falls through and is overwritten with a new id.
                if (id.Length == 32 && id.All(Uri.IsHexDigit)) { deviceUniqueIdentifier = id; return; }
                log.Warning($"Device id file {file} is damaged; making a new id");
            }
            Span<byte> bytes = stackalloc byte[16];
            random.NextBytes(bytes);
            // Set before the save, so a failed write still leaves an id for this run.
            deviceUniqueIdentifier = Convert.ToHexString(bytes).ToLowerInvariant();
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            DurableFile.Replace(file, file + ".tmp", System.Text.Encoding.ASCII.GetBytes(deviceUniqueIdentifier));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Device id couldn't be kept in {file}: {e.Message}");
        }
    }

    /// <summary>The language's English name in the form the servers expect ("English", "ChineseSimplified").</summary>
    public static string LanguageName(CultureInfo culture)
    {
        // The invariant culture has an empty name and counts as English.
        if (culture.Name.Length == 0) return "English";
        var two = culture.TwoLetterISOLanguageName;
        // Script or region decides: "zh-TW" gives ChineseTraditional, "zh-CN" ChineseSimplified.
        if (two == "zh")
            return culture.Name.Contains("Hant") || culture.Name.EndsWith("TW") || culture.Name.EndsWith("HK") ? "ChineseTraditional" : "ChineseSimplified";
        if (two == "nb" || two == "nn") return "Norwegian";
        var neutral = culture.IsNeutralCulture ? culture : culture.Parent;
        var english = neutral.EnglishName;
        // Cuts a script or region note: "sr-Latn-RS" has the parent "Serbian (Latin)", which
        // becomes "Serbian".
        int paren = english.IndexOf(" (", StringComparison.Ordinal);
        if (paren > 0) english = english[..paren];
        return english.Replace(" ", "", StringComparison.Ordinal);
    }

    private static string ThreeLetter(CultureInfo culture)
    {
        var code = culture.ThreeLetterISOLanguageName;
        // "ivl" is the invariant culture's code, so it becomes English as in LanguageName.
        return string.IsNullOrEmpty(code) || code == "ivl" ? "eng" : code;
    }

    private static string ReadModel()
    {
        foreach (var f in new[] { "/sys/devices/virtual/dmi/id/product_name", "/sys/firmware/devicetree/base/model" })
        {
            // Device tree strings end in a NUL and the DMI file in a newline, hence the trim. A
            // blank or unreadable file passes the turn to the next path.
            try { if (File.Exists(f)) { var t = File.ReadAllText(f).Trim('\0', '\n', ' '); if (t.Length > 0) return t; } }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return "PC";
    }

    private static int ReadMemoryMb()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/meminfo"))
                if (line.StartsWith("MemTotal:", StringComparison.Ordinal))
                {
                    // "MemTotal:   16384000 kB" splits into three parts; the middle one, divided
                    // by 1024, gives 16000 MB.
                    var kb = long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
                    return (int)(kb / 1024);
                }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { }
        // Reached when /proc/meminfo is missing, unreadable or lacks a usable line; the runtime's
        // own figure is in bytes.
        return (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }
}
