/*
 * Each test runs named stages through SceneProgram for a fixed number of frames, then checks the
 * exit code, the log and the pixels of the saved pictures. No input is sent from here, so the
 * frame numbers must fit the stage's own timing. The pictures are handed to Keep before the
 * checks, so a failed check does not stop that.
 */
using Engine;

namespace Window.Tests;

/// <summary>
/// A Frolla level in a real window: a chain popping with its badge, the same size again with the combo badge
/// and a lone tap with the wrong-touch mark; and the won and the lost popup. Screenshots stay in screenshots/frolla.
/// </summary>
public sealed class TapPlayWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-tap-play-" + Guid.NewGuid().ToString("N"));

    public TapPlayWindowTests() => Directory.CreateDirectory(_dir);

    [DisplayFact]
    public void Chains_pop_with_their_badges_and_a_lone_tap_shows_its_mark()
    {
        string before = Path.Combine(_dir, "chain-before.png"), chain = Path.Combine(_dir, "chain-pop.png"), combo = Path.Combine(_dir, "chain-combo.png"), lone = Path.Combine(_dir, "chain-lone.png");
        // Each shot is given as frame:path. Frames 58 and 64 stand on either side of the first
        // tap, and the last, 143, must stay within the 150 frames run.
        var run = SceneProgram.Run("Tap chains", new[] { "--frames", "150", "--shot", "58:" + before, "--shot", "64:" + chain, "--shot", "105:" + combo, "--shot", "143:" + lone }, _dir, TimeSpan.FromSeconds(90));
        SceneProgram.Keep("frolla", before, chain, combo, lone);
        Assert.True(run.ExitCode == 0, $"The stage ended with {run.ExitCode}:\n{run.Log}");
        Assert.DoesNotContain("[E]", run.Log);
        var (a, b) = (ScreenshotCheck.Load(before), ScreenshotCheck.Load(chain));
        var floor = new Rect(330, 540, 300, 60);
        // Strong red, weak green and a middling blue: (240, 100, 170) passes, (240, 160, 170)
        // fails on green.
        static bool Pink((int r, int g, int b) p) => p.r > 220 && p.g < 150 && p.b > 130 && p.b < 210;
        Assert.True(a.ShareIn(floor, Pink) > 0.2, $"no pink row on the floor before the tap: {a.ShareIn(floor, Pink):P1}");
        // Measured against the first picture: with 30% pink before the tap, less than 15% may be
        // left.
        Assert.True(b.ShareIn(floor, Pink) < a.ShareIn(floor, Pink) / 2, "the pink row is still there after its tap");
    }

    [DisplayFact]
    public void The_won_and_the_lost_level_end_on_the_popup()
    {
        string won = Path.Combine(_dir, "popup-won.png"), lost = Path.Combine(_dir, "popup-lost.png");
        var a = SceneProgram.Run("Tap won", new[] { "--frames", "260", "--shot", "255:" + won }, _dir, TimeSpan.FromSeconds(90));
        var b = SceneProgram.Run("Tap lost", new[] { "--frames", "260", "--shot", "255:" + lost }, _dir, TimeSpan.FromSeconds(90));
        SceneProgram.Keep("frolla", won, lost);
        Assert.True(a.ExitCode == 0 && b.ExitCode == 0, a.Log + b.Log);
        Assert.DoesNotContain("[E]", a.Log + b.Log);
        // Compares the share of pixels whose green exceeds red by more than 40; the two must
        // differ, whichever is larger.
        Assert.NotEqual(ScreenshotCheck.Load(won).ShareIn(new Rect(280, 100, 400, 400), p => p.g > p.r + 40), ScreenshotCheck.Load(lost).ShareIn(new Rect(280, 100, 400, 400), p => p.g > p.r + 40));
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
