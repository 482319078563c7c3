/*
 * Tests the small scene components one at a time, on one of two stages. Quiet gives a real level
 * with its spawner stopped, for components that work on the glass or on taps; Bare gives a camera
 * and a single object, for those that need nothing else. Time moves only when a test steps frames,
 * sixty to the second, so frame counts here stand for durations. The caller disposes the host it
 * gets from either helper.
 */
using System.Numerics;
using BrenvikGamePackage_Pindora;
using Engine;
using Engine.Headless;
using Ovoleta.Games.Pindora;

namespace Ovoleta.Tests.Games.Pindora;

public class SmallComponentsTests
{
    /// <summary>
    /// The spawner is stopped before the first frame, so no box of its own can drop into the glass.
    /// </summary>
    private static PindoraGame Quiet()
    {
        var game = new PindoraGame(2, 1);
        game.StopSpawning();
        game.Step();
        return game;
    }

    /// <summary>A bare scene with a camera looking at the origin from 10 units and one object to test.</summary>
    private static (TestHost test, GameObject thing) Bare(Action<GameObject> build)
    {
        // Filled in by the scene's build callback, which has to run while the host is being
        // constructed; the return relies on that.
        GameObject? made = null;
        var test = new TestHost(new[]
        {
            new DelegateScene("Bare", s =>
            {
                var cam = s.Create("Main Camera");
                cam.tag = "MainCamera";
                cam.transform.position = new Vector3(0, 0, -10);
                cam.AddComponent<Camera>().orthographicSize = 5;
                made = s.Create("Thing");
                build(made);
            }),
        });
        return (test, made!);
    }

    [Fact]
    public void The_position_shuffle_moves_every_box_into_the_place_of_its_partner_and_keeps_the_set_of_places()
    {
        using var game = Quiet();
        // Only the boxes of the test: the level's own eater waits in the glass until the set-up would have switched it off.
        foreach (var other in game.Container.transform.Children.ToArray()) game.Host.DestroyImmediate(other.gameObject);
        // Six boxes in three colours, two of each, on a zigzag where no two places are alike, so
        // each place identifies one box.
        var boxes = Enumerable.Range(0, 6).Select(i => game.Place(i % 3, new Vector2(-2 + i * 1.1f, -4 + (i % 2) * 1.1f))).ToList();
        var places = boxes.Select(b => b.transform.position).ToList();
        var shuffle = game.Host.CreateObject("Shuffle").AddComponent<newOrder>();
        game.Step();
        // Copied after the first frame, so the check uses the partners as drawn then, whatever the
        // component does with its list later.
        var partners = shuffle.objPosNew.ToList();
        Assert.All(boxes, b => Assert.Equal(-newOrder.StepForward, b.transform.position.Z, 3));

        game.Step(15);

        var expected = places.Select(p => p + new Vector3(0, 0, -newOrder.StepForward)).ToList();
        // The box at i must stand where its partner stood at the start, moved forward by
        // StepForward; IndexOf turns the partner back into the index of that place.
        for (int i = 0; i < boxes.Count; i++)
            Assert.Equal(expected[boxes.IndexOf(partners[i])], shuffle.objPos[i].transform.position);
        // Sorting both sides drops who went where and leaves only the places, so two boxes on one
        // spot would fail.
        Assert.Equal(expected.OrderBy(p => p.X).ThenBy(p => p.Y), boxes.Select(b => b.transform.position).OrderBy(p => p.X).ThenBy(p => p.Y));
        Assert.Equal(boxes.Select(b => b.name), shuffle.objName);
    }

    [Fact]
    public void The_light_routine_flickers_between_its_ranges_half_a_second_apart_and_settles_on_the_low_one()
    {
        var (test, thing) = Bare(go =>
        {
            go.AddComponent<Light>();
            // A counter that never again reaches a multiple: only the routine started here runs.
            go.AddComponent<AnimationLoopManagement>().Counter = 1;
        });
        using (test)
        {
            test.Step();
            var loop = thing.GetComponent<AnimationLoopManagement>()!;
            loop.SecondsInterval = 1000;
            loop.StartCoroutine(loop.LightRoutine());
            var light = thing.GetComponent<Light>()!;
            var ranges = new List<float>();
            for (int i = 0; i < 6; i++)
            {
                // Each half second is 30 frames; reading at the 15th stays clear of the switch at
                // either end.
                test.Steps(15);
                ranges.Add(light.range);
                test.Steps(15);
            }
            Assert.Equal(new[] { 5f, 4f, 5f, 4f, 5f, 4f }, ranges);
        }
    }

