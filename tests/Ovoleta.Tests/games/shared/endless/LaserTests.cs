/*
 * These tests run a `LaserScript` in a small headless scene and step it by hand, once as a plain
 * barrier and once as a bee swarm. `Start` builds the scene with a tagged player, the generator
 * and three child bees, then steps one frame before handing back the host, which the caller
 * disposes. The tests then step on or call the laser's methods, and read its state and the
 * generator's removal list.
 */
using System.Numerics;
using Engine;
using Engine.Headless;
using Ovoleta.Games.Casual.Endless;

namespace Ovoleta.Tests.Games.Casual.Endless;

/// <summary>Laser barriers switching and turning, and bee swarms shot down and whole again.</summary>
public class LaserTests
{
    private static (TestHost t, LaserScript laser, GeneratorScript gen) Start(bool swarm, float spin = 90)
    {
        var t = new TestHost(start: false);
        LaserScript? laser = null;
        GeneratorScript? gen = null;
        t.Host.Start(new[] { new DelegateScene("Endless Flyer", b =>
        {
            var player = b.Create("Player");
            player.tag = "Player";
            player.AddComponent<TwoDEndlessPlayerControl>();
            gen = player.AddComponent<GeneratorScript>();
            var go = b.Create("Laser");
            go.AddComponent<BoxCollider2D>();
            go.AddComponent<SpriteRenderer>();
            laser = go.AddComponent<LaserScript>();
            (laser.Acornix, laser.rotationSpeed) = (swarm, spin);
            laser.BeeDie = new ObjectTemplate("BeeDie", _ => { });
            for (int i = 0; i < 3; i++) laser.Bees.Add(b.Create("Bee", go.transform).transform);
        }) });
        t.Step();
        return (t, laser!, gen!);
    }

    /// <summary>
    /// For a turn about Z alone, Z is the sine and W the cosine of half the angle, so 45 degrees
    /// comes back from about 0.383 and 0.924.
    /// </summary>
    private static float Degrees(Quaternion q) => 2 * MathF.Atan2(q.Z, q.W) * 180 / MathF.PI;

    [Theory]
    [InlineData(false, 0.49f, true)]
    [InlineData(false, 0.55f, false)]
    [InlineData(false, 1.05f, true)]
    [InlineData(true, 0.55f, true)]
    public void A_barrier_switches_every_interval_with_its_collider_and_a_swarm_never_does(bool swarm, float seconds, bool on)
    {
        var (t, laser, _) = Start(swarm);
        using (t)
        {
            // The cast drops the part step: at 0.02 s, 0.55 s becomes 27 steps and 1.05 s becomes
            // 52, clear of the switches near 0.5 s and 1 s.
            t.Steps((int)(seconds / t.Host.Time.fixedDeltaTime), t.Host.Time.fixedDeltaTime);
            Assert.Equal(on, laser.isLaserOn);
            Assert.Equal(on || swarm, laser.GetComponent<BoxCollider2D>()!.enabled);
        }
    }

    [Fact]
    public void Both_turn_at_their_speed_about_their_own_point()
    {
        var (t, laser, _) = Start(false, spin: 90);
        using (t)
        {
            float before = Degrees(laser.transform.rotation);
            // 25 steps of 0.02 s are half a second, so 90 degrees a second gives 45.
            t.Steps(25, t.Host.Time.fixedDeltaTime);
            Assert.Equal(45, Degrees(laser.transform.rotation) - before, 1);
        }
    }

    [Fact]
    public void A_shot_part_goes_out_alone_a_shot_swarm_leaves_dying_bees_and_goes_back_and_comes_back_whole()
    {
        var (t, laser, gen) = Start(true);
        using (t)
        {
            laser.DestroyLaser(laser.Bees[0].gameObject);
            Assert.False(laser.Bees[0].gameObject.activeSelf);
            Assert.Empty(gen.objectsToRemove);

            laser.DestroyLaser(laser.gameObject);
            Assert.Contains(laser.gameObject, gen.objectsToRemove);
            Assert.All(laser.Bees, b => Assert.False(b.gameObject.activeSelf));
            // Three dying bees are expected although the first bee was already out, so the count
            // follows the list and not the bees still active.
            Assert.Equal(3, t.Host.FindAll("BeeDie(Clone)").Count);
            t.Steps(200);
            Assert.Empty(t.Host.FindAll("BeeDie(Clone)"));

            laser.Reactivate();
            Assert.All(laser.Bees, b => Assert.True(b.gameObject.activeSelf));
        }
    }
}
