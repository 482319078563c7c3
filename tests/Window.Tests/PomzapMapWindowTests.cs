/*
 * Plays the "Pomzap map" scene once and checks four screenshots of it, one each for the popup, the
 * board, the win page and the map afterwards. The test sends no input of its own, so its frame
 * numbers and pixel positions must agree with the scene's timing and layout. A clean exit and a
 * log without errors are required before any picture is judged.
 */
namespace Window.Tests;

/// <summary>The "Pomzap map" stage of tests/Window.Scenes: the map's popup, its Play, the win page and the map again.</summary>
[Collection(TimedRoads.Name), Trait(TimedRoads.Share, "2")]
public sealed class PomzapMapWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-pomzap-map-" + Guid.NewGuid().ToString("N"));

    public PomzapMapWindowTests() => Directory.CreateDirectory(_dir);

    [DisplayFact]
    public void Level_one_from_its_popup_is_won_and_the_map_then_shows_its_stars_and_level_two_open()
    {
        var popup = Path.Combine(_dir, "pomzap-map-popup.png");
        var field = Path.Combine(_dir, "pomzap-map-field.png");
        var win = Path.Combine(_dir, "pomzap-map-win.png");
        var map = Path.Combine(_dir, "pomzap-map-again.png");
        // The frame count must stay above the last shot's frame, here 1200 against 1190.
        var run = SceneProgram.Run("Pomzap map", new[] { "--frames", "1200", "--shot", "110:" + popup, "--shot", "300:" + field, "--shot", "990:" + win, "--shot", "1190:" + map }, _dir, TimeSpan.FromSeconds(150));
        // Called ahead of the asserts, so it runs for a failing scene too.
        SceneProgram.Keep("scenes", popup, field, win, map);
        Assert.True(run.ExitCode == 0, $"The scene ended with {run.ExitCode}:\n{run.Log}");
        Assert.DoesNotContain("[E]", run.Log);
        var checks = new (string shot, int x, int y, (int, int, int) colour, string what)[]
        {
            (popup, 260, 200, (248, 245, 238), "the popup's cream card"),
            (popup, 360, 517, (80, 200, 90), "the popup's green Play button"),
            (field, 911, 40, (150, 100, 230), "the board's purple pause button"),
            (win, 300, 270, (248, 244, 236), "the win card"),
            (win, 700, 430, (80, 200, 90), "the win page's Next button"),
            (map, 617, 345, (255, 167, 192), "level 2 open (pink, no lock)"),
            (map, 480, 590, (255, 205, 40), "level 1's gold stars"),
        };
        // Stops at the first mismatch, so later rows go unchecked; the message gives the colour
        // found and its position.
        foreach (var (shot, x, y, colour, what) in checks)
        {
            var p = ScreenshotCheck.Load(shot).Pixel(x, y);
            Assert.True(ScreenshotCheck.Distance(p, colour) < 40, $"no {what} in {Path.GetFileName(shot)}: {p} at {x},{y}");
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
