using Engine;
using Ovoleta.Promo;
using Ovoleta.Shell;
using Ovoleta.Tests.Hub;
using Ovoleta.Tests.Shell;

namespace Ovoleta.Tests.Promo;

/// <summary>The hub's promotion pictures around the rating prompt: hidden while it shows, back however it closes.</summary>
public class RatingPromptIconTests
{
    private const string BootScene = "Boot";

    /// <summary>
    /// The hub after a start whose download delivered one app and one shop picture, with the rating prompt
    /// due: its first frames stall, as on a slow phone, so that the prompt's three real seconds run out
    /// before the icons' two seconds of game time and the prompt comes while the icons are still picking.
    /// </summary>
    private static HubHost Hub(Texture appPicture, Texture shopPicture)
    {
        var boot = new DelegateScene(BootScene, s =>
        {
            var global = s.Create<GlobalVariables>(GlobalVariables.ObjectName);
            global.global_app_query = "app_name=ovoleta";
            (global.appSpotlistArrayAndroid, global.appSpotNumberAndroid, global.appSpotsImgAndroid) = (new() { "com.brenvik.one" }, 1, new() { appPicture });
            (global.shopSpotlistArrayAndroid, global.shopSpotNumberAndroid, global.shopSpotsImgAndroid) = (new() { "shop-one" }, 1, new() { shopPicture });
            s.Host.Scenes.DontDestroyOnLoad(global.gameObject);
            s.Host.Scenes.LoadScene(HubHost.HubPage);
        });
        var app = new HubHost(BootScene, settings: s => s.SetString(RateItAutomatic.StartTimeKey, "0"), games: boot);
        Assert.True(app.Test.StepUntil(() => app.Scene == HubHost.HubPage, 10));
        app.Test.Steps(2, seconds: 1.25f);
        Assert.True(app.Test.StepUntil(() => Rating(app).Showing, 60 * 4), "the rating prompt did not come");
        return app;
    }

    private static RateItAutomatic Rating(HubHost app) => app.Host.Find(RateItAutomatic.ObjectName)!.GetComponent<RateItAutomatic>()!;

    private static GameObject ButtonOf(UiText label) => label.transform.parent!.parent!.gameObject;

    public static TheoryData<string> Closings => new() { "RATE US, then RATE ME", "a second show while open, then the close" };

    [Theory]
    [MemberData(nameof(Closings))]
    public void After_the_prompt_closes_the_hub_shows_the_app_and_the_shop_picture_it_downloaded(string closing)
    {
        Texture appPicture = new(128, 128), shopPicture = new(128, 128);
        using var app = Hub(appPicture, shopPicture);
        var rating = Rating(app);
        var appSpot = app.Host.FindObjectOfType<appSpot>(includeInactive: true)!;
        var shopSpot = app.Host.FindObjectOfType<shopSpot>(includeInactive: true)!;
        Assert.False(appSpot.gameObject.activeSelf);
        Assert.False(shopSpot.shopSpotButton!.gameObject.activeInHierarchy);

        if (closing.StartsWith("RATE US", StringComparison.Ordinal))
        {
            app.Test.TapOn(ButtonOf(rating.yesButton!));
            app.Test.Steps(5);
            app.Test.TapOn(ButtonOf(rating.rateIt!));
            Assert.Single(app.Host.App.OpenedUrls);
            // The store takes the screen and gives it back; the resume picture waits for its tap.
            app.Test.Platform.IsFocused = false;
            app.Test.Steps(3);
            app.Test.Platform.IsFocused = true;
            app.Test.Steps(3);
            var quit = app.Host.Find(quitMenu.ObjectName)!.GetComponent<quitMenu>()!;
            var resume = quit.ScreenRect(quitMenu.ResumeButton);
            app.Test.Tap(resume.center.X, resume.center.Y);
        }
        else
        {
            app.Test.Steps(60);
            rating.activateRating(); // an idle look of the character while the prompt is open
            app.Test.TapOn(rating.startPicturePanel!.transform.Find("Close")!.gameObject);
        }
        Assert.False(rating.Showing);

        Assert.True(app.Test.StepUntil(() => appSpot.appSpotShow && !appSpot.IconGrowLoadON && shopSpot.shopSpotButton.gameObject.activeInHierarchy, 60 * 5),
            $"after {closing}: app spot shown {appSpot.appSpotShow}, shop spot shown {shopSpot.shopSpotShow}");
        Assert.Same(appPicture, appSpot.tempImage);
        Assert.Same(shopPicture, shopSpot.shopSpotButton.texture);
        Assert.Empty(app.Host.Log.Errors);
    }
}
