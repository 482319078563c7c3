using Engine;

namespace Window.Tests;

/// <summary>2D bodies in a real window, on the "Physics 2D" scene of tests/Window.Scenes.</summary>
public sealed class Physics2DWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-physics2d-" + Guid.NewGuid().ToString("N"));

    public Physics2DWindowTests() => Directory.CreateDirectory(_dir);

    /// <summary>Screen pixels of a world point: the camera shows 10 units top to bottom around the origin, 64 pixels a unit.</summary>
    private static (int x, int y) Screen(float x, float y) => ((int)MathF.Round(480 + x * 64), (int)MathF.Round(320 - y * 64));

    private static Rect Area(float x0, float y0, float x1, float y1)
    {
        var a = Screen(x0, y1);
        var b = Screen(x1, y0);
        return new Rect(a.x, a.y, b.x - a.x, b.y - a.y);
    }

    [DisplayFact]
    public void Balls_fall_and_bounce_crates_stay_stacked_and_the_lamp_lights_once_a_ball_lands_in_its_trigger()
    {
        var early = Path.Combine(_dir, "physics2d-early.png");
        var late = Path.Combine(_dir, "physics2d-late.png");
        var run = SceneProgram.Run("Physics 2D", new[] { "--frames", "200", "--shot", "30:" + early, "--shot", "190:" + late }, _dir, TimeSpan.FromSeconds(90));
        SceneProgram.Keep("scenes", early, late);
        Assert.True(run.ExitCode == 0, $"The scene ended with {run.ExitCode}:\n{run.Log}");
        Assert.DoesNotContain("[E]", run.Log);
        var before = ScreenshotCheck.Load(early);
        var after = ScreenshotCheck.Load(late);

        // The right end of the lamp, where no ball rests: dim while the balls are still in the air, lit later.
        var lampEnd = Area(1.5f, -3.85f, 1.9f, -3.15f);
        // The lamp's two colours in the stage.
        var dim = (70, 80, 130);
        var lit = (255, 225, 70);
        Assert.True(SceneTextTests.Share(before, lampEnd, p => ScreenshotCheck.Distance(p, dim) < 30) > 0.9, "the lamp should be dim before a ball arrives");
        Assert.True(SceneTextTests.Share(after, lampEnd, p => ScreenshotCheck.Distance(p, lit) < 30) > 0.9, "the lamp should be lit with a ball in its trigger");

        // The top crate of five still stands about 4.5 crates above the ground.
        bool Orange((int r, int g, int b) p) => ScreenshotCheck.Distance(p, (245, 150, 60)) < 40;
        Assert.True(SceneTextTests.Share(after, Area(-5.6f, -0.2f, -3.4f, 0.2f), Orange) > 0.1, "the stack of crates has fallen");
        Assert.True(SceneTextTests.Share(after, Area(-5.6f, 0.7f, -3.4f, 1.2f), Orange) < 0.01, "a crate stands higher than the stack allows");
        // Every ball has come down out of the sky's upper half.
        Assert.True(SceneTextTests.Share(before, Area(-7, 0, 7, 4.8f), p => ScreenshotCheck.Distance(p, (120, 200, 250)) > 60) > 0.01, "no ball in the air at first");
        Assert.True(SceneTextTests.Share(after, Area(-7, 2, 7, 4.8f), p => ScreenshotCheck.Distance(p, (120, 200, 250)) > 60) < 0.001, "a ball is still up in the sky");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
