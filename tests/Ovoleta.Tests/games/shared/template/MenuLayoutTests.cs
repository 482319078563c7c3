/*
 * Checks on the drawn output that the start prompt of two arcade menus can be read and that
 * nothing lies over it, in three window sizes. Each test opens a menu, steps it until the layout
 * is in place, and compares areas in screen pixels measured from the top-left. Glyphs reduces a
 * text command to the box its letters fill, and WheelDiscs turns the circles of Spinnard's wheel
 * into screen centres and radii. The wheel tests then measure from each disc to the nearest point
 * of the prompt or arrow.
 */
using Engine;
using Engine.Headless;
using Ovoleta.Hub;
using Ovoleta.Shell;
using SpinnardGame;
using ThornholdGame;

namespace Ovoleta.Tests.Games.Arcade.Template;

/// <summary>The two arcade menus as they show in a landscape, a portrait and a wide window.</summary>
public class MenuLayoutTests
{
    /// <summary>
    /// Two menus in three sizes make six cases.
    /// </summary>
    public static TheoryData<string, int, int> Menus()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var menu in new[] { ThornholdMenuScene.SceneName, SpinnardMenuScene.SceneName })
            foreach (var (w, h) in new[] { (960, 640), (640, 960), (1920, 1080) })
                data.Add(menu, w, h);
        return data;
    }

    /// <summary>
    /// Any name other than Thornhold's gives the Spinnard menu, so a third menu needs its own
    /// branch here.
    /// </summary>
    private static SceneDefinition Menu(string name) => name == ThornholdMenuScene.SceneName ? new ThornholdMenuScene() : new SpinnardMenuScene();

    /// <summary>The box a drawn line of text covers: its measured width and its font's height, placed in its rectangle as aligned.</summary>
    private static Rect Glyphs(TestHost t, DrawCommand c)
    {
        // The text is taken as centred both ways, and its width is capped at the rectangle's. In a
        // rectangle 200 wide, a text measuring 120 starts 40 pixels in.
        float w = MathF.Min(c.Rect.width, t.Platform.MeasureText(c.Text!, c.FontSize)), h = c.FontSize;
        return new Rect(c.Rect.x + (c.Rect.width - w) / 2, c.Rect.y + (c.Rect.height - h) / 2, w, h);
    }

    [Theory]
    [MemberData(nameof(Menus))]
    public void The_start_prompt_reads_whole_on_screen_clear_of_every_button_and_every_other_text(string menu, int width, int height)
    {
        // The host is created unstarted because Configure has to run before the first scene is
        // loaded.
        using var t = new TestHost(start: false, width: width, height: height);
        OvoletaGame.Configure(t.Host);
        // The first page is an empty scene, there so that its name exists without loading the real
        // one.
        t.Host.Start(new[] { Menu(menu), new DelegateScene("Ovoleta First Page", _ => { }) });
        t.Steps(10);

        var texts = t.Draw.Screen.Select(s => s.command).Where(c => c.Kind == DrawKind.Text && !string.IsNullOrEmpty(c.Text)).ToList();
        var prompts = texts.Where(c => c.Text == "TAP PLAY TO START").ToList();
        // The prompt is drawn more than once, slightly apart, so its boxes are merged into one:
        // spans 100 to 300 and 102 to 302 become 100 to 302. Aggregate throws on an empty list, so
        // a missing prompt fails here.
        var prompt = prompts.Select(c => Glyphs(t, c)).Aggregate((a, b) => new Rect(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Max(a.xMax, b.xMax) - MathF.Min(a.x, b.x), MathF.Max(a.yMax, b.yMax) - MathF.Min(a.y, b.y)));
        Assert.True(prompt.xMin >= 0 && prompt.yMin >= 0 && prompt.xMax <= width && prompt.yMax <= height, $"the prompt at {prompt} off a {width}x{height} screen");
        Assert.True(prompts[0].FontSize >= 12, $"the prompt is {prompts[0].FontSize} px tall");

        // Inactive buttons are skipped, as they don't show.
        foreach (var button in t.Host.FindObjectsOfType<Button>().Where(b => b.isActiveAndEnabled))
        {
            var r = button.gameObject.GetComponentInParent<Canvas>()!.ScreenBounds(button.gameObject);
            Assert.False(r.Overlaps(prompt), $"the button {button.name} at {r} lies over the prompt at {prompt}");
        }
        // The prompt's own copies are left out, since they would overlap the merged box.
        foreach (var other in texts.Where(c => c.Text != "TAP PLAY TO START"))
        {
            var r = Glyphs(t, other);
            Assert.False(r.Overlaps(prompt), $"\"{other.Text}\" at {r} lies over the prompt at {prompt}");
        }
        // The face and its shadow: a face alone is pale on the pale field.
        Assert.Equal(2, prompts.Count);
    }
    public static TheoryData<int, int> Sizes() => new() { { 960, 640 }, { 640, 960 }, { 1920, 1080 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Spinnards_start_prompt_reads_on_the_backdrop_clear_of_the_turning_wheel(int width, int height)
    {
        using var t = new TestHost(start: false, width: width, height: height);
        OvoletaGame.Configure(t.Host);
        t.Host.Start(new[] { Menu(SpinnardMenuScene.SceneName), new DelegateScene("Ovoleta First Page", _ => { }) });
        t.Steps(10);

        var prompt = t.Draw.Screen.Select(s => s.command).Where(c => c.Kind == DrawKind.Text && c.Text == "TAP PLAY TO START").Select(c => Glyphs(t, c))
            .Aggregate((a, b) => new Rect(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Max(a.xMax, b.xMax) - MathF.Min(a.x, b.x), MathF.Max(a.yMax, b.yMax) - MathF.Min(a.y, b.y)));
        foreach (var (name, centre, radius) in WheelDiscs(t.Host))
        {
            // Clamping the centre to the prompt's box gives the box's point nearest to the disc.
            // For a centre at (480, 300) and a box spanning x 400 to 560 and y 500 to 520 that is
            // (480, 500), 200 away, so a radius up to 200 passes. A centre inside the box gives
            // distance 0 and fails.
            var nearest = System.Numerics.Vector2.Clamp(centre, prompt.position, prompt.position + prompt.size);
            Assert.True(System.Numerics.Vector2.Distance(nearest, centre) >= radius,
                $"the wheel's {name} (centre {centre}, radius {radius:0}) lies under the prompt at {prompt} at {width}x{height}");
        }
    }

    /// <summary>The round parts of the menu's wheel as drawn: their centres on screen (pixels from the top-left) and their radii.</summary>
    private static IEnumerable<(string name, System.Numerics.Vector2 centre, float radius)> WheelDiscs(EngineHost host)
    {
        var camera = Camera.Main(host)!;
        // The orthographic size is half the view's height in world units, so this is world units
        // per pixel: 5 x 2 / 640 = 0.015625.
        float perPixel = camera.orthographicSize * 2 / camera.pixelHeight;
        foreach (var rim in host.Find("Wheel")!.GetComponentsInChildren<ShapeRenderer>().Where(r => r.shape == ShapeKind.Circle))
        {
            var at = camera.WorldToScreenPoint(rim.transform.position);
            // Screen points count y from the bottom while drawn areas count it from the top, hence
            // the flip. The radius is half the scaled width turned into pixels: size 2 at scale
            // 1.5 is 1.5 units, or 96 pixels at 0.015625.
            yield return (rim.name, new System.Numerics.Vector2(at.X, host.Screen.height - at.Y), rim.size.X / 2 * rim.transform.lossyScale.X / perPixel);
        }
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Spinnards_game_list_arrows_lie_clear_of_the_turning_wheel(int width, int height)
    {
        using var t = Ovoleta.Tests.Ads.BannerLayoutTests.Open(SpinnardMenuScene.SceneName, width, height);
        // Two full placement intervals pass, so the arrows have been placed for this menu before
        // they are measured.
        t.Steps(GameListPlacement.Interval * 2);

        var arrows = Ovoleta.Tests.Ads.BannerLayoutTests.Arrows(t.Host);
        // Without this count, a menu showing no arrows would pass the loops below unchecked.
        Assert.Equal(2, arrows.Count);
        foreach (var arrow in arrows)
            foreach (var (name, centre, radius) in WheelDiscs(t.Host))
            {
                var nearest = System.Numerics.Vector2.Clamp(centre, arrow.Area.position, arrow.Area.position + arrow.Area.size);
                Assert.True(System.Numerics.Vector2.Distance(nearest, centre) >= radius,
                    $"the wheel's {name} (centre {centre}, radius {radius:0}) lies under the arrow {arrow.Name} at {arrow.Area} at {width}x{height}");
            }
    }
}
