/*
 * Drives the pre-ad page's CallJavaBridge through a ShellHost, from the first frame to the hub
 * scene or to quitting. A test sets bridge flags and stored keys before the start, scripts the
 * server's replies through the transport, steps frames, and then reads the scene, settings,
 * requests, drawing and analytics. The global object outlives scene changes, and finding it again
 * on a later visit turns the page from "pread" to "postad". Age and consent keys decide whether
 * the picture request goes out at once, waits for the gate, or ends at the consent screen.
 */
using Engine;
using Engine.Headless;
using Ovoleta.Ads;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Shell;

public class CallJavaBridgeTests
{
    private const string Hub = "Ovoleta First Page";
    private static readonly int Year = DateTime.Now.Year;

    /// <summary>
    /// The shared flag is set before the extra settings run, so a case can still override it.
    /// </summary>
    private static Action<CallJavaBridge> Gate(Action<CallJavaBridge>? more = null) => b =>
    {
        b.ageVerification = true;
        more?.Invoke(b);
    };

    /// <summary>The picture request names a picture; the ad object's start-up list request gets a list of its own.</summary>
    private static void ReplyWithPicture(ShellHost app) =>
        app.Transport.Reply(r => r.Url.EndsWith(AdServerPaths.PriorityList, StringComparison.Ordinal) ? "admobinterstitial" : "http://ads.test/pictures/com.some.app.jpg");

    // The ad object of the first scene asks for its list and its own interstitial's picture at the same time.
    private static IEnumerable<WebRequestData> BridgeRequests(ShellHost app) =>
        app.Transport.Requests.Where(r => !r.Url.EndsWith(AdServerPaths.PriorityList, StringComparison.Ordinal)
            && !r.Url.EndsWith(Ovoleta.Ads.brenvikInterstitial.FetchPathAndroid, StringComparison.Ordinal));

    /// <summary>Only the canvases of the gate and the consent panel are on screen; the bridge draws nothing.</summary>
    private static void OnlyCanvases(TestHost t) => Assert.All(t.Draw.Screen, s => Assert.True(s.depth > Canvas.BaseDepth / 2));

    [Fact]
    public void The_first_visit_makes_the_persistent_global_object_in_pre_ad_mode_and_resets_the_run_keys()
    {
        // Both keys are planted as 1 and read back below with a default of -1, so a result of 0
        // proves that a zero was written and the key was not simply removed.
        using var app = new ShellHost(online: false, beforeStart: t => { t.Host.Settings.SetInt("bvratingNoMoreSession", 1); t.Host.Settings.SetInt("HomeButtonPressedInGame", 1); });
        app.Test.Step();
        Assert.Equal("pread", app.Bridge!.prePostAd);
        Assert.Equal("pread", app.Global!.global_postpread);
        Assert.Equal(app.Host.Scenes.Persistent, app.Global.gameObject.Scene);
        Assert.Equal(0, app.Settings.GetInt("bvratingNoMoreSession", -1));
        Assert.Equal(0, app.Settings.GetInt("HomeButtonPressedInGame", -1));
    }

    [Fact]
    public void Offline_with_nothing_cached_the_pre_ad_goes_straight_on_to_the_hub()
    {
        using var app = new ShellHost(online: false);
        Assert.True(app.Test.StepUntil(() => app.Scene == Hub, ShellHost.HubFrames));
        Assert.Contains(app.Host.Analytics.Events, e => e == new AnalyticsEvent("prepostAd", "prepostad", "pread"));
        Assert.Empty(app.Host.Log.Errors);
    }

    /// <summary>
    /// A 640 by 960 screen is taller than wide and asks for type "p"; 960 by 640 asks for "l".
    /// </summary>
    [Theory]
    [InlineData(640, 960, "p")]
    [InlineData(960, 640, "l")]
    public void The_picture_request_posts_the_query_the_picture_type_and_pl(int width, int height, string type)
    {
        using var app = new ShellHost(width: width, height: height);
        app.Transport.Reply(_ => "no address here");
        app.Test.Steps(3);
        var request = Assert.Single(app.Transport.Requests);
        Assert.Equal(ShellHost.Server + "/android/ad/pread/pread.pl", request.Url);
        var fields = request.Form!;
        Assert.Equal("own_apps", fields[0].Key);
        // The last two fields are counted from the end, so the shared query in front of them may
        // grow without breaking this, as long as the picture type and then pl are appended after
        // it.
        Assert.Equal(("r_adtype", type), (fields[^2].Key, fields[^2].Value));
        Assert.Equal(("pl", "y"), (fields[^1].Key, fields[^1].Value));
        Assert.Contains(fields, f => f.Key == "vagps" && f.Value == "1820");
    }

