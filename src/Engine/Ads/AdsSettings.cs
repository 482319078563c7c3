using System.Globalization;

namespace Engine.Ads;

/// <summary>
/// How the ads stand-in behaves, so that every path of the app can be driven: whether loads fill,
/// fail or hang (for all units or per unit), how long a load takes, how long a full-screen ad runs
/// before it may be closed, and on which side of the app's resume its closed event arrives.
/// </summary>
public sealed class AdsSettings
{
    /// <summary>Configuration key: "load", "fail" or "silent" for every unit.</summary>
    public const string FillKey = "ads-fill";
    /// <summary>Configuration key: seconds of real time a load takes to answer.</summary>
    public const string LoadSecondsKey = "ads-load-seconds";
    /// <summary>Configuration key: seconds a full-screen ad runs before it may be closed.</summary>
    public const string ShowSecondsKey = "ads-show-seconds";
    /// <summary>Configuration key: "before-resume" or "after-resume".</summary>
    public const string ClosedEventKey = "ads-closed-event";

    public AdFill Fill { get; set; } = AdFill.Load;

    /// <summary>Per unit, overriding <see cref="Fill"/>.</summary>
    public Dictionary<string, AdFill> FillByUnit { get; } = new(StringComparer.Ordinal);

    public float LoadSeconds { get; set; } = 0.5f;

    /// <summary>An interstitial's close button works, and a rewarded video grants its reward, after this many seconds.</summary>
    public float ShowSeconds { get; set; } = 5f;

    public ClosedEventOrder ClosedEvent { get; set; } = ClosedEventOrder.BeforeResume;

    /// <summary>With <see cref="ClosedEventOrder.AfterResume"/>: frames after the close at which the closed event comes (at least 1).</summary>
    public int ClosedAfterResumeFrames { get; set; } = 1;

    /// <summary>The failure message of a load that fails.</summary>
    public string FailureMessage { get; set; } = "No fill";

    public AdFill FillFor(string adUnitId) => FillByUnit.TryGetValue(adUnitId, out var f) ? f : Fill;

    /// <summary>The settings named in the app's configuration; a value that can't be read is reported and left at its default.</summary>
    public static AdsSettings FromConfig(IReadOnlyDictionary<string, string> config, Log log)
    {
        var s = new AdsSettings();
        if (config.TryGetValue(FillKey, out var fill))
        {
            switch (fill.Trim().ToLowerInvariant())
            {
                case "load": s.Fill = AdFill.Load; break;
                case "fail": s.Fill = AdFill.Fail; break;
                case "silent": s.Fill = AdFill.NoAnswer; break;
                default: log.Warning($"Ads stand-in: \"{FillKey}\" should be load, fail or silent, not '{fill}'; ads load"); break;
            }
        }
        if (Seconds(config, LoadSecondsKey, log) is { } load) s.LoadSeconds = load;
        if (Seconds(config, ShowSecondsKey, log) is { } show) s.ShowSeconds = show;
        if (config.TryGetValue(ClosedEventKey, out var order))
        {
            switch (order.Trim().ToLowerInvariant())
            {
                case "before-resume": s.ClosedEvent = ClosedEventOrder.BeforeResume; break;
                case "after-resume": s.ClosedEvent = ClosedEventOrder.AfterResume; break;
                default: log.Warning($"Ads stand-in: \"{ClosedEventKey}\" should be before-resume or after-resume, not '{order}'"); break;
            }
        }
        return s;
    }

    private static float? Seconds(IReadOnlyDictionary<string, string> config, string key, Log log)
    {
        if (!config.TryGetValue(key, out var text)) return null;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && v >= 0 && float.IsFinite(v)) return v;
        log.Warning($"Ads stand-in: \"{key}\" should be a number of seconds, not '{text}'");
        return null;
    }
}
