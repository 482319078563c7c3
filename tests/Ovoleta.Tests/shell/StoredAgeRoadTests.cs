using System.Globalization;
using Engine;
using Engine.Ads;
using Engine.Headless;
using Ovoleta.Ads;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Shell;

/// <summary>
/// A later start, with the birth year and the consent stored by an earlier one, that never shows the
/// house-ad picture: the server fails the picture request (or cannot be reached) and nothing is cached.
/// The start-up then leads straight into the hub, and the stored year must still reach the global
/// object: the ad player tags its requests for the user's age by it and the consent shield shows by it.
/// </summary>
public class StoredAgeRoadTests
{
    private const string Hub = "Ovoleta First Page";

    public static TheoryData<int, bool> Launches => new()
    {
        // years since the stored birth year, server reachable (it answers the picture request 404)
        { 6, true },
        { 6, false },
        { 30, true },
        { 30, false },
    };

    private static ShellHost Launch(int born, bool online)
    {
        var app = new ShellHost(ageGate: true, online: online, beforeStart: t =>
        {
            t.Host.Settings.SetInt("BVmyAgeSelection", born);
            t.Host.Settings.SetInt("BVAVerification", born);
            t.Host.Settings.SetInt("BVGDPRset", DateTime.Now.Year - born > 15 ? 1 : 2);
        });
        app.Transport.Handler = r => Task.FromResult(r.Url.EndsWith(AdServerPaths.PriorityList, StringComparison.Ordinal)
            ? StubTransport.Ok("admobinterstitial,adxinterstitial")
            : new WebResponseData(404, "Not Found"u8.ToArray(), "404 Not Found"));
        Assert.True(app.Test.StepUntil(() => app.Scene == Hub, ShellHost.HubFrames), "the start-up did not lead into the hub");
        return app;
    }

    [Theory]
    [MemberData(nameof(Launches))]
    public void Without_a_picture_the_stored_birth_year_still_reaches_the_global_object_and_the_ad_player(int years, bool online)
    {
        int born = DateTime.Now.Year - years;
        using var app = Launch(born, online);
        Assert.Equal(born, app.Global!.ageVerifYear);

        var player = app.Host.Find(AdPlayer.ObjectName)!.GetComponent<AdPlayer>()!;
        Assert.True(app.Test.StepUntilReal(() => player.StartupFinished, TimeSpan.FromSeconds(10)), "the ad player's start-up never finished");
        Assert.Equal(years > 12, player.over13);
        Assert.Equal(years > 15, player.over16);
        app.Test.Steps(60);
        // The banners' own age settings read the same year, so every load is judged alike.
        var loads = MobileAds.For(app.Host).Loads;
        Assert.Equal(online, loads.Any(l => l.Kind != "banner"));
        Assert.All(loads, l =>
        {
            Assert.Equal(years <= 12, l.Request.TagForChildDirectedTreatment == true);
            Assert.Equal(years <= 6 ? "G" : "MA", l.Request.Extra(AgePermissions.RatingKey));
        });
        var lists = app.Transport.Requests.Where(r => r.Url.EndsWith(AdServerPaths.PriorityList, StringComparison.Ordinal)).ToList();
        Assert.Equal(online, lists.Count > 0);
        Assert.All(lists, r => Assert.Contains(r.Form!, f => f.Key == "y" && f.Value == born.ToString(CultureInfo.InvariantCulture)));
    }

    [Theory]
    [MemberData(nameof(Launches))]
    public void The_consent_shield_shows_on_the_hub_for_a_user_over_fifteen_and_only_for_them(int years, bool online)
    {
        using var app = Launch(DateTime.Now.Year - years, online);
        app.Test.Step();
        var shield = app.Host.FindAll(ConsentSettingsFactory.OpenerName).Single();
        Assert.Equal(years > 15, shield.activeInHierarchy);
    }
}
