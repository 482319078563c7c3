/*
 * Checks the house banners, the one whose picture the server names and the offline one, from the
 * layout arithmetic to the link a tap opens. The layout tests hand plain numbers to
 * HouseBannerLayout, while the others run a whole BannerApp, bring a banner up and tap the centre
 * of its rectBanner. Server replies take some frames to arrive, so the tests that depend on them
 * wait with Until for a visible effect before they assert. Each test owns its app and disposes it
 * with using.
 */
using Engine;
using Engine.Ads;
using House;
using Ovoleta.Ads;

namespace Ovoleta.Tests.Ads;

public class HouseBannerTests
{
    /// <summary>An app whose network banners all fail, so that the walk reaches the server's house banner.</summary>
    private static BannerApp AtTheHouseBanner(Action<HouseServer>? server = null)
    {
        // The server action goes in at construction, ahead of Go, so that a test can choose the
        // replies before the banner asks for them. The caller must dispose the returned app.
        var app = new BannerApp(server: server, ads: a => a.Settings.Fill = AdFill.Fail).Go(BannerApp.Bottom);
        app.Until(() => app.Manager.brenvikBanner!.showBanner, "the house banner never showed");
        // One more frame runs after the flag turns true, before the caller reads rectBanner and
        // taps it.
        app.Test.Step();
        return app;
    }

