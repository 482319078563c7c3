using House;
using Ovoleta.Ads;

namespace Ovoleta.Tests.Ads;

/// <summary>
/// Before the ad player has taken the user's age, whatever asks for an ad gets "no ad": a network slot
/// made then would load without the child tag, with the adult rating, and the list request would go
/// out without the birth year.
/// </summary>
public class AgeStepGuardTests
{
    /// <summary>In the game scene, with the age gate on and no birth year on the global object.</summary>
    private static AdApp Waiting()
    {
        var app = new AdApp(global: g => g.ageVerification = true);
        app.Test.Steps(15);
        app.Host.Scenes.LoadScene(AdApp.Game);
        app.Test.Steps(15);
        Assert.False(app.Player.AgeStepDone);
        return app;
    }

    public static TheoryData<string> Requests => new() { "BrenvikShowVideoAd", "BrenvikShowVideoAdInstant", "BrenvikShowVideoAdIncentive" };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_request_before_the_age_is_known_is_answered_no_ad_at_once_and_makes_no_slot_and_asks_no_list(string message)
    {
        using var app = Waiting();
        app.Player.AdmobIncentiveActive = true;

        app.Ask(message);

        Assert.Equal(new[] { false }, app.Requester.Values);
        Assert.False(app.Player.showingAd);
        app.Test.StepUntilReal(() => false, TimeSpan.FromMilliseconds(300));
        Assert.Empty(app.Posted(HouseServer.AdPriorityListPath));
        Assert.Null(app.Player.adMobInterstitial);
        Assert.Null(app.Player.adxInterstitial);
        Assert.Null(app.Player.adMobIncentive);
        Assert.Empty(app.Ads.Loads);
        Assert.Null(app.Ads.Showing);
    }

    [Fact]
    public void No_slot_is_made_or_loaded_before_the_age_is_known_and_the_first_loads_after_it_carry_the_child_s_settings()
    {
        using var app = Waiting();
        var player = app.Player;
        player.adstopped = true;
        player.RestartAllInterstitial();
        player.CreateAndLoadInterstitial();
        player.AdxCreateAndLoadInterstitial();
        player.CreateAndLoadIncentive();
        app.Test.Steps(30);
        Assert.Null(player.adMobInterstitial);
        Assert.Null(player.adMobIncentive);
        Assert.Empty(app.Ads.Loads);

        int born = DateTime.Now.Year - 6;
        Ovoleta.Shell.GlobalVariables.Of(app.Host)!.ageVerifYear = born;
        app.Until(() => player.StartupFinished, "the start-up never finished");
        app.Until(() => app.Ads.Loads.Count > 0, "no slot loaded after the age was known");
        Assert.All(app.Ads.Loads, l =>
        {
            Assert.True(l.Request.TagForChildDirectedTreatment);
            Assert.Equal("G", l.Request.Extra(AgePermissions.RatingKey));
        });
        Assert.All(app.Posted(HouseServer.AdPriorityListPath), r => Assert.Equal(born.ToString(System.Globalization.CultureInfo.InvariantCulture), r.Field("y")));
    }
}
