/*
 * Tests how a user's age becomes ad request settings. The first test calls AgePermissions.Apply
 * directly with a fixed year, and the second runs the whole app with the age gate on, where loads
 * and the list request wait until a birth year is set on the global object and then carry it.
 */
using Engine.Ads;
using House;
using Ovoleta.Ads;

namespace Ovoleta.Tests.Ads;

public class AgePermissionTests
{
    /// <summary>
    /// A fixed current year keeps the ages in the table independent of the day the tests run.
    /// </summary>
    private const int Year = 2030;

    /// <summary>
    /// The rows sit on the boundaries: the rating changes at 7, 12 and 18, child-directed ends
    /// after 12, and the under-age mark covers 13 to 15. A birth year in the future (-1) gets the
    /// strictest settings. At 14 with the build tag, child-directed replaces the under-age mark.
    /// </summary>
    public static TheoryData<int?, bool, bool, bool, string> Ages => new()
    {
        // years at start-up (null: no birth year), build tags child-directed; child-directed, under age, rating
        { -1, false, true, false, "G" },
        { 6, false, true, false, "G" },
        { 7, false, true, false, "PG" },
        { 11, false, true, false, "PG" },
        { 12, false, true, false, "T" },
        { 13, false, false, true, "T" },
        { 15, false, false, true, "T" },
        { 16, false, false, false, "T" },
        { 18, false, false, false, "MA" },
        { null, false, false, false, "MA" },
        { 14, true, true, false, "T" },
        { null, true, true, false, "MA" },
    };

    [Theory]
    [MemberData(nameof(Ages))]
    public void Every_request_carries_the_age_group_settings_of_its_user(int? years, bool buildTag, bool childDirected, bool underAge, string rating)
    {
        // No birth year is passed as 0, and both age flags are then true because null does not
        // match "<= 12" or "<= 15". An age of 15 gives birth year 2015, over13 true and over16
        // false.
        int birthYear = years is { } y ? Year - y : 0;
        var request = AgePermissions.Apply(new AdRequestBuilder(), birthYear, over13: years is not <= 12, over16: years is not <= 15,
            familyApp: false, tagForChildDirectedTreatment: buildTag, currentYear: Year).Build();

        // The tag can be null, so a false in the table means "not set to true".
        Assert.Equal(childDirected, request.TagForChildDirectedTreatment == true);
        Assert.Equal(underAge ? "true" : null, request.Extra(AgePermissions.UnderAgeKey));
        Assert.Equal(rating, request.Extra(AgePermissions.RatingKey));
    }

    [Fact]
    public void With_the_age_gate_on_the_slots_wait_for_the_birth_year_and_load_with_its_settings_behind_the_family_extra()
    {
        using var app = new AdApp(global: g => { g.ageVerification = true; g.familyApp = true; });
        app.Test.StepUntilReal(() => false, TimeSpan.FromMilliseconds(200));
        Assert.Empty(app.Ads.Loads);
        Assert.Empty(app.Server.Requests);

        GlobalOf(app).ageVerifYear = DateTime.Now.Year - 14;
        app.Until(() => app.Player.StartupFinished, "the start-up never finished");
        app.Test.Steps(30); // the two loads are spaced on the shared schedule

        Assert.Equal(2, app.Ads.Loads.Count);
        Assert.All(app.Ads.Loads, load =>
        {
            Assert.Equal(new[] { "is_designed_for_families=true", "tag_for_under_age_of_consent=true", "max_ad_content_rating=T" },
                load.Request.Extras.Select(e => e.Key + "=" + e.Value));
            Assert.Null(load.Request.TagForChildDirectedTreatment);
        });
        Assert.Equal((DateTime.Now.Year - 14).ToString(System.Globalization.CultureInfo.InvariantCulture), app.Posted(HouseServer.AdPriorityListPath).Single().Field("y"));
    }

    private static Ovoleta.Shell.GlobalVariables GlobalOf(AdApp app) => Ovoleta.Shell.GlobalVariables.Of(app.Host)!;
}
