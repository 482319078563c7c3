using BoatGame;
using CarRace;
using System.Numerics;
using Engine;

namespace Ovoleta.Tests.Games.Racing.Circuit;

public class BoatCircuitTests
{
    /// <summary>An ad service that records what it is asked and answers only when told to.</summary>
    private sealed class SilentAds : Component
    {
        public GameObject? asker;
        public void BrenvikShowVideoAd(GameObject sender) => asker = sender;
    }

    public static TheoryData<float, float, bool, bool, float> WakeCases => new()
    {
        { 30, 30, false, true, 24 },
        { 15, 30, false, true, 12 },
        { -6, 30, false, true, 4.8f },
        { 30, 30, true, true, 0 },
        { 30, 30, false, false, 0 },
        { 0, 30, false, true, 0 },
    };

    [Theory]
    [MemberData(nameof(WakeCases))]
    public void The_wake_follows_the_share_of_top_speed_either_way_round_and_stops_off_the_water_or_in_the_air(float mph, float top, bool offRoad, bool grounded, float expected)
        => Assert.Equal(expected, BoatWake.Rate(24, mph, top, offRoad, grounded), 3);

    [Fact]
    public void Boats_on_the_grid_show_no_wake_and_a_racing_boat_foams_from_all_its_emitters()
    {
        using var rig = KartRig.Circuit(rivals: KartTuning.Rivals.Length, boat: true);
        rig.Seconds(0.5f);
        var wakes = rig.Host.FindObjectsOfType<BoatWake>().ToList();
        Assert.Equal(KartTuning.Rivals.Length + 1, wakes.Count);
        var emitters = wakes.SelectMany(w => w.waterParticle!.gameObject.GetComponentsInChildren<ParticleBurst>()).ToList();
        Assert.Equal(3 * wakes.Count, emitters.Count);
        // A boat at rest creeps a hair on its wheel contacts: far below one particle a minute.
        Assert.All(emitters, e => Assert.InRange(e.rate, 0, 0.01f));
        Assert.All(emitters, e => Assert.Equal(0, e.particleCount));

        rig.Manager.InitStage();
        rig.Seconds(7);
        rig.Player.Throttle();
        rig.Seconds(3);
        var own = rig.Kart.GetComponent<BoatWake>()!;
        Assert.True(rig.Kart.MPH > 10);
        Assert.All(own.waterParticle!.gameObject.GetComponentsInChildren<ParticleBurst>(), e => Assert.True(e.rate > 0 && e.particleCount > 0));
        Assert.Empty(rig.Host.Log.Errors);
    }

    [Fact]
    public void The_next_countdown_waits_for_the_ad_services_answer_and_a_win_then_moves_both_circuits_on()
    {
        using var rig = KartRig.Circuit(storedStage: 2, boat: true);
        rig.Seconds(0.2f);
        var stand = rig.Host.CreateObject(Ovoleta.Ads.AdPlayer.ObjectName, null, rig.Manager.gameObject.Scene);
        var ads = stand.AddComponent<SilentAds>();
        var m = (BoatGame.CircuitManager)rig.Manager;
        m.ChangeLevel(1);
        Assert.Equal(2, m.stageNumber);
        m.InitStage();
        rig.Seconds(7);
        m.endPlaces[0] = 1;
        m.StartCoroutine(m.EndRace());
        rig.StepUntil(() => ads.asker != null, 12, "the ad request");
        Assert.Equal(m.gameObject, ads.asker);
        Assert.Equal("You Win", m.countDown!.text);
        rig.Seconds(15);
        Assert.Equal("You Win", m.countDown.text);
        Assert.Equal(2, m.stageNumber);

        ads.asker!.SendMessage("BrenvikVideoAdFinished", true);
        Assert.Equal(3, m.stageNumber);
        Assert.Equal(3, rig.Host.Settings.GetInt(CarRace.CircuitManager.StageKey));
        rig.StepUntil(() => m.countDown.text == "3", 5, "the next countdown");
        // A second answer to the same ad starts nothing more.
        m.BrenvikVideoAdFinished(false);
        Assert.Equal(3, m.stageNumber);

        rig.Host.Scenes.LoadScene(KartCircuitScene.SceneName);
        rig.Seconds(0.2f);
        Assert.Equal(3, rig.Manager.stageNumber);
    }