    [Fact]
    public void With_the_light_on_every_second_second_starts_the_flicker_in_several_frames_so_the_flickers_overlap()
    {
        var (test, thing) = Bare(go =>
        {
            go.AddComponent<Light>();
            go.AddComponent<AnimationLoopManagement>().LightOn = true;
        });
        using (test)
        {
            // The bare scene starts no routines of its own, so the host's count is the number of
            // flickers running.
            int Running() => test.Host.Routines.Count;
            // The three readings fall at frames 12, 132 and 182. A flicker lasts about 180 frames
            // and a new batch starts every 120, so they see the first batch, both batches, and the
            // second alone.
            test.Steps(12);
            int first = Running();
            test.Steps(120);
            int both = Running();
            test.Steps(50);
            int second = Running();

            Assert.InRange(first, 5, 7);
            // One routine of tolerance, because the number of frames that start a flicker may
            // differ between batches.
            Assert.Equal(2 * first, both, 1.0);
            Assert.InRange(second, 5, 7);
        }
    }

    [Fact]
    public void The_monster_decoration_comes_alive_in_view_and_falls_silent_and_still_out_of_it()
    {
        // 2205 samples at 22050 a second last a tenth of a second, so after 20 frames the sound is
        // still playing only if it loops.
        var sound = new AudioClip("monster hum", new float[2205], 22050);
        var (test, thing) = Bare(go =>
        {
            go.AddComponent<MeshFilter>().sharedMesh = PindoraBoxArt.Quad;
            go.AddComponent<MeshRenderer>();
            go.AddComponent<Engine.Animation>();
            go.AddComponent<AudioSource>().clip = sound;
            go.AddComponent<animObject>();
        });
        using (test)
        {
            var anim = thing.GetComponent<Engine.Animation>()!;
            var voice = thing.GetComponent<AudioSource>()!;
            test.Steps(20);
            Assert.True(anim.enabled);
            Assert.True(voice.isPlaying && voice.loop);
            // The loop must count as one start, not as a new play on each round.
            Assert.Single(test.Host.Audio.Played, n => n == sound.name);

            // Far outside the camera's view. The voice must be off within two frames, while the
            // animation is only checked after 68.
            thing.transform.position = new Vector3(40, 0, 0);
            test.Steps(2);
            Assert.False(voice.enabled);
            test.Steps(66);
            Assert.False(anim.enabled);
        }
    }

    [Fact]
    public void A_press_on_anything_lifts_the_moving_object_and_a_press_on_the_sky_does_not()
    {
        using var game = Quiet();
        var box = game.Place(0, new Vector2(0.4f, -3));
        var lifted = game.Host.CreateObject("Lifted");
        lifted.AddComponent<moveAway>();
        game.Step();

        game.Tap(box);
        Assert.Equal(0.5f, lifted.transform.position.Y, 3);
        // Nothing stands at this point, so the height must stay at the 0.5 of the first tap.
        game.Tap(new Vector3(0.4f, 4, 0));
        Assert.Equal(0.5f, lifted.transform.position.Y, 3);
    }

    [Fact]
    public void A_waiting_effect_switches_itself_off_and_takes_its_parents_width_as_its_particle_size()
    {
        // Only x differs from 1, so a particle size of 1.5 can come only from the parent's width.
        var (test, thing) = Bare(go => go.transform.localScale = new Vector3(1.5f, 1, 1));
        using (test)
        {
            var effect = test.Host.CreateObject("Effect", thing.transform);
            effect.AddComponent<ParticleBurst>();
            effect.AddComponent<activateObject>();
            // One frame must do both, taking the size and switching off; the component can still
            // be read on the inactive object.
            test.Step();
            Assert.False(effect.activeSelf);
            Assert.Equal(1.5f, effect.GetComponent<ParticleBurst>()!.startSize);
        }
    }
}
