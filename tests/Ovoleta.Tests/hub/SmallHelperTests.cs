using Engine;
using Engine.Headless;
using Ovoleta.Hub;

namespace Ovoleta.Tests.Hub;

public class SmallHelperTests
{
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
        test.Steps((int)(tapAfter * 60));
        test.Tap(5, 5);
        Assert.Equal(stays, popUp!.gameObject.activeSelf);
        test.Steps(150);
        // A hidden pop-up waits; only one still showing is removed on time.
        Assert.Equal(!clickStop && stays, popUp.IsDestroyed);
    }
}
