/*
 * Plays the circuit from the first stage to the last with no one at the controls, once by kart and
 * once by boat. ScriptedDriver sets the player's thrust and steering in each physics step, while
 * the test steps the host and waits in turn for the race start, the laps, the win text and the
 * next stage number. The driver reads its Manager and Kart in FixedUpdate, so both are assigned
 * before the host steps again.
 */
using System.Numerics;
using CarRace;
using Engine;

namespace Ovoleta.Tests.Games.Racing.Circuit;

public class HeadlessRaceTests
{
    /// <summary>
    /// Full throttle, steering where <see cref="CircuitPilot"/> aims, as a child would; held against
    /// something for a second and a half, it backs off.
    /// </summary>
    private sealed class ScriptedDriver : Component
    {
        public CircuitManager Manager = null!;
        public KartController Kart = null!;
        /// <summary>
        /// Both in seconds: how long the kart has been nearly still, and how much of a back-off is
        /// left.
        /// </summary>
        private float _slow, _reversing;

        protected override void FixedUpdate()
        {
            // Before the start nothing is pressed, and waiting on the grid must not count as being
            // held.
            if (!Manager.player!.startRace) { _slow = 0; return; }
            float dt = Time.fixedDeltaTime;
            // A target maxSteerAngle or more to one side gives full lock; half that angle gives
            // half lock.
            float steer = Math.Clamp(CircuitPilot.Bearing(Kart.transform, CircuitPilot.Aim(Host, Manager, Kart.transform)) / Kart.maxSteerAngle, -1, 1);
            if (_reversing > 0)
            {
                // Rolling backwards swings the nose the other way, so the steering is mirrored to
                // keep turning it toward the target.
                _reversing -= dt;
                Kart.Thrust = -1;
                Kart.Steering = -steer;
                return;
            }
            // Against a bank the game puts the kart back itself.
            _slow = MathF.Abs(Kart.MPH) < 2 && !((ExamplePlayerController)Manager.player).checkIfStuck ? _slow + dt : 0;
            // The back-off begins with the next step; this one still drives forward.
            if (_slow > 1.5f) { _reversing = 1.2f; _slow = 0; }
            Kart.Thrust = 1;
            Kart.Steering = steer;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_driver_steering_at_the_next_checkpoint_beats_the_rivals_on_every_stage_and_each_win_leads_to_the_next(bool boat)
    {
        using var rig = KartRig.Circuit(rivals: KartTuning.Rivals.Length, boat: boat);
        rig.Seconds(0.2f);
        var m = rig.Manager;
        var driver = rig.Kart.gameObject.AddComponent<ScriptedDriver>();
        driver.Manager = m;
        driver.Kart = rig.Kart;
        m.InitStage();
        var won = new List<int>();
        var times = new List<float>();
        var events = new List<string>();
        float started = 0;
        for (int stage = 1; stage <= m.StageCount; stage++)
        {
            Assert.Equal(stage, m.stageNumber);
            rig.StepUntil(() => rig.Player.startRace, 8, $"stage {stage} starting");
            started = rig.Host.Time.time;
            events.Add($"s{stage} go {started:0.0}");
            // The limit is in steps: 14400 of them, four minutes at 60 a second. The test host is
            // asked directly so that a timeout can report where every kart was.
            if (!rig.Test.StepUntil(() => m.lapsEarned[0] == KartCircuitScene.Laps, 240 * 60))
                Assert.Fail($"stage {stage} not finished: laps {m.lapsEarned[0]}, checkpoint {m.checkpointEarned[0]}, kart at {rig.Kart.transform.position}; {string.Join(", ", events)}; rivals {string.Join(" | ", rig.Host.FindObjectsOfType<ExampleAIController>().Select(a => $"{a.name} at {a.transform.position} mph {a.kart!.MPH} target {a.targetObject?.name} react {a.offRoadCollided}"))}");
            times.Add(rig.Host.Time.time - started);
            events.Add($"s{stage} done {rig.Host.Time.time:0.0}");
            rig.StepUntil(() => m.countDown!.text == "You Win", 6, $"the win of stage {stage}");
            won.Add(stage);
            // The last stage has no successor, so its number is not waited for.
            if (stage < m.StageCount) rig.StepUntil(() => m.stageNumber == stage + 1, 6, $"stage {stage + 1}");
        }
        Assert.Equal(Enumerable.Range(1, m.StageCount), won);
        Assert.Equal(m.StageCount, rig.Host.Settings.GetInt(CircuitManager.StageKey));
        // A win on the last stage plays it again.
        rig.StepUntil(() => m.countDown!.text == "3", 12, "the last stage again");
        Assert.Equal(m.StageCount, m.stageNumber);
        Assert.Empty(rig.Host.Log.Errors);
        Console.WriteLine("race times: " + string.Join(", ", times.Select(t => t.ToString("0.0"))));
    }
}
