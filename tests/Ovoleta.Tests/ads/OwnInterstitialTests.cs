/*
 * Runs the app's own interstitial in a headless app against a loopback server and checks where its
 * picture comes from, how it is shown and closed, and what it reports. App builds the app with
 * both priority lists naming just this network, unless a test's server callback replaces them.
 * Pictures have to be prepared in the before callback, because the app starts to look for one as
 * it comes up. From there Ready waits for a picture, Shown asks for the ad and steps past the
 * intro, and the tests tap, press keys, cover or turn the screen. They judge by the component's
 * fields, the posts the server recorded and the answers the requester got.
 */
using Engine;
using House;
using Ovoleta.Ads;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Ads;

public class OwnInterstitialTests
{
    /// <summary>
    /// With the server's default reply, the tests expect this app's package as the picture's name.
    /// </summary>
    private static readonly HouseApp First = HouseApps.All[0];

    /// <summary>
    /// The before callback runs once the host exists but before it starts, so files and resources
    /// put there are found by the first fetch.
    /// </summary>
    private static AdApp App(Action<HouseServer>? server = null, Action<TestHostSetup>? before = null, int width = 640, int height = 960)
    {
        var app = new AdApp(server: s =>
        {
            // The defaults are set first and the test's own callback runs after them, so whatever
            // it assigns wins.
            s.AdStartupList = s.AdRequestList = "brenvikinterstitial";
            server?.Invoke(s);
        }, width: width, height: height, beforeStart: t => before?.Invoke(new TestHostSetup(t.Host)));
        return app.InGame();
    }

    /// <summary>What a test may prepare before the app starts: the media cache and the built-in pictures.</summary>
    internal sealed record TestHostSetup(EngineHost Host)
    {
        /// <summary>
        /// The cache row writes a file straight into this folder, so it relies on the call leaving
        /// the folder in place.
        /// </summary>
        public string Folder => BVSave.createdirectories(Host, "interstitial");
    }

    /// <summary>
    /// A built-in portrait picture of the real picture's size: the headless codec reads the server's
    /// PNG files as 4 by 4 pictures, whose close area, sized by the picture, would cover the screen.
    /// </summary>
    private static void BuiltInPortrait(TestHostSetup t, string name) =>
        t.Host.Resources.Register(brenvikInterstitial.BuiltInPrefix + name + ".jpg",
            () => Engine.Headless.PlainImageCodec.Encode(InterstitialPicture.Short, InterstitialPicture.Long, new byte[InterstitialPicture.Short * InterstitialPicture.Long * 4]));

    /// <summary>
    /// Looked up anew on each call, inactive objects included, so it is found while its object is
    /// switched off. If there is none, the caller fails with a null reference.
    /// </summary>
    private static brenvikInterstitial Own(AdApp app) => app.Host.FindObjectOfType<brenvikInterstitial>(includeInactive: true)!;

    /// <summary>
    /// Counts picture requests of either orientation, so 0 proves that the picture came from the
    /// device itself.
    /// </summary>
    private static int Downloads(AdApp app) => app.Server.Requests.Count(r => r.Path.StartsWith(HouseServer.InterstitialPicturesPath, StringComparison.Ordinal));

    /// <summary>
    /// isReady is empty until a picture can be shown and then holds that picture's name.
    /// </summary>
    private static void Ready(AdApp app) => app.Until(() => Own(app).isReady.Length > 0, "no own interstitial became ready");

    /// <summary>Asks for an ad and steps through the intro.</summary>
    private static brenvikInterstitial Shown(AdApp app)
    {
        Ready(app);
        app.Ask("BrenvikShowVideoAd");
        app.Until(() => Own(app).readyToShow, "the own interstitial was not shown");
        // Taps and the Back key do nothing during the intro, so a test that acts on the picture
        // has to get past it first; 200 steps is the limit.
        Assert.True(app.Test.StepUntil(() => Own(app).savedTime >= brenvikInterstitial.IntroDone, 200));
        return Own(app);
    }

