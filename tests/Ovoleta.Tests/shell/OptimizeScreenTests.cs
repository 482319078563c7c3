/*
 * Tests how the measured frame time picks a resolution divider and how the chosen size reaches
 * later scenes through GlobalVariables. The small tests call ChooseLevel on a bare OptimizeScreen,
 * or ChoosePreset in a host with one scene. The others run the whole shell offline until the hub
 * appears, then compare the screen size with the fields of the global object. The frame length
 * given to StepUntil plays the speed of the machine: frames of 0.1 s make it slow, the default
 * length makes it fast.
 */
using Engine;
using Engine.Headless;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Shell;

public class OptimizeScreenTests
{
    private const string Hub = "Ovoleta First Page";

    private static OptimizeScreen Loose() => new();

    [Theory]
    [InlineData(0.04f, 0, 1f)]
    [InlineData(0.05f, 1, 1.5f)]   // the comparison is strict
    [InlineData(0.055f, 2, 2f)]
    [InlineData(0.065f, 3, 2f)]    // level 3 divides as level 2 does
    [InlineData(0.08f, 4, 2.5f)]
    public void The_frame_time_chooses_the_level_and_its_divider(float t, int level, float divider)
        => Assert.Equal((level, divider), Loose().ChooseLevel(t));

    [Fact]
    public void A_switched_off_level_does_not_count_and_a_test_switch_forces_its_level()
    {
        var o = Loose();
        o.activateLevel1 = false;
        // 0.045 s lies between the samples for levels 0 and 1 above. With level 1 off, the result
        // falls back to level 0 and divider 1 instead of moving up to level 2.
        Assert.Equal((0, 1f), o.ChooseLevel(0.045f));
        o.testSlowVersionLevel3 = true;
        // At 0.01 s the measurement alone would give level 0, so the result can only come from the
        // switch.
        Assert.Equal((3, 2f), o.ChooseLevel(0.01f));
    }

    [Theory]
    [InlineData(2, "Fastest")]
    [InlineData(3, "Simple")]
    [InlineData(4, "Simple")]
    [InlineData(5, "Good")]
    public void With_every_preset_rule_on_the_processor_count_picks_the_preset(int processors, string preset)
    {
        using var t = new TestHost(new SceneDefinition[] { new DelegateScene("S", s => s.Create<OptimizeScreen>(OptimizeScreen.ObjectName)) });
        var o = t.Host.FindObjectOfType<OptimizeScreen>()!;
        // All three rules are on together, so the processor count alone decides: 2 gives Fastest,
        // 3 and 4 give Simple, 5 gives Good.
        o.androidLowActive = o.androidMiddleActive = o.androidHighActive = true;
        o.ChoosePreset(processors);
        Assert.Equal(preset, t.Host.Quality.names[t.Host.Quality.level]);
    }

    /// <summary>The first scene, which carries the optimiser, offline: the picture is skipped and the hub follows.</summary>
    private static ShellHost WithOptimizer() => new(online: false);

    [Fact]
    public void A_slow_machine_gets_the_divided_resolution_before_the_hub_appears()
    {
        using var app = WithOptimizer();
        Assert.True(app.Test.StepUntil(() => app.Scene == Hub, 60, seconds: 0.1f));
        // 0.1 s frames are past the last threshold: 640 by 960 divided by 2.5.
        Assert.Equal((256, 384), (app.Host.Screen.width, app.Host.Screen.height));
        Assert.True(app.Global!.optimizeAppSlow);
        Assert.Equal((256, 384), (app.Global.newResolutionWidth, app.Global.newResolutionHeight));
        // The original size is kept beside the reduced one, because the closing picture on the way
        // out is shown at the original size.
        Assert.Equal((640, 960), (app.Global.optimizeOriginalWidth, app.Global.optimizeOriginalHeight));
    }

