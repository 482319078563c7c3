/*
 * Checks what splits the egg: taps, a long vertical swipe, a hard knock against the wall or a
 * direct call to Split. HubHost opens the egg scene, and MakeReady ends the scratching and waits
 * until a split is allowed; tests that skip it show what an unready egg ignores. The outcome is
 * read from the inner egg's object, which becomes active with the split.
 */
using System.Numerics;
using Engine;
using Ovoleta.Hub;

namespace Ovoleta.Tests.Hub;

public class OpeningTests
{
    private static bool Split(HubHost app) => app.Controller.Ovoleta!.activeSelf;

    /// <summary>
    /// The columns are a label, the number of taps, the swipe in pixels and whether the egg splits.
    /// Screen y grows downwards, so -151 is a swipe up; 0 means no swipe. 150 and 151 stand on
    /// either side of the limit.
    /// </summary>
    public static TheoryData<string, int, float, bool> Gestures => new()
    {
        { "five taps", 5, 0, false },
        { "six taps", 6, 0, true },
        { "a swipe of 150 pixels", 0, 150, false },
        { "a swipe of 151 pixels up", 0, -151, true },
        { "a swipe of 151 pixels down", 0, 151, true },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void The_ready_egg_splits_at_the_sixth_tap_or_at_the_release_of_a_long_vertical_swipe(string gesture, int taps, float swipe, bool splits)
    {
        using var app = new HubHost(HubHost.EggScene);
        app.MakeReady();
        for (int i = 0; i < taps; i++) app.Test.Tap(700, 300);
        if (swipe != 0)
        {
            app.Test.Platform.PressMouse(300, 320);
            app.Test.Step();
            app.Test.Platform.MoveMouse(300, 320 + swipe);
            app.Test.Steps(3);
            // The finger has already moved the full distance, but the swipe is judged at its
            // release, so the egg must still be whole.
            Assert.False(Split(app), gesture);
            app.Test.Platform.ReleaseMouse();
            app.Test.Step();
        }
        Assert.Equal(splits, Split(app));
        if (!splits) return;
        app.Test.Steps(60);
        Assert.Equal("Split", app.Controller.egg!.GetComponent<Animator>()!.CurrentStateName);
        Assert.Contains(app.Host.Audio.Played, n => n == "crack");
        Assert.Null(app.Controller.egg.GetComponent<Rigidbody>());
    }

    [Fact]
    public void Taps_before_the_egg_is_ready_are_not_counted()
    {
        using var app = new HubHost(HubHost.EggScene);
        app.WaitForCovers();
        // Four early taps and five later ones make nine, well past six. The egg stays whole
        // because counting starts once it is ready, and the next tap is the sixth that counts.
        for (int i = 0; i < 4; i++) app.Test.Tap(700, 300);
        app.MakeReady();
        for (int i = 0; i < 5; i++) app.Test.Tap(700, 300);
        Assert.False(Split(app));
        app.Test.Tap(700, 300);
        Assert.True(Split(app));
    }

    /// <summary>
    /// Speed 100 is silent, 200 knocks, and 400 splits the egg if it is ready. The unready egg at
    /// 400 still knocks, so readiness holds back the split but not the sound or the vibration.
    /// </summary>
    [Theory]
    [InlineData(100f, true, false, false)]
    [InlineData(200f, true, true, false)]
    [InlineData(400f, false, true, false)]
    [InlineData(400f, true, true, true)]
    public void An_egg_knocked_against_the_wall_sounds_past_120_and_splits_past_350_once_ready(float speed, bool ready, bool knocks, bool splits)
    {
        using var app = new HubHost(HubHost.EggScene);
        app.WaitForCovers();
        if (ready) app.MakeReady();
        var body = app.Controller.egg!.GetComponent<Rigidbody>()!;
        // A kinematic body would not be carried along by its velocity, so this comes first.
        body.isKinematic = false;
        body.velocity = new Vector3(speed, 0, 0);
        // The vibrations are counted beforehand, so the check sees those of the knock alone.
        int buzz = Vibration.For(app.Host).Count;
        app.Test.Steps(90);
        Assert.Equal(knocks, app.Host.Audio.Played.Any(n => n.StartsWith("knock", StringComparison.Ordinal)));
        Assert.Equal(knocks, Vibration.For(app.Host).Count > buzz);
        Assert.Equal(splits, Split(app));
    }

    [Fact]
    public void A_second_split_only_disables_the_egg_collider_again()
    {
        using var app = new HubHost(HubHost.EggScene);
        app.MakeReady();
        var c = app.Controller;
        c.Split(false);
        app.Test.Steps(2);
        int cracks = app.Host.Audio.Played.Count(n => n == "crack");
        // Switched on by hand, so that the second call has something to switch off. The unchanged
        // number of cracks shows that the opening itself is not repeated.
        c.egg!.GetComponent<Collider>()!.enabled = true;
        c.Split(false);
        app.Test.Steps(2);
        Assert.False(c.egg.GetComponent<Collider>()!.enabled);
        Assert.Equal(cracks, app.Host.Audio.Played.Count(n => n == "crack"));
    }

    [Fact]
    public void The_split_hands_the_shake_buttons_to_the_inner_egg_and_switches_shaking_on()
    {
        using var app = new HubHost(HubHost.EggScene);
        app.MakeReady();
        app.Controller.Split(false);
        app.Test.Step();
        var inner = app.Controller.Ovoleta!;
        // Inactive buttons are included because one of the pair is hidden at any moment, and it
        // must point to the inner egg as well.
        Assert.All(app.Host.FindObjectsOfType<ShakeButton>(includeInactive: true), b => Assert.Same(inner.GetComponent<ShakEgg>(), b._ShakeEgg));
        Assert.True(inner.GetComponent<ShakEgg>()!.isShake);
        Assert.False(inner.GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(app.Host.Find("Stop Shake")!.activeSelf);
        // Find passes over inactive objects, so null here means that the Shake button is hidden
        // while Stop Shake shows.
        Assert.Null(app.Host.Find("Shake"));
    }
}
