/*
 * Plays out the blasts of the Pindora game: bombs, dynamite, an eater, fireballs and the explosion
 * effect. Most tests start from Quiet, a level with spawning stopped, and use Put, Place or
 * Resting to lay out the glass. They then tap, either by handing an object to Taps.Tap or by a
 * screen tap through game.Tap, and step frames at 60 to the second. Results are read from
 * destroyed flags, explosion clones, body speeds and the platform's list of played sounds.
 */
using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;
using Ovoleta.Games.Pindora;

namespace Ovoleta.Tests.Games.Pindora;

public class BlastTests
{
    private const int Blue = 0, Pink = 2;

    /// <summary>A level with nothing dropping: the glass holds only what a test puts in.</summary>
    private static PindoraGame Quiet(int group = 2, int level = 1)
    {
        var game = new PindoraGame(group, level);
        // One frame first: the level's set-up shows or hides the scene's own eater.
        game.Step();
        game.StopSpawning();
        return game;
    }

    /// <summary>A special from its template in "Container", held still at a point of the glass.</summary>
    private static GameObject Put(PindoraGame game, ObjectTemplate template, Vector2 at)
    {
        var o = game.Host.Instantiate(template, game.Container.transform);
        o.transform.position = new Vector3(at, 0);
        // A kinematic body ignores gravity and pushes, so the distances a test sets up do not
        // change while frames run.
        o.GetComponent<Rigidbody>()!.isKinematic = true;
        return o;
    }

    /// <summary>A box free to move, on the glass's floor.</summary>
    private static GameObject Resting(PindoraGame game, int kind, float x)
    {
        var box = game.Host.Instantiate(PindoraTemplates.BoxOf(kind, false), game.Container.transform);
        // Boxes are one unit wide, so a centre 0.55 above the floor leaves a gap of 0.05 for the
        // box to settle through.
        box.transform.position = new Vector3(x, PindoraTuning.GlassFloorY + 0.55f, 0);
        return box;
    }

    /// <summary>
    /// The list keeps growing from the start of the game, so tests that need the sounds of one tap
    /// take a count beforehand and subtract it.
    /// </summary>
    private static int Played(PindoraGame game, AudioClip clip) => game.Test.Platform.Sounds.Count(s => s.clip == clip.name);

    /// <summary>
    /// The name is matched as a part, because an explosion cloned from another clone carries the
    /// suffix several times.
    /// </summary>
    private static int Explosions(PindoraGame game) => game.Host.FindAllContaining("Explosion(Clone)").Count;

    /// <summary>
    /// Each row is the box's offset from the bomb and whether the blast takes it. In a straight
    /// line the corner case is 1.44 away and is caught, while 1.55 is not. A box at the bomb's very
    /// centre, or within about 0.007 of it, is left alone.
    /// </summary>
    public static TheoryData<float, float, bool> Offsets => new()
    {
        { 1.0f, 0, true },      // touching beside
        { 0, -1.05f, true },    // touching below, with a little play
        { 1.02f, 1.02f, true }, // touching at a corner
        { 1.3f, 0.5f, true },
        { 1.55f, 0, false },    // one box's width of gap
        { 2.0f, 0, false },
        { 0, 0, false },        // the very centre
        { 0.005f, 0.005f, false },
    };

    [Theory]
    [MemberData(nameof(Offsets))]
    public void A_tapped_bomb_takes_the_boxes_next_to_it_and_no_farther_whatever_the_screen(float dx, float dy, bool caught)
    {
        // A portrait window: whole numbers of width per height would give the blast no reach at all.
        using var game = new PindoraGame(2, 1, width: 640, height: 960);
        // Quiet cannot set the window size, so its two steps are repeated here in the same order.
        game.Step();
        game.StopSpawning();
        var bomb = Put(game, PindoraBlastTemplates.Bomb, new Vector2(0, 2));
        var box = game.Place(Blue, new Vector2(dx, 2 + dy));
        game.Taps.Tap(bomb);
        game.Step(2);

        Assert.True(bomb.IsDestroyed);
        Assert.Equal(caught, box.IsDestroyed);
        // Boxes taken by a bomb add nothing to the tap counter.
        Assert.Equal(0, game.Taps.counterScore);
        game.AssertNoErrors();
    }