    [Fact]
    public void A_reply_without_an_address_keeps_the_spinner_until_Back_takes_the_close_action()
    {
        using var app = new ShellHost();
        app.Transport.Reply(_ => "nothing for you");
        app.Test.Steps(30);
        Assert.Equal("PreAd", app.Scene);
        Assert.Contains(app.Test.Draw.Screen, s => s.command.Texture == PreAdArt.Spinner);
        // The page picture lies in the world, behind the load test's ball.
        Assert.Contains(app.Test.Draw.All, c => c.Texture == PreAdArt.Background);
        Assert.Contains("145.4 15.2", app.Test.Draw.Texts);
        // The reply held no address, so no picture can arrive and the page would stay on the
        // spinner; Back is what moves it on to the hub.
        app.Test.PressAndRelease(Key.Escape);
        Assert.True(app.Test.StepUntil(() => app.Scene == Hub, ShellHost.HubFrames));
    }

    [Theory]
    [InlineData(960, 640, true)]
    [InlineData(640, 960, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1080, 1920, false)]
    public void The_version_label_under_the_spinner_starts_on_the_screen_turned_along_the_right_edge_of_a_wide_one_and_whole(int width, int height, bool turned)
    {
        using var app = new ShellHost(width: width, height: height);
        app.Transport.Reply(_ => "nothing for you");
        app.Test.Steps(30);
        var label = app.Test.Draw.Screen.Select(s => s.command).Single(c => c.Kind == DrawKind.Text && c.Text == "145.4 15.2");
        // A label that is not turned is drawn with the identity transform, so any other transform
        // counts as turned.
        Assert.Equal(turned, !label.Transform.IsIdentity);
        // The rectangle is in the label's own space before turning. Its corner has to go through
        // the transform before it can be compared with screen pixels; on a 960 wide screen a
        // turned label must then start right of 864.
        var start = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(label.Rect.xMin, label.Rect.yMin), label.Transform);
        Assert.True(start.X >= 0 && start.Y >= 0 && start.X <= width && start.Y <= height, $"the label starts at {start}, off a {width}x{height} screen");
        if (turned) Assert.True(start.X > width * 0.9f, $"a turned label starts at {start}, away from the right edge");
        Assert.True(label.Rect.height >= label.FontSize, $"a rectangle of {label.Rect.height} px cuts a font of {label.FontSize}");
    }

    [Fact]
    public void The_spinner_turns_thirty_degrees_every_tenth_of_a_second_of_real_time()
    {
        using var app = new ShellHost();
        app.Transport.Reply(_ => "nothing");
        app.Test.Step();
        float first = app.Bridge!.rotAngle;
        app.Test.Steps(6); // 0.1 s
        // Six steps make a tenth of a second, hence one turn of 30 degrees. The remainder covers
        // the wrap: from 350 the next angle is 20, not 380.
        Assert.Equal((first + 30) % 360, app.Bridge.rotAngle);
    }

    [Fact]
    public void Coming_back_to_quit_shows_the_post_ad_and_quits_when_nothing_can_be_shown()
    {
        using var app = new ShellHost(online: false);
        Assert.True(app.Test.StepUntil(() => app.Scene == Hub, ShellHost.HubFrames));
        // A marker year, read again after the return to show that the global object was kept and
        // not made anew.
        app.Global!.ageVerifYear = 1999;
        // Loading the first scene again is the way back to the ad page. The persistent global
        // object is already there, which makes this visit a post-ad.
        app.Host.Scenes.LoadScene(0);
        app.Test.StepUntil(() => app.Scene == "PreAd", 5);
        Assert.Equal("postad", app.Bridge!.prePostAd);
        Assert.Equal("postad", app.Global.global_postpread);
        Assert.Equal(CallJavaBridge.PostAdPath, app.Bridge.myPreADUrl);
        Assert.Single(app.Host.FindAll(GlobalVariables.ObjectName));
        Assert.Equal(1999, app.Global.ageVerifYear);
        app.Test.Steps(3);
        // Offline there is no picture to show, and the post-ad's close action is to quit, so a few
        // frames are enough.
        Assert.True(app.Host.App.QuitRequested);
    }

    [Fact]
    public void After_a_resume_the_post_ad_close_action_leads_into_the_app_instead_of_quitting()
    {
        using var app = new ShellHost();
        app.Transport.Reply(_ => "nothing");
        app.Test.Steps(3);
        app.Test.PressAndRelease(Key.Escape);
        Assert.True(app.Test.StepUntil(() => app.Scene == Hub, ShellHost.HubFrames));
        app.Host.Scenes.LoadScene(0);
        app.Test.StepUntil(() => app.Scene == "PreAd", 5);
        app.Test.Steps(10);
        // Losing and regaining the focus get a frame apiece, so that the bridge sees a pause
        // followed by a resume. The resume sets the mode back to "pread", and that is why Back
        // leads to the hub afterwards.
        app.Test.Platform.IsFocused = false; app.Test.Step();
        app.Test.Platform.IsFocused = true; app.Test.Step();
        Assert.Equal("pread", app.Bridge!.prePostAd);
        app.Test.PressAndRelease(Key.Escape);
        Assert.False(app.Host.App.QuitRequested);
        Assert.True(app.Test.StepUntil(() => app.Scene == Hub, ShellHost.HubFrames));
    }

    /// <summary>
    /// A null means the key must be absent after the start, not zero. In the second row the year
    /// 2001 has no consent beside it, so both year and age selection are erased. In the third row
    /// the stored year survives, yet the global object's year stays 0, because the start does not
    /// copy it. The last row drops the stored selection 3 and consent 2 and puts 1900 in both
    /// places.
    /// </summary>
    public static TheoryData<string, Action<CallJavaBridge>, Action<SettingsStore>, int?, int?, int?, int> AgeKeys => new()
    {
        // case, bridge settings, stored before, then BVAVerification, BVGDPRset, BVmyAgeSelection, ageVerifYear
        { "child-directed presets every launch", Gate(b => b.TagForChildDirectedTreatment = true), s => { }, Year - 4, 1, 4, Year - 4 },
        { "a birth year without consent is asked again", Gate(), s => { s.SetInt("BVAVerification", 2001); s.SetInt("BVmyAgeSelection", 3); }, null, null, null, 0 },
        { "year and consent are kept", Gate(), s => { s.SetInt("BVAVerification", 2001); s.SetInt("BVGDPRset", 1); s.SetInt("BVmyAgeSelection", 3); }, 2001, 1, 3, 0 },
        { "no gate on a fresh install stores 1900", Gate(b => b.noAgeGateShow = true), s => { s.SetInt("BVmyAgeSelection", 3); s.SetInt("BVGDPRset", 2); }, 1900, null, null, 1900 },
    };

    [Theory, MemberData(nameof(AgeKeys))]
    public void The_age_keys_are_settled_before_the_first_frame(string @case, Action<CallJavaBridge> bridge, Action<SettingsStore> stored,
        int? verification, int? consent, int? selection, int year)
    {
        using var app = new ShellHost(configure: bridge, beforeStart: t => stored(t.Host.Settings));
        app.Transport.Reply(_ => "nothing");
        app.Test.Step();
        // Turns a missing key into null, so that an erased key and a stored 0 compare as
        // different.
        int? Read(string key) => app.Settings.HasKey(key) ? app.Settings.GetInt(key) : null;
        Assert.True((verification, consent, selection) == (Read("BVAVerification"), Read("BVGDPRset"), Read("BVmyAgeSelection")), @case);
        Assert.Equal(year, app.Global!.ageVerifYear);
    }

    [Fact]
    public void On_first_launch_the_gate_is_answered_before_the_request_and_the_hub_follows_without_a_picture()
    {
        using var app = new ShellHost(configure: Gate());
        ReplyWithPicture(app);
        // Twenty frames pass with no year given, and the request must still be held back; without
        // the gate it goes out within the first few frames.
        app.Test.Steps(20);
        Assert.True(app.Bridge!.stopGUI);
        Assert.True(app.Host.FindAll("Brenvik Age Verification")[0].activeSelf);
        Assert.Empty(app.Transport.Requests);
        OnlyCanvases(app.Test);

        // The bridge waits for this field to leave 0. Setting it stands for the visitor's answer
        // and releases the request.
        app.Global!.ageVerifYear = 2000; // what the gate writes
        Assert.True(app.Test.StepUntil(() => app.Scene == Hub, ShellHost.HubFrames));
        Assert.Single(BridgeRequests(app));
        // The bridge may already be gone with its scene; if it is still there, it must hold no
        // picture.
        Assert.True(app.Bridge == null || app.Bridge.preAdImage == null);
    }

    /// <summary>
    /// The first flag also decides the family build, which is its opposite: true gives a premium
    /// app, false a family app. The outcome is a scene name, or "quit" for the post-ad row.
    /// </summary>
    [Theory]
    [InlineData(true, false, "pread", Hub)]
    [InlineData(true, false, "postad", "quit")]
    [InlineData(false, false, "pread", Hub)] // family build with the gate off
    public void Premium_and_family_builds_go_on_as_soon_as_the_request_has_finished(bool premium, bool gate, string mode, string outcome)
    {
        using var app = new ShellHost(configure: b => { b.premiumApp = premium; b.familyApp = !premium; b.ageVerification = gate; },
            beforeStart: t =>
            {
                if (mode != "postad") return;
                // A global object with the expected name, placed in the persistent scene before
                // the start, makes the very first visit look like a return, so the bridge comes up
                // in "postad" mode without a trip to the hub.
                var global = t.Host.Instantiate(GlobalVariables.Template);
                global.name = GlobalVariables.ObjectName;
                t.Host.Scenes.DontDestroyOnLoad(global);
            });
        ReplyWithPicture(app);
        // Runs the full number of frames instead of waiting for the hub, because the quitting row
        // does not arrive there.
        app.Test.Steps(ShellHost.HubFrames);
        Assert.Single(BridgeRequests(app));
        if (outcome == "quit") Assert.True(app.Host.App.QuitRequested);
        else Assert.Equal(outcome, app.Scene);
        Assert.Empty(app.Host.Analytics.Events);
    }

    [Fact]
    public void A_family_build_with_the_gate_on_hands_over_to_the_consent_screen_when_only_the_year_is_known()
    {
        // Skipping the age gate on a fresh install stores the year 1900 but no consent. That
        // leaves the year known and the consent open, which is the state this test needs.
        using var app = new ShellHost(configure: Gate(b => { b.familyApp = true; b.noAgeGateShow = true; }));
        app.Transport.Reply(_ => "http://ads.test/pictures/com.some.app.jpg");
        app.Test.Steps(4);
        Assert.Single(app.Transport.Requests);
        Assert.True(app.Host.FindAll("GDPR")[0].activeSelf);
        Assert.True(app.Bridge!.stopGUI);
        Assert.Equal("PreAd", app.Scene);
    }

    [Fact]
    public void ageVerif_with_year_and_consent_copies_the_year_and_loads_the_hub()
    {
        using var app = new ShellHost(configure: Gate(), beforeStart: t => { t.Host.Settings.SetInt("BVAVerification", 2002); t.Host.Settings.SetInt("BVGDPRset", 1); });
        app.Transport.Reply(_ => "nothing");
        app.Test.Steps(3);
        app.Bridge!.ageVerif();
        // At the start the stored year is left out of the global object, so 2002 can only have
        // come from the call to ageVerif.
        Assert.Equal(2002, app.Global!.ageVerifYear);
        Assert.True(app.Test.StepUntil(() => app.Scene == Hub, ShellHost.HubFrames));
    }

    [Fact]
    public void ageVerif_without_consent_shows_the_consent_screen_and_stops_drawing()
    {
        using var app = new ShellHost(configure: Gate(), beforeStart: t => { t.Host.Settings.SetInt("BVAVerification", 2002); t.Host.Settings.SetInt("BVGDPRset", 1); });
        app.Transport.Reply(_ => "nothing");
        app.Test.Steps(3);
        // Consent is removed after the start on purpose. Had it been missing from the beginning,
        // the start would have erased the year as well, and ageVerif would have met a different
        // state.
        app.Settings.DeleteKey("BVGDPRset");
        app.Bridge!.ageVerif();
        Assert.True(app.Host.FindAll("GDPR")[0].activeSelf);
        Assert.True(app.Bridge.stopGUI);
        app.Test.Step();
        OnlyCanvases(app.Test);
        app.Test.PressAndRelease(Key.Escape); // Back is ignored while the screens have the page
        app.Test.Steps(3);
        Assert.Equal("PreAd", app.Scene);
    }

    [Fact]
    public void An_underground_build_runs_without_family_and_gate()
    {
        // The bundle identifier alone must win here: both flags are switched on by this
        // configuration and are expected to be off after the first frame.
        using var app = new ShellHost(configure: Gate(b => { b.myBundleIdentifierAndroid = "com.brenvik.x.underground"; b.familyApp = true; }));
        app.Transport.Reply(_ => "nothing");
        app.Test.Step();
        Assert.False(app.Bridge!.ageVerification);
        Assert.False(app.Bridge.familyApp);
        Assert.False(app.Host.FindAll("Brenvik Age Verification")[0].activeSelf);
    }

    /// <summary>A 320 by 480 picture shown on a 320 by 480 screen: one picture pixel is one screen pixel.</summary>
    private static ShellHost ShowingPicture(string name = "com.some.app")
    {
        var app = new ShellHost(width: 320, height: 480);
        app.Transport.Reply(r => r.Url.Contains("redirect.pl") ? "market://details/?id=com.some.app" : "nothing");
        app.Test.Steps(3);
        // The picture is set directly, without a download. The eleven steps that follow are needed
        // because it is drawn from the eleventh pass on, and a tap before that would not meet a
        // visible picture.
        app.Bridge!.preAdImage = new Texture(320, 480);
        app.Bridge.myPictureName = name;
        app.Test.Steps(11);
        return app;
    }

    [Fact]
    public void The_picture_is_drawn_from_the_eleventh_pass_after_it_is_on_hand()
    {
        using var app = new ShellHost(width: 320, height: 480);
        app.Transport.Reply(_ => "nothing");
        app.Test.Steps(3);
        var picture = new Texture(320, 480);
        app.Bridge!.preAdImage = picture;
        // Ten passes must still leave the picture out; the single step after the check is the
        // eleventh and brings it up.
        app.Test.Steps(10);
        Assert.DoesNotContain(app.Test.Draw.Screen, s => s.command.Texture == picture);
        app.Test.Step();
        Assert.Contains(app.Test.Draw.Screen, s => s.command.Texture == picture && !s.command.AlphaBlend);
        Assert.True(app.Bridge.preadAlreadyShown);
    }

    [Theory]
    [InlineData(100, 100, "nothing")]   // upper half, away from the close button
    [InlineData(300, 8, "close")]       // the close button at the top right
    [InlineData(160, 250, "click")]     // below the middle
    [InlineData(160, 414, "click")]     // 415 picture pixels under the top edge is still the click
    [InlineData(160, 430, "close")]     // from 416 under the top edge down
    public void Taps_on_a_portrait_picture_do_what_its_painted_buttons_say(int x, int y, string expected)
    {
        using var app = ShowingPicture();
        app.Test.Tap(x, y);
        // All rows run the same full number of frames, since the row expecting "nothing" has no
        // event to wait for.
        app.Test.Steps(ShellHost.HubFrames);
        bool clicked = app.Transport.Requests.Any(r => r.Url.Contains("redirect.pl"));
        bool left = app.Scene == Hub;
        // The click is tested first because a click also ends in the hub; asking for the scene
        // first would report it as "close".
        Assert.Equal(expected, clicked ? "click" : left ? "close" : "nothing");
    }

    /// <summary>
    /// The first row loses its "_landscape" ending before the request. In the second, "&amp;", "=",
    /// "#" and the space become %26, %3D, %23 and %20, so the whole name remains a single query.
    /// </summary>
    [Theory]
    [InlineData("com.some.app_landscape", "com.some.app")]
    // The name comes from the server's address or the cache: it stays one query, never address syntax.
    [InlineData("com.some.app&r_adtype=l#x y", "com.some.app%26r_adtype%3Dl%23x%20y")]
    public void A_click_asks_the_redirect_for_the_portrait_name_opens_the_store_link_and_goes_on(string picture, string query)
    {
        using var app = ShowingPicture(picture);
        app.Test.Tap(160, 300);
        Assert.True(app.Test.StepUntil(() => app.Scene == Hub, ShellHost.HubFrames));
        var click = app.Transport.Requests.Single(r => r.Url.Contains("redirect.pl"));
        Assert.Equal(ShellHost.Server + "/android/ad/pread/redirect.pl?" + query, click.Url);
        Assert.Equal(("pl", "y"), (click.Form![^2].Key, click.Form[^2].Value));
        Assert.Equal(("redirect_cache_id", ""), (click.Form[^1].Key, click.Form[^1].Value));
        Assert.Contains(new AnalyticsEvent("prepostAd", "pread_click", "id=com.some.app"), app.Host.Analytics.Events);
        // The server's link has a slash before the question mark, "details/?id="; the address
        // handed to the platform has it removed.
        Assert.Equal(new[] { "market://details?id=com.some.app" }, app.Test.Platform.OpenedUrls);
    }

    /// <summary>
    /// Both lengths must reach the hub. With 300,000 extra characters nothing is opened and no
    /// click is recorded; with 100,000 the link is opened once and recorded once.
    /// </summary>
    [Theory]
    [InlineData(300_000, false)] // past the limit of a text answer: a failed click
    [InlineData(100_000, true)]  // under it: opened, but the record keeps a short piece
    public void A_click_answered_with_a_huge_link_records_and_logs_only_a_short_piece_of_it(int length, bool opened)
    {
        using var app = ShowingPicture();
        string link = "market://details/?id=com.some.app" + new string('x', length);
        // Set after ShowingPicture, whose own reply script would otherwise answer the redirect
        // with the short link.
        app.Transport.Reply(r => r.Url.Contains("redirect.pl") ? link : "nothing");
        app.Test.Tap(160, 300);
        Assert.True(app.Test.StepUntil(() => app.Scene == Hub, ShellHost.HubFrames));
        Assert.Equal(opened ? 1 : 0, app.Test.Platform.OpenedUrls.Count);
        var clicks = app.Host.Analytics.Events.Where(e => e.Parameter == "pread_click").ToList();
        Assert.Equal(opened ? 1 : 0, clicks.Count);
        // A shortened value comes out one character longer than the field limit, so the expected
        // length is the limit plus one. Log lines are allowed the same extra character.
        Assert.All(clicks, e => Assert.Equal(AnalyticsService.MaxField + 1, e.Value.Length));
        Assert.All(app.Host.Log.Recent, l => Assert.InRange(l.Text.Length, 0, Log.MaxLine + 1));
    }

    [Theory]
    // the phone's answer (null: the phone's side does not answer), whether the services count as available
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(null, false)]
    public void Play_services_count_as_available_only_when_the_phone_answers_0(int? status, bool available)
    {
        using var app = new ShellHost(online: false);
        app.Test.Step();
        var phone = PhoneServices.For(app.Host);
        // A null status cannot be given as an answer, so it silences the phone's side instead.
        // That case must return false and leave a note in the log, but not an error.
        if (status is { } code) phone.PlayServicesStatus = code;
        else phone.Answers = false;

        Assert.Equal(available, app.Bridge!.IsPlayServicesAvailable());
        Assert.Equal(status == null, app.Host.Log.Contains("the play services could not be asked"));
        Assert.Empty(app.Host.Log.Errors);
    }

    [Theory]
    [InlineData("Android", false, false)]
    [InlineData("WP8Player", false, true)]
    [InlineData("Android", true, true)]
    public void The_Windows_Phone_twin_serves_only_on_Windows_Phone_and_in_the_editor(string platform, bool editor, bool on)
    {
        // Platform and editor flag are set before the start, so they are in place when the
        // components wake and the twin's enabled state is settled.
        using var app = new ShellHost(online: false, beforeStart: t => { t.Host.App.platform = platform; t.Host.App.isEditor = editor; });
        app.Test.Step();
        var bridge = app.Host.Find(CallJavaBridge.ObjectName)!;
        Assert.Equal(on, bridge.GetComponent<PostPreAdWindowsPhone>()!.enabled);
        // The two paths are expected in all three rows, whether or not the twin is enabled.
        Assert.Equal("/games/wp/ad/postad/postad.pl", bridge.GetComponent<PostPreAdWindowsPhone>()!.myPostADUrl);
        Assert.Equal("/games/ad/pread/pread_unity.pl", bridge.GetComponent<CalliOSPreAd_v2>()!.myPreADUrl);
    }
}
