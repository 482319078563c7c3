/*
 * Follows the manager as it walks the ad providers: AdX first, then AdMob, then the server house
 * banner. The tests script each ad unit's answer or change the manager through BannerApp's
 * callbacks before entering a scene, then advance time and compare the visible units, the load
 * count and activeBanner. The flag readyToShowAds tells a running rotation from a stopped one: a
 * hold leaves it true, while deactivateAds clears it until activateAds is called.
 */
using Engine.Ads;
using House;
using Ovoleta.Ads;

namespace Ovoleta.Tests.Ads;

public class BannerRotationTests
{
    /// <summary>
    /// These are values of activeBanner, not the codes that checkAds takes: code 1 selects 0 and
    /// code 2 selects 1.
    /// </summary>
    private const int AdMob = 0, HouseBanner = 1, AdX = 6;

    /// <summary>
    /// Fail and NoAnswer on AdX both end at AdMob, but NoAnswer gets there only after the
    /// five-second wait runs out.
    /// </summary>
    public static TheoryData<AdFill, AdFill, int, string?> Walks => new()
    {
        // AdX's load, AdMob's load, the provider that ends up on screen, the banner view that shows (null: the server house banner)
        { AdFill.Load, AdFill.Load, AdX, BannerUnitDefaults.AdxAndroid },
        { AdFill.Fail, AdFill.Load, AdMob, BannerUnitDefaults.AdmobAndroid },
        { AdFill.NoAnswer, AdFill.Load, AdMob, BannerUnitDefaults.AdmobAndroid },
        { AdFill.Fail, AdFill.Fail, HouseBanner, null },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void The_walk_goes_down_the_providers_until_one_banner_is_up_and_only_that_one_shows(AdFill adx, AdFill admob, int shown, string? unit)
    {
        using var app = new BannerApp(ads: a =>
        {
            a.Settings.FillByUnit[BannerUnitDefaults.AdxAndroid] = adx;
            a.Settings.FillByUnit[BannerUnitDefaults.AdmobAndroid] = admob;
        }).Go(BannerApp.Bottom);

        // Both conditions are needed, because activeBanner already names a provider while its
        // banner is still awaited. Waiting on state instead of a fixed time lets the quick rows
        // and the timed-out row share one test.
        app.Until(() => app.Manager.activeBanner == shown && app.Manager.ActiveStatus() == BannerStatus.Ok, "the walk never settled on provider " + shown);
        app.Test.Step();

        Assert.Equal(unit == null ? Array.Empty<string>() : new[] { unit }, app.Visible);
        var house = app.Manager.brenvikBanner!;
        // The house banner counts as shown only if its flag is set and its picture was really
        // drawn; when a network unit is expected, the two must not both hold.
        Assert.Equal(unit == null, house.showBanner && app.Drew(t => t == house.picture));
        if (unit == null) Assert.Equal(50 * house.myProportion, house.rectBanner.height, 2); // the server's banners are 320 by 50
    }

    /// <summary>
    /// A usable code selects the provider one below it, so 6 gives 5. Codes outside the build's
    /// list part ways: above its end they fall to AdMob, as 4 does with three known codes, while 0
    /// and negative codes leave the active provider alone.
    /// </summary>
    public static TheoryData<int, int, int> Selections => new()
    {
        // codes the build knows, the code selected, the provider active after it (AdX was active before)
        { 7, 1, AdMob },
        { 7, 2, HouseBanner },
        { 7, 6, 5 },
        { 7, 5, AdX },  // none: the previous provider stays
        { 7, 0, AdX },  // no such provider: nothing is selected
        { 7, -3, AdX },
        { 0, 7, AdMob }, // a build that lists no codes takes every code as AdMob
        { 3, 4, AdMob },
    };

    [Theory]
    [MemberData(nameof(Selections))]
    public void Selecting_a_provider_by_its_code_leaves_the_rotation_running_whatever_the_code(int known, int code, int active)
    {
        // Range(1, known) lists the codes from 1 up to known, so 3 gives 1, 2, 3 and 0 gives an
        // empty list.
        using var app = new BannerApp(manager: m => m.priorityAdsProviderCodeArray = Enumerable.Range(1, known).ToList()).Go(BannerApp.Bottom);
        var manager = app.Manager;
        // AdX is set first so that a row where nothing is selected can be recognised, and
        // readyToShowAds is cleared so that checkAds itself has to set it. No time passes before
        // the asserts, so the walk cannot change either value.
        manager.activeBanner = AdX;
        manager.readyToShowAds = false;

        manager.checkAds(code);

        Assert.Equal(active, manager.activeBanner);
        Assert.True(manager.readyToShowAds);
    }

    [Fact]
    public void A_banner_that_does_not_come_gets_five_seconds_before_the_walk_moves_on()
    {
        using var app = new BannerApp(ads: a => a.Settings.FillByUnit[BannerUnitDefaults.AdxAndroid] = AdFill.NoAnswer).Go(BannerApp.Bottom);
        // The two checks stand at 4.9 and 5.1 seconds, which pins the limit between them.
        app.For(4.9f);
        Assert.Equal(AdX, app.Manager.activeBanner);
        app.For(0.2f);
        Assert.Equal(AdMob, app.Manager.activeBanner);
    }

    [Fact]
    public void A_banner_that_is_up_holds_the_screen_until_the_wait_has_run_and_then_the_walk_starts_again_from_the_first_provider()
    {
        using var app = new BannerApp(manager: m => m.secondsToWaitCheck = 10).Go(BannerApp.Bottom);
        // A local function, so each call counts the loads afresh: one at 9.5 seconds, and two at
        // 10.5, once the ten-second wait has passed.
        int AdxLoads() => app.Ads.Loads.Count(l => l.AdUnitId == BannerUnitDefaults.AdxAndroid);
        app.For(9.5f);
        Assert.Equal(1, AdxLoads());
        Assert.Equal(new[] { BannerUnitDefaults.AdxAndroid }, app.Visible);

        app.For(1);
        Assert.Equal(2, AdxLoads());
        Assert.Equal(AdX, app.Manager.activeBanner);
        Assert.Equal(0, app.Manager.actualPriorityBannerPosition);
    }

    public static TheoryData<string> Holds => new() { "now", "loading", "listed scene" };

    [Theory]
    [MemberData(nameof(Holds))]
    public void A_hold_takes_the_banner_down_within_a_frame_keeps_the_rotation_and_its_end_brings_the_banner_back(string hold)
    {
        // Listing level 2 affects only the "listed scene" row, which moves to Top; the other rows
        // stay in Bottom, where the banner shows.
        using var app = new BannerApp(manager: m => m.dontShowBannerOnLevel.Add(2)).Go(BannerApp.Bottom);
        app.For(1);
        Assert.Equal(new[] { BannerUnitDefaults.AdxAndroid }, app.Visible);

        switch (hold)
        {
            case "now": app.Manager.dontShowBannerNow = true; break;
            // This flag is static, so it belongs to no single manager; the second switch clears it
            // again.
            case "loading": BrenvikAdsManager.dontShowBannerLoading = true; break;
            default: app.Go(BannerApp.Top); break;
        }
        app.Test.Step();
        Assert.Empty(app.Visible);
        // The rotation must still count as running here, which is what sets a hold apart from
        // deactivateAds.
        Assert.True(app.Manager.readyToShowAds);
        // Two more seconds show that the running rotation does not bring the banner back while the
        // hold lasts.
        app.For(2);
        Assert.Empty(app.Visible);

        switch (hold)
        {
            case "now": app.Manager.dontShowBannerNow = false; break;
            case "loading": BrenvikAdsManager.dontShowBannerLoading = false; break;
            default: app.Go(BannerApp.Bottom); break;
        }
        app.For(1);
        Assert.Equal(new[] { BannerUnitDefaults.AdxAndroid }, app.Visible);
    }

    [Fact]
    public void Full_screen_content_removes_every_banner_and_after_it_the_walk_starts_again()
    {
        using var app = new BannerApp().Go(BannerApp.Bottom);
        app.For(1);
        app.Manager.deactivateAds();
        // Nothing may come back by itself in these two seconds; the banner returns only after
        // activateAds.
        app.For(2);
        Assert.Empty(app.Visible);
        Assert.False(app.Manager.readyToShowAds);

        app.Manager.activateAds();
        app.For(1);
        Assert.Equal(new[] { BannerUnitDefaults.AdxAndroid }, app.Visible);
    }

    public static TheoryData<bool> Offline => new() { true, false };

    [Theory]
    [MemberData(nameof(Offline))]
    public void Offline_the_house_banner_takes_the_place_of_the_network_banner_until_the_network_is_back(bool withPictures)
    {
        using var app = new BannerApp(manager: m =>
        {
            // Without pictures the house banner has nothing to draw, so that row expects an empty
            // screen while offline.
            if (withPictures) return;
            var house = m.transform.Find(BrenvikAdsManager.HouseAdChild)!.gameObject.GetComponent<BrenvikHouseAd>()!;
            house.bannerAndroid.Clear();
        }).Go(BannerApp.Bottom);
        app.For(1);
        var house = app.Manager.houseAdBanner!;

        app.Online = false;
        app.For(6); // the network's state is read again every 5 s
        Assert.Empty(app.Visible);
        Assert.Equal(withPictures, house.showHouseAdBanner);
        Assert.Equal(withPictures, app.Drew(t => HouseBannerArt.Pictures.Contains(t)));
        // Counted only after the offline state has been noticed, so loads made before that do not
        // disturb the comparison.
        int loads = app.Ads.Loads.Count;
        app.For(3);
        Assert.Equal(loads, app.Ads.Loads.Count); // the walk stands still offline

        app.Online = true;
        // Coming back online is noticed by the same periodic reading, so six seconds are needed
        // here as well.
        app.For(6);
        Assert.Equal(new[] { BannerUnitDefaults.AdxAndroid }, app.Visible);
        Assert.False(house.showHouseAdBanner);
        Assert.False(app.Drew(t => HouseBannerArt.Pictures.Contains(t)));
    }
}
