/*
 * Checks how the ad player follows the server's priority lists and how it picks its ad units. Each
 * test sets up player, global object, device or server through AdApp's callbacks, which take
 * effect before the app starts. InGame then brings the app past its start-up list, and Loaded is
 * added where an ad has to be ready. The results are read from the player's switches, order and
 * unit ids, and from the list requests the server recorded.
 */
using House;
using Ovoleta.Ads;

namespace Ovoleta.Tests.Ads;

public class PriorityListTests
{
    /// <summary>
    /// A list switches on the networks it names and leaves the others off. The word DONTgetPrioList
    /// also stops the later list for each request, and offline no network comes on.
    /// </summary>
    public static TheoryData<string?, bool, string, bool> StartupLists => new()
    {
        // start-up reply (null: the script fails), online; switches AdMob, rewarded, AdX on; lists per request
        { "DONTgetPrioList,admobinterstitial", true, "True,False,False", false },
        { "admobinterstitial,adxinterstitial", true, "True,False,True", true },
        { "admobincentive,adxinterstitial", true, "False,True,True", true },
        { null, true, "True,False,True", true }, // the scene's order names AdMob and AdX
        { "admobinterstitial,adxinterstitial", false, "False,False,False", true },
    };

    [Theory]
    [MemberData(nameof(StartupLists))]
    public void The_start_up_list_decides_which_network_switches_come_back(string? reply, bool online, string switches, bool listsPerRequest)
    {
        // The rewarded switch is on and has a unit before the start, so a "False" in its place
        // shows that the start-up list turned it off.
        using var app = new AdApp(online: online, player: p => { p.AdmobIncentiveActive = true; p.adMobIncentivePublisherId = "rewarded-unit"; },
            server: s =>
            {
                if (reply == null) s.SetFailing(HouseServer.AdPriorityListPath);
                else s.AdStartupList = reply;
            });
        app.InGame();
        var p = app.Player;

        Assert.Equal(switches, string.Join(",", p.AdmobActive, p.AdmobIncentiveActive, p.AdxActive));
        Assert.Equal(listsPerRequest, p.getPrioList);
        // For a null reply the comparison gives false, so the failing row skips this part.
        if (reply?.StartsWith("DONT", StringComparison.Ordinal) == true)
        {
            // The leading word keeps its place in the order as an empty entry, which moves AdMob
            // to the second.
            Assert.Equal(new[] { "", "admobinterstitial" }, p.adOrder.Take(2));
            // From here the script fails, so an ad that still shows must come from the stored
            // start-up list. The single post counted below is the one made at start-up.
            app.Server.SetFailing(HouseServer.AdPriorityListPath);
            app.Loaded().Ask("BrenvikShowVideoAdInstant");
            app.Until(() => app.Ads.Showing != null, "the start-up list was not walked");
            Assert.Single(app.Posted(HouseServer.AdPriorityListPath));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reply_longer_than_the_list_is_cut_to_its_30_entries(bool atStartup)
    {
        // 34 + 1 = 35 items against 30 entries leaves 5 over, and AdMob, as the 35th, is among
        // those cut.
        var items = string.Join(",", Enumerable.Repeat("vungle", 34).Append("admobinterstitial"));
        using var app = new AdApp(server: s =>
        {
            // In the request-time case a short list switches AdMob on first, and the long list
            // arrives with the ad request.
            s.AdStartupList = atStartup ? items : "admobinterstitial";
            s.AdRequestList = items;
        }).InGame().Loaded();

        if (!atStartup)
        {
            app.Ask("BrenvikShowVideoAd");
            app.Until(() => app.Requester.Got.Count == 1, "no answer came");
            // AdMob is loaded but no longer in the order, and none of the 30 entries left has an
            // ad to show, so the answer is false.
            Assert.Equal(new[] { false }, app.Requester.Values);
        }

        Assert.Equal(30, app.Player.adOrder.Count);
        Assert.All(app.Player.adOrder, e => Assert.Equal("vungle", e));
        Assert.True(app.Host.Log.Contains("5 items more than its 30 entries"));
        // At start-up AdMob's name was cut off and its switch stays off; a list that comes with a
        // request leaves the switch as start-up set it.
        Assert.Equal(!atStartup, app.Player.AdmobActive);
        Assert.Empty(app.Host.Log.Errors);
    }

    [Fact]
    public void The_list_requests_post_the_app_query_then_their_own_fields_in_order()
    {
        // Counted back from today, so the age stays about 20 whenever the test runs.
        int year = DateTime.Now.Year - 20;
        using var app = new AdApp(player: p => p.AdmobIncentiveActiveIOS = true, global: g => { g.ageVerification = true; g.ageVerifYear = year; });
        app.InGame();

        app.Ask("BrenvikShowVideoAdInstant");
        // The first post is the start-up list and the second the one for this request, the order
        // in which they are read below.
        app.Until(() => app.Posted(HouseServer.AdPriorityListPath).Count == 2, "no request-time list was asked for");

        var query = AdApp.Query.Split('&').Select(p => p.Split('=')).Select(p => p[0] + "=" + p[1]).ToArray();
        string[] Own(RecordedRequest r) => r.Form.Select(f => f.Key + "=" + f.Value).ToArray();
        var (startup, request) = (app.Posted(HouseServer.AdPriorityListPath)[0], app.Posted(HouseServer.AdPriorityListPath)[1]);
        // The arrays are compared item by item, so a field out of place fails too: the year comes
        // first at start-up and last at request time.
        Assert.Equal(query.Concat(new[] { "y=" + year, "getPrioList=y", "incentive=true" }), Own(startup));
        Assert.Equal(query.Concat(new[] { "s=y", "incentive=true", "y=" + year }), Own(request));
    }

    [Fact]
    public void A_family_build_without_the_age_gate_asks_for_no_start_up_list_and_loads_the_slots_as_configured()
    {
        using var app = new AdApp(global: g => g.familyApp = true).InGame().Loaded();

        Assert.Empty(app.Posted(HouseServer.AdPriorityListPath));
        // With no list to reorder or switch off anything, both configured slots are loaded, AdMob
        // before AdX.
        Assert.Equal(new[] { AdUnitDefaults.AdmobInterstitial, AdUnitDefaults.AdxFirstWorld }, app.Ads.Loads.Select(l => l.AdUnitId));
        Assert.True(app.Player.adMobInterstitial!.IsLoaded());
    }

    /// <summary>
    /// An id with both store names takes the Huawei unit. Two processors or 1024 of memory is
    /// enough to count as a bad device, while 3 and 1025 together just pass.
    /// </summary>
    [Theory]
    [InlineData("com.brenvik.amazon", 8, 8192, "amazon-unit")]
    [InlineData("com.brenvik.amazon.huawei", 8, 8192, "huawei-unit")]
    [InlineData("com.brenvik.standard", 2, 3000, "bad-device-unit")]
    [InlineData("com.brenvik.standard", 8, 1024, "bad-device-unit")]
    [InlineData("com.brenvik.standard", 3, 1025, AdUnitDefaults.AdmobInterstitial)]
    public void The_AdMob_unit_follows_the_store_of_the_build_and_a_bad_device(string buildId, int processors, int memory, string unit)
    {
        using var app = new AdApp(
            player: p =>
            {
                p.adMobPublisherIdAmazon = "amazon-unit";
                p.adMobPublisherIdHuawei = "huawei-unit";
                p.AdmobCodeForBadDeviceAndroid = "bad-device-unit";
            },
            global: g => g.global_app_build_id = buildId,
            beforeStart: t => { t.Host.Device.processorCount = processors; t.Host.Device.systemMemorySize = memory; });
        // The device and the build id are in place before the start, because the unit has been
        // chosen by the time the ad loads.
        app.InGame().Loaded();

        Assert.Equal(unit, app.Player.adMobPublisherId);
        // The loaded ad has to carry the chosen unit too, not just the player's field.
        Assert.Equal(unit, app.Player.adMobInterstitial!.AdUnitId);
    }

    [Theory]
    [InlineData("English", AdUnitDefaults.AdxFirstWorld)]
    [InlineData("Japanese", AdUnitDefaults.AdxFirstWorld)]
    [InlineData("Korean", AdUnitDefaults.AdxSecondWorld)]
    [InlineData("Portuguese", AdUnitDefaults.AdxThirdWorld)]
    public void The_AdX_unit_follows_the_language_of_the_device(string language, string unit)
    {
        // One step is enough: the unit is set from the language without entering the game or
        // loading an ad.
        using var app = new AdApp(beforeStart: t => t.Host.Device.systemLanguage = language);
        app.Test.Step();

        Assert.Equal(unit, app.Player.adxPublisherId);
    }
}
