using System.Globalization;
using Engine;
using House;
using Ovoleta.App;
using Ovoleta.Promo;
using Ovoleta.Shell;

namespace Window.Tests;

/// <summary>
/// The rating prompts and the social menu in the real window at 960 by 640: quitting from the hub asks
/// for a rating (in English, then in German through the developer cycle), No leads to the feedback box,
/// Send after its delay to the post-ad with its stars, and an answer there ends the app once; the social
/// icon opens its menu over the hub and Back closes it without the quit dialog. The screenshots stay
/// in screenshots/rating-road.
/// </summary>
[Collection(TimedRoads.Name), Trait(TimedRoads.Share, "3")]
public sealed class RatingRoadWindowTests : IDisposable
{
    private const int Width = 960, Height = 640;
    private const string Hub = "Ovoleta First Page";
    private static readonly TimeSpan Appear = Waits.Appear, React = TimeSpan.FromSeconds(5);
    // A 1080-unit square canvas on a 960 by 640 window: 0.726 pixels a unit.
    private static readonly float Unit = MathF.Sqrt(Width / 1080f * (Height / 1080f));

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-rating-road-" + Guid.NewGuid().ToString("N"));
    private readonly string _keep = Path.Combine(WindowRunner.RepoRoot, "screenshots", "rating-road");
    private readonly List<RunningApp> _apps = new();

    public RatingRoadWindowTests()
    {
        Directory.CreateDirectory(_dir);
        Directory.CreateDirectory(_keep);
    }

    private string Keep(string name) => Path.Combine(_keep, name + ".png");

    /// <summary>A point of the rating card in window pixels: the card (940 by 640 units) is centred; (fx, fy) from its bottom-left.</summary>
    private static (float x, float y) OnCard(float fx, float fy, float cardWidth = 940, float cardHeight = 640)
    {
        float w = cardWidth * Unit, h = cardHeight * Unit;
        return (Width / 2f - w / 2 + fx * w, Height / 2f + h / 2 - fy * h);
    }

    /// <summary>A point of the prompt's panel area (x 0.4..0.98, y 0.03..0.97 of the card), from its bottom-left.</summary>
    private static (float x, float y) OnPanel(float fx, float fy) => OnCard(0.4f + 0.58f * fx, 0.03f + 0.94f * fy);

    private static bool ShowsCard(ScreenshotCheck s) =>
        s.ShareIn(new Rect(Width / 2f - 100, Height / 2f - 60, 200, 120), QuitDialogPlace.Near(QuitMenuArt.Panel)) > 0.3;

    private RunningApp Launch(TestDisplay display, string name, HouseServer server, long dueTicks)
    {
        var set = AppFolderSet.ReturningChild(_dir, name, s => s.SetString(RateItAutomatic.StartTimeKey, dueTicks.ToString(CultureInfo.InvariantCulture)));
        var args = new[] { "--no-audio", "--developer", "--server", server.BaseUrl, "--width", "960", "--height", "640" };
        var app = RunningApp.Start(display.Name, args, set.Environment(), _dir);
        _apps.Add(app);
        return app;
    }

    [DrivenWindowFact]
    public void Quitting_asks_for_a_rating_in_two_languages_feedback_leads_to_the_post_ad_stars_and_one_answer_ends_the_app()
    {
        using var display = TestDisplay.Open();
        using var server = HouseServer.Start(port: 0);
        // No house-ad picture on the way in: straight to the hub. The post-ad's picture comes.
        server.SetFailing(HouseServer.PreAdPath);
        var app = Launch(display, "quit", server, DateTime.Now.AddDays(30).Ticks);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);

        var hub = app.ShotUntil(Keep("1-hub"), s => s.Scene == Hub && s.RenderSize != null, Appear);
        Assert.True(hub?.Scene == Hub, "No hub\n" + app.Log);
        var render = hub!.RenderSize!.Value;
        app.Settle(Appear, Hub);
        x.Press("Escape");
        Assert.NotNull(app.ShotUntil(Keep("2-quit-dialog"), s => QuitDialogPlace.ShowsDialog(s, (Width, Height), render), React));
        var quit = QuitDialogPlace.AreaOn((Width, Height), render, quitMenu.QuitButton).center;
        x.Click(window, quit.X, quit.Y);
        Assert.True(app.ShotUntil(Keep("3-prompt-english"), ShowsCard, React) is not null, "No rating prompt after quit\n" + app.Log);

        var cycle = OnCard(0.5f, 0);
        x.Click(window, cycle.x, cycle.y - 10 * Unit);
        Assert.True(WaitForLog(app, "Rating: language German"), "The developer cycle did not step on\n" + app.Log);
        app.ShotUntil(Keep("4-prompt-german"), ShowsCard, React);

