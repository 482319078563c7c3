using Engine;

namespace Window.Tests;

/// <summary>The "Tweens" stage of tests/Window.Scenes: eased glides and a looping sequence in a real window.</summary>
public sealed class TweenStageTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-tweens-" + Guid.NewGuid().ToString("N"));

    public TweenStageTests() => Directory.CreateDirectory(_dir);

    // The stage's lanes, top to bottom, with their balls' colours; each glides from x = -5.2 to 2 in 2 s.
    private static readonly (Ease ease, (int r, int g, int b) colour)[] Lanes =
    [
        (Ease.Linear, (255, 90, 95)), (Ease.OutSine, (255, 150, 40)), (Ease.InOutQuad, (250, 205, 40)),
        (Ease.OutBack, (90, 200, 90)), (Ease.OutBounce, (40, 190, 200)), (Ease.InOutExpo, (70, 130, 240)),
        (Ease.OutElastic, (160, 100, 230)), (Ease.Flash, (240, 100, 190)),
    ];

    [DisplayFact]
    public void Each_ball_stands_where_its_ease_puts_it_halfway_and_the_sequence_block_has_risen()
    {
        var half = Path.Combine(_dir, "tweens-halfway.png");
        var later = Path.Combine(_dir, "tweens-later.png");
        var run = SceneProgram.Run("Tweens", new[] { "--frames", "151", "--shot", "60:" + half, "--shot", "150:" + later }, _dir, TimeSpan.FromSeconds(60));
        SceneProgram.Keep("scenes", half, later);
        Assert.True(run.ExitCode == 0, $"The scene ended with {run.ExitCode}:\n{run.Log}");
        Assert.DoesNotContain("[E]", run.Log);
        var s = ScreenshotCheck.Load(half);

        // An orthographic camera with 5 units above its centre: 64 pixels a unit, the origin in the middle.
        (int x, int y) Screen(float wx, float wy) => ((int)MathF.Round(480 + wx * 64), (int)MathF.Round(320 - wy * 64));
        for (int i = 0; i < Lanes.Length; i++)
        {
            var (ease, colour) = Lanes[i];
            float x = -5.2f + 7.2f * EaseCurves.Evaluate(ease, 0.5f);
            // Below and right of the middle, clear of the eyes and the shine.
            var at = Screen(x + 0.15f, 3.5f - i - 0.12f);
            var seen = s.Pixel(at.x, at.y);
            Assert.True(ScreenshotCheck.Distance(seen, colour) < 40, $"{ease}: expected its ball at x = {x}, saw {seen} at {at}");
        }

        // The block has risen with the sequence's first step.
        var top = Screen(5.2f, 1.6f);
        Assert.True(ScreenshotCheck.Distance(s.Pixel(top.x, top.y), (70, 130, 240)) < 40, $"the block has not risen: {s.Pixel(top.x, top.y)}");
        // One and a half seconds later the balls are on their way back: the linear one three quarters along.
        var l = ScreenshotCheck.Load(later);
        var linear = Screen(-5.2f + 7.2f * 0.75f + 0.15f, 3.5f - 0.12f);
        Assert.True(ScreenshotCheck.Distance(l.Pixel(linear.x, linear.y), Lanes[0].colour) < 40, "the linear ball is not on its way back");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
