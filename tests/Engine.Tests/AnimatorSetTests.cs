/*
 * Drives animators through a small controller whose states pin the hero to a known x, so the
 * position tells which state is really being played. Hero builds the controller and Host puts it
 * on an animator and takes one step. The tests then set parameters, step a few frames for the
 * transitions to happen, and compare state name and position. Different x values per controller
 * show which set is in use after a swap.
 */
using System.Numerics;
using Engine.Headless;

namespace Engine.Tests;

/// <summary>An animator's number parameters and the swap of its whole state set while it runs.</summary>
public class AnimatorSetTests
{
    /// <summary>A hero's set: standing, and walking while "speed" is above a half; each state shows itself by the hero's x.</summary>
    private static AnimatorController Hero(float standX, float walkX)
    {
        var set = new AnimatorController("hero");
        set.AddState(new AnimatorState("Idle", loop: true).Bind("", Pose("stand", standX)));
        set.AddState(new AnimatorState("Walk", loop: true).Bind("", Pose("walk", walkX)));
        set.AddState(new AnimatorState("Jump").Bind("", Pose("jump", -1)));
        // The two bounds meet at 0.5 and are strict here: a standing hero at exactly 0.5 stays in
        // Idle, while 0.75 moves it to Walk.
        set.AddTransition("Idle", "Walk", floatName: "speed", floatGreater: 0.5f);
        set.AddTransition("Walk", "Idle", floatName: "speed", floatLess: 0.5f);
        set.AddTransition("", "Jump", trigger: "jump");
        return set;
    }

    /// <summary>
    /// A single key holds x constant through the whole clip, so the assertions on position don't
    /// depend on how many frames a state has run.
    /// </summary>
    private static AnimationClip Pose(string name, float x)
        => new AnimationClip(name, 0.5f, loop: true).PositionKey(0, new Vector3(x, 0, 0));

    private static (TestHost test, Animator anim) Host(AnimatorController set)
    {
        Animator? made = null;
        var test = new TestHost(new[]
        {
            new DelegateScene("A", s =>
            {
                made = s.Create<Animator>("Hero");
                made.runtimeAnimatorController = set;
            }),
        });
        // The step lets the animator enter its first state, so callers can set parameters and
        // count frames from a running Idle.
        test.Step();
        return (test, made!);
    }

    [Theory]
    [InlineData(0f, "Idle")]
    [InlineData(0.5f, "Idle")]   // the bound itself does not pass
    [InlineData(0.75f, "Walk")]
    [InlineData(3f, "Walk")]
    public void A_number_parameter_takes_the_transition_whose_bounds_hold_it(float speed, string state)
    {
        var (test, anim) = Host(Hero(0, 5));
        using (test)
        {
            // A parameter that was never set reads as zero.
            Assert.Equal(0f, anim.GetFloat("speed"));
            anim.SetFloat("speed", speed);
            test.Steps(3);
            Assert.Equal(speed, anim.GetFloat("speed"));
            Assert.Equal(state, anim.CurrentStateName);
            anim.SetFloat("speed", 0.2f);
            test.Steps(3);
            Assert.Equal("Idle", anim.CurrentStateName);
        }
    }

    [Fact]
    public void Handing_the_animator_another_state_set_starts_its_first_state_and_keeps_the_numbers()
    {
        var first = Hero(0, 5);
        var (test, anim) = Host(first);
        using (test)
        {
            anim.SetFloat("speed", 1);
            test.Steps(2);
            Assert.Equal(5f, anim.transform.localPosition.X, 3);
            // No step follows before the swap, so the trigger is still pending when the new set
            // arrives.
            anim.SetTrigger("jump");

            var second = Hero(20, 25);
            anim.runtimeAnimatorController = second;
            Assert.Same(second, anim.runtimeAnimatorController);
            // State and pose are checked without a step: the assignment itself must enter the new
            // set's first state and apply its pose, or x would still be 5.
            Assert.Equal("Idle", anim.CurrentStateName);
            Assert.Equal(20f, anim.transform.localPosition.X, 3);
            Assert.False(anim.IsTriggerSet("jump"));   // it was meant for the old set's states
            // Speed is still 1 from before the swap, which is above the new set's bound as well,
            // so Walk follows with no new SetFloat.
            test.Steps(2);
            Assert.Equal("Walk", anim.CurrentStateName);
            Assert.Equal(25f, anim.transform.localPosition.X, 3);
            Assert.Same(second.States, anim.States);

            // The old set is untouched and can be handed back.
            anim.runtimeAnimatorController = first;
            test.Steps(2);
            Assert.Equal(5f, anim.transform.localPosition.X, 3);
        }
    }

    [Fact]
    public void Two_animators_that_share_a_state_set_play_it_each_on_its_own()
    {
        var set = Hero(0, 5);
        Animator? a = null, b = null;
        using var test = new TestHost(new[]
        {
            new DelegateScene("A", s =>
            {
                a = s.Create<Animator>("A");
                b = s.Create<Animator>("B");
                a.runtimeAnimatorController = set;
                b.runtimeAnimatorController = set;
            }),
        });
        test.Step();
        a!.SetFloat("speed", 2);
        test.Steps(2);
        Assert.Equal("Walk", a.CurrentStateName);
        Assert.Equal("Idle", b!.CurrentStateName);
        // Play applies the pose at once, with no step between the call and the check. Current
        // state and parameters belong to the animator and not to the shared controller, so the
        // other one stays in Walk at 5.
        Assert.True(b.Play("Jump"));
        Assert.Equal(-1f, b.transform.localPosition.X, 3);
        Assert.Equal(5f, a.transform.localPosition.X, 3);
    }
}
