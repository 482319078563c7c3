/*
 * Tests the quit menu from the key press to the scene change, and the geometry of its pictures.
 * The behaviour tests bring the app to the hub with OnHub, send a key press, a tap or a change of
 * focus, step frames, and read the outcome from the drawn commands, the time scale, the analytics
 * and the active scene. Taps are given in the dialog's own units and converted by the menu's
 * ScreenRect, so they follow the current layout. The geometry tests call Layout with explicit
 * sizes and check the resulting rectangles and fields.
 */
using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Promo;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Shell;

public class QuitMenuTests
{
    private const string Hub = "Ovoleta First Page";

    /// <summary>The app on the hub's first page, reached offline unless told otherwise.</summary>
    private static ShellHost OnHub(bool online = false, Action<StubTransport>? transport = null, int width = 640, int height = 960)
    {
        var app = new ShellHost(online: online, width: width, height: height);
        // The empty reply is the default, and the caller's hook runs after it so that it can
        // replace it. Both come before the first step, as requests may go out on the way to the
        // hub.
        app.Transport.Reply(_ => "");
        transport?.Invoke(app.Transport);
        Assert.True(app.Test.StepUntil(() => app.Scene == Hub, ShellHost.HubFrames));
        app.Test.Step();
        return app;
    }

    private static quitMenu Menu(ShellHost app) => app.Host.Find(quitMenu.ObjectName)!.GetComponent<quitMenu>()!;

    private static bool Shows(ShellHost app, Texture picture) => app.Test.Draw.Screen.Any(s => s.command.Texture == picture);

    /// <summary>
    /// The area is in dialog units and the tap lands at its centre on the screen. It works whether
    /// or not the dialog is open, which lets tests tap where nothing should react.
    /// </summary>
    private static void Tap(ShellHost app, Rect units)
    {
        var r = Menu(app).ScreenRect(units);
        app.Test.Tap(r.center.X, r.center.Y);
    }

    private static void OpenDialog(ShellHost app)
    {
        app.Test.PressAndRelease(Key.Escape);
        // Checked here so that a dialog that failed to open is reported as such and not as a tap
        // without effect.
        Assert.True(Menu(app).quitActive);
    }

    /// <summary>
    /// A prompt that always claims the quit, so the menu must leave loading the next scene to the
    /// prompt.
    /// </summary>
    private sealed class AlwaysAsks : RateItAutomatic
    {
        public override bool quitRating() => true;
    }

