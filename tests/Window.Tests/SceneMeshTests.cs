using Engine;

namespace Window.Tests;

/// <summary>Lit meshes in a real window, on the "Meshes" scene of tests/Window.Scenes.</summary>
public sealed class SceneMeshTests : IDisposable
{
    private static readonly (int r, int g, int b) Background = (30, 40, 60);
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-scene-" + Guid.NewGuid().ToString("N"));

    public SceneMeshTests() => Directory.CreateDirectory(_dir);

    [DisplayFact]
    public void A_lit_cube_and_sphere_stand_out_where_the_perspective_camera_puts_them_and_the_sphere_is_shaded()
    {
        var shot = Path.Combine(_dir, "meshes.png");
        var run = SceneProgram.Run("Meshes", new[] { "--frames", "4", "--shot", "3:" + shot }, _dir, TimeSpan.FromSeconds(60));
        SceneProgram.Keep("scenes", shot);
        Assert.True(run.ExitCode == 0, $"The scene ended with {run.ExitCode}:\n{run.Log}");
        Assert.DoesNotContain("[E]", run.Log);
        var s = ScreenshotCheck.Load(shot);

        // Six units ahead, 1.5 to each side, with 60° from bottom to top: tan(30°) * 6 units make half the height.
        float half = MathF.Tan(30 * MathF.PI / 180) * 6;
        int dx = (int)MathF.Round(1.5f / (half * 1.5f) * 480);
        var cube = new Rect(480 - dx - 3, 317, 7, 7);
        var sphere = new Rect(480 + dx - 3, 317, 7, 7);

        Assert.Equal(Background, s.Pixel(5, 5));
        Assert.Equal(Background, s.Pixel(954, 634));
        foreach (var (name, at) in new[] { ("cube", cube), ("sphere", sphere) })
            Assert.True(SceneTextTests.Share(s, at, p => ScreenshotCheck.Distance(p, Background) > 90 && p.r + p.g + p.b > 250) == 1,
                $"the middle of the {name} is not a lit face: {s.Pixel((int)at.x + 3, (int)at.y + 3)}");

        // Lit from above on the left and from the front: the sphere's upper left is brighter than its lower right.
        int Brightness((int r, int g, int b) p) => p.r + p.g + p.b;
        var litSide = s.Pixel(480 + dx - 40, 280);
        var shadowSide = s.Pixel(480 + dx + 40, 360);
        Assert.True(Brightness(litSide) - Brightness(shadowSide) > 120, $"the sphere is not shaded: {litSide} against {shadowSide}");
    }

    [DisplayFact]
    public void A_standing_scene_shown_from_its_kept_picture_is_the_one_drawn_and_a_change_in_place_shows_at_once()
    {
        // Frames 1 and 2 draw the cameras into the window, frame 3 (the second alike) into the kept picture and
        // the window alike, frame 4 shows that picture again; frame 6 recolours a material in place and frame 11 shrinks a mesh in place,
        // each drawn into the other kept picture and the window: frames 9 and 14 show the pictures kept after
        // each, which must be what frames 6 and 11 drew.
        string drawn = Path.Combine(_dir, "drawn.png"), kept = Path.Combine(_dir, "kept.png");
        string recoloured = Path.Combine(_dir, "recoloured.png"), shrunk = Path.Combine(_dir, "shrunk.png");
        string recolouring = Path.Combine(_dir, "recolouring.png"), shrinking = Path.Combine(_dir, "shrinking.png");
        var run = SceneProgram.Run("Meshes standing, then retouched", new[]
        {
            "--frames", "15", "--shot", "1:" + drawn, "--shot", "4:" + kept, "--shot", "6:" + recolouring, "--shot", "9:" + recoloured,
            "--shot", "11:" + shrinking, "--shot", "14:" + shrunk,
        }, _dir, TimeSpan.FromSeconds(60));
        SceneProgram.Keep("scenes", drawn, kept, recolouring, recoloured, shrinking, shrunk);
        Assert.True(run.ExitCode == 0, $"The scene ended with {run.ExitCode}:\n{run.Log}");
        Assert.DoesNotContain("[E]", run.Log);
        Assert.DoesNotContain("[W]", run.Log);
        var (a, b) = (ScreenshotCheck.Load(drawn), ScreenshotCheck.Load(kept));
        var (c, d) = (ScreenshotCheck.Load(recoloured), ScreenshotCheck.Load(shrunk));

        // The window and a picture round a shaded colour each their own way: a step of one at most.
        foreach (var (first, later, what) in new[]
        {
            (a, b, "frame 4's kept picture"), (ScreenshotCheck.Load(recolouring), c, "frame 9's picture kept after the recolouring"),
            (ScreenshotCheck.Load(shrinking), d, "frame 14's picture kept after the shrinking"),
        })
        {
            int differing = 0;
            for (int y = 0; y < first.Height; y++)
                for (int x = 0; x < first.Width; x++)
                    if (ScreenshotCheck.Distance(first.Pixel(x, y), later.Pixel(x, y)) > 3) differing++;
            Assert.True(differing == 0, $"{differing} pixels of {what} differ from the frame that drew it");
        }
        // The screen layer's opaque panel lies over the kept picture as over the drawn one.
        Assert.Equal((255, 0, 0), b.Pixel(100, 50));

        float half = MathF.Tan(30 * MathF.PI / 180) * 6;
        int dx = (int)MathF.Round(1.5f / (half * 1.5f) * 480);
        var cube = c.Pixel(480 - dx, 320);
        Assert.True(cube.g > 2 * cube.r && cube.g > 2 * cube.b, $"the cube's material turned green in place, but it shows {cube}");
        // The sphere was 1.6 across; drawn in to half, its rim at 0.6 from its middle is background.
        int rim = (int)MathF.Round(0.6f / (half * 1.5f) * 480);
        Assert.NotEqual(Background, c.Pixel(480 + dx + rim, 320));
        Assert.Equal(Background, d.Pixel(480 + dx + rim, 320));
    }

