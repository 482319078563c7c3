/*
 * Puts rival karts on a simulated circuit and checks how their controller chooses a target,
 * steers, throttles, avoids obstacles and recovers when stuck. Tests that start from
 * KartRig.Circuit find the drivers held, and those that start from KartRig.Racing find them
 * already driving. From there a test sets fields such as targetObject or mainTarget by hand,
 * starts a coroutine or simply runs frames, then reads the kart's inputs and position. While a
 * driver goes round something, mainTarget keeps the checkpoint and targetObject is the point it
 * steers for; otherwise mainTarget is null.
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
        // GO comes about six seconds after InitStage, so after seven the driver is released and
        // has had frames in which to set its throttle.
        rig.Seconds(7);
        Assert.True(ai.startRace);
        Assert.Equal(rig.Manager.checkpoints[0], ai.targetObject);
        Assert.Equal(1, ai.kart.Thrust);
        rig.Seconds(2);
        Assert.True(ai.kart.MPH > 10, $"the rival did not go: {ai.kart.MPH} mph");
    }

    /// <summary>
    /// Steering is the bearing over 30, held within -1 and 1, with the right-hand side positive: 15
    /// / 30 gives 0.5, while -170 / 30 is about -5.67 and ends at -1.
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
        // The bearing is turned into a point 20 units away in the kart's own frame, where +Z is
        // the nose, and then rotated with the kart. Without that rotation the angle would be
        // measured from the world's axes and not from the grid's heading.
        var rad = bearing / KartController.RadToDeg;
        target.transform.position = ai.transform.position + Vector3.Transform(new Vector3(MathF.Sin(rad), 0, MathF.Cos(rad)) * 20, ai.transform.rotation);
        ai.targetObject = target.transform;
        // A single frame lets the driver steer while the kart has hardly moved, so the bearing
        // still holds to two decimals.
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
        // Index 1 is the first rival, as index 0 belongs to the player.
        Assert.Equal(1, rig.Manager.checkpointEarned[1]);

        // Steering round something: the parked checkpoint moves on, the pass point stays the target.
        var pass = rig.Host.CreateObject("Pass").transform;
        // These two assignments make the state of a driver in the middle of avoiding something:
        // the checkpoint parked, the pass point steered for.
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
        // The numbers are columns of MphByDifficulty: 0 for Easy, 1 for Normal, 2 for Hard.
        // Comparing ais[i] with Rivals[i] relies on the rivals being found in the order of that
        // table.
        foreach (var (index, name) in new[] { (2, "Hard"), (0, "Easy"), (1, "Normal") })
        {
            var button = rig.Named(name).GetComponent<Button>()!;
            button.Click();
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
        // The wait is counted from the moment the kart falls below 2 mph. At 2.5 seconds it must
        // still be away from the checkpoint and at 3.5 on it, which brackets the three-second
        // limit.
        rig.Seconds(2.5f);
        var next = rig.Manager.checkpoints[0].position;
        Assert.True(Vector3.Distance(next, ai.transform.position) > 5, "put back too soon");
        rig.Seconds(1);
        Assert.True(Vector3.Distance(next, ai.transform.position) < 1, $"at {ai.transform.position}, its checkpoint at {next}");
        Assert.Equal(rig.Manager.checkpoints[0], ai.targetObject);
        Assert.False(ai.offRoadCollided);
    }

    [Fact]
    public void Two_obstacles_in_the_look_ahead_park_the_checkpoint_once_and_leaving_them_restores_it()
    {
        using var rig = KartRig.Racing(rivals: 1);
        var ai = rig.Host.FindObjectOfType<ExampleAIController>()!;
        var checkpoint = ai.targetObject!;
        // An obstacle has the same index as its slot, so the slot's position in the list is kept
        // to fetch the matching tyre stack from the manager.
        var stacks = KartCircuitScene.Slots.Select((slot, i) => (slot.kind, i)).Where(x => x.kind == KartCircuitScene.Kind.Tyres)
            .Take(2).Select(x => rig.Manager.obstacles[x.i]!).ToArray();
        var ahead = ai.transform.forward;
        for (int i = 0; i < 2; i++)
        {
            // The first stack stands 14 units straight ahead and the second 18 ahead and 0.8 to
            // the right, so the second comes into view while the first is still being passed.
            stacks[i].transform.position = ai.transform.position + ahead * (14 + 4 * i) + ai.transform.right * (i == 0 ? 0 : 0.8f);
            stacks[i].SetActive(true);
        }
        var seen = new List<(Transform? target, Transform? parked)>();
        // The loop ends once parking has been seen and is over again, or after 240 frames, which
        // is four seconds.
        for (int f = 0; f < 240 && !(seen.Count > 0 && ai.mainTarget == null); f++)
        {
            rig.Test.Step();
            if (ai.mainTarget != null) seen.Add((ai.targetObject, ai.mainTarget));
        }
        Assert.NotEmpty(seen);
        // Parked once: the checkpoint, never a pass point, and the target a marked pass point of a stack.
        Assert.All(seen, s => Assert.Equal(checkpoint, s.parked));
        Assert.All(seen, s => Assert.NotNull(s.target!.gameObject.GetComponent<AvoidancePoint>()));
        // At least one frame must aim at a pass point of the nearer stack, so going round the
        // second alone is not enough.
        Assert.Contains(seen, s => s.target!.parent == stacks[0].transform);
        Assert.Equal(checkpoint, ai.targetObject);
    }

    [Fact]
    public void An_obstacle_hit_during_a_wiggle_starts_no_spin()
    {
        using var rig = KartRig.Racing(rivals: 1);
        var ai = rig.Host.FindObjectOfType<ExampleAIController>()!;
        rig.Seconds(1);
        ai.StartCoroutine(ai.Wiggle());
        var i = Array.FindIndex(KartCircuitScene.Slots, x => x.kind == KartCircuitScene.Kind.Tyres);
        var stack = rig.Manager.obstacles[i]!;
        // Seven units ahead puts the stack where the rival meets it within the 90 frames, while
        // the wiggle is running.
        stack.transform.position = ai.transform.position + ai.transform.forward * 7 - new Vector3(0, 0.2f, 0);
        stack.SetActive(true);
        float closest = float.MaxValue;
        for (int f = 0; f < 90; f++)
        {
            rig.Test.Step();
            closest = MathF.Min(closest, Vector3.Distance(ai.transform.position, stack.transform.position));
        }
        // This guards the check below it: a rival that missed the stack would have no spin either,
        // and the test would prove nothing.
        Assert.True(closest < 2.5f, $"the rival never reached the stack: {closest}");
        Assert.Equal(0, ai.kart!.spinTime);
    }

    [Fact]
    public void A_new_stage_puts_a_rival_back_on_the_grid_heading_for_the_first_checkpoint_whatever_it_aimed_at_before()
    {
        using var rig = KartRig.Racing(rivals: 1);
        var ai = rig.Host.FindObjectOfType<ExampleAIController>()!;
        var cps = rig.Manager.checkpoints;
        var grid = rig.Manager.originalPoss[1];
        // Both targets are set to later checkpoints, as if the stage ended in the middle of
        // avoiding something, so that the reset has two values to undo.
        ai.targetObject = cps[3];
        ai.mainTarget = cps[2];
        rig.Manager.InitStage();
        rig.Test.Step();
        Assert.True(Vector3.Distance(grid, ai.transform.position) < 0.5f);
        Assert.False(ai.startRace);
        Assert.Equal(cps[0], ai.targetObject);
        Assert.Null(ai.mainTarget);
    }

    [Fact]
    public void On_the_grass_facing_a_barrier_a_rival_stops_steers_the_other_way_reverses_and_drives_on()
    {
        using var rig = KartRig.Racing(rivals: 1);
        var ai = rig.Host.FindObjectOfType<ExampleAIController>()!;
        var track = KartTrack.Main;
        const float d = 30;
        // The spot lies 2.5 units inside the outer edge of the verge, off the road but short of
        // the barrier.
        var at = track.At(d, KartTrack.RoadWidth / 2 + KartTrack.Verge - 2.5f) + new Vector3(0, KartCircuitScene.RestHeight, 0);
        // The track's heading is applied first and the quarter turn about the vertical after it,
        // so the kart faces across the road and not along it.
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2) * track.Heading(d);
        // The driver is held while the kart settles for a second, or it would drive off before the
        // manoeuvre starts.
        ai.startRace = false;
        ai.ResetToGrid(at, facing);
        var body = ai.GetComponent<Rigidbody>()!;
        body.velocity = Vector3.Zero;
        rig.Seconds(1);
        Assert.True(ai.kart!.IsOffRoad, "not on the grass");
        Assert.True(ai.ProbeSeesOffRoad(), "the probe does not see the barrier");

        ai.startRace = true;
        ai.kart.Steering = 0.5f;
        ai.StartCoroutine(ai.GoBackAndReset());
        // Sixty-one frames are just over a second: the kart has stopped and its steering of 0.5
        // has been mirrored to -0.5, but it is not reversing yet.
        rig.Test.Steps(61);
        Assert.True(ai.offRoadCollided);
        Assert.Equal(0, ai.kart.Thrust);
        Assert.Equal(-0.5f, ai.kart.Steering, 2);
        rig.Seconds(1.1f);
        Assert.Equal(-0.25f, ai.kart.Thrust);
        // Waiting half a second beyond the longest reverse ensures that the manoeuvre is over
        // however far the kart had to back away.
        rig.Seconds(ExampleAIController.MaxReverseSeconds + 0.5f);
        Assert.False(ai.offRoadCollided);
        Assert.Equal(ai.desiredVelocity, ai.kart.Thrust);
    }
}
