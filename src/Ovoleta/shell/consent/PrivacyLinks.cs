using Engine;

namespace Ovoleta.Shell;

/// <summary>
/// The two privacy-policy overview pages and the package-id markers that choose between them and the
/// company named in the consent texts. All of them are settings of the app's configuration.
/// </summary>
public static class PrivacyLinks
{
    public const string MakerPageKey = "privacy-page-maker";
    public const string PartnerPageKey = "privacy-page-partner";
    public const string MakerMarkerKey = "maker-id-marker";
    public const string MakerSecondMarkerKey = "maker-id-marker-2";
    public const string PartnerMarkerKey = "partner-id-marker";

    public const string DefaultMakerPage = "https://www.brenvik.example/privacy";
    public const string DefaultPartnerPage = "https://www.orlimar.example/privacy";
    public const string DefaultMakerMarker = "com.brenvik.";
    public const string DefaultMakerSecondMarker = "com.brenvikkids.";
    public const string DefaultPartnerMarker = "orlimar";

    public const string MakerName = "Brenvik GmbH";
    public const string PartnerName = "Orlimar Games AG";

    public static string MakerPage(EngineHost host) => host.App.ConfigValue(MakerPageKey, DefaultMakerPage);
    public static string PartnerPage(EngineHost host) => host.App.ConfigValue(PartnerPageKey, DefaultPartnerPage);

    /// <summary>Whether the package id carries the partner firm's marker.</summary>
    public static bool IsPartnerBuild(EngineHost host) => Carries(host, host.App.ConfigValue(PartnerMarkerKey, DefaultPartnerMarker));

    /// <summary>The company the consent texts name in this build.</summary>
    public static string CompanyName(EngineHost host) => IsPartnerBuild(host) ? PartnerName : MakerName;

    /// <summary>
    /// The partner's page unless the package id carries one of the maker's markers; a partner marker
    /// is tested last and wins, since partner builds are made from the maker's package names.
    /// </summary>
    public static string Choose(EngineHost host, string makerLink, string partnerLink)
    {
        string link = partnerLink;
        if (Carries(host, host.App.ConfigValue(MakerMarkerKey, DefaultMakerMarker))
            || Carries(host, host.App.ConfigValue(MakerSecondMarkerKey, DefaultMakerSecondMarker)))
            link = makerLink;
        if (IsPartnerBuild(host)) link = partnerLink;
        return link;
    }

    // An empty marker would be found in every id; a setting left blank switches its marker off.
    private static bool Carries(EngineHost host, string marker) =>
        marker.Length > 0 && host.App.identifier.Contains(marker, StringComparison.Ordinal);
}
