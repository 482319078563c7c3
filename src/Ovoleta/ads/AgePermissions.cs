using Engine.Ads;

namespace Ovoleta.Ads;

/// <summary>
/// The age group settings that every interstitial and rewarded-video request carries: designed for
/// families, child-directed, under the age of consent, and the highest content rating an ad may have.
/// The keys and values reach the ad network and are fixed.
/// </summary>
public static class AgePermissions
{
    public const string FamiliesKey = "is_designed_for_families";
    public const string UnderAgeKey = "tag_for_under_age_of_consent";
    public const string RatingKey = "max_ad_content_rating";

    /// <summary>The highest content rating for a user of that many years.</summary>
    public static string Rating(int years) => years <= 6 ? "G" : years <= 11 ? "PG" : years <= 17 ? "T" : "MA";

    /// <summary>
    /// Adds the settings to the builder. <paramref name="over13"/> and <paramref name="over16"/> are the
    /// classes the start-up found; the rating follows the year of this call.
    /// </summary>
    public static AdRequestBuilder Apply(AdRequestBuilder builder, int birthYear, bool over13, bool over16, bool familyApp,
        bool tagForChildDirectedTreatment, int currentYear)
    {
        int years = currentYear - birthYear;
        if (familyApp) builder.AddExtra(FamiliesKey, "true");
        if (tagForChildDirectedTreatment || !over13) builder.TagForChildDirectedTreatment(true);
        else if (!over16) builder.AddExtra(UnderAgeKey, "true");
        builder.AddExtra(RatingKey, Rating(years));
        return builder;
    }
}
