/*
 * Tests the parts of the falling-block game's framework copy that have rules of their own: text
 * labels, the camera fit, touch messages, the slider, the music player, the sound switch and the
 * erasing of settings. A test makes a host through Host or Scenes, adds objects to it while it
 * runs, steps frames and reads back components, platform output or stored settings. Both helpers
 * create the host unstarted, configure it and only then start its scenes. TextTool and
 * MusicController each publish a static instance, which the tests use to see which object won.
 */
using System.Numerics;
using BrenvikGameEssentials_InApp_Vexlume;
using Engine;
using Engine.Headless;

namespace Ovoleta.Tests.Essentials;

/// <summary>Where the falling-block game's copy of the framework behaves as its own: labels, camera fit, bare keys.</summary>
public class VexlumeCopyTests
{
    /// <summary>
    /// Adds its label again on each LateUpdate, and nothing while the target is null, so a test may
    /// create it first and set the target and text afterwards.
    /// </summary>
    private sealed class Labeller : Component
    {
        public TextTool? into;
        public string text = "";
        protected override void LateUpdate() => into?.AddLabel(TextAnchor.MiddleCenter, 31, Color.white, text, Vector2.Zero);
    }

    private sealed class Recorder : Component
    {
        public readonly List<string> Got = new();
        private void TouchOnDown(Vector3 screen) => Got.Add("down");
        private void TouchOnDrag(Vector3 screen) => Got.Add("drag");
        private void TouchOnUp(Vector3 screen) => Got.Add("up");
    }

    /// <summary>
    /// At the default 640 by 960 a camera half-height of 4.8 gives 100 pixels to a unit, and pixel
    /// (320, 480) is the world origin. The pointer tests rely on both.
    /// </summary>
    private static TestHost Host(int width = 640, int height = 960)
    {
        var test = new TestHost(width: width, height: height, start: false);
        OvoletaGame.Configure(test.Host);
        test.Host.Start(new SceneDefinition[] { new DelegateScene("Fixture", s =>
        {
            var cam = s.Create<Camera>("Main Camera");
            cam.tag = "MainCamera";
            cam.orthographicSize = 4.8f;
        }) });
        return test;
    }

    /// <summary>
    /// The first tool created stays the shared instance when a second one appears. Each text is
    /// drawn once, so neither tool draws the other's labels.
    /// </summary>
    [Fact]
    public void Every_label_tool_draws_its_own_labels_from_the_start_and_empties_them_itself()
    {
        using var test = Host();
        var shared = test.Host.CreateObject("Shared").AddComponent<TextTool>();
        var panel = test.Host.CreateObject("Panel").AddComponent<TextTool>();
        Assert.Same(shared, TextTool.instance);
        Assert.True(shared.showTextInOptions && panel.showTextInOptions);
        test.Host.CreateObject("A").AddComponent<Labeller>().into = shared;
        var b = test.Host.CreateObject("B").AddComponent<Labeller>();
        (b.into, b.text) = (panel, "panel");
        test.Host.Find("A")!.GetComponent<Labeller>()!.text = "shared";
        test.Step();
        var drawn = test.Draw.Texts.ToList();
        Assert.Equal(1, drawn.Count(t => t == "shared"));
        Assert.Equal(1, drawn.Count(t => t == "panel"));
        // Clearing one tool must leave the other's label in place, which shows that the lists are
        // not shared.
        panel.ClearThis();
        Assert.Empty(panel.labels);
        Assert.Single(shared.labels);
    }

    /// <summary>
    /// The drawn size is size times screen height over 960, cut down to a whole number: 31 at 1920
    /// gives 62, 31 at 800 gives 25.83 and so 25, 19 at 640 gives 12.67 and so 12.
    /// </summary>
    public static TheoryData<int, int, int> LabelSizes => new() { { 1920, 31, 62 }, { 800, 31, 25 }, { 960, 31, 31 }, { 640, 19, 12 } };

    [Theory]
    [MemberData(nameof(LabelSizes))]
    public void A_label_keeps_its_share_of_the_screen_height(int screenHeight, int size, int drawn)
        => Assert.Equal(drawn, TextTool.ScaledSize(size, screenHeight, 960));

