using Engine;
using House;
using Ovoleta.Ads;

namespace Ovoleta.Tests.Ads;

public class AdRequestTests
{
    [Fact]
    public void An_ordinary_request_fetches_the_list_shows_the_first_ready_ad_and_answers_true_after_it_closes()
    {
        using var app = new AdApp().InGame().Loaded();

        app.Ask("BrenvikShowVideoAd");
        app.Until(() => app.Ads.Showing != null, "no ad was shown");

        Assert.Equal(AdUnitDefaults.AdmobInterstitial, app.Ads.Showing!.AdUnitId);
        // Posts to this path that carry getPrioList are left out of the count, so one remaining
        // post means the request fetched its list once.
        Assert.Single(app.Posted(HouseServer.AdPriorityListPath), r => r.Field("getPrioList") == null);
        Assert.Empty(app.Requester.Got);
        app.CloseAd();
        app.Test.Steps(3);
        Assert.Equal(new[] { true }, app.Requester.Values);
        Assert.False(app.Player.showingAd);
        Assert.Empty(app.Host.Log.Errors);
    }

    /// <summary>
    /// These texts are also the input: the test parses them for the words "offline", "premium" and
    /// "before". Rewording one changes what is set up; the third, for example, gives an online
    /// premium app asked after a single frame.
    /// </summary>
    public static TheoryData<string> AtOnce => new() { "offline", "premium", "premium, asked before the start-up found the global object" };

    [Theory]
    [MemberData(nameof(AtOnce))]
    public void Offline_without_the_no_connection_page_or_in_a_premium_build_the_answer_false_comes_within_the_request_itself(string situation)
    {
        bool early = situation.Contains("before", StringComparison.Ordinal);
        using var app = new AdApp(player: p => p.BrenvikNoConnectionActive = false, online: situation != "offline", global: g => g.premiumApp = situation.StartsWith("premium", StringComparison.Ordinal));
        AdApp.Answers asker;
        if (early)
        {
            app.Test.Step();
            Assert.False(app.Player.StartupFinished);
            asker = (AdApp.Answers)app.Host.CreateObject("Early asker").AddComponent(new AdApp.Answers());
        }
        else
        {
            app.InGame();
            asker = app.Requester;
        }

        app.Ask("BrenvikShowVideoAd", asker.gameObject);

        // No frame is stepped between the request and this check, so the answer has to be given
        // inside the call.
        Assert.Equal(new[] { false }, asker.Values);
        // The condition never holds, so this runs for the full 300 ms and gives a late list
        // request or a second answer time to show up.
        app.Test.StepUntilReal(() => false, TimeSpan.FromMilliseconds(300));
        Assert.DoesNotContain(app.Posted(HouseServer.AdPriorityListPath), r => r.Field("getPrioList") == null);
        Assert.Null(app.Ads.Showing);
        Assert.Single(asker.Got);
    }

    [Fact]
    public void A_request_while_another_runs_takes_it_over_and_the_caller_it_replaces_is_answered_false_at_once()
    {
        using var app = new AdApp().InGame().Loaded();
        // Keeps the first list request open while the second caller asks, so the takeover happens
        // before any ad is chosen.
        app.Server.ReplyDelay = TimeSpan.FromMilliseconds(200);
        var first = app.Requester;
        var second = (AdApp.Answers)app.Host.CreateObject("Second asker").AddComponent(new AdApp.Answers());

        app.Ask("BrenvikShowVideoAd", first.gameObject);
        app.Test.Step();
        app.Ask("BrenvikShowVideoAd", second.gameObject);

        Assert.Equal(new[] { false }, first.Values);
        Assert.Empty(second.Got);
        app.Until(() => app.Ads.Showing != null, "no ad was shown");
        app.CloseAd();
        app.Test.Steps(3);
        Assert.Equal(new[] { true }, second.Values);
        Assert.Single(first.Got);
        // The second caller inherits the fetch already under way; a restarted run would have
        // posted twice.
        Assert.Single(app.Posted(HouseServer.AdPriorityListPath), r => r.Field("getPrioList") == null);
    }

    [Fact]
    public void A_rewarded_request_during_an_ordinary_ad_turns_that_run_rewarded_so_an_interstitial_answers_false()
    {
        using var app = new AdApp().InGame().Loaded();
        app.Ask("BrenvikShowVideoAd");
        app.Until(() => app.Ads.Showing != null, "no ad was shown");
        var later = (AdApp.Answers)app.Host.CreateObject("Rewarded asker").AddComponent(new AdApp.Answers());

        app.Ask("BrenvikShowVideoAdIncentive", later.gameObject);
        app.CloseAd();
        app.Test.Steps(3);

        // The same closed interstitial answers true to an ordinary request, but the run now counts
        // as rewarded and an interstitial earns no reward.
        Assert.Equal(new[] { false }, later.Values);
        Assert.False(app.Player.showingAd);
    }

    /// <summary>
    /// After 199 s the request is dropped without any answer, and after 500 s it is taken, so the
    /// random spacing has to fall between the two.
    /// </summary>
    [Theory]
    [InlineData(199f, 0)]
    [InlineData(500f, 1)]
    public void A_timed_request_is_taken_only_once_its_random_spacing_since_the_last_accepted_request_has_passed(float after, int answers)
    {
        // Offline and without the page, an accepted request is answered false at once, so the
        // number of answers tells accepted from ignored.
        using var app = new AdApp(player: p => p.BrenvikNoConnectionActive = false, online: false).InGame();
        app.Player.gameObject.SendMessage("OnLoadingLevel");

        app.Test.Step(after);
        app.Ask("BrenvikShowVideoAdTimed");

        Assert.Equal(answers, app.Requester.Got.Count);
    }

    [Fact]
    public void A_caller_removed_during_the_ad_gets_no_answer_and_the_next_request_is_served()
    {
        using var app = new AdApp().InGame().Loaded();
        var gone = app.Requester;
        app.Ask("BrenvikShowVideoAd", gone.gameObject);
        app.Until(() => app.Ads.Showing != null, "no ad was shown");

        // The run loses the object it would answer while the ad is still up; closing must clear
        // showingAd all the same, or later requests would be blocked.
        app.Host.Destroy(gone.gameObject);
        app.CloseAd();
        app.Test.Steps(3);

        Assert.Empty(gone.Got);
        Assert.False(app.Player.showingAd);
        var next = (AdApp.Answers)app.Host.CreateObject("Next asker").AddComponent(new AdApp.Answers());
        app.Ask("BrenvikShowVideoAdInstant", next.gameObject);
        // Either an ad or an answer will do, since the point is that the run before it has let go.
        app.Until(() => app.Ads.Showing != null || next.Got.Count > 0, "the next request was swallowed");
        Assert.Empty(app.Host.Log.Errors);
    }

    [Fact]
    public void A_second_ad_object_that_a_later_scene_brings_removes_itself()
    {
        using var app = new AdApp().InGame();
        var first = app.Player;

        app.Host.Scenes.LoadScene(0);
        app.Test.Steps(2);

        // Inactive objects are searched too, so a duplicate that was merely switched off would
        // fail here; the next check counts game objects by name, so removing just the component
        // would fail as well.
        Assert.Same(first, Assert.Single(app.Host.FindObjectsOfType<AdPlayer>(includeInactive: true)));
        Assert.Single(app.Host.FindAll(AdPlayer.ObjectName));
    }
}