    [DisplayFact]
    public void Meshes_drawn_over_their_standing_neighbours_kept_picture_look_as_when_every_mesh_is_drawn()
    {
        // Frame 1 draws every mesh; from frame 2 on the cube and the sphere stand, kept with their depth, and
        // only the moving cube and the see-through pane are drawn over them. Odd frames put the mover in the
        // same place, half sunk into the sphere: the kept depth must hide that half as the sphere itself did.
        string first = Path.Combine(_dir, "first.png"), fifth = Path.Combine(_dir, "fifth.png"), seventh = Path.Combine(_dir, "seventh.png");
        var run = SceneProgram.Run("Meshes standing, one moving", new[]
        {
            "--frames", "8", "--shot", "1:" + first, "--shot", "5:" + fifth, "--shot", "7:" + seventh,
        }, _dir, TimeSpan.FromSeconds(60));
        SceneProgram.Keep("scenes", first, fifth, seventh);
        Assert.True(run.ExitCode == 0, $"The scene ended with {run.ExitCode}:\n{run.Log}");
        Assert.DoesNotContain("[E]", run.Log);
        Assert.DoesNotContain("[W]", run.Log);
        Assert.Contains("Frames drawn over standing meshes: 7", run.Log);
        var a = ScreenshotCheck.Load(first);
        foreach (var later in new[] { fifth, seventh })
        {
            var b = ScreenshotCheck.Load(later);
            int differing = 0;
            for (int y = 0; y < a.Height; y++)
                for (int x = 0; x < a.Width; x++)
                    if (ScreenshotCheck.Distance(a.Pixel(x, y), b.Pixel(x, y)) > 3) differing++;
            Assert.True(differing == 0, $"{differing} pixels of {Path.GetFileName(later)} differ from the frame that drew every mesh");
        }

        // The mover shows red where it stands out of the sphere, and the sphere's blue where it is sunk in.
        float half = MathF.Tan(30 * MathF.PI / 180) * 6;
        int Px(float x, float z) => (int)MathF.Round(480 + x / (half * 1.5f) * 480 * 6 / (6 + z));
        int Py(float y, float z) => (int)MathF.Round(320 - y / half * 320 * 6 / (6 + z));
        var outside = a.Pixel(Px(0.6f, -0.3f), Py(0.2f, -0.3f));
        Assert.True(outside.r > 2 * outside.b && outside.r > 100, $"the mover's part outside the sphere shows {outside}");
        var sunk = a.Pixel(Px(1f, -0.6f), Py(0.2f, -0.6f));
        Assert.True(sunk.b > outside.b + 60 && sunk.b > sunk.r, $"the mover's sunk part shows {sunk}, not the sphere");
    }

    [DisplayFact]
    public void Meshes_in_an_orthographic_pass_line_up_with_flat_shapes_and_keep_their_drawing_order()
    {
        var shot = Path.Combine(_dir, "mixed.png");
        var run = SceneProgram.Run("Mixed 2D", new[] { "--frames", "4", "--shot", "3:" + shot }, _dir, TimeSpan.FromSeconds(60));
        SceneProgram.Keep("scenes", shot);
        Assert.True(run.ExitCode == 0, $"The scene ended with {run.ExitCode}:\n{run.Log}");
        var s = ScreenshotCheck.Load(shot);

        // The camera sits at (1, 0.5) turned 15° with 5 units above its centre: 64 pixels a unit.
        (int x, int y) Screen(float wx, float wy)
        {
            float a = 15 * MathF.PI / 180, dx = wx - 1, dy = wy - 0.5f;
            float vx = dx * MathF.Cos(a) + dy * MathF.Sin(a), vy = -dx * MathF.Sin(a) + dy * MathF.Cos(a);
            return ((int)MathF.Round(480 + vx * 64), (int)MathF.Round(320 - vy * 64));
        }
        var right = Screen(3, -1);
        var left = Screen(-2, 1);
        var rightDisc = Screen(3, -1.8f);
        Assert.Equal((0, 255, 0), s.Pixel(right.x, right.y));
        Assert.Equal((255, 0, 0), s.Pixel(rightDisc.x, rightDisc.y));
        // The bar has a higher sorting order than the quad under it.
        var bar = s.Pixel(left.x, left.y);
        Assert.True(bar.r > 200 && bar.g > 200 && bar.b < 60, $"the bar is not drawn over the quad: {bar}");

        // Texture coordinates count v up, and a scale of 2 repeats the picture: red, blue, red, blue from the top.
        var bands = new[] { 0.75f, 0.25f, -0.25f, -0.75f }.Select(dy => Screen(0, -3 + dy)).Select(p => s.Pixel(p.x, p.y)).ToArray();
        Assert.Equal(new[] { (255, 0, 0), (0, 0, 255), (255, 0, 0), (0, 0, 255) }, bands);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
