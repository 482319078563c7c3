/*
 * Runs a scripted stage once and checks two screenshots of it, one while the eater zaps its boxes
 * and one after they are eaten. Around turns the world position of each thing into a pixel
 * rectangle, and the share of fitting colours inside it tells whether the thing is there. The
 * places are written out here, so they have to follow the stage's layout. No input is sent: the
 * stage plays by itself and the frame numbers alone pick the moments.
 */
using Engine;
using Ovoleta.Games.Pindora;

namespace Window.Tests;

/// <summary>The bomb, the counting dynamite and the zapping eater of the "Pindora blasts" stage, in a real window.</summary>
public sealed class PindoraBlastWindowTests : IDisposable
{
    private const int Width = 960, Height = 640;
    /// <summary>
    /// Pixels per world unit: the view is 12.2 units high, so 640 / 12.2 is about 52.5.
    /// </summary>
    private static readonly float PerUnit = Height / (2 * PindoraTuning.ViewHalfHeight);
    /// <summary>
    /// World y grows upwards, so the things resting in the glass are given as Floor plus the height
    /// of their centre.
    /// </summary>
    private static readonly float Floor = PindoraTuning.GlassFloorY;

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-blasts-" + Guid.NewGuid().ToString("N"));

    public PindoraBlastWindowTests() => Directory.CreateDirectory(_dir);

    /// <summary>The screen rectangle (pixels from the top-left) of a world area around (x, y).</summary>
    private static Rect Around(float x, float y, float halfWidth, float halfHeight) => new(
        Width / 2f + (x - halfWidth - PindoraTuning.FieldCentreX) * PerUnit, Height / 2f - (y + halfHeight) * PerUnit,
        2 * halfWidth * PerUnit, 2 * halfHeight * PerUnit);

    /// <summary>
    /// Drops the colour's alpha and compares bytes; a distance equal to the tolerance does not
    /// count.
    /// </summary>
    private static bool Near((int r, int g, int b) p, Color c, int tolerance)
    {
        var (r, g, b, _) = c.ToBytes();
        return ScreenshotCheck.Distance(p, (r, g, b)) < tolerance;
    }

    [DisplayFact]
    public void The_stage_shows_a_dark_bomb_a_red_stick_counting_down_and_a_green_eater_with_red_bolts_to_its_boxes()
    {
        var early = Path.Combine(_dir, "blasts-zapping.png");
        var later = Path.Combine(_dir, "blasts-eaten.png");
        // Both shot frames come before the run's last, 260, so both files are due by the time it
        // ends.
        var run = SceneProgram.Run("Pindora blasts", new[] { "--frames", "260", "--shot", "150:" + early, "--shot", "250:" + later }, _dir, TimeSpan.FromSeconds(90));
        // Kept before the assertions, so a failed check still leaves its pictures to look at.
        SceneProgram.Keep("pindora", early, later);
        Assert.True(run.ExitCode == 0, $"The stage ended with {run.ExitCode}:\n{run.Log}");
        Assert.DoesNotContain("[E]", run.Log);
        var s = ScreenshotCheck.Load(early);

        // 0.56 units across, about 29 pixels.
        var bomb = Around(-2.2f, Floor + 0.45f, 0.28f, 0.28f);
        double dark = s.ShareIn(bomb, p => p.r < 100 && p.g < 100 && p.b < 130);
        Assert.True(dark > 0.6, $"no dark bomb on the left: {dark:P0}");

        var stick = Around(2.9f, Floor + 0.5f, 0.4f, 0.45f);
        double red = s.ShareIn(stick, p => p.r > 170 && p.g < 90 && p.b < 100);
        // Bright yellow to cream; the limit on blue shuts out white. With g above 200 here and
        // below 90 for the stick, no pixel serves both counts.
        double badge = s.ShareIn(stick, p => p.r > 230 && p.g > 200 && p.b < 190);
        Assert.True(red > 0.03 && badge > 0.05, $"no red stick with its countdown badge on the right: red {red:P0}, badge {badge:P0}");

        var eater = Around(PindoraTuning.FieldCentreX, Floor + 0.7f, 0.55f, 0.55f);
        double green = s.ShareIn(eater, p => Near(p, PindoraBlastArt.EaterBody, 40));
        Assert.True(green > 0.2, $"no green eater in the middle: {green:P0}");

        // Between the eater and the box beside it the bolt runs, pure red.
        var gap = Around(PindoraTuning.FieldCentreX + 0.6f, Floor + 0.7f, 0.6f, 0.6f);
        // The area runs from the eater's centre to 1.2 units right of it, so it holds half the
        // eater too, whose green fails this test.
        double bolt = s.ShareIn(gap, p => p.r > 200 && p.g < 60 && p.b < 60);
        Assert.True(bolt > 0.01, $"no red thunderbolt beside the eater: {bolt:P1}");

        // Held for 3 s, the boxes are eaten: the bolts and fireballs are gone, the eater stays.
        var after = ScreenshotCheck.Load(later);
        // Same area and same colour test as before, so only the time differs: the share must drop
        // from over 1% to under 0.2%.
        double boltAfter = after.ShareIn(gap, p => p.r > 200 && p.g < 60 && p.b < 60);
        Assert.True(boltAfter < 0.002, $"a red thunderbolt is left after the boxes were eaten: {boltAfter:P1}");
        // Shows that the bolts ended by themselves and that the picture did not simply lose
        // everything.
        Assert.True(after.ShareIn(eater, p => Near(p, PindoraBlastArt.EaterBody, 40)) > 0.2, "the eater went with its boxes");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
