/*
 * Checks how a BrenvikLoadLevel component leaves a scene: the settings it stores for the way back,
 * the gravity it leaves behind and the scene that becomes active. The tests get their host and
 * loader from Hub, which starts a headless host whose first scene holds the loader, then steps one
 * frame. Settings and gravity are read right after the load call, while the scene change itself
 * needs further steps. The orientation theory calls no load method and reads the screen size after
 * that first frame.
 */
using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Shell;

public class BrenvikLoadLevelTests
{
    /// <summary>
    /// Lets a test choose the scene's path while its name stays the same, since the gravity theory
    /// gets different results from the path alone.
    /// </summary>
    private sealed class PackageScene(string name, string path, Action<SceneBuilder> build) : SceneDefinition
    {
        public override string Name => name;
        public override string Path => path;
        public override void Build(SceneBuilder scene) => build(scene);
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. A null orientation leaves the
    /// orientation object out of the scene.
    /// </summary>
    private static (TestHost t, BrenvikLoadLevel loader) Hub(string path = "Scenes/Hub", BGP_OrientationType? orientation = BGP_OrientationType.Both, int width = 960, int height = 640)
    {
        BrenvikLoadLevel? loader = null;
        var t = new TestHost(width: width, height: height, start: false);
        OvoletaGame.Configure(t.Host);
        t.Host.Start(new SceneDefinition[]
        {
            new PackageScene("Ovoleta First Page", path, s =>
            {
                // The loader is caught here when the scene is built, so the variable is null until
                // the host has started this scene.
                loader = s.Create<BrenvikLoadLevel>("Main Camera");
                loader.mainSceneName = "Main Page";
                if (orientation is { } o) s.Create<Brenvik_Orientation>(Brenvik_Orientation.ObjectName).orientationType = o;
            }),
            new DelegateScene("Game", _ => { }),
        });
        t.Step();
        return (t, loader!);
    }

    [Fact]
    public void Leaving_the_hub_writes_the_way_back_in_order_then_loads_the_game()
    {
        var (t, loader) = Hub(orientation: BGP_OrientationType.Landscape);
        using var _ = t;
        var written = new List<string>();
        // Listening starts after Hub has returned, so writes made during start-up stay out of the
        // compared list.
        t.Host.Settings.Written += written.Add;
        loader.LoadLevel("Game");
        Assert.Equal(new[] { "bvgp_physicsgravityx", "bvgp_physicsgravityy", "bvgp_physicsgravityz", "bvgp_pointsSet",
            "bvgp_originalLevel", "bvgp_originalOrientation", "SceneToClos" }, written);
        Assert.Equal("Ovoleta First Page", t.Host.Settings.GetString("bvgp_originalLevel"));
        Assert.Equal("landscape", t.Host.Settings.GetString("bvgp_originalOrientation"));
        Assert.Equal(-9.81f, t.Host.Settings.GetFloat("bvgp_physicsgravityy"), 3);
        Assert.True(t.StepUntil(() => t.ActiveScene == "Game", 5));
    }

    /// <summary>
    /// Both rows record -20, the gravity in force at the call. Under the package path the world
    /// then goes back to -9.81; under "Scenes/Hub" it stays at -20.
    /// </summary>
    [Theory]
    [InlineData("Assets/_Brenvik Game Package/Hub", -9.81f)]
    [InlineData("Scenes/Hub", -20f)]
    public void A_game_package_scene_records_its_own_gravity_and_leaves_with_the_standard_one(string path, float after)
    {
        var (t, loader) = Hub(path);
        using var _ = t;
        Physics3D.For(t.Host).gravity = new Vector3(0, -20, 0);
        loader.LoadLevel("Game");
        Assert.Equal(-20f, t.Host.Settings.GetFloat("bvgp_physicsgravityy"));
        Assert.Equal(after, Physics3D.For(t.Host).gravity.Y, 3);
    }

    [Fact]
    public void The_main_scene_variant_records_its_configured_way_back()
    {
        var (t, loader) = Hub();
        using var _ = t;
        loader.LoadLevelMainScene("Game");
        Assert.Equal("Main Page", t.Host.Settings.GetString("bvgp_originalLevel"));
        Assert.Equal("both", t.Host.Settings.GetString("bvgp_originalOrientation"));
    }

    [Fact]
    public void Without_the_ad_object_the_ad_road_loads_at_once()
    {
        var (t, loader) = Hub();
        using var _ = t;
        loader.LoadLevelWithInterstitial("Game");
        Assert.True(t.StepUntil(() => t.ActiveScene == "Game", 5));
    }

    [Fact]
    public void An_empty_target_loads_nothing()
    {
        var (t, loader) = Hub();
        using var _ = t;
        loader.LoadLevel("");
        t.Steps(3);
        Assert.Equal("Ovoleta First Page", t.ActiveScene);
        // The missing key shows that the call stopped before its bookkeeping, not merely that the
        // load failed.
        Assert.False(t.Host.Settings.HasKey("SceneToClos"));
    }

    [Theory]
    [InlineData(BGP_OrientationType.Portrait, 960, 640, 640, 960)]
    [InlineData(BGP_OrientationType.Landscape, 640, 960, 960, 640)]
    [InlineData(BGP_OrientationType.Both, 640, 960, 640, 960)]
    public void A_declared_orientation_turns_the_screen_when_the_scene_wakes(BGP_OrientationType type, int w, int h, int w2, int h2)
    {
        var (t, _) = Hub(orientation: type, width: w, height: h);
        using var __ = t;
        Assert.Equal((w2, h2), (t.Host.Screen.width, t.Host.Screen.height));
    }
}