        var no = OnPanel(0.76f, 0.25f);
        x.Click(window, no.x, no.y);
        app.Settle(React);
        var box = OnPanel(0.5f, 0.5f);
        x.Click(window, box.x, box.y);
        app.Settle(React);
        x.Type("More eggs");
        Assert.NotNull(app.ShotUntil(Keep("5-feedback"), ShowsCard, React));
        var send = OnPanel(0.3f, 0.14f);
        x.Click(window, send.x, send.y);

        var stars = app.ShotUntil(Keep("6-post-ad-stars"), s => s.Scene == PreAdScene.SceneName && ShowsCard(s), Appear);
        Assert.True(stars != null, "No star prompt in the post-ad\n" + app.Log);
        Assert.Contains(server.Requests, r => r.Path == HouseServer.RatingLogPath && r.Field("feedback") == "More eggs");

        // Four stars, then OK: the app ends a second later, once.
        var fourth = OnCard(0.5f, 0.56f, 900, 600);
        x.Click(window, fourth.x + 150 * Unit, fourth.y);
        app.Settle(React);
        app.ShotUntil(Keep("7-four-stars"), ShowsCard, React);
        var ok = OnCard(0.5f, 0, 900, 600);
        x.Click(window, ok.x, ok.y - 100 * Unit);
        Assert.Equal(0, app.WaitForExit(TimeSpan.FromSeconds(10)));
        Assert.Single(app.Log.Split('\n'), l => l.Contains("Application quit requested", StringComparison.Ordinal));
    }

    [DrivenWindowFact]
    public void The_automatic_prompt_opens_over_the_hub_when_due_and_the_social_menu_closes_on_Back_without_the_quit_dialog()
    {
        using var display = TestDisplay.Open();
        using var server = HouseServer.Start(port: 0);
        // No house-ad picture on the way in: straight to the hub. The post-ad's picture comes.
        server.SetFailing(HouseServer.PreAdPath);
        var app = Launch(display, "due", server, DateTime.Now.AddDays(-1).Ticks);
        var x = new XdoTool(display.Name, app);
        var window = x.FindWindow("Ovoleta");
        x.Focus(window);

        var due = app.ShotUntil(Keep("8-due-prompt"), s => s.Scene == Hub && ShowsCard(s), Appear);
        Assert.True(due != null, "No automatic prompt over the hub\n" + app.Log);
        var render = due!.RenderSize!.Value;
        var close = OnCard(0.98f, 0.97f);
        x.Click(window, close.x - 14 * Unit, close.y + 14 * Unit);
        var hub = app.ShotUntil(Keep("9-hub-after-close"), s => !ShowsCard(s), React);
        Assert.True(hub != null, "The prompt's close did not close it\n" + app.Log);

        // The icon in the top right corner, laid out at the render size.
        float p = MathF.Min(render.height / (float)SocialMenuArt.IconSize, render.width / (float)SocialMenuArt.IconSize);
        float size = SocialMenuArt.IconSize * SocialNetworksFactory.IconShare
            / AnchoredPicture.Reduction(AnchoredPicture.DiagonalMillimetres(render.width, render.height, QuitDialogPlace.DesktopDpi), socialNetworksIcon.SizeReductions);
        var icon = QuitDialogPlace.Scaled(new Rect(render.width - p * (size + 2), p * 2, size * p, size * p), Width, Height, render).center;
        x.Click(window, icon.X, icon.Y);
        // The menu is laid out as the quit dialog is (the same picture size and factors, the same reduction on this window).
        var facebook = QuitDialogPlace.AreaOn((Width, Height), render, socialNetworks.FacebookButton);
        bool ShowsMenu(ScreenshotCheck s) => s.ShareIn(facebook, QuitDialogPlace.Near(SocialMenuArt.FacebookBlue)) > 0.3;
        var menu = app.ShotUntil(Keep("10-social-menu"), ShowsMenu, React);
        Assert.True(menu != null, "The social icon did not open its menu\n" + app.Log);

        x.Press("Escape");
        app.Settle(React);
        var after = app.ShotUntil(Keep("11-hub-after-back"), s => !ShowsMenu(s), React);
        Assert.True(after != null && !QuitDialogPlace.ShowsDialog(after, (Width, Height), render), "Back left the menu or opened the quit dialog\n" + app.Log);
        x.Press("Escape");
        Assert.NotNull(app.ShotUntil(Keep("12-quit-dialog-on-next-back"), s => QuitDialogPlace.ShowsDialog(s, (Width, Height), render), React));
        Assert.DoesNotContain("[E]", app.Log);
    }

    private static bool WaitForLog(RunningApp app, string text)
    {
        var end = DateTime.UtcNow + React;
        while (DateTime.UtcNow < end)
        {
            if (app.Log.Contains(text, StringComparison.Ordinal)) return true;
            Thread.Sleep(50);
        }
        return false;
    }

    public void Dispose()
    {
        foreach (var a in _apps) a.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
