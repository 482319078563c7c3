/*
 * Tests what happens to a box that touches an eater: it is caught, held on a red line, and eaten
 * once its reactionTime reaches 3 s. The state lives on the box, in its thunderboltManager, whose
 * reactionTime and flags the tests read through Bolt. Most tests take a game from Quiet, stand an
 * eater on the floor, drop a box with OnTop or Drop, and wait in UntilCaught before they measure
 * anything. They then let the hold finish, break it by moving or destroying the box, or tap the
 * eater away.
 */
using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;
using Ovoleta.Games.Pindora;

namespace Ovoleta.Tests.Games.Pindora;

public class EaterTests
{
    /// <summary>
    /// Box kinds by index, as BoxOf and Place take them.
    /// </summary>
    private const int Blue = 0, Green = 1, Pink = 2;
    private static readonly float Floor = PindoraTuning.GlassFloorY;
    private static readonly float Middle = PindoraTuning.FieldCentreX;

    /// <summary>
    /// The caller owns the returned game and has to dispose of it.
    /// </summary>
    private static PindoraGame Quiet(int group = 2, int level = 1)
    {
        var game = new PindoraGame(group, level);
        // One frame first: the level's set-up shows or hides the scene's own eater.
        game.Step();
        // With spawning stopped, no falling box can be caught in place of the test's own.
        game.StopSpawning();
        return game;
    }

    /// <summary>A spawned eater standing on the glass's floor.</summary>
    private static GameObject Eater(PindoraGame game)
    {
        var eater = game.Host.Instantiate(PindoraBlastTemplates.Eater, game.Container.transform);
        // A position is the object's centre, so half the eater's size is added to rest its lower
        // edge on the floor.
        eater.transform.position = new Vector3(Middle, Floor + PindoraTuning.EaterSize / 2, 0);
        return eater;
    }

    /// <summary>A box let fall onto the eater's head or beside it, free to move.</summary>
    private static GameObject Drop(PindoraGame game, int kind, float dx, float y)
    {
        var box = game.Host.Instantiate(PindoraTemplates.BoxOf(kind, false), game.Container.transform);
        box.transform.position = new Vector3(Middle + dx, y, 0);
        return box;
    }

    /// <summary>
    /// Starts 0.7 above the eater's top, in the middle, so the box falls straight onto it.
    /// </summary>
    private static GameObject OnTop(PindoraGame game, int kind = Blue) => Drop(game, kind, 0, Floor + PindoraTuning.EaterSize + 0.7f);

    private static thunderboltManager Bolt(GameObject box) => box.GetComponent<thunderboltManager>()!;

    /// <summary>
    /// Counts by clip name over all the sounds the platform has recorded, so the result covers the
    /// whole game so far.
    /// </summary>
    private static int Played(PindoraGame game, AudioClip clip) => game.Test.Platform.Sounds.Count(s => s.clip == clip.name);

    /// <summary>Steps until the box is caught and returns the frames it took.</summary>
    private static void UntilCaught(PindoraGame game, GameObject box) =>
        game.StepUntil(() => Bolt(box).enabled && Bolt(box).reactionTime > 0, 120, "the box caught");

    [Fact]
    public void A_box_held_for_3_s_is_eaten_with_a_flickering_red_line_two_zaps_and_no_points_or_lives()
    {
        using var game = Quiet();
        var eater = Eater(game);
        var box = OnTop(game);
        var bolt = Bolt(box);
        UntilCaught(game, box);
        // Read after the catch and before the meal, so the later comparison shows that eating
        // costs no life.
        int lives = game.Killer!.lives;
        var line = box.GetComponent<LineRenderer>()!;
        Assert.True(line.enabled);
        Assert.Equal(Color.red, line.startColor);
        Assert.Single(game.Host.FindAll("ThunderboltZap(Clone)"));
        var fireball = Assert.Single(game.Host.FindGameObjectsWithTag(PindoraBlastTemplates.FireballTag));

        game.Step(30);
        // The line runs from the eater to the box, both pulled towards the camera.
        Assert.Equal(eater.transform.position.X, line.GetPosition(0).X, 2);
        Assert.Equal(-2, line.GetPosition(0).Z, 3);
        Assert.InRange(line.GetPosition(1).X, box.transform.position.X - 0.25f, box.transform.position.X + 0.05f);

        // Stops just short of 3 s to show that the box is still there, then allows 20 frames for
        // the last tenth of a second, which needs about 6.
        game.StepUntil(() => bolt.reactionTime > 2.9f, 200, "2.9 s held");
        Assert.False(box.IsDestroyed);
        game.StepUntil(() => box.IsDestroyed, 20, "the box eaten");

        // The bolt can still be read after its box is destroyed; the upper bound leaves three
        // frames of 1/60 s beyond 3 s.
        Assert.InRange(bolt.reactionTime, 3f, 3.05f);
        Assert.Equal(2, Played(game, PindoraBlastSounds.Zap));
        Assert.Equal(1, Played(game, PindoraBlastSounds.Eaten));
        Assert.True(fireball.IsDestroyed);
        Assert.Equal(0, game.Taps.counterScore);
        Assert.Equal(lives, game.Killer!.lives);
        Assert.False(eater.IsDestroyed);
        game.AssertNoErrors();
    }