    [Fact]
    public void Back_opens_the_dialog_after_its_frame_and_Back_in_the_dialog_cancels_it_until_the_next_press()
    {
        using var app = OnHub();
        var menu = Menu(app);
        var platform = app.Test.Platform;

        // Press and release are sent by hand with a step between them, so that the opening frame
        // itself can be examined.
        platform.PressKey(Key.Escape);
        app.Test.Step();
        Assert.True(menu.quitActive);
        Assert.False(Shows(app, QuitMenuArt.Dialog)); // not drawn in the opening frame, so that press cannot cancel it
        platform.ReleaseKey(Key.Escape);
        app.Test.Step();
        Assert.True(Shows(app, QuitMenuArt.Dialog));
        Assert.Equal(0, app.Host.Time.timeScale);
        // While the dialog is open, a collider 1000 units wide and high stands 5.3 units in front
        // of the camera, covering the page behind. It must go when the dialog closes, or it would
        // stay in front of the page.
        var blocker = app.Host.Find(quitMenu.RayBanName)!;
        Assert.NotNull(blocker.GetComponent<BoxCollider>());
        Assert.Equal(Camera.Main(app.Host)!.transform.position + new Vector3(0, 0, 5.3f), blocker.transform.position);
        Assert.Equal(new Vector3(1000, 1000, 0.1f), blocker.transform.localScale);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, blocker.transform.forward) < 1e-5f);

        platform.PressKey(Key.Escape);
        app.Test.Step();
        platform.ReleaseKey(Key.Escape);
        app.Test.Steps(2);
        // Cancelling has to undo all that opening did: the flag, the picture, the stopped time and
        // the blocker.
        Assert.False(menu.quitActive);
        Assert.False(Shows(app, QuitMenuArt.Dialog));
        Assert.Equal(1, app.Host.Time.timeScale);
        Assert.Null(app.Host.Find(quitMenu.RayBanName));
        Assert.Equal(new AnalyticsEvent("quit", "quit", "cancel"), app.Host.Analytics.Events[^1]);

        // A fresh press opens the dialog again, so the cancelling press left nothing behind that
        // swallows the next one.
        OpenDialog(app);
        Assert.True(Shows(app, QuitMenuArt.Dialog));
    }

    [Fact]
    public void Quit_goes_back_to_the_pre_ad_scene_in_post_ad_mode_which_offline_ends_the_app()
    {
        using var app = OnHub();
        // The controller is made persistent, so a scene change would not remove it. Its absence
        // after the tap shows that the quit button destroys it.
        app.Host.Scenes.DontDestroyOnLoad(app.Host.CreateObject(quitMenu.QuitControllerName));
        OpenDialog(app);
        Tap(app, quitMenu.QuitButton);
        Assert.Contains(new AnalyticsEvent("quit", "quit", "quit_click"), app.Host.Analytics.Events);
        Assert.Empty(app.Host.FindAll(quitMenu.QuitControllerName));
        Assert.Equal(1, app.Host.Time.timeScale);
        // The rating prompt takes the quit over; its close leads on.
        app.Host.Find(RateItAutomatic.ObjectName)!.GetComponent<RateItAutomatic>()!.deactivateRating("exit");

        Assert.True(app.Test.StepUntil(() => app.Scene == "PreAd", 5));
        Assert.Equal("postad", app.Bridge!.prePostAd);
        // Offline and with no picture cached there is nothing to show on the way out, so the scene
        // goes on to request the quit.
        Assert.True(app.Test.StepUntil(() => app.Host.App.QuitRequested, 10));
        Assert.Empty(app.Host.Log.Errors);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(0f)]
    public void A_rating_prompt_that_takes_the_quit_over_holds_the_load_until_its_wait_has_run_in_real_time(float seconds)
    {
        using var app = OnHub();
        app.Host.CreateObject(RateItAutomatic.ObjectName).AddComponent<AlwaysAsks>();
        var menu = Menu(app);
        OpenDialog(app);
        Tap(app, quitMenu.QuitButton);
        // Waiting alone must not start the load. While the prompt holds the quit, only
        // rateWaitLoadScene, called below as the prompt would, leads on.
        app.Test.Steps(180);
        Assert.False(app.Host.Scenes.IsLoading);

        app.Host.Time.timeScale = 0.25f; // game time lags: only real time may count
        menu.StartCoroutine(menu.rateWaitLoadScene(seconds));
        // At a time scale of 0.25 a wait in game time would need four times this many frames. The
        // load must not have begun one frame before the count and must have begun on it. Zero
        // seconds gives zero frames, so the load has to start within the StartCoroutine call
        // itself.
        int frames = (int)MathF.Round(seconds / TestHost.Frame);
        if (frames > 0)
        {
            var indicator = app.Host.Find(loadingActivityIndicator.ObjectName)!.GetComponent<loadingActivityIndicator>()!;
            Assert.True(indicator.timerRunning);
            app.Test.Steps(frames - 1);
            Assert.False(app.Host.Scenes.IsLoading);
            app.Test.Step();
        }
        Assert.True(app.Host.Scenes.IsLoading);
        Assert.True(app.Test.StepUntil(() => app.Scene == "PreAd", 5));
    }

    /// <summary>
    /// In the first row the server's link has a slash before the question mark, which the menu
    /// removes before opening it. A null reply makes the transport fail.
    /// </summary>
    [Theory]
    [InlineData("market://details/?id=com.brenvik.more", "market://details?id=com.brenvik.more")]
    [InlineData(null, null)] // the request fails: nothing is opened
    public void More_apps_posts_the_app_query_and_opens_the_link_the_server_answers(string? reply, string? opened)
    {
        // Only the more_apps request gets the reply under test. Every other request of the online
        // app gets an empty success, so start-up is the same in both rows.
        using var app = OnHub(online: true, transport: t => t.Handler = r => Task.FromResult(
            !r.Url.Contains("more_apps") ? StubTransport.Ok("") : reply == null ? StubTransport.Fail("Cannot connect to destination host") : StubTransport.Ok(reply)));
        OpenDialog(app);
        Tap(app, quitMenu.MoreButton);
        Assert.False(Menu(app).quitActive);
        Assert.Equal(new AnalyticsEvent("quit", "quit", "more"), app.Host.Analytics.Events[^1]);
        app.Test.Steps(5);

        var request = app.Transport.Requests.Single(r => r.Url.Contains("more_apps"));
        Assert.Equal(ShellHost.Server + "/android/ad/quit/more_apps.pl?appquitmenu", request.Url);
        // The names come from the app's own query string, so the test follows it when it changes.
        // Empty names, which a leading or doubled "&" would produce, are dropped. The form must
        // then hold these names in order, followed by the three fixed ones.
        var queryNames = app.Global!.global_app_query.Split('&').Select(p => p.Split('=')[0]).Where(n => n.Length > 0);
        Assert.Equal(queryNames.Concat(new[] { "pl", "os", "appquitmenu" }), request.Form!.Select(f => f.Key));
        Assert.Equal(new[] { "y", "android", "appquitmenu" }, request.Form!.TakeLast(3).Select(f => f.Value));
        Assert.Equal(opened == null ? Array.Empty<string>() : new[] { opened }, app.Test.Platform.OpenedUrls);
        // No request object may remain, whether the request succeeded or failed.
        Assert.Empty(app.Host.FindAll("BVWebInstance"));
    }

    [Fact]
    public void A_premium_build_shows_the_premium_picture_whose_middle_does_nothing()
    {
        using var app = OnHub();
        // Set once the hub is up and before the dialog opens, so the choice of picture cannot have
        // been settled at start-up.
        app.Global!.premiumApp = true;
        OpenDialog(app);
        Assert.False(Shows(app, QuitMenuArt.Dialog));
        Assert.True(Shows(app, QuitMenuArt.DialogPremium));
        // The tap lands where the ordinary dialog has its middle button. The dialog must stay open
        // and no "more" event may be recorded.
        Tap(app, quitMenu.MoreButton);
        Assert.True(Menu(app).quitActive);
        Assert.DoesNotContain(new AnalyticsEvent("quit", "quit", "more"), app.Host.Analytics.Events);
    }

    [Fact]
    public void Losing_focus_shows_the_resume_picture_and_holds_game_time_until_its_button_and_nothing_else_is_tapped()
    {
        using var app = OnHub();
        var menu = Menu(app);
        app.Test.Platform.IsFocused = false;
        app.Test.Step();
        Assert.True(Shows(app, QuitMenuArt.Resume));
        float frozenAt = app.Host.Time.time;

        // Back is pressed while the resume picture is up. It must neither open the dialog nor
        // dismiss the picture, even after focus returns.
        app.Test.PressAndRelease(Key.Escape);
        app.Test.Platform.IsFocused = true;
        app.Test.Steps(30);
        Assert.True(Shows(app, QuitMenuArt.Resume));
        Assert.False(menu.quitActive);
        // Exact equality is right here, because game time must not advance at all during the 30
        // steps.
        Assert.Equal(frozenAt, app.Host.Time.time);
        Tap(app, quitMenu.QuitButton); // the dialog's areas are not there
        Assert.True(menu.resumeActive);

        Tap(app, quitMenu.ResumeButton);
        Assert.False(menu.resumeActive);
        app.Test.Step();
        Assert.False(Shows(app, QuitMenuArt.Resume));
        Assert.True(app.Host.Time.time > frozenAt);
        Assert.Null(app.Host.Find(quitMenu.RayBanName));
    }

    [Fact]
    public void doNotShowResume_lets_one_pause_pass_without_the_picture()
    {
        using var app = OnHub();
        var menu = Menu(app);
        menu.doNotShowResume = true;
        app.Test.Platform.IsFocused = false;
        app.Test.Step();
        Assert.False(Shows(app, QuitMenuArt.Resume));
        Assert.False(menu.resumeActive);
        // The loss of focus uses the flag up, so it covers a single pause and has to be set again
        // for another.
        Assert.False(menu.doNotShowResume);
        Assert.Equal(1, app.Host.Time.timeScale);

        app.Test.Platform.IsFocused = true;
        app.Test.Step();
        // With the flag spent, the picture appears in the step where focus returns.
        Assert.True(Shows(app, QuitMenuArt.Resume));
    }

    /// <summary>
    /// The share is the dialog's width over the window's: 0.42 of 960 is about 403 pixels, and 0.5
    /// of 640 is 320. The centre must match to a hundredth of a pixel.
    /// </summary>
    [Theory]
    [InlineData(960, 640, 0.42f)]
    [InlineData(640, 960, 0.5f)]
    public void The_hub_s_dialog_sits_in_the_middle_of_a_desktop_window(int width, int height, float share)
    {
        using var app = OnHub(width: width, height: height);
        OpenDialog(app);
        var r = app.Test.Draw.Screen.Single(s => s.command.Texture == QuitMenuArt.Dialog).command.Rect;
        Assert.Equal(share, r.width / width, 0.01f);
        Assert.Equal(width / 2f, r.center.X, 0.01f);
        Assert.Equal(height / 2f, r.center.Y, 0.01f);
    }

    /// <summary>Every render resolution the optimiser can choose for the usual windows: each divider of a desktop.</summary>
    public static TheoryData<int, int> OptimiserResolutions()
    {
        // Levels 2 and 3 share the divider 2, so Distinct leaves four dividers for each window and
        // the table has 20 rows. The cast cuts fractions, so 640 / 1.5 becomes 426.
        var data = new TheoryData<int, int>();
        var o = new OptimizeScreen();
        foreach (var (w, h) in new[] { (960, 640), (640, 960), (1280, 800), (800, 1280), (1920, 1080) })
            foreach (var divider in new[] { 1f, o.level1ResolutionDivider, o.level2ResolutionDivider, o.level3ResolutionDivider, o.level4ResolutionDivider }.Distinct())
                data.Add((int)(w / divider), (int)(h / divider));
        return data;
    }

    [Theory, MemberData(nameof(OptimiserResolutions))]
    public void The_hub_s_dialog_and_resume_picture_lie_on_the_screen_clear_of_the_banners_at_every_render_resolution(int width, int height)
    {
        using var t = new TestHost(width: width, height: height, scenes: new SceneDefinition[] { new DelegateScene("S", s => QuitMenuFactory.Add(s)) });
        var menu = t.Host.Find(quitMenu.ObjectName)!.GetComponent<quitMenu>()!;
        // Layout is called directly with the sizes of the row, so no frames have to be stepped
        // before the rectangles are read.
        menu.Layout(width, height, t.Host.Screen.dpi, inEditor: false);
        // The resume picture is stretched into the same rectangle, and every tap area lies inside it.
        var r = menu.ScreenRect(new Rect(0, 0, QuitMenuArt.DialogWidth / 2f, QuitMenuArt.DialogHeight / 2f));
        // A banner stands over everything along the top or the bottom: at its largest, unshrunk by the
        // diagonal, with its backing strip two pixels beyond it.
        float band = Ovoleta.Ads.HouseBannerLayout.Fit(width, height, 320, 50) * 50 + 2;
        Assert.True(r.x >= 0 && r.y >= band && r.xMax <= width && r.yMax <= height - band,
            $"the dialog lies at {r} on a {width} by {height} screen whose banners take {band} at the top or the bottom");
        // Still a dialog a child can hit: each button is at least a tenth of the screen wide.
        Assert.True(menu.ScreenRect(quitMenu.QuitButton).width >= width / 10f, $"the quit button is {menu.ScreenRect(quitMenu.QuitButton).width} wide");
    }

    // A 500 by 250 picture on a 1000 by 500 screen of unknown density: P = 2, no size reduction,
    // X = 250, Y = 125; margins overall 2, left 3, right 4, top 5, bottom 6.
    public static TheoryData<string[], float, float> Anchors => new()
    {
        { new[] { "LeftTop" }, 10, 14 },
        { new[] { "MiddleTop" }, 250, 14 },
        { new[] { "RightTop" }, 488, 14 },
        { new[] { "LeftMiddle" }, 10, 125 },
        { new[] { "Middle" }, 250, 125 },
        { new[] { "RightMiddle" }, 488, 125 },
        { new[] { "LeftBottom" }, 10, 234 },
        { new[] { "MiddleBottom" }, 250, 234 },
        { new[] { "RightBottom" }, 488, 234 },
        { Array.Empty<string>(), 0, 0 },
        { new[] { "RightBottom", "LeftTop" }, 488, 234 },
        { new[] { "LeftMiddle", "RightTop" }, 10, 125 },
    };

    /// <summary>
    /// Traced through the numbers above: left is (2 + 3) * 2 = 10 and top is (2 + 5) * 2 = 14.
    /// Right is 1000 - 500 - (2 + 4) * 2 = 488, and bottom is 500 - 250 - (2 + 6) * 2 = 234. A
    /// middle anchor ignores the margins on its axis.
    /// </summary>
    [Theory, MemberData(nameof(Anchors))]
    public void The_later_anchor_in_the_fixed_order_wins_and_none_leaves_the_top_left_corner(string[] flags, float x, float y)
    {
        var menu = new quitMenu
        {
            imageBackground = new Texture(500, 250),
            marginOverall = 2, marginLeft = 3, marginRight = 4, marginTop = 5, marginBottom = 6,
        };
        // The flags are public fields set by name, so the order in a row's array has no effect and
        // the menu's own order decides. Renaming a field compiles but makes GetField return null,
        // which fails here.
        foreach (var flag in flags) typeof(quitMenu).GetField(flag)!.SetValue(menu, true);
        menu.Layout(1000, 500, dpi: 0, inEditor: false);
        Assert.Equal((x, y), (menu.adX, menu.adY));
    }

    /// <summary>
    /// 800.5 mm still takes 2.5 while exactly 800 drops to 2.2, which pins the strict comparison.
    /// 200 mm exceeds no bound and gives 1, meaning no reduction.
    /// </summary>
    [Theory]
    [InlineData(1200, 2.5f)]
    [InlineData(800.5f, 2.5f)]
    [InlineData(800, 2.2f)]
    [InlineData(600, 2f)]
    [InlineData(500, 1.9f)]
    [InlineData(400, 1.8f)]
    [InlineData(300, 1.7f)]
    [InlineData(250, 1.5f)]
    [InlineData(200, 1f)]
    public void The_size_reduction_takes_the_first_diagonal_it_strictly_exceeds(float millimetres, float divisor)
        => Assert.Equal(divisor, quitMenu.SizeReduction(millimetres));

    /// <summary>
    /// The diagonal of 960 by 640 is about 1154 pixels. At 96 dpi that is 1154 / 96 * 25.4, or
    /// about 305 mm, which divides the factor by 1.8. In the editor the reduction is skipped only
    /// while SimulatePhoneInEditor is on.
    /// </summary>
    [Theory]
    [InlineData(960, 640, 96f, false, true, 1 / 1.8f)] // 305 mm across
    [InlineData(960, 640, 0f, false, true, 1f)]        // taken as 300 dpi: 98 mm across
    [InlineData(960, 640, 96f, true, true, 1f)]        // the editor stands for a phone
    [InlineData(960, 640, 96f, true, false, 1 / 1.8f)]
    [InlineData(640, 960, 0f, false, true, 2f)]        // portrait takes its own factor
    public void The_size_factor_follows_orientation_and_shrinks_with_the_screen_diagonal(int width, int height, float dpi, bool inEditor, bool simulatePhone, float imageSize)
    {
        var menu = new quitMenu { imageBackground = new Texture(514, 260), imageSizeLandscape = 1, imageSizePortrait = 2, SimulatePhoneInEditor = simulatePhone };
        menu.Layout(width, height, dpi, inEditor);
        Assert.Equal(imageSize, menu.imageSize, 1e-5f);
    }

    /// <summary>
    /// Each row names a picture, a tap area and the colour expected under it. The premium row
    /// expects the bare panel colour, because no button is painted where the ordinary dialog has
    /// "more".
    /// </summary>
    public static TheoryData<string, string, Color> PaintedButtons => new()
    {
        { "dialog", "quit", QuitMenuArt.QuitRed },
        { "dialog", "more", QuitMenuArt.MoreViolet },
        { "dialog", "cancel", QuitMenuArt.CancelGreen },
        { "premium", "more", QuitMenuArt.Panel },
        { "resume", "resume", QuitMenuArt.CancelGreen },
    };

    [Theory, MemberData(nameof(PaintedButtons))]
    public void Each_tap_area_lies_on_its_painted_button(string picture, string button, Color face)
    {
        var t = picture switch { "dialog" => QuitMenuArt.Dialog, "premium" => QuitMenuArt.DialogPremium, _ => QuitMenuArt.Resume };
        var area = button switch { "quit" => quitMenu.QuitButton, "more" => quitMenu.MoreButton, "cancel" => quitMenu.CancelButton, _ => quitMenu.ResumeButton };
        // Every picture is stretched over the dialog's 257 by 130 units.
        float sx = t.width / 257f, sy = t.height / 130f;
        // The samples lie at 12 and 88 percent of the area's width, at mid height. An area shifted
        // sideways or wider than its button then meets another colour at one end.
        foreach (float along in new[] { 0.12f, 0.88f })
            Assert.Equal(face, t.GetPixel((int)((area.x + area.width * along) * sx), (int)(area.center.Y * sy)));
    }
}
