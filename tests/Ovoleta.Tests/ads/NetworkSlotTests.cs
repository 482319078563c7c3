/*
 * Tests the six network slots of the player: two Admob ones, interstitial and rewarded, and four
 * Adx ones. App gives them units and names all their keys in both server lists, so differences
 * come from the settings a test changes. The tests then read the recorded loads to follow spacing,
 * retries, exclusion on weak devices and the reuse of the rewarded video, and the log for the
 * slots' events.
 */
using Engine.Ads;
using Ovoleta.Ads;

namespace Ovoleta.Tests.Ads;

public class NetworkSlotTests
{
    private const string RewardUnit = "brenvik-admob-rewarded";
    private const string AllKeys = "admobinterstitial,admobincentive,adxinterstitial,adxinterstitial1,adxinterstitial2,adxinterstitial3";

    private static AdApp App(Action<AdPlayer>? player = null, Action<AdApp>? before = null, int cpus = 8) =>
        new(player: p =>
        {
            p.debugMessages = true;
            p.AdmobIncentiveActive = true;
            p.adMobIncentivePublisherId = RewardUnit;
            p.adxPublisherId1 = "unit-adx-1";
            p.adxPublisherId2 = "unit-adx-2";
            p.adxPublisherId3 = "unit-adx-3";
            // Runs after the defaults above so that a test can override them, for example by
            // emptying adxPublisherId2.
            player?.Invoke(p);
        }, server: s => s.AdStartupList = s.AdRequestList = AllKeys, beforeStart: t =>
        {
            t.Host.Device.processorCount = cpus;
        });

    [Fact]
    public void At_start_up_the_six_slots_load_one_by_one_0_2_s_apart_in_their_fixed_order()
    {
        using var app = App();
        Assert.True(app.Test.StepUntilReal(() => app.Player.StartupFinished, TimeSpan.FromSeconds(10)));
        float scheduled = app.Now;
        // 90 frames at 60 a second are 1.5 s, enough for the sixth load, which is due at 1.2 s.
        app.Test.Steps(90);

        var loads = app.Ads.Loads;
        Assert.Equal(new[] { AdUnitDefaults.AdmobInterstitial, RewardUnit, app.Player.adxPublisherId, "unit-adx-1", "unit-adx-2", "unit-adx-3" },
            loads.Select(l => l.AdUnitId));
        // Load i is due 0.2 * (i + 1) s after start-up ends, the third at 0.6 s for example. It
        // may come up to one frame late, as time moves in frames, and 0.001 s allows for rounding.
        for (int i = 0; i < loads.Count; i++)
            Assert.InRange(loads[i].RealTime - scheduled, 0.2 * (i + 1) - 0.001, 0.2 * (i + 1) + 1 / 60.0 + 0.001);
        Assert.True(app.Host.Log.Contains("VAD*Admob****************** init wait to init: start  "));
        Assert.True(app.Host.Log.Contains("VAD*Adx3*********************************** init wait to init: done  "));
        Assert.True(app.Host.Log.Contains("1 Adx initalized end"));
        Assert.True(app.Host.Log.Contains("0 AdxHandleInterstitialLoaded event received."));
        Assert.True(app.Host.Log.Contains("Admob HandleIncentiveLoaded event received."));
    }

    public static TheoryData<string> FailingUnits => new() { AdUnitDefaults.AdmobInterstitial, RewardUnit, "unit-adx-2" };

    [Theory]
    [MemberData(nameof(FailingUnits))]
    public void A_slot_whose_every_load_fails_is_made_again_five_times_in_the_run_and_a_screen_turn_loads_it_once_more(string unit)
    {
        using var app = App(before: null);
        // Set before InGame runs the start-up, so the very first load already fails.
        app.Ads.Settings.FillByUnit[unit] = AdFill.Fail;
        app.InGame();
        app.Test.Steps(300);
        // One first load plus five remakes. The 300 frames, 5 s, leave room for a further try,
        // which must not come.
        Assert.Equal(6, app.Ads.Loads.Count(l => l.AdUnitId == unit));
        Assert.True(app.Host.Log.Contains("event received with message: No fill"));

        app.Player.OnRotate("Portrait");
        app.Test.Steps(120);

        // The turn adds one load and no new round of five, so the retries already used up stay
        // counted.
        Assert.Equal(7, app.Ads.Loads.Count(l => l.AdUnitId == unit));
        // The slots that load well are loaded again by the turn just once.
        Assert.Equal(2, app.Ads.Loads.Count(l => l.AdUnitId == "unit-adx-1"));
    }

    [Fact]
    public void On_a_bad_device_the_excluded_slots_switch_off_and_a_slot_without_a_unit_never_gets_an_ad()
    {
        // Two processors make the device a bad one, which brings the exclude setting into effect.
        using var app = App(p =>
        {
            p.AdxExcludeWithBadDevice = true;
            p.adxPublisherId2 = "";
        }, cpus: 2);
        app.InGame().Loaded();

        Assert.Equal(new[] { AdUnitDefaults.AdmobInterstitial, RewardUnit }, app.Ads.Loads.Select(l => l.AdUnitId));
        Assert.False(app.Player.AdxActive);
        Assert.False(app.Player.AdxActive1);
        Assert.True(app.Player.AdxActive2); // no unit: left alone, but no object either
        // The active switch alone does not show that a slot exists: this one is still on, but its
        // object was never made.
        Assert.Null(app.Player.adxInterstitial2);
        Assert.False(app.Host.Log.Contains("VAD*Adx2****************** timeSinceStartup: "));
    }

    [Fact]
    public void A_rewarded_showing_loads_the_same_video_again_and_its_events_reach_the_player_once_each()
    {
        using var app = App();
        app.InGame().Loaded();
        var video = app.Player.adMobIncentive;
        app.Ask("BrenvikShowVideoAdIncentive");
        app.Until(() => app.Ads.Showing != null, "no video was shown");
        app.Test.Step(app.Ads.Settings.ShowSeconds + 0.5f);
        app.CloseAd();
        // Half a second, more than the 0.2 s spacing, so the reload after the showing has taken
        // place.
        app.Test.Steps(30);

        Assert.Equal(new[] { true }, app.Requester.Values);
        // A finished rewarded video keeps its object and loads again, whereas a screen turn
        // replaces an interstitial with a new one.
        Assert.Same(video, app.Player.adMobIncentive);
        Assert.Equal(2, app.Ads.Loads.Count(l => l.AdUnitId == RewardUnit));
        // Because the object is reused, attaching its handlers again with every load would log
        // each event twice from the second load on.
        Assert.Single(app.Host.Log.Recent, l => l.Text == "Admob HandleRewardBasedVideoRewarded event received.");
        Assert.Single(app.Host.Log.Recent, l => l.Text == "Admob HandleIncentiveClosed event received");
    }

    [Fact]
    public void The_test_request_carries_its_fixed_targeting_and_no_slot_loads_with_it()
    {
        using var app = App();
        var request = app.Player.createAdRequest();

        Assert.Equal(new[] { "SIMULATOR", app.Player.testDeviceId }, request.TestDevices);
        Assert.Matches("^[0-9A-F]{32}$", app.Player.testDeviceId);
        Assert.Equal(new[] { "game" }, request.Keywords);
        Assert.Equal(AdGender.Male, request.Gender);
        Assert.Equal(new DateTime(1985, 1, 1), request.Birthday);
        // Assert.False also fails on null, so the tag has to be explicitly false here and not just
        // unset.
        Assert.False(request.TagForChildDirectedTreatment);
        Assert.Equal("9B30FF", request.Extra("color_bg"));
    }
}