    /// <summary>
    /// Each expected scale is the shorter side over the banner's 320 units, divided further on a
    /// large screen. 960 by 640 gives 640 / 320 = 2; its diagonal of about 1154 pixels at 96 dpi is
    /// 12 inches or 305 mm, and the 2 is divided by 1.8. The 480 by 800 phone gives 480 / 320 =
    /// 1.5, which stays as it is.
    /// </summary>
    public static TheoryData<float, float, float, float, float> Fits => new()
    {
        // screen width, height, dpi, the banner's scale, its height on screen
        { 960, 640, 96, 2f / 1.8f, 50 * 2f / 1.8f },   // 305 mm across: a large tablet
        { 640, 960, 96, 2f / 1.8f, 50 * 2f / 1.8f },   // the same turned
        { 480, 800, 0, 1.5f, 75 },                     // no dpi reported: 300 dpi, a small phone keeps its fit
        { 1280, 800, 128, 2.5f / 1.7f, 50 * 2.5f / 1.7f }, // about 10 inches across
        { 2560, 1600, 96, 5f / 2.1f, 50 * 5f / 2.1f },     // 800 mm across
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_house_banner_fits_the_screen_and_shrinks_on_large_ones(float sw, float sh, float dpi, float scale, float height)
    {
        float p = HouseBannerLayout.ForDiagonal(HouseBannerLayout.Fit(sw, sh, 320, 50), sw, sh, dpi);
        Assert.Equal(scale, p, 3);
        // With the margins left out, MiddleBottom must touch the lower edge and be centred across,
        // which the last two assertions check from the rectangle's own size.
        var r = HouseBannerLayout.Place(placementList.MiddleBottom, sw, sh, 320, 50, p, default);
        Assert.Equal(height, r.height, 2);
        Assert.Equal(sh, r.y + r.height, 2);
        Assert.Equal(sw / 2, r.x + r.width / 2, 2);
    }

    /// <summary>
    /// The common margin adds to the one of each side the anchor touches: LeftTop gives x = 1 + 2
    /// and y = 1 + 4, RightTop gives x = 960 - 320 - 1 - 3. Middle ignores margins: (960 - 320) / 2
    /// = 320 and (640 - 50) / 2 = 295. Null keeps the 7 and 9 of the rectangle passed in.
    /// </summary>
    public static TheoryData<placementList?, float, float> Anchors => new()
    {
        // anchor, x, y of a 320 by 50 banner at scale 1 with margins 1 (all), 2 (left), 3 (right), 4 (top), 5 (bottom) on 960 by 640
        { placementList.LeftTop, 3, 5 },
        { placementList.RightTop, 960 - 324, 5 },
        { placementList.Middle, 320, 295 },
        { placementList.LeftBottom, 3, 640 - 56 },
        { null, 7, 9 },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void Anchors_and_margins_place_the_banner_and_without_an_anchor_it_stays_where_it_was(placementList? anchor, float x, float y)
    {
        var r = HouseBannerLayout.Place(anchor, 960, 640, 320, 50, 1, new Rect(7, 9, 0, 0), 1, 2, 3, 4, 5);
        Assert.Equal((x, y), (r.x, r.y));
    }

    [Fact]
    public void Of_several_anchors_the_last_wins_and_a_position_clears_them_all()
    {
        var banner = new BrenvikBanner { LeftTop = true, Middle = true, RightBottom = true };
        Assert.Equal(placementList.RightBottom, banner.Anchor());
        banner.SetPosition("top");
        Assert.Equal(placementList.MiddleTop, banner.Anchor());
        // An unknown position sets no anchor, so null here also proves that the earlier flags are
        // gone: any flag left over would still yield an anchor.
        banner.SetPosition("nobanner");
        Assert.Null(banner.Anchor());
    }

    [Fact]
    public void The_server_house_banner_shows_the_picture_the_server_names_and_a_tap_opens_its_store_link()
    {
        using var app = AtTheHouseBanner();
        var house = app.Manager.brenvikBanner!;
        Assert.Equal("com.brenvik.bubblefarm.jpg", house.myPictureName);
        Assert.True(house.imageHeight > 0); // the headless codec reads every PNG as 4 by 4
        Assert.Contains(app.Server.Requests, r => r.Path == HouseServer.HouseBannerPath && r.Field("pl") == "y" && r.Field("user_id") == "0123abcd");

        var at = house.rectBanner.center;
        app.Test.Tap(at.X, at.Y);
        // The link depends on the server's answer to the click, so the tap alone opens nothing
        // yet.
        app.Until(() => app.Host.App.OpenedUrls.Count > 0, "the tap opened nothing");
        Assert.Equal("market://details?id=com.brenvik.bubblefarm", app.Host.App.OpenedUrls.Single());
        // Single also fails when one tap sends the redirect request twice.
        var click = app.Server.Requests.Single(r => r.Path == HouseServer.HouseBannerRedirectPath);
        Assert.Equal("com.brenvik.bubblefarm.jpg", click.Field("redirect_id"));
    }

    /// <summary>
    /// The first picture name carries its own query characters, which would split into extra fields
    /// if sent unescaped; its reply also shows that the slash before the question mark is dropped
    /// from the opened link. A null link means that the reply must open nothing.
    /// </summary>
    public static TheoryData<string, string, string?> Clicks => new()
    {
        // the picture's address after the host, the server's click reply, the link opened
        { "/banners/com.brenvik.tinyracers.jpg?a=1&redirect_id=x", "market://details/?id=com.brenvik.tinyracers", "market://details?id=com.brenvik.tinyracers" },
        { "/banners/com.brenvik.tinyracers.jpg", "file:///etc/passwd", null },
        { "/banners/com.brenvik.tinyracers.jpg", "javascript:alert(1)", null },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void The_click_sends_the_picture_name_escaped_and_opens_only_web_and_store_links(string picture, string reply, string? opened)
    {
        using var app = AtTheHouseBanner(s =>
        {
            s.HouseBannerReply = s.BaseUrl + picture;
            s.HouseBannerClickReply = reply;
        });
        var house = app.Manager.brenvikBanner!;
        // Everything after the last slash counts as the name, the query included.
        string name = picture[(picture.LastIndexOf('/') + 1)..];
        Assert.Equal(name, house.myPictureName);

        var at = house.rectBanner.center;
        app.Test.Tap(at.X, at.Y);
        app.Until(() => app.Server.Requests.Any(r => r.Path == HouseServer.HouseBannerRedirectPath), "the tap asked nothing");
        // The reply reaches the banner some frames after the server saw the request: wait for its verdict.
        app.Until(() => opened != null ? app.Host.App.OpenedUrls.Count > 0 : app.Host.Log.Contains("the server's link is not opened"),
            "the banner never acted on the server's reply");

        var click = app.Server.Requests.Single(r => r.Path == HouseServer.HouseBannerRedirectPath);
        // The raw query must hold the escaped form, with %3F for the question mark and %26 for the
        // ampersand, and the decoded field below must give the name back whole.
        Assert.Equal(Uri.EscapeDataString(name), click.Query);
        Assert.Equal(name, click.Field("redirect_id"));
        Assert.Equal(opened == null ? Array.Empty<string>() : new[] { opened }, app.Host.App.OpenedUrls);
    }

    [Fact]
    public void A_house_banner_taken_down_while_it_downloads_neither_shows_nor_counts_as_shown()
    {
        // The delayed reply leaves time to remove the banner while its download is still under
        // way, which the loadingStatus assertion confirms.
        using var app = new BannerApp(server: s => s.ReplyDelay = TimeSpan.FromMilliseconds(300)).Go(BannerApp.Bottom);
        var house = app.Manager.brenvikBanner!;
        house.ShowAd();
        Assert.True(house.loadingStatus);
        house.RemoveAd();
        // Waiting for the picture to arrive gives the test its meaning: before that, showBanner
        // would be false simply because there was nothing to show.
        app.Until(() => house.imageHeight > 0, "the download never ended");

        Assert.False(house.showBanner);
        Assert.Equal(BannerStatus.NotOk, house.CheckAd());
    }

    [Fact]
    public void The_offline_house_banner_opens_the_store_page_of_the_app_its_picture_shows()
    {
        using var app = new BannerApp().Go(BannerApp.Bottom);
        var house = app.Manager.houseAdBanner!;
        house.ShowAd();
        app.Test.Step();
        // Pictures and Links are matched by index, so the two lists must keep the same order. The
        // test looks up the picture that was chosen instead of assuming one.
        int index = HouseBannerArt.Pictures.ToList().IndexOf(house.chosenBanner!);

        var at = house.rectBanner.center;
        app.Test.Tap(at.X, at.Y);
        app.Test.Step();
        Assert.Equal(BannerServerPaths.StoreWebPage + HouseBannerArt.Links[index], app.Host.App.OpenedUrls.Single());
    }
}
