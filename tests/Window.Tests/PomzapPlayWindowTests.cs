using System.Globalization;
using System.Text.RegularExpressions;

namespace Window.Tests;

/// <summary>The "Pomzap play" stage of tests/Window.Scenes: a swap, a mix, the burn-down and the win page in the real window.</summary>
[Collection(TimedRoads.Name), Trait(TimedRoads.Share, "1")]
public sealed class PomzapPlayWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-pomzap-play-" + Guid.NewGuid().ToString("N"));

    public PomzapPlayWindowTests() => Directory.CreateDirectory(_dir);

    [DisplayFact]
    public void A_scripted_level_swaps_mixes_two_bombs_burns_its_last_moves_and_shows_the_win_page()
    {
        var mix = Path.Combine(_dir, "pomzap-mix.png");
        var win = Path.Combine(_dir, "pomzap-win.png");
        // The burn-down turns the two moves left into bombs and fires them, and every cascade may make more
        // bombs, so the page comes up late (about frame 2450); the run is stepped, so that frame holds on any machine.
        const int Shot = 2560;
        var run = SceneProgram.Run("Pomzap play", new[] { "--frames", (Shot + 10).ToString(CultureInfo.InvariantCulture), "--shot", "256:" + mix, "--shot", $"{Shot}:{win}" }, _dir, TimeSpan.FromSeconds(300));
        SceneProgram.Keep("scenes", mix, win);
        Assert.True(run.ExitCode == 0, $"The scene ended with {run.ExitCode}:\n{run.Log}");
        Assert.DoesNotContain("[E]", run.Log);
        var up = Regex.Match(run.Log, @"win page up at frame (\d+)");
        Assert.True(up.Success, $"the win page never came up by frame {Shot}:\n{run.Log}");
        // Its card slides in: give it a second before the shot.
        Assert.True(int.Parse(up.Groups[1].Value, CultureInfo.InvariantCulture) + 60 <= Shot, $"the win page came up too late for the shot: {up.Value}");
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
