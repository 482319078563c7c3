/*
 * Checks the components that two games each have in their own version, the TNG ones for the lane
 * shooter and the SPW ones for the wheel game: scene loading around an ad, sound, music, tips,
 * pause, relays and timed removal. Host starts a scene built by the test next to three empty ones
 * to load, and takes one step, so components have had their first frame when a test begins. Where
 * an ad matters, a FakeAds object records the requests and can hold its answer back until the test
 * gives it. Results are read from the active scene, the stored settings and the time scale.
 */
using Engine;
using Engine.Headless;
using Ovoleta.Shell;
using Ovoleta.Tests.Games.Pindora;
using RazaridozeGame;
using SpinnardGame;
using ThornholdGame;
using ThornholdGame.Types;

namespace Ovoleta.Tests.Games.Arcade.Template;

public class TemplateFamilyTests
{
    /// <summary>
    /// Menu is the default first scene, Game another scene of the lane shooter, and Elsewhere the
    /// hub outside both games, where Back leads.
    /// </summary>
    private const string Menu = "Thornhold", Game = "Thornhold Game", Elsewhere = "Ovoleta First Page";

    /// <summary>A host on a first scene made by <paramref name="build"/>, with two more scenes to load, and optionally the ad stand-in.</summary>
    private static TestHost Host(Action<SceneBuilder> build, bool ads = false, bool answerAtOnce = true, string first = Menu)
    {
        // The host is held back so that the game's configuration is in place before the first
        // scene starts.
        var t = new TestHost(start: false);
        OvoletaGame.Configure(t.Host);
        t.Host.Start(new SceneDefinition[] { new DelegateScene(first, build), new DelegateScene(Game, _ => { }), new DelegateScene("Spinnard Game", _ => { }), new DelegateScene(Elsewhere, _ => { }) });
        // The ad object is added before the first step, so it is there from the first frame on.
        if (ads) FakeAds.Make(t.Host).AnswerAtOnce = answerAtOnce;
        t.Step();
        return t;
    }

    /// <summary>
    /// Gives null when the host was made without ads, so only tests that asked for them may go on
    /// to use the result.
    /// </summary>
    private static FakeAds? Ads(TestHost t) => t.Host.Find("BrenvikVideoAds")?.GetComponent<FakeAds>();

    /// <summary>
    /// The last three values are the defaults of freshly made components, read without any host.
    /// </summary>
    public static TheoryData<string, bool, bool, float, string, float, string> Twins => new()
    {
        // title, ad before the wait, loader takes Back, on-volume, music tag, removal time, relay's default message
        { ThornholdTwin.Title, ThornholdTwin.AdBeforeDelay, ThornholdTwin.BackLeaves, ThornholdTwin.OnVolume, new TNGGlobalMusic().musicTag, new TNGRemoveAfterTime().removeAfterTime, new TNGButtonFunction().mouseDownFunction },
        { SpinnardTwin.Title, SpinnardTwin.AdBeforeDelay, SpinnardTwin.BackLeaves, SpinnardTwin.OnVolume, new SPWGlobalMusic().musicTag, new SPWRemoveAfterTime().removeAfterTime, new SPWButtonFunction().mouseDownFunction },
    };

    [Theory]
    [MemberData(nameof(Twins))]
    public void The_twins_differ_only_where_the_two_games_do(string title, bool adFirst, bool backLeaves, float onVolume, string musicTag, float removal, string relay)
    {
        // The title picks the expected row, and the whole row is compared at once, so a change to
        // any one default in either game fails here.
        var expected = title == "Thornhold" ? (true, true, 1f, "Music", 0.1f, "ChangeLane") : (false, false, 0.5f, "MusicSource", 5f, "StartJump");
        Assert.Equal(expected, (adFirst, backLeaves, onVolume, musicTag, removal, relay));
    }

    [Fact]
    public void The_lane_shooter_asks_for_the_ad_at_the_press_and_reloads_a_second_after_the_answer()
    {
        TNGLoadLevel loader = null!;
        using var t = Host(s => loader = s.Create<TNGLoadLevel>("Loader"), ads: true, answerAtOnce: false);
        // The game stands still at the press, as it would after a lost run; the answer to the ad
        // must set time going again.
        t.Host.Time.timeScale = 0;
        loader.RestartLevel();
        // No step lies between the press and this check, so the request has to be made within the
        // call itself.
        Assert.Single(Ads(t)!.Requests);
        Assert.True(t.Host.Log.Contains("GO"));
        Ads(t)!.Answer();
        Assert.Equal(1, t.Host.Time.timeScale);
        // 55 steps are just short of a second, so the reload must not have come yet.
        t.Steps(55);
        Assert.Equal(Menu, t.ActiveScene);
        var loads = new List<string>();
        // The loader reloads the scene that is already active, so its name alone cannot show the
        // load; the event does. Listening only now also pins the moment: a load before step 56
        // would leave the list empty, and one after step 65 would come too late.
        t.Host.Scenes.SceneLoaded += s => loads.Add(s.name);
        t.Steps(10);
        Assert.Equal(new[] { Menu }, loads);
    }