    [Fact]
    public void The_way_out_through_the_first_scene_shows_the_closing_picture_at_the_device_resolution_and_keeps_the_chosen_one()
    {
        using var app = WithOptimizer();
        Assert.True(app.Test.StepUntil(() => app.Scene == Hub, 60, seconds: 0.1f));
        Assert.Equal((256, 384), (app.Host.Screen.width, app.Host.Screen.height));
        // A picture cached since, so that the closing picture shows offline.
        var folder = Path.Combine(app.Test.DataPath, "bv_sys_media", "pp");
        Directory.CreateDirectory(folder);
        // The codec takes four bytes a pixel, hence 320 * 480 * 4. The content does not matter, as
        // the test finds the picture by its texture reference.
        File.WriteAllBytes(Path.Combine(folder, "com.a.jpg"), PlainImageCodec.Encode(320, 480, new byte[320 * 480 * 4]));

        // The global object is still alive here, so the first scene runs as the way out and
        // reports "postad" instead of leading to the hub again.
        app.Host.Scenes.LoadScene(0);
        Assert.True(app.Test.StepUntil(() => app.Scene == "PreAd", 5));
        Assert.Equal("postad", app.Bridge!.prePostAd);
        Assert.True(app.Test.StepUntil(() => app.Test.Draw.Screen.Any(s => s.command.Texture == app.Bridge.preAdImage), 30, seconds: 0.1f),
            "the closing picture never showed");
        Assert.Equal((640, 960), (app.Host.Screen.width, app.Host.Screen.height));
        var picture = app.Test.Draw.Screen.First(s => s.command.Texture == app.Bridge.preAdImage).command.Rect;
        // A width of 640 shows that the picture was laid out for the restored resolution and not
        // for the reduced 256.
        Assert.Equal(640, picture.width);
        // Restoring is for this page only: the next scene of the run would take the chosen size again.
        Assert.Equal((256, 384), (app.Global!.newResolutionWidth, app.Global.newResolutionHeight));
        Assert.Equal("PreAd", app.Scene);
    }

    [Fact]
    public void A_fast_machine_measures_again_and_shows_the_hub_at_its_own_resolution()
    {
        using var app = WithOptimizer();
        // No frame length is given, so the default frames are measured, which are short enough to
        // leave the divider at 1.
        Assert.True(app.Test.StepUntil(() => app.Scene == Hub, 60));
        Assert.False(app.Global!.optimizeAppSlow);
        Assert.Equal((640, 960), (app.Host.Screen.width, app.Host.Screen.height));
        Assert.Equal((640, 960), (app.Global.newResolutionWidth, app.Global.newResolutionHeight));
    }

    /// <summary>
    /// Level 4 divides 640 by 960 by 2.5, giving 256 by 384. Level 1 divides by 1.5, and 426.67 is
    /// cut to 426. An unknown number or a word leaves the resolution alone and logs a warning that
    /// names the setting.
    /// </summary>
    [Theory]
    [InlineData("4", 256, 384, false)]
    [InlineData("1", 426, 640, false)]
    [InlineData("9", 640, 960, true)]
    [InlineData("fast", 640, 960, true)]
    public void A_test_level_in_the_configuration_gives_a_fast_machine_the_resolution_of_that_level(string level, int width, int height, bool warned)
    {
        using var app = new ShellHost(online: false, config: new Dictionary<string, string> { [PreAdScene.OptimizerTestLevelKey] = level });
        Assert.True(app.Test.StepUntil(() => app.Scene == Hub, 60));
        Assert.Equal((width, height), (app.Host.Screen.width, app.Host.Screen.height));
        Assert.Equal(warned, app.Host.Log.Contains("The setting " + PreAdScene.OptimizerTestLevelKey));
    }

    [Fact]
    public void A_second_visit_of_the_first_scene_in_one_run_still_loads_the_hub()
    {
        using var app = WithOptimizer();
        Assert.True(app.Test.StepUntil(() => app.Scene == Hub, 60));
        // As after a consent withdrawal: the global object goes with the scene and the first scene comes again.
        app.Host.Scenes.MoveGameObjectToScene(app.Global!.gameObject, app.Host.Scenes.GetActiveScene());
        // Loading a scene destroys what belongs to the active one, and the move above put the
        // global object there. Were it still persistent, this load would be the way out and the
        // hub would not follow.
        app.Host.Scenes.LoadScene(0);
        Assert.True(app.Test.StepUntil(() => app.Scene == "PreAd", 5));
        Assert.True(app.Test.StepUntil(() => app.Scene == Hub, 60), "the hub never came the second time");
    }

    [Fact]
    public void A_later_scene_re_applies_the_chosen_resolution_when_either_side_differs()
    {
        using var t = new TestHost(width: 960, height: 640, start: false);
        OvoletaGame.Configure(t.Host);
        var global = t.Host.Instantiate(GlobalVariables.Template);
        global.name = GlobalVariables.ObjectName;
        t.Host.Scenes.DontDestroyOnLoad(global);
        var g = global.GetComponent<GlobalVariables>()!;
        (g.optimizeAppSlow, g.newResolutionWidth, g.newResolutionHeight) = (true, 960, 320);
        // The host starts only after the global object is filled in, so the optimiser finds the
        // slow flag and the chosen size when its scene begins.
        t.Host.Start(new SceneDefinition[] { new DelegateScene("Game", s => s.Create<OptimizeScreen>(OptimizeScreen.ObjectName)) });
        t.Steps(6);
        Assert.Equal((960, 320), (t.Host.Screen.width, t.Host.Screen.height));
    }
}