    [Fact]
    public void Without_an_ad_service_a_lost_race_starts_the_same_stage_again_after_its_result()
    {
        using var rig = KartRig.Racing(boat: true);
        var m = rig.Manager;
        m.endPlaces[0] = 2;
        m.StartCoroutine(m.EndRace());
        rig.StepUntil(() => m.countDown!.text == "You Lose", 12, "the result");
        rig.StepUntil(() => m.countDown!.text == "3", 10, "the same stage's countdown");
        Assert.Equal(1, m.stageNumber);
    }

    [Fact]
    public void The_stored_stage_of_a_longer_kart_list_opens_the_boat_menu_at_its_own_last_stage()
    {
        using var rig = KartRig.Circuit(storedStage: KartStages.Added.Length, boat: true);
        rig.Seconds(0.2f);
        Assert.Equal(BoatCircuitScene.Added.Length, rig.Manager.StageCount);
        Assert.Equal(BoatCircuitScene.Added.Length, rig.Manager.stageNumber);
    }

    [Fact]
    public void Back_in_a_race_reloads_the_boat_circuit_and_back_on_its_stage_menu_leaves_for_the_hub()
    {
        using var rig = KartRig.Racing(boat: true);
        rig.Test.PressAndRelease(Key.Escape);
        rig.Seconds(0.5f);
        Assert.Equal(BoatCircuitScene.SceneName, rig.Loads.Last());
        Assert.True(rig.Manager.levelManagerMenu!.activeSelf);
        rig.Test.PressAndRelease(Key.Escape);
        rig.StepUntil(() => rig.Loads.LastOrDefault() == KartRig.Hub, 5, "the hub");
    }

    [Fact]
    public void A_boat_that_hits_a_mine_plays_the_blast_itself_and_the_mine_is_back_ten_seconds_later()
    {
        using var rig = KartRig.Circuit(storedStage: BoatCircuitScene.Added.Length, boat: true);
        rig.Seconds(0.2f);
        rig.Manager.InitStage();
        rig.Seconds(0.2f);
        var bomb = rig.Host.FindObjectsOfType<CircuitBomb>().First(b => b.gameObject.activeInHierarchy);
        Assert.True(bomb.playsOwnEffect);
        bomb.Hit();
        Assert.True(bomb.explosionParticles!.GetComponent<ParticleBurst>()!.particleCount > 0);
        Assert.False(bomb.gameObject.activeSelf);
        rig.Seconds(CircuitBomb.AwaySeconds + 0.5f);
        Assert.True(bomb.gameObject.activeSelf);
    }

    [Fact]
    public void The_water_drifts_at_its_speed_in_quarter_texel_steps_and_stands_between_them()
    {
        using var rig = KartRig.Circuit(boat: true);
        var ripple = rig.Host.FindObjectOfType<WaterRipple>()!;
        var water = ripple.GetComponent<MeshRenderer>()!.sharedMaterial!;
        float step = 1f / (WaterRipple.StepsPerTexel * water.mainTexture!.width);
        var start = water.mainTextureOffset;
        var seen = new List<Vector2> { start };
        for (int frame = 0; frame < 600; frame++)
        {
            rig.Test.Steps(1);
            seen.Add(water.mainTextureOffset);
        }

        // A tenth of a second at the most of drift between two changes on either axis: most frames repeat.
        int changes = seen.Zip(seen.Skip(1)).Count(p => p.First != p.Second);
        Assert.InRange(changes, 100, 160);
        Assert.All(seen, o => Assert.Equal(0, o.X / step - MathF.Round(o.X / step), 3));
        var drifted = seen[^1] - start;
        Assert.Equal(ripple.speed.X * 10, drifted.X, step + 1e-4f);
        Assert.Equal(ripple.speed.Y * 10, drifted.Y, step + 1e-4f);
    }
}