    /// <summary>
    /// For a 640 by 960 design on 1080 by 1920, the full width needs a height of 1620, or 0.84375
    /// of the screen. The 0.15625 left over is multiplied by k to give y, so k 0.5 gives 0.078125.
    /// On 1536 by 2048 that height would be 2304, more than the screen has, so the fit turns to
    /// full height with a centred width of 0.8889.
    /// </summary>
    public static TheoryData<int, int, bool, float, float, float, float, float> Fits => new()
    {
        { 1080, 1920, true, 1, 0, 0.15625f, 1, 0.84375f },
        { 1080, 1920, true, 0.5f, 0, 0.078125f, 1, 0.84375f },
        { 1536, 2048, true, 1, 0.0556f, 0, 0.8889f, 1 },
        { 1920, 1080, false, 1, -0.8333f, 0, 2.6667f, 1 },
        { 960, 640, true, 1, 0.2778f, 0, 0.4444f, 1 },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void The_camera_is_fitted_once_by_width_or_by_height(int w, int h, bool byWidth, float k, float x, float y, float width, float height)
    {
        var r = CameraRatio.FitOnce(w, h, 640, 960, byWidth, k, out _, out _, out _, out _);
        // Each value is rounded to the number of decimals its column in the table carries, since a
        // tuple is compared exactly.
        Assert.Equal((x, y, width, height), (MathF.Round(r.x, 4), MathF.Round(r.y, 6), MathF.Round(r.width, 4), MathF.Round(r.height, 5)));
    }

    [Fact]
    public void The_fit_is_made_at_the_start_and_a_later_resize_leaves_it()
    {
        using var test = Host(1080, 1920);
        var cam = Camera.Main(test.Host)!;
        // Added before the first step, so the fit is made from the 1080 by 1920 size the host was
        // created with.
        cam.gameObject.AddComponent<CameraRatio>();
        test.Step();
        var first = cam.rect;
        Assert.Equal(0.84375f, first.height, 4);
        // The new size has another shape, so a fit repeated on any of the next three frames would
        // change the rectangle.
        test.Platform.SetScreenSize(1920, 1080);
        test.Step(3);
        Assert.Equal(first, cam.rect);
    }

    [Fact]
    public void The_touch_controller_sends_down_drag_and_up_to_the_button_under_the_pointer()
    {
        using var test = Host();
        var button = test.Host.CreateObject("Button");
        // Two units square at the origin covers pixels 220 to 420 across and 380 to 580 down, so
        // the press and the move below both stay on the button.
        button.transform.localScale = new Vector3(2, 2, 1);
        var got = button.AddComponent<Recorder>();
        test.Host.CreateObject("Touch").AddComponent<TouchController>().buttons = new() { button };
        test.Platform.PressMouse(320, 480);
        // One step after each change of the mouse lets the controller see down, drag and up in
        // separate frames.
        test.Step();
        test.Platform.MoveMouse(330, 470);
        test.Step();
        test.Platform.ReleaseMouse();
        test.Step();
        Assert.Equal(new[] { "down", "drag", "up" }, got.Got);
    }

    [Fact]
    public void A_slider_drag_stores_its_value_under_its_bare_name()
    {
        using var test = Host();
        var frame = test.Host.CreateObject("Frame");
        var knob = test.Host.CreateObject("Knob", frame.transform);
        knob.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        // The left limit is the larger number here, and the value still counts from left to right:
        // x = -1 is 3 of the 4 units from 2 to -2, hence the 75 expected at the end.
        var slider = knob.AddComponent<BrenvikGameEssentials_InApp_Vexlume.Slider>();
        (slider.sliderName, slider.leftLimitX, slider.rightLimitX) = ("Volume", 2, -2);
        test.Step();
        Assert.Equal(0, knob.transform.localPosition.X, 3);
        var cam = Camera.Main(test.Host)!;
        var at = cam.WorldToScreenPoint(Vector3.Zero);
        // Screen points count y upwards and the mouse counts it downwards, so y is turned over
        // with the screen height of 960.
        test.Platform.PressMouse(at.X, 960 - at.Y);
        test.Step();
        var to = cam.WorldToScreenPoint(new Vector3(-1, 0, 0));
        test.Platform.MoveMouse(to.X, 960 - to.Y);
        test.Step();
        test.Platform.ReleaseMouse();
        test.Step();
        Assert.Equal(75, test.Host.Settings.GetFloat("Volume"), 1);
    }

    /// <summary>
    /// Builds a player under the object name and tag the controller looks for. The scenes are build
    /// indices in which the music should play, and clip and list are set before the next step.
    /// </summary>
    private static MusicController Player(TestHost test, AudioClip clip, params int[] scenes)
    {
        var go = test.Host.CreateObject(MusicController.ObjectName);
        go.tag = MusicController.Tag;
        go.AddComponent<AudioSource>().clip = clip;
        var m = go.AddComponent<MusicController>();
        m.LevelSceneNumber = scenes;
        return m;
    }

    private static TestHost Scenes()
    {
        var test = new TestHost(start: false);
        OvoletaGame.Configure(test.Host);
        // The order fixes the build indices: the game is 0, the level manager 1 and the first page
        // 2. The music tests pass 0 for the game, so a reordering would change what they check.
        test.Host.Start(new SceneDefinition[] { new DelegateScene("Vexlume_Game", _ => { }), new DelegateScene("Vexlume_Level_Manager", _ => { }), new DelegateScene("Ovoleta First Page", _ => { }) });
        return test;
    }

    /// <summary>
    /// A step after each new player lets it settle with the registered one before the next arrives.
    /// With the same clip the newcomer is destroyed; with another clip the older player goes and
    /// the instance changes.
    /// </summary>
    [Fact]
    public void A_newer_music_player_of_the_same_tune_gives_way_and_one_of_another_tune_takes_over()
    {
        using var test = Scenes();
        var tune = new AudioClip("a", new float[100], 22050);
        var first = Player(test, tune, 0);
        test.Step();
        Assert.Same(first, MusicController.instance);
        var same = Player(test, tune, 0);
        test.Step();
        Assert.True(same.IsDestroyed);
        Assert.Same(first, MusicController.instance);
        var other = Player(test, new AudioClip("b", new float[100], 22050), 0);
        test.Step();
        Assert.True(first.IsDestroyed);
        Assert.Same(other, MusicController.instance);
    }

    [Fact]
    public void A_second_tagged_player_removes_itself_without_being_registered()
    {
        using var test = Scenes();
        var stranger = test.Host.CreateObject("Other Music");
        // This object carries the tag but has no MusicController, so the tag alone makes the later
        // player withdraw, and the static instance stays null.
        stranger.tag = MusicController.Tag;
        var m = Player(test, new AudioClip("a", new float[100], 22050), 0);
        test.Step();
        Assert.True(m.IsDestroyed);
        Assert.Null(MusicController.instance);
    }

    [Fact]
    public void The_music_plays_in_its_scenes_by_build_index_and_ends_outside_the_game()
    {
        using var test = Scenes();
        // Four seconds of samples, far more than the few frames stepped, so the silence found
        // later comes from the change of scene and not from the end of the clip.
        var m = Player(test, new AudioClip("a", new float[22050 * 4], 22050), 0);
        test.Step(2);
        var source = m.GetComponent<AudioSource>()!;
        Assert.Contains(test.Platform.Sounds, s => s.clip == "a");
        test.Host.Scenes.LoadScene("Vexlume_Level_Manager");
        test.Step(2);
        // Scene 1 is not in the player's list but belongs to the game, so the player falls silent
        // and survives; only the first page destroys it.
        Assert.False(m.IsDestroyed);
        Assert.False(source.isPlaying);
        test.Host.Scenes.LoadScene("Ovoleta First Page");
        test.Step(2);
        Assert.True(m.IsDestroyed);
    }

    [Fact]
    public void The_sound_switch_flips_the_app_wide_key_and_its_own_and_labels_itself_at_one_size()
    {
        using var test = Host();
        var text = test.Host.CreateObject("Text").AddComponent<TextTool>();
        var box = test.Host.CreateObject(ButtonCheckBox.SoundBox);
        box.transform.localScale = new Vector3(0.1f, 0.1f, 1);
        // The child object is the visible mark, and its active state follows the switch: on when
        // nothing is stored, then off and on again.
        var mark = test.Host.CreateObject("Mark", box.transform);
        var check = box.AddComponent<ButtonCheckBox>();
        (check.buttonName, check.activateTextTool) = ("Sounds", true);
        test.Step();
        Assert.True(mark.activeSelf);
        check.ButtonAction(Vector3.Zero);
        Assert.False(mark.activeSelf);
        // Both reads default to 1, so a 0 can only come from a stored value; the read after the
        // second action defaults to 0 for the same reason.
        Assert.Equal(0, test.Host.Settings.GetInt("SoundsActive", 1));
        Assert.Equal(0, test.Host.Settings.GetInt("Sounds", 1));
        check.ButtonAction(Vector3.Zero);
        Assert.Equal(1, test.Host.Settings.GetInt("SoundsActive", 0));
        test.Step();
        Assert.Contains((int)(text.fontSize * 0.77f), text.fontSizes);
    }

    [Fact]
    public void Erasing_the_settings_from_the_unlock_window_takes_this_copys_bare_keys_and_no_key_of_the_shell_or_another_game()
    {
        using var test = Host();
        var s = test.Host.Settings;
        VexlumeCopy.ResetStatics();
        LevelManager.PublishGroups(s);
        LevelManager.UnlockGroup(s, 3);
        LevelManager.SetCurrentGroup(s, 3);
        LevelManager.SetStars(s, 1, 4, 2);
        s.SetInt("LastLevelPlayed", 1);
        // Keys of the shell, of the two other copies and of the game itself. They get the value 7
        // below, so a key that is overwritten shows as well as one that is deleted.
        var kept = new[]
        {
            Ovoleta.Essentials.FrameworkKeys.HomeButtonPressedInGame, "SoundsActive", "Pindora_LevelManager_CurrentGroup",
            "Frolla_IsUnlocked_Group_2", InApp_Vexlume.Grid.ScoreKey,
        };
        foreach (var key in kept) s.SetInt(key, 7);
        // Makes sure there is something to erase, or the comparison after the deletion would prove
        // little.
        Assert.Contains(s.Keys, k => k.StartsWith("LevelManager_", StringComparison.Ordinal));

        Ovoleta.Essentials.PrefsCore<VexlumeCopy>.DeleteAll(s);

        // Sorted and compared whole, so the test fails on a leftover key of this copy as well as
        // on a missing foreign one.
        Assert.Equal(kept.Order(), s.Keys.Order());
        Assert.All(kept, k => Assert.Equal(7, s.GetInt(k, 0)));
    }
}