    [Fact]
    public void A_box_that_gets_away_is_let_go_and_when_caught_again_shows_the_line_only_and_goes_on_counting()
    {
        using var game = Quiet();
        Eater(game);
        var box = OnTop(game);
        UntilCaught(game, box);
        game.StepUntil(() => Bolt(box).reactionTime >= 2f, 150, "2 s held");
        var body = box.GetComponent<Rigidbody>()!;
        // Moving the body 2.5 to the side takes the box out of the eater's reach, and the three
        // frames let the release come through.
        body.position = new Vector3(Middle + 2.5f, Floor + 0.55f, 0);
        game.Step(3);

        Assert.False(box.IsDestroyed);
        Assert.False(Bolt(box).enabled);
        Assert.False(box.GetComponent<LineRenderer>()!.enabled);
        Assert.Empty(game.Host.FindGameObjectsWithTag(PindoraBlastTemplates.FireballTag));
        // The held time must be paused, not reset: it stands still for two seconds here and counts
        // on after the next catch.
        float held = Bolt(box).reactionTime;
        game.Step(120);
        Assert.Equal(held, Bolt(box).reactionTime);

        body.position = new Vector3(Middle, Floor + PindoraTuning.EaterSize + 0.7f, 0);
        // The held time is already above zero, so this wait depends on the bolt being enabled
        // again.
        UntilCaught(game, box);
        Assert.True(box.GetComponent<LineRenderer>()!.enabled);
        Assert.Empty(game.Host.FindGameObjectsWithTag(PindoraBlastTemplates.FireballTag));
        Assert.Empty(game.Host.FindAll("ThunderboltZap(Clone)"));
        int frames = 0;
        while (!box.IsDestroyed && frames < 120)
        {
            game.Step();
            frames++;
        }
        // About 2 of the 3 s were used up before the escape, which leaves about 1 s; a count
        // started afresh would run into the limit of 120 frames.
        Assert.InRange(frames / 60f, 0.85f, 1.05f);
    }

