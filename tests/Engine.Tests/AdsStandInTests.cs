using Engine.Ads;
using Engine.Headless;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public class AdsStandInTests
{
    /// <summary>Notes what the app sees while an ad may cover it: pause callbacks and pointer presses, by frame.</summary>
    private sealed class AppWitness : Component
    {
        public readonly List<string> Seen = new();

        protected internal override void Update()
        {
            // Logged only when the press reaches the app, so a tap swallowed by an ad leaves no
            // entry.
            if (Input.GetMouseButtonDown(0)) Seen.Add("press@" + Time.frameCount);
        }

        protected internal override void OnApplicationPause(bool paused) => Seen.Add((paused ? "pause@" : "resume@") + Time.frameCount);
    }

    private static (TestHost t, MobileAds sdk, AppWitness app) Start()
    {
        var t = new TestHost(Scenes.Empty("Game"));
        var sdk = MobileAds.For(t.Host);
        sdk.Settings.LoadSeconds = 0.5f;
        sdk.Settings.ShowSeconds = 3f;
        var app = (AppWitness)t.Host.CreateObject("App").AddComponent(new AppWitness());
        return (t, sdk, app);
    }

    private static InterstitialAd Loaded(TestHost t, string unit = "unit-a")
    {
        var ad = new InterstitialAd(t.Host, unit);
        ad.LoadAd(new AdRequestBuilder().Build());
        Assert.True(t.StepUntil(ad.IsLoaded, 60));
        return ad;
    }

    [Theory]
    [InlineData(AdFill.Load, "loaded")]
    [InlineData(AdFill.Fail, "failed: No fill")]
    [InlineData(AdFill.NoAnswer, "")]
    public void A_load_answers_on_a_later_frame_as_the_unit_is_set_to(AdFill fill, string expected)
    {
        var (t, sdk, _) = Start();
        // A deconstructed tuple cannot be declared with using, so this second name disposes the
        // host when the test ends.
        using var _t = t;
        // Only unit-b gets the fill under test; unit-a keeps the default and must load in all
        // three cases.
        sdk.Settings.FillByUnit["unit-b"] = fill;
        var events = new List<string>();
        var ad = new InterstitialAd(t.Host, "unit-b");
        ad.Loaded += (_, _) => events.Add("loaded");
        ad.FailedToLoad += (_, e) => events.Add("failed: " + e.Message);
        var other = new InterstitialAd(t.Host, "unit-a");

        ad.LoadAd(new AdRequestBuilder().AddExtra("k", "v").Build());
        other.LoadAd(new AdRequestBuilder().Build());
        t.Steps(20);
        // Still inside the 0.5 s load time, so an answer given during LoadAd itself would fail
        // here too.
        Assert.Empty(events);
        t.Steps(600);

        Assert.Equal(expected, string.Join(",", events));
        Assert.Equal(fill == AdFill.Load, ad.IsLoaded());
        Assert.True(other.IsLoaded());
        Assert.Equal("v", sdk.Loads[0].Request.Extra("k"));
    }

    [Theory]
    [InlineData(ClosedEventOrder.BeforeResume, "opening,pause,closed,resume")]
    [InlineData(ClosedEventOrder.AfterResume, "opening,pause,resume,closed")]
    public void A_shown_ad_pauses_the_app_takes_its_input_and_closes_only_after_its_countdown(ClosedEventOrder order, string expected)
    {
        var (t, sdk, app) = Start();
        using var _t = t;
        sdk.Settings.ClosedEvent = order;
        var ad = Loaded(t);
        ad.Opening += (_, _) => app.Seen.Add("opening");
        ad.Closed += (_, _) => app.Seen.Add("closed");
        // Drops whatever was noted during loading, so that the compared sequence starts with the
        // ad's opening.
        app.Seen.Clear();

        ad.Show();
        t.Step();
        Assert.False(ad.IsLoaded());
        Assert.Same(ad, sdk.Showing);
        var close = sdk.CloseButtonRect;
        t.Tap(close.center.X, close.center.Y);
        Assert.Same(ad, sdk.Showing); // too early: the countdown runs
        t.Steps(200);
        t.Tap(close.center.X, close.center.Y);
        Assert.Null(sdk.Showing);
        t.Steps(3);

        // Cuts the frame number, so "pause@12" becomes "pause"; a "press" from either tap on the
        // ad would break the match.
        Assert.Equal(expected, string.Join(",", app.Seen.Select(s => s.Split('@')[0])));
        // With the ad gone, input must reach the app again.
        t.Tap(10, 10);
        Assert.StartsWith("press", app.Seen[^1], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(4f, true)]
    public void A_rewarded_video_grants_its_reward_only_when_watched_to_the_end(float watched, bool rewarded)
    {
        var (t, sdk, _) = Start();
        using var _t = t;
        var video = RewardedVideoAd.Instance(t.Host);
        bool granted = false, closed = false;
        video.Rewarded += (_, _) => granted = true;
        video.Closed += (_, _) => closed = true;
        video.LoadAd(new AdRequestBuilder().Build(), "reward-unit");
        Assert.True(t.StepUntil(video.IsLoaded, 60));

        video.Show();
        t.Step(watched);
        t.Step();
        // Closing succeeds in both cases, even after 1 s of the 3 s show time, so only the time
        // watched decides the reward.
        Assert.True(sdk.Close());
        t.Steps(3);

        Assert.True(closed);
        Assert.Equal(rewarded, granted);
    }
}
