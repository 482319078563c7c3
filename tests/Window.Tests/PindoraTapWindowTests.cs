/*
 * Runs the "Pindora taps" scene once and compares three screenshots of it, taken at frames 50, 66
 * and 110. The first proves that the boxes stood in place, the second shows what the bomb and the
 * super stone removed, and the third is set against the first to find newly dropped boxes. The
 * helpers turn slot numbers into points and pixels into yes-or-no colour tests, which ShareIn
 * applies over an area.
 */
using System.Numerics;
using Engine;
using Ovoleta.Games.Pindora;

using static Window.Tests.PindoraScreen;

namespace Window.Tests;

/// <summary>The specials tapped in a real window: a bomb bursts, a super stone takes its colour, a gift box drops more.</summary>
public sealed class PindoraTapWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-taps-" + Guid.NewGuid().ToString("N"));

    public PindoraTapWindowTests() => Directory.CreateDirectory(_dir);

    private const float FloorRowY = StageFloorY, SecondRowY = StageSecondY;

    private static Vector2 Slot(int i, float y) => new(StageSlotX(i), y);

    /// <summary>
    /// Yellow to orange: (250, 180, 60) passes, while white fails on its blue.
    /// </summary>
    private static bool Fiery((int r, int g, int b) p) => p.r > 230 && p.g > 120 && p.b < 140;

    private static bool AnyBoxColour((int r, int g, int b) p) => PindoraPalette.BoxColours.Any(c => Near(c, 50)(p));

    [DisplayFact]
    public void A_tapped_bomb_bursts_its_neighbours_a_super_stone_takes_its_colour_and_the_gift_box_drops_more_boxes()
    {
        string before = Path.Combine(_dir, "taps-before.png"), burst = Path.Combine(_dir, "taps-burst.png"), later = Path.Combine(_dir, "taps-later.png");
        var run = SceneProgram.Run("Pindora taps", new[] { "--frames", "112", "--shot", "50:" + before, "--shot", "66:" + burst, "--shot", "110:" + later }, _dir, TimeSpan.FromSeconds(90));
        SceneProgram.Keep("pindora", before, burst, later);
        Assert.True(run.ExitCode == 0, $"The stage ended with {run.ExitCode}:\n{run.Log}");
        Assert.DoesNotContain("[E]", run.Log);
        var (a, b, c) = (ScreenshotCheck.Load(before), ScreenshotCheck.Load(burst), ScreenshotCheck.Load(later));

        var pink = Near(PindoraPalette.BoxColours[2], 50);
        var blue = Near(PindoraPalette.BoxColours[0], 50);
        var green = Near(PindoraPalette.BoxColours[1], 50);
        // Without these two checks, the later ones for missing boxes would also pass on a board
        // that never held them.
        Assert.True(a.ShareIn(Around(Slot(1, FloorRowY)), pink) > 0.4, "no pink box beside the bomb before the tap");
        Assert.True(a.ShareIn(Around(Slot(5, FloorRowY)), blue) > 0.4, "no blue box beside the super stone before the tap");

        Assert.True(b.ShareIn(Around(Slot(0, SecondRowY), 0.5f), Fiery) > 0.15, "no burst where the bomb was");
        Assert.True(b.ShareIn(Around(Slot(1, FloorRowY)), pink) < 0.05, "the bomb left its pink neighbour");
        foreach (var (slot, row) in new[] { (4, FloorRowY), (5, FloorRowY), (5, SecondRowY) })
            Assert.True(b.ShareIn(Around(Slot(slot, row)), blue) < 0.05, $"the super stone left a blue box in slot {slot}");
        // Guards against a burst that clears the whole board, which would satisfy the checks
        // above.
        Assert.True(b.ShareIn(Around(Slot(2, FloorRowY)), green) > 0.4, "the green box out of every reach is gone");

        // The gift's boxes come in from above the glass.
        var sky = new Rect(Width / 2f - 170, 0, 340, 220);
        // Subtracting the first picture's share cancels sky pixels that already resembled a box: 1
        // % then 4 % passes, 1 % then 2.5 % fails.
        Assert.True(c.ShareIn(sky, AnyBoxColour) - a.ShareIn(sky, AnyBoxColour) > 0.02, $"the gift box dropped no boxes: {a.ShareIn(sky, AnyBoxColour):P1} then {c.ShareIn(sky, AnyBoxColour):P1}");
    }

    public void Dispose()
    {
        // A folder that cannot be deleted must not fail the test.
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
