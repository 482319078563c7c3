using System.Text.RegularExpressions;
using Engine;

namespace Ovoleta.Ads;

/// <summary>
/// The maker's app whose store page the developer's test banners and the framework's link button open.
/// It is a setting, so that a build for another maker's catalogue points at an app of its own.
/// </summary>
public static partial class TestBannerStore
{
    public const string Key = "test-banner-store-id";
    public const string DefaultAppId = "com.brenvik.starpainter";

    public const string MarketPrefix = "market://details?id=";
    public const string WebStorePrefix = "https://play.google.com/store/apps/details?id=";

    /// <summary>The app's package id; a setting that is no package id is reported and the default taken.</summary>
    public static string AppId(EngineHost host)
    {
        var id = host.App.ConfigValue(Key, DefaultAppId).Trim();
        if (PackageId().IsMatch(id)) return id;
        host.Log.Warning($"The setting {Key} \"{id}\" is not a package id; the test banners open {DefaultAppId}");
        return DefaultAppId;
    }

    /// <summary>The store page in the store app.</summary>
    public static string MarketLink(EngineHost host) => MarketPrefix + AppId(host);

    /// <summary>The same page in the browser.</summary>
    public static string WebPage(EngineHost host) => WebStorePrefix + AppId(host);

    // Dotted names of letters, digits and underscores, each part beginning with a letter: nothing that
    // could carry a second query field or another address into the link.
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$")]
    private static partial Regex PackageId();
}
