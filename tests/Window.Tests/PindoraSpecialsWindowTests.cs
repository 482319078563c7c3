/*
 * Checks how the special pieces and the first level's opening look, with one late screenshot per
 * stage. Shoot runs the stage and loads the picture, Slot gives a world point from the game's own
 * grid, and PindoraScreen's Around and Near turn that point and a colour into something to count.
 * Where colour alone could mislead, a second reading at another place shows what must not be
 * there.
 */
using System.Numerics;
using Engine;
using Ovoleta.Games.Pindora;

using static Window.Tests.PindoraScreen;

namespace Window.Tests;

/// <summary>The Pindora specials and the first level's prebuilt glass in a real window, on the stages of tests/Window.Scenes.</summary>
public sealed class PindoraSpecialsWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ovoleta-specials-" + Guid.NewGuid().ToString("N"));

    public PindoraSpecialsWindowTests() => Directory.CreateDirectory(_dir);

    /// <summary>
    /// Up shifts the point in world units, and a negative value goes below the row's centre.
    /// </summary>
    private static Vector2 Slot(float slot, int row, float up = 0) => new(PindoraGameScene.SlotX(slot), PindoraGameScene.RowY(row) + up);

    /// <summary>
    /// The shot is taken at frame 120 of 122, late enough for the pieces to be lying in their
    /// places.
    /// </summary>
    private ScreenshotCheck Shoot(string stage, string file)
    {
        var shot = Path.Combine(_dir, file);
        var run = SceneProgram.Run(stage, new[] { "--frames", "122", "--shot", "120:" + shot }, _dir, TimeSpan.FromSeconds(90));
        SceneProgram.Keep("pindora", shot);
        Assert.True(run.ExitCode == 0, $"The stage ended with {run.ExitCode}:\n{run.Log}");
        Assert.DoesNotContain("[E]", run.Log);
        return ScreenshotCheck.Load(shot);
    }

    [DisplayFact]
    public void The_gift_box_the_super_stone_the_neutral_box_and_the_obstacle_each_show_their_colours_where_they_rest()
    {
        var s = Shoot("Pindora specials", "specials.png");
        // One row for each piece: its place, the colour with its tolerance, and the least share.
        // The gift box is read 0.2 below its centre, and the gem has the widest tolerance, 110, to
        // take in its lighter and darker facets.
        var checks = new (string what, Vector2 at, Func<(int r, int g, int b), bool> colour, double share)[]
        {
            ("the gift box's red", Slot(0.5f, 0, -0.2f), Near(Color.Rgb(235, 55, 70), 45), 0.25),
            ("the blue gem", Slot(2.5f, 0), Near(PindoraPalette.BoxColours[0], 110), 0.4),
            ("the neutral box's grey", Slot(4.5f, 0), Near(PindoraSpecialArt.NeutralGrey, 30), 0.4),
            ("the stone block's grey", Slot(5.5f, 0), Near(PindoraSpecialArt.StoneGrey, 30), 0.3),
        };
        foreach (var (what, at, colour, share) in checks)
        {
            // Around's default half of 0.3 units makes each place a square of about 31 pixels.
            double seen = s.ShareIn(Around(at), colour);
            Assert.True(seen > share, $"{what} covers {seen:P0} of its place, expected more than {share:P0}");
        }
        // The gem is not a box: its facets leave the glass showing at its lower corners.
        double corners = s.ShareIn(Around(Slot(2.5f, 0, -0.38f) + new Vector2(-0.38f, 0), 0.08f), Near(PindoraPalette.BoxColours[0], 60));
        // The patch lies 0.30 to 0.46 units left of and below the gem's centre. A square box would
        // fill much of it with blue.
        Assert.True(corners < 0.5, $"the gem fills its lower corner like a box: {corners:P0}");
    }

    [DisplayFact]
    public void The_first_level_shows_its_prebuilt_boxes_and_the_hand_over_the_middle_of_the_blue_chain()
    {
        var s = Shoot("Pindora first level", "first-level.png");
        // The three slots of the blue chain; the hand is then looked for over the middle one, 2.5.
        foreach (float slot in new[] { 1.5f, 2.5f, 3.5f })
        {
            // The box's lower band: its face, which a box may show now and then, covers its middle.
            double blue = s.ShareIn(Around(Slot(slot, 0, -0.31f), 0.07f), Near(PindoraPalette.BoxColours[0], 60));
            Assert.True(blue > 0.5, $"no blue box in slot {slot}: {blue:P0}");
        }
        // Read 1.3 units above the row's centre, over the box and not on it.
        double skin = s.ShareIn(Around(Slot(2.5f, 0, 1.3f), 0.35f), Near(Color.Rgb(255, 214, 180), 40));
        Assert.True(skin > 0.1, $"no hand over the middle blue box: {skin:P0}");
        // The same height and size two slots to the left, so a background that resembled skin
        // could not pass for the hand.
        double elsewhere = s.ShareIn(Around(Slot(0.5f, 0, 1.3f), 0.35f), Near(Color.Rgb(255, 214, 180), 40));
        Assert.True(elsewhere < 0.02, $"a hand over the pink box: {elsewhere:P0}");
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
