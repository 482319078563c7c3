/*
 * Checks two boosters by comparing a stage's picture before the press with one after it. Shoot
 * runs the stage and returns both shots; one test then measures the clutter left in the second
 * row, the other reads the box colour at twelve places. ColourAt makes the reading by giving each
 * pixel its nearest palette colour and taking the commonest. Slots and rows come from
 * PindoraScreen, so the stages must keep to that layout.
 */
using System.Numerics;
using Engine;
using Ovoleta.Games.Pindora;

using static Window.Tests.PindoraScreen;

namespace Window.Tests;

/// <summary>What the DeleteSame and Reorganize boosters do to the glass, on the stages of tests/Window.Scenes.</summary>
public sealed class PindoraBoosterEffectWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-booster-effects-" + Guid.NewGuid().ToString("N"));

    public PindoraBoosterEffectWindowTests() => Directory.CreateDirectory(_dir);

    /// <summary>Row positions and slots as the stages lay them out (world units).</summary>
    private const float FloorRowY = StageFloorY, SecondRowY = StageSecondY;

    /// <summary>
    /// Takes fractions too: slot 2.5 is the middle of the six, at -2.2 + 2.5 * 1.05 = 0.425.
    /// </summary>
    private static float SlotX(float i) => StageSlotX(i);

    /// <summary>The box colour (palette index) nearest to most of a place's pixels, or -1 when no colour covers a quarter of it.</summary>
    private static int ColourAt(ScreenshotCheck s, Vector2 at)
    {
        // Keeps the palette's order, so a position in this array is the palette index that
        // ColourAt returns.
        var palette = PindoraPalette.BoxColours.Select(c => { var (r, g, b, _) = c.ToBytes(); return (r, g, b); }).ToArray();
        int Nearest((int r, int g, int b) p)
        {
            // Loose enough for the glass's shine, which lightens the boxes behind its left side.
            int best = -1, bestDistance = 120;
            for (int i = 0; i < palette.Length; i++)
            {
                // Strictly nearer wins, so a tie stays with the earlier colour, and a pixel 120 or
                // more from every colour stays -1.
                int d = ScreenshotCheck.Distance(p, palette[i]);
                if (d < bestDistance) (best, bestDistance) = (i, d);
            }
            return best;
        }
        // The box's lower band, under its gloss and its face.
        var area = Around(at - new Vector2(0, 0.31f), 0.07f);
        // Pixels that match no colour still count in the area, so the shares can add up to less
        // than 1. Shares of 0.6 for colour 2 and 0.1 for colour 4 give 2; a best of 0.2 gives -1.
        var shares = Enumerable.Range(0, palette.Length).Select(i => s.ShareIn(area, p => Nearest(p) == i)).ToList();
        double most = shares.Max();
        return most > 0.25 ? shares.IndexOf(most) : -1;
    }

    /// <summary>Grey stone, the neutral box's grey and the bomb's near-black: what DeleteSame clears.</summary>
    private static bool Clutter((int r, int g, int b) p)
    {
        // Grey means nearly equal channels at middle brightness: (130, 125, 120) passes, while
        // (230, 225, 220) is too light.
        bool grey = Math.Abs(p.r - p.g) < 14 && Math.Abs(p.g - p.b) < 18 && p.r is > 60 and < 200;
        bool dark = p.r < 70 && p.g < 70 && p.b < 90;
        return grey || dark;
    }

    /// <summary>
    /// Frame 50 shows the stage before the press and frame 120 after it; the run goes on to 122,
    /// past both.
    /// </summary>
    private (ScreenshotCheck before, ScreenshotCheck after) Shoot(string stage, string name)
    {
        string before = Path.Combine(_dir, name + "-before.png"), after = Path.Combine(_dir, name + "-after.png");
        var run = SceneProgram.Run(stage, new[] { "--frames", "122", "--shot", "50:" + before, "--shot", "120:" + after }, _dir, TimeSpan.FromSeconds(90));
        SceneProgram.Keep("pindora", before, after);
        Assert.True(run.ExitCode == 0, $"The stage ended with {run.ExitCode}:\n{run.Log}");
        Assert.DoesNotContain("[E]", run.Log);
        return (ScreenshotCheck.Load(before), ScreenshotCheck.Load(after));
    }

    [DisplayFact]
    public void DeleteSame_clears_the_neutral_box_the_obstacles_the_bomb_and_the_dynamite_and_leaves_the_boxes()
    {
        var (before, after) = Shoot("Pindora delete same", "delete-same");
        // Takes y and height from a square on the second row and stretches it from the left edge
        // of slot 0 to the right edge of slot 5: 5 * 1.05 + 0.6 = 5.85 units. The y of 0 in the
        // inner calls does not matter, as only their x values are used.
        var clutterRow = Around(new Vector2(SlotX(2.5f), SecondRowY), 0.3f) with { x = Around(new Vector2(SlotX(0), 0)).x, width = Around(new Vector2(SlotX(5), 0)).xMax - Around(new Vector2(SlotX(0), 0)).x };
        double was = before.ShareIn(clutterRow, Clutter), left = after.ShareIn(clutterRow, Clutter);
        // An empty row would pass the next check too, so the clutter must first be seen.
        Assert.True(was > 0.25, $"the stage's clutter shows too little before the press: {was:P0}");
        Assert.True(left < 0.03, $"clutter is left after DeleteSame: {left:P0}");
        // The stage's floor row holds palette colour i in slot i, so this proves both that the
        // boxes remain and that none changed colour.
        for (int i = 0; i < 6; i++)
            Assert.Equal(i, ColourAt(after, new Vector2(SlotX(i), FloorRowY)));
    }

    [DisplayFact]
    public void Reorganize_deals_the_colours_anew_and_keeps_how_many_boxes_of_each_there_are()
    {
        var (before, after) = Shoot("Pindora reorganize", "reorganize");
        // Twelve places, floor and second row for each slot. Both readings use this one list, so
        // equal positions in was and now mean the same place.
        var places = Enumerable.Range(0, 6).SelectMany(i => new[] { new Vector2(SlotX(i), FloorRowY), new Vector2(SlotX(i), SecondRowY) }).ToList();
        var was = places.Select(p => ColourAt(before, p)).ToList();
        var now = places.Select(p => ColourAt(after, p)).ToList();
        Assert.True(!was.Contains(-1) && !now.Contains(-1), $"a place shows no box colour: before {string.Join(",", was)}, after {string.Join(",", now)}");
        // Sorted lists are equal exactly when each colour occurs equally often: 0,1,1 and 1,0,1
        // both become 0,1,1.
        Assert.True(was.Order().SequenceEqual(now.Order()), $"the colours' counts changed: before {string.Join(",", was)}, after {string.Join(",", now)}");
        // A new deal may give a box its old colour again, so four changed places of the twelve are
        // enough.
        int moved = was.Zip(now).Count(p => p.First != p.Second);
        Assert.True(moved >= 4, $"only {moved} of 12 boxes changed colour");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
