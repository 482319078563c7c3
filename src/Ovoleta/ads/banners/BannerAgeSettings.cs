using Engine.Ads;

namespace Ovoleta.Ads;

/// <summary>
/// The age settings of a banner request. Unlike the interstitials' they are read afresh from the global
/// object at every request, and nothing but the family extra is sent while the age gate is off.
/// </summary>
public static class BannerAgeSettings
{
    /// <summary>Adds the settings to the builder and returns the debug lines that tell what was added (each after the adapter's prefix).</summary>
    public static IReadOnlyList<string> Apply(AdRequestBuilder builder, int birthYear, bool familyApp, bool ageGate, bool childDirected, int currentYear)
    {
        int age = currentYear - birthYear;
        var lines = new List<string>
        {
            $"----age is {currentYear} - {birthYear} = {age}",
            $"*setAgePermissions************** familyAPP={familyApp} age= {birthYear}",
        };
        if (familyApp)
        {
            builder.AddExtra(AgePermissions.FamiliesKey, "true");
            lines.Add("*********************************** Family App ");
        }
        if (!ageGate) return lines;
        if (age < 13 || childDirected)
        {
            builder.TagForChildDirectedTreatment(true);
            lines.Add("*********************************** Child treatment over13 = " + age);
        }
        else if (age <= 15)
        {
            builder.AddExtra(AgePermissions.UnderAgeKey, "true");
            lines.Add("*********************************** Child treatment over16 = " + age);
        }
        string rating = AgePermissions.Rating(age);
        builder.AddExtra(AgePermissions.RatingKey, rating);
        lines.Add("*********************************** max_ad_content_rating = " + rating);
        return lines;
    }
}
