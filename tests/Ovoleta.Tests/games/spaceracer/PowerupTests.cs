/*
 * Follows rings from the pool through collection to the effect on the ship, the popup and the
 * credits. Most tests start a race, make the ship invincible so that no obstacle ends it, take a
 * ring with Ring and call OnCollected by hand, then step the clock and read the speed multiplier.
 * PowerupManager.ActivePowerup is the one shared slot: a new power-up replaces the one in it, and
 * game over empties it. One test lets the ship pick up its ring by flight instead.
 */
using Engine;
using Ovoleta.Games.Racing.SpaceRacer;

namespace Ovoleta.Tests.Games.Racing.SpaceRacer;

/// <summary>The rings, the one active power-up, its tweens and the credits it gives.</summary>
[Collection("Space racer")]
public class PowerupTests
{
    private static SpawnPool Blocks(RacerHost h) => h.Host.Pools[LevelXManager.DefaultPoolName]!;
    private static SpawnPool Rings(RacerHost h) => h.Host.Pools[PowerupCollectable.DefaultPoolName]!;

    /// <summary>A ring of that template on a block ahead of the ship, as a section would hang it.</summary>
    private static PowerupCollectable Ring(RacerHost h, ObjectTemplate template)
    {
        // At 30 units ahead the ring is out of the ship's reach during the single step, so it is
        // collected only when the test says so.
        var ring = Rings(h).Spawn(template, new System.Numerics.Vector3(0, 1.5f, 30), System.Numerics.Quaternion.Identity);
        h.Step();
        return ring.gameObject.GetComponent<PowerupCollectable>()!;
    }

    [Fact]
    public void About_one_block_in_four_carries_one_ring_at_most_and_a_block_without_points_is_warned_about()
    {
        using var h = new RacerHost(seed: 5);
        h.Step(2);
        var spawner = h.Level.levelSections[2].PowerupSpawner!;
        // With 400 blocks the accepted share of 0.19 to 0.31 means 76 to 124 rings around the
        // expected 100, wide enough for chance under a fixed seed.
        int withRing = 0, n = 400;
        for (int i = 0; i < n; i++)
        {
            var block = Blocks(h).Spawn(SpaceRacerBlocks.All[i % SpaceRacerBlocks.All.Length], new System.Numerics.Vector3(0, 0, 500), System.Numerics.Quaternion.Identity);
            spawner.SpawnPowerups(block.gameObject);
            int rings = block.gameObject.GetComponentsInChildren<PowerupCollectable>().Count;
            Assert.InRange(rings, 0, 1);
            withRing += rings;
            // The ring goes back to its pool before the block does; left hanging, it would come
            // out again with the reused block and be counted twice.
            foreach (var r in block.gameObject.GetComponentsInChildren<PowerupCollectable>()) r.DespawnThis();
            Blocks(h).Despawn(block.gameObject);
        }
        Assert.InRange(withRing / (float)n, 0.19f, 0.31f);
        var bare = h.Host.CreateObject("Bare Block");
        spawner.SpawnPowerups(bare);
        Assert.True(h.Host.Log.Contains("Attempting to spawn powerup, but no spawn points found in block Bare Block"));
    }

    [Fact]
    public void A_boost_eases_to_1_3_holds_and_comes_back_and_a_boost_during_slow_motion_cancels_it_first()
    {
        using var h = new RacerHost();
        h.StartRace();
        h.Ship.isInvincible = true;
        var slow = Ring(h, SpaceRacerRings.Slow);
        slow.OnCollected();
        Assert.Same(slow.powerup, PowerupManager.ActivePowerup);
        // 24 steps, 0.4 s, are enough for slow motion to ease all the way down to 0.4.
        h.Step(24);
        Assert.Equal(0.4f, h.Ship.SpeedMultiplier, 3);
        Assert.False(Rings(h).IsSpawned(slow.gameObject));

        var boost = Ring(h, SpaceRacerRings.Boost);
        boost.OnCollected();
        // Slow motion is cancelled at once; the boost starts from 1.
        Assert.Equal(1, h.Ship.SpeedMultiplier, 3);
        Assert.Same(boost.powerup, PowerupManager.ActivePowerup);
        // The boost is followed along its course: at 30 steps it is fully eased in, at 150 it
        // still holds while the countdown bar has run out, and at 212 it is back at 1 and the slot
        // is empty.
        h.Step(30);
        Assert.Equal(1.3f, h.Ship.SpeedMultiplier, 3);
        h.Step(120);
        Assert.Equal(1.3f, h.Ship.SpeedMultiplier, 3);
        Assert.Equal(0, h.Manager.infoPopup!.countdownProgress!.localScale.X, 1);
        h.Step(62);
        Assert.Equal(1, h.Ship.SpeedMultiplier, 3);
        Assert.Null(PowerupManager.ActivePowerup);
        // Both rings paid when collected, 200 for slow motion and 500 for the boost; cancelling
        // the first took nothing back.
        Assert.Equal(500 + 200, h.Manager.creditsThisRace);
    }