    /// <summary>
    /// A downloaded picture is kept in the cache folder, while a built-in one is used without being
    /// copied there.
    /// </summary>
    public static TheoryData<string, int, bool> Sources => new()
    {
        // where the portrait picture lies, downloads, cache file afterwards
        { "nowhere", 1, true },
        { "cache", 0, true },
        { "built in", 0, false },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void On_a_portrait_screen_only_the_portrait_picture_is_taken_from_the_cache_the_built_in_pictures_or_a_download(string source, int downloads, bool cached)
    {
        string file = First.Package + ".jpg";
        // Filled by the callback while App runs, hence already set when the file checks below read
        // it.
        string? folder = null;
        using var app = App(before: t =>
        {
            folder = t.Folder;
            var bytes = InterstitialPicture.Bytes(file)!;
            // "nowhere" matches neither condition, so nothing is prepared and the picture has to
            // be downloaded.
            if (source == "cache") File.WriteAllBytes(Path.Combine(folder, file), bytes);
            if (source == "built in") t.Host.Resources.Register(brenvikInterstitial.BuiltInPrefix + file, () => bytes);
        });
        Ready(app);

        var own = Own(app);
        Assert.Equal(First.Package, own.isReady);
        Assert.Equal("Portrait", own.orientation);
        Assert.NotNull(own.ImagePortrait);
        Assert.Null(own.ImageLandscape);
        Assert.Equal(downloads, Downloads(app));
        Assert.Equal(cached, File.Exists(Path.Combine(folder!, file)));
        // On the 640 by 960 screen the landscape picture must be neither loaded nor left in the
        // cache.
        Assert.False(File.Exists(Path.Combine(folder!, First.Package + "_landscape.jpg")));
        var fetch = app.Posted(HouseServer.InterstitialPath).Single();
        Assert.Equal("y", fetch.Field("pl"));
        Assert.Equal("ovoleta", fetch.Field("app_name"));
    }

    public static TheoryData<string> Closings => new() { "close square", "Back key" };

    [Theory]
    [MemberData(nameof(Closings))]
    public void The_picture_spins_in_for_38_steps_and_only_then_closes_which_answers_true_and_logs_its_name(string closing)
    {
        // The built-in picture has the real size, on which the corner taps and the measured
        // rectangle below depend.
        using var app = App(before: t => BuiltInPortrait(t, First.Package));
        Ready(app);
        // Shown is not used here, because it would step past the very intro that this test has to
        // disturb.
        app.Ask("BrenvikShowVideoAd");
        app.Until(() => Own(app).readyToShow, "the own interstitial was not shown");
        var own = Own(app);
        float start = app.Now;
        app.Test.Tap(app.Host.Screen.width - 5, 5); // during the intro: nothing
        app.Test.PressAndRelease(Key.Escape);
        Assert.True(own.readyToShow);
        Assert.True(app.Test.StepUntil(() => own.savedTime >= brenvikInterstitial.IntroDone, 200));

        // The intro may take longer than its 38 steps but not less; the 0.001 s allows for float
        // rounding.
        Assert.True(app.Now - start >= 38 * brenvikInterstitial.IntroStep - 0.001f);
        Assert.Equal(0, own.rotAngle);
        Assert.Equal(1, own.sizeInterstitial);
        // One more step, so that the frame examined is drawn after the intro has ended.
        app.Test.Step();
        var sprite = app.Host.Draw.Screen.Select(s => s.Item2).Single(c => c.Kind == DrawKind.Sprite && c.Texture == own.ImagePortrait);
        Assert.Equal(864, sprite.Rect.height, 0.5f); // 90 % of 960, the 360 by 640 picture fitted by its height
        // 864 * 360 / 640 = 486, so the picture keeps its proportions, and its centre at 320 is
        // the middle of the 640 wide screen.
        Assert.Equal(486, sprite.Rect.width, 0.5f);
        Assert.Equal(320, sprite.Rect.center.X, 0.5f);

        if (closing == "Back key") app.Test.PressAndRelease(Key.Escape);
        else app.Test.Tap(app.Host.Screen.width - 5, 5);
        // The log is an HTTP round trip that ends after the ad has closed, so the test waits for
        // its analytics event before reading the posts.
        app.Until(() => app.Host.Analytics.Events.Any(e => e.Name == "interstitial"), "the played-ad log never ended");

        Assert.False(own.readyToShow);
        Assert.Equal(new[] { true }, app.Requester.Values);
        var log = Assert.Single(app.Posted(HouseServer.AdPlayedLogPath));
        Assert.Equal("brenvikinterstitial", log.Field("ad_network"));
        Assert.Equal(First.Package, log.Field("ad_id"));
        Assert.Empty(app.Posted(HouseServer.InterstitialRedirectPath));
        // One fetch brought the picture shown and another follows the closing; the lower bound
        // leaves room for more.
        Assert.True(app.Posted(HouseServer.InterstitialPath).Count >= 2); // the next picture is on its way
    }

    /// <summary>
    /// The "_landscape" ending is dropped from both the query and the id. An "&amp;" has to be
    /// escaped in the query, where it would otherwise split it, and reads as itself again in the
    /// form field and the store address.
    /// </summary>
    public static TheoryData<string, string, string> Clicks => new()
    {
        // picture name, redirect query, ad id field
        { "spring_landscape", "spring", "spring" },
        { "spring&fun", "spring%26fun", "spring&fun" },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void A_tap_on_the_picture_asks_the_redirect_with_the_escaped_name_and_opens_the_store_page_while_the_page_stays(string name, string query, string id)
    {
        // The reply has five parts: the name, an empty part, a picture address, another empty part
        // and a second address. The built-in picture is registered under the same name, so it is
        // the one taken.
        using var app = App(server: s => s.InterstitialReply = string.Join(InterstitialPicture.Separator,
            name, "", InterstitialPicture.Url(s.BaseUrl, First, false), "", InterstitialPicture.Url(s.BaseUrl, First, true)),
            before: t => BuiltInPortrait(t, name));
        var own = Shown(app);

        // The picture is 486 wide about x = 320, so this tap lands on it and not in the closing
        // corner.
        app.Test.Tap(320, 600);
        app.Until(() => app.Host.App.OpenedUrls.Count > 0, "no store page was opened");

        var redirect = app.Posted(HouseServer.InterstitialRedirectPath).Single();
        Assert.Equal(query, redirect.Query);
        Assert.Equal(id, redirect.Field("brenvikadid"));
        Assert.Equal("y", redirect.Field("pl"));
        Assert.Equal("market://details?id=" + id, app.Host.App.OpenedUrls.Single());
        // Opening the store page does not end the showing: the requester gets its answer on the
        // way back, as the next test shows.
        Assert.True(own.readyToShow);
        Assert.Empty(app.Requester.Got);
    }

    [Fact]
    public void Coming_back_from_the_store_page_ends_the_showing_once_without_taking_a_network_ad_for_the_return()
    {
        // AdMob is listed second and loaded beforehand, so a network ad is at hand that the return
        // could wrongly bring up.
        using var app = App(server: s => s.AdStartupList = s.AdRequestList = "brenvikinterstitial,admobinterstitial", before: t => BuiltInPortrait(t, First.Package));
        app.Loaded();
        var own = Shown(app);
        app.Test.Tap(320, 600);
        app.Until(() => app.Host.App.OpenedUrls.Count > 0, "no store page was opened");

        // Covering the app for three steps and uncovering it plays the trip to the store and back;
        // the five steps after it let the app handle the return.
        app.Host.Covered = true; // the store page in front
        app.Test.Steps(3);
        app.Host.Covered = false;
        app.Test.Steps(5);

        Assert.False(own.readyToShow);
        Assert.Null(app.Ads.Showing);
        Assert.Equal(new[] { true }, app.Requester.Values);
        Assert.False(app.Player.showingAd);
        Assert.False(app.Player.adStarted);
        app.Until(() => app.Host.Analytics.Events.Any(e => e.Name == "interstitial"), "the played-ad log never ended");
        // The exact list proves that the own interstitial was logged once and AdMob not at all.
        Assert.Equal(new[] { "brenvikinterstitial" }, app.Posted(HouseServer.AdPlayedLogPath).Select(r => r.Field("ad_network")));
    }

    public static TheoryData<string?> BadReplies => new() { "../evil", "it/evil", "it\\evil", "..", "evil§only§three", null };

    [Theory]
    [MemberData(nameof(BadReplies))]
    public void A_reply_that_names_no_usable_picture_leaves_the_entry_unready_writes_nothing_and_is_fetched_again_later(string? reply)
    {
        using var app = App(server: s =>
        {
            // Null makes the request itself fail. A reply that already holds the separator is sent
            // as it stands, here with three parts. Otherwise "evil" grows into a full five-part
            // reply, so "../evil" arrives as a bad name with good picture addresses; ".." does not
            // contain the word and goes out unchanged.
            if (reply == null) s.SetFailing(HouseServer.InterstitialPath);
            else if (reply.Contains(InterstitialPicture.Separator)) s.InterstitialReply = reply;
            else s.InterstitialReply = reply.Replace("evil", "evil" + InterstitialPicture.Separator + "" + InterstitialPicture.Separator
                + InterstitialPicture.Url(s.BaseUrl, First, false) + InterstitialPicture.Separator + "" + InterstitialPicture.Separator
                + InterstitialPicture.Url(s.BaseUrl, First, true), StringComparison.Ordinal);
        });
        app.Until(() => app.Posted(HouseServer.InterstitialPath).Count == 1, "no fetch");
        var own = Own(app);
        // The retry is timed from the failed answer, which comes over loopback in real time.
        app.Until(() => !own.Fetching, "the first fetch never ended");
        // Time for a wrongly accepted name to start a download before its absence is checked.
        app.Test.Steps(30);

        Assert.Equal("", own.isReady);
        Assert.Equal(0, Downloads(app));
        string folder = BVSave.createdirectories(app.Host, "interstitial");
        // The search begins one level above the cache folder, because a name like "../evil" would
        // put its file there.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(folder)!, "*evil*", SearchOption.AllDirectories));

        // The two steps add up to RetrySeconds + 1, just past the wait that began when the first
        // fetch ended.
        app.Test.Step(brenvikInterstitial.RetrySeconds / 2);
        app.Test.Step(brenvikInterstitial.RetrySeconds / 2 + 1);
        app.Until(() => app.Posted(HouseServer.InterstitialPath).Count == 2, "the failed fetch was never tried again");
    }

    [Fact]
    public void A_turn_to_an_orientation_whose_picture_was_never_loaded_keeps_the_picture_and_its_close_area()
    {
        using var app = App(before: t => BuiltInPortrait(t, First.Package));
        // The app starts upright, so the portrait picture is the one loaded when the screen turns.
        var own = Shown(app);

        app.Test.Platform.SetScreenSize(960, 640);
        app.Test.Step();
        Assert.Contains(app.Host.Draw.Screen, s => s.Item2.Kind == DrawKind.Sprite && s.Item2.Texture == own.ImagePortrait);
        app.Test.Tap(480, 320); // the picture, not the close area
        Assert.True(own.readyToShow);
        // The closing corner follows the new width: 955 is 5 pixels from the right edge of 960.
        app.Test.Tap(955, 5);
        app.Test.Steps(2);

        Assert.False(own.readyToShow);
        Assert.Equal(new[] { true }, app.Requester.Values);
    }

    [Fact]
    public void Turning_the_screen_while_a_portrait_picture_is_ready_fetches_both_pictures_from_then_on()
    {
        using var app = App();
        Ready(app);

        app.Test.Platform.SetScreenSize(960, 640);
        // The turn alone sets off the second fetch; no ad is asked for or closed in between.
        app.Until(() => Own(app).orientation == "Autorotate", "both pictures were not fetched");

        var own = Own(app);
        Assert.True(own.autoRotateScreenOrientation);
        Assert.NotNull(own.ImageLandscape);
        // Exactly two: the portrait fetch at the start and the one after the turn.
        Assert.Equal(2, app.Posted(HouseServer.InterstitialPath).Count);
        Assert.Contains(app.Server.Requests, r => r.Path.EndsWith("_landscape.jpg", StringComparison.Ordinal));
    }
}
