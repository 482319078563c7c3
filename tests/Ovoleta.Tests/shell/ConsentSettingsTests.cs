/*
 * Drives the consent settings of the hub page in a headless shell: withdrawing consent, holding
 * back and restoring what surrounds the panel, and stepping out with Back. Each test starts from
 * AtTheHub, which stores a user's answers, runs the first scene, closes its picture and stops one
 * frame into the Page scene. Settings and Tap then reach the panel and its buttons. Frames advance
 * only when a test steps the host, so the steps between an action and its check are part of the
 * test.
 */
using BrenvikAge;
using BrenvikGDPR;
using Engine;
using Engine.Headless;
using Ovoleta.Ads;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Shell;

public class ConsentSettingsTests
{
    private const string Hub = "Ovoleta First Page";

    /// <summary>
    /// A hub page with the consent settings, the quit menu and the promotion icons. The settings come
    /// first, so that the quit menu takes its frame step after the panel has handled a Back.
    /// </summary>
    private static readonly SceneDefinition Page = new DelegateScene(Hub, s =>
    {
        s.Create<Camera>("Main Camera");
        ConsentSettingsFactory.Add(s);
        QuitMenuFactory.Add(s);
        // The icons are bare objects that carry only the names the settings look for; the tests
        // read nothing but their activeSelf.
        foreach (var icon in new[] { BVGDPRSettings.ShopSpotName, BVGDPRSettings.AppSpotName, BVGDPRSettings.SocialNetworksName }) s.Create(icon);
    });

    /// <summary>
    /// A returning user who answered the gate long ago, with the run's ad objects, brought to the hub
    /// by closing the picture with Back.
    /// </summary>
    private static ShellHost AtTheHub(bool adObjects = true, bool bannerHeldBack = false)
    {
        var app = new ShellHost(ageGate: true, hub: Page, beforeStart: t =>
        {
            // Stored before the start, so that the first scene already finds an answered gate and
            // Escape closes the picture instead of meeting the question.
            foreach (var (key, value) in new[] { ("BVAVerification", 1990), ("BVGDPRset", 1), ("BVmyAgeSelection", 1990), ("BV_AGE_TAG", 1) })
                t.Host.Settings.SetInt(key, value);
            if (!adObjects) return;
            var banners = t.Host.CreateObject(BrenvikAdsManager.ObjectName).AddComponent<BrenvikAdsManager>();
            banners.dontShowBannerNow = bannerHeldBack;
            // Both ad objects must outlive the load of the hub, or the tests would have no banner
            // manager to inspect there.
            t.Host.Scenes.DontDestroyOnLoad(banners.gameObject);
            t.Host.Scenes.DontDestroyOnLoad(t.Host.CreateObject(BVGDPRSettings.VideoAdsName));
        });
        app.Transport.Reply(_ => "nothing");
        app.Test.Steps(3);
        app.Test.PressAndRelease(Key.Escape);
        // The wait is bounded by HubFrames, so a shell that stays in the first scene fails here
        // and not in a later lookup.
        Assert.True(app.Test.StepUntil(() => app.Scene == Hub, ShellHost.HubFrames));
        app.Test.Step();
        return app;
    }

    private static BVGDPRSettings Settings(ShellHost app) => app.Host.FindObjectOfType<BVGDPRSettings>()!;

    /// <summary>
    /// The path runs from the settings object downwards, so "Menu/Withdraw" is the child Withdraw
    /// of its child Menu. A path that does not exist fails with a null reference.
    /// </summary>
    private static void Tap(ShellHost app, string path) => app.Test.TapOn(Settings(app).transform.Find(path)!.gameObject);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Withdrawing_erases_the_answers_and_starts_again_at_the_first_scene_with_the_gate(bool adObjects)
    {
        using var app = AtTheHub(adObjects);
        // The old objects are held from before the withdrawal, so that the checks can tell a
        // destroyed object from the new one under the same name.
        var oldGlobal = app.Global!;
        var oldAds = app.Host.FindAll(BVGDPRSettings.VideoAdsName);
        var oldBanners = app.Host.FindAll(BrenvikAdsManager.ObjectName);
        Tap(app, ConsentSettingsFactory.OpenerName);
        Tap(app, "Menu/Withdraw");
        Tap(app, "Withdraw Panel/Yes");
        app.Test.Steps(2);

        Assert.Equal("PreAd", app.Scene);
        Assert.All(BVGDPRSettings.ErasedKeys, key => Assert.False(app.Settings.HasKey(key), key));
        Assert.True(oldGlobal.IsDestroyed);
        Assert.NotSame(oldGlobal, app.Global);
        // Assert.All also passes on an empty list, so this holds for a run without ad objects; the
        // count that follows demands exactly one in both cases.
        Assert.All(oldBanners, banners => Assert.True(banners.IsDestroyed));
        Assert.Single(app.Host.FindAll(BrenvikAdsManager.ObjectName)); // likewise
        Assert.All(oldAds, ads => Assert.True(ads.IsDestroyed));
        Assert.Single(app.Host.FindAll(BVGDPRSettings.VideoAdsName)); // the first scene's own, made anew
        Assert.Equal("pread", app.Bridge!.prePostAd);
        Assert.True(AgeModule.Instance!.isActiveAndEnabled);
    }

    /// <summary>
    /// Starting with the flag already true shows that closing restores the earlier value: a close
    /// that merely cleared the flag would pass for false and fail for true.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Opening_and_closing_holds_back_banners_icons_and_the_quit_menu_and_then_gives_them_back(bool bannerHeldBack)
    {
        using var app = AtTheHub(bannerHeldBack: bannerHeldBack);
        var banners = app.Host.FindObjectOfType<BrenvikAdsManager>()!;
        string[] held = { BVGDPRSettings.ShopSpotName, BVGDPRSettings.AppSpotName, BVGDPRSettings.SocialNetworksName, quitMenu.ObjectName };
        Tap(app, ConsentSettingsFactory.OpenerName);
        Assert.True(banners.dontShowBannerNow);
        Assert.All(held, name => Assert.False(app.Host.FindAll(name)[0].activeSelf, name));
        Tap(app, "Menu/Close");
        Assert.Equal(bannerHeldBack, banners.dontShowBannerNow);
        Assert.All(held, name => Assert.True(app.Host.FindAll(name)[0].activeSelf, name));
    }

    [Fact]
    public void Back_steps_from_a_panel_to_the_menu_and_out_without_opening_the_quit_dialog()
    {
        using var app = AtTheHub();
        var settings = Settings(app);
        settings.activateSettings();
        settings.activatePrivacyPanel();
        app.Test.PressAndRelease(Key.Escape);
        Assert.True(settings.Menu!.activeSelf);
        Assert.False(settings.privacyPanel!.activeSelf);
        app.Test.PressAndRelease(Key.Escape);
        // The extra frame would reveal a quit dialog that opened one frame late from the same key
        // press.
        app.Test.Step();
        Assert.False(settings.Menu.activeSelf || settings.backgroundPanel!.activeSelf);
        Assert.False(app.Host.FindObjectOfType<quitMenu>()!.quitActive);
        // With the panel closed, Back belongs to the quit menu again.
        app.Test.PressAndRelease(Key.Escape);
        app.Test.Step();
        Assert.True(app.Host.FindObjectOfType<quitMenu>()!.quitActive);
    }
}
