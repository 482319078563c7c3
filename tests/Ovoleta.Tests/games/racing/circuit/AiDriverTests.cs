/*
 * Follows a rival kart's AI through a race: held at the start, released by the countdown, steering
 * at a target, passing checkpoints, changing difficulty and getting free when stuck. Each test
 * builds its own rig, either a circuit still waiting for its countdown or one already racing. It
 * then sets the controller's state or calls it directly, and steps frames to read the kart's
 * inputs, speed or position.
 */
using System.Numerics;
using CarRace;
using Engine;

namespace Ovoleta.Tests.Games.Racing.Circuit;

public class AiDriverTests
{
    [Fact]
    public void A_held_driver_zeroes_its_inputs_and_the_countdown_releases_it_toward_the_first_checkpoint()
    {
        using var rig = KartRig.Circuit(rivals: 1);
        rig.Seconds(0.2f);
        var ai = rig.Host.FindObjectOfType<ExampleAIController>()!;
        Assert.False(ai.startRace);
        Assert.Equal(0, ai.kart!.Thrust);
        rig.Manager.InitStage();
        rig.Seconds(7);
        Assert.True(ai.startRace);
        Assert.Equal(rig.Manager.checkpoints[0], ai.targetObject);
        Assert.Equal(1, ai.kart.Thrust);
        rig.Seconds(2);
        Assert.True(ai.kart.MPH > 10, $"the rival did not go: {ai.kart.MPH} mph");
    }

    /// <summary>
    /// Steering is the bearing divided by 30 and held within -1 to 1: 15 gives 0.5, while 80 and
    /// -170 both end at full lock, each on the side of its sign.
    /// </summary>
    public static TheoryData<float, float> Steerings => new()
    {
        // degrees off the nose, steering (the kart's setter clamps beyond the 30-degree lock)
        { 0, 0 }, { 15, 0.5f }, { -15, -0.5f }, { 30, 1 }, { 80, 1 }, { -170, -1 },
    };

    [Theory]
    [MemberData(nameof(Steerings))]
    public void A_driver_steers_in_proportion_to_its_target_s_bearing_up_to_full_lock(float bearing, float steering)
    {
        using var rig = KartRig.Racing(rivals: 1);
        var ai = rig.Host.FindObjectOfType<ExampleAIController>()!;
        var target = rig.Host.CreateObject("Target");
        var rad = bearing / KartController.RadToDeg;
        // The offset is built in the kart's own frame, 20 units out with 0 degrees along its +Z,
        // and then turned by its rotation. The bearing therefore holds whichever way the kart
        // faces on the grid.
        target.transform.position = ai.transform.position + Vector3.Transform(new Vector3(MathF.Sin(rad), 0, MathF.Cos(rad)) * 20, ai.transform.rotation);
        ai.targetObject = target.transform;
        rig.Test.Step();
        Assert.Equal(steering, ai.kart!.Steering, 2);
    }

    [Fact]
    public void A_checkpoint_hands_on_the_next_target_and_its_throttle_and_while_avoiding_re_parks_the_next_checkpoint()
    {
        using var rig = KartRig.Racing(rivals: 1);
        var ai = rig.Host.FindObjectOfType<ExampleAIController>()!;
        var cps = rig.Manager.checkpoints.Select(t => t.gameObject.GetComponent<CheckPoint>()!).ToArray();
        ai.AssignNextCheckpoint(cps[0]);
        Assert.Equal(cps[1].transform, ai.targetObject);
        // The only rival keeps its count at index 1 of checkpointEarned; it reads 1 after this
        // checkpoint and 2 after the next.
        Assert.Equal(1, rig.Manager.checkpointEarned[1]);

        // Steering round something: the parked checkpoint moves on, the pass point stays the target.
        var pass = rig.Host.CreateObject("Pass").transform;
        ai.mainTarget = cps[1].transform;
        ai.targetObject = pass;
        ai.AssignNextCheckpoint(cps[1]);
        Assert.Equal(pass, ai.targetObject);
        Assert.Equal(cps[2].transform, ai.mainTarget);
        Assert.Equal(2, rig.Manager.checkpointEarned[1]);

        // A throttle of 0 from a checkpoint lasts one frame.
        ai.SetCheckPointVelocity(0);
        Assert.Equal(0, ai.kart!.Thrust);
        Assert.Equal(0, ai.desiredVelocity);
        rig.Test.Step();
        Assert.Equal(1, ai.kart.Thrust);
    }

    [Fact]
    public void The_difficulty_buttons_set_each_rival_s_top_speed_from_its_own_table()
    {
        using var rig = KartRig.Circuit(rivals: 3);
        rig.Seconds(0.2f);
        var ais = rig.Host.FindObjectsOfType<ExampleAIController>();
        Assert.Equal(3, ais.Count);
        // Each pair ties a button's name to its column in MphByDifficulty: Easy 0, Normal 1, Hard
        // 2.
        foreach (var (index, name) in new[] { (2, "Hard"), (0, "Easy"), (1, "Normal") })
        {
            var button = rig.Named(name).GetComponent<Button>()!;
            button.Click();
            // Row i of the tuning table belongs to rival i, so this relies on FindObjectsOfType
            // returning the rivals in the table's order.
            for (int i = 0; i < ais.Count; i++)
                Assert.Equal(KartTuning.Rivals[i].MphByDifficulty[index], ais[i].kart!.topSpeedMPH);
        }
    }

    [Fact]
    public void A_rival_held_fast_for_three_seconds_is_put_on_its_next_checkpoint_and_heads_for_it()
    {
        using var rig = KartRig.Racing(rivals: 1);
        var ai = rig.Host.FindObjectOfType<ExampleAIController>()!;
        // Without a top speed it cannot move: as if wedged between karts.
        ai.kart!.topSpeedMPH = 0;
        rig.StepUntil(() => MathF.Abs(ai.kart.MPH) < 2, 10, "the rival slowing down");
        // Time is counted from the kart falling below 2 mph: 2.5 seconds is still short of the
        // three-second limit, and one second more, 3.5 in all, is past it.
        rig.Seconds(2.5f);
        var next = rig.Manager.checkpoints[0].position;
        Assert.True(Vector3.Distance(next, ai.transform.position) > 5, "put back too soon");
        rig.Seconds(1);
        // With a top speed of 0 the kart cannot drive there, so standing within 1 unit of the
        // checkpoint shows that it was placed.
        Assert.True(Vector3.Distance(next, ai.transform.position) < 1, $"at {ai.transform.position}, its checkpoint at {next}");
        Assert.Equal(rig.Manager.checkpoints[0], ai.targetObject);
        Assert.False(ai.offRoadCollided);
    }
}