    [Fact]
    public void Bombs_in_range_stay_but_count_for_an_explosion_each()
    {
        using var game = Quiet();
        var bomb = Put(game, PindoraBlastTemplates.Bomb, new Vector2(0, 2));
        var left = game.Place(Blue, new Vector2(-1, 2));
        var right = game.Place(Pink, new Vector2(1, 2));
        var other = Put(game, PindoraBlastTemplates.Bomb, new Vector2(0, 3));
        var stick = Put(game, PindoraBlastTemplates.Dynamite, new Vector2(0, 1));
        game.Taps.Tap(bomb);

        // Two boxes, the second bomb and the dynamite are in range, which makes four. The count is
        // taken before any frame runs, so the explosions are created within the tap itself.
        Assert.Equal(4, Explosions(game));
        game.Step(2);
        Assert.True(left.IsDestroyed && right.IsDestroyed && bomb.IsDestroyed);
        Assert.False(other.IsDestroyed);
        Assert.False(stick.IsDestroyed);
        // Each explosion is made from the one before.
        Assert.Contains(game.Host.AllObjects(), o => o.name == "Explosion(Clone)(Clone)(Clone)(Clone)");
    }

    [Fact]
    public void An_eater_caught_by_a_blast_goes_at_once_and_every_fireball_hides()
    {
        using var game = Quiet();
        var eater = Put(game, PindoraBlastTemplates.Eater, new Vector2(0, 2));
        // The fireball is not placed near the bomb, since an eater's end hides it wherever it is.
        // It is only switched off, not destroyed.
        var fireball = game.Host.Instantiate(PindoraBlastTemplates.Fireball);
        var bomb = Put(game, PindoraBlastTemplates.Bomb, new Vector2(1.2f, 2));
        game.Taps.Tap(bomb);
        game.Step();

        Assert.True(eater.IsDestroyed);
        Assert.False(fireball.activeSelf);
        Assert.Empty(game.Host.FindAll("ParticleExplosion(Clone)"));
    }

    [Theory]
    [InlineData(3, "pindora_blast2")]
    [InlineData(4, "pindora_blast1")]
    public void Blasts_sound_by_the_level_being_odd_or_even(int level, string sound)
    {
        using var game = Quiet(2, level);
        var bomb = Put(game, PindoraBlastTemplates.Bomb, new Vector2(0, 2));
        // Remembering the count first makes the sound read below the first one after the tap,
        // whatever the set-up has played.
        var heard = game.Test.Platform.Sounds.Count;
        game.Taps.Tap(bomb);

        Assert.Equal(sound, game.Test.Platform.Sounds[heard].clip);
    }

    [Fact]
    public void A_dynamite_stick_ticks_at_2_s_shows_one_picture_a_second_and_throws_every_body_at_5_s()
    {
        using var game = Quiet();
        var stick = Put(game, PindoraBlastTemplates.Dynamite, new Vector2(-2, 2));
        var box = Resting(game, Blue, 1);
        // The material is fetched while the stick still exists; the countdown shows its pictures
        // by changing this material's texture.
        var material = stick.GetComponent<MeshRenderer>()!.sharedMaterial!;
        var pictures = PindoraBlastArt.DynamiteCountdown;
        game.Step(); // the countdown starts here

        // A new entry is added only when the texture changes. The first entry is the picture the
        // stick starts with, which is why the checks skip it.
        var seen = new List<(float t, Texture? picture)>();
        float ticked = -1, gone = -1;
        // The limit of 6 s lies past the expected end at 5 s, so a stick that never goes off fails
        // the range check instead of looping forever.
        for (int frame = 1; frame <= 6 * 60 && gone < 0; frame++)
        {
            game.Step();
            float t = frame / 60f;
            if (ticked < 0 && Played(game, PindoraBlastSounds.Countdown) > 0) ticked = t;
            if (!stick.IsDestroyed && (seen.Count == 0 || seen[^1].picture != material.mainTexture)) seen.Add((t, material.mainTexture));
            if (stick.IsDestroyed) gone = t;
        }

        Assert.InRange(ticked, 1.98f, 2.04f);
        // The pictures appear at 2, 3 and 4 s and last a second each, so the blast comes at 2 + 3
        // * 1 = 5 s.
        Assert.Equal(new[] { 2f, 3f, 4f }, seen.Skip(1).Select(s => MathF.Round(s.t)).ToArray());
        Assert.Equal(pictures.Cast<Texture?>(), seen.Skip(1).Select(s => s.picture));
        Assert.InRange(gone, 4.98f, 5.04f);
        // A few frames let the physics turn the push into speed before it is measured.
        game.Step(3);
        Assert.True(box.GetComponent<Rigidbody>()!.velocity.Y > 3, "the push throws the box up");
    }