    [Fact]
    public void A_tapped_eater_loses_its_fireballs_at_once_fades_for_about_95_frames_then_ends_every_zap_and_its_fireball()
    {
        using var game = Quiet();
        var eater = Eater(game);
        var boxes = new[] { OnTop(game, Blue), Drop(game, Green, -1.2f, Floor + 0.55f) };
        foreach (var box in boxes) UntilCaught(game, box);
        game.Step(10);
        Assert.Equal(2, game.Host.FindGameObjectsWithTag(PindoraBlastTemplates.FireballTag).Count);
        var pulse = eater.transform.Find("PulseEffect")!.gameObject;

        game.Tap(new Vector3(Middle, eater.transform.position.Y - 0.2f, 0));
        // Checked with no further step after the tap, since the fireballs must go at once and not
        // when the fade ends.
        Assert.Empty(game.Host.FindGameObjectsWithTag(PindoraBlastTemplates.FireballTag));
        Assert.False(pulse.activeSelf);
        Assert.All(boxes, b => Assert.True(Bolt(b).objIsActivated));

        // One more box lands beside the fading eater and is caught with a fireball of its own.
        var late = Drop(game, Pink, 1.2f, Floor + 1.5f);
        // The count starts at 2, so the accepted 93 to 99 stand for 91 to 97 turns of the loop.
        int frames = 2;
        while (!eater.IsDestroyed && frames < 200)
        {
            game.Step();
            frames++;
        }
        Assert.InRange(frames, 93, 99);
        Assert.True(Bolt(late).noMoreEater, "the box caught during the fade was not caught");
        // The late box joins the others, so every check below covers it too.
        boxes = boxes.Append(late).ToArray();
        Assert.Equal(1, Played(game, PindoraBlastSounds.EaterVanish));
        Assert.Single(game.Host.FindAll("ParticleExplosion(Clone)"));
        Assert.All(boxes, b =>
        {
            Assert.True(Bolt(b).noMoreEater);
            Assert.False(b.GetComponent<LineRenderer>()!.enabled);
        });
        // The first two boxes were held for about 10 + 95 frames, or 1.75 s; two more seconds
        // would pass the 3 s limit if their count still ran.
        game.Step(120);
        Assert.All(boxes, b => Assert.False(b.IsDestroyed));
        Assert.Empty(game.Host.FindAll("ParticleExplosion(Clone)"));
        Assert.Empty(game.Host.FindGameObjectsWithTag(PindoraBlastTemplates.FireballTag));
        game.AssertNoErrors();
    }

    [Fact]
    public void A_box_that_leaves_before_its_thunderbolt_first_runs_is_let_go_all_the_same()
    {
        using var game = Quiet();
        var eater = Eater(game).GetComponent<eaterDestruction>()!;
        var box = game.Place(Blue, new Vector2(-2, -4));
        var collider = box.GetComponent<Collider>()!;
        // In and out within one frame: the box has no line yet.
        eater.Caught(collider);
        eater.Released(collider);
        // Four seconds outlast the 3 s hold, so a bolt left running would have eaten the box by
        // now.
        game.Step(4 * 60);

        Assert.False(box.IsDestroyed);
        Assert.False(Bolt(box).enabled);
    }

    [Fact]
    public void A_caught_box_taken_away_otherwise_takes_its_fireball_with_it()
    {
        using var game = Quiet();
        Eater(game);
        var box = OnTop(game);
        UntilCaught(game, box);
        var fireball = Assert.Single(game.Host.FindGameObjectsWithTag(PindoraBlastTemplates.FireballTag));
        // Destroyed by the host and not by the eater or a tap, so the fireball has to go through
        // the box's own removal.
        game.Host.Destroy(box);
        game.Step(2);

        Assert.True(fireball.IsDestroyed);
    }

    /// <summary>
    /// The border lies inside group 1: level 6 still gives "Eater", level 7 gives the name of an
    /// instantiated copy. Other groups give the copy's name even at level 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "Eater")]
    [InlineData(1, 6, "Eater")]
    [InlineData(1, 7, "Eater(Clone)")]
    [InlineData(1, 20, "Eater(Clone)")]
    [InlineData(2, 1, "Eater(Clone)")]
    [InlineData(4, 6, "Eater(Clone)")]
    public void The_line_is_drawn_from_the_scene_eater_up_to_level_6_of_group_1_and_from_spawned_ones_after(int group, int level, string eater)
        => Assert.Equal(eater, thunderboltManager.EaterNameFor(group, level));

    [Theory]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void In_level_6_the_scene_eater_stands_in_the_glass_and_draws_the_line_from_itself(int level, bool lineToSceneEater)
    {
        using var game = Quiet(1, level);
        var sceneEater = game.Host.FindAll("Eater").Single();
        Assert.Equal(lineToSceneEater, sceneEater.activeSelf);
        Assert.False(sceneEater.GetComponent<eaterDestruction>()!.enabled);
        // In level 7 the scene's eater is off, so one has to be spawned to catch the box.
        var eater = lineToSceneEater ? sceneEater : Eater(game);
        game.Step(30);
        var box = OnTop(game);
        UntilCaught(game, box);
        game.Step(12);

        // The line's first point must lie at the height of the eater that made the catch, to two
        // decimals.
        Assert.Equal(eater.transform.position.Y, box.GetComponent<LineRenderer>()!.GetPosition(0).Y, 2);
    }
}
