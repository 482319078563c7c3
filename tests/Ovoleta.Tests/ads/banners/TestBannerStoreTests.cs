/*
 * Checks which store page the test banners and the link button open, and how the
 * TestBannerStore.Key setting changes it. Each test configures a host that has not started, builds
 * its objects in a delegate scene, keeps references to them and then reads OpenedUrls.
 */
using Engine;
using Engine.Headless;
using Ovoleta.Ads;
using Ovoleta.Essentials;
using PindoraBanner = BrenvikGamePackage_Pindora.BrenvikTestBanner;
using PindoraLink = BrenvikGamePackage_Pindora.TouchButtonUrl;

namespace Ovoleta.Tests.Ads;

public class TestBannerStoreTests
{
    /// <summary>
    /// A null setting leaves the key out of the configuration. Surrounding spaces are trimmed,
    /// while a value that is more than an app id, such as one with &amp;referrer=x or a whole
    /// address, falls back to DefaultAppId and logs a warning.
    /// </summary>
    [Theory]
    [InlineData(null, TestBannerStore.DefaultAppId, false)]
    [InlineData("com.example.painter", "com.example.painter", false)]
    [InlineData(" com.example.painter ", "com.example.painter", false)]
    [InlineData("com.example.painter&referrer=x", TestBannerStore.DefaultAppId, true)]
    [InlineData("https://elsewhere.example/", TestBannerStore.DefaultAppId, true)]
    public void Both_test_banners_and_the_link_button_open_the_store_page_of_the_app_the_setting_names(string? setting, string app, bool warned)
    {
        var config = new Dictionary<string, string>();
        if (setting != null) config[TestBannerStore.Key] = setting;
        // The host is created unstarted because Configure has to run before the scene is built.
        using var t = new TestHost(width: 960, height: 640, start: false, config: config);
        OvoletaGame.Configure(t.Host);
        BrenvikTestBanner? frame = null;
        PindoraBanner? game = null;
        PindoraLink? link = null;
        t.Host.Start(new SceneDefinition[]
        {
            new DelegateScene("Game", s =>
            {
                frame = s.Create<BrenvikTestBanner>("Frame Test Banner");
                frame.houseAdBanner = HouseBannerArt.Pictures[0];
                // One banner sits at the top and the other at the bottom, so each tap reaches only
                // the one it is meant for.
                frame.MiddleTop = true;
                game = s.Create<PindoraBanner>("BrenvikTestBanner");
                game.houseAdBanner = BrenvikGamePackage_Pindora.PindoraTestBannerArt.Picture;
                game.MiddleBottom = true;
                link = s.Create<PindoraLink>("Link");
            }),
        });
        // A frame has to pass before the banners' rectangles are read for the taps.
        t.Step();
        t.Tap(frame!.rectBanner.center.X, frame.rectBanner.center.Y);
        t.Step();
        t.Tap(game!.rectIcon.center.X, game.rectIcon.center.Y);
        t.Step();
        link!.TouchOnUp(default);

        // The order follows the three actions. Both banners use the market scheme and the button
        // uses the web address, with the same app id in each.
        Assert.Equal(new[] { "market://details?id=" + app, "market://details?id=" + app, "https://play.google.com/store/apps/details?id=" + app },
            t.Host.App.OpenedUrls);
        Assert.Equal(warned, t.Host.Log.Contains("The setting " + TestBannerStore.Key));
    }

    [Fact]
    public void A_link_button_given_an_empty_link_opens_nothing()
    {
        using var t = new TestHost(start: false);
        OvoletaGame.Configure(t.Host);
        PindoraLink? link = null;
        // The link is emptied while the scene is being built, before the first frame; the test
        // above leaves buttonUrl as created and gets a store page.
        t.Host.Start(new SceneDefinition[] { new DelegateScene("Game", s => (link = s.Create<PindoraLink>("Link")).buttonUrl = "") });
        t.Step();
        link!.TouchOnUp(default);
        Assert.Empty(t.Host.App.OpenedUrls);
    }
}
