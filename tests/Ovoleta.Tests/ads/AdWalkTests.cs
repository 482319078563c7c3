/*
 * Tests the walk along the server's comma-separated ad list and what follows a showing. App serves
 * a start-up list and a separate request list, and brings the game to the point where slots are
 * loaded; a request then tries the entries in order and shows the first one ready for its kind.
 * Later cases check when the answer comes relative to the resume, how list entries and the
 * played-ad reply set a waiting time, and how a screen turn replaces loaded slots. The waiting
 * time lives in the player and carries over from one request to the next.
 */
using Engine;
using Engine.Ads;
using House;
using Ovoleta.Ads;

namespace Ovoleta.Tests.Ads;

public class AdWalkTests
{
    private const string RewardUnit = "brenvik-admob-rewarded";

    /// <summary>
    /// The request list varies by test while the start-up list stays the same. The before hook runs
    /// ahead of InGame and Loaded, so a unit set to fail there fails from its first load.
    /// </summary>
    private static AdApp App(string requestList, Action<AdPlayer>? player = null, Action<AdApp>? before = null)
    {
        var app = new AdApp(player: p =>
        {
            p.AdmobIncentiveActive = true;
            p.adMobIncentivePublisherId = RewardUnit;
            player?.Invoke(p);
        }, server: s =>
        {
            s.AdStartupList = "admobinterstitial,admobincentive,adxinterstitial";
            s.AdRequestList = requestList;
        });
        before?.Invoke(app);
        return app.InGame().Loaded();
    }