    [Fact]
    public void The_wheel_game_waits_first_then_asks_for_the_ad_and_loads_at_the_answer()
    {
        SPWLoadLevel loader = null!;
        using var t = Host(s => { loader = s.Create<SPWLoadLevel>("Loader"); loader.levelName = "Spinnard Game"; }, ads: true, answerAtOnce: false, first: "Spinnard");
        loader.LoadLevel();
        // 50 steps are less than the one-second wait and 65 are more, so the request must fall
        // between the two checks.
        t.Steps(50);
        Assert.Empty(Ads(t)!.Requests);
        t.Steps(15);
        Assert.Single(Ads(t)!.Requests);
        // With the request made but not answered, the old scene has to stay; only the answer below
        // lets the load go ahead.
        Assert.Equal("Spinnard", t.ActiveScene);
        Ads(t)!.Answer();
        t.Steps(2);
        Assert.Equal("Spinnard Game", t.ActiveScene);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_the_ad_object_each_loader_still_loads(bool laneShooter)
    {
        Component loader = null!;
        using var t = Host(s =>
        {
            if (laneShooter) { var l = s.Create<TNGLoadLevel>("Loader"); l.levelName = Game; loader = l; }
            else { var l = s.Create<SPWLoadLevel>("Loader"); l.levelName = Game; loader = l; }
        });
        // Each loader is called through its own type. No ad object exists to answer, so the load
        // must follow from the wait alone, within 70 steps, a little over a second.
        if (loader is TNGLoadLevel tng) tng.LoadLevel(); else ((SPWLoadLevel)loader).LoadLevel();
        Assert.True(t.StepUntil(() => t.ActiveScene == Game, 70));
    }

    /// <summary>
    /// Escape and Enter both count as Back, while Space must leave the scene as it is.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, true)]
    [InlineData(Key.Enter, true)]
    [InlineData(Key.Space, false)]
    public void Back_in_a_lane_shooter_scene_leaves_for_the_hub_once(Key key, bool leaves)
    {
        using var t = Host(s =>
        {
            s.Create<TNGLoadLevel>("Loader");
            s.Create<BrenvikController>("BrenvikController").doNotCheckKeyEscape = true;
        });
        t.PressAndRelease(key);
        t.Steps(5);
        Assert.Equal(leaves ? Elsewhere : Menu, t.ActiveScene);
    }

    /// <summary>
    /// The three states are the volume at the start, after one toggle and after two. The on-volume
    /// is 1 in the lane shooter and 0.5 in the wheel game, and off is 0 in both.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 0f, 1f, 0f })]
    [InlineData(false, new[] { 0f, 0.5f, 0f })]
    public void The_sound_switch_stores_the_music_volume_and_shows_half_transparent_while_off(bool laneShooter, float[] states)
    {
        Component sw = null!;
        AudioSource music = null!;
        using var t = Host(s =>
        {
            music = s.Create<AudioSource>("MusicSource");
            // The music starts silent, so the switch has to come up in its off state.
            music.volume = 0;
            var go = s.Create("Switch");
            go.AddComponent<UiImage>();
            sw = laneShooter ? go.AddComponent<TNGToggleSound>() : go.AddComponent<SPWToggleSound>();
        });
        // The first read below falls back to -1, which tells a stored volume of 0 apart from
        // nothing stored at all.
        var image = sw.GetComponent<UiImage>()!;
        // Nothing stored: the music's own volume is taken and stored.
        Assert.Equal(states[0], t.Host.Settings.GetFloat("SoundVolume", -1));
        Assert.Equal(0.5f, image.color.a, 3);
        for (int i = 1; i < states.Length; i++)
        {
            if (sw is TNGToggleSound a) a.ToggleSound(); else ((SPWToggleSound)sw).ToggleSound();
            Assert.Equal(states[i], music.volume);
            Assert.Equal(states[i], t.Host.Settings.GetFloat("SoundVolume"));
            // The picture follows the volume: fully opaque for any sound, half transparent for
            // none.
            Assert.Equal(states[i] == 0 ? 0.5f : 1f, image.color.a, 3);
        }
    }

    [Fact]
    public void The_music_keeper_carries_on_across_the_games_scenes_and_goes_elsewhere()
    {
        using var t = Host(s => s.Create<TNGGlobalMusic>("Music"));
        var keeper = t.Host.FindObjectOfType<TNGGlobalMusic>()!;
        // Game belongs to the keeper's own game, so the keeper must outlive this load; the hub
        // loaded after it does not, and there the keeper has to go.
        t.Host.Scenes.LoadScene(Game);
        t.Steps(2);
        Assert.False(keeper.IsDestroyed);
        t.Host.Scenes.LoadScene(Elsewhere);
        t.Steps(2);
        Assert.True(keeper.IsDestroyed);
    }

    [Fact]
    public void A_second_music_keeper_coming_with_a_scene_removes_itself()
    {
        using var t = Host(s => s.Create<TNGGlobalMusic>("Music"));
        var first = t.Host.FindObjectOfType<TNGGlobalMusic>()!;
        // The second keeper is added by hand while the first is running, as happens when a scene
        // with its own keeper is loaded again. One step is enough for it to go, and the older one
        // must be the one that stays.
        var second = t.Host.CreateObject("Music Again").AddComponent<TNGGlobalMusic>();
        t.Step();
        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
    }

    [Fact]
    public void The_tips_switch_sends_the_new_state_and_stores_it()
    {
        TipsProbe probe = null!;
        TNGToggleState tips = null!;
        using var t = Host(s =>
        {
            var c = s.Create("Controller");
            // The switch reaches its receiver by this tag, so the probe must sit on the tagged
            // object.
            c.tag = "GameController";
            probe = c.AddComponent<TipsProbe>();
            tips = s.Create<TNGToggleState>("Tips");
        });
        // With nothing stored, tips count as on, and that state is written in the first frame
        // without any toggle.
        Assert.Equal(1, t.Host.Settings.GetFloat("ShowTips"));
        tips.ToggleState();
        tips.ToggleState();
        // The receiver is sent the state after the change: off first, then on again. The start
        // state itself is not sent.
        Assert.Equal(new[] { 0, 1 }, probe.Got);
        Assert.Equal(1, t.Host.Settings.GetFloat("ShowTips"));
    }

    /// <summary>
    /// Records every value it is sent. The method is found by its name, which the relay test also
    /// gives as a string, so renaming it breaks both tests that use the probe.
    /// </summary>
    public sealed class TipsProbe : Component
    {
        public readonly List<int> Got = new();
        public void ToggleTips(int on) => Got.Add(on);
    }

    [Fact]
    public void A_pause_while_the_game_already_stands_still_does_not_keep_it_stopped_after_resume()
    {
        TNGPause pause = null!;
        using var t = Host(s => pause = s.Create<TNGPause>("Pause"));
        // The component stops the game by itself in its first frame, so the Pause below is a
        // second one on a game already at 0.
        Assert.Equal(0, t.Host.Time.timeScale);
        pause.Pause();
        pause.Resume();
        // Had the second pause remembered the scale of 0 it found, the resume would have put back
        // 0 and the game would never move again.
        Assert.Equal(1, t.Host.Time.timeScale);
        t.Host.Time.timeScale = 0.5f;
        pause.Pause();
        pause.Resume();
        // A scale other than 0 is remembered and put back, so slow motion survives a pause.
        Assert.Equal(0.5f, t.Host.Time.timeScale);
    }

    /// <summary>
    /// Each platform picks one of the three texts; one that is not known gives null rather than a
    /// default prompt.
    /// </summary>
    [Theory]
    [InlineData("Android", "TAP TO START")]
    [InlineData("LinuxPlayer", "CLICK TO START")]
    [InlineData("PS4", "PRESS 'A' TO START")]
    [InlineData("Unknown", null)]
    public void The_start_prompt_follows_the_platform(string platform, string? text)
        => Assert.Equal(text, TextByPlatformCore<ThornholdTwin>.For(platform, "CLICK TO START", "TAP TO START", "PRESS 'A' TO START", editorIsComputer: true));

    [Fact]
    public void The_relays_pass_a_press_on_and_timed_removal_leaves_its_effect()
    {
        TipsProbe probe = null!;
        using var t = Host(s =>
        {
            var c = s.Create("Controller");
            c.tag = "GameController";
            probe = c.AddComponent<TipsProbe>();
            var relay = s.Create<TNGButtonFunction>("Left");
            relay.mouseDownFunction = "ToggleTips";
            relay.parameter = -1;
            var gone = s.Create<SPWRemoveAfterTime>("Dart");
            // 0.1 s is about six steps, so ten are enough for the removal and for its effect to
            // appear.
            gone.removeAfterTime = 0.1f;
            gone.deathEffect = new ObjectTemplate("Splash", _ => { });
        });
        t.Host.Find("Left")!.GetComponent<TNGButtonFunction>()!.ExecuteMouseDown();
        Assert.Equal(new[] { -1 }, probe.Got);
        t.Steps(10);
        Assert.Null(t.Host.Find("Dart"));
        // The effect is accepted under its plain name or with the clone ending.
        Assert.NotNull(t.Host.Find("Splash(Clone)") ?? t.Host.Find("Splash"));
    }
}
