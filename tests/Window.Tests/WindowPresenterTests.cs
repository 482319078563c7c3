namespace Window.Tests;

/// <summary>Frames reach the window as drawn whichever way they are shown (see FrameHandOver), read back from the X server.</summary>
public sealed class WindowPresenterTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-presenter-" + Guid.NewGuid().ToString("N"));

    public WindowPresenterTests() => Directory.CreateDirectory(_dir);

    [DisplayTheory]
    [InlineData(960, 640)]
    [InlineData(640, 960)]
    public void Frames_drawn_off_the_window_and_into_it_reach_the_window_as_drawn(int width, int height)
    {
        // Uncapped, from the third frame the loop times frames drawn off the window (frames 3 to 48 here),
        // then frames drawn into it (from frame 49): frame 20 is shown from the showing thread, frame 70 by
        // the drawing thread after the switch back. Frames 600 and 1200 come after later choices (each
        // way held, the pictures let go while the window way is held and made again for the next trial).
        string Shot(string name) => Path.Combine(_dir, $"{name}-{width}x{height}.png");
        var run = SceneProgram.Run("Meshes", new[]
        {
            "--size", $"{width}x{height}", "--frames", "1200", "--fps", "0",
            "--shot", "20:" + Shot("drawn-off"), "--window-shot", "20:" + Shot("window-off"),
            "--shot", "70:" + Shot("drawn-on"), "--window-shot", "70:" + Shot("window-on"),
            "--shot", "600:" + Shot("drawn-600"), "--window-shot", "600:" + Shot("window-600"),
            "--shot", "1200:" + Shot("drawn-1200"), "--window-shot", "1200:" + Shot("window-1200"),
        }, _dir, TimeSpan.FromSeconds(90));
        SceneProgram.Keep("presenter", Shot("drawn-off"), Shot("window-off"), Shot("drawn-on"), Shot("window-on"), Shot("window-1200"));
        Assert.True(run.ExitCode == 0, $"The scene ended with {run.ExitCode}:\n{run.Log}");
        Assert.DoesNotContain("[E]", run.Log);
        Assert.DoesNotContain("[W]", run.Log);
        // On a software rasteriser the showing thread runs; with a GPU frames go into the window only.
        Assert.True(run.Log.Contains("shown from a thread of their own") || run.Log.Contains("draws on its own"), run.Log);

        foreach (var way in new[] { "off", "on", "600", "1200" })
        {
            var drawn = ScreenshotCheck.Load(Shot("drawn-" + way));
            var window = ScreenshotCheck.Load(Shot("window-" + way));
            Assert.Equal((width, height), (window.Width, window.Height));
            Assert.Equal((drawn.Width, drawn.Height), (window.Width, window.Height));
            int differing = 0;
            for (int y = 0; y < drawn.Height; y++)
                for (int x = 0; x < drawn.Width; x++)
                    if (ScreenshotCheck.Distance(drawn.Pixel(x, y), window.Pixel(x, y)) > 3) differing++;
            Assert.True(differing == 0, $"{differing} pixels of the window differ from the frame as drawn ({way})");
            // Not a blank window that matched a blank frame: the scene's lit meshes are there.
            int lit = 0;
            for (int y = 0; y < window.Height; y += 4)
                for (int x = 0; x < window.Width; x += 4)
                    if (ScreenshotCheck.Distance(window.Pixel(x, y), window.Pixel(5, 5)) > 90) lit++;
            Assert.True(lit > 200, $"only {lit} sampled pixels stand out of the background");
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