    /// <summary>
    /// Position is the index in the list split at commas, counting entries that cannot be shown. In
    /// " admobinterstitial,vungle,,adxinterstitial" the name with a leading space is not matched
    /// although that slot is ready, vungle and the empty entry are passed over, and the fourth
    /// entry shows at position 3. An entry with ":60" is passed over too, and a rewarded request
    /// skips a ready interstitial.
    /// </summary>
    public static TheoryData<string, string, string?, string, int, bool> Walks => new()
    {
        // list, request, failing unit, shown unit, position, answer
        { "admobinterstitial,adxinterstitial", "BrenvikShowVideoAd", null, AdUnitDefaults.AdmobInterstitial, 0, true },
        { "admobinterstitial,adxinterstitial", "BrenvikShowVideoAd", AdUnitDefaults.AdmobInterstitial, AdUnitDefaults.AdxFirstWorld, 1, true },
        { "admobinterstitial:60,adxinterstitial", "BrenvikShowVideoAd", null, AdUnitDefaults.AdxFirstWorld, 1, true },
        { " admobinterstitial,vungle,,adxinterstitial", "BrenvikShowVideoAd", null, AdUnitDefaults.AdxFirstWorld, 3, true },
        { "admobinterstitial,admobincentive", "BrenvikShowVideoAdIncentive", null, RewardUnit, 1, true },
        // No Windows ads plug-in on the desktop: its entry never reports ready.
        { "windowsinterstitial,adxinterstitial", "BrenvikShowVideoAd", null, AdUnitDefaults.AdxFirstWorld, 1, true },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void The_walk_shows_the_first_entry_that_is_ready_for_the_kind_of_request(string list, string request, string? failing, string shown, int position, bool answer)
    {
        using var app = App(list, before: a => { if (failing != null) a.Ads.Settings.FillByUnit[failing] = AdFill.Fail; });

        app.Ask(request);
        app.Until(() => app.Ads.Showing != null, "no ad was shown");

        Assert.Equal(shown, app.Ads.Showing!.AdUnitId);
        // actualAd is left at the index of the entry that was shown, which proves that the earlier
        // ones were walked past and not removed from the list.
        Assert.Equal(position, app.Player.actualAd);
        app.Test.Step(app.Ads.Settings.ShowSeconds + 0.5f); // watched to the end
        app.CloseAd();
        app.Test.Steps(3);
        Assert.Equal(new[] { answer }, app.Requester.Values);
    }

    /// <summary>
    /// The last row shows that the answer does not wait for the closed event: the event comes 100
    /// frames after the resume, the answer one frame after it. When the event comes before the
    /// resume, the answer falls in the resume frame itself.
    /// </summary>
    public static TheoryData<ClosedEventOrder, int, int> Returns => new()
    {
        // when the SDK says closed, frames after the close; frames from the resume to the answer
        { ClosedEventOrder.BeforeResume, 0, 0 },
        { ClosedEventOrder.AfterResume, 1, 1 },
        { ClosedEventOrder.AfterResume, 100, 1 },
    };

    [Theory]
    [MemberData(nameof(Returns))]
    public void The_return_from_a_network_ad_answers_whenever_its_closed_event_comes_and_the_next_request_is_served(ClosedEventOrder order, int closedAfter, int answerAfterResume)
    {
        using var app = App("admobinterstitial");
        app.Ads.Settings.ClosedEvent = order;
        app.Ads.Settings.ClosedAfterResumeFrames = closedAfter;
        app.Ask("BrenvikShowVideoAd");
        app.Until(() => app.Ads.Showing != null, "no ad was shown");
        // Drops resumes recorded earlier, so that Single below finds the one caused by closing
        // this ad.
        app.Requester.Resumed.Clear();

        app.CloseAd();
        // Steps past the late closed event, so the single answer checked next also proves that the
        // event does not cause a second one.
        app.Test.Steps(closedAfter + 3);

        var answer = Assert.Single(app.Requester.Got);
        Assert.True(answer.value);
        Assert.Equal(app.Requester.Resumed.Single() + answerAfterResume, answer.frame);
        Assert.False(app.Player.showingAd);
        app.Test.Steps(30); // the fresh ad's scheduled load
        app.Ask("BrenvikShowVideoAdInstant");
        app.Until(() => app.Ads.Showing != null, "the next request was swallowed by the finished run");
    }

    [Fact]
    public void A_list_that_took_longer_than_20_s_ends_the_walk_before_its_first_entry_with_false()
    {
        using var app = App("admobinterstitial");
        // Holds the list back in real time while the next step moves the game clock 21 s at once.
        // The 20 s limit is thus passed with the request still open, without a long wait.
        app.Server.ReplyDelay = TimeSpan.FromMilliseconds(150);

        app.Ask("BrenvikShowVideoAd");
        app.Test.Step(21f);
        app.Until(() => app.Requester.Got.Count > 0, "no answer came");

        Assert.Equal(new[] { false }, app.Requester.Values);
        Assert.Null(app.Ads.Showing);
        Assert.True(app.Host.Log.Contains("VAD the ad-network list could not be fetched"));
    }

    /// <summary>
    /// Reply text and the resulting wait in seconds. "120" is taken as it is, "5" still gives 7, an
    /// empty reply or a failing script gives 7 as well, and text that is no number gives no wait.
    /// </summary>
    public static TheoryData<string?, float> PlayedReplies => new()
    {
        { "120", 120 },
        { "abc", 0 },
        { "", 7 },
        { "5", 7 },
        { null, 7 }, // the script fails with 500
    };

    [Theory]
    [MemberData(nameof(PlayedReplies))]
    public void The_played_ad_log_names_the_network_and_its_reply_sets_the_wait_before_the_next_ordinary_ad(string? reply, float wait)
    {
        using var app = App("admobinterstitial");
        if (reply == null) app.Server.SetFailing(HouseServer.AdPlayedLogPath);
        else app.Server.AdPlayedReply = reply;
        app.Ask("BrenvikShowVideoAd");
        app.Until(() => app.Ads.Showing != null, "no ad was shown");

        app.CloseAd();
        // The analytics event marks the end of the log exchange; checking the wait sooner could
        // read it before the reply was handled.
        app.Until(() => app.Host.Analytics.Events.Any(e => e.Name == "interstitial"), "the log never ended");

        var log = Assert.Single(app.Posted(HouseServer.AdPlayedLogPath));
        // The comparison covers order as well as content, so adding or moving a form field breaks
        // it.
        Assert.Equal(new[] { "ad_network=admob", "ad_id=", "app_ver=10", "app_name=ovoleta", "user_id=0123abcd", "cpus=8" }, log.Form.Select(f => f.Key + "=" + f.Value));
        Assert.Equal(new AnalyticsEvent("interstitial", "ad_network", "admob"), app.Host.Analytics.Events.Single(e => e.Name == "interstitial"));
        // timeToWaitTillNewList is a moment on the app's clock, not a duration, and 0 means no
        // wait. Zero is therefore kept apart, as subtracting the clock from it would give a
        // negative number.
        float left = app.Player.timeToWaitTillNewList == 0 ? 0 : app.Player.timeToWaitTillNewList - app.Now;
        // The half second below allows for the frames that pass between the reply and this check.
        Assert.InRange(left, wait - 0.5f, wait + 0.01f);
    }

    /// <summary>
    /// The ":60" entry yields no ad and starts a 60 s wait. At 30 s an ordinary request is refused,
    /// while an instant one fetches a list and starts the 60 s afresh, so the last ordinary request
    /// gets through after a further 61 s.
    /// </summary>
    [Fact]
    public void A_waiting_time_in_the_list_holds_back_ordinary_requests_without_asking_the_server_but_not_instant_ones()
    {
        using var app = App("admobinterstitial:60");
        app.Ask("BrenvikShowVideoAd");
        app.Until(() => app.Requester.Got.Count == 1, "no answer came");
        // Start-up has posted to this path as well, so the checks below compare against this count
        // and not against fixed numbers.
        int lists = app.Posted(HouseServer.AdPriorityListPath).Count;

        app.Test.Step(30f);
        app.Ask("BrenvikShowVideoAd");
        // The second false is there without a step in between, so a held-back request is answered
        // inside the call.
        Assert.Equal(new[] { false, false }, app.Requester.Values);
        app.Ask("BrenvikShowVideoAdInstant");
        app.Until(() => app.Requester.Got.Count == 3, "the instant request was not walked");
        Assert.Equal(lists + 1, app.Posted(HouseServer.AdPriorityListPath).Count);

        app.Test.Step(61f); // the instant request's list set the wait anew
        app.Ask("BrenvikShowVideoAd");
        app.Until(() => app.Posted(HouseServer.AdPriorityListPath).Count == lists + 2, "the wait did not run out");
    }

    [Fact]
    public void A_screen_turn_in_a_game_reloads_the_interstitial_slots_and_one_in_the_first_scene_waits_for_the_next_scene()
    {
        // Built without the App helper, which would already have entered the game; the turn has to
        // happen in the first scene.
        using var app = new AdApp(player: p => p.debugMessages = true);
        Assert.True(app.Test.StepUntilReal(() => app.Player.StartupFinished, TimeSpan.FromSeconds(10)));
        app.Test.Steps(90);
        var admob = app.Player.adMobInterstitial;
        string[] Texts() => new[]
        {
            app.Player.myOrientationAdmobInc, app.Player.myOrientationAdmob, app.Player.myOrientationAdx,
            app.Player.myOrientationAdx1, app.Player.myOrientationAdx2, app.Player.myOrientationAdx3,
        };
        Assert.All(Texts(), t => Assert.Equal("Landscape", t));

        app.Test.Platform.SetScreenSize(640, 960);
        app.Test.Steps(3);
        // The screen is portrait now, yet the slot is still the same object, as the reload waits
        // for the next scene.
        Assert.Same(admob, app.Player.adMobInterstitial);

        app.Host.Scenes.LoadScene(AdApp.Game);
        app.Test.Steps(30);
        Assert.NotSame(admob, app.Player.adMobInterstitial);
        Assert.True(admob!.IsDestroyed);
        Assert.NotNull(app.Player.adxInterstitial);
        // One load at start-up and one after the scene change; a third would mean the turn was
        // handled twice.
        Assert.Equal(2, app.Ads.Loads.Count(l => l.AdUnitId == AdUnitDefaults.AdxFirstWorld));
        // The texts say what each slot was loaded for; only a finished showing notes the new shape.
        Assert.True(app.Host.Log.Contains("VAD*Admob rotation Landscape != Portrait"));
        Assert.True(app.Host.Log.Contains("VAD*Adx0 rotation Landscape != Portrait"));
    }
}
