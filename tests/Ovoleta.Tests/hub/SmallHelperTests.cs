/*
 * Covers small independent components of the hub, mostly one test to a component. Nearly all build
 * a one-object scene in a DelegateScene, keep the component in a captured variable and step a
 * TestHost to let time pass. Steps are counted at 60 to the second, which is how waits in seconds
 * become step counts. The layer mask and the sounds need no host and are checked as plain values.
 */
using Engine;
using Engine.Headless;
using Ovoleta.Hub;

namespace Ovoleta.Tests.Hub;

public class SmallHelperTests
{
    /// <summary>
    /// Height 1081 gives 540 and not 540.5: the half is a whole number, with the odd pixel dropped.
    /// The camera starts out in perspective, so the component must also switch it to orthographic.
    /// </summary>
    [Theory]
    [InlineData(1080, 540f)]
    [InlineData(1081, 540f)]
    [InlineData(640, 320f)]
    public void The_pixel_perfect_camera_shows_half_the_screen_height_in_world_units(int height, float size)
    {
        Camera? cam = null;
        using var test = new TestHost(new[] { new DelegateScene("A", s => { cam = s.Create<Camera>("Cam"); cam.orthographic = false; cam.gameObject.AddComponent<NGPixelPerfectOrthoCam>(); }) }, height: height);
        test.Steps(2);
        Assert.True(cam!.orthographic);
        Assert.Equal(size, cam.orthographicSize);
    }

    /// <summary>
    /// Bits 3 and 5 give 5. A negative mask gives 0 even though its top bits are set, and an empty
    /// mask gives 0 as well, so a result of 0 does not tell layer 0 from no layer.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-8, 0)]
    [InlineData(1 << 3 | 1 << 5, 5)]
    [InlineData(1, 0)]
    public void A_layer_mask_selects_its_highest_layer(int mask, int layer) => Assert.Equal(layer, TagAndLayerManager.LayerOf(mask));

    [Theory]
    [InlineData("home", "b")]
    [InlineData("Other", "a")]
    public void A_second_music_removes_itself_after_changing_the_music_on_the_skin_page_only(string second, string playing)
    {
        AudioSource? source = null;
        // Started by hand, because the game's configuration must be in place before the first
        // scene is built. The first music object is then kept across the scene change, so both
        // players meet in the second scene: under the name "home" the survivor takes over clip b,
        // elsewhere it keeps clip a, and the newcomer goes in both cases.
        using var test = new TestHost(start: false);
        OvoletaGame.Configure(test.Host);
        test.Host.Start(new SceneDefinition[]
        {
            new DelegateScene("First", s =>
            {
                var music = s.Create("Music");
                source = music.AddComponent<AudioSource>();
                music.AddComponent<PlayBackgroundSound>().Clips.Add(new clsAudio { Ac = new AudioClip("a", new float[10]) });
                s.Host.Scenes.DontDestroyOnLoad(music);
            }),
            new DelegateScene(second, s => s.Create<PlayBackgroundSound>("Music Again").Clips.Add(new clsAudio { Ac = new AudioClip("b", new float[10]) })),
        });
        test.Step();
        test.Host.Scenes.LoadScene(second);
        test.Steps(3);
        Assert.Equal(playing, source!.clip!.name);
        Assert.Null(test.Host.Find("Music Again"));
    }

    [Theory]
    [InlineData(false, 0.3f, true)]
    [InlineData(false, 0.7f, false)]
    [InlineData(true, 0.7f, false)]
    public void A_pop_up_ignores_a_tap_in_its_first_half_second_and_hides_at_a_later_one(bool clickStop, float tapAfter, bool stays)
    {
        SelfDestroye? popUp = null;
        using var test = new TestHost(new[] { new DelegateScene("A", s => { popUp = s.Create<SelfDestroye>("Pop-up"); popUp.isClickStop = clickStop; popUp.DestroyeTime = 2; }) });
        // 0.3 s is 18 steps and 0.7 s is 42, either side of the half second at step 30. The 150
        // steps after the tap carry the pop-up well past its DestroyeTime of 2 s, or 120 steps.
        test.Steps((int)(tapAfter * 60));
        test.Tap(5, 5);
        Assert.Equal(stays, popUp!.gameObject.activeSelf);
        test.Steps(150);
        // A hidden pop-up waits; only one still showing is removed on time.
        Assert.Equal(!clickStop && stays, popUp.IsDestroyed);
    }