    /// <summary>
    /// Only "boost" is compared by name below; any other text picks the slow motion ring.
    /// </summary>
    public static TheoryData<string> CountdownRings => new() { "boost", "slow motion" };

    [Theory]
    [MemberData(nameof(CountdownRings))]
    public void A_countdown_power_up_shows_its_picture_and_one_sparkle_burst(string kind)
    {
        using var h = new RacerHost();
        h.StartRace();
        h.Ship.isInvincible = true;
        int Sparkles() => h.Host.FindAll(SpaceRacerShips.Pickup.Name + "(Clone)").Count;
        // Sparkles already in the scene are counted first, so the check sees just the burst this
        // ring sets off.
        int before = Sparkles();
        var ring = Ring(h, kind == "boost" ? SpaceRacerRings.Boost : SpaceRacerRings.Slow);
        ring.OnCollected();
        Assert.Equal(before + 1, Sparkles());
        var popup = h.Manager.infoPopup!;
        Assert.True(popup.popuppic!.activeSelf);
        Assert.Equal(1, popup.countdown!.alpha);
        Assert.True(popup.isShowing);
    }

    [Fact]
    public void The_same_power_up_again_only_removes_its_ring_and_game_over_cancels_the_running_one()
    {
        using var h = new RacerHost();
        h.StartRace();
        h.Ship.isInvincible = true;
        var boost = Ring(h, SpaceRacerRings.Boost);
        var p = boost.powerup!;
        boost.OnCollected();
        h.Step(10);
        // The pool hands the same ring out again while its power-up still runs.
        var again = Ring(h, SpaceRacerRings.Boost);
        Assert.Same(boost, again);
        again.OnCollected();
        Assert.Same(p, PowerupManager.ActivePowerup);
        // The second collection pays nothing: the total is still the 500 of the first.
        Assert.Equal(500, h.Manager.creditsThisRace);

        h.Step(20);
        Assert.True(h.Ship.SpeedMultiplier > 1);
        // Without a continue left the crash ends the run at once, and game over is what cancels
        // the boost.
        h.Ship.continueamount = 0;
        h.CrashNow();
        Assert.Equal(GameState.Dead, h.Manager.state);
        Assert.Null(PowerupManager.ActivePowerup);
        Assert.Equal(1, h.Ship.SpeedMultiplier);
        // 200 more steps would let a tween that was still running move the multiplier again.
        h.Step(200);
        Assert.Equal(1, h.Ship.SpeedMultiplier);
    }

    [Fact]
    public void A_life_adds_a_continue_and_stays_active_and_credits_grow_by_the_multiplier()
    {
        using var h = new RacerHost();
        h.StartRace();
        h.Ship.isInvincible = true;
        // The multiplier applies to each award as it is made: 500 at 2 gives 1000, another 500
        // makes 2000, and 200 at 1.5 adds 300 for 2300.
        GameSpaceRacerManager.SetCreditMultiplier(2);
        var life = Ring(h, SpaceRacerRings.Life);
        life.OnCollected();
        Assert.Equal(2, h.Manager.continueamount);
        Assert.Equal(2, h.Ship.continueamount);
        Assert.Equal(1000, h.Manager.creditsThisRace);
        Assert.Equal(SpaceRacerArt.Pink, PlayerControl.colorFx);
        h.Step(200);
        // A life has no countdown, so it keeps the slot until another power-up takes its place.
        Assert.Same(life.powerup, PowerupManager.ActivePowerup);

        Ring(h, SpaceRacerRings.Credits).OnCollected();
        Assert.Equal(2000, h.Manager.creditsThisRace);
        Assert.Null(PowerupManager.ActivePowerup);
        // The popup names the plain 500, although 1000 were added.
        Assert.Equal("Credits! +500", h.Manager.infoPopup!.text!.text);

        GameSpaceRacerManager.SetCreditMultiplier(1.5f);
        Ring(h, SpaceRacerRings.Slow).OnCollected();
        Assert.Equal(2300, h.Manager.creditsThisRace);
    }

    [Fact]
    public void The_ship_collects_a_ring_ahead_even_while_invincible_and_steers_through_it()
    {
        using var h = new RacerHost();
        h.StartRace();
        h.Ship.isInvincible = true;
        // The ring lies 1.5 units ahead, within what the ship's look-ahead covers in one step at
        // its starting speed, so a single step must collect it.
        var ring = Rings(h).Spawn(SpaceRacerRings.Credits, h.Ship.transform.position + new System.Numerics.Vector3(0, 0, 1.5f), System.Numerics.Quaternion.Identity);
        h.Step();
        Assert.False(ring.gameObject.activeSelf);
        Assert.True(h.Manager.creditsThisRace >= 500);
        Assert.Equal(GameState.Playing, h.Manager.state);
    }
}
