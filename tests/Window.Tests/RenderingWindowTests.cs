namespace Window.Tests;

/// <summary>The rendering rules in a real window, on the stages of tests/Window.Scenes/RenderingStages.cs.</summary>
public sealed class RenderingWindowTests : IDisposable
{
    private static readonly (int r, int g, int b) Red = (255, 0, 0), Yellow = (255, 235, 4), Blue = (0, 0, 255);
    private static readonly (int r, int g, int b) Orange = (255, 120, 20), Fog = (170, 200, 230);
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-rendering-" + Guid.NewGuid().ToString("N"));

    public RenderingWindowTests() => Directory.CreateDirectory(_dir);

    private ScreenshotCheck Shoot(string stage, string file)
    {
        var shot = Path.Combine(_dir, file);
        var run = SceneProgram.Run(stage, new[] { "--frames", "8", "--shot", "7:" + shot }, _dir, TimeSpan.FromSeconds(60));
        SceneProgram.Keep("rendering", shot);
        Assert.True(run.ExitCode == 0, $"The stage ended with {run.ExitCode}:\n{run.Log}");
        Assert.DoesNotContain("[E]", run.Log);
        Assert.DoesNotContain("[W]", run.Log);
        return ScreenshotCheck.Load(shot);
    }

    [DisplayFact]
    public void Two_cameras_each_draw_their_own_layers_and_a_front_sorting_layer_lies_over_a_higher_order()
    {
        var s = Shoot("Two cameras", "two-cameras.png");
        // Each camera is 480 pixels wide with 64 pixels a unit; the car sits one unit above the middle.
        Assert.True(ScreenshotCheck.Distance(s.Pixel(240, 256), Yellow) < 12, $"no roof over the car: {s.Pixel(240, 256)}");
        Assert.Equal(Red, s.Pixel(240, 331));
        Assert.Equal((30, 40, 90), s.Pixel(240, 480));
        Assert.Equal(Blue, s.Pixel(720, 480));
        Assert.Equal((30, 90, 40), s.Pixel(720, 256));
    }

    [DisplayFact]
    public void A_picture_grabbed_from_a_render_texture_shows_upright_on_a_quad()
    {
        var s = Shoot("Render texture", "render-texture.png");
        // A 6-unit quad at 64 pixels a unit spans 288..672 across and 128..512 down.
        Assert.Equal((40, 40, 60), s.Pixel(100, 100));
        Assert.True(ScreenshotCheck.Distance(s.Pixel(300, 140), (255, 140, 0)) < 12, $"the table's ground is not there: {s.Pixel(300, 140)}");
        Assert.True(ScreenshotCheck.Distance(s.Pixel(480, 243), (0, 255, 0)) < 12, $"the puck is not in the upper half: {s.Pixel(480, 243)}");
        Assert.True(ScreenshotCheck.Distance(s.Pixel(480, 454), (255, 255, 255)) < 12, $"the goal is not at the bottom: {s.Pixel(480, 454)}");
    }

    [DisplayFact]
    public void Blocks_fade_into_the_fog_with_their_distance_pictured_or_not_and_the_farthest_are_gone()
    {
        var s = Shoot("Fog", "fog.png");
        // The camera stands 1.5 above the row, 554 pixels of focal length; block i is 5 + 4i ahead, 2 to the side.
        var near = s.Pixel(258, 486);
        var middle = s.Pixel(395, 384);
        // A big block straight ahead beyond the fog's end is fog all over.
        var far = s.Pixel(480, 320);
        Assert.True(ScreenshotCheck.Distance(near, Orange) < 20, $"the nearest block is fogged: {near}");
        Assert.True(ScreenshotCheck.Distance(middle, Orange) > 20 && ScreenshotCheck.Distance(middle, Fog) > 60, $"the third block is not half in the fog: {middle}");
        Assert.True(ScreenshotCheck.Distance(far, Fog) < 12, $"the block beyond the end still shows: {far}");
        // Their pictured twins, as far along the view, fade alike.
        var nearTwin = s.Pixel(959 - 258, 486);
        var middleTwin = s.Pixel(480, 384);
        Assert.True(ScreenshotCheck.Distance(nearTwin, near) < 6, $"the pictured twin of the nearest block is {nearTwin}, the block {near}");
        Assert.True(ScreenshotCheck.Distance(middleTwin, middle) < 6, $"the pictured twin of the third block is {middleTwin}, the block {middle}");
    }

    [DisplayFact]
    public void A_popup_over_the_picture_shows_everything_under_it_outside_its_card_and_only_itself_inside()
    {
        var s = Shoot("Popup", "popup.png");
        (int, int, int) dimmedYellow = (128, 118, 2), dimmedBlue = (0, 0, 128);
        // Outside the card the dimmer lies over the camera's picture: the square, the background.
        Assert.True(ScreenshotCheck.Distance(s.Pixel(300, 110), dimmedYellow) < 6, $"above the card: {s.Pixel(300, 110)}");
        Assert.True(ScreenshotCheck.Distance(s.Pixel(60, 600), dimmedBlue) < 6, $"beside the card: {s.Pixel(60, 600)}");
        // Inside the card's bounds but beyond its round corner, and just inside that corner.
        Assert.True(ScreenshotCheck.Distance(s.Pixel(190, 130), dimmedYellow) < 6, $"beyond the round corner: {s.Pixel(190, 130)}");
        Assert.Equal((250, 240, 220), s.Pixel(230, 170));
        // The card over the square and over the background, the plate on the card, the bar drawn after on and off the card.
        Assert.Equal((250, 240, 220), s.Pixel(250, 300));
        Assert.Equal((250, 240, 220), s.Pixel(720, 450));
        Assert.Equal((0, 200, 0), s.Pixel(480, 300));
        Assert.Equal((255, 0, 0), s.Pixel(480, 500));
        Assert.Equal((255, 0, 0), s.Pixel(480, 540));
    }

    [DisplayFact]
    public void A_mesh_reaching_out_from_under_a_popup_card_still_shows_beside_it()
    {
        var s = Shoot("Popup over meshes", "popup-meshes.png");
        (int, int, int) dimmedOrange = (128, 60, 10), dimmedBlue = (0, 0, 128);
        Assert.True(ScreenshotCheck.Distance(s.Pixel(150, 320), dimmedOrange) < 6, $"the cube beside the card: {s.Pixel(150, 320)}");
        Assert.True(ScreenshotCheck.Distance(s.Pixel(100, 320), dimmedBlue) < 6, $"beside the cube: {s.Pixel(100, 320)}");
        // Its part under the card, and the cube under the card beneath the plate.
        Assert.Equal((250, 240, 220), s.Pixel(185, 320));
        Assert.Equal((0, 200, 0), s.Pixel(400, 320));
    }

    [DisplayFact]
    public void A_gradient_backdrop_over_the_whole_view_runs_from_its_top_colour_to_its_bottom_one_under_what_lies_on_it()
    {
        var s = Shoot("Gradient backdrop", "gradient.png");
        // Rows 0 and 639 are the edges' colours but for half a row's shading; nothing shows the green background.
        foreach (var (y, red) in new[] { (1, 254), (160, 191), (480, 64), (638, 1) })
            foreach (int x in new[] { 2, 900 })
                Assert.True(ScreenshotCheck.Distance(s.Pixel(x, y), (red, 0, 255 - red)) < 4, $"row {y} at {x}: {s.Pixel(x, y)}");
        Assert.Equal(Yellow, s.Pixel(480, 320));
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