    [Fact]
    public void A_state_sound_loops_on_without_restarting_and_stops_in_a_state_without_one()
    {
        Animator? anim = null;
        AudioSource? source = null;
        using var test = new TestHost(new[]
        {
            new DelegateScene("A", s =>
            {
                var go = s.Create("Dancer");
                source = go.AddComponent<AudioSource>();
                anim = go.AddComponent<Animator>();
                anim.AddState(new AnimatorState("Idle"));
                anim.AddState(new AnimatorState("Dance", loop: true).Bind("", new AnimationClip("step", 1f, loop: true)));
                anim.AddTransition("Idle", "Dance", boolName: "on");
                anim.AddTransition("Dance", "Idle", boolName: "on", boolValue: false);
                go.AddComponent<PlaySoundWithAnimation>().AnimationSound.Add(new clsAnimationSound { AnimationName = "Dance", Clip = HubSounds.Get("boing") });
            }),
        });
        test.Step();
        anim!.SetBool("on", true);
        // One and a half seconds, so the one-second clip passes its loop point; a sound restarted
        // with each round would be counted twice.
        test.Steps(90);
        Assert.Equal(1, test.Host.Audio.Played.Count(n => n == "boing"));
        Assert.True(source!.isPlaying && source.loop);
        anim.SetBool("on", false);
        test.Steps(2);
        Assert.False(source.isPlaying);
        Assert.Null(source.clip);
    }

    [Fact]
    public void Lightning_strikes_first_after_two_to_five_seconds_then_in_quick_runs_and_long_pauses()
    {
        LightningStrike? bolt = null;
        using var test = new TestHost(new[] { new DelegateScene("A", s => bolt = s.Create<LightningStrike>("Lightning")) });
        test.Step();
        // The first frame may already have taken its sixtieth of a second off the timer, so the
        // lower bound is loosened by that much.
        Assert.InRange(bolt!.nextStrikeTimer, 2f - 1 / 60f, 5f);
        var waits = new List<float>();
        for (int i = 0; i < 200; i++)
        {
            bolt.CreateNewLighting();
            waits.Add(bolt.nextStrikeTimer);
        }
        // In this pattern "and" binds tighter than "or": a wait is either 0.1 to 0.3 s or 3 to 6
        // s, and nothing between.
        Assert.All(waits, w => Assert.True(w is >= 0.1f and <= 0.3f or >= 3f and <= 6f, $"wait {w}"));
        // The waits are random, so the share of short ones is only bounded. If both kinds were
        // equally likely, 100 of 200 would be expected with a deviation of about 7, which leaves
        // these bounds more than five deviations away.
        Assert.InRange(waits.Count(w => w < 1), 60, 140);
    }

    [Fact]
    public void Every_hub_sound_is_audible_and_within_range()
    {
        foreach (var name in new[] { "magic1", "magic2", "magic3", "pop", "crack", "knock1", "scratch1", "tada", "click", "whoosh", "newItem", "fanfare", "hubMusic", "eggMusic" }.Concat(HubSounds.Voices))
        {
            var clip = HubSounds.Get(name);
            Assert.True(clip.length > 0.05f, name);
            // IsFinite rejects NaN and infinities, and the samples must stay within -1 to 1. The
            // peak check below catches the opposite failure, a clip that is valid but can hardly
            // be heard.
            Assert.All(clip.Samples, v => Assert.True(float.IsFinite(v) && MathF.Abs(v) <= 1f, name));
            Assert.True(clip.Samples.Max(MathF.Abs) > 0.3f, name + " is nearly silent");
        }
    }
}
