/*
 * Runs an animator through trigger, end-of-state and truth-parameter transitions and checks both
 * the state name and the transforms its clips move. Host defines the states and transitions on the
 * animator itself while the scene is being built. The tests take a first step, set parameters and
 * then count frames, since transitions are carried out during a step and not by the setters.
 */
using System.Numerics;
using Engine.Headless;

namespace Engine.Tests;

public class AnimatorTests
{
    /// <summary>A lid that pops open on a trigger and then rests, and a child that pulses while a truth parameter is set.</summary>
    private static (TestHost test, Animator anim) Host()
    {
        Animator? made = null;
        var test = new TestHost(new[]
        {
            new DelegateScene("A", s =>
            {
                made = s.Create<Animator>("Box");
                s.Create("Lid", made.transform);
                made.AddState(new AnimatorState("Shut"));
                made.AddState(new AnimatorState("Open").Bind("Lid", new AnimationClip("lift", 0.5f).PositionKey(0, Vector3.Zero).PositionKey(0.5f, new Vector3(0, 2, 0))));
                made.AddState(new AnimatorState("Rest"));
                made.AddState(new AnimatorState("Pulse", loop: true).Bind("", new AnimationClip("beat", 1f, loop: true).ScaleKey(0, Vector3.One).ScaleKey(0.5f, new Vector3(2, 2, 2)).ScaleKey(1, Vector3.One)));
                made.AddTransition("Shut", "Open", trigger: "pop");
                // The lift lasts 0.5 s without looping, so Open hands over to Rest once about 30
                // frames have been played.
                made.AddTransition("Open", "Rest", onEnd: true);
                made.AddTransition("Shut", "Pulse", boolName: "P2");
                made.AddTransition("Pulse", "Shut", boolName: "P2", boolValue: false);
            }),
        });
        return (test, made!);
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_transition_it_starts_and_the_state_runs_to_its_end()
    {
        var (test, anim) = Host();
        using (test)
        {
            test.Step();
            anim.SetTrigger("pop");
            test.Step();
            Assert.Equal("Open", anim.CurrentStateName);
            Assert.False(anim.IsTriggerSet("pop"));
            // Fifteen frames are 0.25 s, half of the lift, so the lid is half-way to its height of
            // 2.
            test.Steps(15);
            Assert.Equal(1f, anim.transform.Find("Lid")!.localPosition.Y, 1);
            test.Steps(30);
            Assert.Equal("Rest", anim.CurrentStateName);
            // Rest binds no clip, so nothing moves the lid and it keeps the last pose of Open.
            Assert.Equal(2f, anim.transform.Find("Lid")!.localPosition.Y, 3);
        }
    }

    [Fact]
    public void A_truth_parameter_holds_a_looping_state_and_switching_the_animator_off_pauses_it()
    {
        var (test, anim) = Host();
        using (test)
        {
            test.Step();
            anim.SetBool("P2", true);
            test.Steps(16);
            Assert.Equal("Pulse", anim.CurrentStateName);
            float paused = anim.transform.localScale.X;
            anim.enabled = false;
            anim.SetTrigger("pop");
            // Twenty frames are a third of the one-second beat; a clip still running would have
            // changed the scale, so exact equality shows the pause.
            test.Steps(20);
            Assert.Equal(paused, anim.transform.localScale.X);
            anim.enabled = true;
            anim.SetBool("P2", false);
            // One step makes one transition: Pulse goes to Shut here, and the waiting trigger,
            // which only leads out of Shut, is used in the next step.
            test.Step();
            Assert.Equal("Shut", anim.CurrentStateName);
            Assert.Equal(Animator.StringToHash("Base.Shut"), anim.CurrentStateFullPathHash);
            // The trigger set while paused was kept for when the animator can use it.
            test.Step();
            Assert.Equal("Open", anim.CurrentStateName);
        }
    }
}
