/*
 * Checks which edge a banner takes in a scene, which age settings its request carries, which ad
 * unit a store build uses and how the test banner behaves. The scene tests build a BannerApp,
 * enter scenes with Go and let time run with For or Step before they read the banners and the
 * manager. The age and ad unit tests call the request builder and the adapter directly, with no
 * app running.
 */
using Engine.Ads;
using Ovoleta.Ads;

namespace Ovoleta.Tests.Ads;

public class BannerPlacementTests
{
    /// <summary>
    /// Both flags are needed to hide the banner: Top keeps it with either flag alone and loses it
    /// only with the two together.
    /// </summary>
    public static TheoryData<string, bool, bool, AdPosition?> Placements => new()
    {
        // scene, family build, the scene's controller keeps banners out of family builds, where the banner shows (null: nowhere)
        { BannerApp.Bottom, false, false, AdPosition.Bottom },
        { BannerApp.Top, false, false, AdPosition.Top },
        { BannerApp.None, false, false, null },
        { BannerApp.Top, true, false, AdPosition.Top },
        { BannerApp.Top, true, true, null },
        { BannerApp.Top, false, true, AdPosition.Top },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Each_scene_puts_its_banner_where_its_controller_says(string scene, bool family, bool offInFamily, AdPosition? edge)
    {
        using var app = new BannerApp(global: g => g.familyApp = family, controller: c => c.DeactivateOnFamilyApp = offInFamily);
        // Starting in Bottom makes the check cover what that scene leaves behind: a bottom banner
        // still visible after the move to Top would raise the count to 2.
        app.Go(BannerApp.Bottom).For(1);
        app.Go(scene).For(1);

        var shown = app.Ads.Banners.Where(b => b.IsVisible).ToList();
        Assert.Equal(edge == null ? 0 : 1, shown.Count);
        if (edge != null) Assert.Equal(edge, shown[0].Position);
    }

    [Fact]
    public void After_a_scene_without_banners_the_next_scene_with_one_starts_the_dormant_walk()
    {
        using var app = new BannerApp().Go(BannerApp.None);
        app.For(1);
        Assert.Empty(app.Visible);
        // Once readyToShowAds is false, only the move to Top can account for it turning true
        // below, since activateAds is not called.
        app.Manager.deactivateAds();
        app.For(1);
        Assert.False(app.Manager.readyToShowAds);

        app.Go(BannerApp.Top).For(1);
        Assert.False(app.Manager.dontShowBannerNow);
        Assert.True(app.Manager.readyToShowAds);
        Assert.Equal(AdPosition.Top, Assert.Single(app.Ads.Banners, b => b.IsVisible).Position);
    }

    /// <summary>
    /// Measured from 2026, the birth years 2020, 2012 and 2000 give differences of 6, 14 and 26 and
    /// the ratings G, T and MA; a birth year of 0 is rated MA too.
    /// </summary>
    public static TheoryData<int, bool, bool, bool, string, bool> Ages => new()
    {
        // birth year, family build, age gate on, child-directed flag, extras sent, tagged child-directed
        { 2020, true, false, false, "is_designed_for_families=true", false },
        { 2020, false, true, false, "max_ad_content_rating=G", true },
        { 2012, false, true, false, "tag_for_under_age_of_consent=true max_ad_content_rating=T", false },
        { 2000, false, true, true, "max_ad_content_rating=MA", true },
        { 2000, true, true, false, "is_designed_for_families=true max_ad_content_rating=MA", false },
        { 0, false, true, false, "max_ad_content_rating=MA", false },
    };

    [Theory]
    [MemberData(nameof(Ages))]
    public void Banner_requests_carry_the_age_settings_only_while_the_age_gate_is_on(int born, bool family, bool gate, bool child, string extras, bool tagged)
    {
        var builder = new AdRequestBuilder();
        BannerAgeSettings.Apply(builder, born, family, gate, child, 2026);
        var request = builder.Build();
        Assert.Equal(extras, string.Join(" ", request.Extras.Select(e => e.Key + "=" + e.Value)));
        // An untagged request must hold null here; an explicit false would fail.
        Assert.Equal(tagged ? true : null, request.TagForChildDirectedTreatment);
    }

    [Fact]
    public void A_store_build_takes_its_own_admob_unit_and_the_last_store_named_wins()
    {
        var admob = new BrenvikAdMobAndroidIOSAdapter { adMobPublisherId = "android", adMobPublisherIdAmazon = "amazon", adMobPublisherIdHuawei = "huawei" };
        // This name contains both amazon and huawei, so it settles which one wins; a name with
        // neither, or null, falls back to the plain Android id.
        Assert.Equal("huawei", admob.UnitFor("com.brenvik.amazon.huawei"));
        Assert.Equal("android", admob.UnitFor("com.brenvik.samsung"));
        Assert.Equal("android", admob.UnitFor(null));
    }

    [Fact]
    public void The_test_banner_at_the_top_right_draws_its_strip_along_the_top_opens_its_store_page_and_goes_in_the_first_scene()
    {
        using var app = new BannerApp(manager: m => m.dontShowBannerOnLevel.AddRange(new[] { 1, 2, 3 })).Go(BannerApp.Bottom);
        var banner = app.Host.CreateObject("Test Banner").AddComponent<BrenvikTestBanner>();
        banner.houseAdBanner = HouseBannerArt.Pictures[0];
        banner.RightTop = true;
        banner.marginTop = 10;
        app.Test.Step();

        Assert.Equal(0, banner.stripY);
        Assert.Equal(960, banner.rectBanner.x + banner.rectBanner.width, 2);
        // The margin scales with the banner: at a proportion of 1.5, a margin of 10 would put the
        // top edge at 15.
        Assert.Equal(10 * banner.myProportion, banner.rectBanner.y, 2);
        var at = banner.rectBanner.center;
        app.Test.Tap(at.X, at.Y);
        // The tap is handled in the frame that follows it, so the opened address is read only
        // after this step.
        app.Test.Step();
        Assert.Equal("market://details?id=" + TestBannerStore.DefaultAppId, app.Host.App.OpenedUrls.Single());

        app.Go(BannerApp.Top);
        Assert.False(banner.IsDestroyed);
        app.Go("PreAd");
        app.Test.Step();
        Assert.True(banner.IsDestroyed);
    }
}
