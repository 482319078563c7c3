namespace Window.Tests;

/// <summary>The "Pomzap play" stage of tests/Window.Scenes: a swap, a mix, the burn-down and the win page in the real window.</summary>
[Collection(TimedRoads.Name)]
public sealed class PomzapPlayWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-pomzap-play-" + Guid.NewGuid().ToString("N"));

    public PomzapPlayWindowTests() => Directory.CreateDirectory(_dir);

    [DisplayFact]
    public void A_scripted_level_swaps_mixes_two_bombs_burns_its_last_moves_and_shows_the_win_page()
    {
        var mix = Path.Combine(_dir, "pomzap-mix.png");
        var win = Path.Combine(_dir, "pomzap-win.png");
        var run = SceneProgram.Run("Pomzap play", new[] { "--frames", "1400", "--shot", "256:" + mix, "--shot", "1390:" + win }, _dir, TimeSpan.FromSeconds(150));
        SceneProgram.Keep("scenes", mix, win);
        Assert.True(run.ExitCode == 0, $"The scene ended with {run.ExitCode}:\n{run.Log}");
        Assert.DoesNotContain("[E]", run.Log);
        var page = ScreenshotCheck.Load(win);
        // The win card's cream face beside its stars and its green Next button at the right.
        Assert.True(ScreenshotCheck.Distance(page.Pixel(300, 270), (248, 244, 236)) < 30, $"no win card: {page.Pixel(300, 270)}");
        Assert.True(ScreenshotCheck.Distance(page.Pixel(700, 430), (80, 200, 90)) < 40, $"no Next button: {page.Pixel(700, 430)}");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