    [Fact]
    public void A_bomb_tapped_during_the_countdown_sets_the_dynamite_off_as_a_bomb_without_its_explosion()
    {
        using var game = Quiet();
        // The stick will be 3 units from the bomb, outside the reach of a blast, so it goes off
        // because of the countdown and not because it is near.
        var stick = Put(game, PindoraBlastTemplates.Dynamite, new Vector2(-2, 2));
        var bystander = Resting(game, Pink, 2.4f);
        game.Step(60);
        var bomb = Put(game, PindoraBlastTemplates.Bomb, new Vector2(1, 2));
        int before = Played(game, PindoraBlastSounds.Blast2);
        // A real tap through the camera, which stands 10 units before the glass.
        game.Tap(bomb);

        Assert.True(bomb.IsDestroyed && stick.IsDestroyed);
        // One sound is the bomb's and one the dynamite's. Level 1 is odd, so Blast2 is the clip to
        // count.
        Assert.Equal(2, Played(game, PindoraBlastSounds.Blast2) - before);
        // These 5 s run past the moment the countdown would have ended, so a timer still alive
        // would add a third sound or throw the bystander.
        game.Step(5 * 60);
        Assert.Equal(2, Played(game, PindoraBlastSounds.Blast2) - before);
        Assert.True(bystander.GetComponent<Rigidbody>()!.velocity.Length() < 0.5f, "nothing was thrown");
        game.AssertNoErrors();
    }

    /// <summary>
    /// With its pictures removed the stick goes off at about frame 120. The tap is tried on several
    /// frames up to that point, because the order of tap and timer within a frame decides the
    /// outcome.
    /// </summary>
    [Theory]
    [InlineData(116)]
    [InlineData(117)]
    [InlineData(118)]
    [InlineData(119)]
    [InlineData(120)]
    public void A_dynamite_defused_in_the_frame_its_countdown_ends_does_not_go_off(int frames)
    {
        using var game = Quiet();
        var stick = Put(game, PindoraBlastTemplates.Dynamite, new Vector2(-2, 2));
        // No pictures: it goes off 2 s after it starts.
        stick.GetComponent<bombDestruction>()!.textureMovement.Clear();
        var bystander = Resting(game, Pink, 2.4f);
        game.Step(frames);
        game.Taps.Tap(stick);
        game.Step(3);

        Assert.True(stick.IsDestroyed);
        Assert.Equal(0, Played(game, PindoraBlastSounds.Blast2));
        Assert.True(bystander.GetComponent<Rigidbody>()!.velocity.Length() < 0.5f, "the stick went off");
    }

    [Fact]
    public void A_bomb_whose_own_watch_is_on_blasts_once_when_the_tap_handler_and_its_watch_both_see_the_tap()
    {
        using var game = Quiet();
        var bomb = Put(game, PindoraBlastTemplates.Bomb, new Vector2(0, 2));
        game.Place(Blue, new Vector2(1, 2));
        // Switching on the bomb's own watch gives one tap two receivers. The frame after it lets
        // the watch start before the tap arrives.
        bomb.GetComponent<bombDestruction>()!.enabled = true;
        game.Step();
        int before = Played(game, PindoraBlastSounds.Blast2);
        game.Tap(bomb);

        Assert.Equal(1, Played(game, PindoraBlastSounds.Blast2) - before);
        // One box in range means one explosion; a second blast from the same tap would show here
        // as well as in the sound count.
        Assert.Equal(1, Explosions(game));
    }

    [Fact]
    public void An_explosion_fades_away_in_about_0_45_s()
    {
        using var game = Quiet();
        var effect = game.Host.Instantiate(PindoraBlastTemplates.Explosion);
        int frames = 0;
        // The cap of 60 frames ends the loop if the effect never goes; the range below then allows
        // 26 to 29 frames.
        while (!effect.IsDestroyed && frames < 60)
        {
            game.Step();
            frames++;
        }

        Assert.InRange(frames / 60f, 0.43f, 0.49f);
    }

    [Fact]
    public void A_fireball_sent_after_an_object_reaches_it_without_overshooting_and_is_gone_after_1_s()
    {
        using var game = Quiet();
        var ball = game.Host.Instantiate(PindoraBlastTemplates.Fireball);
        ball.transform.position = new Vector3(-3, 0, 0);
        var target = game.Place(Blue, new Vector2(2, 0));
        ball.GetComponent<fireBallManager>()!.StartFireballMovement(target);
        // The ball has 5 units to cover and must stand exactly on the target after 32 frames. The
        // 30 that follow bring the total to 62, just over 1 s.
        game.Step(32);

        Assert.Equal(target.transform.position, ball.transform.position);
        game.Step(30);
        Assert.True(ball.IsDestroyed);
    }
}
